using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Dronefall.Protocol;
using zo;

namespace Dronefall.Client;

/// <summary>
/// The test server's listening socket. The socket threads accept clients and gather their frames; the main thread
/// hands one received body to <see cref="OnProcessMessage"/> and sends one queued frame in each frame. A client in this
/// process shares a <see cref="LoopbackLink"/> with the server, so that a simulated clock stands still while a frame
/// between them is on its way, in either direction.
/// </summary>
public sealed class zorServerSocket : Component
{
    const int ReceiveBufferSize = 4096;

    public delegate void OnProcessMessageEvent(byte[] body, int size, Socket client);

    public OnProcessMessageEvent? OnProcessMessage;
    public readonly zo_serializer serializer_ = new();
    public zorServerConnections? m_ServerConnections;
    public List<SendData> m_SendList = [];
    public readonly List<RecvData> m_RecvList = [];
    public Socket? m_ServerSocket;

    IDisposable? m_Busy;

    [NotCopied]
    readonly ConcurrentDictionary<Socket, LoopbackLink> m_Links = [];

    /// <summary>The port that the listening socket took; 0 while it is closed.</summary>
    public int ListeningPort => m_ServerSocket?.LocalEndPoint is IPEndPoint end ? end.Port : 0;

    protected override void OnFirstFrame() =>
        m_ServerConnections = m_ServerConnections.OrNull() ?? World.Find<zorServerConnections>();

    protected override void OnDestroyed() => StopServer();

