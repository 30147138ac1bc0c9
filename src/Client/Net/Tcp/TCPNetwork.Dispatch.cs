/*
 * Routes each received envelope to the handler slot for its message id. MessageProcess checks the
 * envelope, looks its id up in Receivers and calls the Receiver found there; in the rows that Row
 * builds, Read decodes and logs the body before the slot is called. The Send_ methods fill many of
 * these slots with the handlers for their answers, and a null slot lets its message pass unheard.
 * Nothing here empties a slot after a call, so the same handler also hears the next message of
 * that kind.
 */
using zo;

namespace Dronefall.Client;

public sealed partial class TCPNetwork
{
    /// <summary>
    /// The body comes undecoded, so that receivers for different message types fit into one table.
    /// </summary>
    delegate void Receiver(TCPNetwork network, byte[] body);

    /// <summary>
    /// Two rows with the same id would make the Dictionary constructor throw while the class is
    /// being initialised, and the class could then not be used. The two heartbeats are answered by
    /// sending one back. KICK_BY_TOOL_CHAT is entered by its bare id, so its body is neither
    /// decoded nor logged. Rows that ignore the message still decode it, so a broken body stops
    /// them as well.
    /// </summary>
    static readonly Dictionary<MID, Receiver> Receivers = new([
        Row<Heartbeat>((n, _) => n.Send_HEARTBEAT(CallBack_OnRecv_HEARTBEAT_FAIL)),
        Row<RPlayHeartBeat>((n, _) => n.Send_R_PLAY_HEARTBEAT(CallBack_OnRecv_R_PLAY_HEARTBEAT_FAIL)),
        new(MID.KICK_BY_TOOL_CHAT, (n, _) => n.OnRecv_KICK_BY_TOOL_CHAT?.Invoke()),
        Row<HeartbeatFail>((n, _) => n.OnRecv_HEARTBEAT_FAIL?.Invoke()),
        Row<AuthRes>((n, _) => n.OnRecv_AUTH_RES?.Invoke()),
        Row<AuthResFailed>((n, _) => n.OnRecv_AUTH_RES_FAILED?.Invoke()),
        Row<AuthResFailedDup>((n, m) => n.OnRecv_AUTH_RES_FAILED_DUP?.Invoke(m)),
        Row<AuthResFailedMax>((n, _) => n.OnRecv_AUTH_RES_FAILED_MAX?.Invoke()),
        Row<CMissionConnectionRefreshRes>((n, _) => n.OnRecv_C_MISSION_CONNECTION_REFRESH_RES?.Invoke()),
        Row<CLoginRes>((n, m) => n.OnRecv_LOGIN_RES?.Invoke(m)),
        Row<CChannelChoiceRes>((n, m) => n.OnRecv_CHANNEL_CHOICE_RES?.Invoke(m)),
        Row<CChatNormalMsg>((n, m) => n.RaiseChatLine(m)),
        Row<CChatClanMsg>((n, m) => n.RaiseClanLine(m)),
        Row<CRaidInviteNoti>((n, m) => n.OnRecv_C_RAID_INVITE_NOTI?.Invoke(m)),
        Row<CChatNormalNotice>((n, m) => n.OnRecv_C_CHAT_NORMAL_NOTICE?.Invoke(m)),
        Row<CChatNormalNotify>((n, m) => n.OnRecv_C_CHAT_NORMAL_NOTIFY?.Invoke(m)),
        Row<CMissionConnectionResetNoti>((n, _) => n.OnRecv_C_MISSION_CONNECTION_RESET_NOTI?.Invoke()),
        Row<RLoginRes>((n, m) => n.OnRecv_R_LOGIN_RES?.Invoke(m)),
        Row<RRoomMakeRes>((n, m) => n.OnRecv_R_ROOM_MAKE_RES?.Invoke(m)),
        Row<RRoomOpenNoti>((n, m) => n.OnRecv_R_ROOM_OPEN_NOTI?.Invoke(m)),
        Row<RRoomInviteRes>((n, m) => n.OnRecv_R_ROOM_INVITE_RES?.Invoke(m)),
        Row<RRoomInviteNoti>((n, m) => n.OnRecv_R_ROOM_INVITE_NOTI?.Invoke(m)),
        Row<RRoomInviteApplyRes>((n, m) => n.OnRecv_R_ROOM_INVITE_APPLY_RES?.Invoke(m)),
        Row<RRoomInviteRefuseNoti>((n, m) => n.OnRecv_R_ROOM_INVITE_REFUSE_NOTI?.Invoke(m)),
        Row<RRoomJoinNoti>((n, m) => n.OnRecv_R_ROOM_JOIN_NOTI?.Invoke(m)),
        Row<RRoomInfoNoti>((n, m) => n.OnRecv_R_ROOM_INFO_NOTI?.Invoke(m)),
        Row<RRoomLeaveTimeNoti>((n, m) => n.OnRecv_R_ROOM_LEAVE_TIME_NOTI?.Invoke(m)),
        Row<RRoomLeaveNoti>((n, m) => n.OnRecv_R_ROOM_LEAVE_NOTI?.Invoke(m)),
        Row<RRoomMasterChangeNoti>((n, m) => n.OnRecv_R_ROOM_MASTER_CHANGE_NOTI?.Invoke(m)),
        Row<RRoomKickNoti>((n, m) => n.OnRecv_R_ROOM_KICK_NOTI?.Invoke(m)),
        Row<RRoomLeaveRes>((n, m) => n.OnRecv_R_ROOM_LEAVE_RES?.Invoke(m)),
        Row<RRoomChangeSettingRes>((n, m) => n.OnRecv_R_ROOM_CHANGE_SETTING_RES?.Invoke(m)),
        Row<RRoomChangeSettingNoti>((n, m) => n.OnRecv_R_ROOM_CHANGE_SETTING_NOTI?.Invoke(m)),
        Row<RRoomChatNoti>((n, m) => n.OnRecv_R_ROOM_CHAT_NOTI?.Invoke(m)),
        Row<RRoomReadyRes>((n, m) => n.OnRecv_R_ROOM_READY_RES?.Invoke(m)),
        Row<RRoomReadyNoti>((n, m) => n.OnRecv_R_ROOM_READY_NOTI?.Invoke(m)),
        Row<RRoomStartResFailed>((n, m) => n.OnRecv_R_ROOM_START_RES_FAILED?.Invoke(m)),
        Row<RRoomStartNoti>((n, m) => n.OnRecv_R_ROOM_START_NOTI?.Invoke(m)),
        Row<RPlayLoadingDoneNoti>((n, m) => n.OnRecv_R_PLAY_LOADING_DONE_NOTI?.Invoke(m)),
        Row<RPlayData>((n, m) => n.OnRecv_R_PLAY_DATA?.Invoke(m)),
        Row<VS1PlayData>((n, m) => n.OnRecv_VS1_PLAY_DATA?.Invoke(m)),
        Row<RPlayMasterChangeNoti>((n, m) => n.OnRecv_R_PLAY_MASTER_CHANGE_NOTI?.Invoke(m)),
        Row<RPlayLeaveNoti>((n, m) => n.OnRecv_R_PLAY_LEAVE_NOTI?.Invoke(m)),
        Row<RRoomReadyCancelRes>((n, m) => n.OnRecv_R_ROOM_READY_CANCEL_RES?.Invoke(m)),
        Row<RRoomReadyCancelNoti>((n, m) => n.OnRecv_R_ROOM_READY_CANCEL_NOTI?.Invoke(m)),
        Row<RPlayEndNoti>((n, m) => n.OnRecv_R_PLAY_END_NOTI?.Invoke(m)),
        Row<RPlayEndNotiTimeout>((n, m) => n.OnRecv_R_PLAY_END_NOTI_TIMEOUT?.Invoke(m)),
        Row<RJoinRes>((n, m) => n.OnRecv_R_JOIN_RES?.Invoke(m)),
        Row<RJoinQuickRes>((n, m) => n.OnRecv_R_JOIN_QUICK_RES?.Invoke(m)),
        Row<RJoinChatRes>((n, _) => n.OnRecv_R_JOIN_CHAT_RES?.Invoke()),
        Row<RFriendAddRes>((n, m) => n.OnRecv_R_FRIEND_ADD_RES?.Invoke(m)),
    ]);

