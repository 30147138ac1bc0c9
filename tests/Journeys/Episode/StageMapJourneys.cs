using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>From the lobby over the stage map into a battle.</summary>
public sealed class StageMapJourneys(Journey journey, Player player)
{
    static int Battery => GetTicketByType(TicketType.Battery)!.amount;

    [Journey]
    public void AStageIsPickedBetOnAndPaidFor()
    {
        player.LogInAsVeteran();
        OpenMap();
        Assert.Equal("ACT3-3", player.TextOf("Return_Btn_Label"));
        Assert.False(player.CanClick("Hard_Btn") || player.IsShown("Backward_Act_Btn"));
        // The engine shows the act's supernova prize, one icon in a root shown for it.
        var prize = player.WaitFor("Stage5_MainEngin_RewardItem");
        Assert.True(prize.ActiveInTree && prize.Children.Length == 1);
        player.Shot("story-map");
        // Two stages cleared, the third next to play, the last two locked: each on the first season's plate.
        foreach (
            var (stage, open, grey) in new[]
            {
                (1, true, false),
                (2, true, false),
                (3, true, true),
                (4, false, false),
                (5, false, false),
            }
        )
        {
            Assert.Equal("Img_StageBtn_object001", player.WaitFor($"Stage{stage}_BG").Get<Sprite>()!.SpriteName);
            Assert.Equal(open, player.IsShown($"Stage{stage}_OpenIcon"));
            if (open)
                Assert.Equal(grey, player.WaitFor($"Stage{stage}_OpenIcon").Get<Widget>()!.IsGrey);
        }
        player.Click("Stage_4");
        player.Click("Easy_Btn");
        player.Click("Forward_Act_Btn");
        Assert.Equal("15/15", player.TextOf("StarNum_Label"));
        player.Click("Stage_5");
        player.WaitForScreen(GameState.Single_Ready);
        Assert.Equal(10, ms_SelectStageIndex);

        var (before, cost) = (Battery, ms_UseBattery);
        player.Click("Betting_Btn");
        Assert.True(player.IsShown("Pass_1_Lock"));
        player.Click("Booster_02");
        Assert.Equal($"-{2 * cost}", player.TextOf("FrmEpisodeInfo/Energy_Label"));
        journey.Seconds(1);
        player.Drag("MonsterDragArea", new(60, 0));
        player.Shot("story-ready");
        journey.SeesEachGradeInItsColour();
        player.Click("BonusItem_Grid/Slot1");
        Assert.NotEqual("", player.TextOf("ItemName_Label"));
        player.Shot("story-ready-tip");
        player.Click("RewardCol");
        player.Click("Ready_Btn");
        player.WaitForScreen(GameState.Single_Ingame);
        Assert.Equal(before - 2 * cost, Battery);
        player.WinOnAutoPlay();
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void TheHelpPointsAtTheMapsParts()
    {
        player.LogInAsBeginner();
        OpenMap();
        player.Shot("story-map-new");
        player.Click("Help_Btn");
        player.WaitFor("FrmTutorialPopup");
        journey.Seconds(1);
        player.Shot("story-help");
        // The lit stage reads as one clean box: nothing of the skyline shows through it.
        var light = LightOn("FrmEpisodeMain/Stage_1");
        Assert.NotNull(light);
        journey.SeesNothingOfThePictureThrough(light.Frame.Node, player.WaitFor("FrmEpisodeMain/Episode_Backbg"));
    }

    /// <summary>
    /// Each act's map shows, over its last stage, the boss of that act: a veteran at act 3 opens its map on it, looks one
    /// act ahead, and back at the easy acts.
    /// </summary>
    [Journey]
    public void EachActShowsItsOwnBoss()
    {
        player.LogInAsVeteran();
        OpenMap();
        var bosses = new Dictionary<int, Texture>();
        foreach (var way in (string?[])[null, "Forward_Act_Btn", "Easy_Btn", "Backward_Act_Btn"])
        {
            if (way is not null)
                player.Click(way);
            journey.Seconds(0.5f);
            var act = int.Parse(player.TextOf("ActNum_Label").Split(' ')[^1]);
            var picture = player.WaitFor("Stage5_Boss_Texture").Get<Picture>()!;
            var leader = zorTableStage.Instance.GetStageByIndex(act * StagesPerAct)!.m_Final_boss_texture;
            Assert.Same(zorGUIResManager.Instance.GetEpisodeBossTex(leader), picture.Texture);
            Assert.Equal(LitBoss, picture.Color);
            bosses[act] = picture.Texture!;
            player.Shot($"story-act-{act}");
        }
        Assert.Equal([1, 2, 3, 4], bosses.Keys.Order());
        Assert.Equal(4, bosses.Values.Distinct().Count());
    }

    /// <summary>
    /// The stage slots are the same for every act: a cleared stage without a nova record shows an empty gauge and no
    /// glow, also where the act drawn before had filled that slot's gauge.
    /// </summary>
    [Journey]
    public void AStageWithoutANovaRecordShowsAnEmptyGaugeAfterAFullOne()
    {
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                    call.Account.Characters.ForEach(character =>
                    {
                        character.Nova.RemoveAll(nova => nova.episode_idx is 1 or 6);
                        character.Nova.Add(new() { episode_idx = 1, rate = 10_000 });
                    })
            )
        );
        (ms_ShowEpisodeGrade, ms_ShowEpisodeAct) = (1, 1);
        OpenMap();
        Assert.Equal((1f, true), (player.WaitFor("Stage1_Gauge").Get<Slider>()!.Value, player.IsShown("Stage1_BG_FX")));

