namespace Dronefall.Client;

/// <summary>What the raid awards pay.</summary>
[TableAsset("Table_Raid_Reward")]
public sealed class zorTableRaidReward : Table<zorTableRaidReward>
{
    /// <summary>One payment of an award.</summary>
    public sealed class RaidReward : AwardReward;

    public List<RaidReward> m_RaidReward = [];

    public List<RaidReward> GetRaidRewardInfoByAwardId(int awardId) =>
        m_RaidReward.FindAll(row => row.m_Award_id == awardId);
}
