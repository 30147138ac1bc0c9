using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>Several missions done at once by a claim in the mailbox: their toasts over the mailbox and the lobby.</summary>
public sealed class LobbyToastJourneys(Journey journey, Player player)
{
    const int StoryMode = (int)StageType.Dungeon_Episode;

    /// <summary>
    /// Six missions done by the time a mail is claimed: the mailbox's frame leaves no room beside it, so the toasts wait
    /// while it is open; once it is closed they come in their turn, none over the lobby's hero.
    /// </summary>
    [Journey]
    public void ToastsOfAMailClaimWaitForTheMailboxAndStandClearOfTheHero()
    {
        var account = player.Backend.SeedVeteran();
        player.Backend.Edit(account, call => call.SendMail(0, 0, UserAssetType.Gold, 0, 200));
        player.LogInAs(account);
        player.CountMission(account, MissionType.Stage_Clear, StoryMode, 3);
        player.CountMission(account, MissionType.Equipment_Enhance, 0, 1);
        player.CountMission(account, MissionType.Kill_Monsters, (int)MonsterType.NormalMonster, 60);
        journey.Until(() => m_NewCheckState_Mail == NewCheckState.None, 10, "the lobby's mail check");
        player.WatchesNoToastOverAFramedPopup();
        player.WatchesTheToastsKeepApart();
        player.WatchesTheToastsCrossNoFrame();
        player.Click("FrmTopMenu/Mail");
        player.WaitFor("FrmMailPopup");
        player.Click("Tab03_Btn");
        player.Click("Panel/Receive_Btn");
        player.DismissRewards();
        journey.Seconds(3);
        player.Shot("mail-toasts-waiting");
        player.Click("FrmMailPopup/Close_Btn");
        player.WaitUntilGone("FrmMailPopup");
        journey.Until(() => player.ToastsStanding > 0, 2, "the claim's toasts once the mailbox is closed");
        var hero = zorLobbyMain.Existing!.m_Lobby_CenterPlayer!.Node;
        // Those that find no room beside the others wait for it, and come in their turn.
        var (look, most) = (0, 0);
        for (; player.ToastsStanding > 0; look++)
        {
            most = Math.Max(most, player.ToastsStanding);
            player.SeesTheToastsClearOfWhatIsLookedAt([hero], []);
            player.Shot($"lobby-toasts-{look}");
            journey.Seconds(1);
        }
        Assert.True(most >= 2, $"at most {most} toasts stood at once over the lobby");
    }
}
