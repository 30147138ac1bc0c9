namespace Dronefall.Client;

/// <summary>Marks what is not built yet, so that it can be found in the code and never strands a player.</summary>
public static class Pending
{
    /// <summary>Raised with the feature's name when a player reaches it.</summary>
    public static event Action<string>? Reached;

    /// <summary>Logs, and lets the main system lift the lock and say that the feature is not available yet.</summary>
    public static void Feature(string name, bool silent = false)
    {
        Log.Warning($"Not available yet: {name}");
        if (!silent)
            Reached?.Invoke(name);
    }

    /// <summary>For a query that cannot be answered yet: logs, and gives a harmless answer.</summary>
    public static T Feature<T>(string name, T answer)
    {
        Feature(name, silent: true);
        return answer;
    }
}
