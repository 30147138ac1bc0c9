using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>The back key on the menu screens, and what a closed window leaves behind.</summary>
public sealed class BackKeyJourneys(Journey journey, Player player)
{
    static zorMainSystem Main => zorMainSystem.Instance;

    [Journey]
    public void ClosesThePopupsTopFirstThenGoesBackAScreen()
    {
        player.LogInAsVeteran();
        Go(GameState.EpisodeMain);
        Go(GameState.Skill);
        // The login came through the character selection.
        Assert.Equal([GameState.CharacterSelect, GameState.Lobby, GameState.EpisodeMain], Main.m_PrevGameStateList);

        List<bool> answers = [];
        zorMainSystem.ShowWithdrawalPopup(
            (aSender, ref aVisble, aOK) => answers.Add(aOK),
            "Purchase",
            "Buy the starter pack?"
        );
        player.WaitFor("FrmWithdrawalPopup");
        zorMainSystem.ShowYesNoPopup((aSender, ref aVisble, aOK) => answers.Add(aOK), "Recharge", "Buy 120 energy?");
        player.WaitFor("FrmPopupYesNo");
        player.Shot("back-key-two-popups");

        player.Hit(Key.Escape);
        player.WaitUntilGone("FrmPopupYesNo");
        Assert.True(player.IsShown("FrmWithdrawalPopup"));
        player.Hit(Key.Escape);
        player.WaitUntilGone("FrmWithdrawalPopup");
        journey.Seconds(0.5f);
        Assert.Equal(GameState.Skill, zorMainSystem.CurrentState);
        // The back key hides a question and tells its opener nothing, as a window that withdraws it does.
        Assert.Empty(answers);

        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.EpisodeMain);
        Assert.Equal([GameState.CharacterSelect, GameState.Lobby], Main.m_PrevGameStateList);
        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.Lobby);
        Assert.Equal([GameState.CharacterSelect], Main.m_PrevGameStateList);

        player.Hit(Key.Escape);
        player.Sees(Texts.QuitQuestion);
        player.Click("FrmPopupYesNo/Close_Btn");
        player.WaitUntilGone("FrmPopupYesNo");
        journey.Frames(2);
        Assert.Equal(GameState.Lobby, zorMainSystem.CurrentState);
    }

    /// <summary>
    /// Over the lobby Escape asks to quit at once, over the event board too; the question's No leaves the board as it
    /// was, and the lobby takes the next click.
    /// </summary>
    [Journey]
    public void OverTheLobbyAsksToQuitOverAPopupAndNoLeavesIt()
    {
        player.LogInAsVeteran();
        journey.Seconds(1);
        player.Click("Banner01_Btn");
        player.WaitFor("FrmEventPopup");
        player.WaitUntilGone(ViewNames.Lock);
        player.Hit(Key.Escape);
        player.Sees(Texts.QuitQuestion);
        Assert.True(player.IsShown("FrmEventPopup"), "Escape closed the event board");
        player.Shot("back-key-quit-question");
        // A second Escape asks the same question again, and quits nothing.
        player.Hit(Key.Escape);
        journey.Seconds(0.5f);
        Assert.True(player.IsShown("FrmPopupYesNo"));
        player.Click("FrmPopupYesNo/Close_Btn");
        player.WaitUntilGone("FrmPopupYesNo");
        journey.Seconds(0.5f);
        Assert.False(App.IsQuitting);
        Assert.True(player.IsShown("FrmEventPopup"));
        Assert.Equal(GameState.Lobby, zorMainSystem.CurrentState);
        player.Click("FrmEventPopup/Close_Btn");
        player.WaitUntilGone("FrmEventPopup");
        player.Click("FrmLobby/Skill_Btn");
        player.WaitForScreen(GameState.Skill);
    }

    /// <summary>
    /// In a fight the keys neither pause nor go on: Escape, P and the pad's Start do nothing, with the pause button
    /// shown and over the pause it opens; its own buttons do.
    /// </summary>
    [Journey]
    public void InAFightTheKeysLeaveThePauseToItsButtons()
    {
        player.LogInAsVeteran();
        player.StartStageFromMap(zorGlobalData.ms_PlayEpisodeList[0].episode_idx);
        // The button shows a moment before the fight's opening banner wires it.
        journey.Until(
            () =>
                player.CanClick("FrmIngame/Menu_Btn")
                && World.FindNamed("Menu_Btn")?.Get<PointerHandlers>()?.Click is not null,
            30,
            "the pause button"
        );
        var keys = (Action[])[() => player.Hit(Key.Escape), () => player.Hit(Key.P), () => player.Hit(PadButton.Start)];
        foreach (var key in keys)
        {
            key();
            journey.Seconds(0.3f);
            Assert.False(player.IsShown("FrmIngamePauseMenuPopup"), "a key paused the fight");
            Assert.Equal(1, Clock.Scale);
        }
        player.Click("FrmIngame/Menu_Btn");
        player.WaitFor("FrmIngamePauseMenuPopup");
        foreach (var key in keys)
        {
            key();
            journey.Frames(3);
            Assert.True(player.IsShown("FrmIngamePauseMenuPopup"), "a key went on from the pause");
            Assert.Equal(0, Clock.Scale);
        }
        player.Shot("back-key-pause");
        player.Click("FrmIngamePauseMenuPopup/Continue_Btn");
        player.WaitUntilGone("FrmIngamePauseMenuPopup");
        Assert.Equal(1, Clock.Scale);
    }

    [Journey]
    public void BackFromAReadyScreenReachedFromTheLobbyLandsOnTheMap()
    {
        player.LogInAsVeteran();
        zorGlobalData.ms_SelectStageIndex = zorGlobalData.ms_PlayEpisodeList[0].episode_idx;
        Go(GameState.Single_Ready);
        Assert.Equal([GameState.Lobby, GameState.EpisodeMain], Main.m_PrevGameStateList[^2..]);
        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.EpisodeMain);
        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.Lobby);
    }

    [Journey]
    public void AsksToQuitOnTheTitleBeforeAnyGuide()
    {
        player.StartToTitle();
        player.Hit(Key.Escape);
        player.Sees(Texts.QuitQuestion);
        player.Click("FrmPopupYesNo/Okay_Btn");
        journey.Until(() => App.IsQuitting, 5, "the game to quit");
    }

    /// <summary>
    /// Over the title Escape asks to quit at once, over a refused name's notice and the name popup too; the
    /// question's No leaves both as they were.
    /// </summary>
    [Journey]
    public void OnTheTitleAsksToQuitOverThePopupsAndNoLeavesThem()
    {
        player.StartToTitle();
        player.Click("BoxCollider");
        player.Sees(Texts.NicknameCreateTitle);
        player.Type("Input_Label", "a");
        player.Click("FrmNicknameCreatePopup/Okay_Btn");
        player.Sees(Texts.NicknameLength);
        player.Hit(Key.Escape);
        player.Sees(Texts.QuitQuestion);
        Assert.True(player.IsShown("FrmPopup"), "Escape closed the notice");
        Assert.True(player.IsShown("FrmNicknameCreatePopup"));

        // The notice stands above the question: it is answered first, then the question by its No.
        player.Click("FrmPopup/Okay_Btn");
        player.WaitUntilGone("FrmPopup");
        player.Click("FrmPopupYesNo/Close_Btn");
        player.WaitUntilGone("FrmPopupYesNo");
        journey.Frames(2);
        Assert.False(App.IsQuitting);
        Assert.True(player.IsShown("FrmNicknameCreatePopup"));
        Assert.Equal(GameState.Title, zorMainSystem.CurrentState);
    }

    /// <summary>At a desk the quit question is answered by keys alone: Escape asks it, Return answers yes.</summary>
    [Journey]
    public void ReturnAnswersTheQuitQuestionAsItsMainButtonDoes()
    {
        player.StartToTitle();
        player.Hit(Key.Escape);
        player.Sees(Texts.QuitQuestion);
        player.Hit(Key.Enter);
        journey.Until(() => App.IsQuitting, 5, "the game to quit");
    }

    /// <summary>
    /// One Return answers one popup: the notice it closes leaves the question beneath with the keys, and that question
    /// waits for a Return of its own. On the title a refusal over the quit question closed, and the game quit.
    /// </summary>
    [Journey]
    public void OneReturnClosesTheNoticeAndLeavesTheQuestionBeneath()
    {
        player.StartToTitle();
        // The notice's window is older than the question's, so it hears the Return first.
        zorMainSystem.ShowNotice("Loaded.");
        player.WaitFor("FrmPopup");
        player.Hit(Key.Enter);
        player.WaitUntilGone("FrmPopup");
        player.Hit(Key.Escape);
        player.Sees(Texts.QuitQuestion);
        zorMainSystem.ShowNotice("Use only letters and digits.");
        player.WaitFor("FrmPopup");

        player.Hit(Key.Enter);
        player.WaitUntilGone("FrmPopup");
        journey.Seconds(1);
        Assert.False(App.IsQuitting);
        player.Sees(Texts.QuitQuestion);
        player.Hit(Key.Enter);
        journey.Until(() => App.IsQuitting, 5, "the game to quit");
    }

    [Journey]
    public void APopupThatLeadsBackLeavesItsScreenWithIt()
    {
        player.LogInAsVeteran();
        Go(GameState.EpisodeMain);
        Go(GameState.Skill);
        zorMainSystem.ShowNotice("Leave with me.");
        var popup = player.WaitFor("FrmPopup").Get<zorGUIWindow>()!;
        popup.m_PopupBackStateType = zorGUIWindow.PopupBackStateType.PopupHideAndGoBack;
        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.EpisodeMain);
        Assert.False(player.IsShown("FrmPopup"));
    }

    /// <summary>
    /// Over a short notice Escape and the top bar's Back close the notice alone, whatever lies beneath it: the waiting
    /// lock still holds the screen, a popup beneath stays open for the next press, and the screen is left only once
    /// nothing is over it.
    /// </summary>
    [Journey]
    public void OverANoticeClosesTheNoticeAlone()
    {
        const string Notice = "FrmItemGetAlarmPopup";
        player.LogInAsVeteran();
        Go(GameState.EpisodeMain);
        Go(GameState.Skill);

        zorMainSystem.ShowLock();
        player.WaitFor(ViewNames.Lock);
        zorMainSystem.ShowAlarmPopup("Saved.", keepTime: 60);
        player.WaitFor(Notice);
        player.Hit(Key.Escape);
        player.WaitUntilGone(Notice);
        player.Hit(Key.Escape);
        journey.Seconds(0.5f);
        Assert.Equal(GameState.Skill, zorMainSystem.CurrentState);
        zorMainSystem.HideLock();
        player.WaitUntilGone(ViewNames.Lock);

        List<bool> answers = [];
        zorMainSystem.ShowWithdrawalPopup(
            (aSender, ref aVisble, aOK) => answers.Add(aOK),
            "Purchase",
            "Buy the starter pack?"
        );
        player.WaitFor("FrmWithdrawalPopup");
        zorMainSystem.ShowAlarmPopup("Saved.", keepTime: 60);
        player.WaitFor(Notice);
        player.Hit(Key.Escape);
        player.WaitUntilGone(Notice);
        journey.Seconds(0.5f);
        Assert.True(player.IsShown("FrmWithdrawalPopup"), "Escape over the notice closed the popup beneath it too");
        Assert.Equal(GameState.Skill, zorMainSystem.CurrentState);
        player.Hit(Key.Escape);
        player.WaitUntilGone("FrmWithdrawalPopup");
        journey.Seconds(0.5f);
        Assert.Equal(GameState.Skill, zorMainSystem.CurrentState);
        Assert.Empty(answers);

        zorMainSystem.ShowAlarmPopup("Saved.", keepTime: 60);
        player.WaitFor(Notice);
        player.Click("FrmTopMenu/Back_Btn");
        player.WaitUntilGone(Notice);
        journey.Seconds(0.5f);
        Assert.Equal(GameState.Skill, zorMainSystem.CurrentState);
        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.EpisodeMain);
    }

    [Journey]
    public void IsDeadUntilTheFirstGuidesAreDone()
    {
        player.LogInAsVeteran();
        Go(GameState.Skill);
        var done = zorGlobalData.ms_TutorialGroupID;
        var episodes = zorGlobalData.ms_PlayEpisodeList;
        Assert.True(episodes.Count >= 5);
        done.Remove((int)TutorialGroupState.TU_F_SuperNova);
        AssertBackKeyIsDead();
        // Before the fifth stage the supernova guide is not yet asked for.
        episodes.RemoveRange(4, episodes.Count - 4);
        done.Remove((int)TutorialGroupState.TU_F_Event_Mission);
        AssertBackKeyIsDead();
        done.Add((int)TutorialGroupState.TU_F_Event_Mission);
        zorMainSystem.ShowNotice("Open.");
        player.WaitFor("FrmPopup");
        player.Hit(Key.Escape);
        player.WaitUntilGone("FrmPopup");
    }

    /// <summary>
    /// Under the first guides Escape does nothing at all: the event mission's question stays for its own buttons, a
    /// guide's finishing reward for a tap, which alone closes it (Return and Space leave it too), and over the bare lobby
    /// no quit question comes.
    /// </summary>
    [Journey]
    public void UnderTheFirstGuidesDoesNothingOverAQuestionARewardOrTheLobby()
    {
        const string Alarm = "FrmEventMissionClearAlarmPopup";
        player.LogInAsVeteran();
        journey.Seconds(1);
        zorGlobalData.ms_TutorialGroupID.Remove((int)TutorialGroupState.TU_F_Event_Mission);
        zorMainSystem.ShowEventMissionClearAlarmPopup(
            zorGUILogic_EventMissionClearAlarmPopup.PopupType.MissionAlarm,
            zorTableMissionEvent.Instance.m_MissionEvent[0].m_Mission_id
        );
        player.WaitFor($"{Alarm}/Part1/Close_Btn");
        player.Hit(Key.Escape);
        journey.Seconds(0.5f);
        Assert.True(player.IsShown(Alarm), "Escape under the first guides closed the event mission's question");
        player.Click($"{Alarm}/Part1/Close_Btn");
        player.WaitUntilGone(Alarm);

        zorMainSystem.ShowRewardPopup(null, zorGUILogic_RewardAlarmPopup.RewardState.Tutorial, "", "", false);
        player.Sees(Texts.GuideDoneTitle);
        player.WaitUntilGone(ViewNames.Lock);
        foreach (var key in (Key[])[Key.Escape, Key.Enter, Key.Space])
            player.Hit(key);
        journey.Seconds(0.5f);
        Assert.True(player.IsShown("FrmRewardAlarmPopup"), "a key closed the guide's reward");
        player.Click("FrmRewardAlarmPopup/Background_Black");
        player.WaitUntilGone("FrmRewardAlarmPopup");

        player.Hit(Key.Escape);
        journey.Seconds(0.5f);
        Assert.False(player.IsShown("FrmPopupYesNo"), "Escape under the first guides asked to quit");
        Assert.Equal(GameState.Lobby, zorMainSystem.CurrentState);
    }

    void AssertBackKeyIsDead()
    {
        zorMainSystem.ShowNotice("Closed.");
        player.WaitFor("FrmPopup");
        player.Hit(Key.Escape);
        journey.Seconds(1);
        Assert.True(player.IsShown("FrmPopup"));
        player.Click("FrmPopup/Okay_Btn");
        player.WaitUntilGone("FrmPopup");
    }

    [Journey]
    public void AReopenedWindowIsBuiltAfreshButTheKeptViewsStay()
    {
        player.LogInAsVeteran();
        Go(GameState.Skill);
        var skills = zorGUISystem.Bound<zorGUILogic_Skill>()!;
        var kept = KeptViews();

        Go(GameState.EpisodeMain);
        Assert.False(skills.IsAlive());
        Assert.Null(zorGUISystem.Bound<zorGUILogic_Skill>());
        Go(GameState.Skill);
        var again = zorGUISystem.Bound<zorGUILogic_Skill>()!;
        Assert.NotSame(skills, again);
        Assert.True(again.IsShown);

        // A popup goes the same way. Two openings in one frame load it once.
        zorMainSystem.ShowNotice("Once.");
        zorMainSystem.ShowNotice("Twice.");
        var notice = player.WaitFor("FrmPopup");
        Assert.Single(World.FindAll<zorGUIWindow>(), window => window.Node.Name == "FrmPopup");
        player.Sees("Twice.");
        player.Click("FrmPopup/Okay_Btn");
        player.WaitUntilGone("FrmPopup");
        Assert.False(notice.IsAlive());

        foreach (var (view, node) in kept)
        {
            Assert.True(node.IsAlive(), $"{view} was released");
            Assert.Same(node, zorGUIResManager.Instance.GetGUIWindowGUISystem(view)?.Node);
        }
    }

    /// <summary>Shows and hides each of the views that no hide releases, and gives what each was built into.</summary>
    List<(string View, Node Node)> KeptViews()
    {
        Run(zorMainSystem.ShowLoading());
        Run(zorMainSystem.HideLoading(0));
        Run(zorMainSystem.ShowLoadingGame());
        Run(zorMainSystem.HideLoadingGame());
        // The raid's loading screen and the ranking hall are the other two, once they are built.
        string[] views = [ViewNames.Lock, ViewNames.LoadingScreen, ViewNames.TopMenu];
        return [.. views.Select(view => (view, zorGUIResManager.Instance.GetGUIWindowGUISystem(view)!.Node))];
    }

    void Run(Routine routine)
    {
        zorMainSystem.Launch(routine);
        journey.Until(() => routine.IsDone);
    }

    void Go(GameState screen)
    {
        zorMainSystem.GoTo(screen);
        player.WaitForScreen(screen);
        player.WaitUntilGone(ViewNames.Lock);
    }
}
