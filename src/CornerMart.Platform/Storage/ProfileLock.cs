namespace CornerMart.Platform;

/// <summary>
/// One process at a time in a profile folder. The lock file, held open without sharing, cannot be deleted on Windows
/// while it is held; elsewhere it can, and a second game would then make a new one and lock that, so there the lock
/// is on the folder itself too. The operating system drops both when the process dies: a crash never leaves the
/// profile locked.
/// </summary>
internal sealed class ProfileLock : IDisposable
{
    private const string LockFileName = "prefs.lock";

    // EWOULDBLOCK on Linux and on macOS.
    private const int LinuxTaken = 11;
    private const int MacTaken = 35;

    private readonly int folderDescriptor;
    private readonly FileStream lockFile;

    private ProfileLock(int folderDescriptor, FileStream lockFile)
    {
        this.folderDescriptor = folderDescriptor;
        this.lockFile = lockFile;
    }

    /// <summary>Takes the folder; throws <see cref="ProfileLockedException"/> when another holder has it.</summary>
    public static ProfileLock Take(string folder)
    {
        var descriptor = Posix.Available ? LockFolder(folder) : -1;
        try
        {
            return new ProfileLock(descriptor, OpenLockFile(folder));
        }
        catch
        {
            Release(descriptor);
            throw;
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        lockFile.Dispose();
        Release(folderDescriptor);
    }

    private static int LockFolder(string folder)
    {
        var descriptor = Posix.OpenForReading(folder);
        if (descriptor < 0)
        {
            throw new IOException($"Could not open the profile folder '{folder}' to lock it (errno {Posix.LastError}).");
        }

        var error = Posix.TryLockExclusive(descriptor);
        if (error == 0)
        {
            return descriptor;
        }

        Release(descriptor);
        throw error is LinuxTaken or MacTaken
            ? new ProfileLockedException(folder)
            : new IOException($"Could not lock the profile folder '{folder}' (errno {error}).");
    }

    private static FileStream OpenLockFile(string folder)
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
        && e.HResult is unchecked((int)0x80070020) or unchecked((int)0x80070021) or LinuxTaken or MacTaken;

    private static void Release(int descriptor)
    {
        if (descriptor >= 0)
        {
            Posix.CloseDescriptor(descriptor);
        }
    }
}
