namespace Dronefall.LocalServer;

/// <summary>Cuts a range out of a ranking.</summary>
static class Ranking
{
    const int LastPlace = 100;

    /// <summary>The places from <paramref name="begin"/> to <paramref name="end"/>, counted from 1, both included.</summary>
    public static IEnumerable<(int Rank, T Entry)> Places<T>(this IEnumerable<T> bestFirst, int begin, int end)
    {
        Refuse.If(begin < 1, Code.ERROR_PARAMETER);
        return bestFirst.Select((entry, index) => (index + 1, entry)).Take(Math.Min(end, LastPlace)).Skip(begin - 1);
    }
}
