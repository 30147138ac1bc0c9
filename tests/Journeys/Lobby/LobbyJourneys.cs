using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

public sealed class LobbyJourneys(Journey journey, Player player)
{
    /// <summary>Half the width of a letter of the ticker's line, over which its window fades it at least.</summary>
    const float HalfALetter = 8;

    static zorLobbyMain Stage => zorLobbyMain.Instance;

    [Journey]
    public void ShowsAVeteranWhoAnswersToTouchesAndDrags()
    {
        Enter();
        var hero = Stage.m_Lobby_CenterPlayer!;
        journey.Until(() => Stage.m_LobbyEquipDrone.All(drone => drone.IsAlive()));
        List<int> worn = [];
        hero.GetEquipList(worn);
        Assert.Equal(Outfit.Own(EquipmentPlayType.Episode).Gear.Order(), worn.Order());
        journey.Seconds(1);
        player.Shot("lobby");
        player.ReadsCaptionsWhole("FrmLobby");
        player.ReadsWhole("FrmLobby/Side_RightBtns");
        foreach (
            var name in Enumerable.Range(1, 4).Select(slot => $"FrmLobby/Package0{slot}_Label").Where(player.IsShown)
        )
            Assert.True(player.WaitFor(name).Get<Label>()!.LineCount == 1, $"{player.TextOf(name)} is on one line");

        player.Drag("CharacterDragArea", new(120, 0));
        Assert.InRange(hero.Node.Angles.Y, 90, 170);
        var drone = Stage.m_LobbyEquipDrone[1]!;
        var yaw = drone.Node.Angles.Y;
        player.Drag("DroneRightDragArea", new(-80, 0));
        Assert.True(drone.Node.Angles.Y > yaw + 10);
        player.Click("DroneRightDragArea");
        Assert.True(Plays(drone, "Emotion_1"));

        Tap(hero, zorActorTouchsite.TouchSiteType.Head);
        Assert.True(Plays(hero, "Touch_Head"));
        Tap(hero, zorActorTouchsite.TouchSiteType.Hip);
        Assert.True(Plays(hero, "Touch_Head"));
        journey.Until(() => Plays(hero, "LobbyIdle") && Plays(drone, "LobbyIdle"));
    }

    [Journey]
    public void TurnsItsBannersAndClearsTheViewWhenIdle()
    {
        Enter();
        var banner = World.FindNamed("Banner02_Texture")!.Get<Picture>()!;
        var first = banner.Texture;
        Assert.NotNull(first);
        // A downloaded banner keeps its texels square, as it was drawn.
        Assert.Equal(("Lobby_Banner_", false, false), (first.Name, first.Smooth, first.Repeat));
        journey.Seconds(16);
        Assert.NotSame(first, banner.Texture);
        Assert.False(player.CanClick("Episode_Btn") || player.IsShown("Option"));
        // Every tile has left the screen whole, none cut at its edge.
        foreach (
            var tile in (string[])
                ["Shop_Btn", "DroneShop_Btn", "BlackShop_Btn", "Equip_Btn", "Episode_Btn", "Lotto_Btn"]
        )
        {
            var button = player.WaitFor(tile);
            Assert.True(
                Dronefall.Widgets.Stage.VisiblePart(button, button.Get<HitArea>()!.Box).IsEmpty,
                $"{tile} stays in sight"
            );
        }
        player.Shot("lobby-idle");

        // Only a click brings the buttons back: a move of the pointer or a key leaves them away.
        player.Move(new(40, 0));
        player.Hit(Key.Tab);
        journey.Seconds(1);
        Assert.False(player.CanClick("Clan_Btn") || player.IsShown("Option"));
        player.Click("DroneLeftDragArea");
        journey.Until(() => player.CanClick("Clan_Btn") && player.IsShown("Option"));
        AddNormalChattingData(AddNormalChatData("Pip", "Anyone up for a raid on Goliath tonight?"));
        player.Click("Alarm");
        journey.Seconds(0.5f);
        player.Shot("lobby-alarms");
        player.Click("AlarmCol");
        player.WaitUntilGone("Alarm_List");
        // A line too long for the ticker starts whole where its window does not fade, slides out over the soft left
        // edge, which fades it away rather than cutting a letter in two, and rests with its end whole inside the right.
        AddNormalChattingData(AddNormalChatData("Pip", "Anyone up for a raid on Goliath tonight?"));
        journey.Seconds(0.2f);
        var ticker = player.WaitFor("ChatText").Get<Label>()!;
        var window = ticker.Node.Parent!.Get<Panel>()!;
        var clear = window.ClearClip;
        float Start() => ticker.Node.LocalPosition.X;
        Assert.True(
            MathF.Abs(Start() - clear.Min.X) < 1,
            $"The ticker's line starts at {Start()} in its window, which does not fade from {clear.Min.X} to {clear.Max.X}"
        );
        player.Shot("lobby-chat-ticker-start");
        journey.Seconds(1.8f);
        Assert.True(Start() < window.Clip.Min.X, $"The ticker's line has not slid, from {Start()}");
        Assert.True(
            window.Softness.X >= HalfALetter,
            $"The ticker's window cuts its sliding line at {window.Clip.Min.X}, fading it over {window.Softness.X}"
        );
        journey.Seconds(1.7f);
        Assert.True(player.IsShown("Chat"), "the ticker is gone before its line came to rest");
        var end = Start() + ticker.TextSize.X;
        Assert.True(
            MathF.Abs(end - clear.Max.X) < 1,
            $"The ticker's line rests from {Start()} to {end} in its window, which does not fade from {clear.Min.X} to {clear.Max.X}"
        );
        player.Shot("lobby-chat-ticker-end");

        // A player who reaches for a button of the hidden interface finds it still away until the click, which only
        // brings the buttons back; the next click opens it.
        Assert.Null(Sight.Obstacle(player.WaitFor("Episode_Btn"), out var episode));
        journey.Seconds(16);
        Assert.False(player.CanClick("Episode_Btn"));
        player.Move((episode - Input.PointerPosition) * UiRoot.UnitsPerPixel, 0.3f);
        Assert.False(player.CanClick("Episode_Btn"));
        player.ClickAt(episode);
        journey.Until(() => player.CanClick("Episode_Btn"), 3, "the buttons back after the click");
        Assert.Equal(GameState.Lobby, zorMainSystem.CurrentState);
        player.Click("Episode_Btn");
        player.WaitForScreen(GameState.EpisodeMain);
    }

