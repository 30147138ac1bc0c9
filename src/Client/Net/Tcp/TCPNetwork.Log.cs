/*
 * Builds the log lines for requests that are queued and messages that are decoded, leaving out
 * heartbeats and received normal chat. Queue calls LogSent and Read calls LogReceived; both return
 * at once while TCPProtobuf.ms_WriteLog is off, and otherwise join a title made from msgID with a
 * detail chosen by the message's type. A type that matches no case gets an empty detail, so a new
 * message is logged by its id alone until a case is added.
 */
using zo;

namespace Dronefall.Client;

// The developer's log of what is sent and received. No line is built while it is off.
public sealed partial class TCPNetwork
{
    /// <summary>
    /// {0} takes the title, which alone stands inside the colour tag, and {1} the detail. Chat text
    /// goes in as an argument, so braces in it are not read as placeholders.
    /// </summary>
    public const string TCPSendLog = "\t\t <color=#ffa500ff>send TCP {0}</color> {1}";
    public const string TCPRecvLog = "\t\t <color=#00ff00ff>recv TCP {0}</color> {1}";

    /// <summary>What a received battle packet shows in place of its bytes.</summary>
    public const string PlayDataPlaceholder = "(battle packets)";

    /// <summary>
    /// A detail that is not null replaces the text of DescribeSent, even when it is empty. Queue
    /// must have set msgID by now, since the title is read from it.
    /// </summary>
    void LogSent(WireMessage request, string? detail)
    {
        if (!TCPProtobuf.ms_WriteLog || request is Heartbeat or RPlayHeartBeat)
            return;
        var title = request switch
        {
            AuthReq => $"{request.msgID} {Node.Name}",
            CLoginReq => $"{request.msgID}{Node.Name}",
            _ => $"{request.msgID}",
        };
        Log.Info(string.Format(TCPSendLog, title, detail ?? DescribeSent(request)));
    }

    void LogReceived(WireMessage message)
    {
        // Received normal chat is left out, yet received clan chat is logged, and so are the
        // player's own requests for both.
        if (!TCPProtobuf.ms_WriteLog || message is Heartbeat or RPlayHeartBeat or CChatNormalMsg)
            return;
        var title = message is AuthRes or AuthResFailed ? $"{message.msgID} {Node.Name}" : $"{message.msgID}";
        Log.Info(string.Format(TCPRecvLog, title, DescribeReceived(message)));
    }

    /// <summary>
    /// Some fields stay out of the line: an AuthReq shows its user_idx but not its token, an
    /// RPlayData its length but not its bytes, an RPlayEndReq its clear but not its end_info.
    /// Stages 3 and 5 in an RJoinQuickReq come out as [3,5,] because a comma follows each id.
    /// </summary>
    static string DescribeSent(WireMessage request) =>
        request switch
        {
            AuthReq m => $"user_idx: {m.user_idx}",
            CChannelChoiceReq m => $"channel: {m.channel}",
            CChatNormalReq m => $"msg(ChatMessage): {m.msg}",
            CChatClanReq m => $"msg(ChatMessage): {m.msg}",
            RRoomMakeReq m => $"\t stage_id : {m.stage_id}\t open : {m.open}",
            RRoomInviteReq m => $"nickname : {m.nickname}",
            RRoomInviteApplyReq m => $"nickname : {m.nickname}",
            RRoomInviteRefuseReq m => $"nickname : {m.nickname}",
            RRoomKickReq m => $"\t user_idx : {m.user_idx}",
            RPlayData m => $"size: {m.data?.Length}",
            RPlayEndReq m => $"\t clear : {m.clear}",
            RJoinReq m => $"\t stage_id : {m.stage_id}",
            RJoinQuickReq m => $"\t stage_list : [{string.Concat(m.stage_list.Select(id => $"{id},"))}]",
            RJoinChatReq m => $"\t room_index{m.room_index}",
            RFriendAddReq m => $"\t nickname{m.nickname}",
            _ => "",
        };

