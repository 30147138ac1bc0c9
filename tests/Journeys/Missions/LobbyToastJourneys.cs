using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>Several missions done at once by a claim in the mailbox: their toasts over the mailbox and the lobby.</summary>
public sealed class LobbyToastJourneys(Journey journey, Player player)
{
    const int StoryMode = (int)StageType.Dungeon_Episode;

    /// <summary>
    /// Six missions done by the time a mail is claimed: the toasts come one by one where the mailbox has room for them,
    /// never over its title bar; once it is closed with three of them standing, none stands over the lobby's hero.
    /// </summary>
    [Journey]
    public void ToastsOfAMailClaimStandClearOfTheMailsTitleAndTheHero()
    {
        var account = player.Backend.SeedVeteran();
        player.Backend.Edit(account, call => call.SendMail(0, 0, UserAssetType.Gold, 0, 200));
        player.LogInAs(account);
        player.CountMission(account, MissionType.Stage_Clear, StoryMode, 3);
        player.CountMission(account, MissionType.Equipment_Enhance, 0, 1);
        player.CountMission(account, MissionType.Kill_Monsters, (int)MonsterType.NormalMonster, 60);
        journey.Until(() => m_NewCheckState_Mail == NewCheckState.None, 10, "the lobby's mail check");
        player.Click("FrmTopMenu/Mail");
        player.WaitFor("FrmMailPopup");
        player.Click("Tab03_Btn");
        player.Click("Panel/Receive_Btn");
        player.DismissRewards();
        int Standing() =>
            player.IsShown("FrmMissionCompletePopup/Grid")
                ? player.WaitFor("FrmMissionCompletePopup/Grid").Children.Length
                : 0;
        for (var look = 0; look < 8 && Standing() < 3; look++)
        {
            journey.Seconds(0.5f);
            if (Standing() == 0)
                continue;
            player.SeesTheToastsClearOfWhatIsLookedAt([], [MailTitle]);
            player.SeesTheToastsStandClearWhereTheyCan();
            player.Shot($"mail-toasts-{Standing()}");
        }
        Assert.True(Standing() >= 3, $"{Standing()} toasts stand over the mailbox");
        player.Click("FrmMailPopup/Close_Btn");
        player.WaitUntilGone("FrmMailPopup");
        var hero = zorLobbyMain.Existing!.m_Lobby_CenterPlayer!.Node;
        // Those that find no room beside the others wait for it, and come in their turn.
        for (var look = 0; Standing() > 0; look++)
        {
            player.SeesTheToastsClearOfWhatIsLookedAt([hero], []);
            player.Shot($"lobby-toasts-{look}");
            journey.Seconds(1);
        }
    }

    /// <summary>The mailbox's title bar, which names the window the player reads.</summary>
    const string MailTitle = "FrmMailPopup/_Frame/_Row";
}
