namespace Dronefall.Client;

/// <summary>The gold cost and gear score of skill levels.</summary>
[TableAsset("Table_Skill_Level")]
public sealed class zorTableSkillLevel : Table<zorTableSkillLevel>
{
    public List<SkillLevel> m_SkillLevel = [];

    public SkillLevel? GetSkillLevelData(int levelType, int level) =>
        m_SkillLevel.Find(row => row.m_Level_type == levelType && row.m_Skill_level == level);

    /// <summary>One level of one curve.</summary>
    public sealed class SkillLevel
    {
        public int m_Level_type;
        public int m_Skill_level;
        public int m_Gold;
        public int m_Gear_score;
    }
}
