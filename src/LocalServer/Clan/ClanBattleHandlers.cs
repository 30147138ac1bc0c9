/*
 * Answers the clan battle's main screen from the books kept on each clan and its members, and
 * hands out the rewards that wait for a member. The handlers for the caller's own standing,
 * matches and rewards call TurnClanBattleDay before OwnClan, so that they read books already
 * brought to the current battle day. The reward list tells a member which seasons wait, and a
 * claim must name that same number. A claim moves the number from waiting to claimed on the
 * ClanMember and then pays the award stored there.
 */
namespace Dronefall.LocalServer;

/// <summary>What the clan battle main screen asks: the own record, the matched clans, the rankings and the rewards.</summary>
static class ClanBattleHandlers
{
    /// <summary>
    /// Caps the last place a request can reach, however large its end.
    /// </summary>
    const int MostRanked = 100;

    /// <summary>
    /// The plain flag and score are the caller's own share, while those prefixed with clan come
    /// from the whole clan's book. A player outside any clan is refused by OwnClan.
    /// </summary>
    [Handler]
    static HttpResponse.ClanBattleInfo Info(Call call, HttpRequest.ClanBattleInfo _)
    {
        call.TurnClanBattleDay();
        var (clan, member) = call.OwnClan();
        var book = clan.Battle;
        return new()
        {
            result = new()
            {
                season = call.ClanBattleSeason(),
                flag = member.BattleFlag,
                score = member.BattleScore,
                battle_count = call.ClanBattlesLeft(),
                clan_flag = book.Flag,
                clan_score = book.Score,
                win = book.Win,
                draw = book.Draw,
                lose = book.Lose,
                rank = call.ClanBattleRankOf(clan),
            },
        };
    }

    /// <summary>
    /// A 0 means that nothing waits; any other number is the season_idx that the matching claim
    /// must send.
    /// </summary>
    [Handler]
    static HttpResponse.ClanBattleRewardList RewardList(Call call, HttpRequest.ClanBattleRewardList _)
    {
        call.TurnClanBattleDay();
        var (_, member) = call.OwnClan();
        return new()
        {
            result = new() { season_daily = member.DailyRewardSeason, season_monthly = member.MonthlyRewardSeason },
        };
    }

    /// <summary>The clans matched against the caller's today; each tells what it has taken from the caller's.</summary>
    [Handler]
    static HttpResponse.ClanBattleMatchList MatchList(Call call, HttpRequest.ClanBattleMatchList _)
    {
        call.TurnClanBattleDay();
        var (clan, _) = call.OwnClan();
        // A matched clan that can no longer be found is left out of the list.
        return new()
        {
            result =
            [
                .. clan
                    .Battle.Matches.Select(match => (match, other: call.FindClan(match.ClanIdx)))
                    .Where(pair => pair.other is not null)
                    .Select(pair =>
                    {
                        var row = call.BattleRow<HttpResponse.ClanBattleMatchList.Vs_Clan>(pair.other!);
                        // The same match seen from the other side: the opponent's book holds what
                        // it took from the caller's clan, and a missing entry counts as 0.
                        var theirs = pair.other!.Battle.Against(clan.Record.clan_idx);
                        (row.flag, row.score) = (theirs?.Flag ?? 0, theirs?.Score ?? 0);
                        return new HttpResponse.ClanBattleMatchList.Result
                        {
                            flag = pair.match.Flag,
                            score = pair.match.Score,
                            clan_flag = pair.match.Flag,
                            clan_score = pair.match.Score,
                            vs_clan = row,
                        };
                    }),
            ],
        };
    }

    [Handler]
    static HttpResponse.ClanBattleRank Rank(Call call, HttpRequest.ClanBattleRank request)
    {
        // Places count from 1 and both ends are included: begin 11 and end 20 take the first 20
        // clans and skip 10, leaving places 11 to 20. A begin past the last place gives an empty
        // list.
        var (first, last) = (Math.Max(request.begin, 1), Math.Min(request.end, MostRanked));
        return new()
        {
            result =
            [
                .. call.ClanBattleRanking()
                    .Take(last)
                    .Skip(first - 1)
                    .Select(clan => call.BattleRow<HttpResponse.ClanBattleRank.Result>(clan)),
            ],
        };
    }

