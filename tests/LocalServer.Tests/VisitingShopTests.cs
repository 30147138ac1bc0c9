/*
 * Follows one stock of the visiting trader through listing, buying, refreshing and the change of
 * period. The constructor seeds a veteran and logs in, and xUnit builds a new instance per test,
 * so the fields start fresh. The steps build on each other: the purchase marks a slot, the refresh
 * clears it, and the time skip resets the refresh count.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>The visiting trader: a stock by the server's clock, bought once a slot, changed early for minerals a few times.</summary>
public class VisitingShopTests : ServerTest
{
    readonly SeededAccount seeded;
    readonly TestClient client;
    readonly int type;

    public VisitingShopTests()
    {
        seeded = Backend.SeedVeteran();
        client = LogIn(seeded);
        type = Backend.Read(seeded, call => call.Current.Type);
    }

    [Fact]
    public void A_slot_is_sold_once_and_a_new_period_or_an_early_change_brings_other_goods()
    {
        var stock = client.Ask<HttpResponse.ShopBlackList>(new HttpRequest.ShopBlackList(type));
        // A good priced in gold is chosen so that the purchase leaves the minerals alone, which
        // pay for the refreshes below.
        var good = Backend
            .Read(seeded, call => call.Table<zorTableShopVisit>().GetShopVisitByGroupID(stock.group_id))
            .First(row => row.m_Price_type == UserAssetType.Gold);
        var gold = Held(UserAssetType.Gold);
        var bought = client.Ask<HttpResponse.ShopBlackBuy>(
            new HttpRequest.ShopBlackBuy(type, stock.group_id, good.m_Slot_id)
        );
        Assert.Equal((int)good.m_Item_type, bought.result.item_type);
        Assert.Equal(gold - good.m_Price, Held(UserAssetType.Gold));
        Assert.Equal(
            [good.m_Slot_id],
            client.Ask<HttpResponse.ShopBlackList>(new HttpRequest.ShopBlackList(type)).slot_list
        );

        // The refusals are, in order, the slot just bought, a slot the stock lacks and a group
        // that is not the current one. Equal snapshots show that none of them changed the account.
        var before = Snapshot(seeded);
        Assert.Equal(
            [Code.ALREADY_BUYGOODS, Code.NONE_GOODS, Code.TIMEOUT_SHOPDARK],
            new[] { (stock.group_id, good.m_Slot_id), (stock.group_id, 99), (stock.group_id + 1, 1) }
                .Select(buy => client.Send(new HttpRequest.ShopBlackBuy(type, buy.Item1, buy.Item2)).Code)
                .ToList()
        );
        Assert.Equal(before, Snapshot(seeded));

        var prices = Backend.Read(seeded, call => call.Table<zorTableCommon>());
        var minerals = Held(UserAssetType.Mineral);
        var changed = client.Ask<HttpResponse.ShopBlackRefresh>(new HttpRequest.ShopBlackRefresh(type));
        Assert.NotEqual(stock.group_id, changed.group_id);
        Assert.Equal(1, changed.refresh_count);
        Assert.Equal(minerals - prices.GetShopShopVisitRefreshMoneyByIndex(1), Held(UserAssetType.Mineral));
        // The sold slots belong to the old stock, so the new one starts with none.
        Assert.Empty(client.Ask<HttpResponse.ShopBlackList>(new HttpRequest.ShopBlackList(type)).slot_list);
        // The loop ends at the first refused refresh. The check after it shows that the number of
        // listed prices set the limit, since running out of minerals sooner would leave a lower
        // count.
        while (client.Send(new HttpRequest.ShopBlackRefresh(type)).Code == Code.SUCCESS) { }
        Assert.Equal(
            prices.m_ShopVisitRefreshList.Count,
            client.Ask<HttpResponse.ShopBlackList>(new HttpRequest.ShopBlackList(type)).refresh_count
        );
        Assert.Equal(Code.NONE_REFRESHCOUNT, client.Send(new HttpRequest.ShopBlackRefresh(type)).Code);

        Time.Skip(TimeSpan.FromHours(6));
        var next = client.Ask<HttpResponse.ShopBlackList>(new HttpRequest.ShopBlackList(type));
        Assert.Equal((0, 0), (next.refresh_count, next.slot_list.Count));
    }

    int Held(UserAssetType kind) => Backend.Read(seeded, call => call.Balance(call.Current, kind));
}
