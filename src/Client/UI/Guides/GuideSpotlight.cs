namespace Dronefall.Client;

/// <summary>
/// Dims the screen around one widget of the window beneath and keeps a hint beside it. It follows the widget by name,
/// because edges and list rows move with the size of the window.
/// </summary>
public sealed class GuideSpotlight : Component
{
    const float Margin = 12;
    const float HintDistance = 40;
    const float HintGap = 12;

    /// <summary>How close to the screen's edge a hint may come, as over the top bar.</summary>
    const float ScreenMargin = 16;

    /// <summary>How far the skip button stands in from the end of the hint that it takes.</summary>
    const float SkipInset = 16;

    /// <summary>A view's name and then names below it, as "FrmLobby/Story_Btn"; "*" is the first active child.</summary>
    public string Target = "";

    /// <summary>Laid over the target.</summary>
    public Widget Frame = null!;
    public Widget Hint = null!;

    /// <summary>
    /// The pieces of a thin line from the lit frame to a hint that found no clear place within reach of it: one where
    /// it runs straight, two where it bends round what lies between.
    /// </summary>
    public List<Widget> Leaders = [];

    /// <summary>The guide's skip button, kept clear of the frame and the hint while this page or pointer is up.</summary>
    [NotCopied]
    public Widget? Skip;

    /// <summary>Four sheets that cover the rest of the screen.</summary>
    public List<Widget> Shades = [];

    [NotCopied]
    Node? _target;

    /// <summary>The hint's size as made, for three lines; a shorter hint gives back what its text leaves empty.</summary>
    [NotCopied]
    Vector2 _hintSize;

    /// <summary>Where the hint's icon and words stand as made, before the skip button takes the end of the hint.</summary>
    [NotCopied]
    List<(Node Part, Vector3 Home)>? _hintParts;

    public static Node? Resolve(Node root, string path) =>
        path.Split('/').Aggregate<string, Node?>(root, (node, name) => node is null ? null : Below(node, name));

    /// <summary>Where the skip button stood before this page took it, beside the guide's line, where it goes back.</summary>
    [NotCopied]
    Vector3? _skipHome;

    protected override void OnEnabled() => Follow();

    protected override void OnDisabled()
    {
        ShowBacking(null);
        if (Skip.OrNull() is { } skip && _skipHome is { } home)
            skip.Node.LocalPosition = home;
        _skipHome = null;
    }

    protected override void OnLateUpdate() => Follow();

    static Node? Below(Node node, string name) =>
        name == "*"
            ? node.Children.FirstOrDefault(child => child.Active)
            : node.Walk().FirstOrDefault(match => match.Name == name && match.ActiveInTree);

    /// <summary>
    /// The name of a target's own backing, hidden until the target is lit: it hides what lies under the target within
    /// the frame, where the frame's tint would let it show through, as a stage's box over the map's skyline.
    /// </summary>
    const string BackingName = "Lit_Backing";

    [NotCopied]
    Node? _backing;

    void ShowBacking(Node? target)
    {
        var backing = target.OrNull()?.Children.FirstOrDefault(child => child.Name == BackingName);
        if (backing == _backing)
            return;
        _backing.OrNull()?.SetActive(false);
        _backing = backing;
        backing?.SetActive(true);
    }

    static void Cover(Widget widget, Rect area) =>
        (widget.Node.LocalPosition, widget.Size) = (area.Center.WithZ(), Vector2.Max(area.Size, Vector2.Zero));

    void Follow()
    {
        // A target that is not up yet leaves the frame in the middle, where it can still be clicked.
        _target = _target.OrNull() is { ActiveInTree: true } known ? known : Resolve(Node.Root, Target);
        ShowBacking(_target);
        var box =
            _target.IsGone() ? Rect.Around(Vector2.Zero, new(200))
            : _target.Get<Widget>() is { Width: > 0 } widget ? _target.Convert(widget.Box, Node)
            : _target.WidgetBounds(Node);
        box = InView(_target, box);
        // A page whose target the screen does not show lights nothing: the dim covers the whole screen, and the hint
        // stands alone where it hides nothing.
        var unlit = _target.IsGone() && Pager is not null;
        Frame.Node.SetActive(!unlit);
        var lit = unlit ? Rect.Around(Vector2.Zero, Vector2.Zero) : zorUtils.ExpandRect(box, Margin);
        var screen = Rect.Around(Vector2.Zero, UiRoot.Size);
        Cover(Frame, lit);
        Cover(Shades[0], Rect.FromCorners(screen.Min, new(lit.X, screen.Max.Y)));
        Cover(Shades[1], Rect.FromCorners(new(lit.Max.X, screen.Y), screen.Max));
        Cover(Shades[2], Rect.FromCorners(new(lit.X, screen.Y), new(lit.Max.X, lit.Y)));
        Cover(Shades[3], Rect.FromCorners(new(lit.X, lit.Max.Y), new(lit.Max.X, screen.Max.Y)));
        FitHint();
        PlaceHint(lit, screen);
        PlacePager(lit);
        PlaceSkip();
    }

    /// <summary>The dots that count the pages, where this is a page; none for a pointer.</summary>
    Node? Pager => Node.Parent?.Parent?.Children.FirstOrDefault(child => child.Name == PagerName);

    const string PagerName = "Page_Tab";

    /// <summary>How far apart the places are that the page dots try along the foot of the screen.</summary>
    const float PagerStep = 24;

    /// <summary>The lit dot of this page, which stands over the page's own dot in the pager.</summary>
    Node? LitDot => Node.Children.FirstOrDefault(child => child.Name == "Lit");

    [NotCopied]
    float? _litDotHome;

