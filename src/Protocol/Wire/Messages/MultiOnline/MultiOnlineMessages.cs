namespace zo;

/// <summary>The multi-online login request.</summary>
[Message(MID.MO_LOGIN_REQ)]
public sealed class MOLoginReq : WireMessage
{
    [Field(2)]
    public int stage_id { get; set; }
}

/// <summary>The multi-online login answer.</summary>
[Message(MID.MO_LOGIN_RES)]
public sealed class MOLoginRes : WireMessage
{
    public enum MO_LOGIN_RES_RESULT
    {
        MO_LOGIN_SUCCESS = 1,
        MO_LOGIN_NONE = 2,
        MO_LOGIN_FAILED_INVALID_STAGE_ID = 3,
        MO_LOGIN_FAILED_STAGE = 4,
        MO_LOGIN_FAILED_FULL = 5,
    }

    [Field(2)]
    public MO_LOGIN_RES_RESULT result { get; set; }
}

/// <summary>The multi-online user init pos notice.</summary>
[Message(MID.MO_USER_INIT_POS_NOTI)]
public sealed class MOUserInitPosNoti : WireMessage
{
    [Field(2)]
    public MOPositionTx? position { get; set; }
}

/// <summary>The multi-online user join notice.</summary>
[Message(MID.MO_USER_JOIN_NOTI)]
public sealed class MOUserJoinNoti : WireMessage
{
    [Field(2)]
    public MOUserInfoTx? user_info { get; set; }
}

/// <summary>The multi-online user other notice.</summary>
[Message(MID.MO_USER_OTHER_NOTI)]
public sealed class MOUserOtherNoti : WireMessage
{
    [Field(2)]
    public List<MOUserInfoTx> user_info_list { get; } = [];
}

/// <summary>The multi-online user info request.</summary>
[Message(MID.MO_USER_INFO_REQ)]
public sealed class MOUserInfoReq : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }
}

/// <summary>The multi-online user info answer.</summary>
[Message(MID.MO_USER_INFO_RES)]
public sealed class MOUserInfoRes : WireMessage
{
    [Field(2)]
    public MOUserInfoTx? user_info { get; set; }
}

/// <summary>The multi-online user info none answer.</summary>
[Message(MID.MO_USER_INFO_RES_NONE)]
public sealed class MOUserInfoResNone : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }
}

/// <summary>The multi-online user leave notice.</summary>
[Message(MID.MO_USER_LEAVE_NOTI)]
public sealed class MOUserLeaveNoti : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }
}

/// <summary>The multi-online move request.</summary>
[Message(MID.MO_MOVE_REQ)]
public sealed class MOMoveReq : WireMessage
{
    [Field(2)]
    public MOPositionTx? position { get; set; }
}

/// <summary>The multi-online move notice.</summary>
[Message(MID.MO_MOVE_NOTI)]
public sealed class MOMoveNoti : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public MOPositionTx? position { get; set; }
}

/// <summary>The multi-online equip notice.</summary>
[Message(MID.MO_EQUIP_NOTI)]
public sealed class MOEquipNoti : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public int slot_id { get; set; }

    [Field(4)]
    public int equip_id { get; set; }
}
