namespace Dronefall.Engine;

/// <summary>
/// Loads that a test keeps from ending, as a starved machine keeps its reading threads: a load of a name given to
/// <see cref="Next"/> is not done until it is let go, however soon its thread has read it. So a test can end two loads
/// in the order it chooses, or leave one unfinished for as long as it likes. Nothing is held unless a test asks.
/// </summary>
public static class HeldReads
{
    static readonly List<Held> Waiting = [];

    /// <summary>How many frames more than usual a load of the named asset takes, as a test chooses for each.</summary>
    public static Func<string, int>? Lag { get; set; }

    internal static int LagOf(string name) => name == "" ? 0 : Lag?.Invoke(name) ?? 0;

    /// <summary>Holds the next load of this asset to begin, and the next <paramref name="count"/> - 1 after it.</summary>
    public static Held[] Next(string name, int count = 1)
    {
        var held = new Held[count];
        for (var i = 0; i < count; i++)
            Waiting.Add(held[i] = new Held(name));
        return held;
    }

    /// <summary>Lets every held load go, and holds no more.</summary>
    public static void Reset()
    {
        foreach (var held in Waiting)
            held.LetGo();
        Waiting.Clear();
        Lag = null;
    }

    /// <summary>The hold that a load of this name takes as it begins, if a test waits for one.</summary>
    internal static Held? Claim(string name)
    {
        if (Waiting.Count == 0)
            return null;
        var index = Waiting.FindIndex(held => string.Equals(held.Name, name, StringComparison.OrdinalIgnoreCase));
        if (index < 0)
            return null;
        var claimed = Waiting[index];
        Waiting.RemoveAt(index);
        claimed.IsClaimed = true;
        return claimed;
    }

    /// <summary>One held load.</summary>
    public sealed class Held(string name)
    {
        public string Name => name;

        /// <summary>A load of the name has begun and is held.</summary>
        public bool IsClaimed { get; internal set; }

        public bool IsLetGo { get; private set; }

        public void LetGo() => IsLetGo = true;
    }
}
