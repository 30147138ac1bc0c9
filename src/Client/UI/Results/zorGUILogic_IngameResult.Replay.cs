/*
 * Counts down on the result and then starts the next battle by itself, for repeat play and for a
 * sequential supply run. StartCountdown picks AutoPlay or SequentialSupply by stage type. AutoPlay
 * ends for good once m_PauseReplayGame is set, and is only held by m_IsExitPopup; the supply run
 * ends when ms_IsSequentialSupply is cleared, and is only held by m_IsSequentialSupplyPause. When
 * the count runs out, a start is requested and its reply handler books the costs and enters the
 * battle.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The countdowns of repeat play and of a sequential supply run.
public sealed partial class zorGUILogic_IngameResult
{
    const int CountdownSeconds = 5;
    /// <summary>
    /// Must stay below CountdownSeconds: AutoPlay compares it with the seconds waited, and the loop
    /// would otherwise end before StartGameCheck ran.
    /// </summary>
    const int SecondsBeforeCheck = 3;
    const int SlotsForARun = 5;

    /// <summary>
    /// Ends AutoPlay rather than holding it: the routine returns when it next reads the flag, and
    /// clearing it later does not resume the count.
    /// </summary>
    bool m_PauseReplayGame;

    /// <summary>The question whether to stop is open, and holds the countdown.</summary>
    bool m_IsExitPopup;
    /// <summary>
    /// Holds the supply countdown while its question is open: the loop keeps running, but the count
    /// does not fall.
    /// </summary>
    bool m_IsSequentialSupplyPause;

    /// <summary>
    /// If repeat play is stopped during the wait, ReplayGameStart finds it off and sends nothing.
    /// </summary>
    public async Routine RePlayGameStart_Pause()
    {
        await Wait.Seconds(3);
        ReplayGameStart();
    }

    void StopRepeating()
    {
        // The flag ends a running countdown; RepeatPlay.Stop ends the mode itself, which the
        // buttons and ReplayGameStart consult.
        m_PauseReplayGame = true;
        RepeatPlay.Stop();
    }

    /// <summary>
    /// A supply run always ends for a popup, while repeat play ends only if the player's options
    /// say so.
    /// </summary>
    void StopRepeatingForPopup()
    {
        var fought = zorGameSystem.GetCurrentStageType();
        if (fought == StageType.Dungeon_Supply)
            ms_IsSequentialSupply = false;
        else if (fought == StageType.Dungeon_Episode && RepeatPlay.StopsOn(EpisodePlayRepeatOptionType.Finish_PopupMsg))
            StopRepeating();
    }

    void StartCountdown()
    {
        // A missing row counts as the last stage, just as a next index of 0 does.
        var isLast = PlayedStage?.m_Next_Index is null or 0;
        if (m_StageType == StageType.Dungeon_Episode && RepeatPlay.IsOn)
        {
            if (RepeatPlay.IsSequential && isLast)
                (m_GoNextStage.Enabled, m_PauseReplayGame) = (false, true);
            // Started even when the sequence has just been paused on its last stage: the first
            // pass then sets the label back to the next-stage caption and returns.
            Start(AutoPlay());
        }
        else if (m_StageType == StageType.Dungeon_Supply && ms_IsSequentialSupply)
        {
            // On the last stage the run is cleared here. SequentialSupply then skips its loop and
            // only sets the label through StopSupplyRun, so it never reads a next stage that is
            // not there.
            ms_IsSequentialSupply = !isLast;
            Start(SequentialSupply());
        }
    }

    async Routine AutoPlay()
    {
        // Two counters, because waited goes on while count is held. Undisturbed, count shows 5, 4,
        // 3, then StartGameCheck runs as 2 is due, then 2 and 1, and the start follows.
        for (var (count, waited) = (CountdownSeconds, 0); count > 0; waited++)
        {
            // Compared for equality, so that the check runs once even if an open question keeps
            // the loop going. It stands before the pause test, so a pause it sets ends the
            // countdown in the same pass.
            if (waited == SecondsBeforeCheck)
                StartGameCheck();
            if (m_PauseReplayGame)
            {
                m_goNextStageLabel.Text = Str(Texts.NextStage);
                return;
            }
            if (RepeatPlay.IsOn)
                ShowCount(RepeatPlay.IsSequential ? Texts.SequentialPlay : Texts.RepeatPlay, count);
            await Wait.Seconds(1);
            // An open question holds the count only after the first three seconds. Asked at once,
            // it still lets 5 fall to 2, where the count waits for the answer.
            if (waited < SecondsBeforeCheck || !m_IsExitPopup)
                count--;
        }
        // Looks again because the flag may have been set during the last wait, after the loop's
        // own test.
        if (!m_PauseReplayGame)
            ReplayGameStart();
    }

    void ShowCount(int caption, int count) => m_goNextStageLabel.Text = $"{Str(caption)}...{count}";

    void StartGameCheck()
    {
        if (RepeatPlay.LacksBattery)
        {
            m_PauseReplayGame = true;
            zorMainSystem.ShowYesNoPopup(
                CallBack_OnPopupClickEvent_GoShop_Battery,
                Str(Texts.OutOfEnergy),
                Str(Texts.BuyEnergyQuestion)
            );
        }
        if (
            RepeatPlay.StopsOn(EpisodePlayRepeatOptionType.Finish_LackOfEquip)
            && RepeatPlay.FreeEquipmentSlots < SlotsForARun
        )
        {
            m_PauseReplayGame = true;
            OfferToMakeRoom(Str(Texts.FreeSlotsNeeded, SlotsForARun));
        }
        // Done ahead of the start, which sends RepeatPlay.BoosterIds.
        RepeatPlay.DropSpentBoosters();
    }

    /// <summary>
    /// Either answer stops repeat play and leaves the result; the choice is only between the
    /// equipment screen and the ready screen.
    /// </summary>
    static void OfferToMakeRoom(string detail) =>
        zorMainSystem.ShowYesNoPopup(
            (aSender, ref aVisble, aOK) => StopAndLeave(aOK ? GameState.EquipMain : GameState.Single_Ready),
            Str(Texts.Notice),
            Str(Texts.EquipmentStorageFull) + detail + Str(Texts.GoToEquipmentQuestion)
        );

    static void CallBack_OnPopupClickEvent_GoShop_Battery(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (aOK)
            ms_ShopUI_TabType = ShopTabType.Energy;
        else
            ms_LackEnergy = true;
        StopAndLeave(aOK ? GameState.Shop : GameState.Single_Ready);
    }

    static void StopAndLeave(GameState screen)
    {
        RepeatPlay.Stop();
        zorMainSystem.GoLobbyScene(screen);
    }

    void ReplayGameStart()
    {
        if (!RepeatPlay.IsOn)
            return;
        // A sequence moves the static itself on by one: after stage 12 it sends 13, and the reply
        // handler reads 13 back from ms_PlayStageIndex. A repeat sends the selected stage again.
        var stageIndex = RepeatPlay.IsSequential ? ++ms_PlayStageIndex : ms_SelectStageIndex;
        var repeats = !RepeatPlay.IsSequential;
        // Only a repeat offers to make room when the storage is full. In a sequence that code is
        // handled as a refusal.
        RequestStart<PlayEpisodeStart>(
            reply => RepeatPlay.SendStart(stageIndex, repeats, RepeatPlay.BoosterIds, reply),
            OnResponseEvent_PlayEpisodeRepeatStart,
            repeats ? StoryStart.RefusalsOf(repeats) : StoryStart.SequentialRefusals,
            Hold.LockThrough,
            offersRoom: repeats
        );
    }

    void OnResponseEvent_PlayEpisodeRepeatStart(PlayEpisodeStart answer)
    {
        // The reply's own type tells a repeat from a sequence, so the booking does not depend on
        // whether the mode was switched while the request was under way.
        var isRepeat = answer is PlayEpisodeRepeatStart;
        var stageIndex = isRepeat ? ms_SelectStageIndex : ms_PlayStageIndex;
        StoryStart.Book(stageIndex, answer.result, keepsEndMark: isRepeat);
        if (isRepeat)
        {
            SpendUserAsset(UserAssetType.Battery, 0, ms_UseBattery, isGroupIndex: true);
            BattleLog.Info($"Battery      >>      {ms_UseBattery}");
        }
        else
            StoryStart.TurnMapTo(stageIndex);
        StoryStart.SpendBoosters(keepsEmptyRows: isRepeat);
        StoryStart.BookNova(stageIndex, answer, emptiesGauge: true);
        RepeatPlay.Enter(stageIndex);
        // The request was sent with Hold.LockThrough, so the lock is lifted here, once everything
        // is booked.
        zorMainSystem.HideLock();
    }

    void AskToStopRepeating()
    {
        m_IsExitPopup = true;
        var (title, question) = RepeatPlay.IsSequential
            ? (Texts.HudStopSequence, Texts.HudStopSequenceQuestion)
            : (Texts.HudStopRepeat, Texts.HudStopRepeatQuestion);
        zorMainSystem.ShowYesNoPopup(CallBack_OnPopupClickEvent_Quit, Str(title), Str(question));
    }

    /// <summary>
    /// Declining lets the count go on from where it was held.
    /// </summary>
    void CallBack_OnPopupClickEvent_Quit(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (aOK)
            StopAndLeave(GameState.EpisodeMain);
        else
            m_IsExitPopup = false;
    }

    async Routine SequentialSupply()
    {
        // The loop has no step of its own, since count falls only while no question is open. The
        // wait comes before the label, so 5 appears after one second and 1 after five.
        for (var count = CountdownSeconds; count > 0 && ms_IsSequentialSupply; )
        {
            await Wait.Seconds(1);
            ShowCount(Texts.SequentialPlay, count);
            if (!m_IsSequentialSupplyPause)
                count--;
        }
        // The run may have been cleared before the first pass or during a wait, so it is checked
        // before anything is sent.
        if (!ms_IsSequentialSupply)
        {
            StopSupplyRun();
            return;
        }
        // The run counts down only on a stage whose row names a next one: the countdown's start stops it otherwise.
        ms_PlayStageIndex = PlayedStage!.m_Next_Index;
        // Refusals also reach OnResponseEvent_PlaySupplyStart, which decides which of them end the
        // run.
        Request<HttpResponse.PlaySupplyStart>(
            reply => HttpNetwork.Instance.Send_PlaySupplyStart(ms_LastSelect_CharacterID, ms_PlayStageIndex, reply),
            OnResponseEvent_PlaySupplyStart,
            hold: Hold.LockThrough,
            // The server's own words for a closed mode and a new month's reward come with the refusal.
            readsCodes: true
        );
    }

    /// <summary>
    /// Flag and label go together: with the flag cleared, the next-stage button goes to the supply
    /// screen instead of asking whether to stop.
    /// </summary>
    void StopSupplyRun()
    {
        ms_IsSequentialSupply = false;
        m_goNextStageLabel.Text = Str(Texts.Confirm);
    }

    void OnResponseEvent_PlaySupplyStart(PlaySupplyStart answer)
    {
        zorMainSystem.HideLock();
        if (answer.Code == ResultCodeType.SUCCESS)
        {
            // ms_PlayStageIndex was moved on before the request, so the entry and the battery
            // below are counted for the stage now starting, not the one just fought.
            ms_SelectStageIndex = ms_PlayStageIndex;
            // The server starts only a stage that its table holds.
            var stage = PlayedStage!;
            Spoils.CountEntry(stage.m_Index);
            // Without a running event the discount is 0.
            var discount = GetEventHotTimeByType(EventHotTime.Supply_BatteryDown)?.rate ?? 0;
            SpendUserAsset(
                UserAssetType.Battery,
                0,
                BattleRules.StoryBattery(stage, betting: 0, discount),
                isGroupIndex: true
            );
            zorMainSystem.Launch(zorMainSystem.Instance.GameStart_SupplyInGame());
            return;
        }
        // A closed mode, an empty battery, a full storage and a new month with its reward end the run; any other refusal leaves it
        // standing, to be stopped from the next-stage button.
        if (
            answer.Code
                is ResultCodeType.OATOOL_PROHIBIT_SUPPLYPLAY
                    or ResultCodeType.LACK_BATTERY
                    or ResultCodeType.MAXIMUM_EQUIPMENT
            || answer is { Code: ResultCodeType.INITMONTH_SUPPLY, reward: not null }
        )
            StopSupplyRun();
        // An empty or missing server message falls back to the standard notice. A new month
        // without a reward is handled by StartRefused like the remaining codes.
        if (answer.Code == ResultCodeType.OATOOL_PROHIBIT_SUPPLYPLAY)
            zorMainSystem.ShowNotice(answer.result_msg is { Length: > 0 } words ? words : Str(Texts.ContentClosed));
        else if (answer is { Code: ResultCodeType.INITMONTH_SUPPLY, reward: { } month })
            SupplyMonth.Begin(month);
        else
            StartRefused(answer, ZoneRefusals.Supply);
    }

    void AskToStopSupplyRun()
    {
        m_IsSequentialSupplyPause = true;
        zorMainSystem.ShowYesNoPopup(
            CallBack_OnPopupClickEvent_SequentialSupplyQuit,
            Str(Texts.HudStopSequence),
            Str(Texts.HudStopSequenceQuestion)
        );
    }

    void CallBack_OnPopupClickEvent_SequentialSupplyQuit(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (!aOK)
        {
            m_IsSequentialSupplyPause = false;
            return;
        }
        ms_IsSequentialSupply = false;
        // Stopped before the menus load, so that the routine cannot send a start during the
        // change. The name must match the routine's method.
        StopRoutines(nameof(SequentialSupply));
        zorMainSystem.GoLobbyScene(GameState.Supply_Ready);
    }
}