    [Journey]
    public void LeavesNoButtonLocked()
    {
        Enter();
        // csharpier-ignore
        string[] buttons =
        [
            "Equip_Btn", "Skill_Btn", "Drone_Btn", "Material_Btn", "Costume_Btn", "Laboratory_Btn", "Clan_Btn", "Shop_Btn",
            "DroneShop_Btn", "BlackShop_Btn", "BattleZone_Btn", "Episode_Btn", "Mission_Progress", "Banner01_Btn",
            "Banner02_Btn", "Banner03_Btn", "Package01_Btn", "PackageMonthly_Btn", "PackageLevelUp_Btn", "Mail", "FrmTopMenu/Chat",
        ];
        foreach (var button in buttons)
        {
            player.Click(button);
            SeesAnAnswer(button);
            ComeBack(button);
        }
        foreach (
            var entry in (string[])
                ["Friends_Btn", "Equipbook_Btn", "NicknameChange_Btn", "TotalRank_Btn", "Character_Btn"]
        )
        {
            player.Click("Menu_Btn");
            journey.Seconds(0.5f);
            player.Shot("lobby-menu");
            player.Click(entry);
            SeesAnAnswer(entry);
            ComeBack(entry);
        }
        // The two pages open in the browser, and the menu stays.
        player.Click("Menu_Btn");
        player.Click("EventNotice_Btn");
        player.Click("Community_Btn");
        Assert.Equal([ms_EventURL_USA, ms_CommunityURL_USA], Browser.Opened.TakeLast(2));
        Assert.True(player.IsShown("FrmLobbyMenuPopup") && !player.IsShown("Achievements_Btn"));
        player.Click("FrmLobbyMenuPopup/Close_Btn");
        ComeBack("the menu");
    }

    /// <summary>
    /// A press of the clan or the laboratory says which stage opens it while that stage is not cleared; the buttons
    /// look like any other and carry no mark of their own.
    /// </summary>
    [Journey]
    public void AClosedFeaturesButtonSaysWhichStageOpensIt()
    {
        Enter();
        (string Button, OpenContentsType Mode)[] closed =
        [
            ("Clan", OpenContentsType.Clan),
            ("Laboratory", OpenContentsType.Laboratory),
        ];
        foreach (var (button, mode) in closed)
        {
            Assert.False(player.IsShown($"FrmLobby/{button}_NewIcon"), $"{button} shows a mark");
            player.Click($"FrmLobby/{button}_Btn");
            player.Sees(ClosedModes.Text(mode));
            Assert.Equal(GameState.Lobby, zorMainSystem.CurrentState);
            player.Shot($"lobby-closed-{button}");
            player.WaitUntilGone(ClosedModes.Notice);
        }
    }

    /// <summary>
    /// A veteran who has just won the stage that opens the drone arena, below the clan's own, and come back to the
    /// lobby is told at each press of Clan which stage opens it, as for the laboratory beside it: whether the new mode's
    /// announcement was passed by or followed to the arena and back.
    /// </summary>
    [Journey]
    public void AClosedClanAnswersAVeteranBackFromTheWinThatOpenedTheArena()
    {
        Enter();
        // Each of the veteran's characters keeps its own stages.
        foreach (var goThere in (bool[])[false, true])
        {
            if (goThere)
                player.TakeTheCharacter(PCType.Samurai);
            var arena = zorTableStage.Instance.GetStageByOpenStage(OpenContentsType.PVP_Drone)!.m_Index;
            Assert.True(arena < zorTableStage.Instance.GetStageByOpenStage(OpenContentsType.Clan)!.m_Index);
            var answer = goThere
                ? "FrmEventMissionClearAlarmPopup/Part2/Okay_Btn"
                : "FrmEventMissionClearAlarmPopup/Close_Btn";
            var (announced, arenaSeen) = (false, false);
            string[] Offers()
            {
                announced |= player.CanClick(answer);
                arenaSeen |= zorMainSystem.CurrentState == GameState.PVPDrone_Main;
                return
                [
                    "FrmLevelupPopup/BGSprite",
                    "FrmRewardAlarmPopup/Background_Black",
                    answer,
                    "FrmSuperNovaTicketPopup/ColliderBG",
                    "FrmPackagePopup/Close_Btn",
                ];
            }
            player.WinFromTheLobby(arena, Offers);
            Assert.True(announced, "the arena's opening was not announced");
            Assert.Equal(goThere, arenaSeen);
            journey.Until(() => player.CanClick("FrmLobby/Clan_Btn"), 3, "Clan cannot be pressed");
            foreach (
                var (button, mode) in (ReadOnlySpan<(string, OpenContentsType)>)
                    [
                        ("Clan", OpenContentsType.Clan),
                        ("Laboratory", OpenContentsType.Laboratory),
                        ("Clan", OpenContentsType.Clan),
                    ]
            )
            {
                player.Click($"FrmLobby/{button}_Btn");
                journey.Until(
                    () => player.IsShown(ClosedModes.Notice + "/Alarm_Label"),
                    3,
                    $"{button} gave no answer (the arena {(goThere ? "visited" : "passed by")})"
                );
                player.Sees(ClosedModes.Text(mode));
                Assert.Equal(GameState.Lobby, zorMainSystem.CurrentState);
                player.Shot($"lobby-closed-{button}-after-the-arena-{(goThere ? "visited" : "passed-by")}");
                player.WaitUntilGone(ClosedModes.Notice);
            }
        }
        // A press that comes a little more than 15 seconds after the last click finds the buttons already slid away,
        // though the screen looked at a moment before still showed them: it only brings them back, with no word, and
        // the next press is answered.
        Assert.Null(Sight.Obstacle(player.WaitFor("FrmLobby/Clan_Btn"), out var clan));
        player.Click("DroneLeftDragArea");
        journey.Seconds(15.3f);
        Assert.False(player.CanClick("FrmLobby/Clan_Btn"), "the lobby has not slid its buttons away");
        player.Shot("lobby-slid-away-after-the-arena-opened");
        player.ClickAt(clan);
        journey.Until(() => player.CanClick("FrmLobby/Clan_Btn"), 3, "the buttons back after the click");
        journey.Seconds(1);
        Assert.False(player.IsShown(ClosedModes.Notice), "the click that woke the lobby pressed Clan");
        player.Click("FrmLobby/Clan_Btn");
        journey.Until(() => player.IsShown(ClosedModes.Notice + "/Alarm_Label"), 3, "Clan gave no answer once awake");
        player.Sees(ClosedModes.Text(OpenContentsType.Clan));
    }

