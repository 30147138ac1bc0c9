namespace Dronefall.LocalServer;

public sealed class Vs1Calendar
{
    public int Season;
}

/// <summary>
/// The duel season ends each week at 00:00 of its close day, as the duel screen counts down to. The first duel
/// request after a close gives every player who has fought the award of its place; records carry over.
/// </summary>
public static class Vs1Seasons
{
    const string CalendarKey = "vs1-calendar";

    extension(Call call)
    {
        public int Vs1Season() => PvpRules.WeeklySeason(call.Now, call.Table<zorTableCommon>().m_PVPVSSingleDay);

        /// <summary>Closes the season that has ended since the last duel request, if one has.</summary>
        public void TurnVs1Season()
        {
            var calendar = call.Documents.FindOrAdd<Vs1Calendar>(CalendarKey);
            var season = call.Vs1Season();
            if (calendar.Season != 0 && calendar.Season != season)
                call.AwardVs1Season(calendar.Season);
            calendar.Season = season;
        }

        void AwardVs1Season(int season)
        {
            var awards = call.Table<zorTablePvpVs1Award>().m_PvpVs1Award;
            var field = call.Vs1Field();
            var scores = field.Select(player => player.Vs1.Score).ToList();
            foreach (var player in field)
            {
                var (place, percent) = ArenaStanding.Place(player.Vs1.Score, scores);
                if (PvpRules.SeasonAward(awards, place, percent) is { } award)
                    player.Vs1Rewards.Add(
                        new()
                        {
                            season_idx = season,
                            reward_id = award.m_Award_id,
                            reward_date = ServerDate.Write(call.Now),
                        }
                    );
            }
        }
    }
}
