namespace Dronefall.Client;

/// <summary>The lotto's numbers and ranks, which the windows and the server's draw share.</summary>
public static class LottoRules
{
    /// <summary>Numbers run from 1 to this.</summary>
    public const int HighestNumber = 25;

    /// <summary>The numbers of an entry, and of a draw.</summary>
    public const int Picks = 5;

    public const int LowestRank = 5;

    /// <summary>Five drawn numbers are rank 1, one is rank 5, and none wins nothing (0).</summary>
    public static int RankOf(IEnumerable<int> entry, IReadOnlyCollection<int> drawn)
    {
        int hits = entry.Count(drawn.Contains);
        return hits == 0 ? 0 : Picks + 1 - hits;
    }

    /// <summary>The prize of a rank in a money list, 0 for a rank that it lacks.</summary>
    public static int MoneyOf(IEnumerable<HttpResponse.Response.Money> money, int rank) =>
        money.FirstOrDefault(row => row.order == rank)?.money ?? 0;
}