    /// <summary>Hands an envelope's message to its slot. A body that does not decode throws, and reaches nobody.</summary>
    public void MessageProcess(TCPProtobuf sender, TMessage? envelope)
    {
        if (envelope == null)
            return;
        // Only null is refused here, and for unknown ids as well; an empty array goes on to the
        // receiver.
        var body = envelope.data ?? throw new InvalidDataException($"{envelope.msgID} came without a body.");
        // Undoes what the join requests of this class set. It runs before decoding, so the value
        // is reset even when the body then fails to decode.
        if (envelope.msgID == MID.R_ROOM_READY_NOTI)
            zorGlobalData.ms_RaidServerEnterType = zorGlobalData.RaidServerEnterType.None;

        // Outside the test client VS1_PLAY_DATA fails the second test and ends in the else branch
        // like an id without a row: a log line at most, and no exception.
        if (
            Receivers.TryGetValue(envelope.msgID, out var receive)
            && (envelope.msgID != MID.VS1_PLAY_DATA || HearsTestServer)
        )
            receive(this, body);
        else if (TCPProtobuf.ms_WriteLog)
            Log.Info(string.Format(TCPRecvLog, "NONE", $"알수 없는 패킷 : {envelope.msgID}"));
    }

    /// <summary>
    /// Only the real-play test client reads the one-vs-one packets, which its test server sends; to the game they are
    /// as unknown as every other one-vs-one message, so that no server can put packets into a battle that way.
    /// </summary>
    /// <remarks>
    /// How the test server's packets reach the test client is ours to choose: the client joins its server over the
    /// raid connection, so it hears the packets of its test game there.
    /// </remarks>
    static bool HearsTestServer => zorMainSystem.ms_StartType == zorMainSystem.StartType.ToolReal;

