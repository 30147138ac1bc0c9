namespace Dronefall.Client;

/// <summary>The skills of player characters, and the special skill that each combo count unlocks.</summary>
[TableAsset("Table_Skill_Character")]
public sealed class zorTableSkillCharacter : SkillTable<zorTableSkillCharacter>
{
    public float m_SpecialSkillCoolTtime;
    public List<SpecialSkillData> m_SpecialSkillList = [];

    public int GetSpecialSkillID(PCType character, int hitCount)
    {
        foreach (var ladder in m_SpecialSkillList)
        {
            if (
                ladder.m_PCType == character
                && ladder.m_ComboData.LastNotAbove(step => step.m_MaxCount, hitCount) is { } reached
            )
                return reached.m_SkillID;
        }
        return 0;
    }

    public SpecialSkillData? GetSpecialSkillData(PCType character) =>
        m_SpecialSkillList.Find(ladder => ladder.m_PCType == character);

    /// <summary>The special-skill ladder of a character type, in ascending order.</summary>
    public sealed class SpecialSkillData
    {
        public PCType m_PCType;
        public List<SpecialSkillComboData> m_ComboData = [];
    }

    /// <summary>The special skill that applies from a combo count on.</summary>
    public sealed class SpecialSkillComboData
    {
        public int m_MaxCount;
        public int m_SkillID;
    }
}
