/*
 * Shows one cleared mission's name and description. Okay closes the popup and opens the mission
 * window on the mission's tab, while Cancel only closes it and remembers the id.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>Names a cleared mission and offers the way to its reward.</summary>
public sealed class zorGUILogic_MissionClearPopup : WindowLogic
{
    Label m_MissionTitle = null!;
    Label m_MissionInfo = null!;
    int m_MissionID;

    protected override string ViewName => "FrmMissionClearPopup";

    /// <summary>
    /// Looked up by id at each use, and null if the table has no such row; the texts are then
    /// empty.
    /// </summary>
    zorTableMission.Mission? Mission => zorTableMission.Instance.GetMissionByID(m_MissionID);

    public void DoShow(int missionId)
    {
        SetData(missionId);
        ShowView();
    }

    public void SetData(int missionId)
    {
        m_MissionID = missionId;
        m_MissionTitle.Text = Mission?.Get_View_name() ?? "";
        m_MissionInfo.Text = Mission?.Get_View_des() ?? "";
    }

    protected override void Bind()
    {
        m_MissionTitle = Find<Label>("MissionTitle_Label");
        m_MissionInfo = Find<Label>("MissionInfo_Label");
        OnClick("Okay_Btn", OnClick_OK);
        OnClick("Cancel_Btn", OnClick_Close);
    }

    void OnClick_OK()
    {
        // A view type outside this range, or a missing row, falls back to the daily tab.
        var tab = Mission?.m_View_type is { } type and >= MissionViewType.Daily and <= MissionViewType.Continuous
            ? (MissionUITabType)type
            : MissionUITabType.DailyMission;
        DoHide();
        zorMainSystem.GoToMissions(tab);
    }

    void OnClick_Close()
    {
        ms_MissionNotAlarmList.Add(m_MissionID);
        DoHide();
    }
}
