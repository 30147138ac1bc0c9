/*
 * Buys shop offers through a logged-in client and compares balances before and after. Priced
 * offers go through ShopNormalBuy and free ones through ShopFreeBuy, and each request refuses an
 * offer of the other sort. Held reads the stored balance afresh each time, and the free offers are
 * tested against the server's clock.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>The shop's purchases for the game's currencies and its free offers, on the sample game's tables.</summary>
public class ShopTests : ServerTest
{
    const int PocketMoney = 3001,
        FriendsBattery = 8003,
        FreeCrate = 4101,
        FreeBattery = 8101;

    readonly SeededAccount seeded;
    readonly TestClient client;
    readonly int type;

    public ShopTests()
    {
        seeded = Backend.SeedVeteran();
        client = LogIn(seeded);
        type = Backend.Read(seeded, call => call.Current.Type);
    }

    [Fact]
    public void A_purchase_takes_its_price_and_one_that_is_short_or_free_or_hidden_changes_nothing()
    {
        // The offer costs 30, so 40 leaves 10: enough for one purchase and too little for the
        // next. The balance read as Mineral is this account cash.
        Backend.Edit(seeded, call => call.Account.Info.cash = 40);
        var gold = Held(UserAssetType.Gold);
        client.Do(new HttpRequest.ShopNormalBuy(type, PocketMoney));
        Assert.Equal((10, gold + 10_000), (Held(UserAssetType.Mineral), Held(UserAssetType.Gold)));

        var before = Snapshot(seeded);
        // Two offers fail for want of their own currency, and the free one is not sold by this
        // request at all.
        Assert.Equal(
            [Code.LACK_CASH, Code.LACK_SOCIALPOINT, Code.ERROR_GOODSID],
            new[] { PocketMoney, FriendsBattery, FreeBattery }
                .Select(offer => client.Send(new HttpRequest.ShopNormalBuy(type, offer)).Code)
                .ToList()
        );
        Assert.Equal(before, Snapshot(seeded));
    }

    /// <summary>
    /// The free battery is refused right after it is taken, while the crate has both a wait and a
    /// count.
    /// </summary>
    [Fact]
    public void Free_energy_comes_once_a_day_and_free_draws_five_times_ten_minutes_apart()
    {
        var energy = Held(UserAssetType.Battery);
        client.Do(new HttpRequest.ShopFreeBuy(type, FreeBattery));
        Assert.Equal(energy + 30, Held(UserAssetType.Battery));
        Assert.Equal(Code.NOTTIME_SHOPFREE, client.Send(new HttpRequest.ShopFreeBuy(type, FreeBattery)).Code);

        for (var take = 0; take < 5; take++)
        {
            client.Do(new HttpRequest.ShopFreeBuy(type, FreeCrate));
            var retry = client.Send(new HttpRequest.ShopFreeBuy(type, FreeCrate)).Code;
            // After takes one to four the retry fails on the wait. After the fifth the count is
            // used up, and that is the code reported.
            Assert.Equal(take < 4 ? Code.NOTTIME_SHOPFREE : Code.LIMIT_COUNT_SHOPFREE, retry);
            Time.Skip(TimeSpan.FromMinutes(11));
        }
        // Eleven minutes have passed since the last take, so it is the count that refuses here.
        Assert.Equal(Code.LIMIT_COUNT_SHOPFREE, client.Send(new HttpRequest.ShopFreeBuy(type, FreeCrate)).Code);
        Assert.Equal(Code.ERROR_GOODSID, client.Send(new HttpRequest.ShopFreeBuy(type, PocketMoney)).Code);
    }

    /// <summary>
    /// Guards against comparing just the day of the month: a take on 15 April must not block one on
    /// 15 May.
    /// </summary>
    [Fact]
    public void Free_energy_taken_on_the_same_day_of_an_earlier_month_is_open_again()
    {
        Backend.Edit(
            seeded,
            call =>
                call.Account.FreeTakes.On(call.Now)
                    .Add(
                        new()
                        {
                            shop_idx = FreeBattery,
                            shop_count = 1,
                            last_time = ServerDate.Write(call.Now.AddMonths(-1)),
                        }
                    )
        );
        var energy = Held(UserAssetType.Battery);
        client.Do(new HttpRequest.ShopFreeBuy(type, FreeBattery));
        Assert.Equal(energy + 30, Held(UserAssetType.Battery));
        // The new take counts for today, so the old record no longer decides.
        Assert.Equal(Code.NOTTIME_SHOPFREE, client.Send(new HttpRequest.ShopFreeBuy(type, FreeBattery)).Code);
    }

    int Held(UserAssetType kind) => Backend.Read(seeded, call => call.Balance(call.Current, kind));
}
