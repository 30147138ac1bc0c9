/*
 * Holds the reset prices and refunds of each job level, which callers read field by field from the
 * row they look up.
 */
namespace Dronefall.Client;

/// <summary>The prices and refunds of resetting skills.</summary>
[TableAsset("Table_Skill_Reset")]
public sealed class zorTableSkillReset : Table<zorTableSkillReset>
{
    public List<SkillReset> m_SkillReset = [];

    /// <summary>
    /// Matches the level exactly, with no fallback to a lower one: null when no row has it, the
    /// first row when several do.
    /// </summary>
    public SkillReset? GetSkillResetDataByJobLevel(int jobLevel) =>
        m_SkillReset.Find(row => row.m_Job_level == jobLevel);

    /// <summary>A reset at one job level.</summary>
    public sealed class SkillReset
    {
        public int m_Job_level;
        public int m_Gold_reset;
        public int m_Gold_refund_g;
        public int m_Gold_refund_m;
        public int m_Mineral_reset;
        public int m_Mineral_refund_g;
        public int m_Mineral_refund_m;
    }
}
