namespace Dronefall.Client;

// Where the guide's line and its skip button stand, and how wide the line's window is.
public sealed partial class zorGUILogic_Tutorial
{
    /// <summary>
    /// How far the skip button stands in from the top right corner of the line's window: near enough to the right edge
    /// that the speaker's name still fits beside it in a line as narrow as the training ranges' column, where it would
    /// otherwise drop below the button and the line grow taller than the column's room under its tabs.
    /// </summary>
    static readonly Vector2 SkipInset = new(12, 18);

    /// <summary>How far the line keeps from what it would otherwise touch.</summary>
    const float Gap = 8;

    /// <summary>How close to the screen's edge the line may come.</summary>
    const float ScreenMargin = 16;

    /// <summary>
    /// The widths that the line's window takes, widest first: as the window narrows its words wrap into more lines and
    /// the window grows taller to hold them. The narrowest fit between a list and a panel, and between the story map's
    /// act title and its difficulty tabs.
    /// </summary>
    static readonly float[] LineWidths = [1400, 1240, 1080, 920, 780, 720, 660, 640];

    /// <summary>
    /// The speaker's scale beside every line, wide or narrow, so that the guide keeps one size from line to line: the
    /// view's portrait would stand high over the window's top, and a larger speaker would leave the words of the
    /// narrowest line, between a list and a column of tabs, too little room.
    /// </summary>
    public const float SpeakerScale = 0.35f;

    /// <summary>How far the speaker's name stands below the skip button where it has no room beside it.</summary>
    const float NameBelowSkip = 6;

    /// <summary>The line's window and the speaker as the view made them, at the foot of the screen.</summary>
    LineHome? m_LineHome;

    /// <summary>
    /// The window's and the speaker's places and boxes (in the guide's space) as made, and the insets of what the
    /// window holds from its edges: the name and the words from its top left, beside the speaker; the sign that more
    /// follows from its bottom right.
    /// </summary>
    sealed record LineHome(
        Vector3 Line,
        Vector3 Speaker,
        Rect Window,
        Rect SpeakerBox,
        Vector4 NameInsets,
        Vector4 WordsInsets,
        Vector2 MoreInsets
    );

    /// <summary>A shape of the line at the foot of the screen: its width, the speaker's scale and both boxes.</summary>
    public readonly record struct LineShape(float Width, float Speaker, Rect Window, Rect SpeakerBox)
    {
        public Rect[] Parts => [Window, SpeakerBox];
    }

    /// <summary>
    /// The line stands where it covers neither what a pointer or page of the step lights nor anything else to press or
    /// read: at its full width if it can, nearest the foot of the screen and its middle, else at the widest of its
    /// narrower shapes that finds such a place, wholly within or wholly clear of each window, panel, card and inset
    /// frame where such a place is clear of all else too, narrowed further and wrapped into more rows to stand so
    /// within a panel or column rather than across its frame, else off the edges of the popups open beneath. Where no
    /// shape finds one, the shape and place that covers the least of what the step lights, then the fewest things to
    /// press, the fewest words and the fewest edges of popups. The skip button goes into the window's top right
    /// corner, over nothing else.
    /// </summary>
    void PlaceLine(zorTableTutorial.TutorialItem step)
    {
        var space = m_Window.Node;
        var home = m_LineHome ??= MeasureLineHome(space);
        var (asked, presses, words, titles, alone) = Beneath(step);
        var edges = Edges();
        var frameEdges = FrameEdges(space);
        var frames = Joined(edges, frameEdges);
        var shapes = Shapes();
        // Clear of the popups' edges too where it can be, else clear of all the rest, across an edge.
        LineShape[] Narrow() => NarrowShapes();
        // Clear of a model shown to be looked at, as a stage's boss, wherever such a place is clear of all else too;
        // and first, within a panel or beside it rather than across its edge, as between the drone screen's list and
        // tabs, where a wider line would reach over the tabs' panel beside the drone, though only a narrow line finds
        // such a place, as at the foot of a ship's details.
        var models = Boxes(ModelsSeen(space, LineDepth));
        var panels = models.Count > 0 ? Boxes(NoticeRoom.PanelEdges(space, _ => true)) : [];
        var (shape, shift) =
            (
                models.Count > 0
                    ? ClearShape([.. shapes, .. Narrow()], Joined(asked, presses, words, frames, models, panels))
                    : null
            )
            ?? (models.Count > 0 ? ClearShape(shapes, Joined(asked, presses, words, frames, models)) : null)
            ?? (models.Count > 0 ? ClearShape(Narrow(), Joined(asked, presses, words, frames, models)) : null)
            ?? (models.Count > 0 ? ClearShape(shapes, Joined(asked, presses, words, edges, models)) : null)
            ?? ClearShape(shapes, Joined(asked, presses, words, frames))
            ?? ClearShape(Narrow(), Joined(asked, presses, words, frames))
            ?? ClearShape(shapes, Joined(asked, presses, words, edges))
            ?? ClearShape(shapes, Joined(asked, presses, words))
            ?? ClearShape(Narrow(), Joined(asked, presses, words, edges))
            ?? ClearShape(Narrow(), Joined(asked, presses, words))
            ?? LeastCovered(shapes, asked, titles, alone, presses, words, edges);
        Shape(home, shape);
        var window = Moved(shape.Window, shift);
        MoveTo(m_GuideBGTween, AsMade(m_GuideBGTween, space), window);
        MoveTo(m_ModelRoot, SpeakerBox(space), Moved(shape.SpeakerBox, shift));
        m_LinePlaced = new(
            step,
            m_GuideDesc.Text,
            shape,
            shift,
            Covering(shape, shift, asked, presses, words, edges),
            edges,
            frameEdges,
            Covered(frameEdges, shape, shift),
            models.Count
        );
        PlaceSkipIn(m_GuideBGTween);
    }

