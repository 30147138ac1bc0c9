using Dronefall.Desktop;
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>A new player, who does what the screen asks and nothing else.</summary>
public sealed partial class FirstHourJourneys
{
    readonly Journey journey;
    readonly Player player;

    public FirstHourJourneys(Journey journey, Player player)
    {
        (this.journey, this.player) = (journey, player);
        journey.FrameEnded += AssertNoTalkOutlivesItsScreen;
    }

    /// <summary>The screen on which each line and each light of the guide's present showing first stood.</summary>
    readonly Dictionary<string, GameState> _talksShown = [];

    /// <summary>
    /// In every frame, the guide shows no line or light of a step whose screen has gone: each pointer's and page's target
    /// is on the screen, and no talk stays up as the game moves to another screen.
    /// </summary>
    void AssertNoTalkOutlivesItsScreen()
    {
        var ui = UiRoot.Current?.Node;
        if (ui is null || GuideSpotlight.Resolve(ui, "FrmTutorialPopup") is not { } guide)
        {
            _talksShown.Clear();
            return;
        }
        var state = zorMainSystem.CurrentState;
        var lights = guide.GetAllBelow<GuideSpotlight>();
        foreach (var light in lights)
            Assert.True(
                GuideSpotlight.Resolve(ui, light.Target) is not null,
                $"the guide lights {light.Target}, which is not on the screen {state}"
            );
        var line = GuideSpotlight.Resolve(guide, "GuideBG") is null
            ? []
            : new[] { player.TextOf("FrmTutorialPopup/Dialogue_Label") };
        foreach (var talk in lights.Select(light => light.Hint.Node.GetBelow<Label>()!.PlainText).Concat(line))
            Assert.True(
                _talksShown.TryAdd(talk, state) || _talksShown[talk] == state,
                $"\"{talk}\" of the screen {_talksShown[talk]} stays up on {state}"
            );
    }

    /// <summary>What a patient player clicks whenever it is offered, topmost first.</summary>
    static readonly string[] Offers =
    [
        "FrmLevelupPopup/BGSprite",
        "FrmRewardAlarmPopup/Background_Black",
        "FrmDailyCheckItemPopup/Background_Black",
        "FrmTutorialPopup/ClickObj",
        "FrmTutorialPopup/BG_Black",
        "FrmTutorialPopup/PageBlackBG",
        "FrmTutorialIngamePopup/Tuto_IntervalColliderBG",
        "FrmSimpleEquipPopup/Okay_Btn",
        "FrmEventMissionClearAlarmPopup/Close_Btn",
    ];

    /// <summary>The highlight of each lesson of the first battle, and the key that answers it.</summary>
    internal static readonly (string Highlight, Key Key)[] Lessons =
    [
        ("MoveTutoEffect", Key.W),
        ("Attack_TutoEffect", Key.J),
        ("Skill01_TutoEffect", Key.Digit1),
        ("Skill04_TutoEffect", Key.Space),
    ];

    /// <summary>
    /// A new player of the Korean or the Japanese edition plays the first battle, follows the lobby's guides through
    /// the first stages to the supernova and the drone arena, and reads no English text on the way.
    /// </summary>
    [Journey]
    public void TheKoreanEditionSpeaksKoreanThroughTheGuides() => PlayTheGuidesIn(Edition.Korean, "한별");

    [Journey]
    public void TheJapaneseEditionSpeaksJapaneseThroughTheGuides() => PlayTheGuidesIn(Edition.Japanese, "ヒカリ");

    void PlayTheGuidesIn(Edition edition, string nickname)
    {
        player.StartAsNewPlayerOf(edition, nickname);
        _shots = $"first-hour-{edition}".ToLowerInvariant();
        _eachBeat = () =>
        {
            player.SeesNoEnglish();
            AssertTheSkipReadsWhole();
        };
        player.SeesNoEnglish();
        var story = player.WaitFor("FrmCharacterSelect/Explain").Get<zorWidgetTypeWriterEffect>()!;
        journey.Until(() => !story.isActive, 10, "the character's story written out");
        // A short story is written out while the intro's own camera still flies past the character.
        journey.Until(() => zorLobbyMain.Instance.m_CharacterSelectLookAtCam.Node.Active, 10, "the intro ended");
        AssertTheCharacterStandsBetweenThePanels();
        player.Shot($"{_shots}-characters");
        player.Click("Select_Btn");
        Follow(TutorialGroupState.TU_Ingame);
        Follow(TutorialGroupState.TU_F_Episode_EpisodePlay);
        Follow(() => player.IsShown("FrmIngameResult"), "the first stage's result");
        journey.Seconds(2);
        player.SeesNoEnglish();
        player.Shot($"{_shots}-result");
        FollowToTheSupernova();
        FollowTheArenasGuide();
    }

    /// <summary>
    /// Once the intro has ended, the character the player is choosing stands whole under the screen's top, clear of the
    /// panels of the story and the abilities beside it.
    /// </summary>
    void AssertTheCharacterStandsBetweenThePanels()
    {
        var model = Player.ModelOnScreen(zorLobbyMain.Instance.m_CharacterSelectActor!.Node)!.Value;
        var screen = Player.WidgetOnScreen("FrmCharacterSelect/CharacterDragArea");
        var panels = Player
            .WidgetOnScreen("FrmCharacterSelect/Stat")
            .Union(Player.WidgetOnScreen("FrmCharacterSelect/Explain"));
        Assert.True(
            model.Max.Y < screen.Max.Y && model.Min.X > panels.Max.X,
            $"the character, drawn at {model}, reaches out of the screen {screen} or over the panels {panels}"
        );
    }

    /// <summary>The guide's skip button gives its word the room that the language needs, at the button's type size.</summary>
    void AssertTheSkipReadsWhole()
    {
        if (GuideSpotlight.Resolve(UiRoot.Current!.Node, "FrmTutorialPopup/Skip_Btn") is not null)
            player.ReadsWhole("FrmTutorialPopup/Skip_Btn");
    }

    /// <summary>
    /// The gear score's notice, which a guide's step may raise, as a skill levelled up does, hides nothing to press, read
    /// or look at, the icon of the skill it speaks of among them, where the screen leaves it a clear place.
    /// </summary>
    void AssertTheNoticeStandsClear()
    {
        if (!player.SeesTheGearScoreNotice)
            return;
        var step = $"{zorGUISystem.Bound<zorGUILogic_Tutorial>()?.m_MainGroup}-{ms_TutorialMainIdx}-notice";
        if (_shot.Add(step))
        {
            // Once it has come to rest.
            journey.Frames(30);
            player.Shot($"{_shots}-{step}");
        }
        player.SeesTheGearScoreNoticeStandClearWhereItCan();
        // Nor the top bar's balances, each coin looked at with the amount beside it.
        player.SeesTheGearScoreNoticeClearOf("FrmTopMenu/Gold", "FrmTopMenu/Mineral", "FrmTopMenu/Energy");
    }

    /// <summary>What a journey checks whenever the player looks at the screen.</summary>
    Action _eachBeat = () => { };

    /// <summary>How the pictures of this journey begin.</summary>
    string _shots = "first-hour";

    /// <summary>Whether the player reads the lobby guides' lines on with Return, as in a battle's talks.</summary>
    bool _talksByKey;

    /// <summary>
    /// A new account's player follows the guides from the first battle, in which the leader offers its finisher under a
    /// mark and the battle warns of nothing, and reads their lines on with Return, through the stages to the supernova.
    /// </summary>
    void FollowFromTheFirstBattleToTheSupernova()
    {
        _talksByKey = true;
        player.LogInToCharacterSelect(player.Backend.SeedNew());
        player.Click("Select_Btn");
        // The first battle's leader, weakened, offers its finisher under a mark over its head.
        var marks = new FinisherMarkSight();
        journey.FrameStarting += marks.Look;
        Assert.Empty(WarningsWhile(() => Follow(TutorialGroupState.TU_Ingame)));
        journey.FrameStarting -= marks.Look;
        Assert.True(marks.Frames > 0 && marks.OverTheBar == "", $"{marks}");
        Follow(TutorialGroupState.TU_F_Episode_EpisodePlay);
        FollowToTheSupernova();
    }

