/*
 * Checks what the raid requests answer against accounts seeded and edited directly in the backend.
 * A test seeds veterans, sets the current character's raid fields through Backend.Edit, logs in
 * and compares the typed answer of Ask, or the bare Code of Send where a refusal is due. Season
 * rewards come into being only when the shared test clock passes the turn of a month, so the order
 * of seeding, skipping and claiming matters there.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>What the raid menus read from the game server: the raid team, the standing and the season rewards.</summary>
public class RaidMenuTests : ServerTest
{
    [Fact]
    public void The_team_comes_in_slot_order_with_only_its_filled_slots()
    {
        var account = Backend.SeedVeteran();
        var (character, drones) = Backend.Read(
            account,
            call => (call.Current.Type, call.Current.Drones.Select(drone => drone.drone_id).ToList())
        );
        // The slots are the keys, written with 3 before 1 and with slot 2 missing. The expected
        // answer of 1 then 3 therefore shows that the server sorts by slot and leaves a gap out
        // instead of filling it.
        Backend.Edit(account, call => call.Current.RaidDrones = new() { [3] = drones[1], [1] = drones[0] });

        var team = LogIn(account).Ask<HttpResponse.RaidDroneInfo>(new HttpRequest.RaidDroneInfo(character)).result;

        Assert.Equal([(1, drones[0]), (3, drones[1])], team.Select(place => (place.slot, place.drone_id)));
    }

    [Fact]
    public void A_standing_ranks_the_characters_of_one_type_by_points_and_none_without_points()
    {
        var (first, second, idle) = (
            Backend.SeedVeteran("First"),
            Backend.SeedVeteran("Second"),
            Backend.SeedVeteran("Idle")
        );
        // The type read from the first account goes into the requests of all three, so the test
        // relies on SeedVeteran selecting the same type for them.
        var character = Backend.Read(first, call => call.Current.Type);
        Backend.Edit(first, call => call.Current.RaidPoints = 900);
        Backend.Edit(second, call => call.Current.RaidPoints = 300);

        var standings = new[] { first, second, idle }.Select(account =>
            LogIn(account).Ask<HttpResponse.RaidInfo>(new HttpRequest.RaidInfo(character)).result
        );

        // Only characters with points count towards the percentage: rank 1 of 2 gives 50 and rank
        // 2 of 2 gives 100. The idle one gets rank 0 and -1; had it been counted, the first would
        // stand at 33.
        Assert.Equal(
            [(1, 900, 50), (2, 300, 100), (0, 0, -1)],
            standings.Select(standing => (standing.rank, standing.score, standing.percent))
        );
    }

    [Fact]
    public void No_season_reward_waits_and_a_character_that_is_not_owned_is_refused()
    {
        var account = Backend.SeedVeteran();
        var character = Backend.Read(account, call => call.Current.Type);
        var client = LogIn(account);

        Assert.Empty(client.Ask<HttpResponse.RaidRewardList>(new HttpRequest.RaidRewardList(character)).result);
        // The type 99 is one the account does not own, and both requests must refuse it before
        // they look at rewards or ranks.
        Assert.Equal(Code.ERROR_CHARACTERTYPE, client.Send(new HttpRequest.RaidRewardList(99)).Code);
        Assert.Equal(Code.ERROR_CHARACTERTYPE, client.Send(new HttpRequest.RaidRankAll(99, 1, 10)).Code);
    }

    [Fact]
    public void The_turn_of_a_month_gives_each_ranked_character_the_award_of_its_place_once_by_mail()
    {
        // Edit hands the account back, so the list holds the accounts in the order of their
        // points. Making it a list seeds them once, here, before anyone logs in.
        var accounts = new[] { 900, 500, 0 }
            .Select(
                (points, index) =>
                    Backend.Edit(Backend.SeedVeteran($"Raider{index}"), call => call.Current.RaidPoints = points)
            )
            .ToList();
        var character = Backend.Read(accounts[0], call => call.Current.Type);
        var (first, second, idle) = (LogIn(accounts[0]), LogIn(accounts[1]), LogIn(accounts[2]));
        HttpResponse.RaidRewardList Waiting(TestClient client) =>
            client.Ask<HttpResponse.RaidRewardList>(new HttpRequest.RaidRewardList(character));

        Assert.Empty(Waiting(first).result);
        // No month is longer than 31 days, so this crosses the turn of a month whatever day the
        // clock starts on.
        Time.Skip(TimeSpan.FromDays(31));

        var won = Assert.Single(Waiting(first).result);
        var awards = Backend.Read(accounts[0], call => call.Table<zorTableRaidAward>());
        // The award of the first place is known by its lowest place being 1. The runner-up must
        // get another award, and the character with 0 points none.
        Assert.Equal(1, awards.GetRaidAwardInfoByAwardID(won.reward_id)!.m_Min);
        Assert.NotEqual(won.reward_id, Assert.Single(Waiting(second).result).reward_id);
        Assert.Empty(Waiting(idle).result);

        // A claim for the season after the won one is refused, and it must not use up the waiting
        // reward, which is claimed next.
        Assert.Equal(
            Code.NONE_RIADREWARDINFO,
            first.Send(new HttpRequest.RaidRewardRecv(character, won.season_idx + 1, won.reward_id)).Code
        );
        // The answer must list the reward rows of the award once, and the mail counted below must
        // match that single payment.
        var paid = AskAfterALostAnswer<HttpResponse.RaidRewardRecv>(
            first,
            new HttpRequest.RaidRewardRecv(character, won.season_idx, won.reward_id)
        ).result;
        var table = Backend.Read(accounts[0], call => call.Table<zorTableRaidReward>());
        Assert.Equal(
            table.GetRaidRewardInfoByAwardId(won.reward_id).Select(row => (row.m_Item_type_id, row.m_Amount)),
            paid.Select(row => (row.item_id, row.amount))
        );
        var mail = first.Ask<HttpResponse.MailList>(new HttpRequest.MailList(character)).result;
        // Each reward row arrives as a letter of its own, so an award of three rows must leave
        // three letters with the season title. A claim paid twice would leave six.
        Assert.Equal(paid.Count, mail.Count(letter => letter.str_idx == ClanBattles.SeasonRewardTitle));
        Assert.Empty(Waiting(first).result);
        Assert.Equal(
            Code.NONE_RIADREWARDINFO,
            first.Send(new HttpRequest.RaidRewardRecv(character, won.season_idx, won.reward_id)).Code
        );
    }

    [Fact]
    public void The_ranking_pages_the_characters_with_points_and_the_friends_see_their_best()
    {
        // The points are out of order on purpose: the ranking is Raider2 with 900, Raider3 with
        // 700 and Raider0 with 500, while Raider1 has none and is left out.
        var accounts = new[] { 500, 0, 900, 700 }
            .Select(
                (points, index) =>
                    Backend.Edit(Backend.SeedVeteran($"Raider{index}"), call => call.Current.RaidPoints = points)
            )
            .ToList();
        var character = Backend.Read(accounts[0], call => call.Current.Type);
        // Friends is keyed by the other account's index, and the key alone makes the friend here,
        // as the value is null.
        Backend.Edit(accounts[0], call => call.Account.Friends[accounts[3].UserIdx] = null);
        var client = LogIn(accounts[0]);

        var secondPage = client.Ask<HttpResponse.RaidRankAll>(new HttpRequest.RaidRankAll(character, 2, 3)).result;
        var friends = client.Ask<HttpResponse.RaidRankFriend>(new HttpRequest.RaidRankFriend(1, 10)).result;

        Assert.Equal([(2, 700, "Raider3"), (3, 500, "Raider0")], secondPage.Select(Place));
        // The friends are ranked among themselves with the asking player included. Raider2 leads
        // the full ranking with 900 but is no friend, so Raider3 moves from rank 2 to rank 1.
        Assert.Equal([(1, 700, "Raider3"), (2, 500, "Raider0")], friends.Select(Place));
        // The clock has not moved in this test, so no season has closed and there is no reward to
        // claim.
        Assert.Equal(Code.NONE_RIADREWARDINFO, client.Send(new HttpRequest.RaidRewardRecv(character, 1, 1)).Code);

        static (int, int, string) Place(HttpResponse.RaidRankAll.Result row) => (row.rank, row.score, row.nickname);
    }
}
