using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>The real file system, with a read or a flush to disk that fails on demand.</summary>
internal sealed class FaultyDisk : ProfileDisk
{
    /// <summary>What reading the profile's file throws, or null to read it.</summary>
    public Exception? ReadFault { get; set; }

    /// <summary>The error number a flush to disk answers, or 0 to flush.</summary>
    public int FlushError { get; set; }

    public override byte[] ReadAllBytes(string path) => ReadFault is null ? base.ReadAllBytes(path) : throw ReadFault;

    public override int FlushToDisk(FileStream stream) => FlushError != 0 ? FlushError : base.FlushToDisk(stream);
}
