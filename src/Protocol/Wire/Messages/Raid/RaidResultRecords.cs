namespace zo;

/// <summary>One member of a starting raid, as the agent server hears of it.</summary>
public sealed class RaidStartReqAgent : WireRecord
{
    [Field(1)]
    public ulong user_idx { get; set; }

    [Field(2)]
    public int ctype { get; set; }
}

/// <summary>One participant's damage in the battle master's end report.</summary>
public sealed class RaidPlayEndReq : WireRecord
{
    [Field(1)]
    public ulong user_idx { get; set; }

    [Field(2)]
    public int rate { get; set; }

    [Field(3)]
    public int damage { get; set; }
}

/// <summary>One member's result and rewards.</summary>
public sealed class RaidPlayEndNoti : WireRecord
{
    [Field(1)]
    public ulong user_idx { get; set; }

    [Field(2)]
    public int rate { get; set; }

    [Field(3)]
    public int damage { get; set; }

    [Field(4)]
    public int score { get; set; }

    [Field(5)]
    public int bonus { get; set; }

    [Field(6)]
    public int time_bonus { get; set; }

    [Field(7)]
    public List<RaidPlayEndItemInfo> item_list { get; } = [];
}

/// <summary>One member's score, as the agent server hears of it.</summary>
public sealed class RaidPlayEndReqAgent : WireRecord
{
    [Field(1)]
    public ulong user_idx { get; set; }

    [Field(2)]
    public int ctype { get; set; }

    [Field(3)]
    public int score { get; set; }

    [Field(4)]
    public bool user_type { get; set; }
}

/// <summary>One reward item.</summary>
public sealed class RaidPlayEndItemInfo : WireRecord
{
    [Field(1)]
    public int item_type { get; set; }

    [Field(2)]
    public int item_id { get; set; }

    [Field(3)]
    public int amount { get; set; }
}

/// <summary>One member's rewards, as the agent server grants them.</summary>
public sealed class RaidPlayEndReward : WireRecord
{
    [Field(1)]
    public ulong user_idx { get; set; }

    [Field(2)]
    public List<RaidPlayEndItemInfo> item_list { get; } = [];
}

/// <summary>One member of a raid that timed out.</summary>
public sealed class RaidPlayEndTimeoutAgent : WireRecord
{
    [Field(1)]
    public ulong user_idx { get; set; }

    [Field(2)]
    public int ctype { get; set; }
}
