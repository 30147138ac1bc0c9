/*
 * Turns the client's calls into request messages and puts them on the connection's queue. Most
 * methods build a message and pass it to one of the two Send helpers, which ask ConnectCheck
 * first, store the answer's handler if there is one, and call Queue to set the id, hand the
 * message to m_Tcp and log it. The handlers wait in the OnRecv_ slots that the Receivers table
 * calls when a message arrives. A slot holds what was last assigned, so a second call before the
 * first answer replaces the first handler.
 */
using Dronefall.Protocol;
using zo;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// True means that the connection was up and the request is queued. A refused request leaves its slot as it was.
public sealed partial class TCPNetwork
{
    public bool Send_AUTH_REQ(
        ulong userIdx,
        OnRecvEvent_None? onAccepted,
        OnRecvEvent_None? onRefused,
        OnRecvEvent_AUTH_RES_FAILED_DUP? onDuplicate,
        OnRecvEvent_None? onServerFull
    )
    {
        // A zero userIdx is turned away before ConnectCheck is asked, and no slot changes.
        if (userIdx == 0)
        {
            Log.Error("AUTH_REQ UserID == 0");
            return false;
        }
        if (!ConnectCheck(reconnect: true))
            return false;
        // Four outcomes need four slots, which the generic Send cannot fill, so its order is
        // repeated here: check, slots, queue. All four are overwritten, so a null argument
        // silences its outcome and does not keep an earlier handler.
        OnRecv_AUTH_RES = onAccepted;
        OnRecv_AUTH_RES_FAILED = onRefused;
        OnRecv_AUTH_RES_FAILED_DUP = onDuplicate;
        OnRecv_AUTH_RES_FAILED_MAX = onServerFull;
        // The proof is worked out from the HttpNetwork.ms_Token of this moment, so that token must
        // be in place before the call.
        Queue(new AuthReq { user_idx = userIdx, token = SessionProof.Of(userIdx, HttpNetwork.ms_Token) }, null);
        return true;
    }

    public bool Send_C_LOGIN_REQ(OnRecvEvent_LOGIN_RES? onAnswer) =>
        Send(new CLoginReq(), ref OnRecv_LOGIN_RES, onAnswer);

    /// <summary>
    /// onFailure hears HEARTBEAT_FAIL, not an answer to this beat. The Receivers table calls this
    /// method for each Heartbeat that arrives, which renews the slot each time.
    /// </summary>
    public bool Send_HEARTBEAT(OnRecvEvent_None? onFailure) =>
        Send(new Heartbeat(), ref OnRecv_HEARTBEAT_FAIL, onFailure);

    public bool Send_C_CHANNEL_CHOICE_REQ(int channel, OnRecvEvent_CHANNEL_CHOICE_RES? onAnswer) =>
        Send(new CChannelChoiceReq { channel = channel }, ref OnRecv_CHANNEL_CHOICE_RES, onAnswer);

    /// <summary>
    /// RaiseChatLine calls this slot for every normal chat line that arrives, so onAnswer hears
    /// more than the reply to this text, until the slot is assigned again.
    /// </summary>
    public bool Send_C_CHAT_NORMAL_REQ(string text, OnRecvEvent_CHAT_NORMAL_MSG? onAnswer) =>
        Send(new CChatNormalReq { msg = text }, ref OnRecv_CHAT_NORMAL_MSG, onAnswer);

    public bool Send_C_CHAT_CLAN_REQ(string text, OnRecvEvent_CHAT_CLAN_MSG? onAnswer) =>
        Send(new CChatClanReq { msg = text }, ref OnRecv_CHAT_CLAN_MSG, onAnswer);

    public bool Send_C_MISSION_CONNECTION_REFRESH() => Send(new CMissionConnectionRefresh());

    public bool Send_R_LOGIN_REQ(OnRecvEvent_R_LOGIN_RES? onAnswer) =>
        Send(new RLoginReq(), ref OnRecv_R_LOGIN_RES, onAnswer);

