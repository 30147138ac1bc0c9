namespace zo;

/// <summary>Between servers: the chat nickname request.</summary>
[Message(MID.AGENT_C_NICKNAME_REQ)]
public sealed class AgentCNicknameReq : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }
}

/// <summary>Between servers: the chat nickname answer.</summary>
[Message(MID.AGENT_C_NICKNAME_RES)]
public sealed class AgentCNicknameRes : WireMessage
{
    public enum AGENT_C_NICKNAME_RESULT
    {
        AGENT_C_NICKNAME_SUCCESS = 1,
        AGENT_C_NICKNAME_NONE = 2,
        AGENT_C_NICKNAME_FAILED_SYSTEM = 3,
    }

    [Field(2)]
    public AGENT_C_NICKNAME_RESULT result { get; set; }

    [Field(3)]
    public ulong user_idx { get; set; }

    [Field(4)]
    public string? nickname { get; set; }

    [Field(5)]
    public int clan_idx { get; set; }

    [Field(6)]
    public int rest_time { get; set; }
}

/// <summary>Between servers: the notice message.</summary>
[Message(MID.AGENT_NOTICE)]
public sealed class AgentNotice : WireMessage
{
    [Field(2)]
    public string? notice_message { get; set; }
}

/// <summary>Between servers: the notify message.</summary>
[Message(MID.AGENT_NOTIFY)]
public sealed class AgentNotify : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public int character_type { get; set; }

    [Field(4)]
    public string? nickname { get; set; }

    [Field(5)]
    public int path_type { get; set; }

    [Field(6)]
    public int item_type { get; set; }

    [Field(7)]
    public int item_id { get; set; }

    [Field(8)]
    public string? value1 { get; set; }
}

/// <summary>Between servers: the nickname change message.</summary>
[Message(MID.AGENT_NICKNAME_CHANGE)]
public sealed class AgentNicknameChange : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public string? nickname { get; set; }
}

/// <summary>Between servers: the chat user kick message.</summary>
[Message(MID.AGENT_C_USER_KICK)]
public sealed class AgentCUserKick : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }
}

/// <summary>Between servers: the chat mission connect refresh request.</summary>
[Message(MID.AGENT_C_MISSION_CONNECT_REFRESH_REQ)]
public sealed class AgentCMissionConnectRefreshReq : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public int elapsed_time { get; set; }
}

/// <summary>Between servers: the chat mission connect refresh answer.</summary>
[Message(MID.AGENT_C_MISSION_CONNECT_REFRESH_RES)]
public sealed class AgentCMissionConnectRefreshRes : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }
}

/// <summary>Between servers: the chat mission connect reset request.</summary>
[Message(MID.AGENT_C_MISSION_CONNECT_RESET_REQ)]
public sealed class AgentCMissionConnectResetReq : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }
}

/// <summary>Between servers: the chat normal request.</summary>
[Message(MID.AGENT_C_NORMAL_REQ)]
public sealed class AgentCNormalReq : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public string? nickname { get; set; }

    [Field(4)]
    public int channel_id { get; set; }

    [Field(5)]
    public string? msg { get; set; }
}

/// <summary>Between servers: the chat normal line.</summary>
[Message(MID.AGENT_C_NORMAL_MSG)]
public sealed class AgentCNormalMsg : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public string? nickname { get; set; }

    [Field(4)]
    public int channel_id { get; set; }

    [Field(5)]
    public string? msg { get; set; }
}

/// <summary>Between servers: the chat whisper request.</summary>
[Message(MID.AGENT_C_WHISPER_REQ)]
public sealed class AgentCWhisperReq : WireMessage
{
    [Field(2)]
    public string? nickname { get; set; }

    [Field(3)]
    public string? msg { get; set; }

    [Field(4)]
    public string? target_nickname { get; set; }
}

/// <summary>Between servers: the chat whisper line.</summary>
[Message(MID.AGENT_C_WHISPER_MSG)]
public sealed class AgentCWhisperMsg : WireMessage
{
    [Field(2)]
    public string? nickname { get; set; }

    [Field(3)]
    public string? msg { get; set; }

    [Field(4)]
    public string? target_nickname { get; set; }
}

/// <summary>Between servers: the chat clan request.</summary>
[Message(MID.AGENT_C_CLAN_REQ)]
public sealed class AgentCClanReq : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public int clan_idx { get; set; }

    [Field(4)]
    public string? msg { get; set; }
}

/// <summary>Between servers: the chat clan line.</summary>
[Message(MID.AGENT_C_CLAN_MSG)]
public sealed class AgentCClanMsg : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public int clan_idx { get; set; }

    [Field(4)]
    public string? msg { get; set; }
}

/// <summary>Between servers: the chat clan register message.</summary>
[Message(MID.AGENT_C_CLAN_REGISTER)]
public sealed class AgentCClanRegister : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public int clan_idx { get; set; }
}

/// <summary>Between servers: the chat clan withdraw message.</summary>
[Message(MID.AGENT_C_CLAN_WITHDRAW)]
public sealed class AgentCClanWithdraw : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public int clan_idx { get; set; }
}

/// <summary>Between servers: the chat raid invite request.</summary>
[Message(MID.AGENT_C_RAID_INVITE_REQ)]
public sealed class AgentCRaidInviteReq : WireMessage
{
    [Field(2)]
    public string? target_nickname { get; set; }

    [Field(3)]
    public string? nickname { get; set; }

    [Field(4)]
    public int stage_id { get; set; }

    [Field(5)]
    public string? ip { get; set; }

    [Field(6)]
    public int port { get; set; }

    [Field(7)]
    public uint room_index { get; set; }
}
