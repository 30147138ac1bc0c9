/*
 * Declares the callback slots through which one TCPNetwork connection hands its messages to the
 * code that owns it, and the delegate types that fix what a handler receives. The slots are
 * instance fields, so the chat and the raid connection each carry a set of their own, and wiring
 * one leaves the other untouched. A slot is null until it is assigned, and DoInit touches none of
 * those here. TCPObject assigns handlers for unrequested chat messages once, in WireChat, and
 * hands over handlers for answers as arguments of the request, as with Send_AUTH_REQ.
 */
using zo;

namespace Dronefall.Client;

// Each slot holds one handler: assign it, never add to it. A disconnect clears none of them.
public sealed partial class TCPNetwork
{
    /// <summary>
    /// The speaker's index comes last here but first in the clan type below. TCPObject assigns its
    /// handlers as plain methods, so a change to either parameter list must be made in the matching
    /// handler too, or the build stops.
    /// </summary>
    public delegate void OnRecvEvent_ChattingNotiEvent(string nickname, string message, ulong userIdx);
    /// <summary>
    /// No nickname is passed, so TCPObject's handler gives the index and the text to
    /// AddClanChatData. The ending Event keeps this type apart from the field OnRecvEvent_ClanNoti,
    /// because a class cannot hold a type and a field of one name.
    /// </summary>
    public delegate void OnRecvEvent_ClanNotiEvent(ulong userIdx, string message);

