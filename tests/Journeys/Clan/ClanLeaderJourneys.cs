/*
 * Plays the clan leaders' window in three journeys: a boss who uses every tab and then gives up
 * the post, a manager with narrower powers, and a boss whose requests are turned back. Each seeds
 * its clan in one backend transaction before logging in, then acts through the window and compares
 * the screen and ms_ClanMemberList with the server's records. The order inside a journey matters,
 * since member counts and positions carry over from one step to the next. The helpers at the end
 * find a member's or an applicant's row by nickname in the panel that is showing.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The boss runs the clan: positions, an expulsion, the settings, the applications, and at last a hand-over.</summary>
public sealed class ClanLeaderJourneys(Journey journey, Player player)
{
    /// <summary>
    /// Walks through the tabs in an order that builds on itself: Wren's promotion supplies the line
    /// looked for in the record tab, and the hand-over comes last because it takes the window away
    /// from the player.
    /// </summary>
    [Journey]
    public void TheBossNamesExpelsSetsAcceptsAndHandsOver()
    {
        var own = ClanListJourneys.ClanVeteran(player.Backend);
        var (wren, lark) = (player.Backend.SeedBeginner("Wren"), player.Backend.SeedBeginner("Lark"));
        var (finch, robin) = (player.Backend.SeedBeginner("Finch"), player.Backend.SeedBeginner("Robin"));
        var clanIdx = player.Backend.Transact(call =>
        {
            // The player is listed first and so is the boss. The 2 is the join type that takes
            // applications, which the settings step later changes to 1.
            var clan = call.FoundClan(
                "Kites",
                2,
                call.FindAccount(own.UserIdx)!,
                call.FindAccount(wren.UserIdx)!,
                call.FindAccount(lark.UserIdx)!
            );
            foreach (var applicant in new[] { finch, robin })
            {
                // An application lives in two places, the clan's Applicants and the account's
                // ClanApplications. Both are filled here so that accepting and refusing find a
                // matching pair.
                clan.Applicants.Add(new() { UserIdx = applicant.UserIdx, At = call.Now });
                call.FindAccount(applicant.UserIdx)!.ClanApplications.Add(clan.Record.clan_idx);
            }
            return clan.Record.clan_idx;
        });
        player.LogInAs(own);
        player.Click("Clan_Btn");
        player.WaitForScreen(GameState.ClanMain);
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the clan");
        player.Click("ClanDataBtn");
        player.WaitFor("FrmClanManageBossPopup");
        player.SeesNoRowCutOnceTheListsRest();
        player.Sees("3 / 12");

        player.Click("ClanManagment_Btn");
        player.Sees(Texts.ClanModeManage);
        player.Shot("clan-boss-members");
        player.Click(RowOf("Wren").Require("Appoint_Btn"));
        player.WaitFor("FrmClanPositionPopup");
        player.Shot("clan-position");
        player.Click("Manager_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.WaitUntilGone("FrmClanPositionPopup");
        Assert.Equal(ClanPositionType.Manager, Position(clanIdx, wren));
        // The client's own list must change too, without a new login. Wren stands at index 1,
        // right behind the boss.
        Assert.Equal((int)ClanPositionType.Manager, ms_ClanMemberList[1].position);

        player.Click("ClanManagment_Btn");
        player.Click(RowOf("Lark").Require("Deport_Btn"));
        player.Click("FrmPopupYesNo/Okay_Btn");
        // Three members less Lark leaves two; the acceptance below counts on from this number.
        journey.Until(() => ms_ClanMemberList.Count == 2, 10, "the expulsion");
        // A clan_idx of 0 means that the account belongs to no clan.
        Assert.Equal(0, player.Backend.Read(lark, call => call.Account.Info.clan_idx));

        player.Click("Tab02_Btn");
        player.Click("Revise_Btn");
        player.Type("ClanNotice_Input", "Rally at dusk.");
        // Next_Btn raises the level limit by one, here from 1 to 2, just as two presses give Lv.3
        // when a clan is founded. Nothing is stored before Okey_Btn.
        player.Click("Next_Btn");
        player.Click("Join_On_Btn");
        player.Shot("clan-boss-settings");
        player.Click("Okey_Btn");
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the three steps");
        Assert.True(player.IsShown("Revise_Btn"), "back in view mode");
        var record = player.Backend.Read(own, call => call.FindClan(clanIdx)!.Record);
        // The notice, the level limit of 2 and the join type are all saved by the one press.
        // Join_On_Btn turned type 2, by application, into type 1, open to all.
        Assert.Equal(("Rally at dusk.", 2, 1), (record.notice, record.join_level, record.join_type));

        player.Click("Tab04_Btn");
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the applications");
        player.Sees("2 / 30");
        player.Shot("clan-boss-applications");
        player.Click(ApplicationOf("Finch").Require("Okay_Btn"));
        // Two members and Finch make three. The wait also keeps the refusal below from starting
        // before the acceptance has come through.
        journey.Until(() => ms_ClanMemberList.Count == 3, 10, "the new member");
        player.Click(ApplicationOf("Robin").Require("Refusal_Btn"));
        // The acceptance and the refusal each take one application off the list, so 2 / 30 ends at
        // 0 / 30.
        player.Sees("0 / 30");
        Assert.Equal(clanIdx, player.Backend.Read(finch, call => call.Account.Info.clan_idx));
        // A refusal must clear the applicant's own list as well as the clan's, or Robin would
        // still appear to be waiting.
        Assert.Empty(player.Backend.Read(robin, call => call.Account.ClanApplications));

        player.Click("Tab03_Btn");
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the record");
        // This line comes from the promotion made earlier in this journey: Wren moved from member
        // to officer.
        player.Sees(Str(Texts.ClanRecordMoved, "Wren", Str(Texts.ClanMember), Str(Texts.ClanOfficer)));
        player.Shot("clan-boss-record");
        player.SeesNoRowCutOnceTheListsRest();

        player.Click("Tab01_Btn");
        player.Click("ClanManagment_Btn");
        player.Click(RowOf("Wren").Require("Appoint_Btn"));
        player.Click("Boss_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        // Giving the post away closes the leaders' window by itself, since the player no longer
        // has the right to it.
        player.WaitUntilGone("FrmClanManageBossPopup");
        // The former boss drops to an ordinary member and not to manager.
        Assert.Equal(ClanPositionType.Normal, ms_ClanMyPosition);
        Assert.Equal(ClanPositionType.Boss, Position(clanIdx, wren));
        // The same button now opens FrmClanManagementPopup, the window for ordinary members, where
        // it opened FrmClanManageBossPopup before.
        player.Click("ClanDataBtn");
        player.WaitFor("FrmClanManagementPopup");
        player.SeesNoRowCutOnceTheListsRest();
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// A manager gets the same window as the boss but may do less: the position buttons are
    /// disabled, the boss cannot be expelled, another manager is refused after the question, and
    /// only the ordinary member really goes.
    /// </summary>
    [Journey]
    public void AManagerRunsTheClanButNamesNoPositions()
    {
        var own = ClanListJourneys.ClanVeteran(player.Backend);
        var (kestrel, wren) = (player.Backend.SeedBeginner("Kestrel"), player.Backend.SeedBeginner("Wren"));
        var tern = player.Backend.SeedBeginner("Tern");
        player.Backend.Transact(call =>
        {
            var clan = call.FoundClan(
                "Kites",
                1,
                call.FindAccount(kestrel.UserIdx)!,
                call.FindAccount(own.UserIdx)!,
                call.FindAccount(wren.UserIdx)!,
                call.FindAccount(tern.UserIdx)!
            );
            // Founding makes one boss and otherwise ordinary members, so both managers are
            // appointed by hand, before the login that loads the player's position.
            clan.Member(own.UserIdx)!.Position = ClanPositionType.Manager;
            clan.Member(tern.UserIdx)!.Position = ClanPositionType.Manager;
        });
        player.LogInAs(own);
        player.Click("Clan_Btn");
        player.WaitForScreen(GameState.ClanMain);
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the clan");
        Assert.Equal(ClanPositionType.Manager, ms_ClanMyPosition);
        player.Click("ClanDataBtn");
        player.WaitFor("FrmClanManageBossPopup");
        player.SeesNoRowCutOnceTheListsRest();
        player.Click("ClanManagment_Btn");
        // The button is hidden on the boss's row, whereas on another manager's row it shows and
        // the refusal comes after the question.
        Assert.False(RowOf("Kestrel").Require("Deport_Btn").ActiveInTree, "the boss cannot be expelled");
        player.Click(RowOf("Kestrel").Require("Appoint_Btn"));
        player.WaitFor("FrmClanPositionPopup");
        // The position window still opens for a manager, so each of its four buttons has to be
        // checked for being disabled.
        foreach (var button in new[] { "Boss_Btn", "Manager_Btn", "Elite_Btn", "Normal_Btn" })
            Assert.False(
                player.WaitFor($"FrmClanPositionPopup/{button}").Get<Button>()!.Enabled,
                $"{button} is the boss's"
            );
        player.Shot("clan-position-manager");
        player.Click("FrmClanPositionPopup/Close_Btn");
        player.WaitUntilGone("FrmClanPositionPopup");
        // A manager may not expel another manager: nothing is sent.
        player.Click(RowOf("Tern").Require("Deport_Btn"));
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.Sees(Texts.ClanNoPower);
        player.Click("FrmPopup/Okay_Btn");
        // Read through Tern's own account and clan, so this holds only if Tern is still a member
        // and still a manager.
        Assert.Equal(
            ClanPositionType.Manager,
            player.Backend.Read(tern, call => call.FindClan(call.Account.Info.clan_idx)!.Member(tern.UserIdx)!.Position)
        );
        player.Click(RowOf("Wren").Require("Deport_Btn"));
        player.Click("FrmPopupYesNo/Okay_Btn");
        // Four members less Wren leaves three. The failed attempt on Tern must not have changed
        // the count.
        journey.Until(() => ms_ClanMemberList.Count == 3, 10, "the expulsion");
        player.Click("FrmClanManageBossPopup/Close_Btn");
        player.WaitUntilGone("FrmClanManageBossPopup");
        player.Sees("3 / 12");
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// Collects what is turned back: a position already held, a repeated friend request, a bad
    /// notice and an acceptance into a full clan. After each refusal the notice is closed, since
    /// the journey goes on in the same window.
    /// </summary>
    [Journey]
    public void TheLeadersWindowTurnsBackWhatCannotBeDone()
    {
        var own = ClanListJourneys.ClanVeteran(player.Backend);
        // The player and these eleven fill the clan to 12 / 12, which the last step needs. The
        // names run from Kite01 to Kite11, so kites[0] is Kite01 and kites[1] is Kite02.
        var kites = Enumerable.Range(1, 11).Select(n => player.Backend.SeedBeginner($"Kite{n:00}")).ToList();
        var finch = player.Backend.SeedBeginner("Finch");
        var clanIdx = player.Backend.Transact(call =>
        {
            var clan = call.FoundClan(
                "Kites",
                2,
                [call.FindAccount(own.UserIdx)!, .. kites.Select(kite => call.FindAccount(kite.UserIdx)!)]
            );
            // Kite01 starts as manager so that naming it manager again asks for the position it
            // already holds.
            clan.Member(kites[0].UserIdx)!.Position = ClanPositionType.Manager;
            clan.Applicants.Add(new() { UserIdx = finch.UserIdx, At = call.Now });
            call.FindAccount(finch.UserIdx)!.ClanApplications.Add(clan.Record.clan_idx);
            return clan.Record.clan_idx;
        });
        player.LogInAs(own);
        player.Click("Clan_Btn");
        player.WaitForScreen(GameState.ClanMain);
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the clan");
        player.Click("ClanDataBtn");
        player.WaitFor("FrmClanManageBossPopup");
        player.SeesNoRowCutOnceTheListsRest();
        player.Sees("12 / 12");

        // The position a member holds already is not asked for.
        player.Click("ClanManagment_Btn");
        player.Click(RowOf("Kite01").Require("Appoint_Btn"));
        player.Click("Manager_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.Sees(Texts.ClanPositionSame);
        player.Click("FrmPopup/Okay_Btn");
        player.Click("FrmClanPositionPopup/Close_Btn");
        player.WaitUntilGone("FrmClanPositionPopup");

        // A second friend request to the same member is not sent.
        player.Click("ClanManagment_Btn");
        player.Click(RowOf("Kite02").Require("Friendadd_Btn"));
        player.Sees(Texts.ClanFriendRequestSent);
        journey.Seconds(3.5f);
        player.Click(RowOf("Kite02").Require("Friendadd_Btn"));
        player.Sees(Texts.FriendRequestPending);
        // The server must hold one request after two presses, which shows that the second was
        // stopped on the way.
        Assert.Single(player.Backend.Read(kites[1], call => call.Account.ReceivedFriendRequests));

        // A notice too long or empty is not saved.
        player.Click("Tab02_Btn");
        player.Click("Revise_Btn");
        // One character over the limit, the shortest notice that must be refused.
        player.Type("ClanNotice_Input", new string('a', ClanRules.MaxNoticeLength + 1));
        player.Click("Okey_Btn");
        player.Sees(Texts.ClanNoticeTooLong);
        player.Shot("clan-boss-notice-too-long");
        player.Click("FrmPopup/Okay_Btn");
        player.Type("ClanNotice_Input", "");
        player.Click("Okey_Btn");
        player.Sees(Texts.ClanNoticeEmpty);
        player.Click("FrmPopup/Okay_Btn");
        // Cancelling drops the edited text and shows the stored notice again, the welcome that
        // founding the clan wrote. The server's record is checked too, so neither refused notice
        // got through.
        player.Click("Cancel_Btn");
        player.Sees("Welcome to Kites.");
        Assert.Equal("Welcome to Kites.", player.Backend.Read(own, call => call.FindClan(clanIdx)!.Record.notice));

        // A full clan takes nobody: the server refuses, and the application stays.
        journey.Expect("ClanMemberRaegisterApply recv Error: 2026");
        player.Click("Tab04_Btn");
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the applications");
        player.Click(ApplicationOf("Finch").Require("Okay_Btn"));
        player.Sees(Texts.ClanIsFull);
        player.Click("FrmPopup/Okay_Btn");
        // The refused application is still counted, Finch still has no clan, and the client's
        // member list stays at twelve.
        player.Sees("1 / 30");
        Assert.Equal(0, player.Backend.Read(finch, call => call.Account.Info.clan_idx));
        Assert.Equal(12, ms_ClanMemberList.Count);

        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// Reads the position from the server and not from the client's list. The member must belong to
    /// the clan, or there is no entry to read.
    /// </summary>
    ClanPositionType Position(int clanIdx, SeededAccount member) =>
        player.Backend.Read(member, call => call.FindClan(clanIdx)!.Member(member.UserIdx)!.Position);

    /// <summary>
    /// Finds a row of the member tab, so that tab must be the one showing.
    /// </summary>
    Node RowOf(string nickname) => Row<zorGUI_ClanManagement_User_ListItem>("Page_01_Panel", nickname);

    /// <summary>
    /// Finds a row of the applications tab; callers first wait for the lock to go, so that the list
    /// has arrived.
    /// </summary>
    Node ApplicationOf(string nickname) => Row<zorGUI_ClanManageBoss_ApplyUser_ListItem>("Page_04_Panel", nickname);

    /// <summary>
    /// WaitFor waits for the panel but not for its rows, and First throws if no active row has the
    /// nickname. The nickname must match exactly. The row is looked up afresh at each call, so
    /// callers do not hold on to a node from a list that has since been refilled.
    /// </summary>
    Node Row<T>(string panel, string nickname)
        where T : ViewPart =>
        player
            .WaitFor($"FrmClanManageBossPopup/{panel}")
            .GetAllBelow<T>()
            .First(row => row.Node.ActiveInTree && row.Node.Require<Label>("Name_label").Text == nickname)
            .Node;
}
