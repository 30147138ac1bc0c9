/*
 * Checks three rules of the supply base by sending the client's requests and comparing the answers
 * with the account's books. Expected prices, rewards and stage numbers are read from the built
 * tables first, so the tests follow the tables when these change. Days and months pass only
 * through Time.Skip, and Backend.Edit sets up states that would take long to play for, such as an
 * empty purse or a stage already reached.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>The supply base's escorts, its dig boosts and the turn of its month, on the built tables.</summary>
public class SupplyBaseTests : ServerTest
{
    [Fact]
    public void Escorts_go_slot_by_slot_and_a_drone_sits_in_one_slot_only()
    {
        var account = Backend.SeedVeteran();
        var client = LogIn(account);
        var (type, first, second) = Backend.Read(
            account,
            call => (call.Current.Type, call.Current.Drones[0].drone_id, call.Current.Drones[1].drone_id)
        );
        client.Do(new HttpRequest.PlaySupplyDrone(type, 1, first));
        // Slot 1 holds the first drone by now. The cases are a drone that already sits elsewhere,
        // a slot above and one below the two that exist, and a drone the hero doesn't own.
        foreach (
            var (slot, drone, code) in new[]
            {
                (2, first, Code.EQUIPDRONE_INANOTHERSLOT_SUPPLY),
                (3, second, Code.ERROR_PARAMETER),
                (0, second, Code.ERROR_PARAMETER),
                (2, 999_999, Code.NONE_DRONEINFO),
            }
        )
            Assert.Equal(code, client.Send(new HttpRequest.PlaySupplyDrone(type, slot, drone)).Code);

        // A swap frees a slot before filling the other, as the formation popup sends it.
        client.Do(new HttpRequest.PlaySupplyDrone(type, 2, second));
        // Drone 0 empties a slot. Were slot 2 still filled, putting its drone in slot 1 would be
        // refused as in the first case above.
        client.Do(new HttpRequest.PlaySupplyDrone(type, 1, 0));
        client.Do(new HttpRequest.PlaySupplyDrone(type, 2, 0));
        client.Do(new HttpRequest.PlaySupplyDrone(type, 1, second));
        client.Do(new HttpRequest.PlaySupplyDrone(type, 2, first));
        var listed = client.Ask<HttpResponse.PlaySupplyList>(new HttpRequest.PlaySupplyList(type)).result.drone;
        Assert.Equal(
            [(1, second), (2, first)],
            listed.OrderBy(slot => slot.slot).Select(slot => (slot.slot, slot.drone_id))
        );
    }

    [Fact]
    public void Digs_cost_the_price_of_their_count_run_out_and_come_back_the_next_day()
    {
        var account = Backend.SeedVeteran();
        var client = LogIn(account);
        var (type, prices, boost) = Backend.Read(
            account,
            call =>
                (
                    call.Current.Type,
                    call.Table<zorTableCommon>().m_RemainsShopPrice,
                    call.Table<zorTableRemainsShop>().m_RemainsShop[0].m_Index
                )
        );
        int Minerals() => Backend.Read(account, call => call.Balance(call.Current, UserAssetType.Mineral));
        Assert.Equal(Code.ERROR_PARAMETER, client.Send(new HttpRequest.PlaySupplyBuff(type, 999)).Code);

        List<int> paid = [];
        // The table has one price per dig, so its length is also the day's limit. Each answer is
        // the number of digs made so far today.
        for (var dig = 1; dig <= prices.Count; dig++)
        {
            var before = Minerals();
            Assert.Equal(
                dig,
                client.Ask<HttpResponse.PlaySupplyBuff>(new HttpRequest.PlaySupplyBuff(type, boost)).result
            );
            paid.Add(before - Minerals());
        }
        // A dig is priced by the digs made before it: the first by the step for count 0, the
        // second by the step for count 1.
        Assert.Equal(Enumerable.Range(0, prices.Count).Select(count => PriceAt(prices, count)), paid);
        Assert.Equal(Code.OVER_BUY_SHOP_SUPPLY, client.Send(new HttpRequest.PlaySupplyBuff(type, boost)).Code);
        var standing = client.Ask<HttpResponse.PlaySupplyList>(new HttpRequest.PlaySupplyList(type)).result;
        // Single also checks that repeated digs of one boost add up in one entry and don't list it
        // again.
        Assert.Equal((prices.Count, prices.Count), (standing.buy_count, standing.buff.Single().count));

        Time.Skip(TimeSpan.FromDays(1));
        standing = client.Ask<HttpResponse.PlaySupplyList>(new HttpRequest.PlaySupplyList(type)).result;
        Assert.Equal(0, standing.buy_count);
        Assert.Equal(1, client.Ask<HttpResponse.PlaySupplyBuff>(new HttpRequest.PlaySupplyBuff(type, boost)).result);

        Backend.Edit(
            account,
            call => call.Spend(call.Current, UserAssetType.Mineral, call.Balance(call.Current, UserAssetType.Mineral))
        );
        // This would be the second dig of the new day, hence the step for count 1. If that step is
        // free, an empty purse is no obstacle and there is no refusal to check.
        if (PriceAt(prices, 1) > 0)
            Assert.Equal(Code.LACK_CASH, client.Send(new HttpRequest.PlaySupplyBuff(type, boost)).Code);
    }

    [Fact]
    public void A_new_month_restarts_the_ladder_and_the_next_list_pays_once_for_the_zone_reached()
    {
        var account = Backend.SeedVeteran();
        var client = LogIn(account);
        var type = Backend.Read(account, call => call.Current.Type);
        var first = client.Ask<HttpResponse.PlaySupplyList>(new HttpRequest.PlaySupplyList(type)).result;
        Assert.Null(first.monthly_reward);
        // The reward hangs on the zone, which is found from the stage by way of its remains index.
        // That index, not the stage id 3, is what the books keep as progress.
        var (reached, firstStage, pay) = Backend.Read(
            account,
            call =>
            {
                var stage = call.Table<zorTableStage>().GetSupplyStageByStageID(3)!;
                var zone = call.Table<zorTableRemains>().GetRemainsByIndex(stage.m_Index)!.m_Zone;
                return (
                    stage.m_Index,
                    call.Table<zorTableStage>().m_First_Supply_StageID,
                    call.Table<zorTableRemainsReward>().GetRemainsRewardByZone(zone)!.m_Amount
                );
            }
        );
        Backend.Edit(account, call => call.Current.Supply.stage_idx = reached);
        var minerals = Backend.Read(account, call => call.Balance(call.Current, UserAssetType.Mineral));

        var now = Backend.Read(account, call => call.Now);
        // Lands an hour into the next month. From noon on the 4th of a 31-day month it skips 27
        // days and 12 hours to midnight on the 1st, then one hour more.
        Time.Skip(new DateTime(now.Year, now.Month, 1).AddMonths(1) - now + TimeSpan.FromHours(1));
        // Sent before any list, so that the start itself is what meets the new month. The refusal
        // still comes as a PlaySupplyStart answer, which the cast below relies on.
        var turned = client.Send(new HttpRequest.PlaySupplyStart(type, firstStage));
        Assert.Equal(Code.INITMONTH_SUPPLY, turned.Code);
        var reward = ((HttpResponse.PlaySupplyStart)turned).reward!;
        Assert.Equal((0, pay), (reward.stage_idx, reward.monthly_reward!.amount));
        // The refused start names the reward and pays nothing, as the client books nothing from it.
        Assert.Equal(minerals, Backend.Read(account, call => call.Balance(call.Current, UserAssetType.Mineral)));
        // The refused start has already turned the month in the books: progress is back at 0, and
        // the stage reached is kept as owed until a list pays for it.
        Assert.Equal(
            (reached, 0),
            Backend.Read(account, call => (call.Current.SupplyMonthOwed, call.Current.Supply.stage_idx))
        );

        var paid = client.Ask<HttpResponse.PlaySupplyList>(new HttpRequest.PlaySupplyList(type)).result;
        Assert.Equal((0, (int?)pay), (paid.stage_idx, paid.monthly_reward?.amount));
        Assert.Equal(minerals + pay, Backend.Read(account, call => call.Balance(call.Current, UserAssetType.Mineral)));

        // The debt is settled by the list before, so a second one names no reward and leaves the
        // balance alone.
        var after = client.Ask<HttpResponse.PlaySupplyList>(new HttpRequest.PlaySupplyList(type)).result;
        Assert.Equal((0, (int?)null), (after.stage_idx, after.monthly_reward?.amount));
        Assert.Equal(minerals + pay, Backend.Read(account, call => call.Balance(call.Current, UserAssetType.Mineral)));
        client.Do(new HttpRequest.PlaySupplyStart(type, firstStage));
    }

    /// <summary>
    /// Only an exact count matches; a count without a step of its own is free, not priced by the
    /// step below it.
    /// </summary>
    static int PriceAt(List<zorTableCommon.RemainsShopPrice> prices, int count) =>
        prices.Find(step => step.m_Count == count)?.m_Price ?? 0;
}
