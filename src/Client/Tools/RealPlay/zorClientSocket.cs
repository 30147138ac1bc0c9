using System.Collections.Concurrent;
using Dronefall.Protocol;
using static Dronefall.Client.ClinetProtocal;
using NetState = Dronefall.Client.TCPProtobuf.NetState;

namespace Dronefall.Client;

/// <summary>
/// A test client's own TCP socket, shaped like the game's transport: socket threads queue states and envelopes, and
/// each frame applies one of each and lets one request leave. Its body is the test client's plain envelope around one
/// test packet. It never reconnects by itself.
/// </summary>
public sealed partial class zorClientSocket : Component
{
    public const int kPacketHeaderSize = TCPUtils.PACKET_HEADER_SIZE;

    public delegate void OnConnectEvent(zorClientSocket sender, string address, int port);
    public delegate void OnDisconnectEvent(zorClientSocket sender);
    public delegate void OnResponseEvent(zorClientSocket sender, TMessage envelope);
    public delegate void OnNetworkStateEvent(zorClientSocket sender, NetState previous, NetState current);

    public static bool ms_WriteLog = true;

    public OnConnectEvent? OnConnect;
    public OnDisconnectEvent? OnDisconnect;
    public OnResponseEvent? OnResponse;
    public OnNetworkStateEvent? OnNetworkState;

    public volatile NetState m_NetState;
    public string m_Address = "";
    public int m_Port;

    /// <summary>A connect was asked for and has not begun yet.</summary>
    public volatile bool m_CommandConnect;

    [NotCopied]
    readonly Lock _gate = new();

    [NotCopied]
    readonly ConcurrentQueue<NetState> m_NextNetStateList = [];

    [NotCopied]
    readonly ConcurrentQueue<TMessage> m_RecvList = [];

    [NotCopied]
    SocketSession? m_TcpClientSocket;

    [NotCopied]
    Exception? lastException_;

    public void DoConnect(string address, int port)
    {
        if (IsConnectedTo(address, port))
        {
            Trace($"=== DoConnect>> 이미 동일한 서버와 접속되어있음. ip: {address} Port: {port}");
            return;
        }
        if (m_NetState == NetState.ConnectWait)
            Trace($"=== DoConnect>> 이미 접속 시동중. ip: {address} Port: {port}");
        Trace($"=== DoConnect>> ip: {address} Port: {port}");
        (m_Address, m_Port, m_CommandConnect) = (address, port, true);
        _ = Task.Run(BeginConnect);
    }

    /// <summary>Closes the connection, forgets the states still queued and queues Disconnected.</summary>
    public void Disconnect()
    {
        SocketSession? socket;
        lock (_gate)
        {
            (socket, m_TcpClientSocket) = (m_TcpClientSocket, null);
            m_NextNetStateList.Clear();
            m_NetState = NetState.None;
            m_NextNetStateList.Enqueue(NetState.Disconnected);
        }
        if (socket is { IsConnected: true })
            Trace("TCP 정상 종료.");
        else if (socket is not null)
            Log.Warning("Disconnect>>    이미 끊어져 있음.");
        socket?.Dispose();
    }

    public bool IsConnected() => m_TcpClientSocket is { IsConnected: true };

    /// <summary>For an "address:port", or the empty text. Also true while connected to any other server.</summary>
    public bool IsConnected(string address)
    {
        var (host, port) = ("", 0);
        if (address != "")
        {
            int colon = address.LastIndexOf(':');
            if (colon < 0 || !int.TryParse(address[(colon + 1)..], out port))
                return IsConnected();
            host = address[..colon];
        }
        return IsConnectedTo(host, port) || IsConnected();
    }

    public bool IsConnectedTo(string address, int port) =>
        m_NetState == NetState.Connected && address == m_Address && port == m_Port;

    public Exception? getLastException() => lastException_;

    protected override void OnLateUpdate()
    {
        if (m_RecvList.TryDequeue(out var envelope))
            OnResponse?.Invoke(this, envelope);
        if (m_NextNetStateList.TryDequeue(out var state))
            SetNetState(state);
        SendNext();
        if (m_NetState == NetState.Connected && m_TcpClientSocket is { IsConnected: false })
        {
            Disconnect();
            OnDisconnect?.Invoke(this);
        }
    }

    protected override void OnDestroyed() => Disconnect();

    public void SetNetState(NetState state)
    {
        if (state == m_NetState)
            return;
        m_NetState = state;
        OnNetworkState?.Invoke(this, state, state);
        if (state == NetState.Connected)
            OnConnect?.Invoke(this, m_Address, m_Port);
    }

    /// <summary>On a thread of its own: a connection that is up or coming up is kept, whatever was asked.</summary>
    async Task BeginConnect()
    {
        m_CommandConnect = false;
        if (m_NetState is NetState.ConnectWait or NetState.Connected)
            return;
        var (address, port) = (m_Address, m_Port);
        Disconnect();
        Trace($"BeginConnect>> Start addr: {address} port: {port}");
        var socket = new SocketSession();
        lock (_gate)
            m_TcpClientSocket = socket;
        Report(socket, NetState.ConnectWait);
        bool connected = false;
        try
        {
            await socket.Run(address, port, Connected, body => Receive(socket, body)).ConfigureAwait(false);
        }
        catch (Exception error)
        {
            bool heard = Report(socket, connected ? NetState.ReceiveError : NetState.ConnectingError, error);
            if (heard && !connected)
                Trace($"BeginConnect>> error {error.Message} addr: {address} port: {port}");
            else if (heard && error is InvalidDataException)
                Log.Error($"recvBodyCallback>> error {error.Message}");
        }
        socket.StopWatching();

        void Connected()
        {
            connected = true;
            Trace($"BeginConnect>> Complete addr: {address} port: {port}");
            Report(socket, NetState.Connected);
        }
    }

    /// <summary>A body that is no envelope is refused; the connection reads on.</summary>
    void Receive(SocketSession socket, byte[] body)
    {
        if (body.Length < sizeof(int) || ToTMessage(body, body.Length) is not { } envelope)
        {
            if (Report(socket, NetState.ReceiveError, new InvalidDataException("A body without an envelope.")))
                Log.Error($"recvBodyCallback>> error a body of {body.Length} bytes holds no envelope");
            return;
        }
        lock (_gate)
            if (socket == m_TcpClientSocket)
                m_RecvList.Enqueue(envelope);
    }

    /// <summary>Queues a state, unless the socket has been replaced or closed meanwhile.</summary>
    bool Report(SocketSession socket, NetState state, Exception? error = null)
    {
        lock (_gate)
        {
            if (socket != m_TcpClientSocket)
                return false;
            if (error is not (null or EndOfStreamException))
                lastException_ = error;
            m_NextNetStateList.Enqueue(state);
            return true;
        }
    }

    static void Trace(string line)
    {
        if (ms_WriteLog)
            Log.Info(line);
    }
}
