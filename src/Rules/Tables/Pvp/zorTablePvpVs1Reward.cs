namespace Dronefall.Client;

/// <summary>What the awards of one-vs-one PVP pay.</summary>
[TableAsset("Table_Pvp_Vs1_Reward")]
public sealed class zorTablePvpVs1Reward : Table<zorTablePvpVs1Reward>
{
    /// <summary>One payment of an award.</summary>
    public sealed class PvpVs1Reward : AwardReward;

    public List<PvpVs1Reward> m_PvpVs1Reward = [];

    public List<PvpVs1Reward> GetPvpVs1RewardListByAwardID(int awardId) =>
        m_PvpVs1Reward.FindAll(row => row.m_Award_id == awardId);
}
