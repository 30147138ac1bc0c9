using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>A guide over the lobby: its line, its pointer, and everything else held back.</summary>
public sealed class GuideJourneys(Journey journey, Player player)
{
    const string Guide = "FrmTutorialPopup";

    /// <summary>A first character back in the lobby from its first stage meets the skills' guide there.</summary>
    [Journey]
    public void TypesItsLinePointsAtAButtonAndBlocksAllElse()
    {
        LogInBackFromTheFirstStage();
        var line = player.WaitFor($"{Guide}/Dialogue_Label").Get<Label>()!;
        journey.Frames(4);
        Assert.InRange(line.VisibleLetters, 1, line.PlainText.Length - 1);
        journey.Seconds(2);
        Assert.True(line.VisibleLetters >= line.PlainText.Length);
        Assert.Equal("You have skill points to spend.", line.PlainText);
        player.Shot("guide-line");
        AssertHeldBack("FrmLobby/Skill_Btn", "FrmLobby/Shop_Btn", "Menu_Btn");

        // At a desk Return moves a line on, as in a battle's talks.
        player.Hit(Key.Enter);
        var pointer = player.WaitFor($"{Guide}/ClickObj");
        journey.Seconds(0.5f);
        var ui = UiRoot.Current!.Node;
        var button = player.WaitFor("FrmLobby/Skill_Btn");
        Assert.True(
            pointer.WidgetBounds(ui).Contains(button.WidgetBounds(ui).Center),
            "the pointer is not on the button"
        );
        Assert.Equal("Open your skills.", player.TextOf($"{Guide}/Msg_Label"));
        player.Shot("guide-pointer");
        AssertHeldBack("FrmLobby/Skill_Btn", "FrmLobby/Shop_Btn", "FrmLobby/Episode_Btn");
        // What the pointer asks for is a click; Return does not pass it by.
        player.Hit(Key.Enter);
        journey.Seconds(0.6f);
        Assert.True(player.IsShown($"{Guide}/ClickObj"));
        Assert.Equal(GameState.Lobby, zorMainSystem.CurrentState);

        // The click on what the pointer shows leads on to the skills.
        player.Click($"{Guide}/ClickObj");
        player.WaitForScreen(GameState.Skill);
    }

    [Journey]
    public void ASkipStopsAtTheFirstTalkThatMustBePlayed()
    {
        LogInBackFromTheFirstStage();
        player.WaitFor($"{Guide}/Dialogue_Label");
        player.Click($"{Guide}/Skip_Btn");
        // The pointer may not be skipped.
        player.WaitFor($"{Guide}/ClickObj");
        Assert.False(player.IsShown($"{Guide}/Skip_Btn"));
        Assert.Equal((1, 1), (ms_TutorialMainIdx, ms_TutorialSubIdx));
        Assert.Equal(GameState.Lobby, zorMainSystem.CurrentState);
        journey.Seconds(0.6f);
        player.Click($"{Guide}/ClickObj");
        player.WaitForScreen(GameState.Skill);
        Assert.Equal((2, 0), (ms_TutorialMainIdx, ms_TutorialSubIdx));
    }

    /// <summary>
    /// Logs a first character in that has cleared the first stage and followed the guides so far, so that the lobby
    /// takes up the skills' guide.
    /// </summary>
    void LogInBackFromTheFirstStage() =>
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedBeginner(guidesDone: false),
                call =>
                {
                    call.Current.FinishedGuides =
                    [
                        TutorialGroupState.TU_Ingame,
                        TutorialGroupState.TU_F_Episode,
                        TutorialGroupState.TU_F_Episode_EpisodePlay,
                    ];
                    call.Current.Stars[1] = 3;
                }
            )
        );

    [Journey]
    public void AStepThatIsNotThereHidesTheGuideAndLiftsTheLock()
    {
        player.LogInAsVeteran();
        journey.Expect("메인 튜토리얼 데이터가 없음");
        (ms_TutorialMainIdx, ms_TutorialSubIdx) = (9, 0);
        var played = false;
        zorMainSystem.ShowLock();
        zorMainSystem.TutorialCheck(TutorialGroupState.TU_F_Skill, () => played = true);
        journey.Seconds(2);
        Assert.False(player.IsShown(Guide));
        Assert.False(player.IsShown(ViewNames.Lock));
        Assert.Equal((9, 0), (ms_TutorialMainIdx, ms_TutorialSubIdx));
        Assert.False(played);
    }

    [Journey]
    public void AGuideAskedForOnAScreenOfAnotherIsRefused()
    {
        player.LogInAsVeteran();
        player.OpenFromTheLobby("Episode_Btn", GameState.EpisodeMain);
        player.WaitUntilGone(ViewNames.Lock);
        journey.Expect("잘못된 튜토리얼 진입");
        zorMainSystem.ShowLock();
        zorMainSystem.TutorialCheck(TutorialGroupState.TU_Skill, () => Assert.Fail("played"));
        journey.Seconds(1);
        Assert.False(player.IsShown(Guide));
        Assert.False(player.IsShown(ViewNames.Lock));
    }

    void AssertHeldBack(params string[] buttons)
    {
        player.Patience = 0.5f;
        foreach (var button in buttons)
            Assert.Contains("covered by", Assert.ThrowsAny<Exception>(() => player.Click(button)).Message);
        player.Patience = 10;
    }
}
