/*
 * Checks the serializer's bytes for chat, raid, agent and one-vs-one messages, and the framing
 * around them. Tables pair a value with its hex; the tests encode the value, compare, decode the
 * hex and compare the object. Further tests give input that the writer would not produce and
 * expect either a normalised rewrite or an `InvalidDataException`. The last ones build records by
 * reflection with `Filled`, so a newly listed class is covered without a row of its own.
 */
using System.Collections;
using zo;

namespace Dronefall.Protocol.Tests;

/// <summary>The bytes of the chat and raid messages.</summary>
public class WireSerializerTests
{
    /// <summary>
    /// One instance serves all the tests here, and the calls pass it whatever they work on: a
    /// value, bytes, a target object or a writer.
    /// </summary>
    static readonly zo_serializer Serializer = new();

    /// <summary>
    /// `IsSubclassOf` keeps the classes below `WireRecord`, direct or not, and leaves out
    /// enumerations and plain types, which `Filled` could not fill field by field at the top level.
    /// The order of the list matters to the two random tests: they draw from one seeded sequence,
    /// so another order gives the types other values.
    /// </summary>
    static IEnumerable<Type> RecordClasses => zo_serializer.Types.Where(type => type.IsSubclassOf(typeof(WireRecord)));

    /// <summary>
    /// `FromHexString` takes hex digits only, so the spaces that separate the bytes are removed
    /// first. An empty text gives an empty array, which stands for a message with no fields; an odd
    /// number of digits throws.
    /// </summary>
    static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>
    /// A tag is the field number times 8 plus the wire type, and numbers go out seven bits at a
    /// time, lowest first. So 10001, the heartbeat id, is 78 * 128 + 17 and becomes 91 4E after the
    /// tag 08. A bit at position 32 needs four groups of zeros, 80 80 80 80, and then 10. A plain
    /// object has no fields and gives no bytes, and a bare enumeration is written as field 1.
    /// </summary>
    static (object Value, string Hex)[] Examples =>
        [
            (new object(), ""),
            (MID.HEARTBEAT, "08 91 4E"),
            (RRoomLeaveRes.R_ROOM_LEAVE_RES_RESULT.R_ROOM_LEAVE_RES_FAILED, "08 02"),
            (new TMessage { msgID = MID.KICK_BY_TOOL_CHAT }, "08 A5 B9 02"),
            (new TMessage { msgID = MID.KICK_BY_TOOL_CHAT, data = [] }, "08 A5 B9 02 12 00"),
            (
                new AuthReq
                {
                    msgID = MID.AUTH_REQ,
                    user_idx = 1UL << 32,
                    token = -1,
                },
                "08 9B 4E 10 80 80 80 80 10 18 FF FF FF FF FF FF FF FF FF 01"
            ),
            (new CChatNormalMsg { msgID = MID.C_CHAT_NORMAL_MSG, msg = "" }, "08 D5 B8 02 10 00 22 00"),
            (new CRaidInviteNoti { msgID = MID.C_RAID_INVITE_NOTI }, "08 E9 B8 02 18 00 28 00 30 00"),
            (
                new RJoinRes
                {
                    msgID = MID.R_JOIN_RES,
                    result = RJoinRes.R_JOIN_RES_RESULT.R_JOIN_RES_RESULT_FAILED_TICKET,
                },
                "08 B2 D5 03 10 05"
            ),
            (new RJoinQuickReq { msgID = MID.R_JOIN_QUICK_REQ, stage_list = { 1, 2 } }, "08 B3 D5 03 10 01 10 02"),
            (new RRoomReadyReq { msgID = MID.R_ROOM_READY_REQ }, "08 93 D5 03"),
            (new RRoomReadyCancelReq { msgID = MID.R_ROOM_READY_CANCEL_REQ }, "08 A3 D5 03"),
            (
                new RRoomReadyRes
                {
                    msgID = MID.R_ROOM_READY_RES,
                    result = RRoomReadyRes.R_ROOM_READY_RES_RESULT.R_ROOM_READY_SUCCESS,
                },
                "08 94 D5 03 10 01"
            ),
            (
                new RRoomReadyCancelRes
                {
                    msgID = MID.R_ROOM_READY_CANCEL_RES,
                    result = RRoomReadyCancelRes.R_ROOM_READY_CANCEL_RES_RESULT.R_ROOM_READY_CANCEL_FAILED,
                },
                "08 A4 D5 03 10 02"
            ),
            (new RRoomReadyNoti { msgID = MID.R_ROOM_READY_NOTI, user_idx = 1234567 }, "08 95 D5 03 10 87 AD 4B"),
            (new RRoomReadyCancelNoti { msgID = MID.R_ROOM_READY_CANCEL_NOTI }, "08 A5 D5 03 10 00"),
            (new RPlayLoadingDoneReq { msgID = MID.R_PLAY_LOADING_DONE_REQ }, "08 9D D5 03"),
            (new RPlayLoadingDoneNoti { msgID = MID.R_PLAY_LOADING_DONE_NOTI }, "08 9E D5 03"),
            (new RRoomInfoNoti { msgID = MID.R_ROOM_INFO_NOTI }, "08 80 D5 03 10 00 18 00 20 00"),
            (
                new RPlayEndReq
                {
                    msgID = MID.R_PLAY_END_REQ,
                    clear = true,
                    end_info =
                    {
                        new()
                        {
                            // This entry becomes 1A 07 08 01 10 64 18 88 27. The damage of 5000 is
                            // 39 * 128 + 8, hence 88 27, which makes the entry seven bytes long:
                            // two for the index, two for the rate and three for the damage.
                            user_idx = 1,
                            rate = 100,
                            damage = 5000,
                        },
                    },
                },
                "08 A7 D5 03 10 01 1A 07 08 01 10 64 18 88 27"
            ),
            (
                new RaidPlayEndNoti
                {
                    user_idx = 1,
                    rate = 60,
                    damage = 12000,
                    score = 1500,
                    time_bonus = 200,
                    item_list =
                    {
                        new() { item_type = 2, amount = 300 },
                    },
                },
                "08 01 10 3C 18 E0 5D 20 DC 0B 28 00 30 C8 01 3A 07 08 02 10 00 18 AC 02"
            ),
            (new RaidPlayEndReq(), "08 00 10 00 18 00"),
            (new RaidPlayEndReq { rate = -1 }, "08 00 10 FF FF FF FF FF FF FF FF FF 01 18 00"),
            (new RaidPlayEndReqAgent(), "08 00 10 00 18 00 20 00"),
            (new RaidPlayEndReward { user_idx = ulong.MaxValue }, "08 FF FF FF FF FF FF FF FF FF 01"),
            (new AgentVS1ReadyCancelReq { msgID = MID.AGENT_VS1_READY_CANCEL_REQ, user_idx = 7 }, "08 95 27 18 07"),
            (new AgentCClanRegister { msgID = MID.AGENT_C_CLAN_REGISTER }, "08 B7 1F 10 00 18 00"),
            (new AgentCClanWithdraw { msgID = MID.AGENT_C_CLAN_WITHDRAW }, "08 B8 1F 10 00 18 00"),
            (new AgentCClanReq { msgID = MID.AGENT_C_CLAN_REQ }, "08 B5 1F 10 00 18 00"),
            (new AgentCClanReq { msgID = MID.AGENT_C_CLAN_REQ, msg = "" }, "08 B5 1F 10 00 18 00 22 00"),
            (
                new AgentCClanMsg
                {
                    msgID = MID.AGENT_C_CLAN_MSG,
                    user_idx = ulong.MaxValue,
                    clan_idx = -1,
                    msg = "abc",
                },
                "08 B6 1F 10 FF FF FF FF FF FF FF FF FF 01 18 FF FF FF FF FF FF FF FF FF 01 22 03 61 62 63"
            ),
            (new AgentCNormalReq { msgID = MID.AGENT_C_NORMAL_REQ }, "08 AB 1F 10 00 20 00"),
            (new AgentCNormalMsg { msgID = MID.AGENT_C_NORMAL_MSG }, "08 AC 1F 10 00 20 00"),
            (
                new AgentCNormalReq
                {
                    msgID = MID.AGENT_C_NORMAL_REQ,
                    nickname = "abc",
                    msg = "abc",
                },
                "08 AB 1F 10 00 1A 03 61 62 63 20 00 2A 03 61 62 63"
            ),
            (
                new AgentCNormalMsg
                {
                    msgID = MID.AGENT_C_NORMAL_MSG,
                    user_idx = 1UL << 63,
                    channel_id = -1,
                    msg = "",
                },
                "08 AC 1F 10 80 80 80 80 80 80 80 80 80 01 20 FF FF FF FF FF FF FF FF FF 01 2A 00"
            ),
            (new AgentCWhisperReq { msgID = MID.AGENT_C_WHISPER_REQ }, "08 AD 1F"),
            (new AgentCWhisperMsg { msgID = MID.AGENT_C_WHISPER_MSG, target_nickname = "" }, "08 AE 1F 22 00"),
            (
                new AgentCWhisperMsg
                {
                    msgID = MID.AGENT_C_WHISPER_MSG,
                    nickname = "abc",
                    msg = "abc",
                    target_nickname = "abc",
                },
                "08 AE 1F 12 03 61 62 63 1A 03 61 62 63 22 03 61 62 63"
            ),
            (new AgentCWhisperReq { msgID = MID.AGENT_C_NORMAL_REQ, nickname = "\uAC00" }, "08 AB 1F 12 03 EA B0 80"),
            (new AgentCNicknameReq { msgID = MID.AGENT_C_NICKNAME_REQ }, "08 B9 17 10 00"),
            (
                new AgentCUserKick { msgID = MID.AGENT_C_USER_KICK, user_idx = ulong.MaxValue },
                "08 A2 1F 10 FF FF FF FF FF FF FF FF FF 01"
            ),
            (
                new AgentCNicknameRes
                {
                    msgID = MID.AGENT_C_NICKNAME_RES,
                    result = AgentCNicknameRes.AGENT_C_NICKNAME_RESULT.AGENT_C_NICKNAME_SUCCESS,
                    user_idx = 5,
                },
                "08 A1 1F 10 01 18 05 28 00 30 00"
            ),
            (
                new AgentCNicknameRes
                {
                    msgID = MID.AGENT_C_NICKNAME_RES,
                    result = AgentCNicknameRes.AGENT_C_NICKNAME_RESULT.AGENT_C_NICKNAME_NONE,
                    user_idx = 5,
                    nickname = "abc",
                    clan_idx = 7,
                    rest_time = -1,
                },
                "08 A1 1F 10 02 18 05 22 03 61 62 63 28 07 30 FF FF FF FF FF FF FF FF FF 01"
            ),
            (new AgentNotice { msgID = MID.AGENT_NOTICE }, "08 85 20"),
            (new AgentNotice { msgID = MID.AGENT_NICKNAME_CHANGE, notice_message = "abc" }, "08 87 20 12 03 61 62 63"),
            (new AgentNotify { msgID = MID.AGENT_NOTIFY }, "08 86 20 10 00 18 00 28 00 30 00 38 00"),
            (
                new AgentNotify
                {
                    msgID = MID.AGENT_NOTIFY,
                    nickname = "",
                    value1 = "",
                },
                "08 86 20 10 00 18 00 22 00 28 00 30 00 38 00 42 00"
            ),
            (
                new AgentNotify
                {
                    msgID = MID.AGENT_NOTIFY,
                    user_idx = ulong.MaxValue,
                    character_type = -1,
                    nickname = "\uAC00",
                    item_id = -1,
                },
                "08 86 20 10 FF FF FF FF FF FF FF FF FF 01 18 FF FF FF FF FF FF FF FF FF 01 22 03 EA B0 80 28 00 30 00"
                    + " 38 FF FF FF FF FF FF FF FF FF 01"
            ),
            (new AgentNicknameChange { msgID = MID.AGENT_NICKNAME_CHANGE, user_idx = 300 }, "08 87 20 10 AC 02"),
            (
                new AgentNicknameChange { msgID = MID.AGENT_NICKNAME_CHANGE, nickname = "\uAC00" },
                "08 87 20 10 00 1A 03 EA B0 80"
            ),
            (new MOPositionTx { pos_x = 1 }, "0D 00 00 80 3F 15 00 00 00 00"),
            (new MOUserJoinNoti { msgID = MID.MO_USER_JOIN_NOTI }, "08 B9 A4 04"),
            (new MOUserOtherNoti { msgID = MID.MO_USER_OTHER_NOTI }, "08 BA A4 04"),
            (new MOUserInfoRes { msgID = MID.MO_USER_INFO_RES }, "08 BC A4 04"),
            (new MOUserInfoReq { msgID = MID.MO_USER_INFO_REQ }, "08 BB A4 04 10 00"),
            (new MOUserInfoResNone { msgID = MID.MO_USER_INFO_RES_NONE }, "08 BD A4 04 10 00"),
            (
                new MOUserInfoResNone { msgID = MID.MO_USER_INFO_RES_NONE, user_idx = ulong.MaxValue },
                "08 BD A4 04 10 FF FF FF FF FF FF FF FF FF 01"
            ),
            (new MOUserInfoTx(), "08 00 18 00 20 00"),
            (
                new MOUserInfoTx
                {
                    user_idx = 1UL << 63,
                    nickname = "",
                    equipment_list = { new() },
                    drone_list = { new() },
                    position = new() { pos_x = 1.5f, pos_y = -2 },
                },
                "08 80 80 80 80 80 80 80 80 80 01 12 00 18 00 20 00 2A 04 08 00 10 00 32 04 08 00 10 00"
                    + " 3A 0A 0D 00 00 C0 3F 15 00 00 00 C0"
            ),
        ];