    public bool Send_R_ROOM_MAKE_REQ(int stageId, bool open, OnRecvEvent_R_ROOM_MAKE_RES? onAnswer) =>
        Send(new RRoomMakeReq { stage_id = stageId, open = open }, ref OnRecv_R_ROOM_MAKE_RES, onAnswer);

    public bool Send_R_ROOM_OPEN_REQ() => Send(new RRoomOpenReq());

    public bool Send_R_ROOM_INVITE_REQ(string nickname, OnRecvEvent_R_ROOM_INVITE_RES? onAnswer) =>
        Send(new RRoomInviteReq { nickname = nickname }, ref OnRecv_R_ROOM_INVITE_RES, onAnswer);

    public bool Send_R_ROOM_INVITE_REFUSE_REQ(string nickname) =>
        Send(new RRoomInviteRefuseReq { nickname = nickname });

    public bool Send_R_ROOM_REFRESH_TIME_REQ() => Send(new RRoomRefreshReq());

    public bool Send_R_ROOM_KICK_REQ(ulong userIdx) => Send(new RRoomKickReq { user_idx = userIdx });

    public bool Send_R_ROOM_LEAVE_REQ(OnRecvEvent_R_ROOM_LEAVE_RES? onAnswer) =>
        Send(new RRoomLeaveReq(), ref OnRecv_R_ROOM_LEAVE_RES, onAnswer);

    public bool Send_R_ROOM_CHAT_REQ(string message) => Send(new RRoomChatReq { message = message });

    public bool Send_R_ROOM_READY_REQ(OnRecvEvent_R_ROOM_READY_RES? onAnswer) =>
        Send(new RRoomReadyReq(), ref OnRecv_R_ROOM_READY_RES, onAnswer);

    public bool Send_R_ROOM_READY_CANCEL_REQ(OnRecvEvent_R_ROOM_READY_CANCEL_RES? onAnswer) =>
        Send(new RRoomReadyCancelReq(), ref OnRecv_R_ROOM_READY_CANCEL_RES, onAnswer);

    /// <summary>
    /// Only a failed start is heard through onFailure. R_ROOM_START_NOTI has a slot of its own,
    /// which this call leaves alone.
    /// </summary>
    public bool Send_R_ROOM_START_REQ(OnRecvEvent_R_ROOM_START_RES_FAILED? onFailure) =>
        Send(new RRoomStartReq(), ref OnRecv_R_ROOM_START_RES_FAILED, onFailure);

    public bool Send_R_PLAY_LOADING_DONE_REQ() => Send(new RPlayLoadingDoneReq());

    public bool Send_R_PLAY_DATA(byte[] data) => Send(new RPlayData { data = data });

    public bool Send_R_PLAY_HEARTBEAT(OnRecvEvent_None? onFailure) =>
        Send(new RPlayHeartBeat(), ref OnRecv_R_PLAY_HEARTBEAT_FAIL, onFailure);

    public bool Send_R_FRIEND_ADD_REQ(string nickname, OnRecvEvent_R_FRIEND_ADD_RES? onAnswer) =>
        Send(new RFriendAddReq { nickname = nickname }, ref OnRecv_R_FRIEND_ADD_RES, onAnswer);

    /// <summary>
    /// Drops the result; a caller that must know whether the packet was queued uses
    /// Send_R_PLAY_DATA.
    /// </summary>
    public void SendRPlayData(byte[] data) => Send_R_PLAY_DATA(data);

    /// <summary>
    /// A packet of the developers' test client, in the frame that their test server reads. Without it the test
    /// client's version, login, chat and start requests would go nowhere, and no test game could ever start.
    /// </summary>
    public bool Send_VS1_PLAY_DATA(byte[] data) => Send(new VS1PlayData { msgID = MID.VS1_PLAY_DATA, data = data });