    /// <summary>
    /// The page dots stand in the middle of the screen's foot, or the nearest place along it where they lie over
    /// neither the lit frame nor the hint nor the hint's leader nor anything to press beneath, as beside a panel nearly
    /// as tall as the screen, or beside a row of tabs at the foot.
    /// </summary>
    void PlacePager(Rect lit)
    {
        if (Pager is not { } pager || !pager.Children.Any())
            return;
        var dots = pager.Children.Select(tab => tab.WidgetBounds(pager)).Aggregate((all, dot) => all.Union(dot));
        var hint = Hint.Node.WidgetBounds(Node);
        // The leader runs along the screen's foot where it bends round what stands above it.
        List<Rect> led =
        [
            .. Leaders.Where(leader => leader.Node.ActiveInTree).Select(leader => leader.Node.WidgetBounds(Node)),
        ];
        var room = UiRoot.Size.X / 2 - dots.Width / 2 - ScreenMargin;
        var place = 0f;
        for (var shift = 0f; shift <= room; shift += PagerStep)
        {
            var clear = Array.FindIndex(
                [-shift, shift],
                x =>
                    pager.Convert(dots, Node) is var box
                    && Moved(box, x - pager.LocalPosition.X) is var moved
                    && moved.Intersect(lit).IsEmpty
                    && moved.Intersect(hint).IsEmpty
                    && led.TrueForAll(leader => moved.Intersect(leader).IsEmpty)
                    && _pressesBeneath.TrueForAll(press => moved.Intersect(press).IsEmpty)
            );
            if (clear >= 0)
            {
                place = clear == 0 ? -shift : shift;
                break;
            }
        }
        pager.LocalPosition = pager.LocalPosition with { X = place };
        if (LitDot is { } dot)
        {
            _litDotHome ??= dot.LocalPosition.X;
            dot.LocalPosition = dot.LocalPosition with { X = _litDotHome.Value + place };
        }
    }

    static Rect Moved(Rect box, float x) => box with { X = box.X + x };

    /// <summary>
    /// The part of a node's box, in the space of <paramref name="space"/>, that the recycling lists it lies in show:
    /// the rows that a list keeps ready past its edge show nothing, and a row cut at the edge only its part within.
    /// </summary>
    public static Rect InListClip(Node node, Rect box, Node space)
    {
        for (var above = node.Parent; above is not null && !box.IsEmpty; above = above.Parent)
            if (above.Get<Panel>() is { Enabled: true, Clips: true, ClipMoved.Target: CUIListView } list)
                box = box.Intersect(above.Convert(list.Clip, space));
        return box;
    }

    /// <summary>What the screen beneath shows to press, as the hint last weighed it.</summary>
    [NotCopied]
    List<Rect> _pressesBeneath = [];

    /// <summary>
    /// The part of a target's box that the scrolling areas it lies in show: a row of cards lights the cards in view,
    /// not those scrolled past the area's edge, over whatever stands beside it.
    /// </summary>
    Rect InView(Node? target, Rect box)
    {
        for (var above = target.OrNull(); above is not null; above = above.Parent)
            if (above.Get<Panel>() is { Enabled: true, Clips: true } panel)
            {
                var shown = box.Intersect(above.Convert(panel.Clip, Node));
                box = shown.IsEmpty ? box : shown;
            }
        return box;
    }

    /// <summary>
    /// A hint of one or two lines covers no more of the screen than its words need. Where the skip button shows, the
    /// hint is that much wider and the button takes its far end, so that the button covers nothing of the screen.
    /// </summary>
    void FitHint()
    {
        if (_hintSize == default)
            _hintSize = Hint.Size;
        _hintParts ??= [.. Hint.Node.Children.Select(part => (part, part.LocalPosition))];
        if (_words.IsGone() && Hint.Node.GetAllBelow<Label>().FirstOrDefault() is { } words)
            (_words, _wordsHome) = (words, words.Size);
    }

    /// <summary>The hint's words and their size as made.</summary>
    [NotCopied]
    Label? _words;

    [NotCopied]
    Vector2 _wordsHome;

    /// <summary>
    /// The narrower widths that a hint takes where it finds no clear place at its width as made: its words wrap into
    /// more lines, and the hint grows taller to hold them.
    /// </summary>
    static readonly float[] NarrowerHintWidths = [560, 460, 380];

    /// <summary>
    /// The widths that a hint takes where it finds no clear place at any of the others and the skip button shows: the
    /// button goes under its words rather than beside them, so the hint is narrower and taller. The narrowest fits
    /// between the two columns of worn pieces beside the hero; the widest fills a band at the foot of a column of
    /// rankings, where the words read in rows rather than a word or two to a line.
    /// </summary>
    static readonly float[] StackedHintWidths = [432, 320, 296];

    /// <summary>
    /// A width of the hint, that of its words within it, the height that its words need there, and whether the skip
    /// button stands under them rather than at the hint's far end.
    /// </summary>
    readonly record struct HintShape(float Width, float WordsWidth, float Height, bool SkipBelow = false)
    {
        public Vector2 Size => new(Width, Height);
    }

    /// <summary>The shape that the hint has now.</summary>
    [NotCopied]
    HintShape _shape;

    [NotCopied]
    List<HintShape>? _hintShapes;

    /// <summary>The words and the skip button's room for which the shapes were measured.</summary>
    [NotCopied]
    (string Words, float Room) _shapesFor;

    /// <summary>
    /// The shapes that the hint can take, as made first; then, where its words take one line, as wide as they are;
    /// then each narrower width, which also reaches where the fitted one does not. Each is wider by the room of the
    /// skip button where it shows.
    /// </summary>
    List<HintShape> HintShapes()
    {
        var room = ShownSkip is { } skip ? skip.Width + SkipInset : 0;
        if (_words.OrNull() is not { } words)
            return [new(_hintSize.X + room, 0, _hintSize.Y)];
        if (_hintShapes is { } known && _shapesFor == (words.Text, room))
            return known;
        var frame = _hintSize - _wordsHome;
        HintShape At(float wordsWidth) =>
            new(frame.X + wordsWidth + room, wordsWidth, HintSizeAt(frame.X + wordsWidth).Y);
        List<HintShape> shapes = [At(_wordsHome.X)];
        var made = words.Size;
        words.Size = _wordsHome with { Y = float.MaxValue / 4 };
        var (lines, oneLine) = (words.LineCount, words.TextSize.X);
        words.Size = made;
        if (lines == 1 && oneLine < _wordsHome.X)
            shapes.Add(At(MathF.Ceiling(oneLine) + 2));
        shapes.AddRange(
            NarrowerHintWidths
                .Select(width => width - frame.X)
                .Where(wordsWidth => wordsWidth < _wordsHome.X)
                .Select(At)
        );
        // Words that wrap at the width as made may take one line in a wider hint, which is lower: it fits over a
        // target nearly as tall as the screen, where a hint of two lines finds no room.
        if (lines > 1 && words.PlainText.Length > 0)
        {
            words.Size = new(float.MaxValue / 4, float.MaxValue / 4);
            var wide = MathF.Ceiling(words.TextSize.X) + 2;
            words.Size = made;
            if (frame.X + wide + room <= UiRoot.Size.X - 2 * ScreenMargin)
                shapes.Add(At(wide));
        }
        if (ShownSkip is not null)
            shapes.AddRange(
                StackedHintWidths.Select(width => new HintShape(
                    width,
                    width - frame.X,
                    HintSizeAt(width, true).Y,
                    true
                ))
            );
        (_hintShapes, _shapesFor) = (shapes, (words.Text, room));
        return shapes;
    }