    /// <summary>The byte forms that the chat, raid-entry and raid-room messages are written in.</summary>
    static (object Value, string Hex)[] MessageForms =>
        [
            (new CLoginReq { msgID = MID.C_LOGIN_REQ }, "08 B1 EA 01"),
            (
                new CLoginRes
                {
                    msgID = MID.C_LOGIN_RES,
                    result = CLoginRes.C_LOGIN_RES_RESULT.CAHT_LOGIN_SUCCESS,
                    channel_limit = -1,
                },
                "08 C1 B8 02 10 01 18 FF FF FF FF FF FF FF FF FF 01"
            ),
            (new CChannelChoiceReq { msgID = MID.C_CHANNEL_CHOICE_REQ }, "08 BB EA 01 10 00"),
            (
                new CChannelChoiceRes
                {
                    msgID = MID.C_CHANNEL_CHOICE_RES,
                    result = CChannelChoiceRes.C_CHANNEL_CHOICE_FAILED_REASON.CHAT_CAHNNEL_CHOICE_SUCCESS,
                },
                "08 CB B8 02 10 01"
            ),
            (new CChatNormalReq { msgID = MID.C_CHAT_NORMAL_REQ }, "08 C5 EA 01"),
            (new CChatClanReq { msgID = MID.C_CHAT_CLAN_REQ, msg = "abc" }, "08 CF EA 01 12 03 61 62 63"),
            (
                new CChatNormalMsg
                {
                    msgID = MID.C_CHAT_NORMAL_MSG,
                    user_idx = 7,
                    nickname = "ab",
                    msg = "hi",
                },
                "08 D5 B8 02 10 07 1A 02 61 62 22 02 68 69"
            ),
            (
                new CChatClanMsg
                {
                    msgID = MID.C_CHAT_CLAN_MSG,
                    user_idx = ulong.MaxValue,
                    msg = "hi",
                },
                "08 DF B8 02 10 FF FF FF FF FF FF FF FF FF 01 1A 02 68 69"
            ),
            (new CChatNormalNotice { msgID = MID.C_CHAT_NORMAL_NOTICE, msg = "hi" }, "08 A6 B9 02 12 02 68 69"),
            (
                new CChatNormalNotify
                {
                    msgID = MID.C_CHAT_NORMAL_NOTIFY,
                    user_idx = 5,
                    character_type = 2,
                    nickname = "ab",
                    path_type = 1,
                    item_type = 8,
                    item_id = 300,
                    value1 = "42",
                },
                "08 A7 B9 02 10 05 18 02 22 02 61 62 28 01 30 08 38 AC 02 42 02 34 32"
            ),
            (new CChatNormalNotify { msgID = MID.C_CHAT_NORMAL_NOTIFY }, "08 A7 B9 02 10 00 18 00 28 00 30 00 38 00"),
            (
                new CChatWhisperReq
                {
                    msgID = MID.C_CHAT_WHISPER_REQ,
                    nickname = "a",
                    msg = "b",
                },
                "08 C6 EA 01 12 01 61 1A 01 62"
            ),
            (new CMissionConnectionRefresh { msgID = MID.C_MISSION_CONNECTION_REFRESH }, "08 F9 EB 01"),
            (new CMissionConnectionRefreshRes { msgID = MID.C_MISSION_CONNECTION_REFRESH_RES }, "08 FA EB 01"),
            (new CMissionConnectionResetNoti { msgID = MID.C_MISSION_CONNECTION_RESET_NOTI }, "08 89 BA 02"),
            (
                new CRaidInviteNoti
                {
                    msgID = MID.C_RAID_INVITE_NOTI,
                    ip = "",
                    port = -1,
                    room_index = uint.MaxValue,
                },
                "08 E9 B8 02 18 00 22 00 28 FF FF FF FF FF FF FF FF FF 01 30 FF FF FF FF 0F"
            ),
            (new RJoinReq { msgID = MID.R_JOIN_REQ }, "08 B1 D5 03 10 00"),
            (
                new RJoinQuickRes
                {
                    msgID = MID.R_JOIN_QUICK_RES,
                    result = RJoinQuickRes.R_JOIN_QUICK_RES_RESULT.R_JOIN_QUICK_RES_RESULT_MOVE,
                    ip = "abc",
                    port = 300,
                },
                "08 B4 D5 03 10 01 1A 03 61 62 63 20 AC 02"
            ),
            (new RJoinChatReq { msgID = MID.R_JOIN_CHAT_REQ, room_index = 7 }, "08 B5 D5 03 10 07"),
            (new RJoinChatRes { msgID = MID.R_JOIN_CHAT_RES }, "08 B6 D5 03"),
            (new RFriendAddReq { msgID = MID.R_FRIEND_ADD_REQ, nickname = "" }, "08 BB D5 03 12 00"),
            (
                new RFriendAddRes
                {
                    msgID = MID.R_FRIEND_ADD_RES,
                    result = RFriendAddRes.R_FRIEND_ADD_RES_RESULT.R_FRIEND_ADD_FAILED_ALREADY,
                },
                "08 BC D5 03 10 04"
            ),
            (new RLoginReq { msgID = MID.R_LOGIN_REQ }, "08 E1 D4 03"),
            (
                new RLoginRes { msgID = MID.R_LOGIN_RES, result = RLoginRes.R_LOGIN_RES_RESULT.R_LOGIN_ROOM_NONE },
                "08 E2 D4 03 10 03"
            ),
            (RLoginRes.R_LOGIN_RES_RESULT.R_LOGIN_SUCCESS, "08 01"),
            (new RRoomMakeReq { msgID = MID.R_ROOM_MAKE_REQ, stage_id = 5 }, "08 EB D4 03 10 05 18 00"),
            (
                new RRoomMakeRes
                {
                    msgID = MID.R_ROOM_MAKE_RES,
                    result = RRoomMakeRes.R_ROOM_MAKE_RES_RESULT.R_ROOM_MAKE_FAILED_TICKET,
                },
                "08 EC D4 03 10 06"
            ),
            (new RRoomOpenReq { msgID = MID.R_ROOM_OPEN_REQ }, "08 ED D4 03"),
            (new RRoomOpenNoti { msgID = MID.R_ROOM_OPEN_NOTI }, "08 EE D4 03"),
            (new RRoomInviteReq { msgID = MID.R_ROOM_INVITE_REQ, nickname = "abc" }, "08 F5 D4 03 12 03 61 62 63"),
            (
                new RRoomInviteRes
                {
                    msgID = MID.R_ROOM_INVITE_RES,
                    nickname = "abc",
                    result = RRoomInviteRes.R_ROOM_INVITE_RES_RESULT.R_ROOM_INVITE_RES_FAILED_NONE,
                },
                "08 F6 D4 03 12 03 61 62 63 18 01"
            ),
            (
                new RRoomInviteNoti
                {
                    msgID = MID.R_ROOM_INVITE_NOTI,
                    nickname = "abc",
                    stage_id = 5,
                },
                "08 F7 D4 03 12 03 61 62 63 18 05"
            ),
            (new RRoomInviteApplyReq { msgID = MID.R_ROOM_INVITE_APPLY_REQ }, "08 F8 D4 03"),
            (
                new RRoomInviteApplyRes
                {
                    msgID = MID.R_ROOM_INVITE_APPLY_RES,
                    result = RRoomInviteApplyRes.R_ROOM_INVITE_APPLY_RES_RESULT.R_ROOM_INVITE_RES_MOVE,
                    ip = "",
                },
                "08 F9 D4 03 10 01 1A 00 20 00"
            ),
            (
                new RRoomInviteApplyRes
                {
                    msgID = MID.R_ROOM_INVITE_APPLY_RES,
                    result = RRoomInviteApplyRes.R_ROOM_INVITE_APPLY_RES_RESULT.R_ROOM_INVITE_RES_NONE,
                },
                "08 F9 D4 03 10 02 20 00"
            ),
            (
                new RRoomInviteRefuseReq { msgID = MID.R_ROOM_INVITE_REFUSE_REQ, nickname = "abc" },
                "08 FA D4 03 12 03 61 62 63"
            ),
            (
                new RRoomInviteRefuseNoti { msgID = MID.R_ROOM_INVITE_REFUSE_NOTI, nickname = "abc" },
                "08 FB D4 03 12 03 61 62 63"
            ),
            (new RRoomJoinNoti { msgID = MID.R_ROOM_JOIN_NOTI }, "08 FF D4 03"),
            (new RRoomLeaveNoti { msgID = MID.R_ROOM_LEAVE_NOTI, user_idx = 5 }, "08 83 D5 03 10 05"),
            (new RRoomMasterChangeNoti { msgID = MID.R_ROOM_MASTER_CHANGE_NOTI }, "08 84 D5 03 10 00"),
            (new RRoomKickReq { msgID = MID.R_ROOM_KICK_REQ }, "08 85 D5 03 10 00"),
            (new RRoomKickNoti { msgID = MID.R_ROOM_KICK_NOTI, user_idx = 300 }, "08 86 D5 03 10 AC 02"),
            (new RRoomLeaveReq { msgID = MID.R_ROOM_LEAVE_REQ }, "08 87 D5 03"),
            (
                new RRoomLeaveRes
                {
                    msgID = MID.R_ROOM_LEAVE_RES,
                    result = RRoomLeaveRes.R_ROOM_LEAVE_RES_RESULT.R_ROOM_LEAVE_RES_SUCCESS,
                },
                "08 88 D5 03 10 01"
            ),
            (
                new RRoomChangeSettingReq
                {
                    msgID = MID.R_ROOM_CHANGE_SETTING_REQ,
                    drone_list =
                    {
                        new() { slot = 1, drone_id = 5 },
                        new() { slot = 2 },
                    },
                },
                "08 89 D5 03 12 04 08 01 10 05 12 04 08 02 10 00"
            ),
            (new RRoomChangeSettingReq { msgID = MID.R_ROOM_CHANGE_SETTING_REQ }, "08 89 D5 03"),
            (
                new RRoomChangeSettingRes
                {
                    msgID = MID.R_ROOM_CHANGE_SETTING_RES,
                    result = RRoomChangeSettingRes.R_ROOM_CHANGE_SETTING_RES_RESULT.R_ROOM_CHANGE_SETTING_FAILED_DRONE,
                },
                "08 8A D5 03 10 02"
            ),
            (
                new RRoomChangeSettingNoti
                {
                    msgID = MID.R_ROOM_CHANGE_SETTING_NOTI,
                    user_idx = 7,
                    drone_list =
                    {
                        new() { slot = 1, drone_id = 5 },
                    },
                    drone_detail_list =
                    {
                        new() { drone_id = 5, level = 10 },
                    },
                },
                "08 8B D5 03 10 07 1A 04 08 01 10 05 22 18 08 05 10 0A 18 00 20 00 28 00 30 00 38 00 40 00 48 00 50 00 58 00 60 00"
            ),
            (new RRoomRefreshReq { msgID = MID.R_ROOM_REFRESH_TIME_REQ }, "08 81 D5 03"),
            (new RRoomLeaveTimeNoti { msgID = MID.R_ROOM_LEAVE_TIME_NOTI }, "08 82 D5 03"),
            (new RRoomChatReq { msgID = MID.R_ROOM_CHAT_REQ, message = "" }, "08 8C D5 03 12 00"),
            (
                new RRoomChatNoti
                {
                    msgID = MID.R_ROOM_CHAT_NOTI,
                    user_idx = 300,
                    message = "abc",
                },
                "08 8D D5 03 10 AC 02 1A 03 61 62 63"
            ),
            (new RRoomLeaveNoti { msgID = MID.R_ROOM_LEAVE_NOTI, user_idx = 5 }, "08 83 D5 03 10 05"),
            (new RRoomMasterChangeNoti { msgID = MID.R_ROOM_MASTER_CHANGE_NOTI }, "08 84 D5 03 10 00"),
            (new RRoomJoinNoti { msgID = MID.R_ROOM_JOIN_NOTI }, "08 FF D4 03"),
            (
                new RRoomInfoNoti
                {
                    msgID = MID.R_ROOM_INFO_NOTI,
                    stage_id = 3,
                    open = true,
                    user_idx = ulong.MaxValue,
                },
                "08 80 D5 03 10 03 18 01 20 FF FF FF FF FF FF FF FF FF 01"
            ),
            (new RRoomChatNoti { msgID = MID.R_ROOM_CHAT_NOTI }, "08 8D D5 03 10 00"),
            // An invitation writes its numbers even at 0, and an address that is set though empty.
            (new AgentCRaidInviteReq { msgID = MID.AGENT_C_RAID_INVITE_REQ }, "08 BF 1F 20 00 30 00 38 00"),
            (
                new AgentCRaidInviteReq { msgID = MID.AGENT_C_RAID_INVITE_REQ, ip = "" },
                "08 BF 1F 20 00 2A 00 30 00 38 00"
            ),
            (
                new AgentCRaidInviteReq
                {
                    msgID = MID.AGENT_C_RAID_INVITE_REQ,
                    port = -1,
                    room_index = uint.MaxValue,
                },
                "08 BF 1F 20 00 30 FF FF FF FF FF FF FF FF FF 01 38 FF FF FF FF 0F"
            ),
            (
                new TestAgentUserListReq { msgID = MID.TEST_AGENT_USER_LIST_REQ, amount = 20 },
                "08 C1 A8 A5 04 10 00 18 14"
            ),
            (new TestAgentUserListRes { msgID = MID.TEST_AGENT_USER_LIST_RES }, "08 C2 A8 A5 04"),
            (
                new TestAgentUserListRes
                {
                    msgID = MID.TEST_AGENT_USER_LIST_RES,
                    user_list =
                    {
                        new(),
                        new()
                        {
                            user_idx = 1,
                            ctype = 2,
                            nickname = "abc",
                        },
                    },
                },
                "08 C2 A8 A5 04 12 04 08 00 10 00 12 09 08 01 10 02 1A 03 61 62 63"
            ),
            (
                new AgentCMissionConnectRefreshReq { msgID = MID.AGENT_C_MISSION_CONNECT_REFRESH_REQ },
                "08 A3 1F 10 00 18 00"
            ),
            (
                new AgentCMissionConnectRefreshReq
                {
                    msgID = MID.AGENT_C_MISSION_CONNECT_REFRESH_REQ,
                    user_idx = 300,
                    elapsed_time = 60000,
                },
                "08 A3 1F 10 AC 02 18 E0 D4 03"
            ),
            (
                new AgentCMissionConnectRefreshReq
                {
                    msgID = MID.AGENT_C_MISSION_CONNECT_REFRESH_REQ,
                    user_idx = ulong.MaxValue,
                    elapsed_time = -1,
                },
                "08 A3 1F 10 FF FF FF FF FF FF FF FF FF 01 18 FF FF FF FF FF FF FF FF FF 01"
            ),
            (new AgentCMissionConnectRefreshRes { msgID = MID.AGENT_C_MISSION_CONNECT_REFRESH_RES }, "08 A4 1F 10 00"),
            (new AgentCMissionConnectResetReq { msgID = MID.AGENT_C_MISSION_CONNECT_RESET_REQ }, "08 A5 1F 10 00"),
        ];

