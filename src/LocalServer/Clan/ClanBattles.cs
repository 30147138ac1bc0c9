namespace Dronefall.LocalServer;

/// <summary>
/// The clan battle season as the server runs it by its clock: each day matches every clan that may fight against two
/// others, and the turn of a day or a month closes the books of the one before and opens its rewards.
/// </summary>
public static class ClanBattles
{
    public const string CalendarKey = "clan-battle-calendar";

    /// <summary>The text number of the reward mail's title, "Season Reward".</summary>
    public const int SeasonRewardTitle = 11141;

    const int MatchesADay = 2;

    /// <summary>A fight that has not ended after this long no longer keeps others off its defender.</summary>
    static readonly TimeSpan FightLasts = TimeSpan.FromMinutes(10);

    static readonly DateTime FirstDay = new(2025, 1, 1);

    extension(Call call)
    {
        /// <summary>The season is the calendar month, counted from the first month of 2025.</summary>
        public int ClanBattleSeason() => SeasonOf(call.Now);

        /// <summary>The battle day of the season: the day of the month.</summary>
        public int ClanBattleDay() => call.Now.Day;

        /// <summary>The battle day counted from the first day of 2025, which names a day's reward season.</summary>
        public int ClanBattleDayIndex() => DayIndexOf(call.Now);

        /// <summary>Brings the books to today: closes the days and the season that have passed, then matches the clans.</summary>
        public void TurnClanBattleDay()
        {
            SamplePlayers.Ensure(call);
            var calendar = call.Documents.FindOrAdd<ClanBattleCalendar>(CalendarKey);
            var (today, season) = (call.ClanBattleDayIndex(), call.ClanBattleSeason());
            if (calendar.Day != today)
            {
                if (calendar.Day != 0)
                    call.CloseBattleDay(calendar.Day);
                if (calendar.Season != 0 && calendar.Season != season)
                    call.CloseBattleSeason(calendar.Season);
                (calendar.Day, calendar.Season) = (today, season);
            }
            call.MatchClans(today);
        }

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

        /// <summary>The members who take part: those who have set a defence.</summary>
        public List<(ClanMember Member, Account Player)> BattleMembers(Clan clan) =>
            [
                .. clan
                    .Members.Select(member => (member, player: call.FindAccount(member.UserIdx)))
                    .Where(pair => pair.player is { } player && player.ClanDefence.Any(droneId => droneId != 0))
                    .Select(pair => (pair.member, pair.player!)),
            ];

