/*
 * Sweeps the outpost until the day's sweeps run out, working out each price from the minerals held
 * before and after. The price table sets both the costs and the number of sweeps, and skipping the
 * clock a day opens them again.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>The outpost's automatic sweep, on the sample game's tables.</summary>
public class OutpostSweepTests : ServerTest
{
    [Fact]
    public void The_first_sweep_of_a_day_is_free_the_next_cost_the_table_prices_and_then_none_is_left()
    {
        var seeded = Backend.SeedVeteran();
        var client = LogIn(seeded);
        var (type, prices, floors) = Backend.Read(
            seeded,
            call =>
                (
                    call.Current.Type,
                    call.Table<zorTableCommon>().m_Outpost_AllClear_Price,
                    call.Table<zorTableStage>().GetOutpostStageByStageID(2)!
                )
        );
        // The veteran has no outpost stage cleared yet, so the sweep is refused until one is set
        // on the next line.
        Assert.Equal(Code.NOT_CLEAR_OUTPOST_IMPOS_SWTICK, client.Send(new HttpRequest.PlayOutpostSweep(type)).Code);
        Backend.Edit(seeded, call => call.Current.OutpostStage = floors.m_Index);

        int Minerals() => Backend.Read(seeded, call => call.Balance(call.Current, UserAssetType.Mineral));
        List<int> paid = [];
        // Runs once more than there are prices, because the first sweep is free. Three prices make
        // four sweeps, which must cost 0 and then the three prices in order.
        for (var sweep = 0; sweep <= prices.Count; sweep++)
        {
            var before = Minerals();
            var answer = client.Ask<HttpResponse.PlayOutpostSweep>(new HttpRequest.PlayOutpostSweep(type));
            Assert.True(answer.result.clear.gold > 0);
            paid.Add(before - Minerals());
        }
        Assert.Equal([0, .. prices], paid);
        Assert.Equal(Code.IMPOSSIBLE_SWEEP_TICKET, client.Send(new HttpRequest.PlayOutpostSweep(type)).Code);
        Time.Skip(TimeSpan.FromDays(1));
        Assert.Equal(Code.SUCCESS, client.Send(new HttpRequest.PlayOutpostSweep(type)).Code);
    }
}
