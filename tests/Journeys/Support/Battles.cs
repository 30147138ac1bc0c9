using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

// The way through a battle.
public sealed partial class Player
{
    const float LongestBattle = 400;

    /// <summary>Starts a story stage on the server and enters it, without the stage map.</summary>
    public void StartStage(int stageIndex)
    {
        ms_SelectStageIndex = stageIndex;
        ms_UseBattery = zorTableStage.Instance.GetStageByIndex(stageIndex)!.m_Coin;
        RepeatPlay.SendStart(
            stageIndex,
            repeats: ms_AutoReplay == EpisodePlayRepeatType.Repeat,
            RepeatPlay.BoosterIds,
            Enter
        );
        WaitForScreen(GameState.Single_Ingame);

        void Enter(HttpResponse.PlayEpisodeStart answer)
        {
            Assert.Equal(0, answer.result_code);
            RepeatPlay.BeginSeries(stageIndex, answer, emptiesGauge: true);
        }
    }

    /// <summary>Gives a story stage up by the pause menu's exit, and goes home from the stage map that it leads back to.</summary>
    public void GiveUpTheStageAndGoHome()
    {
        TalkUntil(() => zorGameSystem.Instance.m_GameState == zorGameSystem.GameState.PlayIng);
        // The pause button shows with the start's banner, and answers once the banner has played.
        journey.Until(
            () => CanClick("FrmIngame/Menu_Btn") && !IsShown("FrmIngame/GameStart"),
            20,
            "the start's banner"
        );
        Click("FrmIngame/Menu_Btn");
        Click("FrmIngamePauseMenuPopup/EXIT_Btn");
        Click("FrmIngameDiePopup/Step2/Okay_Btn");
        WaitForScreen(GameState.EpisodeMain);
        WaitUntilGone(ViewNames.Lock);
        Click("FrmTopMenu/Back_Btn");
        WaitForScreen(GameState.Lobby);
        WaitUntilGone(ViewNames.Lock);
    }

    /// <summary>On the stage's ready screen, empties the story formation's two places and picks these drones for them.</summary>
    /// <remarks>The formation stays open, for its confirmation.</remarks>
    public void PicksEscorts(params int[] droneIds)
    {
        const string formation = "FrmEpisodeFormationDronePopup";
        Click("Change_Btn");
        Click($"{formation}/Drone_Slot1");
        Click($"{formation}/Drone_Slot2");
        foreach (var id in droneIds)
            Click(WaitFor($"{formation}/Grid").Children.First(row => row.Get<zorGUI_DroneSlot>()!.m_DroneID == id));
    }

    /// <summary>Starts a story stage as a player does, from the lobby by the stage map and the ready screen.</summary>
    /// <param name="onReady">What the player does on the ready screen before the start.</param>
    public void StartStageFromMap(int stageIndex, Action? onReady = null)
    {
        OpenStageReady(stageIndex);
        onReady?.Invoke();
        Click("FrmEpisodeInfo/Ready_Btn");
        WaitForScreen(GameState.Single_Ingame);
    }

    /// <summary>
    /// A trip as a player makes it: from the lobby by the stage map and the ready screen to the fight, through its talks,
    /// won on full auto, and back by the result to the free lobby, where it stands a second.
    /// </summary>
    /// <param name="notices">What the player clicks away on the way back, topmost first.</param>
    public void WinFromTheLobby(int stageIndex, Func<string[]> notices)
    {
        StartStageFromMap(stageIndex);
        TalkUntil(() => zorGameSystem.Instance.m_GameState == zorGameSystem.GameState.PlayIng);
        SwitchOnFullAuto();
        WinOnAutoPlay();
        ReturnToLobby(notices);
        WaitUntilGone(ViewNames.Lock);
        journey.Seconds(1);
    }

    /// <summary>Opens a story stage's ready screen as a player does, from the lobby by the stage map.</summary>
    public void OpenStageReady(int stageIndex)
    {
        var row = zorTableStage.Instance.GetStageByIndex(stageIndex)!;
        OpenStageMapAt(row.m_Division, row.m_Stage_grade);
        // Its places are numbered within an act.
        Click($"FrmEpisodeMain/Stage_{row.m_Stage_id}");
        WaitFor("FrmEpisodeInfo/Ready_Btn");
        Assert.Equal(stageIndex, ms_SelectStageIndex);
    }

