namespace Dronefall.Client;

/// <summary>The awards of the raid ranking.</summary>
[TableAsset("Table_Raid_Award")]
public sealed class zorTableRaidAward : Table<zorTableRaidAward>
{
    /// <summary>One award.</summary>
    public sealed class RaidAward : LeagueAward;

    public List<RaidAward> m_RaidAward = [];

    public RaidAward? GetRaidAwardInfoByAwardID(int awardId) => m_RaidAward.Find(row => row.m_Award_id == awardId);
}
