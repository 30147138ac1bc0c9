namespace Dronefall.Client;

/// <summary>Announces the missions just completed, one toast after another with the newest on top.</summary>
public sealed class zorGUILogic_MissionComplete : WindowLogic
{
    const float SecondsBetweenToasts = 0.5f;

    Grid m_Grid = null!;

    protected override string ViewName => "FrmMissionCompletePopup";

    public void DoShow()
    {
        ShowView();
        StopRoutines(nameof(ShowMissionItemList));
        Start(ShowMissionItemList());
    }

    public void ShowMissionData(zorTableMission.Mission mission, int sortId)
    {
        m_Grid.Node.AddPart<zorGUI_MissisonComplete_ListItem>("PF_MissisonComplete_ListItem").DoShow(mission, sortId);
        m_Grid.Order = SortRewardGrid;
        m_Grid.Arrange();
    }

    public void CheckHide()
    {
        if (m_Grid.Node.Children.IsEmpty)
            DoHide();
    }

    protected override void Bind() => m_Grid = Find<Grid>("Grid");

    protected override void OnHidden() => zorGlobalData.ms_QuestCompleteAlarmList.Clear();

    static int SortRewardGrid(Node a, Node b) => SortIdOf(b).CompareTo(SortIdOf(a));

    static int SortIdOf(Node toast) => toast.Get<zorGUI_MissisonComplete_ListItem>()!.m_SortID;

    async Routine ShowMissionItemList()
    {
        m_Grid.Node.DestroyChildren();
        foreach (var (sortId, mission) in zorGlobalData.ms_QuestCompleteAlarmList.ToList().Index())
        {
            zorGlobalData.RemoveQusetComplete(mission.m_Id);
            ShowMissionData(mission, sortId);
            await Wait.Seconds(SecondsBetweenToasts);
        }
        CheckHide();
    }
}
