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

    /// <summary>
    /// The points spent on the learned records whose description <paramref name="counts"/> admits, each record at its
    /// own level: a record of a linked skill id counts for itself, not at the level of its description's own id.
    /// </summary>
    public static int PointsSpentOn(
        zorTableSkillDes descriptions,
        IEnumerable<HttpResponse.SkillList.Result> learned,
        Func<zorTableSkillDes.SkillDes, bool> counts
    ) =>
        learned
            .Where(skill => skill.level >= 1)
            .Select(skill => (Row: descriptions.GetSkillDesBySkillID(skill.id), skill.level))
            .Where(record => record.Row is { } row && counts(row))
            .Sum(record => PointsSpent(record.Row, record.level));

    /// <summary>The points a character has bought: those a pool holds and has spent, beyond one a level after the first.</summary>
    public static int PointsBought(int unspent, int spent, int level) => unspent + spent - level + 1;
}
