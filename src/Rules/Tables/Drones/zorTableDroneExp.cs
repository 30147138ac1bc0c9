namespace Dronefall.Client;

/// <summary>The experience curve of each drone birth grade, by ascending level.</summary>
[TableAsset("Table_Drone_Exp")]
public sealed class zorTableDroneExp : Table<zorTableDroneExp>
{
    /// <summary>One level of one curve.</summary>
    public sealed class DroneExp
    {
        public int m_Index;

        /// <summary>The birth grade the curve belongs to.</summary>
        public int m_Birth;
        public int m_Level;

        /// <summary>Experience needed to reach this level from the one below.</summary>
        public int m_Need_exp;
    }

    public const int MaxLevel = 50;

    public List<DroneExp> m_DroneExp = [];

    public DroneExp? GetDroneExpNumByBirthAndLevel(int birth, int level) =>
        m_DroneExp.Find(row => row.m_Birth == birth && row.m_Level == level);

    /// <summary>The total experience at which the level after this one is reached; 0 beyond the curve.</summary>
    public int GetDroneExpByBirthAndLevel(int birth, int level)
    {
        var curve = CurveOf(birth);
        return level < curve.Count ? curve.Take(level + 1).Sum(step => step.Need) : 0;
    }

    public void GetLevelAndExpByLevelUp(int birth, int level, int exp, out int resultLevel, out int remainingExp) =>
        (resultLevel, remainingExp) = CurveOf(birth).LevelUp(level, exp, MaxLevel);

    public void GetAccumulateLevelAndExp(int birth, int level, int exp, out int totalExp) =>
        totalExp = exp + CurveOf(birth).TotalFor(level);

    /// <summary>The level that a total experience reaches; never below the curve's first level.</summary>
    public int GetLevelByBirthAndExp(int birth, int totalExp)
    {
        var curve = CurveOf(birth);
        return (totalExp < 1 ? null : curve.LevelReached(totalExp)) ?? curve.FirstOrDefault().Level;
    }

    List<LevelStep> CurveOf(int birth) =>
        [.. m_DroneExp.Where(row => row.m_Birth == birth).Select(row => new LevelStep(row.m_Level, row.m_Need_exp))];
}
