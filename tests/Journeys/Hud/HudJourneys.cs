/*
 * Plays stages with keys, clicks and the auto modes, and compares the HUD with the game system's
 * state and the static global data. A journey logs in, sets the globals that shape its stage and
 * only then enters it, since the stage starts from them. AStageIsFoughtByHand is a single fight
 * cut into steps that share the running stage: each begins with auto play off, and a step that
 * turns it on turns it off again. TalkUntil does the waiting where dialogue may come up in
 * between, and Until elsewhere.
 */
using static Dronefall.Client.StageHudLogic;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>Fights by hand, and watches what the HUD makes of it.</summary>
public sealed class HudJourneys(Journey journey, Player player)
{
    const int FirstBossStage = 5;
    const int TutorialStage = 9999;

    /// <summary>
    /// Both shortcuts presume a running fight; they are looked up anew at each use, so they follow
    /// the current stage.
    /// </summary>
    static zorActor Hero => CenterPlayer.Actor!;
    static zorGUILogic_Ingame Hud => BattleHud.Normal!;
    /// <summary>
    /// False when no enemy is found, and also when there is no distance to give, because a
    /// comparison with null is false.
    /// </summary>
    static bool IsEnemyNear => Hero.FindEnemy() is { } enemy && CenterPlayer.DistanceTo(enemy.Node) < 9;

    [Journey]
    public void AStageIsFoughtByHand()
    {
        player.LogInAsVeteran();
        Enter(FirstBossStage);
        player.Shot("hud-start");
        journey.Seconds(1.3f);
        // Auto play is switched off first, so that only the keys pressed below act for the hero.
        SwitchAuto("AutoSkill_Btn", AutoPlayMode.Off);

        KeysAndStickMove();
        PauseFreezesTheTimer();
        WalkByItselfUntil(() => IsEnemyNear);
        AHeldAttackChains();
        ASkillCountsDown();
        ADroneIsSummoned();
        TheComboArmsTheSpecial();
        TheBossBarTrails();
    }

    /// <summary>
    /// The director holds only the countdown: a summon already due goes ahead while it takes none, and no other falls
    /// due until it takes them again.
    /// </summary>
    [Journey]
    public void FullAutoSummonsADroneThatIsDueWhileTheCountdownIsHeld()
    {
        player.LogInAsVeteran();
        Enter(FirstBossStage);
        var director = zorGameSystem.Instance;
        // The flag is awaited before it is cleared below: cleared any earlier, it would be raised
        // again as the stage opens.
        journey.Until(() => director.m_AccpetAutoSummDrone, 20);
        director.SetAutoPlay(AutoPlayMode.NormalAndSkill);
        Hud.UpdateAutoMode();

        director.m_AccpetAutoSummDrone = false;
        // At -1 the countdown is already past its end, so a summon is due at once. A value of 15
        // or more can only be a fresh countdown, which shows that the due summon went ahead with
        // the flag off.
        Hud.m_SummonDroneAutoSpwanDelay = -1;
        journey.Until(() => Hud.m_SummonDroneAutoSpwanDelay >= 15, 5, "the next summon's countdown");
        var delay = Hud.m_SummonDroneAutoSpwanDelay;
        journey.Seconds(1);
        // A slot without an active drone has to remain, or the unchanged countdown could merely
        // mean that nothing was left to summon.
        Assert.Contains(Hud.m_SummonsDroneList, slot => slot.m_DroneState != EpisodeDrone.DroneState.Active);
        Assert.Equal(delay, Hud.m_SummonDroneAutoSpwanDelay);
    }