    /// <summary>
    /// Every shape of the line, widest first; then, at each width where the words need less than the window as made,
    /// the same no taller than they need, which fits into a band between two rows that the window as made would touch.
    /// </summary>
    LineShape[] Shapes()
    {
        var shapes = new List<LineShape>(2 * LineWidths.Length);
        foreach (var width in LineWidths)
            shapes.Add(ShapeAt(width));
        for (var width = 0; width < LineWidths.Length; width++)
            if (ShapeAt(LineWidths[width], low: true) is var low && low.Window.Height < shapes[width].Window.Height)
                shapes.Add(low);
        return [.. shapes];
    }

    /// <summary>
    /// The shapes of a line narrower than any other, tried only where no other finds a clear place, or none that stands
    /// clear of every frame: a tall, narrow line fits the foot of a column of tabs beside a full list, as on the
    /// missions, or the room within one panel of a screen whose panels stand side by side, as on the training ranges;
    /// and, at each width, the same no taller than its words need.
    /// </summary>
    LineShape[] NarrowShapes()
    {
        var shapes = new List<LineShape>(2 * NarrowLineWidths.Length);
        foreach (var width in NarrowLineWidths)
            shapes.Add(ShapeAt(width));
        for (var width = 0; width < NarrowLineWidths.Length; width++)
            if (
                ShapeAt(NarrowLineWidths[width], low: true) is var low
                && low.Window.Height < shapes[width].Window.Height
            )
                shapes.Add(low);
        return [.. shapes];
    }

    /// <summary>
    /// The widths of the narrow line, widest first: 400 fits the foot of the training ranges' column, 376 the foot of
    /// the missions' tabs, 320 a side column as narrow as the raid's ranking.
    /// </summary>
    static readonly float[] NarrowLineWidths = [560, 480, 420, 400, 376, 320];

    /// <summary>The widest shape that finds a place clear of the boxes, and the shift to that place.</summary>
    (LineShape, Vector2)? ClearShape(LineShape[] shapes, List<Rect> boxes)
    {
        var kept = Grown(boxes);
        foreach (var shape in shapes)
            if (ClearRoom.Nearest(shape.Parts, kept, LineRoom()) is { } shift)
                return (shape, shift);
        return null;
    }

    // The placing weighs its boxes in plain loops: the framework's sequences over boxes and shapes would be compiled
    // when a player first meets the guide's line, tens of milliseconds in that frame.

    /// <summary>The boxes of the lists one after another.</summary>
    static List<Rect> Joined(params List<Rect>[] lists)
    {
        var count = 0;
        foreach (var list in lists)
            count += list.Count;
        var all = new List<Rect>(count);
        foreach (var list in lists)
        foreach (var box in list)
            all.Add(box);
        return all;
    }

