namespace Dronefall.Client;

/// <summary>Lookups that tables share, beside the list's own <c>Find</c>, <c>FindLast</c> and <c>FindAll</c>.</summary>
public static class RowLookups
{
    /// <summary>The rows by key; the first row of a key wins.</summary>
    public static Dictionary<TKey, TRow> MapFirst<TKey, TRow>(
        this IEnumerable<TRow> rows,
        Func<TRow, TKey> keyOf,
        Action<TKey>? onDuplicate = null
    )
        where TKey : notnull
    {
        var map = new Dictionary<TKey, TRow>();
        foreach (var row in rows)
        {
            if (row is not null && !map.TryAdd(keyOf(row), row))
                onDuplicate?.Invoke(keyOf(row));
        }
        return map;
    }

    /// <summary>The rows by key, up to the first repeated key, which is reported as a data error.</summary>
    public static Dictionary<TKey, TRow> MapUnique<TKey, TRow>(this IEnumerable<TRow> rows, Func<TRow, TKey> keyOf)
        where TKey : notnull
    {
        var map = new Dictionary<TKey, TRow>();
        foreach (var row in rows)
        {
            if (map.TryAdd(keyOf(row), row))
                continue;
            Log.Error($"{typeof(TRow).Name} key {keyOf(row)} is repeated; this row and all later ones are left out");
            break;
        }
        return map;
    }

    /// <summary>The step of a ladder that applies: the last row, in list order, whose key is not above the limit.</summary>
    public static TRow? LastNotAbove<TRow>(this List<TRow> rows, Func<TRow, int> keyOf, int limit)
        where TRow : class => rows.FindLast(row => keyOf(row) <= limit);

    /// <summary>The first row of every run of equal keys.</summary>
    public static List<TRow> FirstOfEachRun<TRow>(this IEnumerable<TRow> rows, Func<TRow, int> keyOf)
    {
        var firsts = new List<TRow>();
        foreach (var row in rows)
        {
            if (firsts.Count == 0 || keyOf(firsts[^1]) != keyOf(row))
                firsts.Add(row);
        }
        return firsts;
    }

    /// <summary>One of a row's numbered columns, counted from 1; 0 for a number outside them.</summary>
    public static int Column(int number, params ReadOnlySpan<int> columns) =>
        number >= 1 && number <= columns.Length ? columns[number - 1] : 0;

    /// <summary>One of the rows, each as likely as the others; none of an empty list.</summary>
    public static TRow? Draw<TRow>(this List<TRow> rows)
        where TRow : class => rows.Count == 0 ? null : Dice.Game.Pick(rows);
}
