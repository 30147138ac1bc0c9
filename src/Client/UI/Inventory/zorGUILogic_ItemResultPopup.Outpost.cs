/*
 * Runs the outpost sweep from its request to its rewards. DoBuild_OutPost resets the popup and
 * sends the request, and a successful answer is booked at once by BookSweep, which then starts the
 * counter. From there OnUpdate calls AdvanceSweep each frame until the bar is full and the rewards
 * are laid out from ms_IngameResultDrop. The counter is only for show, since everything is booked
 * before it starts.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The outpost's automatic sweep: one request for every floor cleared, then the counter runs up through them.
public sealed partial class zorGUILogic_ItemResultPopup
{
    /// <summary>
    /// MAXIMUM_EQUIPMENT is not listed because the answer's handler catches it first and offers to
    /// make room instead.
    /// </summary>
    static readonly Refusal[] SweepRefusals =
    [
        Refusal.WrongCharacter,
        Refusal.Notice(ResultCodeType.OATOOL_PROHIBIT_OUTPOSTPLAY, Texts.ModeUnderMaintenance),
        Refusal.Notice(ResultCodeType.IMPOSSIBLE_SWEEP_TICKET, Texts.NoSweepLeft),
        Refusal.Notice(ResultCodeType.NOT_CLEAR_OUTPOST_IMPOS_SWTICK, Texts.ClearOutpostFirst),
        Refusal.Notice(ResultCodeType.LACK_CASH, Texts.NotEnoughMinerals),
        Refusal.Notice(ResultCodeType.MAXIMUM_CASH, Texts.TooManyMinerals),
        Refusal.Notice(ResultCodeType.MAXIMUM_GOLD, Texts.TooMuchGold),
    ];

    void DoBuild_OutPost()
    {
        Begin(Texts.SweepTitle, Texts.Sweeping, showsFloors: true);
        // The crate mode turns these same buttons off during its run; a sweep is a single request,
        // so they stay usable.
        SetClosable(true);
        HttpNetwork.Instance.Send_PlayOutpostSweep(ms_LastSelect_CharacterID, OnResponseEvent_OutpostAutoPopup);
    }

    void OnResponseEvent_OutpostAutoPopup(PlayOutpostSweep answer)
    {
        if (answer.result_code == 0)
            BookSweep(answer.result);
        else if (answer.Code == ResultCodeType.MAXIMUM_EQUIPMENT)
        {
            Log.Error($"{answer.Command} recv Error: {answer.result_code}");
            StoryStart.OfferToMakeRoom();
        }
        else
            zorMainSystem.Refused(answer, SweepRefusals);
        // Reached after success and refusal alike, so the outpost window, if there is one, is
        // enabled again whatever the answer was.
        zorGUISystem.GetWithView<zorGUILogic_Outpost>()?.SetEnabled(true);
        zorMainSystem.HideLock();
    }

    void BookSweep(PlayOutpostSweep.Result result)
    {
        SetMissionDoingValueByViewType(MissionType.OutPost_Sweep, 0, 1);
        // The charge depends on the sweeps counted before this one, so the count may only be
        // raised afterwards.
        SpendUserAsset(
            UserAssetType.Mineral,
            0,
            OutpostRules.ChargeOf(zorTableCommon.Instance.m_Outpost_AllClear_Price, ms_OutpostInfo.sweep),
            isGroupIndex: true
        );
        ms_OutpostInfo.sweep++;
        Spoils.BookClear(result.clear, tellsPublisher: false);
        // ShowRewards draws an icon for each line of this list, so an earlier run's lines must go
        // before these drops are booked.
        ms_IngameResultDrop.Clear();
        Spoils.BookDrops(
            result.drop,
            EpisodeDropType.None,
            Spoils.Merge.CurrenciesAndMaterials,
            isGroupIndex: false,
            isMaterialGroupIndex: true,
            unknownKind: "Not Setting UserAssetType! : "
        );
        ShowAllClearProgress();
    }

    void ShowAllClearProgress()
    {
        // Skips only the show; the sweep has already been booked by now.
        if (ms_OutpostInfo.stage_idx == 0 || !IsBound)
            return;
        StartProgress(Str(Texts.FirstFloor), TopFloor);
    }

    static int TopFloor => zorTableStage.Instance.GetStageByIndex(ms_OutpostInfo.stage_idx)?.m_Stage_id ?? 0;

    void AdvanceSweep()
    {
        // At 0.4 of the bar a second the run takes 2.5 seconds, however many floors there are.
        m_fLerpValue_RewardProgress += Clock.Delta * m_RewardProgress_Speed;
        m_ProgressBar.Value = m_fLerpValue_RewardProgress;
        // Adding one before the cut makes the count start at floor 1: halfway through 50 floors it
        // reads 26.
        var floor = (int)(m_fLerpValue_RewardProgress * m_RewardProgress_MaxFloor + 1);
        m_ProgressFloor.Text = $"{floor}{Str(Texts.FloorSuffix)}";
        if (m_fLerpValue_RewardProgress < 1)
            return;
        // Cleared first, so that OnUpdate does not come back here on the next frame and lay the
        // rewards out again.
        m_IsRewardProgress = false;
        ShowAllClearRewardPopup();
    }

    void ShowAllClearRewardPopup()
    {
        Find<Label>("MinFloor_Label").Text = "1";
        Find<Label>("MaxFloor_Label").Text = $"{TopFloor}";
        ShowRewards(isSweep: true);
    }
}
