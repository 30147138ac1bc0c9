using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using zo;

namespace Dronefall.LocalServer;

/// <summary>One client's connection to a message server. Sending never waits for the client.</summary>
public sealed class Peer
{
    const int MostUnsentFrames = 16384;

    /// <summary>
    /// Far above what a client that stalls on a map load falls behind by, and far below what many frames of the largest
    /// size would hold: a member who reads nothing may not make the server keep every battle packet relayed to it.
    /// </summary>
    public const long MostUnsentBytes = 16 << 20;

    /// <summary>An authentication request takes a few dozen bytes; a stranger may not make the server hold more.</summary>
    const int MostUnauthenticatedBody = 256;

    /// <summary>
    /// What a stranger may send in all: a login's worth, and the answer to a heartbeat. Past it the connection is
    /// closed, so that empty frames cannot keep the server reading for as long as the stranger lives.
    /// </summary>
    const int MostStrangerBytes = 4 * MostUnauthenticatedBody;

    static readonly zo_serializer Serializer = new();

    readonly Socket socket;
    readonly NetworkStream stream;
    readonly LoopbackLink? link;
    readonly Channel<byte[]> outbox = Channel.CreateBounded<byte[]>(MostUnsentFrames);
    readonly long mostUnsentBytes;
    readonly Action<Peer> fellBehind;
    long unsentBytes;

    /// <param name="mostUnsentBytes">What the client may fall behind by in reading before it is dropped.</param>
    /// <param name="fellBehind">Hears that the client was dropped for that.</param>
    internal Peer(Socket socket, long mostUnsentBytes, Action<Peer> fellBehind)
    {
        this.socket = socket;
        this.mostUnsentBytes = mostUnsentBytes;
        this.fellBehind = fellBehind;
        socket.NoDelay = true;
        stream = new NetworkStream(socket, ownsSocket: true);
        LocalEndPoint = (IPEndPoint)socket.LocalEndPoint!;
        Address = Refusals.KeyOf(((IPEndPoint)socket.RemoteEndPoint!).Address);
        link = LoopbackLink.Between(((IPEndPoint)socket.RemoteEndPoint!).Port, LocalEndPoint.Port);
        _ = WriteFrames();
    }

    /// <summary>0 until the connection is authenticated.</summary>
    public ulong UserIdx { get; internal set; }

    /// <summary>The server's address as this client reaches it.</summary>
    public IPEndPoint LocalEndPoint { get; }

    /// <summary>The client's address, as the limits count it.</summary>
    public string Address { get; }

    internal int UnansweredProbes { get; set; }

    internal long LastProbed { get; set; }

    /// <summary>The client has closed its end, though the reader may not have noticed yet.</summary>
    internal bool HasHungUp
    {
        get
        {
            try
            {
                return socket.Poll(TimeSpan.Zero, SelectMode.SelectRead) && socket.Available == 0;
            }
            catch (Exception error) when (IsConnectionError(error))
            {
                return true;
            }
        }
    }

    /// <summary>Sends the message under the id of its class.</summary>
    public void Send(WireMessage message)
    {
        message.msgID = WireSchema.IdOf(message.GetType());
        var frame = Serializer.EncodeFrame(message, message.msgID);
        link?.Sent();
        if (!outbox.Writer.TryWrite(frame))
        {
            if (outbox.Reader.Count == MostUnsentFrames)
                FallBehind();
        }
        else if (Interlocked.Add(ref unsentBytes, frame.Length) > mostUnsentBytes)
            FallBehind();
    }

    /// <summary>Drops a client that reads too slowly to catch up: its reader ends, and the server lets it go.</summary>
    void FallBehind()
    {
        fellBehind(this);
        Abort();
    }

    /// <summary>Its login was refused, and the answer is held back for a while.</summary>
    internal bool IsRefused { get; set; }

    /// <summary>Sends the message, then closes the connection.</summary>
    internal void Dismiss(WireMessage reason)
    {
        Send(reason);
        Close();
    }

    /// <summary>Closes the connection once what was sent has left.</summary>
    internal void Close()
    {
        if (outbox.Writer.TryComplete())
            link?.Close();
    }

    internal void Abort() => stream.Dispose();

    /// <summary>Hands on each message, until the connection ends or carries something that is no message.</summary>
    internal async Task ReadMessages(Action<WireMessage> receive)
    {
        var counted = new StrangerBytes(stream, this);
        try
        {
            while (true)
            {
                int mostBody = UserIdx == 0 ? MostUnauthenticatedBody : TCPUtils.MaxBodySize;
                var envelope = Serializer.Decode<TMessage>(
                    await TCPUtils.ReadFrameBody(counted, default, mostBody, belowZeroIsNoFrame: true)
                );
                var type = WireSchema.ClassOf(envelope.msgID) ?? throw new InvalidDataException("No message id.");
                receive((WireMessage)Serializer.Decode(type, envelope.data ?? []));
                link?.Handled();
            }
        }
        catch (Exception error) when (error is InvalidDataException || IsConnectionError(error)) { }
    }

    async Task WriteFrames()
    {
        try
        {
            await foreach (var frame in outbox.Reader.ReadAllAsync())
            {
                await stream.WriteAsync(frame);
                Interlocked.Add(ref unsentBytes, -frame.Length);
            }
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception error) when (IsConnectionError(error)) { }
        Abort();
    }

    /// <summary>Reads the connection, and ends it once a stranger has sent more than <see cref="MostStrangerBytes"/>.</summary>
    sealed class StrangerBytes(Stream inner, Peer peer) : Stream
    {
        long read;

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
            int count = await inner.ReadAsync(buffer, cancel);
            if (peer.UserIdx == 0 && (read += count) > MostStrangerBytes)
                throw new InvalidDataException($"A connection sent {read} bytes without logging in.");
            return count;
        }

        public override int Read(byte[] buffer, int offset, int count) =>
            ReadAsync(buffer.AsMemory(offset, count)).AsTask().GetAwaiter().GetResult();

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    static bool IsConnectionError(Exception error) =>
        error is IOException or SocketException or ObjectDisposedException;
}
