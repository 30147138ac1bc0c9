/*
 * Takes the player out of the result: to the lobby, to another menu, back into a stage or on to
 * the next one. Plain exits go through Leave, which switches the battle off before the menus load.
 * A training retry and an outpost's next floor start straight from here through RequestStart: the
 * buttons are switched off first, and a refusal or a declined question gives them back. Under a
 * developer's start the buttons do nothing, apart from the play-only reload.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The ways out of the result.
public sealed partial class zorGUILogic_IngameResult
{
    /// <summary>
    /// Null when either row is missing: that of the played stage or the one its m_Next_Index names.
    /// Callers must have a path for null.
    /// </summary>
    static zorTableStage.Stage? NextStage =>
        PlayedStage.OrLog("StageTable is Null! : ", ms_PlayStageIndex) is { } stage
            ? zorTableStage
                .Instance.GetStageByIndex(stage.m_Next_Index)
                .OrLog("StageTable is Null! : ", stage.m_Next_Index)
            : null;

    static int GearScore => GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);

    /// <summary>Switches the battle off and loads the menus.</summary>
    public static void Leave(GameState screen)
    {
        // With no battle system in being, this step is skipped and only the menus load.
        zorGameSystem.Existing?.Node.SetActive(false);
        zorMainSystem.GoLobbyScene(screen);
    }

    static void OnClick_GoLobby() => Tuto_GoLobby();

    static void Tuto_GoLobby()
    {
        if (IsDeveloperStart)
            return;
        ms_ShowEpisodeAct = ms_EpisodeStartID = ms_EpisodeEndID = 0;
        ms_ShowEpisodeGrade = default;
        Leave(GameState.Lobby);
    }

    static void OnClick_GoEquipment() => LeaveByButton(GameState.EquipMain);

    static void OnClick_GoEpisode() => LeaveByButton(GameState.EpisodeMain);

    // Started from a developer's tool, the result stays where it is.
    static void LeaveByButton(GameState screen)
    {
        if (!IsDeveloperStart)
            Leave(screen);
    }

    void OnClick_GoRetry()
    {
        if (IsDeveloperStart)
            return;
        // A stage type without a case here makes the press do nothing. That includes an outpost
        // with no next floor, since its guard fails.
        switch (m_StageType)
        {
            // A story retry sends nothing itself: it leaves the start type and the stage in
            // statics and goes to the ready screen.
            case StageType.Dungeon_Episode:
                (ms_EpisodeStartType, ms_SelectStageIndex) = (EpisodeStartType.Retry, ms_PlayStageIndex);
                Leave(GameState.Single_Ready);
                break;
            case StageType.Dungeon_Training:
                // Switched off before the request, so that a second press cannot send a second
                // start while the first is under way. RequestStart switches them on again after a
                // refusal.
                SetEnableBtns(false);
                RequestStart<PlayTrainingStart>(
                    reply =>
                        HttpNetwork.Instance.Send_PlayTrainingStart(
                            ms_LastSelect_CharacterID,
                            ms_PlayStageIndex,
                            reply
                        ),
                    OnResponseEvent_TrainingRetry,
                    ZoneRefusals.Training,
                    Hold.None
                );
                break;
            // On an outpost this button leads to the next floor, not to the one just played.
            case StageType.Dungeon_Outpost when NextStage is { } floor:
                AskForNextFloor(floor);
                break;
        }
    }

    void OnClick_GoNextStage()
    {
        // Tested ahead of the developer check, which could otherwise return before the reload.
        if (zorMainSystem.ms_StartType == zorMainSystem.StartType.ToolPlayOnly)
            zorMainSystem.ReLoadPlayOnly();
        if (IsDeveloperStart)
            return;
        switch (m_StageType)
        {
            // The guard covers both stage types and must come before the next case: while a repeat
            // is on, the press asks whether to stop instead of moving on under a running
            // countdown. With no repeat and m_Next_Index at 0, neither case matches and the press
            // does nothing.
            case StageType.Dungeon_Episode or StageType.Super_Nova when RepeatPlay.IsOn:
                AskToStopRepeating();
                break;
            case StageType.Dungeon_Episode or StageType.Super_Nova when PlayedStage is { m_Next_Index: not 0 } stage:
                ms_SelectStageIndex = stage.m_Next_Index;
                StoryStart.TurnMapTo(ms_SelectStageIndex);
                zorMainSystem.GoLobbyScene(GameState.Single_Ready);
                break;
            case StageType.Dungeon_Training:
                zorMainSystem.GoLobbyScene(GameState.Training_Ready);
                break;
            case StageType.Dungeon_Supply when ms_IsSequentialSupply:
                AskToStopSupplyRun();
                break;
            case StageType.Dungeon_Supply:
                zorMainSystem.GoLobbyScene(GameState.Supply_Ready);
                break;
            case StageType.Dungeon_Outpost:
                zorMainSystem.GoLobbyScene(GameState.Outpost_Ready);
                break;
        }
    }

    void OnResponseEvent_TrainingRetry(PlayTrainingStart answer)
    {
        // Booked, and the reward list read for this stage, before EnterZoneStage launches the
        // battle.
        StoryStart.Book(ms_PlayStageIndex, answer.result, keepsEndMark: true);
        ms_TrainingRewardList = zorTableStageRewardWeekly.Instance.GetStageRewardByStageID(ms_PlayStageIndex);
        EnterZoneStage();
    }

    void AskForNextFloor(zorTableStage.Stage floor)
    {
        // The buttons stay off through one or two questions and the request. Declining either
        // question or a refused start switches them on again.
        SetEnableBtns(false);
        var score = GearScore;
        // Both comparisons are strict. With a minimum of 1000 and a maximum of 2000, a score of
        // 2500 takes the first colour, 1500 and 2000 the second, and 1000 the third.
        var colour =
            score > floor.m_Gear_point_max ? "05B7E7FF"
            : score > floor.m_Gear_point_min ? "FFFF1EFF"
            : "FF0000FF";
        Ask(Str(Texts.NextFloorQuestion, floor.m_Gear_point_max, $"[{colour}]{score:n0}[-]"), WarnIfWeak);

        void WarnIfWeak()
        {
            // The same strict limit as the last colour: a score equal to the minimum still gets
            // the second question.
            if (GearScore > floor.m_Gear_point_min)
                Send();
            else
                Ask(Str(Texts.GearScoreTooLowQuestion), Send);
        }

        void Send() =>
            RequestStart<PlayOutpostStart>(
                reply => HttpNetwork.Instance.Send_PlayOutpostStart(ms_LastSelect_CharacterID, floor.m_Index, reply),
                answer => OutpostStart.Begin(floor.m_Index, answer),
                ZoneRefusals.Outpost,
                Hold.None
            );

        // Confirming runs the given step, which may be another question; declining ends the chain
        // and gives the buttons back.
        void Ask(string question, Action onOk) =>
            zorMainSystem.ShowOKCancelPopup(
                (aSender, ref aVisble, aOK) => (aOK ? onOk : () => SetEnableBtns(true))(),
                Str(Texts.Notice),
                question,
                Str(Texts.Decline),
                Str(Texts.Confirm)
            );
    }

    static void EnterZoneStage()
    {
        zorMainSystem.Launch(zorMainSystem.Instance.GameStart_EpisodeInGame());
        zorMainSystem.HideLock();
    }

    /// <summary>
    /// False only on success, and then the buttons are left as they are. A full storage offers to
    /// make room; other codes are left to zorMainSystem.Refused with the known refusals.
    /// </summary>
    bool StartRefused(Response answer, Refusal[] known)
    {
        if (answer.Code == ResultCodeType.SUCCESS)
            return false;
        SetEnableBtns(true);
        if (answer.Code != ResultCodeType.MAXIMUM_EQUIPMENT)
            return zorMainSystem.Refused(answer, known);
        OfferRoom();
        return true;
    }

    void OfferRoom()
    {
        SetEnableBtns(true);
        OfferToMakeRoom("");
        zorMainSystem.HideLock();
    }

    /// <summary>A start from the result: a refusal gives the buttons back, and a full storage offers to make room.</summary>
    /// <param name="offersRoom">False where a full storage is only told, as any other refusal.</param>
    void RequestStart<T>(
        Action<HttpNetwork.OnResponseEvent<T>> send,
        HttpNetwork.OnResponseEvent<T> started,
        Refusal[] known,
        Hold hold,
        bool offersRoom = true
    )
        where T : Response =>
        Request<T>(
            send,
            answer =>
            {
                // A full storage arrives here only because accepts lists its code. With offersRoom
                // false the list is empty, so the same code goes the way of the other refusals and
                // onRefused gives the buttons back.
                if (answer.Code == ResultCodeType.MAXIMUM_EQUIPMENT)
                    OfferRoom();
                else
                    started(answer);
            },
            known,
            hold,
            onRefused: _ => SetEnableBtns(true),
            accepts: offersRoom ? [ResultCodeType.MAXIMUM_EQUIPMENT] : []
        );
}
