namespace Dronefall.Builder;

/// <summary>How strong a hero of each level is expected to be, in the gear that drops by then.</summary>
public static class Balance
{
    public const int MaxLevel = 50;

    /// <summary>Rates and shares are in ten-thousandths.</summary>
    public const int Whole = 10_000;

    public static int Attack(int level) => 160 + 22 * (level - 1) + (level - 1) * (level - 1) / 4;

    public static int Health(int level) => Attack(level) * 12;

    public static int Defense(int level) => Attack(level) / 2;

    /// <summary>From 1 to a last number.</summary>
    public static IEnumerable<int> UpTo(int last) => Enumerable.Range(1, last);
}