    /// <summary>
    /// The pairs of `MessageForms` must match in both directions. They show the difference between
    /// signed and unsigned numbers: a port of -1 is extended to 64 bits and takes ten bytes, while
    /// the largest 32-bit room index takes five, FF FF FF FF 0F. An elapsed time of 60000 is 3 *
    /// 16384 + 84 * 128 + 96 and becomes E0 D4 03.
    /// </summary>
    [Fact]
    public void The_chat_and_raid_room_messages_have_their_byte_forms()
    {
        foreach (var (value, hex) in MessageForms)
        {
            // The bytes are compared before the object. An unset text and an empty one differ
            // here: an unset nickname leaves nothing, an empty one gives its tag and a length of
            // 0.
            Assert.Equal(Bytes(hex), Serializer.Encode(value));
            // The pairs are typed as object, so the class to read comes from the value itself. The
            // comparison goes member by member and, being strict, also fails on members that only
            // the decoded object has.
            Assert.Equivalent(value, Serializer.Decode(value.GetType(), Bytes(hex)), strict: true);
        }
    }

    /// <summary>
    /// `Examples` mixes records, bare enumeration values and a plain object, so this also covers
    /// the entry points that `MessageForms` hardly touches. The first mismatch ends the loop, and
    /// the pairs after it are not run.
    /// </summary>
    [Fact]
    public void Known_values_have_their_known_bytes()
    {
        foreach (var (value, hex) in Examples)
        {
            // An index of 1234567 is 75 * 16384 + 45 * 128 + 7 and must come out as 87 AD 4B.
            Assert.Equal(Bytes(hex), Serializer.Encode(value));
            // Here a null `data` has to come back null and an empty one empty: the envelope
            // without data ends after its id, and the one with an empty array adds 12 00.
            Assert.Equivalent(value, Serializer.Decode(value.GetType(), Bytes(hex)), strict: true);
        }
    }

