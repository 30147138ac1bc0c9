/*
 * Checks what the clan battle's screens show and pay, without playing any fight. Seed writes the
 * finished state straight into the clans: scores, flags, one match, one log entry and the members'
 * shares. The tests then log in as Own and compare the answers for the record, the ranking pages
 * and the two kinds of reward with those numbers. Kites and Owls always exist and may fight, while
 * Small stays below the level and must not appear in the ranking.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>The clan battle's main screen on the game server: the record, the matches, the rankings and the rewards.</summary>
public class ClanBattleTests : ServerTest
{
    (SeededAccount Own, int Kites, int Owls) Seed(int clans = 2)
    {
        var own = Backend.SeedVeteran("Own");
        var mate = Backend.SeedBeginner("Mate");
        var leaders = new[] { "Owl", "Lone" }
            .Concat(Enumerable.Range(2, Math.Max(0, clans - 2)).Select(i => $"P{i}"))
            .Select(name => Backend.SeedBeginner(name).UserIdx)
            .ToList();
        var indices = Backend.Transact(call =>
        {
            var kites = call.FoundClan("Kites", 1, call.FindAccount(own.UserIdx)!, call.FindAccount(mate.UserIdx)!);
            (kites.Record.level, kites.Battle.Score, kites.Battle.Flag, kites.Battle.Win) = (3, 500, 4, 2);
            (kites.Members[0].BattleFlag, kites.Members[0].BattleScore) = (2, 70);
            (kites.Members[1].BattleFlag, kites.Members[1].BattleScore) = (3, 10);
            var owls = call.FoundClan("Owls", 1, call.FindAccount(leaders[0])!);
            (owls.Record.level, owls.Battle.Score) = (3, 900);
            for (var i = 2; i < clans; i++)
            {
                var other = call.FoundClan($"C{i}", 1, call.FindAccount(leaders[i])!);
                (other.Record.level, other.Battle.Score) = (3, i);
            }
            call.FoundClan("Small", 1, call.FindAccount(leaders[1])!);
            // Only Kites gets the match and the log entry, because the tests look at them from its
            // side alone.
            kites.Battle.Matches =
            [
                new()
                {
                    ClanIdx = owls.Record.clan_idx,
                    Flag = 3,
                    Score = 120,
                },
            ];
            kites.Battle.Log =
            [
                new()
                {
                    index = 2,
                    name = "Owls",
                    result = 1,
                },
            ];
            return (kites.Record.clan_idx, owls.Record.clan_idx);
        });
        return (own, indices.Item1, indices.Item2);
    }

    [Fact]
    public void The_record_the_matches_and_the_members_are_the_clan_s()
    {
        var (own, kites, owls) = Seed();
        var client = LogIn(own);

        var info = client.Ask<HttpResponse.ClanBattleInfo>(new HttpRequest.ClanBattleInfo()).result;
        // 500 and 4 belong to the clan, 70 to the member who asks. The rank is 2 because Owls has
        // 900 points against 500.
        Assert.Equal((500, 4, 2, 2, 70), (info.clan_score, info.clan_flag, info.win, info.rank, info.score));
        var match = Assert.Single(
            client.Ask<HttpResponse.ClanBattleMatchList>(new HttpRequest.ClanBattleMatchList()).result
        );
        Assert.Equal(
            (owls, "Owls", 3, 120, 1),
            (match.vs_clan.clan_idx, match.vs_clan.name, match.clan_flag, match.clan_score, match.vs_clan.rank)
        );
        var members = client
            .Ask<HttpResponse.ClanBattleContribution>(new HttpRequest.ClanBattleContribution(kites))
            .result;
        // Own comes first with fewer flags but more points, so the list is not ordered by flags.
        Assert.Equal([("Own", 2, 70), ("Mate", 3, 10)], members.Select(row => (row.nickname, row.flag, row.score)));
        var history = client.Ask<HttpResponse.ClanBattleHistory>(new HttpRequest.ClanBattleHistory(kites)).result;
        Assert.Equal("Owls", Assert.Single(history.history_list).name);

        var outsider = LogIn(Backend.SeedVeteran("Outsider"));
        // Requests about one's own clan fail for want of a membership, while the history names a
        // clan by index and fails because no such clan exists.
        Assert.Equal(Code.NONE_CLAN_REGISTER, outsider.Send(new HttpRequest.ClanBattleInfo()).Code);
        Assert.Equal(Code.NONE_CLAN_REGISTER, outsider.Send(new HttpRequest.ClanBattleMatchList()).Code);
        Assert.Equal(Code.NONE_CLAN_INFO, outsider.Send(new HttpRequest.ClanBattleHistory(9999)).Code);
    }

    [Fact]
    public void The_ranking_pages_hold_the_clans_that_may_fight_up_to_the_hundredth()
    {
        // 105 clans are five more than the ranking shows, so the empty page after 100 proves the
        // limit and not a lack of clans.
        var (own, _, _) = Seed(clans: 105);
        var client = LogIn(own);

        List<HttpResponse.ClanBattleRank.Result> Page(int begin, int end) =>
            client.Ask<HttpResponse.ClanBattleRank>(new HttpRequest.ClanBattleRank(begin, end)).result;

        var first = Page(1, 10);
        Assert.Equal(["Owls", "Kites"], first.Take(2).Select(row => row.name));
        Assert.Equal(Enumerable.Range(1, 10), first.Select(row => row.rank));
        Assert.Equal(10, Page(91, 100).Count);
        Assert.Empty(Page(101, 110));
        // Small is absent because of its level.
        Assert.DoesNotContain(Page(1, 100), row => row.name == "Small");
    }

    [Fact]
    public void A_waiting_reward_is_taken_once_and_goes_to_the_mailbox()
    {
        var (own, _, _) = Seed();
        Backend.Transact(call =>
        {
            var member = call.FindClan(call.FindAccount(own.UserIdx)!.Info.clan_idx)!.Member(own.UserIdx)!;
            (member.DailyRewardSeason, member.MonthlyRewardSeason) = (5, 2);
            (member.DailyRewardAward, member.MonthlyRewardAward) = (201, 101);
        });
        var client = LogIn(own);
        var type = Backend.Read(own, call => call.Current.Type);

        var waiting = client.Ask<HttpResponse.ClanBattleRewardList>(new HttpRequest.ClanBattleRewardList()).result;
        Assert.Equal((5, 2), (waiting.season_daily, waiting.season_monthly));
        // The request must name the season that is waiting. Season 4 is refused, and the reward of
        // season 5 remains to be taken.
        Assert.Equal(Code.NOT_REWARD_CLANPVP_DAILY, client.Send(new HttpRequest.ClanBattleRewardDaily(type, 4)).Code);
        var mail = Backend.Read(own, call => call.Account.Mail.At(0).Count);
        var daily = client
            .Ask<HttpResponse.ClanBattleRewardDaily>(new HttpRequest.ClanBattleRewardDaily(type, 5))
            .result;
        var paid = Backend.Tables.Get<zorTablePvpClanReward>().GetPvpClanRewardInfoByAwardId(daily.award_id).Count;
        // Without this check an award with no reward rows would let the mailbox comparison pass
        // although nothing was sent.
        Assert.True(paid > 0);
        // Each reward row of the award arrives as one mail, so the mailbox grows by the number of
        // rows.
        Assert.Equal(mail + paid, Backend.Read(own, call => call.Account.Mail.At(0).Count));
        Assert.Equal(
            Code.ALREADY_REWARD_CLANPVP_DAILY,
            client.Send(new HttpRequest.ClanBattleRewardDaily(type, 5)).Code
        );
        // The daily and monthly rewards are tracked apart: taking the first does not use up the
        // second.
        client.Do(new HttpRequest.ClanBattleRewardMonthly(type, 2));
        Assert.Equal(
            Code.ALREADY_REWARD_CLANPVP_MONTHLY,
            client.Send(new HttpRequest.ClanBattleRewardMonthly(type, 2)).Code
        );
    }
}
