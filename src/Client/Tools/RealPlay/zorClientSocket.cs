using Dronefall.Protocol;
using static Dronefall.Client.ClinetProtocal;
using NetState = Dronefall.Client.TCPProtobuf.NetState;

namespace Dronefall.Client;

/// <summary>
/// A test client's own TCP socket, on the game transport's <see cref="SocketLine{TEnvelope}"/>: socket threads queue states and
/// envelopes, and each frame applies one of each and lets one request leave, where the game's sends all it holds. Its body is the test client's plain envelope around one
/// test packet. It never reconnects by itself.
/// </summary>
public sealed partial class zorClientSocket : Component
{
    public const int kPacketHeaderSize = TCPUtils.PACKET_HEADER_SIZE;

    public volatile NetState m_NetState;
    public string m_Address = "";
    public int m_Port;

    /// <summary>A connect was asked for and has not begun yet.</summary>
    public volatile bool m_CommandConnect;

    /// <summary>The thread that begins one connect, while it lives.</summary>
    [NotCopied]
    Task? m_NetworkThread;

    /// <summary>How long the threads rest: before the connect thread starts, before a connect, after a failed start.</summary>
    const int ThreadStartPauseMs = 10,
        ConnectPauseMs = 10,
        StartFailurePauseMs = 100;

    public delegate void OnConnectEvent(zorClientSocket sender, string address, int port);
    public delegate void OnDisconnectEvent(zorClientSocket sender);
    public delegate void OnResponseEvent(zorClientSocket sender, TMessage envelope);
    public delegate void OnNetworkStateEvent(zorClientSocket sender, NetState previous, NetState current);

    public static bool ms_WriteLog = true;

    public OnConnectEvent? OnConnect;
    public OnDisconnectEvent? OnDisconnect;
    public OnResponseEvent? OnResponse;
    public OnNetworkStateEvent? OnNetworkState;

    [NotCopied]
    readonly SocketLine<TMessage> _line;

    public zorClientSocket() => _line = new SocketLine<TMessage>(Forget, Decode, Trace, Failed, Received, SetNetState);

    void Forget() => m_NetState = NetState.None;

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
        if (m_NetworkThread is not { IsCompleted: false })
            SocketConnectionThreadStart();
    }

    /// <summary>A thread still starting a connect is left to it: it takes the address last asked for.</summary>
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

    /// <summary>
    /// Closes a connected socket; one that reports no connection stays, so that a connect under way may still end.
    /// Either way the states still queued are forgotten and Disconnected is queued.
    /// </summary>
    public void Disconnect()
    {
        if (_line.Socket is { IsConnected: false })
            Log.Warning("Disconnect>>    이미 끊어져 있음.");
        if (_line.Detach(keepUnconnected: true) is not { } socket)
            return;
        socket.Dispose();
        Trace("TCP 정상 종료.");
    }

    public bool IsConnected() => _line.Socket is { IsConnected: true };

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

    public Exception? getLastException() => _line.LastException;

    protected override void OnLateUpdate()
    {
        _line.TakeFrame();
        SendNext();
        if (m_NetState == NetState.Connected && _line.Socket is { IsConnected: false })
        {
            Disconnect();
            OnDisconnect?.Invoke(this);
        }
    }

    void Received(TMessage envelope) => OnResponse?.Invoke(this, envelope);

    protected override void OnDestroyed()
    {
        Disconnect();
        m_NetworkThread = null;
    }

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
    void BeginConnect()
    {
        m_CommandConnect = false;
        if (m_NetState is NetState.ConnectWait or NetState.Connected)
            return;
        var (address, port) = (m_Address, m_Port);
        Disconnect();
        Trace($"BeginConnect>> Start addr: {address} port: {port}");
        _line.Open(address, port, paused: true, ConnectPauseMs);
    }

    /// <summary>A body that is no envelope is refused; the connection reads on.</summary>
    static TMessage Decode(byte[] body) =>
        body.Length >= sizeof(int) && ToTMessage(body, body.Length) is { } envelope
            ? envelope
            : throw new InvalidDataException($"A body of {body.Length} bytes holds no envelope.");

    void Failed(Exception error, LineFailure failure)
    {
        if (failure == LineFailure.Starting)
        {
            Trace($"BeginConnect>> error {error} addr: {m_Address} port: {m_Port}");
            ThreadRest.For(StartFailurePauseMs);
        }
        else if (failure == LineFailure.Connecting)
            Log.Error("CallBackBeginConnect>> error " + error.Message);
        else if (failure == LineFailure.Body || error is InvalidDataException)
            Log.Error($"recvBodyCallback>> error {error}");
        else if (failure == LineFailure.Closed)
            Log.Error("tcpclient.Client == null");
    }

    bool Report(SocketSession? socket, NetState state, Exception? error = null) => _line.Report(socket, state, error);

    static void Trace(string line)
    {
        if (ms_WriteLog)
            Log.Info(line);
    }
}