    /// <summary>
    /// Back in the lobby from the win that opens the clan, its announcement passed by, the clan's button opens the clan
    /// list at the first press that the lobby lets through, however soon after the return it comes.
    /// </summary>
    [Journey]
    public void TheClanButtonOpensTheListRightAfterTheWinThatOpensIt()
    {
        player.LogInAs(player.Backend.Edit(player.Backend.SeedVeteran(), OneWinBeforeTheClan));
        journey.Seconds(1);
        zorTableStage.Instance.GetStageLimitByDungeon(OpenContentsType.Clan, out var clanOpener);
        player.StartStageFromMap(clanOpener);
        player.TalkUntil(() => zorGameSystem.Instance.m_GameState == zorGameSystem.GameState.PlayIng);
        player.SwitchOnFullAuto();
        player.WinOnAutoPlay();
        string[] offers =
        [
            "FrmLevelupPopup/BGSprite",
            "FrmRewardAlarmPopup/Background_Black",
            "FrmEventMissionClearAlarmPopup/Close_Btn",
            "FrmSuperNovaTicketPopup/ColliderBG",
            "FrmPackagePopup/Close_Btn",
            "FrmIngameResult/GotoLobby_Btn",
        ];
        // Each press on the clan button, with the step of the lobby's opening popups that it came at.
        var (presses, announced) = (new List<string>(), false);
        for (var beat = 0; !player.IsShown("FrmClanListPopup"); beat++)
        {
            Assert.True(beat < 200, $"the clan button gave no answer: {string.Join("; ", presses)}");
            announced |= player.CanClick("FrmEventMissionClearAlarmPopup/Close_Btn");
            if (offers.FirstOrDefault(player.CanClick) is { } offer)
                player.Click(offer);
            else if (zorMainSystem.CurrentState == GameState.Lobby && player.CanClick("FrmLobby/Clan_Btn"))
            {
                presses.Add($"{zorGUISystem.GetWithView<zorGUILogic_Lobby>()?.m_LobbyShowPopupState}");
                player.Click("FrmLobby/Clan_Btn");
            }
            journey.Seconds(0.3f);
        }
        Assert.True(announced, "the clan's opening was not announced");
        Assert.Single(presses);
        player.Shot("lobby-clan-list-after-its-opening");
    }

    /// <summary>
    /// The win that opens the clan offers to go there: its OK leads through the lobby, whose opening step takes the
    /// player on to the clan list, where the result screen once forgot the clan before the lobby could read it.
    /// </summary>
    [Journey]
    public void GoingToTheOpenedClanReachesTheClanList()
    {
        player.LogInAs(player.Backend.Edit(player.Backend.SeedVeteran(), OneWinBeforeTheClan));
        journey.Seconds(1);
        zorTableStage.Instance.GetStageLimitByDungeon(OpenContentsType.Clan, out var clanOpener);
        player.StartStageFromMap(clanOpener);
        player.TalkUntil(() => zorGameSystem.Instance.m_GameState == zorGameSystem.GameState.PlayIng);
        player.SwitchOnFullAuto();
        player.WinOnAutoPlay();
        string[] offers = ["FrmLevelupPopup/BGSprite", "FrmRewardAlarmPopup/Background_Black"];
        for (var beat = 0; !player.CanClick("FrmEventMissionClearAlarmPopup/Okay_Btn"); beat++)
        {
            Assert.True(beat < 200, "the clan's opening was not announced");
            if (offers.FirstOrDefault(player.CanClick) is { } offer)
                player.Click(offer);
            journey.Seconds(0.3f);
        }
        player.Click("FrmEventMissionClearAlarmPopup/Okay_Btn");
        player.WaitFor("FrmClanListPopup");
        Assert.Equal(OpenContentsType.None, ms_ShowOpenStage);
        player.Shot("clan-list-from-its-opening");
    }

