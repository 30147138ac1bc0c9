namespace Dronefall.Client;

/// <summary>
/// Where something that passes over the screen without taking a click (a mission toast, the gear score's notice, a
/// tooltip) stands so that it hides nothing shown beneath it to press or to read, nor the guide's talk and hints.
/// </summary>
public static class NoticeRoom
{
    /// <summary>How far it keeps from what it leaves uncovered.</summary>
    public const float Gap = 8;

    /// <summary>The guide's line window and its speaker, which are read as a whole, though words fill only part of them.</summary>
    static readonly string[] GuideTalk = ["FrmTutorialPopup/GuideBGTween", "FrmTutorialPopup/TutorialModelRoot"];

    /// <summary>
    /// What the screen shows in sight to press and to read and the guide's talk, each box grown by the gap, in the space of
    /// <paramref name="space"/>, but for what lies at or below <paramref name="apart"/>, and for the target, what holds
    /// it and what it holds, and for what lies at or below <paramref name="givesWay"/>, a window drawn beneath that moves
    /// off whatever covers it.
    /// </summary>
    public static List<Rect> Beneath(Node space, Node apart, Node? target = null, Node? givesWay = null)
    {
        if (UiRoot.Current?.Node is not { } screen)
            return [];
        // Plain loops: the framework's sequences over boxes would be compiled when the first toast weighs a screen.
        var (presses, words) = GuideSpotlight.Beneath(space, target, apart);
        var reach = InSight();
        var beneath = new List<Rect>(presses.Count + words.Count + GuideTalk.Length);
        foreach (var shown in (List<(Node Node, Rect Box)>[])[presses, words])
        foreach (var (node, box) in shown)
            if (reach(node) && (givesWay is null || !node.IsAtOrBelow(givesWay)))
                beneath.Add(box.Grown(new(Gap)));
        beneath.AddRange(Talk(space, apart));
        return beneath;
    }

    /// <summary>
    /// The guide's talk, its line window and speaker, and its hints, each grown by the gap but the talk, in the space
    /// of <paramref name="space"/>, but for what lies at or below <paramref name="apart"/>.
    /// </summary>
    public static List<Rect> Talk(Node space, Node apart)
    {
        var talk = new List<Rect>();
        if (UiRoot.Current?.Node is not { } screen)
            return talk;
        foreach (var name in GuideTalk)
            if (GuideSpotlight.Resolve(screen, name) is { } node && !node.IsAtOrBelow(apart))
                talk.Add(node.Convert(node.Get<Widget>()?.Box ?? default, space));
        // A guide's hint is read as a whole as its line is, since the player reads it to go on.
        foreach (var light in screen.GetAllBelow<GuideSpotlight>())
            if (light.Hint.IsAlive() && light.Hint.Node.ActiveInTree && !light.Node.IsAtOrBelow(apart))
                talk.Add(light.Hint.Node.WidgetBounds(space).Grown(new(Gap)));
        return talk;
    }

    /// <summary>How a window's title bar is drawn, the band across its top that holds its name.</summary>
    const string TitleBar = "titlebar";

    /// <summary>
    /// The title bars of the windows in sight, each grown by the gap, in the space of <paramref name="space"/>, but
    /// for those of the window that holds <paramref name="kept"/>, a place that the window gives on its own bar: a
    /// title bar tells the player which window they read, though its name fills only part of it.
    /// </summary>
    public static List<Rect> TitleBars(Node space, Node? kept)
    {
        var bars = new List<Rect>();
        if (UiRoot.Current?.Node is not { } screen)
            return bars;
        var reach = InSight();
        var keptIn = kept?.GetAbove<zorGUIWindow>()?.Node;
        foreach (var bar in screen.GetAllBelow<Sprite>())
            if (
                bar.SpriteName == TitleBar
                && bar.Alpha > 0
                && bar.Node.ActiveInTree
                && reach(bar.Node)
                && (keptIn is null || !bar.Node.IsAtOrBelow(keptIn))
            )
                bars.Add(bar.Node.Convert(bar.Box, space).Grown(new(Gap)));
        return bars;
    }

    /// <summary>Whether the guide's talk stands, which goes as the player reads on.</summary>
    public static bool GuideTalks() =>
        UiRoot.Current?.Node is { } screen && GuideSpotlight.Resolve(screen, GuideTalk[0]) is not null;