    /// <summary>Opens the listening socket on every local IPv4 address; port 0 takes a free one.</summary>
    public void StartServer(int port)
    {
        m_ServerConnections = m_ServerConnections.OrNull() ?? World.Find<zorServerConnections>();
        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Any, port));
        listener.Listen(5);
        m_ServerSocket = listener;
        LoopbackLink.Listen(ListeningPort);
        m_Busy ??= InFlight.Watch(HasReceived);
        _ = Task.Run(() => AcceptLoop(listener));
    }

    public void StopServer()
    {
        if (ListeningPort is not 0 and var port)
            LoopbackLink.StopListening(port);
        foreach (var socket in m_Links.Keys)
            EndLink(socket);
        m_ServerConnections.OrNull()?.ClearAndSocketClose();
        m_ServerSocket?.Close();
        m_ServerSocket = null;
        m_Busy?.Dispose();
        m_Busy = null;
    }

    public int GetConnectionCount() => m_ServerConnections.OrNull()?.Count ?? 0;

    /// <summary>Wraps the packet in its two envelopes and the length header, and queues it.</summary>
    public void SendPacket(ClinetProtocal.PacketBase packet, Socket socket, SendType sendType)
    {
        byte[] frame;
        try
        {
            var play = new VS1PlayData { msgID = MID.VS1_PLAY_DATA, data = packet.ToByteArray() };
            frame = serializer_.EncodeFrame(play, play.msgID);
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
            return;
        }
        m_SendList.Add(
            new SendData
            {
                ClientSocket = socket,
                m_SendType = sendType,
                Size = frame.Length,
                buffer = frame,
            }
        );
    }

    protected override void OnUpdate()
    {
        RecvData? received = null;
        lock (m_RecvList)
        {
            if (m_RecvList.Count > 0)
            {
                received = m_RecvList[0];
                m_RecvList.RemoveAt(0);
            }
        }
        if (received is not null)
            OnProcessMessage?.Invoke(received.buffer, received.Size, received.ClientSocket);

        if (m_SendList.Count > 0)
        {
            var sending = m_SendList[0];
            m_SendList.RemoveAt(0);
            Send(sending);
        }
    }

    /// <summary>
    /// A client waits to be accepted, or bytes wait to be read: the simulated clock waits for the socket threads. A body
    /// that they have queued is the main thread's own work, which the frame does.
    /// </summary>
    bool HasReceived()
    {
        try
        {
            return (m_ServerSocket?.Poll(0, SelectMode.SelectRead) ?? false)
                || (m_ServerConnections.OrNull()?.Snapshot().Exists(entry => entry.m_Socket.Available > 0) ?? false);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            return false;
        }
    }

    void Send(SendData sending)
    {
        if (sending.m_SendType == SendType.OnlySender)
        {
            BeginSend(sending.ClientSocket, sending.buffer);
            return;
        }
        foreach (var entry in m_ServerConnections.OrNull()?.Snapshot() ?? [])
            if (sending.m_SendType == SendType.BroadcastAll || entry.m_Socket != sending.ClientSocket)
                BeginSend(entry.m_Socket, sending.buffer);
    }

    /// <summary>
    /// Sends begin here, on the main thread, so that the frames to one client keep their order. A socket that closed in
    /// the meantime loses its frame; a broadcast goes on to the others.
    /// </summary>
    void BeginSend(Socket socket, byte[] frame)
    {
        var link = m_Links.GetValueOrDefault(socket);
        var job = new AsyncObject(0)
        {
            Buffer = frame,
            WorkingSocket = socket,
            Link = link,
        };
        link?.Sent();
        try
        {
            socket.SendAsync(job.Buffer, SocketFlags.None).ContinueWith(OnSent, job, TaskScheduler.Default);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            link?.Handled();
            Log.Warning($"A frame to a closed client was dropped: {error.Message}");
        }
    }

    static void OnSent(Task<int> sending, object? state)
    {
        if (sending.IsFaulted)
        {
            // Nothing of it will be read, so the clock need not wait for it.
            (state as AsyncObject)?.Link?.Handled();
            Log.Warning($"A frame to a closed client was dropped: {sending.Exception?.InnerException?.Message}");
        }
        else if (sending.Result > 0 && zorGlobalData.ms_WriteLog && state is AsyncObject job)
            Log.Info($"메세지 보냄 size: {sending.Result} handle: {job.WorkingSocket.SafeHandle.DangerousGetHandle()}");
    }

    /// <summary>
    /// For a test: given each client's receive as soon as it has begun, before the accept goes on; the accept waits for
    /// the task it answers, so that a test can hold it until the receive has run, as a client that leaves at once may.
    /// </summary>
    public Func<Task, Task>? ReceiveBegun;

    async Task AcceptLoop(Socket listener)
    {
        while (true)
        {
            Socket client;
            try
            {
                client = await listener.AcceptAsync().ConfigureAwait(false);
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                return;
            }
            if (zorGlobalData.ms_WriteLog)
                Log.Info($"접속: {client.Handle}");
            if (LinkOf(client) is { } link)
                m_Links[client] = link;
            // The entry comes before the receive: a client that left at once would otherwise be deleted before it was
            // made, and its entry would stay in the table for good.
            m_ServerConnections.OrNull()?.CreateConnection(client);
            await BeginReceive(client).ConfigureAwait(false);
        }
    }

    Task BeginReceive(Socket client)
    {
        var receiving = Task.Run(() => ReceiveLoop(client));
        return ReceiveBegun?.Invoke(receiving) ?? Task.CompletedTask;
    }

    /// <summary>
    /// Gathers the bytes of one client and cuts them into frames by their length, however the stream splits or joins
    /// them. A header below 4 or above the body limit ends the connection, as does its close or a reset.
    /// </summary>
    async Task ReceiveLoop(Socket client)
    {
        var job = new AsyncObject(ReceiveBufferSize) { WorkingSocket = client };
        var pending = new List<byte>();
        try
        {
            while (true)
            {
                int count = await client.ReceiveAsync(job.Buffer, SocketFlags.None).ConfigureAwait(false);
                if (count == 0)
                    break;
                pending.AddRange(job.Buffer.AsSpan(0, count));
                if (!CutFrames(pending, client))
                    break;
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException) { }
        EndLink(client);
        m_ServerConnections.OrNull()?.DeleteConnection(client);
        client.Close();
    }

    /// <summary>The link that a client in this process shares with the server; none for a client elsewhere.</summary>
    static LoopbackLink? LinkOf(Socket client)
    {
        try
        {
            return LoopbackLink.Between(
                ((IPEndPoint)client.RemoteEndPoint!).Port,
                ((IPEndPoint)client.LocalEndPoint!).Port
            );
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            return null;
        }
    }

    /// <summary>The end of the stream is on its way to the client, which stops watching once it has seen it.</summary>
    void EndLink(Socket client)
    {
        if (m_Links.TryRemove(client, out var link))
            link.Close();
    }

    bool CutFrames(List<byte> pending, Socket client)
    {
        var link = m_Links.GetValueOrDefault(client);
        while (pending.Count >= TCPUtils.PACKET_HEADER_SIZE)
        {
            int length = TCPUtils.convertEndian(BitConverter.ToInt32([.. pending.GetRange(0, 4)]));
            if (length < TCPUtils.PACKET_HEADER_SIZE || length - TCPUtils.PACKET_HEADER_SIZE > TCPUtils.MaxBodySize)
            {
                Log.Warning($"A client sent a frame of {length} bytes and was let go.");
                return false;
            }
            if (pending.Count < length)
                return true;
            var body = pending.GetRange(TCPUtils.PACKET_HEADER_SIZE, length - TCPUtils.PACKET_HEADER_SIZE).ToArray();
            pending.RemoveRange(0, length);
            lock (m_RecvList)
                m_RecvList.Add(
                    new RecvData
                    {
                        ClientSocket = client,
                        Size = body.Length,
                        buffer = body,
                    }
                );
            // The body now waits for the main thread, whose frames the clock lets run.
            link?.Handled();
        }
        return true;
    }

    /// <summary>The buffer and socket of one socket operation.</summary>
    public sealed class AsyncObject(int size)
    {
        public byte[] Buffer = new byte[size];
        public Socket WorkingSocket = null!;

        /// <summary>For a send: the link whose count the frame is on until it has been sent.</summary>
        public LoopbackLink? Link;
    }

    public sealed class RecvData
    {
        public Socket ClientSocket = null!;
        public int Size;
        public byte[] buffer = [];
    }

    public sealed class SendData
    {
        public Socket ClientSocket = null!;
        public SendType m_SendType;
        public int Size;
        public byte[] buffer = [];
    }

    public enum SendType
    {
        OnlySender,
        BroadcastAll,
        BroadcastIgnoreSender,
    }
}
