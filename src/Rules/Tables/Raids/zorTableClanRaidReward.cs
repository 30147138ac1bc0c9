namespace Dronefall.Client;

/// <summary>What the clan raid awards pay.</summary>
[TableAsset("Table_Clan_Raid_Reward")]
public sealed class zorTableClanRaidReward : Table<zorTableClanRaidReward>
{
    /// <summary>One payment of an award.</summary>
    public sealed class ClanRaidReward : AwardReward;

    public List<ClanRaidReward> m_ClanRaidReward = [];

    public ClanRaidReward? GetClanRaidRewardByAwardID(int awardId) =>
        m_ClanRaidReward.Find(row => row.m_Award_id == awardId);
}
