namespace Dronefall.Client;

/// <summary>What the clan raid awards pay.</summary>
[TableAsset("Table_Clan_Raid_Reward")]
public sealed class zorTableClanRaidReward : Table<zorTableClanRaidReward>
{
    /// <summary>One payment of an award; its kind is stored as the number of an asset type.</summary>
    public sealed class ClanRaidReward
    {
        public int m_Award_id;
        public int m_Item_type;
        public int m_Item_type_id;
        public int m_Amount;
    }

    public List<ClanRaidReward> m_ClanRaidReward = [];

    public ClanRaidReward? GetClanRaidRewardByAwardID(int awardId) =>
        m_ClanRaidReward.Find(row => row.m_Award_id == awardId);
}
