using System.Globalization;
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>Story stages from their start on the server to what follows their end.</summary>
public sealed class ResultJourneys(Journey journey, Player player)
{
    [Journey]
    public void AWinPaysALevelAndItsDrops()
    {
        var account = player.Backend.Edit(
            player.Backend.SeedBeginner(),
            call =>
            {
                call.Give(call.Current, UserAssetType.Material, (int)BoosterType.ITEM, 1);
                // With its key found already, the stage cannot add that popup by chance.
                call.Current.NovaOf(call.Table<zorTableStage>().GetStageByIndex(1)!).ticket = 1;
            }
        );
        player.LogInAs(account);
        player.StartStageFromMap(1, onReady: () => player.Click("FrmEpisodeInfo/Booster_03"));
        Assert.Equal([BoosterType.ITEM], ms_PlayStageBoosterList);
        player.WinOnAutoPlay();

        player.WaitFor("FrmLevelupPopup");
        // The missions' toasts came a second and a half before the level-up, and stand over it.
        Assert.True(player.ToastsStanding > 0, "no toast stood over the level-up as it opened");
        journey.Seconds(1.3f);
        Assert.Equal("2", player.TextOf("Lavel_Data"));
        player.Shot("result-level-up");
        player.Hit(Key.Enter);
        // They go by themselves, with the level-up or after it.
        player.WaitUntilGone("FrmMissionCompletePopup");
        journey.Until(() => player.CanClick("GotoLobby_Btn"));
        Assert.False(player.IsShown("EXP_Bar_Back"), "the bar has wrapped");
        Assert.Contains(ms_IngameResultDrop, drop => drop.m_IsBooster);
        Assert.True(player.IsShown("Grid/Slot1"));
        Assert.False(player.IsShown("Grid/Betting_ItemLine_Silver_F"), "every card has turned");
        player.Shot("result-story");
        journey.SeesEachGradeInItsColour();

        player.Click("Grid/Slot1");
        Assert.NotEmpty(player.TextOf("ItemName_Label"));
        player.Shot("result-reward-info");
        player.Click("RewardCol");
        player.Click("GotoLobby_Btn");
        player.WaitForScreen(GameState.Lobby);
        player.AssertMirrorIsFresh();

        // Each piece that dropped is offered.
        for (var offers = 0; offers < 5 && player.IsShown("FrmSimpleEquipPopup"); offers++)
        {
            player.Click("FrmSimpleEquipPopup/Close_Btn");
            journey.Seconds(0.5f);
        }
        player.Click("Episode_Btn");
        player.WaitForScreen(GameState.EpisodeMain);
        Assert.True(player.IsShown("Stage_1/Stage1_StarIcon01") && player.IsShown("Stage_1/Stage1_Clear_icon"));
        Assert.True(player.IsShown("Stage_2/Present") && !player.IsShown("Stage_3/Present"));
        // The mode that the fourth stage opens is named in its stars' place, apart from the node and its reward.
        Assert.Equal("Supernova\n OPEN", player.TextOf("Stage4_ContentsOpen"));
        player.ReadsApartFrom("Stage4_ContentsOpen", "Stage_4/Locked", "Stage4_RewardLabel");
        player.Shot("story-map-after-win");
    }

