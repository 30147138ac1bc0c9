namespace Dronefall.Client;

/// <summary>What the awards of drone PVP pay.</summary>
[TableAsset("Table_Pvp_Reward")]
public sealed class zorTablePvpReward : Table<zorTablePvpReward>
{
    /// <summary>One payment of an award.</summary>
    public sealed class PvpReward : AwardReward;

    public List<PvpReward> m_PvpReward = [];

    public List<PvpReward> GetPvpRewardListByAwardID(int awardId) =>
        m_PvpReward.FindAll(row => row.m_Award_id == awardId);
}
