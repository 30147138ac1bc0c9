/*
 * Plays outpost floors, a supply stage and training stages through start and end requests, and
 * checks codes, rewards and stored progress. Expected values are read from the built tables
 * through Table, so stage numbers and rewards are not written out here. In each mode a run is
 * opened by a start and settled by an end whose first argument is 1 for a win and 0 for a loss.
 * What a run leaves on the account decides which stage may be started next.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>The runs of the supply base, the outpost and training, on the built tables.</summary>
public class ZoneRunTests() : ServerTest()
{
    const int Ghost = (int)PCType.Ghost;

    zorTableStage Stages => Table<zorTableStage>();

    /// <summary>
    /// Reading a table goes through a call on some account. This one is seeded at the first table
    /// read and kept for the later ones, so the accounts under test are not used for it.
    /// </summary>
    SeededAccount? reader;

    T Table<T>()
        where T : Table<T>, new() => Backend.Read(reader ??= Backend.SeedNew("reader"), call => call.Table<T>());

    [Fact]
    public void Outpost_floors_are_played_in_turn_and_a_lost_one_pays_nothing()
    {
        var account = Backend.SeedBeginner();
        var client = LogIn(account);
        // Floors are looked up by stage ID but started by m_Index. That is why starting the bare
        // number 1 below answers NONE_EXIST_OUTPOST, while the second floor's index exists and is
        // merely not open yet.
        var first = Stages.GetOutpostStageByStageID(1)!;
        var second = first.m_Next_Index;

        Assert.Equal(Code.NOT_START_OUTPOST, client.Send(new HttpRequest.PlayOutpostEnd(1)).Code);
        Assert.Equal(Code.DISABLE_OUTPOST, client.Send(new HttpRequest.PlayOutpostStart(second, Ghost)).Code);
        Assert.Equal(Code.NONE_EXIST_OUTPOST, client.Send(new HttpRequest.PlayOutpostStart(1, Ghost)).Code);

        var gold = Backend.Read(account, call => call.Current.Gold);
        client.Do(new HttpRequest.PlayOutpostStart(first.m_Index, Ghost));
        var lost = client.Ask<HttpResponse.PlayOutpostEnd>(new HttpRequest.PlayOutpostEnd(0)).result;
        Assert.Equal(
            (0, 0, 0),
            (lost.clear.gold, lost.drop.Count, Backend.Read(account, call => call.Current.OutpostStage))
        );
        // A lost end closes the run as well, so the win cannot be reported afterwards and the
        // floor has to be started again.
        Assert.Equal(Code.NOT_START_OUTPOST, client.Send(new HttpRequest.PlayOutpostEnd(1)).Code);

        client.Do(new HttpRequest.PlayOutpostStart(first.m_Index, Ghost));
        var won = client.Ask<HttpResponse.PlayOutpostEnd>(new HttpRequest.PlayOutpostEnd(1)).result;
        Assert.Equal(first.m_Reward_gold, won.clear.gold);
        // Drops may hold gold of their own, so it is taken off before the comparison. With 100
        // gold before, a reward of 50 and 20 dropped, the account holds 170, and 170 - 20 = 100 +
        // 50.
        Assert.Equal(
            (first.m_Index, gold + first.m_Reward_gold),
            Backend.Read(account, call => (call.Current.OutpostStage, call.Current.Gold - GoldOf(call, won.drop)))
        );
        Assert.Equal(
            Code.ALREADY_COMPLETE_OUTPOST,
            client.Send(new HttpRequest.PlayOutpostStart(first.m_Index, Ghost)).Code
        );
        client.Do(new HttpRequest.PlayOutpostStart(second, Ghost));
    }

    [Fact]
    public void A_supply_run_costs_its_battery_and_its_drones_gain_with_the_character()
    {
        var account = Backend.SeedVeteran();
        var (type, drone) = Backend.Read(account, call => (call.Current.Type, call.Current.Drones[0].drone_id));
        // Only a drone placed in the supply line-up can share in the run, so one is put in slot 1
        // before the start.
        Backend.Edit(account, call => call.Current.Supply.drone = [new() { slot = 1, drone_id = drone }]);
        var client = LogIn(account);
        var first = Stages.GetStageByIndex(Stages.m_First_Supply_StageID)!;
        var battery = Backend.Read(account, call => call.Battery(call.Current).Amount);
        // Level and exp are compared as a pair, because a gain that raises the level may leave exp
        // lower than it was.
        var before = Backend.Read(account, call => (call.Current.Drone(drone).level, call.Current.Drone(drone).exp));

        client.Do(new HttpRequest.PlaySupplyStart(type, first.m_Index));
        // The battery is checked between start and end, which shows that the start pays the cost.
        Assert.Equal(battery - first.m_Coin, Backend.Read(account, call => call.Battery(call.Current).Amount));
        var won = client.Ask<HttpResponse.PlaySupplyEnd>(new HttpRequest.PlaySupplyEnd(1)).result;

        Assert.Equal(first.m_Reward_exp, won.clear.exp);
        Assert.Equal(first.m_Index, Backend.Read(account, call => call.Current.Supply.stage_idx));
        Assert.NotEqual(
            before,
            Backend.Read(account, call => (call.Current.Drone(drone).level, call.Current.Drone(drone).exp))
        );
        Assert.Equal(
            Code.ALREADY_COMPLETE_SUPPLYSTAGE,
            client.Send(new HttpRequest.PlaySupplyStart(type, first.m_Index)).Code
        );
    }

    [Fact]
    public void Training_keeps_the_best_rating_and_allows_so_many_plays_a_day()
    {
        var account = Backend.Edit(Backend.SeedBeginner(), call => call.Current.Level = 40);
        var client = LogIn(account);
        var stage = Stages.GetTrainingStageList()[0];
        var ladder = Table<zorTableStageRewardWeekly>().GetStageRewardByStageID(stage.m_Index);
        // The row's maximum count is sent below as the play's result, so that it earns the highest
        // rating up to SS.
        var top = ladder.Last(row => row.m_Rating <= IngameRankGradeType.SS);
        int allowed = Table<zorTableCommon>().m_Training_Max_FreeTicket;

        Assert.Equal(
            Code.DISABLE_TRAINING,
            client.Send(new HttpRequest.PlayTrainingStart(Ghost, stage.m_Next_Index)).Code
        );
        // A rating below SS opens nothing; the best rating stands whatever comes after it.
        for (var play = 0; play < allowed; play++)
        {
            client.Do(new HttpRequest.PlayTrainingStart(Ghost, stage.m_Index));
            // With three plays allowed, the results sent are 0, the top count and 0. The first
            // shows that a low rating opens nothing, the second sets the best, and the last must
            // not lower it. At least two plays a day are needed for the best to be reached.
            client.Do(new HttpRequest.PlayTrainingEnd(1, play == 1 ? top.m_Max_count : 0));
            // Before any play the next stage answered DISABLE_TRAINING. Once this one has been
            // played with too low a rating, the answer is LACK_RANK_TRAINING.
            if (play == 0)
                Assert.Equal(
                    Code.LACK_RANK_TRAINING,
                    client.Send(new HttpRequest.PlayTrainingStart(Ghost, stage.m_Next_Index)).Code
                );
        }
        Assert.Equal(
            Code.LIMIT_COUNT_TRAINING,
            client.Send(new HttpRequest.PlayTrainingStart(Ghost, stage.m_Index)).Code
        );
        var record = client
            .Ask<HttpResponse.PlayTrainingList>(new HttpRequest.PlayTrainingList(Ghost, stage.m_Division))
            .result;
        Assert.Equal((allowed, (int)top.m_Rating), (record.count, Assert.Single(record.list).rating));

        // A day later there are plays to use again, and the rating earned the day before still
        // opens the next stage.
        Time.Skip(TimeSpan.FromDays(1));
        client.Do(new HttpRequest.PlayTrainingStart(Ghost, stage.m_Next_Index));
    }

    /// <summary>
    /// Adds up only the gold among the drops and gives 0 when there is none.
    /// </summary>
    static int GoldOf(Call call, List<HttpResponse.Response.Drop> drops) =>
        drops.Where(drop => drop.item_type == (int)UserAssetType.Gold).Sum(drop => drop.amount);
}
