namespace Dronefall.Client;

/// <summary>Announces the missions just completed, one toast after another with the newest on top.</summary>
public sealed class zorGUILogic_MissionComplete : WindowLogic
{
    const float SecondsBetweenToasts = 0.5f;

    const string ToastTemplate = "PF_MissisonComplete_ListItem";

    /// <summary>The narrow form of the toast, for a place that holds four abreast.</summary>
    const string NarrowTemplate = "PF_MissisonComplete_NarrowItem";

    /// <summary>The room between a hanging toast and what it stands below.</summary>
    const float ClearingStep = 8;

    Grid m_Grid = null!;

    /// <summary>
    /// A form of the toast: its template, its cell in a column and what it draws at rest round its cell's centre, the
    /// glow round its medal included, which reaches past its plate (a toast sliding in is smaller).
    /// </summary>
    readonly record struct Form(string Template, Vector2 Cell, Rect Shape, float TitleBand);

    /// <summary>The full form, in the view's one column, and the narrow one, whose rows keep the same gap between glows.</summary>
    Form m_Full,
        m_Narrow;

    /// <summary>
    /// The form of the toasts that stand, or where none stands of those to come at the shown screen's place: a batch
    /// keeps its form when the screen changes under it, so that toasts of both forms never share the grid.
    /// </summary>
    Form m_Form;

    Vector2 m_Cell => m_Form.Cell;

    Rect m_Shape => m_Form.Shape;

    /// <summary>How much of a piled toast's plate shows below its title, over the one in front of it.</summary>
    const float TitleKeep = 4;

