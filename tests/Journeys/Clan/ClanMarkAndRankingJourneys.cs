/*
 * Drives the clan screen through the client's windows against seeded server accounts. Each test
 * founds its clan in a server transaction, enters through OpenClan, presses buttons and compares
 * what is shown with the client's static state, such as ms_ClanRankList, ms_ClanMarkList and
 * ms_MyClanInfo. The seeding has to come before OpenClan, which logs in and loads the clan. An
 * answer counts as arrived once the lock window has gone, so the checks on lists wait for that
 * first. Mark picks a row of the mark editor by its place.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>From the clan's home: the ranking page by page, and a new mark bought and worn.</summary>
public sealed class ClanMarkAndRankingJourneys(Journey journey, Player player)
{
    /// <summary>
    /// Twelve clans are seeded against a page of ten, so the second page is short and the end of
    /// the list can be checked as well as its start.
    /// </summary>
    [Journey]
    public void TheRankingComesPageByPage()
    {
        var own = ClanListJourneys.ClanVeteran(player.Backend);
        var bosses = Enumerable.Range(1, 11).Select(n => player.Backend.SeedBeginner($"Boss{n:00}")).ToList();
        player.Backend.Transact(call =>
        {
            call.FoundClan("Kites", 1, call.FindAccount(own.UserIdx)!).Record.contribution_week = 500;
            // Index counts from 0, so Clan01 gets 100 and Clan11 gets 90. With the Kites at 500 no
            // two clans are level, which fixes the order: Kites first, Clan11 last.
            foreach (var (place, boss) in bosses.Index())
                call.FoundClan($"Clan{place + 1:00}", 1, call.FindAccount(boss.UserIdx)!).Record.contribution_week =
                    100 - place;
        });
        OpenClan(own);
        player.Sees(ClanDisplay.RankText(1));

        player.Click("ClanRankingBtn");
        player.WaitFor("FrmClanMainRankingPopup");
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the first page");
        Assert.Equal(10, ms_ClanRankList.Count);
        Assert.Equal("Kites", ms_ClanRankList[0].name);
        player.Sees("Veteran");
        player.Shot("clan-ranking");
        // A refresh this soon after the first page brings a notice instead of a new list. Its
        // popup is closed before the list is dragged.
        player.Click("Refresh_Btn");
        player.Sees(Texts.WaitAMoment);
        player.Click("FrmPopup/Okay_Btn");
        player.SeesNoRowCutOnceTheListsRest();
        // One drag may not reach the next page, so up to six are tried until the Kites and the
        // eleven others are all there. The limit ends the loop when the list never grows, and the
        // count below then fails.
        for (var pull = 0; pull < 6 && ms_ClanRankList.Count < 12; pull++)
        {
            player.Drag("Page_02_Panel", new(0, 250), 0.5f);
            journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the next page");
        }
        Assert.Equal(12, ms_ClanRankList.Count);
        Assert.Equal("Clan11", ms_ClanRankList[^1].name);
        // Some time passes so that this refresh is answered, unlike the one above. The count
        // falling from 12 to 10 shows that a refresh replaces the pages fetched so far and does
        // not add to them.
        journey.Seconds(2);
        player.Click("Refresh_Btn");
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the first page again");
        Assert.Equal(10, ms_ClanRankList.Count);
    }

    [Journey]
    public void TheBossBuysASymbolAndWearsIt()
    {
        var own = ClanListJourneys.ClanVeteran(player.Backend);
        var clanIdx = player.Backend.Transact(call =>
        {
            var clan = call.FoundClan("Kites", 1, call.FindAccount(own.UserIdx)!);
            // Enough for one symbol at 900, with 100 left over: the three amounts looked for
            // below.
            clan.Record.point_total = 1000;
            return clan.Record.clan_idx;
        });
        OpenClan(own);
        player.Sees("1,000");
        player.Click("MarkMgr_Btn");
        player.WaitFor("FrmClanMarkManagePopup");
        player.SeesNoRowCutOnceTheListsRest();
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the marks");
        player.Shot("clan-mark-editor");

        // Places count from 0, so this is the fourth skin. It asks for clan level 3, which this
        // clan has not reached: the popup opens, but its apply button is disabled.
        player.Click(Mark<zorGUI_Clan_MarkSkin_ListItem>("Panel_01", 3));
        player.WaitFor("FrmClanMarkSkinPopup");
        player.Sees(Str(Texts.ClanSkinNeedsLevel, 3));
        Assert.False(player.WaitFor("SkinApply_Btn").Get<Button>()!.Enabled, "locked");
        player.Shot("clan-mark-skin");
        player.Click("FrmClanMarkSkinPopup/Close_Btn");

        player.Click(Mark<zorGUI_Clan_MarkSymbol_ListItem>("Panel_02", 3));
        player.WaitFor("FrmClanMarkSymbolPopup");
        player.Sees("900");
        player.Shot("clan-mark-symbol");
        player.Click("Purchase_Btn");
        player.WaitUntilGone("FrmClanMarkSymbolPopup");
        player.Sees("100");
        Assert.Contains(204, ms_ClanMarkList);

        // Buying only adds the symbol to the owned marks. The same row is pressed again to choose
        // it, and the clan wears it after the editor's own apply button.
        player.Click(Mark<zorGUI_Clan_MarkSymbol_ListItem>("Panel_02", 3));
        player.Click("FrmClanMarkManagePopup/MarkApply_Btn");
        player.WaitUntilGone("FrmClanMarkManagePopup");
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the new mark");
        Assert.Equal(204, ms_MyClanInfo!.symbol);
        // The server's record is read as well, so the symbol and the 1000 - 900 = 100 points are
        // known to be booked and not merely shown.
        var record = player.Backend.Read(own, call => call.FindClan(clanIdx)!.Record);
        Assert.Equal((204, 100), (record.symbol, record.point_total));
        Assert.Equal("ClanMark_Wings", player.WaitFor("FrmClanMain/Mark_Symbol").Get<Sprite>()!.SpriteName);
        player.Shot("clan-main-new-mark");
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// A member whose clan record has not come opens the editor from the marks given, and is not made the boss by it:
    /// the apply button stays hidden and the member's position stays as the server has it.
    /// </summary>
    [Journey]
    public void AMemberWithoutTheClanRecordIsNotMadeBossByTheEditor()
    {
        var own = ClanListJourneys.ClanVeteran(player.Backend);
        var kestrel = player.Backend.SeedBeginner("Kestrel");
        // The first account given leads the clan, so Kestrel is the boss and the veteran an
        // ordinary member.
        player.Backend.Transact(call =>
            call.FoundClan("Kites", 1, call.FindAccount(kestrel.UserIdx)!, call.FindAccount(own.UserIdx)!)
        );
        OpenClan(own);
        Assert.Equal(ClanPositionType.Normal, ms_ClanMyPosition);
        // Taken away after the clan screen has loaded and before the editor opens, which leaves
        // the editor without a record to read the position from.
        ms_MyClanInfo = null;
        player.Click("MarkMgr_Btn");
        player.WaitFor("FrmClanMarkManagePopup");
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the marks");
        Assert.Equal(ClanPositionType.Normal, ms_ClanMyPosition);
        Assert.False(player.IsShown("FrmClanMarkManagePopup/MarkApply_Btn"));
    }

    /// <summary>The editor's view goes before the owned marks come: they are booked all the same.</summary>
    [Journey]
    public void TheOwnedMarksAreBookedWhenTheEditorHasGoneBeforeThem()
    {
        var own = ClanListJourneys.ClanVeteran(player.Backend);
        player.Backend.Transact(call => call.FoundClan("Kites", 1, call.FindAccount(own.UserIdx)!));
        OpenClan(own);
        // Emptied so that marks found at the end must have come with the answer to the editor's
        // request.
        ms_ClanMarkList.Clear();
        player.Click("MarkMgr_Btn");
        player.WaitFor("FrmClanMarkManagePopup");
        // The lock still being up shows that the answer is outstanding. Without this check the
        // window might be cleared after the marks came, and the test would prove nothing.
        Assert.True(player.IsShown(ViewNames.Lock), "the owned marks are still to come");
        zorGUIResManager.Instance.ClearWindow("FrmClanMarkManagePopup");
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the marks");
        Assert.NotEmpty(ms_ClanMarkList);
    }

    /// <summary>
    /// Logs in and waits for the clan screen, then for the lock to go, since the screen can be up
    /// before its data has come.
    /// </summary>
    void OpenClan(SeededAccount own)
    {
        player.LogInAs(own);
        player.Click("Clan_Btn");
        player.WaitForScreen(GameState.ClanMain);
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the clan");
    }

    /// <summary>
    /// Counts only the rows active in the tree, from 0, and returns the row's select button.
    /// ElementAt throws when the panel has fewer active rows than the place asks for.
    /// </summary>
    Node Mark<T>(string panel, int place)
        where T : ViewPart =>
        player
            .WaitFor($"FrmClanMarkManagePopup/{panel}")
            .GetAllBelow<T>()
            .Where(row => row.Node.ActiveInTree)
            .ElementAt(place)
            .Node.Require("Select_Btn");
}
