using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace CornerMart.Platform;

/// <summary>
/// The profile's preferences: held in memory and written to one JSON file in the profile folder on each
/// <see cref="Save"/>. One process at a time holds a profile folder (see <see cref="ProfileLock"/>). What the player
/// must know of the file (kept aside as damaged, unreadable, a save that failed) goes to the listener given at opening.
/// Not thread-safe: the game calls it from its one thread.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore, IDisposable
{
    /// <summary>The preference file's name inside the profile folder.</summary>
    public const string FileName = "prefs.json";

    private readonly ProfileLock profileLock;
    private readonly ProfileDisk disk;
    private readonly Action<string> tellPlayer;
    private MemoryPreferenceStore values = new();

    // The file is there but could not be read: this run must not write over it.
    private bool readOnly;
    private bool lastSaveFailed;
    private bool disposed;

    private FilePreferenceStore(string folder, ProfileLock profileLock, ProfileDisk disk, Action<string> tellPlayer)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        this.profileLock = profileLock;
        this.disk = disk;
        this.tellPlayer = tellPlayer;
    }

    /// <summary>The profile folder, as a full path.</summary>
    public string Folder { get; }

    /// <summary>The preference file's full path.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Takes the profile folder (creating it if needed) and loads its file. A damaged file is kept aside and the store
    /// starts empty; a file that is there but cannot be read is left alone, and the store starts empty and never
    /// saves. Messages for the player go to <paramref name="tellPlayer"/> (they are logged too). Throws
    /// <see cref="ProfileLockedException"/> when another process holds the folder, and <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when the folder cannot be used.
    /// </summary>
    public static FilePreferenceStore Open(string folder, Action<string>? tellPlayer = null) =>
        Open(folder, tellPlayer ?? (_ => { }), () => DateTime.UtcNow, ProfileDisk.Real);

    /// <summary>Opens the folder with the given clock for naming a damaged file and the given disk.</summary>
    internal static FilePreferenceStore Open(string folder, Action<string> tellPlayer, Func<DateTime> utcNow, ProfileDisk disk)
    {
        var fullFolder = Path.GetFullPath(folder);
        Directory.CreateDirectory(fullFolder);
        var store = new FilePreferenceStore(fullFolder, ProfileLock.Take(fullFolder), disk, tellPlayer);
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

    /// <summary>
    /// Replaces the file with every value, durably; a failure is logged and the values stay in memory. The player hears
    /// of the first failure after a good save, not of every one while the disk stays full.
    /// </summary>
    public bool Save()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (readOnly)
        {
            return false;
        }

        try
        {
            DurableFile.Replace(FilePath, PreferenceFileFormat.Write(values), disk);
            lastSaveFailed = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the preferences to '{FilePath}': {e.Message} They stay in memory until the next save.");
            if (!lastSaveFailed)
            {
                tellPlayer($"存档保存失败，刚才的进度还没有存到磁盘上。游戏会在下次存档时再试，请检查磁盘空间和 {FilePath}。");
            }

            lastSaveFailed = true;
            return false;
        }
    }

    /// <summary>Drops the values held in memory and reads the file again, as the next run would find it.</summary>
    public void Reload()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        values = new();
        Load(() => DateTime.UtcNow);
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
        if (Directory.Exists(FilePath))
        {
            RunWithoutSaving("it is a folder", $"存档位置 {FilePath} 被一个文件夹占着，无法读取也无法保存。本次游戏从默认设置开始，进度不会保存。");
            return;
        }

        if (!File.Exists(FilePath))
        {
            return;
        }

        byte[] contents;
        try
        {
            contents = disk.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RunWithoutSaving(e.Message, $"无法读取存档文件 {FilePath}，文件保持原样。本次游戏从默认设置开始，进度不会保存。");
            return;
        }

        try
        {
            values = PreferenceFileFormat.Read(contents);
        }
        catch (InvalidDataException e)
        {
            KeepDamagedFile(e.Message, utcNow());
        }
    }

    // A file that cannot be read may be whole: saving over it could lose the player's progress for good.
    private void RunWithoutSaving(string reason, string notice)
    {
        readOnly = true;
        Log.Error($"The preference file '{FilePath}' could not be read ({reason}); left it as it is, started from the defaults and will not save this run.");
        tellPlayer(notice);
    }

    // Never overwritten: the damaged file moves to a name of its own before anything is saved.
    private void KeepDamagedFile(string reason, DateTime utcNow)
    {
        var kept = FreeDamagedFileName(utcNow);
        File.Move(FilePath, kept);
        Log.Error($"The preference file '{FilePath}' could not be read ({reason}); kept it as '{kept}' and started from the defaults.");
        tellPlayer($"存档文件已损坏，已另存为 {kept}，游戏从默认设置开始。");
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
