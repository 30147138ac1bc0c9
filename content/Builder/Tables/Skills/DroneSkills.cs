/*
 * Builds the skill table of the drones. For each drone, SkillsOf joins one support row, one
 * passive set by its job, the attacks from Cast at each level, and the levelled passives that all
 * drones share. Blow, Gain and NewSkill make the rows, and DroneMoves.Fit then adjusts the attacks
 * alone. TrickOf, SupportOf and PassiveOf choose by the drone's trick or job and keep no state.
 */
using static Dronefall.Builder.Balance;
using static Dronefall.Builder.Buffs;
using static Dronefall.Builder.CharacterSkills;
using static Dronefall.Client.zorTableSkillBase;

namespace Dronefall.Builder;

/// <summary>Every level of every drone's skills. <see cref="DroneMoves"/> adds how they play.</summary>
public sealed class DroneSkills : TableRecipe<zorTableSkillDrone>
{
    /// <summary>A drone's own skill: the buff it leaves on the enemy or takes itself, and its damage.</summary>
    public sealed record Trick(string Name, string About, int Power, int EnemyBuff = 0, int OwnBuff = 0);

    /// <summary>When a drone helps its owner, and with what.</summary>
    public sealed record Support(string Name, string About, PCSupportSkillType Trigger, int Buff);

    /// <summary>
    /// The keys pick the skill slot through SkillOf. They must stay clear of grades D and B, which
    /// Cast uses for the two active skills.
    /// </summary>
    public static IReadOnlyDictionary<DroneGrade, StatGain> Passives { get; } =
        new Dictionary<DroneGrade, StatGain>
        {
            [DroneGrade.C] = new("Tuned Emitters", OptionType.Attack, 4),
            [DroneGrade.A] = new("Layered Hull", OptionType.HP, 60),
            [DroneGrade.S] = new("Predictive Aim", OptionType.Critical_Rate, 30),
        };

    /// <summary>
    /// A buff left at 0 means none, as with Salvo, which trades any effect for the highest power
    /// here.
    /// </summary>
    public static Trick TrickOf(DroneKind drone) =>
        drone.Trick switch
        {
            DroneTrick.Barrier => new("Barrier", "Strikes, then raises a shield.", 150, OwnBuff: Buffs.Barrier),
            DroneTrick.Repair => new("Field Repair", "Strikes, then mends its damage.", 150, OwnBuff: Repair),
            DroneTrick.Slam => new("Ground Slam", "Shakes the ground, stunning enemies.", 180, EnemyBuff: Stun),
            DroneTrick.Boost => new("Rally Signal", "Strikes, then fights harder for a while.", 150, OwnBuff: Rage),
            DroneTrick.Slow => new("Stasis Field", "Wraps enemies in a field that slows them.", 180, EnemyBuff: Chill),
            _ => new("Salvo", "Empties its magazine at the target.", 280),
        };

    /// <summary>
    /// The figures in these texts are typed by hand and repeat the rows in Buffs: Rage is 2000 for
    /// 6 seconds, Guard is Whole for 8, and Repair is 800. Change both together.
    /// </summary>
    public static Support SupportOf(DroneKind drone) =>
        drone.Job switch
        {
            JobType.Attacker => new(
                "Spotter",
                "Your skills may raise your attack by 20% for 6 seconds.",
                PCSupportSkillType.ActionSkill,
                Rage
            ),
            JobType.Defender => new(
                "Bodyguard",
                "Your attacks may double your defence for 8 seconds.",
                PCSupportSkillType.NormalSkill,
                Guard
            ),
            _ => new("First Aid", "Your skills may restore 8% of your HP.", PCSupportSkillType.ActionSkill, Repair),
        };

    /// <summary>
    /// Grows with the drone's birth grade instead of its level, so SkillsOf asks Gain for level 1
    /// only. A Birth value of 3 gives an attacker 600, or 6%.
    /// </summary>
    public static StatGain PassiveOf(DroneKind drone) =>
        drone.Job switch
        {
            JobType.Attacker => new("Target Link", OptionType.Increase_Normal_Damage, 200 * (int)drone.Birth),
            JobType.Defender => new("Cover Link", OptionType.Damage_Decrease_Rate, 100 * (int)drone.Birth),
            _ => new("Power Link", OptionType.Increase_Skill_Damage, 200 * (int)drone.Birth),
        };

    protected override zorTableSkillDrone Make() => new() { m_SkillList = [.. DroneKind.All.SelectMany(SkillsOf)] };

    static IEnumerable<Skill> SkillsOf(DroneKind drone)
    {
        // Kept as a list so that the rows Fit changes are the same ones returned below.
        List<Skill> cast = [.. UpTo(MaxLevel).SelectMany(level => Cast(drone, level))];
        // Support and passive rows stay out of this, because Fit would turn them into action
        // skills and set their ranges.
        cast.ForEach(row => DroneMoves.Fit(drone, row));
        return
        [
            SupportRow(drone),
            Gain(drone.Passive, 1, PassiveOf(drone)),
            .. cast,
            .. from passive in Passives
            from level in UpTo(MaxLevel)
            select Gain(drone.SkillOf(passive.Key), level, passive.Value),
        ];
    }

    static Skill[] Cast(DroneKind drone, int level)
    {
        // Powers here are totals for the whole motion; Fit divides them by its number of hits. At
        // level 1 the basic attack has 100, the own skill its trick's power and the second skill
        // 400. They then gain 1, 3 and 5 for each level.
        var trick = TrickOf(drone);
        var own = Blow(
            drone.SkillOf(DroneGrade.D),
            level,
            SkillCategory.ActionSkill,
            "Skill_1",
            trick.Power + 3 * (level - 1),
            coolTime: 9
        );
        (own.m_Next_Buff, own.m_Next_buff_rate, own.m_Next_self_buff) = (trick.EnemyBuff, Whole, trick.OwnBuff);
        return
        [
            Blow(drone.Attack, level, SkillCategory.NormalSkill, "Attack_1", 99 + level),
            own,
            Blow(
                drone.SkillOf(DroneGrade.B),
                level,
                SkillCategory.ActionSkill,
                "Skill_2",
                395 + 5 * level,
                coolTime: 16
            ),
        ];
    }

    static Skill SupportRow(DroneKind drone)
    {
        var support = SupportOf(drone);
        // Each step of Birth adds 10%, so a value of 3 gives 3000, or 30%.
        int chance = 1000 * (int)drone.Birth;
        var row = NewSkill(drone.Support, 1, SkillCategory.PCSupportSkill, support.About)
            .As(SkillType.Passive_Support, (int)support.Trigger, 0, chance, support.Buff);
        row.m_CoolTime = 15;
        return row;
    }
}