    /// <summary>Opens the stage map from the lobby unless it is open, and turns it to an act of a grade by its tabs and arrows.</summary>
    public void OpenStageMapAt(int act, int grade)
    {
        if (zorMainSystem.CurrentState != GameState.EpisodeMain)
            Click("FrmLobby/Episode_Btn");
        // The map shows once it has found its place: the act last looked at.
        WaitFor("FrmEpisodeMain/Stage_1");
        // Each grade has a tab of its own, and the arrows turn only through that grade's acts.
        string[] grades = ["Easy", "Normal", "Hard", "Hell"];
        if (ms_ShowEpisodeGrade != grade)
            Click($"FrmEpisodeMain/{grades[grade - 1]}_Btn");
        for (var turn = 0; ms_ShowEpisodeAct != act; turn++)
        {
            Assert.True(turn < 20, $"The map does not reach act {act}");
            Click(ms_ShowEpisodeAct < act ? "Forward_Act_Btn" : "Backward_Act_Btn");
        }
    }

    /// <summary>Clicks away what is offered, and takes the ways out of a result, a board or a screen, until the lobby is free.</summary>
    /// <param name="offersNow">What the player clicks whenever it shows, topmost first.</param>
    public void ReturnToLobby(Func<string[]> offersNow)
    {
        string[] boards = ["FrmEventPopup", "FrmDailyCheckPopup"];
        string[] ways =
        [
            "FrmIngameResult/GotoLobby_Btn",
            .. boards.Select(board => $"{board}/Close_Btn"),
            "FrmTopMenu/Back_Btn",
        ];
        bool InLobby() =>
            zorMainSystem.CurrentState == GameState.Lobby && !offersNow().Any(CanClick) && !boards.Any(IsShown);
        for (var beat = 0; !InLobby(); beat++)
        {
            Assert.True(beat < 100, $"The lobby was not reached from {zorMainSystem.CurrentState}");
            if ((offersNow().FirstOrDefault(CanClick) ?? ways.FirstOrDefault(CanClick)) is { } next)
                Click(next);
            journey.Seconds(0.6f);
        }
    }

    /// <summary>Taps the auto button on through its modes until the hero fights and casts by itself.</summary>
    public void SwitchOnFullAuto()
    {
        string[] steps = ["FrmIngame/AutoOFF_Btn", "FrmIngame/Auto_Btn"];
        while (!IsShown("FrmIngame/AutoSkill_Btn"))
        {
            TalkUntil(() => IsShown("FrmIngame/AutoSkill_Btn") || steps.Any(CanClick));
            if (steps.FirstOrDefault(CanClick) is { } step)
                Click(step);
        }
    }

    /// <summary>Taps the auto button on through its modes until the hero does only what the keys say.</summary>
    public void SwitchOffAuto()
    {
        string[] steps = ["FrmIngame/Auto_Btn", "FrmIngame/AutoSkill_Btn"];
        while (!IsShown("FrmIngame/AutoOFF_Btn"))
        {
            TalkUntil(() => IsShown("FrmIngame/AutoOFF_Btn") || steps.Any(CanClick));
            if (steps.FirstOrDefault(CanClick) is { } step)
                Click(step);
        }
    }

    /// <summary>
    /// Answers what the first battle asks of the player at this moment, its talk by a click or its lesson by the key
    /// the lesson lights, letting go of the held keys first; false when it asks nothing.
    /// </summary>
    public bool AnswerTheFirstBattle()
    {
        const string Talk = "FrmTutorialIngamePopup/Tuto_IntervalColliderBG";
        if (CanClick(Talk))
        {
            LetGoOfKeys();
            Click(Talk);
            return true;
        }
        if (
            FirstHourJourneys.Lessons.FirstOrDefault(lesson => IsShown(lesson.Highlight))
            is not { Highlight: not null } lesson
        )
            return false;
        LetGoOfKeys();
        Hit(lesson.Key);
        return true;
    }

