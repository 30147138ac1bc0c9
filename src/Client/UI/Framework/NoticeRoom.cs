namespace Dronefall.Client;

/// <summary>
/// Where something that passes over the screen without taking a click (a mission toast, the gear score's notice, a
/// tooltip) stands so that it hides nothing shown beneath it to press or to read, nor the guide's talk.
/// </summary>
public static class NoticeRoom
{
    /// <summary>How far it keeps from what it leaves uncovered.</summary>
    public const float Gap = 8;

    /// <summary>The guide's line window and its speaker, which are read as a whole, though words fill only part of them.</summary>
    static readonly string[] GuideTalk = ["FrmTutorialPopup/GuideBGTween", "FrmTutorialPopup/TutorialModelRoot"];

    /// <summary>
    /// What the screen shows within reach to press and to read and the guide's talk, each box grown by the gap, in the space of
    /// <paramref name="space"/>, but for what lies at or below <paramref name="apart"/>, and for the target, what holds
    /// it and what it holds.
    /// </summary>
    public static List<Rect> Beneath(Node space, Node apart, Node? target = null)
    {
        if (UiRoot.Current?.Node is not { } screen)
            return [];
        var (presses, words) = GuideSpotlight.Beneath(space, target, apart);
        var reach = WithinReach();
        var talk = GuideTalk
            .Select(name => GuideSpotlight.Resolve(screen, name))
            .OfType<Node>()
            .Where(node => !node.IsAtOrBelow(apart))
            .Select(node => node.Convert(node.Get<Widget>()?.Box ?? default, space));
        return
        [
            .. presses.Concat(words).Where(shown => reach(shown.Node)).Select(shown => shown.Box.Grown(new(Gap))),
            .. talk,
        ];
    }

    /// <summary>
    /// Whether a node stands within the player's reach: on the framed popup drawn over all others, or on what is drawn
    /// over that, since the popup's dim leaves the screen beneath it out of reach; anywhere while no such popup is open.
    /// </summary>
    public static Func<Node, bool> WithinReach()
    {
        var top = World
            .FindAll<zorGUIWindow>()
            .Where(window =>
                window.Node.ActiveInTree
                && !window.m_IsNotice
                && window.Node.GetAllBelow<PopupFrame>().Any(frame => frame.Node.ActiveInTree)
            )
            .MaxBy(window => window.m_Depth);
        return top is null ? _ => true : node => (node.GetAbove<zorGUIWindow>()?.m_Depth ?? 0) >= top.m_Depth;
    }

    /// <summary>What the screen shows to press, each box grown by the gap, as <see cref="Beneath"/> has it.</summary>
    public static List<Rect> Presses(Node space, Node apart)
    {
        var reach = WithinReach();
        return
        [
            .. GuideSpotlight
                .Beneath(space, target: null, apart)
                .Presses.Where(shown => reach(shown.Node))
                .Select(shown => shown.Box.Grown(new(Gap))),
        ];
    }

    /// <summary>The whole screen, in the space of a node.</summary>
    public static Rect ScreenIn(Node space) =>
        UiRoot.Current?.Node is { } screen
            ? screen.Convert(Rect.Around(screen.ToLocalPoint(UiRoot.ToWorld(Screen.Size / 2)).XY, UiRoot.Size), space)
            : default;

    /// <summary>Whether any of the parts lies over any of the boxes.</summary>
    public static bool Covers(IEnumerable<Rect> parts, List<Rect> boxes) =>
        parts.Any(part => boxes.Exists(box => !box.Intersect(part).IsEmpty));

    /// <summary>
    /// How far the parts move, the least, to stand within the room (the whole screen where none is given) clear of the
    /// boxes: nothing where they stand clear already, and null where no place there is clear.
    /// </summary>
    public static Vector2? ClearShift(Rect[] parts, List<Rect> boxes, Node space, Rect? room = null) =>
        parts.Length == 0 || !Covers(parts, boxes)
            ? Vector2.Zero
            : ClearRoom.Nearest(parts, boxes, room ?? ScreenIn(space));
}