    /// <summary>
    /// Each row reads the first hex and writes the second. Declared fields leave in number order,
    /// the last of several single numbers wins (18 05 18 0A gives 18 0A), bytes are joined and
    /// unknown fields follow in arrival order. A number may arrive as four fixed bytes (15 01 00 00
    /// 00 gives 10 01), a list packed, and some nested records as a group between 23 and 24. Fields
    /// missing from the input but written even at 0 are added, so the output can be longer than the
    /// input.
    /// </summary>
    [Theory]
    [InlineData(typeof(CLoginRes), "48 05 08 C1 B8 02 10 01 18 05 18 0A", "08 C1 B8 02 10 01 18 0A 48 05")]
    [InlineData(typeof(Heartbeat), "1B 08 01 1C 08 91 4E 22 01 AA", "08 91 4E 1B 08 01 1C 22 01 AA")]
    [InlineData(typeof(TMessage), "12 01 0A 08 91 4E 12 01 0B", "08 91 4E 12 02 0A 0B")]
    [InlineData(typeof(RJoinQuickReq), "08 B3 D5 03 10 05 12 02 01 02", "08 B3 D5 03 10 05 10 01 10 02")]
    [InlineData(typeof(RLoginRes), "08 E2 D4 03 15 01 00 00 00", "08 E2 D4 03 10 01")]
    [InlineData(typeof(RaidEquipmentInfo), "2A 02 08 02 2A 02 10 05", "08 00 10 00 18 00 20 00 2A 04 08 02 10 05")]
    // A raid member always writes its index, character, level, costume and readiness; an empty name is a name.
    [InlineData(typeof(RaidUserInfo), "", "08 00 18 00 20 00 28 00 30 00")]
    [InlineData(typeof(RaidUserInfo), "12 00", "08 00 12 00 18 00 20 00 28 00 30 00")]
    [InlineData(typeof(RaidUserInfo), "62 02 03 04", "08 00 18 00 20 00 28 00 30 00 60 03 60 04")]
    [InlineData(typeof(RaidUserInfo), "90 01 05 88 01 07", "08 00 18 00 20 00 28 00 30 00 88 01 07 90 01 05")]
    [InlineData(typeof(RaidLoginInfo), "", "08 00 10 00 18 00")]
    [InlineData(typeof(VS1EquipmentInfo), "23 08 01 10 02 24", "08 00 10 00 18 00 22 04 08 01 10 02")]
    [InlineData(typeof(VS1Stat), "10 05 08 02", "08 02 10 05")]
    [InlineData(typeof(VS1Skill), "08 01 10 02 18 03 20 09", "08 01 10 02 18 03 20 09")]
    [InlineData(typeof(RLoginRes), "38 05 08 E2 D4 03 10 01 10 03", "08 E2 D4 03 10 03 38 05")]
    [InlineData(typeof(RRoomLeaveReq), "08 87 D5 03 10 05", "08 87 D5 03 10 05")]
    [InlineData(typeof(AgentCClanRegister), "08 B5 1F 10 01 18 02 22 01 61", "08 B5 1F 10 01 18 02 22 01 61")]
    [InlineData(typeof(AgentCNormalReq), "20 07 08 AB 1F 20 09", "08 AB 1F 10 00 20 09")]
    [InlineData(typeof(AgentCWhisperReq), "2A 01 61 08 AD 1F 22 01 61 22 00", "08 AD 1F 22 00 2A 01 61")]
    [InlineData(typeof(AgentCUserKick), "08 A1 1F 10 01 18 05", "08 A1 1F 10 01 18 05")]
    [InlineData(typeof(AgentCNicknameReq), "08 A2 1F 10 05", "08 A2 1F 10 05")]
    [InlineData(typeof(AgentCMissionConnectRefreshRes), "08 A3 1F 10 AC 02 18 05", "08 A3 1F 10 AC 02 18 05")]
    [InlineData(typeof(AgentCMissionConnectResetReq), "08 A3 1F 10 AC 02 18 05", "08 A3 1F 10 AC 02 18 05")]
    [InlineData(typeof(AgentCMissionConnectRefreshReq), "08 A4 1F 10 AC 02", "08 A4 1F 10 AC 02 18 00")]
    [InlineData(
        typeof(AgentCNicknameRes),
        "30 00 28 07 22 00 18 05 10 02 08 A1 1F",
        "08 A1 1F 10 02 18 05 22 00 28 07 30 00"
    )]
    [InlineData(typeof(AgentNotice), "12 03 61 62 63 08 85 20", "08 85 20 12 03 61 62 63")]
    [InlineData(typeof(AgentNotice), "08 85 20 18 05", "08 85 20 18 05")]
    [InlineData(
        typeof(AgentNotify),
        "22 01 61 08 86 20 22 01 62 48 01",
        "08 86 20 10 00 18 00 22 01 62 28 00 30 00 38 00 48 01"
    )]
    [InlineData(typeof(AgentNicknameChange), "08 87 20 22 00", "08 87 20 10 00 22 00")]
    [InlineData(typeof(VS1PlayReadyNone), "08 DF 86 03 18 05", "08 DF 86 03 18 05")]
    [InlineData(typeof(VS1PlayHeartbeat), "08 F2 86 03 18 05", "08 F2 86 03 18 05")]
    [InlineData(typeof(VS1PlayHeartbeat), "18 05 08 F2 86 03", "08 F2 86 03 18 05")]
    [InlineData(
        typeof(RaidPlayEndNoti),
        "3A 00 08 05 48 07",
        "08 05 10 00 18 00 20 00 28 00 30 00 3A 06 08 00 10 00 18 00 48 07"
    )]
    [InlineData(typeof(VS1PlayStartReq), "08 EF 86 03 10 01", "08 EF 86 03 10 01")]
    [InlineData(typeof(TestAgentUserListRes), "08 C2 A8 A5 04 12 00", "08 C2 A8 A5 04 12 04 08 00 10 00")]
    [InlineData(
        typeof(TestAgentUserListRes),
        "08 C2 A8 A5 04 12 04 08 00 10 00 48 01 12 04 08 01 10 00",
        "08 C2 A8 A5 04 12 04 08 00 10 00 12 04 08 01 10 00 48 01"
    )]
    [InlineData(
        typeof(VS1PlayReadyNoti),
        "08 DE 86 03 1A 02 78 07",
        "08 DE 86 03 10 00 1A 0A 08 00 18 00 28 00 30 00 78 07 20 00"
    )]
    // The ten-byte form of a negative number, read into an unsigned field, keeps its low 32 bits.
    [InlineData(typeof(RJoinChatReq), "08 B5 D5 03 10 FF FF FF FF FF FF FF FF FF 01", "08 B5 D5 03 10 FF FF FF FF 0F")]
    public void Other_forms_are_accepted_and_unknown_fields_kept(Type type, string input, string rewritten) =>
        Assert.Equal(Bytes(rewritten), Serializer.Encode(Serializer.Decode(type, Bytes(input))));

    /// <summary>
    /// These records carry no id, so their own first field stands at the tag 08. A new `VS1Drone`
    /// is twelve numbers at 0, 24 bytes in all, whereas a new `VS1UserInfo` writes only four
    /// fields, since its name and its stats are absent. A score of 1200 is 9 * 128 + 48 and becomes
    /// B0 09.
    /// </summary>
    static (object Value, string Hex)[] OneVsOneRecordForms =>
        [
            (new VS1EquipmentOption(), "08 00 10 00 18 00"),
            (new VS1Drone(), "08 00 10 00 18 00 20 00 28 00 30 00 38 00 40 00 48 00 50 00 58 00 60 00"),
            (new VS1EquipmentInfo(), "08 00 10 00 18 00"),
            (
                new VS1EquipmentInfo
                {
                    equip_id = 101,
                    slot_id = 2,
                    level = 15,
                    awaken = new() { awaken_type = 1, awaken_level = 2 },
                    options =
                    {
                        new()
                        {
                            // The option is 2A 06 08 01 10 02 18 03: field 5, six bytes, three
                            // numbers. The socket behind it has the number 0 and is still written,
                            // as 32 04 08 00 10 07.
                            position = 1,
                            index = 2,
                            value = 3,
                        },
                    },
                    sockets =
                    {
                        new() { socket = 0, chip_id = 7 },
                    },
                },
                "08 65 10 02 18 0F 22 04 08 01 10 02 2A 06 08 01 10 02 18 03 32 04 08 00 10 07"
            ),
            (new VS1UserInfo(), "08 00 18 00 28 00 30 00"),
            (new VS1UserInfo { nickname = "" }, "08 00 12 00 18 00 28 00 30 00"),
            (
                new VS1UserInfo
                {
                    user_idx = 7,
                    nickname = "abc",
                    character_type = 2,
                    character_level = 30,
                    vs1_score = 1200,
                },
                "08 07 12 03 61 62 63 18 02 28 1E 30 B0 09"
            ),
            (new VS1UserInfo { user_idx = ulong.MaxValue }, "08 FF FF FF FF FF FF FF FF FF 01 18 00 28 00 30 00"),
            (new VS1ReadyInfo(), "08 00 10 00"),
            (
                new VS1ReadyInfo
                {
                    character_level = 30,
                    vs1_score = 1200,
                    user_stat =
                    {
                        new() { stat_type = 1, stat_value = 500 },
                    },
                },
                "08 1E 10 B0 09 22 05 08 01 10 F4 03"
            ),
            (new VS1Stat { stat_type = 3, stat_value = -1 }, "08 03 10 FF FF FF FF FF FF FF FF FF 01"),
        ];

    /// <summary>
    /// After the round trip of the table, this test reads forms that the writer does not produce: a
    /// nested record in two parts or as a group, a number in four fixed bytes, and list entries
    /// with another field between them.
    /// </summary>
    [Fact]
    public void The_one_vs_one_records_have_their_byte_forms_and_read_other_forms()
    {
        foreach (var (value, hex) in OneVsOneRecordForms)
        {
            Assert.Equal(Bytes(hex), Serializer.Encode(value));
            Assert.Equivalent(value, Serializer.Decode(value.GetType(), Bytes(hex)), strict: true);
        }

        // 22 occurs twice for the one awakening. The first part sets the type to 1, the second the
        // level to 2, and both must end up in the same object.
        var twice = Serializer.Decode<VS1EquipmentInfo>(Bytes("22 02 08 01 22 02 10 02"));
        Assert.Equal((1, 2), (twice.awaken!.awaken_type, twice.awaken.awaken_level));
        // 23 opens a group for field 4 and 24 closes it. This older form has no length, so the
        // reader goes on until it meets the closing tag.
        var grouped = Serializer.Decode<VS1EquipmentInfo>(Bytes("23 08 01 10 02 24"));
        Assert.Equal((1, 2), (grouped.awaken!.awaken_type, grouped.awaken.awaken_level));
        // 0D is field 1 with wire type 5, four little-endian bytes, although the writer would send
        // 08 01.
        Assert.Equal(1, Serializer.Decode<VS1EquipmentOption>(Bytes("0D 01 00 00 00")).position);
        // 13 and 14 open and close a group for field 2, here around user_idx 5. The notice has no
        // id in this input, which reading allows.
        Assert.Equal(5UL, Serializer.Decode<RRoomJoinNoti>(Bytes("13 08 05 14")).user_info!.user_idx);

        // Two stats under 3A stand around 28 03, the character level. The reader must go back to
        // the same list after the other field.
        var stats = Bytes("3A 04 08 01 10 0A 28 03 3A 04 08 02 10 14");
        var user = Serializer.Decode<VS1UserInfo>(stats);
        Assert.Equal([(1, 10), (2, 20)], user.user_stat.Select(stat => (stat.stat_type, stat.stat_value)));
        Assert.Equal(3, user.character_level);
        // Reading the same bytes into the filled object appends: two stats and two more make four.
        // The caller must pass a new object, or none, to get only what the input holds.
        Serializer.Decode(typeof(VS1UserInfo), stats, user);
        Assert.Equal(4, user.user_stat.Count);

        // 10 is field 2 as a number, but field 2 is the nickname and needs a length.
        Assert.Throws<InvalidDataException>(() => Serializer.Decode<VS1UserInfo>(Bytes("10 05")));
        // A tag of 00 means field number 0, which the protobuf format does not allow.
        Assert.Throws<InvalidDataException>(() => Serializer.Decode<VS1Stat>(Bytes("00")));
    }

    /// <summary>
    /// The chat text follows the same rule as other texts, unset leaves nothing and empty gives 12
    /// 00, while the master index goes out even at 0. The last pair gives a leave message the id of
    /// a chat notice: the writer checks only that the id is declared, not that it belongs to the
    /// class.
    /// </summary>
    [Fact]
    public void The_one_vs_one_master_change_leave_and_chat_messages_have_their_byte_forms()
    {
        (object Value, string Hex)[] forms =
        [
            (new VS1PlayLeave { msgID = MID.VS1_PLAY_LEAVE }, "08 F4 86 03"),
            (new VS1PlayMasterChange { msgID = MID.VS1_PLAY_MASTER_CHANGE }, "08 F3 86 03 10 00"),
            (
                new VS1PlayMasterChange { msgID = MID.VS1_PLAY_MASTER_CHANGE, master_idx = ulong.MaxValue },
                "08 F3 86 03 10 FF FF FF FF FF FF FF FF FF 01"
            ),
            (new VS1PlayChatNoti { msgID = MID.VS1_PLAY_CHAT_NOTI }, "08 FA 86 03"),
            (new VS1PlayChatNoti { msgID = MID.VS1_PLAY_CHAT_NOTI, message = "" }, "08 FA 86 03 12 00"),
            (new VS1PlayChatReq { msgID = MID.VS1_PLAY_CHAT_REQ, message = "abc" }, "08 F9 86 03 12 03 61 62 63"),
            (new VS1PlayLeave { msgID = MID.VS1_PLAY_CHAT_NOTI }, "08 FA 86 03"),
        ];
        // The round trip comes first; the assertions after the loop deal with input that lacks,
        // repeats or adds fields.
        foreach (var (value, hex) in forms)
        {
            Assert.Equal(Bytes(hex), Serializer.Encode(value));
            Assert.Equivalent(value, Serializer.Decode(value.GetType(), Bytes(hex)), strict: true);
        }

        // The input holds only an id. A field that does not occur leaves the target's value alone,
        // so the 7 stays and is not reset to 0.
        var kept = new VS1PlayMasterChange { master_idx = 7 };
        Serializer.Decode(typeof(VS1PlayMasterChange), Bytes("08 F3 86 03"), kept);
        Assert.Equal(7UL, kept.master_idx);
        // The index comes twice, first 7 and then 9, on either side of the id. For a single number
        // the last one counts.
        Assert.Equal(9UL, Serializer.Decode<VS1PlayMasterChange>(Bytes("10 07 08 F3 86 03 10 09")).master_idx);
        // A repeated text is replaced, so the result is "b" and not "ab"; bytes fields behave
        // differently and are joined.
        Assert.Equal("b", Serializer.Decode<VS1PlayChatNoti>(Bytes("12 01 61 12 01 62")).message);

        // 50037 follows the ids of the leave (50036) and master change (50035) messages but is not
        // declared. The next line reads the same number, which is F5 86 03 as a varint.
        Assert.Throws<InvalidDataException>(() => Serializer.Encode(new VS1PlayLeave { msgID = (MID)50037 }));
        Assert.Throws<InvalidDataException>(() => Serializer.Decode<VS1PlayLeave>(Bytes("08 F5 86 03")));
        // The bytes of a master change are read as a leave message. Its class has no field 2, so
        // 10 07 is carried along as unknown and nothing is lost on writing.
        Assert.Equal(
            Bytes("08 F3 86 03 10 07"),
            Serializer.Encode(Serializer.Decode<VS1PlayLeave>(Bytes("08 F3 86 03 10 07")))
        );
        // Here the unknown field stands before the id. It is written behind it, because declared
        // fields go first.
        Assert.Equal(
            Bytes("08 F4 86 03 10 07"),
            Serializer.Encode(Serializer.Decode<VS1PlayLeave>(Bytes("10 07 08 F4 86 03")))
        );
    }