    /// <summary>Whether the hero stands in a fight with no foe about, a beacon lit to walk to.</summary>
    public static bool IsCalmOnTheWay() =>
        zorGameSystem.Existing is { m_GameState: zorGameSystem.GameState.PlayIng } director
        && CenterPlayer.Actor is { } hero
        && !hero.IsDie()
        && LitBeacon() is not null
        && director.GetFindEnemy(hero, hero.m_GameTeamType) is null;

    /// <summary>
    /// Plays the first battle by the keys until <paramref name="isOver"/> holds for the fights won so far: answers its
    /// talks and lessons, fights the foes in sight, takes <paramref name="afterTheLastKill"/> (given how many fights went
    /// before) the moment a fight's last foe falls, and, with no foe about, <paramref name="onTheWay"/> towards the lit
    /// beacon, which tells whether it walked; fails if the hero falls or gets nowhere.
    /// </summary>
    /// <returns>How many fights were won.</returns>
    public int FightTheFirstBattle(
        Func<int, bool> isOver,
        Action<int> afterTheLastKill,
        Func<zorGameSystem, zorActor, zorMapMovePoint, bool> onTheWay
    )
    {
        var (fought, fights, deadline) = (false, 0, Clock.UnscaledTime + 600);
        while (!isOver(fights))
        {
            if (AnswersTheFirstBattleBefore(deadline, $"{fights} fights"))
                continue;
            if (zorGameSystem.Existing is not { m_GameState: zorGameSystem.GameState.PlayIng } director)
            {
                LetGoOfKeys();
                journey.Seconds(0.2f);
            }
            else if (CenterPlayer.Actor is { } hero && director.GetFindEnemy(hero, hero.m_GameTeamType) is not null)
            {
                fought = true;
                FightByKeys(0.1f);
            }
            else if (fought)
            {
                fought = false;
                afterTheLastKill(fights++);
            }
            else
            {
                LetGoOfKeys();
                if (CenterPlayer.Actor is not { } walking || LitBeacon() is not { } beacon)
                    journey.Seconds(0.1f);
                else if (!onTheWay(director, walking, beacon))
                    journey.Seconds(0.1f);
            }
        }
        LetGoOfKeys();
        return fights;
    }

    /// <summary>
    /// Plays the first battle by the keys until <paramref name="isOver"/> holds for the walks made so far: answers its
    /// talks and lessons, fights whatever is about, and at each calm moment on the way lets go of the keys and makes the
    /// next of <paramref name="walks"/> walks by <paramref name="walk"/>, given how many went before; fails if the hero
    /// falls or gets nowhere.
    /// </summary>
    /// <returns>How many walks were made.</returns>
    public int WalkTheFirstBattlesCalmMoments(int walks, Action<int> walk, Func<int, bool> isOver)
    {
        var (made, deadline) = (0, Clock.UnscaledTime + 600);
        while (!isOver(made))
        {
            if (AnswersTheFirstBattleBefore(deadline, $"{made} walks"))
                continue;
            if (made < walks && IsCalmOnTheWay())
            {
                LetGoOfKeys();
                walk(made++);
            }
            else if (zorGameSystem.Existing is { m_GameState: zorGameSystem.GameState.PlayIng })
                FightByKeys(0.1f);
            else
            {
                LetGoOfKeys();
                journey.Seconds(0.2f);
            }
        }
        LetGoOfKeys();
        return made;
    }

    /// <summary>
    /// Fails if the hero has fallen or the first battle has run past its deadline, telling how far it got; otherwise
    /// answers what the battle asks at this moment, and tells whether it asked anything.
    /// </summary>
    bool AnswersTheFirstBattleBefore(float deadline, string progress)
    {
        if (Clock.UnscaledTime > deadline)
            Assert.Fail(
                $"The first battle is stuck in {zorMainSystem.CurrentState} after {progress} with the beacon at "
                    + $"{LitBeacon()?.Node.Position:F1}: {DescribeBattle()}"
            );
        if (CenterPlayer.Actor?.IsDie() == true)
            Assert.Fail($"The hero fell: {DescribeBattle()}");
        return AnswerTheFirstBattle();
    }

