using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The scenario chapters, entered from the battle zone: a chapter looked at, and a cleared one explored.</summary>
public sealed class ScenarioJourneys(Journey journey, Player player)
{
    const string View = "FrmScenarioMain";
    const string Explore = "FrmScenarioExplore_Popup";
    const string Quests = "FrmScenarioQuest";
    const string Result = "FrmScenarioResultPopup";

    static zorGUILogic_ScenarioMain Chapters => zorGUISystem.Bound<zorGUILogic_ScenarioMain>()!;

    [Journey]
    public void ExploresAClearedChapterAndCallsADroneBack()
    {
        EnterByTheWinThatOpensThem(call =>
        {
            var stages = call.Table<zorTableStage>();
            var cleared = stages.GetScenarioStageByDivision(1);
            call.Current.ScenarioCleared.AddRange(cleared.Select(stage => stage.m_Index));
            // A chapter's last stage is played only once the story has come as far as it asks; the story stage that
            // opens the chapters is left for this journey to win.
            stages.GetStageLimitByDungeon(OpenContentsType.Scenario, out var opener);
            foreach (var story in stages.m_Stage)
                if (
                    story is { m_Type: StageType.Dungeon_Episode }
                    && story.m_Index != opener
                    && story.m_Index <= cleared[^1].m_Limit_index
                )
                    call.Current.Stars.TryAdd(story.m_Index, 1);
            // Enough energy that the story stage leaves it full, so that the hours of exploring recharge none.
            call.Current.Battery.Amount = call.BatteryCap(call.Current) + 20;
        });
        var chapter = zorTableStage.Instance.GetScenarioStageByDivision(1);
        Assert.Equal(chapter[^1].m_Index, Chapters.m_StageIdx);
        Assert.Equal("100%", player.TextOf($"{View}/Progress_Data"));
        Assert.True(player.IsShown($"{View}/Clear_Icon"));
        Assert.True(player.CanClick($"{View}/Explore_Btn"));
        // The first-clear reward shows the marks of its kind, as the quests and the result do.
        var firstClear = zorTableStageReward.Instance.GetStageRewardByID(chapter[^1].m_First_reward)!;
        SeesTheMarksOfItsKind(View, firstClear.reward_type);
        // The chapter whose every stage is cleared reads open, as its stages were.
        var rows = player.WaitFor($"{View}/Stage_Grid").Children;
        Assert.True(rows[0].Require("Open").ActiveInTree, "the cleared chapter reads as not open");
        player.Shot("scenario");

        // A chapter whose story stage is not cleared yet says so, and cannot be chosen.
        Assert.True(rows[1].Require("NotOpen").ActiveInTree);
        Assert.False(rows[1].Require("Open").ActiveInTree);
        player.Click(rows[1]);
        Assert.Equal(chapter[^1].m_Index, Chapters.m_StageIdx);

        // A drone goes out for the shortest time, and comes back with pieces.
        player.Click($"{View}/Explore_Btn");
        player.WaitFor(Explore);
        player.WaitUntilGone(ViewNames.Lock);
        var drones = player.WaitFor($"{Explore}/Grid").Children;
        player.Click(drones[0]);
        Assert.False(player.CanClick($"{Explore}/Okay_Btn"), "no time is chosen yet");
        player.Click($"{Explore}/SearchTime_Option_Close");
        player.Click($"{Explore}/Time_Label1");
        Assert.NotEqual("+ 0%", player.TextOf($"{Explore}/Result_Data"));
        player.Shot("scenario-explore");
        player.Click($"{Explore}/Okay_Btn");
        player.WaitUntilGone(Explore);
        player.WaitUntilGone(ViewNames.Lock);
        Assert.Equal(zorGUILogic_ScenarioMain.SearchStateType.Searching, Chapters.m_SearchStateType);
        journey.Seconds(1);
        player.Shot("scenario-exploring");

        journey.Time.Skip(TimeSpan.FromMinutes(62));
        journey.Until(() => Chapters.m_SearchStateType == zorGUILogic_ScenarioMain.SearchStateType.End);
        var pieces = Pieces();
        player.Click($"{View}/Explore_Btn");
        player.WaitFor("FrmScenarioExploreResult_Popup");
        player.WaitUntilGone(ViewNames.Lock);
        Assert.True(Pieces() > pieces, "the finds are booked");
        SeesTheHerosPiecesFound();
        player.Shot("scenario-explore-result");
        player.Hit(Key.Enter);
        player.WaitUntilGone("FrmScenarioExploreResult_Popup");

        // Sent again for the longest time, the drone is called back at once for minerals.
        player.Click($"{View}/Explore_Btn");
        player.WaitFor(Explore);
        player.WaitUntilGone(ViewNames.Lock);
        player.Click(player.WaitFor($"{Explore}/Grid").Children[0]);
        player.Click($"{Explore}/SearchTime_Option_Close");
        player.Click($"{Explore}/Time_Label3");
        player.Click($"{Explore}/Okay_Btn");
        player.WaitUntilGone(Explore);
        player.WaitUntilGone(ViewNames.Lock);
        journey.Seconds(1);
        var (minerals, price) = (ms_Userinfo.cash, Chapters.m_DroneSearchPrice);
        Assert.True(price > 0);
        player.Click($"{View}/Explore_Btn");
        player.Sees(Str(Texts.FinishExplorationQuestion, price));
        player.Click("FrmPopupYesNo/Okay_Btn");
        journey.Until(() => Chapters.m_SearchStateType == zorGUILogic_ScenarioMain.SearchStateType.End);
        player.WaitUntilGone(ViewNames.Lock);
        Assert.Equal(minerals - price, ms_Userinfo.cash);
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// A stage shown while the start's answer is on its way, as another chapter's row would show it, changes neither
    /// the stage fought nor the pass that pays for it.
    /// </summary>
    [Journey]
    public void AStageShownWhileTheStartIsAnsweredIsNeitherFoughtNorPaidFor()
    {
        journey.Expect("Not Setting!        >>   Scenario");
        EnterByTheWinThatOpensThem(_ => { });
        var stages = zorTableStage.Instance.GetScenarioStageByDivision(1);
        var (asked, shown) = (stages[0], stages[1]);
        Assert.Equal(asked.m_Index, Chapters.m_StageIdx);
        // In this game's copy of the table the stage shown takes another pass that the player holds.
        var other = ms_InventoryList.First(entry =>
            entry is { m_UserAssetType: UserAssetType.Material, amount: > 0 } && entry.id != asked.m_Coin
        );
        shown.m_Coin = other.id;
        var (passes, others) = (GetRealMaterialCount(asked.m_Coin), other.amount);

        var answer = new TaskCompletionSource();
        journey.Servers.Faults.Plan("/play/scenario/start", new Fault.Delay(answer.Task));
        player.Click($"{View}/Start_Btn");
        journey.Seconds(1);
        Chapters.SetScenarioInfo(shown.m_Index, ms_ChapterOpenList[0]);
        answer.SetResult();
        player.WaitForScreen(GameState.Scenario_Ingame);
        Assert.Equal(asked.m_Index, ms_PlayStageIndex);
        Assert.Equal((passes - 1, others), (GetRealMaterialCount(asked.m_Coin), GetRealMaterialCount(other.id)));
    }

    /// <summary>A chapter whose stage to show the table lacks meets no requirement, and reads as not open.</summary>
    [Journey]
    public void AChapterWhoseStageTheTableLacksReadsAsNotOpen()
    {
        EnterByTheWinThatOpensThem(_ => { });
        var rows = player.WaitFor($"{View}/Stage_Grid").Children;
        Assert.True(rows[0].Require("Open").ActiveInTree);
        // The stage keeps its place in the chapter, but is found by its index no more.
        var stage = zorTableStage.Instance.GetScenarioStageByDivision(1)[0];
        var index = stage.m_Index;
        stage.m_Index = -index;
        journey.Expect($"StageTable is Null! : {-index}");
        Chapters.LoadScenarioList();
        rows = player.WaitFor($"{View}/Stage_Grid").Children;
        Assert.False(rows[0].Require("Open").ActiveInTree);
        Assert.True(rows[0].Require("NotOpen").ActiveInTree, "the row shows neither face");
        stage.m_Index = index;
    }

    [Journey]
    public void TellsWhyAChapterNotClearedIsNotExploredInKoreanAtItsTypeSize()
    {
        App.Settings.SetInt("_Language", (int)LanguageType.Korea);
        EnterByTheWinThatOpensThem(_ => { });
        player.ReadsWhole($"{View}/Search_Lock");
        player.Shot("scenario-locked-korean");
    }

    [Journey]
    public void FightsAStageForAPassAndComesBackToTheChapter()
    {
        // The battle's HUD has no set-up of its own for a scenario, and says so.
        journey.Expect("Not Setting!        >>   Scenario");
        EnterByTheWinThatOpensThem(_ => { });
        var first = zorTableStage.Instance.GetScenarioStageByDivision(1)[0];
        Assert.Equal(first.m_Index, Chapters.m_StageIdx);
        Assert.True(player.IsShown($"{View}/Search_Lock"), "a chapter not cleared is not explored");
        var passes = GetInventoryInfo(UserAssetType.Material, first.m_Coin)!.amount;

        // With no scenario stage cleared at all, no row of the quests has a state: none is marked, none can be chosen,
        // and the way back to the chapter is the top menu's.
        journey.Expect("StageStage is : None");
        player.Click($"{View}/Achievement_Btn");
        player.WaitForScreen(GameState.Scenario_Achievements);
        player.WaitUntilGone(ViewNames.Lock);
        var stages = player.WaitFor($"{Quests}/Grid").Children;
        foreach (var mark in (string[])["Stage_LockIcon", "Stage_Clear_icon"])
            Assert.DoesNotContain(stages, row => row.Require(mark).ActiveInTree);
        Assert.False(player.CanClick($"{Quests}/Select_Btn"), "a stage of no state cannot be chosen");
        Assert.Equal("Img_StageBtn_object003", player.WaitFor($"{Quests}/Slot1_IconBG").Get<Sprite>()!.SpriteName);
        Assert.True(player.WaitFor($"{Quests}/Slot1_IconBG").Get<Sprite>()!.IsGrey, "a quest not done is grey");
        SeesEachQuestNotDoneGreyAllOver();
        ShowsNoRewardForAQuestWithoutOne();
        ShowsNoStageForAQuestWithoutOne();
        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.Scenario_Main);
        // The chapter is built afresh from the server's books, on its first stage.
        journey.Until(() => Chapters.m_StageIdx == first.m_Index);
        player.WaitUntilGone(ViewNames.Lock);

        player.Click($"{View}/Start_Btn");
        player.WaitForScreen(GameState.Scenario_Ingame);
        Assert.Equal(passes - 1, GetInventoryInfo(UserAssetType.Material, first.m_Coin)!.amount);
        // Played by the keys as the screen shows the way: through the waves' door, over the plates in their order,
        // through the second door and the gauntlet to the warp; on the island its leader comes, and falls.
        player.TalkUntil(() =>
            Director is { m_GameState: zorGameSystem.GameState.PlayIng } director
            && director.m_CurrentLevelData?.m_Level.m_Type == LevelDataType.WaveMovePoint
        );
        // The hero enters with its AI off, and the auto button says so.
        Assert.Equal(AutoPlayMode.Off, CenterPlayer.Actor!.m_ActorAI.m_AutoPlayMode);
        Assert.Equal(
            (true, false, false),
            (
                player.IsShown("FrmIngame/AutoOFF_Btn"),
                player.IsShown("FrmIngame/Auto_Btn"),
                player.IsShown("FrmIngame/AutoSkill_Btn")
            )
        );
        player.Shot("scenario-fight");
        // Each gate is walked through straight, from the middle of a room to just inside the next.
        player.WalkByKeys(World.Find<zorMapSMMonsterGroupSpwan>()!.Node.Position);
        player.WalkByKeys(Door("Door_1"));
        // A scenario stage keeps no play time: its timer, shown with the rest of the fight's HUD, stands at nought.
        Assert.Equal(
            (0f, "00", "00"),
            (ms_StagePlayTimeSec, player.TextOf("FrmIngame/MinuteLabel"), player.TextOf("FrmIngame/SecondLabel"))
        );
        player.WalkByKeys(World.Find<zorMapGimmick_SceneEffect>()!.Node.Position);
        var puzzle = World.Find<zorMapSMTreadle>()!;
        foreach (var plate in puzzle.m_TreadleList.OrderBy(entry => entry.m_Order))
            player.WalkByKeys(plate.m_Treadle.Node.Position);
        player.WalkByKeys(puzzle.Node.Position);
        player.WalkByKeys(Door("Door_2"));
        player.WalkByKeys(World.Find<zorMapSMEndPoint>()!.Node.Position);
        var warp = World.Find<zorMapSMWarpPoint>()!;
        player.WalkByKeys(
            warp.Node.Position,
            isDone: () => Vector3.Distance(CenterPlayer.Actor!.Node.Position, warp.m_DestPoint) < 1
        );
        Assert.False(puzzle.m_ErrorAction.m_ActiveMonsterList.Count > 0, "the plates were trodden in their order");
        player.WinByKeys(Result);
        journey.Until(() => player.CanClick($"{Result}/Okey_Btn"), 10);
        // The one slot shows the last drop, with the marks of its kind.
        var drop = ms_IngameResultDrop[^1];
        SeesTheMarksOfItsKind(Result, drop.m_UserAssetType);
        Assert.Equal($"{drop.m_Amount}", player.TextOf($"{Result}/Slot1/Num_Label1"));
        player.ReadsRightAfterItsCaption($"{Result}/Level_Label");
        player.Shot("scenario-result");
        // Return leaves the result as its OK does.
        player.Hit(Key.Enter);
        player.WaitForScreen(GameState.Scenario_Main);
        player.WaitUntilGone(ViewNames.Lock);
        Assert.Contains(first.m_Index, ms_ScenarioClearList);
        var second = zorTableStage.Instance.GetScenarioStageByDivision(1)[1];
        Assert.Equal(second.m_Index, Chapters.m_StageIdx);

        // The stage's quest is done: its reward is claimed in the quests, where the next stage is chosen again.
        player.Click($"{View}/Achievement_Btn");
        player.WaitForScreen(GameState.Scenario_Achievements);
        player.WaitUntilGone(ViewNames.Lock);
        Assert.True(player.IsShown($"{Quests}/Reward_Btn"), "the first quest waits for its claim");
        var questPlate = player.WaitFor($"{Quests}/Slot1_IconBG").Get<Sprite>()!;
        Assert.Equal(("Img_StageBtn_object008", false), (questPlate.SpriteName, questPlate.IsGrey));
        Assert.NotEqual("0%", player.TextOf($"{Quests}/ProgressNum_Label"));
        SeesEachQuestNotDoneGreyAllOver();
        player.Shot("scenario-quests");
        // A long stage name that shrank to fit would set two type sizes in one list.
        var sizes = player
            .WaitFor($"{Quests}/Grid")
            .Children.Select(row => row.Find("Stage_Name_Label")!.Get<Label>()!.FittedFontSize)
            .Distinct();
        Assert.Equal([24f], sizes);
        var pieces = Pieces();
        player.Click($"{Quests}/Reward_Btn");
        player.WaitFor("FrmRewardAlarmPopup");
        Assert.True(Pieces() > pieces);
        player.Click("FrmRewardAlarmPopup/Background_Black");
        player.WaitUntilGone("FrmRewardAlarmPopup");
        player.WaitUntilGone(ViewNames.Lock);
        Assert.True(player.IsShown($"{Quests}/Complete"));
        Assert.Equal(("Img_StageBtn_object003", false), (questPlate.SpriteName, questPlate.IsGrey));
        var rows = player.WaitFor($"{Quests}/Grid").Children;
        var firstTop =
            rows[0].WidgetBounds(player.WaitFor($"{Quests}/List_Panel")).Max.Y
            - player.WaitFor($"{Quests}/List_Panel").Get<ScrollView>()!.Panel.ClearClip.Max.Y;
        player.Click(rows[2]);
        Assert.False(player.CanClick($"{Quests}/Select_Btn"), "a stage not reached cannot be chosen");
        // A stage not reached has its quest not done, which is marked as this stage's and still grey.
        Assert.Contains(
            zorGUISystem.Bound<zorGUILogic_ScenarioQuest>()!.m_Achievements,
            slot =>
                slot.m_Active.ActiveInTree
                && slot.m_MissionState is MissionState.MissionDoing or MissionState.MissionNotDoing
        );
        SeesEachQuestNotDoneGreyAllOver();
        // The row tapped comes to the top of the list, where the first row stood.
        var list = player.WaitFor($"{Quests}/List_Panel");
        Assert.Equal(firstTop, rows[2].WidgetBounds(list).Max.Y - list.Get<ScrollView>()!.Panel.ClearClip.Max.Y, 1);
        player.Shot("scenario-quests-stage-on-top");
        player.Click(rows[1]);
        player.Click($"{Quests}/Select_Btn");
        player.WaitForScreen(GameState.Scenario_Main);
        player.WaitUntilGone(ViewNames.Lock);
        Assert.Equal(second.m_Index, Chapters.m_StageIdx);
        // Back from the quests, the chapters stand listed again, the one chosen there marked.
        var chapters = player.WaitFor($"{View}/Stage_Grid").GetAllBelow<zorGUI_SenarioMainStage_ListItem>().ToList();
        Assert.Equal(
            ms_ChapterOpenList.Select(chapter => chapter.division),
            chapters.Select(row => row.m_ChapterOpen.division)
        );
        Assert.Equal(
            chapters.Select(row => row.m_ChapterOpen.division == second.m_Division),
            chapters.Select(row => row.Node.Require("Active").ActiveInTree)
        );
        player.Shot("scenario-back-from-the-quests");
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// The slot of a quest not yet done is grey all over: nothing drawn in it but its number keeps a colour, such as
    /// a mark that would call it done.
    /// </summary>
    static void SeesEachQuestNotDoneGreyAllOver()
    {
        var slots = zorGUISystem
            .Bound<zorGUILogic_ScenarioQuest>()!
            .m_Achievements.Where(slot =>
                slot.m_MissionState is MissionState.MissionDoing or MissionState.MissionNotDoing
            )
            .ToList();
        Assert.NotEmpty(slots);
        foreach (var slot in slots)
        {
            var drawn = slot
                .m_Slot.GetAllBelow<Sprite>()
                .Where(sprite =>
                    sprite.Node.ActiveInTree
                    && !sprite.Node.IsAtOrBelow(slot.m_Select)
                    && !sprite.Node.IsAtOrBelow(slot.m_Active)
                );
            Assert.All(
                drawn,
                sprite => Assert.True(sprite.IsGrey, $"{sprite.Node.Path} of a quest not done is in colour")
            );
            // The relevance mark keeps its colour, so it lies behind the plate rather than tinting it.
            if (slot.m_Active.ActiveInTree)
                Assert.True(
                    slot.m_Active.SiblingIndex < slot.m_SlotBG.Node.SiblingIndex,
                    $"{slot.m_Active.Path} is drawn over the grey plate of a quest not done"
                );
        }
    }

    /// <summary>A quest whose stage has no row names none, not the stage of the quest chosen before.</summary>
    void ShowsNoStageForAQuestWithoutOne()
    {
        var quest = zorTableMission.Instance.GetMissionByID(
            zorGUISystem.Bound<zorGUILogic_ScenarioQuest>()!.m_MissionID
        )!;
        Assert.NotEqual("", player.TextOf($"{Quests}/SubInfo_Label"));
        var stage = quest.m_Mission_sub_type;
        quest.m_Mission_sub_type = -1;
        journey.Expect("StageTable is Null! : -1");
        player.Click($"{Quests}/Quest_Slot1");
        Assert.Equal("", player.TextOf($"{Quests}/SubInfo_Label"));
        quest.m_Mission_sub_type = stage;
        player.Click($"{Quests}/Quest_Slot1");
        Assert.NotEqual("", player.TextOf($"{Quests}/SubInfo_Label"));
    }

    /// <summary>A quest whose reward rows are gone shows none, not the reward that stood there before.</summary>
    void ShowsNoRewardForAQuestWithoutOne()
    {
        Assert.True(player.IsShown($"{Quests}/Item_Icon1"));
        var quest = zorGUISystem.Bound<zorGUILogic_ScenarioQuest>()!.m_MissionID;
        var rows = zorTableMissionReward.Instance.m_MissionReward;
        var taken = rows.FindAll(row => row.m_Mission_id == quest);
        rows.RemoveAll(taken.Contains);
        journey.Expect($"MissionRewardTable is Null! : {quest}");
        player.Click($"{Quests}/Quest_Slot1");
        Assert.False(player.IsShown($"{Quests}/Item_Icon1"));
        Assert.False(player.IsShown($"{Quests}/Num_Label1"));
        rows.AddRange(taken);
        player.Click($"{Quests}/Quest_Slot1");
        Assert.True(player.IsShown($"{Quests}/Item_Icon1"));
        ShowsEachKindOfRewardWithItsMarks(taken[0]);
    }

    /// <summary>
    /// Gear and a drone show their grade in a frame and no count, equipment with its level and a drone with its role;
    /// a piece and a currency show their count, a piece with its mark.
    /// </summary>
    void ShowsEachKindOfRewardWithItsMarks(zorTableMissionReward.MissionReward reward)
    {
        var groups = zorTableItemGroup.Instance;
        int GroupOf(Func<int, bool> gives) =>
            groups
                .m_ItemGroup.First(group => gives(groups.GetItemByIndex(ms_LastSelect_CharacterID, group.m_Index)))
                .m_Index;
        var kinds = new (UserAssetType Type, int Id, string Shot)[]
        {
            (
                UserAssetType.Equipment,
                GroupOf(id => zorTableItem.Instance.GetEquipItemByID(id) is not null),
                "scenario-quest-gear"
            ),
            (
                UserAssetType.Drone,
                GroupOf(id => zorTableDrone.Instance.GetDroneDataByID(id) is not null),
                "scenario-quest-drone"
            ),
            (UserAssetType.DronePiece, reward.m_Reward_id, ""),
            (UserAssetType.Gold, 0, ""),
        };
        var given = (reward.m_Reward_type, reward.m_Reward_id);
        foreach (var (type, id, shot) in kinds)
        {
            (reward.m_Reward_type, reward.m_Reward_id) = (type, id);
            player.Click($"{Quests}/Quest_Slot1");
            SeesTheMarksOfItsKind(Quests, type);
            if (shot != "")
                player.Shot(shot);
        }
        (reward.m_Reward_type, reward.m_Reward_id) = given;
        player.Click($"{Quests}/Quest_Slot1");
    }

    static readonly string[] RewardMarks =
    [
        "Grade_Icon1",
        "Level_Label",
        "Type_Icon",
        "Num_Label1",
        "Material_Icon1",
        "Item_BackGround1",
    ];

    /// <summary>The reward slot of a view shows the marks of the reward's kind, and no other.</summary>
    void SeesTheMarksOfItsKind(string view, UserAssetType type)
    {
        string[] shown = type switch
        {
            UserAssetType.Equipment => ["Grade_Icon1", "Level_Label", "Item_BackGround1"],
            UserAssetType.Drone => ["Grade_Icon1", "Type_Icon", "Item_BackGround1"],
            UserAssetType.DronePiece => ["Num_Label1", "Material_Icon1"],
            _ => ["Num_Label1"],
        };
        Assert.Equal(shown, RewardMarks.Where(mark => player.IsShown($"{view}/Slot1/{mark}")));
    }

    /// <summary>
    /// The finds name the chapter's item group: the mirror books the hero's pieces as the server holds them, and the
    /// result shows the hero's picture.
    /// </summary>
    void SeesTheHerosPiecesFound()
    {
        var group = zorTableStageSearch.Instance.GetStageSearchByDivision(Chapters.m_DivisionID)!.m_Reward_drone_piece;
        var hero = zorTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, group);
        var held = player.Backend.Read(
            player.Account,
            call => call.Balance(call.Current, UserAssetType.DronePiece, hero)
        );
        Assert.Equal(held, GetInventoryInfo(UserAssetType.DronePiece, hero)?.amount);
        var picture = player.WaitFor("FrmScenarioExploreResult_Popup/Item_Icon1").Get<Picture>();
        var drone = zorTableDrone.Instance.GetBirthDroneByGroupID(hero)!;
        Assert.Equal(drone.GetIconImage(), picture?.Texture);
    }

