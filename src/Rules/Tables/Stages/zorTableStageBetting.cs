namespace Dronefall.Client;

/// <summary>The betting levels of episode stages, by rising level limit.</summary>
[TableAsset("Table_Stage_Betting")]
public sealed class zorTableStageBetting : Table<zorTableStageBetting>
{
    /// <summary>How one betting level scales rewards and monsters.</summary>
    public sealed class StageBetting
    {
        public int m_Betting;

        /// <summary>Character level from which this betting may be chosen.</summary>
        public int m_Limit_level;

        /// <summary>Added to the account's nova rate for the stage's nova gauge.</summary>
        public int m_Nova_rate;

        /// <summary>Extra experience in 1/10000 of the stage's experience reward.</summary>
        public int m_Exp_per;
        public int m_Gold_per;
        public int m_Mon_att_per;
        public int m_Mon_hp_per;
        public int m_Mon_def_per;
        public int m_Gear_point;
    }

    public List<StageBetting> m_StageBetting = [];

    public StageBetting? GetStageBettingByBetting(int betting) => m_StageBetting.Find(row => row.m_Betting == betting);

    public int GetMaxBettingByLevel(int level) =>
        m_StageBetting.TakeWhile(row => row.m_Limit_level <= level).LastOrDefault()?.m_Betting ?? 0;
}