    [Journey]
    public void TrainingCountsKillsAgainstTheClock()
    {
        player.LogInAsVeteran();
        var ranks = zorTableStageRewardWeekly.Instance;
        // Takes the first stage of the weekly rewards that the stage table lists as training; an
        // index without a row gives null there and is passed over.
        int stage = ranks.m_StageRewardWeekly.Select(row => row.m_Stage_id).First(IsTraining);
        ms_TrainingRewardList = ranks.GetStageRewardByStageID(stage);
        // Looks for a rank that has both a kill limit and a further rank after it, so one that is
        // reached during play and is not the last.
        var second = ms_TrainingRewardList.First(row => row.m_Max_count > 0 && row.m_Next_count > 0);
        Enter(stage);
        journey.Until(() => zorGameSystem.Instance.m_KillMonsterCount >= 2, 60);
        Assert.Equal($"{zorGameSystem.Instance.m_KillMonsterCount}", player.TextOf("TrainingMission_Count_Common"));
        player.Shot("hud-training");

        float before = 0;
        journey.Until(() =>
        {
            // Keeps the clock of the last poll before the rank changed, as the bonus is added at
            // the change. With 40 seconds noted and a bonus of 10, the clock has to read 50, give
            // or take the 0.1 that a frame may take.
            if (ms_TrainingRankGrade != second.m_Rating)
                before = ms_StagePlayTimeSec;
            return ms_TrainingRankGrade == second.m_Rating;
        });
        Assert.Equal(before + second.m_Bonus_time, ms_StagePlayTimeSec, tolerance: 0.1f);
        journey.Seconds(0.4f);
        journey.Shot("hud-training-rank");
        player.Sees($"+ {second.m_Bonus_time}");

        // The clock is set by hand to bring on the warning without playing the whole time; 0.3
        // seconds later the label must still read 06.
        ms_StagePlayTimeSec = 6;
        journey.Seconds(0.3f);
        Assert.Equal("06", player.TextOf("Training_Timer_Label"));
        Assert.True(player.IsShown("Training_Fallbacktime"));
        journey.Shot("hud-training-warning");

        static bool IsTraining(int index) =>
            zorTableStage.Instance.GetStageByIndex(index)?.m_Type == StageType.Dungeon_Training;
    }

    [Journey]
    public void KeysEndTheTutorialsLessons()
    {
        player.LogInAsVeteran();
        // Entered directly and not through Enter, which would talk its way past the very dialogue
        // that this journey is about.
        StoryStart.Enter(TutorialStage);
        journey.Until(() => player.IsShown("DialogBG"), 60);
        journey.Seconds(1);
        player.Shot("hud-lesson-talk");
        (string Highlight, Key Key)[] lessons =
        [
            ("MoveTutoEffect", Key.W),
            ("Attack_TutoEffect", Key.J),
            ("Skill01_TutoEffect", Key.Digit1),
            ("Skill04_TutoEffect", Key.Space),
        ];
        foreach (var (highlight, key) in lessons)
        {
            player.TalkUntil(() => player.IsShown(highlight));
            journey.Seconds(1);
            if (key == Key.Digit1)
                player.Shot("hud-lesson");
            // The level waits for a touch while the highlight is shown. The key has to end that
            // wait as a tap would, so the level's type is compared before and after; no level data
            // at all also counts as having moved on.
            Assert.Equal(LevelDataType.WaitUITouth, zorGameSystem.Instance.m_CurrentLevelData!.m_Level.m_Type);
            Hold(key, () => journey.Until(() => !player.IsShown(highlight), 3));
            Assert.NotEqual(LevelDataType.WaitUITouth, zorGameSystem.Instance.m_CurrentLevelData?.m_Level.m_Type);
            // Automatic attacks carry the fight on to the next lesson.
            zorGameSystem.Instance.SetAutoPlay(AutoPlayMode.NormalOnly);
        }
    }

    [Journey]
    public void ARepeatedNovaRunShowsItsMarkersAndIsStopped()
    {
        player.LogInAsVeteran();
        (ms_AutoReplay, ms_AutoReplayCount) = (EpisodePlayRepeatType.Repeat, 4);
        (ms_NovaStageType, ms_NovaBetting) = (NovaStageType.Nova, 2);
        // The repeat, nova and drop globals are filled after the login and before the stage is
        // entered, because the HUD sets up its markers from them.
        ms_IngameStartNovaDrop = [new(), new(), new()];
        StoryStart.Enter(FirstBossStage - 1);
        // Both conditions count: the title popup may already be there while the loading popup
        // still lies over it.
        player.TalkUntil(() => player.IsShown("FrmIngameStageInfoPopup") && !player.IsShown("FrmLoadingGamePopup"));
        journey.Seconds(0.5f);
        // The title shows the act's subtitle whole, its number and name apart by their stroke, under the nova's title.
        var subtitle = zorGameSystem.Instance.m_CurrentStage!.GetSubtitle();
        Assert.Contains("/", subtitle);
        Assert.Equal(
            (subtitle, Str(Texts.HudNovaTitle)),
            (
                player.TextOf("FrmIngameStageInfoPopup/StageInfoLabel"),
                player.TextOf("FrmIngameStageInfoPopup/Nova_StageInfo_Label")
            )
        );
        player.Shot("hud-stage-title");
        player.TalkUntil(() => player.IsShown("Gold_Box_odd"));
        Hud.SetChatBG(new() { m_ChattingType = ChattingType.Clan, m_Message = "Ada : Good hunting!" });
        journey.Seconds(0.6f);
        Assert.Equal((true, false), (player.IsShown("Dummy03"), player.IsShown("Dummy04")));
        // The values set before the start come back as labels: a betting of 2 reads X3, and the
        // repeat count of 4 reads 4.
        Assert.Equal(("X3", "4"), (player.TextOf("NovaBetting_ItemIcon_Num"), player.TextOf("RepeatPopup_Label")));
        // A repeated run hides the auto button. Its return at the end shows that the repeat has
        // really stopped.
        Assert.False(player.IsShown("AutoSkill_Btn"));
        player.Shot("hud-nova");

        journey.Seconds(3);
        player.Click("DroneL_Skill01_ActiveBG");
        player.WaitFor("DroneL_Skil01_Info");
        player.Click("CameraNormal_Btn");
        Assert.Equal(SingleInGameCameraType.Action, zorGameSystem.ms_SingleInGameCameraType);
        journey.Seconds(1.5f);
        Assert.False(player.IsShown("FrmIngame/Chat"));
        // The range rules out a camera inside the hero as well as one left far behind.
        Assert.InRange(CenterPlayer.DistanceTo(zorGameSystem.Instance.m_PlayCamera_Action.Node)!.Value, 2, 15);
        player.Shot("hud-shoulder-camera");

        player.Click("RepeatCancel_Btn");
        player.Click("Okay_Btn");
        player.WaitFor("AutoSkill_Btn");
        // Cancelling clears the running mode but keeps the mode that was cancelled in
        // ms_AutoReplayCancel.
        Assert.Equal((EpisodePlayRepeatType.None, EpisodePlayRepeatType.Repeat), (ms_AutoReplay, ms_AutoReplayCancel));
    }

