namespace Dronefall.LocalServer;

/// <summary>What the clan battle main screen asks: the own record, the matched clans, the rankings and the rewards.</summary>
static class ClanBattleHandlers
{
    const int MostRanked = 100;

    [Handler]
    static HttpResponse.ClanBattleInfo Info(Call call, HttpRequest.ClanBattleInfo _)
    {
        var (clan, member) = call.OwnClan();
        var book = clan.Battle;
        return new()
        {
            result = new()
            {
                season = call.ClanBattleSeason(),
                flag = member.BattleFlag,
                score = member.BattleScore,
                battle_count = ClanRules.BattlesADay,
                clan_flag = book.Flag,
                clan_score = book.Score,
                win = book.Win,
                draw = book.Draw,
                lose = book.Lose,
                rank = call.ClanBattleRankOf(clan),
            },
        };
    }

    [Handler]
    static HttpResponse.ClanBattleRewardList RewardList(Call call, HttpRequest.ClanBattleRewardList _)
    {
        var (_, member) = call.OwnClan();
        return new()
        {
            result = new() { season_daily = member.DailyRewardSeason, season_monthly = member.MonthlyRewardSeason },
        };
    }

    [Handler]
    static HttpResponse.ClanBattleMatchList MatchList(Call call, HttpRequest.ClanBattleMatchList _)
    {
        var (clan, _) = call.OwnClan();
        return new()
        {
            result =
            [
                .. clan
                    .Battle.Matches.Select(match => (match, other: call.FindClan(match.ClanIdx)))
                    .Where(pair => pair.other is not null)
                    .Select(pair => new HttpResponse.ClanBattleMatchList.Result
                    {
                        clan_flag = pair.match.Flag,
                        clan_score = pair.match.Score,
                        vs_clan = call.BattleRow<HttpResponse.ClanBattleMatchList.Vs_Clan>(pair.other!),
                    }),
            ],
        };
    }

    [Handler]
    static HttpResponse.ClanBattleRank Rank(Call call, HttpRequest.ClanBattleRank request)
    {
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
        var (clan, member) = call.OwnClan();
        call.Character(request.character_type);
        Refuse.If(member.DailyRewardSeason == 0, Code.NONE_ENTER_CLANPVP);
        Refuse.If(member.DailyRewardSeason != request.season_idx, Code.NOT_REWARD_CLANPVP_DAILY);
        member.DailyRewardSeason = 0;
        return new() { result = new() { award_id = call.PayClanBattleAward(clan) } };
    }

    [Handler]
    static HttpResponse.ClanBattleRewardMonthly RewardMonthly(Call call, HttpRequest.ClanBattleRewardMonthly request)
    {
        var (clan, member) = call.OwnClan();
        call.Character(request.character_type);
        Refuse.If(
            member.MonthlyRewardSeason == 0 || member.MonthlyRewardSeason != request.season_idx,
            Code.NOT_REWARD_CLANPVP_MONTHLY
        );
        member.MonthlyRewardSeason = 0;
        return new() { result = new() { award_id = call.PayClanBattleAward(clan) } };
    }
}

/// <summary>A clan's season of clan battles as the server counts it: the season, the ranking and the awards.</summary>
public static class ClanBattles
{
    /// <summary>The text number of the reward mail's title, "Season Reward".</summary>
    const int SeasonRewardTitle = 11141;

    extension(Call call)
    {
        /// <summary>The season is the calendar month, counted from the first month of 2025.</summary>
        public int ClanBattleSeason() => (call.Now.Year - 2025) * 12 + call.Now.Month;

        /// <summary>The battle day of the season: the day of the month.</summary>
        public int ClanBattleDay() => call.Now.Day;

        /// <summary>The clans that may fight, best first: by points, then booty, then age.</summary>
        public List<Clan> ClanBattleRanking() =>
            [
                .. call
                    .Documents.All<Clan>()
                    .Where(clan => clan.Members.Count > 0 && clan.Record.level >= ClanRules.BattleLevel)
                    .OrderByDescending(clan => clan.Battle.Score)
                    .ThenByDescending(clan => clan.Battle.Flag)
                    .ThenBy(clan => clan.Record.clan_idx),
            ];

        /// <summary>Counted from 1; 0 for a clan that may not fight.</summary>
        public int ClanBattleRankOf(Clan clan) =>
            call.ClanBattleRanking().FindIndex(other => other.Record.clan_idx == clan.Record.clan_idx) + 1;

        public T BattleRow<T>(Clan clan)
            where T : Rows.ClanBattleRow, new() =>
            new()
            {
                clan_idx = clan.Record.clan_idx,
                name = clan.Record.name,
                level = clan.Record.level,
                skin = clan.Record.skin,
                symbol = clan.Record.symbol,
                rank = call.ClanBattleRankOf(clan),
                flag = clan.Battle.Flag,
                score = clan.Battle.Score,
                win = clan.Battle.Win,
                draw = clan.Battle.Draw,
                lose = clan.Battle.Lose,
            };

        /// <summary>Mails what the award of the clan's place pays and gives the award's id.</summary>
        public int PayClanBattleAward(Clan clan)
        {
            var award = call.ClanBattleAward(clan).OrRefuse(Code.NONE_REWARDINFO);
            foreach (var row in call.Table<zorTablePvpClanReward>().GetPvpClanRewardInfoByAwardId(award.m_Award_id))
                call.SendMail(0, SeasonRewardTitle, row.m_Item_type, row.m_Item_type_id, row.m_Amount);
            return award.m_Award_id;
        }

        /// <summary>The bracket of the clan's place: a ranking bracket that holds it, else the ratio bracket of its share.</summary>
        public zorTablePvpClanAward.PvpClanAward? ClanBattleAward(Clan clan)
        {
            var ranking = call.ClanBattleRanking();
            var rank = Math.Max(1, ranking.FindIndex(other => other.Record.clan_idx == clan.Record.clan_idx) + 1);
            var percent = ranking.Count == 0 ? 100 : (int)Math.Ceiling(rank * 100.0 / ranking.Count);
            var awards = call.Table<zorTablePvpClanAward>().GetPvpClanAwardList();
            return awards.Find(award =>
                    award.m_Award_type == AwardType.Ranking && award.m_Min <= rank && rank <= award.m_Max
                )
                ?? awards.Find(award =>
                    award.m_Award_type == AwardType.Ratio && award.m_Min <= percent && percent <= award.m_Max
                )
                ?? awards.LastOrDefault();
        }
    }
}