    /// <summary>The boxes, each grown by the gap that the line keeps.</summary>
    static List<Rect> Grown(List<Rect> boxes)
    {
        var grown = new List<Rect>(boxes.Count);
        foreach (var box in boxes)
            grown.Add(box.Grown(new(Gap)));
        return grown;
    }

    static bool SameBoxes(List<Rect> one, List<Rect> other)
    {
        if (one.Count != other.Count)
            return false;
        for (var at = 0; at < one.Count; at++)
            if (one[at] != other[at])
                return false;
        return true;
    }

    /// <summary>
    /// Places the line again where what lies beneath has come to lie under it since it took its place, as while the
    /// screen beneath is still opening, or where a popup beneath has moved, opened or closed since; and where it has
    /// come to lie across more frames, or lies across a frame that has moved since, as the panels of a screen that
    /// slide in as it opens: a place clear of their frames at the start may lie across them at rest, and one clear of
    /// them at rest may open only once they have come. A line clear of every frame keeps its place while a list
    /// beneath it settles.
    /// </summary>
    void KeepLineClear(zorTableTutorial.TutorialItem step)
    {
        if (m_LinePlaced is not { } placed || placed.Step != step || placed.Words != m_GuideDesc.Text)
        {
            PlaceLine(step);
            return;
        }
        var (asked, presses, words, _, _) = Beneath(step);
        var edges = Edges();
        var frames = FrameEdges(m_Window.Node);
        var now = Covering(placed.Shape, placed.Shift, asked, presses, words, edges);
        var crossed = Covered(frames, placed.Shape, placed.Shift);
        if (
            now.Asked > placed.Covering.Asked
            || now.Presses > placed.Covering.Presses
            || now.Words > placed.Covering.Words
            || !SameBoxes(edges, placed.Edges)
            || crossed > placed.Crossed
            || crossed > 0 && !SameBoxes(frames, placed.Frames)
            || ModelsSeen(m_Window.Node, LineDepth).Count != placed.Models
        )
            PlaceLine(step);
    }

    /// <summary>
    /// Where the line last took its place, for which step and words, what it covered there, where the popups' edges
    /// and the frames stood, how many frames' edges it lay across and how many models were shown to be looked at, as
    /// a boss that loads after the screen has opened.
    /// </summary>
    LinePlace? m_LinePlaced;

    sealed record LinePlace(
        zorTableTutorial.TutorialItem Step,
        string Words,
        LineShape Shape,
        Vector2 Shift,
        (int Asked, int Presses, int Words, int Edges) Covering,
        List<Rect> Edges,
        List<Rect> Frames,
        int Crossed,
        int Models
    );

    /// <summary>
    /// The boxes of what the step lights, but a panel as tall as half the screen, which is covered wherever the line
    /// stands, of everything else shown to press and to read, of the titles and buttons' labels among the words, and
    /// of the words read for their own sake, as a stat, rather than held by what the player may press.
    /// </summary>
    (List<Rect> Asked, List<Rect> Presses, List<Rect> Words, List<Rect> Titles, List<Rect> Alone) Beneath(
        zorTableTutorial.TutorialItem step
    )
    {
        var space = m_Window.Node;
        var asked = new List<Rect>();
        foreach (var target in PointedAt(step))
            if (target.WidgetBounds(space) is var box && box.Height < UiRoot.Size.Y / 2)
                asked.Add(box);
        var (presses, words) = BeneathTheLine(space);
        var titles = new List<Rect>();
        foreach (var (node, box) in words)
            if (GuideSpotlight.MustStayRead(node))
                titles.Add(box);
        var alone = Boxes(GuideSpotlight.ReadAlone(words, presses));
        return (asked, Boxes(presses), Boxes(words), titles, alone);
    }

    static List<Rect> Boxes(List<(Node Node, Rect Box)> shown)
    {
        var boxes = new List<Rect>(shown.Count);
        foreach (var (_, box) in shown)
            boxes.Add(box);
        return boxes;
    }

