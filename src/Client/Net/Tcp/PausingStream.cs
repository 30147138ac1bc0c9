/*
 * Wraps the stream from which a paused SocketSession reads its frames. Both array overloads of
 * reading end in the Memory overload, so the rest after a read is decided in one place. Seeking,
 * length and writing throw NotSupportedException; requests leave through the socket itself.
 */
namespace Dronefall.Client;

/// <summary>Reads from a socket's stream and rests its thread a moment after each read that brought bytes.</summary>
sealed class PausingStream(Stream inner) : Stream
{
    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancel = default)
    {
        var read = await inner.ReadAsync(buffer, cancel).ConfigureAwait(false);
        // A read of 0 bytes is the end of the stream and is passed on without a rest; a read of 12
        // bytes rests for ReadPauseMs and then returns 12.
        if (read > 0)
            ThreadRest.For(SocketSession.ReadPauseMs);
        return read;
    }

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancel) =>
        ReadAsync(buffer.AsMemory(offset, count), cancel).AsTask();

    /// <summary>
    /// Blocks the calling thread until the asynchronous read is done, and throws that read's own
    /// error, not an AggregateException.
    /// </summary>
    public override int Read(byte[] buffer, int offset, int count) =>
        ReadAsync(buffer, offset, count, default).GetAwaiter().GetResult();

    public override void Flush() { }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            inner.Dispose();
        base.Dispose(disposing);
    }
}
