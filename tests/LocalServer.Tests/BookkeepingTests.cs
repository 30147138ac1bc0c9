/*
 * Checks the server's bookkeeping for single accounts: ticket recharge, booked gains, character
 * creation, missions, attendance, events and the honor ranking. Each test seeds an account,
 * changes it through Backend.Edit or through a logged-in client's requests, moves the shared clock
 * with Time.Skip where periods matter, and then compares what the server answers. The expected
 * numbers rest on the small tables passed to the base class, so a change there changes the results
 * here. Within a test the order of steps matters, because each assertion builds on the state left
 * by the one before.
 */
using static Dronefall.LocalServer.Tests.SmallTables;

namespace Dronefall.LocalServer.Tests;

public class BookkeepingTests() : ServerTest(Make())
{
    [Fact]
    public void Tickets_come_back_on_their_own_clocks_up_to_the_cap()
    {
        // The five hours pass while nothing is spent yet. They must not count as charging time, or
        // the tickets spent next would come back at once.
        var account = SeedMarine();
        Time.Skip(TimeSpan.FromHours(5));
        Backend.Edit(
            account,
            call =>
            {
                call.Spend(call.Current, UserAssetType.Battery, 10);
                call.Spend(call.Current, UserAssetType.Drone_PvpTicket, 1);
                call.Spend(call.Current, UserAssetType.Single_PvpTicket, 2);
            }
        );
        var client = LogIn(account);

        Time.Skip(TimeSpan.FromMinutes(65));

        var battery = Assert.Single(client.Ask<HttpResponse.TicketList>(new HttpRequest.TicketList(1)).result);
        var battle = client.Ask<HttpResponse.TicketBattle>(new HttpRequest.TicketBattle()).result;
        // 65 minutes are 3900 seconds. The 3300 seconds left on type 4 fit an hourly clock: one
        // ticket has returned and 300 seconds of the next hour are gone. Rows already back at 10
        // show a charge time of 0, because a full stock has no running clock.
        Assert.Equal((16, 300), (battery.amount, battery.charge_time));
        Assert.Equal(
            [(3, 10, 0), (4, 9, 3300), (2, 10, 0)],
            battle.Select(row => (row.type, row.amount, row.charge_time))
        );
    }

    [Fact]
    public void Gains_are_booked_as_the_client_books_them() =>
        Backend.Edit(
            SeedMarine(),
            call =>
            {
                var character = call.Current;
                call.Give(character, UserAssetType.Drone, Drone, 1);
                // The same drone a second time adds no second drone. It is turned into pieces,
                // which the balance of 7 below shows.
                call.Give(character, UserAssetType.Drone, Drone, 1);
                call.GiveExp(character, 35);
                var rifles = call.Give(character, UserAssetType.Equipment, Rifle, 2);

                Assert.Equal((1, 7), (character.Drones.Count, call.Balance(character, UserAssetType.DronePiece, 500)));
                // Of the 35 experience, 5 remain after the climb to level 3, so Exp holds the rest
                // within the level and not a running total.
                Assert.Equal((3, 5), (character.Level, character.Exp));
                Assert.Equal([5, 5, 5], character.Skills.Values.Select(skills => skills.Points));
                // Two copies from one call still need separate indices, since each is an item of
                // its own.
                Assert.NotEqual(rifles[0].item_idx, rifles[1].item_idx);
                Assert.Equal(4, Assert.Single(rifles[0].option!).position);
                Assert.Equal([1, 2, 3, 4, 5], rifles[0].socket!.Select(socket => socket.socket_idx));
                Assert.InRange(rifles[0].awaken_type, 1, 3);
                // The refusal is caught inside the edit, so the edit itself ends normally. A sum
                // near int.MaxValue must be refused and not wrap round.
                Assert.Equal(
                    Code.MAXIMUM_GOLD,
                    Assert.Throws<Refusal>(() => call.Give(character, UserAssetType.Gold, int.MaxValue)).Code
                );
            }
        );

    [Fact]
    public void A_further_character_is_paid_by_the_current_one_and_has_its_own_guides()
    {
        var client = LogIn(SeedMarine());

        client.Do(new HttpRequest.CharacterCreate(3, 0, 0));
        var reward = Assert.Single(client.Ask<HttpResponse.TutorialDone>(new HttpRequest.TutorialDone(102, 3)).result);

        var characters = client.Ask<HttpResponse.CharacterList>(new HttpRequest.CharacterList()).result;
        // The price comes off the first character only, and the tutorial reward lands on the new
        // character, whose type 3 the request named.
        Assert.Equal([4000, 5000 + reward.amount], characters.Select(character => character.gold));
        Assert.Equal(Code.NONE_NEWADD_CHARACTER, client.Send(new HttpRequest.CharacterCreate(4, 0, 0)).Code);
    }