    // One type a slot, named after it, that takes what the slot's message brings.
    public delegate void OnRecvEvent_None();
    /// <summary>
    /// C# tells delegate types apart by name, not by shape. A method or lambda that takes an
    /// AuthResFailedDup fits here, but a stored Action&lt;AuthResFailedDup&gt; does not convert by
    /// itself.
    /// </summary>
    public delegate void OnRecvEvent_AUTH_RES_FAILED_DUP(AuthResFailedDup message);
    /// <summary>
    /// Success and refusal both come through this one type, so the handler has to read the result
    /// before it uses anything else. TCPObject stops early unless the result is CAHT_LOGIN_SUCCESS.
    /// </summary>
    public delegate void OnRecvEvent_LOGIN_RES(CLoginRes message);
    /// <summary>
    /// TCPObject's handler takes only the result from this message; the channel number it announces
    /// comes from ms_Channel, which was set before the request went out.
    /// </summary>
    public delegate void OnRecvEvent_CHANNEL_CHOICE_RES(CChannelChoiceRes message);
    public delegate void OnRecvEvent_CHAT_NORMAL_MSG(CChatNormalMsg message);
    public delegate void OnRecvEvent_CHAT_CLAN_MSG(CChatClanMsg message);
    public delegate void OnRecvEvent_C_CHAT_NORMAL_NOTIFY(CChatNormalNotify message);
    public delegate void OnRecvEvent_C_CHAT_NORMAL_NOTICE(CChatNormalNotice message);
    /// <summary>
    /// TCPObject copies the invitation into ms_RaidInviteNoti and then passes this same message
    /// object on to its own subscribers.
    /// </summary>
    public delegate void OnRecvEvent_C_RAID_INVITE_NOTI(CRaidInviteNoti message);
    /// <summary>
    /// The raid handler splits this answer by result: R_LOGIN_SUCCESS and R_LOGIN_NONE end the
    /// login for the window that asked, R_LOGIN_ROOM_NONE goes to RepeatEntry, and other values
    /// show a refusal.
    /// </summary>
    public delegate void OnRecvEvent_R_LOGIN_RES(RLoginRes message);
    public delegate void OnRecvEvent_R_ROOM_MAKE_RES(RRoomMakeRes message);
    public delegate void OnRecvEvent_R_ROOM_OPEN_NOTI(RRoomOpenNoti message);
    public delegate void OnRecvEvent_R_ROOM_INVITE_RES(RRoomInviteRes message);
    public delegate void OnRecvEvent_R_ROOM_INVITE_NOTI(RRoomInviteNoti message);
    public delegate void OnRecvEvent_R_ROOM_INVITE_APPLY_RES(RRoomInviteApplyRes message);
    public delegate void OnRecvEvent_R_ROOM_INVITE_REFUSE_NOTI(RRoomInviteRefuseNoti message);
    public delegate void OnRecvEvent_R_ROOM_JOIN_NOTI(RRoomJoinNoti message);
    public delegate void OnRecvEvent_R_ROOM_INFO_NOTI(RRoomInfoNoti message);
    public delegate void OnRecvEvent_R_ROOM_LEAVE_TIME_NOTI(RRoomLeaveTimeNoti message);
    public delegate void OnRecvEvent_R_ROOM_LEAVE_NOTI(RRoomLeaveNoti message);
    public delegate void OnRecvEvent_R_ROOM_MASTER_CHANGE_NOTI(RRoomMasterChangeNoti message);
    public delegate void OnRecvEvent_R_ROOM_KICK_NOTI(RRoomKickNoti message);
    public delegate void OnRecvEvent_R_ROOM_LEAVE_RES(RRoomLeaveRes message);
    public delegate void OnRecvEvent_R_ROOM_CHANGE_SETTING_RES(RRoomChangeSettingRes message);
    public delegate void OnRecvEvent_R_ROOM_CHANGE_SETTING_NOTI(RRoomChangeSettingNoti message);
    public delegate void OnRecvEvent_R_ROOM_CHAT_NOTI(RRoomChatNoti message);
    public delegate void OnRecvEvent_R_ROOM_READY_RES(RRoomReadyRes message);
    public delegate void OnRecvEvent_R_ROOM_READY_NOTI(RRoomReadyNoti message);
    /// <summary>
    /// Among these slots a room start has only this failure and the start notice, so code that
    /// waits for a start has to watch both.
    /// </summary>
    public delegate void OnRecvEvent_R_ROOM_START_RES_FAILED(RRoomStartResFailed message);
    public delegate void OnRecvEvent_R_ROOM_START_NOTI(RRoomStartNoti message);
    public delegate void OnRecvEvent_R_ROOM_READY_CANCEL_RES(RRoomReadyCancelRes message);
    public delegate void OnRecvEvent_R_ROOM_READY_CANCEL_NOTI(RRoomReadyCancelNoti message);
    public delegate void OnRecvEvent_R_PLAY_LOADING_DONE_NOTI(RPlayLoadingDoneNoti message);
    public delegate void OnRecvEvent_R_PLAY_DATA(RPlayData message);
    public delegate void OnRecvEvent_R_PLAY_MASTER_CHANGE_NOTI(RPlayMasterChangeNoti message);
    public delegate void OnRecvEvent_R_PLAY_LEAVE_NOTI(RPlayLeaveNoti message);
    public delegate void OnRecvEvent_R_PLAY_END_NOTI(RPlayEndNoti message);
    /// <summary>
    /// A timeout has a message class of its own, so a handler for R_PLAY_END_NOTI cannot be
    /// assigned here. Code that must react to both endings fills both slots.
    /// </summary>
    public delegate void OnRecvEvent_R_PLAY_END_NOTI_TIMEOUT(RPlayEndNotiTimeout message);
    public delegate void OnRecvEvent_R_JOIN_RES(RJoinRes message);
    public delegate void OnRecvEvent_R_JOIN_QUICK_RES(RJoinQuickRes message);
    public delegate void OnRecvEvent_R_FRIEND_ADD_RES(RFriendAddRes message);
    public delegate void OnRecvEvent_VS1_LOGIN_RES(VS1LoginRes message);
    public delegate void OnRecvEvent_VS1_PLAY_READY_RES(VS1PlayReadyRes message);
    public delegate void OnRecvEvent_VS1_PLAY_READY_MOVE(VS1PlayReadyMove message);
    public delegate void OnRecvEvent_VS1_PLAY_READY_NOTI(VS1PlayReadyNoti message);
    public delegate void OnRecvEvent_VS1_PLAY_READY_NONE(VS1PlayReadyNone message);
    public delegate void OnRecvEvent_VS1_PLAY_ROOM_DESTROY_NOTI(VS1PlayRoomDestroyNoti message);
    public delegate void OnRecvEvent_VS1_PLAY_READY_CANCEL_RES(VS1PlayReadyCancelRes message);
    public delegate void OnRecvEvent_VS1_PLAY_START_RES(VS1PlayStartRes message);
    public delegate void OnRecvEvent_VS1_PLAY_START_NOTI(VS1PlayStartNoti message);
    public delegate void OnRecvEvent_VS1_PLAY_MASTER_CHANGE(VS1PlayMasterChange message);
    public delegate void OnRecvEvent_VS1_PLAY_LEAVE(VS1PlayLeave message);
    public delegate void OnRecvEvent_VS1_PLAY_CHAT_NOTI(VS1PlayChatNoti message);
    public delegate void OnRecvEvent_VS1_PLAY_END_NOTI(VS1PlayEndNoti message);
    public delegate void OnRecvEvent_VS1_PLAY_DATA(VS1PlayData message);
    public delegate void OnRecvEvent_VS1_PLAY_GIVEUP_NOTI(VS1PlayGiveupNoti message);

