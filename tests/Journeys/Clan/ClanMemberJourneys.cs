using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>An ordinary member looks at the clan's members, details and record, asks a clanmate to be a friend, and leaves.</summary>
public sealed class ClanMemberJourneys(Journey journey, Player player)
{
    [Journey]
    public void AMemberSeesTheClanAndLeavesIt()
    {
        var (own, wren) = OpenTheKites();
        player.Sees("3 / 12");
        player.Click("ClanBattleBtn");
        player.Sees(Str(Texts.ClanLevelNeeded, ClanRules.BattleLevel));
        Assert.Equal(GameState.ClanMain, zorMainSystem.CurrentState);
        player.Click("ClanRaidBtn");
        player.Sees(Texts.ZoneComingSoon);
        player.Click("FrmPopup/Okay_Btn");
        journey.Seconds(3);

        player.Click("ClanDataBtn");
        player.WaitFor("FrmClanManagementPopup");
        player.SeesNoRowCutOnceTheListsRest();
        Assert.Equal("Kestrel", ms_ClanMemberList[0].nickname);
        Assert.Equal((int)ClanPositionType.Boss, ms_ClanMemberList[0].position);
        player.Shot("clan-info-members");
        player.Click("Array01_Btn01");
        Assert.Equal("Veteran", ms_ClanMemberList[0].nickname);
        player.Click(RowOf("Wren").Require("Friendadd_Btn"));
        player.Sees(Texts.ClanFriendRequestSent);
        Assert.Contains(own.UserIdx, player.Backend.Read(wren, call => call.Account.ReceivedFriendRequests));
        // The request's notice goes by itself; until then it covers the clan's details and record.
        player.WaitUntilGone("FrmItemGetAlarmPopup");

        player.Click("Tab02_Btn");
        player.Sees("Welcome to Kites.");
        player.Shot("clan-info-details");
        player.Click("Tab03_Btn");
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the record");
        player.Sees(Str(Texts.ClanRecordWelcome, "Wren"));
        player.Shot("clan-info-record");

        player.Click("Tab02_Btn");
        player.Click("ClanLeave_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.WaitForScreen(GameState.Lobby);
        Assert.Equal(0, ms_Userinfo.clan_idx);
        Assert.Equal(0, player.Backend.Read(own, call => call.Account.Info.clan_idx));
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// A record row's profile keeps the lock up from the question through the change of screen until the profile has
    /// its records, so that no press reaches the clan's window or a half-filled profile meanwhile.
    /// </summary>
    [Journey]
    public void ARecordRowHoldsTheLockIntoTheProfile()
    {
        OpenTheKites();
        player.Click("ClanDataBtn");
        player.WaitFor("FrmClanManagementPopup");
        player.Click("Tab03_Btn");
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the record");
        var row = player
            .WaitFor("FrmClanManagementPopup")
            .GetAllBelow<zorGUI_ClanManagement_Record_ListItem>()
            .First(row => row.Node.ActiveInTree && row.Node.Require<Label>("Name_label").Text == "Wren")
            .Node;

        player.ReachesTheProfileUnderTheLock(row.Require("Formation_Btn"));
        Assert.Equal("Wren", ms_OtherUserNickName);
        player.Shot("clan-record-profile");
    }

    /// <summary>
    /// Founds the Kites, Kestrel at their head with the veteran and Wren, and opens the clan's window as the veteran.
    /// </summary>
    /// <summary>A refused list of collected donation steps leaves none of the last visit's counted.</summary>
    [Journey]
    public void ARefusedStepListForgetsTheLastOne()
    {
        OpenTheKites();
        ms_ClanDonateRewardList.Add(1);
        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.Lobby);
        journey.Expect("recv Error");
        journey.Servers.Faults.Plan("/clan/member/reward/list", new Fault.Refuse(HttpResponse.ResultCodeType.FAIL));
        player.Click("Clan_Btn");
        player.Sees(Texts.RequestRefused);
        player.Click("FrmPopup/Okay_Btn");
        player.WaitUntilGone(ViewNames.Lock);
        Assert.Empty(ms_ClanDonateRewardList);
    }

    (SeededAccount Own, SeededAccount Wren) OpenTheKites()
    {
        var own = ClanListJourneys.ClanVeteran(player.Backend);
        var (kestrel, wren) = (player.Backend.SeedBeginner("Kestrel"), player.Backend.SeedBeginner("Wren"));
        player.Backend.Transact(call =>
            call.FoundClan(
                "Kites",
                1,
                call.FindAccount(kestrel.UserIdx)!,
                call.FindAccount(own.UserIdx)!,
                call.FindAccount(wren.UserIdx)!
            )
        );
        player.LogInAs(own);
        player.Click("Clan_Btn");
        player.WaitForScreen(GameState.ClanMain);
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the clan");
        return (own, wren);
    }

    Node RowOf(string nickname) =>
        player
            .WaitFor("FrmClanManagementPopup/Page_01_Panel")
            .GetAllBelow<zorGUI_ClanManagement_User_ListItem>()
            .First(row => row.Node.ActiveInTree && row.Node.Require<Label>("Name_label").Text == nickname)
            .Node;
}