    /// <summary>A super-nova mark left over in a story stage opens the fight with the banner, whose end wires the controls.</summary>
    [Journey]
    public void ANovaOfTheOtherKindStillOpensWithTheBanner()
    {
        player.LogInAsVeteran();
        ms_NovaStageType = NovaStageType.SuperNova;
        // The episode set has no panel for a super nova, and says so.
        journey.Expect("Not Setting!");
        StoryStart.Enter(FirstBossStage);
        player.TalkUntil(() => player.IsShown("FrmIngame/GameStart"));
        player.Shot("hud-other-nova-banner");
        player.WaitUntilGone("FrmIngame/GameStart");
        // Neither kind of drop box may show, as this nova kind has no panel here.
        Assert.False(player.IsShown("Gold_Box_even") || player.IsShown("Gold_Box_odd"));
        player.Click("Menu_Btn");
        player.Sees(Texts.PauseTitle);
        player.Click("Continue_Btn");
    }

    [Journey]
    public void AnOutpostCountsDown()
    {
        player.LogInAsVeteran();
        var stage = zorTableStage.Instance.m_Stage.First(row => row.m_Type == StageType.Dungeon_Outpost);
        Enter(stage.m_Index);
        journey.Seconds(3);
        // The label counts down from the stage's limit. With a limit of 180, anything from 170 to
        // 178 passes, which leaves room for a start that is not exact to the second.
        Assert.InRange(
            int.Parse(player.TextOf("Outpost_Timer_Common")),
            stage.m_Limit_Time - 10,
            stage.m_Limit_Time - 2
        );
        Assert.DoesNotContain((string[])["Timer", "Star", "DroneSlots"], name => player.IsShown($"FrmIngame/{name}"));
        player.Shot("hud-outpost");
    }

    [Journey]
    public void TheFirstStageOpensWithAStoryThatCanBeSkipped()
    {
        const string Skip = "FrmTutorialIngamePopup/Skip_Btn";
        player.LogInAsBeginner();
        ms_TutorialGroupID.Clear();
        StoryStart.Enter(1);
        journey.Until(() => player.IsShown(Skip), 60);
        Assert.False(player.IsShown("FrmIngame"));
        player.Shot("hud-story");
        var ui = UiRoot.Current!.Node;
        // Measured while the skip is still on screen. Its bounds and those of the buttons below
        // are taken relative to the same UI node, or they could not be intersected.
        var skipPlace = player.WaitFor(Skip).WidgetBounds(ui);
        player.Click(Skip);
        player.WaitFor("GameStart");
        // A second click on the skip, as the talk ends by itself, finds none of the fight's buttons there.
        Node[] buttons = [player.WaitFor("FrmIngame/Chat_Btn"), Sight.NodesAt("FrmIngame/Menu_Btn").First()];
        foreach (var button in buttons)
            Assert.True(
                button.WidgetBounds(ui, includeInactive: true).Intersect(skipPlace).IsEmpty,
                $"the talk's skip lies over {button.Name}"
            );
        journey.SeesTheTipHideWhatLiesUnder(player.WaitFor("Tip01_Info"));
        player.Shot("hud-tip");
        // The menu button stays hidden while the tip is up, which is why its node was fetched
        // through Sight and its bounds were measured with inactive nodes included.
        Assert.False(player.IsShown("Menu_Btn"));
    }