    /// <summary>
    /// What the line weighs of the screen beneath: all that is shown to press and to read, and the icons and pictures
    /// beside words, but the mission toasts,
    /// which stand below a line in the upper half and so keep out of its way themselves.
    /// </summary>
    public static (List<(Node Node, Rect Box)> Presses, List<(Node Node, Rect Box)> Words) BeneathTheLine(Node space)
    {
        var (presses, words) = GuideSpotlight.Beneath(space, target: null, marks: true, pictures: true);
        var toasts = UiRoot.Current?.Node is { } screen ? GuideSpotlight.Resolve(screen, MissionToasts) : null;
        if (toasts.IsGone())
            return (presses, words);
        List<(Node Node, Rect Box)> Kept(List<(Node Node, Rect Box)> shown)
        {
            var kept = new List<(Node Node, Rect Box)>(shown.Count);
            foreach (var each in shown)
                if (!each.Node.IsAtOrBelow(toasts!))
                    kept.Add(each);
            return kept;
        }
        return (Kept(presses), Kept(words));
    }

    /// <summary>How thick the edge of a popup's frame weighs.</summary>
    const float EdgeWidth = 2;

    /// <summary>
    /// The edges of the frames of the popups open beneath the guide, each as a thin box: the line stands wholly within
    /// a popup or wholly outside it, not across its edge, where it would cut the window in two, wherever such a place
    /// is clear of all else; and so the edges of the panels headed along their top (<see cref="HeadedPanel"/>). The
    /// popups drawn over <paramref name="lineDepth"/>, over the line itself, are not among them.
    /// </summary>
    public static List<(Node Node, Rect Box)> PopupEdges(Node space, int lineDepth = int.MaxValue)
    {
        if (UiRoot.Current?.Node is not { } screen)
            return [];
        var edges = new List<(Node Node, Rect Box)>();
        foreach (var frame in screen.GetAllBelow<PopupFrame>())
        {
            if (
                frame.Node.GetAbove<zorGUIWindow>() is not { m_IsNotice: false } window
                || space.IsAtOrBelow(window.Node)
                || window.m_Depth > lineDepth
            )
                continue;
            AddEdges(frame.Node);
        }
        foreach (var panel in screen.GetAllBelow<HeadedPanel>())
            if (panel.Node.ActiveInTree && !panel.Node.IsAtOrBelow(space))
                AddEdges(panel.Node);
        return edges;

        void AddEdges(Node frame)
        {
            var box = frame.Convert(frame.Get<Widget>()!.Box, space);
            edges.Add((frame, box with { Width = EdgeWidth }));
            edges.Add((frame, box with { X = box.Max.X - EdgeWidth, Width = EdgeWidth }));
            edges.Add((frame, box with { Height = EdgeWidth }));
            edges.Add((frame, box with { Y = box.Max.Y - EdgeWidth, Height = EdgeWidth }));
        }
    }

    /// <summary>
    /// The models shown to be looked at that the player sees: a model wholly under the frame of a popup that shows no
    /// model of its own, as the lobby's hero under the event board, is hidden there and leaves the line its room. A popup
    /// drawn over the line hides the line as much as the model, and leaves it where it stood.
    /// </summary>
    static List<(Node Node, Rect Box)> ModelsSeen(Node space, int lineDepth)
    {
        var models = ModelsLookedAt.On(space, space, _ => true);
        if (models.Count == 0 || UiRoot.Current?.Node is not { } screen)
            return models;
        var frames = new List<Rect>();
        foreach (var frame in screen.GetAllBelow<PopupFrame>())
            if (
                frame.Node.ActiveInTree
                && frame.Node.GetAbove<zorGUIWindow>() is { m_IsNotice: false } window
                && !space.IsAtOrBelow(window.Node)
                && window.m_Depth <= lineDepth
                && !ShowsAModel(window.Node)
            )
                frames.Add(frame.Node.Convert(frame.Node.Get<Widget>()!.Box, space));
        return models.FindAll(model => !frames.Exists(frame => frame.Intersect(model.Box) == model.Box));
    }

    /// <summary>Whether a window holds a surface that shows a model to be looked at or turns one when dragged.</summary>
    static bool ShowsAModel(Node window)
    {
        foreach (var marked in window.GetAllBelow<ShownModel>())
            if (marked.Node.ActiveInTree)
                return true;
        foreach (var hit in window.GetAllBelow<PointerHandlers>())
            if (hit.Drag is not null && hit.Node.ActiveInTree && hit.Node.GetAbove<ScrollView>() is null)
                return true;
        return false;
    }

    const string MissionToasts = "FrmMissionCompletePopup";

