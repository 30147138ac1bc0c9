namespace zo;

/// <summary>The one-vs-one login request.</summary>
[Message(MID.VS1_LOGIN_REQ)]
public sealed class VS1LoginReq : WireMessage;

/// <summary>The one-vs-one login answer.</summary>
[Message(MID.VS1_LOGIN_RES)]
public sealed class VS1LoginRes : WireMessage
{
    public enum VS1_LOGIN_RES_RESULT
    {
        VS1_LOGIN_SUCCESS = 1,
        VS1_LOGIN_NONE = 2,
        VS1_LOGIN_MATCH_NONE = 3,
    }

    [Field(2)]
    public VS1_LOGIN_RES_RESULT result { get; set; }
}

/// <summary>The one-vs-one play ready request.</summary>
[Message(MID.VS1_PLAY_READY_REQ)]
public sealed class VS1PlayReadyReq : WireMessage;

/// <summary>The one-vs-one play ready answer.</summary>
[Message(MID.VS1_PLAY_READY_RES)]
public sealed class VS1PlayReadyRes : WireMessage
{
    public enum VS1_PLAY_READY_RES_RESULT
    {
        VS1_PLAY_SUCCESS = 1,
        VS1_PLAY_TICKET = 2,
        VS1_PLAY_BLOCK_TOOL = 3,
        VS1_PLAY_BLOCK_RANK = 4,
    }

    [Field(2)]
    public VS1_PLAY_READY_RES_RESULT result { get; set; }
}

/// <summary>The one-vs-one play ready move message.</summary>
[Message(MID.VS1_PLAY_READY_MOVE)]
public sealed class VS1PlayReadyMove : WireMessage
{
    [Field(2)]
    public string? ip { get; set; }

    [Field(3)]
    public int port { get; set; }
}

/// <summary>The one-vs-one play ready notice.</summary>
[Message(MID.VS1_PLAY_READY_NOTI)]
public sealed class VS1PlayReadyNoti : WireMessage
{
    [Field(2)]
    public ulong master_idx { get; set; }

    [Field(3)]
    public VS1UserInfo? user_info { get; set; }

    [Field(4)]
    public int auto_play { get; set; }
}

/// <summary>The one-vs-one play ready none message.</summary>
[Message(MID.VS1_PLAY_READY_NONE)]
public sealed class VS1PlayReadyNone : WireMessage;

/// <summary>The one-vs-one play room destroy notice.</summary>
[Message(MID.VS1_PLAY_ROOM_DESTROY_NOTI)]
public sealed class VS1PlayRoomDestroyNoti : WireMessage;

/// <summary>The one-vs-one play ready cancel request.</summary>
[Message(MID.VS1_PLAY_READY_CANCEL_REQ)]
public sealed class VS1PlayReadyCancelReq : WireMessage;

/// <summary>The one-vs-one play ready cancel answer.</summary>
[Message(MID.VS1_PLAY_READY_CANCEL_RES)]
public sealed class VS1PlayReadyCancelRes : WireMessage;

/// <summary>The one-vs-one play start request.</summary>
[Message(MID.VS1_PLAY_START_REQ)]
public sealed class VS1PlayStartReq : WireMessage;

/// <summary>The one-vs-one play start answer.</summary>
[Message(MID.VS1_PLAY_START_RES)]
public sealed class VS1PlayStartRes : WireMessage
{
    public enum VS1_PLAY_START_RES_RESULT
    {
        VS1_PLAY_START_SUCCESS = 1,
        VS1_PLAY_START_FAIL = 2,
    }

    [Field(2)]
    public VS1_PLAY_START_RES_RESULT result { get; set; }
}

/// <summary>The one-vs-one play start notice.</summary>
[Message(MID.VS1_PLAY_START_NOTI)]
public sealed class VS1PlayStartNoti : WireMessage;

/// <summary>The one-vs-one play heartbeat message.</summary>
[Message(MID.VS1_PLAY_HEARTBEAT)]
public sealed class VS1PlayHeartbeat : WireMessage;

/// <summary>The one-vs-one play master change message.</summary>
[Message(MID.VS1_PLAY_MASTER_CHANGE)]
public sealed class VS1PlayMasterChange : WireMessage
{
    [Field(2)]
    public ulong master_idx { get; set; }
}

/// <summary>The one-vs-one play leave message.</summary>
[Message(MID.VS1_PLAY_LEAVE)]
public sealed class VS1PlayLeave : WireMessage;

/// <summary>The one-vs-one play chat request.</summary>
[Message(MID.VS1_PLAY_CHAT_REQ)]
public sealed class VS1PlayChatReq : WireMessage
{
    [Field(2)]
    public string? message { get; set; }
}

/// <summary>The one-vs-one play chat notice.</summary>
[Message(MID.VS1_PLAY_CHAT_NOTI)]
public sealed class VS1PlayChatNoti : WireMessage
{
    [Field(2)]
    public string? message { get; set; }
}

/// <summary>The one-vs-one play end request.</summary>
[Message(MID.VS1_PLAY_END_REQ)]
public sealed class VS1PlayEndReq : WireMessage
{
    public enum VS1_PLAY_END_REQ_STATE
    {
        VS1_PLAY_END_REQ_STATE_END = 1,
        VS1_PLAY_END_REQ_STATE_TIME = 2,
    }

    [Field(2)]
    public VS1_PLAY_END_REQ_STATE state { get; set; }

    [Field(3)]
    public ulong winner_idx { get; set; }

    [Field(4)]
    public ulong loser_idx { get; set; }
}

/// <summary>The one-vs-one play end notice.</summary>
[Message(MID.VS1_PLAY_END_NOTI)]
public sealed class VS1PlayEndNoti : WireMessage
{
    public enum VS1_PLAY_END_NOTI_STATE
    {
        VS1_PLAY_END_NOTI_STATE_END = 1,
        VS1_PLAY_END_NOTI_STATE_TIME = 2,
        VS1_PLAY_END_NOTI_STATE_GIVEUP = 3,
    }

    [Field(2)]
    public VS1_PLAY_END_NOTI_STATE state { get; set; }

    [Field(3)]
    public ulong winner_idx { get; set; }

    [Field(4)]
    public ulong loser_idx { get; set; }
}

/// <summary>One battle packet of a one-vs-one battle.</summary>
[Message(MID.VS1_PLAY_DATA)]
public sealed class VS1PlayData : WireMessage
{
    [Field(2)]
    public byte[]? data { get; set; }
}

/// <summary>The one-vs-one play giveup request.</summary>
[Message(MID.VS1_PLAY_GIVEUP_REQ)]
public sealed class VS1PlayGiveupReq : WireMessage;

/// <summary>The one-vs-one play giveup notice.</summary>
[Message(MID.VS1_PLAY_GIVEUP_NOTI)]
public sealed class VS1PlayGiveupNoti : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }
}