    /// <summary>
    /// A field that holds one record merges its occurrences, and a list field adds one element for
    /// each. The distinction also applies when the target object was filled before the read.
    /// </summary>
    [Fact]
    public void A_second_member_entry_merges_into_the_first_while_list_entries_append_in_arrival_order()
    {
        // The first entry gives index 5 and level 9, the second only index 7. The index is
        // replaced, and the level survives because the second entry does not mention it.
        var joined = Serializer.Decode<RRoomJoinNoti>(Bytes("12 04 08 05 20 09 12 02 08 07"));
        Assert.Equal((7UL, 9), (joined.user_info!.user_idx, joined.user_info.level));

        // Entries of the two lists alternate, and the second of each has a length of 0. An empty
        // entry is still an element, with its numbers at 0, so both lists end with two elements.
        var change = Serializer.Decode<RRoomChangeSettingNoti>(Bytes("1A 02 08 01 22 02 08 05 1A 00 22 00"));
        Assert.Equal([1, 0], change.drone_list.Select(slot => slot.slot));
        Assert.Equal([5, 0], change.drone_detail_list.Select(drone => drone.drone_id));

        // The room starts with member 1. Members 2 and 3 are appended behind it, although the
        // stage, 10 03, stands between them in the input.
        var room = new RRoomInfoNoti { user_info_list = { new() { user_idx = 1 } } };
        Serializer.Decode(typeof(RRoomInfoNoti), Bytes("2A 02 08 02 10 03 2A 02 08 03"), room);
        Assert.Equal([1UL, 2, 3], room.user_info_list.Select(member => member.user_idx));
        Assert.Equal(3, room.stage_id);

        // The position comes twice: first 1.5 and -2, then only pos_y = 1, so pos_x remains 1.5.
        // Drone 9 from the input joins drone 4, which the object held before.
        var user = new MOUserInfoTx { drone_list = { new() { drone_id = 4 } } };
        Serializer.Decode(
            typeof(MOUserInfoTx),
            Bytes("3A 0A 0D 00 00 C0 3F 15 00 00 00 C0 3A 05 15 00 00 80 3F 32 02 08 09"),
            user
        );
        Assert.Equal((1.5f, 1f), (user.position!.pos_x, user.position.pos_y));
        Assert.Equal([4, 9], user.drone_list.Select(drone => drone.drone_id));
    }

    /// <summary>
    /// Rows break one rule at a time: an undeclared id or result, a length past the end (FF FF FF
    /// FF 07 is 2147483647), a field number of 0, a closing tag without its group (0C), a wire type
    /// that does not exist (0E), or a type that does not fit the field. The row with 11 holds
    /// 2147483648 in eight bytes, one more than a 32-bit signed number can take. Whatever the
    /// cause, the caller has to deal with a single exception type.
    /// </summary>
    [Theory]
    [InlineData(typeof(MID), "08 63")]
    [InlineData(typeof(TMessage), "08 A0 4E")]
    [InlineData(typeof(TMessage), "12 05 01")]
    [InlineData(typeof(TMessage), "12 FF FF FF FF 07")]
    [InlineData(typeof(RLoginRes), "10 04")]
    [InlineData(typeof(RLoginRes), "12 01 01")]
    [InlineData(typeof(RLoginRes), "00")]
    [InlineData(typeof(RLoginRes), "0C")]
    [InlineData(typeof(RRoomMakeReq), "18 02")]
    [InlineData(typeof(RRoomJoinNoti), "12 05 08 01")]
    [InlineData(typeof(RLoginRes), "08 00")]
    [InlineData(typeof(RLoginRes), "08 E2 D4 03 10 04")]
    [InlineData(typeof(RLoginRes), "08 E2 D4 03 0E")]
    [InlineData(typeof(RLoginRes), "11 00 00 00 80 00 00 00 00")]
    [InlineData(typeof(RRoomLeaveNoti), "08 FE D4 03")]
    [InlineData(typeof(RJoinRes), "08 B2 D5 03 10 00")]
    [InlineData(typeof(RRoomInviteRes), "18 05")]
    [InlineData(typeof(RRoomInviteApplyRes), "10 03")]
    [InlineData(typeof(RRoomLeaveRes), "10 00")]
    [InlineData(typeof(RRoomChangeSettingRes), "10 03")]
    [InlineData(typeof(RRoomChatNoti), "18 05")]
    [InlineData(typeof(RRoomChatNoti), "12 00")]
    [InlineData(typeof(CLoginRes), "10 03")]
    [InlineData(typeof(AgentCWhisperMsg), "08 AC 1F 10 00 20 00")]
    [InlineData(typeof(AgentCNicknameRes), "10 00")]
    [InlineData(typeof(AgentCNicknameRes), "10 04")]
    // A raid member's nested records come length-delimited only.
    [InlineData(typeof(RaidEquipmentInfo), "2B 10 05 2C")]
    [InlineData(typeof(RaidUserInfo), "43 08 05 44")]
    [InlineData(typeof(RaidLoginInfo), "3B 08 05 3C")]
    public void Bad_input_is_a_decoding_error(Type type, string input) =>
        Assert.Throws<InvalidDataException>(() => Serializer.Decode(type, Bytes(input)));

    /// <summary>
    /// Unknown groups can be nested, so a reader that follows them by recursion could run out of
    /// stack, which a .NET process cannot catch. The input must end in an ordinary exception
    /// instead.
    /// </summary>
    [Fact]
    public void Endlessly_nested_groups_are_a_decoding_error()
    {
        // 1B is 3 * 8 + 3: field 3, which `TMessage` does not declare, as the start of a group.
        const byte startOfGroup = 0x1B;
        // Each byte opens one more group and none is closed, so the nesting is as deep as the
        // input is long. The length is `TCPUtils.MaxBodySize`, to try this at the size limit of
        // the transport.
        var input = Enumerable.Repeat(startOfGroup, TCPUtils.MaxBodySize).ToArray();
        Assert.Throws<InvalidDataException>(() => Serializer.Decode<TMessage>(input));
    }

    /// <summary>
    /// The rows pair a class with an id and the bytes of that id. Two rows use the heartbeat id in
    /// a one-vs-one class, since any declared id is accepted.
    /// </summary>
    [Theory]
    [InlineData(typeof(VS1LoginReq), MID.VS1_LOGIN_REQ, "08 D1 86 03")]
    [InlineData(typeof(VS1PlayReadyReq), MID.VS1_PLAY_READY_REQ, "08 DB 86 03")]
    [InlineData(typeof(VS1PlayReadyNone), MID.VS1_PLAY_READY_NONE, "08 DF 86 03")]
    [InlineData(typeof(VS1LoginReq), MID.HEARTBEAT, "08 91 4E")]
    [InlineData(typeof(VS1PlayRoomDestroyNoti), MID.VS1_PLAY_ROOM_DESTROY_NOTI, "08 E0 86 03")]
    [InlineData(typeof(VS1PlayReadyCancelReq), MID.VS1_PLAY_READY_CANCEL_REQ, "08 E5 86 03")]
    [InlineData(typeof(VS1PlayReadyCancelRes), MID.VS1_PLAY_READY_CANCEL_RES, "08 E6 86 03")]
    [InlineData(typeof(VS1PlayStartReq), MID.VS1_PLAY_START_REQ, "08 EF 86 03")]
    [InlineData(typeof(VS1PlayStartNoti), MID.VS1_PLAY_START_NOTI, "08 F1 86 03")]
    [InlineData(typeof(VS1PlayHeartbeat), MID.VS1_PLAY_HEARTBEAT, "08 F2 86 03")]
    [InlineData(typeof(VS1PlayHeartbeat), MID.HEARTBEAT, "08 91 4E")]
    public void The_one_vs_one_single_field_messages_carry_only_their_id(Type type, MID id, string hex)
    {
        // The class is known only at run time, so the message is created through its parameterless
        // constructor and handled as a `WireMessage`, whose id is all that the test needs.
        var message = (WireMessage)Activator.CreateInstance(type)!;
        // The id is still 0 here, so this has to run before the id is set in the next step.
        Assert.Throws<InvalidDataException>(() => Serializer.Encode(message));
        message.msgID = id;
        Assert.Equal(Bytes(hex), Serializer.Encode(message));
        Assert.Equal(id, ((WireMessage)Serializer.Decode(type, Bytes(hex))).msgID);
        // Empty input is no error: the id simply stays at 0. The line below shows that an id of 0
        // which is present in the bytes is refused.
        Assert.Equal(0, (int)((WireMessage)Serializer.Decode(type, [])).msgID);
        Assert.Throws<InvalidDataException>(() => Serializer.Decode(type, Bytes("08 00")));
        // 50017 directly follows the room destroy notice, 50016, and is not declared. The same
        // object could be written a moment ago, so the check is made at each write and not when
        // the id is set.
        message.msgID = (MID)50017;
        Assert.Throws<InvalidDataException>(() => Serializer.Encode(message));
    }

