namespace Dronefall.LocalServer;

public sealed partial class Character
{
    /// <summary>The arena season rewards that wait to be taken, the earliest first.</summary>
    public List<HttpResponse.PvpRewardList.Result> PvpSeasonRewards = [];
}

public sealed class ArenaCalendar
{
    public int Season;
}

/// <summary>
/// The arena's season ends each week at 00:00 of its close day, as the arena screen counts down to. The first arena
/// request after a close gives every character in the arena the award of its place in its league, and the award of
/// its class; scores carry over into the new season.
/// </summary>
public static class ArenaSeasons
{
    const string CalendarKey = "arena-calendar";

    extension(Call call)
    {
        public int ArenaSeason() => PvpRules.WeeklySeason(call.Now, call.Table<zorTableCommon>().m_PVPDroneDay);

        /// <summary>Closes the season that has ended since the last arena request, if one has.</summary>
        public void TurnArenaSeason()
        {
            var calendar = call.Documents.FindOrAdd<ArenaCalendar>(CalendarKey);
            var season = call.ArenaSeason();
            if (calendar.Season != 0 && calendar.Season != season)
                call.AwardArenaSeason(calendar.Season);
            calendar.Season = season;
        }

        void AwardArenaSeason(int season)
        {
            var awards = call.Table<zorTablePvpAward>();
            foreach (var league in call.ArenaField().GroupBy(entry => call.LeagueOf(entry.Character.PvpScore)))
            {
                var scores = league.Select(entry => entry.Character.PvpScore).ToList();
                foreach (var (_, character) in league)
                {
                    var (place, percent) = ArenaStanding.Place(character.PvpScore, scores);
                    var earned = new[]
                    {
                        PvpRules.SeasonAward(awards.GetPvpAwardListByLeagueType((int)league.Key), place, percent),
                        awards
                            .GetClassPvpAwardList()
                            .Find(award => award.m_Min <= character.PvpScore && character.PvpScore <= award.m_Max),
                    };
                    foreach (var award in earned.OfType<zorTablePvpAward.PvpAward>())
                        character.PvpSeasonRewards.Add(
                            new()
                            {
                                season_idx = season,
                                league_type = (int)league.Key,
                                reward_id = award.m_Award_id,
                                reward_date = ServerDate.Write(call.Now),
                            }
                        );
                }
            }
        }
    }
}
