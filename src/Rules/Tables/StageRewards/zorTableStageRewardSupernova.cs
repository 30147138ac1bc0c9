namespace Dronefall.Client;

/// <summary>The rating ladders of super-nova and A-unit stages, lowest rating first.</summary>
[TableAsset("Table_Stage_Reward_Supernova")]
public sealed class zorTableStageRewardSupernova : Table<zorTableStageRewardSupernova>
{
    /// <summary>A rating, which holds from <c>m_Max_count</c> kills up to <c>m_Next_count</c>.</summary>
    public sealed class StageRewardSupernova
    {
        public int m_Stage_id;
        public IngameRankGradeType m_Rating;

        /// <summary>Kills from which this rating holds.</summary>
        public int m_Max_count;

        /// <summary>Kills from which the next rating holds.</summary>
        public int m_Next_count;

        /// <summary>Bonus time shown with the rating.</summary>
        public int m_Bonus_time;
        public int m_Reward_dia;
        public int m_Reward_gold;
        public int m_Reward_id;
    }

    public List<StageRewardSupernova> m_StageRewardSupernova = [];

    public IngameRankGradeType GetSuperNovaRatingByStageIDAndKillMonster(int stageId, int kills) =>
        GetStageRewardSupernovaByStageIDAndKillMonster(stageId, kills)?.m_Rating ?? IngameRankGradeType.None;

    public StageRewardSupernova? GetStageRewardSupernovaByStageIDAndKillMonster(int stageId, int kills) =>
        m_StageRewardSupernova.Find(row =>
            row.m_Stage_id == stageId
            && row.m_Max_count <= kills
            && (row.m_Rating == IngameRankGradeType.SS || kills < row.m_Next_count)
        );

    public int GetSupernovaRewardIDByStageIDAndGrade(int stageId, IngameRankGradeType grade) =>
        m_StageRewardSupernova.Find(row => row.m_Stage_id == stageId && row.m_Rating == grade)?.m_Reward_id ?? 0;
}
