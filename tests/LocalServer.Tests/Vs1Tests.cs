/*
 * Plays the duel through its requests and compares the answers with the tables and the stored
 * accounts. Player seeds each account with a score and a win count; a test logs in as one of them,
 * and the others serve as opponents or ranking rows. A fight is Vs1Start followed by Vs1End, and
 * an end without an open start is refused. A betting run goes through Vs1GambleCheck,
 * Vs1GambleBetting, the fights and Vs1GambleStop, in that order.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>The duel on the game server: its fights, its rankings, its season rewards and its betting runs.</summary>
public class Vs1Tests : ServerTest
{
    (SeededAccount Account, int Character) Player(string name, int score = 0, int fights = 0)
    {
        // The fights argument is stored as wins. A player left at 0 therefore has no fight on
        // record, which is what keeps it out of the rankings.
        var account = Backend.Edit(
            Backend.SeedVeteran(name),
            call => (call.Account.Vs1.Score, call.Account.Vs1.Win) = (score, fights)
        );
        return (account, Backend.Read(account, call => call.Current.Type));
    }

    [Fact]
    public void A_duel_takes_a_ticket_brings_the_opponent_s_snapshot_and_its_end_books_the_record()
    {
        var common = Backend.Tables.Get<zorTableCommon>();
        // Rival is the only other account, so the match has to bring it, and its 500 points stay
        // above what Own earns from one win.
        Player("Rival", score: 500, fights: 3);
        var (own, character) = Player("Own");
        var tickets = Backend.Read(own, call => call.Vs1Tickets().Amount);
        var client = LogIn(own);

        Assert.Equal((int)Code.NEVER_STARTED_PVPVS1, client.Send(new HttpRequest.Vs1End(1)).result_code);
        // Closing the area makes the start fail while an opponent is available. The ticket count
        // is compared straight after, and the area is opened again for the rest of the test.
        Backend.Schedule.ClosedAreas.Add(ServerDungeon.SinglePvp);
        Assert.Equal((int)Code.FAIL_BYTOOLSETTTING_VS1, client.Send(new HttpRequest.Vs1Start(character)).result_code);
        Assert.Equal(tickets, Backend.Read(own, call => call.Vs1Tickets().Amount));
        Backend.Schedule.ClosedAreas.Clear();
        var rival = client.Ask<HttpResponse.Vs1Start>(new HttpRequest.Vs1Start(character)).result;
        Assert.Equal(("Rival", 500), (rival.nickname, rival.score));
        Assert.NotEmpty(rival.equip_list);
        Assert.NotEmpty(rival.skill_list);
        Assert.Equal(tickets - 1, Backend.Read(own, call => call.Vs1Tickets().Amount));

        var end = client.Ask<HttpResponse.Vs1End>(new HttpRequest.Vs1End(1)).result;
        var info = client.Ask<HttpResponse.Vs1Info>(new HttpRequest.Vs1Info()).result;
        // Own began at score 0, so after one win its whole score equals the win score in the
        // table.
        Assert.Equal((1, 0, 1, common.m_PVPVS1WinScore), (info.win, info.lose, info.streak, info.score));
        Assert.Equal((2, 2), (end.rank, info.rank));
        Assert.Equal(common.m_PVPVS1WinPoint, info.point);
        // The first end used up the open start, so a second one is refused and the win cannot be
        // booked twice.
        Assert.Equal((int)Code.NEVER_STARTED_PVPVS1, client.Send(new HttpRequest.Vs1End(1)).result_code);

        // Vs1End(0) reports a loss: the win stays on the record, the loss is added and the streak
        // falls from 1 to 0.
        client.Do(new HttpRequest.Vs1Start(character));
        client.Do(new HttpRequest.Vs1End(0));
        info = client.Ask<HttpResponse.Vs1Info>(new HttpRequest.Vs1Info()).result;
        Assert.Equal((1, 1, 0), (info.win, info.lose, info.streak));
    }

    /// <summary>A lone player new to the duel is matched against a resident pilot new to it too, from a first start.</summary>
    [Fact]
    public void A_server_that_keeps_resident_pilots_matches_a_newcomer_near_its_score()
    {
        // The restart comes first, so that the account is seeded and logged in on the server that
        // runs with these options.
        Restart(Options with { SamplePlayers = true, ResidentPilots = true });
        var (own, character) = Player("Newcomer");
        var client = LogIn(own);
        for (var fight = 0; fight < 5; fight++)
        {
            var rival = client.Ask<HttpResponse.Vs1Start>(new HttpRequest.Vs1Start(character)).result;
            // The score is read anew in each round, between start and end, because the lost fights
            // may move it and the 400-point window is measured from its current value.
            var ownScore = Backend.Read(own, call => call.Account.Vs1.Score);
            Assert.InRange(rival.score - ownScore, -400, 400);
            client.Do(new HttpRequest.Vs1End(0));
        }
    }

    [Fact]
    public void Nobody_to_fight_is_refused_and_keeps_the_ticket()
    {
        var (own, character) = Player("Alone");
        var client = LogIn(own);
        var before = Snapshot(own);

        // No second account is seeded, so there is nobody to match. The snapshot comparison covers
        // the whole account, the ticket included.
        Assert.Equal((int)Code.EMPTY_OPPOSITE, client.Send(new HttpRequest.Vs1Start(character)).result_code);
        Assert.Equal(before, Snapshot(own));
    }

    [Fact]
    public void The_rankings_leave_out_who_never_fought_and_the_friends_ranking_holds_only_friends()
    {
        var (best, _) = Player("Best", score: 900, fights: 1);
        Player("Middle", score: 300, fights: 1);
        Player("Idle");
        var (own, _) = Player("Own", score: 100, fights: 1);
        var bestIdx = Backend.Read(best, call => call.Account.UserIdx);
        var ownIdx = Backend.Read(own, call => call.Account.UserIdx);
        // Friends is keyed by the other account's user index. The tie is written on both sides,
        // and Middle is on neither.
        Backend.Edit(own, call => call.Account.Friends[bestIdx] = null);
        Backend.Edit(best, call => call.Account.Friends[ownIdx] = null);
        var client = LogIn(own);

        var all = client.Ask<HttpResponse.Vs1Rank>(new HttpRequest.Vs1Rank(1, 10)).result;
        // Rows keep their rank in the whole list when the page starts later: a page from 2 begins
        // with rank 2, not 1.
        var second = client.Ask<HttpResponse.Vs1Rank>(new HttpRequest.Vs1Rank(2, 3)).result;
        var friends = client.Ask<HttpResponse.Vs1RankFriend>(new HttpRequest.Vs1RankFriend(1, 10)).result;

        Assert.Equal([(1, "Best"), (2, "Middle"), (3, "Own")], all.Select(row => (row.rank, row.nickname)));
        Assert.Equal([2, 3], second.Select(row => row.rank));
        // Ranks are counted again among friends. Own is third of all players but second here,
        // because Middle drops out.
        Assert.Equal([(1, "Best"), (2, "Own")], friends.Select(row => (row.rank, row.nickname)));
        // Ranks start at 1, so a page beginning at 0 is a parameter error and not an empty page.
        Assert.Equal((int)Code.ERROR_PARAMETER, client.Send(new HttpRequest.Vs1Rank(0, 10)).result_code);
    }

    [Fact]
    public void A_waiting_season_reward_is_taken_once_into_the_mailbox()
    {
        var (own, _) = Player("Own");
        var award = Backend.Tables.Get<zorTablePvpVs1Reward>().m_PvpVs1Reward[0].m_Award_id;
        // Several table rows can share one award id, and each becomes a mail of its own, so the
        // expected mail count is the number of rows.
        var rows = Backend.Tables.Get<zorTablePvpVs1Reward>().GetPvpVs1RewardListByAwardID(award).Count;
        // The reward is put straight into the waiting list, which spares the test from playing out
        // a season.
        Backend.Edit(own, call => call.Account.Vs1Rewards.Add(new() { season_idx = 1, reward_id = award }));
        var client = LogIn(own);

        var waiting = Assert.Single(client.Ask<HttpResponse.Vs1RewardList>(new HttpRequest.Vs1RewardList()).result);
        client.Do(new HttpRequest.Vs1RewardRecv(waiting.season_idx, waiting.reward_id));

        Assert.Equal(rows, Backend.Read(own, call => call.Account.Mail.GetValueOrDefault(0, []).Count));
        Assert.Empty(client.Ask<HttpResponse.Vs1RewardList>(new HttpRequest.Vs1RewardList()).result);
        // Taking the reward removed it from the waiting list, so the same pair of ids now finds
        // nothing.
        Assert.Equal(
            (int)Code.NONE_REWARDINFO,
            client.Send(new HttpRequest.Vs1RewardRecv(waiting.season_idx, waiting.reward_id)).result_code
        );
    }

    /// <summary>
    /// Builds one bet for each of the slots 1 to 10, all the same way. A bet on a loss is written
    /// as 2, unlike Vs1End, where a loss is 0.
    /// </summary>
    static List<HttpRequest.Vs1GambleBetting.Vs1BettingValue> AllOn(bool win) =>
        [
            .. Enumerable
                .Range(1, 10)
                .Select(slot => new HttpRequest.Vs1GambleBetting.Vs1BettingValue { slot = slot, win = win ? 1 : 2 }),
        ];

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_run_pays_by_mail_only_while_every_round_held(bool predictedWin, int mails)
    {
        Player("Rival");
        var (own, character) = Player("Own");
        var stake = Backend.Tables.Get<zorTableCommon>().m_SinglePvpBetting[0];
        var client = LogIn(own);

        // The code tells how far a run has come: with no run at all it is NOTHING_RECORD_GAMBLING,
        // and after a check but before a bet it is NO_GAMBLING_BETTING.
        Assert.Equal(
            (int)Code.NOTHING_RECORD_GAMBLING,
            client.Send(new HttpRequest.Vs1GambleStop(character)).result_code
        );
        client.Do(new HttpRequest.Vs1GambleCheck(character));
        Assert.Equal((int)Code.NO_GAMBLING_BETTING, client.Send(new HttpRequest.Vs1GambleStop(character)).result_code);
        var check = client.Ask<HttpResponse.Vs1GambleCheck>(new HttpRequest.Vs1GambleCheck(character)).result;
        Assert.InRange(check.slot_win, 1, 10);
        // A betting must cover all ten slots, so nine are refused. The next request has all ten
        // but names a stake kind, 99, that does not exist.
        Assert.Equal(
            (int)Code.ERROR_BETTINGVALUE,
            client.Send(new HttpRequest.Vs1GambleBetting(character, 1, AllOn(true)[..9])).result_code
        );
        Assert.Equal(
            (int)Code.ERROR_BETTINGMONEYTYPE,
            client.Send(new HttpRequest.Vs1GambleBetting(character, 99, AllOn(true))).result_code
        );
        var before = Backend.Read(own, call => call.Balance(call.Current, stake.m_ItemType));
        client.Do(new HttpRequest.Vs1GambleBetting(character, 1, AllOn(predictedWin)));
        // Stake kind 1 in the request charges the first entry of m_SinglePvpBetting, so kinds
        // count from 1 and the list from 0.
        Assert.Equal(before - stake.m_Value, Backend.Read(own, call => call.Balance(call.Current, stake.m_ItemType)));

        // The first round that is not the one that always holds decides the run.
        var rounds = check.slot_win == 1 ? 2 : 1;
        // Every fight is won, so bets on a win hold and bets on a loss fail. If slot_win is 1,
        // round 1 holds whatever was bet and round 2 must be fought to decide the run; if it is 7,
        // round 1 already decides it.
        foreach (var _ in Enumerable.Range(0, rounds))
        {
            client.Do(new HttpRequest.Vs1Start(character));
            client.Do(new HttpRequest.Vs1End(1));
        }
        client.Do(new HttpRequest.Vs1GambleStop(character));

        // The account had no mail before, so the count is the payout alone: one when wins were
        // bet, none when losses were. The lookup falls back to an empty list when no mail was ever
        // filed.
        Assert.Equal(mails, Backend.Read(own, call => call.Account.Mail.GetValueOrDefault(0, []).Count));
        Assert.Equal(
            (int)Code.NOTHING_RECORD_GAMBLING,
            client.Send(new HttpRequest.Vs1GambleStop(character)).result_code
        );
    }

    [Fact]
    public void A_run_stopped_before_its_first_fight_gives_the_stake_back_by_mail()
    {
        var (own, character) = Player("Own");
        var stake = Backend.Tables.Get<zorTableCommon>().m_SinglePvpBetting[0];
        var client = LogIn(own);
        client.Do(new HttpRequest.Vs1GambleCheck(character));
        client.Do(new HttpRequest.Vs1GambleBetting(character, 1, AllOn(true)));

        // The stop answers with a code other than success and still closes the bet: the mail below
        // returns the full stake.
        Assert.Equal(
            (int)Code.GAMBLING_BUT_NONE_PLAY,
            client.Send(new HttpRequest.Vs1GambleStop(character)).result_code
        );
        var mail = Assert.Single(Backend.Read(own, call => call.Account.Mail[0]));
        Assert.Equal(((int)stake.m_ItemType, stake.m_Value), (mail.item_type, mail.amount));
    }
}