    static (int Asked, int Presses, int Words, int Edges) Covering(
        LineShape shape,
        Vector2 shift,
        List<Rect> asked,
        List<Rect> presses,
        List<Rect> words,
        List<Rect> edges
    ) =>
        (
            Covered(asked, shape, shift),
            Covered(presses, shape, shift),
            Covered(words, shape, shift),
            Covered(edges, shape, shift)
        );

    /// <summary>
    /// The depth of the topmost popup open beneath the guide, else nought: the line stands among the frames of the
    /// windows at or above it, as those of a screen under a popup's dim are not what it stands among.
    /// </summary>
    public static int DepthBeneath(Node space)
    {
        var depth = 0;
        if (UiRoot.Current?.Node is not { } screen || space.GetAbove<zorGUIWindow>() is not { } guide)
            return depth;
        foreach (var window in screen.GetAllBelow<zorGUIWindow>())
            if (
                window.Node.ActiveInTree
                && window.m_WindowType == zorGUIWindow.WindowType.Popup
                && !window.m_IsNotice
                && window.m_Depth < guide.m_Depth
            )
                depth = Math.Max(depth, window.m_Depth);
        return depth;
    }

    /// <summary>
    /// How thick the edge of a window's, panel's, card's or inset's frame weighs: a hair, so that a line as wide as a
    /// panel less the line's gap on each side, as the laboratory's list and the skills' slots are made, stands within
    /// it with room to spare.
    /// </summary>
    const float FrameEdgeWidth = 1;

    /// <summary>The boxes of the popups' edges in the guide's space.</summary>
    List<Rect> Edges() => Boxes(PopupEdges(m_Window.Node, LineDepth));

    /// <summary>
    /// The depth the line is drawn at. A popup drawn over it, as a question over a guide, hides the
    /// line where it lies and is gone at its answer: the line keeps its place under it, where it would otherwise leap
    /// aside for the question and back after it.
    /// </summary>
    int LineDepth => m_Window.m_Depth + (m_GuideBGTween.Get<Panel>()?.Depth ?? 0);

    /// <summary>
    /// The edges of every window, panel, card and inset frame shown at or above the topmost popup beneath, each as a
    /// thin box: the line stands wholly within each frame or wholly clear of it wherever such a place is clear of all
    /// else, as a hint does, where across a frame it looks broken.
    /// </summary>
    static List<Rect> FrameEdges(Node space)
    {
        var edges = new List<Rect>();
        var depth = DepthBeneath(space);
        foreach (var (node, box) in GuideSpotlight.FramesBeneath(space))
            if ((node.GetAbove<zorGUIWindow>()?.m_Depth ?? 0) >= depth)
            {
                edges.Add(box with { Width = FrameEdgeWidth });
                edges.Add(box with { X = box.Max.X - FrameEdgeWidth, Width = FrameEdgeWidth });
                edges.Add(box with { Height = FrameEdgeWidth });
                edges.Add(box with { Y = box.Max.Y - FrameEdgeWidth, Height = FrameEdgeWidth });
            }
        return edges;
    }

    /// <summary>
    /// The shape of the line at a width, with its present words, at the foot of the screen: centred, its bottom where
    /// the view made it, and the speaker at its left end; as tall as the window as made, shrunk with the speaker, or,
    /// where it is low, only as tall as its name and words need, with the name below the skip button where it has no
    /// room beside it.
    /// </summary>
    public LineShape ShapeAt(float width, bool low = false)
    {
        var home = m_LineHome ??= MeasureLineHome(m_Window.Node);
        const float scale = SpeakerScale;
        var inset = home.WordsInsets.X * scale;
        var wordsWidth = width - inset - home.WordsInsets.Z;
        // As tall as the words need, and no lower than the window as made, shrunk with the speaker.
        var needed = home.WordsInsets.Y + NameDrop(home, width) + WordsHeight(wordsWidth) + home.WordsInsets.W;
        var height = low ? needed : Math.Max(home.Window.Height * scale, needed);
        var window = new Rect(home.Window.Center.X - width / 2, home.Window.Y, width, height);
        var lift = home.SpeakerBox.Y - home.Window.Y;
        var speakerBox = new Rect(
            window.X + (home.SpeakerBox.X - home.Window.X) * scale,
            window.Y + lift * scale,
            home.SpeakerBox.Width * scale,
            home.SpeakerBox.Height * scale
        );
        return new(width, scale, window, speakerBox);
    }

    /// <summary>How wide the speaker's name is on one line.</summary>
    float NameWidth() => m_GuideName.OneLineWidth();

