namespace Dronefall.LocalServer.Tests;

/// <summary>Which days of a monthly package have begun: the day of purchase is the first, by the calendar.</summary>
public class MonthlyPayTests
{
    static readonly DateTime Bought = new(2026, 3, 4, 23, 50, 0);

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(5, 1)]
    [InlineData(11, 2)]
    [InlineData(60 * 24 * 28, 29)]
    [InlineData(60 * 24 * 28 + 11, 30)]
    [InlineData(60 * 24 * 40, 30)]
    public void Counts_the_days_begun_since_the_purchase(int minutesLater, int days) =>
        Assert.Equal(days, MonthlyPay.DaysBegun(Bought, Bought.AddMinutes(minutesLater)));
}