    [Journey]
    public void ATalkWithoutLinesLeavesNoPanelOverTheFight()
    {
        const int NoSuchGroup = 987_654;
        player.LogInAsVeteran();
        Enter(FirstBossStage);
        // The missing group is logged as soon as the talk is asked for, so the line is announced
        // first.
        journey.Expect($"TutorialIngameGroup is null GroupID : {NoSuchGroup}");
        zorMainSystem.ShowTutorialIngame(NoSuchGroup);
        journey.Seconds(0.5f);
        // A shown panel would stay over the fight with nothing to tap: the battle has been told to go on.
        Assert.False(player.IsShown("FrmTutorialIngamePopup"));
        Assert.True(player.CanClick("FrmIngame/Menu_Btn"));
    }

    /// <summary>
    /// Talks through any opening dialogue and returns 0.6 seconds after the start banner has come
    /// up.
    /// </summary>
    void Enter(int stage)
    {
        StoryStart.Enter(stage);
        player.TalkUntil(() => player.IsShown("GameStart"));
        journey.Seconds(0.6f);
    }

    // The button shown reads as the mode that is on, not as the mode a click would give.
    static readonly Dictionary<AutoPlayMode, string> AutoStates = new()
    {
        [AutoPlayMode.Off] = "Auto: off",
        [AutoPlayMode.NormalOnly] = "Auto: attacks",
        [AutoPlayMode.NormalAndSkill] = "Auto: full",
    };

    /// <summary>
    /// The label is compared with the hero's mode before and after the click, so a HUD showing a
    /// stale mode fails even when the click works. The button passed in must be the one on show for
    /// the current mode.
    /// </summary>
    void SwitchAuto(string button, AutoPlayMode expected)
    {
        player.Sees(AutoStates[Hero.m_ActorAI.m_AutoPlayMode]);
        player.Click(button);
        Assert.Equal(expected, Hero.m_ActorAI.m_AutoPlayMode);
        player.Sees(AutoStates[expected]);
    }

    /// <summary>
    /// Needs auto play to be off, since AutoOFF_Btn is the button of that state. At the end the
    /// mode is changed behind the HUD's back, so UpdateAutoMode has to follow; otherwise the next
    /// SwitchAuto would meet the old label.
    /// </summary>
    void WalkByItselfUntil(Func<bool> isDone)
    {
        SwitchAuto("AutoOFF_Btn", AutoPlayMode.NormalOnly);
        player.TalkUntil(isDone);
        zorGameSystem.Instance.SetAutoPlay(AutoPlayMode.Off);
        Hud.UpdateAutoMode();
    }

    /// <summary>
    /// The key is down for as long as the given action runs. The two frames after the release let
    /// the game notice it before the next step.
    /// </summary>
    void Hold(Key key, Action meanwhile)
    {
        InputFeed.SetKey(key, true);
        meanwhile();
        InputFeed.SetKey(key, false);
        journey.Frames(2);
    }

    void KeysAndStickMove()
    {
        journey.Seconds(0.5f);
        var start = Hero.Node.Position;
        Hold(Key.D, () => journey.Seconds(0.4f));
        var byKey = Hero.Node.Position - start;
        Assert.True(byKey.Length() > 1, $"moved by {byKey}");

        start = Hero.Node.Position;
        player.Drag("Move_Btn", new(-100, 0), 0.5f);
        // The direction that D gives is the measure, so nothing need be known about the camera. A
        // move of (2, 0, 0) by key and (-1, 0, 0) by stick gives -2, which is under -1: the stick
        // went the opposite way.
        Assert.True(Vector3.Dot(Hero.Node.Position - start, byKey) < -1);
    }

    void PauseFreezesTheTimer()
    {
        player.Click("Menu_Btn");
        player.Sees(Texts.PauseTitle);
        float played = ms_StagePlayTimeSec;
        // A key pressed during the pause must not start the evade, and the clock may not advance
        // by even one frame, hence the exact comparison.
        player.Hit(Key.Space);
        journey.Seconds(2);
        Assert.Equal(played, ms_StagePlayTimeSec);
        Assert.True(Hud.ButtonOf(Control.Evade).IsReady);
        player.Shot("hud-pause");
        player.Click("Continue_Btn");
        journey.Seconds(2);
        // A clock that made up for the two paused seconds would have gained about 4, so the upper
        // bound of 2.3 rules that out.
        Assert.InRange(ms_StagePlayTimeSec - played, 1.9f, 2.3f);
        // The cast cuts the fraction off and D2 pads to two digits: 7.8 seconds read 07.
        Assert.Equal($"{(int)ms_StagePlayTimeSec:D2}", player.TextOf("SecondLabel"));
    }

