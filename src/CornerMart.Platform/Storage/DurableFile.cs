using System.Runtime.InteropServices;

namespace CornerMart.Platform;

/// <summary>Replaces a file so that a crash or power cut at any instant leaves the old file or the new one, whole.</summary>
internal static class DurableFile
{
    /// <summary>Where a replacement is written before it takes the real file's name.</summary>
    internal static string TemporaryPathFor(string path) => path + ".tmp";

    /// <summary>
    /// Writes the contents beside the file, flushes them to disk, renames them over it and flushes the folder. When the
    /// contents cannot be flushed the old file stays as it was and <see cref="IOException"/> says why.
    /// </summary>
    internal static void Replace(string path, byte[] contents, ProfileDisk disk)
    {
        var temporary = TemporaryPathFor(path);
        try
        {
            using var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None);
            stream.Write(contents);
            stream.Flush();
            ThrowUnlessFlushed(disk.FlushToDisk(stream), temporary);
        }
        catch
        {
            DeleteQuietly(temporary);
            throw;
        }

        File.Move(temporary, path, overwrite: true);
        FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    private static void ThrowUnlessFlushed(int error, string path)
    {
        if (error is not 0 and not Posix.CannotFlush)
        {
            throw new IOException($"Could not flush '{path}' to disk: {Marshal.GetPInvokeErrorMessage(error)} (errno {error}).");
        }
    }

    // The rename is an entry in the folder: until the folder is on disk, a power cut can bring back the old file.
    private static void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var descriptor = Posix.OpenForReading(folder);
        if (descriptor < 0)
        {
            throw new IOException($"Could not open the folder '{folder}' to flush it (errno {Posix.LastError}).");
        }

        try
        {
            ThrowUnlessFlushed(Posix.FlushToDisk(descriptor), folder);
        }
        finally
        {
            Posix.CloseDescriptor(descriptor);
        }
    }

    // A temporary file left over is harmless (the next save or start replaces it), so failing to delete it is too.
    private static void DeleteQuietly(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not delete '{path}', an unfinished save: {e.Message}");
        }
    }
}
