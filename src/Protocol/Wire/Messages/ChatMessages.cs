namespace zo;

/// <summary>The chat login request.</summary>
[Message(MID.C_LOGIN_REQ)]
public sealed class CLoginReq : WireMessage;

/// <summary>The chat login answer.</summary>
[Message(MID.C_LOGIN_RES)]
public sealed class CLoginRes : WireMessage
{
    public enum C_LOGIN_RES_RESULT
    {
        CAHT_LOGIN_SUCCESS = 1,
        CHAT_LOGIN_NONE = 2,
    }

    [Field(2)]
    public C_LOGIN_RES_RESULT result { get; set; }

    [Field(3)]
    public int channel_limit { get; set; }
}

/// <summary>The chat channel choice request.</summary>
[Message(MID.C_CHANNEL_CHOICE_REQ)]
public sealed class CChannelChoiceReq : WireMessage
{
    [Field(2)]
    public int channel { get; set; }
}

/// <summary>The chat channel choice answer.</summary>
[Message(MID.C_CHANNEL_CHOICE_RES)]
public sealed class CChannelChoiceRes : WireMessage
{
    public enum C_CHANNEL_CHOICE_FAILED_REASON
    {
        CHAT_CAHNNEL_CHOICE_SUCCESS = 1,
        CHAT_CAHNNEL_CHOICE_FAILED_NONE = 2,
    }

    [Field(2)]
    public C_CHANNEL_CHOICE_FAILED_REASON result { get; set; }
}

/// <summary>The chat normal request.</summary>
[Message(MID.C_CHAT_NORMAL_REQ)]
public sealed class CChatNormalReq : WireMessage
{
    [Field(2)]
    public string? msg { get; set; }
}

/// <summary>The chat normal line.</summary>
[Message(MID.C_CHAT_NORMAL_MSG)]
public sealed class CChatNormalMsg : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public string? nickname { get; set; }

    [Field(4)]
    public string? msg { get; set; }
}

/// <summary>The chat whisper request.</summary>
[Message(MID.C_CHAT_WHISPER_REQ)]
public sealed class CChatWhisperReq : WireMessage
{
    [Field(2)]
    public string? nickname { get; set; }

    [Field(3)]
    public string? msg { get; set; }
}

/// <summary>The chat whisper line.</summary>
[Message(MID.C_CHAT_WHISPER_MSG)]
public sealed class CChatWhisperMsg : WireMessage
{
    [Field(2)]
    public string? nickname { get; set; }

    [Field(3)]
    public string? msg { get; set; }
}

/// <summary>An operator's notice for the chat log.</summary>
[Message(MID.C_CHAT_NORMAL_NOTICE)]
public sealed class CChatNormalNotice : WireMessage
{
    [Field(2)]
    public string? msg { get; set; }
}

/// <summary>Announces that a player acquired an item.</summary>
[Message(MID.C_CHAT_NORMAL_NOTIFY)]
public sealed class CChatNormalNotify : WireMessage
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

/// <summary>The chat clan request.</summary>
[Message(MID.C_CHAT_CLAN_REQ)]
public sealed class CChatClanReq : WireMessage
{
    [Field(2)]
    public string? msg { get; set; }
}

/// <summary>The chat clan line.</summary>
[Message(MID.C_CHAT_CLAN_MSG)]
public sealed class CChatClanMsg : WireMessage
{
    [Field(2)]
    public ulong user_idx { get; set; }

    [Field(3)]
    public string? msg { get; set; }
}

/// <summary>The chat mission connection refresh message.</summary>
[Message(MID.C_MISSION_CONNECTION_REFRESH)]
public sealed class CMissionConnectionRefresh : WireMessage;

/// <summary>The chat mission connection refresh answer.</summary>
[Message(MID.C_MISSION_CONNECTION_REFRESH_RES)]
public sealed class CMissionConnectionRefreshRes : WireMessage;

/// <summary>The chat mission connection reset notice.</summary>
[Message(MID.C_MISSION_CONNECTION_RESET_NOTI)]
public sealed class CMissionConnectionResetNoti : WireMessage;

/// <summary>The chat raid invite notice.</summary>
[Message(MID.C_RAID_INVITE_NOTI)]
public sealed class CRaidInviteNoti : WireMessage
{
    [Field(2)]
    public string? nickname { get; set; }

    [Field(3)]
    public int stage_id { get; set; }

    [Field(4)]
    public string? ip { get; set; }

    [Field(5)]
    public int port { get; set; }

    [Field(6)]
    public uint room_index { get; set; }
}