    [Fact]
    public void Missions_are_counted_and_start_again_with_their_periods()
    {
        var account = Backend.Edit(SeedMarine(), call => call.Spend(call.Current, UserAssetType.Gold, 600));
        var client = LogIn(account);
        // Sorting by id makes the comparison independent of the order in which the server lists
        // the missions.
        IEnumerable<(int, int)> Doing() =>
            client
                .Ask<HttpResponse.MissionListDoing>(new HttpRequest.MissionListDoing(1))
                .result.Select(row => (row.id, row.value))
                .Order();

        client.Do(new HttpRequest.MissionUpdate(1, KillWeekly, 6));
        client.Do(new HttpRequest.MissionUpdate(1, KillEver, 6));
        // Spending 600 gold before the login already finished the daily mission, and with it
        // AllClear. Finished missions wait here and are missing from the list of those in
        // progress.
        Assert.Equal([SpendGoldDaily, AllClear], Unrewarded(client, 1));
        Assert.Equal([(KillWeekly, 6), (KillEver, 6)], Doing());

        Time.Skip(TimeSpan.FromDays(4));
        // Four days turn the daily missions back to 0 but stay within the week; the fifth day
        // crosses into a new one and clears KillWeekly too. KillEver keeps its 6 throughout.
        Assert.Equal([(SpendGoldDaily, 0), (AllClear, 0), (KillWeekly, 6), (KillEver, 6)], Doing());
        Time.Skip(TimeSpan.FromDays(1));
        Assert.Equal([(SpendGoldDaily, 0), (AllClear, 0), (KillWeekly, 0), (KillEver, 6)], Doing());
    }

    [Fact]
    public void Each_day_earns_one_attendance_and_a_full_board_starts_again()
    {
        var account = SeedMarine();
        // The third round expects the first day again, which holds only if both days were marked
        // as rewarded in the earlier rounds.
        foreach (int day in (int[])[FirstAttendance, FirstAttendance + 1, FirstAttendance])
        {
            Assert.Equal([day], Unrewarded(LogIn(account), 0));
            Backend.Edit(
                account,
                call =>
                {
                    call.Account.Missions.Forget(day);
                    call.Account.Missions.Rewarded.Add(day);
                }
            );
            // A second login on the same day must not earn another attendance.
            Assert.Empty(Unrewarded(LogIn(account), 0));
            Time.Skip(TimeSpan.FromDays(1));
        }
    }

    [Fact]
    public void An_event_is_joined_once_and_one_report_counts_for_all_its_missions()
    {
        var client = LogIn(SeedMarine());

        Assert.Equal(
            Code.NOT_FIRSTMISSION_BYGROUP,
            client.Send(new HttpRequest.MissionEventInit(Event, Event + 1)).Code
        );
        client.Do(new HttpRequest.MissionEventInit(Event, Event));
        Assert.Equal(Code.ALREADY_REGISTER_MISSION, client.Send(new HttpRequest.MissionEventInit(Event, Event)).Code);
        client.Do(new HttpRequest.MissionUpdate(0, Event, 3));

        Assert.Contains(Event, Unrewarded(client, 0));
        // The one report of 3 finished Event and also moved the other mission of the group, which
        // is still in progress with the value 3.
        Assert.Equal(
            3,
            Assert.Single(client.Ask<HttpResponse.MissionListDoing>(new HttpRequest.MissionListDoing(0)).result).value
        );
    }

    [Fact]
    public void The_ranking_is_inclusive_and_ends_at_a_hundred()
    {
        LogIn(SeedMarine("Low")).Do(new HttpRequest.HonorRefreshCharacter(1, 10));
        var client = LogIn(SeedMarine("High"));
        client.Do(new HttpRequest.HonorRefreshCharacter(1, 20));
        IEnumerable<(int, string)> Places(int begin, int end) =>
            client
                .Ask<HttpResponse.HonorRankCharacter>(new HttpRequest.HonorRankCharacter(0, begin, end))
                .result.Select(row => (row.rank, row.nickname));

        Assert.Equal([(1, "High"), (2, "Low")], Places(1, 2));
        // Begin counts as part of the range: starting at 2 still returns the second place.
        Assert.Equal([(2, "Low")], Places(2, 10));
        Assert.Empty(Places(101, 100));
    }

    static List<int> Unrewarded(TestClient client, int owner) =>
        client
            .Ask<HttpResponse.MissionListCompleteUnrewared>(new HttpRequest.MissionListCompleteUnrewared(owner))
            .result;
}