    /// <summary>
    /// Whether a node stands within the player's reach: on the popup drawn over all others, framed or laid over a
    /// backdrop, or on what is drawn over that, since the popup's dim leaves the screen beneath it out of reach; anywhere
    /// while no such popup is open.
    /// </summary>
    public static Func<Node, bool> WithinReach() =>
        TopPopup() is { } top ? node => (node.GetAbove<zorGUIWindow>()?.m_Depth ?? 0) >= top.m_Depth : _ => true;

    /// <summary>
    /// Whether a node is in the player's sight, to be read and looked at though perhaps not pressed: anywhere while no
    /// popup is open or the popup drawn over all others has a frame, whose dim leaves the screen beneath it seen and
    /// read, its tabs, bars and words; within reach where that popup lays its pictures straight over a sheet that dims
    /// the whole screen, which is that popup's then.
    /// </summary>
    public static Func<Node, bool> InSight() => TopPopup() is { } top && !Framed(top) ? WithinReach() : _ => true;

    /// <summary>
    /// Whether the popup drawn over all others lays its pictures straight over a sheet that dims the whole screen, as a
    /// reward won or a level reached does: all the screen is that popup's then, and a notice that passes over it waits
    /// until it closes. The guide's window and a popup that gives the notices a place of their own leave them room.
    /// Where <paramref name="over"/> is given, only a popup drawn over that window too, which lies under its sheet.
    /// </summary>
    public static bool UnframedPopupDims(Node? place, zorGUIWindow? over = null) =>
        TopPopup() is { } top
        && !Framed(top)
        && (over is null || top.m_Depth > over.m_Depth)
        && (place is null || !place.IsAtOrBelow(top.Node))
        && (
            UiRoot.Current?.Node is not { } screen
            || GuideSpotlight.Resolve(screen, GuideTalk[0]) is not { } talk
            || !talk.IsAtOrBelow(top.Node)
        );

    /// <summary>
    /// The frame of the popup drawn over all others, grown by the gap, in the space of <paramref name="space"/>, where it
    /// has one: a notice that passes over such a popup stands wholly beside it, on its dim, or waits until it closes,
    /// since the window is read as a whole and the dim says it holds the screen. Null where no framed popup is open, and
    /// for one that gives the notices a place of their own, as <paramref name="place"/>, or holds the guide's talk.
    /// </summary>
    public static Rect? PopupFrameOver(Node space, Node? place)
    {
        if (TopPopup() is not { } top || !Framed(top) || (place is not null && place.IsAtOrBelow(top.Node)))
            return null;
        if (
            UiRoot.Current?.Node is { } screen
            && GuideSpotlight.Resolve(screen, GuideTalk[0]) is { } talk
            && talk.IsAtOrBelow(top.Node)
        )
            return null;
        Rect? whole = null;
        foreach (var frame in top.Node.GetAllBelow<PopupFrame>())
            if (frame.Node.ActiveInTree && frame.Node.Get<Widget>() is { } widget)
            {
                var box = frame.Node.Convert(widget.Box, space);
                whole = whole is { } before ? before.Union(box) : box;
            }
        return whole?.Grown(new(Gap));
    }

    /// <summary>The popup drawn over all others, but for the notices that pass over any window.</summary>
    static zorGUIWindow? TopPopup()
    {
        zorGUIWindow? top = null;
        foreach (var window in World.FindAll<zorGUIWindow>())
            if (
                window.Node.ActiveInTree
                && !window.m_IsNotice
                && (top is null || window.m_Depth > top.m_Depth)
                && (Framed(window) || Backed(window))
            )
                top = window;
        return top;
    }

    static bool Framed(zorGUIWindow window)
    {
        foreach (var frame in window.Node.GetAllBelow<PopupFrame>())
            if (frame.Node.ActiveInTree)
                return true;
        return false;
    }

    static bool Backed(zorGUIWindow window)
    {
        foreach (var backdrop in window.Node.GetAllBelow<PopupBackdrop>())
            if (backdrop.Node.ActiveInTree)
                return true;
        return false;
    }

    /// <summary>How faint a picture may be and still be seen.</summary>
    const float Faint = 0.1f;

