/*
 * Turns a division and a nova rate into one value: the division picks the row, the rate picks one
 * of its five m_Arrange columns.
 */
namespace Dronefall.Client;

/// <summary>A value for each band of the nova rate.</summary>
[TableAsset("Table_Stage_Nova_Rate")]
public sealed class zorTableStageNovaRate : Table<zorTableStageNovaRate>
{
    /// <summary>The five bands of one division.</summary>
    public sealed class StageNovaRate
    {
        public int m_Stage_division;
        public int m_Arrange_1;
        public int m_Arrange_2;
        public int m_Arrange_3;
        public int m_Arrange_4;
        public int m_Arrange_5;
        public int m_1stage_ticket;
        public int m_2stage_ticket;
        public int m_3stage_ticket;
        public int m_4stage_ticket;
        public int m_5stage_ticket;
    }

    const int BandWidth = 10;

    public List<StageNovaRate> m_StageNovaRate = [];

    public int GetNovaRateByDivisionAndRate(int division, int rate)
    {
        // The last row wins when several share a division.
        if (m_StageNovaRate.FindLast(row => row.m_Stage_division == division) is not { } found)
            return 0;
        int[] bands = [found.m_Arrange_1, found.m_Arrange_2, found.m_Arrange_3, found.m_Arrange_4, found.m_Arrange_5];
        // Rate 9 gives index 0, 10 gives 1 and 73 gives 7, clamped to 4; negative rates land in
        // the first band.
        return bands[Math.Clamp(rate / BandWidth, 0, bands.Length - 1)];
    }
}