    static int Pieces() =>
        ms_InventoryList.Where(row => row.m_UserAssetType == UserAssetType.DronePiece).Sum(row => row.amount);

    /// <summary>
    /// Auto-play leads the hero onto the plate room's first plate; switched off there, it leaves the hero to the keys,
    /// which tread the other plates in their order and so open the door, with whatever auto-play had chosen still
    /// waiting.
    /// </summary>
    [Journey]
    public void AHeroThatAutoPlayLeftOnAPlateTakesTheKeysOnceAutoIsOff()
    {
        StartTheFirstStageAtItsWaves();
        player.SwitchOnFullAuto();
        var door = Door("Door_2");
        var puzzle = World.Find<zorMapSMTreadle>()!;
        var plates = puzzle.m_TreadleList.OrderBy(entry => entry.m_Order).ToList();
        player.TalkUntil(() => puzzle.m_CheckList.Count == plates.Count - 1);
        Assert.Equal(zorMapSMTreadle.State.Ing, puzzle.m_State);
        player.Shot("scenario-auto-on-the-first-plate");

        player.SwitchOffAuto();
        // The walk that auto-play had begun may finish; then the keys alone move the hero, which stays where they
        // leave it, on each plate in turn.
        journey.Seconds(2);
        foreach (var plate in plates.Skip(1))
        {
            var place = plate.m_Treadle.Node.Position;
            player.WalkByKeys(place);
            journey.Seconds(1.5f);
            var left = (CenterPlayer.Actor!.Node.Position - place).Flat.Length();
            Assert.True(left < 1.5f, $"the hero went {left} away from the plate where the keys left it");
        }
        journey.Until(() => puzzle.m_State == zorMapSMTreadle.State.Complete, 5, "the plates did not open the door");
        player.WalkByKeys(door);
        player.Shot("scenario-door-opened-by-the-keys");
    }

