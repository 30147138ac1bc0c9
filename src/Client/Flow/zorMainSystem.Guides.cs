using static Dronefall.Client.zorGameDefines.TutorialGroupState;

namespace Dronefall.Client;

public sealed partial class zorMainSystem
{
    /// <summary>What follows a guide's report, once the server has booked it.</summary>
    public delegate void CallBack_TutorialDone();

    CallBack_TutorialDone? m_CallBack_TutorialDoneEvent;

    /// <summary>Plays a guide, if the current screen is one that it belongs to.</summary>
    /// <param name="aCallBack_TutorialComplete">Called with the guide when the player has come to its end.</param>
    /// <param name="aIntervalTime">Seconds for which input is blocked before the first step.</param>
    public static void TutorialCheck(
        TutorialGroupState aGroupIndex,
        zorGUILogic_Tutorial.CallBackEvent_Tutorial? aCallBack_TutorialComplete,
        float aIntervalTime = 0
    )
    {
        if (GuideScreens.Accepts(CurrentState, aGroupIndex))
        {
            Launch(ShowTutorial(aGroupIndex, aCallBack_TutorialComplete, aIntervalTime));
            return;
        }
        RefuseGuide(aGroupIndex);
        HideLock();
    }

    static void RefuseGuide(TutorialGroupState group) =>
        Log.Error($" 잘못된 튜토리얼 진입. {group} GameState: {CurrentState}");

    public static async Routine ShowTutorial(
        TutorialGroupState aGroupIndex,
        zorGUILogic_Tutorial.CallBackEvent_Tutorial? aCallBack_TutorialComplete,
        float aIntervalTime
    )
    {
        await PlayTutorial(aGroupIndex, aCallBack_TutorialComplete, aIntervalTime);
        // Lifted also where no guide window could be had: the lock would otherwise hold the screen for good.
        HideLock();
    }

    static async Routine PlayTutorial(
        TutorialGroupState group,
        zorGUILogic_Tutorial.CallBackEvent_Tutorial? onPlayed,
        float interval
    )
    {
        if (await Prepare<zorGUILogic_Tutorial>() is { } guide)
            await guide.DoShow(group, onPlayed, interval);
    }

    /// <summary>
    /// The help button, called under the lock: asks for the guide that explains the current screen. The lock falls once
    /// the guide stands, at a refusal, or at once where no guide explains the screen.
    /// </summary>
    public static void ShowHelpTutorial()
    {
        var group = GuideScreens.HelpFor(CurrentState);
        if (group == None)
        {
            HideLock();
            return;
        }
        if (group == TU_Equipment)
            HidePiecePopups();
        TutorialCheck(group, AfterHelp(group));
    }

    /// <summary>For a step with pages, what each page does to the window underneath.</summary>
    public static void ConnectTutorialPageEvent(
        TutorialGroupState group,
        zorTableTutorial.TutorialItem step,
        out List<zorGUILogic_Tutorial.PageEvent_Tutorial> pages
    )
    {
        if (!step.m_TutorialTalkList.Exists(talk => talk.m_TutorialType == TutorialOut_ViewType.Page))
        {
            pages = [];
            return;
        }
        pages = group switch
        {
            TU_F_Skill or TU_Skill => Pages<zorGUILogic_Skill>(skills =>
                [skills.TutorialPageEvent_Tab1, skills.TutorialPageEvent_Tab2, skills.TutorialPageEvent_Tab3]
            ),
            TU_F_EquipmentDrone_LobbyFirst or TU_Drone => Pages<zorGUILogic_Drone>(drones =>
                [
                    drones.TutorialPageEvent_Tab1,
                    drones.TutorialPageEvent_Tab2,
                    drones.TutorialPageEvent_Tab3,
                    drones.TutorialPageEvent_Tab4,
                ]
            ),
            TU_Episode => Pages<zorGUILogic_EpisodeMain>(map => [map.TutorialPageEvent_Tab1]),
            TU_PVPVS1 => Pages<zorGUILogic_ArenaVSMain>(arena => [arena.TutorialPageEvent_Tab1]),
            TU_PVPDrone => Pages<zorGUILogic_ArenaMain>(arena => [arena.TutorialPageEvent_Tab1]),
            TU_Ship => Pages<zorGUILogic_ShipMain>(ships => [ships.TutorialPageEvent_Tab1]),
            TU_Shop => Pages<zorGUILogic_Shop>(shop => [shop.TutorialPageEvent_Tab1]),
            _ => [],
        };
    }

    public static void ShowTutorialAlarmPopup(StageType stageType) =>
        Open<zorGUILogic_TutorialAlarmPopup>(popup => popup.DoShow(stageType));

    public static void ShowTutorialIngame(int groupId) =>
        Open<zorGUILogic_TutorialIngame>(talk => talk.DoShow(groupId));

    public static void HideTutorialIngame() => Open<zorGUILogic_TutorialIngame>(talk => talk.DoHide());

    /// <summary>Reports a finished guide under the lock, books its rewards and then calls back. One at a time.</summary>
    public static void Send_TutorialDone(TutorialGroupState group, CallBack_TutorialDone? onDone)
    {
        Instance.m_CallBack_TutorialDoneEvent = onDone;
        zorGlobalData.ms_SendTutorialGroupID = (int)group;
        Request<HttpResponse.TutorialDone>(
            reply => SendTutorialDone(group, reply),
            Instance.OnResponseEvent_TutorialDone,
            hold: ReportHold,
            accepts: [HttpResponse.ResultCodeType.ALREADY_COMPLETE_TUTO]
        );
    }

