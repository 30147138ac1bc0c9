namespace Dronefall.Client;

/// <summary>Announces the missions just completed, one toast after another with the newest on top.</summary>
public sealed class zorGUILogic_MissionComplete : WindowLogic
{
    const float SecondsBetweenToasts = 0.5f;

    /// <summary>The room between a hanging toast and what it stands below.</summary>
    const float ClearingStep = 8;

    Grid m_Grid = null!;

    /// <summary>Where the grid stands on a screen that gives the toasts no place of its own: the top centre.</summary>
    (Vector3 Position, Pivot Pivot, int Abreast) m_Home;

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
        StandAtThePlaceOfTheScreen();
        m_Grid.Arrange();
    }

    public void CheckHide()
    {
        if (m_Grid.Node.Children.IsEmpty)
            DoHide();
    }

    protected override void Bind()
    {
        m_Grid = Find<Grid>("Grid");
        m_Home = (m_Grid.Node.LocalPosition, m_Grid.Pivot, Abreast: 1);
    }

    protected override void OnLateUpdate()
    {
        if (IsShown)
            StandAtThePlaceOfTheScreen();
    }

    /// <summary>Follows the shown screen: to the place that it gives the toasts, or back to the top centre.</summary>
    void StandAtThePlaceOfTheScreen()
    {
        var grid = m_Grid.Node;
        var (position, pivot, abreast) = MissionToastPlace.Current switch
        {
            // The first row's centres lie on the middle of the place, the later rows below.
            { Hangs: true } place => (
                place.MiddleIn(grid.Parent!).WithZ(grid.LocalPosition.Z),
                Pivot.Top,
                place.Abreast
            ),
            { } place => (
                (place.FootIn(grid.Parent!) + new Vector2(0, m_Grid.CellSize.Y / 2)).WithZ(grid.LocalPosition.Z),
                Pivot.Bottom,
                place.Abreast
            ),
            null => m_Home,
        };
        grid.LocalPosition = position;
        var gap = MissionToastPlace.Current is { Hangs: true } hanging ? HangingGap(hanging, position.Y) : 0;
        // Rows of one toast each lie as the view's one column does.
        if ((m_Grid.Pivot, m_Grid.IsVertical, m_Grid.PerLine, m_Grid.GapAfterFirstLine) != (pivot, false, abreast, gap))
        {
            (m_Grid.Pivot, m_Grid.IsVertical, m_Grid.PerLine, m_Grid.GapAfterFirstLine) = (pivot, false, abreast, gap);
            m_Grid.Arrange();
        }
        StandClearOfTheScreen();
    }

    /// <summary>
    /// Moves the toasts the least way off the place to one where they hide nothing to press or read, the guide's talk
    /// included, nor the pictures of a popup without a frame, where the screen has such a place; where it has none they
    /// keep the place.
    /// </summary>
    void StandClearOfTheScreen()
    {
        var (grid, space) = (m_Grid.Node, m_Grid.Node.Parent!);
        var toasts = new Rect[grid.Children.Length];
        for (var at = 0; at < toasts.Length; at++)
            toasts[at] = grid.Children[at].WidgetBounds(space);
        var (read, seen) = (
            NoticeRoom.Beneath(space, apart: m_Window.Node),
            NoticeRoom.Seen(space, apart: m_Window.Node)
        );
        if (NoticeRoom.ClearShift(toasts, read, seen, space) is { } shift)
            grid.LocalPosition += shift.WithZ();
    }

    /// <summary>
    /// How far the rows after the first drop so that the top of a toast in the second stands a step below what the place
    /// keeps clear.
    /// </summary>
    float HangingGap(MissionToastPlace place, float firstRowMiddle)
    {
        if (place.ClearedFootIn(m_Grid.Node.Parent!) is not { } foot)
            return 0;
        var reach = m_Grid.Node.Children.FirstOrDefault() is { } toast
            ? toast.WidgetBounds(toast).Max.Y
            : m_Grid.CellSize.Y / 2;
        return MathF.Max(0, firstRowMiddle - m_Grid.CellSize.Y + reach - foot + ClearingStep);
    }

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