    /// <summary>Every story stage before the one that opens the clan is cleared, and that one is not.</summary>
    static void OneWinBeforeTheClan(Call call)
    {
        call.Table<zorTableStage>().GetStageLimitByDungeon(OpenContentsType.Clan, out var opener);
        foreach (
            var stage in call.Table<zorTableStage>()
                .m_Stage.Where(stage => stage is { m_Type: StageType.Dungeon_Episode } && stage.m_Index < opener)
        )
            call.Current.Stars.TryAdd(stage.m_Index, 3);
        call.Current.Stars.Remove(opener);
    }

    /// <summary>
    /// The lobby's lotto panel judges the season on the server's clock: with the device's clock nine hours ahead, a
    /// season that ends in an hour still sells, and one that ended an hour ago does not; before the login has measured
    /// the gap, the device's clock is asked.
    /// </summary>
    [Journey]
    public void TheLobbysLottoPanelJudgesTheSeasonOnTheServersClock()
    {
        Enter();
        var lobby = zorGUISystem.Bound<zorGUILogic_Lobby>()!;
        foreach (var (gap, endsInHours, sells) in new[] { (-9, 1, true), (-9, -1, false), (9, -1, false) })
        {
            ms_ServerTimeGap = TimeSpan.FromHours(gap);
            ms_LottoInfo = new() { end_date = ServerDate.Write(GetServerNowTime().AddHours(endsInHours)) };
            lobby.SetLottoOpen(true);
            Assert.True(
                (player.IsShown("FrmLobby/Buy_Btn"), player.IsShown("FrmLobby/Period_Label")) == (sells, sells),
                $"a season ending in {endsInHours} h with the server {gap} h off the device"
            );
        }
        ms_ServerTimeGap = TimeSpan.MinValue;
        ms_LottoInfo = new() { end_date = ServerDate.Write(Clock.Now.AddHours(1)) };
        lobby.SetLottoOpen(true);
        Assert.True(player.IsShown("FrmLobby/Buy_Btn"), "before the gap is measured");
    }

    /// <summary>
    /// A closed feature's notice asks nothing: a button pressed beside it while it is up acts on that click, in the
    /// notice's first second and after it, and a tap on the notice itself still closes it.
    /// </summary>
    [Journey]
    public void AButtonPressedBesideAClosedFeaturesNoticeActs()
    {
        Enter();
        Assert.Null(Sight.Obstacle(player.WaitFor("FrmLobby/Buy_Btn"), out var buy));
        foreach (var after in (float[])[0.3f, 1.5f])
        {
            player.Click("FrmLobby/Clan_Btn");
            player.Sees(ClosedModes.Text(OpenContentsType.Clan));
            journey.Seconds(after);
            Assert.True(player.IsShown(ClosedModes.Notice), $"the notice is gone {after} s after the press");
            player.ClickAt(buy);
            player.WaitForScreen(GameState.LottoShop);
            player.WaitUntilGone(ViewNames.Lock);
            player.Shot("lotto-shop-after-a-notice");
            player.Hit(Key.Escape);
            player.WaitForScreen(GameState.Lobby);
            player.WaitUntilGone(ViewNames.Lock);
            player.WaitUntilGone(ClosedModes.Notice);
        }
        player.Click("FrmLobby/Clan_Btn");
        journey.Seconds(1.2f);
        player.Click(ClosedModes.Notice + "/Background");
        player.WaitUntilGone(ClosedModes.Notice);
        Assert.Equal(GameState.Lobby, zorMainSystem.CurrentState);
    }

    /// <summary>The locks, a closed feature's notice and the quit question that Escape asks, read whole in each language.</summary>
    [Journey]
    public void TheLocksAndTheQuitQuestionReadInEveryLanguage()
    {
        Enter();
        foreach (var language in (string[])["한국어", "日本語", "English"])
        {
            player.ChoosesInTheSettings(language);
            player.Click("FrmLobby/Clan_Btn");
            player.Sees(ClosedModes.Text(OpenContentsType.Clan));
            player.ReadsWordsWhole(ClosedModes.Notice);
            player.Shot($"lobby-closed-clan-{language}");
            player.WaitUntilGone(ClosedModes.Notice);
            player.Hit(Key.Escape);
            player.Sees(Texts.QuitQuestion);
            player.ReadsWordsWhole("FrmPopupYesNo");
            player.Shot($"lobby-quit-question-{language}");
            player.Click("FrmPopupYesNo/Close_Btn");
            player.WaitUntilGone("FrmPopupYesNo");
        }
    }

    [Journey]
    public void AnOpenedFeatureOpens()
    {
        player.LogInAs(BattleZoneJourneys.Opener(player.Backend));
        player.OpenFromTheLobby("Laboratory_Btn", GameState.Laboratory);
    }

    [Journey]
    public void AMissingOpeningOrAFailedModelLeavesTheScreenFree()
    {
        Enter();
        zorTableStage.Instance.m_Stage.ForEach(row => row.m_Open_zone.Remove((int)OpenContentsType.Clan));
        player.Click("Clan_Btn");
        journey.Seconds(1);
        Assert.False(player.IsShown(ViewNames.Lock));
        Assert.Equal(GameState.Lobby, zorMainSystem.CurrentState);

        journey.Expect("CharacterData is Null");
        zorMainSystem.ShowLock();
        var build = Stage.Run(Stage.MakePC_CharacterSelect(null, true, 0, 0, 0, false));
        journey.Until(() => build.IsDone);
        Assert.False(player.IsShown(ViewNames.Lock));
        player.Click("Skill_Btn");
        player.WaitForScreen(GameState.Skill);
    }

