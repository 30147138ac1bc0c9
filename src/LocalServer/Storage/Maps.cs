using System.Runtime.InteropServices;

namespace Dronefall.LocalServer;

/// <summary>For the maps in documents, where a missing entry means "none yet".</summary>
public static class Maps
{
    /// <summary>The entry, made if it is missing. Use the reference before the map changes again.</summary>
    public static ref TValue At<TKey, TValue>(this Dictionary<TKey, TValue> map, TKey key)
        where TKey : notnull
        where TValue : new()
    {
        ref var value = ref CollectionsMarshal.GetValueRefOrAddDefault(map, key, out bool exists);
        if (!exists)
            value = new TValue();
        return ref value!;
    }

    /// <summary>A row for each entry, in the order of the keys.</summary>
    public static List<TRow> ToRows<TValue, TRow>(this Dictionary<int, TValue> map, Func<int, TValue, TRow> makeRow) =>
        [.. map.OrderBy(entry => entry.Key).Select(entry => makeRow(entry.Key, entry.Value))];
}
