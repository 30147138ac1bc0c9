namespace Dronefall.Client;

/// <summary>How skill points turn into levels.</summary>
public static class SkillRules
{
    /// <summary>The level at which a skill stands before any point is spent on it.</summary>
    public static int BaseLevel(zorTableSkillDes.SkillDes skill) => skill.m_Skill_type == SkillDesType.Passive ? 0 : 1;

    public static int PointsSpent(zorTableSkillDes.SkillDes? skill, int level) =>
        skill is { m_Skill_type: SkillDesType.Passive or SkillDesType.Ability }
            ? Math.Max(level - BaseLevel(skill), 0)
            : 0;

    /// <summary>The points a character has bought: those a pool holds and has spent, beyond one a level after the first.</summary>
    public static int PointsBought(int unspent, int spent, int level) => unspent + spent - level + 1;
}
