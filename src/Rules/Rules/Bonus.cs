namespace Dronefall.Client;

/// <summary>An amount of one option, as a table row gives it. What the sign type means is up to each sum.</summary>
public readonly record struct Bonus(OptionType Type, int Value, int SignType = Bonus.Flat)
{
    public const int Flat = 1;
    public const int Percent = 2;

    /// <summary>Rates are in ten-thousandths.</summary>
    public const float RateUnit = 10000f;

    public bool IsPercent => SignType == Percent;
}
