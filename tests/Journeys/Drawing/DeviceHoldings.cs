using Dronefall.Desktop;

namespace Dronefall.Journeys;

/// <summary>What the device holds for live assets, told apart by kind and name.</summary>
public static class DeviceHoldings
{
    /// <summary>
    /// The count and bytes of each kind and name, the number that makes a name unique left out, so that a target made
    /// again for the same purpose counts as the same; resources smaller than <paramref name="smallest"/> left out.
    /// </summary>
    public static Dictionary<string, (int Count, long Bytes)> ByName(GameWindow window, long smallest = 0) =>
        window
            .DeviceResources.Where(resource => resource.Bytes >= smallest)
            .GroupBy(resource => $"{resource.Kind} \"{resource.Name.TrimEnd(Digits)}\"")
            .ToDictionary(same => same.Key, same => (same.Count(), same.Sum(resource => resource.Bytes)));

    static readonly char[] Digits = [.. "-0123456789"];
}
