namespace Dronefall.Client;

/// <summary>The rewards for a clan's daily donation total.</summary>
[TableAsset("Table_Clan_Donate_Reward")]
public sealed class zorTableClanDonateReward : Table<zorTableClanDonateReward>
{
    /// <summary>One item of one reward step.</summary>
    public sealed class ClanDonateReward
    {
        public int m_Index;
        public int m_Division;

        /// <summary>The daily donation total the step needs.</summary>
        public int m_Point;
        public UserAssetType m_Reward_type;
        public int m_Reward_id;
        public int m_Amount;
    }

    public List<ClanDonateReward> m_ClanDonateReward = [];
    public List<ClanDonateReward> m_RewardItem = [];

    public ClanDonateReward? GetDonateRewardByDivision(int division) =>
        m_ClanDonateReward.Find(row => row.m_Division == division);

    /// <summary>Refills and hands out the same list on every call: copy it to keep it.</summary>
    public List<ClanDonateReward> GetDonateRewardListByDivision(int division)
    {
        m_RewardItem.Clear();
        m_RewardItem.AddRange(m_ClanDonateReward.Where(row => row.m_Division == division));
        return m_RewardItem;
    }

    public int GetDonateRewardStepByDivision(int division) => GetDonateRewardByDivision(division)?.m_Point ?? 0;
}
