using static Dronefall.Client.zorGlobalData;
using Kind = Dronefall.Client.zorGameDefines.EventMissionCompleteType;

namespace Dronefall.Client;

/// <summary>The card of a linked, daily or access-time mission on the event board.</summary>
public sealed class zorGUI_EventMission_ListItem : ViewPart
{
    public EventMissionState m_EventMissionState;
    public int m_MissionID;

    Node m_Disable = null!;
    Label m_MissionTitle = null!;
    Label m_Progress = null!;
    MissionPrize m_Prize = null!;
    Node m_Lock = null!;
    Label m_LockLevel = null!;
    Node m_ShortCutBtn = null!;
    Button m_ReceiveBtn = null!;
    Label m_ReceiveLabel = null!;
    int m_GroupID;
    Kind m_EvnetMissionType;
    zorTableMission.Mission? m_Missiondata;
    zorTableQuickLink.QuickLink? m_Quicklinkdata;

    public enum EventMissionState
    {
        None,
        Doing,
        UnRewarded,
        Rewarded,
        NotDoing,
    }

    static zorGUILogic_Event? Board => zorGUISystem.GetWithView<zorGUILogic_Event>();

    public void SetEventMissionListItem(int missionId, int groupId, Kind kind)
    {
        (m_MissionID, m_GroupID, m_EvnetMissionType) = (missionId, groupId, kind);
        m_Missiondata = zorTableMission.Instance.GetMissionByID(missionId).OrLog("Mission is Null!: ", missionId);
        if (m_Missiondata is null)
            return;
        m_MissionTitle.Text = m_Missiondata.Get_View_des();
        m_Prize.Show(missionId);
        m_Progress.SetShown(kind == Kind.Link);
        m_Quicklinkdata = kind == Kind.Link ? MissionShortcut.Of(m_Missiondata) : null;
        if (kind == Kind.Accumulate)
            SetAccumulateMissionState();
        else
            SetEventMissionState();
    }

    public void SetEventMissionState()
    {
        if (m_Missiondata is not { } mission)
            return;
        var progress = GetEventMissionDoingInfo(m_MissionID);
        var state =
            ms_EventMissionRewarded.Contains(m_MissionID) ? EventMissionState.Rewarded
            : GetEventMissionUnrewared(m_MissionID) ? EventMissionState.UnRewarded
            : progress is null ? EventMissionState.NotDoing
            : IsMetAlready(mission) ? EventMissionState.UnRewarded
            : EventMissionState.Doing;
        var count = state switch
        {
            EventMissionState.NotDoing => 0,
            EventMissionState.Doing when IsJudgedHere(mission) => MissionClaim.Standing.CountOf(mission)
                ?? progress!.value,
            EventMissionState.Doing => progress!.value,
            _ => mission.m_Mission_value,
        };
        m_Progress.Text = $"{count} / {mission.m_Mission_value}";
        Show(state, withButton: state is EventMissionState.UnRewarded or EventMissionState.Rewarded);
    }

    /// <summary>The server lists an access-time mission in progress until it is claimed.</summary>
    public void SetAccumulateMissionState()
    {
        var progress = ms_AccumulateList.Find(record => record.id == m_MissionID);
        var state =
            progress is null ? EventMissionState.Rewarded
            : progress.value < m_Missiondata?.m_Mission_value ? EventMissionState.Doing
            : EventMissionState.UnRewarded;
        Show(state, withButton: true);
    }

    protected override void Bind()
    {
        m_Disable = Find("Disable_Mission");
        m_MissionTitle = Find<Label>("Mission_Tiltle_Label");
        m_Progress = Find<Label>("Mission_Info_Label");
        m_Prize = new(OnTap("Itme_Icon", OnClick_ItemIcon), Find("Material_Icon"), Find<Label>("Reward_Num"));
        m_Lock = Find("Event_Lock");
        m_LockLevel = Find<Label>("Event_LockLevel");
        m_ShortCutBtn = OnTap("ShortCut_Btn", OnClick_ShortCut);
        m_ReceiveBtn = OnClick("Receive_Btn", OnClick_Receive);
        m_ReceiveLabel = Find<Label>("Receive_Label");
    }

    /// <summary>Events belong to the account, so what only one character has reached does not count.</summary>
    static bool IsJudgedHere(zorTableMission.Mission mission) =>
        mission.m_Mission_type is not (MissionType.Character_Achieve_Level_Belong or MissionType.Drone_TotalCount);

    static bool IsMetAlready(zorTableMission.Mission mission) =>
        IsJudgedHere(mission) && MissionClaim.Standing.Meets(mission);

    void Show(EventMissionState state, bool withButton)
    {
        m_EventMissionState = state;
        m_ReceiveBtn.SetShown(withButton);
        m_ReceiveBtn.Enabled = state == EventMissionState.UnRewarded;
        m_ReceiveLabel.Text = Str(state == EventMissionState.Rewarded ? Texts.MissionClaimed : Texts.MissionClaim);
        m_Disable.SetActive(state == EventMissionState.NotDoing);
        var link = state == EventMissionState.Doing ? m_Quicklinkdata : null;
        m_ShortCutBtn.SetActive(link is not null);
        MissionShortcut.ShowLock(link, m_Lock, m_LockLevel);
    }

    void OnClick_Receive() => MissionClaim.Send(0, m_MissionID, OnResponseEvent_EventMission);

    void OnResponseEvent_EventMission(HttpResponse.MissionComplete answer)
    {
        if (zorMainSystem.Refused(answer, MissionClaim.EventRefusals))
            return;
        ms_EventMissionRewarded.Add(m_MissionID);
        MissionClaim.CreditAndShow(answer);
        ms_MissionListCompleteUnrewarded.Remove(m_MissionID);
        ms_EventMissionUnrewaredList.Remove(m_MissionID);
        switch (m_EvnetMissionType)
        {
            case Kind.Accumulate:
                RemoveAccumulateID(m_MissionID);
                ms_MissionListDoing.RemoveFirst(progress => progress.id == m_MissionID);
                SetAccumulateMissionState();
                break;
            case Kind.Link:
                AddNextMission();
                Board?.SetLinkMissionListByNextMission();
                break;
            default:
                SetEventMissionState();
                break;
        }
        Board?.CheckEventMissionNewIcon(m_GroupID);
        zorMainSystem.HideLock();
    }

    void AddNextMission()
    {
        if (zorTableMission.Instance.GetMissionByID(m_Missiondata!.m_Next_mission) is not { } next)
            return;
        if (IsMetAlready(next))
        {
            ms_EventMissionUnrewaredList.Add(next.m_Id);
            return;
        }
        var progress = new HttpResponse.MissionListDoing.Result { id = next.m_Id };
        ms_EventMissionDoingList.Add(progress);
        if (next.m_Mission_type == MissionType.Supernova_Monster_Kills)
            ms_MissionListDoing.Add(progress);
    }

    void OnClick_ShortCut()
    {
        zorMainSystem.ShowLock();
        Board?.QuickLink(m_Quicklinkdata!);
    }

    void OnClick_ItemIcon() => Board?.SetItemItemInfo(m_Prize.Type, m_Prize.Id, Node.LocalPosition, m_EvnetMissionType);
}
