namespace Dronefall.Client;

/// <summary>The rewards of the supply base's zones.</summary>
[TableAsset("Table_Remains_Reward")]
public sealed class zorTableRemainsReward : Table<zorTableRemainsReward>
{
    /// <summary>The reward of one zone.</summary>
    public sealed class RemainsReward
    {
        public int m_Zone;
        public int m_Reward_type;
        public int m_Reward_id;
        public int m_Amount;
    }

    public List<RemainsReward> m_RemainsReward = [];

    public RemainsReward? GetRemainsRewardByZone(int zone) => m_RemainsReward.Find(row => row.m_Zone == zone);
}
