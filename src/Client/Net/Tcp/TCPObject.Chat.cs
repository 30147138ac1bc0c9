/*
 * Takes the chat connection from connect to a chosen channel, and turns incoming chat into lines
 * for subscribers. After WireChat, a connect sends the authorization request, its success sends
 * the login, and the login answer draws a channel and asks for it. Each request leaves from the
 * handler of the answer before it, so the order holds on every reconnect. Incoming messages become
 * ChattingData lines and go out through Announce. The channel and its limit are static, so they
 * outlive a connection.
 */
using zo;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

public sealed partial class TCPObject
{
    /// <summary>
    /// Counts the redraws after the first refusal: the count goes 3, 2, 1, 0, and the next full
    /// server ends the attempts.
    /// </summary>
    const int ServerFullRetries = 3;

    /// <summary>The chat channels are numbered from 1 to this.</summary>
    public static int ms_Channel_Limit;

    /// <summary>The current channel: the one last asked for, which a refusal leaves as it is.</summary>
    public static int ms_Channel;

    public int m_SendChatCount = ServerFullRetries;

    /// <summary>
    /// The line has its final m_UserIdx by the time this is raised.
    /// </summary>
    public Action<TCPObject, ChattingData>? OnRecieveChat;
    public Action<TCPObject, int>? OnRecieveChannelChange;
    /// <summary>
    /// Raised last, after the status line and OnRecieveChannelChange, and again for each accepted
    /// choice, not just the first.
    /// </summary>
    public Action? m_OnChattingConnectCompleteEvent;
    public Action<TCPObject>? OnRecieveCMissionConnectionRefreshRes;
    public Action<TCPObject>? OnRecieveCMissionConnectionResetNoti;
    public Action<TCPObject, CRaidInviteNoti>? OnRecieveCRaidInviteNoti;

    /// <summary>
    /// Only looks: IsUp asks ConnectCheck with reconnect false, so no reconnect is set off. False
    /// when there is no TCPObject yet.
    /// </summary>
    public static bool IsAliveChatting() => Existing?.m_TCPChatting.OrNull()?.IsUp ?? false;

    public static TCPNetwork GetTCPChatting() => Instance.m_TCPChatting;

    /// <summary>Connects to one of the listed chat servers, drawn at random. False when none is listed.</summary>
    public bool ConnectToAnyChattingServer()
    {
        if (ms_ServerListChat.Count == 0)
        {
            Log.Error("chatting server ip가 없음.");
            return false;
        }
        // The draw covers the whole list, so a retry can land on the server that was just full.
        var server = Dice.Game.Pick(ms_ServerListChat);
        DoConnectChattingServer(server.ip, zorUtils.StrToInt(server.port));
        return true;
    }

    /// <summary>The login and the choice of a channel follow by themselves, after every reconnect too.</summary>
    public void DoConnectChattingServer(string ip, int port) => m_TCPChatting.OrNull()?.DoConnect(ip, port);

    /// <summary>A status line of the connection, worded in the language of the moment it is written.</summary>
    public void AddLocalSystemChattingData(string message)
    {
        // The type is set before Announce, so that subscribers already see the line as Local.
        var line = AddNormalLocal($"[{Str(Texts.Notice)}] {message}");
        line.m_ChattingTextType = ChattingTextType.Local;
        Announce(line);
    }

    public void OnRecvEvent_CHANNEL_CHOICE_RES(CChannelChoiceRes answer)
    {
        if (answer.result == CChannelChoiceRes.C_CHANNEL_CHOICE_FAILED_REASON.CHAT_CAHNNEL_CHOICE_SUCCESS)
        {
            AddLocalSystemChattingData(string.Format(Str(Texts.ChatChannelJoined), ms_Channel));
            OnRecieveChannelChange?.Invoke(this, ms_Channel);
            m_OnChattingConnectCompleteEvent?.Invoke();
        }
        else if (answer.result == CChannelChoiceRes.C_CHANNEL_CHOICE_FAILED_REASON.CHAT_CAHNNEL_CHOICE_FAILED_NONE)
            ShowRefusal(Texts.ChatChannelRefused);
    }

    void WireChat()
    {
        var chat = m_TCPChatting;
        // Fetched from the node because chat.m_Tcp is null until DoInit runs on the next line.
        chat.Node.Get<TCPProtobuf>()!.OnConnect = OnChattingConnectEvent;
        // Chat keeps the state handler that DoInit installs, and with it the automatic reconnects;
        // raid replaces that handler.
        chat.DoInit();
        chat.OnRecvEvent_ChattingNoti = OnRecvEvent_ChattingNoti;
        chat.OnRecvEvent_ClanNoti = OnRecvEvent_ClanChattingNoti;
        chat.OnRecv_C_CHAT_NORMAL_NOTIFY = OnRecvEvent_C_CHAT_NORMAL_NOTIFY;
        chat.OnRecv_C_CHAT_NORMAL_NOTICE = OnRecvEvent_C_CHAT_NORMAL_NOTICE;
        chat.OnRecv_ConnectCheck = OnRecvEvent_TCPChattingConnectCheck;
        chat.OnRecv_KICK_BY_TOOL_CHAT = OnRecvEvent_KICK_BY_TOOL_CHAT;
        chat.OnRecv_C_MISSION_CONNECTION_REFRESH_RES = OnRecvEvent_C_MISSION_CONNECTION_REFRESH_RES;
        chat.OnRecv_C_MISSION_CONNECTION_RESET_NOTI = OnRecvEvent_C_MISSION_CONNECTION_RESET_NOTI;
        chat.OnRecv_C_RAID_INVITE_NOTI = OnRecvEvent_C_RAID_INVITE_NOTI;
    }

