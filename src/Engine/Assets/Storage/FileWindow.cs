/*
 * Shifts each position by a fixed start, so that offset 0 is the first byte after the header. The
 * file's own position is the only cursor, which reads and seeks both move. The window owns the
 * file and closes it when disposed.
 */
namespace Dronefall.Engine;

/// <summary>A read-only view of a file from some offset to its end, so that a zip with a header before it reads as one.</summary>
sealed class FileWindow : Stream
{
    readonly FileStream file;
    readonly long start;

    public FileWindow(string path, long start)
    {
        // Others may read, rename or delete the file while it is open, but not write to it.
        file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        // A start beyond the end gives an empty window, not a negative Length: 120 in a file of
        // 100 bytes becomes 100.
        this.start = Math.Min(start, file.Length);
        file.Position = this.start;
    }

    public override bool CanRead => true;
    public override bool CanSeek => true;
    public override bool CanWrite => false;
    public override long Length => file.Length - start;

    public override long Position
    {
        get => file.Position - start;
        set => file.Position = start + value;
    }

    public override int Read(byte[] buffer, int offset, int count) => file.Read(buffer, offset, count);

    public override int Read(Span<byte> buffer) => file.Read(buffer);

    /// <summary>
    /// Offsets from the end are normally negative: with a Length of 100, -22 leads to 78.
    /// </summary>
    public override long Seek(long offset, SeekOrigin origin) =>
        Position = origin switch
        {
            SeekOrigin.Begin => offset,
            SeekOrigin.Current => Position + offset,
            _ => Length + offset,
        };

    public override void Flush() { }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            file.Dispose();
        base.Dispose(disposing);
    }
}
