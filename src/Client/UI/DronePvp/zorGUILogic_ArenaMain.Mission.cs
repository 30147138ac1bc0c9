using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The drone battle mission of the day beside the lists, and the arena's guide.
public sealed partial class zorGUILogic_ArenaMain
{
    const int DroneBattleMissionSubType = (int)StageType.PVP_Drone;

    readonly DailyBattleMission m_Mission = new(DroneBattleMissionSubType, MissionViewType.DroneBattle);

    void BindMission() => m_Mission.Bind(View);

    /// <summary>Queued behind the arena's first request, whose chain lifts the lock at its end.</summary>
    public void Send_MissionListDoing()
    {
        Request<HttpResponse.MissionListDoing>(
            reply => HttpNetwork.Instance.Send_MissionListDoing(0, reply),
            OnResponseEvent_Mission,
            hold: Hold.LockThrough,
            // Only a wrong character is told; any other refusal leaves the mission strip as it was, silently.
            readsCodes: true
        );
    }

    void OnResponseEvent_Mission(MissionListDoing answer)
    {
        if (answer.Code == ResultCodeType.ERROR_CHARACTERTYPE)
        {
            Log.Error($"{answer.Command} recv Error: {answer.result_code}");
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Error), Str(Texts.WrongCharacter));
            return;
        }
        if (answer.result_code != 0)
            return;
        ms_MissionListDoing.Clear();
        ms_MissionListDoing.AddRange(answer.result ?? []);
        m_Mission.SetMission();
    }

    void TutorialCheck()
    {
        if (!IsDoneTutorial(TutorialGroupState.TU_PVPDrone))
            zorMainSystem.TutorialCheck(TutorialGroupState.TU_PVPDrone, OnTutoCompleteEvent_TU_PVPDrone);
    }

    /// <summary>While the guide's page is open, the opponent list shows one made-up opponent.</summary>
    public void TutorialPageEvent_Tab1()
    {
        m_HelpTutorial = true;
        m_TutorialAllRanking.Clear();
        m_TutorialAllRanking.Add(new());
        HideAll(m_MainTabActive);
        SetMainTabListBG(MainTabType.OppositeList);
    }

    void OnTutoCompleteEvent_TU_PVPDrone(zorGUILogic_Tutorial aSender)
    {
        ms_OngoingConditionalTutorialGroup = TutorialGroupState.None;
        ms_TutorialComplete = TutorialGroupState.TU_PVPDrone;
        zorMainSystem.ShowRewardPopup(
            null,
            zorGUILogic_RewardAlarmPopup.RewardState.Tutorial,
            "",
            "",
            isGroupId: false
        );
        ShowRealOpponents();
    }

    public void OnTutoCompleteEvent_Help_TU_PVPDrone(zorGUILogic_Tutorial aSender) => ShowRealOpponents();

    void ShowRealOpponents()
    {
        m_HelpTutorial = false;
        SetMainTabListBG(MainTabType.OppositeList);
    }
}