    /// <summary>
    /// Switched on once the plates are trodden, auto-play takes the hero through the gauntlet and onto the warp, which
    /// carries it over the gap to the island, in the first two stages, each on a map of its own: it used to make for
    /// the island's foes, which had come on early, and stand at the gap's edge.
    /// </summary>
    [Journey]
    public void AutoPlayTakesTheWarpToTheIsland()
    {
        journey.Expect("Not Setting!        >>   Scenario");
        EnterByTheWinThatOpensThem(_ => { });
        foreach (var stage in zorTableStage.Instance.GetScenarioStageByDivision(1).Take(2))
        {
            Assert.Equal(stage.m_Index, Chapters.m_StageIdx);
            StartTheStageAtItsWaves();
            player.WalkByKeys(World.Find<zorMapSMMonsterGroupSpwan>()!.Node.Position);
            player.WalkByKeys(Door("Door_1"));
            player.WalkByKeys(World.Find<zorMapGimmick_SceneEffect>()!.Node.Position);
            var puzzle = World.Find<zorMapSMTreadle>()!;
            foreach (var plate in puzzle.m_TreadleList.OrderBy(entry => entry.m_Order))
                player.WalkByKeys(plate.m_Treadle.Node.Position);
            journey.Until(
                () => puzzle.m_State == zorMapSMTreadle.State.Complete,
                5,
                "the plates did not open the door"
            );
            player.SwitchOnFullAuto();
            var warp = World.Find<zorMapSMWarpPoint>()!;
            var deadline = Clock.UnscaledTime + 40;
            player.TalkUntil(() =>
            {
                var hero = CenterPlayer.Actor!.Node.Position;
                Assert.True(
                    Clock.UnscaledTime < deadline,
                    $"auto-play left the hero at {hero}, {Vector3.Distance(hero, warp.Node.Position)} from the warp"
                );
                return Vector3.Distance(hero, warp.m_DestPoint) < 1;
            });
            player.Shot($"scenario-auto-over-the-warp-{stage.m_Index}");
            player.WinOnAutoPlay(Result);
            journey.Until(() => player.CanClick($"{Result}/Okey_Btn"), 10);
            player.Click($"{Result}/Okey_Btn");
            player.WaitForScreen(GameState.Scenario_Main);
            player.WaitUntilGone(ViewNames.Lock);
        }
    }