    /// <summary>How far apart toasts abreast stand, beyond their cells, so that the glows round their medals keep apart.</summary>
    const float AbreastGap = 12;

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
        if (m_Grid.Node.Children.IsEmpty)
            m_Form = FormOfThePlace();
        m_Grid.Node.AddPart<zorGUI_MissisonComplete_ListItem>(m_Form.Template).DoShow(mission, sortId);
        m_Grid.Order = SortRewardGrid;
        StandAtThePlaceOfTheScreen();
        Arrange();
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
        m_Full = FormOf(ToastTemplate, m_Grid.CellSize);
        // The narrow form's rows keep the full form's step between the glows.
        var narrow = FormOf(NarrowTemplate, m_Grid.CellSize);
        var plate = zorGUIResManager.Instance.GetUIRes(NarrowTemplate)?.Get<Widget>()?.Box.Size ?? m_Grid.CellSize;
        m_Narrow = narrow with { Cell = new(plate.X, narrow.Shape.Height + m_Grid.CellSize.Y - m_Full.Shape.Height) };
        m_Form = m_Full;
    }

    /// <summary>Where the place of the shown screen puts the grid, in its parent's space, before it moves clear.</summary>
    Vector2 m_PlacedAt;

    /// <summary>Lays the toasts out in the cells of the shown screen's place.</summary>
    void Arrange()
    {
        m_Grid.Arrange();
        if (ColumnBeside() is null)
            return;
        var items = m_Grid.Items;
        var cells = CellsFor(items.Count, at => BandOf(items[at]));
        for (var at = 0; at < items.Count; at++)
            items[at].LocalPosition = cells[at].WithZ(items[at].LocalPosition.Z);
    }

    /// <summary>
    /// The column beside the shown screen's place and how many toasts stand there, in the grid's parent's space, one
    /// above another where it has room for them all and else piled, each newer one in front of the one above it, which
    /// shows its title over it; null where the place has none.
    /// </summary>
    (Rect Box, int Holds)? ColumnBeside() =>
        MissionToastPlace.Current is { } place && place.ColumnIn(m_Grid.Node.Parent!) is { } column
            ? (column, 1 + (int)(Math.Max(0, column.Height - m_Cell.Y) / m_Form.TitleBand))
            : null;

    /// <summary>Whether the toasts stand in the column beside the shown screen's place alone, as <see cref="RowGivesWay"/> has it.</summary>
    bool m_RowGivesWay;

    /// <summary>
    /// Whether the shown screen's place has a column beside it and what there is to press or read reaches into the
    /// place, as a list long enough to fill its panel does: the toasts then stand in the column alone.
    /// </summary>
    bool RowGivesWay(Node space) =>
        MissionToastPlace.Current is { } place
        && place.ColumnIn(space) is not null
        && NoticeRoom.Covers([place.BoxIn(space)], NoticeRoom.Beneath(space, apart: m_Window.Node));

    /// <summary>
    /// Where the cells of so many toasts stand, in the grid's space, in grid order: as the grid lays them out, or where
    /// the place has a column beside it, the first row in the place with the newest at its far end from the column and
    /// the rest in the column from its foot up, so that each toast moves on along the row and up the column as newer
    /// ones come; all in the column where the row gives way.
    /// </summary>
    Vector2[] CellsFor(int count, Func<int, float>? band = null)
    {
        if (ColumnBeside() is not { } column)
            return m_Grid.CellsFor(count);
        var abreast = Math.Max(1, m_Grid.PerLine);
        var row = m_RowGivesWay ? [] : m_Grid.CellsFor(Math.Min(count, abreast));
        var foot = column.Box.At(Pivot.Bottom) - m_PlacedAt;
        var rowCentre = row.Length > 0 ? (row[0].X + row[^1].X) / 2 : 0;
        var columnIsLeft = foot.X < rowCentre;
        // Past what the column holds one above another, its toasts close up into a pile from its foot, each raised
        // over the one in front of it by its own title's band.
        var piled = (count - row.Length) * m_Cell.Y > column.Box.Height;
        var cells = new Vector2[count];
        var raised = m_Cell.Y / 2;
        for (var at = 0; at < count; at++)
        {
            if (at < row.Length)
            {
                cells[at] = row[columnIsLeft ? row.Length - 1 - at : at];
                continue;
            }
            if (at > row.Length)
                raised += piled ? band?.Invoke(at) ?? m_Form.TitleBand : m_Cell.Y;
            cells[at] = foot + new Vector2(0, raised);
        }
        return cells;
    }

    /// <summary>
    /// How far a toast stands above the one in front of it in a pile: its plate from the top down past its title, which
    /// stands higher over two lines of description than over one.
    /// </summary>
    float BandOf(Node toast) =>
        toast.Walk().FirstOrDefault(node => node.Name == "Main_Label") is { } title && title.Get<Widget>() is { } label
            ? Math.Min(m_Shape.Max.Y - title.Convert(label.Box, toast).Min.Y + TitleKeep, m_Cell.Y)
            : m_Form.TitleBand;

    static Form FormOf(string template, Vector2 cell)
    {
        if (zorGUIResManager.Instance.GetUIRes(template) is not { } toast)
            return new(template, cell, Rect.Around(default, cell), cell.Y);
        var shape = toast.WidgetBounds(includeInactive: true);
        // What of a toast a newer one in front of it in a pile leaves shown: its plate from the top down past its title.
        var title = toast.Walk().FirstOrDefault(node => node.Name == "Main_Label");
        var band = title?.Get<Widget>() is { } label
            ? shape.Max.Y - title.Convert(label.Box, toast).Min.Y + TitleKeep
            : cell.Y;
        return new(template, cell, shape, Math.Min(band, cell.Y));
    }

    /// <summary>
    /// The narrow form where the shown screen's place asks for it, or beside a framed popup, whose dim leaves only the
    /// strips round its frame, over the screen beneath, where the full form seldom finds room; the full form elsewhere.
    /// </summary>
    Form FormOfThePlace() =>
        MissionToastPlace.Current is { Narrow: true }
        || NoticeRoom.PopupFrameOver(m_Grid.Node.Parent!, MissionToastPlace.Current?.Node) is not null
            ? m_Narrow
            : m_Full;

    /// <summary>
    /// Whether the toasts that stand in the full form have a framed popup opened over them and, where they stand, no
    /// place clear of its frame and of all the screen beneath shows, together.
    /// </summary>
    bool FullFormFindsNoRoomBesideAPopup()
    {
        var space = m_Grid.Node.Parent!;
        if (
            m_Form.Template == m_Narrow.Template
            || NoticeRoom.PopupFrameOver(space, MissionToastPlace.Current?.Node) is null
        )
            return false;
        var children = m_Grid.Node.Children;
        var toasts = new Rect[children.Length];
        for (var at = 0; at < toasts.Length; at++)
            toasts[at] = AtRest(children[at], space);
        var whole = NoticeRoom.AllThere(Read(space), NoticeRoom.Seen(space, apart: m_Window.Node, edges: false));
        return NoticeRoom.ClearShift(toasts, whole, space) is null;
    }

    /// <summary>
    /// Gives the toasts that stand the narrow form in their places at once, each keeping its mission, its place in the
    /// batch and its end, where a framed popup opened over them leaves the full form no room: beside its frame the
    /// dim leaves only strips, and a toast sent away to come again narrow would blink out of the player's sight.
    /// </summary>
    void TakeTheNarrowForm()
    {
        m_Form = m_Narrow;
        var grid = m_Grid.Node;
        foreach (var full in grid.Children.ToArray())
        {
            var narrow = grid.AddPart<zorGUI_MissisonComplete_ListItem>(m_Narrow.Template);
            narrow.TakeOver(full.Get<zorGUI_MissisonComplete_ListItem>()!);
            narrow.Node.LocalPosition = full.LocalPosition;
            full.SetParent(null);
            full.Destroy();
        }
        m_StandApart = false;
        Arrange();
    }

    protected override void OnLateUpdate()
    {
        if (IsShown)
            StandAtThePlaceOfTheScreen();
    }

    /// <summary>Weighs the screen again, for a notice drawn over the toasts that has just come or moved in this frame.</summary>
    public void StandAgain()
    {
        if (IsShown)
            StandAtThePlaceOfTheScreen();
    }

    /// <summary>Follows the shown screen: to the place that it gives the toasts, or back to the top centre.</summary>
    void StandAtThePlaceOfTheScreen()
    {
        var grid = m_Grid.Node;
        if (grid.Children.IsEmpty)
            m_Form = FormOfThePlace();
        else if (FullFormFindsNoRoomBesideAPopup())
            TakeTheNarrowForm();
        var (position, pivot, abreast) = MissionToastPlace.Current switch
        {
            // The first row's centres lie on the middle of the place, the later rows below.
            { Hangs: true } place => (
                place.MiddleIn(grid.Parent!).WithZ(grid.LocalPosition.Z),
                Pivot.Top,
                place.Abreast
            ),
            { } place => (
                (place.FootIn(grid.Parent!) + new Vector2(0, m_Cell.Y / 2)).WithZ(grid.LocalPosition.Z),
                Pivot.Bottom,
                place.Abreast
            ),
            null => m_Home,
        };
        grid.LocalPosition = position;
        m_PlacedAt = position.XY;
        var gap = MissionToastPlace.Current is { Hangs: true } hanging ? HangingGap(hanging, position.Y) : 0;
        // Rows of one toast each lie as the view's one column does; toasts abreast keep a gap between their glows.
        var cell = abreast > 1 ? m_Cell with { X = m_Cell.X + AbreastGap } : m_Cell;
        var rowGivesWay = RowGivesWay(grid.Parent!);
        if (
            (m_Grid.Pivot, m_Grid.IsVertical, m_Grid.PerLine, m_Grid.GapAfterFirstLine, m_Grid.CellSize)
                != (pivot, false, abreast, gap, cell)
            || rowGivesWay != m_RowGivesWay
        )
        {
            m_RowGivesWay = rowGivesWay;
            (m_Grid.Pivot, m_Grid.IsVertical, m_Grid.PerLine, m_Grid.GapAfterFirstLine, m_Grid.CellSize) = (
                pivot,
                false,
                abreast,
                gap,
                cell
            );
            Arrange();
        }
        StandClearOfTheScreen();
    }

    /// <summary>
    /// Moves the toasts the least way off the place to one where they hide nothing to press or read, the guide's talk
    /// included, nor the pictures of a popup without a frame, where the screen has such a place; where it has none for
    /// them together, each toast seeks its own, clear of those before it too, and keeps the place where it finds none,
    /// but for what it never hides (<see cref="NeverHidden"/>). Under the sheet of a popup drawn over the toasts too
    /// they wait until it closes.
    /// </summary>
    void StandClearOfTheScreen()
    {
        var (grid, space) = (m_Grid.Node, m_Grid.Node.Parent!);
        if (grid.Children.Length > 0 && NoticeRoom.UnframedPopupDims(MissionToastPlace.Current?.Node, over: m_Window))
        {
            WaitForRoom(InGridOrder());
            return;
        }
        // The grid lays a toast just come out in its own cells once more before it is drawn: the column takes it back.
        if (m_StandApart || ColumnBeside() is not null)
            Arrange();
        var toasts = new Rect[grid.Children.Length];
        for (var at = 0; at < toasts.Length; at++)
            toasts[at] = AtRest(grid.Children[at], space);
        var (read, seen) = (Read(space), NoticeRoom.Seen(space, apart: m_Window.Node, edges: false));
        m_StandApart = false;
        var whole = NoticeRoom.AllThere(read, seen);
        if (NoticeRoom.ClearShift(toasts, whole, space) is { } clearOfAll)
            grid.LocalPosition += clearOfAll.WithZ();
        else
            StandEachClear(toasts, read, seen, whole, space);
        WaitWhereTheyWouldHide(space);
        NoteWhereTheyStand(space);
    }

    /// <summary>
    /// What a toast never hides, but waits until there is room for it: beside a framed popup drawn over all others its
    /// frame and what the screen beneath its dim shows to read, since the popup is read as a whole and the screen
    /// beneath is still read; over a popup without a frame, what it shows to press and to read; while the guide talks,
    /// its talk and hints; and always what the shown screen's place keeps clear. Null where nothing holds the screen,
    /// where a toast that finds no place takes the one that hides least.
    /// </summary>
    List<Rect>? NeverHidden(Node space)
    {
        var place = MissionToastPlace.Current?.Node;
        if (NoticeRoom.PopupFrameOver(space, place) is not null || NoticeRoom.UnframedPopupDims(place))
            return Read(space);
        var never = NoticeRoom.GuideTalks() ? NoticeRoom.Talk(space, apart: m_Window.Node) : null;
        if (MissionToastPlace.Current?.KeptIn(space) is { } kept)
            (never ??= []).Add(kept);
        return never;
    }

    /// <summary>
    /// Sends the toasts that still lie over what they never hide to wait until there is room for them: those beside
    /// them stay their time, each in its place.
    /// </summary>
    void WaitWhereTheyWouldHide(Node space)
    {
        // Those left standing may close up over it in turn, so they are weighed again until none lies over it.
        while (NeverHidden(space) is { } never)
        {
            var children = m_Grid.Node.Children;
            var read = never;
            var over = new List<int>();
            foreach (var at in InGridOrder())
                if (NoticeRoom.Covers([AtRest(children[at], space)], read))
                    over.Add(at);
            if (over.Count == 0)
                return;
            WaitForRoom(over);
        }
    }

    /// <summary>
    /// What the toasts never hide where any place is clear of it: what there is to press and to read, the guide's talk
    /// and the windows' title bars, but for the bar that holds the screen's own place for the toasts, the edges of the
    /// panels' and windows' frames and the cards, which they stand wholly within or beside, and the whole of a framed
    /// popup open over all others, which they never hide at all.
    /// </summary>
    List<Rect> Read(Node space)
    {
        List<Rect> read =
        [
            .. NoticeRoom.Beneath(space, apart: m_Window.Node),
            .. NoticeRoom.TitleBars(space, kept: MissionToastPlace.Current?.Node),
            .. NoticeRoom.FramesCrossed(space),
        ];
        if (NoticeRoom.PopupFrameOver(space, MissionToastPlace.Current?.Node) is { } popup)
            read.Add(popup);
        if (MissionToastPlace.Current?.KeptIn(space) is { } kept)
            read.Add(kept);
        return read;
    }

    /// <summary>
    /// Takes some toasts, places among the grid's children, off the screen and queues their missions again ahead of those
    /// still waiting, the oldest first; those left standing stay, and the queue comes after them once there is room.
    /// </summary>
    void WaitForRoom(List<int> waiting)
    {
        var children = m_Grid.Node.Children.ToArray();
        var toasts = waiting.ConvertAll(at => children[at].Get<zorGUI_MissisonComplete_ListItem>()!);
        toasts.Sort((one, other) => one.m_SortID.CompareTo(other.m_SortID));
        var again = toasts.ConvertAll(toast => toast.m_MissionData);
        var queue = zorGlobalData.ms_QuestCompleteAlarmList;
        queue.RemoveAll(again.Contains);
        queue.InsertRange(0, again);
        foreach (var toast in toasts)
            toast.Node.Destroy();
        m_RoomAfter = m_Grid.Node.Children.Length;
        StopRoutines(nameof(ShowMissionItemList));
        Start(ShowMissionItemList(keepStanding: true));
        // Those that stand off their cells keep the places found clear for them; the next frame lays them out afresh
        // and weighs them again before it is drawn.
        if (!m_StandApart)
            Arrange();
    }

    /// <summary>
    /// How many toasts stood when some were sent to wait for room: those come again only once fewer stand, so that what
    /// was found short of room is not weighed again until something has gone.
    /// </summary>
    int m_RoomAfter = int.MaxValue;

    /// <summary>Whether a toast stands off its cell of the grid, which lays them out afresh before they are weighed again.</summary>
    bool m_StandApart;

    /// <summary>
    /// Where each toast stood when the toasts were last weighed, in the space of the grid's parent, and at which place of
    /// the screen: a newer toast, which the grid lays out in the first cell, does not take the place of one that stands.
    /// </summary>
    (Node? Place, Dictionary<Node, Rect> Boxes) m_Stood = (null, []);

    /// <summary>Notes where each toast stands now, for the next time they are weighed.</summary>
    void NoteWhereTheyStand(Node space)
    {
        var boxes = new Dictionary<Node, Rect>();
        foreach (var toast in m_Grid.Node.Children)
            boxes[toast] = AtRest(toast, space);
        m_Stood = (MissionToastPlace.Current?.Node, boxes);
    }

    /// <summary>
    /// The toasts that stood where they hide nothing, a model or a picture neither, keep their places, and the others
    /// that hide nothing in their cells keep them; the others move, the first in the grid first, each to a place clear of
    /// all where it finds one. Where that leaves a newer toast no place, it takes its cell and those it hides pile behind
    /// it or wait, as they do where none stood before.
    /// </summary>
    void StandEachClear(Rect[] toasts, List<Rect> read, List<(Node Node, Rect Box)> seen, List<Rect> whole, Node space)
    {
        var children = m_Grid.Node.Children;
        var stood = new Rect?[toasts.Length];
        if (m_Stood.Place == MissionToastPlace.Current?.Node)
            for (var at = 0; at < toasts.Length; at++)
                if (m_Stood.Boxes.TryGetValue(children[at], out var box))
                    stood[at] = box;
        // One just come stands where the grid first put it, on one that stood before it, until the grid lays it out.
        for (var at = 0; at < toasts.Length; at++)
        for (var other = 0; other < toasts.Length && stood[at] is not null; other++)
            if (SortIdOf(children[other]) < SortIdOf(children[at]) && stood[other] == stood[at])
                stood[at] = null;
        var (shifts, waiting) = PlaceEachClear(toasts, stood, read, seen, whole, space);
        if (waiting.Count > 0 && stood.Any(box => box is not null))
        {
            var inCells = PlaceEachClear(toasts, new Rect?[toasts.Length], read, seen, whole, space);
            if (inCells.Waiting.Count < waiting.Count)
                (shifts, waiting) = inCells;
        }
        for (var at = 0; at < toasts.Length; at++)
        {
            children[at].LocalPosition += shifts[at].WithZ();
            m_StandApart |= shifts[at] != Vector2.Zero;
        }
        if (waiting.Count > 0)
            WaitForRoom(waiting);
    }

    /// <summary>
    /// How far each toast moves from its cell, as <see cref="StandEachClear"/> has it, those that stood first keeping
    /// the places given, and which wait for room.
    /// </summary>
    (Vector2[] Shifts, List<int> Waiting) PlaceEachClear(
        Rect[] toasts,
        Rect?[] stood,
        List<Rect> read,
        List<(Node Node, Rect Box)> seen,
        List<Rect> wholeBefore,
        Node space
    )
    {
        var (taken, all, whole) = (new List<Rect>(read), NoticeRoom.AllThere(read, seen), new List<Rect>(wholeBefore));
        var shifts = new Vector2[toasts.Length];
        var placed = new Dictionary<int, Rect>();
        var order = InGridOrder();
        foreach (var at in order)
            if (stood[at] is { } box && !NoticeRoom.Covers([box], all))
                Move(at, box.Min - toasts[at].Min);
        foreach (var at in order)
            if (!placed.ContainsKey(at) && !NoticeRoom.Covers([toasts[at]], all))
                Move(at, Vector2.Zero);
        var homeless = new List<int>();
        foreach (var at in order)
        {
            if (placed.ContainsKey(at))
                continue;
            // One that finds no place clear of all piles behind another that stands, which goes by itself; alone, it
            // takes the place that hides least.
            if (NoticeRoom.ClearShift([toasts[at]], whole, space) is null && taken.Count > read.Count)
            {
                homeless.Add(at);
                continue;
            }
            Move(at, NoticeRoom.ClearShift([toasts[at]], taken, seen, space) ?? Vector2.Zero);
        }
        var waiting = new List<int>();
        foreach (var at in homeless)
            if (PileBehind(at, toasts[at], placed, read, space) is { } shift)
                Move(at, shift);
            else
                waiting.Add(at);
        return (shifts, waiting);

        void Move(int at, Vector2 shift)
        {
            shifts[at] = shift;
            var box = toasts[at] with { X = toasts[at].X + shift.X, Y = toasts[at].Y + shift.Y };
            placed[at] = box;
            var grown = box.Grown(new(NoticeRoom.Gap));
            taken.Add(grown);
            all.Add(grown);
            whole.Add(grown);
        }
    }

    /// <summary>
    /// How far a toast moves to stand in a pile behind a newer one that stands, the nearest in the batch first, as
    /// <see cref="BehindIn"/> has it; null where behind none it may.
    /// </summary>
    Vector2? PileBehind(int at, Rect toast, Dictionary<int, Rect> placed, List<Rect> clearOf, Node space)
    {
        var children = m_Grid.Node.Children;
        var sortId = SortIdOf(children[at]);
        var newer = placed.Keys.Where(other => SortIdOf(children[other]) > sortId).ToList();
        newer.Sort((one, other) => SortIdOf(children[one]).CompareTo(SortIdOf(children[other])));
        foreach (var front in newer)
            if (BehindIn(front, BandOf(children[at]), placed, clearOf, space) is { } behind)
                return behind.Min - toast.Min;
        return null;
    }

    /// <summary>
    /// Where a toast stands in a pile behind one that stands: raised by its title's band above it, so that the one in
    /// front, newer and drawn over it, leaves its title shown; null where what it shows above that one, on the screen,
    /// hides anything there is to read, or another toast. What is only looked at, the stage beneath a popup's dim, gives way to it.
    /// </summary>
    Rect? BehindIn(int front, float band, Dictionary<int, Rect> placed, List<Rect> clearOf, Node space)
    {
        var ahead = placed[front];
        var raised = ahead with { Y = ahead.Y + band };
        var shown = Rect.FromCorners(new(raised.X, ahead.Max.Y), raised.Max);
        if (NoticeRoom.ScreenIn(space).Intersect(raised) != raised || NoticeRoom.Covers([shown], clearOf))
            return null;
        foreach (var (other, box) in placed)
            if (other != front && NoticeRoom.Covers([shown], [box.Grown(new(NoticeRoom.Gap))]))
                return null;
        return raised;
    }

    /// <summary>Whether a toast could pile behind one of those that stand, where they stand now.</summary>
    bool PileRoom(Node space)
    {
        var children = m_Grid.Node.Children;
        var placed = new Dictionary<int, Rect>();
        for (var at = 0; at < children.Length; at++)
            placed[at] = AtRest(children[at], space);
        var read = Read(space);
        foreach (var front in placed.Keys)
            if (BehindIn(front, m_Form.TitleBand, placed, read, space) is not null)
                return true;
        return false;
    }

    /// <summary>
    /// Where a toast stands, in the space of another node, weighed at rest: one that pops in swells past its rest by less
    /// than a unit, within the gap that it keeps, and weighed as drawn it would lose a place where it only touches the
    /// gap, come again and lose it again.
    /// </summary>
    Rect AtRest(Node toast, Node space) => toast.Convert(m_Shape, space);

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
        return MathF.Max(0, firstRowMiddle - m_Grid.CellSize.Y + m_Shape.Max.Y - foot + ClearingStep);
    }

    protected override void OnHidden() => zorGlobalData.ms_QuestCompleteAlarmList.Clear();

    static int SortRewardGrid(Node a, Node b) => SortIdOf(b).CompareTo(SortIdOf(a));

    static int SortIdOf(Node toast) => toast.Get<zorGUI_MissisonComplete_ListItem>()!.m_SortID;

    /// <summary>
    /// Shows the queued missions one by one, a new batch in place of the toasts that stand or, where they are kept, after
    /// them, each newer than those.
    /// </summary>
    async Routine ShowMissionItemList(bool keepStanding = false)
    {
        if (!keepStanding)
        {
            m_RoomAfter = int.MaxValue;
            m_Grid.Node.DestroyChildren();
        }
        else
            // Toasts sent to wait are weighed again no sooner than the next would come.
            await Wait.Seconds(SecondsBetweenToasts);
        var first = 0;
        foreach (var toast in m_Grid.Node.Children)
            first = Math.Max(first, SortIdOf(toast) + 1);
        foreach (var (at, mission) in zorGlobalData.ms_QuestCompleteAlarmList.ToList().Index())
        {
            await Wait.Until(HasRoomForAnother);
            zorGlobalData.RemoveQusetComplete(mission.m_Id);
            ShowMissionData(mission, first + at);
            await Wait.Seconds(SecondsBetweenToasts);
        }
        CheckHide();
    }

    /// <summary>
    /// Whether the next toast may come: where what stands in its way passes by itself, the toasts before it or the
    /// guide's talk, it waits until the toasts, laid out with it, find a place together clear of all that the screen
    /// shows but the panels' edges, or it finds one of its own clear of that and of the toasts where they stand, as the
    /// result's room above the stars holds one toast, the lobby two above its hero and the story map none beside the
    /// guide's talk and the act's boss; where nothing passes, it comes and takes the place that hides least, but over a
    /// framed popup, which it waits beside until it closes unless a place beside its frame is clear. One sent to wait
    /// for room comes only once fewer toasts stand than when it was sent.
    /// </summary>
    bool HasRoomForAnother()
    {
        var (grid, space) = (m_Grid.Node, m_Grid.Node.Parent!);
        if (grid.Children.Length == 0)
            m_RoomAfter = int.MaxValue;
        var place = MissionToastPlace.Current?.Node;
        if (NoticeRoom.UnframedPopupDims(place, over: m_Window))
            return false;
        var holds =
            NoticeRoom.PopupFrameOver(space, place) is not null
            || NoticeRoom.UnframedPopupDims(place)
            || NoticeRoom.GuideTalks();
        var alone = grid.Children.Length == 0;
        if (alone && !holds)
            return true;
        if (grid.Children.Length >= m_RoomAfter)
            return false;
        // A place with a column beside it holds no more than its row and its column, and no toast seeks another.
        var column = ColumnBeside();
        if (column is { } beside && grid.Children.Length >= (m_RowGivesWay ? 0 : m_Grid.PerLine) + beside.Holds)
            return false;
        var read = Read(space);
        var taken = NoticeRoom.AllThere(read, NoticeRoom.Seen(space, apart: m_Window.Node, edges: false));
        var shape = m_Shape;
        var cells = CellsFor(grid.Children.Length + 1);
        var stack = new Rect[cells.Length];
        for (var at = 0; at < cells.Length; at++)
            stack[at] = grid.Convert(shape with { X = shape.X + cells[at].X, Y = shape.Y + cells[at].Y }, space);
        if (NoticeRoom.ClearShift(stack, taken, space) is not null)
            return true;
        // Over a popup without a frame the place and its column lie under its sheet, out of sight: a toast seeks its own.
        if (column is not null && !NoticeRoom.UnframedPopupDims(place))
            return false;
        // Else a place of its own, clear of the toasts where they stand.
        foreach (var toast in grid.Children)
            taken.Add(AtRest(toast, space).Grown(new(NoticeRoom.Gap)));
        if (NoticeRoom.ClearShift([stack[0]], taken, space) is not null)
            return true;
        // Else where the one that comes takes a place that one standing gives up, that one piles behind it.
        if (!alone && PileRoom(space))
            return true;
        // Beside a framed popup, over one without a frame or under the guide's talk, one alone comes where it hides
        // nothing there is to read, a picture if it must.
        return alone && NoticeRoom.ClearShift([stack[0]], read, space) is not null;
    }
}