        player.Click("Forward_Act_Btn");
        journey.Seconds(0.5f);
        Assert.NotNull(GetEpisode(6));
        Assert.Equal(
            (0f, false),
            (player.WaitFor("Stage1_Gauge").Get<Slider>()!.Value, player.IsShown("Stage1_BG_FX"))
        );
    }

    [Journey]
    public void ABossMoreThanAnActAheadIsAStillShadow()
    {
        player.LogInAsVeteran();
        // The map reopens where it was left: on Hard's first act, two acts past the last stage cleared.
        (ms_ShowEpisodeGrade, ms_ShowEpisodeAct) = (3, 5);
        OpenMap();
        var boss = player.WaitFor("Stage5_Boss_Texture");
        // Our view's boss has no flicker of its own; one put on it takes the shadow's flicker and loses it again.
        var board = boss.Add<zorWidgetDisplayboardController>();
        player.Click("Forward_Act_Btn");
        player.Click("Backward_Act_Btn");
        foreach (var (way, isShadow) in new[] { ((string?)null, true), ("Normal_Btn", false) })
        {
            if (way is not null)
                player.Click(way);
            journey.Seconds(0.5f);
            Assert.Equal(isShadow ? ShadowBoss : LitBoss, boss.Get<Picture>()!.Color);
            Assert.Equal(!isShadow, boss.Get<PositionTween>()!.Enabled);
            Assert.Equal(isShadow ? (10f, 100f) : (10f, 0f), (board.m_BadTVSpeed, board.m_BadTVDistortion2));
            if (isShadow)
                player.Shot("story-shadow-boss");
        }
    }

    const int StagesPerAct = 5;

    // On a material tint's scale, which the interface shader doubles: a shadow at 52 of the 127 that leaves it as drawn.
    static readonly Color LitBoss = Color.FromBytes(127, 127, 127, 127) * 2;
    static readonly Color ShadowBoss = Color.FromBytes(52, 52, 52, 127) * 2;

    static GuideSpotlight? LightOn(string target) =>
        UiRoot
            .Current?.Node.GetAllBelow<GuideSpotlight>()
            .FirstOrDefault(light => light.Target == target && light.Node.ActiveInTree);

    /// <summary>
    /// A story stage's ready screen, left for the equipment, stays that stage's when the player comes back to it, even
    /// after a quick link led on to the map and its supernova.
    /// </summary>
    [Journey]
    public void TheBackKeyFindsTheStoryStageAfterTheSupernovaWasChosenOnTheWay()
    {
        player.LogInAsVeteran();
        player.OpenStageReady(2);
        player.Click("FrmEpisodeInfo/Equip_Btn");
        player.WaitForScreen(GameState.EquipMain);
        player.Click("FrmEquipMain/Item_Weapon/Slot1");
        player.Click("FrmEquipPopupSub/WakeUp_Btn");
        player.WaitForScreen(GameState.EquipAwaken);
        player.Click("FrmEquipAwaken/Material_Slot5");
        player.WaitFor("FrmQuickLink_Popup");
        var toTheMap = zorTableQuickLink
            .Instance.m_QuickLink.Where(link => link.m_Type == QuickLinkType.Episode)
            .Select(link => link.GetLink_title())
            .ToHashSet();
        var row = World
            .FindAll<zorGUI_QuickLinkItem>()
            .First(item => toTheMap.Contains(item.Node.Require("Title_Label").Get<Label>()!.PlainText));
        player.Click(row.Node.Require("QuickLink_Btn"));
        player.WaitForScreen(GameState.EpisodeMain);
        player.Click("FrmEpisodeMain/Stage5_MainEngin");
        player.WaitForScreen(GameState.EpisodeSuperNova_Ready);

        foreach (var screen in (GameState[])[GameState.EpisodeMain, GameState.EquipAwaken, GameState.EquipMain])
        {
            player.Click("FrmTopMenu/Back_Btn");
            player.WaitForScreen(screen);
        }
        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.Single_Ready);
        Assert.Equal(2, ms_SelectStageIndex);
        journey.Seconds(1);
        player.Shot("story-ready-come-back");
        player.Click("FrmEpisodeInfo/Ready_Btn");
        player.WaitForScreen(GameState.Single_Ingame);
    }

    [Journey]
    public void OnANewDayTheMapFetchesItsListsUnderALockThatFallsAtTheFirstAnswer()
    {
        player.LogInAsVeteran();
        ms_NovaDateTime = GetServerNowTime().AddDays(-1);
        var nova = new TaskCompletionSource();
        journey.Servers.Faults.Plan("/play/episode/nova", new Fault.Delay(nova.Task));
        player.Click("Episode_Btn");
        journey.Until(() => HttpNetwork.Instance.m_Http.Current?.m_HttpCommand == "/play/episode/nova");
        journey.Seconds(2);
        Assert.False(player.IsShown(ViewNames.Lock));
        Assert.False(player.IsShown("FrmEpisodeMain"));

        nova.SetResult();
        player.WaitFor("FrmEpisodeMain");
        Assert.Equal(GetServerNowTime().Date, ms_NovaDateTime.Date);
        Assert.Equal("ACT3-3", player.TextOf("Return_Btn_Label"));
    }

    /// <summary>The refresh raises no lock, and its answers lower the one that is up, as each answer of the map's does.</summary>
    [Journey]
    public void TheDayRefreshRaisesNoLockAndItsAnswerLowersTheOneUp()
    {
        player.LogInAsVeteran();
        OpenMap();
        player.WaitUntilGone(ViewNames.Lock);
        var nova = new TaskCompletionSource();
        journey.Servers.Faults.Plan("/play/episode/nova", new Fault.Delay(nova.Task));

        zorGUISystem.GetWithView<zorGUILogic_EpisodeMain>()!.Send_RefreschNova();
        journey.Until(() => HttpNetwork.Instance.m_Http.Current?.m_HttpCommand == "/play/episode/nova");
        journey.Seconds(1);
        Assert.False(player.IsShown(ViewNames.Lock), "The refresh raised a lock of its own");
        zorMainSystem.ShowLock();
        player.WaitFor(ViewNames.Lock);

        nova.SetResult();
        player.WaitUntilGone(ViewNames.Lock);
        Assert.True(player.IsShown("FrmEpisodeMain"));
    }

    /// <summary>A map left while its refresh is under way is gone; the refresh books the day's lists all the same.</summary>
    [Journey]
    public void AMapLeftDuringItsDayRefreshStillBooksTheNewLists()
    {
        player.LogInAsVeteran();
        OpenMap();
        player.WaitUntilGone(ViewNames.Lock);
        ms_NovaDateTime = GetServerNowTime().AddDays(-1);
        var nova = new TaskCompletionSource();
        journey.Servers.Faults.Plan("/play/episode/nova", new Fault.Delay(nova.Task));
        zorGUISystem.GetWithView<zorGUILogic_EpisodeMain>()!.Send_RefreschNova();
        journey.Until(() => HttpNetwork.Instance.m_Http.Current?.m_HttpCommand == "/play/episode/nova");
        zorMainSystem.GoTo(GameState.Lobby);
        player.WaitForScreen(GameState.Lobby);
        Assert.Null(zorGUISystem.Bound<zorGUILogic_EpisodeMain>());

        nova.SetResult();
        journey.Until(() => HttpNetwork.Instance.m_Http.Current is null);
        journey.Seconds(1);
        Assert.Equal(GetServerNowTime().Date, ms_NovaDateTime.Date);
        Assert.Equal(GameState.Lobby, zorMainSystem.CurrentState);
    }

    [Journey]
    public void ASeasonWithoutActsInTheTableLeavesTheGradeButtonsStill()
    {
        player.LogInAsVeteran();
        journey.Expect("StageTable is Null!", "EndAct is Error");
        (ms_EpisodeStartID, ms_EpisodeEndID, ms_ShowEpisodeAct) = (700_001, 700_050, 0);
        OpenMap();
        player.WaitFor("FrmEpisodeMain");
        player.Click("Easy_Btn");
        journey.Seconds(1);
        Assert.Equal(GameState.EpisodeMain, zorMainSystem.CurrentState);
        Assert.False(player.IsShown("Backward_Act_Btn") || player.IsShown("Forward_Act_Btn"));
    }

    /// <summary>
    /// A lower battery cost of the Normal grade shows its icon on Normal's acts only, and its words name what it lowers;
    /// any move on the map puts the words away.
    /// </summary>
    [Journey]
    public void TheBatteryHotTimeOfAGradeShowsOnItsActsAlone()
    {
        LogInAsVeteranWithHalfBattery(EventHotTime.Episode_BatteryDown_Normal);
        OpenMap();
        Assert.True(player.IsShown("Normal_BG_Select"));
        Assert.Equal("Icon_Hottime_Energy", player.WaitFor("HotTime_Icon01").Get<Sprite>()!.SpriteName);
        Assert.False(player.IsShown("HotTime_Icon02"));
        player.Click("HotTime_Icon01");
        Assert.Equal(GetEventHotTimeInfo(2), player.TextOf("HotTimeDes_Label"));
        Assert.NotEqual("", player.TextOf("HotTimeDes_Label"));
        player.Shot("story-map-hot-time");
        player.Click("Easy_Btn");
        Assert.False(player.IsShown("HotTime_Info"));
        Assert.False(player.IsShown("HotTime_Icon01"), "Easy's battery costs what it always does");
        player.Click("Normal_Btn");
        Assert.True(player.IsShown("HotTime_Icon01"));
    }

    /// <summary>
    /// With one act a grade the forward arrow leads into the next grade, whose battery hot time then shows in place of
    /// the grade left behind.
    /// </summary>
    [Journey]
    public void WithOneActAGradeTheArrowIntoTheNextGradeShowsItsHotTime()
    {
        LogInAsVeteranWithHalfBattery(EventHotTime.Episode_BatteryDown_Hard);
        // The map's own copy of the book makes each grade one act: Easy act 1, Normal act 2, Hard 3 and Hell 4.
        foreach (var row in zorTableStage.Instance.m_Stage.Where(row => row.m_Type == StageType.Dungeon_Episode))
            row.m_Division = (int)row.m_Stage_grade;
        OpenMap();
        Assert.True(player.IsShown("Normal_BG_Select"));
        Assert.False(player.IsShown("HotTime_Icon01"));
        player.Click("Forward_Act_Btn");
        Assert.True(player.IsShown("Hard_BG_Select") || !player.IsShown("Normal_BG_Select"));
        Assert.Equal(3, ms_ShowEpisodeAct);
        Assert.True(player.IsShown("HotTime_Icon01"), "the hot time of the grade the arrow led into");
    }

    /// <summary>
    /// The story guide's first page brings up Easy's first act from another grade without moving the remembered place,
    /// and the battery hot time of the grade left behind goes with it. The map's popups had all been seen by then.
    /// </summary>
    [Journey]
    public void TheGuidesFirstPageShowsEasysFirstActWithItsOwnHotTimes()
    {
        LogInAsVeteranWithHalfBattery(EventHotTime.Episode_BatteryDown_Normal);
        OpenMap();
        var map = zorGUISystem.Bound<zorGUILogic_EpisodeMain>()!;
        Assert.Equal(zorGUILogic_EpisodeMain.PopupCheckState.Finish, map.m_PopupCheckState);
        Assert.True(player.IsShown("HotTime_Icon01"));
        var remembered = (ms_ShowEpisodeGrade, ms_ShowEpisodeAct);
        map.TutorialPageEvent_Tab1();
        Assert.True(player.IsShown("Easy_BG_Select") && !player.IsShown("Normal_BG_Select"));
        Assert.Equal("1-1", player.TextOf("Stage1_StageNum_Label"));
        Assert.False(player.IsShown("HotTime_Icon01"), "Easy's battery costs what it always does");
        Assert.Equal(remembered, (ms_ShowEpisodeGrade, ms_ShowEpisodeAct));
    }

    /// <summary>
    /// An act with fewer than five stages hides the slots it has no stage for, which the act before had filled, and
    /// takes its title from its own first stage.
    /// </summary>
    [Journey]
    public void AnActWithFewerStagesShowsNoneOfTheActBefore()
    {
        player.LogInAsVeteran();
        OpenMap();
        Assert.True(player.IsShown("Stage_5"));
        var stages = zorTableStage.Instance.m_Stage;
        stages.RemoveAll(row => row is { m_Type: StageType.Dungeon_Episode, m_Division: 1, m_Stage_id: 1 or 5 });
        var first = stages.First(row => row is { m_Type: StageType.Dungeon_Episode, m_Division: 1, m_Stage_id: 2 });
        player.Click("Easy_Btn");
        Assert.Equal("1-4", player.TextOf("Stage4_StageNum_Label"));
        Assert.False(player.IsShown("Stage_5"), "the act has no fifth stage");
        Assert.False(player.IsShown("Stage_1"), "nor a first");
        Assert.Equal(first.GetSubtitle().Split('/')[0], player.TextOf("ActNum_Label"));
        player.Click("Normal_Btn");
        Assert.True(player.IsShown("Stage_5"));
    }

    /// <summary>Logs in a veteran while a battery hot time of the given kind halves the cost, for a day from an hour ago.</summary>
    void LogInAsVeteranWithHalfBattery(EventHotTime kind) =>
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                    call.Schedule.HotTimes.Add(
                        new()
                        {
                            type = (int)kind,
                            rate = 50,
                            start = ServerDate.Write(call.Now.AddHours(-1)),
                            end = ServerDate.Write(call.Now.AddDays(1)),
                        }
                    )
            )
        );

    void OpenMap()
    {
        player.Click("Episode_Btn");
        player.WaitForScreen(GameState.EpisodeMain);
        journey.Seconds(1);
    }
}
