namespace Dronefall.Client;

/// <summary>Rates and chances, which the tables give in ten-thousandths.</summary>
public static class Rates
{
    public const int Whole = 10000;

    /// <summary>The formulas multiply by this, which in single precision is not quite dividing by <see cref="Whole"/>.</summary>
    public const float Unit = 0.0001f;

    /// <summary>From 0 to 9999.</summary>
    public static int Roll() => Dice.Game.Range(0, Whole);

    /// <summary>A chance of 0 never comes up: follow-ups, support skills and die buffs.</summary>
    public static bool RollsBelow(float rate) => Roll() < rate;

    /// <summary>A chance of 0 still comes up once in ten thousand: the rolls of a hit, and those of ships.</summary>
    public static bool RollsAtMost(float rate) => Roll() <= rate;
}
