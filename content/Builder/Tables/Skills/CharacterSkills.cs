/*
 * Builds the skill table that heroes, buffs, hazards, awakenings and drone pairs share. Make
 * gathers the rows from their sources into one list, lets HeroMoves.Fit complete them in place,
 * and adds a ladder of special skills for each hero. Blow and Gain are the common makers of damage
 * rows and stat rows, and DroneSkills calls them too. Percentages are stored in parts of Whole, so
 * 100 stands for 1%.
 */
using static Dronefall.Builder.Balance;
using static Dronefall.Builder.Buffs;
using static Dronefall.Builder.SkillBook;
using static Dronefall.Client.zorTableSkillBase;

namespace Dronefall.Builder;

/// <summary>Every level of every hero's skills. <see cref="HeroMoves"/> adds how they play.</summary>
public sealed class CharacterSkills : TableRecipe<zorTableSkillCharacter>
{
    const int HitsPerSpecialStep = 15;

    protected override zorTableSkillCharacter Make()
    {
        // This has to be a real list: Fit changes the row objects, and a lazy query would make
        // new, unfitted rows when read again.
        List<Skill> rows =
        [
            .. Buffs.Rows(),
            .. Hazards.Rows(),
            .. Awakened(),
            .. DronePairs.Skills(),
            .. Hero.All.SelectMany(SkillsOf),
        ];
        rows.ForEach(HeroMoves.Fit);
        return new()
        {
            m_SkillList = rows,
            m_SpecialSkillCoolTtime = 10,
            m_SpecialSkillList = [.. Hero.All.Select(Ladder)],
        };
    }

    /// <param name="power">The damage as a percentage of attack.</param>
    public static Skill Blow(
        int id,
        int level,
        SkillCategory category,
        string motion,
        int power,
        int coolTime = 0,
        string more = ""
    )
    {
        // The text is written from the full power here, before a Fit shares the damage out over
        // several hits.
        var row = NewSkill(id, level, category, $"Deals {power}% damage.{more}").As(SkillType.EffectAttack);
        row.m_MotionKey = motion;
        // Stored as the difference from a plain 100% hit: power 100 gives 0, and 320 gives 22000.
        row.m_PercentDamage = power * 100 - Whole;
        row.m_CoolTime = coolTime;
        row.m_Kncok_type = Kncok_Immune_Type.Hit;
        row.m_MaxSkillRange = 7;
        row.m_Look_Distance = 12;
        return row;
    }

    /// <summary>
    /// Text and value both come from Step times level, so they agree; level 0 gives a row worth
    /// nothing.
    /// </summary>
    public static Skill Gain(int id, int level, StatGain gain) =>
        NewSkill(id, level, SkillCategory.PassiveSkill, gain.Describe(level))
            .As(SkillType.Passive_Status, (int)gain.Option, SignType.Flat, gain.Step * level);

    static IEnumerable<Skill> SkillsOf(Hero hero) =>
        [
            .. UpTo(Hero.ComboLength)
                .Select(step =>
                    Blow(
                        hero.Attack(step),
                        1,
                        SkillCategory.NormalSkill,
                        $"Attack_{step}",
                        step == Hero.ComboLength ? 160 : 100
                    )
                ),
            .. UpTo(Hero.SpecialSteps)
                .Select(step =>
                    Blow(hero.Special(step), 1, SkillCategory.SpecialSkill, $"Special_{step}", 300 + 300 * step)
                ),
            .. UpTo(Hero.SkillCount).SelectMany(tab => Tab(hero, tab)),
            .. from support in Supports.Index()
            from level in Enumerable.Range(0, SupportLevels + 1)
            select Gain(hero.Skill(SupportTab, support.Index + 1), level, support.Item),
        ];

    /// <summary>
    /// Tabs count from 1, hence the index of tab - 1. Upgrades take slots 1 to 4 and variants start
    /// at FirstVariantSlot, which is 5, so a fifth upgrade would clash with the first variant's id.
    /// Upgrades also get a row for level 0, while variants start at level 1.
    /// </summary>
    static IEnumerable<Skill> Tab(Hero hero, int tab)
    {
        var main = MainSkillsOf(hero)[tab - 1];
        yield return Blow(hero.Skill(tab), 1, SkillCategory.ActionSkill, $"Skill_{tab}", main.Power, main.CoolTime);
        foreach (var (place, upgrade) in Upgrades.Index())
        foreach (int level in Enumerable.Range(0, upgrade.MaxLevel + 1))
            yield return Upgrade(hero.Skill(tab, place + 1), level, tab, upgrade);
        foreach (var (place, variant) in Variants.Index())
        foreach (int level in UpTo(VariantLevels))
            yield return Variant(hero.Skill(tab, FirstVariantSlot + place), level, tab, main, variant);
    }

    static Skill Upgrade(int id, int level, int tab, SkillUpgrade upgrade)
    {
        // The unit depends on the mode: Haste at level 2 takes off 2 seconds, while Power at level
        // 3 gives 1200, or 12%.
        int amount = upgrade.Step * level;
        string change = upgrade.Mode == CoolTimeMode ? $"-{amount} s" : $"+{Percent(amount)}";
        return NewSkill(id, level, SkillCategory.PassiveSkill, $"{upgrade.Effect} {change}")
            .As(SkillType.Skill_Upgrade, tab, upgrade.Mode, amount);
    }

    static Skill Variant(int id, int level, int tab, MainSkill main, SkillVariant variant)
    {
        bool isPlain = variant.Buff == 0;
        int chance = isPlain ? 0 : 2000 + 1000 * level;
        // Multiplies before dividing, to keep integer precision. At level 5 a main power of 320
        // becomes 448 for the plain variant and 368 for one with a buff, whose chance is then
        // 7000, or 70%.
        int power = main.Power * (100 + level * (isPlain ? 8 : 3)) / 100;
        var row = Blow(
            id,
            level,
            SkillCategory.ActionSkill,
            $"Skill_{tab}",
            power,
            main.CoolTime,
            isPlain ? "" : $" {Percent(chance)} chance to {VerbOf(variant.Buff)}."
        );
        (row.m_Next_Buff, row.m_Next_buff_rate) = (variant.Buff, chance);
        return row;
    }

    static IEnumerable<Skill> Awakened()
    {
        const int OnTheStruck = 2;
        const int PauseSeconds = 6;
        // The chance of 200 for each step must match the 2% for each step that AwakenedEffect
        // writes.
        return from element in Awakenings.Elements
            from step in UpTo(Awakenings.Steps)
            let chance = 200 * step
            select NewSkill(
                    Awakenings.SkillOf(element, step),
                    1,
                    SkillCategory.PassiveSkill,
                    AwakenedEffect(element, step)
                )
                .As(SkillType.Strike_Buff, chance, Of(element), OnTheStruck, PauseSeconds);
    }

    public static string AwakenedEffect(AwakenType element, int step) =>
        $"Each hit has a {2 * step}% chance to {VerbOf(Of(element))}.";

    /// <summary>
    /// Thresholds rise evenly, at 15 hits for the first special, 30 for the second and so on.
    /// </summary>
    static zorTableSkillCharacter.SpecialSkillData Ladder(Hero hero) =>
        new()
        {
            m_PCType = hero.Type,
            m_ComboData =
            [
                .. UpTo(Hero.SpecialSteps)
                    .Select(step => new zorTableSkillCharacter.SpecialSkillComboData
                    {
                        m_MaxCount = HitsPerSpecialStep * step,
                        m_SkillID = hero.Special(step),
                    }),
            ],
        };
}