    [Journey]
    public void NamesTheLobbyModelsThatCannotBeHad()
    {
        Enter();
        journey.Until(() => Stage.m_LobbyEquipDrone.All(drone => drone.IsAlive()));
        var droneId = Stage.m_LobbyEquipDrone[Left]!.m_TableID;
        var drone = zorTableDrone.Instance.GetDroneDataByID(droneId)!;
        var hero = zorTableCharacter.Instance.GetDataByIndex(Stage.m_Lobby_CenterPlayer!.m_TableID)!;
        (drone.m_CachePVPDroneModel, drone.m_Pvp_prefab_name) = (null, "Nowhere");
        (hero.m_CacheBone, hero.m_Prefab_name) = (null, "Nowhere");
        journey.Tolerate("Nowhere");
        journey.Expect($"not find Drone res id: {droneId}");
        journey.Expect($"not find monster res Character {hero.m_Type}");

        // The place is asked before the model is loaded, so a character that cannot be had still lights its type's
        // light alone.
        var lights = LightRoot.Of(Stage.m_LobbyRoot)!.Children.ToList();
        Assert.True(lights.Count > 1);
        lights.ForEach(light => light.SetActive(true));

        Stage.ClearCenterPlayer();
        Stage.m_LobbyEquipDrone[Left]!.m_AutoDestroy = true;
        Stage.m_LobbyEquipDrone[Left] = null;
        var builds = Stage.Run(RebuildCenterAndDrones());
        journey.Until(() => builds.IsDone);
        Assert.False(Stage.m_Lobby_CenterPlayer.IsAlive());
        Assert.Single(lights, light => light.Active);
        Assert.False(Stage.m_LobbyEquipDrone[Left].IsAlive());
        Assert.True(Stage.m_LobbyEquipDrone[1].IsAlive());
    }

    /// <summary>
    /// The lobby's drones are built beside the lobby's steps, unwaited: one whose model comes only once the player has
    /// gone on to another screen stays out of sight there, with the lobby's set.
    /// </summary>
    [Journey]
    public void ADroneBuiltAfterTheLobbyWasLeftStaysAway()
    {
        Enter();
        journey.Until(() => Stage.m_LobbyEquipDrone.All(drone => drone.IsAlive()));
        Stage.m_LobbyEquipDrone[Left]!.m_AutoDestroy = true;
        Stage.m_LobbyEquipDrone[Left] = null;
        player.Click("FrmLobby/Equip_Btn");
        player.WaitForScreen(GameState.EquipMain);
        var build = Stage.Run(Stage.MakePC_LobbyEquipDrone());
        journey.Until(() => build.IsDone);
        Assert.True(Stage.m_LobbyEquipDrone[Left].IsAlive());
        Assert.DoesNotContain(Stage.m_LobbyEquipDrone, drone => drone!.Node.ActiveInTree);
    }

    /// <summary>
    /// The lobby's drone is built again for a new choice while an earlier build still loads another model: the earlier
    /// one, finishing last, leaves the place to the later choice.
    /// </summary>
    [Journey]
    public void AnEarlierDroneBuildThatFinishesLastLeavesTheLaterChoice()
    {
        Enter();
        journey.Until(() => Stage.m_LobbyEquipDrone.All(drone => drone.IsAlive()));
        var slot = GetEquipmentListSlotBySlotID((int)EquipKindType.Panel_L, EquipmentPlayType.Episode)!;
        var (shown, right) = (Stage.m_LobbyEquipDrone[Left]!.m_TableID, Stage.m_LobbyEquipDrone[Left + 1]!.m_TableID);
        var other = ms_DroneList.First(drone =>
            drone.drone_id != shown && drone.drone_id != right && ModelSource.Drone(drone.drone_id) is not null
        );
        slot.equip_idx = $"{other.drone_id}";
        var earlier = Stage.Run(Stage.MakePC_LobbyEquipDrone());
        slot.equip_idx = $"{shown}";
        var later = Stage.Run(Stage.MakePC_LobbyEquipDrone());
        journey.Until(() => earlier.IsDone && later.IsDone);
        journey.Seconds(0.5f);
        Assert.Equal(shown, Stage.m_LobbyEquipDrone[Left]!.m_TableID);
        Assert.DoesNotContain(
            World.FindAll<zorActorLobby>(),
            actor => actor.m_TableID == other.drone_id && actor.Node.ActiveInTree
        );
    }

    const int Left = 0;

    static async Routine RebuildCenterAndDrones()
    {
        await Stage.MakePC_Lobby_CenterPlayer();
        await Stage.MakePC_LobbyEquipDrone();
    }

