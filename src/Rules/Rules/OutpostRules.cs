namespace Dronefall.Client;

/// <summary>What the outpost's automatic sweep costs.</summary>
public static class OutpostRules
{
    /// <summary>The minerals of a sweep, by the sweeps made before it today: the first is free, the next few cost the table's prices.</summary>
    public static int SweepPrice(IReadOnlyList<int> prices, int sweepsMade) =>
        sweepsMade >= 1 && sweepsMade <= prices.Count ? prices[sweepsMade - 1] : 0;

    /// <summary>The sweeps after the free one that are charged, each at its own price of the table.</summary>
    public const int ChargedSweeps = 3;

    /// <summary>
    /// The minerals that a sweep takes, by the sweeps made before it today: the table's first three prices, for the
    /// second to the fourth sweep; any sweep besides is not charged, whatever else the table lists.
    /// </summary>
    public static int ChargeOf(IReadOnlyList<int> prices, int sweepsMade) =>
        sweepsMade <= ChargedSweeps ? SweepPrice(prices, sweepsMade) : 0;

    /// <summary>Whether another sweep may be made today.</summary>
    public static bool CanSweep(IReadOnlyList<int> prices, int sweepsMade) => sweepsMade <= prices.Count;
}