    /// <summary>Lets the battle run, and clicks through its talks.</summary>
    public void TalkUntil(Func<bool> isDone)
    {
        const string Talk = "FrmTutorialIngamePopup/Tuto_IntervalColliderBG";
        while (!isDone())
        {
            var frame = 0;
            journey.Until(() => isDone() || (++frame % 10 == 0 && CanClick(Talk)), 2 * LongestBattle);
            if (!isDone())
                Click(Talk);
        }
    }

    /// <summary>Lets auto-play fight until the result shows, and fails if the hero falls or gets nowhere.</summary>
    /// <returns>The least share of health that the hero had.</returns>
    public float WinOnAutoPlay(string result = "FrmIngameResult")
    {
        var (deadline, leastHealth) = (Clock.UnscaledTime + LongestBattle, 1f);
        TalkUntil(() =>
        {
            if (CenterPlayer.Actor is { } hero)
                leastHealth = MathF.Min(leastHealth, (float)hero.m_CurHP / hero.GetMaxHP());
            if (CenterPlayer.Actor?.IsDie() == true)
                Assert.Fail($"The hero fell: {DescribeBattle()}");
            if (Clock.UnscaledTime > deadline)
                Assert.Fail($"The battle is stuck: {DescribeBattle()}");
            return zorGameSystem.Existing?.m_GameState >= zorGameSystem.GameState.PlayFinish;
        });
        Assert.Equal(InGameWinType.Win, zorGameSystem.Instance.m_InGameWin);
        TalkUntil(() => IsShown(result));
        return leastHealth;
    }

    /// <summary>Plays a stage by the keys, through its talks, until the result shows; fails if the hero falls.</summary>
    public void WinByKeys(string result)
    {
        PlayByKeys(() => zorGameSystem.Existing?.m_GameState is >= zorGameSystem.GameState.PlayFinish, goal: null);
        Assert.Equal(InGameWinType.Win, zorGameSystem.Instance.m_InGameWin);
        TalkUntil(() => IsShown(result));
    }

    /// <summary>
    /// Walks by the keys to a place that the screen shows, through the talks, fighting whatever comes at the hero on
    /// the way, until the hero stands there or <paramref name="isDone"/>; fails if the hero falls or gets nowhere.
    /// </summary>
    public void WalkByKeys(Vector3 place, Func<bool>? isDone = null)
    {
        const float Reach = 1;
        PlayByKeys(
            () =>
                isDone?.Invoke() == true
                || CenterPlayer.Actor is { } hero && (hero.Node.Position - place).Flat.Length() < Reach,
            goal: place
        );
    }

    /// <summary>
    /// Plays by the keys, towards a place if one is given, through the talks, until <paramref name="isDone"/>; fails if
    /// the hero falls or gets nowhere.
    /// </summary>
    public void PlayByKeys(Func<bool> isDone, Vector3? goal = null)
    {
        const string Talk = "FrmTutorialIngamePopup/Tuto_IntervalColliderBG";
        var deadline = Clock.UnscaledTime + LongestBattle;
        while (!isDone())
        {
            if (CenterPlayer.Actor?.IsDie() == true)
                Assert.Fail($"The hero fell: {DescribeBattle()}");
            if (Clock.UnscaledTime > deadline)
                Assert.Fail($"The battle is stuck: {DescribeBattle()}");
            if (CanClick(Talk))
            {
                LetGoOfKeys();
                Click(Talk);
            }
            else
                FightByKeys(SteeringSeconds, goal);
        }
        LetGoOfKeys();
    }

    /// <summary>What the script waits for, and what everybody is doing.</summary>
    public static string DescribeBattle()
    {
        var director = zorGameSystem.Instance;
        var row = director.m_CurrentLevelData?.m_Level;
        List<string> lines = [$"{director.m_GameState}, row {row?.m_Index} {row?.m_Type}"];
        foreach (var actor in director.LiveActors)
            lines.Add(
                $"{actor.Node.Name} at {actor.Node.Position:F1}: {actor.m_CurHP}/{actor.GetMaxHP()} HP, {actor.m_ActorState}, "
                    + $"order {actor.m_ActiveOrder?.m_OrderType} to {actor.m_MoveTargettPosition:F1}"
            );
        return string.Join('\n', lines);
    }
}