    /// <summary>
    /// How much room the skip button takes from the name's row at the window's right end: none while it is hidden.
    /// </summary>
    float SkipRoom() =>
        m_SkipBtn.Node.Active && m_SkipBtn.Node.Get<Widget>() is { } skip ? skip.Size.X + SkipInset.X + Gap : 0;

    /// <summary>How far the name's row keeps from the window's right edge beside the skip button.</summary>
    float NameRightInset(LineHome home) => Math.Max(SkipRoom(), home.WordsInsets.Z);

    /// <summary>
    /// How far the name and the words stand lower in a window of a width than the view made them: nothing where the
    /// name fits on one line beside the skip button, else as far as the name's row needs to stand below the button.
    /// </summary>
    float NameDrop(LineHome home, float width)
    {
        var beside = width - home.WordsInsets.X * SpeakerScale - NameRightInset(home);
        if (beside >= NameWidth() || m_SkipBtn.Node.Get<Widget>() is not { } skip)
            return 0;
        return Math.Max(SkipInset.Y + skip.Size.Y + NameBelowSkip - home.NameInsets.Y, 0);
    }

    /// <summary>How tall the guide's words are, wrapped at a width.</summary>
    float WordsHeight(float width)
    {
        var words = m_GuideDesc;
        var made = words.Size;
        words.Size = new(width, float.MaxValue / 4);
        var height = words.TextSize.Y;
        words.Size = made;
        return height;
    }

    LineHome MeasureLineHome(Node space)
    {
        var window = m_GuideBGTween;
        var box = window.Get<Widget>()!.Box;
        Vector4 Insets(Label label)
        {
            var part = label.Node.Convert(label.Box, window);
            return new(part.X - box.X, box.Max.Y - part.Max.Y, box.Max.X - part.Max.X, part.Y - box.Y);
        }
        var more = window.Require("More_Icon");
        var moreBox = more.Convert(more.Get<Widget>()!.Box, window);
        return new(
            window.LocalPosition,
            m_ModelRoot.LocalPosition,
            AsMade(window, space),
            SpeakerBox(space),
            Insets(m_GuideName),
            Insets(m_GuideDesc),
            new(box.Max.X - moreBox.Max.X, moreBox.Y - box.Y)
        );
    }

    /// <summary>Gives the window, what it holds and the speaker the sizes of a shape, at the places the view made.</summary>
    void Shape(LineHome home, LineShape shape)
    {
        (m_GuideBGTween.LocalPosition, m_ModelRoot.LocalPosition) = (home.Line, home.Speaker);
        m_ModelRoot.LocalScale = new(shape.Speaker, shape.Speaker, 1);
        var window = m_GuideBGTween.Get<Widget>()!;
        window.Size = shape.Window.Size;
        var box = window.Box;
        m_GuideBGTween.Require("LineFrame").Get<Widget>()!.Size = box.Size;
        var inset = home.WordsInsets.X * shape.Speaker;
        // The name stands beside the skip button where it fits there on one line, else on a row of its own below it.
        var drop = NameDrop(home, box.Width);
        var nameWidth = Math.Max(box.Width - inset - (drop > 0 ? home.WordsInsets.Z : NameRightInset(home)), 0);
        Put(m_GuideName, box, inset, home.NameInsets.Y + drop, nameWidth, m_GuideName.Height);
        var (top, bottom) = (home.WordsInsets.Y + drop, home.WordsInsets.W);
        Put(m_GuideDesc, box, inset, top, box.Width - inset - home.WordsInsets.Z, box.Height - top - bottom);
        var more = m_GuideBGTween.Require("More_Icon").Get<Widget>()!;
        var corner = new Vector2(box.Max.X - home.MoreInsets.X, box.Y + home.MoreInsets.Y);
        Put(more, Rect.FromCorners(corner - more.Size with { Y = 0 }, corner + more.Size with { X = 0 }));
    }

    /// <summary>A widget of the window, its top left corner so far in from the window's.</summary>
    static void Put(Widget part, Rect window, float left, float top, float width, float height) =>
        Put(part, new Rect(window.X + left, window.Max.Y - top - height, width, height));

    static void Put(Widget part, Rect place)
    {
        part.Size = place.Size;
        part.Node.LocalPosition = place.At(part.Pivot).WithZ(part.Node.LocalPosition.Z);
    }