        /// <summary>Mails what an award pays and gives its id.</summary>
        public int PayClanBattleAward(int awardId)
        {
            call.Table<zorTablePvpClanAward>().GetPvpClanAwardInfoByAwardID(awardId).OrRefuse(Code.NONE_REWARDINFO);
            foreach (var row in call.Table<zorTablePvpClanReward>().GetPvpClanRewardInfoByAwardId(awardId))
                call.SendMail(0, SeasonRewardTitle, row.m_Item_type, row.m_Item_type_id, row.m_Amount);
            return awardId;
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

        /// <summary>The award of a day on which the clan took these points: the point band that holds them.</summary>
        public zorTablePvpClanAward.PvpClanAward? ClanBattleDayAward(int points) =>
            call.Table<zorTablePvpClanAward>()
                .m_PvpClanAward.Find(award =>
                    award.m_Award_type == AwardType.Point && award.m_Min <= points && points <= award.m_Max
                );

        /// <summary>Brings the day's entry of the log up to date on both sides.</summary>
        public void LogBattle(Clan own, Clan other)
        {
            var (mine, theirs) = (own.Battle.Against(other.Record.clan_idx), other.Battle.Against(own.Record.clan_idx));
            call.LogOneSide(own, other, mine?.Flag ?? 0, theirs?.Flag ?? 0);
            call.LogOneSide(other, own, theirs?.Flag ?? 0, mine?.Flag ?? 0);
        }

        /// <summary>Whether someone else is fighting the member now.</summary>
        public bool IsUnderAttack(Clan clan, ulong target, ulong attacker) =>
            clan.Battle.UnderAttack.Exists(siege =>
                siege.Target == target && siege.Attacker != attacker && call.Now - siege.Since < FightLasts
            );

        void LogOneSide(Clan clan, Clan against, int mine, int theirs)
        {
            var day = call.ClanBattleDay();
            var entry = clan.Battle.Log.Find(entry => entry.index == day && entry.name == against.Record.name);
            if (entry is null)
            {
                entry = new() { index = day };
                clan.Battle.Log.Add(entry);
            }
            (entry.name, entry.skin, entry.symbol) = (against.Record.name, against.Record.skin, against.Record.symbol);
            (entry.my_flag, entry.vs_flag, entry.result) = (mine, theirs, ResultOf(mine, theirs));
        }

        /// <summary>Every clan that may fight and has fewer than two matched clans takes those with the fewest.</summary>
        void MatchClans(int today)
        {
            var field = call.ClanBattleRanking().OrderBy(clan => Shuffle(clan.Record.clan_idx, today)).ToList();
            foreach (var clan in field)
            {
                var wanted = MatchesADay - clan.Battle.Matches.Count;
                if (wanted <= 0)
                    continue;
                var chosen = field
                    .Where(other => other != clan && clan.Battle.Against(other.Record.clan_idx) is null)
                    .OrderBy(other => other.Battle.Matches.Count)
                    .Take(wanted)
                    .ToList();
                foreach (var other in chosen)
                {
                    clan.Battle.Matches.Add(new() { ClanIdx = other.Record.clan_idx });
                    if (other.Battle.Against(clan.Record.clan_idx) is null)
                        other.Battle.Matches.Add(new() { ClanIdx = clan.Record.clan_idx });
                }
            }
        }

        /// <summary>Counts each match of the day as a win, draw or loss, and opens the day's reward to those who fought.</summary>
        void CloseBattleDay(int day)
        {
            foreach (var clan in call.Documents.All<Clan>().Where(clan => clan.Battle.Matches.Count > 0))
            {
                var book = clan.Battle;
                foreach (var match in book.Matches)
                {
                    var theirs = call.FindClan(match.ClanIdx)?.Battle.Against(clan.Record.clan_idx)?.Flag ?? 0;
                    switch (ResultOf(match.Flag, theirs))
                    {
                        case Won:
                            book.Win++;
                            break;
                        case Drawn:
                            book.Draw++;
                            break;
                        default:
                            book.Lose++;
                            break;
                    }
                }
                var award = call.ClanBattleDayAward(book.Matches.Sum(match => match.Score));
                foreach (var member in clan.Members.Where(member => member.FoughtDay == day && award is not null))
                    (member.DailyRewardSeason, member.DailyRewardAward) = (day, award!.m_Award_id);
                book.Matches.Clear();
                book.UnderAttack.Clear();
            }
        }

        /// <summary>Opens the season's reward by the clan's place, then starts every clan's books afresh.</summary>
        void CloseBattleSeason(int season)
        {
            var clans = call.Documents.All<Clan>();
            var awards = clans.ToDictionary(clan => clan.Record.clan_idx, clan => call.ClanBattleAward(clan));
            foreach (var clan in clans)
            {
                foreach (var member in clan.Members)
                {
                    if (member.FoughtSeason == season && awards[clan.Record.clan_idx] is { } award)
                        (member.MonthlyRewardSeason, member.MonthlyRewardAward) = (season, award.m_Award_id);
                    (member.BattleFlag, member.BattleScore) = (0, 0);
                }
                clan.Battle = new();
            }
        }
    }

    const int Won = 1,
        Drawn = 2,
        Lost = 3;

    static int ResultOf(int mine, int theirs) =>
        mine > theirs ? Won
        : mine == theirs ? Drawn
        : Lost;

    /// <summary>The calendar month counted from the first month of 2025, which the monthly seasons go by.</summary>
    public static int SeasonOf(DateTime now) => (now.Year - 2025) * 12 + now.Month;

    static int DayIndexOf(DateTime now) => (int)(now.Date - FirstDay).TotalDays + 1;

    /// <summary>The same order all day, another the next.</summary>
    static uint Shuffle(int clanIdx, int day) => (uint)(clanIdx * 2654435761u) ^ (uint)(day * 40503);
}