    [Journey]
    public void CountsTheBatteryUp()
    {
        Enter();
        player.Click("Equip_Btn");
        player.WaitForScreen(GameState.EquipMain);
        var menu = zorGUISystem.Bound<zorGUILogic_TopMenu>()!;
        (GetTicketByType(TicketType.Battery)!.amount, ms_BatteryNextChargeTime) = (5, Clock.Now.AddSeconds(65.5));
        menu.SetTicket();
        menu.SetAssetByShop(UserAssetType.SocialPoint, 1200);
        journey.Seconds(0.3f);
        Assert.Equal(($"5/{m_MaxBattery}", "1:05"), (player.TextOf("Energy_Label"), player.TextOf("EnergyTime_Label")));
        player.Shot("top-menu");

        // However long the game was away, the clock adds one and starts again.
        journey.Time.Skip(TimeSpan.FromMinutes(25));
        journey.Seconds(0.5f);
        Assert.Equal(($"6/{m_MaxBattery}", "9:59"), (player.TextOf("Energy_Label"), player.TextOf("EnergyTime_Label")));

        // While a duel is being matched the strip is away: the battery goes on charging, the duel tickets wait.
        var main = zorMainSystem.Instance;
        (GetTicketByType(TicketType.Battery)!.amount, ms_BatteryNextChargeTime) = (5, Clock.Now.AddSeconds(-1));
        (GetTicketBattleByType(TicketType.PvpVS)!.amount, ms_PvpRealVSNextChargeTime) = (3, Clock.Now.AddSeconds(-1));
        main.m_GameState = GameState.PVPRealVS_Match;
        menu.SetTicket();
        journey.Seconds(0.3f);
        main.m_GameState = GameState.EquipMain;
        Assert.Equal(
            (6, 3),
            (GetTicketByType(TicketType.Battery)!.amount, GetTicketBattleByType(TicketType.PvpVS)!.amount)
        );

        // A full stock keeps its clock wound, so the first spend from it earns nothing back before a whole interval.
        (GetTicketByType(TicketType.Battery)!.amount, ms_BatteryNextChargeTime) = (m_MaxBattery, Clock.Now);
        menu.SetTicket();
        journey.Time.Skip(TimeSpan.FromMinutes(25));
        journey.Seconds(0.3f);
        Assert.Equal($"{m_MaxBattery}/{m_MaxBattery}", player.TextOf("Energy_Label"));
        Assert.False(player.IsShown("EnergyTime_Popup"));
        GetTicketByType(TicketType.Battery)!.amount = m_MaxBattery - 1;
        menu.SetTicket();
        journey.Seconds(0.3f);
        Assert.Equal(
            ($"{m_MaxBattery - 1}/{m_MaxBattery}", "9:59"),
            (player.TextOf("Energy_Label"), player.TextOf("EnergyTime_Label"))
        );
    }

