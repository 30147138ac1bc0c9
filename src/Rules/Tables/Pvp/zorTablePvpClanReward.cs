namespace Dronefall.Client;

/// <summary>What the awards of clan PVP pay.</summary>
[TableAsset("Table_Pvp_Clan_Reward")]
public sealed class zorTablePvpClanReward : Table<zorTablePvpClanReward>
{
    /// <summary>One payment of an award.</summary>
    public sealed class PvpClanReward : AwardReward;

    public List<PvpClanReward> m_PvpClanReward = [];

    public List<PvpClanReward> GetPvpClanRewardInfoByAwardId(int awardId) =>
        m_PvpClanReward.FindAll(row => row.m_Award_id == awardId);
}
