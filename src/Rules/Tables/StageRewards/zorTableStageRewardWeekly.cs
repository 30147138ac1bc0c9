/*
 * Gives a stage's rating rows in table order and picks the highest rating that a kill count
 * reaches on such a ladder.
 */
namespace Dronefall.Client;

/// <summary>The rating ladders of training stages, lowest rating first.</summary>
[TableAsset("Table_Stage_Reward_Weekly")]
public sealed class zorTableStageRewardWeekly : Table<zorTableStageRewardWeekly>
{
    /// <summary>A rating, reached at <c>m_Max_count</c> kills.</summary>
    public sealed class StageRewardWeekly
    {
        public int m_Stage_id;
        public IngameRankGradeType m_Rating;
        public int m_Max_count;
        public int m_Next_count;
        public int m_Bonus_time;
        public int m_Reward_id1;
        public int m_Reward_id2;
        public int m_Reward_id3;
        public int m_Reward_id4;
    }

    public List<StageRewardWeekly> m_StageRewardWeekly = [];

    public List<StageRewardWeekly> GetStageRewardByStageID(int stageId) =>
        m_StageRewardWeekly.FindAll(row => row.m_Stage_id == stageId);

    /// <summary>
    /// Stops at the first row not reached, so the ladder must hold one stage and rise in
    /// m_Max_count. With thresholds 10, 20 and 30, 25 kills give the second row and 5 give null.
    /// </summary>
    public static StageRewardWeekly? HighestReached(IEnumerable<StageRewardWeekly> ladder, int kills) =>
        ladder
            .Where(row => row.m_Rating is >= IngameRankGradeType.B and <= IngameRankGradeType.SS)
            .TakeWhile(row => kills >= row.m_Max_count)
            .LastOrDefault();
}
