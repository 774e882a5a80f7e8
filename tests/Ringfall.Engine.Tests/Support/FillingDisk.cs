namespace Ringfall.Engine.Tests.Support;

/// <summary>
/// A file on a disk that can be filled and emptied at will: while <see cref="Full"/> every write fails the way a
/// full disk's does; otherwise the bytes are kept. Nothing touches a real file or device.
/// </summary>
internal sealed class FillingDisk : Stream
{
    private readonly MemoryStream kept = new();

    public bool Full { get; set; }

    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => kept.Length;

    public override long Position
    {
        get => kept.Position;
        set => throw new NotSupportedException();
    }

    public string Text => System.Text.Encoding.UTF8.GetString(kept.ToArray());

    public override void Write(byte[] buffer, int offset, int count)
    {
        if (Full)
        {
            throw new IOException("No space left on device");
        }

        kept.Write(buffer, offset, count);
    }

    public override void Flush()
    {
    }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            kept.Dispose();
        }

        base.Dispose(disposing);
    }
}