    static void MoveTo(Node node, Rect now, Rect place) => node.LocalPosition += (place.Min - now.Min).WithZ();

    static Rect Moved(Rect box, Vector2 by) => box with { X = box.X + by.X, Y = box.Y + by.Y };

    /// <summary>The speaker's own box, as wide as its portrait, at its present scale.</summary>
    Rect SpeakerBox(Node space) =>
        m_ModelRoot.Get<Widget>() is { } widget
            ? m_ModelRoot.Convert(widget.Box, space)
            : m_ModelRoot.WidgetBounds(space);

    /// <summary>The screen less its margin, in which the line stands; at the foot, as low as the view made it.</summary>
    Rect LineRoom()
    {
        var screen = Rect.Around(Vector2.Zero, UiRoot.Size).Grown(new(-ScreenMargin));
        var foot = Math.Min(screen.Y, m_LineHome!.Window.Y);
        return Rect.FromCorners(screen.Min with { Y = foot }, screen.Max);
    }

    /// <summary>
    /// Where no shape finds a clear place: of every shape at the foot, lifted to each height at which it meets the edge
    /// of something or at the top, there or slid along to either side of a word that it covers, and of each shape's
    /// place nearest the foot anywhere on the screen that leaves what the step lights and everything to press
    /// uncovered, there or slid along likewise, the one that covers the least of what the step lights, then the
    /// fewest titles and buttons' labels, which tell the player where they are and what a button does, then the
    /// fewest words read for their own sake, as a stat's name, then the fewest things to press, then the fewest words,
    /// and then crosses the fewest edges of popups, the wider first among equals, as low or as tall as the window is,
    /// then the one that covers the
    /// least of them and then the nearer the foot. A place that covers what a slot or a button holds leaves what
    /// stands alone to be read, as a hint does.
    /// </summary>
    (LineShape, Vector2) LeastCovered(
        LineShape[] shapes,
        List<Rect> asked,
        List<Rect> titles,
        List<Rect> alone,
        List<Rect> presses,
        List<Rect> words,
        List<Rect> edges
    )
    {
        var room = LineRoom();
        var pressed = Joined(presses, asked);
        var kept = Grown(pressed);
        var shown = Joined(asked, presses, words);
        (LineShape Shape, Vector2 Shift) best = (shapes[0], Vector2.Zero);
        Weight? least = null;
        void Consider(int width, Vector2 shift)
        {
            var shape = shapes[width];
            var weight = new Weight(
                Covered(asked, shape, shift),
                Covered(titles, shape, shift),
                Covered(alone, shape, shift),
                Covered(presses, shape, shift),
                Covered(words, shape, shift),
                Covered(edges, shape, shift),
                -shape.Width,
                CoveredArea(shown, shape, shift),
                shift.Length()
            );
            // The first of equals stays.
            if (least is { } known && !weight.IsLess(known))
                return;
            (least, best) = (weight, (shape, shift));
        }
        for (var width = 0; width < shapes.Length; width++)
        {
            var shape = shapes[width];
            var talk = shape.Window.Union(shape.SpeakerBox);
            foreach (var rise in ClearRoom.Heights(shape.Parts, kept, room.Y - talk.Y, room.Max.Y - talk.Max.Y))
            {
                Consider(width, new(0, rise));
                foreach (var along in Sideways(Moved(talk, new(0, rise)), words, room))
                    Consider(width, new(along, rise));
            }
        }
        for (var width = 0; width < shapes.Length; width++)
            if (ClearRoom.Nearest(shapes[width].Parts, kept, room) is { } shift)
            {
                Consider(width, shift);
                var talk = Moved(shapes[width].Window.Union(shapes[width].SpeakerBox), shift);
                foreach (var along in Sideways(talk, words, room))
                    Consider(width, shift + new Vector2(along, 0));
            }
        // And where a place must cover something to press, each shape's nearest place that covers nothing else, else
        // nothing that is read alone; and each shape's nearest place that covers only what a slot or a button holds,
        // or an icon beside its words.
        var unread = Grown(Joined(asked, words));
        var readAlone = Grown(Joined(asked, alone, titles));
        var held = Grown(Joined(pressed, alone, titles));
        for (var width = 0; width < shapes.Length; width++)
        {
            if (ClearRoom.Nearest(shapes[width].Parts, unread, room) is { } shift)
                Consider(width, shift);
            if (ClearRoom.Nearest(shapes[width].Parts, readAlone, room) is { } beside)
                Consider(width, beside);
            if (ClearRoom.Nearest(shapes[width].Parts, held, room) is { } over)
                Consider(width, over);
        }
        return best;
    }

