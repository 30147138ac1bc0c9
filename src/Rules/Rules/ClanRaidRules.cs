namespace Dronefall.Client;

/// <summary>What both ends reckon alike about clan raids.</summary>
public static class ClanRaidRules
{
    /// <summary>A member's attempts in one dungeon a day.</summary>
    public const int AttemptsPerDay = 2;

    /// <summary>The drone positions of a clan raid team, and the skill slots, each counted from 1.</summary>
    public const int TeamSize = 3;

    /// <summary>The skill slot of a character that has never chosen one: the defenders'.</summary>
    public const int FirstSkillSlot = 1;

    /// <summary>
    /// How long past the stage's time limit an attempt may still be ended: the loading and the result take their time.
    /// After that the stage is free for another member, and the attempt's end is refused.
    /// </summary>
    public const int SecondsToReport = 120;

    /// <summary>The three dungeons, in the order that the screens show them.</summary>
    public static readonly StageType[] Dungeons =
    [
        StageType.ClanRaid_Desert,
        StageType.ClanRaid_Lava,
        StageType.ClanRaid_City,
    ];

    public static bool IsDungeon(int stageType) => Array.IndexOf(Dungeons, (StageType)stageType) >= 0;

    public static bool IsDungeon(StageType stageType) => IsDungeon((int)stageType);

    /// <summary>A team position or a skill slot, 1 to 3.</summary>
    public static bool IsSlot(int slot) => slot is >= 1 and <= TeamSize;

    /// <summary>The clan points that a beaten stage of the division pays each member once.</summary>
    public static int ClearPoint(zorTableClanRaid.ClanRaid division) =>
        (int)(division.m_Stage_clear_point * (division.m_Stage_clear_point_rate / 10000f));

    /// <summary>A stage's time limit in minutes, as the set-up shows it: 150 seconds read 2.5, 100 read 1.666667.</summary>
    public static string LimitMinutes(float limitSeconds) =>
        (limitSeconds / 60f).ToString("G7", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The set-up's time limit line, the same in every language: 300 seconds read "5분".</summary>
    public static string LimitLine(float limitSeconds) => $"{LimitMinutes(limitSeconds)}분";

    /// <summary>The boss's health left, in whole percent rounded down.</summary>
    /// <remarks>
    /// A boss row without health reads 0: the share would divide by nothing, and the label would show a percentage in
    /// the billions.
    /// </remarks>
    public static int HpPercent(int remainHp, float maxHp) => (int)(HpShare(remainHp, maxHp) * 100);

    /// <summary>The boss's health left, as its bar fills: a boss row without health leaves the bar empty.</summary>
    /// <remarks>The share would divide by nothing, and the bar would be filled past its end or not at all.</remarks>
    public static float HpShare(int remainHp, float maxHp) => maxHp > 0 ? remainHp / maxHp : 0;

    /// <summary>An attempt takes from the shared health what it dealt, never more than is left.</summary>
    public static int DamageTaken(int remainHp, int damage) => Math.Clamp(damage, 0, Math.Max(remainHp, 0));
}
