using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>
/// Whether the lotto still sells is told by the server's clock, however far the device's clock is off: the lobby's
/// panel, the lotto window and the shop's lotto tiles all ask it.
/// </summary>
public sealed class LottoSaleTests : MirrorTest
{
    [Theory]
    // The season's end an hour after the server's now, and an hour before it, with the device behind, level and ahead.
    [InlineData(9, 1, true)]
    [InlineData(9, -1, false)]
    [InlineData(0, 1, true)]
    [InlineData(0, -1, false)]
    [InlineData(-9, 1, true)]
    [InlineData(-9, -1, false)]
    public void ASeasonSellsUntilItsEndOnTheServersClock(int gapHours, int endsInHours, bool onSale)
    {
        ms_ServerTimeGap = TimeSpan.FromHours(gapHours);
        ms_LottoInfo = new() { end_date = ServerDate.Write(Noon.AddHours(gapHours + endsInHours)) };

        Assert.Equal(onSale, IsLottoOnSale());
    }

    [Fact]
    public void BeforeTheGapIsMeasuredTheDevicesClockIsAskedAndNothingOverflows()
    {
        ms_ServerTimeGap = TimeSpan.MinValue;
        ms_LottoInfo = new() { end_date = ServerDate.Write(Noon.AddHours(1)) };

        Assert.True(IsLottoOnSale());
    }

    [Fact]
    public void WithoutASeasonNothingIsOnSale()
    {
        ms_ServerTimeGap = TimeSpan.Zero;
        ms_LottoInfo = null;

        Assert.False(IsLottoOnSale());
    }
}
