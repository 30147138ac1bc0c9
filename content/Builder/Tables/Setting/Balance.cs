namespace Dronefall.Builder;

/// <summary>How strong a hero of each level is expected to be, in the gear that drops by then.</summary>
public static class Balance
{
    public const int MaxLevel = 50;

    /// <summary>Rates and shares are in ten-thousandths.</summary>
    public const int Whole = 10_000;

    public static int Attack(int level) => 160 + 22 * (level - 1) + (level - 1) * (level - 1) / 4;

    public static int Health(int level) => Attack(level) * 12;

    public static int Defense(int level) => Attack(level) / 2;

    /// <summary>The attack without any gear.</summary>
    public static int BareAttack(int level) => 140 + (Attack(level) - Attack(1)) * 3 / 5;

    /// <summary>
    /// The attack that a weapon of a grade adds at level 1. All other gear is measured by it. A transcended piece
    /// starts at level 1 a little above the finished piece of the last grade that it was.
    /// </summary>
    public static int GearPower(EquipGrade grade) =>
        RowLookups.Column((int)grade, 30, 50, 100, 170, 270, 400, 580, 1300);

    /// <summary>The grade of the gear that drops at a level.</summary>
    public static EquipGrade GradeAt(int level) =>
        level switch
        {
            < 6 => EquipGrade.D,
            < 14 => EquipGrade.C,
            < 24 => EquipGrade.B,
            < 34 => EquipGrade.A,
            _ => EquipGrade.S,
        };

    /// <summary>The experience from the level before.</summary>
    public static int ExpFor(int level) => level < 2 ? 0 : 100 + 30 * (level - 2) + 4 * (level - 2) * (level - 2);

    /// <summary>
    /// What a clear pays. A story stage pays a little more than the level after its own at first, so that the first
    /// clears each bring a level, and ever less towards the end, so that levels come further apart and a hero ends the
    /// story a few levels below its last stage, which the other modes make up; they pay a quarter of that level. No
    /// clear pays a whole level exactly, so the bar moves with every one.
    /// </summary>
    public static int ClearExp(int level, bool isStory)
    {
        const float firstShare = 1.05f;
        const float lastShare = 0.6f;
        const int lastStory = StagePlan.Acts * StagePlan.StagesPerAct;
        var share = float.Lerp(firstShare, lastShare, Math.Clamp((level - 1f) / (lastStory - 1), 0, 1));
        return isStory ? (int)(ExpFor(level + 1) * share) : ExpFor(level + 1) / 4;
    }

    /// <summary>The gold that a stage pays.</summary>
    public static int GoldAt(int level) => 800 + 200 * level;

    /// <summary>The gear scores between which a stage is neither hard nor easy.</summary>
    public static (int Least, int Most) ScoreWindow(int level) =>
        ((600 + Attack(level) * 3) / 10 * 10, (800 + Attack(level) * 6) / 10 * 10);

    /// <summary>A rate as texts give it: 250 is "2.5%".</summary>
    public static string Percent(int rate) => FormattableString.Invariant($"{rate / 100m}%");

    public static string Roman(int number) => ((string[])["I", "II", "III", "IV", "V"])[number - 1];

    /// <summary>From 1 to a last number.</summary>
    public static IEnumerable<int> UpTo(int last) => Enumerable.Range(1, last);
}
