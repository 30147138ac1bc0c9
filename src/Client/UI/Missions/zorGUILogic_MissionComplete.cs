using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>Announces the missions just completed, one toast after another in the grid, with the newest on top.</summary>
public sealed class zorGUILogic_MissionComplete : WindowLogic
{
    const float SecondsBetweenToasts = 0.5f;

    const string ToastTemplate = "PF_MissisonComplete_ListItem";

    Grid m_Grid = null!;

    protected override string ViewName => "FrmMissionCompletePopup";

    /// <summary>Shows the view and starts a new batch from the queue, in place of the toasts that stand.</summary>
    public void DoShow()
    {
        ShowView();
        // A batch left running would go on toasting the missions it copied, which the new batch toasts as well.
        StopRoutines(nameof(ShowMissionItemList));
        Start(ShowMissionItemList());
    }

    public void ShowMissionData(zorTableMission.Mission mission, int sortId) => AddToast(m_Grid, mission, sortId);

    /// <summary>Adds a mission's toast to a grid, which lays its toasts out newest first; without the template, none.</summary>
    public static void AddToast(Grid grid, zorTableMission.Mission mission, int sortId)
    {
        if (zorGUIResManager.Instance.GetUIRes(ToastTemplate) is null)
            Log.Error($"not finde ui res name: {ToastTemplate}");
        else
            grid.Node.AddPart<zorGUI_MissisonComplete_ListItem>(ToastTemplate).DoShow(mission, sortId);
        grid.Order = SortRewardGrid;
        grid.Arrange();
    }

    /// <summary>Hides the window once no toast is left in the grid.</summary>
    public void CheckHide()
    {
        if (m_Grid.Node.Children.IsEmpty)
            DoHide();
    }

    protected override void Bind() => m_Grid = Find<Grid>("Grid");

    /// <summary>Missions queued meanwhile and not yet taken by the running batch go with the window.</summary>
    protected override void OnHidden() => ms_QuestCompleteAlarmList.Clear();

    /// <summary>The latest toast of the batch comes first in the grid.</summary>
    public static int SortRewardGrid(Node a, Node b) => SortIdOf(b).CompareTo(SortIdOf(a));

    static int SortIdOf(Node toast) => toast.Get<zorGUI_MissisonComplete_ListItem>()?.m_SortID ?? 0;

    async Routine ShowMissionItemList()
    {
        foreach (var toast in m_Grid.Node.Children.ToArray())
        {
            toast.SetParent(null);
            toast.Destroy();
        }
        var sortId = 0;
        foreach (var mission in ms_QuestCompleteAlarmList.ToList())
        {
            RemoveQusetComplete(mission.m_Id);
            ShowMissionData(mission, sortId++);
            await Wait.Seconds(SecondsBetweenToasts);
        }
    }
}