    void OnRecvEvent_ChattingNoti(string nickname, string text, ulong speaker) =>
        Announce(AddNormalChatData(nickname, text), speaker);

    void OnRecvEvent_ClanChattingNoti(ulong speaker, string text) => Announce(AddClanChatData(speaker, text), speaker);

    void OnRecvEvent_C_CHAT_NORMAL_NOTIFY(CChatNormalNotify notice) => Announce(AddNormalLink(notice));

    void OnRecvEvent_C_CHAT_NORMAL_NOTICE(CChatNormalNotice notice) => Announce(AddNormalNotice(notice.msg ?? ""));

    void OnRecvEvent_KICK_BY_TOOL_CHAT() => ShowNotice(Texts.KickedByOperator, CallBack_OnPopupClickEvent);

    void OnRecvEvent_C_MISSION_CONNECTION_REFRESH_RES() => OnRecieveCMissionConnectionRefreshRes?.Invoke(this);

    void OnRecvEvent_C_MISSION_CONNECTION_RESET_NOTI() => OnRecieveCMissionConnectionResetNoti?.Invoke(this);

    void OnChattingConnectEvent(TCPProtobuf sender, string ip, int port)
    {
        AddLocalSystemChattingData(Str(Texts.ChatConnected));
        m_TCPChatting.Send_AUTH_REQ(
            ms_UserIdx,
            OnRecv_AUTH_RES,
            OnRecv_AUTH_RES_FAILED,
            OnRecv_AUTH_RES_FAILED_DUP,
            OnRecv_AUTH_RES_FAILED_MAX
        );
    }

    void OnRecv_AUTH_RES()
    {
        // Refilled on success, so a later run of full servers gets all its retries again.
        m_SendChatCount = ServerFullRetries;
        m_TCPChatting.Send_C_LOGIN_REQ(OnRecvEvent_LOGIN_RES);
    }

    void OnRecv_AUTH_RES_FAILED()
    {
        AddLocalSystemChattingData(Str(Texts.ChatAuthFailed));
        zorMainSystem.ShowOKOnlyPopup(OnPopupClickEvent_AUTH_RES_FAILED, Str(Texts.Error), Str(Texts.ChatAuthFailed));
    }

    void OnRecv_AUTH_RES_FAILED_DUP(AuthResFailedDup answer)
    {
        // Closed before the notice, so the connection does not stay up while the player reads it.
        m_TCPChatting.DisConnect();
        ShowNotice(Texts.DuplicateLogin, OnPopupClickEvent_AUTH_RES_FAILED);
    }

    void OnRecv_AUTH_RES_FAILED_MAX()
    {
        if (m_SendChatCount <= 0)
            return;
        // A retry is spent only when a server was listed and drawn.
        if (ConnectToAnyChattingServer())
            m_SendChatCount--;
    }

    void OnRecvEvent_LOGIN_RES(CLoginRes answer)
    {
        if (answer.result != CLoginRes.C_LOGIN_RES_RESULT.CAHT_LOGIN_SUCCESS)
        {
            ShowRefusal(Texts.ServerLoginFailed);
            return;
        }
        // The draw leaves out the highest channel, which only the player can choose.
        ms_Channel_Limit = answer.channel_limit;
        // With a limit of 10 this gives 1 to 9. It is stored before the request because the
        // answer's handler reads the channel from here.
        ms_Channel = Dice.Game.Range(1, ms_Channel_Limit);
        m_TCPChatting.Send_C_CHANNEL_CHOICE_REQ(ms_Channel, OnRecvEvent_CHANNEL_CHOICE_RES);
    }

    void OnRecvEvent_TCPChattingConnectCheck(bool notConnected)
    {
        // Reachability comes first: an unreachable host gets a notice and no reconnect.
        if (!Http.IsReachable($"http://{m_TCPChatting.m_IP}"))
            ShowNotice(Texts.NetworkUnreachable);
        else if (notConnected)
            ReconnectChat();
    }

    void OnRecvEvent_C_RAID_INVITE_NOTI(CRaidInviteNoti invitation)
    {
        // A new object replaces the last invitation, so only the latest is kept. It is stored
        // before the event, so subscribers can read it.
        ms_RaidInviteNoti = new InviteNoti
        {
            m_InviteType = InviteNoti.InviteType.Chat,
            m_StageID = invitation.stage_id,
            m_Nickname = invitation.nickname ?? "",
            m_IP = invitation.ip ?? "",
            m_Port = invitation.port,
            m_Room_Index = (int)invitation.room_index,
        };
        OnRecieveCRaidInviteNoti?.Invoke(this, invitation);
    }

    /// <summary>
    /// Connects directly, neither checking nor spending m_ReConnectCount, whereas DoReConnect acts
    /// only when that count is 0.
    /// </summary>
    void ReconnectChat() => m_TCPChatting.OrNull()?.DoConnect(m_TCPChatting.m_IP, m_TCPChatting.m_Port);

    void Announce(ChattingData line, ulong? speaker = null)
    {
        // Without a speaker, as for links, notices and status lines, the line keeps the index it
        // already has. An index of 0 still counts as given.
        line.m_UserIdx = speaker ?? line.m_UserIdx;
        OnRecieveChat?.Invoke(this, line);
    }

    /// <summary>Either button quits the game.</summary>
    static void OnPopupClickEvent_AUTH_RES_FAILED(zorGUILogic_Popup aSender, ref bool aVisble, bool aOK) =>
        zorMainSystem.ms_ShutDown = true;

    /// <summary>Either button quits the game.</summary>
    static void CallBack_OnPopupClickEvent(zorGUILogic_Popup aSender, ref bool aVisble, bool aOK) =>
        zorMainSystem.ms_ShutDown = true;
}
