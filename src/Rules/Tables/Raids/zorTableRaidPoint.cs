namespace Dronefall.Client;

/// <summary>The points of raid stages.</summary>
[TableAsset("Table_Raid_Point")]
public sealed class zorTableRaidPoint : Table<zorTableRaidPoint>
{
    /// <summary>The points of one stage.</summary>
    public sealed class RaidPoint
    {
        public int m_Stage_id;

        /// <summary>Raid points of the stage, shown by the raid popup.</summary>
        public int m_Raid_point;
        public int m_Raid_rank;
        public int m_Raid_rank_point;
    }

    public List<RaidPoint> m_RaidPoint = [];

    public RaidPoint? GetRaidPointInfoByStageID(int stageId) => m_RaidPoint.Find(row => row.m_Stage_id == stageId);

    public List<RaidPoint> GetRaidPointListByStageID(int stageId) =>
        m_RaidPoint.FindAll(row => row.m_Stage_id == stageId);
}