    /// <summary>
    /// After the guided supernova the player leaves its result for the map, wears the better piece that the map offers,
    /// and goes home by the top menu's Back: there the lobby's buttons answer at once, a closed mode with the stage
    /// that opens it and Equipment with its screen.
    /// </summary>
    [Journey]
    public void TheLobbyAnswersAfterTheSupernovasResultAndABetterPiece()
    {
        player.LogInToCharacterSelect(player.Backend.SeedNew());
        player.Click("Select_Btn");
        Follow(TutorialGroupState.TU_Ingame);
        Follow(TutorialGroupState.TU_F_Episode_EpisodePlay);
        FollowToTheSupernova();
        player.Click("FrmIngameResult/SuperNovaEpisode_Btn");
        player.WaitForScreen(GameState.EpisodeMain);
        Assert.NotEmpty(m_ObtainBestEquipList);
        player.Click("FrmSimpleEquipPopup/Okay_Btn");
        player.WaitUntilGone("FrmSimpleEquipPopup/Okay_Btn");
        // Back would first hide the gear score's notice of the piece worn, which comes with the answer.
        journey.Until(() => player.SeesTheGearScoreNotice, 10, "the gear score's notice");
        player.WaitUntilGone("FrmGearScoreAlramPopup");
        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.Lobby);
        for (
            var beat = 0;
            player.CanClick("FrmPackagePopup/Close_Btn") || !player.CanClick("FrmLobby/Laboratory_Btn");
            beat++
        )
        {
            Assert.True(beat < 40, "the lobby's buttons never came up");
            if (player.CanClick("FrmPackagePopup/Close_Btn"))
                player.Click("FrmPackagePopup/Close_Btn");
            journey.Seconds(0.5f);
        }
        player.Click("FrmLobby/Laboratory_Btn");
        player.Sees(ClosedModes.Text(OpenContentsType.Laboratory));
        player.Shot("first-hour-lobby-after-the-supernova");
        player.WaitUntilGone("FrmItemGetAlarmPopup/Background");
        player.Click("FrmLobby/Equip_Btn");
        player.WaitForScreen(GameState.EquipMain);
    }

    /// <summary>
    /// The drone guide's purchase shows the drone it bought also when the popup's view is read only after the guide's
    /// own report has been answered and its rewards booked, as on a busy machine.
    /// </summary>
    [Journey]
    public void ThePurchaseShowsItsDroneThoughItsPopupIsReadAfterTheGuidesReport()
    {
        player.LogInToCharacterSelect(player.Backend.SeedNew());
        player.Click("Select_Btn");
        Follow(TutorialGroupState.TU_Ingame);
        Follow(TutorialGroupState.TU_F_Episode_EpisodePlay);
        Follow(TutorialGroupState.TU_F_Skill_EpisodePlay);
        HeldReads.Lag = name => name == "FrmRewardAlarmPopup" ? 30 : 0;
        Follow(TutorialGroupState.TU_F_EquipmentDrone_EpisodePlay);
        Assert.True(_purchaseSeen, "the drone guide's purchase was not seen");
    }

    /// <summary>
    /// After the events guide the player, at level 4, presses the closed modes again and again: each press shows the
    /// stage that opens the mode, also while the last notice still goes, after the lobby has hidden its buttons and
    /// after a visit to the equipment and the shop.
    /// </summary>
    [Journey]
    public void TheClosedModesAnswerEachPressAfterTheEventsGuide()
    {
        player.LogInToCharacterSelect(player.Backend.SeedNew());
        player.Click("Select_Btn");
        Follow(TutorialGroupState.TU_Ingame);
        Follow(TutorialGroupState.TU_F_Episode_EpisodePlay);
        Follow(TutorialGroupState.TU_F_Skill_EpisodePlay);
        Follow(TutorialGroupState.TU_F_EquipmentDrone_EpisodePlay);
        Follow(TutorialGroupState.TU_F_Event_Mission);
        player.SeesUnnamedGuideReward();
        player.ReturnToLobby(OffersOnTheWayBack);
        var closed = ClosedModes.Text(OpenContentsType.Clan);
        void Answers(string when)
        {
            journey.Until(() => player.IsShown("FrmItemGetAlarmPopup/Alarm_Label"), 3, $"Clan gave no answer {when}");
            player.Sees(closed);
        }
        void PressClan(string when)
        {
            Assert.True(player.CanClick("FrmLobby/Clan_Btn"), $"Clan cannot be pressed {when}");
            player.Click("FrmLobby/Clan_Btn");
            Answers(when);
        }
        PressClan("at first");
        player.WaitUntilGone("FrmItemGetAlarmPopup/Background");
        PressClan("a second time");
        journey.Seconds(1.2f);
        player.Click("FrmItemGetAlarmPopup/Background");
        PressClan("as the last notice goes");
        player.WaitUntilGone("FrmItemGetAlarmPopup/Background");
        // Only a click wakes the idle lobby, where a pointer's move does not: the player clicks where Clan rests,
        // which brings the buttons back, and presses Clan.
        Assert.Null(Sight.Obstacle(player.WaitFor("FrmLobby/Clan_Btn"), out var clan));
        journey.Seconds(16);
        Assert.False(player.CanClick("FrmLobby/Clan_Btn"), "the lobby has not hidden its buttons");
        player.ClickAt(clan);
        journey.Until(() => player.CanClick("FrmLobby/Clan_Btn"), 3, "the buttons back after the click");
        player.Click("FrmLobby/Clan_Btn");
        Answers("once the lobby has hidden its buttons");
        player.WaitUntilGone("FrmItemGetAlarmPopup/Background");
        foreach (
            var (button, screen) in (ReadOnlySpan<(string, GameState)>)
                [("Equip_Btn", GameState.EquipMain), ("Shop_Btn", GameState.Shop)]
        )
        {
            player.Click($"FrmLobby/{button}");
            player.WaitForScreen(screen);
            player.ReturnToLobby(OffersOnTheWayBack);
            PressClan($"after {screen}");
            player.WaitUntilGone("FrmItemGetAlarmPopup/Background");
        }
        player.Shot("first-hour-clan-after-the-events-guide");
    }

    /// <summary>
    /// A player who has two drones in the escorts' places before the stage that the skills' guide leads to takes both
    /// along: the guide's line on the result stands whole beside the two escorts, and leaves the rewards whole.
    /// </summary>
    [Journey(Starts = 2)]
    public void TheResultsGuideStandsClearOfTwoEscorts()
    {
        var stageGuide = Array.IndexOf(ForcedGuides, TutorialGroupState.TU_F_Skill_Lobby);
        if (journey.Start == 1)
        {
            player.LogInToCharacterSelect(player.Backend.SeedNew());
            player.Click("Select_Btn");
            foreach (var guide in ForcedGuides[..stageGuide])
                Follow(guide);
            return;
        }
        // Two drones of the character's kind that the drone guide does not sell, as gifts bring them, in the escorts'
        // places.
        var account = player.Backend.Edit(
            player.SeededEarlier(),
            call =>
            {
                var character = call.Current;
                var gifts = call.Table<zorTableDrone>().GetDroneGroupListByPCType((PCType)character.Type)[^2..];
                foreach (var (gift, place) in gifts.Zip([EquipKindType.Panel_L, EquipKindType.Panel_R]))
                {
                    call.GiveDrone(character, gift.m_Index);
                    character.Loadouts.At(EquipmentPlayType.Episode)[place] = gift.m_Index.ToString();
                }
            }
        );
        player.TouchTitleAs(account);
        player.WaitForScreen(GameState.CharacterSelect);
        player.Click("Select_Btn");
        Follow(TutorialGroupState.TU_F_Skill_Lobby);
        // Each toast that comes stays its time.
        player.WatchesEachToastStayItsTime();
        Follow(
            () =>
                zorMainSystem.CurrentState == GameState.Single_IngameResult
                && player.IsShown("FrmTutorialPopup/GuideBGTween"),
            "the guide's line on the result"
        );
        player.WaitForTheGuidesLine();
        var escorts = player.WaitFor("FrmIngameResult/Escorts").Children.Count(card => card.ActiveInTree);
        Assert.True(escorts == 2, $"the guide's line on the result stands beside {escorts} escorts");
        player.Shot("result-guide-two-escorts");
        AssertTheLineStandsClear(player);
        Follow(TutorialGroupState.TU_F_Skill_EpisodePlay);
    }

    /// <summary>The warnings that the battle writes, with its log on as a developer has it, while it is played.</summary>
    const string NoPublisherWarning = "Failed to get zorMoblieOrvelle Instance";

    static List<string> WarningsWhile(Action play)
    {
        List<string> warnings = [];
        void Note(LogLevel level, string line)
        {
            // This edition's scenes hold no publisher object, and with the diagnostic log on its lookup says so at each
            // level-up: a warning of the edition, not of the battle.
            if (level == LogLevel.Warning && line != NoPublisherWarning)
                lock (warnings)
                    warnings.Add(line);
        }
        ms_WriteLog = true;
        Log.Written += Note;
        try
        {
            play();
        }
        finally
        {
            Log.Written -= Note;
            ms_WriteLog = false;
        }
        return warnings;
    }

    /// <summary>On from the first stage, through the guides and the two stages between them, to the supernova's guide.</summary>
    void FollowToTheSupernova()
    {
        Follow(TutorialGroupState.TU_F_Skill_EpisodePlay);
        Follow(TutorialGroupState.TU_F_EquipmentDrone_EpisodePlay);
        Follow(TutorialGroupState.TU_F_Event_Mission);
        Assert.Equal(
            [.. new[] { Texts.FirstSortie, Texts.MenuSkills, Texts.Drone, Texts.MenuMissions }.Select(Str)],
            _guidesRewarded
        );
        player.SeesUnnamedGuideReward();
        Assert.Equal(3, ms_PlayEpisodeList.Count);
        ClearTheRestingStages();
        Follow(TutorialGroupState.TU_F_SuperNova);
        player.SeesGuideReward(Texts.ContentSuperNova);
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// On through the map to the stage that opens the battle zone's duels and drone arena, and into the arena, whose
    /// first visit plays its guide.
    /// </summary>
    void FollowTheArenasGuide()
    {
        foreach (var stage in Enumerable.Range(6, 8))
            ClearFromTheMap(stage);
        player.ReturnToLobby(OffersOnTheWayBack);
        player.EnterPvpHub();
        player.Click("FrmPvpZone/PvpZone_02");
        player.WaitForScreen(GameState.PVPDrone_Main);
        Follow(TutorialGroupState.TU_PVPDrone);
        player.SeesGuideReward(Texts.DroneArena);
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// The hero falls once in each of the first three stages, and the player takes a way that the death popup offers:
    /// to the skills, which starts their guide early; to the drone shop, which starts the drone's; and back to the map.
    /// </summary>
    [Journey]
    public void TheGuidesRecoverFromADeathInEachOfTheFirstStages()
    {
        _deathsToCome[1] = ["Skill_Btn"];
        _deathsToCome[2] = ["Shop02_Btn"];
        _deathsToCome[3] = ["Exit_Btn", "Step2/Okay_Btn"];
        _shots = "first-hour-deaths";
        FollowFromTheFirstBattleToTheSupernova();
        Assert.Empty(_deathsToCome);
    }

    /// <summary>For a stage, the buttons of the death popup that the player takes when the hero falls there.</summary>
    readonly Dictionary<int, string[]> _deathsToCome = [];

    /// <summary>Wears the hero down to a last point of health in a stage that is to see a death, and leaves it.</summary>
    bool Fall()
    {
        if (
            !_deathsToCome.TryGetValue(ms_SelectStageIndex, out var ways)
            || !IsDoneTutorial(TutorialGroupState.TU_Ingame)
        )
            return false;
        if (player.IsShown("FrmIngameDiePopup/Step1"))
        {
            foreach (var way in ways)
                player.Click($"FrmIngameDiePopup/{way}");
            _deathsToCome.Remove(ms_SelectStageIndex);
            return true;
        }
        // A stand-in for a poor fight: the next blow is the last.
        if (CenterPlayer.Actor is { m_CurHP: > 1 } hero && zorMainSystem.CurrentState == GameState.Single_Ingame)
            hero.m_CurHP = 1;
        return false;
    }

    /// <summary>
    /// The guided first battle ends on its closing talk when the leader falls, and the deck follows it with no result
    /// screen between.
    /// </summary>
    [Journey]
    public void TheFirstBattleEndsOnItsClosingTalkAndThenTheDeck()
    {
        const string Talk = "FrmTutorialIngamePopup/Tuto_IntervalColliderBG";
        player.LogInToCharacterSelect(player.Backend.SeedNew());
        player.Click("Select_Btn");
        Follow(
            () => zorGameSystem.Existing?.m_InGameWin == InGameWinType.Win && player.CanClick(Talk),
            "the first battle's closing talk"
        );
        player.Sees("Their leader is down! The landing is ours.");
        player.Shot("first-battle-closing-talk");
        var sawAResult = false;
        journey.FrameEnded += () => sawAResult |= zorMainSystem.CurrentState == GameState.Single_IngameResult;
        Follow(TutorialGroupState.TU_Ingame);
        journey.Until(() => zorMainSystem.CurrentState == GameState.Lobby && !zorMainSystem.IsChangingScreen, 60);
        Assert.False(sawAResult, "a result screen came between the first battle and the deck");
    }

    /// <summary>
    /// A new player fights the guided first battle by the keys, from the landing on, and the gate's pillars never hide the
    /// hero nor does a tall piece stand right before the camera: at Low, where nothing gives way to the camera, as at Medium,
    /// where the tall pieces go out of sight while the camera is in them.
    /// </summary>
    [Journey]
    public void TheFirstBattleKeepsTheHeroInSightAtLow() => FightTheFirstBattleAt(QualityLevel.Low);

    [Journey]
    public void TheFirstBattleKeepsTheHeroInSightAtMedium() => FightTheFirstBattleAt(QualityLevel.Medium);

    void FightTheFirstBattleAt(QualityLevel level)
    {
        player.LogInToCharacterSelect(player.Backend.SeedNew());
        zorGlobalData.SetQualityLevel(level, useDefaults: true);
        var sight = new SightWatch(journey, $"first-battle-{level}".ToLowerInvariant())
        {
            Stage = "first battle",
            LooksForPosts = true,
        };
        player.Click("Select_Btn");
        Follow(TutorialGroupState.TU_Ingame);
        sight.AssertTheHeroWasSeen();
        // Below Medium effects the director leaves the camera's volume off, and pieces stay where they stand.
        if (ms_Quality_Special_Effects < Quality_Special_Effects.Medium)
            Assert.False(sight.SawAPieceGiveWay, "a piece gave way to the camera at " + level);
    }

    /// <summary>
    /// The game is killed in the middle of the guided first battle. The next start finds what the server had, and plays
    /// that battle again from its beginning.
    /// </summary>
    [Journey(Starts = 2)]
    public void AGameKilledInTheFirstBattlePlaysItAgain()
    {
        var confirmedFile = Path.Combine(App.DataFolder, "confirmed.json");
        if (journey.Start == 1)
        {
            player.LogInToCharacterSelect(player.Backend.SeedNew());
            player.Click("Select_Btn");
            Follow(
                () => zorGameSystem.Existing?.m_MonsterList.Exists(monster => !monster.IsDie()) == true,
                "the first foes"
            );
            journey.Seconds(2);
            MirrorSnapshot.Take().Save(confirmedFile);
            journey.Kill();
        }
        player.TouchTitleAs(player.SeededEarlier());
        player.WaitForScreen(GameState.CharacterSelect);
        var differences = MirrorSnapshot
            .Load(confirmedFile)
            .DifferencesFrom(MirrorSnapshot.Take(), MirrorSnapshot.TimeBound);
        Assert.True(differences.Count == 0, "Lost what the server confirmed:\n" + string.Join('\n', differences));
        Assert.False(IsDoneTutorial(TutorialGroupState.TU_Ingame));
        player.Click("Select_Btn");
        Follow(TutorialGroupState.TU_Ingame);
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// The game is closed after every guide, and after the two stages without one; each start takes up the guide
    /// after the last that was reported.
    /// </summary>
    [Journey(Starts = 18)]
    public void EachStartTakesUpTheNextGuide()
    {
        if (journey.Start == 1)
            player.LogInToCharacterSelect(player.Backend.SeedNew());
        else
        {
            player.TouchTitleAs(player.SeededEarlier());
            player.WaitForScreen(GameState.CharacterSelect);
            Assert.True(IsDoneTutorial(TutorialGroupState.TU_Ingame));
        }
        var next = Array.Find(ForcedGuides, group => !IsDoneTutorial(group));
        var milestones = new List<string>();
        Analytics.Reported += milestones.Add;
        player.Click("Select_Btn");
        if (next != TutorialGroupState.None)
        {
            Follow(next);
            // The drone guide ends with the purchase, which the server files at once: the report is still its first.
            if (next == TutorialGroupState.TU_F_EquipmentDrone)
                Assert.Contains($"event {nameof(zorTracking.tutorial_complete8)}", milestones);
        }
        else if (ms_PlayEpisodeList.Count < StagesBeforeSupernova)
            ClearTheRestingStages();
        else
        {
            Follow(TutorialGroupState.TU_F_SuperNova);
            player.AssertMirrorIsFresh();
        }
        Assert.Equal(journey.Start == 18, IsDoneTutorial(TutorialGroupState.TU_F_SuperNova));
    }

    const int StagesBeforeSupernova = 5;

    /// <summary>The guides of a first character, in the order in which they come.</summary>
    static readonly TutorialGroupState[] ForcedGuides =
    [
        TutorialGroupState.TU_Ingame,
        TutorialGroupState.TU_F_Episode,
        TutorialGroupState.TU_F_Episode_EpisodePlay,
        TutorialGroupState.TU_F_Skill,
        TutorialGroupState.TU_F_Skill_LevelUp,
        TutorialGroupState.TU_F_Skill_Equip,
        TutorialGroupState.TU_F_Skill_Lobby,
        TutorialGroupState.TU_F_Skill_EpisodePlay,
        TutorialGroupState.TU_F_EquipmentDrone,
        TutorialGroupState.TU_F_EquipmentDrone_Shop,
        TutorialGroupState.TU_F_EquipmentDrone_LobbyFirst,
        TutorialGroupState.TU_F_EquipmentDrone_LobbySecond,
        TutorialGroupState.TU_F_EquipmentDrone_Equip,
        TutorialGroupState.TU_F_EquipmentDrone_EpisodePlay,
        TutorialGroupState.TU_F_Mission_Lobby,
        TutorialGroupState.TU_F_Event_Mission,
    ];

    /// <summary>The guides rest for two stages, which the player starts from the map.</summary>
    void ClearTheRestingStages()
    {
        foreach (var stage in (int[])[4, 5])
        {
            ClearFromTheMap(stage);
            player.WaitFor("FrmLevelupPopup");
        }
    }

    /// <summary>A stage started from the map, from the lobby, and won on auto-play.</summary>
    void ClearFromTheMap(int stage)
    {
        player.ReturnToLobby(OffersOnTheWayBack);
        if (_changesBetweenFights.TryDequeue(out var change))
            change();
        // Each clear pays part of a level, so the bar never reads empty after one.
        Assert.NotEqual("0.00%", player.TextOf("FrmTopMenu/EXP_Label"));
        player.StartStageFromMap(stage);
        player.SwitchOnFullAuto();
        player.WinOnAutoPlay();
    }

    /// <summary>
    /// What the player clicks on the way back to the lobby: the offers, a package that the lobby puts forward, which
    /// the player passes by, and the key that a result announces once the supernova is open, which leads to the map.
    /// Over the map the key only shows itself, and goes.
    /// </summary>
    static string[] OffersOnTheWayBack() =>
        zorMainSystem.CurrentState == GameState.Single_IngameResult
            ? [.. Offers, "FrmPackagePopup/Close_Btn", "FrmSuperNovaTicketPopup/ColliderBG"]
            : [.. Offers, "FrmPackagePopup/Close_Btn"];

    /// <summary>A guide's reward popup shows what it paid, and the name it gives the guide is kept.</summary>
    void CheckAGuidesReward(string offer)
    {
        if (
            offer != "FrmRewardAlarmPopup/Background_Black"
            || player.TextOf("FrmRewardAlarmPopup/Title_Label") != Str(Texts.GuideDoneTitle)
        )
            return;
        var named = player.TextOf("FrmRewardAlarmPopup/Main_Label").Split(Str(Texts.GuideDoneSuffix))[0].Trim();
        player.SeesWhatTheGuidesPaid();
        _guidesRewarded.Add(named);
    }

    readonly List<string> _guidesRewarded = [];

    /// <summary>
    /// The drone guide's purchase shows the drone it bought, though the guide's own report, sent with it, is answered
    /// and booked while the popup opens.
    /// </summary>
    void CheckThePurchaseShowsItsDrone(string offer)
    {
        if (
            offer != "FrmRewardAlarmPopup/Background_Black"
            || player.TextOf("FrmRewardAlarmPopup/Main_Label") != Str(Texts.PurchaseDone)
        )
            return;
        var shown = player
            .WaitFor("FrmRewardAlarmPopup/Grid")
            .Children.Where(cell => cell.ActiveInTree)
            .Select(cell => cell.Get<zorGUI_DroneSlot>()?.m_DroneID ?? 0);
        Assert.Equal([.. ms_DroneList.Select(drone => drone.drone_id)], shown);
        _purchaseSeen = true;
    }

    bool _purchaseSeen;

    readonly HashSet<string> _shot = [];

    /// <summary>The talks of each guide's step already photographed, by guide, step and kind.</summary>
    readonly Dictionary<string, HashSet<string>> _talksShot = [];

    /// <summary>
    /// A picture of every line, pointer and page of every guide's step, named by the guide, the step and the kind, and
    /// numbered where a step shows more than one of a kind.
    /// </summary>
    void ShootEachStepOf(string offer)
    {
        var kind = offer switch
        {
            "FrmTutorialPopup/BG_Black" => "line",
            "FrmTutorialPopup/PageBlackBG" => "pages",
            "FrmTutorialPopup/ClickObj" => "pointer",
            _ => null,
        };
        if (kind is not null)
        {
            player.WaitForTheGuidesLine();
            Assert.False(
                !zorMainSystem.IsChangingScreen
                    && zorMainSystem.CurrentState != GameState.Lobby
                    && player.IsShown("FrmTopMenu/User_Info"),
                $"the lobby's profile stands in the top bar of {zorMainSystem.CurrentState}"
            );
            var guide = zorGUISystem.Bound<zorGUILogic_Tutorial>()?.m_MainGroup;
            var step = $"{guide}-{ms_TutorialMainIdx}-{kind}";
            var talks = _talksShot.TryGetValue(step, out var seen) ? seen : _talksShot[step] = [];
            if (talks.Add(TalkShown()))
                player.Shot($"{_shots}-{step}{(talks.Count > 1 ? $"-{talks.Count}" : "")}");
        }
        AssertTheGuidesTalkStandsClear(player, offer);
    }

    /// <summary>The first hour's checks of where the guide's talk stands, for the step that a click on the offer takes on from.</summary>
    internal static void AssertTheGuidesTalkStandsClear(Player player, string offer)
    {
        if (offer is "FrmTutorialPopup/PageBlackBG" or "FrmTutorialPopup/ClickObj")
            AssertTheHintsStandClear();
        if (offer == "FrmTutorialPopup/PageBlackBG")
            AssertThePagerCoversNothing();
        if (offer == "FrmTutorialPopup/BG_Black")
            AssertTheLineStandsClear(player);
    }

    /// <summary>What the guide says and lights at present, which tells one talk of a step from the next.</summary>
    string TalkShown()
    {
        var ui = UiRoot.Current!.Node;
        var guide = GuideSpotlight.Resolve(ui, "FrmTutorialPopup");
        var lights = guide?.GetAllBelow<GuideSpotlight>().Select(light => light.Target) ?? [];
        var line =
            guide is not null && GuideSpotlight.Resolve(guide, "GuideBG") is not null
                ? player.TextOf("FrmTutorialPopup/Dialogue_Label")
                : "";
        return string.Join("|", lights.Append(line));
    }

    /// <summary>
    /// A line's window and its speaker cover nothing that a pointer or page of the same step asks for, but a panel as
    /// tall as half the screen, and nothing else to press or read, nor the edge of a popup, wherever any shape that the
    /// line can take finds room clear of all of those; its skip button lies within the window.
    /// </summary>
    static void AssertTheLineStandsClear(Player player)
    {
        var ui = UiRoot.Current!.Node;
        var guide = zorGUISystem.Bound<zorGUILogic_Tutorial>()!;
        var step = zorTableTutorial.Instance.GetOut_TutorialGroupByGroupIndexAndMainIndex(
            guide.m_MainGroup,
            ms_TutorialMainIdx
        )!;
        var overlays = guide.m_Window.Node.Require("TU_BGList").FindPath($"{guide.m_MainGroup}")?.Children ?? [];
        var asked = step
            .m_TutorialTalkList.SelectMany(talk => overlays.Where(overlay => overlay.Name == talk.m_ClickFrmName))
            .SelectMany(overlay => overlay.GetAllBelow<GuideSpotlight>(includeInactive: true))
            .Select(spotlight => spotlight.Target)
            .Where(target =>
                !target.Contains('*')
                && GuideSpotlight.Resolve(ui, target) is { } shown
                // A panel that fills the screen's height is covered wherever a line stands.
                && shown.WidgetBounds(ui).Height < UiRoot.Size.Y / 2
            )
            .ToArray();
        foreach (var talk in (string[])["FrmTutorialPopup/GuideBGTween", "FrmTutorialPopup/TutorialModelRoot"])
        {
            // The speaker by its portrait, as the line is placed: the soft glow about it fades out over what is near.
            var over = OwnBox(player.WaitFor(talk), ui);
            var under = asked.Where(name => !player.WaitFor(name).WidgetBounds(ui).Intersect(over).IsEmpty);
            Assert.True(!under.Any(), $"{talk} at {over} covers {string.Join(", ", under)}");
            AssertNoNoticeDrawsOver(player.WaitFor(talk));
        }
        var space = guide.m_Window.Node;
        var models = ModelsLookedAt.On(space, space, _ => true);
        // The stage's boss on its ready screen is looked at while the guide speaks, though its drag waits for the
        // guide's end.
        if (GuideSpotlight.Resolve(ui, "FrmEpisodeInfo/MonsterDragArea") is not null)
            Assert.True(
                models.Exists(model => model.Node.Get<zorActorLobby>() is not null),
                "the line weighs no boss on the stage's ready screen"
            );
        // The lobby's hero stands among its buttons to be looked at, though the whole screen turns it.
        if (
            zorMainSystem.CurrentState == GameState.Lobby
            && zorLobbyMain.Existing?.m_Lobby_CenterPlayer is { Node.ActiveInTree: true } hero
        )
            Assert.True(models.Exists(model => model.Node == hero.Node), "the line weighs no hero in the lobby");
        var (presses, words) = zorGUILogic_Tutorial.BeneathTheLine(space);
        var hidden = HiddenByPopups(space, apart: space);
        List<(Node Node, Rect Box)> beneath =
        [
            .. presses,
            .. words,
            .. ButtonsOfThePopupBeneath(space, target: null),
            .. zorGUILogic_Tutorial.PopupEdges(space),
            .. asked.Select(name => player.WaitFor(name)).Select(node => (node, node.WidgetBounds(space))),
            .. ResultStars(space),
            // A model wholly under the frame of a popup open over its screen is not seen, as the lobby's hero under
            // the event board.
            .. models.Where(model => !hidden.Exists(frame => frame.Intersect(model.Box) == model.Box)),
        ];
        Rect[] parts =
        [
            OwnBox(player.WaitFor("FrmTutorialPopup/GuideBGTween"), space),
            OwnBox(player.WaitFor("FrmTutorialPopup/TutorialModelRoot"), space),
        ];
        AssertCoversNoTitleNorLabel("the line", parts, space, target: null);
        AssertTheSpeakerKeepsItsSizeAndName(player, space);
        bool Covers((Node Node, Rect Box) shown) => Array.Exists(parts, part => !part.Intersect(shown.Box).IsEmpty);
        string Named(IEnumerable<(Node Node, Rect Box)> shown) =>
            string.Join(", ", shown.Select(one => one.Node.Name).Distinct());
        AssertTheLineLeavesTheAUnitWhole(parts, models);
        AssertTheLineLeavesTheResultsHeroWhole(parts, models);
        var covered = beneath.Where(Covers).ToList();
        if (covered.Count > 0 && ClearPlaceOf(guide, [.. beneath.Select(shown => shown.Box)]) is { } room)
            Assert.Fail(
                $"the line covers {Named(covered)}, where its window {room.Width} wide stands clear at {room.Window}"
            );
        AssertTheBoardsLineLeavesTheMissionsWhole(parts, space);
        AssertTheMapsLineLeavesTheStagesWhole(parts, space);
        AssertTheSupplyLineLeavesTheSectorsWhole(parts, space);
        AssertTheFleetsLineStandsAtTheDetailsFoot(parts, space);
        if (!OneLayoutScreenShown())
        {
            AssertTheMissionsLineLeavesTheRowsWhole(parts, space);
            AssertTheFleetsLineLeavesTheHeadingsWhole(parts, space);
            AssertTheLineCoversNothing(parts, space);
            AssertTheLineCrossesNoFrame(parts[0], space);
        }
        if (ModelsKeptWhole.Contains(zorMainSystem.CurrentState) && !TheResultShowsEscorts())
            AssertTheLineCoversNoModelAsDrawn(parts, space, models, apart: space);
        // Where it must cover something, it covers what a slot or a button holds rather than what the player may
        // press, that rather than words read on their own, as a stat's name, and those rather than a title or a
        // button's label.
        List<(Node Node, Rect Box)> toRead =
        [
            .. words.Where(word => GuideSpotlight.MustStayRead(word.Node)),
            .. GuideSpotlight.ReadAlone(words, presses),
            .. asked.Select(name => player.WaitFor(name)).Select(node => (node, node.WidgetBounds(space))),
        ];
        var read = toRead.Where(Covers).ToList();
        if (read.Count > 0 && ClearPlaceOf(guide, [.. toRead.Select(shown => shown.Box)]) is { } open)
            Assert.Fail(
                $"the line covers {Named(read)}, where its window {open.Width} wide covers nothing read alone at {open.Window}"
            );
        List<(Node Node, Rect Box)> toPress = [.. presses, .. toRead, .. ButtonsOfThePopupBeneath(space, target: null)];
        var pressed = toPress.Where(Covers).ToList();
        if (pressed.Count > 0 && ClearPlaceOf(guide, [.. toPress.Select(shown => shown.Box)]) is { } clear)
            Assert.Fail(
                $"the line covers {Named(pressed)}, where its window {clear.Width} wide covers nothing to press at {clear.Window}"
            );
        if (GuideSpotlight.Resolve(ui, "FrmTutorialPopup/Skip_Btn") is { } skip)
            AssertWithin(
                skip.WidgetBounds(ui),
                player.WaitFor("FrmTutorialPopup/GuideBGTween").WidgetBounds(ui),
                "the line's window"
            );
    }

    /// <summary>How tall the speaker stood beside the first line that this game showed.</summary>
    static float? s_FirstSpeakersHeight;

    /// <summary>
    /// The speaker stands at one size beside every line, wide or narrow, within a tenth of its height beside the first
    /// line of the game, and its name stands whole on one line within the window, above the words.
    /// </summary>
    static void AssertTheSpeakerKeepsItsSizeAndName(Player player, Node space)
    {
        var words = player.TextOf("FrmTutorialPopup/Dialogue_Label");
        Assert.True(player.IsShown("FrmTutorialPopup/CharacterName_Label"), $"no speaker's name over \"{words}\"");
        var name = player.WaitFor("FrmTutorialPopup/CharacterName_Label").Get<Label>()!;
        Assert.True(name.PlainText.Length > 0, $"the speaker's name over \"{words}\" is empty");
        Assert.True(
            name.OneLineWidth() <= name.Size.X,
            $"the speaker's name \"{name.PlainText}\" is {name.OneLineWidth()} wide in its room {name.Size.X} wide"
        );
        var window = OwnBox(player.WaitFor("FrmTutorialPopup/GuideBGTween"), space);
        AssertWithin(name.Node.Convert(name.TextBounds, space), window, "the line's window");
        var said = player.WaitFor("FrmTutorialPopup/Dialogue_Label");
        Assert.True(
            name.Node.Convert(name.Box, space).Y >= said.WidgetBounds(space).Max.Y - 1,
            $"the speaker's name \"{name.PlainText}\" does not stand above \"{words}\""
        );
        var speaker = OwnBox(player.WaitFor("FrmTutorialPopup/TutorialModelRoot"), space);
        var first = s_FirstSpeakersHeight ??= speaker.Height;
        Assert.True(
            Math.Abs(speaker.Height - first) <= first / 10,
            $"the speaker stands {speaker.Height} tall beside \"{words}\", where it stood {first} tall beside the first line"
        );
    }

    /// <summary>
    /// On the supernova's screen the A-unit, which the player is about to board, stands whole beside the guide's line:
    /// the screen leaves the line its room above the unit.
    /// </summary>
    static void AssertTheLineLeavesTheAUnitWhole(Rect[] parts, List<(Node Node, Rect Box)> models)
    {
        if (GuideSpotlight.Resolve(UiRoot.Current!.Node, "FrmEpisodeSupernova/MonsterDragArea") is null)
            return;
        Assert.True(
            models.Exists(model => model.Node.Get<zorActorLobby>() is not null),
            "the line weighs no A-unit on the supernova's screen"
        );
        AssertTheLineCoversNoModel(parts, models, "the model");
    }

    /// <summary>
    /// On a result without escorts the hero who won the stage stands whole beside the guide's line. The result keeps
    /// one layout, so that beside shown escorts the line takes what room is left, over the hero if need be.
    /// </summary>
    static void AssertTheLineLeavesTheResultsHeroWhole(Rect[] parts, List<(Node Node, Rect Box)> models)
    {
        if (zorMainSystem.CurrentState != GameState.Single_IngameResult || TheResultShowsEscorts())
            return;
        Assert.True(models.Count > 0, "the line weighs no hero on the result");
        AssertTheLineCoversNoModel(parts, models, "the hero", " on the result");
    }

    static bool TheResultShowsEscorts() =>
        GuideSpotlight.Resolve(UiRoot.Current!.Node, "FrmIngameResult/Escorts") is { } escorts
        && escorts.Children.Any(card => card.ActiveInTree);

    /// <summary>
    /// No part of the line lies over a model's box; the failure names the models it covers as <paramref name="whom"/>.
    /// </summary>
    static void AssertTheLineCoversNoModel(
        Rect[] parts,
        List<(Node Node, Rect Box)> models,
        string whom,
        string where = ""
    )
    {
        var covered = models
            .Where(model => Array.Exists(parts, part => !part.Intersect(model.Box).IsEmpty))
            .Select(model => $"{model.Node.Name} at {model.Box}")
            .ToList();
        Assert.True(
            covered.Count == 0,
            $"the line at {string.Join(", ", parts)} covers {whom} {string.Join(", ", covered)}{where}"
        );
    }

    /// <summary>
    /// The parts of a hint or of the line, boxes in the space given, cover no title beneath the guide and no button's
    /// label, but the target's: what tells the player where they are and what a button does is never hidden.
    /// </summary>
    static void AssertCoversNoTitleNorLabel(string what, Rect[] parts, Node space, Node? target)
    {
        var (_, words) = GuideSpotlight.Beneath(space, target);
        // A title's letters are weighed by where their ink stands: a large italic title's last letter leans out of
        // its text's box.
        var covered = words
            .Where(word => GuideSpotlight.MustStayRead(word.Node))
            .Select(word => (word.Node, Box: InkOf(word.Node, word.Box, space)))
            .Where(word => Array.Exists(parts, part => !part.Intersect(word.Box).IsEmpty))
            .Select(word => $"{word.Node.Path} at {word.Box}")
            .ToList();
        Assert.True(covered.Count == 0, $"{what} at {string.Join(", ", parts)} covers {string.Join(", ", covered)}");
    }

    /// <summary>The box of a word's ink, in the space of a node, where it is a label's; else the box weighed.</summary>
    static Rect InkOf(Node node, Rect box, Node space) =>
        node.Get<Label>() is { } label ? node.Convert(label.InkBounds, space) : box;

    /// <summary>The stars of a result shown beneath, each its own: what the player reads first of how a stage went.</summary>
    static IEnumerable<(Node Node, Rect Box)> ResultStars(Node space) =>
        GuideSpotlight.Resolve(UiRoot.Current!.Node, "FrmIngameResult/Star") is { } stars
            ? stars.Children.Where(star => star.ActiveInTree).Select(star => (star, star.WidgetBounds(space)))
            : [];

    /// <summary>
    /// A line over the event board, which its missions fill, leaves every mission's words, reward and button whole,
    /// and stands within the board's frame, clear of the event's name and of its dates.
    /// </summary>
    static void AssertTheBoardsLineLeavesTheMissionsWhole(Rect[] parts, Node space)
    {
        if (GuideSpotlight.Resolve(UiRoot.Current!.Node, "FrmEventPopup/_Frame") is not { } board)
            return;
        var frame = OwnBox(board, space);
        foreach (var part in parts)
            Assert.True(frame.Intersect(part) == part, $"the line at {part} reaches out of the event board at {frame}");
        // Words by where their letters stand, as the guide weighs them.
        var shown = board
            .GetAllBelow<zorGUI_EventMission_ListItem>()
            .SelectMany(card => card.Node.Walk())
            .Where(node => node.ActiveInTree)
            .Select(node =>
                node.Get<Label>() is { PlainText.Length: > 0 } words ? (node, node.Convert(words.TextBounds, space))
                : node.Get<Button>() is not null ? (node, node.WidgetBounds(space))
                : (node, default(Rect))
            )
            .Where(found => !found.Item2.IsEmpty);
        foreach (var (node, box) in shown)
            Assert.False(
                Array.Exists(parts, part => !part.Intersect(box).IsEmpty),
                $"the line over the event board covers the mission's {node.Path}"
            );
        // The heading's event name and its dates are what the board is read by.
        foreach (var heading in (string[])["Event_Title", "Date_Label"])
        {
            if (GuideSpotlight.Resolve(board, heading) is not { } words)
                continue;
            var read = words.Convert(words.Get<Label>()!.TextBounds, space);
            Assert.False(
                Array.Exists(parts, part => !part.Intersect(read).IsEmpty),
                $"the line over the event board covers the heading's {heading} at {read}"
            );
        }
    }

    /// <summary>
    /// A line over the missions stands in the band that the screen keeps below the open list while a guide stands,
    /// clear of every row, each with its icon, and of the day's bonus above them.
    /// </summary>
    static void AssertTheMissionsLineLeavesTheRowsWhole(Rect[] parts, Node space)
    {
        foreach (
            var shown in (string[])["FrmMission/Tab_Page01", "FrmMission/Tab_Page02", "FrmMission/Special_Mission"]
        )
            if (GuideSpotlight.Resolve(UiRoot.Current!.Node, shown) is { ActiveInTree: true } list)
            {
                var box = OwnBox(list, space);
                Assert.False(
                    Array.Exists(parts, part => !part.Intersect(box).IsEmpty),
                    $"the line at {string.Join(", ", parts)} covers {shown} at {box}"
                );
            }
    }

    /// <summary>
    /// A line over the story map leaves each stage's hexagon whole, as it is drawn, which the map is read by: the stage's
    /// box, which holds the marker of the stage the player stands at above it, may be covered where it shows nothing.
    /// Its speaker, which stands above the line, leaves the top bar's balances whole, each coin with its amount.
    /// </summary>
    static void AssertTheMapsLineLeavesTheStagesWhole(Rect[] parts, Node space)
    {
        if (GuideSpotlight.Resolve(UiRoot.Current!.Node, "FrmEpisodeMain/ActRoot") is not { } map)
            return;
        foreach (var balance in (string[])["FrmTopMenu/Gold", "FrmTopMenu/Mineral", "FrmTopMenu/Energy"])
            if (GuideSpotlight.Resolve(UiRoot.Current!.Node, balance) is { } shown)
                Assert.False(
                    Array.Exists(parts, part => !part.Intersect(shown.WidgetBounds(space)).IsEmpty),
                    $"the line at {string.Join(", ", parts)} covers {balance} at {shown.WidgetBounds(space)}"
                );
        AssertTheLineLeavesTheHexagonsWhole(map, parts, space);
    }

    /// <summary>
    /// A line over the fleet leaves whole the headings of both lists below the gathering line, each with the whole band
    /// that it stands on, up to its panel's top edge: a line on a band's empty end, beside a caption, still breaks the
    /// heading.
    /// </summary>
    static void AssertTheFleetsLineLeavesTheHeadingsWhole(Rect[] parts, Node space)
    {
        var ui = UiRoot.Current!.Node;
        if (GuideSpotlight.Resolve(ui, "FrmShipMain") is not { } fleet)
            return;
        // The countdown stands in the plunder targets' heading; the caption in the revenge list's.
        foreach (var inHeading in (string[])["Time_Data", "Revenge_Label"])
        {
            var heading = fleet.Walk().First(node => node.Name == inHeading).Parent!;
            // The band reaches up to the panel's top edge, along which the heading stands.
            var (row, panel) = (OwnBox(heading, space), OwnBox(heading.Parent!, space));
            var band = new Rect(panel.X, row.Y, panel.Width, panel.Max.Y - row.Y);
            Assert.False(
                Array.Exists(parts, part => !part.Intersect(band).IsEmpty),
                $"the line at {string.Join(", ", parts)} over the fleet covers the heading's band at {band}"
            );
        }
    }

    /// <summary>
    /// A line over the fleet's management stands at the foot of the ship's details, below its skills, rather than across
    /// the list's and the details' edges between the ship's name plate and the ship.
    /// </summary>
    static void AssertTheFleetsLineStandsAtTheDetailsFoot(Rect[] parts, Node space)
    {
        var ui = UiRoot.Current!.Node;
        if (
            GuideSpotlight.Resolve(ui, "FrmShipManagement/Detail_Panel") is not { ActiveInTree: true } details
            || GuideSpotlight.Resolve(ui, "FrmShipManagement/AtkSkill_01") is not { ActiveInTree: true } skill
        )
            return;
        var (panel, skills) = (OwnBox(details, space), OwnBox(skill, space));
        Assert.True(
            panel.Contains(parts[0].Center) && parts.All(part => part.Max.Y <= skills.Y),
            $"the line at {string.Join(", ", parts)} stands outside the foot of the ship's details at {panel}, below {skills}"
        );
    }

    /// <summary>
    /// A line over the supply base's strip leaves each sector's hexagon whole, which tells whether the sector is open.
    /// </summary>
    static void AssertTheSupplyLineLeavesTheSectorsWhole(Rect[] parts, Node space)
    {
        if (GuideSpotlight.Resolve(UiRoot.Current!.Node, "FrmSupplyBase/Panel") is { } strip)
            AssertTheLineLeavesTheHexagonsWhole(strip, parts, space);
    }

    static void AssertTheLineLeavesTheHexagonsWhole(Node shown, Rect[] parts, Node space)
    {
        var hexagons = shown
            .GetAllBelow<Sprite>()
            .Where(sprite => sprite.SpriteName == "hexagon" && sprite.Node.ActiveInTree && sprite.Alpha > 0);
        foreach (var hexagon in hexagons)
        {
            var drawn = OwnBox(hexagon.Node, space);
            Assert.False(
                Array.Exists(parts, part => !part.Intersect(drawn).IsEmpty),
                $"the line at {string.Join(", ", parts)} covers the hexagon {hexagon.Node.Path} at {drawn}"
            );
        }
    }

    /// <summary>
    /// The guide's line covers nothing to press or read, nor an icon beside words, on every screen but those that keep
    /// one layout: the equipment screen keeps a band free below its stats and its list for the guide's words, so that
    /// the first row of pieces, the stats and the worn pieces stay whole; on the drones the line stands between the
    /// list and the panel, clear of the skills' pictures; gear research keeps a band below its sockets; on the option
    /// change it stands in the new options' place, empty until a change, so that the piece and its options stay whole;
    /// the skills' page keeps its foot free, Change Slots beside the main skills' heading; the story map's stages stand
    /// low and gently stepped, below a band under the act's title and the difficulties.
    /// </summary>
    static void AssertTheLineCoversNothing(Rect[] parts, Node space)
    {
        var (presses, words) = zorGUILogic_Tutorial.BeneathTheLine(space);
        var pictures = GuideSpotlight.Beneath(space, target: null, marks: true, pictures: true).Words;
        var covered = presses
            .Concat(words)
            .Concat(pictures)
            .Where(shown => Array.Exists(parts, part => !part.Intersect(shown.Box).IsEmpty))
            .Select(shown => shown.Node.Path)
            .Distinct()
            .ToList();
        Assert.True(
            covered.Count == 0,
            $"the line at {string.Join(", ", parts)} over {zorMainSystem.CurrentState} covers {string.Join(", ", covered)}"
        );
    }

    /// <summary>
    /// The screens whose model the line leaves whole as drawn: the lobby's hero, the drone, the costume's hero, the ship,
    /// a stage's boss on its ready screen and the hero on a stage's result.
    /// </summary>
    static readonly HashSet<GameState> ModelsKeptWhole =
    [
        GameState.Lobby,
        GameState.Drone,
        GameState.Costume,
        GameState.Navy_Management,
        GameState.Single_Ready,
        GameState.Single_IngameResult,
        GameState.EpisodeMain,
    ];

    /// <summary>
    /// The line covers no model shown to be looked at, by where its meshes are drawn as posed now, as a coat's hem or a
    /// cape's flare reaches past the model as it stands at rest, or by its picture's box.
    /// </summary>
    internal static void AssertTheLineCoversNoModelAsDrawn(
        Rect[] parts,
        Node space,
        List<(Node Node, Rect Box)> models,
        Node apart
    )
    {
        var hidden = HiddenByPopups(space, apart);
        foreach (var (model, box) in models)
        {
            var drawn =
                model.Get<Picture>() is null && DrawnOnScreen(model) is { } pixels ? InSpace(pixels, space) : box;
            // Only what the player sees counts: where the line lies over the model only where a popup hides it, as the
            // lobby's hero behind a framed window, it covers nothing of it.
            var covering = parts
                .Where(part =>
                    part.Intersect(drawn) is { IsEmpty: false } over && !hidden.Exists(h => h.Intersect(over) == over)
                )
                .ToList();
            Assert.True(
                covering.Count == 0,
                $"the line at {string.Join(", ", covering)} over {zorMainSystem.CurrentState} covers the model {model.Path}, drawn at {drawn}"
            );
        }
    }

    /// <summary>
    /// What the popups open over a model hide, in the space of a node, but for the window at or below
    /// <paramref name="apart"/>: a framed popup hides what lies under its frame, one without a frame all that its
    /// backdrop dims.
    /// </summary>
    static List<Rect> HiddenByPopups(Node space, Node apart)
    {
        List<Rect> hidden = [];
        foreach (var window in UiRoot.Current!.Node.GetAllBelow<zorGUIWindow>())
        {
            if (
                !window.Node.ActiveInTree
                || window.m_WindowType != zorGUIWindow.WindowType.Popup
                || window.m_IsNotice
                || window.Node.IsAtOrBelow(apart)
            )
                continue;
            var frames = window.Node.GetAllBelow<PopupFrame>().Where(frame => frame.Node.ActiveInTree).ToList();
            IEnumerable<Node> hiding =
                frames.Count > 0
                    ? frames.Select(frame => frame.Node)
                    : window
                        .Node.GetAllBelow<PopupBackdrop>()
                        .Where(dim => dim.Node.ActiveInTree)
                        .Select(dim => dim.Node);
            hidden.AddRange(hiding.Select(node => node.Convert(node.Get<Widget>()!.Box, space)));
        }
        return hidden;
    }

    /// <summary>
    /// Where the vertices of a model's meshes, posed as they are now, are drawn by the first camera that draws their
    /// layer to the screen, as a set's own lens does, rather than into a texture or as the outlines of the shadows.
    /// </summary>
    static Rect? DrawnOnScreen(Node model)
    {
        Rect? seen = null;
        foreach (var renderer in model.GetAllBelow<MeshRenderer>().Where(renderer => renderer.IsRunning))
        {
            var camera = Camera
                .All.ToArray()
                .Where(camera =>
                    camera.IsRunning
                    && camera.Target is null
                    && !camera.Silhouettes
                    && Layers.Holds(camera.Mask, renderer.Node.Layer)
                )
                .MinBy(camera => camera.Depth);
            if (camera is null || renderer.Mesh is not { } mesh)
                continue;
            var places = renderer is SkinRenderer { Mesh.BindPoses.Length: > 0 } skin
                ? skin.PosedPlaces()
                : [.. mesh.Vertices.Select(vertex => Vector3.Transform(vertex.Position, renderer.Node.WorldMatrix))];
            foreach (var point in places.Select(camera.WorldToScreen).Where(point => point.Z > 0))
                seen = Player.Union(seen, new Rect(point.X, point.Y, 0, 0));
        }
        return seen;
    }

    /// <summary>A box in the window's pixels, in the space of a node of the interface.</summary>
    static Rect InSpace(Rect pixels, Node space)
    {
        var (low, high) = (
            space.ToLocalPoint(UiRoot.ToWorld(pixels.Min)).XY,
            space.ToLocalPoint(UiRoot.ToWorld(pixels.Max)).XY
        );
        return Rect.FromCorners(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    /// <summary>
    /// Nothing that another window draws, where that window has nothing to press (a notice, a toast, an alarm), lies
    /// over a part of the guide's talk: the talk stands above them all, while a question stands above the talk.
    /// </summary>
    static void AssertNoNoticeDrawsOver(Node talk)
    {
        var ui = UiRoot.Current!.Node;
        var guide = talk.GetAbove<zorGUIWindow>()!;
        var (over, depth) = (OwnBox(talk, ui), DrawnAt(talk));
        var notices = ui.GetAllBelow<zorGUIWindow>()
            .Where(window => window != guide && window.Node.ActiveInTree)
            .Where(window => !window.Node.GetAllBelow<Button>().Any(button => button.Node.ActiveInTree));
        foreach (var notice in notices)
        {
            var drawnOver = notice
                .Node.GetAllBelow<Widget>()
                .Where(part => part.GetType() != typeof(Widget) && part.Node.ActiveInTree && part.Alpha > 0)
                .Where(part => DrawnAt(part.Node) >= depth && !OwnBox(part.Node, ui).Intersect(over).IsEmpty)
                .Select(part => part.Node.Path)
                .ToList();
            Assert.True(
                drawnOver.Count == 0,
                $"{notice.Node.Name} draws {string.Join(", ", drawnOver)} over the guide's {talk.Name}"
            );
        }
    }

    /// <summary>
    /// No notice passing over the screen lies over a hint, under it or above it: the hint's words are what the player
    /// must read to go on, and a notice half under it reads as a part of it.
    /// </summary>
    static void AssertNoNoticeLiesOverTheHint(GuideSpotlight spotlight)
    {
        var ui = UiRoot.Current!.Node;
        var hint = spotlight.Hint.Node.WidgetBounds(ui);
        var guide = spotlight.Node.GetAbove<zorGUIWindow>();
        var over = ui.GetAllBelow<zorGUIWindow>()
            .Where(window => window.m_IsNotice)
            .Where(window => window != guide && window.Node.ActiveInTree)
            .SelectMany(window => window.Node.GetAllBelow<Widget>())
            .Where(part => part.GetType() != typeof(Widget) && part.Node.ActiveInTree && part.Alpha > 0)
            .Where(part => !OwnBox(part.Node, ui).Intersect(hint).IsEmpty)
            .Select(part => $"{part.Node.Path} at {OwnBox(part.Node, ui)}")
            .ToList();
        Assert.True(
            over.Count == 0,
            $"the hint on {spotlight.Target} at {hint} and the notice's {string.Join(", ", over)} lie one over the other"
        );
    }

    /// <summary>The depth at which a node is drawn: that of each panel at and above it, added up.</summary>
    static int DrawnAt(Node node)
    {
        var depth = 0;
        for (Node? at = node; at is not null; at = at.Parent)
            depth += at.Get<Panel>() is { Enabled: true } panel ? panel.Depth : 0;
        return depth;
    }

    /// <summary>
    /// The buttons of the topmost popup open beneath the guide, but the target, what holds it and what it holds: found
    /// here by the windows' depths alone, apart from what the guide weighs, so that a fault in that cannot hide what
    /// the player is sure to see. The line and the hints cover none of them where a clear place exists.
    /// </summary>
    static List<(Node Node, Rect Box)> ButtonsOfThePopupBeneath(Node space, Node? target)
    {
        var guide = space.GetAbove<zorGUIWindow>()!;
        var popup = UiRoot
            .Current!.Node.GetAllBelow<zorGUIWindow>()
            .Where(window => window.m_WindowType == zorGUIWindow.WindowType.Popup && !window.m_IsNotice)
            .Where(window => window.m_Depth < guide.m_Depth)
            .MaxBy(window => window.m_Depth);
        return popup is null
            ? []
            :
            [
                .. popup
                    .Node.GetAllBelow<Button>()
                    .Where(button =>
                        target is null || (!target.IsAtOrBelow(button.Node) && !button.Node.IsAtOrBelow(target))
                    )
                    .Select(button => (button.Node, button.Node.WidgetBounds(space))),
            ];
    }

    /// <summary>A widget's own box, not what it holds.</summary>
    static Rect OwnBox(Node node, Node space) => node.Convert(node.Get<Widget>()!.Box, space);

    /// <summary>The widths that the line's window can take, from the full width to that which fits between a list and a panel.</summary>
    static readonly float[] LineWidths = [1400, 1240, 1080, 920, 780, 720, 660, 640];

    /// <summary>How far the line keeps from the screen's edge and from what it leaves uncovered.</summary>
    const float LineMargin = 16,
        LineGap = 8;

    /// <summary>
    /// Some shape of the line, as tall as the window as made or only as its words need, moved over the screen by steps
    /// of a few pixels, where it covers none of the boxes and keeps the line's gap from each.
    /// </summary>
    static zorGUILogic_Tutorial.LineShape? ClearPlaceOf(
        zorGUILogic_Tutorial guide,
        List<Rect> boxes,
        float[]? widths = null
    )
    {
        const float Step = 12;
        var room = Rect.Around(Vector2.Zero, UiRoot.Size).Grown(new(-LineMargin));
        var kept = boxes.Select(box => box.Grown(new(LineGap))).ToList();
        widths ??= LineWidths;
        var shapes = widths
            .Select(width => guide.ShapeAt(width))
            .Concat(widths.Select(width => guide.ShapeAt(width, low: true)));
        foreach (var shape in shapes)
        {
            var talk = shape.Window.Union(shape.SpeakerBox);
            for (var y = room.Y; y + talk.Height <= room.Max.Y; y += Step)
            for (var x = room.X; x + talk.Width <= room.Max.X; x += Step)
            {
                var by = new Vector2(x - talk.X, y - talk.Y);
                Rect[] parts = [Moved(shape.Window, by), Moved(shape.SpeakerBox, by)];
                if (!kept.Exists(box => Array.Exists(parts, part => !part.Intersect(box).IsEmpty)))
                    return shape with { Window = parts[0], SpeakerBox = parts[1] };
            }
        }
        return null;
    }

    static Rect Moved(Rect box, Vector2 by) => box with { X = box.X + by.X, Y = box.Y + by.Y };

    static void AssertWithin(Rect part, Rect whole, string what) =>
        Assert.True(whole.Intersect(part) == part, $"the skip button at {part} reaches out of {what} at {whole}");

    /// <summary>
    /// A page's hint and the skip button never cover what the page lights, which is what it speaks of, and the skip
    /// button lies within the hint; the hint of the missions' tabs stands clear of the missions, that of the
    /// skills clear of the lotto beside them, that of the missions clear of the profile above them, that of a
    /// skill's sub skills clear of the main skills and the modes; off the screens that keep one layout, every hint
    /// beside what it points at, with no leader, in rows no taller than they are wide, across no frame of a card or
    /// panel; that of Auto Equip clear of the stats, that of the fleet's plunder targets clear of all, that of the
    /// stage's escorts clear of its rewards, and those of the option change clear of all.
    /// </summary>
    static void AssertTheHintsStandClear()
    {
        var ui = UiRoot.Current!.Node;
        var skip = GuideSpotlight.Resolve(ui, "FrmTutorialPopup/Skip_Btn");
        // A page's light whose hint went with the page it stood on is no longer shown.
        foreach (var spotlight in ui.GetAllBelow<GuideSpotlight>().Where(light => !light.Hint.IsGone()))
        {
            var (hint, lit) = (spotlight.Hint.Node.WidgetBounds(ui), spotlight.Frame.Node.WidgetBounds(ui));
            // A page whose target the screen does not show lights nothing, where a light in the middle of the screen
            // would point at whatever stands there.
            if (GuideSpotlight.Resolve(ui, spotlight.Target) is null && spotlight.Node.Parent?.Name == "Pages")
                Assert.True(
                    !spotlight.Frame.Node.ActiveInTree && lit.IsEmpty,
                    $"the page on {spotlight.Target}, which the screen does not show, lights {lit}"
                );
            Assert.True(
                hint.Intersect(lit).IsEmpty,
                $"the hint of the page on {spotlight.Target} at {hint} covers it at {lit}"
            );
            AssertNoNoticeDrawsOver(spotlight.Hint.Node);
            AssertNoNoticeLiesOverTheHint(spotlight);
            AssertCoversNoTitleNorLabel(
                $"the hint on {spotlight.Target}",
                [spotlight.Hint.Node.WidgetBounds(spotlight.Node)],
                spotlight.Node,
                GuideSpotlight.Resolve(ui, spotlight.Target)
            );
            AssertTheHintCoversNothingWhereItNeedNot(spotlight);
            AssertTheLeaderCrossesNothing(spotlight);
            AssertTheLightStaysInView(spotlight, lit);
            if (skip is not null)
            {
                Assert.True(
                    skip.WidgetBounds(ui).Intersect(lit).IsEmpty,
                    $"the skip button of the page on {spotlight.Target} covers what it lights"
                );
                AssertWithin(skip.WidgetBounds(ui), hint, "the hint");
            }
            // The start's hint stands beside it where the repeat button stood, which moves aside for it and stays
            // shown, where it gave way and the hint seemed to lie over it.
            if (spotlight.Target == "FrmEpisodeInfo/Ready_Btn")
                Assert.True(
                    BoundsOf("FrmEpisodeInfo/AutoPlay_Btn") is { } repeat && repeat.Intersect(hint).IsEmpty,
                    $"the hint of the start at {hint} lies where the repeat button stands, at {BoundsOf("FrmEpisodeInfo/AutoPlay_Btn")?.ToString() ?? "hidden"}"
                );
            if (spotlight.Target == "FrmLobby/Skill_Btn")
                foreach (var lotto in (string[])["FrmLobby/Lotto_Btn", "FrmLobby/Period_Label", "FrmLobby/Buy_Btn"])
                    Assert.True(LiesClear(hint, lotto), $"the hint of the skills covers {lotto}");
            if (spotlight.Target == "FrmSkill/SubSkill1")
                foreach (var shown in (string[])["FrmSkill/MainSkills", "FrmSkill/Modes", "FrmSkill/SkillPointBuy_Btn"])
                    Assert.True(LiesClear(hint, shown), $"the hint of the sub skills covers {shown}");
            var oneLayout = KeepsOneLayout(spotlight.Target);
            if (!oneLayout)
                AssertTheHintStandsBeside(spotlight);
            if (spotlight.Target == "FrmLobby/Mission_Progress")
                foreach (var profile in (string[])["FrmTopMenu/Nickname_Label", "FrmTopMenu/Level_Label"])
                    Assert.True(LiesClear(hint, profile), $"the hint of the missions covers {profile}");
            if (spotlight.Target == "FrmEquipMain/AutoEquip_Btn")
                AssertTheStatsStandWhole(hint);
            if (
                spotlight.Target is "FrmShipMain/Page_01_Panel" or "FrmEquipMain/ItemSlots"
                || spotlight.Target.StartsWith("FrmEquipOptionChangePopup/", StringComparison.Ordinal)
            )
                AssertTheHintCoversNothing(spotlight);
            // A hint reads in rows wider than it stands tall, not squeezed into a column.
            Assert.True(
                oneLayout || hint.Width >= hint.Height,
                $"the hint of the page on {spotlight.Target} at {hint} stands in a column taller than it is wide"
            );
            if (
                spotlight.Target.StartsWith("FrmEquipMain/", StringComparison.Ordinal)
                || spotlight.Target.StartsWith("FrmEpisodeMain/", StringComparison.Ordinal)
                || spotlight.Target.StartsWith("FrmEpisodeInfo/", StringComparison.Ordinal)
                || spotlight.Target.StartsWith("FrmShipManagement/", StringComparison.Ordinal)
                || spotlight.Target.StartsWith("FrmDroneShop/", StringComparison.Ordinal)
            )
                AssertTheHintCoversNoModel(spotlight);
            if (spotlight.Target == "FrmEpisodeInfo/Change_Btn")
                AssertTheHintStandsInItsBand(spotlight, hint, "FrmEpisodeInfo/Panel");
            if (!oneLayout)
                AssertTheHintCrossesNoFrame(spotlight);
            if (spotlight.Target == "FrmMission/Tabs")
                foreach (var missions in (string[])["FrmMission/Special_Mission", "FrmMission/Tab_Page01"])
                    Assert.True(
                        LiesClear(hint, missions),
                        $"the hint of the missions' tabs at {hint} covers {missions} at {BoundsOf(missions)}"
                    );
        }
    }

    /// <summary>
    /// A hint lies across no frame of a card or panel: it stands wholly within each, or wholly clear of it, as a
    /// bubble across a frame looks broken. The panels of a screen under a popup's dim are not what a popup's hint
    /// stands among; a page whose target the screen does not show stands among every frame.
    /// </summary>
    static void AssertTheHintCrossesNoFrame(GuideSpotlight spotlight) =>
        AssertCrossesNoFrame(
            $"the hint on {spotlight.Target}",
            spotlight.Hint.Node.WidgetBounds(spotlight.Node),
            spotlight.Node,
            DepthOf(GuideSpotlight.Resolve(UiRoot.Current!.Node, spotlight.Target))
        );

    /// <summary>
    /// The line's window lies across no frame of a window, panel, card or inset, as a hint does not: it stands wholly
    /// within each or wholly clear of it. The frames of a screen under a popup's dim are not what it stands among.
    /// </summary>
    static void AssertTheLineCrossesNoFrame(Rect window, Node space) =>
        AssertCrossesNoFrame("the line", window, space, zorGUILogic_Tutorial.DepthBeneath(space));

    /// <summary>A plate, in the space of a node, lies across no frame of the windows drawn at or above a depth.</summary>
    static void AssertCrossesNoFrame(string what, Rect plate, Node space, int depth)
    {
        var crossed = Crossed(plate, FramesAt(space, depth));
        Assert.True(crossed.Count == 0, $"{what} at {plate} lies across the frame of {string.Join(", ", crossed)}");
    }

    /// <summary>The frames shown beneath the guide, in the space of a node, of the windows drawn at or above a depth.</summary>
    static List<(Node Node, Rect Box)> FramesAt(Node space, int depth) =>
        [.. GuideSpotlight.FramesBeneath(space).Where(frame => DepthOf(frame.Node) >= depth)];

    /// <summary>The frames, named with their boxes, that a plate lies across: partly within and partly clear.</summary>
    static List<string> Crossed(Rect plate, List<(Node Node, Rect Box)> frames)
    {
        // A hair's overlap is where two boxes meet.
        const float Touch = 0.5f;
        return
        [
            .. frames
                .Where(frame =>
                    frame.Box.Grown(new(-Touch)).Intersect(plate) is { IsEmpty: false }
                    && frame.Box.Grown(new(Touch)).Intersect(plate) != plate
                )
                .Select(frame => $"{frame.Node.Path} at {frame.Box}"),
        ];
    }

    static int DepthOf(Node? node) => node?.GetAbove<zorGUIWindow>()?.m_Depth ?? 0;

    /// <summary>Every hint shown covers nothing to press or read.</summary>
    internal static void AssertEveryHintCoversNothing()
    {
        foreach (
            var spotlight in UiRoot
                .Current!.Node.GetAllBelow<GuideSpotlight>()
                .Where(light => !light.Hint.IsGone() && !KeepsOneLayout(light.Target))
        )
            AssertTheHintCoversNothing(spotlight);
    }

    /// <summary>
    /// The screens that keep one layout whether a guide stands over them or not: their lists reach as low and their
    /// parts stand where they do without one. The guide's line and hints take what room is left, and may lie over a
    /// row, across a panel or off with a leader, over what no press reaches while the guide stands.
    /// </summary>
    static readonly string[] OneLayoutScreens =
    [
        "FrmArenaClanMain",
        "FrmArenaMain",
        "FrmArenaVSMain",
        "FrmEpisodeInfo",
        "FrmEpisodeMain",
        "FrmEquipAwaken",
        "FrmEquipSocket",
        "FrmIngameResult",
        "FrmInventory",
        "FrmMission",
        "FrmRaidMain",
        "FrmShipMain",
        "FrmShipManagement",
        "FrmShop",
        "FrmSkill",
    ];

    static bool KeepsOneLayout(string target) =>
        Array.Exists(OneLayoutScreens, view => target.StartsWith($"{view}/", StringComparison.Ordinal));

    /// <summary>Those of them that once made room for the guide's line too, not only for its pages and pointers.</summary>
    static readonly string[] OneLayoutUnderTheLine =
    [
        "FrmArenaClanMain",
        "FrmArenaMain",
        "FrmArenaVSMain",
        "FrmEpisodeInfo",
        "FrmEpisodeMain",
        "FrmEquipSocket",
        "FrmIngameResult",
        "FrmMission",
        "FrmRaidMain",
        "FrmShipMain",
    ];

    /// <summary>Whether a screen or popup of those is shown beneath the guide's line.</summary>
    static bool OneLayoutScreenShown() =>
        Array.Exists(OneLayoutUnderTheLine, view => GuideSpotlight.Resolve(UiRoot.Current!.Node, view) is not null);

    /// <summary>
    /// A hint on a screen that keeps room free for the guide covers nothing to press or read, and lies over none of
    /// the list named, not even where its rows show no words: the clan battle's ranking, the stage's reward tiles.
    /// </summary>
    static void AssertTheHintStandsInItsBand(GuideSpotlight spotlight, Rect hint, string list)
    {
        AssertTheHintCoversNothing(spotlight);
        Assert.True(LiesClear(hint, list), $"the hint on {spotlight.Target} at {hint} lies over {list}");
    }

    /// <summary>
    /// A hint on a screen that shows a model to be looked at, as the hero on the equipment screen, the act's boss on
    /// the story map, the stage's boss on its ready screen or the ship in the fleet's management, leaves it whole
    /// though the guide dims it.
    /// </summary>
    static void AssertTheHintCoversNoModel(GuideSpotlight spotlight)
    {
        var hint = spotlight.Hint.Node.WidgetBounds(spotlight.Node);
        var apart = spotlight.Node.GetAbove<zorGUIWindow>()!.Node;
        var models = ModelsLookedAt.On(spotlight.Node, apart, _ => true);
        Assert.NotEmpty(models);
        var covered = models
            .Where(model => !model.Box.Intersect(hint).IsEmpty)
            .Select(model => model.Node.Path)
            .ToList();
        Assert.True(
            covered.Count == 0,
            $"the hint on {spotlight.Target} at {hint} covers the model: {string.Join(", ", covered)}"
        );
    }

    /// <summary>A hint that the screen leaves room for covers nothing to press or read.</summary>
    static void AssertTheHintCoversNothing(GuideSpotlight spotlight)
    {
        var ui = UiRoot.Current!.Node;
        var (presses, words) = GuideSpotlight.Beneath(
            spotlight.Node,
            GuideSpotlight.Resolve(ui, spotlight.Target),
            marks: true
        );
        var hint = spotlight.Hint.Node.WidgetBounds(spotlight.Node);
        var covered = presses
            .Concat(words)
            .Where(shown => !shown.Box.Intersect(hint).IsEmpty)
            .Select(shown => shown.Node.Path)
            .Distinct()
            .ToList();
        Assert.True(
            covered.Count == 0,
            $"the hint on {spotlight.Target} at {hint} covers {string.Join(", ", covered)}"
        );
    }

    /// <summary>
    /// The hint of Auto Equip leaves the stats beside the pieces whole, each name and value, which the screen shows
    /// while the page is up: what a player compares before and after the button.
    /// </summary>
    static void AssertTheStatsStandWhole(Rect hint)
    {
        var ui = UiRoot.Current!.Node;
        var stats = GuideSpotlight.Resolve(ui, "FrmEquipMain/UserInfo_Position");
        Assert.True(stats is not null, "the stats are not shown beside the hint of Auto Equip");
        int[] named = [Texts.OptionDamageIncreaseRate, Texts.OptionDamageDecreaseRate];
        var words = stats
            .GetAllBelow<Label>()
            .Where(label => label.Node.ActiveInTree && label.PlainText.Length > 0)
            .Select(label => (label.PlainText, Box: label.Node.Convert(label.TextBounds, ui)))
            .ToList();
        foreach (var text in named.Select(number => zorLanguage.Instance.GetString(number)))
            Assert.Contains(words, word => word.PlainText == text);
        foreach (var (text, box) in words)
            Assert.True(
                box.Intersect(hint).IsEmpty,
                $"the hint of Auto Equip at {hint} covers the stat \"{text}\" at {box}"
            );
    }

    /// <summary>
    /// The dots that count a guide's pages lie over nothing to press on the screen beneath, and over no page's light
    /// nor the leader to its hint: they stand apart from what the pages speak of.
    /// </summary>
    static void AssertThePagerCoversNothing()
    {
        var ui = UiRoot.Current!.Node;
        var pager = GuideSpotlight.Resolve(ui, "FrmTutorialPopup/Page_Tab")!;
        // On the screen, as the player sees it: what a list has scrolled out of its area is not there to cover.
        var dots = pager
            .Children.Where(tab => tab.ActiveInTree)
            .SelectMany(tab => tab.GetAllBelow<Sprite>())
            .Select(dot => Dronefall.Widgets.Stage.VisiblePart(dot.Node, dot.Box))
            .ToList();
        var (presses, _) = GuideSpotlight.Beneath(pager, target: null);
        var shown = presses
            .Select(press => press.Node)
            .Select(node => (node, Box: Dronefall.Widgets.Stage.VisiblePart(node, OwnOrHeld(node))))
            .Concat(
                ui.GetAllBelow<GuideSpotlight>()
                    .Select(light => (light.Node, Box: light.Frame.Node.Convert(light.Frame.Box, to: null)))
            )
            .Concat(
                ui.GetAllBelow<GuideSpotlight>()
                    .SelectMany(light => light.Leaders)
                    .Where(leader => leader.Node.ActiveInTree)
                    .Select(leader => (leader.Node, Box: leader.Node.Convert(leader.Box, to: null)))
            );
        foreach (var (node, box) in shown.Where(press => !press.Box.IsEmpty))
            Assert.True(
                dots.TrueForAll(dot => dot.Intersect(box).IsEmpty),
                $"the guide's page dots lie over {node.Path} at {box}"
            );
    }

    /// <summary>A widget's own box where it has one, else the box of what it holds, in its own space.</summary>
    static Rect OwnOrHeld(Node node) =>
        node.Get<Widget>() is { Width: > 0, Height: > 0 } widget ? widget.Box : node.WidgetBounds(node);

    /// <summary>Where a widget stands on the screen, if the screen holds it.</summary>
    static Rect? BoundsOf(string name) =>
        GuideSpotlight.Resolve(UiRoot.Current!.Node, name)?.WidgetBounds(UiRoot.Current!.Node);

    /// <summary>Whether a box leaves a widget uncovered, or the screen does not show it.</summary>
    static bool LiesClear(Rect box, string name) =>
        GuideSpotlight.Resolve(UiRoot.Current!.Node, name) is not { } shown
        || box.Intersect(shown.WidgetBounds(UiRoot.Current!.Node)).IsEmpty;

    /// <summary>
    /// The widths that a hint can take, from that which it is made with to the narrowest, with the skip button beside
    /// its words and, where it shows, under them.
    /// </summary>
    static readonly (float Width, bool SkipBelow)[] HintWidths =
    [
        (680, false),
        (560, false),
        (460, false),
        (380, false),
        (320, true),
        (296, true),
    ];

    /// <summary>How far off what it lights a hint stands with no leader, and how wide the leader is.</summary>
    const float HintReach = 72,
        LeaderWidth = 4;

    /// <summary>
    /// A hint covers nothing to press or read, nor a picture beside words, where, at any width that it can take, some
    /// place on the screen, off the
    /// lit frame, would leave all of that uncovered by a small gap: a hint that finds no room beside what it lights
    /// stands farther off, with a leader, where the leader finds a clear way.
    /// </summary>
    static void AssertTheHintCoversNothingWhereItNeedNot(GuideSpotlight spotlight)
    {
        var ui = UiRoot.Current!.Node;
        var space = spotlight.Node;
        var target = GuideSpotlight.Resolve(ui, spotlight.Target);
        var (presses, words) = GuideSpotlight.Beneath(space, target);
        var pictures = GuideSpotlight
            .Beneath(space, target, pictures: true)
            .Words.Where(word => word.Node.Get<Picture>() is not null);
        List<(Node Node, Rect Box)> beneath =
        [
            .. presses,
            .. words,
            .. pictures,
            .. ButtonsOfThePopupBeneath(space, target),
        ];
        var hint = spotlight.Hint.Node.WidgetBounds(space);
        var covered = beneath.Where(shown => !shown.Box.Intersect(hint).IsEmpty).ToList();
        if (covered.Count == 0)
            return;
        const float Step = 8;
        var lit = spotlight.Frame.Node.WidgetBounds(space);
        var screen = Rect.Around(Vector2.Zero, UiRoot.Size).Grown(new(-LineMargin));
        var skipShown = GuideSpotlight.Resolve(ui, "FrmTutorialPopup/Skip_Btn") is not null;
        // A place so far off that a leader points to it is clear only where the leader finds a way to it that crosses
        // nothing and runs along no panel's edge.
        List<Rect> passed = [.. beneath.Select(shown => shown.Box.Grown(new(NoticeRoom.Gap)))];
        var frames = GuideSpotlight.FramesBeneath(space).ConvertAll(frame => frame.Box);
        bool Reached(Rect place)
        {
            var from = Vector2.Clamp(place.Center, lit.Min, lit.Max);
            return Vector2.Distance(from, Vector2.Clamp(from, place.Min, place.Max)) <= HintReach
                || ClearRoom.Route(lit, place, passed, LeaderWidth, frames) is not null;
        }
        foreach (var (width, below) in HintWidths.Where(shape => skipShown || !shape.SkipBelow))
        {
            var size = spotlight.HintSizeAt(width, below);
            for (var y = screen.Y; y <= screen.Max.Y - size.Y; y += Step)
            for (var x = screen.X; x <= screen.Max.X - size.X; x += Step)
            {
                var place = new Rect(x, y, size.X, size.Y);
                if (
                    place.Intersect(lit).IsEmpty
                    && !beneath.Exists(shown => !shown.Box.Grown(new(LineGap)).Intersect(place).IsEmpty)
                    && Reached(place)
                )
                    Assert.Fail(
                        $"the hint on {spotlight.Target} at {hint} covers "
                            + $"{string.Join(", ", covered.Select(shown => $"{shown.Node.Path} at {shown.Box}").Distinct())}, "
                            + $"where a hint {size.X} wide would stand clear at {place}"
                    );
            }
        }
    }

    /// <summary>
    /// A hint's leader crosses nothing to press or read and passes it no nearer than a toast stands, by a point of its
    /// middle every few units: it runs straight where that is clear, else bends round what lies between; it may cross
    /// the edge of a panel but runs along none.
    /// </summary>
    /// <summary>
    /// The light on a target that lies in a scrolling area, or is one, stays within what the area shows: a row of
    /// cards lights the cards in view, not those scrolled past its edge over what stands beside the row.
    /// </summary>
    static void AssertTheLightStaysInView(GuideSpotlight spotlight, Rect lit)
    {
        var ui = UiRoot.Current!.Node;
        // The frame stands this far out about the target.
        const float FrameMargin = 13;
        for (var above = GuideSpotlight.Resolve(ui, spotlight.Target); above is not null; above = above.Parent)
            if (above.Get<Panel>() is { Enabled: true, Clips: true } panel)
            {
                var shown = above.Convert(panel.Clip, ui).Grown(new(FrameMargin));
                Assert.True(
                    shown.Intersect(lit) == lit,
                    $"the light on {spotlight.Target} at {lit} reaches out of {above.Path}, which shows {shown}"
                );
            }
    }

    /// <summary>Every hint stands beside what it points at, near enough that no leader leads to it.</summary>
    static void AssertTheHintStandsBeside(GuideSpotlight spotlight) =>
        Assert.True(
            spotlight.Leaders.TrueForAll(leader => !leader.Node.ActiveInTree),
            $"the hint of the page on {spotlight.Target} at {spotlight.Hint.Node.WidgetBounds(spotlight.Node)} stands so far off that a leader points to it"
        );

    static void AssertTheLeaderCrossesNothing(GuideSpotlight spotlight)
    {
        var ui = UiRoot.Current!.Node;
        var space = spotlight.Node;
        var target = GuideSpotlight.Resolve(ui, spotlight.Target);
        var (presses, words) = GuideSpotlight.Beneath(space, target);
        // The leader's edge keeps the gap that a toast keeps; its middle, half its width more.
        var keep = new Vector2(NoticeRoom.Gap + spotlight.Leaders[0].Height / 2 - 0.5f);
        List<(Node Node, Rect Box)> beneath =
        [
            .. presses
                .Concat(words)
                .Concat(ButtonsOfThePopupBeneath(space, target))
                .Select(shown => (shown.Node, shown.Box.Grown(keep))),
        ];
        var frames = GuideSpotlight.FramesBeneath(space);
        var pieces = spotlight.Leaders.Where(leader => leader.Node.ActiveInTree).ToList();
        foreach (var piece in pieces)
        {
            var box = piece.Box;
            // A piece that another follows reaches on over the bend by half the leader's width, to fill the corner: its
            // middle runs only to the bend, where the next piece's middle goes on.
            var bend = piece == pieces[^1] ? box.Max.X : box.Max.X - box.Height / 2;
            Vector2 At(float along) =>
                piece.Node.Convert(Rect.Around(new(along, box.Center.Y), Vector2.Zero), space).Center;
            var (start, end) = (At(box.X), At(box.Max.X));
            // A piece turned square lies a hair off level.
            end = new(
                Math.Abs(end.X - start.X) < 0.5f ? start.X : end.X,
                Math.Abs(end.Y - start.Y) < 0.5f ? start.Y : end.Y
            );
            if (frames.Find(frame => ClearRoom.RunsAlong(start, end, frame.Box, box.Height)) is { Node: { } hugged })
                Assert.Fail(
                    $"the leader of the hint on {spotlight.Target} runs along the edge of {hugged.Path} from {start} to {end}"
                );
            for (var along = box.X; along <= bend; along += 4)
            {
                var point = piece.Node.Convert(Rect.Around(new(along, box.Center.Y), Vector2.Zero), space).Center;
                if (beneath.Find(shown => shown.Box.Contains(point)) is { Node: { } crossed, Box: var near })
                    Assert.Fail(
                        $"the leader of the hint on {spotlight.Target} crosses or passes within {NoticeRoom.Gap} of {crossed.Path} at {point}, kept off {near}"
                    );
            }
        }
    }

    void Follow(TutorialGroupState upTo) => Follow(() => IsDoneTutorial(upTo), $"{upTo}");

    void Follow(Func<bool> isDone, string what)
    {
        for (var beat = 0; !isDone(); beat++)
        {
            Assert.True(
                beat < 300,
                $"{what} was not reached; stuck in {zorMainSystem.CurrentState} after {ms_TutorialGroupID.LastOrDefault()}"
            );
            _eachBeat();
            AssertTheNoticeStandsClear();
            if (zorMainSystem.CurrentState == GameState.PVPDrone_Main && !player.IsShown(ViewNames.Lock))
            {
                // The arena's guide shows its sample opponent in the list that waits for a defence.
                Player.SeesNoRowOverItsFrame();
                Player.SeesNoCaptionWithoutItsValue();
            }
            if (Array.Find(Offers, player.CanClick) is { } offer)
            {
                player.LetGoOfKeys();
                ShootEachStepOf(offer);
                CheckAGuidesReward(offer);
                CheckThePurchaseShowsItsDrone(offer);
                if (offer == "FrmTutorialPopup/BG_Black" && _talksByKey)
                    player.Hit(Key.Enter);
                else
                    player.Click(offer);
            }
            else if (Fall())
                continue;
            else if (Array.FindIndex(Lessons, lesson => player.IsShown(lesson.Highlight)) is >= 0 and var index)
            {
                player.LetGoOfKeys();
                if (_shot.Add(Lessons[index].Highlight))
                    player.Shot($"{_shots}-lesson-{index + 1}");
                player.Hit(Lessons[index].Key);
            }
            else if (!IsDoneTutorial(TutorialGroupState.TU_Ingame) && CenterPlayer.Actor is not null)
            {
                // The first battle is played by hand: to the beacon, and at whatever comes.
                player.FightByKeys(0.6f);
                if (FinisherMarkSight.IsShown && _shot.Add("finisher"))
                    player.Shot($"{_shots}-finisher");
                continue;
            }
            journey.Seconds(0.6f);
        }
        player.LetGoOfKeys();
    }
}
