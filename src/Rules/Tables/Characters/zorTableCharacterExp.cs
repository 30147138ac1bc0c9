namespace Dronefall.Client;

/// <summary>The experience and rewards of the character levels.</summary>
[TableAsset("Table_Character_Exp")]
public sealed class zorTableCharacterExp : Table<zorTableCharacterExp>
{
    public const int MaxLevel = 50;

    public List<CharacterExp> m_CharacterExp = [];

    IEnumerable<LevelStep> Steps => m_CharacterExp.Select(row => new LevelStep(row.m_Level, row.m_Need_exp));

    public CharacterExp? GetCharacterExpDataByLevel(int level) => m_CharacterExp.Find(row => row.m_Level == level);

    public void GetLevelAndExpByLevelUp(int level, int exp, out int newLevel, out int remainingExp) =>
        (newLevel, remainingExp) = Steps.LevelUp(level, exp, MaxLevel);

    /// <summary>The total experience at which a level begins.</summary>
    public int GetAccumulateExpByLevel(int level) => m_CharacterExp.Take(level).Sum(row => row.m_Need_exp);

    /// <summary>The total experience at which a level ends; 0 for a level outside the table.</summary>
    public int GetCharacterExpByLevel(int level) =>
        level < m_CharacterExp.Count ? GetAccumulateExpByLevel(level + 1) : 0;

    public int GetLevelByExp(int exp) => (exp < 1 ? null : Steps.LevelReached(exp)) ?? Steps.FirstOrDefault().Level;

    /// <summary>As <see cref="GetLevelByExp"/>, but 0 once the experience covers the whole table.</summary>
    public int GetBeforeLevelByExp(int exp) =>
        exp >= 1 && exp >= GetAccumulateExpByLevel(m_CharacterExp.Count) ? 0 : GetLevelByExp(exp);

    /// <summary>One level. The rows ascend without gaps.</summary>
    public sealed class CharacterExp
    {
        public int m_Index;
        public int m_Level;
        public int m_Need_exp;
        public int m_Reward_jp;
        public int m_Reward_battery;
        public int m_Max_battery;
    }
}
