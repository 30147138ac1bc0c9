namespace Dronefall.Client;

/// <summary>The bets of a one-vs-one betting run.</summary>
[TableAsset("Table_VS1_Betting")]
public sealed class zorTableVS1Betting : Table<zorTableVS1Betting>
{
    /// <summary>How one bet scales the stake.</summary>
    public sealed class VS1Betting
    {
        /// <summary>Number of the bet within a betting run, the key.</summary>
        public int m_Index;
        public int m_Win;
        public int m_Lose;
        public int m_Buff_apply;
        public int m_Buff_id;
    }

    public List<VS1Betting> m_VS1Betting = [];

    public VS1Betting? GetPvpBettingByID(int index) => m_VS1Betting.Find(row => row.m_Index == index);
}
