namespace Dronefall.Engine;

/// <summary>The names of the 32 layers, and masks of them.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int Unknown = -1;
    public const int All = ~0;

    static readonly string?[] Names = ["Default", .. new string?[Count - 1]];

    /// <summary>Names a layer. The last stays unused, because the mask of <see cref="Unknown"/> is its bit.</summary>
    public static void Define(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Count - 1);
        Names[layer] = name;
    }

    public static int Named(string name) => Array.IndexOf(Names, name);

    public static string NameOf(int layer) => Names.ElementAtOrDefault(layer) ?? "";

    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
            mask |= 1 << Named(name);
        return mask;
    }

    public static bool Holds(int mask, int layer) => (mask & (1 << layer)) != 0;
}