    /// <summary>
    /// A new hero fights the first stage by the keys and the next on auto-play: the first brings level 2, and every
    /// clear after it moves the lobby's bar by a part of a level, so that the hero stands part of the way through a
    /// level after each.
    /// </summary>
    [Journey]
    public void TheFirstStagesFillTheBarByPartsOfALevel()
    {
        player.LogInAsBeginner();
        List<string> seen = [];
        foreach (var stage in Enumerable.Range(1, 4))
        {
            player.StartStageFromMap(stage);
            var silhouettes = zorProjectorManager.Existing.OrNull()?.m_ProjectCamera.OrNull()?.Target;
            Assert.NotNull(silhouettes);
            if (stage == 1)
                player.WinByKeys("FrmIngameResult");
            else
            {
                player.SwitchOnFullAuto();
                player.WinOnAutoPlay();
            }
            player.ReturnToLobby(CampaignJourneys.Notices);
            // So is the picture its shadows were drawn into, without waiting for a collection.
            Assert.True(silhouettes.IsReleased);
            var (level, bar) = (player.TextOf("FrmTopMenu/Level_Label"), player.TextOf("FrmTopMenu/EXP_Label"));
            seen.Add($"{stage}: Lv {level} {bar}");
            var share = float.Parse(bar.TrimEnd('%'), CultureInfo.InvariantCulture);
            Assert.True(share is > 10 and < 90, string.Join(", ", seen));
            player.Shot($"lobby-bar-after-stage-{stage}");
        }
        Assert.Equal(["1: Lv 2", "2: Lv 3", "3: Lv 3", "4: Lv 4"], seen.Select(line => line[..line.LastIndexOf(' ')]));
    }

