using System.Runtime.InteropServices;

namespace CornerMart.Platform;

/// <summary>The few C library calls the profile needs and the runtime does not offer (or offers without their errors).</summary>
internal static class Posix
{
    /// <summary>EINVAL from fsync: the file system cannot flush this kind of file, so there is nothing to flush.</summary>
    public const int CannotFlush = 22;

    private const int ReadOnly = 0;
    private const int ExclusiveLock = 2;
    private const int DoNotWait = 4;

    // O_CLOEXEC: a child process must not inherit a lock and keep it after the game ends.
    private static int CloseOnExec => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    /// <summary>True on the systems these calls serve.</summary>
    public static bool Available => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <summary>The error number of the last failed call.</summary>
    public static int LastError => Marshal.GetLastPInvokeError();

    /// <summary>Opens a file or folder for reading, not inherited by child processes; a negative answer on failure.</summary>
    public static int OpenForReading(string path) => Open(path, ReadOnly | CloseOnExec);

    /// <summary>Flushes what the system holds of the file to disk: 0, or the error number.</summary>
    public static int FlushToDisk(int descriptor) => FileSync(descriptor) == 0 ? 0 : LastError;

    /// <summary>Takes the exclusive lock of an open file or folder without waiting: 0, or the error number.</summary>
    public static int TryLockExclusive(int descriptor) => FileLock(descriptor, ExclusiveLock | DoNotWait) == 0 ? 0 : LastError;

    /// <summary>Closes a descriptor, which also drops its lock.</summary>
    public static void CloseDescriptor(int descriptor) => _ = Close(descriptor);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FileSync(int descriptor);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int FileLock(int descriptor, int operation);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);
}
