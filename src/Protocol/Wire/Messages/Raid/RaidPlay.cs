namespace zo;

/// <summary>The raid play loading done request.</summary>
[Message(MID.R_PLAY_LOADING_DONE_REQ)]
public sealed class RPlayLoadingDoneReq : WireMessage;

/// <summary>The raid play loading done notice.</summary>
[Message(MID.R_PLAY_LOADING_DONE_NOTI)]
public sealed class RPlayLoadingDoneNoti : WireMessage;

/// <summary>One battle packet, relayed to the other members.</summary>
[Message(MID.R_PLAY_DATA)]
public sealed class RPlayData : WireMessage
{
    [Field(2)]
    public byte[]? data { get; set; }
}

/// <summary>The raid server's probe during a battle, and the answer to it.</summary>
[Message(MID.R_PLAY_HEARTBEAT)]
public sealed class RPlayHeartBeat : WireMessage;

/// <summary>The raid play master change notice.</summary>
[Message(MID.R_PLAY_MASTER_CHANGE_NOTI)]
public sealed class RPlayMasterChangeNoti : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }
}

/// <summary>The raid play leave notice.</summary>
[Message(MID.R_PLAY_LEAVE_NOTI)]
public sealed class RPlayLeaveNoti : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }
}

/// <summary>The raid play end request.</summary>
[Message(MID.R_PLAY_END_REQ)]
public sealed class RPlayEndReq : WireMessage
{
    [Field(2)]
    public bool clear { get; set; }

    [Field(3)]
    public List<RaidPlayEndReq> end_info { get; } = [];
}

/// <summary>The raid play end notice.</summary>
[Message(MID.R_PLAY_END_NOTI)]
public sealed class RPlayEndNoti : WireMessage
{
    [Field(2)]
    public bool clear { get; set; }

    [Field(3)]
    public List<RaidPlayEndNoti> end_info { get; } = [];
}

/// <summary>Ends a raid without a result.</summary>
[Message(MID.R_PLAY_END_NOTI_TIMEOUT)]
public sealed class RPlayEndNotiTimeout : WireMessage;
