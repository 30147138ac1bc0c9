namespace Dronefall.Client;

/// <summary>What both ends reckon alike about clan raids.</summary>
public static class ClanRaidRules
{
    /// <summary>A member's attempts in one dungeon a day.</summary>
    public const int AttemptsPerDay = 2;

    /// <summary>The three dungeons, in the order that the screens show them.</summary>
    public static readonly StageType[] Dungeons =
    [
        StageType.ClanRaid_Desert,
        StageType.ClanRaid_Lava,
        StageType.ClanRaid_City,
    ];

    public static bool IsDungeon(int stageType) => Array.IndexOf(Dungeons, (StageType)stageType) >= 0;

    /// <summary>The clan points that a beaten stage of the division pays each member once.</summary>
    public static int ClearPoint(zorTableClanRaid.ClanRaid division) =>
        (int)(division.m_Stage_clear_point * (division.m_Stage_clear_point_rate / 10000f));

    /// <summary>The boss's health left, in whole percent rounded down.</summary>
    public static int HpPercent(int remainHp, float maxHp) => (int)((float)remainHp / maxHp * 100);
}