    // Both connections
    public OnRecvEvent_None? OnRecv_AUTH_RES;
    /// <summary>
    /// Nothing comes with this outcome, so the wording is up to the handler: chat shows its own
    /// text, and raid ends its login with an error string.
    /// </summary>
    public OnRecvEvent_None? OnRecv_AUTH_RES_FAILED;
    /// <summary>
    /// In both of TCPObject's handlers the connection is closed first. Chat then shows a notice,
    /// and raid reports a failed login to its caller.
    /// </summary>
    public OnRecvEvent_AUTH_RES_FAILED_DUP? OnRecv_AUTH_RES_FAILED_DUP;
    /// <summary>
    /// The two connections answer this differently. Chat draws a server again while m_SendChatCount
    /// lasts; raid disconnects, gets an address from GetRaidServerURL and starts over with the same
    /// callback.
    /// </summary>
    public OnRecvEvent_None? OnRecv_AUTH_RES_FAILED_MAX;
    /// <summary>
    /// CallBack_OnRecv_HEARTBEAT_FAIL has the shape for this slot and only writes to the log.
    /// Reconnecting hangs on the transport's state change instead, in OnNetworkStateEvent.
    /// </summary>
    public OnRecvEvent_None? OnRecv_HEARTBEAT_FAIL;

    // Chat
    public OnRecvEvent_ChattingNotiEvent? OnRecvEvent_ChattingNoti;
    public OnRecvEvent_ClanNotiEvent? OnRecvEvent_ClanNoti;
    public OnRecvEvent_LOGIN_RES? OnRecv_LOGIN_RES;
    public OnRecvEvent_CHANNEL_CHOICE_RES? OnRecv_CHANNEL_CHOICE_RES;
    public OnRecvEvent_CHAT_NORMAL_MSG? OnRecv_CHAT_NORMAL_MSG;
    public OnRecvEvent_CHAT_CLAN_MSG? OnRecv_CHAT_CLAN_MSG;
    public OnRecvEvent_C_CHAT_NORMAL_NOTIFY? OnRecv_C_CHAT_NORMAL_NOTIFY;
    public OnRecvEvent_C_CHAT_NORMAL_NOTICE? OnRecv_C_CHAT_NORMAL_NOTICE;
    /// <summary>
    /// With no message to pass on, TCPObject's handlers for this slot and the next give their
    /// subscribers only the TCPObject itself.
    /// </summary>
    public OnRecvEvent_None? OnRecv_C_MISSION_CONNECTION_REFRESH_RES;
    public OnRecvEvent_None? OnRecv_C_MISSION_CONNECTION_RESET_NOTI;
    public OnRecvEvent_C_RAID_INVITE_NOTI? OnRecv_C_RAID_INVITE_NOTI;
    /// <summary>
    /// TCPObject answers with a notice whose buttons set zorMainSystem.ms_ShutDown, so this message
    /// ends the game once the player clicks.
    /// </summary>
    public OnRecvEvent_None? OnRecv_KICK_BY_TOOL_CHAT;

