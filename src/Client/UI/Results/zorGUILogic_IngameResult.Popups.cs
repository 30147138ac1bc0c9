using static Dronefall.Client.zorGameDefines.TutorialGroupState;
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The popups that a battle may have earned, one after another. The buttons work only when the last is done.
public sealed partial class zorGUILogic_IngameResult
{
    static readonly TutorialGroupState[] StageGuides =
    [
        TU_F_Episode_EpisodePlay,
        TU_F_Skill_EpisodePlay,
        TU_F_EquipmentDrone_EpisodePlay,
    ];

    PopupCheckState m_PopupCheckState;

    public enum PopupCheckState
    {
        None,
        LevelUp,
        ForceTutorial,
        DroneMission,
        OpenStage,
        SuperNovaKey,
        EventMission,
        WebView,
        Finish,
    }

    /// <summary>For a popup that has closed: goes on with the chain, if it was opened by a result.</summary>
    public static void ContinueAt(PopupCheckState step) =>
        zorGUISystem.Shown<zorGUILogic_IngameResult>()?.SetPopupCheckState(step);

    /// <summary>Enters a step. The chain never runs backwards, so no step happens twice.</summary>
    public void SetPopupCheckState(PopupCheckState step)
    {
        if (step <= m_PopupCheckState)
            return;
        m_PopupCheckState = step;
        BattleLog.Info($"IngameReulst PopupCheckState : {step}");
        var waits = step switch
        {
            PopupCheckState.LevelUp => SetLevelUp(),
            PopupCheckState.ForceTutorial => SetForceTutorial(),
            PopupCheckState.DroneMission => SetDroneMission(),
            PopupCheckState.OpenStage => SetOpenStage(),
            PopupCheckState.SuperNovaKey => SetSuperNovaKey(),
            PopupCheckState.EventMission => SetEventMission(),
            PopupCheckState.WebView => m_ShowLevelUp > 0 && ShowWebView(),
            _ => false,
        };
        if (step == PopupCheckState.Finish)
            ConnectOnClickEvent();
        else if (!waits)
            SetPopupCheckState(step + 1);
    }

    /// <summary>The answer to the announcement of a new mode: go there, or go on.</summary>
    public void SetOpenStage(bool goThere)
    {
        if (!goThere)
        {
            SetPopupCheckState(PopupCheckState.SuperNovaKey);
            return;
        }
        if (ms_ShowOpenStage == OpenContentsType.Raid_Real)
            OpenContentRaid();
        else
        {
            zorMainSystem.ShowLock();
            MoveScene();
        }
    }

    public void MoveTraining() => Leave(GameState.Training_Ready);

    // Each step says whether it has opened something, which then continues the chain.

    bool SetLevelUp()
    {
        if (m_ShowLevelUp < 1)
            return false;
        zorMainSystem.ShowLevelup(m_ShowLevelUp);
        if (IsSuperNovaGuideDue && RepeatPlay.IsSequential)
            StopRepeating();
        return true;
    }

    bool SetForceTutorial()
    {
        if (IsDeveloperStart)
            return false;
        foreach (var guide in StageGuides.Where(guide => !IsDoneTutorial(guide)).Take(1))
        {
            zorMainSystem.Send_TutorialDone(guide, () => zorMainSystem.TutorialCheck(guide, _ => EndGuide(guide)));
            return true;
        }
        if (!IsSuperNovaGuideDue)
            return false;
        if (RepeatPlay.IsSequential)
            StopRepeating();
        if (m_StageType == StageType.Super_Nova)
            zorMainSystem.Send_TutorialDone(TU_F_SuperNova, CallBack_TU_F_SuperNova);
        else
            zorMainSystem.TutorialCheck(TU_F_SuperNova, _ => GuideLeavesForTheLobby());
        return true;
    }

    void EndGuide(TutorialGroupState guide)
    {
        ms_TutorialComplete = guide;
        GuideLeavesForTheLobby();
    }

    static void GuideLeavesForTheLobby()
    {
        // A guide over the result ends in the lobby before the key's step, which alone clears the key. Left set, it
        // would have the next result of any mode, an outpost's say, tell of a key it never won.
        ms_IsNovaTicketGet = false;
        Tuto_GoLobby();
    }

    void CallBack_TU_F_SuperNova()
    {
        ms_TutorialComplete = TU_F_SuperNova;
        zorMainSystem.ShowRewardPopup(
            () => SetPopupCheckState(PopupCheckState.DroneMission),
            zorGUILogic_RewardAlarmPopup.RewardState.Tutorial,
            "",
            "",
            isGroupId: false
        );
    }

    bool SetDroneMission()
    {
        SetDroneMissionValueByViewType(
            [DroneMissionViewType.Level],
            () => SetPopupCheckState(PopupCheckState.OpenStage)
        );
        return true;
    }

