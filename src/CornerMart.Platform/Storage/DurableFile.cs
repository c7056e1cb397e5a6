using System.Runtime.InteropServices;

namespace CornerMart.Platform;

/// <summary>Replaces a file so that a crash or power cut at any instant leaves the old file or the new one, whole.</summary>
internal static class DurableFile
{
    private const int ReadOnly = 0;

    // EINVAL from fsync: the file system cannot flush a folder, so there is nothing more to do.
    private const int CannotFlushFolder = 22;

    /// <summary>Where a replacement is written before it takes the real file's name.</summary>
    internal static string TemporaryPathFor(string path) => path + ".tmp";

    /// <summary>Writes the contents beside the file, flushes them to disk, renames them over it and flushes the folder.</summary>
    internal static void Replace(string path, byte[] contents)
    {
        var temporary = TemporaryPathFor(path);
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(contents);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
        FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    // The rename is an entry in the folder: until the folder is on disk, a power cut can bring back the old file.
    private static void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var descriptor = Open(folder, ReadOnly);
        if (descriptor < 0)
        {
            throw new IOException($"Could not open the folder '{folder}' to flush it (errno {Marshal.GetLastPInvokeError()}).");
        }

        try
        {
            if (FileSync(descriptor) != 0 && Marshal.GetLastPInvokeError() != CannotFlushFolder)
            {
                throw new IOException($"Could not flush the folder '{folder}' (errno {Marshal.GetLastPInvokeError()}).");
            }
        }
        finally
        {
            _ = Close(descriptor);
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FileSync(int descriptor);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);
}