    /// <summary>
    /// What the screen shows in sight to be looked at rather than read, in the space of <paramref name="space"/>,
    /// but for what lies at or below <paramref name="apart"/>: the pictures of the popup drawn over all others where it
    /// has no frame and lays them straight over its backdrop (a key won, the rays and the band round it) and the icons
    /// in sight (<see cref="Icons"/>), the smallest first, after them the models that the screen shows to be
    /// looked at (<see cref="ModelsLookedAt"/>), and last the panels' edges (<see cref="PanelEdges"/>). A picture that
    /// holds others is a panel, which they stand on, and one that turns weighs the square it turns in.
    /// </summary>
    public static List<(Node Node, Rect Box)> Seen(Node space, Node apart) => Seen(space, apart, edges: true);

    /// <summary>All that <see cref="Seen(Node, Node)"/> weighs, the panels' edges only where asked for.</summary>
    public static List<(Node Node, Rect Box)> Seen(Node space, Node apart, bool edges)
    {
        var top = TopPopup();
        var pictures = new List<(Node Node, Rect Box)>();
        if (top is not null && !Framed(top))
            foreach (var picture in top.Node.GetAllBelow<Image>())
                if (
                    picture.Enabled
                    && picture.Alpha >= Faint
                    && picture.Node.Get<PopupBackdrop>() is null
                    && !picture.Node.IsAtOrBelow(apart)
                    && !HoldsAnyShown(picture.Node)
                )
                    pictures.Add((picture.Node, Unturned(picture, space)));
        Icons(space, apart, top, pictures);
        // A model is looked at as a whole, and where room is short it gives way before any picture does.
        var seen = new List<(Node Node, Rect Box)>();
        Smallest(pictures, seen);
        Smallest(ModelsLookedAt.On(space, apart, InSight()), seen);
        if (edges)
            seen.AddRange(PanelEdges(space, InSight()));
        return seen;
    }

    /// <summary>
    /// The edges of the panels in sight, each a line: what passes over may stand within a panel or beside it, but
    /// not across its edge, which gives way before all else that is seen. A popup's own frame is not weighed: the toasts
    /// of a popup that fills the screen stand on its title bar's edge, where they leave its pages their room.
    /// </summary>
    public static List<(Node Node, Rect Box)> PanelEdges(Node space, Func<Node, bool> reach)
    {
        var into = new List<(Node Node, Rect Box)>();
        foreach (var (node, box) in GuideSpotlight.FramesBeneath(space))
            if (reach(node) && node.Get<PopupFrame>() is null)
                foreach (
                    var edge in (Rect[])
                        [
                            box with
                            {
                                Width = 0,
                            },
                            box with
                            {
                                X = box.Max.X,
                                Width = 0,
                            },
                            box with
                            {
                                Height = 0,
                            },
                            box with
                            {
                                Y = box.Max.Y,
                                Height = 0,
                            },
                        ]
                )
                    into.Add((node, edge));
        return into;
    }

    /// <summary>
    /// What something passing over the screen never stands across, in sight, each grown by the gap, in the space of
    /// <paramref name="space"/>: the edges of every panel's and window's frame, a popup's own too, since it stands wholly
    /// within a frame or wholly beside it, and the whole of every card, which is read as a whole.
    /// </summary>
    public static List<Rect> FramesCrossed(Node space)
    {
        var reach = InSight();
        var crossed = new List<Rect>();
        foreach (var (node, box) in GuideSpotlight.FramesBeneath(space))
        {
            if (!reach(node))
                continue;
            if (node.Get<Sprite>()?.SpriteName == Card)
            {
                crossed.Add(box.Grown(new(Gap)));
                continue;
            }
            var (min, max) = (box.Min, box.Max);
            crossed.Add(Rect.FromCorners(min, new(min.X, max.Y)).Grown(new(Gap)));
            crossed.Add(Rect.FromCorners(new(max.X, min.Y), max).Grown(new(Gap)));
            crossed.Add(Rect.FromCorners(min, new(max.X, min.Y)).Grown(new(Gap)));
            crossed.Add(Rect.FromCorners(new(min.X, max.Y), max).Grown(new(Gap)));
        }
        return crossed;
    }

    /// <summary>How a card is drawn, a row's or a tile's plate that is read as a whole.</summary>
    const string Card = "card";

    static bool HoldsAnyShown(Node node)
    {
        foreach (var child in node.Children)
            if (child.Active)
                return true;
        return false;
    }

