/*
 * Drives the arena's requests through a logged-in client and checks both the answers and what the
 * server has stored. Defender seeds the accounts with a score, a defence drone and a star on the
 * stage that Opener finds; without the star or the drone the arena refuses its requests. Fights go
 * in the order ready, start, end, and a revenge replaces the first two steps with its own pair.
 * Backend reads the stored result afterwards, and edits accounts between requests where a case
 * needs a changed state. Expected prices and points come from the server's tables, not from fixed
 * numbers.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>What the arena reads from the game server: the standing, the opponents and the rankings.</summary>
public class ArenaTests : ServerTest
{
    /// <summary>
    /// Seeds an account fit for the arena. The score and the stars belong to the current character,
    /// while the defence belongs to the account and holds drone ids, with 0 for an empty slot. Only
    /// slot 0 is filled, which is enough to count as a defender.
    /// </summary>
    SeededAccount Defender(string name, int score) =>
        Backend.Edit(
            Backend.SeedVeteran(name),
            call =>
            {
                call.Current.PvpScore = score;
                call.Account.PvpDefence[0] = call.Current.Drones[0].drone_id;
                call.Current.Stars[Opener(call)] = 1;
            }
        );

    /// <summary>
    /// Looks the stage up in the table of the running call, so the star is set or removed on the
    /// same stage that the server checks.
    /// </summary>
    static int Opener(Call call) => ArenaStanding.ArenaOpener(call.Table<zorTableStage>());

    [Fact]
    public void The_arena_opens_with_the_last_stage_that_names_it()
    {
        // The table keeps what a stage opens as plain integers, hence the cast.
        zorTableStage.Stage Row(int index, params OpenContentsType[] opens) =>
            new() { m_Index = index, m_Open_zone = [.. opens.Select(open => (int)open)] };
        var stages = new zorTableStage
        {
            m_Stage =
            [
                Row(4, OpenContentsType.PVP_Drone),
                Row(9, OpenContentsType.Shop),
                Row(13, OpenContentsType.PvpZone, OpenContentsType.PVP_Drone),
            ],
        };

        // Stages 4 and 13 both list PVP_Drone, and 13 wins although the value stands second in its
        // row. Without a match the answer is 0, as the next line shows.
        Assert.Equal(13, ArenaStanding.ArenaOpener(stages));
        Assert.Equal(0, ArenaStanding.ArenaOpener(new zorTableStage { m_Stage = [Row(4, OpenContentsType.Shop)] }));
    }

    [Fact]
    public void A_player_who_has_not_cleared_the_stage_that_opens_the_arena_is_refused_its_lists_fights_and_positions()
    {
        var rival = Defender("Rival", 0);
        var (rivalIdx, rivalType) = Backend.Read(rival, call => (call.Account.UserIdx, call.Current.Type));
        // Takes away just the star from an account that is otherwise ready, so the uncleared stage
        // is the reason left for a refusal.
        var own = Backend.Edit(Defender("Own", 0), call => call.Current.Stars.Remove(Opener(call)));
        var (character, drone) = Backend.Read(own, call => (call.Current.Type, call.Current.Drones[1].drone_id));
        var client = LogIn(own);

        // The account has no history yet, so the revenge with id 1 also shows that the stage is
        // checked before the history entry is looked up.
        Assert.All(
            new HttpRequest.Request[]
            {
                new HttpRequest.PvpInfo(character),
                new HttpRequest.PvpList(),
                new HttpRequest.PvpListRefresh(),
                new HttpRequest.PvpReady(character, rivalIdx, rivalType),
                new HttpRequest.PvpRevengeReady(character, 1),
                new HttpRequest.PvpPositionSet(character, 5, drone),
            },
            request => Assert.Equal(Code.NOT_CLEAR_LIMITSTAGE, client.Send(request).Code)
        );
        // Position 5 is slot 1, since positions count from 4. It is still empty, so the refused
        // request stored nothing.
        Assert.Equal(0, Backend.Read(own, call => call.Account.PvpDefence[1]));
    }

    [Fact]
    public void A_player_without_a_defence_has_no_standing_and_no_opponents()
    {
        // Sets the star but no defence, so the requests pass the stage check and stop at the
        // missing defence.
        var account = Backend.Edit(Backend.SeedVeteran(), call => call.Current.Stars[Opener(call)] = 1);
        var character = Backend.Read(account, call => call.Current.Type);
        var client = LogIn(account);

        Assert.Equal(
            (int)Code.NOT_SETTING_DRONEDEFPOSITION,
            client.Send(new HttpRequest.PvpInfo(character)).result_code
        );
        Assert.Equal((int)Code.NOT_SETTING_DRONEDEFPOSITION, client.Send(new HttpRequest.PvpList()).result_code);
    }

    [Fact]
    public void The_standing_ranks_the_defenders_and_the_opponents_leave_out_the_player()
    {
        var (best, middle, own) = (Defender("Best", 900), Defender("Middle", 300), Defender("Own", 100));
        var character = Backend.Read(own, call => call.Current.Type);
        var client = LogIn(own);

        var standing = client.Ask<HttpResponse.PvpInfo>(new HttpRequest.PvpInfo(character)).result;
        var opponents = client.Ask<HttpResponse.PvpList>(new HttpRequest.PvpList()).result;
        var ranking = client.Ask<HttpResponse.PvpRankAll>(new HttpRequest.PvpRankAll(character, 1, 2)).result;

        // Own is third of three defenders, which makes rank 3 and 100 percent.
        Assert.Equal((3, 100, 100), (standing.rank_all, standing.rank_all_percent, standing.score));
        // Seen from Own's 100 points, Middle is 200 away and Best 800, so Middle comes first
        // although Best ranks higher.
        Assert.Equal(["Middle", "Best"], opponents.Select(row => row.nickname));
        // The bounds 1 and 2 of the request are both inclusive, which leaves out Own at rank 3.
        Assert.Equal([(1, "Best"), (2, "Middle")], ranking.Select(row => (row.rank, row.nickname)));
    }

    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, ArenaStanding.OpponentCount, 3)]
    public void A_server_that_keeps_resident_pilots_gives_a_lone_player_opponents_to_fight_and_clans_to_join(
        bool residents,
        int opponentCount,
        int clanCount
    )
    {
        // SamplePlayers is on in both cases, so the difference in the counts comes from
        // ResidentPilots alone.
        Restart(Options with { SamplePlayers = true, ResidentPilots = residents });
        // With a score of 0, an opponent's distance is its own score, which is why plain ascending
        // order can stand for nearest first below.
        var own = Defender("Own", 0);
        var character = Backend.Read(own, call => call.Current.Type);
        var client = LogIn(own);

        var opponents = client.Ask<HttpResponse.PvpList>(new HttpRequest.PvpList()).result;
        var redrawn = client.Ask<HttpResponse.PvpListRefresh>(new HttpRequest.PvpListRefresh()).result;
        var clans = client.Ask<HttpResponse.ClanSearchList>(new HttpRequest.ClanSearchList(character, 0)).result;

        Assert.Equal((opponentCount, opponentCount, clanCount), (opponents.Count, redrawn.Count, clans.Count));
        // The nearest scores come first, and a player new to the arena meets pilots of its own league.
        Assert.Equal([.. opponents.Select(row => row.score).Order()], opponents.Select(row => row.score));
        Assert.All(
            opponents,
            row => Assert.Equal(PvpLeagueType.Bronze, Backend.Read(own, call => call.LeagueOf(row.score)))
        );
        // A fight against one starts as against any player.
        if (opponents is [var nearest, ..])
        {
            // The pattern does not match an empty list, so the case without residents ends before
            // this fight.
            client.Ask<HttpResponse.PvpReady>(
                new HttpRequest.PvpReady(character, nearest.user_idx, nearest.character_type)
            );
            client.Do(new HttpRequest.PvpStart(character, nearest.user_idx, nearest.character_type));
            Assert.True(client.Ask<HttpResponse.PvpEnd>(new HttpRequest.PvpEnd(character, 1)).result.score > 0);
        }
    }

    [Fact]
    public void A_player_s_defence_comes_as_positions_four_to_six_with_its_levels()
    {
        var defender = Defender("Defender", 0);
        var (idx, drone) = Backend.Read(defender, call => (call.Account.UserIdx, call.Current.Drones[0]));

        // Asks for the same player twice and for an id that no seeded account is expected to have.
        // The duplicate is merged and the unknown id is left out instead of failing the request.
        var players = LogIn(Defender("Own", 0))
            .Ask<HttpResponse.PvpInfoEnemy>(new HttpRequest.PvpInfoEnemy([idx, idx, 987654]))
            .result;

        var only = Assert.Single(players);
        // The slots 0 to 2 come out as positions 4 to 6. Empty slots are still sent, with 0 for
        // drone and level.
        Assert.Equal(
            [(4, drone.drone_id, drone.level), (5, 0, 0), (6, 0, 0)],
            only.drone_list.Select(entry => (entry.position, entry.drone_id, entry.level))
        );
    }

    [Fact]
    public void A_redrawn_list_costs_minerals()
    {
        Defender("Rival", 0);
        var own = Defender("Own", 0);
        var before = Backend.Read(own, call => call.Account.Info.cash);

        var answer = LogIn(own).Ask<HttpResponse.PvpListRefresh>(new HttpRequest.PvpListRefresh());

        Assert.Equal(["Rival"], answer.result.Select(row => row.nickname));
        // The stored balance must have dropped by exactly the table's price, so a second charge or
        // a free redraw would both fail here.
        Assert.Equal(
            before - Backend.Read(own, call => call.Table<zorTableCommon>().m_PVPDroneRefreshPrice),
            Backend.Read(own, call => call.Account.Info.cash)
        );
    }

    [Fact]
    public void A_won_fight_moves_the_scores_and_writes_the_defender_s_history_for_a_revenge()
    {
        var (rival, own) = (Defender("Rival", 100), Defender("Own", 100));
        var (rivalIdx, rivalType) = Backend.Read(rival, call => (call.Account.UserIdx, call.Current.Type));
        var character = Backend.Read(own, call => call.Current.Type);
        var client = LogIn(own);

        client.Ask<HttpResponse.PvpReady>(new HttpRequest.PvpReady(character, rivalIdx, rivalType));
        // Ending a fight that was made ready but not started is refused, and the readiness
        // survives it: the start below succeeds without a new ready.
        Assert.Equal((int)Code.NOT_START_PVP, client.Send(new HttpRequest.PvpEnd(character, 1)).result_code);
        client.Do(new HttpRequest.PvpStart(character, rivalIdx, rivalType));
        var end = client.Ask<HttpResponse.PvpEnd>(new HttpRequest.PvpEnd(character, 1)).result;

        // Both scores are 100, so the gap is 0 and the points come from the row whose range,
        // bounds included, holds 0.
        var gain = Backend.Read(
            own,
            call =>
                call.Table<zorTablePvpPoint>()
                    .m_PvpPoint.Find(row => row.m_Gappoint_min <= 0 && 0 <= row.m_Gappoint_max)!
                    .m_Winpoint
        );
        Assert.Equal(gain, end.score);
        // The loser gives up the same points that the winner gains; the row's m_Losepoint plays no
        // part when the attacker wins.
        Assert.Equal(
            (100 + gain, 100 - gain),
            (Backend.Read(own, call => call.Current.PvpScore), Backend.Read(rival, call => call.Current.PvpScore))
        );
        // A rival that has just been beaten cannot be made ready again.
        Assert.Equal(
            (int)Code.ALREADY_PVP_VICTORY,
            client.Send(new HttpRequest.PvpReady(character, rivalIdx, rivalType)).result_code
        );
        var entry = Assert.Single(LogIn(rival).Ask<HttpResponse.PvpHistory>(new HttpRequest.PvpHistory()).result);
        // The history is read by the defender and names the attacker. Its defence is 0 because the
        // defence failed, and revenge is 0 because none has been fought.
        Assert.Equal(("Own", 0, 0), (entry.nickname, entry.defence, entry.revenge));
    }

    [Fact]
    public void A_lost_fight_stops_the_score_at_zero_and_tells_the_change_that_was_made()
    {
        var (rival, own) = (Defender("Rival", 0), Defender("Own", 3));
        var (rivalIdx, rivalType) = Backend.Read(rival, call => (call.Account.UserIdx, call.Current.Type));
        var character = Backend.Read(own, call => call.Current.Type);
        var client = LogIn(own);
        // The gap is the enemy's score minus the player's own, here 0 - 3 = -3, so the row is the
        // one that holds -3.
        var loss = Backend.Read(
            own,
            call =>
                call.Table<zorTablePvpPoint>()
                    .m_PvpPoint.Find(row => row.m_Gappoint_min <= -3 && -3 <= row.m_Gappoint_max)!
                    .m_Losepoint
        );
        // Guards the premise: if the table took 3 points or fewer, the score would never be pushed
        // below zero and the test would prove nothing.
        Assert.True(loss > 3, "the table's loss does not reach below zero");

        client.Ask<HttpResponse.PvpReady>(new HttpRequest.PvpReady(character, rivalIdx, rivalType));
        client.Do(new HttpRequest.PvpStart(character, rivalIdx, rivalType));
        var end = client.Ask<HttpResponse.PvpEnd>(new HttpRequest.PvpEnd(character, 0)).result;

        // The answer tells the 3 points really taken, not the table's loss, while the rival below
        // is still credited with the full loss. The two changes therefore need not cancel out.
        Assert.Equal(-3, end.score);
        Assert.Equal(0, Backend.Read(own, call => call.Current.PvpScore));
        Assert.Equal(loss, Backend.Read(rival, call => call.Current.PvpScore));
    }

    [Fact]
    public void A_start_names_what_is_out_of_step_or_gone_and_a_revenge_needs_a_ticket_it_does_not_spend()
    {
        var (rival, other, own) = (Defender("Rival", 100), Defender("Other", 100), Defender("Own", 100));
        var (rivalIdx, rivalType) = Backend.Read(rival, call => (call.Account.UserIdx, call.Current.Type));
        var otherIdx = Backend.Read(other, call => call.Account.UserIdx);
        var character = Backend.Read(own, call => call.Current.Type);
        var client = LogIn(own);
        // Keeps the rival's character type for whichever enemy is given, so that the enemy's id is
        // what varies between the calls.
        Code Start(ulong enemy) => client.Send(new HttpRequest.PvpStart(character, enemy, rivalType)).Code;

        Assert.Equal(Code.NOT_READY_PVP, Start(rivalIdx));
        // Picks a character type that the rival does not own, to name an enemy whose account
        // exists but whose character does not.
        var missing = Backend.Read(
            rival,
            call => Enum.GetValues<PCType>().First(type => call.Account.FindCharacter((int)type) is null)
        );
        Assert.Equal(
            Code.NONE_ENEMY_CHARACTER,
            client.Send(new HttpRequest.PvpReady(character, rivalIdx, (int)missing)).Code
        );
        client.Ask<HttpResponse.PvpReady>(new HttpRequest.PvpReady(character, rivalIdx, rivalType));
        // The type also differs from the one made ready, yet the answer is that the character is
        // missing: existence is checked before the comparison with the ready fight.
        Assert.Equal(
            Code.NONE_ENEMY_CHARACTER,
            client.Send(new HttpRequest.PvpStart(character, rivalIdx, (int)missing)).Code
        );
        // Other is a real defender, so this reaches the comparison and fails on the id.
        Assert.Equal(Code.DIFFERENT_ENEMY_READYINFO, Start(otherIdx));
        Backend.Schedule.ClosedAreas.Add(ServerDungeon.DronePvp);
        Assert.Equal(Code.START_IMPOSSIBLE_TOOLOPTION, Start(rivalIdx));
        Backend.Schedule.ClosedAreas.Clear();
        // Starts on the ready made before the three refusals, which shows that a refused start
        // does not use it up.
        client.Do(new HttpRequest.PvpStart(character, rivalIdx, rivalType));
        client.Ask<HttpResponse.PvpEnd>(new HttpRequest.PvpEnd(character, 0));

        // The rival's win is in the own defence history, open for a revenge.
        var rivalClient = LogIn(rival);
        var ownIdx = Backend.Read(own, call => call.Account.UserIdx);
        // The roles are swapped here: rivalType is the player's own character and character is the
        // enemy's.
        rivalClient.Ask<HttpResponse.PvpReady>(new HttpRequest.PvpReady(rivalType, ownIdx, character));
        rivalClient.Do(new HttpRequest.PvpStart(rivalType, ownIdx, character));
        rivalClient.Ask<HttpResponse.PvpEnd>(new HttpRequest.PvpEnd(rivalType, 1));
        var entry = client.Ask<HttpResponse.PvpHistory>(new HttpRequest.PvpHistory()).result[0];
        client.Ask<HttpResponse.PvpRevengeReady>(new HttpRequest.PvpRevengeReady(character, entry.history_id));
        // Reads the stored amount anew at each call, so it can be compared before and after the
        // start.
        int Tickets() => Backend.Read(own, call => call.DronePvpTickets().Amount);
        var tickets = Tickets();
        // Emptied only after the revenge was made ready, so the refusal comes from the check at
        // the start.
        Backend.Edit(own, call => call.DronePvpTickets().Amount = 0);
        Assert.Equal(
            Code.LACK_PVPBATTERY,
            client.Send(new HttpRequest.PvpRevengeStart(character, entry.history_id)).Code
        );
        Backend.Edit(own, call => call.DronePvpTickets().Amount = tickets);
        // The rival keeps its character but loses its defence after the ready, and the start
        // treats that as a missing enemy.
        Backend.Edit(rival, call => call.Account.PvpDefence = [0, 0, 0]);
        Assert.Equal(
            Code.NONE_ENEMY_CHARACTER,
            client.Send(new HttpRequest.PvpRevengeStart(character, entry.history_id)).Code
        );
        Backend.Edit(rival, call => call.Account.PvpDefence[0] = call.Current.Drones[0].drone_id);
        client.Do(new HttpRequest.PvpRevengeStart(character, entry.history_id));
        // The start went through with the tickets restored and left their number unchanged, so a
        // ticket is required but not taken.
        Assert.Equal(tickets, Tickets());
    }
}