    [Journey]
    public void TheEscortsAreNamedBesideTheirGradesFrames()
    {
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    // A drone of another kind than the veteran's, grown to grade B.
                    var drones = call.Table<zorTableDrone>();
                    var kind = drones.GetDroneGroupListByPCType((PCType)call.Current.Type)[^1];
                    call.GiveDrone(
                        call.Current,
                        drones.GetDroneDataByGroupIDNGrade(kind.m_Group, DroneGrade.B)!.m_Index
                    );
                }
            )
        );
        var escorts = ms_DroneList
            .Select(drone => zorTableDrone.Instance.GetDroneDataByID(drone.drone_id)!)
            .DistinctBy(row => row.m_Grade)
            .Take(2)
            .ToList();
        Assert.True(escorts.Count == 2, "the veteran's drones are all of one grade");
        player.StartStageFromMap(
            1,
            onReady: () =>
            {
                player.PicksEscorts([.. escorts.Select(row => row.m_Index)]);
                // Only the OK button saves the formation; Return leaves the popup as it is.
                player.Hit(Key.Enter);
                journey.Seconds(1);
                Assert.True(player.IsShown("FrmEpisodeFormationDronePopup"), "Return saved the formation");
                player.Click("FrmEpisodeFormationDronePopup/Okay_Btn");
                player.WaitUntilGone("FrmEpisodeFormationDronePopup");
            }
        );
        player.WinOnAutoPlay();
        player.WaitUntilGone("FrmMissionCompletePopup");
        journey.Until(() => player.CanClick("GotoLobby_Btn"));
        foreach (var (row, number) in escorts.Select((row, index) => (row, index + 1)))
        {
            Assert.Equal(row.GetName(), player.TextOf($"FrmIngameResult/Drone{number}_Name"));
            // The frame wears the grade; the name is in the plain text colour.
            Assert.NotEqual(
                GetColorByGrade((int)row.m_Grade),
                player.WaitFor($"FrmIngameResult/Drone{number}_Name").Get<Label>()!.Color
            );
        }
        journey.SeesEachGradeInItsColour();
        player.Shot("result-escorts");
    }

    /// <summary>The second start logs in again, with nothing kept in the game but the device's credentials.</summary>
    [Journey(Starts = 2)]
    public void AWonStageIsThereAfterARestart()
    {
        const string Name = "Returner";
        if (journey.Start == 1)
        {
            player.LogInAs(player.Backend.SeedBeginner(Name));
            player.StartStageFromMap(1);
            player.WinOnAutoPlay();
            journey.Until(() => ms_IngameResultDrop.Count > 0 && player.IsShown("FrmLevelupPopup"), 30);
            Assert.Equal(2, GetCharacterByType(ms_LastSelect_CharacterID)!.level);
            return;
        }
        var email = $"{Name}@example.org";
        var authId = StoreUser.IdOf(email);
        var userIdx = player.Backend.Transact(call => call.Documents.Find<Login>(authId)!.UserIdx);
        player.LogInAs(new SeededAccount(email, authId, $"{Name}-key", userIdx));
        Assert.Equal(2, GetCharacterByType(ms_LastSelect_CharacterID)!.level);
        player.Click("Episode_Btn");
        player.WaitForScreen(GameState.EpisodeMain);
        Assert.True(player.IsShown("Stage_1/Stage1_StarIcon01") && player.IsShown("Stage_2/Present"));
    }

    [Journey]
    public void EachReviveCostsMore()
    {
        player.LogInAsVeteran();
        var (minerals, price) = (ms_Userinfo.cash, zorTableCommon.Instance.m_FirstRevivePrice);
        player.StartStageFromMap(2);
        player.TalkUntil(() => player.IsShown("GameStart"));
        for (var revive = 1; revive <= 2; revive++)
        {
            Die();
            Assert.Equal($"{revive * price}", player.TextOf("Mineral_Label"));
            // The minerals held are written as they stand, without digit groups.
            Assert.Equal($"You have {ms_Userinfo.cash}", player.TextOf("MineralNum_Label"));
            player.Shot("result-death");
            player.Click("Revival_Btn");
            player.WaitUntilGone("FrmIngameDiePopup");
        }
        Assert.Equal(minerals - 3 * price, ms_Userinfo.cash);
        player.WinOnAutoPlay();
        journey.Seconds(4);
        player.WaitUntilGone("FrmMissionCompletePopup");
        player.Shot("result-escorts");
        player.AssertMirrorIsFresh();
    }

    /// <summary>Each way to grow stronger that a defeat offers opens the window that its caption names.</summary>
    [Journey]
    public void EachWayToGrowAfterADefeatOpensTheWindowItNames()
    {
        player.LogInAsVeteran();
        player.StartStageFromMap(2);
        foreach (
            var (way, screen) in new[]
            {
                ("Skill_Btn", GameState.Skill),
                ("Drone_Btn", GameState.Drone),
                ("Enchent_Btn", GameState.EquipMain),
                ("Shop02_Btn", GameState.DroneShop),
            }
        )
        {
            player.TalkUntil(() => player.IsShown("GameStart"));
            Die();
            var caption = player.TextOf($"FrmIngameDiePopup/{way}");
            player.Click($"FrmIngameDiePopup/{way}");
            player.WaitForScreen(screen);
            journey.Seconds(1);
            Assert.Equal(caption, player.TextOf("FrmTopMenu/BackTitle_Label"));
            // A defeat may bring an offer over the window.
            if (player.IsShown("FrmPackagePopup"))
                player.Click("FrmPackagePopup/Close_Btn");
            // The way back leads to the stage's ready screen, where the next attempt starts.
            player.Click("FrmTopMenu/Back_Btn");
            player.WaitForScreen(GameState.Single_Ready);
            player.Click("FrmEpisodeInfo/Ready_Btn");
            player.WaitForScreen(GameState.Single_Ingame);
        }
    }

    /// <summary>
    /// For a stage type that the popup does not serve, its give-up panel's buttons only say so: the battle neither ends
    /// for the lobby nor goes on under a closed popup.
    /// </summary>
    [Journey]
    public void TheGiveUpPanelOnlyLogsForAStageTypeThatItDoesNotServe()
    {
        player.LogInAsVeteran();
        player.StartStageFromMap(2);
        player.TalkUntil(() => player.IsShown("GameStart"));
        Die();
        journey.Expect($"StageType is Not Setting! : {StageType.Raid_Real}");
        var popup = zorGUISystem.Get<zorGUILogic_IngameDie>()!;
        popup.DoShow(false, StageType.Raid_Real);
        Assert.False(player.IsShown("FrmIngameDiePopup/Step2"));
        // Nothing the player can press leads here; the panel is put up by hand to press its buttons.
        popup.m_Window.Node.Require("Step2").SetActive(true);
        foreach (var button in new[] { "Close_Btn", "Okay_Btn" })
        {
            player.Click($"FrmIngameDiePopup/{button}");
            journey.Seconds(1);
            Assert.True(player.IsShown("FrmIngameDiePopup/Step2"));
            Assert.Equal(GameState.Single_Ingame, zorMainSystem.CurrentState);
        }
    }

    [Journey]
    public void GivingUpAfterADeathCanBeTakenBack()
    {
        player.LogInAsVeteran();
        player.StartStageFromMap(2);
        player.TalkUntil(() => player.IsShown("GameStart"));
        Die();
        player.Click("Step1/Exit_Btn");
        player.Shot("result-give-up");
        player.Click("Step2/Close_Btn");
        player.Click("Step1/Exit_Btn");
        player.Click("Step2/Okay_Btn");
        journey.Until(() => World.SceneName == zorMainSystem.LobbyScene, 60);
        Assert.True(ms_EpisodeIngameDie);
    }

    /// <summary>
    /// From the moment that the result shows, while its camera swings round to its place, the hero stands whole
    /// beside the level and reward panels: on a stage of every act, with each character, the second act's last among
    /// them, whose boss dies slowly enough that a player meets the result in its first moments. The foes fall at a blow
    /// and the hero keeps its health, so that auto-play wins the later acts quickly; what is looked at begins after.
    /// </summary>
    [Journey(NeedsWindow = true)]
    public void TheResultShowsTheHeroBesideItsPanelsFromTheStart()
    {
        (int Stage, PCType Hero)[] wins =
        [
            (2, PCType.Ghost),
            (19, PCType.Ghost),
            (35, PCType.Ghost),
            (10, PCType.Rory),
            (25, PCType.Rory),
            (40, PCType.Rory),
            (13, PCType.Samurai),
            (28, PCType.Samurai),
        ];
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    var rory = call.CreateCharacter(PCType.Rory, hair: 0, face: 0);
                    rory.FinishedGuides = [.. call.Current.FinishedGuides];
                    foreach (var character in call.Account.Characters)
                    {
                        character.Battery.Amount = call.BatteryCap(character);
                        foreach (var stage in Enumerable.Range(1, wins.Max(win => win.Stage)))
                            character.Stars.TryAdd(stage, 1);
                    }
                }
            )
        );
        journey.FrameStarting += KeepTheFightShort;
        foreach (var (stage, hero) in wins)
        {
            if (ms_LastSelect_CharacterID != (int)hero)
                player.TakeTheCharacter(hero);
            player.StartStage(stage);
            player.SwitchOnFullAuto();
            player.WinOnAutoPlay();
            player.SeesBesideThePanels(
                "FrmIngameResult/Summary",
                $"the result of {stage} for {hero}",
                () => [CenterPlayer.Actor!.Node],
                $"result-opening-{stage}-{hero}".ToLowerInvariant()
            );
            player.ReturnToLobby(CampaignJourneys.Notices);
        }
    }

    /// <summary>
    /// In every frame of the result's first second, its title, the stage's name, the time and every other word of it
    /// stand whole on the screen, none coming in from past the screen's edge; and the stars land one after another, a
    /// star that waits its turn unseen rather than standing at its stamp's starting size over the others.
    /// </summary>
    [Journey]
    public void TheResultsWordsStandWholeFromItsFirstFrame()
    {
        player.LogInAsVeteran();
        player.StartStageFromMap(2);
        player.SwitchOnFullAuto();
        var framesSeen = 0;
        journey.FrameStarting += WatchTheFirstSecond;
        player.WinOnAutoPlay();
        journey.Frames(3);
        player.Shot("result-stars-landing");
        journey.Until(() => framesSeen * Clock.FrameSeconds >= 1, 10, "the result's first second");
        journey.FrameStarting -= WatchTheFirstSecond;
        player.Shot("result-first-second");
        foreach (var star in Stars().Where(star => star.ActiveInTree))
            Assert.True(
                (star.LocalScale.X, star.Get<Widget>()!.Alpha) == (1, 1),
                $"{star.Name} has not landed at its place a second on"
            );

        void WatchTheFirstSecond()
        {
            if (framesSeen * Clock.FrameSeconds >= 1 || !player.IsShown("FrmIngameResult/Summary"))
                return;
            framesSeen++;
            try
            {
                player.ReadsAllOnTheScreen("FrmIngameResult");
                foreach (var star in Stars().Where(star => star.ActiveInTree && star.Get<ScaleTween>()!.IsWaiting))
                    Assert.True(
                        star.Get<Widget>()!.Alpha == 0,
                        $"{star.Name} is in sight at twice its size before its turn"
                    );
            }
            catch (Exception fault)
            {
                throw new Xunit.Sdk.XunitException($"In the result's frame {framesSeen}: {fault.Message}");
            }
        }
    }

    IEnumerable<Node> Stars() => Enumerable.Range(1, 3).Select(star => player.WaitFor($"FrmIngameResult/Star0{star}"));

    static void KeepTheFightShort()
    {
        if (zorGameSystem.Existing is not { m_GameState: zorGameSystem.GameState.PlayIng } director)
            return;
        foreach (var foe in director.m_MonsterList.Where(foe => foe.IsAlive() && foe.m_CurHP > 1))
            foe.m_CurHP = 1;
        if (CenterPlayer.Actor is { } hero && hero.IsAlive())
            hero.m_CurHP = hero.GetMaxHP();
    }

    [Journey]
    public void RepeatPlayCountsDownToTheNextRun()
    {
        player.LogInAsVeteran();
        StartAutoPlay(2, "Tab01");
        player.WinOnAutoPlay();
        journey.Until(() => player.TextOf("Next_Btn_Label").EndsWith("...1"), 15);
        journey.Until(() => ms_AutoReplayCount == 2);
        player.WaitForScreen(GameState.Single_Ingame);
        Assert.Equal(2, ms_PlayStageIndex);
    }

    /// <summary>A booster spent in the first run of a series splits its drops, and not those of the next, which went without it.</summary>
    [Journey]
    public void ARepeatedRunWhoseBoosterRanOutShowsNoBoostedDrops()
    {
        var account = player.Backend.Edit(
            player.Backend.SeedVeteran(),
            // A veteran holds thirty of each material: one booster is left, for the first run alone.
            call => call.Spend(call.Current, UserAssetType.Material, (int)BoosterType.ITEM, 29)
        );
        player.LogInAs(account);
        StartAutoPlay(2, "Tab01", onReady: () => player.Click("FrmEpisodeInfo/Booster_03"));
        Assert.Equal([BoosterType.ITEM], ms_PlayStageBoosterList);
        player.WinOnAutoPlay();
        journey.Until(() => player.TextOf("Next_Btn_Label").EndsWith("...1"), 20);
        Assert.Contains(ms_IngameResultDrop, drop => drop.m_IsBooster);
        journey.Until(() => ms_AutoReplayCount == 2, 30);
        player.WaitForScreen(GameState.Single_Ingame);
        Assert.Empty(ms_PlayStageBoosterList);
        player.WinOnAutoPlay();
        journey.Until(() => player.TextOf("Next_Btn_Label").EndsWith("...1"), 20);
        Assert.NotEmpty(ms_IngameResultDrop);
        Assert.DoesNotContain(ms_IngameResultDrop, drop => drop.m_IsBooster);
    }

    [Journey]
    public void ASequentialRunGoesOnToTheNextStage()
    {
        player.LogInAsVeteran();
        StartAutoPlay(2, "Tab02");
        player.WinOnAutoPlay();
        journey.Until(() => player.TextOf("Next_Btn_Label").EndsWith("...3"), 15);
        player.Shot("result-sequential");
        player.WaitForScreen(GameState.Single_Ingame);
        Assert.Equal((3, 2), (ms_PlayStageIndex, ms_AutoReplayCount));
        // The battle before lets go of its HUD, and not of this one's.
        Assert.True(BattleHud.Normal is { IsBound: true });
        player.WinOnAutoPlay();
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void ADeathInRepeatPlayStartsTheRunAgain()
    {
        player.LogInAsVeteran();
        StartAutoPlay(2, "Tab01");
        player.TalkUntil(() => player.IsShown("GameStart"));
        var battery = GetTicketByType(TicketType.Battery)!.amount;
        Die();
        player.WaitUntilGone("FrmIngameDiePopup");
        player.WaitForScreen(GameState.Single_Ingame);
        Assert.Equal(battery - ms_UseBattery, GetTicketByType(TicketType.Battery)!.amount);
        Assert.Equal((1, 0, 2), (ms_AutoReplayCount, ms_ContinueGameCount, ms_PlayStageIndex));
        player.WinOnAutoPlay();
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// Giving up after a death in repeat play leads back to the stage map: the restart's five seconds, begun as the popup
    /// opened, start and charge no run on the way, and the stage started by hand next runs once, without the repeat's mark.
    /// </summary>
    [Journey]
    public void GivingUpADeathInRepeatPlayStartsNoRunOnTheWayBack()
    {
        player.LogInAsVeteran();
        StartAutoPlay(2, "Tab01");
        player.TalkUntil(() => player.IsShown("GameStart"));
        var battery = GetTicketByType(TicketType.Battery)!.amount;
        Die();
        player.Click("Step1/Exit_Btn");
        player.Click("Step2/Okay_Btn");
        player.WaitForScreen(GameState.EpisodeMain);
        player.WaitUntilGone(ViewNames.Lock);
        journey.Seconds(8);
        Assert.Equal(GameState.EpisodeMain, zorMainSystem.CurrentState);
        Assert.Equal(battery, GetTicketByType(TicketType.Battery)!.amount);
        // A defeat may bring an offer over the map.
        if (player.IsShown("FrmPackagePopup"))
            player.Click("FrmPackagePopup/Close_Btn");
        player.OpenStageReady(2);
        player.Click("FrmEpisodeInfo/Ready_Btn");
        player.WaitForScreen(GameState.Single_Ingame);
        player.TalkUntil(() => player.IsShown("GameStart"));
        Assert.False(player.IsShown("FrmIngame/RepeatPopup"), "the run started by hand shows the repeat's mark");
    }

    /// <summary>
    /// The run that a death in a repeated series starts again is a repeat start, and is refused as one: a stage closed
    /// meanwhile has words of its own only for a single start, so a repeat's refusal of it is told as any other is.
    /// </summary>
    [Journey]
    public void ARepeatsRestartRefusedForAClosedStageIsToldAsAnyRefusal()
    {
        var veteran = player.LogInAsVeteran();
        StartAutoPlay(2, "Tab01");
        player.TalkUntil(() => player.IsShown("GameStart"));
        // The stage before is taken back on the server, which then refuses the stage as not open.
        player.Backend.Edit(veteran, call => call.Current.Stars.Remove(1));
        journey.Expect("PlayEpisodeRepeatStart recv Error");
        Die();
        player.Sees(Texts.RequestRefused);
        player.DoesNotSee(Texts.StageNotOpen);
        player.Shot("result-restart-refused");
    }

    [Journey]
    public void AWinThatOpensAModeAnnouncesIt()
    {
        const string Alarm = "FrmEventMissionClearAlarmPopup";
        WinTheStageThatOpensTheOutpost();
        // The toast of the stage's missions comes over the announcement's sheet, clear of its words, and stays its time.
        player.WatchesEachToastStayItsTime();
        player.WaitFor($"{Alarm}/Part2/Close_Btn");
        journey.Until(() => player.ToastsStanding > 0, 5, "the toast over the announcement");
        journey.Seconds(0.5f);
        player.Shot("result-mode-opened");
        player.Click($"{Alarm}/Part2/Close_Btn");
        player.WaitUntilGone($"{Alarm}/Part2/Close_Btn");
        player.Shot("result-mode-opened-toast");
        journey.Until(() => player.CanClick("GotoLobby_Btn"), 30);
        Assert.Equal(OpenContentsType.None, ms_ShowOpenStage);
    }

    /// <summary>
    /// Declined at once, the new mode leaves the cards still turning: the first tap, though aimed at the next stage,
    /// turns them all, and the next one goes on.
    /// </summary>
    [Journey]
    public void AfterDecliningAnOpenedModeATapTurnsTheCardsFirst()
    {
        WinTheStageThatOpensTheOutpost();
        player.Click("FrmEventMissionClearAlarmPopup/Part2/Close_Btn");
        var next = player.WaitFor("Next_Btn");
        journey.Until(() => next.Get<Button>()!.Enabled, 5, "the buttons given back");
        Assert.True(player.IsShown("Collider"), "the cards are still turning");
        var area = next.Get<HitArea>()!;
        player.ClickAt(UiRoot.ToScreen(Stage.VisiblePart(next, area.Box).Center.WithZ()));
        Assert.False(player.IsShown("Collider"), "every card has turned");
        Assert.Equal(GameState.Single_IngameResult, zorMainSystem.CurrentState);
        player.Click("Next_Btn");
        player.WaitForScreen(GameState.Single_Ready);
        Assert.Equal(13, ms_SelectStageIndex);
    }

    [Journey]
    public void AnOpenedModeCanBeVisitedAtOnce()
    {
        WinTheStageThatOpensTheOutpost();
        player.Click("FrmEventMissionClearAlarmPopup/Part2/Okay_Btn");
        player.WaitForScreen(GameState.Outpost_Ready);
        player.WaitUntilGone(ViewNames.Lock);
        Assert.Equal(OpenContentsType.None, ms_ShowOpenStage);
        player.AssertMirrorIsFresh();
    }

    void WinTheStageThatOpensTheOutpost()
    {
        const int OpensTheOutpost = 12;
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    foreach (var stage in call.Current.Stars.Keys.Where(stage => stage >= OpensTheOutpost).ToList())
                        call.Current.Stars.Remove(stage);
                }
            )
        );
        player.StartStageFromMap(OpensTheOutpost);
        player.WinOnAutoPlay();
        const string Alarm = "FrmEventMissionClearAlarmPopup";
        journey.Until(() => player.IsShown(Alarm) || player.CanClick("FrmLevelupPopup/BGSprite"), 30);
        if (!player.IsShown(Alarm))
            player.Click("FrmLevelupPopup/BGSprite");
        player.WaitFor($"{Alarm}/Part2");
        player.Sees(GetStringByOpenContentsType(OpenContentsType.Dungeon_Outpost));
    }

    /// <summary>
    /// Starts automatic play of a stage as a player does, by its ready screen's button and the settings it opens, with
    /// every stop switched off.
    /// </summary>
    void StartAutoPlay(int stageIndex, string mode, Action? onReady = null)
    {
        const string Settings = "FrmEpisodeRepeatPopup";
        player.OpenStageReady(stageIndex);
        onReady?.Invoke();
        player.Click("FrmEpisodeInfo/AutoPlay_Btn");
        player.Click($"{Settings}/{mode}");
        journey.Until(() => player.IsShown($"{Settings}/{mode}_Active"));
        foreach (var stop in Enumerable.Range(1, 4).Select(number => $"{Settings}/Check_Btn0{number}"))
            if (player.IsShown($"{stop}/Check_Icon"))
                player.Click(stop);
        Assert.All(
            Enumerable.Range(1, 4),
            number => Assert.False(player.IsShown($"{Settings}/Check_Btn0{number}/Check_Icon"))
        );
        player.Click($"{Settings}/Okay_Btn");
        player.WaitForScreen(GameState.Single_Ingame);
    }

    void Die()
    {
        journey.Seconds(4);
        var hero = CenterPlayer.Actor!;
        hero.m_CurHP = 0;
        hero.CheckDie(critical: false, skill: null, forceDeadMotionKey: null);
        player.TalkUntil(() => player.IsShown("FrmIngameDiePopup"));
        journey.Seconds(0.6f);
    }
}
