using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The checks of the stage ready screen's start button.</summary>
public sealed class StageStartJourneys(Journey journey, Player player)
{
    const int Stage = 7;

    /// <summary>
    /// Six free slots are room enough for a run, but not for one with the item booster, whose drops come doubled; the
    /// warning offers the equipment screen first.
    /// </summary>
    [Journey]
    public void TheItemBoosterAsksForMoreFreeSlots()
    {
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call => call.Current.EquipmentRoom = call.Current.Equipment.Count + 6
            )
        );
        player.OpenStageReady(Stage);
        player.Click("FrmEpisodeInfo/Booster_03");
        Assert.Equal([(int)BoosterType.ITEM], ms_BoosterList_Pass);

        player.Click("FrmEpisodeInfo/Ready_Btn");
        player.Sees(Str(Texts.FewEquipmentSlots, 8));
        Assert.Equal(Str(Texts.MakeRoom), player.TextOf("FrmPopupOKCancel/Cancel_Btn"));
        player.Shot("stage-start-few-slots");
        player.Click("FrmPopupOKCancel/Cancel_Btn");
        journey.Until(() => zorMainSystem.CurrentState == GameState.EquipMain);
        Assert.Equal(EquipmentPlayType.Episode, ms_EquipMainUIPlayType);
    }

    /// <summary>
    /// The boosters picked on the ready screen become the run's own only when the server lets the run start: a start it
    /// refuses leaves the last run's boosters as they were.
    /// </summary>
    [Journey]
    public void ARefusedStartKeepsTheBoostersOfTheLastRun()
    {
        var account = player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call => call.Current.EquipmentRoom = call.Current.Equipment.Count + 20
            )
        );
        player.OpenStageReady(Stage);
        player.Click("FrmEpisodeInfo/Booster_03");
        Assert.Equal([(int)BoosterType.ITEM], ms_BoosterList_Pass);
        // The server's books have changed since the client read them: the energy was spent elsewhere.
        player.Backend.Edit(
            account,
            call => call.Current.Battery = new() { Amount = 0, NextAt = call.Now.AddHours(1) }
        );
        journey.Expect("recv Error: 90003");

        player.Click("FrmEpisodeInfo/Ready_Btn");
        player.Sees(Texts.LackOfBattery);
        player.WaitUntilGone(ViewNames.Lock);

        Assert.Empty(ms_PlayStageBoosterList);
        Assert.Equal(GameState.Single_Ready, zorMainSystem.CurrentState);
    }

    /// <summary>
    /// A ready screen whose stage has no row stays unfilled, yet ends the loading overlay of its screen change, so that
    /// the player can go back to the map.
    /// </summary>
    [Journey]
    public void AReadyScreenForAStageWithoutARowLetsThePlayerGoBack()
    {
        const int Missing = 999;
        player.LogInAsVeteran();
        var row = zorTableStage.Instance.GetStageByIndex(Stage)!;
        player.OpenStageMapAt(row.m_Division, row.m_Stage_grade);
        journey.Expect($"StageID is None: {Missing}");
        // The boss's picture, which the popup looks for a moment later, is not found either, unless the player has left.
        journey.Tolerate($"not find stage id: {Missing}");

        ms_SelectStageIndex = Missing;
        zorMainSystem.SetGameState(GameState.Single_Ready, showLoading: true);
        player.WaitForScreen(GameState.Single_Ready);
        player.WaitUntilGone(ViewNames.Lock);

        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.EpisodeMain);
    }

    /// <summary>
    /// The screen router binds the ready popup before every show. On a view still bound that takes the buttons'
    /// handlers off until the show puts them back, so a show that starts a guide leaves them dead.
    /// </summary>
    [Journey]
    public void BindingTheBoundReadyPopupTakesItsHandlersOffUntilItShows()
    {
        player.LogInAsVeteran();
        player.OpenStageReady(Stage);
        var popup = zorGUISystem.Get<zorGUILogic_EpisodePopup>()!;
        var binding = popup.InitWindow();
        zorMainSystem.Launch(binding);
        journey.Until(() => binding.IsDone, 5, "the bound popup to bind");

        player.Click("FrmEpisodeInfo/Booster_03");
        Assert.Empty(ms_BoosterList_Pass);
        popup.DoShow();
        player.Click("FrmEpisodeInfo/Booster_03");
        Assert.Equal([(int)BoosterType.ITEM], ms_BoosterList_Pass);
        Assert.Equal("", player.TextOf("FrmEpisodeInfo/Event_Label"));
        player.Shot("stage-ready-shown-again");
    }

    /// <summary>
    /// A start after the server's midnight is stopped by the notice that the day has changed; its OK has the map ask
    /// for the day's nova lists afresh and takes the player back to it, as the back key does. Nothing is started.
    /// </summary>
    [Journey]
    public void AStartAfterMidnightTellsOfTheNewDayAndGoesBackToTheMapThatRefreshes()
    {
        player.LogInAsVeteran();
        player.OpenStageReady(Stage);
        var midnight = GetServerNowTime().Date.AddDays(1);
        journey.Time.Skip(midnight - GetServerNowTime() + TimeSpan.FromSeconds(1));
        var nova = new TaskCompletionSource();
        journey.Servers.Faults.Plan("/play/episode/nova", new Fault.Delay(nova.Task));

        player.Click("FrmEpisodeInfo/Ready_Btn");
        player.Sees(Texts.StageDayChanged);
        player.Shot("stage-start-new-day");
        player.Click("FrmPopup/Okay_Btn");
        journey.Until(() => HttpNetwork.Instance.m_Http.Current?.m_HttpCommand == "/play/episode/nova");
        nova.SetResult();
        player.WaitForScreen(GameState.EpisodeMain);
        journey.Until(() => ms_NovaDateTime.Date == midnight, 5, "the day's nova lists");
        player.WaitUntilGone(ViewNames.Lock);
        Assert.False(player.IsShown("FrmEpisodeInfo"));
        player.Shot("stage-map-after-new-day");
    }

    /// <summary>
    /// The guide of the stage ready screen takes its buttons for its own steps and starts the run at its end. Where the
    /// battery is too low for that start, the screen offers the shop, and its own buttons work again once the offer is
    /// declined: the start asks once more.
    /// </summary>
    [Journey]
    public void AGuideStartWithTooLittleBatteryGivesTheScreenItsButtonsBack()
    {
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    call.Current.FinishedGuides.Remove(TutorialGroupState.TU_F_EquipmentDrone_Equip);
                    call.Current.Battery = new() { Amount = 0, NextAt = call.Now.AddHours(1) };
                }
            )
        );
        // The guide leads from the lobby's story button straight to the stage it plays.
        player.Click("FrmLobby/Episode_Btn");
        player.WaitFor("FrmEpisodeInfo/Ready_Btn");
        // Only the way through the guide is wanted here, not a reading of its talk.
        string[] targets = ["FrmTutorialPopup/BG_Black", "FrmTutorialPopup/ClickObj", "FrmTutorialPopup/PageBlackBG"];
        while (!player.IsShown("FrmPopupYesNo"))
        {
            journey.Until(() => player.IsShown("FrmPopupYesNo") || targets.Any(player.CanClick), 30, "the guide");
            journey.Seconds(0.6f);
            if (targets.FirstOrDefault(player.CanClick) is { } target)
                player.Click(target);
        }
        player.Sees(Texts.BuyEnergyQuestion);
        player.Click("FrmPopupYesNo/Close_Btn");
        // Declined, the shop gives way to the package for short energy.
        player.WaitFor("FrmPackagePopup/Close_Btn");
        player.Click("FrmPackagePopup/Close_Btn");
        player.WaitUntilGone("FrmPackagePopup");
        journey.Seconds(1);

        player.Click("FrmEpisodeInfo/Ready_Btn");
        player.Sees(Texts.BuyEnergyQuestion);
        player.Shot("stage-ready-guide-start-without-battery");
    }

    /// <summary>The nova gauge's full mark goes when the bet is taken back and the gauge drops below full.</summary>
    [Journey]
    public void TakingTheBetBackTakesTheFullMarkOffTheNovaGauge()
    {
        player.LogInAsVeteran();
        player.OpenStageReady(Stage);
        ms_PlayEpisodeNovaList.RemoveAll(nova => nova.episode_idx == ms_SelectStageIndex);
        ms_PlayEpisodeNovaList.Add(new() { episode_idx = ms_SelectStageIndex, rate = 2000 });

        player.Click("FrmEpisodeInfo/Betting_Btn");
        Assert.True(player.IsShown("FrmEpisodeInfo/Nova_Progress_Max_color"));
        // A press past the highest bet raises it once more for the question, whose No would take it back.
        var highest = 0;
        for (var presses = 0; presses < 10 && !player.IsShown("FrmPopupOKCancel"); presses++)
        {
            highest = ms_NovaBetting;
            player.Click("FrmEpisodeInfo/Betting_Btn");
            journey.Seconds(0.3f);
        }
        journey.Until(() => player.IsShown("FrmPopupOKCancel/Okay_Btn"));
        Assert.Equal(highest + 1, ms_NovaBetting);
        player.Click("FrmPopupOKCancel/Okay_Btn");
        Assert.Equal(0, ms_NovaBetting);
        Assert.False(player.IsShown("FrmEpisodeInfo/Nova_Progress_Max_color"));
        player.Shot("stage-ready-bet-taken-back");
    }

    /// <summary>
    /// The bet draws the sweep locks last as the popup opens, so with no bet a stage of two stars shows none, and its
    /// sweep says why it is refused; the booster row, as a sweep's result redraws it, then locks what the stars forbid.
    /// </summary>
    [Journey]
    public void TheBetDrawsTheSweepLocksAndTheBoosterRowLocksWhatTheStarsForbid()
    {
        player.LogInAsVeteran();
        GetEpisode(Stage)!.star = 2;
        player.OpenStageReady(Stage);

        Assert.Equal(0, ms_NovaBetting);
        Assert.False(player.IsShown("FrmEpisodeInfo/Pass_1_Lock"), "no bet runs, yet the one-time sweep is locked");
        Assert.False(player.IsShown("FrmEpisodeInfo/Pass_5_Lock"), "no bet runs, yet the five-time sweep is locked");
        player.Click("FrmEpisodeInfo/Pass_5_Btn");
        player.Sees(Texts.BettingNeedsThreeStars);
        player.WaitUntilGone("FrmItemGetAlarmPopup");

        zorGUISystem.Bound<zorGUILogic_EpisodePopup>()!.SetBooster();
        Assert.True(player.IsShown("FrmEpisodeInfo/Pass_1_Lock"), "the booster row left the one-time sweep open");
        Assert.True(player.IsShown("FrmEpisodeInfo/Pass_5_Lock"), "the booster row left the five-time sweep open");
        player.Shot("stage-ready-sweeps-locked-by-stars");
    }
}
