namespace Dronefall.Client;

/// <summary>The reward bundles of stages, and the names of the kinds of reward.</summary>
[TableAsset("Table_Stage_Reward")]
public sealed class zorTableStageReward : Table<zorTableStageReward>
{
    /// <summary>One line of a bundle. Equipment and drones are named by item-group index.</summary>
    public sealed class StageReward
    {
        /// <summary>Bundle id, shared by every line of a bundle.</summary>
        public int id;
        public UserAssetType reward_type;
        public int reward_id;
        public int amount;
    }

    /// <summary>The display name of one kind of reward.</summary>
    public sealed class RewardTypeName
    {
        public string m_Memo = "";
        public UserAssetType m_Reward_Type;
        public int m_Reward_StringID;
    }

    public List<RewardTypeName> m_RewardTypeNameList = [];
    public List<StageReward> m_StageReward = [];

    public StageReward? GetStageRewardByID(int id) => m_StageReward.Find(row => row.id == id);

    public List<StageReward> GetStageRewardListByID(int id) => m_StageReward.FindAll(row => row.id == id);

    public string? GetAssetTypeName(UserAssetType type) =>
        m_RewardTypeNameList.Find(row => row.m_Reward_Type == type) is { } name ? Str(name.m_Reward_StringID) : null;
}
