/*
 * Runs the popups at a lobby entry as a chain of steps. SetLobbyPopupState runs one step, whose
 * method returns the step to go on with, or null when the chain must wait or has already been
 * moved on. A window that was waited for calls SetLobbyPopupState again as it closes. Finish ends
 * the chain: it lifts the lock, connects the buttons and starts the idle read-ahead. Lists and
 * counters in zorGlobalData decide which popups are due.
 */
using static Dronefall.Client.zorGlobalData;
using Step = Dronefall.Client.zorGUILogic_Lobby.LobbyShowPopupState;

namespace Dronefall.Client;

// The chain of popups at each entry. A step that opens one waits: that window goes on with the chain when it closes.
public sealed partial class zorGUILogic_Lobby
{
    const float SecondsBeforeCheckIn = 0.2f;
    const float SecondsBeforeMissionClear = 1;

    public Step m_LobbyShowPopupState;

    /// <summary>
    /// The order of the members does not drive the chain; each step names its own successor, and
    /// some jump straight to Finish.
    /// </summary>
    public enum LobbyShowPopupState
    {
        None,
        ForceTutorial,
        DailyCheck,
        OpenStage,
        MoveEventMissionAlarm,
        EventMissionAlarmPopup,
        CanPurchaseDroneShop,
        ObtainBestEquip,
        WebViewPackage,
        ConditionPackage,
        SupplyMonthlyReward,
        Finish,
    }

    public static void ShowConditionPackagePopup(int packageId) =>
        zorMainSystem.ShowPackage(packageId, PackageType.Condition);

    public void SetLobbyPopupState(Step step)
    {
        m_LobbyShowPopupState = step;
        Trace($"LobbyShowPopupState : {step}");
        // On a plain entry with nothing due, the steps run one after another within this single
        // call, from None down to Finish.
        var next = step switch
        {
            Step.None => Step.ForceTutorial,
            Step.ForceTutorial => CheckForceTutorial(),
            Step.DailyCheck => DailyCheckPopup(),
            Step.OpenStage => CheckOpenStage(),
            Step.MoveEventMissionAlarm => MoveEventMissionAlarm(),
            Step.EventMissionAlarmPopup => EventMissionAlarmPopup(),
            Step.CanPurchaseDroneShop => AnnounceNewDrones(),
            Step.ObtainBestEquip => ShowObtainBestEquip() ? Step.Finish : Step.WebViewPackage,
            Step.WebViewPackage => CheckWebViewPackage(),
            Step.ConditionPackage => OfferConditionPackages(),
            Step.SupplyMonthlyReward => PayOutSupplyBase(),
            _ => Finish(),
        };
        // Null ends the recursion. A step that returns null must have arranged for something else
        // to resume the chain, or be Finish.
        if (next is not null)
            SetLobbyPopupState(next.Value);
    }

    /// <summary>Offers the condition packages earned today, then goes on to the supply base's reward.</summary>
    public void CheckConditionPackage()
    {
        ms_ConditionPackageList =
        [
            .. ms_PackageList
                .Where(package => package.m_PackageType == PackageType.Condition)
                .SelectMany(package => package.detail_list ?? [])
                .Where(IsEarned),
        ];
        // Starts the count afresh for the new list, of which only the first package is opened
        // here.
        ms_ConditionCount = 0;
        if (ms_ConditionPackageList is [var first, ..])
            ShowConditionPackagePopup(first.package_id);
        // Goes on at once, without waiting for the package's popup to close.
        SetLobbyPopupState(Step.SupplyMonthlyReward);
    }

    static Step? CheckOpenStage()
    {
        // Only a clan entry is handled here; other values fall through to the event missions.
        if (ms_ShowOpenStage != OpenContentsType.Clan)
            return Step.MoveEventMissionAlarm;
        EnterClan();
        // Cleared so that the next entry does not lead into the clan again. Finish then passes
        // over the remaining popups.
        ms_ShowOpenStage = OpenContentsType.None;
        return Step.Finish;
    }

    /// <summary>
    /// The event board is opened only in the Checking_Move state, as the second operand is not
    /// evaluated otherwise. If the board does not open, the chain goes on to the alarm.
    /// </summary>
    static Step? MoveEventMissionAlarm() =>
        ms_CheckEventMission == CheckEventMission.Checking_Move && OpenEventBoard(missionId: 0)
            ? null
            : Step.EventMissionAlarmPopup;

    static Step? EventMissionAlarmPopup()
    {
        // Of the unrewarded event missions, only the first of the clan type raises the alarm; the
        // others do not hold up the chain.
        if (
            RowsOf(ms_EventMissionUnrewaredList)
                .FirstOrDefault(row => row.m_Mission_type == MissionType.Clan_CreateOrJoin)
            is not { } mission
        )
            return Step.CanPurchaseDroneShop;
        zorMainSystem.ShowEventMissionClearAlarmPopup(
            zorGUILogic_EventMissionClearAlarmPopup.PopupType.MissionAlarm,
            mission.m_Id
        );
        return null;
    }

