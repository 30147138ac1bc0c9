/*
 * Asks the server to start the chosen level and acts on its answer. Success records the division
 * and level for the way back and launches the game; a full equipment store or a changed set of
 * divisions asks the player a question, and other codes go to the StartRefusals table. The changed
 * set leads to ReloadTraining, which fetches missions, events and divisions in turn and then shows
 * the screen anew.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorMainSystem;
using static Dronefall.Protocol.HttpResponse;
using static Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Client;

// Starting the chosen level, and reloading every training list when the server says the day's divisions changed.
public sealed partial class zorGUILogic_TrainingMain
{
    /// <summary>
    /// Holds the texts for codes that have no case of their own in OnResponseEvent_Training; a code
    /// that needs an action after its popup belongs in the switch instead.
    /// </summary>
    static readonly Refusal[] StartRefusals =
    [
        Refusal.WrongCharacter,
        new(OATOOL_PROHIBIT_TRAINING, Texts.ModeUnderMaintenance),
        new(NONE_EXIST_TRAINING, Texts.NoSuchStage),
        Refusal.Notice(DISABLE_TRAINING, Texts.StageNotReached),
        Refusal.Notice(LIMIT_COUNT_TRAINING, Texts.NoTrainingLeft),
        Refusal.Notice(LACK_CHARACTER_LEVEL_TRAINING, Texts.LevelTooLowForStage),
        Refusal.Notice(LACK_RANK_TRAINING, Texts.TrainingRankTooLow),
        Refusal.Notice(MAXIMUM_CASH, Texts.TooManyMinerals),
        Refusal.Notice(MAXIMUM_GOLD, Texts.TooMuchGold),
    ];

    /// <summary>The server decides, with no lock up meanwhile; the button's state has shown whether a start is possible.</summary>
    void OnClick_TrainStart() =>
        Request<PlayTrainingStart>(
            reply => HttpNetwork.Instance.Send_PlayTrainingStart(ms_LastSelect_CharacterID, m_StageIndex, reply),
            OnResponseEvent_Training,
            hold: Hold.None,
            readsCodes: true
        );

    /// <summary>
    /// The request is sent with readsCodes, and this handler sorts the failures itself, so a new
    /// result code needs either a case here or an entry in StartRefusals.
    /// </summary>
    void OnResponseEvent_Training(PlayTrainingStart answer)
    {
        switch (answer.Code)
        {
            case SUCCESS:
                Started(answer);
                return;
            case NOT_OPEN_TRAINING:
                Refuse(answer, Texts.TrainingChangedQuestion, CallBack_OnPopupClickEvent_RefreshTraining);
                return;
            case MAXIMUM_EQUIPMENT:
                Refuse(
                    answer,
                    Str(Texts.EquipmentStorageFull) + Str(Texts.GoToEquipmentQuestion),
                    CallBack_OnPopupClickEvent_GoEquipMain
                );
                return;
            default:
                Refused(answer, StartRefusals);
                return;
        }
    }

    static void Refuse(Response answer, int question, zorGUILogic_PopupYesNo.OnPopupClickEvent onAnswer) =>
        Refuse(answer, Str(question), onAnswer);

    /// <summary>
    /// Logs the command and code, puts up the question and only then lifts the lock; what follows
    /// depends on the callback that receives the player's answer.
    /// </summary>
    static void Refuse(Response answer, string question, zorGUILogic_PopupYesNo.OnPopupClickEvent onAnswer)
    {
        Log.Error($"{answer.Command} recv Error: {answer.result_code}");
        ShowYesNoPopup(onAnswer, Str(Texts.Notice), question);
        HideLock();
    }

    void Started(PlayTrainingStart answer)
    {
        // These values are set before Launch, so they are in place when the game's routine runs.
        // On the next visit DoBuild picks the tab from the stored division, and FirstStage picks
        // the level from the stored stage.
        StoryStart.Book(m_StageIndex, answer.result, keepsEndMark: true);
        (ms_PlayTrainingDivisionID, ms_PlayStageIndex) = (m_DivisionID, m_StageIndex);
        ms_TrainingRewardList = zorTableStageRewardWeekly.Instance.GetStageRewardByStageID(m_StageIndex);
        Launch(zorMainSystem.Instance.GameStart_EpisodeInGame());
        HideLock();
    }

    static void CallBack_OnPopupClickEvent_GoEquipMain(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        // Declining leaves the player on this screen. On OK the two equipment filters are set
        // before the state change, so they are ready when the equipment screen opens.
        if (!aOK)
            return;
        (ms_EquipMainUIType, ms_EquipMainUIPlayType) = (EquipGroupType.All, EquipmentPlayType.Episode);
        SetGameState(GameState.EquipMain, showLoading: true);
    }

    /// <summary>Either answer reloads the lists, which the day's change has made stale.</summary>
    void CallBack_OnPopupClickEvent_RefreshTraining(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        zorMainSystem.RunLocked(ReloadTraining(), Hold.LockThrough);
    }

    /// <summary>The finished missions of the account and of the character, the events, then the divisions, each with its plays.</summary>
    async Routine ReloadTraining()
    {
        // Character id 0 asks for the account's missions; the second request names the selected
        // character.
        var account = await Ask<MissionListCompleteRewarded>(reply =>
            HttpNetwork.Instance.Send_MissionListCompleteRewarded(0, reply)
        );
        if (Refused(account, Refusal.WrongCharacter))
            return;
        ms_MissionListCompleteRewarded = account.result;
        var character = await Ask<MissionListCompleteRewarded>(reply =>
            HttpNetwork.Instance.Send_MissionListCompleteRewarded(ms_LastSelect_CharacterID, reply)
        );
        if (Refused(character, Refusal.WrongCharacter))
            return;
        // Appended, not assigned, so the account's missions stored above are kept. That makes the
        // order of the two requests matter.
        ms_MissionListCompleteRewarded.AddRange(character.result);
        // The reload is given this window's own id lists, and its callback sets m_TrainingType to
        // event or normal.
        bool loaded = await TrainingLists.Reload(
            m_TrainingEventIDList,
            m_TrainingIDList,
            isEvent => m_TrainingType = isEvent ? TrainingType.Event : TrainingType.Normal,
            Refusal.WrongCharacter
        );
        // The window may have lost its nodes during the awaits, and DoShow writes to them at once.
        if (loaded && IsBound)
            DoShow();
    }
}
