/*
 * Serves star rewards in two steps: GetStarCountListByAct gives an act's thresholds, and
 * GetRewardStarList gives the rewards at one of them.
 */
namespace Dronefall.Client;

/// <summary>The rewards for the stars collected in an act.</summary>
[TableAsset("Table_Stage_Reward_Star")]
public sealed class zorTableStageRewardStar : Table<zorTableStageRewardStar>
{
    /// <summary>One reward for reaching a number of stars.</summary>
    public sealed class StageRewardStar
    {
        public int m_Index;
        public int m_Reward_title;
        public int m_Reward_title_string;
        public int m_Division;
        public int m_Star_count;
        public UserAssetType m_Reward_type;
        public int m_Reward_id;
        public int m_Amount;

        public string GetReward_title() => Str(m_Reward_title_string);
    }

    public List<StageRewardStar> m_StageRewardStar = [];

    /// <summary>
    /// Rows may share a star count, so repeats are dropped before sorting upward: 20, 10, 10 gives
    /// 10, 20.
    /// </summary>
    public List<int> GetStarCountListByAct(int act) =>
        [.. m_StageRewardStar.Where(row => row.m_Division == act).Select(row => row.m_Star_count).Distinct().Order()];

    /// <summary>
    /// Needs an exact threshold, not the stars collected so far; a count between two thresholds
    /// gives an empty list.
    /// </summary>
    public List<StageRewardStar> GetRewardStarList(int division, int starCount) =>
        m_StageRewardStar.FindAll(row => row.m_Division == division && row.m_Star_count == starCount);
}
