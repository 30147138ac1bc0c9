/*
 * Buys skill points for minerals and checks the price, the points added and the refusals. The
 * price is the sum of table prices for the next points in line, so it depends on how many were
 * bought before. Expected values are worked out from state read before the purchase.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>Skill points sold for minerals, priced by how many were bought before, up to the most a character may buy.</summary>
public class SkillPointTests : ServerTest
{
    readonly SeededAccount seeded;
    readonly TestClient client;
    readonly int type;

    public SkillPointTests()
    {
        seeded = Backend.SeedVeteran();
        client = LogIn(seeded);
        type = Backend.Read(seeded, call => call.Current.Type);
    }

    [Fact]
    public void Points_go_to_every_pool_at_the_price_of_the_next_ones_and_no_further_than_the_most()
    {
        var (bought, minerals) = Backend.Read(
            seeded,
            call => (call.PointsBought(call.Current), call.Account.Info.cash)
        );
        var prices = Backend.Read(seeded, call => call.Table<zorTableSkillPoint>());
        var pools = Pools();
        client.Do(new HttpRequest.SkillPointBuy(type, 2));
        // The amount is added to each pool, though its price is paid once.
        Assert.Equal(pools.Select(points => points + 2), Pools());
        // With 3 points bought earlier, two more cost the price of the 4th plus that of the 5th.
        var price = prices.GetSkiilPointPriceByCount(bought + 1) + prices.GetSkiilPointPriceByCount(bought + 2);
        Assert.Equal(minerals - price, Backend.Read(seeded, call => call.Account.Info.cash));
        Assert.Equal(bought + 2, Backend.Read(seeded, call => call.PointsBought(call.Current)));

        var most = Backend.Read(seeded, call => call.Table<zorTableCommon>().m_MaxSkillPoint);
        var before = Snapshot(seeded);
        Assert.Equal(
            [Code.MAXIMUM_SKILLPOINT, Code.ERROR_PARAMETER, Code.ERROR_PARAMETER],
            new[] { most - bought - 1, 0, -3 }
                .Select(amount => client.Send(new HttpRequest.SkillPointBuy(type, amount)).Code)
                .ToList()
        );
        Backend.Edit(seeded, call => call.Account.Info.cash = 0);
        Assert.Equal(Code.LACK_CASH, client.Send(new HttpRequest.SkillPointBuy(type, 1)).Code);
        // Puts the cash back, so the snapshot can differ just through something a refused purchase
        // changed.
        Backend.Edit(seeded, call => call.Account.Info.cash = minerals - price);
        Assert.Equal(before, Snapshot(seeded));
    }

    List<int> Pools() => Backend.Read(seeded, call => call.Current.Skills.Values.Select(set => set.Points).ToList());
}