    /// <summary>
    /// Takes the key from the message type, so that id and decoder cannot disagree: a row for
    /// CLoginRes is entered under the id that WireSchema gives CLoginRes, and decodes its body as
    /// CLoginRes.
    /// </summary>
    static KeyValuePair<MID, Receiver> Row<T>(Action<TCPNetwork, T> raise)
        where T : WireMessage =>
        new(WireSchema.IdOf(typeof(T)), (network, body) => raise(network, network.Read<T>(body)));

    T Read<T>(byte[] body)
        where T : WireMessage
    {
        var message = m_Tcp.serializer_.Decode<T>(body);
        // Logs before the slot is called, so this line stands ahead of those for requests that the
        // handler sends in reply.
        LogReceived(message);
        return message;
    }

    /// <summary>
    /// The slot gets the message as it came, nulls included; OnRecvEvent_ChattingNoti then gets an
    /// empty string in place of a null nickname or msg.
    /// </summary>
    void RaiseChatLine(CChatNormalMsg line)
    {
        OnRecv_CHAT_NORMAL_MSG?.Invoke(line);
        OnRecvEvent_ChattingNoti?.Invoke(line.nickname ?? "", line.msg ?? "", line.user_idx);
    }

    /// <summary>
    /// Here the notification takes user_idx first and no nickname, unlike the one for normal chat.
    /// </summary>
    void RaiseClanLine(CChatClanMsg line)
    {
        OnRecv_CHAT_CLAN_MSG?.Invoke(line);
        OnRecvEvent_ClanNoti?.Invoke(line.user_idx, line.msg ?? "");
    }
}
