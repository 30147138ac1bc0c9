/*
 * Pairs missions with what they pay, one row per reward, so a mission with several rewards has
 * several rows.
 */
namespace Dronefall.Client;

/// <summary>The rewards of missions.</summary>
[TableAsset("Table_Mission_Reward")]
public sealed class zorTableMissionReward : Table<zorTableMissionReward>
{
    /// <summary>One reward of one mission.</summary>
    public sealed class MissionReward
    {
        public int m_Mission_id;
        public UserAssetType m_Reward_type;
        public int m_Reward_id;
        public int m_Reward_value;
    }

    public List<MissionReward> m_MissionReward = [];

    /// <summary>
    /// Gives just the first reward in list order; use GetMissionRewardListByID when a mission may
    /// pay more than one.
    /// </summary>
    public MissionReward? GetMissionRewardByID(int missionId) =>
        m_MissionReward.Find(row => row.m_Mission_id == missionId);

    public List<MissionReward> GetMissionRewardListByID(int missionId) =>
        m_MissionReward.FindAll(row => row.m_Mission_id == missionId);
}