    /// <summary>Opens the chapters by the win that opens them and starts the first stage as far as its first wave.</summary>
    void StartTheFirstStageAtItsWaves()
    {
        journey.Expect("Not Setting!        >>   Scenario");
        EnterByTheWinThatOpensThem(_ => { });
        StartTheStageAtItsWaves();
    }

    /// <summary>Starts the chosen stage and plays its talk until the script leads to its first wave point.</summary>
    void StartTheStageAtItsWaves()
    {
        player.Click($"{View}/Start_Btn");
        player.WaitForScreen(GameState.Scenario_Ingame);
        player.TalkUntil(() =>
            Director is { m_GameState: zorGameSystem.GameState.PlayIng } director
            && director.m_CurrentLevelData?.m_Level.m_Type == LevelDataType.WaveMovePoint
        );
    }

    /// <summary>
    /// A scenario stage given up by the pause menu's exit asks the question of every stage that a player leaves, in
    /// words that fit the pass it cost as well as the energy of a story stage, and goes back to the chapters.
    /// </summary>
    [Journey]
    public void AScenarioStageGivenUpGoesBackToTheChapters()
    {
        journey.Expect("Not Setting!        >>   Scenario");
        EnterByTheWinThatOpensThem(_ => { });
        player.Click($"{View}/Start_Btn");
        player.WaitForScreen(GameState.Scenario_Ingame);
        player.TalkUntil(() => Director is { m_GameState: zorGameSystem.GameState.PlayIng });
        journey.Until(() => player.CanClick("FrmIngame/Menu_Btn") && !player.IsShown("FrmIngame/GameStart"), 20);
        player.Click("FrmIngame/Menu_Btn");
        player.Click("FrmIngamePauseMenuPopup/EXIT_Btn");
        var question = player.TextOf("FrmIngameDiePopup/Step2/1_Label");
        Assert.Equal(zorGlobalData.Str(Texts.GiveUpQuestion), question);
        Assert.DoesNotContain("energy", question);
        player.Shot("scenario-give-up");
        player.Click("FrmIngameDiePopup/Step2/Okay_Btn");
        player.WaitForScreen(GameState.Scenario_Main);
        player.WaitUntilGone(ViewNames.Lock);
    }