    /// <summary>The stage only goes into the log: the request has no field for it.</summary>
    public bool Send_R_ROOM_CHANGE_SETTING_REQ(
        int stageId,
        IEnumerable<RaidDroneSetting> drones,
        OnRecvEvent_R_ROOM_CHANGE_SETTING_RES? onAnswer
    )
    {
        var request = new RRoomChangeSettingReq();
        request.drone_list.AddRange(drones);
        // The detail is passed along because DescribeSent has no case for this request and could
        // not know the stage.
        return Send(request, ref OnRecv_R_ROOM_CHANGE_SETTING_RES, onAnswer, $"\t stage_id : {stageId}");
    }

    public bool Send_R_PLAY_END_REQ(bool clear, IEnumerable<RaidPlayEndReq> results)
    {
        var request = new RPlayEndReq { clear = clear };
        request.end_info.AddRange(results);
        return Send(request);
    }

    /// <summary>
    /// The field is unsigned, so roomIndex has to be zero or more to arrive as the same number.
    /// </summary>
    public bool Send_R_JOIN_CHAT_REQ(int roomIndex) => Send(new RJoinChatReq { room_index = (uint)roomIndex });

    public bool Send_R_JOIN_REQ(int stageId, OnRecvEvent_R_JOIN_RES? onAnswer)
    {
        // Set before the request can be queued, and left set when Send returns false.
        // MessageProcess puts it back to None when an R_ROOM_READY_NOTI arrives. The quick join
        // and the invite below follow the same order.
        ms_RaidServerEnterType = RaidServerEnterType.Common;
        return Send(new RJoinReq { stage_id = stageId }, ref OnRecv_R_JOIN_RES, onAnswer);
    }

    public bool Send_R_JOIN_QUICK_REQ(IEnumerable<int> stageIds, OnRecvEvent_R_JOIN_QUICK_RES? onAnswer)
    {
        ms_RaidServerEnterType = RaidServerEnterType.Quick;
        var request = new RJoinQuickReq();
        request.stage_list.AddRange(stageIds);
        return Send(request, ref OnRecv_R_JOIN_QUICK_RES, onAnswer);
    }

    public bool Send_R_ROOM_INVITE_APPLY_REQ(string nickname, OnRecvEvent_R_ROOM_INVITE_APPLY_RES? onAnswer)
    {
        ms_RaidServerEnterType = RaidServerEnterType.Invite;
        return Send(new RRoomInviteApplyReq { nickname = nickname }, ref OnRecv_R_ROOM_INVITE_APPLY_RES, onAnswer);
    }

    /// <summary>The answer's slot takes the handler once the connection is found up, before the request is queued.</summary>
    bool Send<THandler>(WireMessage request, ref THandler slot, THandler handler, string? logDetail = null)
    {
        if (!ConnectCheck(reconnect: true))
            return false;
        // A null handler empties the slot, and the answer is then decoded and logged but reaches
        // nobody. Filling the slot before Queue has it in place before an answer can come.
        slot = handler;
        Queue(request, logDetail);
        return true;
    }

    bool Send(WireMessage request, string? logDetail = null)
    {
        if (!ConnectCheck(reconnect: true))
            return false;
        Queue(request, logDetail);
        return true;
    }

    void Queue(WireMessage request, string? logDetail)
    {
        // GetType gives the concrete type, which the WireMessage parameter hides. The id comes
        // from the same WireSchema lookup that Row uses for received messages, and it must be set
        // before LogSent and m_Tcp.Send, which both read it.
        request.msgID = WireSchema.IdOf(request.GetType());
        // The login's line is written as it goes into the queue, every other request's once it is there.
        var logsFirst = request is AuthReq;
        if (logsFirst)
            LogSent(request, logDetail);
        m_Tcp.Send(request, request.msgID);
        if (!logsFirst)
            LogSent(request, logDetail);
    }
}