    /// <summary>
    /// Away for long, the strip's clock adds one charge and starts again; the window's focus, had back, brings the
    /// server's count, which holds every charge that fell due meanwhile.
    /// </summary>
    [Journey]
    public void ComingBackAfterALongAbsenceShowsEveryChargeTheServerAdded()
    {
        var account = player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call => call.Current.Battery = new() { Amount = 5, NextAt = call.Now.AddSeconds(65) }
            )
        );
        player.Click("Equip_Btn");
        player.WaitForScreen(GameState.EquipMain);
        journey.Seconds(1);
        Assert.Equal($"5/{m_MaxBattery}", player.TextOf("Energy_Label"));

        journey.Time.Skip(TimeSpan.FromMinutes(45));
        journey.Seconds(0.5f);
        Assert.Equal($"6/{m_MaxBattery}", player.TextOf("Energy_Label"));

        World.ReportFocus(false);
        World.ReportFocus(true);
        var held = player.Backend.Read(account, call => call.Battery(call.Current).Amount);
        Assert.True(held > 6, $"the server holds {held} after 45 minutes, where more than one charge fell due");
        journey.Until(
            () => player.TextOf("Energy_Label") == $"{held}/{m_MaxBattery}",
            5,
            "the server's count on the strip"
        );
        player.Shot("top-menu-after-an-absence");
    }

    [Journey]
    public void SaysWhereThingsAreFound()
    {
        Enter();
        // A drone's data packs, on its level page, tell where more are found.
        player.OpenFromTheLobby("Drone_Btn", GameState.Drone);
        player.Click("Tab02_Btn");
        player.Click("Item01_BG");
        var material = zorTableItemMaterial
            .Instance.GetItemMaterialListByType(MaterialType.Drone_Medic)
            .MinBy(row => row.m_Drone_exp)!;
        player.WaitFor("FrmQuickLink_Popup");
        player.SeesNoRowCutOnceTheListsRest();
        player.Sees(material.GetName());
        player.SeesTheNameInThePlainColour(material.GetName());
        Assert.Equal(
            $"{GetInventoryInfo(UserAssetType.Material, material.m_Id)?.amount ?? 0}",
            player.TextOf("Item_Num_Label")
        );
        Assert.Equal(material.m_Quick_link.Count, World.FindAll<zorGUI_QuickLinkItem>().Count());
        journey.Seconds(0.5f);
        journey.SeesEachGradeInItsColour();
        player.Shot("quick-links");
        player.Click("FrmQuickLink_Popup/Close_Btn");

        // So do its pieces, on its grade page.
        player.Click("Tab04_Btn");
        player.Click("Material_BG");
        var drone = DroneFacts.Row(zorGUISystem.Bound<zorGUILogic_Drone>()!.m_DroneID)!;
        player.WaitFor("FrmQuickLink_Popup");
        player.SeesNoRowCutOnceTheListsRest();
        player.Sees(drone.GetName());
        journey.Seconds(0.5f);
        journey.SeesEachGradeInItsColour();
        Assert.Equal(drone.m_Quick_link.Count, World.FindAll<zorGUI_QuickLinkItem>().Count());
        player.Shot("quick-links-drone");
        player.Click("QuickLink_Btn");
        ComeBack("a quick link");
    }

    [Journey]
    public void ResendsWhenTheServerIsBack()
    {
        Enter();
        journey.Seconds(7);
        player.Click("Menu_Btn");
        // The chat would try to reconnect, in its own time.
        TCPObject.Instance.m_TCPChatting.DisConnect();
        journey.Seconds(1);
        // A fresh connection is refused; one kept from before, whose reset the client has not yet taken in, fails as the
        // request goes out.
        journey.Expect("Connection refused", "An error occurred while sending the request");
        journey.StopServers();
        player.Click("TotalRank_Btn");
        player.Sees(Texts.ConnectionLost);
        _ = journey.Servers;
        player.ClickText(Str(Texts.ConnectionRetry));
        journey.Until(() => zorGUISystem.Get<zorGUILogic_TotalRank>()!.m_Send_ModelInfo.Count > 0);
    }

    [Journey]
    public void FetchesTheNewDaysOffersWithoutDoublingMissions()
    {
        Enter();
        var packages = ms_PackageList;
        ms_MissionIDList.Clear();
        journey.Time.Skip(TimeSpan.FromDays(1));
        journey.Seconds(8);
        Assert.NotSame(packages, ms_PackageList);
        Assert.Equal(packages.Count, ms_PackageList.Count);
        Assert.Distinct(ms_MissionListDoing.Select(mission => mission.id));
        Assert.All(
            zorMainSystem.Instance.m_LobbyAlramSchedule.m_LobbyAlramScheduleList,
            schedule => Assert.False(schedule.m_Lock)
        );
        Assert.False(player.IsShown(ViewNames.Lock));
    }

    [Journey]
    public void TheEventBoardOpensWhileTheDaysEventMissionsAreFetched()
    {
        Enter();
        var refresh = zorMainSystem.Instance.m_LobbyAlramSchedule.GetLobbyAlramScheduleByType(
            zorLobbyAlramSchedule.LobbyAlramScheduleID.EventMission
        )!;
        journey.Time.Skip(TimeSpan.FromDays(1));
        journey.Until(() => refresh.m_Lock);
        // By the event's banner, while the lobby asks for the same missions in the background.
        player.Click("Banner01_Btn");
        player.WaitFor("FrmEventPopup");
        journey.Until(() => !refresh.m_Lock && !player.IsShown(ViewNames.Lock), 20);
        player.Click("FrmEventPopup/Close_Btn");
    }

    [Journey]
    public void TheEventBoardOpensWhileTheLobbyLooksForNews()
    {
        Enter();
        journey.Seconds(2);
        var hasLooked = false;
        journey.FrameStarting += () =>
        {
            // As the lobby does when it is entered again, while the board waits for the same list.
            if (!hasLooked && HttpNetwork.Instance.m_Http.Current?.m_HttpCommand == "/mission/list/complete/unrewarded")
            {
                hasLooked = true;
                CheckNew_Mission();
            }
        };
        player.Click("Banner01_Btn");
        player.WaitFor("FrmEventPopup");
        journey.Until(() => !player.IsShown(ViewNames.Lock) && m_NewCheckState_Mission == NewCheckState.None, 20);
        Assert.True(hasLooked);
        player.Click("FrmEventPopup/Close_Btn");
    }

    /// <summary>A banner to a mode that is still shut says which stage opens it, lifts the lock and stays in the lobby.</summary>
    [Journey]
    public void ABannerToAModeThatIsStillShutSaysSoAndStays()
    {
        Enter();
        foreach (var image in GetLobbyBannerByID(1)!.m_BannerDataList)
            (image.m_MoveType, image.m_URL) = ((int)LobbyBannerMoveType.Aunit_Real, "");
        player.Click("Banner01_Btn");
        player.WaitFor("FrmItemGetAlarmPopup");
        Assert.False(player.IsShown(ViewNames.Lock));
        Assert.Equal(GameState.Lobby, zorMainSystem.CurrentState);
    }

    static bool Plays(zorActorLobby model, string motion) => model.m_MotionContorller!.IsPlayMotionKey(motion);

    [Journey]
    public void ReadiesThePicturesOfTheFirstOpeningsWhileItIsIdle()
    {
        Enter();
        var pictures = zorGUIResManager.Instance.m_UITextureData;
        var backgrounds = pictures.m_UIEpisodeBGTex;
        var frames = pictures.m_UIEtcUITexture.Where(entry => entry.m_UITexName.StartsWith("GradeBG_")).ToList();
        Assert.NotEmpty(backgrounds);
        Assert.NotEmpty(frames);
        journey.Seconds(2);
        Assert.All(backgrounds.Concat(frames), entry => Assert.NotNull(entry.Loaded));

        // The story map shows the background that was read ahead, not a second reading of it.
        player.Click("Episode_Btn");
        player.WaitForScreen(GameState.EpisodeMain);
        var shown = World.FindNamed("Episode_Backbg")!.Get<Picture>()!.Texture;
        Assert.Contains(backgrounds, entry => ReferenceEquals(entry.Loaded, shown));
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void HandsTheDeviceTheBattleZonesTilesReadiedAheadWhileItIsIdle()
    {
        var device = new HandOverRecorder(Gpu.Device);
        Gpu.Device = device;
        try
        {
            Enter();
            AwaitTheViewsMadeAhead();
            var handedOver = device.Prepared();
            player.Click("BattleZone_Btn");
            player.WaitForScreen(GameState.BattleZone);
            var tiles = World
                .FindAll<Picture>()
                .Where(picture => picture.Node.Name.EndsWith("_MainImg", StringComparison.Ordinal))
                .Select(picture => picture.Texture)
                .Distinct()
                .ToList();
            Assert.NotEmpty(tiles);
            Assert.All(
                tiles,
                tile =>
                {
                    Assert.Contains(tile, device.ReadiedAhead());
                    Assert.Contains(tile, handedOver);
                }
            );
        }
        finally
        {
            Gpu.Device = device.Inner;
        }
    }

    [Journey]
    public void MakesTheViewsOfItsLargestWindowsWhileItIsIdle()
    {
        Enter();
        AwaitTheViewsMadeAhead();
        var made = ViewsMadeAhead.Select(zorGUIResManager.Instance.GetGUIWindowGUISystem).ToList();
        Assert.All(made, view => Assert.False(Assert.IsType<zorGUIWindow>(view).Node.ActiveInTree));
        // The story map's boss is read already, not on the click, and so is the table of the event board's rewards.
        Assert.All(
            zorGUIResManager.Instance.m_UITextureData.m_UIEpisodeBossTexture,
            entry => Assert.NotNull(entry.Loaded)
        );
        Assert.Contains(zorTableManager.Instance.m_TableList, entry => entry.m_Table is zorTableMissionReward);

        // The event board opens in the view that was made, not in a second copy.
        player.Click("Banner01_Btn");
        player.WaitFor("FrmEventPopup/Close_Btn");
        Assert.Same(made[0], zorGUIResManager.Instance.GetGUIWindowGUISystem(ViewsMadeAhead[0]));
        Assert.True(made[0]!.Node.ActiveInTree);
    }

    [Journey]
    public void ReadsNothingAheadWhileThePlayerHoldsThePointer()
    {
        player.LogInAsVeteran();
        // Held on the lobby's scene as soon as it is there, as a player holds it to turn the hero, for longer than the
        // reading takes.
        InputFeed.MovePointer(Screen.Size * new Vector2(0.5f, 0.55f));
        InputFeed.SetPointer(down: true);
        Assert.All(ViewsMadeAhead, view => Assert.Null(zorGUIResManager.Instance.GetGUIWindowGUISystem(view)));
        journey.Seconds(5);
        Assert.All(ViewsMadeAhead, view => Assert.Null(zorGUIResManager.Instance.GetGUIWindowGUISystem(view)));
        InputFeed.SetPointer(down: false);
        AwaitTheViewsMadeAhead();
    }

    /// <summary>Passes drawing on to the device, if there is one, and notes the pictures readied and handed over.</summary>
    sealed class HandOverRecorder(IGpu? inner) : IGpu
    {
        readonly List<Texture> _readied = [],
            _prepared = [];

        public IGpu? Inner => inner;

        public List<Texture> ReadiedAhead()
        {
            lock (_readied)
                return [.. _readied];
        }

        public List<Texture> Prepared() => [.. _prepared];

        public void Render(Camera camera) => inner?.Render(camera);

        public void Filter(Texture source, RenderTarget destination, Material? material, int pass) =>
            inner?.Filter(source, destination, material, pass);

        public Texture? Photograph() => inner?.Photograph();

        public void Prepare(Texture texture)
        {
            _prepared.Add(texture);
            inner?.Prepare(texture);
        }

        // Called on another thread.
        public void ReadyAhead(Texture texture)
        {
            lock (_readied)
                _readied.Add(texture);
            inner?.ReadyAhead(texture);
        }
    }

    static readonly string[] ViewsMadeAhead = ["FrmEventPopup", "FrmEpisodeMain", "FrmBattleZone"];

    /// <summary>
    /// Leaves the lobby idle until it has made the views of its largest windows, the last of what it readies. With a
    /// window the pictures before them are really decoded on other threads, which the game's clock does not wait for,
    /// so this waits for the work rather than for a time.
    /// </summary>
    void AwaitTheViewsMadeAhead() =>
        journey.Until(() =>
            ViewsMadeAhead.All(view => zorGUIResManager.Instance.GetGUIWindowGUISystem(view) is not null)
        );

    void Enter()
    {
        player.LogInAsVeteran();
        journey.Seconds(1);
    }

    void Tap(zorActorLobby hero, zorActorTouchsite.TouchSiteType site)
    {
        var target = hero
            .Node.GetAllBelow<zorActorTouchsite>()
            .First(part => part.m_TouchSiteType == site)
            .Node.Get<Collider>()!
            .Bounds.Center;
        InputFeed.MovePointer(Stage.m_LookAtCam.m_Camera.WorldToScreen(target).XY);
        InputFeed.SetPointer(down: true);
        InputFeed.SetPointer(down: false);
        journey.Seconds(0.1f);
    }

    /// <summary>A screen, a popup or a notice, perhaps that the screen is not there yet.</summary>
    void SeesAnAnswer(string from)
    {
        var answered = false;
        journey.Until(
            () =>
                answered |=
                    zorMainSystem.CurrentState != GameState.Lobby
                    || zorGUIWindow.TopPopup() is not null
                    || player.IsShown("FrmItemGetAlarmPopup"),
            3,
            $"an answer to {from}"
        );
    }

    static readonly string[] Closers = ["Close_Btn", "Okay_Btn", "Cancel_Btn", "Background_Collider"];

    void ComeBack(string from)
    {
        journey.Seconds(2);
        Assert.False(player.IsShown(ViewNames.Lock), $"{from} left the screen locked.");
        // The back key goes back a screen and closes what a screen opened over itself; in the lobby it asks to quit, so
        // a popup there is closed by its own button.
        for (var step = 0; zorMainSystem.CurrentState != GameState.Lobby || zorGUIWindow.TopPopup() is not null; step++)
        {
            var popup = zorGUIWindow.TopPopup()?.Node.Name;
            Assert.True(
                step < 12,
                $"No way leads from {from} to the free lobby: {zorMainSystem.CurrentState}, {popup}"
            );
            player.WaitUntilGone(ViewNames.Lock);
            if (zorMainSystem.CurrentState != GameState.Lobby)
                player.Hit(Key.Escape);
            else if (Closers.Select(button => $"{popup}/{button}").FirstOrDefault(player.CanClick) is { } close)
                player.Click(close);
            journey.Seconds(0.6f);
        }
        // The mission panel answers nothing while the lobby's own mission check runs.
        journey.Seconds(1);
        journey.Until(() => m_NewCheckState_Mission == NewCheckState.None);
    }
}
