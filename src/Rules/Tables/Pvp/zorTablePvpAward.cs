namespace Dronefall.Client;

/// <summary>The awards of drone PVP.</summary>
[TableAsset("Table_Pvp_Award")]
public sealed class zorTablePvpAward : Table<zorTablePvpAward>
{
    /// <summary>One award; a class award has the id of its class.</summary>
    public sealed class PvpAward : LeagueAward;

    public List<PvpAward> m_PvpAward = [];

    public PvpAward? GetPvpAwardByAwardID(int awardId) => m_PvpAward.Find(row => row.m_Award_id == awardId);

    public List<PvpAward> GetPvpAwardListByLeagueType(int leagueType) =>
        m_PvpAward.FindAll(row => row.m_League_type == leagueType);

    public List<PvpAward> GetClassPvpAwardList() => m_PvpAward.FindAll(row => row.m_Award_type == AwardType.Class);
}