    /// <summary>
    /// Full auto-play, switched on as the first stage begins, plays it through: it fights the first room's waves,
    /// treads the plates in their order, takes the warp and downs the leader. It used to stand at the plate room's
    /// door for good.
    /// </summary>
    [Journey]
    public void FullAutoPlaysTheFirstStageThrough()
    {
        StartTheFirstStageAtItsWaves();
        player.SwitchOnFullAuto();
        var waves = World.Find<zorMapSMMonsterGroupSpwan>()!;
        var puzzle = World.Find<zorMapSMTreadle>()!;
        var warp = World.Find<zorMapSMWarpPoint>()!;
        void OnAutoUntil(Func<bool> done, string what)
        {
            var deadline = Clock.UnscaledTime + 60;
            player.TalkUntil(() =>
            {
                Assert.True(
                    Clock.UnscaledTime < deadline,
                    $"auto-play left the hero at {CenterPlayer.Actor!.Node.Position} before {what}"
                );
                return done();
            });
        }
        OnAutoUntil(() => waves.m_State == zorMapSMMonsterGroupSpwan.State.Finish, "the waves were fought");
        Assert.Equal(waves.m_SpwanGroupList.Count, waves.m_SpwanGroupIndex);
        OnAutoUntil(() => puzzle.m_State == zorMapSMTreadle.State.Complete, "the plates were trodden");
        player.Shot("scenario-full-auto-plates");
        OnAutoUntil(() => Vector3.Distance(CenterPlayer.Actor!.Node.Position, warp.m_DestPoint) < 1, "the warp");
        player.WinOnAutoPlay(Result);
        player.Shot("scenario-full-auto-won");
    }

