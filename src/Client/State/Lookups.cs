namespace Dronefall.Client;

/// <summary>List and table helpers of the account mirror.</summary>
static class Lookups
{
    /// <summary>Passes a looked-up row on, and logs the line if there is none.</summary>
    public static T? OrLog<T>(this T? row, string line, object? key)
        where T : class
    {
        if (row is null)
            Log.Error(line + key);
        return row;
    }

    /// <summary>As <see cref="OrLog{T}"/>, but only while the diagnostic log is on: for a gap that a sound game meets too.</summary>
    public static T? OrTrace<T>(this T? row, string line, object? key)
        where T : class => zorGlobalData.ms_WriteLog ? row.OrLog(line, key) : row;

    public static void RemoveFirst<T>(this List<T> list, Predicate<T> match)
    {
        if (list.FindIndex(match) is >= 0 and var index)
            list.RemoveAt(index);
    }

    public static void RemoveLast<T>(this List<T> list, Predicate<T> match)
    {
        if (list.FindLastIndex(match) is >= 0 and var index)
            list.RemoveAt(index);
    }

    /// <summary>The first result that is not null.</summary>
    public static TResult? FirstFound<T, TResult>(this IEnumerable<T> items, Func<T, TResult?> find)
        where TResult : class => items.Select(find).FirstOrDefault(found => found is not null);

    /// <summary>Adds in single precision and in order. <c>Sum</c> adds in double precision, which changes scores.</summary>
    public static float SumInOrder<T>(this IEnumerable<T> items, Func<T, float> value, float start = 0) =>
        items.Aggregate(start, (sum, item) => sum + value(item));
}
