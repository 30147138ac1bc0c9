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

    /// <summary>
    /// Skip plays the rest of the step as done, its pointer too, and the lobby then does what the pointer asked for;
    /// the next step, on the skills, shows its own line and skip.
    /// </summary>
    [Journey]
    public void ASkipPlaysTheRestOfTheStepAndLeadsOn()
    {
        LogInBackFromTheFirstStage();
        player.WaitFor($"{Guide}/Dialogue_Label");
        player.Click($"{Guide}/Skip_Btn");
        player.WaitForScreen(GameState.Skill);
        Assert.Equal((2, 0), (ms_TutorialMainIdx, ms_TutorialSubIdx));
        player.WaitFor($"{Guide}/Dialogue_Label");
        Assert.True(player.IsShown($"{Guide}/Skip_Btn"));
        // A pointer shows no skip of its own: what it asks for is the one click.
        journey.Seconds(0.6f);
        player.Hit(Key.Enter);
        player.WaitFor($"{Guide}/ClickObj");
        Assert.False(player.IsShown($"{Guide}/Skip_Btn"));
    }

    /// <summary>A talk that the table marks as one to be played stops a skip, which leaves the step unfinished there.</summary>
    [Journey]
    public void ASkipStopsAtATalkMarkedToBePlayed()
    {
        LogInBackFromTheFirstStage();
        player.WaitFor($"{Guide}/Dialogue_Label");
        var step = zorTableTutorial.Instance.GetOut_TutorialGroupByGroupIndexAndMainIndex(
            TutorialGroupState.TU_F_Skill,
            1
        )!;
        step.m_TutorialTalkList[1].m_Skip = 0;
        player.Click($"{Guide}/Skip_Btn");
        player.WaitFor($"{Guide}/ClickObj");
        Assert.Equal((1, 1), (ms_TutorialMainIdx, ms_TutorialSubIdx));
        Assert.Equal(GameState.Lobby, zorMainSystem.CurrentState);
        journey.Seconds(0.6f);
        player.Click($"{Guide}/ClickObj");
        player.WaitForScreen(GameState.Skill);
        Assert.Equal((2, 0), (ms_TutorialMainIdx, ms_TutorialSubIdx));
    }

    /// <summary>
    /// Under a guide the top bar's settings are held back with the rest, and the back key the first guides hold does
    /// nothing and asks no quit question, under a line and under a pointer alike.
    /// </summary>
    [Journey]
    public void TheGuideHoldsTheSettingsAndTheBackKeyWaitsForIt()
    {
        LogInBackFromTheFirstStage();
        player.WaitFor($"{Guide}/Dialogue_Label");
        AssertHeldBack("FrmLobby/Clan_Btn");
        var ui = UiRoot.Current!.Node;
        foreach (var shown in (string[])["Dialogue_Label", "ClickObj"])
        {
            var line = player.WaitFor($"{Guide}/{shown}");
            journey.Seconds(0.6f);
            AssertHeldBack("FrmTopMenu/Option");
            Assert.False(player.IsShown("FrmGameSetupPopup"), "the settings opened under the guide");
            var before = line.WidgetBounds(ui);
            player.Hit(Key.Escape);
            journey.Seconds(0.5f);
            Assert.False(player.IsShown("FrmPopupYesNo"), "Escape under the first guides asked to quit");
            Assert.True(
                Vector2.Distance(line.WidgetBounds(ui).Center, before.Center) < 1,
                $"the guide's {shown} went from {before} to {line.WidgetBounds(ui)} at Escape"
            );
            Assert.False(App.IsQuitting);
            Assert.True(player.IsShown($"{Guide}/{shown}"));
            Assert.Equal(GameState.Lobby, zorMainSystem.CurrentState);
            if (shown == "Dialogue_Label")
                player.Hit(Key.Enter);
        }
        // The guide still holds the rest, and leads on by its pointer.
        AssertHeldBack("FrmLobby/Shop_Btn", "FrmLobby/Episode_Btn");
        player.Click($"{Guide}/ClickObj");
        player.WaitForScreen(GameState.Skill);
    }

    /// <summary>
    /// Past five stages the supernova's guide holds the back key too. While it points at the story with "Open Story.",
    /// Escape over the lobby does nothing, and the guide leads on to the story.
    /// </summary>
    [Journey]
    public void TheSupernovasGuideHoldsTheBackKeyOnTheWayToTheStory()
    {
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedBeginner(),
                call =>
                {
                    call.Current.FinishedGuides.Remove(TutorialGroupState.TU_F_SuperNova);
                    call.Current.Stars = Enumerable.Range(1, 5).ToDictionary(stage => stage, _ => 3);
                }
            )
        );
        player.FollowGuidesUntil(() => player.CanClick($"{Guide}/ClickObj") && Sight.Labels.Any(IsTheStorysPointer));
        journey.Seconds(0.6f);
        Assert.Equal(GameState.Lobby, zorMainSystem.CurrentState);
        player.Hit(Key.Escape);
        journey.Seconds(0.5f);
        Assert.False(player.IsShown("FrmPopupYesNo"), "Escape under the supernova's guide asked to quit");
        Assert.False(App.IsQuitting);
        Assert.Contains(Sight.Labels, IsTheStorysPointer);
        player.Click($"{Guide}/ClickObj");
        player.WaitForScreen(GameState.EpisodeMain);

        static bool IsTheStorysPointer(Label label) => label.PlainText == "Open Story.";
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

    /// <summary>The window that asked is answered once, at the guide's end, and handed the guide that played it.</summary>
    [Journey]
    public void ThePlayedGuideIsHandedToItsCompletion()
    {
        player.LogInAsVeteran();
        (ms_TutorialMainIdx, ms_TutorialSubIdx) = (1, 0);
        var handed = new List<zorGUILogic_Tutorial>();
        zorMainSystem.ShowLock();
        zorMainSystem.TutorialCheck(TutorialGroupState.TU_Costume, handed.Add);
        player.WaitFor($"{Guide}/Dialogue_Label");
        var shown = zorGUISystem.Shown<zorGUILogic_Tutorial>()!;
        Assert.Empty(handed);
        journey.Seconds(0.6f);
        player.Hit(Key.Enter);
        journey.Seconds(0.5f);
        Assert.False(player.IsShown(Guide));
        Assert.Same(shown, Assert.Single(handed));
    }

    [Journey]
    public void AStepThatIsNotThereHidesTheGuideAndLiftsTheLock()
    {
        player.LogInAsVeteran();
        journey.Expect("메인 튜토리얼 데이터가 없음");
        (ms_TutorialMainIdx, ms_TutorialSubIdx) = (9, 0);
        var played = false;
        zorMainSystem.ShowLock();
        zorMainSystem.TutorialCheck(TutorialGroupState.TU_F_Skill, _ => played = true);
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
        zorMainSystem.TutorialCheck(TutorialGroupState.TU_Skill, _ => Assert.Fail("played"));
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