    bool SetOpenStage()
    {
        if (ms_ShowOpenStage == OpenContentsType.None)
            return false;
        if (RepeatPlay.IsSequential && RepeatPlay.StopsOn(EpisodePlayRepeatOptionType.Finish_PopupMsg))
            StopRepeating();
        zorMainSystem.ShowEventMissionClearAlarmPopup(
            zorGUILogic_EventMissionClearAlarmPopup.PopupType.OpenStage,
            (int)ms_ShowOpenStage
        );
        return true;
    }

    bool SetSuperNovaKey()
    {
        if (!ms_IsNovaTicketGet)
            return false;
        var leadsToMap = !m_EventMissionAlarm && ms_ShowOpenStage == OpenContentsType.None;
        ms_IsNovaTicketGet = leadsToMap;
        zorMainSystem.ShowSuperNovaTicketPopup(zorGUILogic_SuperNovaTicketPopup.ShowType.IngameResult, leadsToMap);
        return true;
    }

    bool SetEventMission()
    {
        if (m_EventMissionAlarm)
            CheckEventMissionClear(_ => SetPopupCheckState(PopupCheckState.WebView), showAlarm: true);
        return m_EventMissionAlarm;
    }

    static bool ShowWebView() => zorGUILogic_Levelup.OfferLevelPackage();

    void OpenContentRaid() =>
        Request<HttpResponse.ServerDungeon>(
            reply => HttpNetwork.Instance.Send_ServerDungeon((int)zorGameDefines.ServerDungeon.Raid, reply),
            OnResponseEvent_RaidOpen,
            hold: Hold.LockThrough,
            // Any code without words of its own is shown by its number, and the result stays.
            readsCodes: true
        );

    void OnResponseEvent_RaidOpen(HttpResponse.ServerDungeon answer)
    {
        zorMainSystem.HideLock();
        if (answer.Code == ResultCodeType.SUCCESS)
        {
            MoveScene();
            return;
        }
        zorGUISystem.Shown<zorGUILogic_EventMissionClearAlarmPopup>()?.DoHide();
        SetOpenStage(goThere: false);
        ms_ShowOpenStage = OpenContentsType.None;
        int? reason = answer.Code switch
        {
            ResultCodeType.FAIL_BYTOOLSETTTING_RAID => Texts.ContentClosed,
            ResultCodeType.FAIL_BYRANK_RAID => Texts.RaidBeingRanked,
            ResultCodeType.FAIL_BYPLAYTIME_RAID => Texts.RaidOutOfHours,
            _ => null,
        };
        if (reason is { } text)
            zorMainSystem.ShowNotice(Str(text));
        else
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Error), $"Error resultCode : {answer.result_code}");
    }

    static void MoveScene()
    {
        zorMainSystem.Instance.RemovePrevGameStateAll();
        if (ms_ShowOpenStage == OpenContentsType.SuperNova)
            ms_SelectStageIndex = zorTableStage.Instance.m_First_SuperNova_StageID;
        if (ms_ShowOpenStage == OpenContentsType.Shop)
            ms_ShopTabType = ShopTabType.Equipment;
        if (ms_ShowOpenStage == OpenContentsType.Dungeon_Training)
            zorGUISystem.Get<zorGUILogic_BattleZone>()?.QuickLink_EnterTraining();
        else
            Leave(ScreenOf(ms_ShowOpenStage));
        // The clan has no screen to leave to: the lobby's opening step takes the player on to it, and reads it from
        // here. Forgotten now, "go now" ended in the lobby and the clan never opened, so the lobby forgets it itself.
        if (ms_ShowOpenStage != OpenContentsType.Clan)
            ms_ShowOpenStage = OpenContentsType.None;
        // Going to the new mode skips the key's step, which alone clears the key. Left set, it would have the next
        // result of any mode, an outpost's say, tell of a key it never won and send the player to the story map.
        ms_IsNovaTicketGet = false;
    }

    static GameState ScreenOf(OpenContentsType mode) =>
        mode switch
        {
            OpenContentsType.Dungeon_Supply => GameState.Supply_Ready,
            OpenContentsType.Dungeon_Outpost => GameState.Outpost_Ready,
            OpenContentsType.PVP_Drone => GameState.PVPDrone_Main,
            OpenContentsType.PVP_Single_1VS => GameState.PVPRealVS_Main,
            OpenContentsType.Raid_Real => GameState.RaidReal_Main,
            OpenContentsType.Scenario => GameState.Scenario_Main,
            OpenContentsType.Navy => GameState.Navy_Main,
            OpenContentsType.SuperNova => GameState.EpisodeSuperNova_Ready,
            OpenContentsType.Shop => GameState.Shop,
            OpenContentsType.Laboratory => GameState.Laboratory,
            _ => GameState.Lobby,
        };
}
