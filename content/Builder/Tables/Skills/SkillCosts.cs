/*
 * Computes the tables of what skills cost: gold per level, bought points, resets and the mixing of
 * study notes. Each recipe builds its table in one go from formulas and constants and shares no
 * state with the others. The curve numbers of SkillLevels are the link outward, since skill
 * descriptions name a curve by them and look for its rows up to their own highest level.
 */
using static Dronefall.Builder.Balance;

namespace Dronefall.Builder;

/// <summary>The gold and the gear score of skill levels.</summary>
public sealed class SkillLevels : TableRecipe<zorTableSkillLevel>
{
    /// <summary>
    /// Written both to the cost rows and to the descriptions that follow the curve, so the two
    /// curves must keep different numbers.
    /// </summary>
    public const int HeroCurve = 1;
    public const int DroneCurve = 2;

    /// <summary>
    /// Hero rows run from level 0, which costs nothing, to SupportLevels, so a hero skill with a
    /// higher maximum would find no cost row. At level 3 a hero skill costs 200 * 3 * 3 = 1800 gold
    /// and scores 24; a drone skill at level 10 costs 1000 + 400 = 1400 and scores 50.
    /// </summary>
    protected override zorTableSkillLevel Make() =>
        new()
        {
            m_SkillLevel =
            [
                .. Enumerable
                    .Range(0, SkillBook.SupportLevels + 1)
                    .Select(level => Step(HeroCurve, level, 200 * level * level, 8 * level)),
                .. UpTo(MaxLevel).Select(level => Step(DroneCurve, level, 100 * level + 4 * level * level, 5 * level)),
            ],
        };

    static zorTableSkillLevel.SkillLevel Step(int curve, int level, int gold, int score) =>
        new()
        {
            m_Level_type = curve,
            m_Skill_level = level,
            m_Gold = gold,
            m_Gear_score = score,
        };
}

/// <summary>Bought skill points get dearer.</summary>
public sealed class SkillPointPrices : TableRecipe<zorTableSkillPoint>
{
    /// <summary>
    /// The whole-number division makes the price climb in steps of five purchases: 1 to 5 cost 10
    /// each, 6 to 10 cost 15, and the 11th costs 20.
    /// </summary>
    protected override zorTableSkillPoint Make() =>
        new()
        {
            m_SkillPoint =
            [
                .. UpTo(JOB_MAXLEVEL)
                    .Select(count => new zorTableSkillPoint.SkillPoint
                    {
                        m_Buy_count = count,
                        m_Price = 10 + (count - 1) / 5 * 5,
                    }),
            ],
        };
}

/// <summary>The price of a reset, and the share it gives back.</summary>
public sealed class SkillResets : TableRecipe<zorTableSkillReset>
{
    protected override zorTableSkillReset Make() =>
        new()
        {
            m_SkillReset =
            [
                new()
                {
                    // The two refunds are shares of Whole: paying in gold returns half, paying in
                    // minerals returns everything.
                    m_Job_level = 1,
                    m_Gold_reset = 10_000,
                    m_Gold_refund_g = Whole / 2,
                    m_Mineral_reset = 50,
                    m_Mineral_refund_g = Whole,
                },
            ],
        };
}

/// <summary>Study notes, which mix into a manual.</summary>
public sealed class SkillMaterials : TableRecipe<zorTableSkillMaterial>
{
    protected override zorTableSkillMaterial Make() =>
        new()
        {
            m_SkillMaterial =
            [
                new()
                {
                    // The result must be the id of the second row, which names no further mix and
                    // so ends the chain.
                    m_Id = 1,
                    m_Name_string = Text("Field Notes"),
                    m_Mix_amount = 5,
                    m_Mix_gold = 1000,
                    m_Mix_result = 2,
                },
                new() { m_Id = 2, m_Name_string = Text("Field Manual") },
            ],
        };
}