    /// <summary>
    /// One report of the first-time guides' skip: booked as <see cref="Send_TutorialDone"/> books it, with no call back.
    /// False after a refusal, which has been told and has lifted the lock.
    /// </summary>
    public static async Routine<bool> ReportTutorialDone(TutorialGroupState group)
    {
        zorGlobalData.ms_SendTutorialGroupID = (int)group;
        var answer = await Ask<HttpResponse.TutorialDone>(reply => SendTutorialDone(group, reply), ReportHold);
        if (answer.Code != HttpResponse.ResultCodeType.ALREADY_COMPLETE_TUTO && Refused(answer))
            return false;
        BookTutorialDone(answer);
        LiftReportLock(answer);
        return true;
    }

    static void SendTutorialDone(
        TutorialGroupState group,
        HttpNetwork.OnResponseEvent<HttpResponse.TutorialDone> reply
    ) => HttpNetwork.Instance.Send_TutorialDone(zorGlobalData.ms_LastSelect_CharacterID, (int)group, reply);

    /// <summary>While another character's skip runs, its series holds the one lock over every report.</summary>
    static Hold ReportHold =>
        zorGlobalData.ms_ForceTutorialState == ForceTutorialState.OtherCharSkip ? Hold.None : Hold.LockThrough;

    static bool IsDone(TutorialGroupState group) => zorGlobalData.IsDoneTutorial(group);

    static List<zorGUILogic_Tutorial.PageEvent_Tutorial> Pages<T>(
        Func<T, List<zorGUILogic_Tutorial.PageEvent_Tutorial>> pages
    )
        where T : WindowLogic, new() => zorGUISystem.Get<T>() is { } window ? pages(window) : [];

    static zorGUILogic_Tutorial.CallBackEvent_Tutorial? AfterHelp(TutorialGroupState group) =>
        group switch
        {
            TU_PVPDrone => guide =>
                zorGUISystem.Get<zorGUILogic_ArenaMain>()?.OnTutoCompleteEvent_Help_TU_PVPDrone(guide),
            TU_PVPVS1 => guide => zorGUISystem.Get<zorGUILogic_ArenaVSMain>()?.OnTutoCompleteEvent_Help_TU_PVPVS(guide),
            TU_Ship => guide => zorGUISystem.Get<zorGUILogic_ShipMain>()?.OnTutoCompleteEvent_Help_TU_Ship(guide),
            _ => null,
        };

    static void BookGuideRewards(List<HttpResponse.TutorialDone.Result> rewards)
    {
        // A skip reports every guide in turn and shows all their rewards together.
        if (zorGlobalData.ms_ForceTutorialState is ForceTutorialState.None or ForceTutorialState.Ongoing)
        {
            zorGlobalData.ms_RewardDataList.Clear();
            SendTracking_Tutorial();
        }
        foreach (var reward in rewards)
        {
            var type = (UserAssetType)reward.item_type;
            zorGlobalData.ms_RewardDataList.Add(
                new()
                {
                    item_type = reward.item_type,
                    item_id = reward.item_id,
                    amount = reward.amount,
                }
            );
            if (type == UserAssetType.Equipment)
                zorGlobalData.AddEquipment(reward);
            else
                zorGlobalData.AddUserAsset(
                    type,
                    reward.item_id,
                    reward.amount,
                    type is not (UserAssetType.Drone or UserAssetType.DronePiece)
                );
        }
    }

    static void SendTracking_Tutorial()
    {
        Action? track = (TutorialGroupState)zorGlobalData.ms_SendTutorialGroupID switch
        {
            TU_F_Episode => zorTracking.tutorial_complete1,
            TU_F_Episode_EpisodePlay => zorTracking.tutorial_complete2,
            TU_F_Skill => zorTracking.tutorial_complete3,
            TU_F_Skill_LevelUp => zorTracking.tutorial_complete4,
            TU_F_Skill_Equip => zorTracking.tutorial_complete5,
            TU_F_Skill_Lobby => zorTracking.tutorial_complete6,
            TU_F_Skill_EpisodePlay => zorTracking.tutorial_complete7,
            TU_F_EquipmentDrone => zorTracking.tutorial_complete8,
            TU_F_EquipmentDrone_Equip => zorTracking.tutorial_complete10,
            TU_F_Mission_Lobby => zorTracking.tutorial_complete13,
            _ => null,
        };
        track?.Invoke();
    }

    void OnResponseEvent_TutorialDone(HttpResponse.TutorialDone answer)
    {
        BookTutorialDone(answer);
        m_CallBack_TutorialDoneEvent?.Invoke();
        LiftReportLock(answer);
    }

    /// <summary>A guide the server holds as done already is recorded without a reward.</summary>
    static void BookTutorialDone(HttpResponse.TutorialDone answer)
    {
        if (answer.Code == HttpResponse.ResultCodeType.ALREADY_COMPLETE_TUTO)
            Log.Error($"ALREADY_COMPLETE_TUTO : {answer.Command} recv Error: {answer.result_code}");
        else
            BookGuideRewards(answer.result ?? []);
        zorGlobalData.ms_TutorialGroupID.Add(zorGlobalData.ms_SendTutorialGroupID);
        zorGlobalData.ms_SendTutorialGroupID = 0;
        zorGlobalData.ms_TutorialMainIdx = 1;
    }

    static void LiftReportLock(HttpResponse.TutorialDone answer)
    {
        if (
            answer.Code == HttpResponse.ResultCodeType.ALREADY_COMPLETE_TUTO
            || zorGlobalData.ms_ForceTutorialState != ForceTutorialState.OtherCharSkip
        )
            HideLock();
    }
}