    /// <summary>
    /// The size of the hint at a width, with the skip button's room where it shows, its words wrapped there: beside
    /// the words, or under them, where the hint is no wider.
    /// </summary>
    public Vector2 HintSizeAt(float width, bool skipBelow = false)
    {
        FitHint();
        var room = ShownSkip is { } skip ? skip.Width + SkipInset : 0;
        var below = ShownSkip is { } under && skipBelow ? SkipRoomBelow(under) : 0;
        if (skipBelow)
            room = 0;
        if (_words.OrNull() is not { } words)
            return new(width + room, _hintSize.Y + below);
        var frame = _hintSize - _wordsHome;
        var made = words.Size;
        words.Size = new(width - frame.X, float.MaxValue / 4);
        var height = frame.Y + Math.Max(words.TextSize.Y, HintIconHeight);
        words.Size = made;
        return new(width + room, height + below);
    }

    /// <summary>How much taller a hint grows to hold the skip button under its words.</summary>
    static float SkipRoomBelow(Widget skip) => skip.Height + SkipInset;

    /// <summary>Gives the hint a shape: its icon and words keep their places from its left end.</summary>
    void Shape(HintShape shape)
    {
        _shape = shape;
        Hint.Size = shape.Size;
        // The skip button under the words takes the foot of the hint; the icon and the words stand over it.
        var below = shape.SkipBelow && ShownSkip is { } skip ? SkipRoomBelow(skip) : 0;
        foreach (var (part, home) in _hintParts!)
            part.LocalPosition = home - Vector3.UnitX * ((shape.Width - _hintSize.X) / 2) + Vector3.UnitY * (below / 2);
        // The words are as tall as the hint holds them, so that nothing of them reaches out of it.
        if (_words.OrNull() is { } words)
            words.Size = new(shape.WordsWidth, shape.Height - below - (_hintSize.Y - _wordsHome.Y));
    }

    const float HintIconHeight = 56;

    Widget? ShownSkip =>
        Skip.OrNull() is { Node.ActiveInTree: true } skip && skip.Node.Parent is not null ? skip : null;

    /// <summary>At the far end of the hint, inside it, or at the end of its foot where it stands under the words.</summary>
    void PlaceSkip()
    {
        if (ShownSkip is not { } skip)
            return;
        var hint = Rect.Around(Hint.Node.LocalPosition.XY, Hint.Size);
        var end = new Vector2(
            hint.Max.X - SkipInset - skip.Width / 2,
            _shape.SkipBelow ? hint.Y + SkipInset / 2 + skip.Height / 2 : hint.Center.Y
        );
        _skipHome ??= skip.Node.LocalPosition;
        var place = Node.Convert(Rect.Around(end, Vector2.Zero), skip.Node.Parent!).Center;
        skip.Node.LocalPosition = (place - skip.Box.Center).WithZ(skip.Node.LocalPosition.Z);
    }

