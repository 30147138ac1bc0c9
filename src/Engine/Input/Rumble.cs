namespace Dronefall.Engine;

/// <summary>
/// Shakes what the player holds, as a phone shakes itself: on a computer, the pad. Each shake is recorded; only a
/// <see cref="Motor"/> makes one felt.
/// </summary>
public static class Rumble
{
    static readonly List<float> Shakes = [];

    public static Action<float>? Motor { get; set; }

    /// <summary>The seconds of each shake asked for, in order.</summary>
    public static IReadOnlyList<float> Asked => Shakes;

    public static void For(float seconds)
    {
        Shakes.Add(seconds);
        Motor?.Invoke(seconds);
    }

    internal static void Reset()
    {
        Motor = null;
        Shakes.Clear();
    }
}
