using static Dronefall.Client.TCPProtobuf;

namespace Dronefall.Client;

/// <summary>The message layer of one connection: a send operation for each request, and a slot for each answer.</summary>
public sealed partial class TCPNetwork : Component
{
    const int AutomaticReconnects = 3;

    /// <summary>The transport on the same node, from <see cref="DoInit"/> on.</summary>
    public TCPProtobuf m_Tcp = null!;
    public string m_IP = "";
    public int m_Port;

    /// <summary>The automatic reconnects that are left. Every successful connect refills them.</summary>
    public int m_ReConnectCount = AutomaticReconnects;

    public delegate void OnRecvEvent_ConnectCheck(bool notConnected);

    /// <summary>Raised, with true, whenever a send finds the connection down.</summary>
    public OnRecvEvent_ConnectCheck? OnRecv_ConnectCheck;

    /// <summary>It has an address and is connected.</summary>
    public bool IsUp => m_Port != 0 && m_IP != "" && ConnectCheck(reconnect: false);

    public void DoInit()
    {
        m_Tcp = Node.Get<TCPProtobuf>()!;
        m_Tcp.OnResponse = MessageProcess;
        m_Tcp.OnNetworkState = OnNetworkStateEvent;
        m_Tcp.OnRequestError = OnRequestErrorEvent;
    }

    public bool ConnectCheck(bool reconnect)
    {
        if (m_Tcp.OrNull()?.m_NetState == NetState.Connected)
            return true;
        if (reconnect)
            OnRecv_ConnectCheck?.Invoke(true);
        return false;
    }

    /// <summary>An empty address or port 0 is ignored.</summary>
    public void DoConnect(string? ip, int port)
    {
        if (port == 0 || string.IsNullOrEmpty(ip) || m_Tcp.IsGone())
            return;
        (m_IP, m_Port) = (ip, port);
        DoConnect();
    }

    public void DoConnect() => m_Tcp.OrNull()?.DoConnect(m_IP, m_Port);

    /// <summary>The manual reconnect, which takes over once the automatic ones are spent.</summary>
    public void DoReConnect()
    {
        if (m_ReConnectCount == 0)
            DoConnect();
    }

    public void DisConnect() => m_Tcp.OrNull()?.Disconnect();

    void OnNetworkStateEvent(TCPProtobuf sender, NetState previous, NetState state)
    {
        Trace($"{Node.Name} {state}");
        if (state is NetState.ConnectingError or NetState.ReceiveError)
            Reconnect(state);
        else if (state == NetState.Connected)
        {
            Trace($"{Node.Name} 접속 성공.");
            m_ReConnectCount = AutomaticReconnects;
        }
    }

    void Reconnect(NetState cause)
    {
        Log.Error($"서버와 연결이 끊어짐. {cause}");
        if (m_ReConnectCount < 1)
        {
            Log.Error("더이상 연결신청을 하지 않음.");
            return;
        }
        m_ReConnectCount--;
        DoConnect();
    }

    static void OnRequestErrorEvent(TCPProtobuf sender, RequestData request, ref bool sendLock)
    {
        Volatile.Write(ref sendLock, false);
        Trace("Send 실패.");
    }

    const string HeartbeatUnanswered = "무응답으로 서버에서 접속 종료시킴";

    static void CallBack_OnRecv_HEARTBEAT_FAIL() => Log.Error(HeartbeatUnanswered);

    static void CallBack_OnRecv_R_PLAY_HEARTBEAT_FAIL() => Log.Error(HeartbeatUnanswered);

    /// <summary>The one-vs-one play heartbeat's, which nothing installs: that play has no heartbeat on these connections.</summary>
    internal static void CallBack_OnRecv_VS1_PLAY_HEARTBEAT_FAIL() => Log.Error(HeartbeatUnanswered);
}