    /// <summary>
    /// Above or below the target, towards the middle, else below or above it, else beside it at its top; never over
    /// it, unless the screen has no room anywhere else. Of those places the first that also leaves everything to press
    /// and to read uncovered, stands within reach of the target, lies across no frame of a panel or card and hangs
    /// over no panel's edge, centred on the target, else slid along to either of its edges; where none does at the
    /// hint's width, the same at each narrower shape of the hint, and then any clear place nearest the target within
    /// the panels, and only then a usual place across a frame.
    /// Where no shape finds one, the place at the hint's width as made that covers the fewest things to press and then
    /// the fewest words is taken, so that the hint hides what the player may want next only where it has to.
    /// </summary>
    void PlaceHint(Rect lit, Rect screen)
    {
        var shownFrames = new List<(Node Node, Rect Box)>();
        var (shownPresses, shown) = Beneath(Node, _target, shownFrames, marks: true, pictures: true);
        var shownWords = shown.FindAll(word => word.Node.Get<Picture>() is null);
        var (presses, words) = (Boxes(shownPresses), Boxes(shownWords));
        _pressesBeneath = presses;
        var readAlone = Boxes(ReadAlone(shownWords, shownPresses));
        var titles = Boxes(shownWords.FindAll(word => MustStayRead(word.Node)));
        // A popup's hint keeps clear of the panels and models of the screen beneath only where they show past the
        // popup's frame: under its dim they are not what the hint stands among.
        var depth = _target.OrNull()?.GetAbove<zorGUIWindow>()?.m_Depth ?? 0;
        bool Above(Node node) => (node.GetAbove<zorGUIWindow>()?.m_Depth ?? 0) >= depth;
        var frames = shownFrames.Where(frame => Above(frame.Node)).Select(frame => frame.Box).ToList();
        if (
            _target.IsGone()
            && Alone(screen, [.. lit.IsEmpty ? (Rect[])[] : [lit], .. presses, .. Boxes(shown)], frames) is { } alone
        )
        {
            Shape(alone.Shape);
            Hint.Node.LocalPosition = alone.Place.WithZ();
            foreach (var leader in Leaders)
                leader.Node.SetActive(false);
            return;
        }
        int Covered(List<Rect> boxes, Rect hint) => boxes.Count(box => !box.Intersect(hint).IsEmpty);
        var entries = HintShapes()
            .SelectMany(
                (shape, index) => Places(lit, screen, shape.Size).Select((place, order) => (shape, index, place, order))
            )
            .Select(entry =>
                (entry.shape, entry.index, entry.place, entry.order, hint: Rect.Around(entry.place, entry.shape.Size))
            )
            .ToList();
        // A model shown to be looked at, as the act's boss on the story map, and a picture beside words, as an offer's
        // in the shop, are left whole too wherever a place clear of all else is clear of them.
        List<Rect> models =
        [
            .. Boxes(ModelsLookedAt.On(Node, Node.GetAbove<zorGUIWindow>()?.Node ?? Node, Above)),
            .. Boxes(shown.FindAll(word => word.Node.Get<Picture>() is not null)),
        ];
        // A hint beside its target lies across no frame of a panel or a card, those that hold the target as much as
        // those beside it: it stands wholly within each or wholly clear of it wherever a clear place is found so at
        // any shape, as a bubble across a panel's frame looks broken. A panel of the screen beneath a popup lies under
        // the popup's dim.
        List<Rect> edges = [.. frames.SelectMany(Edges)];
        bool Across(Rect hint) => edges.Exists(edge => !edge.Intersect(hint).IsEmpty);
        var window = _target.OrNull()?.GetAbove<zorGUIWindow>();
        // A hint that hangs over the edge of a panel of the target's own window from within it is left to the search
        // for the clear place nearest the target, which keeps within the panels where it can.
        List<Rect> ownFrames =
        [
            .. shownFrames.Where(frame => frame.Node.GetAbove<zorGUIWindow>() == window).Select(frame => frame.Box),
        ];
        bool HangsOver(Rect hint) =>
            ownFrames.Exists(frame => frame.Contains(hint.Center) && frame.Intersect(hint) != hint);
        // A place centred on the target that covers nothing to press or read is kept as it is; only where there is
        // none does the hint slide, and only where no slid place is clear either does it narrow. A place across a
        // frame is taken only where no clear place within the panels, in rows no taller than they are wide, stands
        // beside the target either.
        (HintShape shape, Vector2 place)? Usual(bool clearOfModels, bool across) =>
            entries
                .Where(entry =>
                    entry.hint.Intersect(lit).IsEmpty
                    && Covered(presses, entry.hint) == 0
                    && Covered(words, entry.hint) == 0
                    && (!clearOfModels || Covered(models, entry.hint) == 0)
                    && (across || (!Across(entry.hint) && entry.shape.Width >= entry.shape.Height))
                )
                .OrderBy(entry => Across(entry.hint) ? 1 : 0)
                .ThenBy(entry => entry.index)
                .ThenBy(entry => entry.order % 3 == 0 ? 0 : 1)
                .ThenBy(entry => entry.order)
                // A place that the screen's edge pushes far off is left to the search for the clear place nearest the
                // target, which a leader may reach where it must.
                .Where(entry => !Led(lit, entry.hint) && !HangsOver(entry.hint))
                .Select(entry => ((HintShape shape, Vector2 place)?)(entry.shape, entry.place))
                .FirstOrDefault();
        var best =
            models.Count > 0
                ? Usual(clearOfModels: true, across: false)
                    ?? ClearBeside(
                        lit,
                        screen,
                        presses,
                        words,
                        frames,
                        models,
                        () => Usual(clearOfModels: true, across: true),
                        ref _besideModels
                    )
                : null;
        best ??=
            Usual(clearOfModels: false, across: false)
            ?? ClearBeside(
                lit,
                screen,
                presses,
                words,
                frames,
                [],
                () => Usual(clearOfModels: false, across: true),
                ref _besideFound
            )
            ?? LeastCovered();
        Shape(best.Value.shape);
        Hint.Node.LocalPosition = best.Value.place.WithZ();
        Lead(lit, Rect.Around(best.Value.place, best.Value.shape.Size), presses, words, frames);

        // Where it must cover something, the hint stands where a leader, if it needs one, finds a clear way; it
        // covers the fewest titles and buttons' labels, then the fewest words that are read for their own sake, as a stat, rather than
        // what a button or a slot holds; then it keeps the shape it was made with, no
        // taller than that, unless that shape covers the target wherever it stands and another does not; and it
        // stands beside the target, with no leader to cross what lies between, wherever such a place leaves the
        // target uncovered.
        (HintShape shape, Vector2 place) LeastCovered() =>
            entries
                .OrderBy(entry => entry.hint.Intersect(lit).IsEmpty ? 0 : 1)
                .ThenBy(entry => Led(lit, entry.hint) && Route(lit, entry.hint, presses, words, frames) is null ? 1 : 0)
                .ThenBy(entry => Covered(titles, entry.hint))
                .ThenBy(entry => Covered(readAlone, entry.hint))
                .ThenBy(entry => entry.index == 0 ? 0 : 1)
                .ThenBy(entry => Led(lit, entry.hint) ? 1 : 0)
                .ThenBy(entry => Covered(presses, entry.hint))
                .ThenBy(entry => Covered(words, entry.hint))
                .ThenBy(entry => entry.order)
                .Select(entry => (entry.shape, entry.place))
                .First();
    }

    static List<Rect> Grown(List<Rect> boxes, float by) => boxes.ConvertAll(box => box.Grown(new(by)));