    static zorGameSystem? Director => zorGameSystem.Existing;

    /// <summary>Where the hero walks through a door of the map, which must have opened by then.</summary>
    static Vector3 Door(string name) =>
        World.FindAll<zorMapSMWall>().Find(wall => wall.Node.Name == name)!.Node.Position;

    /// <summary>Wins the story stage that opens the chapters, and takes the way there that its result offers.</summary>
    void EnterByTheWinThatOpensThem(Action<Call> shape)
    {
        const string Alarm = "FrmEventMissionClearAlarmPopup";
        var opener = 0;
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    call.Table<zorTableStage>().GetStageLimitByDungeon(OpenContentsType.Scenario, out opener);
                    foreach (var stage in call.Current.Stars.Keys.Where(stage => stage >= opener).ToList())
                        call.Current.Stars.Remove(stage);
                    foreach (var stage in call.Table<zorTableStage>().m_Stage)
                        if (stage is { m_Type: StageType.Dungeon_Episode } && stage.m_Index < opener)
                            call.Current.Stars.TryAdd(stage.m_Index, 1);
                    shape(call);
                }
            )
        );
        player.StartStage(opener);
        player.WinOnAutoPlay();
        journey.Until(() => player.IsShown(Alarm) || player.CanClick("FrmLevelupPopup/BGSprite"), 30);
        if (!player.IsShown(Alarm))
            player.Click("FrmLevelupPopup/BGSprite");
        player.WaitFor($"{Alarm}/Part2");
        player.Sees(GetStringByOpenContentsType(OpenContentsType.Scenario));
        player.Click($"{Alarm}/Part2/Okay_Btn");
        player.WaitForScreen(GameState.Scenario_Main);
        player.WaitUntilGone(ViewNames.Lock);
    }
}