    static Step? CheckWebViewPackage()
    {
        Trace("WebView!");
        // When a package view is shown, the condition packages are passed over for this entry, and
        // the chain does not wait for that view.
        return ShowPackageViewByViewType(PackageViewType.In_Lobby) ? Step.SupplyMonthlyReward : Step.ConditionPackage;
    }

    Step? OfferConditionPackages()
    {
        Trace("Condition!");
        CheckConditionPackage();
        // CheckConditionPackage has already moved the chain on; returning a step here would run
        // the rest of it twice.
        return null;
    }

    /// <summary>Its count has been reached today, and it has been neither shown nor bought.</summary>
    static bool IsEarned(HttpResponse.ShopPackageList.DetailList offer)
    {
        (int Count, int Shown)? progress = (PackageConditionType)offer.condition_type switch
        {
            PackageConditionType.EquipEnchant => (ms_EquipEnchantCount, ms_IsEnchantOpen),
            PackageConditionType.EquipRankUp => (ms_EquipRankUpCount, ms_IsRankUpOpen),
            PackageConditionType.Episode_Success => (ms_EpisodeSuccessCount, ms_IsEpiSuccessOpen),
            PackageConditionType.Episode_Fail => (ms_EpisodeFailCount, ms_IsEpiFailOpen),
            PackageConditionType.Raid_Success => (ms_RaidSuccessCount, ms_IsRaidSuccessOpen),
            PackageConditionType.Raid_Fail => (ms_RaidFailCount, ms_IsRaidFailOpen),
            _ => null,
        };
        // The pattern needs Shown to be exactly 0, and fails on null, so an unlisted condition
        // type is never earned. With a condition_count of 3, a count of 3 not yet shown passes,
        // while a count of 2, or one already shown, does not.
        return progress is (var count, 0)
            && count >= offer.condition_count
            && GetPackagePurchasedByID(offer.package_id) is null;
    }

    static Step? PayOutSupplyBase()
    {
        if (ms_SupplyMonthlyRewardList.Count > 0)
            zorMainSystem.ShowSupplyBaseRewardPopup();
        // Finish follows whether or not the popup was opened, so the buttons are connected without
        // waiting for it to close.
        return Step.Finish;
    }

    static async Routine ShowDailytCheckPopup(float delay, bool isFirst)
    {
        await Wait.Seconds(delay);
        // Tested after the delay, since the player may have left the lobby in the meantime.
        if (IsInLobby)
            zorMainSystem.ShowDailyCheckPopup(isFirst);
    }

    /// <summary>
    /// Names a cleared mission a second later, unless the lobby has been left by then. The lobby's own flows never
    /// start it; it is the one road to the cleared-mission popup.
    /// </summary>
    public static async Routine ShowMissionClearPopup(int missionId)
    {
        await Wait.Seconds(SecondsBeforeMissionClear);
        if (IsInLobby)
            zorMainSystem.ShowMissionClearPopup(missionId);
    }

    /// <summary>An attendance that waits for its reward means that this is the day's first visit.</summary>
    Step? DailyCheckPopup()
    {
        // Without a waiting attendance reward the day's first-visit work is passed over.
        if (!UnrewardedMissions().Any(mission => mission.m_View_type == MissionViewType.Attendance))
            return Step.OpenStage;
        Trace("First Connection >>  ");
        InitWebViewPackage();
        InitConditionPackage();
        Start(ShowDailytCheckPopup(SecondsBeforeCheckIn, isFirst: true));
        // The popup opens only after the delay, from the routine, so the chain has to stop here
        // meanwhile.
        return null;
    }

    Step? AnnounceNewDrones()
    {
        // Kept in a variable because the list is cleared below, before the result is returned.
        var hasNew = ms_CanPurchaseDroneIDList.Count > 0;
        if (hasNew)
        {
            // ConvertAll builds a separate list, so clearing the ids afterwards leaves the popup's
            // rewards intact.
            ms_RewardDataList = ms_CanPurchaseDroneIDList.ConvertAll(id => new RewardData
            {
                item_type = (int)UserAssetType.Drone,
                item_id = id,
                amount = 1,
            });
            zorMainSystem.ShowRewardPopup(
                CallBack_CanPurchaseDroneShop,
                zorGUILogic_RewardAlarmPopup.RewardState.Default,
                Str(Texts.TitleDroneShop),
                Str(Texts.NewDronesOnSale),
                false
            );
            // Emptied so that the same drones are not announced again at the next entry.
            ms_CanPurchaseDroneIDList.Clear();
        }
        // Brought up to date whether or not there was something to announce.
        SetDroneShopNewMark(CheckDroneShowNew());
        return hasNew ? null : Step.ObtainBestEquip;
    }

    /// <summary>
    /// Resumes the chain that AnnounceNewDrones stopped by returning null.
    /// </summary>
    void CallBack_CanPurchaseDroneShop() => SetLobbyPopupState(Step.ObtainBestEquip);

    Step? Finish()
    {
        zorMainSystem.HideLock();
        ConnectOnClickEvent();
        // Finish can be reached more than once in a visit, for example through a guide's Leave;
        // stopping the earlier run first keeps two read-aheads from working side by side.
        StopRoutines(nameof(ReadyFirstOpenings));
        Start(ReadyFirstOpenings());
        return null;
    }
}
