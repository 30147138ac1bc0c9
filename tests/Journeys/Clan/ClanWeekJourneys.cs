/*
 * Seeds a clan with weekly and total points, then moves the clock across the end of the week
 * between two visits to the clan screen. Points reads the same three labels on each visit, and the
 * server's record shows at the end that the total was kept.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>The clan's weekly points, and a member's, start afresh when the week turns on Monday; the totals stay.</summary>
public sealed class ClanWeekJourneys(Journey journey, Player player)
{
    [Journey]
    public void TheWeeksPointsStartAfreshAtTheTurnOfTheWeek()
    {
        var own = ClanListJourneys.ClanVeteran(player.Backend);
        var clanIdx = player.Backend.Transact(call =>
        {
            var clan = call.FoundClan("Kites", 1, call.FindAccount(own.UserIdx)!);
            (clan.Record.contribution_week, clan.Record.contribution_total, clan.Record.point_total) = (140, 900, 320);
            clan.Members[0].ContributionWeek = 60;
            return clan.Record.clan_idx;
        });
        var now = journey.Time.GetLocalNow().DateTime;
        // Leaves the clock two minutes short of the weekly close, so the first visit still falls
        // in the old week.
        journey.Time.Skip(PvpRules.WeeklyClose(now, ClanRules.WeekStarts) - now - TimeSpan.FromMinutes(2));

        player.LogInAs(own);
        OpenClanMain();
        Assert.Equal(("140 pts", "60 pts", "320"), Points());
        player.Shot("clan-week-before");

        // Three minutes on from there is past the close. The screen is left and opened again so
        // that its labels are filled from fresh data.
        journey.Time.Skip(TimeSpan.FromMinutes(3));
        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.Lobby);
        OpenClanMain();
        Assert.Equal(("0 pts", "0 pts", "320"), Points());
        player.Shot("clan-week-after");
        var clan = player.Backend.Read(own, call => call.FindClan(clanIdx)!.Record);
        Assert.Equal((0, 900), (clan.contribution_week, clan.contribution_total));
        player.AssertMirrorIsFresh();
    }

    void OpenClanMain()
    {
        player.Click("Clan_Btn");
        player.WaitForScreen(GameState.ClanMain);
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the clan");
    }

    (string Clan, string Own, string Held) Points() =>
        (
            player.TextOf("ClanWeekPoint_Label"),
            player.TextOf("ClanWeekUserPoint_Label"),
            player.TextOf("ClanPoint_Label")
        );
}