    /// <summary>
    /// The shifts along its row at which a talk leaves whole, by the line's gap, a word that it covers where it stands,
    /// each to one side of the word, within the room: so that a talk that must cover a row of words covers the fewest.
    /// </summary>
    static List<float> Sideways(Rect talk, List<Rect> words, Rect room)
    {
        var shifts = new List<float>();
        foreach (var word in words)
        {
            if (word.Intersect(talk).IsEmpty)
                continue;
            var (right, left) = (word.Max.X + Gap - talk.X, word.X - Gap - talk.Max.X);
            if (talk.Max.X + right <= room.Max.X)
                shifts.Add(right);
            if (talk.X + left >= room.X)
                shifts.Add(left);
        }
        return shifts;
    }

    /// <summary>
    /// What a place covers, by what weighs most first, then the shape's width, widest first (as the width less than
    /// nought), how much of what it covers it covers, and its
    /// distance.
    /// </summary>
    readonly record struct Weight(
        int Asked,
        int Titles,
        int Alone,
        int Presses,
        int Words,
        int Edges,
        float Width,
        float Area,
        float Distance
    )
    {
        public bool IsLess(Weight other) =>
            Asked != other.Asked ? Asked < other.Asked
            : Titles != other.Titles ? Titles < other.Titles
            : Alone != other.Alone ? Alone < other.Alone
            : Presses != other.Presses ? Presses < other.Presses
            : Words != other.Words ? Words < other.Words
            : Edges != other.Edges ? Edges < other.Edges
            : Width != other.Width ? Width < other.Width
            : Area != other.Area ? Area < other.Area
            : Distance < other.Distance;
    }

    /// <summary>How much of the boxes a shape covers where it stands, added up.</summary>
    static float CoveredArea(List<Rect> boxes, LineShape shape, Vector2 shift)
    {
        var (window, speaker) = (Moved(shape.Window, shift), Moved(shape.SpeakerBox, shift));
        var area = 0f;
        foreach (var box in boxes)
        {
            area += AreaOf(box.Intersect(window)) + AreaOf(box.Intersect(speaker));
        }
        return area;
    }

    static float AreaOf(Rect box) => box.IsEmpty ? 0 : box.Width * box.Height;

    static int Covered(List<Rect> boxes, LineShape shape, Vector2 shift)
    {
        var (window, speaker) = (Moved(shape.Window, shift), Moved(shape.SpeakerBox, shift));
        var covered = 0;
        foreach (var box in boxes)
            if (!box.Intersect(window).IsEmpty || !box.Intersect(speaker).IsEmpty)
                covered++;
        return covered;
    }

    /// <summary>The shown widgets that the step's pointers and pages light.</summary>
    IEnumerable<Node> PointedAt(zorTableTutorial.TutorialItem step) =>
        step
            .m_TutorialTalkList.Where(talk => talk.m_TutorialType != TutorialOut_ViewType.Dialogue)
            .SelectMany(talk => m_TutorialBGList.Where(overlay => overlay.Name == talk.m_ClickFrmName))
            .SelectMany(overlay => overlay.GetAllBelow<GuideSpotlight>(includeInactive: true))
            .Select(spotlight => GuideSpotlight.Resolve(UiRoot.Current!.Node, spotlight.Target))
            .OfType<Node>();

    /// <summary>The box of a widget at its full size, while a tween that opens it may still be scaling it up.</summary>
    static Rect AsMade(Node node, Node space)
    {
        var widget = node.Get<Widget>()!;
        return Rect.Around(node.Convert(Rect.Around(widget.Box.Center, Vector2.Zero), space).Center, widget.Size);
    }

    void PlaceSkipIn(Node window)
    {
        var skip = m_SkipBtn.Node;
        if (skip.Parent is not { } parent || skip.Get<Widget>() is not { } widget)
            return;
        var corner = AsMade(window, parent).Max - widget.Size / 2 - SkipInset;
        skip.LocalPosition = (corner - widget.Box.Center).WithZ(skip.LocalPosition.Z);
    }
}