    /// <summary>
    /// The first case whose type matches gives the text. A received RPlayData shows a fixed text,
    /// without the size that a sent one shows. Four messages go on to a Describe overload, which
    /// the compiler picks by the type of m.
    /// </summary>
    static string DescribeReceived(WireMessage message) =>
        message switch
        {
            AuthRes => "인증 성공",
            AuthResFailed => "인증 실패",
            AuthResFailedDup => "중복 로그인",
            AuthResFailedMax => "유저 가득 참.",
            CLoginRes m => $"\t channel_limit: {m.channel_limit}",
            CChannelChoiceRes m => $"\t result: {m.result}",
            CChatClanMsg m => $"\t msg: {m.msg}\t user_idx: {m.user_idx}",
            CRaidInviteNoti m =>
                $"\t nickname: {m.nickname}\t stage_id: {m.stage_id}\t ip: {m.ip}\t port: {m.port}\t room_index: {m.room_index}",
            CChatNormalNotice m => $"\t msg: {m.msg}",
            CChatNormalNotify m => Describe(m),
            RLoginRes m => $"\t result: {m.result}",
            RRoomMakeRes m => $"\t result: {m.result}",
            RRoomInviteRes m => $"\t nickname: {m.nickname}\t result: {m.result}",
            RRoomInviteNoti m => $"\t nickname: {m.nickname}",
            RRoomInviteApplyRes m => $"\t result: {m.result}\t ip: {m.ip}\t port: {m.port}",
            RRoomInviteRefuseNoti m => $"\t nickname: {m.nickname}",
            RRoomJoinNoti m => Describe(m),
            RRoomInfoNoti m => Describe(m),
            RRoomLeaveNoti m => $"\t user_idx: {m.user_idx}",
            RRoomMasterChangeNoti m => $"\t user_idx: {m.user_idx}",
            RRoomKickNoti m => $"\t user_idx: {m.user_idx}",
            RRoomLeaveRes m => $"\t R_ROOM_LEAVE_RES_RESULT: {m.result}",
            RRoomChangeSettingRes m => $"\t R_ROOM_CHANGE_SETTING_RES_RESULT: {m.result}",
            RRoomChangeSettingNoti m => $"\t user_idx: {m.user_idx}",
            RRoomChatNoti m => $"\t user_idx: {m.user_idx}\t message: {m.message}",
            RRoomReadyRes m => $"\t R_ROOM_READY_RES_RESULT: {m.result}",
            RRoomReadyNoti m => $"\t user_idx: {m.user_idx}",
            RPlayData => $"\t data: {PlayDataPlaceholder}",
            RPlayMasterChangeNoti m => $"\t user_idx: {m.user_idx}",
            RPlayLeaveNoti m => $"\t user_idx: {m.user_idx}",
            RRoomReadyCancelRes m => $"\t R_ROOM_READY_CANCEL_RES_RESULT: {m.result}",
            RRoomReadyCancelNoti m => $"\t user_idx: {m.user_idx}",
            RPlayEndNoti m => Describe(m),
            RJoinRes m => $"\t R_JOIN_RES_RESULT: {m.result}\t ip: {m.ip}\t port: {m.port}",
            RJoinQuickRes m => $"\t R_JOIN_QUICK_RES_RESULT: {m.result}\t ip: {m.ip}\t port: {m.port}",
            RFriendAddRes m => $"\t R_FRIEND_ADD_RES_RESULT: {m.result}",
            _ => "",
        };

    /// <summary>
    /// The last label reads notify_type, but what it shows is value1.
    /// </summary>
    static string Describe(CChatNormalNotify notice) =>
        $"\t user_idx: {notice.user_idx}\t character_type: {notice.character_type}\t nickname: {notice.nickname}"
        + $"\t path_type: {notice.path_type}\t item_type: {notice.item_type}\t item_id: {notice.item_id}"
        + $"\t notify_type: {notice.value1}";

    /// <summary>
    /// When user_info is null, the three labels stay and their values are blank, so the log line
    /// does not throw.
    /// </summary>
    static string Describe(RRoomJoinNoti notice) =>
        $"\t user_info.nickname: {notice.user_info?.nickname}\t user_info.user_idx: {notice.user_info?.user_idx}"
        + $"\t user_info.character_type: {notice.user_info?.character_type}";

    /// <summary>
    /// An empty user_info_list leaves the line ending after the UserInfoList label; otherwise each
    /// user adds one bracketed group.
    /// </summary>
    static string Describe(RRoomInfoNoti room) =>
        $"\t stage_id: {room.stage_id}\t UserInfoList : "
        + string.Concat(
            room.user_info_list.Select(user =>
                $"\t (nickname: {user.nickname}\t user_idx: {user.user_idx}\t character_type: {user.character_type})"
            )
        );

    /// <summary>
    /// The groups follow one another without a separator, so two entries in end_info give two
    /// bracketed groups side by side.
    /// </summary>
    static string Describe(RPlayEndNoti verdict) =>
        $"\t clear: {verdict.clear}\t end_info: "
        + string.Concat(
            verdict.end_info.Select(end =>
                $"( user_idx:{end.user_idx} bonus: {end.bonus} damage: {end.damage} rate: {end.rate} score: {end.score})"
            )
        );
}
