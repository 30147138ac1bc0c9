using zo;

namespace Dronefall.Client;

// Each slot holds one handler: assign it, never add to it. A disconnect clears none of them.
public sealed partial class TCPNetwork
{
    public delegate void OnRecvEvent_ChattingNotiEvent(string nickname, string message, ulong userIdx);
    public delegate void OnRecvEvent_ClanNotiEvent(ulong userIdx, string message);

    // Both connections
    public Action? OnRecv_AUTH_RES;
    public Action? OnRecv_AUTH_RES_FAILED;
    public Action<AuthResFailedDup>? OnRecv_AUTH_RES_FAILED_DUP;
    public Action? OnRecv_AUTH_RES_FAILED_MAX;
    public Action? OnRecv_HEARTBEAT_FAIL;

    // Chat
    public OnRecvEvent_ChattingNotiEvent? OnRecvEvent_ChattingNoti;
    public OnRecvEvent_ClanNotiEvent? OnRecvEvent_ClanNoti;
    public Action<CLoginRes>? OnRecv_LOGIN_RES;
    public Action<CChannelChoiceRes>? OnRecv_CHANNEL_CHOICE_RES;
    public Action<CChatNormalMsg>? OnRecv_CHAT_NORMAL_MSG;
    public Action<CChatClanMsg>? OnRecv_CHAT_CLAN_MSG;
    public Action<CChatNormalNotify>? OnRecv_C_CHAT_NORMAL_NOTIFY;
    public Action<CChatNormalNotice>? OnRecv_C_CHAT_NORMAL_NOTICE;
    public Action? OnRecv_C_MISSION_CONNECTION_REFRESH_RES;
    public Action? OnRecv_C_MISSION_CONNECTION_RESET_NOTI;
    public Action<CRaidInviteNoti>? OnRecv_C_RAID_INVITE_NOTI;
    public Action? OnRecv_KICK_BY_TOOL_CHAT;

    // Raid
    public Action<RLoginRes>? OnRecv_R_LOGIN_RES;
    public Action<RRoomMakeRes>? OnRecv_R_ROOM_MAKE_RES;
    public Action<RRoomOpenNoti>? OnRecv_R_ROOM_OPEN_NOTI;
    public Action<RRoomInviteRes>? OnRecv_R_ROOM_INVITE_RES;
    public Action<RRoomInviteNoti>? OnRecv_R_ROOM_INVITE_NOTI;
    public Action<RRoomInviteApplyRes>? OnRecv_R_ROOM_INVITE_APPLY_RES;
    public Action<RRoomInviteRefuseNoti>? OnRecv_R_ROOM_INVITE_REFUSE_NOTI;
    public Action<RRoomJoinNoti>? OnRecv_R_ROOM_JOIN_NOTI;
    public Action<RRoomInfoNoti>? OnRecv_R_ROOM_INFO_NOTI;
    public Action<RRoomLeaveTimeNoti>? OnRecv_R_ROOM_LEAVE_TIME_NOTI;
    public Action<RRoomLeaveNoti>? OnRecv_R_ROOM_LEAVE_NOTI;
    public Action<RRoomMasterChangeNoti>? OnRecv_R_ROOM_MASTER_CHANGE_NOTI;
    public Action<RRoomKickNoti>? OnRecv_R_ROOM_KICK_NOTI;
    public Action<RRoomLeaveRes>? OnRecv_R_ROOM_LEAVE_RES;
    public Action<RRoomChangeSettingRes>? OnRecv_R_ROOM_CHANGE_SETTING_RES;
    public Action<RRoomChangeSettingNoti>? OnRecv_R_ROOM_CHANGE_SETTING_NOTI;
    public Action<RRoomChatNoti>? OnRecv_R_ROOM_CHAT_NOTI;
    public Action<RRoomReadyRes>? OnRecv_R_ROOM_READY_RES;
    public Action<RRoomReadyNoti>? OnRecv_R_ROOM_READY_NOTI;
    public Action<RRoomStartResFailed>? OnRecv_R_ROOM_START_RES_FAILED;
    public Action<RRoomStartNoti>? OnRecv_R_ROOM_START_NOTI;
    public Action<RRoomReadyCancelRes>? OnRecv_R_ROOM_READY_CANCEL_RES;
    public Action<RRoomReadyCancelNoti>? OnRecv_R_ROOM_READY_CANCEL_NOTI;
    public Action<RPlayLoadingDoneNoti>? OnRecv_R_PLAY_LOADING_DONE_NOTI;
    public Action<RPlayData>? OnRecv_R_PLAY_DATA;
    public Action? OnRecv_R_PLAY_HEARTBEAT_FAIL;
    public Action<RPlayMasterChangeNoti>? OnRecv_R_PLAY_MASTER_CHANGE_NOTI;
    public Action<RPlayLeaveNoti>? OnRecv_R_PLAY_LEAVE_NOTI;
    public Action<RPlayEndNoti>? OnRecv_R_PLAY_END_NOTI;
    public Action<RPlayEndNotiTimeout>? OnRecv_R_PLAY_END_NOTI_TIMEOUT;
    public Action<RJoinRes>? OnRecv_R_JOIN_RES;
    public Action<RJoinQuickRes>? OnRecv_R_JOIN_QUICK_RES;
    public Action? OnRecv_R_JOIN_CHAT_RES;
    public Action<RFriendAddRes>? OnRecv_R_FRIEND_ADD_RES;

    // No server sends these
    public Action? OnRecv_KICK_BY_TOOL_RAID;
    public Action<VS1LoginRes>? OnRecv_VS1_LOGIN_RES;
    public Action<VS1PlayReadyRes>? OnRecv_VS1_PLAY_READY_RES;
    public Action<VS1PlayReadyMove>? OnRecv_VS1_PLAY_READY_MOVE;
    public Action<VS1PlayReadyNoti>? OnRecv_VS1_PLAY_READY_NOTI;
    public Action<VS1PlayReadyNone>? OnRecv_VS1_PLAY_READY_NONE;
    public Action<VS1PlayRoomDestroyNoti>? OnRecv_VS1_PLAY_ROOM_DESTROY_NOTI;
    public Action<VS1PlayReadyCancelRes>? OnRecv_VS1_PLAY_READY_CANCEL_RES;
    public Action<VS1PlayStartRes>? OnRecv_VS1_PLAY_START_RES;
    public Action<VS1PlayStartNoti>? OnRecv_VS1_PLAY_START_NOTI;
    public Action? OnRecv_VS1_PLAY_HEARTBEAT_FAIL;
    public Action<VS1PlayMasterChange>? OnRecv_VS1_PLAY_MASTER_CHANGE;
    public Action<VS1PlayLeave>? OnRecv_VS1_PLAY_LEAVE;
    public Action<VS1PlayChatNoti>? OnRecv_VS1_PLAY_CHAT_NOTI;
    public Action<VS1PlayEndNoti>? OnRecv_VS1_PLAY_END_NOTI;
    public Action<VS1PlayData>? OnRecv_VS1_PLAY_DATA;
    public Action<VS1PlayGiveupNoti>? OnRecv_VS1_PLAY_GIVEUP_NOTI;
}
