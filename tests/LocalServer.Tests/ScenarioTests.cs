/*
 * Plays scenario stages and chapter explorations through the client and compares tickets, minerals
 * and drone pieces before and after. A stage needs the one before it cleared, a star on the stage
 * it names as its limit, and a ticket, while a chapter can be explored once its stages are
 * cleared. The tests lift these conditions one at a time with Backend.Edit, so each refusal has
 * one known reason. An exploration then runs on the test clock from start through call back to
 * reward.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>The scenario stages and the explorations of their chapters, on the built tables.</summary>
public class ScenarioTests : ServerTest
{
    [Fact]
    public void Stages_go_in_order_for_a_ticket_each_and_the_first_clear_pays_once()
    {
        var account = Backend.SeedVeteran();
        var client = LogIn(account);
        // The stages are those of division 1 in play order, and the m_Coin of the first is the id
        // of the material spent as its ticket.
        var (type, stages, ticket) = Backend.Read(
            account,
            call =>
                (
                    call.Current.Type,
                    call.Table<zorTableStage>().GetScenarioStageByDivision(1),
                    call.Table<zorTableStage>().GetScenarioStageByDivision(1)[0].m_Coin
                )
        );
        int Tickets() => Backend.Read(account, call => call.Balance(call.Current, UserAssetType.Material, ticket));
        Assert.Equal(
            Code.NOT_CLEAR_PREVSCENARIO,
            client.Send(new HttpRequest.PlayScenarioStart(type, stages[1].m_Index)).Code
        );
        Assert.Equal(Code.NOT_START_SCENARIO, client.Send(new HttpRequest.PlayScenarioEnd()).Code);
        // The first stage has none before it, but it is still refused until the stage it names in
        // m_Limit_index has a star. The edit below gives a star for every stage of the chapter.
        Assert.Equal(
            Code.LIMIT_CLEARSTAGE_SCENARIO,
            client.Send(new HttpRequest.PlayScenarioStart(type, stages[0].m_Index)).Code
        );
        Backend.Edit(account, call => stages.ForEach(stage => call.Current.Stars[stage.m_Limit_index] = 1));

        var before = Tickets();
        client.Do(new HttpRequest.PlayScenarioStart(type, stages[0].m_Index));
        // The ticket is taken at the start, before the run has ended.
        Assert.Equal(before - 1, Tickets());
        var first = client.Ask<HttpResponse.PlayScenarioEnd>(new HttpRequest.PlayScenarioEnd()).result;
        // The stage is played again to compare the drops: the first clear must bring more entries
        // than the second.
        client.Do(new HttpRequest.PlayScenarioStart(type, stages[0].m_Index));
        var again = client.Ask<HttpResponse.PlayScenarioEnd>(new HttpRequest.PlayScenarioEnd()).result;
        Assert.True(first.drop.Count > again.drop.Count, "the first clear adds its reward");
        // Two clears leave one entry in the list, and that entry is enough to open the second
        // stage.
        Assert.Equal(
            [stages[0].m_Index],
            client.Ask<HttpResponse.PlayScenarioList>(new HttpRequest.PlayScenarioList(type)).result
        );
        client.Do(new HttpRequest.PlayScenarioStart(type, stages[1].m_Index));

        // The balance is read again because the starts above have spent tickets since the first
        // reading. Spending all of it leaves none for another start.
        var held = Tickets();
        Backend.Edit(account, call => call.Spend(call.Current, UserAssetType.Material, ticket, held));
        Assert.Equal(Code.LACK_MATERIAL, client.Send(new HttpRequest.PlayScenarioStart(type, stages[0].m_Index)).Code);
    }

    [Fact]
    public void A_new_character_holds_the_tickets_to_fight_every_scenario_stage()
    {
        // A beginner is used because the test is about the tickets a character is given at the
        // outset.
        var account = Backend.SeedBeginner();
        var client = LogIn(account);
        var (type, stages) = Backend.Read(
            account,
            call =>
                (
                    call.Current.Type,
                    call.Table<zorTableStage>().m_Stage.FindAll(row => row.m_Type == StageType.Scenario)
                )
        );
        // Level and stars are raised to what the stages ask, so that only the tickets could stop a
        // start. The tickets themselves are left alone.
        Backend.Edit(
            account,
            call =>
            {
                call.Current.Level = stages.Max(stage => stage.m_Limit_level);
                stages.ForEach(stage => call.Current.Stars[stage.m_Limit_index] = 1);
            }
        );
        foreach (var ticket in stages.Select(stage => stage.m_Coin).Distinct())
            Assert.Equal(
                2 * stages.Count(stage => stage.m_Coin == ticket),
                Backend.Read(account, call => call.Balance(call.Current, UserAssetType.Material, ticket))
            );
        // The stages are played in table order, which must put a stage after the one it depends
        // on, since a start is refused until that one is cleared.
        foreach (var stage in stages)
        {
            client.Do(new HttpRequest.PlayScenarioStart(type, stage.m_Index));
            client.Ask<HttpResponse.PlayScenarioEnd>(new HttpRequest.PlayScenarioEnd());
        }
    }

    [Fact]
    public void A_cleared_chapter_is_explored_by_one_drone_at_a_time_and_can_be_called_back_for_minerals()
    {
        var account = Backend.SeedVeteran();
        var client = LogIn(account);
        // The second drone shows that it is the chapter that is taken, and not just the drone.
        var (type, drone, other, stages) = Backend.Read(
            account,
            call =>
                (
                    call.Current.Type,
                    call.Current.Drones[0].drone_id,
                    call.Current.Drones[1].drone_id,
                    call.Table<zorTableStage>().GetScenarioStageByDivision(1)
                )
        );
        HttpRequest.PlayChapterStart Send(int id, int tier) => new(type, 1, id, tier);
        Assert.Equal(Code.NOT_CLEAR_CHAPTER, client.Send(Send(drone, 1)).Code);
        Backend.Edit(account, call => call.Current.ScenarioCleared.AddRange(stages.Select(stage => stage.m_Index)));
        // With the chapter cleared, what remains to refuse is a tier of 4 and a chapter that does
        // not exist.
        Assert.Equal(Code.ERROR_PARAMETER, client.Send(Send(drone, 4)).Code);
        Assert.Equal(Code.NONE_CHAPTERINFO, client.Send(new HttpRequest.PlayChapterStart(type, 99, drone, 1)).Code);

        client.Do(Send(drone, 1));
        Assert.Equal(Code.ALREADY_START_CHAPTER, client.Send(Send(other, 1)).Code);
        // The search has just begun, so its reward is refused until it runs out or is called back.
        Assert.Equal(Code.NOT_COMPLETE_SEARCH, client.Send(new HttpRequest.PlayChapterReward(type, 1)).Code);
        var search = client.Ask<HttpResponse.PlayChapterList>(new HttpRequest.PlayChapterList(type)).result.Single();
        Assert.Equal((1, drone, 1), (search.division, search.drone_id, search.search_type));

        // Forty-five minutes left: five steps of ten minutes begun.
        Time.Skip(TimeSpan.FromMinutes(15));
        int Minerals() => Backend.Read(account, call => call.Balance(call.Current, UserAssetType.Mineral));
        var minerals = Minerals();
        client.Do(new HttpRequest.PlayChapterClear(type, 1));
        var price = Backend.Read(account, call => call.Table<zorTableCommon>().m_ScenarioClearPrice);
        Assert.Equal(minerals - price * 5, Minerals());
        // A search that was called back stays complete until its reward is collected, so it cannot
        // be paid for again.
        Assert.Equal(Code.ALREADY_COMPLETE_CHAPTER, client.Send(new HttpRequest.PlayChapterClear(type, 1)).Code);

        // The table names an item group, and the group gives each character type its own item. The
        // balance has to be read under that item's id, since the answer carries only the group's.
        var (group, hero) = Backend.Read(
            account,
            call =>
            {
                var group = call.Table<zorTableStageSearch>().GetStageSearchByDivision(1)!.m_Reward_drone_piece;
                return (group, call.Table<zorTableItemGroup>().GetItemByIndex(call.Current.Type, group));
            }
        );
        int Pieces() => Backend.Read(account, call => call.Balance(call.Current, UserAssetType.DronePiece, hero));
        var held = Pieces();
        var finds = client.Ask<HttpResponse.PlayChapterReward>(new HttpRequest.PlayChapterReward(type, 1)).result;
        Assert.Equal(UserAssetType.DronePiece, (UserAssetType)finds.Single().item_type);
        // The find names the chapter's item group; the pieces are the hero's, which that group gives the character.
        Assert.Equal(group, finds.Single().item_id);
        Assert.Equal(held + finds.Single().amount, Pieces());
        Assert.True(finds.Single().amount > 0);
        // Collecting removes the search, so the chapter counts as not being searched and the same
        // drone can be sent out again, here on tier 2.
        Assert.Empty(client.Ask<HttpResponse.PlayChapterList>(new HttpRequest.PlayChapterList(type)).result);
        Assert.Equal(Code.NOT_SEARCHING_CHAPTER, client.Send(new HttpRequest.PlayChapterClear(type, 1)).Code);
        client.Do(Send(drone, 2));
    }

    [Fact]
    public void The_price_of_a_call_back_counts_each_ten_minutes_begun()
    {
        // The steps are the whole tens of minutes plus one: 90 gives 10, 9 gives 1, and exactly 10
        // already gives 2. Even with no time left one step is charged, so at a price of 7 the
        // smallest cost is 7.
        foreach (var (left, steps) in new[] { (90, 10), (9, 1), (10, 2), (0, 1) })
            Assert.Equal(steps * 7, ScenarioRules.FinishPrice(7, TimeSpan.FromMinutes(left)));
    }
}
