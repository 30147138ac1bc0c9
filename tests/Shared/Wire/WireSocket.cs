using System.Net;
using System.Net.Sockets;
using Dronefall.Protocol;
using zo;

namespace Dronefall.Tests;

/// <summary>One end of a chat or raid connection, worked by hand.</summary>
public sealed class WireSocket(Socket socket) : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    static readonly zo_serializer Serializer = new();

    readonly NetworkStream stream = new(socket, ownsSocket: true);

    /// <param name="from">The address to connect from, one of this machine's: any loopback address will do.</param>
    public static WireSocket Connect(int port, IPAddress? from = null)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        if (from != null)
            socket.Bind(new IPEndPoint(from, 0));
        socket.Connect(IPAddress.Loopback, port);
        return new WireSocket(socket);
    }

    public bool HasData => socket.Available > 0;

    public static byte[] Frame(WireMessage message)
    {
        message.msgID = WireSchema.IdOf(message.GetType());
        return Serializer.EncodeFrame(message, message.msgID);
    }

    public void Send(WireMessage message) => Send(Frame(message));

    public void Send(byte[] bytes) => stream.Write(bytes);

    /// <summary>
    /// The very next message must be of this class, so nothing else can have been sent before it, but for the server's
    /// heartbeat, which can come at any time and is answered as a client answers it.
    /// </summary>
    public T Expect<T>()
        where T : WireMessage
    {
        var heartbeat = WireSchema.IdOf(typeof(Heartbeat));
        var envelope = Serializer.Decode<TMessage>(NextBody());
        while (envelope.msgID == heartbeat && typeof(T) != typeof(Heartbeat))
        {
            Send(Serializer.Decode<Heartbeat>(envelope.data!));
            envelope = Serializer.Decode<TMessage>(NextBody());
        }
        Assert.Equal(WireSchema.IdOf(typeof(T)), envelope.msgID);
        return Serializer.Decode<T>(envelope.data!);
    }

    public T Ask<T>(WireMessage request)
        where T : WireMessage
    {
        Send(request);
        return Expect<T>();
    }

    /// <summary>The server closes the connection, with nothing sent before, and within the time given.</summary>
    public void ExpectClose(TimeSpan? within = null) => Assert.ThrowsAny<IOException>(() => NextBody(within));

    public void Dispose() => stream.Dispose();

    byte[] NextBody(TimeSpan? within = null) =>
        TCPUtils.ReadFrameBody(stream).WaitAsync(within ?? Patience).GetAwaiter().GetResult();
}