    /// <summary>
    /// The end request and the end notice both have a state in field 2 but declare different values
    /// for it, so the same byte can be valid in one class and an error in the other.
    /// </summary>
    [Fact]
    public void The_one_vs_one_end_and_give_up_messages_write_every_field_and_take_only_declared_states()
    {
        // The id is declared, so it is the state, still 0, that makes the writer refuse.
        var end = new VS1PlayEndReq { msgID = MID.VS1_PLAY_END_REQ };
        Assert.Throws<InvalidDataException>(() => Serializer.Encode(end));
        // This state is 2, and the two numbers behind it go out at 0, as 18 00 20 00.
        end.state = VS1PlayEndReq.VS1_PLAY_END_REQ_STATE.VS1_PLAY_END_REQ_STATE_TIME;
        Assert.Equal(Bytes("08 83 87 03 10 02 18 00 20 00"), Serializer.Encode(end));
        // 3 is not declared for the request, though it is the give-up state of the notice.
        end.state = (VS1PlayEndReq.VS1_PLAY_END_REQ_STATE)3;
        Assert.Throws<InvalidDataException>(() => Serializer.Encode(end));

        // These two bytes are field 2 with the value 3. They are read as the notice first and then
        // as the request, which must refuse them.
        var giveUp = Bytes("10 03");
        Assert.Equal(
            VS1PlayEndNoti.VS1_PLAY_END_NOTI_STATE.VS1_PLAY_END_NOTI_STATE_GIVEUP,
            Serializer.Decode<VS1PlayEndNoti>(giveUp).state
        );
        Assert.Throws<InvalidDataException>(() => Serializer.Decode<VS1PlayEndReq>(giveUp));
        // Neither class declares 0, so a state of 0 is refused when the input spells it out.
        Assert.Throws<InvalidDataException>(() => Serializer.Decode<VS1PlayEndReq>(Bytes("10 00")));
        Assert.Throws<InvalidDataException>(() => Serializer.Decode<VS1PlayEndNoti>(Bytes("10 00")));

        // The winner index is tested at the largest 64-bit value, which takes ten bytes; a signed
        // type in between would show up as a different number after reading.
        var largest = new VS1PlayEndNoti
        {
            msgID = MID.VS1_PLAY_END_NOTI,
            state = VS1PlayEndNoti.VS1_PLAY_END_NOTI_STATE.VS1_PLAY_END_NOTI_STATE_END,
            winner_idx = ulong.MaxValue,
        };
        var written = Serializer.Encode(largest);
        Assert.Equal(Bytes("08 84 87 03 10 01 18 FF FF FF FF FF FF FF FF FF 01 20 00"), written);
        Assert.Equal(ulong.MaxValue, Serializer.Decode<VS1PlayEndNoti>(written).winner_idx);

        // The request is its id alone, while the notice below writes a second field even at 0, as
        // 10 00.
        Assert.Equal(Bytes("08 86 87 03"), Serializer.Encode(new VS1PlayGiveupReq { msgID = MID.VS1_PLAY_GIVEUP_REQ }));
        var notice = Bytes("08 87 87 03 10 00");
        Assert.Equal(notice, Serializer.Encode(new VS1PlayGiveupNoti { msgID = MID.VS1_PLAY_GIVEUP_NOTI }));
        // A notice read as the request keeps its id and its unknown field, and is written back whole.
        var misread = Serializer.Decode<VS1PlayGiveupReq>(notice);
        Assert.Equal(MID.VS1_PLAY_GIVEUP_NOTI, misread.msgID);
        Assert.Equal(notice, Serializer.Encode(misread));
    }

    /// <summary>
    /// A start answer can be read without trouble but is written only with a declared result, which
    /// here means 1 or 2; 0 and 3 are tried as the neighbours on either side.
    /// </summary>
    [Fact]
    public void The_one_vs_one_start_answer_needs_a_declared_result()
    {
        // Setting the id is not enough: the result is still 0 and blocks the write.
        var answer = new VS1PlayStartRes { msgID = MID.VS1_PLAY_START_RES };
        Assert.Throws<InvalidDataException>(() => Serializer.Encode(answer));
        answer.result = VS1PlayStartRes.VS1_PLAY_START_RES_RESULT.VS1_PLAY_START_FAIL;
        Assert.Equal(Bytes("08 F0 86 03 10 02"), Serializer.Encode(answer));
        // The object was written with result 2 just before, so only the new value 3 can cause the
        // error.
        answer.result = (VS1PlayStartRes.VS1_PLAY_START_RES_RESULT)3;
        Assert.Throws<InvalidDataException>(() => Serializer.Encode(answer));

        // The result may come before the id. Reading does not depend on the order, and writing
        // restores it.
        var early = Serializer.Decode<VS1PlayStartRes>(Bytes("10 01 08 F0 86 03"));
        Assert.Equal(Bytes("08 F0 86 03 10 01"), Serializer.Encode(early));
        // F1 86 03 is the id of the start notice. The answer class takes it over as it is and
        // still reads its own result from field 2.
        var other = Serializer.Decode<VS1PlayStartRes>(Bytes("08 F1 86 03 10 02"));
        Assert.Equal(
            (MID.VS1_PLAY_START_NOTI, VS1PlayStartRes.VS1_PLAY_START_RES_RESULT.VS1_PLAY_START_FAIL),
            (other.msgID, other.result)
        );
        Assert.Throws<InvalidDataException>(() => Serializer.Decode<VS1PlayStartRes>(Bytes("08 F0 86 03 10 03")));
    }

    /// <summary>
    /// The forms show which fields of a move or ready notice go out when unset: the port, the
    /// master index and the auto-play number do, the address and the player do not. An empty player
    /// is eight bytes long, since its four numbers are written at 0.
    /// </summary>
    [Fact]
    public void The_one_vs_one_login_and_ready_messages_have_their_byte_forms()
    {
        (object Value, string Hex)[] forms =
        [
            (
                new VS1LoginRes
                {
                    msgID = MID.VS1_LOGIN_RES,
                    result = VS1LoginRes.VS1_LOGIN_RES_RESULT.VS1_LOGIN_SUCCESS,
                },
                "08 D2 86 03 10 01"
            ),
            (
                new VS1PlayReadyRes
                {
                    msgID = MID.VS1_PLAY_READY_RES,
                    result = VS1PlayReadyRes.VS1_PLAY_READY_RES_RESULT.VS1_PLAY_BLOCK_RANK,
                },
                "08 DC 86 03 10 04"
            ),
            (new VS1PlayReadyMove { msgID = MID.VS1_PLAY_READY_MOVE }, "08 DD 86 03 18 00"),
            (new VS1PlayReadyMove { msgID = MID.VS1_PLAY_READY_MOVE, ip = "" }, "08 DD 86 03 12 00 18 00"),
            (
                new VS1PlayReadyMove { msgID = MID.VS1_PLAY_READY_MOVE, port = -1 },
                "08 DD 86 03 18 FF FF FF FF FF FF FF FF FF 01"
            ),
            (new VS1PlayReadyNoti { msgID = MID.VS1_PLAY_READY_NOTI }, "08 DE 86 03 10 00 20 00"),
            (
                new VS1PlayReadyNoti { msgID = MID.VS1_PLAY_READY_NOTI, user_info = new() },
                "08 DE 86 03 10 00 1A 08 08 00 18 00 28 00 30 00 20 00"
            ),
            (
                new VS1PlayReadyNoti
                {
                    msgID = MID.VS1_PLAY_READY_NOTI,
                    master_idx = ulong.MaxValue,
                    auto_play = 1,
                },
                "08 DE 86 03 10 FF FF FF FF FF FF FF FF FF 01 20 01"
            ),
        ];
        // These forms repeat the rule of the other tables: same bytes on writing, an equivalent
        // object on reading.
        foreach (var (value, hex) in forms)
        {
            Assert.Equal(Bytes(hex), Serializer.Encode(value));
            Assert.Equivalent(value, Serializer.Decode(value.GetType(), Bytes(hex)), strict: true);
        }

        // Both answers have a declared id, so the refusals here come from the result, which nobody
        // has set.
        var unanswered = new VS1LoginRes { msgID = MID.VS1_LOGIN_RES };
        Assert.Throws<InvalidDataException>(() => Serializer.Encode(unanswered));
        Assert.Throws<InvalidDataException>(() =>
            Serializer.Encode(new VS1PlayReadyRes { msgID = MID.VS1_PLAY_READY_RES })
        );
        // The highest result used above is 4, and 5 lies just past it. The cast compiles because
        // C# lets an enumeration hold any number of its underlying type, so the serializer has to
        // check.
        var beyond = new VS1PlayReadyRes
        {
            msgID = MID.VS1_PLAY_READY_RES,
            result = (VS1PlayReadyRes.VS1_PLAY_READY_RES_RESULT)5,
        };
        Assert.Throws<InvalidDataException>(() => Serializer.Encode(beyond));
        Assert.Throws<InvalidDataException>(() => Serializer.Decode<VS1PlayReadyRes>(Bytes("08 DC 86 03 10 05")));
        // D3 86 03 is 50003, an id that is not declared, and so the read fails although the
        // message has no other field.
        Assert.Throws<InvalidDataException>(() => Serializer.Decode<VS1LoginReq>(Bytes("08 D3 86 03")));

        // 10 03 is the result 3 and stands in front of the id; both are found, and the rewritten
        // form has the id first.
        var early = Serializer.Decode<VS1LoginRes>(Bytes("10 03 08 D2 86 03"));
        Assert.Equal(VS1LoginRes.VS1_LOGIN_RES_RESULT.VS1_LOGIN_MATCH_NONE, early.result);
        Assert.Equal(Bytes("08 D2 86 03 10 03"), Serializer.Encode(early));
        // The id of a ready request is accepted in a login request, as reading does not tie an id
        // to a class.
        Assert.Equal(MID.VS1_PLAY_READY_REQ, Serializer.Decode<VS1LoginReq>(Bytes("08 DB 86 03")).msgID);
    }

    [Fact]
    public void A_ready_notice_fills_one_player_from_two_records()
    {
        // The first record holds only the index 5 and the second only the character type 3. If the
        // second replaced the first, the index would be back at 0.
        var notice = Serializer.Decode<VS1PlayReadyNoti>(Bytes("08 DE 86 03 1A 02 08 05 1A 02 18 03"));
        Assert.Equal((5UL, 3), (notice.user_info!.user_idx, notice.user_info.character_type));
    }

    /// <summary>
    /// Play data is passed through as raw bytes. The forms keep missing data (only the id), empty
    /// data (12 00) and four bytes (12 04 and the bytes) apart, and the index of a leave notice is
    /// written even at 0.
    /// </summary>
    [Fact]
    public void The_raid_play_relay_and_presence_messages_have_their_byte_forms()
    {
        (object Value, string Hex)[] forms =
        [
            (new RPlayData { msgID = MID.R_PLAY_DATA, data = [0x0E, 0, 0, 0] }, "08 9F D5 03 12 04 0E 00 00 00"),
            (new RPlayData { msgID = MID.R_PLAY_DATA }, "08 9F D5 03"),
            (new RPlayData { msgID = MID.R_PLAY_DATA, data = [] }, "08 9F D5 03 12 00"),
            (new RPlayHeartBeat { msgID = MID.R_PLAY_HEARTBEAT }, "08 A0 D5 03"),
            (
                new RPlayMasterChangeNoti { msgID = MID.R_PLAY_MASTER_CHANGE_NOTI, user_idx = 300 },
                "08 A1 D5 03 10 AC 02"
            ),
            (new RPlayLeaveNoti { msgID = MID.R_PLAY_LEAVE_NOTI }, "08 A2 D5 03 10 00"),
            (
                new RPlayLeaveNoti { msgID = MID.R_PLAY_LEAVE_NOTI, user_idx = ulong.MaxValue },
                "08 A2 D5 03 10 FF FF FF FF FF FF FF FF FF 01"
            ),
        ];
        // The comparison of the objects matters most for the data field, which must come back as
        // null in one form and as an empty array in another.
        foreach (var (value, hex) in forms)
        {
            Assert.Equal(Bytes(hex), Serializer.Encode(value));
            Assert.Equivalent(value, Serializer.Decode(value.GetType(), Bytes(hex)), strict: true);
        }
        // The heartbeat has no field besides its id, but the id has no default that fits and must
        // be set by the caller.
        Assert.Throws<InvalidDataException>(() => Serializer.Encode(new RPlayHeartBeat()));
        // Two occurrences, of two and three bytes, are joined in the order of arrival to five
        // bytes.
        Assert.Equal([1, 2, 3, 4, 5], Serializer.Decode<RPlayData>(Bytes("12 02 01 02 12 03 03 04 05")).data);
        // A number missing from the input is read as 0, although the writer itself would have sent
        // 10 00.
        Assert.Equal(0UL, Serializer.Decode<RPlayMasterChangeNoti>(Bytes("08 A1 D5 03")).user_idx);
        // 10 is field 2 as a number, and the data can only be read from a length-delimited field.
        Assert.Throws<InvalidDataException>(() => Serializer.Decode<RPlayData>(Bytes("10 01")));
        // The heartbeat declares no field 2, so 10 05 is kept and comes out again unchanged.
        var probe = Serializer.Decode<RPlayHeartBeat>(Bytes("08 A0 D5 03 10 05"));
        Assert.Equal(Bytes("08 A0 D5 03 10 05"), Serializer.Encode(probe));
    }

