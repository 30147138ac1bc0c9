namespace zo;

/// <summary>The raid room ready request.</summary>
[Message(MID.R_ROOM_READY_REQ)]
public sealed class RRoomReadyReq : WireMessage;

/// <summary>The raid room ready answer.</summary>
[Message(MID.R_ROOM_READY_RES)]
public sealed class RRoomReadyRes : WireMessage
{
    public enum R_ROOM_READY_RES_RESULT
    {
        R_ROOM_READY_SUCCESS = 1,
        R_ROOM_READY_FAILED_TOOL = 2,
        R_ROOM_READY_FAILED_RANK = 3,
        R_ROOM_READY_FAILED_TIME = 4,
        R_ROOM_READY_FAILED_TICKET = 5,
    }

    [Field(2)]
    public R_ROOM_READY_RES_RESULT result { get; set; }
}

/// <summary>The raid room ready notice.</summary>
[Message(MID.R_ROOM_READY_NOTI)]
public sealed class RRoomReadyNoti : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }
}

/// <summary>The raid room ready cancel request.</summary>
[Message(MID.R_ROOM_READY_CANCEL_REQ)]
public sealed class RRoomReadyCancelReq : WireMessage;

/// <summary>The raid room ready cancel answer.</summary>
[Message(MID.R_ROOM_READY_CANCEL_RES)]
public sealed class RRoomReadyCancelRes : WireMessage
{
    public enum R_ROOM_READY_CANCEL_RES_RESULT
    {
        R_ROOM_READY_CANCEL_SUCCESS = 1,
        R_ROOM_READY_CANCEL_FAILED = 2,
    }

    [Field(2)]
    public R_ROOM_READY_CANCEL_RES_RESULT result { get; set; }
}

/// <summary>The raid room ready cancel notice.</summary>
[Message(MID.R_ROOM_READY_CANCEL_NOTI)]
public sealed class RRoomReadyCancelNoti : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }
}

/// <summary>The raid room start request.</summary>
[Message(MID.R_ROOM_START_REQ)]
public sealed class RRoomStartReq : WireMessage;

/// <summary>Refuses a start request.</summary>
[Message(MID.R_ROOM_START_RES_FAILED)]
public sealed class RRoomStartResFailed : WireMessage
{
    public enum R_ROOM_START_RES_RESULT
    {
        R_ROOM_START_SUCCESS = 1,
        R_ROOM_START_FAILED_TOOL = 2,
        R_ROOM_START_FAILED_RANK = 3,
        R_ROOM_START_FAILED_TIME = 4,
        R_ROOM_START_FAILED_TICKET = 5,
        R_ROOM_START_FAILED_READY = 6,
    }

    [Field(2)]
    public R_ROOM_START_RES_RESULT result { get; set; }
}

/// <summary>The raid room start notice.</summary>
[Message(MID.R_ROOM_START_NOTI)]
public sealed class RRoomStartNoti : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }
}
