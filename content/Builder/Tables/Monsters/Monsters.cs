/*
 * Makes a row for each foe at each level up to MaxLevel, then adds the rows of AUnits. Row starts
 * from a hero's attack, health and defense at that level and scales them by the foe's type and
 * build, so a change to the hero's curves moves the enemies as well. IsRanged also steers
 * MonsterSkills, where it picks an elite's moves.
 */
using static Dronefall.Builder.Balance;
using static Dronefall.Client.zorGameDefines.Kncok_Immune_Type;
using Monster = Dronefall.Client.zorTableMonster.Monster;

namespace Dronefall.Builder;

/// <summary>Every kind of enemy at every level, sized against a hero of that level.</summary>
public sealed class Monsters : TableRecipe<zorTableMonster>
{
    /// <summary>
    /// A normal foe of build 1 has the health of four hero attacks at its level.
    /// </summary>
    const int HitsToFall = 4;

    /// <summary>
    /// Judged by the plain kind, so an elite or boss follows the foe it is built on.
    /// </summary>
    public static bool IsRanged(Foe foe) =>
        foe.Plain is Foe.Wasp or Foe.Sentry or Foe.Prism or Foe.Overseer or Foe.Archon;

    protected override zorTableMonster Make() =>
        new()
        {
            m_AssetbundleResourceName = "resmonster",
            m_ScreenBreakRateValue = 0,
            m_ScreenBreakRateMax = 200,
            m_ScreenBreakRatePower = 700,
            m_Monster =
            [
                .. from foe in Foes.All from level in UpTo(MaxLevel) select Row(foe, level),
                .. AUnits.MonsterRows(),
            ],
        };

    /// <summary>Later stages bring more monsters, so each one's hit weighs less.</summary>
    static float ShareOfHealthPerHit(int level) => float.Lerp(0.016f, 0.0105f, MathF.Min(level / 40f, 1));

    /// <summary>
    /// Raid bosses are tested before bosses, so a foe that counts as both is a RaidMonster. An
    /// elite is what remains: no boss, and not its own Plain.
    /// </summary>
    static MonsterType TypeOf(Foe foe) =>
        foe.IsRaidBoss ? MonsterType.RaidMonster
        : foe.IsBoss ? MonsterType.BossMonster
        : foe == foe.Plain ? MonsterType.NormalMonster
        : MonsterType.EliteMonster;

    static Monster Row(Foe foe, int level)
    {
        var type = TypeOf(foe);
        // An elite of build 1 has 4 * 6 = 24 hero attacks of health and hits 1.5 times as hard as
        // a normal foe.
        var (toughness, force) = type switch
        {
            MonsterType.NormalMonster => (1, 1),
            MonsterType.EliteMonster => (6, 1.5f),
            MonsterType.BossMonster => (30, 1.8f),
            // A lone veteran beats the first raid boss with time to spare.
            _ => (110, 1.8f),
        };
        // Bosses are tested first, so a ranged boss keeps 1. A normal Brute has 4 * 1.5 = 6 hero
        // attacks of health, and as its push is 1 / build, it moves about 0.67 where a ranged foe
        // moves 1.25.
        float build =
            foe.IsBoss ? 1
            : foe.Plain == Foe.Brute ? 1.5f
            : IsRanged(foe) ? 0.8f
            : 1;
        return new()
        {
            m_ID = foe.Id(level),
            m_Memo = $"{foe.Key} {level}",
            m_PrefabName = $"Mon_{foe.Key}",
            m_Icon = $"Icon_Mon_{foe.Key}",
            m_NameStringID = Text(foe.Title),
            m_Type = type,
            m_AttackType = IsRanged(foe) ? MonsterAttackType.RangedAttack : MonsterAttackType.MeleeAttack,
            m_Push_Distance = type == MonsterType.NormalMonster ? 1 / build : 0,
            m_Immune = foe.IsBoss ? [SkillType.Debuff_Stun] : [],
            m_Kncok_ImmuneList =
                type == MonsterType.NormalMonster ? [] : [Kncok_Immune_Type.Hit, Kncok_back, Down, Kncok_down],
            m_HP = MathF.Round(Attack(level) * HitsToFall * toughness * build),
            m_AttackPower = MathF.Round(Health(level) * ShareOfHealthPerHit(level) * force),
            m_DefensivePower = Defense(level) / 4,
            m_HitRate = Whole,
            m_CriticalRate = Whole / 20,
            m_CriticalDamage = Whole / 2,
            m_SkillList = MonsterSkills.Of(foe),
            m_Action_01 = type is MonsterType.EliteMonster or MonsterType.BossMonster ? ActionKeys.Finisher : 0,
        };
    }
}
