namespace Dronefall.Client;

/// <summary>The settings of scenario exploration.</summary>
[TableAsset("Table_Stage_Search")]
public sealed class zorTableStageSearch : Table<zorTableStageSearch>
{
    /// <summary>The exploration of one scenario division.</summary>
    public sealed class StageSearch
    {
        public int m_Stage_division;

        /// <summary>Item-group index of the drone piece an exploration rewards.</summary>
        public int m_Reward_drone_piece;

        /// <summary>Bonus rate when the explorer drone's group is the rewarded piece's.</summary>
        public int m_Match_rate;
        public int m_Grade_rate;

        /// <summary>Duration of the first exploration option, in minutes.</summary>
        public int m_Search_1_time;
        public int m_Search_1_rate;

        /// <summary>Duration of the second option, in minutes.</summary>
        public int m_Search_2_time;
        public int m_Search_2_rate;

        /// <summary>Duration of the third option, in minutes.</summary>
        public int m_Search_3_time;
        public int m_Search_3_rate;
        public int m_Search_1_reward;
        public int m_Search_2_reward;
        public int m_Search_3_reward;
        public int m_Waiting;
    }

    public List<StageSearch> m_StageSearch = [];

    public StageSearch? GetStageSearchByDivision(int stageDivision) =>
        m_StageSearch.Find(row => row.m_Stage_division == stageDivision);
}
