using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>From an act's keys to its supernova, which is flown in the A-unit and rated.</summary>
public sealed class SupernovaJourneys(Journey journey, Player player)
{
    const int FirstSupernova = 100_001;
    const int StagesOfAnAct = 5;
    const int FirstStage = 1;
    const int WholeGauge = 10_000;
    const string KeyOverTheResult = "FrmSuperNovaTicketPopup/ColliderBG";

    static zorAUnitPlayer Mount => zorAUnitPlayer.ms_CurrentAUnitPlayer!;

    [Journey]
    public void FiveKeysOpenASupernova()
    {
        LogInWithKeys(StagesOfAnAct);
        OpenReadyScreen();
        player.Shot("supernova-ready");
        foreach (
            var row in (string[])
                ["Befixed_Panel", "BList_Bonus_Panel", "AList_Bonus_Panel", "SList_Bonus_Panel", "SSList_Bonus_Panel"]
        )
            player.SeesEveryTileWhole($"FrmEpisodeSupernova/{row}");
        journey.SeesEachGradeInItsColour();
        player.Click(World.FindNamed("BefixedItem_Grid")!.Children[0]);
        Assert.NotEqual("", player.TextOf("ItemName_Label"));
        player.Click("RewardCol");
        player.Click("Ready_Btn");

        journey.Until(() => player.IsShown("StageInfoBG"), 30);
        journey.Seconds(0.7f);
        journey.Shot("supernova-title");
        journey.Seconds(1.5f);
        journey.Shot("supernova-boarding");
        journey.Until(() => zorAUnitPlayer.ms_CurrentAUnitPlayer.IsAlive(), 30);
        journey.Until(() => Mount.m_CurHP < Mount.m_MaxHP, 20);
        // The gunner flies down the trench between its walls, as the overlook from the same seat shows it.
        Assert.True(World.FindNamed("Walls")!.Get<MeshRenderer>()!.Enabled, "the trench's walls are out of sight");
        Assert.Equal(0, ms_SuperNovaKillCount);
        Assert.Equal($"{Mount.m_MaxBulletCount}", player.TextOf("Bullet_Count"));

        player.Hit(Key.D);
        player.Hit(Key.W);
        Assert.True(Mount.m_Control.Forward is { X: > 0, Y: > 0 });

        ShootUntil(() => ms_SuperNovaKillCount >= 8);
        Mount.AddSkill(zorGameDefines.AUnitSkillType.Skill_1);
        journey.Seconds(0.4f);
        player.Hit(Key.L);
        journey.Seconds(0.08f);
        journey.Shot("hud-aunit");
        // Pressed while the gun still cools from that shot, the skill is not fired, and it stays on its button.
        player.Hit(Key.K);
        Assert.True(player.IsShown("Aunit_Skill01_Btn"), "a skill pressed while the gun cooled was taken away");
        journey.Seconds(0.4f);
        player.Hit(Key.K);
        Assert.False(player.IsShown("Aunit_Skill01_Btn"));

        // The pad's buttons neither fire nor pause; P pauses.
        journey.Seconds(0.4f);
        var bullets = Mount.m_CurBulletCount;
        player.Hit(PadButton.A);
        journey.Seconds(0.4f);
        Assert.Equal(bullets, Mount.m_CurBulletCount);
        player.Hit(PadButton.Start);
        journey.Seconds(0.3f);
        Assert.False(player.IsShown("FrmIngamePauseMenuPopup"), "the pad's Start paused");
        player.Hit(Key.P);
        player.WaitFor("FrmIngamePauseMenuPopup");
        Assert.Equal(0, Clock.Scale);
        Assert.False(player.IsShown("FrmIngamePauseMenuPopup/StageTimeInfo_Label"));
        player.Click("FrmIngamePauseMenuPopup/Continue_Btn");
        player.WaitUntilGone("FrmIngamePauseMenuPopup");

        ShootUntil(() => player.IsShown("Kill_RankAttain"));
        journey.Seconds(0.4f);
        journey.Shot("hud-aunit-rank");
        Mount.m_CurBulletCount = 0;
        player.Click("Attack_Active");
        player.Sees(Texts.AUnitOutOfBullets);
        // The mount and its camera are gone with the run, and the banner stands over the trench, not over black.
        player.SeesTheWorldBehind("FrmAunitIngame/GameEnd");
        player.Shot("hud-aunit-end");

        journey.Until(() => player.IsShown("FrmIngameResult"), 30);
        journey.Seconds(5);
        player.Shot("supernova-result");
        // A win of many kills drops more than six, so the strip is dragged to its end and back.
        player.SeesEveryTileWhole("FrmIngameResult/Panel");
        // The result's tip names a reward in the label's own colour, whatever its grade.
        player.ReadsEachTipNameInItsGrade("FrmIngameResult/Panel", byGrade: false);
        Assert.Equal(IngameRankGradeType.A, ms_SuperNovaRankGrade);
        Assert.DoesNotContain(ms_PlayEpisodeNovaList, gauge => gauge.ticket == 1);
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// A supernova from the A-unit's boarding to its rating: the spawner's enemies, their kills and drops, the skills
    /// that the A-unit picks up and fires and the rank that its kills attain come from what the loading screen read.
    /// </summary>
    [Journey]
    public void ASupernovaReadsNoAssetOnceItsFightHasBegun()
    {
        LogInWithKeys(StagesOfAnAct);
        OpenReadyScreen();
        player.Click("Ready_Btn");
        player.ReadsNoAssetWhile(() =>
        {
            journey.Until(() => zorAUnitPlayer.ms_CurrentAUnitPlayer.IsAlive(), 30);
            ShootUntil(() => ms_SuperNovaKillCount >= 8);
            Mount.AddSkill(zorGameDefines.AUnitSkillType.Skill_1);
            journey.Seconds(0.4f);
            player.Hit(Key.K);
            ShootUntil(() => player.IsShown("Kill_RankAttain"));
            journey.Seconds(0.4f);
            Mount.m_CurBulletCount = 0;
            player.Click("Attack_Active");
            journey.Until(
                () => zorGameSystem.Existing?.m_GameState >= zorGameSystem.GameState.PlayFinish,
                30,
                "the end"
            );
        });
    }

    [Journey]
    public void AKeyWonInABattleIsToldOnTheResultAndAgainOnTheMap()
    {
        // The first stage's nova gauge is full, so its next win draws the nova, which always holds the key.
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                    call.Account.Characters.ForEach(character =>
                        character.Nova.Add(new() { episode_idx = FirstStage, rate = WholeGauge })
                    )
            )
        );
        player.StartStageFromMap(FirstStage);
        player.WinOnAutoPlay();
        // What the result tells first is clicked away as a player does.
        for (var beat = 0; !player.IsShown(KeyOverTheResult); beat++)
        {
            Assert.True(beat < 60, "The result told of no key.");
            if (CampaignJourneys.Notices().Except([KeyOverTheResult]).FirstOrDefault(player.CanClick) is { } notice)
                player.Click(notice);
            journey.Seconds(0.5f);
        }
        player.Sees(Texts.SupernovaKeyExplained);
        // Nothing else waits on the result, so the tap is the way to the map.
        player.Sees(Texts.SupernovaKeyToMap);
        player.ReadsClearOfDimmedWords("FrmSuperNovaTicketPopup/SubLabel");
        // The toasts of the stage's missions stand in their grid over the key's sheet.
        player.Shot("supernova-key");
        // Return does what the click it asks for does.
        player.Hit(Key.Enter);
        player.WaitForScreen(GameState.EpisodeMain);
        player.WaitFor("FrmSuperNovaTicketPopup/Part2");
        Assert.False(player.IsShown("FrmSuperNovaTicketPopup/Part1"));
        player.Shot("supernova-key-over-the-map");
        journey.Seconds(1);
        Assert.True(player.IsShown("FrmSuperNovaTicketPopup/Part2"));
        journey.Seconds(1);
        Assert.False(player.IsShown("FrmSuperNovaTicketPopup"));
        Assert.False(ms_IsNovaTicketGet);
        Assert.Contains(ms_PlayEpisodeNovaList, gauge => gauge is { episode_idx: FirstStage, ticket: 1 });
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void AKeyWonWithANewModeIsNotToldAgainByTheNextOutpostResult()
    {
        // The stage that opens the arena is the next to clear, and the server's key lies there for certain: its
        // first win opens a mode and holds a key.
        var opener = 0;
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    var stage = call.Table<zorTableStage>().GetStageByOpenStage(OpenContentsType.PVP_Drone)!;
                    opener = stage.m_Index;
                    var act = call.Table<zorTableStageNovaRate>()
                        .m_StageNovaRate.Find(row => row.m_Stage_division == stage.m_Division)!;
                    const int Always = 10_000;
                    act.m_1stage_ticket = act.m_2stage_ticket = act.m_3stage_ticket = Always;
                    act.m_4stage_ticket = act.m_5stage_ticket = Always;
                }
            )
        );
        player.StartStageFromMap(opener);
        player.TalkUntil(() => zorGameSystem.Instance.m_GameState == zorGameSystem.GameState.PlayIng);
        player.SwitchOnFullAuto();
        player.WinOnAutoPlay();
        // "Go now" on the new mode leaves the result before the key's step.
        const string GoNow = "FrmEventMissionClearAlarmPopup/Okay_Btn";
        for (var beat = 0; !player.CanClick(GoNow); beat++)
        {
            Assert.True(beat < 60, "The result told of no new mode.");
            Assert.False(player.IsShown(KeyOverTheResult), "The key came before the new mode.");
            if (CampaignJourneys.Notices().FirstOrDefault(player.CanClick) is { } notice)
                player.Click(notice);
            journey.Seconds(0.5f);
        }
        Assert.True(ms_IsNovaTicketGet, "The win held no key.");
        player.Click(GoNow);
        player.WaitForScreen(GameState.PVPDrone_Main);

        player.ReturnToLobby(CampaignJourneys.Notices);
        ClearAnOutpostFloorToldOfNoKey();
    }

    /// <summary>From the lobby: the outpost's result tells of no key and leads back to the outpost, not to the story map.</summary>
    void ClearAnOutpostFloorToldOfNoKey()
    {
        player.EnterFromTheBattleZone("BattleZone_01", GameState.Outpost_Ready);
        player.Click("FrmOutpost/Battle_Btn");
        player.WaitForScreen(GameState.Outpost_Ingame);
        player.WinOnAutoPlay();
        for (var beat = 0; !player.CanClick("Next_Btn"); beat++)
        {
            Assert.True(beat < 40, "The outpost's result offers no way on.");
            Assert.False(player.IsShown(KeyOverTheResult), "The outpost's result told of a key it did not win.");
            journey.Seconds(0.5f);
        }
        player.Click("Next_Btn");
        player.WaitForScreen(GameState.Outpost_Ready);
    }

    /// <summary>
    /// A win that finds a key, where the first guide of the story's results is still due: the guide runs over the
    /// result and ends in the lobby, before the key's step. The key is not told by the next outpost result.
    /// </summary>
    [Journey]
    public void AKeyWonUnderAResultsGuideIsNotToldAgainByTheNextOutpostResult()
    {
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    call.Current.FinishedGuides.Remove(TutorialGroupState.TU_F_Episode_EpisodePlay);
                    call.Current.Nova.Add(new() { episode_idx = FirstStage, rate = WholeGauge });
                }
            )
        );
        player.StartStageFromMap(FirstStage);
        player.WinOnAutoPlay();
        Assert.True(ms_IsNovaTicketGet, "The win held no key.");
        string[] talks = ["FrmTutorialPopup/BG_Black", "FrmTutorialPopup/ClickObj", "FrmTutorialPopup/PageBlackBG"];
        for (var beat = 0; zorMainSystem.CurrentState != GameState.Lobby; beat++)
        {
            Assert.True(beat < 120, "The guide never reached the lobby.");
            Assert.False(player.IsShown(KeyOverTheResult), "The key came before the guide.");
            if (talks.FirstOrDefault(player.CanClick) is { } talk)
                player.Click(talk);
            journey.Seconds(0.5f);
        }
        Assert.True(IsDoneTutorial(TutorialGroupState.TU_F_Episode_EpisodePlay));
        player.ReturnToLobby(CampaignJourneys.Notices);
        ClearAnOutpostFloorToldOfNoKey();
    }

    [Journey]
    public void FourKeysAreListedButOpenNothing()
    {
        LogInWithKeys(StagesOfAnAct - 1);
        // The map's key button lists every act's keys.
        player.OpenStageMapAt(act: 1, grade: 1);
        player.Click("FrmEpisodeMain/Reset_Btn");
        player.WaitFor("FrmEpisodeSupernovaInfoPopup");
        player.SeesNoRowCutOnceTheListsRest();
        player.Shot("supernova-keys");
        Assert.True(player.IsShown("EasyStageAct1/Active_Key04"));
        Assert.False(player.IsShown("EasyStageAct1/Active_Key05"));
        // Each act up to the one being played links to its place on the map, and none after it.
        var playing = int.Parse(player.TextOf("FrmEpisodeMain/Return_Btn_Label")[3..].Split('-')[0]);
        static int Act(Node slot) => int.Parse(slot.Require<Label>("Act_Number").Text["Act ".Length..]);
        // The list stands at the band of the map's grade; each grade's acts fill their band from its first place.
        var list = player.WaitFor("FrmEpisodeSupernovaInfoPopup/Info_List");
        Assert.Equal(Vector3.Zero, list.LocalPosition);
        var slots = list.Walk().Where(slot => slot.Name.Contains("StageAct") && slot.ActiveInTree).ToList();
        Assert.Contains(slots, slot => Act(slot) > playing);
        foreach (var slot in slots)
            Assert.Equal(Act(slot) <= playing, slot.Require("QuickLink_Btn").ActiveInTree);
        Assert.True(player.IsShown("EasyStageAct1"));
        // Another grade's band lies a band's height further down the list.
        var popup = zorGUISystem.Bound<zorGUILogic_EpisodeSupernovaInfoPopup>()!;
        popup.DoShow(1, 2, playing);
        Assert.Equal(new Vector3(0, 802, 0), list.LocalPosition);
        journey.Seconds(0.3f);
        player.Shot("supernova-keys-normal");
        popup.DoShow(1, 5, playing);
        Assert.Equal(new Vector3(0, 802, 0), list.LocalPosition);
        popup.DoShow(1, 1, playing);
        journey.Seconds(0.3f);
        // The panel is put back at rest as the popup hides, wherever it was dragged to.
        var panel = player.WaitFor("FrmEpisodeSupernovaInfoPopup/Panel");
        var clip = panel.Get<ScrollView>()!.Panel;
        var resting = clip.ClipOffset;
        clip.ClipOffset = resting + new Vector2(0, 120);
        panel.LocalPosition = new(0, -120, 0);
        player.Click("EasyStageAct2/QuickLink_Btn");
        Assert.Equal(2, ms_ShowEpisodeAct);
        Assert.Equal((new Vector2(0, 38), new Vector2(0, 38)), (resting, clip.ClipOffset));
        Assert.Equal(Vector3.Zero, panel.LocalPosition);

        OpenReadyScreen();
        Assert.False(player.CanClick("Ready_Btn"), "four keys start the supernova");
        // A client that starts it all the same is refused by the server.
        player.WaitFor("FrmEpisodeSupernova/Ready_Btn").Get<Button>()!.Enabled = true;
        journey.Expect("recv Error");
        player.Click("Ready_Btn");
        player.Sees(Texts.SupernovaKeysMissing);
    }

    [Journey]
    public void TheGuidedSupernovaNeedsNoKeys()
    {
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedBeginner(),
                call =>
                {
                    call.Current.FinishedGuides.Remove(TutorialGroupState.TU_F_SuperNova);
                    call.Current.Stars = Enumerable.Range(1, StagesOfAnAct).ToDictionary(stage => stage, _ => 3);
                }
            )
        );
        var said = new List<string>();
        player.FollowGuidesUntil(() =>
        {
            if (
                Sight.Labels.FirstOrDefault(label => label.Node.Name == "Dialogue_Label")?.PlainText is { } line
                && !said.Contains(line)
            )
                said.Add(line);
            return player.IsShown("FrmEpisodeSupernova/Ready_Btn");
        });
        // The first word of the A-unit says what it is, and the attack is told as it fires: a shot a press.
        Assert.Contains("the fighter that flies into a supernova", said.First(line => line.Contains("A-unit")));
        player.Sees("press L for each shot");
        player.WaitFor("BefixedItem_Grid");
        player.Shot("supernova-guided-ready");
        // The guided run's screen is built as every other one: it lists the rewards of its stage.
        Assert.Equal(FirstSupernova, ms_SelectStageIndex);
        Assert.NotEmpty(World.FindNamed("BefixedItem_Grid")!.Get<Grid>()!.Items);
        foreach (var grade in (string[])["B", "A", "S", "SS"])
            Assert.NotEmpty(World.FindNamed($"{grade}List_BonusItem_Grid")!.Get<Grid>()!.Items);
        player.FollowGuideUntil("FrmAunitIngame");
        journey.Until(() => zorAUnitPlayer.ms_CurrentAUnitPlayer.IsAlive());
        journey.Seconds(1);
        Assert.False(player.IsShown("FrmAunitIngame/Aunit_Menu_Btn"));
        // The player fires at nothing and waits out the run's minute.
        var minute = zorTableStage.Instance.GetStageByIndex(ms_SelectStageIndex)!.m_Limit_Time;
        player.Patience = minute + 5;
        player.Sees(Texts.AUnitTimeOver);
        player.Patience = 10;
        player.WaitFor("FrmIngameResult");
        // A run starts rated B, as its HUD showed, so one without a kill ends with B beside its rating.
        Assert.Equal((0, IngameRankGradeType.B), (ms_SuperNovaKillCount, ms_SuperNovaRankGrade));
        Assert.Equal("Img_Grade_B", player.WaitFor("FrmIngameResult/TrainingRankGrade").Get<Sprite>()!.SpriteName);
        // The guided run asks the server for nothing, so it books no result and pays no reward.
        Assert.Null(ms_StageResult);
        Assert.Empty(ms_IngameResultDrop);
        journey.Seconds(1);
        player.Shot("supernova-guided-result");
        journey.Until(() => IsDoneTutorial(TutorialGroupState.TU_F_SuperNova), 30);
        player.SeesGuideReward(Texts.ContentSuperNova);
        player.ClickText(Str(Texts.Ok));
        player.WaitForScreen(GameState.EpisodeMain);
    }

    /// <summary>
    /// The drill is fought by the keys alone, as at a desk: the aim swept by A, D, W and S onto the nearest foe and L
    /// pressed for each shot. L held fires once, a shot a press as the guide tells it, and each kill is counted.
    /// </summary>
    [Journey]
    public void ASupernovaIsFoughtByTheKeysAloneAShotAPress()
    {
        LogInWithKeys(StagesOfAnAct);
        OpenReadyScreen();
        player.Click("Ready_Btn");
        journey.Until(() => zorAUnitPlayer.ms_CurrentAUnitPlayer.IsAlive(), 30);
        journey.Seconds(1);
        var full = Mount.m_CurBulletCount;
        InputFeed.SetKey(Key.L, true);
        journey.Seconds(1.5f);
        InputFeed.SetKey(Key.L, false);
        journey.Frames(2);
        Assert.Equal(full - 1, Mount.m_CurBulletCount);
        while (ms_SuperNovaKillCount < 3)
        {
            Assert.True(ms_StagePlayTimeSec > 1, $"The time ran out at {ms_SuperNovaKillCount} kills.");
            if (World.FindAll<zorAUnitMonsterColl>().MinBy(Distance) is { } nearest && Distance(nearest) < 45)
            {
                AimByKeysAt(nearest);
                player.Hit(Key.L);
            }
            journey.Seconds(0.2f);
        }
        Assert.Equal($"{ms_SuperNovaKillCount}", player.TextOf("Kill_Count_Common"));
    }

    /// <summary>
    /// Sweeps the aim by the keys towards a foe while it stands, as a player does who watches the sight: a short hold
    /// of a key, and the other key of its pair where that took the sight farther off.
    /// </summary>
    void AimByKeysAt(Component enemy)
    {
        float Off() => Maths.Angle(Mount.m_Control.Forward, enemy.Node.Position - Mount.m_Control.Position);
        void Tap(Key key, int frames)
        {
            InputFeed.SetKey(key, true);
            journey.Frames(frames);
            InputFeed.SetKey(key, false);
            journey.Frames();
        }
        for (var sweeps = 0; sweeps < 40 && enemy.Node.ActiveInTree && Off() > 2; sweeps++)
            foreach (var (one, other) in ((Key, Key)[])[(Key.A, Key.D), (Key.W, Key.S)])
            {
                var before = Off();
                Tap(one, 2);
                if (Off() > before)
                    Tap(other, 4);
            }
    }

    static float Distance(Component enemy) => Vector3.Distance(enemy.Node.Position, Mount.Node.Position);

    [Journey]
    public void TheBackKeyReturnsToTheSupernovaThatWasShownAndThenToTheMap()
    {
        LogInWithKeys(StagesOfAnAct);
        OpenReadyScreen();
        player.Click("FrmTopMenu/GoldShop_Btn");
        player.WaitForScreen(GameState.Shop);
        player.WaitUntilGone(ViewNames.Lock);
        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.EpisodeSuperNova_Ready);
        Assert.Equal(FirstSupernova, ms_SelectStageIndex);
        player.WaitFor("BefixedItem_Grid");
        Assert.True(player.CanClick("Ready_Btn"));
        player.WaitUntilGone(ViewNames.Lock);
        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.EpisodeMain);
        player.WaitFor("FrmEpisodeMain/Stage5_MainEngin");
    }

    /// <summary>
    /// On the way from a supernova by its alarm to the missions and a mission's shortcut, the player chooses a story
    /// stage on the map; the back key leads through the map and the missions to the supernova that was shown, with its
    /// own rewards, not to the stage chosen on the way.
    /// </summary>
    [Journey]
    public void TheBackKeyFindsTheSupernovaAfterAStageWasChosenOnTheWay()
    {
        player.LogInAs(
            player.Backend.Edit(
                KeysFor(player.Backend.SeedVeteran(), StagesOfAnAct),
                call => call.CountMission(call.Current, MissionType.Stage_Clear, (int)StageType.Dungeon_Episode, 3)
            )
        );
        OpenReadyScreen();
        var rewards = Rewards();
        player.Click("FrmTopMenu/Alarm");
        player.Click(player.WaitFor("Alarm_Grid").Children[0]);
        player.WaitForScreen(GameState.Mission);
        player.WaitUntilGone(ViewNames.Lock);
        var toAStage = World
            .FindAll<zorGUI_Mission_ListItem>()
            .Select(mission => mission.Node.Require("ShortCut_Btn"))
            .First(shortcut => shortcut.ActiveInTree);
        player.Click(toAStage);
        player.WaitForScreen(GameState.EpisodeMain);
        player.WaitUntilGone(ViewNames.Lock);
        player.Click("FrmEpisodeMain/Stage_1");
        player.WaitForScreen(GameState.Single_Ready);
        Assert.Equal(StageType.Dungeon_Episode, zorTableStage.Instance.GetStageByIndex(ms_SelectStageIndex)!.m_Type);

        foreach (
            var screen in (GameState[])[GameState.EpisodeMain, GameState.Mission, GameState.EpisodeSuperNova_Ready]
        )
        {
            player.WaitUntilGone(ViewNames.Lock);
            player.Hit(Key.Escape);
            player.WaitForScreen(screen);
        }
        Assert.Equal(FirstSupernova, ms_SelectStageIndex);
        player.WaitFor("BefixedItem_Grid");
        Assert.Equal(rewards, Rewards());
        Assert.True(player.CanClick("Ready_Btn"));
        player.WaitUntilGone(ViewNames.Lock);
        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.EpisodeMain);
        player.WaitFor("FrmEpisodeMain/Stage5_MainEngin");

        static List<(int, int)> Rewards() =>
            [
                .. World
                    .FindNamed("BefixedItem_Grid")!
                    .GetAllBelow<zorGUI_MaterialItem>()
                    .Select(icon => ((int)icon.m_UserAssetType, icon.m_MaterialID)),
            ];
    }

    void LogInWithKeys(int keys) => player.LogInAs(KeysFor(player.Backend.SeedVeteran(), keys));

    /// <summary>The keys of an act's first stages, won by each character.</summary>
    SeededAccount KeysFor(SeededAccount account, int keys) =>
        player.Backend.Edit(
            account,
            call =>
                call.Account.Characters.ForEach(character =>
                    character.Nova.AddRange(
                        Enumerable
                            .Range(1, keys)
                            .Select(stage => new HttpResponse.PlayEpisodeNova.Result
                            {
                                episode_idx = stage,
                                ticket = 1,
                            })
                    )
                )
        );

    /// <summary>The first act's supernova, by its engine at the end of the act on the stage map.</summary>
    void OpenReadyScreen()
    {
        player.OpenStageMapAt(act: 1, grade: 1);
        player.Click("FrmEpisodeMain/Stage5_MainEngin");
        player.WaitForScreen(GameState.EpisodeSuperNova_Ready);
        Assert.Equal(FirstSupernova, ms_SelectStageIndex);
        journey.Seconds(1.5f);
    }

    void ShootUntil(Func<bool> isDone)
    {
        while (!isDone())
        {
            Assert.True(ms_StagePlayTimeSec > 1, "The time ran out.");
            var nearest = World.FindAll<zorAUnitMonsterColl>().MinBy(Distance);
            if (nearest is not null && Distance(nearest) < 45)
            {
                Mount.m_Control.LookAt(nearest.Node.Position);
                player.Hit(Key.L);
            }
            journey.Seconds(0.35f);
        }
    }
}
