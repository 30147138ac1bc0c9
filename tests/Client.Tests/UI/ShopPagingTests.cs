namespace Dronefall.Client.Tests;

/// <summary>How far the shop's right arrow pages a tab of eight offers a page.</summary>
public sealed class ShopPagingTests
{
    [Theory]
    [InlineData(9, 1)]
    [InlineData(16, 1)]
    [InlineData(17, 2)]
    [InlineData(24, 2)]
    [InlineData(25, 3)]
    public void TheLastPageIsTheOneOfTheLastOfferAndAFullOneHasNoEmptyPageAfterIt(int offers, int lastPage) =>
        Assert.Equal(lastPage, zorGUILogic_Shop.LastPageOf(offers));
}
