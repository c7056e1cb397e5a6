namespace CornerMart.Platform;

/// <summary>
/// How the profile reads its file and flushes a save to disk: one seam, so that tests can make a read or a flush fail
/// as a sick or full disk does (running as root, the tests cannot count on permissions to make anything fail).
/// </summary>
internal class ProfileDisk
{
    /// <summary>The real file system.</summary>
    public static readonly ProfileDisk Real = new();

    /// <summary>The whole file; throws what the file system answers.</summary>
    public virtual byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    /// <summary>Flushes what the system holds of an open file to disk: 0, or the error number of the failure.</summary>
    public virtual int FlushToDisk(FileStream stream)
    {
        // The runtime's own flush to disk drops fsync's errors on Linux (an I/O error, a file system gone
        // read-only), and a save it reports as flushed may not be on the disk.
        if (OperatingSystem.IsLinux())
        {
            return Posix.FlushToDisk((int)stream.SafeFileHandle.DangerousGetHandle());
        }

        stream.Flush(flushToDisk: true);
        return 0;
    }
}
