/*
 * Follows a player without a clan through the clan list window: applying and withdrawing, joining,
 * searching, sorting, the ranking and founding a clan. Each journey seeds its clans in the
 * backend, logs in as a veteran for whom clans are open, opens the list through OpenClanList and
 * then compares rows, client lists and server records. Two join types steer the outcome: a clan of
 * type 1 takes the player in at once, one of type 2 records an application. ClanVeteran is also
 * the starting point of the other clan journeys. RowOf serves both the join tab and the ranking
 * tab.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>A player without a clan looks for one: applies to one, withdraws, joins another, or founds a clan.</summary>
public sealed class ClanListJourneys(Journey journey, Player player)
{
    /// <summary>
    /// Goes the long way round on purpose: the application to Owls has to be withdrawn and the
    /// search left again before the player joins Kites, which ends the life without a clan.
    /// </summary>
    [Journey]
    public void APlayerAppliesWithdrawsAndJoinsAnOpenClan()
    {
        var own = ClanVeteran(player.Backend);
        var (kestrel, heron) = (player.Backend.SeedBeginner("Kestrel"), player.Backend.SeedBeginner("Heron"));
        player.Backend.Edit(
            own,
            call =>
            {
                // Kites is open to all with type 1 and Owls takes applications with type 2, so the
                // same two buttons lead to different results below.
                call.FoundClan("Kites", 1, call.FindAccount(kestrel.UserIdx)!);
                call.FoundClan("Owls", 2, call.FindAccount(heron.UserIdx)!);
            }
        );
        player.LogInAs(own);
        OpenClanList();
        player.Sees("Kites");
        player.Sees("Owls");
        player.Shot("clan-list");

        player.Click(RowOf("Owls").Require("Join_Btn"));
        player.WaitFor("FrmClanJoinPopup");
        player.Sees("Welcome to Owls.");
        player.Click("Tip_Btn");
        player.WaitFor("FrmClanTipPopup");
        player.SeesNoRowCutOnceTheListsRest();
        player.Sees("Heron");
        player.Shot("clan-members-of-another");
        player.Click("FrmClanTipPopup/Close_Btn");
        player.Shot("clan-join");
        player.Click("FrmClanJoinPopup/Okay_Btn");
        player.WaitUntilGone("FrmClanJoinPopup");
        // For a clan of type 2 the confirmation only files an application: the window closes and
        // the row's label changes, but the player stays in the list.
        Assert.Equal(Str(Texts.ClanApplied), RowOf("Owls").Require<Label>("Join_Label").Text);
        // The client's list of applications must equal the server's, and hold exactly the one just
        // made.
        Assert.Equal(ms_ClanRegisterList, player.Backend.Read(own, call => call.Account.ClanApplications));
        Assert.Single(ms_ClanRegisterList);

        // On a row already applied to, the same button asks about withdrawing instead of opening
        // the join window.
        player.Click(RowOf("Owls").Require("Join_Btn"));
        player.Sees(Texts.ClanWithdrawQuestion);
        player.Click("FrmPopupYesNo/Okay_Btn");
        journey.Until(() => ms_ClanRegisterList.Count == 0, 10, "the withdrawal");
        Assert.Empty(player.Backend.Read(own, call => call.Account.ClanApplications));

        // Sorting by another column first makes the next press of Array01_Btn01 a fresh choice,
        // which sorts upwards: Kites, Owls. Pressing it again turns the order round: Owls, Kites.
        player.Click("Array01_Btn02");
        player.Click("Array01_Btn01");
        Assert.Equal(["Kites", "Owls"], ms_ClanJoinList.Select(clan => clan.name));
        player.Click("Array01_Btn01");
        Assert.Equal(["Owls", "Kites"], ms_ClanJoinList.Select(clan => clan.name));
        player.Type("Search_Input", "Nobody");
        player.Click("Search_Btn");
        player.Sees(Texts.ClanNameUnknown);
        player.Click("FrmPopup/Okay_Btn");
        // Typed in lower case to show that the search ignores case: "owls" finds Owls.
        player.Type("Search_Input", "owls");
        player.Click("Search_Btn");
        journey.Until(() => ms_ClanSearchList.Count == 1, 10, "the search");
        player.Sees("Owls");
        player.DoesNotSee("Kites");
        // A refresh pressed too soon is put off with a notice, as the paging journey shows on the
        // ranking tab, so some time passes first.
        journey.Seconds(2);
        player.Click("Refresh_Btn");
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the next clans");
        // The refresh leaves the search result behind, so the clan that the search had hidden is
        // back.
        player.Sees("Kites");

        player.Click("Tab02_Btn");
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the ranking");
        player.Sees("Kestrel");
        player.Shot("clan-ranking-tab");
        player.Click("Tab01_Btn");

        player.Click(RowOf("Kites").Require("Join_Btn"));
        player.Click("FrmClanJoinPopup/Okay_Btn");
        // A clan of type 1 needs no approval: the same confirmation that filed an application
        // before now leads straight to the clan's screen.
        player.WaitForScreen(GameState.ClanMain);
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the clan");
        player.Sees("Kites");
        // Kestrel and the player make two members.
        player.Sees("2 / 12");
        Assert.Equal(ClanPositionType.Normal, ms_ClanMyPosition);
        player.Shot("clan-main");
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// The game's own server's clans were made this week and have no earlier rank to have moved from: their rows read a
    /// grey dash under the rank. A clan that was 5th last week and is 2nd now reads a green ▲3. The change stands
    /// under the rank, clear of it.
    /// </summary>
    [Journey]
    public void TheRankingSaysHowFarEachClanMoved()
    {
        // Set before the backend is first used. The journey seeds no clan itself; those it looks
        // for come with this option.
        journey.ServerOptions = journey.ServerOptions with { ResidentPilots = true };
        var own = player.LogInAs(ClanVeteran(player.Backend));
        OpenClanList();
        player.Click("Tab02_Btn");
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the ranking");
        player.Sees("Iron Kites");
        foreach (var clan in new[] { "Iron Kites", "Dust Vipers", "Night Lanterns" })
        {
            Assert.Equal("-", ChangeOf(clan).Text);
            Assert.Equal(GetLabelColorByColorType(ColorType.Gray), ChangeOf(clan).Color);
            TheChangeStandsClearOfTheRank(clan);
        }
        player.Shot("clan-ranking-changes");

        // Dust Vipers stands second, so an earlier rank of 5 gives a rise of 5 - 2 = 3.
        player.Backend.Edit(
            own,
            call => call.Documents.All<Clan>().First(clan => clan.Record.name == "Dust Vipers").Record.pre_rank = 5
        );
        // Leaving the tab and coming back loads the ranking again; the edit on the server does not
        // reach the open list by itself.
        player.Click("Tab01_Btn");
        player.Click("Tab02_Btn");
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the ranking");
        journey.Until(() => ChangeOf("Dust Vipers").Text == "▲3", 10, "the clan's rise");
        Assert.Equal(Str(Texts.ArenaRanking, 2), RowOf("Dust Vipers").Require<Label>("ClanRank_Label").Text);
        Assert.Equal(GetLabelColorByColorType(ColorType.Green), ChangeOf("Dust Vipers").Color);
        TheChangeStandsClearOfTheRank("Dust Vipers");
        player.Shot("clan-ranking-rise");
    }

    /// <summary>
    /// Looks the row up at each call, so it can be polled while the ranking is being loaded again.
    /// </summary>
    Label ChangeOf(string clan) => RowOf(clan).Require<Label>("ChangeRank_Label");

    /// <summary>The rank's text meets neither the change's text nor the crown or medal above it.</summary>
    void TheChangeStandsClearOfTheRank(string clan)
    {
        var row = RowOf(clan);
        var rank = row.Require<Label>("ClanRank_Label");
        // The two texts belong to different nodes, so both boxes are converted out of their own
        // node's coordinates before they are compared. TextBox is used because only the drawn text
        // matters, not the label's whole area.
        var rankText = rank.Node.Convert(rank.TextBox, to: null);
        var change = ChangeOf(clan);
        Assert.True(
            rankText.Intersect(change.Node.Convert(change.TextBox, to: null)).IsEmpty,
            $"{clan}'s change {change.Node.Convert(change.TextBox, to: null)} lies over its rank {rankText}"
        );
        // A row carries marks for all three places and shows at most the fitting one, so hidden
        // marks are passed over; their boxes would say nothing about what the player sees.
        foreach (var place in new[] { 1, 2, 3 })
            if (row.Require<Widget>($"{place}_Deco") is { Node.ActiveInTree: true } decoration)
                Assert.True(
                    rankText.Intersect(decoration.Node.Convert(decoration.Box, to: null)).IsEmpty,
                    $"{clan}'s mark of place {place} lies over its rank"
                );
    }

    /// <summary>
    /// Sends the founding form off too early several times and answers one complaint at a time: no
    /// name, a name with a forbidden character, no mark. Then come two refusals by the server, and
    /// at last the founding itself with nothing typed again.
    /// </summary>
    [Journey]
    public void APlayerFoundsAClanWithAMarkOfTheirChoice()
    {
        var kestrel = player.Backend.SeedBeginner("Kestrel");
        // Takes the name Kites, which the form later asks for in vain.
        player.Backend.Edit(kestrel, call => call.FoundClan("Kites", 1, call.Account));
        var own = player.LogInAs(ClanVeteran(player.Backend));
        var gold = GetCharacterByType(ms_LastSelect_CharacterID)!.gold;
        OpenClanList();
        player.Click("Tab03_Btn");
        player.Click("Create_Btn");
        player.Sees(Texts.ClanNameEmpty);
        player.Click("FrmPopup/Okay_Btn");
        // The space makes this name fail the check on characters; IronGull, without it, passes and
        // the next complaint is the missing mark.
        player.Type("ClanName_Input", "Iron Gulls");
        player.Type("ClanNotice_Input", "We fly at dawn.");
        player.Click("Create_Btn");
        player.Sees(Texts.NicknameCharacters);
        player.Click("FrmPopup/Okay_Btn");
        player.Type("ClanName_Input", "IronGull");
        player.Click("Create_Btn");
        player.Sees(Texts.ClanChooseMark);
        player.Click("FrmPopup/Okay_Btn");

        // No symbol is worn before the first choice.
        journey.Expect("aClanMark is Null or SymbolId is InCorrect");
        player.Click("MarkChange_Btn");
        player.WaitFor("FrmClanMarkManagePopup");
        player.SeesNoRowCutOnceTheListsRest();
        // Applying with nothing chosen is refused and leaves the window open for the choice.
        player.Click("FrmClanMarkManagePopup/MarkApply_Btn");
        player.Sees(Texts.ClanChooseMark);
        player.Click("FrmPopup/Okay_Btn");
        // The place counts from zero, so 1 picks the second row of each panel. These choices come
        // back as skin 102 and symbol 202 in the stored record.
        player.Click(MarkRow<zorGUI_Clan_MarkSkin_ListItem>("Panel_01", 1).Require("Select_Btn"));
        player.Click(MarkRow<zorGUI_Clan_MarkSymbol_ListItem>("Panel_02", 1).Require("Select_Btn"));
        player.Shot("clan-mark-founding");
        player.Click("FrmClanMarkManagePopup/MarkApply_Btn");
        player.WaitUntilGone("FrmClanMarkManagePopup");
        // Two presses raise the level limit from 1 to 3.
        player.Click("Next_Btn");
        player.Click("Next_Btn");
        Assert.Equal("Lv.3", player.TextOf("Lev_Limit_Label"));
        // Switches open joining off, which is stored as join type 2.
        player.Click("Join_Off_Btn");
        // The price is a plain number.
        Assert.Equal($"{zorTableCommon.Instance.m_ClanCreatePrice}", player.TextOf("CreatePrice_Label"));
        player.Shot("clan-create");

        // The server's refusals keep the form as it was.
        player.Type("ClanName_Input", "Kites");
        journey.Expect("ClanCreate recv Error: 2009");
        player.Click("Create_Btn");
        player.Sees(Texts.ClanNameTaken);
        player.Click("FrmPopup/Okay_Btn");
        player.WaitUntilGone(ViewNames.Lock);
        // The free name goes back in first, so that the refusal planned next can only be about the
        // gold.
        player.Type("ClanName_Input", "IronGull");
        // The refusal is planned on the server's side, so the player need not really be short of
        // gold. It is used up by one request: the next press of Create_Btn goes through.
        journey.Servers.Faults.Plan("/clan/create", new Fault.Refuse(HttpResponse.ResultCodeType.LACK_GOLD));
        journey.Expect("ClanCreate recv Error: 90002");
        player.Click("Create_Btn");
        player.Sees(Texts.LackOfGold);
        player.Click("FrmPopup/Okay_Btn");
        player.WaitUntilGone(ViewNames.Lock);
        // After both refusals the player has no clan and has paid nothing.
        Assert.Equal((0, gold), (ms_Userinfo.clan_idx, GetCharacterByType(ms_LastSelect_CharacterID)!.gold));
        Assert.Equal("Lv.3", player.TextOf("Lev_Limit_Label"));

        // Pressed with no further input, so the record checked below proves that the name, limit,
        // join type and mark all outlived the refusals.
        player.Click("Create_Btn");
        player.WaitUntilGone("FrmClanListPopup");

        Assert.NotEqual(0, ms_Userinfo.clan_idx);
        // The price is taken once, although the button was pressed for the server three times.
        Assert.Equal(
            gold - zorTableCommon.Instance.m_ClanCreatePrice,
            GetCharacterByType(ms_LastSelect_CharacterID)!.gold
        );
        var record = player.Backend.Read(own, call => call.FindClan(call.Account.Info.clan_idx)!.Record);
        Assert.Equal(
            ("IronGull", 3, 2, 102, 202),
            (record.name, record.join_level, record.join_type, record.skin, record.symbol)
        );
        // With a clan, this button leads to the clan's own screen and no longer to the list.
        player.Click("Clan_Btn");
        player.WaitForScreen(GameState.ClanMain);
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the clan");
        player.Sees("IronGull");
        Assert.Equal(ClanPositionType.Boss, ms_ClanMyPosition);
        player.Shot("clan-main-founded");
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// Two obstacles are met at different points: the level limit stops the player before the join
    /// window opens, the wait after leaving a clan only once the join is confirmed.
    /// </summary>
    [Journey]
    public void ALevelLimitAndARecentLeaveHoldThePlayerBack()
    {
        var own = ClanListJourneys.ClanVeteran(player.Backend);
        var (kestrel, heron) = (player.Backend.SeedBeginner("Kestrel"), player.Backend.SeedBeginner("Heron"));
        player.Backend.Transact(call =>
        {
            // The limit lies above the veteran's level. The row then shows Lv.40 where it would
            // otherwise offer to join.
            call.FoundClan("Kites", 1, call.FindAccount(kestrel.UserIdx)!).Record.join_level = 40;
            call.FoundClan("Owls", 1, call.FindAccount(heron.UserIdx)!);
            call.FindAccount(own.UserIdx)!.ClanLeftAt = call.Now - TimeSpan.FromHours(2);
        });
        player.LogInAs(own);
        OpenClanList();
        Assert.Equal("Lv.40", RowOf("Kites").Require<Label>("Join_Label").Text);
        player.Click(RowOf("Kites").Require("Join_Btn"));
        player.Sees(Texts.ClanLevelTooLow);
        Assert.False(player.IsShown("FrmClanJoinPopup"));

        player.Click(RowOf("Owls").Require("Join_Btn"));
        player.Click("FrmClanJoinPopup/Okay_Btn");
        player.Sees(Texts.ClanRejoinWait);
        // The wait lasts 24 hours and two have passed. Moments have gone by since the seeding, so
        // slightly less than 22 hours remain, told as 21 hours and 59 minutes.
        player.Sees(Str(Texts.ClanWaitHours, 21, 59));
        player.Shot("clan-rejoin-wait");
        Assert.Equal(0, ms_Userinfo.clan_idx);

        // Less than an hour to go: the wait is told in minutes.
        player.Click("FrmPopup/Okay_Btn");
        player.Click("FrmClanJoinPopup/Close_Btn");
        player.Click("FrmClanListPopup/Close_Btn");
        player.WaitUntilGone("FrmClanListPopup");
        // Of the 24 hours, 23 and a half are now over, which leaves about 30 minutes. The list was
        // closed before this edit and is opened again after it.
        player.Backend.Edit(own, call => call.Account.ClanLeftAt = call.Now - TimeSpan.FromMinutes(23 * 60 + 30));
        OpenClanList();
        player.Click(RowOf("Owls").Require("Join_Btn"));
        player.Click("FrmClanJoinPopup/Okay_Btn");
        player.Sees(Texts.MinutesLeft);
        player.DoesNotSee(Texts.ClanWaitHours);
        Assert.Equal(0, ms_Userinfo.clan_idx);
    }

    /// <summary>
    /// Checks that the list on screen and the list being sorted stay the same one. Terns tells them
    /// apart: it is in the join list but in neither search result.
    /// </summary>
    [Journey]
    public void AFullClanTurnsThePlayerAwayAndAnApplicationFromASearchBringsTheJoinListBack()
    {
        var own = ClanVeteran(player.Backend);
        // Twelve members fill a clan, so there is no place for the player in Kites.
        var kites = Enumerable.Range(1, 12).Select(n => player.Backend.SeedBeginner($"Kite{n:00}")).ToList();
        var (heron, tern) = (player.Backend.SeedBeginner("Heron"), player.Backend.SeedBeginner("Tern"));
        player.Backend.Transact(call =>
        {
            call.FoundClan("Kites", 1, [.. kites.Select(kite => call.FindAccount(kite.UserIdx)!)]);
            call.FoundClan("Owls", 2, call.FindAccount(heron.UserIdx)!);
            call.FoundClan("Terns", 1, call.FindAccount(tern.UserIdx)!);
        });
        player.LogInAs(own);
        OpenClanList();
        player.Sees("Terns");
        // The join list leaves out a clan that is full, which is why the journey has to search for
        // it.
        player.DoesNotSee("Kites");

        // A full clan is found by its name, and the server turns the player away with a notice and no error.
        Search("Kites");
        player.Sees("(12/12)");
        player.Click(RowOf("Kites").Require("Join_Btn"));
        player.Click("FrmClanJoinPopup/Okay_Btn");
        player.Sees(Texts.ClanFull);
        player.Click("FrmPopup/Okay_Btn");
        player.Click("FrmClanJoinPopup/Close_Btn");
        Assert.Equal(0, ms_Userinfo.clan_idx);

        // Applying from a search result puts the join list back, and a sort then sorts that list.
        Search("Owls");
        player.DoesNotSee("Terns");
        player.Click(RowOf("Owls").Require("Join_Btn"));
        player.Click("FrmClanJoinPopup/Okay_Btn");
        player.WaitUntilGone("FrmClanJoinPopup");
        player.Sees("Terns");
        // Sorting the leftover search result instead would make Terns vanish again, so seeing it
        // after the sort proves which list was sorted.
        player.Click("Array01_Btn01");
        player.Sees("Terns");
        Assert.Equal(Str(Texts.ClanApplied), RowOf("Owls").Require<Label>("Join_Label").Text);

        // The boss turned the application down meanwhile: withdrawing it forgets it here too, and says so.
        player.Backend.Edit(
            own,
            call =>
            {
                // Both sides of the application are removed, in the account and in the clan, while
                // the client still believes it is waiting.
                call.Account.ClanApplications.Clear();
                foreach (var clan in call.Documents.All<Clan>())
                    clan.Applicants.RemoveAll(applicant => applicant.UserIdx == own.UserIdx);
            }
        );
        journey.Expect("ClanRegisterCancel recv Error: 2024");
        player.Click(RowOf("Owls").Require("Join_Btn"));
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.Sees(Texts.ClanApplicationGone);
        player.Click("FrmPopup/Okay_Btn");
        // Although the server answers with an error, the client drops its stale entry and the row
        // offers to apply again.
        Assert.Empty(ms_ClanRegisterList);
        Assert.Equal(Str(Texts.ClanApply), RowOf("Owls").Require<Label>("Join_Label").Text);

        // A withdrawal made from a search result puts the join list back as well, and a sort then sorts that list.
        player.Click(RowOf("Owls").Require("Join_Btn"));
        player.Click("FrmClanJoinPopup/Okay_Btn");
        player.WaitUntilGone("FrmClanJoinPopup");
        Search("Owls");
        player.DoesNotSee("Terns");
        player.Click(RowOf("Owls").Require("Join_Btn"));
        player.Click("FrmPopupYesNo/Okay_Btn");
        journey.Until(() => ms_ClanRegisterList.Count == 0, 10, "the withdrawal");
        player.Sees("Terns");
        player.Click("Array01_Btn01");
        player.Sees("Terns");
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// Twelve clans make one full page of ten and a short one of two, the smallest case here that
    /// shows both loading more and stopping.
    /// </summary>
    [Journey]
    public void TheRankingTabLoadsAPageADragUntilAShortPage()
    {
        var own = ClanVeteran(player.Backend);
        var bosses = Enumerable.Range(1, 12).Select(n => player.Backend.SeedBeginner($"Boss{n:00}")).ToList();
        player.Backend.Transact(call =>
        {
            // Contributions fall from 100 for Clan01 to 89 for Clan12, so the ranking follows the
            // numbers in the names and the last clan is sure to be on the second page.
            foreach (var (place, boss) in bosses.Index())
                call.FoundClan($"Clan{place + 1:00}", 1, call.FindAccount(boss.UserIdx)!).Record.contribution_week =
                    100 - place;
        });
        player.LogInAs(own);
        OpenClanList();
        player.Click("Tab02_Btn");
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the first page");
        Assert.Equal(10, ms_ClanRankList.Count);
        player.Sees("Boss01");
        // Pressed right after the page arrived, so it is answered with a notice to wait and loads
        // nothing.
        player.Click("Refresh_Btn");
        player.Sees(Texts.WaitAMoment);
        player.Click("FrmPopup/Okay_Btn");

        // One drag may not reach the end of the list, so it is repeated, but six times at most. If
        // the page never comes, the loop ends and the count below fails instead of the journey
        // hanging.
        for (var pull = 0; pull < 6 && ms_ClanRankList.Count < 12; pull++)
        {
            player.Drag("Page_02_Panel", new(0, 250), 0.5f);
            journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the next page");
        }
        Assert.Equal(12, ms_ClanRankList.Count);
        player.Sees("Clan12");

        // The second page came short: the end is reached and a further drag asks for nothing.
        journey.Seconds(2);
        player.Drag("Page_02_Panel", new(0, 250), 0.5f);
        Assert.False(player.IsShown(ViewNames.Lock), "no further page");
        Assert.Equal(12, ms_ClanRankList.Count);
        // Pressing the tab again starts the ranking over: the twelve loaded clans give way to the
        // first ten.
        player.Click("Tab02_Btn");
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the first page again");
        Assert.Equal(10, ms_ClanRankList.Count);
    }

    /// <summary>
    /// Waits for the answer and then for the name on screen, so it suits only searches that find a
    /// clan, with the name written as the clan writes it.
    /// </summary>
    void Search(string name)
    {
        player.Type("Search_Input", name);
        player.Click("Search_Btn");
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the search");
        player.Sees(name);
    }

    /// <summary>A veteran who has cleared the stage that opens the clans.</summary>
    public static SeededAccount ClanVeteran(Backend backend, string name = "Veteran") =>
        backend.Edit(
            backend.SeedVeteran(name),
            call =>
            {
                // The stage is looked up in the game's own table, so the seeding follows if
                // another stage comes to open the clans. The star goes to each character, so it
                // does not matter which one the player has selected.
                call.Table<zorTableStage>().GetStageLimitByDungeon(OpenContentsType.Clan, out var opener);
                foreach (var character in call.Account.Characters)
                    character.Stars[opener] = 1;
            }
        );

    /// <summary>
    /// The player must not be in a clan, since the same button otherwise leads to the clan's
    /// screen. Returns once the lock is gone, so rows can be looked up at once.
    /// </summary>
    void OpenClanList()
    {
        player.Click("Clan_Btn");
        player.WaitFor("FrmClanListPopup");
        player.SeesNoRowCutOnceTheListsRest();
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the clans");
    }

    /// <summary>
    /// Takes the active row with exactly this name on whichever tab is showing, and throws if there
    /// is none. Callers look it up again after each change to the list.
    /// </summary>
    Node RowOf(string clanName) =>
        player
            .WaitFor("FrmClanListPopup")
            .GetAllBelow<zorGUI_ClanList_ListItem>()
            .First(row => row.Node.ActiveInTree && row.Node.Require<Label>("ClanName_Label").Text == clanName)
            .Node;

    /// <summary>
    /// Counts only the active rows, from zero, and throws if the panel shows too few.
    /// </summary>
    Node MarkRow<T>(string panel, int place)
        where T : ViewPart =>
        player
            .WaitFor($"FrmClanMarkManagePopup/{panel}")
            .GetAllBelow<T>()
            .Where(row => row.Node.ActiveInTree)
            .ElementAt(place)
            .Node;
}