    /// <summary>Adds those of some shown that take any room, the smallest first, equals in their order.</summary>
    static void Smallest(List<(Node Node, Rect Box)> shown, List<(Node Node, Rect Box)> into)
    {
        var areas = new float[shown.Count];
        for (var at = 0; at < shown.Count; at++)
            areas[at] = shown[at].Box.Width * shown[at].Box.Height;
        foreach (var at in ClearRoom.InOrder(areas, areas.Length))
            if (areas[at] > 0)
                into.Add(shown[at]);
    }

    /// <summary>
    /// The icons shown in sight, as the skill or the piece of gear that a screen's slot holds, or the coin beside
    /// the top bar's gold: looked at, though nothing there may take a click. An icon the size of a panel is a banner,
    /// which gives way as a backdrop does, but on the popup drawn over all others, which shows it to be looked at.
    /// </summary>
    static void Icons(Node space, Node apart, zorGUIWindow? top, List<(Node Node, Rect Box)> into)
    {
        var reach = InSight();
        var largest = UiRoot.Size.X * UiRoot.Size.Y * GuideSpotlight.BackdropShare;
        if (UiRoot.Current?.Node is not { } screen)
            return;
        void Add(Widget icon)
        {
            if (
                !icon.Enabled
                || icon.Alpha < Faint
                || !icon.Node.ActiveInTree
                || icon.Node.IsAtOrBelow(apart)
                || !reach(icon.Node)
            )
                return;
            // An icon of a row that a list keeps ready past its edge shows nothing.
            var box = GuideSpotlight.InListClip(icon.Node, icon.Node.Convert(icon.Box, space), space);
            if (box.IsEmpty)
                return;
            if (box.Width * box.Height < largest || (top is not null && icon.Node.IsAtOrBelow(top.Node)))
                into.Add((icon.Node, box));
        }
        foreach (var icon in screen.GetAllBelow<Picture>())
            if (icon.Texture is { IsReleased: false })
                Add(icon);
        foreach (var icon in screen.GetAllBelow<Sprite>())
            if (icon.SpriteName.StartsWith(GuideSpotlight.IconSprite, StringComparison.OrdinalIgnoreCase))
                Add(icon);
    }

    /// <summary>A picture's box as it stands unturned, in the space of a node.</summary>
    static Rect Unturned(Widget picture, Node space)
    {
        var (node, box) = (picture.Node, picture.Box);
        var scale = node.LocalScale.XY;
        var place = Rect.Around(node.LocalPosition.XY + box.Center * scale, box.Size * Vector2.Abs(scale));
        return node.Parent is { } parent ? parent.Convert(place, space) : place;
    }

