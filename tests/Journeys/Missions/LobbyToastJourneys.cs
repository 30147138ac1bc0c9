using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>Several missions done at once by a claim in the mailbox: their toasts over the mailbox and the lobby.</summary>
public sealed class LobbyToastJourneys(Journey journey, Player player)
{
    const int StoryMode = (int)StageType.Dungeon_Episode;

    /// <summary>
    /// Six missions done by the time a mail is claimed: the toasts come in their grid over the mailbox, apart, and once
    /// it is closed the rest come over the lobby, each for its four seconds.
    /// </summary>
    [Journey]
    public void ToastsOfAMailClaimComeOverTheMailboxAndTheLobby()
    {
        var account = player.Backend.SeedVeteran();
        player.Backend.Edit(account, call => call.SendMail(0, 0, UserAssetType.Gold, 0, 200));
        player.LogInAs(account);
        player.CountMission(account, MissionType.Stage_Clear, StoryMode, 3);
        player.CountMission(account, MissionType.Equipment_Enhance, 0, 1);
        player.CountMission(account, MissionType.Kill_Monsters, (int)MonsterType.NormalMonster, 60);
        journey.Until(() => m_NewCheckState_Mail == NewCheckState.None, 10, "the lobby's mail check");
        player.WatchesTheToastsKeepApart();
        player.WatchesTheBannerCrossNoFrame();
        player.WatchesEachToastStayItsTime();
        player.Click("FrmTopMenu/Mail");
        player.WaitFor("FrmMailPopup");
        player.Click("Tab03_Btn");
        player.Click("Panel/Receive_Btn");
        player.DismissRewards();
        journey.Until(() => player.ToastsStanding >= 3, 2, "three of the claim's toasts in the mailbox");
        player.Shot("mail-toasts");
        player.Click("FrmMailPopup/Close_Btn");
        player.WaitUntilGone("FrmMailPopup");
        var hero = zorLobbyMain.Existing!.m_Lobby_CenterPlayer!.Node;
        var (look, most) = (0, 0);
        for (; player.ToastsStanding > 0; look++)
        {
            most = Math.Max(most, player.ToastsStanding);
            if (look % 4 == 0)
                player.Shot($"lobby-toasts-{look / 4}");
            journey.Seconds(0.25f);
        }
        Assert.True(most >= 2, $"at most {most} toasts stood at once over the lobby");
    }
}
