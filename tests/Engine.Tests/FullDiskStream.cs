/*
 * Keeps written bytes in memory up to a limit and throws IOException past it, so that a log can be
 * tested against a full disk; Text and Closed show afterwards what was kept and whether the stream
 * was disposed.
 */
namespace SnowyKitchen.Engine.Tests;

/// <summary>A file on a disk with room for <paramref name="room"/> bytes: every write past that fails, as ENOSPC does.</summary>
public sealed class FullDiskStream(int room) : Stream
{
    private readonly MemoryStream kept = new();

    public bool Closed { get; private set; }
    public string Text => System.Text.Encoding.UTF8.GetString(kept.ToArray());

    public override void Write(byte[] buffer, int offset, int count)
    {
        // A write that does not fit is refused whole: with room for 60 and 50 bytes kept, a write
        // of 20 throws and the 50 stay.
        if (kept.Length + count > room) throw new IOException("No space left on device");
        kept.Write(buffer, offset, count);
    }

    public override void Flush() { }

    protected override void Dispose(bool disposing)
    {
        Closed = true;
        base.Dispose(disposing);
    }

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => kept.Length;
    public override long Position { get => kept.Length; set => throw new NotSupportedException(); }
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
