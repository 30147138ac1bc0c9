namespace zo;

/// <summary>The raid room make request.</summary>
[Message(MID.R_ROOM_MAKE_REQ)]
public sealed class RRoomMakeReq : WireMessage
{
    [Field(2)]
    public int stage_id { get; set; }

    [Field(3)]
    public bool open { get; set; }
}

/// <summary>The raid room make answer.</summary>
[Message(MID.R_ROOM_MAKE_RES)]
public sealed class RRoomMakeRes : WireMessage
{
    public enum R_ROOM_MAKE_RES_RESULT
    {
        R_ROOM_MAKE_SUCCESS = 1,
        R_ROOM_MAKE_FAILED_STAGE = 2,
        R_ROOM_MAKE_FAILED_TOOL = 3,
        R_ROOM_MAKE_FAILED_RANK = 4,
        R_ROOM_MAKE_FAILED_TIME = 5,
        R_ROOM_MAKE_FAILED_TICKET = 6,
    }

    [Field(2)]
    public R_ROOM_MAKE_RES_RESULT result { get; set; }
}

/// <summary>The raid room open request.</summary>
[Message(MID.R_ROOM_OPEN_REQ)]
public sealed class RRoomOpenReq : WireMessage;

/// <summary>The raid room open notice.</summary>
[Message(MID.R_ROOM_OPEN_NOTI)]
public sealed class RRoomOpenNoti : WireMessage;

/// <summary>The raid room join notice.</summary>
[Message(MID.R_ROOM_JOIN_NOTI)]
public sealed class RRoomJoinNoti : WireMessage
{
    [Field(2)]
    public RaidUserInfo? user_info { get; set; }
}

/// <summary>The room as a joiner finds it: its leader, and every member but the recipient.</summary>
[Message(MID.R_ROOM_INFO_NOTI)]
public sealed class RRoomInfoNoti : WireMessage
{
    [Field(2)]
    public int stage_id { get; set; }

    [Field(3)]
    public bool open { get; set; }

    [Field(4)]
    public ulong user_idx { get; set; }

    [Field(5)]
    public List<RaidUserInfo> user_info_list { get; } = [];
}

/// <summary>Shows that a waiting member is still active.</summary>
[Message(MID.R_ROOM_REFRESH_TIME_REQ)]
public sealed class RRoomRefreshReq : WireMessage;

/// <summary>Sends away a member who idled too long.</summary>
[Message(MID.R_ROOM_LEAVE_TIME_NOTI)]
public sealed class RRoomLeaveTimeNoti : WireMessage;

/// <summary>The raid room leave notice.</summary>
[Message(MID.R_ROOM_LEAVE_NOTI)]
public sealed class RRoomLeaveNoti : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }
}

/// <summary>The raid room master change notice.</summary>
[Message(MID.R_ROOM_MASTER_CHANGE_NOTI)]
public sealed class RRoomMasterChangeNoti : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }
}

/// <summary>The raid room kick request.</summary>
[Message(MID.R_ROOM_KICK_REQ)]
public sealed class RRoomKickReq : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }
}

/// <summary>The raid room kick notice.</summary>
[Message(MID.R_ROOM_KICK_NOTI)]
public sealed class RRoomKickNoti : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }
}

/// <summary>The raid room leave request.</summary>
[Message(MID.R_ROOM_LEAVE_REQ)]
public sealed class RRoomLeaveReq : WireMessage;

/// <summary>The raid room leave answer.</summary>
[Message(MID.R_ROOM_LEAVE_RES)]
public sealed class RRoomLeaveRes : WireMessage
{
    public enum R_ROOM_LEAVE_RES_RESULT
    {
        R_ROOM_LEAVE_RES_SUCCESS = 1,
        R_ROOM_LEAVE_RES_FAILED = 2,
    }

    [Field(2)]
    public R_ROOM_LEAVE_RES_RESULT result { get; set; }
}

/// <summary>The raid room change setting request.</summary>
[Message(MID.R_ROOM_CHANGE_SETTING_REQ)]
public sealed class RRoomChangeSettingReq : WireMessage
{
    [Field(2)]
    public List<RaidDroneSetting> drone_list { get; } = [];
}

/// <summary>The raid room change setting answer.</summary>
[Message(MID.R_ROOM_CHANGE_SETTING_RES)]
public sealed class RRoomChangeSettingRes : WireMessage
{
    public enum R_ROOM_CHANGE_SETTING_RES_RESULT
    {
        R_ROOM_CHANGE_SETTING_SUCCESS = 1,
        R_ROOM_CHANGE_SETTING_FAILED_DRONE = 2,
    }

    [Field(2)]
    public R_ROOM_CHANGE_SETTING_RES_RESULT result { get; set; }
}

/// <summary>The raid room change setting notice.</summary>
[Message(MID.R_ROOM_CHANGE_SETTING_NOTI)]
public sealed class RRoomChangeSettingNoti : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public List<RaidDroneSetting> drone_list { get; } = [];

    [Field(4)]
    public List<RaidDroneDetail> drone_detail_list { get; } = [];
}

/// <summary>The raid room chat request.</summary>
[Message(MID.R_ROOM_CHAT_REQ)]
public sealed class RRoomChatReq : WireMessage
{
    [Field(2)]
    public string? message { get; set; }
}

/// <summary>The raid room chat notice.</summary>
[Message(MID.R_ROOM_CHAT_NOTI)]
public sealed class RRoomChatNoti : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public string? message { get; set; }
}
