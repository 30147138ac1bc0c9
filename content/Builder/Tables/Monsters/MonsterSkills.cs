/*
 * Gives each kind of enemy an ordered list of moves and writes one skill row for each move.
 * MovesOf is the single source: Make turns its moves into rows, and Of turns the same list into
 * the ids that Monsters stores on a monster, so the two match. A move's place decides its id and
 * its motion, so reordering a list changes both. Elites and bosses without a list of their own
 * build on that of their plain kind.
 */
using Dronefall.Art;
using static Dronefall.Client.zorTableSkillBase;

namespace Dronefall.Builder;

/// <summary>The attacks of every kind of enemy. The first plays "Attack_1", the others "Skill_1" and on.</summary>
public sealed class MonsterSkills : TableRecipe<zorTableSkillMonster>
{
    /// <summary>
    /// The look distance of every move, whatever its range, and well beyond the longest range here,
    /// 14.
    /// </summary>
    const int Sight = 60;

    static readonly Move Quake = new(Power: 220, Range: 3, CoolTime: 8, Knock: Kncok_Immune_Type.Kncok_down);
    /// <summary>
    /// The first three numbers are power, range and cooldown. Unlike the other moves, it sets its
    /// own skill type, with the parameters that go with it.
    /// </summary>
    static readonly Move Barrage = new(
        140,
        9,
        9,
        Type: SkillType.Target_EffectAttack,
        Parameters: [(int)TargetRule.OtherTeams, 1]
    );
    /// <summary>
    /// Changes the range alone, so a new power or cooldown for Quake reaches the bosses too.
    /// </summary>
    static readonly Move BossQuake = Quake with { Range = 4 };
    /// <summary>
    /// Call is named because the knock, which stands before it, is left at None.
    /// </summary>
    static readonly Move Laser = new(45, 12, 13, Call: "The laser is locking on!");
    static readonly Move Seekers = new(40, 14, 14, Call: "Homing fire incoming!");
    static readonly Move Mines = new(180, 7, 15, Kncok_Immune_Type.Kncok_back, "Mines! Get clear of them.");

    static readonly Move Bombing = new(160, 10, 17, Kncok_Immune_Type.Kncok_back, "Bombardment! Keep out of the red.");

    /// <summary>
    /// Runs over the moves only to count them; the ids come out in the order of the rows that Make
    /// writes.
    /// </summary>
    public static List<int> Of(Foe foe) => [.. MovesOf(foe).Select((_, index) => Id(foe, index))];

    protected override zorTableSkillMonster Make() =>
        new()
        {
            m_SkillList = [.. Foes.All.SelectMany(foe => MovesOf(foe).Select((move, index) => Row(foe, index, move)))],
        };

    /// <summary>
    /// Each foe has a block of 100 ids, counted from 1. The second move of a foe whose value is 3
    /// gets FirstMonsterSkill + 302.
    /// </summary>
    static int Id(Foe foe, int index) => FirstMonsterSkill + (int)foe * 100 + index + 1;

    /// <summary>
    /// Foes with an arm of their own are matched first. Another boss takes its plain kind's whole
    /// list, specials included. An elite takes just the plain kind's first move, then its heavy
    /// ones: a ranged elite has its power set to 50, so the Wasp's 90 drops while its range of 7
    /// stays, and a melee elite has its range set to 2.4. A new foe that is its own Plain needs its
    /// own arm, or this method would call itself without end.
    /// </summary>
    static Move[] MovesOf(Foe foe) =>
        foe switch
        {
            Foe.Crawler => [new(100, 1.3f)],
            Foe.Wasp => [new(90, 7)],
            Foe.Brute => [new(160, 1.6f, Knock: Kncok_Immune_Type.Kncok_back)],
            Foe.Sentry => [new(55, 7)],
            Foe.Stalker => [new(110, 2.4f)],
            Foe.Prism => [new(150, 7)],
            Foe.Goliath => [new(130, 3.2f, Knock: Kncok_Immune_Type.Kncok_back), BossQuake, .. SpecialsOf(foe)],
            Foe.Scorpion or Foe.Leviathan or Foe.Cinderback =>
            [
                new(130, 4.6f, Knock: Kncok_Immune_Type.Kncok_back),
                BossQuake,
                .. SpecialsOf(foe),
            ],
            Foe.Sandwyrm => [new(140, 4f, Knock: Kncok_Immune_Type.Kncok_back), BossQuake, .. SpecialsOf(foe)],
            Foe.Juggernaut => [new(150, 3.6f, Knock: Kncok_Immune_Type.Kncok_back), BossQuake, .. SpecialsOf(foe)],
            Foe.Gravedigger => [new(140, 4.2f, Knock: Kncok_Immune_Type.Kncok_back), BossQuake, .. SpecialsOf(foe)],
            Foe.Overseer or Foe.Archon => [new(45, 8), BossQuake, .. SpecialsOf(foe)],
            _ when foe.IsBoss => MovesOf(foe.Plain),
            _ when Monsters.IsRanged(foe) =>
            [
                MovesOf(foe.Plain)[0] with
                {
                    Power = 50,
                },
                .. HeavyOf(foe, EliteMove.Barrage),
            ],
            _ => [MovesOf(foe.Plain)[0] with { Range = 2.4f }, .. HeavyOf(foe, EliteMove.Quake)],
        };

    /// <summary>An elite's heavy attacks, in the order that its band and its model number them.</summary>
    static IEnumerable<Move> HeavyOf(Foe elite, EliteMove own) =>
        elite.Band!.MovesFor(own).Select(move => move == EliteMove.Quake ? Quake : Barrage);

    /// <summary>The heavy weapons in the order that the boss's model numbers their motions.</summary>
    static IEnumerable<Move> SpecialsOf(Foe boss) =>
        BossBreed
            .Named(boss.ToString())
            .Specials.Select(special =>
                special switch
                {
                    BossSpecial.Laser => Laser,
                    BossSpecial.Seekers => Seekers,
                    BossSpecial.Bombing => Bombing,
                    _ => Mines,
                }
            );

    // Only action skills make a monster pause between its attacks, so even the plainest is one.
    static Skill Row(Foe foe, int index, Move move)
    {
        // A move without parameters holds null, which becomes an empty array here.
        var row = Buffs
            .NewSkill(Id(foe, index), level: 1, SkillCategory.ActionSkill, move.Call)
            .As(move.Type, move.Parameters ?? []);
        // The numbering starts anew after the basic attack: places 0, 1 and 2 give Attack_1,
        // Skill_1 and Skill_2.
        row.m_MotionKey = index == 0 ? "Attack_1" : $"Skill_{index}";
        // Reads the motion key back from the row, so it has to come after the line that sets it.
        row.m_Memo = $"{foe.Key} {row.m_MotionKey}";
        // The field holds a difference from Balance.Whole, not the power itself: a power of 220 is
        // stored as 22,000 less Whole.
        row.m_PercentDamage = move.Power * 100 - Balance.Whole;
        (row.m_MaxSkillRange, row.m_Look_Distance, row.m_CoolTime, row.m_Kncok_type) = (
            move.Range,
            Sight,
            move.CoolTime,
            move.Knock
        );
        return row;
    }

    /// <param name="Power">Of each hit, in percent of the monster's attack.</param>
    /// <param name="Call">What the HUD warns of.</param>
    sealed record Move(
        int Power,
        float Range,
        float CoolTime = 1,
        Kncok_Immune_Type Knock = Kncok_Immune_Type.None,
        string Call = "",
        SkillType Type = SkillType.EffectAttack,
        int[]? Parameters = null
    );
}