    /// <summary>
    /// Where the target is not on the screen, the hint points at nothing: it stands nearest the middle of the screen
    /// where it covers nothing to press or read, nor the frame that a pointer keeps in the middle until its target is up,
    /// and lies across no frame of a panel or card, in rows, with no leader, at the first of its shapes that has such a
    /// place; none where the screen has no such place.
    /// </summary>
    (HintShape Shape, Vector2 Place)? Alone(Rect screen, List<Rect> shown, List<Rect> frames)
    {
        var margin = screen.Grown(new(-ScreenMargin));
        List<Rect> kept = [.. Grown(shown, HintKeep), .. Grown([.. frames.SelectMany(Edges)], HintKeep)];
        var shapes = HintShapes();
        // A screen that stands still keeps the place found for it.
        if (
            _alone is { } known
            && known.Shapes == shapes
            && known.Margin == margin
            && known.Kept.SequenceEqual(kept)
            && known.Frames.SequenceEqual(frames)
        )
            return known.Found;
        (HintShape, Vector2)? found = null;
        foreach (var shape in shapes)
            if (
                shape.Width >= shape.Height
                && ClearRoom.Nearest([Rect.Around(Vector2.Zero, shape.Size)], kept, margin) is { } place
            )
            {
                found = (shape, place);
                break;
            }
        _alone = new(shapes, margin, kept, frames, found);
        return found;
    }

    /// <summary>The place found for a hint that points at nothing.</summary>
    [NotCopied]
    BesideFound? _alone;

    /// <summary>How far from what it lights a hint may stand where none of its usual places is clear.</summary>
    const float HintReach = 72;

    /// <summary>
    /// Where none of the usual places is clear at any shape: the place nearest the first of them, within reach of the
    /// target and on the screen, that covers neither the target nor anything to press or read, at the first of its
    /// shapes that has one; else such a place anywhere on the screen, nearest one of the usual places, to which a
    /// leader finds its way from the target; none where there is no such place. Each is first sought within the
    /// panels, across none of their edges, and only then across them: a bubble across a panel's frame looks broken.
    /// Where no place within reach lies within the panels, a usual place across a frame, which
    /// <paramref name="acrossBeside"/> finds, stands nearer than one at the end of a leader.
    /// </summary>
    (HintShape shape, Vector2 place)? ClearBeside(
        Rect lit,
        Rect screen,
        List<Rect> presses,
        List<Rect> words,
        List<Rect> frames,
        List<Rect> models,
        Func<(HintShape, Vector2)?> acrossBeside,
        ref BesideFound? besideFound
    )
    {
        var margin = screen.Grown(new(-ScreenMargin));
        // The lit frame keeps the gap too: a hint that touched it would seem to cover its edge.
        List<Rect> kept =
        [
            lit.Grown(new(HintKeep)),
            .. Grown(presses, HintKeep),
            .. Grown(words, HintKeep),
            .. Grown(models, HintKeep),
        ];
        List<Rect> withinPanels = [.. kept, .. Grown([.. frames.SelectMany(Edges)], HintKeep)];
        var shapes = HintShapes();
        // A screen that stands still keeps the place found for it.
        if (
            besideFound is { } known
            && known.Shapes == shapes
            && known.Margin == margin
            && known.Kept.SequenceEqual(kept)
            && known.Frames.SequenceEqual(frames)
        )
            return known.Found;
        // Within the panels the hint reads in rows, never squeezed into a column taller than it is wide: a usual
        // place across a frame is nearer to what a player reads.
        (HintShape, Vector2)? Within(List<Rect> kept, bool inRows = false)
        {
            foreach (var shape in shapes)
            {
                if (inRows && shape.Height > shape.Width)
                    continue;
                var first = Places(lit, screen, shape.Size)[0];
                var room = lit.Grown(shape.Size + new Vector2(HintReach)).Intersect(margin);
                if (ClearRoom.Nearest([Rect.Around(first, shape.Size)], kept, room) is { } shift)
                    return (shape, first + shift);
            }
            return null;
        }
        var found =
            Within(withinPanels, inRows: true)
            ?? acrossBeside()
            ?? FarWithAWay(withinPanels)
            ?? Within(kept)
            ?? FarWithAWay(kept);
        besideFound = new(shapes, margin, kept, frames, found);
        return found;

        // The clear place nearest the target, where the leader's way is clear: nearest each side in turn, or on a grid
        // over the screen, whichever leaves the leader shortest.
        (HintShape, Vector2)? FarWithAWay(List<Rect> kept)
        {
            bool Reached(Rect hint) => !Led(lit, hint) || Route(lit, hint, presses, words, frames) is not null;
            foreach (var shape in shapes)
            {
                var places = Places(lit, screen, shape.Size);
                var beside = Enumerable
                    .Range(0, places.Length / 3)
                    .Select(side => places[side * 3])
                    .Select(place =>
                        ClearRoom.Nearest([Rect.Around(place, shape.Size)], kept, margin) is { } shift
                            ? place + shift
                            : (Vector2?)null
                    )
                    .OfType<Vector2>()
                    .Select(place => (place, side: true));
                var tried = 0;
                foreach (
                    var (place, side) in beside
                        .Concat(ClearPlaces(shape.Size, kept).Select(place => (place, side: false)))
                        .OrderBy(entry => Apart(lit, Rect.Around(entry.place, shape.Size)))
                )
                {
                    if (Reached(Rect.Around(place, shape.Size)))
                        return (shape, place);
                    if (!side && ++tried == FarPlacesTried)
                        break;
                }
            }
            return null;
        }

        // The centres of the places on a coarse grid over the screen that cover nothing.
        List<Vector2> ClearPlaces(Vector2 size, List<Rect> kept)
        {
            var clear = new List<Vector2>();
            for (var y = margin.Y + size.Y / 2; y <= margin.Max.Y - size.Y / 2; y += FarPlaceStep)
            for (var x = margin.X + size.X / 2; x <= margin.Max.X - size.X / 2; x += FarPlaceStep)
                if (Rect.Around(new(x, y), size) is var hint && !kept.Exists(box => !box.Intersect(hint).IsEmpty))
                    clear.Add(new(x, y));
            return clear;
        }
    }

    /// <summary>The four edges of a panel's frame, as thin boxes that a hint within the panels keeps a gap off.</summary>
    static Rect[] Edges(Rect frame) =>
        [
            frame with
            {
                Height = EdgeWidth,
            },
            frame with
            {
                Y = frame.Max.Y - EdgeWidth,
                Height = EdgeWidth,
            },
            frame with
            {
                Width = EdgeWidth,
            },
            frame with
            {
                X = frame.Max.X - EdgeWidth,
                Width = EdgeWidth,
            },
        ];

    const float EdgeWidth = 2;

