namespace zo;

/// <summary>The raid room invite request.</summary>
[Message(MID.R_ROOM_INVITE_REQ)]
public sealed class RRoomInviteReq : WireMessage
{
    [Field(2)]
    public string? nickname { get; set; }
}

/// <summary>The raid room invite answer.</summary>
[Message(MID.R_ROOM_INVITE_RES)]
public sealed class RRoomInviteRes : WireMessage
{
    public enum R_ROOM_INVITE_RES_RESULT
    {
        R_ROOM_INVITE_RES_FAILED_NONE = 1,
        R_ROOM_INVITE_RES_FAILED_TICKET = 2,
        R_ROOM_INVITE_RES_FAILED_FULL = 3,
        R_ROOM_INVITE_RES_FAILED_MASTER = 4,
    }

    [Field(2)]
    public string? nickname { get; set; }

    [Field(3)]
    public R_ROOM_INVITE_RES_RESULT result { get; set; }
}

/// <summary>The raid room invite notice.</summary>
[Message(MID.R_ROOM_INVITE_NOTI)]
public sealed class RRoomInviteNoti : WireMessage
{
    [Field(2)]
    public string? nickname { get; set; }

    [Field(3)]
    public int stage_id { get; set; }
}

/// <summary>The raid room invite apply request.</summary>
[Message(MID.R_ROOM_INVITE_APPLY_REQ)]
public sealed class RRoomInviteApplyReq : WireMessage
{
    [Field(2)]
    public string? nickname { get; set; }
}

/// <summary>The raid room invite apply answer.</summary>
[Message(MID.R_ROOM_INVITE_APPLY_RES)]
public sealed class RRoomInviteApplyRes : WireMessage
{
    public enum R_ROOM_INVITE_APPLY_RES_RESULT
    {
        R_ROOM_INVITE_RES_MOVE = 1,
        R_ROOM_INVITE_RES_NONE = 2,
    }

    [Field(2)]
    public R_ROOM_INVITE_APPLY_RES_RESULT result { get; set; }

    [Field(3)]
    public string? ip { get; set; }

    [Field(4)]
    public int port { get; set; }
}

/// <summary>The raid room invite refuse request.</summary>
[Message(MID.R_ROOM_INVITE_REFUSE_REQ)]
public sealed class RRoomInviteRefuseReq : WireMessage
{
    [Field(2)]
    public string? nickname { get; set; }
}

/// <summary>The raid room invite refuse notice.</summary>
[Message(MID.R_ROOM_INVITE_REFUSE_NOTI)]
public sealed class RRoomInviteRefuseNoti : WireMessage
{
    [Field(2)]
    public string? nickname { get; set; }
}
