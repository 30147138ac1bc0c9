namespace Dronefall.Builder;

/// <summary>How the drones' skills play in battle.</summary>
public static class DroneMoves
{
    const int Sight = 60;
    const float ShootingRange = 7;
    const float WaveRange = 3.5f;
    const float MeleeRange = 1.2f;

    /// <summary>How often the motions that hit more than once do.</summary>
    static readonly Dictionary<(string Drone, string Motion), int> Hits = new()
    {
        [("Pip", "Attack_1")] = 2,
        [("Pip", "Skill_1")] = 6,
        [("Hornet", "Attack_1")] = 2,
        [("Hornet", "Skill_1")] = 4,
        [("Hornet", "Skill_2")] = 6,
        [("Talon", "Attack_1")] = 2,
        [("Talon", "Skill_1")] = 4,
    };

    /// <summary>Completes a row that has its id, level, category, damage, cool time and text.</summary>
    public static void Fit(DroneKind drone, zorTableSkillBase.Skill row)
    {
        // A drone has no combo: it only ever uses action skills.
        row.m_Category = SkillCategory.ActionSkill;
        row.m_CoolTime = MathF.Max(row.m_CoolTime, 0.4f);
        row.m_Look_Distance = Sight;
        row.m_MaxSkillRange =
            !drone.Flies ? MeleeRange
            : drone.Job == JobType.Buffer && row.m_MotionKey == "Skill_1" ? WaveRange
            : ShootingRange;
        int hits = Hits.GetValueOrDefault((drone.Name, row.m_MotionKey), 1);
        row.m_PercentDamage = (row.m_PercentDamage + Balance.Whole) / hits - Balance.Whole;
        if (row.m_MotionKey == "Skill_2" && (drone.Job == JobType.Buffer || drone.Maker == DroneCompany.Pantheon))
            row.As(SkillType.Target_EffectAttack, (int)TargetRule.OtherTeams, 1);
    }
}