    /// <summary>
    /// How far apart the places are that a hint tries where none nearest its usual places has a way for its leader,
    /// and how many of them it tries, nearest first, at each shape.
    /// </summary>
    const float FarPlaceStep = 24;

    const int FarPlacesTried = 48;

    /// <summary>
    /// Shows the leader from the frame's edge to the hint's where the hint stands farther off than a hint beside the
    /// frame does, and hides it otherwise: straight where that crosses nothing to press or read, else bent once round
    /// it, and straight across where no such way is clear either.
    /// </summary>
    void Lead(Rect lit, Rect hint, List<Rect> presses, List<Rect> words, List<Rect> frames)
    {
        if (Leaders.Count == 0)
            return;
        var from = Vector2.Clamp(hint.Center, lit.Min, lit.Max);
        var to = Vector2.Clamp(from, hint.Min, hint.Max);
        Vector2[] route = !Led(lit, hint) ? [] : Route(lit, hint, presses, words, frames) ?? [from, to];
        for (var piece = 0; piece < Leaders.Count; piece++)
        {
            var leader = Leaders[piece];
            leader.Node.SetActive(piece + 1 < route.Length);
            if (piece + 1 >= route.Length)
                continue;
            var (start, end) = (route[piece], route[piece + 1]);
            var along = Vector2.Normalize(end - start);
            // A piece that another follows reaches on over the bend, so that the corner is filled.
            if (piece + 2 < route.Length)
                end += along * (LeaderWidth / 2);
            leader.Size = new(Vector2.Distance(start, end), LeaderWidth);
            leader.Node.LocalPosition = ((start + end) / 2).WithZ(leader.Node.LocalPosition.Z);
            leader.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(along.Y, along.X));
        }
    }

    /// <summary>Whether a hint stands so far from the frame that a leader points from one to the other.</summary>
    static bool Led(Rect lit, Rect hint) => Apart(lit, hint) > HintReach;

    /// <summary>How far a hint stands from the frame, as a straight leader would run.</summary>
    static float Apart(Rect lit, Rect hint)
    {
        var from = Vector2.Clamp(hint.Center, lit.Min, lit.Max);
        return Vector2.Distance(from, Vector2.Clamp(from, hint.Min, hint.Max));
    }

    /// <summary>
    /// The leader's way for a frame and a hint, kept for each hint weighed while everything beneath stands where it
    /// stood.
    /// </summary>
    Vector2[]? Route(Rect lit, Rect hint, List<Rect> presses, List<Rect> words, List<Rect> frames)
    {
        List<Rect> kept = [.. Grown(presses, LeaderKeep), .. Grown(words, LeaderKeep)];
        if (_routesFor is not { } known || !known.Kept.SequenceEqual(kept) || !known.Frames.SequenceEqual(frames))
        {
            _routes.Clear();
            _routesFor = (kept, frames);
        }
        if (!_routes.TryGetValue((lit, hint), out var route))
            _routes[(lit, hint)] = route = ClearRoom.Route(lit, hint, kept, LeaderWidth, frames);
        return route;
    }

    [NotCopied]
    readonly Dictionary<(Rect Lit, Rect Hint), Vector2[]?> _routes = [];

    [NotCopied]
    (List<Rect> Kept, List<Rect> Frames)? _routesFor;

    const float LeaderWidth = 4;

    /// <summary>The gap that the leader keeps from what it passes: that which a notice keeps from what it leaves uncovered.</summary>
    const float LeaderKeep = NoticeRoom.Gap;

    /// <summary>The place found beside the target, for the shapes, the screen and what it keeps clear of.</summary>
    readonly record struct BesideFound(
        List<HintShape> Shapes,
        Rect Margin,
        List<Rect> Kept,
        List<Rect> Frames,
        (HintShape, Vector2)? Found
    );

    [NotCopied]
    BesideFound? _besideFound;

    /// <summary>The place found beside the target clear of the models shown to be looked at too.</summary>
    [NotCopied]
    BesideFound? _besideModels;

    /// <summary>The gap that a hint moved off its usual places keeps from what it leaves uncovered.</summary>
    const float HintKeep = 8;

    /// <summary>
    /// Where a hint of a size may stand beside the target, in the order of <see cref="PlaceHint"/>: each place centred
    /// on the target and then slid along to either of its edges, kept on the screen.
    /// </summary>
    static Vector2[] Places(Rect lit, Rect screen, Vector2 size)
    {
        var reach = (lit.Size + size) / 2 + new Vector2(HintDistance);
        var room = (screen.Size - size) / 2 - new Vector2(ScreenMargin);
        var inwards = new Vector2(-MathF.CopySign(1, lit.Center.X), -MathF.CopySign(1, lit.Center.Y));
        // Beside a tall target, just above its top edge where the screen has room, which puts it over the top bar
        // rather than over the first row or the heading of what stands beside the target; a gap keeps the frame's
        // pulse off it where the screen's edge pushes it over the target's column.
        var beside = lit.Max.Y + size.Y / 2 + HintGap;
        Vector2[] places =
        [
            lit.Center with
            {
                Y = lit.Center.Y + inwards.Y * reach.Y,
            },
            lit.Center with
            {
                Y = lit.Center.Y - inwards.Y * reach.Y,
            },
            new(lit.Center.X + inwards.X * reach.X, beside),
            new(lit.Center.X - inwards.X * reach.X, beside),
        ];
        var slide = Math.Max(size.X - lit.Size.X, 0) / 2;
        return
        [
            .. places
                .SelectMany(place => (float[])[0, slide, -slide], (place, along) => place + Vector2.UnitX * along)
                .Select(place => Vector2.Clamp(place, -room, room)),
        ];
    }

    /// <summary>How the pictures of the grades' letters are named.</summary>
    const string GradeLetter = "Img_Grade_";

    /// <summary>The frame of a slot that holds an item, a drone or a skill.</summary>
    const string SlotFrame = "slot";

    /// <summary>
    /// The picture of what a popup announces, a key won say, or of a sector on the supply base's strip, which tells
    /// whether it is open, read as its words are.
    /// </summary>
    const string Emblem = "Emblem";

    /// <summary>The medal that a ranking row shows in place of its rank's number for the first three places.</summary>
    const string RankMedal = "icon_medal";

    /// <summary>
    /// The empty star of a rating, which a star won fills: read as a figure is, and weighed by the empty one, which
    /// stands still while the won one stamps in over it.
    /// </summary>
    const string RatingStar = "icon_empty_star";

    /// <summary>Things larger than this share of the screen are backdrops and panels rather than things to read.</summary>
    internal const float BackdropShare = 0.25f;

    /// <summary>
    /// The boxes, in the space of <paramref name="space"/>, of what the screen beneath the guide shows the player to
    /// press (buttons, tabs, slots that take a click) and to read (words), but for the target, what holds it and what
    /// it holds.
    /// </summary>
    internal static (List<Rect> Presses, List<Rect> Words) ShownBeneath(
        Node space,
        Node? target,
        List<(Node Node, Rect Box)>? frames = null
    )
    {
        var (presses, words) = Beneath(space, target, frames);
        return ([.. presses.Select(shown => shown.Box)], [.. words.Select(shown => shown.Box)]);
    }

    static List<Rect> Boxes(List<(Node Node, Rect Box)> shown) => shown.ConvertAll(each => each.Box);

    /// <summary>The type size of a title: words set so large or larger are a screen's or a panel's title, or its headline figure.</summary>
    public const float TitleSize = 44;

    /// <summary>Whether words are set as a title is.</summary>
    public static bool IsTitle(Node node) => node.Get<Label>() is { FontSize: >= TitleSize };

    /// <summary>
    /// Whether words are what a guide's talk never covers where it can help it: a title, which tells the player where
    /// they are, or a button's label, which tells what the button does.
    /// </summary>
    public static bool MustStayRead(Node node) =>
        IsTitle(node) || (node.Get<Label>() is not null && node.GetAbove<Button>() is not null);

    /// <summary>
    /// Of the words shown, those read for their own sake: a title, and words that nothing to press holds, as a stat's
    /// name and figure. What a button or a slot holds, its label or a piece's level, is covered with it; an icon beside
    /// words is looked at with them, and weighs less.
    /// </summary>
    public static List<(Node Node, Rect Box)> ReadAlone(
        List<(Node Node, Rect Box)> words,
        List<(Node Node, Rect Box)> presses
    )
    {
        var alone = new List<(Node Node, Rect Box)>(words.Count);
        foreach (var word in words)
        {
            var held = false;
            foreach (var press in presses)
                held |= word.Node != press.Node && word.Node.IsAtOrBelow(press.Node);
            if ((!held || IsTitle(word.Node)) && !(word.Node.Get<Image>() is { } icon && MarksWords(icon)))
                alone.Add(word);
        }
        return alone;
    }

    /// <summary>
    /// What <see cref="ShownBeneath"/> weighs, each widget with its box; where <paramref name="marks"/> is set, the
    /// icons that stand beside words among the words, as the coin beside the top bar's gold, which is read with it;
    /// where <paramref name="pictures"/> is set, the pictures beside words too, as a skill's beside its name, which
    /// the guide's line keeps off, and a hint too wherever a place clear of all else is clear of them.
    /// </summary>
    public static (List<(Node Node, Rect Box)> Presses, List<(Node Node, Rect Box)> Words) Beneath(
        Node space,
        Node? target,
        List<(Node Node, Rect Box)>? frames = null,
        bool marks = false,
        bool pictures = false
    )
    {
        if (UiRoot.Current?.Node is not { } screen)
            return ([], []);
        // The guide's own window; what it draws over is every window beneath it, popups as much as screens, but for
        // what the frame of a popup higher up hides.
        var guide = space.GetAbove<zorGUIWindow>()?.Node ?? space;
        return Beneath(
            space,
            target,
            guide,
            guide.Get<zorGUIWindow>()?.m_Depth ?? int.MaxValue,
            frames,
            marks,
            pictures
        );
    }

    /// <summary>
    /// The boxes of the panels and popups' frames shown beneath the guide, in the space of <paramref name="space"/>:
    /// what a leader may cross but not run along.
    /// </summary>
    public static List<(Node Node, Rect Box)> FramesBeneath(Node space)
    {
        var frames = new List<(Node Node, Rect Box)>();
        Beneath(space, target: null, frames);
        return frames;
    }

    /// <summary>
    /// What every window shows to press and to read, in the space of <paramref name="space"/>, but for what lies at or
    /// below <paramref name="apart"/>, for the target, what holds it and what it holds, and for what the frame of a
    /// popup higher up hides.
    /// </summary>
    public static (List<(Node Node, Rect Box)> Presses, List<(Node Node, Rect Box)> Words) Beneath(
        Node space,
        Node? target,
        Node apart
    ) => Beneath(space, target, apart, depth: int.MaxValue);

    /// <summary>The pictures drawn with an edge about them, as panels, cards and popups' windows are.</summary>
    public static readonly HashSet<string> FramedSprites = ["window", "panel", "card", "inset", "outline"];

    /// <summary>
    /// What the windows drawn below a depth show, but for what lies at or below <paramref name="guide"/>; and where
    /// <paramref name="frames"/> is given, the panels' frames there too, of any size.
    /// </summary>
    static (List<(Node Node, Rect Box)> Presses, List<(Node Node, Rect Box)> Words) Beneath(
        Node space,
        Node? target,
        Node guide,
        int depth,
        List<(Node Node, Rect Box)>? frames = null,
        bool marks = false,
        bool pictures = false
    )
    {
        if (UiRoot.Current?.Node is not { } screen)
            return ([], []);
        static int DepthOf(Node node) => node.GetAbove<zorGUIWindow>()?.m_Depth ?? 0;
        // Plain loops: the framework's sequences over boxes would be compiled when the guide first weighs a screen.
        // A popup hides what lies under its frame, or, where it has none, all that its backdrop dims.
        var popups = new List<Hiding>();
        void Hides(Node frame)
        {
            if (DepthOf(frame) < depth && !frame.IsAtOrBelow(guide))
                popups.Add(new(DepthOf(frame), frame.Convert(frame.Get<Widget>()!.Box, space)));
        }
        foreach (var frame in screen.GetAllBelow<PopupFrame>())
            Hides(frame.Node);
        foreach (var backdrop in screen.GetAllBelow<PopupBackdrop>())
            Hides(backdrop.Node);
        var largest = UiRoot.Size.X * UiRoot.Size.Y * BackdropShare;
        bool IsBeneath(Node node) =>
            node.ActiveInTree
            && !node.IsAtOrBelow(guide)
            && DepthOf(node) < depth
            && (target.IsGone() || (!target!.IsAtOrBelow(node) && !node.IsAtOrBelow(target)));
        bool IsHidden(Node node, Rect box)
        {
            foreach (var popup in popups)
                if (popup.Depth > DepthOf(node) && popup.Box.Intersect(box) == box)
                    return true;
            return false;
        }
        bool IsShown(Node node, Rect box) =>
            box.Width * box.Height is > 0 and var area && area < largest && !IsHidden(node, box);
        // A widget's own box where it has one: what it holds may reach out, as a reward card's glow does.
        Rect Box(Node node) =>
            InClip(
                node,
                node.Get<Widget>() is { Width: > 0, Height: > 0 } widget
                    ? node.Convert(widget.Box, space)
                    : node.WidgetBounds(space)
            );
        Rect InClip(Node node, Rect box) => InListClip(node, box, space);
        void Add(List<(Node Node, Rect Box)> shown, Node node)
        {
            if (IsBeneath(node) && Box(node) is var box && IsShown(node, box))
                shown.Add((node, box));
        }
        var presses = new List<(Node Node, Rect Box)>();
        // A button that is a toggle too is weighed once.
        var pressed = new HashSet<Node>();
        void Press(Node node)
        {
            if (pressed.Add(node))
                Add(presses, node);
        }
        foreach (var button in screen.GetAllBelow<Button>())
            Press(button.Node);
        foreach (var toggle in screen.GetAllBelow<Toggle>())
            Press(toggle.Node);
        // A surface that turns a model when dragged takes a tap too, but is not a thing to press; a slot that hands
        // its drag on to the list that holds it is.
        foreach (var hit in screen.GetAllBelow<PointerHandlers>())
            if (hit.Click is not null && (hit.Drag is null || hit.Node.GetAbove<ScrollView>() is not null))
                Press(hit.Node);
        var words = new List<(Node Node, Rect Box)>();
        // Words weigh where their letters' ink stands, not the whole of a label laid out wider than they are, and with
        // the lean of an italic title's last letter.
        foreach (var label in screen.GetAllBelow<Label>())
            if (
                label.PlainText.Length > 0
                && IsBeneath(label.Node)
                && InClip(label.Node, label.Node.Convert(label.InkBounds, space)) is var box
                && IsShown(label.Node, box)
            )
                words.Add((label.Node, box));
        // A grade's letter is drawn as a picture, but it is read as a word; a slot shows what it holds, or that it
        // is empty, though it may take no click; a popup's emblem is what it tells; a result's stars are its rating;
        // a ranking's medal is its rank.
        foreach (var sprite in screen.GetAllBelow<Sprite>())
            if (
                sprite.SpriteName.StartsWith(GradeLetter, StringComparison.Ordinal)
                || sprite.SpriteName == SlotFrame
                || sprite.SpriteName == RatingStar
                || sprite.SpriteName == RankMedal
                || sprite.Node.Name == Emblem
                || (marks && MarksWords(sprite))
            )
                Add(words, sprite.Node);
        if (pictures)
            foreach (var picture in screen.GetAllBelow<Picture>())
                if (MarksWords(picture))
                    Add(words, picture.Node);
        // A gauge is read as a figure.
        foreach (var gauge in screen.GetAllBelow<Slider>())
            if (gauge is not ScrollBar)
                Add(words, gauge.Node);
        if (frames is not null)
            foreach (var sprite in screen.GetAllBelow<Sprite>())
                if (
                    FramedSprites.Contains(sprite.SpriteName)
                    && sprite.Alpha > 0
                    && sprite.Node.ActiveInTree
                    && !sprite.Node.IsAtOrBelow(guide)
                    && DepthOf(sprite.Node) < depth
                    && Box(sprite.Node) is { Width: > 0, Height: > 0 } box
                    && !IsHidden(sprite.Node, box)
                )
                    frames.Add((sprite.Node, box));
        return (presses, words);
    }

    /// <summary>How the drawn icons of currencies, items and menus are named among the sprites.</summary>
    public const string IconSprite = "icon_";

    /// <summary>
    /// Whether a drawn icon stands beside words of its own row: a coin beside an amount, or the picture of a skill
    /// beside its name and note.
    /// </summary>
    static bool MarksWords(Image icon)
    {
        if (icon.Alpha <= 0 || icon.Node.Parent is not { } row)
            return false;
        if (icon is Sprite sprite)
        {
            if (!sprite.SpriteName.StartsWith(IconSprite, StringComparison.OrdinalIgnoreCase))
                return false;
            foreach (var beside in row.Children)
                if (beside.Active && beside.Get<Label>() is { PlainText.Length: > 0 })
                    return true;
            return false;
        }
        // A picture that a button holds is weighed with the button, and covered with it where a talk must.
        if (icon is not Picture { Texture: not null } || icon.Node.GetAbove<Button>() is not null)
            return false;
        // The words beside it, or those that a column beside it holds, as a skill's name and its note; not what a
        // button beside it holds, which is read apart from it.
        static bool Words(Node node) =>
            node.Active && node.Get<Button>() is null && node.Get<Label>() is { PlainText.Length: > 0 };
        foreach (var beside in row.Children)
        {
            if (beside == icon.Node || !beside.Active || beside.Get<Button>() is not null)
                continue;
            if (Words(beside))
                return true;
            foreach (var held in beside.Children)
                if (Words(held))
                    return true;
        }
        return false;
    }

    /// <summary>A popup's frame or backdrop, by its window's depth, and the box that it hides.</summary>
    readonly record struct Hiding(int Depth, Rect Box);
}
