using System.Collections.Concurrent;
using zo;

namespace Dronefall.Client;

/// <summary>
/// The transport of one TCP connection. Socket threads only fill its queues; each frame it dispatches one envelope,
/// applies one change of state and sends all requests. It never reconnects by itself.
/// </summary>
public sealed partial class TCPProtobuf : Component
{
    public enum NetState
    {
        None,
        DelayConnectWait,
        ConnectWait,
        Connected,
        ConnectingError,
        ReceiveError,
        SendError,
        Disconnected,
        NotFindNetwork,
        SystemError,
        Emulate,
    }

    public delegate void OnConnectEvent(TCPProtobuf sender, string ip, int port);
    public delegate void OnDisconnectEvent(TCPProtobuf sender);
    public delegate void OnResponseEvent(TCPProtobuf sender, TMessage? envelope);
    public delegate void OnNetworkStateEvent(TCPProtobuf sender, NetState state);

    public static bool ms_WriteLog = true;

    public OnConnectEvent? OnConnect;
    public OnDisconnectEvent? OnDisconnect;
    public OnResponseEvent? OnResponse;
    public OnNetworkStateEvent? OnNetworkState;

    /// <summary>The state as the game sees it, which lags behind the socket's.</summary>
    public volatile NetState m_NetState;
    public string m_Address = "";
    public int m_Port;

    /// <summary>Whether a connect begins on another thread instead of the caller's.</summary>
    public bool m_UsedThread = true;

    [NotCopied]
    public readonly zo_serializer serializer_ = new();

    // Guards the current socket and both queues, so that no report of a replaced socket can slip in.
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

    /// <summary>While connected or connecting, this only notes the address: disconnect first to move.</summary>
    public void DoConnect(string ip, int port)
    {
        if (IsConnectedTo(ip, port))
            Trace($"=== DoConnect>> 이미 동일한 서버와 접속되어있음. ip: {ip} Port: {port}");
        else
            CommandConnect(ip, port, m_UsedThread);
    }

    public void DoReConnect(string ip, int port) => CommandConnect(ip, port, onOtherThread: true);

    /// <summary>Also abandons a pending connect. Received envelopes and queued requests stay.</summary>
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
        if (socket is { IsConnected: false } && ms_WriteLog)
            Log.Warning("Disconnect>>    이미 끊어져 있음.");
        socket?.Dispose();
    }

    /// <summary>What the socket says, whatever the state is.</summary>
    public bool IsConnected() => m_TcpClientSocket is { IsConnected: true };

    /// <summary>For an "address:port". Also true while connected to any other address.</summary>
    public bool IsConnected(string address) =>
        (m_NetState == NetState.Connected && (address == "" ? ":0" : address) == $"{m_Address}:{m_Port}")
        || IsConnected();

    public bool IsConnectedTo(string ip, int port) =>
        m_NetState == NetState.Connected && ip == m_Address && port == m_Port;

    public Exception? getLastException() => lastException_;

    /// <summary>A developer's loop-back: a one-vs-one end request is answered as a victory, without a server.</summary>
    public bool TEST(WireMessage request, MID id)
    {
        const ulong madeUpLoser = 12315161;
        if (id != MID.VS1_PLAY_END_REQ)
            return false;
        var notice = new VS1PlayEndNoti
        {
            msgID = MID.VS1_PLAY_END_NOTI,
            loser_idx = madeUpLoser,
            winner_idx = zorGlobalData.ms_UserIdx,
            state = VS1PlayEndNoti.VS1_PLAY_END_NOTI_STATE.VS1_PLAY_END_NOTI_STATE_END,
        };
        m_RecvList.Enqueue(new TMessage { msgID = notice.msgID, data = serializer_.Encode(notice) });
        return false;
    }

    /// <summary>Writes a line while the connections' log is on.</summary>
    internal static void Trace(string line)
    {
        if (ms_WriteLog)
            Log.Info(line);
    }

    protected override void OnLateUpdate()
    {
        if (m_RecvList.TryDequeue(out var envelope))
            OnResponse?.Invoke(this, envelope);
        if (m_NextNetStateList.TryDequeue(out var state))
            SetNetState(state);
        Flush();
        if (m_NetState == NetState.Connected && !IsConnected())
            GiveUp();
    }

    protected override void OnDestroyed() => Disconnect();

    /// <summary>Closes a connection that is lost, and tells the owner.</summary>
    internal void GiveUp()
    {
        Disconnect();
        OnDisconnect?.Invoke(this);
    }

    void SetNetState(NetState state)
    {
        if (state == m_NetState)
            return;
        m_NetState = state;
        OnNetworkState?.Invoke(this, state);
        if (m_NetState == NetState.Connected)
            OnConnect?.Invoke(this, m_Address, m_Port);
    }

    void CommandConnect(string ip, int port, bool onOtherThread)
    {
        if (m_NetState == NetState.ConnectWait)
            Trace($"=== DoConnect>> 이미 접속 시동중. ip: {ip} Port: {port}");
        Trace($"=== DoConnect>> ip: {ip} Port: {port}");
        (m_Address, m_Port) = (ip, port);
        if (m_NetState is not (NetState.ConnectWait or NetState.Connected))
            BeginConnect(ip, port, onOtherThread);
    }

    void BeginConnect(string ip, int port, bool onOtherThread)
    {
        Disconnect();
        Trace($"BeginConnect>> Start addr: {ip} port: {port}");
        var socket = m_TcpClientSocket = new SocketSession();
        Report(socket, NetState.ConnectWait);
        _ = onOtherThread ? Task.Run(() => Converse(socket, ip, port)) : Converse(socket, ip, port);
    }

    async Task Converse(SocketSession socket, string ip, int port)
    {
        var connected = false;
        try
        {
            await socket.Run(ip, port, Connected, body => Receive(socket, body)).ConfigureAwait(false);
        }
        catch (Exception error)
        {
            var heard = Report(socket, connected ? NetState.ReceiveError : NetState.ConnectingError, error);
            if (heard && !connected)
                Log.Error("CallBackBeginConnect>> error " + error.Message);
        }
        socket.StopWatching();

        void Connected()
        {
            connected = true;
            Trace($"BeginConnect>> Complete addr: {ip} port: {port}");
            Report(socket, NetState.Connected);
        }
    }

    void Receive(SocketSession socket, byte[] body)
    {
        try
        {
            var envelope = serializer_.Decode<TMessage>(body);
            lock (_gate)
                if (socket == m_TcpClientSocket)
                    m_RecvList.Enqueue(envelope);
        }
        catch (InvalidDataException error)
        {
            if (Report(socket, NetState.ReceiveError, error))
                Log.Error("recvBodyCallback>> error " + error);
        }
    }

    /// <summary>Queues a state, unless the socket has been replaced or closed meanwhile.</summary>
    bool Report(SocketSession? socket, NetState state, Exception? error = null)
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
}
