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

    /// <summary>Hides the window once no toast is left, neither standing nor waiting for its place.</summary>
    public void CheckHide()
    {
        if (m_Grid.Node.Children.IsEmpty && zorGlobalData.ms_QuestCompleteAlarmList.Count == 0)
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
    /// included, nor the pictures of a popup without a frame, where the screen has such a place; where it has none for
    /// them together, each toast seeks its own, clear of those before it too, and keeps the place where it finds none.
    /// </summary>
    void StandClearOfTheScreen()
    {
        var (grid, space) = (m_Grid.Node, m_Grid.Node.Parent!);
        if (m_StandApart)
            m_Grid.Arrange();
        var toasts = new Rect[grid.Children.Length];
        for (var at = 0; at < toasts.Length; at++)
            toasts[at] = grid.Children[at].WidgetBounds(space);
        var (read, seen) = (
            NoticeRoom.Beneath(space, apart: m_Window.Node),
            NoticeRoom.Seen(space, apart: m_Window.Node)
        );
        m_StandApart = false;
        if (NoticeRoom.GuideTalks() && NoticeRoom.ClearShift(toasts, NoticeRoom.AllThere(read, seen), space) is null)
            WaitForTheTalk();
        else if (NoticeRoom.ClearShift(toasts, read, seen, space) is { } shift)
            grid.LocalPosition += shift.WithZ();
        else
            StandEachClear(toasts, read, seen, space);
    }

    /// <summary>
    /// Takes the toasts off the screen and queues their missions again ahead of those still waiting, where the guide's
    /// talk, come after them, leaves them no place clear of all else: they come again, one by one, once it has room.
    /// </summary>
    void WaitForTheTalk()
    {
        var standing = new List<zorTableMission.Mission>();
        foreach (var at in InGridOrder())
            standing.Insert(0, m_Grid.Node.Children[at].Get<zorGUI_MissisonComplete_ListItem>()!.m_MissionData);
        var queue = zorGlobalData.ms_QuestCompleteAlarmList;
        queue.RemoveAll(standing.Contains);
        queue.InsertRange(0, standing);
        m_Grid.Node.DestroyChildren();
        StopRoutines(nameof(ShowMissionItemList));
        Start(ShowMissionItemList());
    }

    /// <summary>Whether a toast stands off its cell of the grid, which lays them out afresh before they are weighed again.</summary>
    bool m_StandApart;

    /// <summary>The toasts that hide nothing in their cells keep them; the others move, the first in the grid first.</summary>
    void StandEachClear(Rect[] toasts, List<Rect> read, List<(Node Node, Rect Box)> seen, Node space)
    {
        var taken = new List<Rect>(read);
        var kept = new bool[toasts.Length];
        foreach (var at in InGridOrder())
            if (!NoticeRoom.Covers([toasts[at]], taken))
                (kept[at], taken) = (true, [.. taken, toasts[at].Grown(new(NoticeRoom.Gap))]);
        foreach (var at in InGridOrder())
        {
            if (kept[at])
                continue;
            var shift = NoticeRoom.ClearShift([toasts[at]], taken, seen, space) ?? Vector2.Zero;
            m_Grid.Node.Children[at].LocalPosition += shift.WithZ();
            m_StandApart |= shift != Vector2.Zero;
            taken.Add(
                (toasts[at] with { X = toasts[at].X + shift.X, Y = toasts[at].Y + shift.Y }).Grown(new(NoticeRoom.Gap))
            );
        }
    }

    /// <summary>The places of the toasts among the grid's children, in the order the grid lays them out.</summary>
    List<int> InGridOrder()
    {
        var children = m_Grid.Node.Children;
        var order = Enumerable.Range(0, children.Length).ToList();
        order.Sort((one, other) => SortRewardGrid(children[one], children[other]));
        return order;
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
            await Wait.Until(HasRoomForAnother);
            zorGlobalData.RemoveQusetComplete(mission.m_Id);
            ShowMissionData(mission, sortId);
            await Wait.Seconds(SecondsBetweenToasts);
        }
        CheckHide();
    }

    /// <summary>
    /// Whether the next toast may come: where what stands in its way passes by itself, the toasts before it or the
    /// guide's talk, it waits for a place clear of all that the screen shows, the toasts that stand included, as the
    /// result's room above the stars holds one toast and the story map has none beside the guide's talk and the act's
    /// boss; where nothing passes, it comes and takes the place that hides least.
    /// </summary>
    bool HasRoomForAnother()
    {
        var (grid, space) = (m_Grid.Node, m_Grid.Node.Parent!);
        if (grid.Children.Length == 0 && !NoticeRoom.GuideTalks())
            return true;
        var taken = NoticeRoom.AllThere(
            NoticeRoom.Beneath(space, apart: m_Window.Node),
            NoticeRoom.Seen(space, apart: m_Window.Node)
        );
        foreach (var toast in grid.Children)
            taken.Add(toast.WidgetBounds(space).Grown(new(NoticeRoom.Gap)));
        var cell = Rect.Around(grid.LocalPosition.XY, m_Grid.CellSize);
        return NoticeRoom.ClearShift([cell], taken, space) is not null;
    }
}
