namespace Dronefall.Client;

/// <summary>The extra rewards of the stages in a nova group.</summary>
[TableAsset("Table_Stage_Nova_Reward")]
public sealed class zorTableStageNovaReward : Table<zorTableStageNovaReward>
{
    /// <summary>A stage's extra reward bundle at each betting level.</summary>
    public sealed class StageNovaReward
    {
        /// <summary>Nova group, the account's current <c>ms_NovaGroup</c>.</summary>
        public int m_Group;
        public int m_Stage_index;
        public int m_Betting_0;
        public int m_Betting_1;
        public int m_Betting_2;
        public int m_Betting_3;
        public int m_Betting_4;
        public int m_Betting_5;

        public int BundleOf(int betting) =>
            new[] { m_Betting_0, m_Betting_1, m_Betting_2, m_Betting_3, m_Betting_4, m_Betting_5 }.ElementAtOrDefault(
                betting
            );

        /// <summary>A supernova has no bets: it pays all of its columns, up to the first empty one.</summary>
        public IEnumerable<int> FixedRewards =>
            Enumerable.InfiniteSequence(0, 1).Select(BundleOf).TakeWhile(id => id != 0);
    }

    public List<StageNovaReward> m_StageNovaReward = [];

    public StageNovaReward? GetStageNovaRewardByGroupAndStageIdx(int group, int stageIndex) =>
        m_StageNovaReward.Find(row => row.m_Group == group && row.m_Stage_index == stageIndex);
}