    /// <summary>
    /// The quick join answer differs from the other messages here: room index and port are left out
    /// while unset, so its first form ends with the result. When set they follow as fields 4 and 6,
    /// the port 20003 being 16384 + 28 * 128 + 35, or A3 9C 01. The start check answer, in
    /// contrast, writes its field 3 at 0.
    /// </summary>
    [Fact]
    public void The_agent_quick_join_and_start_messages_have_their_byte_forms()
    {
        (object Value, string Hex)[] forms =
        [
            (
                new AgentRaidRoomStartCheckReq
                {
                    msgID = MID.AGENT_RAID_ROOM_START_CHECK_REQ,
                    user_idx = 5,
                    ctype = 2,
                },
                "08 B2 2F 10 05 18 02 20 00"
            ),
            (
                new AgentRaidRoomStartCheckRes
                {
                    msgID = MID.AGENT_RAID_ROOM_START_CHECK_RES,
                    user_idx = 5,
                    result = AgentRaidRoomStartCheckRes
                        .AGENT_RAID_ROOM_START_CHECK_RES_RESULT
                        .AGENT_RAID_ROOM_START_CHECK_RES_FAILED_SUCCESS,
                },
                "08 B3 2F 10 05 18 00 20 01"
            ),
            (
                new AgentRaidRoomJoinQuickRes
                {
                    msgID = MID.AGENT_RAID_ROOM_JOIN_QUICK_RES,
                    user_idx = 5,
                    result = AgentRaidRoomJoinQuickRes
                        .AGENT_RAID_ROOM_JOIN_QUICK_RES_RESULT
                        .AGENT_RAID_ROOM_JOIN_QUICK_RES_SAME,
                },
                "08 A6 2F 10 05 18 01"
            ),
            (
                new AgentRaidRoomJoinQuickRes
                {
                    msgID = MID.AGENT_RAID_ROOM_JOIN_QUICK_RES,
                    user_idx = 5,
                    result = AgentRaidRoomJoinQuickRes
                        .AGENT_RAID_ROOM_JOIN_QUICK_RES_RESULT
                        .AGENT_RAID_ROOM_JOIN_QUICK_RES_MOVE,
                    room_index = 12,
                    port = 20003,
                },
                "08 A6 2F 10 05 18 02 20 0C 30 A3 9C 01"
            ),
            (
                new AgentRaidRoomJoinQuickReq
                {
                    msgID = MID.AGENT_RAID_ROOM_JOIN_QUICK_REQ,
                    user_idx = 5,
                    ctype = 2,
                    stage_list = { 3, 300 },
                },
                "08 A5 2F 10 05 18 02 20 03 20 AC 02"
            ),
            (
                new AgentRaidRoomStartReq
                {
                    msgID = MID.AGENT_RAID_ROOM_START_REQ,
                    stage_id = 10,
                    room_index = 4,
                    user_list =
                    {
                        new() { user_idx = 7, ctype = 1 },
                    },
                },
                "08 AD 2F 10 0A 18 00 20 04 2A 04 08 07 10 01"
            ),
            (
                AgentRaidRoomJoinQuickRes
                    .AGENT_RAID_ROOM_JOIN_QUICK_RES_RESULT
                    .AGENT_RAID_ROOM_JOIN_QUICK_RES_FAILED_NONE,
                "08 07"
            ),
        ];
        // One of the forms is a bare result, so `GetType` returns an enumeration there and the
        // value is read from field 1.
        foreach (var (value, hex) in forms)
        {
            Assert.Equal(Bytes(hex), Serializer.Encode(value));
            Assert.Equivalent(value, Serializer.Decode(value.GetType(), Bytes(hex)), strict: true);
        }
        // The stages 3 and 300 come packed in the first input (22 03 03 AC 02) and, in the second,
        // one alone and one packed. Both must give the same list in the same order.
        foreach (var hex in new[] { "08 A5 2F 10 05 18 02 22 03 03 AC 02", "08 A5 2F 10 05 18 02 20 03 22 02 AC 02" })
            Assert.Equal([3, 300], Serializer.Decode<AgentRaidRoomJoinQuickReq>(Bytes(hex)).stage_list);
        // 6 is not a declared result of the start check. The id is valid, so the result is what
        // the writer objects to.
        Assert.Throws<InvalidDataException>(() =>
            Serializer.Encode(
                new AgentRaidRoomStartCheckRes
                {
                    msgID = MID.AGENT_RAID_ROOM_START_CHECK_RES,
                    result = (AgentRaidRoomStartCheckRes.AGENT_RAID_ROOM_START_CHECK_RES_RESULT)6,
                }
            )
        );
        // The highest result written above is 7, and 8 lies one past it.
        Assert.Throws<InvalidDataException>(() =>
            Serializer.Encode(
                new AgentRaidRoomJoinQuickRes
                {
                    msgID = MID.AGENT_RAID_ROOM_JOIN_QUICK_RES,
                    result = (AgentRaidRoomJoinQuickRes.AGENT_RAID_ROOM_JOIN_QUICK_RES_RESULT)8,
                }
            )
        );
        // An address that was never received reads as an empty text and not as null, although an
        // unset one is not written.
        Assert.Equal("", Serializer.Decode<AgentRaidRoomJoinQuickRes>([]).ip);
    }

    /// <summary>The agent's server registration and auth records: texts only when set, numbers always.</summary>
    [Fact]
    public void The_agent_registration_and_auth_messages_have_their_byte_forms()
    {
        (WireMessage Value, string Hex)[] forms =
        [
            (new AgentRegServerReq { msgID = MID.AGENT_REG_SERVER_REQ }, "08 E9 07 10 00 28 00"),
            (
                new AgentRegServerReq
                {
                    msgID = MID.AGENT_REG_SERVER_REQ,
                    server_type = 3,
                    server_name = "abc",
                    ip = "",
                    port = 7777,
                },
                "08 E9 07 10 03 1A 03 61 62 63 22 00 28 E1 3C"
            ),
            (
                new AgentRegServerRes
                {
                    msgID = MID.AGENT_REG_SERVER_RES,
                    result = AgentRegServerRes.AGENT_REG_SERVER_RESULT.REG_SERVER_FAILED,
                },
                "08 D1 0F 10 02"
            ),
            (new AgentAuthReq { msgID = MID.AGENT_AUTH_REQ }, "08 EA 07 10 00 18 00 20 00"),
            (
                new AgentAuthReq
                {
                    msgID = MID.AGENT_AUTH_REQ,
                    peer_idx = uint.MaxValue,
                    user_idx = ulong.MaxValue,
                    token = -1,
                },
                "08 EA 07 10 FF FF FF FF 0F 18 FF FF FF FF FF FF FF FF FF 01 20 FF FF FF FF FF FF FF FF FF 01"
            ),
            (
                new AgentAuthRes
                {
                    msgID = MID.AGENT_AUTH_RES,
                    result = AgentAuthRes.AGENT_AUTH_RESULT.AGENT_AUTH_FAILED_TOKEN,
                    peer_idx = 7,
                    user_idx = 300,
                },
                "08 D2 0F 10 03 18 07 20 AC 02"
            ),
        ];
        // The two unsigned fields of the auth request differ in width: at their largest, the
        // 32-bit peer index takes five bytes and the 64-bit user index ten. The signed token of -1
        // takes ten as well.
        foreach (var (value, hex) in forms)
        {
            Assert.Equal(Bytes(hex), Serializer.Encode(value));
            Assert.Equivalent(value, Serializer.Decode(value.GetType(), Bytes(hex)), strict: true);
        }

        // The failed result is 2, so 3 is the first number beyond it. The same value is tried
        // below from the reading side, as 10 03.
        var beyond = new AgentRegServerRes
        {
            msgID = MID.AGENT_REG_SERVER_RES,
            result = (AgentRegServerRes.AGENT_REG_SERVER_RESULT)3,
        };
        Assert.Throws<InvalidDataException>(() => Serializer.Encode(beyond));
        Assert.Throws<InvalidDataException>(() => Serializer.Decode<AgentRegServerRes>(Bytes("08 D1 0F 10 03")));

        // The input has a result but no id. It can be read, and the id is then 0.
        var bare = Serializer.Decode<AgentRegServerRes>(Bytes("10 02"));
        Assert.Equal((AgentRegServerRes.AGENT_REG_SERVER_RESULT.REG_SERVER_FAILED, (MID)0), (bare.result, bare.msgID));
        // The object just read cannot be written back as it is: its id of 0 is not declared, and
        // the caller has to set one first.
        Assert.Throws<InvalidDataException>(() => Serializer.Encode(bare));
    }

