namespace Dronefall.LocalServer;

public sealed class ClanWeekCalendar
{
    public int Week;
}

/// <summary>
/// The clans' weekly points start afresh when the week turns, at 00:00 each Monday of the server's clock, as the duel's
/// seasons turn on their close day. The first clan request after the turn keeps each clan's place in the week that
/// ended as its previous rank, then clears the weekly points of every clan and member; the totals carry over.
/// </summary>
public static class ClanWeeks
{
    const string CalendarKey = "clan-week-calendar";

    extension(Call call)
    {
        public void TurnClanWeek()
        {
            var calendar = call.Documents.FindOrAdd<ClanWeekCalendar>(CalendarKey);
            var (ended, week) = (calendar.Week, ClanRules.WeekOf(call.Now));
            if (ended == week)
                return;
            // Set first: the ranking below looks the clans up, which turns the week again.
            calendar.Week = week;
            if (ended != 0)
                call.StartClanWeek();
        }

        void StartClanWeek()
        {
            var places = call.ClanRanking()
                .Select((clan, index) => (clan.Record.clan_idx, Place: index + 1))
                .ToDictionary();
            foreach (var clan in call.Documents.All<Clan>())
            {
                clan.Record.pre_rank = places.GetValueOrDefault(clan.Record.clan_idx, -1);
                clan.Record.contribution_week = 0;
                foreach (var member in clan.Members)
                    member.ContributionWeek = 0;
            }
        }
    }
}
