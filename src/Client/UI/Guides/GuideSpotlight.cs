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
        if (Skip.OrNull() is { } skip && _skipHome is { } home)
            skip.Node.LocalPosition = home;
        _skipHome = null;
    }

    protected override void OnLateUpdate() => Follow();

    static Node? Below(Node node, string name) =>
        name == "*"
            ? node.Children.FirstOrDefault(child => child.Active)
            : node.Walk().FirstOrDefault(match => match.Name == name && match.ActiveInTree);

    static void Cover(Widget widget, Rect area) =>
        (widget.Node.LocalPosition, widget.Size) = (area.Center.WithZ(), Vector2.Max(area.Size, Vector2.Zero));

    void Follow()
    {
        // A target that is not up yet leaves the frame in the middle, where it can still be clicked.
        _target = _target.OrNull() is { ActiveInTree: true } known ? known : Resolve(Node.Root, Target);
        var box =
            _target.IsGone() ? Rect.Around(Vector2.Zero, new(200))
            : _target.Get<Widget>() is { Width: > 0 } widget ? _target.Convert(widget.Box, Node)
            : _target.WidgetBounds(Node);
        var lit = zorUtils.ExpandRect(box, Margin);
        var screen = Rect.Around(Vector2.Zero, UiRoot.Size);
        Cover(Frame, lit);
        Cover(Shades[0], Rect.FromCorners(screen.Min, new(lit.X, screen.Max.Y)));
        Cover(Shades[1], Rect.FromCorners(new(lit.Max.X, screen.Y), screen.Max));
        Cover(Shades[2], Rect.FromCorners(new(lit.X, screen.Y), new(lit.Max.X, lit.Y)));
        Cover(Shades[3], Rect.FromCorners(new(lit.X, lit.Max.Y), new(lit.Max.X, screen.Max.Y)));
        FitHint();
        PlaceHint(lit, screen);
        PlaceSkip();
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
        var room = ShownSkip is { } skip ? skip.Width + SkipInset : 0;
        Hint.Width = _hintSize.X + room;
        foreach (var (part, home) in _hintParts)
            part.LocalPosition = home - Vector3.UnitX * (room / 2);
        if (Hint.Node.GetAllBelow<Label>().FirstOrDefault() is not { } words)
            return;
        var unused = words.Height - Math.Max(words.TextSize.Y, HintIconHeight);
        Hint.Height = _hintSize.Y - Math.Clamp(unused, 0, _hintSize.Y / 2);
    }

    const float HintIconHeight = 56;

    Widget? ShownSkip =>
        Skip.OrNull() is { Node.ActiveInTree: true } skip && skip.Node.Parent is not null ? skip : null;

    /// <summary>At the far end of the hint, inside it.</summary>
    void PlaceSkip()
    {
        if (ShownSkip is not { } skip)
            return;
        var hint = Rect.Around(Hint.Node.LocalPosition.XY, Hint.Size);
        var end = new Vector2(hint.Max.X - SkipInset - skip.Width / 2, hint.Center.Y);
        _skipHome ??= skip.Node.LocalPosition;
        var place = Node.Convert(Rect.Around(end, Vector2.Zero), skip.Node.Parent!).Center;
        skip.Node.LocalPosition = (place - skip.Box.Center).WithZ(skip.Node.LocalPosition.Z);
    }

    /// <summary>
    /// Above or below the target, towards the middle, else below or above it, else beside it at its top; never over
    /// it, unless the screen has no room anywhere else. Of those places the first that also leaves everything to press
    /// and to read uncovered; where none does, each place is tried centred on the target and slid along to either of its edges,
    /// and the one that covers the fewest things to press and then the fewest words is taken, so that the hint hides
    /// what the player may want next only where it has to.
    /// </summary>
    void PlaceHint(Rect lit, Rect screen)
    {
        var reach = (lit.Size + Hint.Size) / 2 + new Vector2(HintDistance);
        var room = (screen.Size - Hint.Size) / 2 - new Vector2(ScreenMargin);
        var inwards = new Vector2(-MathF.CopySign(1, lit.Center.X), -MathF.CopySign(1, lit.Center.Y));
        // Beside a tall target, just above its top edge where the screen has room, which puts it over the top bar
        // rather than over the first row or the heading of what stands beside the target; a gap keeps the frame's
        // pulse off it where the screen's edge pushes it over the target's column.
        var beside = lit.Max.Y + Hint.Size.Y / 2 + HintGap;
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
        var slide = Math.Max(Hint.Size.X - lit.Size.X, 0) / 2;
        var fitted = places
            .SelectMany(place => (float[])[0, slide, -slide], (place, along) => place + Vector2.UnitX * along)
            .Select(place => Vector2.Clamp(place, -room, room))
            .ToArray();
        var (presses, words) = ShownBeneath(Node, _target);
        int Covered(List<Rect> boxes, Rect hint) => boxes.Count(box => !box.Intersect(hint).IsEmpty);
        var entries = fitted.Select((place, order) => (place, order, hint: Rect.Around(place, Hint.Size))).ToList();
        // A place centred on the target that covers nothing to press or read is kept as it is; only where there is
        // none does the hint slide, and weigh what it covers.
        var centred = entries.Where(entry => entry.order % 3 == 0);
        var best = centred
            .Where(entry =>
                entry.hint.Intersect(lit).IsEmpty
                && Covered(presses, entry.hint) == 0
                && Covered(words, entry.hint) == 0
            )
            .DefaultIfEmpty(
                entries
                    .OrderBy(entry => entry.hint.Intersect(lit).IsEmpty ? 0 : 1)
                    .ThenBy(entry => Covered(presses, entry.hint))
                    .ThenBy(entry => Covered(words, entry.hint))
                    .ThenBy(entry => entry.order)
                    .First()
            )
            .First();
        Hint.Node.LocalPosition = best.place.WithZ();
    }

    /// <summary>Things larger than this share of the screen are backdrops and panels rather than things to read.</summary>
    const float BackdropShare = 0.25f;

    /// <summary>
    /// The boxes, in the space of <paramref name="space"/>, of what the screen beneath the guide shows the player to
    /// press (buttons, tabs, slots that take a click) and to read (words), but for the target, what holds it and what
    /// it holds.
    /// </summary>
    internal static (List<Rect> Presses, List<Rect> Words) ShownBeneath(Node space, Node? target)
    {
        var (presses, words) = Beneath(space, target);
        return ([.. presses.Select(shown => shown.Box)], [.. words.Select(shown => shown.Box)]);
    }

    /// <summary>What <see cref="ShownBeneath"/> weighs, each widget with its box.</summary>
    public static (List<(Node Node, Rect Box)> Presses, List<(Node Node, Rect Box)> Words) Beneath(
        Node space,
        Node? target
    )
    {
        if (UiRoot.Current?.Node is not { } screen)
            return ([], []);
        var guide = space;
        while (guide.Parent is { } up && up != screen)
            guide = up;
        var largest = UiRoot.Size.X * UiRoot.Size.Y * BackdropShare;
        bool IsBeneath(Node node) =>
            node.ActiveInTree
            && !node.IsAtOrBelow(guide)
            && (target.IsGone() || (!target!.IsAtOrBelow(node) && !node.IsAtOrBelow(target)));
        // A widget's own box where it has one: what it holds may reach out, as a reward card's glow does.
        Rect Box(Node node) =>
            node.Get<Widget>() is { Width: > 0, Height: > 0 } widget
                ? node.Convert(widget.Box, space)
                : node.WidgetBounds(space);
        List<(Node, Rect)> Boxes(IEnumerable<Node> nodes) =>
            [
                .. nodes
                    .Where(IsBeneath)
                    .Select(node => (node, box: Box(node)))
                    .Where(shown => shown.box.Width * shown.box.Height is > 0 and var area && area < largest),
            ];
        var presses = screen
            .GetAllBelow<Button>()
            .Select(button => button.Node)
            .Concat(screen.GetAllBelow<Toggle>().Select(toggle => toggle.Node))
            // A surface that turns a model when dragged takes a tap too, but is not a thing to press.
            .Concat(
                screen
                    .GetAllBelow<PointerHandlers>()
                    .Where(hit => hit.Click is not null && hit.Drag is null)
                    .Select(hit => hit.Node)
            );
        var words = screen.GetAllBelow<Label>().Where(label => label.PlainText.Length > 0).Select(label => label.Node);
        return (Boxes(presses.Distinct()), Boxes(words));
    }
}
