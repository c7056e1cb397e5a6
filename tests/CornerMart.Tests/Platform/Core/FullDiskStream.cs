namespace CornerMart.Tests;

/// <summary>A stream on a disk with room for a number of bytes: a write past the room fails as a full disk does.</summary>
internal sealed class FullDiskStream(int room) : Stream
{
    private readonly MemoryStream written = new();

    /// <summary>What reached the disk.</summary>
    public byte[] Written => written.ToArray();

    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => written.Length;

    public override long Position
    {
        get => written.Position;
        set => throw new NotSupportedException();
    }

    public override void Write(byte[] buffer, int offset, int count)
    {
        if (written.Length + count > room)
        {
            throw new IOException("No space left on device");
        }

        written.Write(buffer, offset, count);
    }

    public override void Flush()
    {
    }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();
}
