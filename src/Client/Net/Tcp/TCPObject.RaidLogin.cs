using zo;
using static Dronefall.Client.TCPProtobuf;
using static Dronefall.Client.zorGlobalData;
using static zo.RLoginRes.R_LOGIN_RES_RESULT;

namespace Dronefall.Client;

public sealed partial class TCPObject
{
    public enum ResultConnectRaidServer
    {
        Success,
        Fail,
    }

    public delegate void OnDoConnectRaidServerEvent(TCPObject sender, ResultConnectRaidServer result, string error);

    /// <summary>Hears the outcome of every raid login until it is replaced.</summary>
    public OnDoConnectRaidServerEvent? m_OnDoConnectRaidServer;
    public string m_LastRaidIP = "";
    public int m_LastRaidPort;

    bool _raidLoginPending;

    public static bool IsAliveRaid() => Existing?.m_TCPGame.IsUp ?? false;

    public static TCPNetwork GetTCPRaid() => Instance.m_TCPGame;

    public static bool IsRaidMaster() => ms_UserIdx == ms_Raid_LeaderIdx;

    /// <summary>Connects and logs in. A raid connection that fails or is lost is never reconnected by itself.</summary>
    public void DoConnectRaidServer(string? ip, int port)
    {
        _raidLoginPending |= !m_TCPGame.IsUp;
        m_TCPGame.m_Tcp.OnConnect = OnRaidConnectEvent;
        m_TCPGame.DoConnect(ip, port);
    }

    void WireRaid()
    {
        m_TCPGame.DoInit();
        var transport = m_TCPGame.m_Tcp;
        transport.m_UsedThread = false;
        transport.OnConnect = null;
        transport.OnDisconnect = OnRaidDisconnectEvent;
        transport.OnNetworkState = OnRaidStateChanged;
        WireRoomNotices(m_TCPGame);
        WirePlayNotices(m_TCPGame);
    }

    void OnRaidConnectEvent(TCPProtobuf sender, string ip, int port)
    {
        (m_LastRaidIP, m_LastRaidPort) = (ip, port);
        m_TCPGame.Send_AUTH_REQ(
            ms_UserIdx,
            OnRecv_AUTH_RES_RAID,
            OnRecv_COMMON_REQ_FAILED_AUTH_RAID,
            OnRecv_AUTH_RES_FAILED_DUP_RAID,
            OnRecv_AUTH_RES_FAILED_MAX_RAID
        );
    }

    /// <summary>
    /// A raid connection does not reconnect by itself. Mends a lock that never lifts and a loss that nothing hears:
    /// the window that asked for the connection hears when the server cannot be reached, and a connection that breaks
    /// (a peer that closes it ends in a receive error, not in a lost socket) is closed and reported as lost, where a
    /// window that raised its lock for the connect or a request would otherwise wait for ever in a room that is gone.
    /// </summary>
    void OnRaidStateChanged(TCPProtobuf transport, NetState previous, NetState state)
    {
        if (state == NetState.ConnectingError)
            AbandonRaidLogin(Str(Texts.RaidServerNoAnswer));
        else if (state is NetState.ReceiveError or NetState.SendError)
            transport.GiveUp();
    }

    void OnRaidDisconnectEvent(TCPProtobuf sender)
    {
        Trace("레이드서버와 연결 끊어짐.");
        LeaveRaidScreens();
        // Mends a lock that never lifts: a login that was under way is ended for its caller, and a request that was
        // out will get no answer.
        if (_raidLoginPending)
            AbandonRaidLogin(Str(Texts.RaidClosedDuringLogin));
        // A screen change that is under way lifts the lock itself.
        else if (!zorMainSystem.IsChangingScreen)
            zorMainSystem.HideLock();
    }

    void OnRecv_AUTH_RES_RAID() => m_TCPGame.Send_R_LOGIN_REQ(OnRecvEvent_LOGIN_RES_RAID);

    void OnRecv_COMMON_REQ_FAILED_AUTH_RAID() => EndRaidLogin(ResultConnectRaidServer.Fail, "인증실패");

    void OnRecv_AUTH_RES_FAILED_DUP_RAID(AuthResFailedDup answer)
    {
        m_TCPGame.DisConnect();
        EndRaidLogin(ResultConnectRaidServer.Fail, "중복접속");
    }

    void OnRecv_AUTH_RES_FAILED_MAX_RAID()
    {
        m_TCPGame.DisConnect();
        var (ip, port) = ("", 0);
        GetRaidServerURL(ref ip, ref port);
        zorMainSystem.DoConnectRaidServer(ip, port, m_OnDoConnectRaidServer);
    }

    void OnRecvEvent_LOGIN_RES_RAID(RLoginRes answer)
    {
        _raidLoginPending = false;
        switch (answer.result)
        {
            case R_LOGIN_SUCCESS:
                ms_RaidServerEnterType = RaidServerEnterType.None;
                EndRaidLogin(ResultConnectRaidServer.Success, "");
                break;
            case R_LOGIN_NONE:
                ms_RaidServerEnterType = RaidServerEnterType.None;
                // Mends a lock that never lifts: a refused login ends the connect that asked for it, so that the
                // asking window lifts its lock and tells the player.
                AbandonRaidLogin(Str(Texts.RaidLoginRefused));
                break;
            case R_LOGIN_ROOM_NONE:
                RepeatEntry();
                break;
            default:
                ShowRefusal(Texts.ServerLoginFailed);
                break;
        }
    }

    /// <summary>The room that the player was sent to is gone: look for another one in the same way.</summary>
    static void RepeatEntry()
    {
        switch (ms_RaidServerEnterType)
        {
            case RaidServerEnterType.Invite:
                ShowNotice(Texts.RaidRoomGone);
                break;
            case RaidServerEnterType.Quick:
                zorGUISystem.Get<zorGUILogic_RaidMainPopup>()?.OnClick_Select();
                break;
            case RaidServerEnterType.Common when zorGUISystem.Get<zorGUILogic_RaidPopup>() is { IsShown: true } popup:
                popup.RaidCheck_Enter();
                break;
        }
    }

    void AbandonRaidLogin(string error)
    {
        zorMainSystem.HideLock();
        EndRaidLogin(ResultConnectRaidServer.Fail, error);
    }

    void EndRaidLogin(ResultConnectRaidServer result, string error)
    {
        _raidLoginPending = false;
        m_OnDoConnectRaidServer?.Invoke(this, result, error);
    }
}