    /// <summary>The agent raid room replies leave their address out while it is unset; every other field is written.</summary>
    [Fact]
    public void The_agent_raid_ready_and_join_messages_have_their_byte_forms()
    {
        (WireMessage Value, string Hex)[] forms =
        [
            (
                new AgentRaidRoomReadyReq
                {
                    msgID = MID.AGENT_RAID_ROOM_READY_REQ,
                    user_idx = 7,
                    ctype = 2,
                },
                "08 9A 2F 10 07 18 02"
            ),
            (
                new AgentRaidRoomReadyReq
                {
                    msgID = MID.AGENT_RAID_ROOM_JOIN_REQ,
                    user_idx = 7,
                    ctype = -1,
                },
                "08 A3 2F 10 07 18 FF FF FF FF FF FF FF FF FF 01"
            ),
            (
                new AgentRaidRoomJoinRes
                {
                    msgID = MID.AGENT_RAID_ROOM_JOIN_RES,
                    user_idx = 1,
                    result = AgentRaidRoomJoinRes.AGENT_RAID_ROOM_JOIN_RES_RESULT.AGENT_RAID_ROOM_JOIN_RES_MOVE,
                },
                "08 A4 2F 10 01 18 02"
            ),
            (
                new AgentRaidRoomJoinRes
                {
                    msgID = MID.AGENT_RAID_ROOM_JOIN_RES,
                    user_idx = 1,
                    result = AgentRaidRoomJoinRes.AGENT_RAID_ROOM_JOIN_RES_RESULT.AGENT_RAID_ROOM_JOIN_RES_MOVE,
                    room_index = 3,
                    port = 20003,
                },
                "08 A4 2F 10 01 18 02 20 03 30 A3 9C 01"
            ),
        ];
        // The two forms of the join answer differ only in room index and port, which appear only
        // when they are set. The ready request accepts the id of a join request and writes a
        // character type of -1 in ten bytes.
        foreach (var (value, hex) in forms)
        {
            Assert.Equal(Bytes(hex), Serializer.Encode(value));
            Assert.Equivalent(value, Serializer.Decode(value.GetType(), Bytes(hex)), strict: true);
        }
        // The unknown field 9, 48 05, stands between the id and the user. On writing it moves to
        // the end, and the missing character type is added as 18 00.
        var kept = Serializer.Decode<AgentRaidRoomReadyReq>(Bytes("08 9A 2F 48 05 10 07"));
        Assert.Equal(Bytes("08 9A 2F 10 07 18 00 48 05"), Serializer.Encode(kept));
        // 6044 lies between two declared ids used above, 6042 for the ready request and 6051 for
        // the join request, but is not declared itself.
        Assert.Throws<InvalidDataException>(() =>
            Serializer.Encode(new AgentRaidRoomReadyReq { msgID = (MID)6044, user_idx = 7 })
        );
    }

    /// <summary>
    /// Unset means 0 for an id or a result, and none of the ones tried here declares 0. The
    /// serializer therefore refuses to write instead of sending a number that a reader would
    /// reject.
    /// </summary>
    [Fact]
    public void Unset_enumerations_and_absent_elements_cannot_be_written()
    {
        // The list separates the causes: a message without an id, answers with an id but no
        // result, and a result of 4, which is set but not declared.
        object[] records =
        [
            new Heartbeat(),
            new CLoginRes { msgID = MID.C_LOGIN_RES },
            new AgentCUserKick(),
            new AgentCNicknameRes { msgID = MID.AGENT_C_NICKNAME_RES },
            new AgentCNicknameRes
            {
                msgID = MID.AGENT_C_NICKNAME_RES,
                result = (AgentCNicknameRes.AGENT_C_NICKNAME_RESULT)4,
            },
        ];
        // `Assert.All` runs through the whole list and reports the failing items together, so one
        // record that can be written does not hide another.
        Assert.All(records, record => Assert.Throws<InvalidDataException>(() => Serializer.Encode(record)));
        // An absent element is a type error, as a record of another class is.
        Assert.Throws<InvalidOperationException>(() =>
            Serializer.Encode(new RRoomInfoNoti { msgID = MID.R_ROOM_INFO_NOTI, user_info_list = { null! } })
        );
    }

    /// <summary>
    /// The keys are the numbers by which `Serialize` finds the code for a type, so they must agree
    /// with those used in the next test, where 237 again stands for `MID`. A change in the order or
    /// number of types would show here.
    /// </summary>
    [Fact]
    public void Types_have_their_fixed_keys_and_every_id_a_class()
    {
        // The samples are two messages, two enumerations and string, which has no key of its own.
        Type[] types =
        [
            typeof(TMessage),
            typeof(AuthReq),
            typeof(MID),
            typeof(MOLoginRes.MO_LOGIN_RES_RESULT),
            typeof(string),
        ];
        // -1 is the answer for a type that the serializer does not know.
        Assert.Equal([1, 120, 237, 274, -1], types.Select(Serializer.GetKeyImpl));
        // Each declared id needs a class, so adding an id to `MID` without one fails this test.
        Assert.All(Enum.GetValues<MID>(), id => Assert.NotNull(WireSchema.ClassOf(id)));
    }

    /// <summary>
    /// `Serialize` takes a key and a value separately, so the two can disagree. The table lists
    /// what happens then; a null error means that the call returns normally, either because key and
    /// value match (127) or because no type has the key (275 and -1).
    /// </summary>
    [Fact]
    public void A_value_of_another_class_is_refused_by_its_kind_and_an_unknown_key_does_nothing()
    {
        // A record taken as a plain object, or a record of another class, is an unexpected subtype; a value of an
        // enumeration's key cannot be cast.
        (int Key, object Value, Type? Error)[] cases =
        [
            (0, new Heartbeat(), typeof(InvalidOperationException)),
            (10, new Heartbeat(), typeof(InvalidOperationException)),
            (237, 5, typeof(InvalidCastException)),
            (127, new Heartbeat { msgID = MID.HEARTBEAT }, null),
            (275, new Heartbeat(), null),
            (-1, new Heartbeat(), null),
        ];
        // The `?.` turns the missing exception of a successful call into a null type, which
        // matches a null in the table. `Assert.Equal` wants the exact exception class and not one
        // derived from it.
        foreach (var (key, value, error) in cases)
            Assert.Equal(error, SerializeError(key, value)?.GetType());
        // The same rule holds for reading: a plain object is asked for, but the target handed in
        // is a record.
        Assert.Throws<InvalidOperationException>(() => Serializer.Decode(typeof(object), [], new Heartbeat()));
    }

    /// <summary>
    /// The writer state is passed by reference, and such a local cannot be captured by the lambda
    /// that `Assert.Throws` or `Record.Exception` needs. The exception is therefore caught by hand
    /// and returned, with null for success.
    /// </summary>
    static Exception? SerializeError(int key, object value)
    {
        // The memory stream only gives the writer somewhere to write; its content is not looked
        // at.
        var writer = ProtoBuf.ProtoWriter.State.Create(new MemoryStream(), model: null);
        try
        {
            Serializer.Serialize(key, value, ref writer);
            return null;
        }
        catch (Exception error)
        {
            return error;
        }
        finally
        {
            // The output is not wanted after a success or a failure, so what is pending is dropped
            // before the writer is disposed. Both calls stand in the finally block because most of
            // the cases end in an exception.
            writer.Abandon();
            writer.Dispose();
        }
    }

    /// <summary>
    /// Where the tables check chosen bytes, this checks that no field of a listed class is lost or
    /// mixed up between writer and reader. It cannot tell whether a field number is right, as both
    /// sides would use the same wrong one.
    /// </summary>
    [Fact]
    public void Every_class_survives_a_filled_round_trip()
    {
        // The fixed seed gives the same values in each run, so a failure can be repeated.
        var random = new Random(1);
        foreach (var type in RecordClasses)
        {
            // `Filled` also sets the id, to one of the first two declared values. It need not be
            // the id of the class, which the serializer accepts.
            var record = Filled(type, random);
            Assert.Equivalent(record, Serializer.Decode(type, Serializer.Encode(record)), strict: true);
        }
    }

    /// <summary>
    /// A damaged message may still be readable, for instance when only a number has changed, so the
    /// test does not ask for an error. It asks that an error, if there is one, is an
    /// `InvalidDataException` and nothing such as an index or overflow error.
    /// </summary>
    [Fact]
    public void Mutated_input_ends_in_a_value_or_a_decoding_error()
    {
        var random = new Random(2);
        // Each class gets 40 attempts with a newly filled record each time.
        foreach (var type in RecordClasses.SelectMany(type => Enumerable.Repeat(type, 40)))
        {
            var bytes = Serializer.Encode(Filled(type, random));
            // One byte at a random place is replaced by a random value, which can hit a tag, a
            // length or content, and may by chance equal the old byte.
            bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            // `Next(2)` gives 0 or 1, so about half of the inputs also lose their last byte, which
            // leaves the final field cut short.
            var error = Record.Exception(() => Serializer.Decode(type, bytes[..^random.Next(2)]));
            // The text of the exception is passed as the message, because the assertion alone
            // would say only that a condition was false.
            Assert.True(error is null or InvalidDataException, error?.ToString());
        }
    }

    /// <summary>
    /// A frame is a four-byte big-endian length, which includes those four bytes, followed by an
    /// envelope with the id and the encoded message.
    /// </summary>
    [Fact]
    public async Task A_frame_counts_its_own_header_and_empty_headers_are_passed_over()
    {
        // The body has eight bytes: 08 91 4E is the id in the envelope and 12 03 08 91 4E its
        // data, the heartbeat itself with the same id. With the header that makes 12, or 0C.
        var frame = Serializer.EncodeFrame(new Heartbeat { msgID = MID.HEARTBEAT }, MID.HEARTBEAT);
        Assert.Equal(Bytes("00 00 00 0C 08 91 4E 12 03 08 91 4E"), frame);
        // Two headers without a body, 0 and FFFFFFFF, stand in front of the frame. The reader has
        // to skip both and return the eight bytes behind the real header.
        Assert.Equal(
            frame[4..],
            await TCPUtils.ReadFrameBody(new MemoryStream([.. Bytes("00000000 FFFFFFFF"), .. frame]))
        );
    }

    /// <summary>
    /// A length counts its own header, so 3 cannot be right: the least is 4. 00 10 00 05 is
    /// 1,048,581, which would leave a body of one byte more than 1 MiB. The streams end after the
    /// header, so the refusal must come from the number and not from missing data.
    /// </summary>
    [Theory]
    [InlineData("00 00 00 03")]
    [InlineData("00 10 00 05")]
    public async Task A_header_below_its_own_size_or_above_the_limit_is_refused(string header) =>
        await Assert.ThrowsAsync<InvalidDataException>(() => TCPUtils.ReadFrameBody(new MemoryStream(Bytes(header))));

    /// <summary>
    /// Builds a random value for any type that a field can have, calling itself for nested records
    /// and list elements. There is no limit on depth, so it relies on no record type containing
    /// itself. The simple types are dealt with first; what is left is taken for a record and filled
    /// by reflection.
    /// </summary>
    static object Filled(Type type, Random random)
    {
        // Takes one of the two lowest declared values, so the serializer will accept it. Each
        // enumeration must declare at least two, or the index would run past the end.
        if (type.IsEnum)
            return Enum.GetValues(type).GetValue(random.Next(2))!;
        // Arrays have to be caught before the reflection below, which would look for record fields
        // in them. The result has four bytes.
        if (type == typeof(byte[]))
            return BitConverter.GetBytes(random.Next());
        // The Hangul letters take three bytes each in UTF-8, so a length counted in characters
        // instead of bytes would break the round trip.
        if (type == typeof(string))
            return $"드론 {random.Next()}";
        // The range starts at 1, so numbers differ from the default of 0 and a boolean becomes
        // true. A field that the reader forgot would then show up as a difference.
        if (type.IsPrimitive)
            return Convert.ChangeType(random.Next(1, int.MaxValue), type);

        // Record classes need a public parameterless constructor for this call.
        var record = Activator.CreateInstance(type)!;
        foreach (var field in WireSchema.FieldsOf(type))
        {
            // A single field is set through its property. A list is not replaced: two elements are
            // added to the one that the new record already holds, which must therefore not be
            // null. Two elements also show whether their order is kept.
            if (!field.Repeated)
                field.Property.SetValue(record, Filled(field.Type, random));
            else
                for (var count = 0; count < 2; count++)
                    ((IList)field.Property.GetValue(record)!).Add(Filled(field.Type, random));
        }
        return record;
    }
}
