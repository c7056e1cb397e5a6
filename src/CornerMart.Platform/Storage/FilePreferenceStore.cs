using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace CornerMart.Platform;

/// <summary>
/// The profile's preferences: held in memory and written to one JSON file in the profile folder on each
/// <see cref="Save"/>. One process at a time holds a profile folder, through a lock file kept open until disposal.
/// Not thread-safe: the game calls it from its one thread.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore, IDisposable
{
    /// <summary>The preference file's name inside the profile folder.</summary>
    public const string FileName = "prefs.json";

    private const string LockFileName = "prefs.lock";

    private readonly FileStream profileLock;
    private MemoryPreferenceStore values = new();
    private string? recoveryNotice;
    private bool disposed;

    private FilePreferenceStore(string folder, FileStream profileLock)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        this.profileLock = profileLock;
    }

    /// <summary>The profile folder, as a full path.</summary>
    public string Folder { get; }

    /// <summary>The preference file's full path.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Takes the profile folder (creating it if needed) and loads its file. A file that cannot be read is kept aside
    /// and the store starts empty. Throws <see cref="ProfileLockedException"/> when another process holds the folder,
    /// and <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the folder cannot be used.
    /// </summary>
    public static FilePreferenceStore Open(string folder) => Open(folder, () => DateTime.UtcNow);

    /// <summary>Opens the folder with the given clock for naming a damaged file.</summary>
    internal static FilePreferenceStore Open(string folder, Func<DateTime> utcNow)
    {
        var fullFolder = Path.GetFullPath(folder);
        Directory.CreateDirectory(fullFolder);
        var store = new FilePreferenceStore(fullFolder, TakeLock(fullFolder));
        try
        {
            store.DeleteUnfinishedSave();
            store.Load(utcNow);
            return store;
        }
        catch
        {
            store.Dispose();
            throw;
        }
    }

    /// <summary>The message for the player when a damaged file was kept aside at opening; answers it once, then null.</summary>
    public string? TakeRecoveryNotice()
    {
        var notice = recoveryNotice;
        recoveryNotice = null;
        return notice;
    }

    /// <inheritdoc />
    public bool TryGetInt(string key, out int value) => values.TryGetInt(key, out value);

    /// <inheritdoc />
    public bool TryGetFloat(string key, out float value) => values.TryGetFloat(key, out value);

    /// <inheritdoc />
    public bool TryGetString(string key, [NotNullWhen(true)] out string? value) => values.TryGetString(key, out value);

    /// <inheritdoc />
    public void SetInt(string key, int value) => values.SetInt(key, value);

    /// <inheritdoc />
    public void SetFloat(string key, float value) => values.SetFloat(key, value);

    /// <inheritdoc />
    public void SetString(string key, string value) => values.SetString(key, value);

    /// <inheritdoc />
    public bool HasKey(string key) => values.HasKey(key);

    /// <inheritdoc />
    public void DeleteKey(string key) => values.DeleteKey(key);

    /// <inheritdoc />
    public void DeleteAll() => values.DeleteAll();

    /// <summary>Replaces the file with every value, durably; a failure is logged and the values stay in memory.</summary>
    public bool Save()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        try
        {
            DurableFile.Replace(FilePath, PreferenceFileFormat.Write(values));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the preferences to '{FilePath}': {e.Message} They stay in memory until the next save.");
            return false;
        }
    }

    /// <summary>Releases the profile folder. Does not save.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        profileLock.Dispose();
    }

    // The operating system drops the lock when the process dies, so a crash never leaves the profile locked.
    private static FileStream TakeLock(string folder)
    {
        try
        {
            return new FileStream(Path.Combine(folder, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsLockTaken(e))
        {
            throw new ProfileLockedException(folder, e);
        }
    }

    // Windows answers with a sharing or lock violation; Linux and macOS with EWOULDBLOCK from the file lock.
    private static bool IsLockTaken(IOException e) =>
        e.GetType() == typeof(IOException)
        && e.HResult is unchecked((int)0x80070020) or unchecked((int)0x80070021) or 11 or 35;

    // A save cut short by a crash leaves its temporary file behind; the real file is still the last whole save.
    private void DeleteUnfinishedSave()
    {
        var temporary = DurableFile.TemporaryPathFor(FilePath);
        if (File.Exists(temporary))
        {
            File.Delete(temporary);
            Log.Warning($"Deleted '{temporary}', a save left unfinished by an earlier run.");
        }
    }

    private void Load(Func<DateTime> utcNow)
    {
        if (!File.Exists(FilePath))
        {
            return;
        }

        try
        {
            values = PreferenceFileFormat.Read(File.ReadAllBytes(FilePath));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            KeepDamagedFile(e.Message, utcNow());
        }
    }

    // Never overwritten: the damaged file moves to a name of its own before anything is saved.
    private void KeepDamagedFile(string reason, DateTime utcNow)
    {
        var kept = FreeDamagedFileName(utcNow);
        File.Move(FilePath, kept);
        Log.Error($"The preference file '{FilePath}' could not be read ({reason}); kept it as '{kept}' and started from the defaults.");
        recoveryNotice = $"存档文件已损坏，已另存为 {kept}，游戏从默认设置开始。";
    }

    private string FreeDamagedFileName(DateTime utcNow)
    {
        var stem = $"{FilePath}.corrupt-{utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}";
        var name = stem;
        for (var n = 2; File.Exists(name); n++)
        {
            name = $"{stem}-{n}";
        }

        return name;
    }
}