    /// <summary>
    /// Works for whichever clan the request names, in the order of its member list; members whose
    /// account is not found are left out.
    /// </summary>
    [Handler]
    static HttpResponse.ClanBattleContribution Contribution(Call call, HttpRequest.ClanBattleContribution request) =>
        new()
        {
            result =
            [
                .. call.FindClan(request.clan_idx)
                    .OrRefuse(Code.NONE_CLAN_INFO)
                    .Members.Select(member => (member, player: call.FindAccount(member.UserIdx)))
                    .Where(pair => pair.player is not null)
                    .Select(pair =>
                    {
                        var row = pair.player!.AsRow<HttpResponse.ClanBattleContribution.Result>();
                        (row.flag, row.score) = (pair.member.BattleFlag, pair.member.BattleScore);
                        return row;
                    }),
            ],
        };

    [Handler]
    static HttpResponse.ClanBattleHistory History(Call call, HttpRequest.ClanBattleHistory request) =>
        new()
        {
            result = new()
            {
                season_daily = call.ClanBattleDay(),
                history_list = [.. call.FindClan(request.clan_idx).OrRefuse(Code.NONE_CLAN_INFO).Battle.Log],
            },
        };

    /// <summary>Takes the waiting reward of a battle day; what its award pays goes to the mailbox.</summary>
    [Handler]
    static HttpResponse.ClanBattleRewardDaily RewardDaily(Call call, HttpRequest.ClanBattleRewardDaily request)
    {
        call.TurnClanBattleDay();
        var (_, member) = call.OwnClan();
        call.Character(request.character_type);
        // Both numbers are 0 only while no daily reward has ever waited for or been taken by this
        // member.
        Refuse.If(member.DailyRewardSeason == 0 && member.DailyRewardClaimed == 0, Code.NONE_ENTER_CLANPVP);
        // Must come before the next check: a claim sets the waiting season to 0, so a repeat would
        // otherwise be answered as not rewarded. With 12 waiting, a first request for 12 passes
        // and a second one stops here.
        Refuse.If(request.season_idx == member.DailyRewardClaimed, Code.ALREADY_REWARD_CLANPVP_DAILY);
        Refuse.If(
            member.DailyRewardSeason == 0 || member.DailyRewardSeason != request.season_idx,
            Code.NOT_REWARD_CLANPVP_DAILY
        );
        (member.DailyRewardClaimed, member.DailyRewardSeason) = (member.DailyRewardSeason, 0);
        // The award number stays on the member after the claim; the waiting season, now 0, is what
        // stops a second payment.
        return new() { result = new() { award_id = call.PayClanBattleAward(member.DailyRewardAward) } };
    }

    /// <summary>Takes the waiting reward of a season, by the clan's place when it ended.</summary>
    [Handler]
    static HttpResponse.ClanBattleRewardMonthly RewardMonthly(Call call, HttpRequest.ClanBattleRewardMonthly request)
    {
        call.TurnClanBattleDay();
        var (_, member) = call.OwnClan();
        call.Character(request.character_type);
        // MonthlyRewardClaimed is 0 until a first claim, so without the test for 0 a request for
        // season 0 would be answered as already taken.
        Refuse.If(
            request.season_idx != 0 && request.season_idx == member.MonthlyRewardClaimed,
            Code.ALREADY_REWARD_CLANPVP_MONTHLY
        );
        Refuse.If(
            member.MonthlyRewardSeason == 0 || member.MonthlyRewardSeason != request.season_idx,
            Code.NOT_REWARD_CLANPVP_MONTHLY
        );
        (member.MonthlyRewardClaimed, member.MonthlyRewardSeason) = (member.MonthlyRewardSeason, 0);
        return new() { result = new() { award_id = call.PayClanBattleAward(member.MonthlyRewardAward) } };
    }
}