    void AHeldAttackChains()
    {
        // Null is in the set from the start, so moments without a skill add nothing, and more than
        // 4 entries mean at least four different moves. Add is false for a known move, so the
        // count is looked at only when a new one comes.
        HashSet<int?> moves = [null];
        Hold(Key.J, () => journey.Until(() => moves.Add(Hero.ActiveSkill?.m_ID) && moves.Count > 4, 10));
        // The chain must have ended before the next step, which wants to use a skill of its own.
        journey.Until(() => !Hero.IsInSkill, 5);
    }

    void ASkillCountsDown()
    {
        UseWhenReady(Control.Skill1, Key.Digit1);
        int first = int.Parse(player.TextOf("Skill01_Time_Label"));
        journey.Until(() => player.TextOf("Skill01_Time_Label") == $"{first - 1}", 5);
    }

    void ADroneIsSummoned()
    {
        var slot = Hud.m_SummonsDroneList[0];
        player.Hit(Key.Q);
        journey.Until(() => slot.m_DroneState == EpisodeDrone.DroneState.Retention, 5);
        // The slot's state is only the HUD's side; the stage must also hold an actor with that
        // drone's id.
        Assert.Contains(zorGameSystem.Instance.m_DroneList, actor => actor.m_TableID == slot.m_DroneID);
    }

    void TheComboArmsTheSpecial()
    {
        // Auto play builds the combo until special data is there, and stops only with an enemy in
        // reach for the skill that follows.
        WalkByItselfUntil(() => Hud.SPECIALCOMBODATA is not null && IsEnemyNear);
        UseWhenReady(Control.Skill1, Key.Digit1);
        player.Shot("hud-fight");
        // The bumper asks only for a reached step: a lock on the button does not hold it back.
        journey.Until(() => !Hero.IsInSkill, 5);
        Hud.ButtonOf(Control.Special).SetLock(true);
        UseWhenReady(Control.Special, Key.R, whenLocked: true);
        Assert.DoesNotContain(
            ms_SaveMissionUpdateDataList,
            report => report.m_MissionType == MissionType.Ingame_SpecialSkill_Invoke
        );
        // The use spends the reached step, while the lock set above is still on: it was passed by
        // and not opened.
        Assert.Null(Hud.SPECIALCOMBODATA);
        Assert.True(Hud.ButtonOf(Control.Special).m_FinalLock);
    }

    void TheBossBarTrails()
    {
        SwitchAuto("AutoOFF_Btn", AutoPlayMode.NormalOnly);
        player.TalkUntil(() => player.IsShown("FrmBossTitlePopup"));
        journey.Seconds(0.5f);
        player.Shot("hud-boss-title");
        var bar = Hud.BossHP;
        // Catches the trailing bar while it is more than 0.01 behind. Auto play is then stopped so
        // that the hero's attacks do not keep it moving, and once it has settled both values must
        // be equal.
        player.TalkUntil(() => player.IsShown("BossHP") && bar.m_Decrease_Slider!.Value > bar.m_Slider!.Value + 0.01f);
        player.Shot("hud-boss");
        zorGameSystem.Instance.SetAutoPlay(AutoPlayMode.Off);
        journey.Until(() => !bar.m_DecPlay, 30);
        Assert.Equal(bar.m_Slider!.Value, bar.m_Decrease_Slider!.Value);
    }

    /// <summary>A hit may be throwing the hero about, so the key is tried until the cool-down has begun.</summary>
    void UseWhenReady(Control control, Key key, bool whenLocked = false)
    {
        var button = Hud.ButtonOf(control);
        if (!whenLocked)
            journey.Until(() => button.IsReady, 30);
        // Tries up to 30 times, 0.2 seconds apart, so for about six seconds, and stops as soon as
        // the cool-down runs. whenLocked leaves out the wait for readiness, which a button locked
        // on purpose is not expected to reach.
        for (int tries = 0; tries < 30 && button.m_CoolTime <= 0; tries++)
        {
            player.Hit(key);
            journey.Seconds(0.2f);
        }
        Assert.True(button.m_CoolTime > 0, $"{control} was not used");
    }
}
