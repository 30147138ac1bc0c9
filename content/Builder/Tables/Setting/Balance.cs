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
    /// The level, with the share of the next as its fraction, that the first clears of the story up to a stage bring
    /// a new hero: the first stage a level and a half, the next two thirds of a level each, ever less until the
    /// tenth, and half a level from then on, so that later levels come every other stage. The bar fills visibly
    /// with every clear, and no clear of the first acts pays a whole level.
    /// </summary>
    public static float PaceAfter(int stage)
    {
        const float first = 1.5f;
        const float early = 0.68f;
        const float late = 0.5f;
        const int slowedBy = 10;
        float pace = 1;
        for (var next = 1; next <= stage; next++)
            pace += next == 1 ? first : float.Lerp(early, late, Math.Clamp((next - 2f) / (slowedBy - 2), 0, 1));
        return pace;
    }

    /// <summary>The level that a hero has reached by the first clear of a story stage.</summary>
    public static int LevelAfter(int stage) => (int)PaceAfter(stage);

    /// <summary>
    /// The level at which a feature opens that is meant to open by the story stage made for a level: the level that a
    /// hero has after the stage before it. Gates are written in the levels of the stages they belong to.
    /// </summary>
    public static int OpensAt(int stageLevel) => stageLevel <= 1 ? 1 : LevelAfter(stageLevel - 1);

    /// <summary>
    /// What a clear pays. A story stage's first clear moves a new hero along <see cref="PaceAfter"/>; a replay pays the
    /// same, which is ever less of a level as the hero grows. The other modes, whose stages are made for the level of a
    /// story stage, pay a quarter of the level that a hero has there.
    /// </summary>
    public static int ClearExp(int level, bool isStory) =>
        isStory ? ExpUpTo(PaceAfter(level)) - ExpUpTo(PaceAfter(level - 1)) : ExpFor(LevelAfter(level) + 1) / 4;

    /// <summary>All the experience from level 1 to a level and a share of the next.</summary>
    static int ExpUpTo(float pace)
    {
        var level = (int)pace;
        return UpTo(level).Sum(ExpFor) + (int)((pace - level) * ExpFor(level + 1));
    }

    /// <summary>The gold that a stage pays.</summary>
    public static int GoldAt(int level) => 800 + 200 * level;

    /// <summary>
    /// The gear scores between which a stage is neither hard nor easy. The top, which a stage advises, is what a hero
    /// who plays the story as the guides lead holds on reaching it, a little less for the first acts: a new hero (some
    /// 1,280) is above it on the first stage, and the hero of the guides reaches it about the eleventh.
    /// </summary>
    public static (int Least, int Most) ScoreWindow(int level) =>
        ((350 + Attack(level) * 5 / 2) / 10 * 10, (580 + Attack(level) * 4) / 10 * 10);

    /// <summary>A rate as texts give it: 250 is "2.5%".</summary>
    public static string Percent(int rate) => FormattableString.Invariant($"{rate / 100m}%");

    public static string Roman(int number) => ((string[])["I", "II", "III", "IV", "V"])[number - 1];

    /// <summary>From 1 to a last number.</summary>
    public static IEnumerable<int> UpTo(int last) => Enumerable.Range(1, last);
}