    // Raid
    public OnRecvEvent_R_LOGIN_RES? OnRecv_R_LOGIN_RES;
    public OnRecvEvent_R_ROOM_MAKE_RES? OnRecv_R_ROOM_MAKE_RES;
    public OnRecvEvent_R_ROOM_OPEN_NOTI? OnRecv_R_ROOM_OPEN_NOTI;
    public OnRecvEvent_R_ROOM_INVITE_RES? OnRecv_R_ROOM_INVITE_RES;
    public OnRecvEvent_R_ROOM_INVITE_NOTI? OnRecv_R_ROOM_INVITE_NOTI;
    public OnRecvEvent_R_ROOM_INVITE_APPLY_RES? OnRecv_R_ROOM_INVITE_APPLY_RES;
    public OnRecvEvent_R_ROOM_INVITE_REFUSE_NOTI? OnRecv_R_ROOM_INVITE_REFUSE_NOTI;
    public OnRecvEvent_R_ROOM_JOIN_NOTI? OnRecv_R_ROOM_JOIN_NOTI;
    public OnRecvEvent_R_ROOM_INFO_NOTI? OnRecv_R_ROOM_INFO_NOTI;
    public OnRecvEvent_R_ROOM_LEAVE_TIME_NOTI? OnRecv_R_ROOM_LEAVE_TIME_NOTI;
    public OnRecvEvent_R_ROOM_LEAVE_NOTI? OnRecv_R_ROOM_LEAVE_NOTI;
    public OnRecvEvent_R_ROOM_MASTER_CHANGE_NOTI? OnRecv_R_ROOM_MASTER_CHANGE_NOTI;
    public OnRecvEvent_R_ROOM_KICK_NOTI? OnRecv_R_ROOM_KICK_NOTI;
    public OnRecvEvent_R_ROOM_LEAVE_RES? OnRecv_R_ROOM_LEAVE_RES;
    public OnRecvEvent_R_ROOM_CHANGE_SETTING_RES? OnRecv_R_ROOM_CHANGE_SETTING_RES;
    public OnRecvEvent_R_ROOM_CHANGE_SETTING_NOTI? OnRecv_R_ROOM_CHANGE_SETTING_NOTI;
    public OnRecvEvent_R_ROOM_CHAT_NOTI? OnRecv_R_ROOM_CHAT_NOTI;
    public OnRecvEvent_R_ROOM_READY_RES? OnRecv_R_ROOM_READY_RES;
    public OnRecvEvent_R_ROOM_READY_NOTI? OnRecv_R_ROOM_READY_NOTI;
    public OnRecvEvent_R_ROOM_START_RES_FAILED? OnRecv_R_ROOM_START_RES_FAILED;
    public OnRecvEvent_R_ROOM_START_NOTI? OnRecv_R_ROOM_START_NOTI;
    public OnRecvEvent_R_ROOM_READY_CANCEL_RES? OnRecv_R_ROOM_READY_CANCEL_RES;
    public OnRecvEvent_R_ROOM_READY_CANCEL_NOTI? OnRecv_R_ROOM_READY_CANCEL_NOTI;
    public OnRecvEvent_R_PLAY_LOADING_DONE_NOTI? OnRecv_R_PLAY_LOADING_DONE_NOTI;
    public OnRecvEvent_R_PLAY_DATA? OnRecv_R_PLAY_DATA;
    /// <summary>
    /// Separate from OnRecv_HEARTBEAT_FAIL, although the callbacks written for the two log the same
    /// text. Filling one leaves the other as it was.
    /// </summary>
    public OnRecvEvent_None? OnRecv_R_PLAY_HEARTBEAT_FAIL;
    public OnRecvEvent_R_PLAY_MASTER_CHANGE_NOTI? OnRecv_R_PLAY_MASTER_CHANGE_NOTI;
    public OnRecvEvent_R_PLAY_LEAVE_NOTI? OnRecv_R_PLAY_LEAVE_NOTI;
    public OnRecvEvent_R_PLAY_END_NOTI? OnRecv_R_PLAY_END_NOTI;
    public OnRecvEvent_R_PLAY_END_NOTI_TIMEOUT? OnRecv_R_PLAY_END_NOTI_TIMEOUT;
    public OnRecvEvent_R_JOIN_RES? OnRecv_R_JOIN_RES;
    public OnRecvEvent_R_JOIN_QUICK_RES? OnRecv_R_JOIN_QUICK_RES;
    /// <summary>
    /// Unlike the two join answers above, this one brings no message, so a handler learns only that
    /// it came.
    /// </summary>
    public OnRecvEvent_None? OnRecv_R_JOIN_CHAT_RES;
    public OnRecvEvent_R_FRIEND_ADD_RES? OnRecv_R_FRIEND_ADD_RES;

    // No server sends these
    public OnRecvEvent_None? OnRecv_KICK_BY_TOOL_RAID;
    public OnRecvEvent_VS1_LOGIN_RES? OnRecv_VS1_LOGIN_RES;
    public OnRecvEvent_VS1_PLAY_READY_RES? OnRecv_VS1_PLAY_READY_RES;
    public OnRecvEvent_VS1_PLAY_READY_MOVE? OnRecv_VS1_PLAY_READY_MOVE;
    public OnRecvEvent_VS1_PLAY_READY_NOTI? OnRecv_VS1_PLAY_READY_NOTI;
    public OnRecvEvent_VS1_PLAY_READY_NONE? OnRecv_VS1_PLAY_READY_NONE;
    public OnRecvEvent_VS1_PLAY_ROOM_DESTROY_NOTI? OnRecv_VS1_PLAY_ROOM_DESTROY_NOTI;
    public OnRecvEvent_VS1_PLAY_READY_CANCEL_RES? OnRecv_VS1_PLAY_READY_CANCEL_RES;
    public OnRecvEvent_VS1_PLAY_START_RES? OnRecv_VS1_PLAY_START_RES;
    public OnRecvEvent_VS1_PLAY_START_NOTI? OnRecv_VS1_PLAY_START_NOTI;
    public OnRecvEvent_None? OnRecv_VS1_PLAY_HEARTBEAT_FAIL;
    public OnRecvEvent_VS1_PLAY_MASTER_CHANGE? OnRecv_VS1_PLAY_MASTER_CHANGE;
    public OnRecvEvent_VS1_PLAY_LEAVE? OnRecv_VS1_PLAY_LEAVE;
    public OnRecvEvent_VS1_PLAY_CHAT_NOTI? OnRecv_VS1_PLAY_CHAT_NOTI;
    public OnRecvEvent_VS1_PLAY_END_NOTI? OnRecv_VS1_PLAY_END_NOTI;
    public OnRecvEvent_VS1_PLAY_DATA? OnRecv_VS1_PLAY_DATA;
    public OnRecvEvent_VS1_PLAY_GIVEUP_NOTI? OnRecv_VS1_PLAY_GIVEUP_NOTI;
}
