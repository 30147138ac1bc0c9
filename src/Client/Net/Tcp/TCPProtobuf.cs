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

    /// <summary>Both states are the new one.</summary>
    public delegate void OnNetworkStateEvent(TCPProtobuf Sender, NetState aPrevState, NetState aCurState);

    public static bool ms_WriteLog = true;

    public OnConnectEvent? OnConnect;
    public OnDisconnectEvent? OnDisconnect;
    public OnResponseEvent? OnResponse;
    public OnNetworkStateEvent? OnNetworkState;

    /// <summary>The state as the game sees it, which lags behind the socket's.</summary>
    public volatile NetState m_NetState;
    public string m_Address = "";
    public int m_Port;

    /// <summary>Whether a connect begins on another thread instead of the caller's, and its threads rest on the way.</summary>
    public bool m_UsedThread = true;

    /// <summary>A connect was commanded and has not begun yet.</summary>
    public volatile bool m_CommandConnect;

    /// <summary>The thread that begins one connect, while it lives.</summary>
    [NotCopied]
    Task? m_NetworkThread;

    /// <summary>How long the caller rests before the connect thread starts, and that thread after a failed start.</summary>
    const int ThreadStartPauseMs = 10,
        StartFailurePauseMs = 100;

    [NotCopied]
    public readonly zo_serializer serializer_ = new();

    [NotCopied]
    readonly SocketLine<TMessage> _line;

    public TCPProtobuf() =>
        _line = new SocketLine<TMessage>(Forget, serializer_.Decode<TMessage>, Trace, Failed, Received, SetNetState);

    /// <summary>Puts the state back to None as the socket is let go, without telling anyone.</summary>
    void Forget() => m_NetState = NetState.None;

    /// <summary>While connected or connecting, this only notes the address: disconnect first to move.</summary>
    public void DoConnect(string ip, int port)
    {
        if (IsConnectedTo(ip, port))
            Trace($"=== DoConnect>> 이미 동일한 서버와 접속되어있음. ip: {ip} Port: {port}");
        else
            CommandConnect(ip, port, m_UsedThread);
    }

    public void DoReConnect(string ip, int port) => CommandConnect(ip, port, onThread: true);

    /// <summary>Also abandons a pending connect, begun or only commanded. Received envelopes and queued requests stay.</summary>
    public void Disconnect()
    {
        m_CommandConnect = false;
        var socket = _line.Detach();
        if (socket is { IsConnected: false } && ms_WriteLog)
            Log.Warning("Disconnect>>    이미 끊어져 있음.");
        socket?.Dispose();
    }

    /// <summary>What the socket says, whatever the state is.</summary>
    public bool IsConnected() => _line.Socket is { IsConnected: true };

    /// <summary>For an "address:port". Also true while connected to any other address.</summary>
    public bool IsConnected(string address) =>
        (m_NetState == NetState.Connected && (address == "" ? ":0" : address) == $"{m_Address}:{m_Port}")
        || IsConnected();

    public bool IsConnectedTo(string ip, int port) =>
        m_NetState == NetState.Connected && ip == m_Address && port == m_Port;

    public Exception? getLastException() => _line.LastException;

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
        _line.Deliver(new TMessage { msgID = notice.msgID, data = serializer_.Encode(notice) });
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
        _line.TakeFrame();
        Flush();
        if (m_NetState == NetState.Connected && !IsConnected())
            GiveUp();
    }

    void Received(TMessage envelope) => OnResponse?.Invoke(this, envelope);

    protected override void OnDestroyed()
    {
        Disconnect();
        m_NetworkThread = null;
    }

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
        OnNetworkState?.Invoke(this, state, state);
        if (m_NetState == NetState.Connected)
            OnConnect?.Invoke(this, m_Address, m_Port);
    }

    void CommandConnect(string ip, int port, bool onThread)
    {
        if (m_NetState == NetState.ConnectWait)
            Trace($"=== DoConnect>> 이미 접속 시동중. ip: {ip} Port: {port}");
        Trace($"=== DoConnect>> ip: {ip} Port: {port}");
        (m_Address, m_Port, m_CommandConnect) = (ip, port, true);
        if (!onThread)
            BeginConnect();
        else if (m_NetworkThread is not { IsCompleted: false })
            SocketConnectionThreadStart();
    }

    /// <summary>A thread still starting a connect is left to it: it takes the address last commanded.</summary>
    void SocketConnectionThreadStart()
    {
        var busy = InFlight.Begin();
        ThreadRest.For(ThreadStartPauseMs);
        m_NetworkThread = Task.Run(() =>
        {
            using (busy)
                Thread_Proc();
        });
    }

    void Thread_Proc()
    {
        // A command given while this thread rests finds it alive and starts none of its own: without another look
        // it would be lost, and a connect that failed that quickly would never be tried again.
        while (m_CommandConnect)
        {
            BeginConnect();
            ThreadRest.For(SocketSession.ReadPauseMs);
        }
    }

    /// <summary>While connecting or connected, nothing: the address commanded waits for a disconnect.</summary>
    void BeginConnect()
    {
        m_CommandConnect = false;
        if (m_NetState is NetState.ConnectWait or NetState.Connected)
            return;
        Disconnect();
        Trace($"BeginConnect>> Start addr: {m_Address} port: {m_Port}");
        _line.Open(m_Address, m_Port, paused: m_UsedThread);
    }

    void Failed(Exception error, LineFailure failure)
    {
        if (failure == LineFailure.Starting)
        {
            Trace($"BeginConnect>> error {error} addr: {m_Address} port: {m_Port}");
            if (m_UsedThread)
                ThreadRest.For(StartFailurePauseMs);
        }
        else if (failure == LineFailure.Connecting)
            Log.Error("CallBackBeginConnect>> error " + error.Message);
        else if (failure == LineFailure.Body)
            Log.Error("recvBodyCallback>> error " + error);
        else if (failure == LineFailure.Closed)
            Log.Error("tcpclient.Client == null");
    }

    bool Report(SocketSession? socket, NetState state, Exception? error = null) => _line.Report(socket, state, error);
}
