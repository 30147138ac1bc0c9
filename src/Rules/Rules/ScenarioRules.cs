namespace Dronefall.Client;

/// <summary>What both ends count alike about scenario chapters and the drones that explore them.</summary>
public static class ScenarioRules
{
    const int MinutesPerPriceStep = 10;

    /// <summary>
    /// The minerals that bring an exploring drone back at once: the table's price for each ten minutes begun. Whole
    /// days left are not counted, as the countdown shows none.
    /// </summary>
    public static int FinishPrice(int pricePerStep, TimeSpan left) =>
        pricePerStep * ((left.Hours * 60 + left.Minutes) / MinutesPerPriceStep + 1);

    /// <summary>The minutes of a search's tier, from 1; 0 for a tier that the row lacks.</summary>
    public static int SearchMinutes(zorTableStageSearch.StageSearch row, int tier) =>
        tier switch
        {
            1 => row.m_Search_1_time,
            2 => row.m_Search_2_time,
            3 => row.m_Search_3_time,
            _ => 0,
        };

    public static int SearchRate(zorTableStageSearch.StageSearch row, int tier) =>
        tier switch
        {
            1 => row.m_Search_1_rate,
            2 => row.m_Search_2_rate,
            3 => row.m_Search_3_rate,
            _ => 0,
        };

    public static int SearchReward(zorTableStageSearch.StageSearch row, int tier) =>
        tier switch
        {
            1 => row.m_Search_1_reward,
            2 => row.m_Search_2_reward,
            3 => row.m_Search_3_reward,
            _ => 0,
        };
}
