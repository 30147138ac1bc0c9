namespace Dronefall.Client;

/// <summary>The levels of each laboratory group.</summary>
[TableAsset("Table_Lap_Point")]
public sealed class zorTableLapPoint : Table<zorTableLapPoint>
{
    public int m_MaxLabLevel = 11;
    public List<LapPoint> m_LapPoint = [];

    public LapPoint? GetLapPointByLevel(LabGroupType group, int level) =>
        m_LapPoint.Find(row => row.m_Group == group && row.m_Level == level);

    public int GetNextLevelNeedExp(LabGroupType group, int level) => GetLapPointByLevel(group, level)?.m_Exp ?? 0;

    public int GetAcculmulateExp(LabGroupType group, int level, int currentExp) =>
        currentExp + Steps(group).TotalFor(level);

    public void GetLevelExpAndPointByAccExp(LabGroupType group, int totalExp, out int level) =>
        level = Steps(group).LevelReached(totalExp) ?? 1;

    /// <summary>One more than the points of the last level before the group's bonuses begin.</summary>
    public int GetLimitPointByGroup(LabGroupType group) =>
        1 + (RowsOf(group).TakeWhile(row => row.m_Bouns_rate == 0).LastOrDefault()?.m_Point ?? 0);

    IEnumerable<LapPoint> RowsOf(LabGroupType group) => m_LapPoint.Where(row => row.m_Group == group);

    IEnumerable<LevelStep> Steps(LabGroupType group) =>
        RowsOf(group).Select(row => new LevelStep(row.m_Level, row.m_Exp));

    /// <summary>One level of one group. The bonus rate is in ten-thousandths.</summary>
    public sealed class LapPoint
    {
        public LabGroupType m_Group;
        public int m_Level;
        public int m_Exp;
        public int m_Point;
        public int m_Bouns_rate;
        public int m_Min_point;
        public int m_Max_point;
    }
}