    /// <summary>
    /// How far the parts move, the least, to stand within the room clear of what there is to read and of all that is
    /// seen, as <see cref="ClearShift(Rect[], List{Rect}, Node, Rect?)"/> has it; where no place is clear of all that
    /// is seen, the largest of it gives way first, one by one, down to what there is to read alone.
    /// </summary>
    public static Vector2? ClearShift(
        Rect[] parts,
        List<Rect> read,
        List<(Node Node, Rect Box)> seen,
        Node space,
        Rect? room = null
    )
    {
        var pictures = Pictures(read, seen);
        Vector2? Weighing(int count) => ClearShift(parts, [.. read, .. pictures.GetRange(0, count)], space, room);
        if (Weighing(pictures.Count) is { } clearOfAll)
            return clearOfAll;
        if (Weighing(0) is not { } found)
            return null;
        // A place clear of more pictures is clear of fewer, so the most that leave room are found by halves.
        var (low, high) = (0, pictures.Count);
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            if (Weighing(middle) is { } shift)
                (low, found) = (middle, shift);
            else
                high = middle;
        }
        return found;
    }

    /// <summary>What there is to read and all that is seen, as <see cref="ClearShift(Rect[], List{Rect}, List{ValueTuple{Node, Rect}}, Node, Rect?)"/> weighs them before any gives way.</summary>
    public static List<Rect> AllThere(List<Rect> read, List<(Node Node, Rect Box)> seen) =>
        [.. read, .. Pictures(read, seen)];

    /// <summary>The boxes of what is seen, grown by the gap, but for those within a box already kept clear, which add nothing to weigh.</summary>
    static List<Rect> Pictures(List<Rect> read, List<(Node Node, Rect Box)> seen)
    {
        List<Rect> pictures = [];
        foreach (var (_, box) in seen)
        {
            var grown = box.Grown(new(Gap));
            if (!read.Exists(kept => kept.Intersect(grown) == grown))
                pictures.Add(grown);
        }
        return pictures;
    }

    /// <summary>What the screen shows within reach to press, each box grown by the gap, as <see cref="Beneath"/> weighs it.</summary>
    public static List<Rect> Presses(Node space, Node apart)
    {
        var reach = WithinReach();
        var presses = new List<Rect>();
        foreach (var (node, box) in GuideSpotlight.Beneath(space, target: null, apart).Presses)
            if (reach(node))
                presses.Add(box.Grown(new(Gap)));
        return presses;
    }

    /// <summary>The whole screen, in the space of a node.</summary>
    public static Rect ScreenIn(Node space) =>
        UiRoot.Current?.Node is { } screen
            ? screen.Convert(Rect.Around(screen.ToLocalPoint(UiRoot.ToWorld(Screen.Size / 2)).XY, UiRoot.Size), space)
            : default;

    /// <summary>
    /// Puts a place back where its view put it, then moves it the least way to where the band it holds hides nothing
    /// shown beneath to press or to read, nor a window's title bar, nor a picture where it can, standing within a framed
    /// popup or wholly beside it; else, where the place may stand <paramref name="slimmer"/>, to where the slimmer band
    /// does so, as in the strip above a tall window; else to where it hides nothing to press nor a title bar; where none
    /// is found it keeps the place. The band may slide within the place: it is weighed where it comes to rest.
    /// </summary>
    public static void StandClear(Node place, Vector3 home, Node band, Node apart, float slimmer = 1)
    {
        place.LocalPosition = home;
        if (slimmer < 1)
            place.LocalScale = Vector3.One;
        var space = place.Parent!;
        Rect[] Parts() => [place.Convert(band.WidgetBounds(band), space)];
        var bars = TitleBars(space, kept: null);
        List<Rect> read = [.. Beneath(space, apart), .. bars, .. FrameEdges(space), .. FramesCrossed(space)];
        var seen = Seen(space, apart, edges: false);
        var shift = ClearShift(Parts(), read, seen, space);
        if (shift is null && slimmer < 1)
        {
            place.LocalScale = new(slimmer, slimmer, 1);
            shift = ClearShift(Parts(), read, seen, space);
            if (shift is null)
                place.LocalScale = Vector3.One;
        }
        shift ??= ClearShift(Parts(), [.. Presses(space, apart), .. bars], space);
        if (shift is { } by)
            place.LocalPosition += by.WithZ();
    }

    /// <summary>
    /// The edges of the frame of the popup drawn over all others, each a line grown by the gap, in the space of
    /// <paramref name="space"/>: a band stands within the window or wholly beside it, never half on it.
    /// </summary>
    static List<Rect> FrameEdges(Node space)
    {
        if (PopupFrameOver(space, place: null) is not { } grown)
            return [];
        var frame = grown.Grown(new(-Gap));
        var (min, max) = (frame.Min, frame.Max);
        return
        [
            Rect.FromCorners(min, new(min.X, max.Y)).Grown(new(Gap)),
            Rect.FromCorners(new(max.X, min.Y), max).Grown(new(Gap)),
            Rect.FromCorners(min, new(max.X, min.Y)).Grown(new(Gap)),
            Rect.FromCorners(new(min.X, max.Y), max).Grown(new(Gap)),
        ];
    }

    /// <summary>Whether any of the parts lies over any of the boxes.</summary>
    public static bool Covers(Rect[] parts, List<Rect> boxes)
    {
        foreach (var part in parts)
        foreach (var box in boxes)
            if (box.Intersect(part) is { Width: > Touching, Height: > Touching })
                return true;
        return false;
    }

    /// <summary>
    /// How far two boxes may reach into each other and still only touch: a part moved to stand against a box comes to
    /// lie a rounding's breadth across its edge once their places are reckoned again through the screen's scale.
    /// </summary>
    const float Touching = 0.01f;

    /// <summary>
    /// How far the parts move, the least, to stand within the room (the whole screen where none is given) clear of the
    /// boxes: nothing where they stand clear already, and null where no place there is clear.
    /// </summary>
    public static Vector2? ClearShift(Rect[] parts, List<Rect> boxes, Node space, Rect? room = null) =>
        parts.Length == 0 || !Covers(parts, boxes)
            ? Vector2.Zero
            : ClearRoom.Nearest(parts, boxes, room ?? ScreenIn(space));
}
