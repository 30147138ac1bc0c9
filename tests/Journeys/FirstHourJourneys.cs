using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>A new player, who does what the screen asks and nothing else.</summary>
public sealed class FirstHourJourneys(Journey journey, Player player)
{
    /// <summary>What a patient player clicks whenever it is offered, topmost first.</summary>
    static readonly string[] Offers =
    [
        "FrmLevelupPopup/BGSprite",
        "FrmRewardAlarmPopup/Background_Black",
        "FrmTutorialPopup/ClickObj",
        "FrmTutorialPopup/BG_Black",
        "FrmTutorialPopup/PageBlackBG",
        "FrmTutorialIngamePopup/Tuto_IntervalColliderBG",
        "FrmSimpleEquipPopup/Okay_Btn",
        "FrmEventMissionClearAlarmPopup/Close_Btn",
    ];

    static readonly (string Highlight, Key Key)[] Lessons =
    [
        ("MoveTutoEffect", Key.W),
        ("Attack_TutoEffect", Key.J),
        ("Skill01_TutoEffect", Key.Digit1),
        ("Skill04_TutoEffect", Key.Space),
    ];

    [Journey]
    public void TheGuidesLeadFromTheFirstBattleToTheSupernova()
    {
        player.LogInToCharacterSelect(player.Backend.SeedNew());
        // The server files the drone guide with the purchase, and answers its report as already done.
        journey.Expect("ALREADY_COMPLETE_TUTO");
        player.Click("Select_Btn");
        Follow(TutorialGroupState.TU_Ingame);
        Follow(TutorialGroupState.TU_F_Episode_EpisodePlay);
        Follow(TutorialGroupState.TU_F_Skill_EpisodePlay);
        Follow(TutorialGroupState.TU_F_EquipmentDrone_EpisodePlay);
        Follow(TutorialGroupState.TU_F_Event_Mission);
        Assert.Equal(3, ms_PlayEpisodeList.Count);

        // The guides rest for two stages.
        foreach (var stage in (int[])[4, 5])
        {
            ReturnToLobby();
            player.StartStageFromMap(stage);
            player.SwitchOnFullAuto();
            player.WinOnAutoPlay();
            player.WaitFor("FrmLevelupPopup");
        }
        Follow(TutorialGroupState.TU_F_SuperNova);
        player.AssertMirrorIsFresh();
    }

    /// <summary>Clicks away what is offered, and then leaves the result or the board for the lobby.</summary>
    void ReturnToLobby()
    {
        string[] ways = ["FrmIngameResult/GotoLobby_Btn", "FrmEventPopup/Close_Btn", "FrmDailyCheckPopup/Close_Btn"];
        bool InLobby() =>
            zorMainSystem.CurrentState == GameState.Lobby
            && !Array.Exists(Offers, player.CanClick)
            && !player.IsShown("FrmEventPopup")
            && !player.IsShown("FrmDailyCheckPopup");
        for (var beat = 0; !InLobby(); beat++)
        {
            Assert.True(beat < 100, $"The lobby was not reached from {zorMainSystem.CurrentState}");
            if ((Array.Find(Offers, player.CanClick) ?? Array.Find(ways, player.CanClick)) is { } next)
                player.Click(next);
            journey.Seconds(0.6f);
        }
    }

    void Follow(TutorialGroupState upTo)
    {
        for (var beat = 0; !IsDoneTutorial(upTo); beat++)
        {
            Assert.True(
                beat < 300,
                $"{upTo} was not reached; stuck in {zorMainSystem.CurrentState} after {ms_TutorialGroupID.LastOrDefault()}"
            );
            if (Array.Find(Offers, player.CanClick) is { } offer)
                player.Click(offer);
            else if (Array.FindIndex(Lessons, lesson => player.IsShown(lesson.Highlight)) is >= 0 and var index)
                player.Hit(Lessons[index].Key);
            else if (!IsDoneTutorial(TutorialGroupState.TU_Ingame) && CenterPlayer.Actor is not null)
                // The first battle is walked by hand; the AI stands in for the legs.
                zorGameSystem.Instance.SetAutoPlay(AutoPlayMode.NormalOnly);
            journey.Seconds(0.6f);
        }
    }
}
