namespace Dronefall.Client;

// Where the guide's line and its skip button stand.
public sealed partial class zorGUILogic_Tutorial
{
    /// <summary>How far below the top of the screen a line that has to leave the foot stands: under the top bar.</summary>
    const float TopPlace = 150;

    /// <summary>How far the skip button stands in from the top right corner of the line's window.</summary>
    static readonly Vector2 SkipInset = new(24, 18);

    /// <summary>Where the line's window and the speaker stand as the view made them, at the foot of the screen.</summary>
    (Vector3 Line, Vector3 Speaker)? m_LineHome;

    /// <summary>Where the mission toasts stand while the line is in the upper half, where they would stand too.</summary>
    Node m_ToastPlace = null!;

    /// <summary>The toasts' place as the view made it, below a line under the top bar.</summary>
    Vector3 m_ToastHome;

    /// <summary>How far above the highest thing that it would cover at the foot a lifted line stands.</summary>
    const float LiftGap = 8;

    /// <summary>
    /// At the foot of the screen, lifted just clear of something there to press, or under the top bar: the first of
    /// those places that covers neither what a pointer or page of the step lights nor anything else to press. Where
    /// each covers something, the one that covers the least of what the step lights, then the fewest things to press
    /// and then the fewest words, the foot first among equals. The skip button goes into the window's top right
    /// corner, over nothing else.
    /// </summary>
    void PlaceLine(zorTableTutorial.TutorialItem step)
    {
        var (line, speaker) = m_LineHome ??= (m_GuideBGTween.LocalPosition, m_ModelRoot.LocalPosition);
        (m_GuideBGTween.LocalPosition, m_ModelRoot.LocalPosition) = (line, speaker);
        var space = m_Window.Node;
        var window = AsMade(m_GuideBGTween, space);
        Rect[] parts = [window, m_ModelRoot.WidgetBounds(space)];
        var talk = parts[0].Union(parts[1]);
        var top = UiRoot.Size.Y / 2 - TopPlace - window.Max.Y;
        var asked = PointedAt(step).Select(target => target.WidgetBounds(space)).ToList();
        var (presses, words) = GuideSpotlight.ShownBeneath(space, target: null);
        float[] lifts =
        [
            0,
            .. presses
                .Where(press => Array.Exists(parts, part => !press.Intersect(part).IsEmpty))
                .Select(press => press.Max.Y + LiftGap - talk.Y)
                .Where(lift => lift > 0 && lift < top)
                .Order(),
            top,
        ];
        int Covered(List<Rect> boxes, float lift) =>
            boxes.Count(box => Array.Exists(parts, part => !box.Intersect(part with { Y = part.Y + lift }).IsEmpty));
        // A page that lights a panel as tall as the screen is covered wherever the line stands, so it weighs nothing.
        var rise = lifts
            .OrderBy(lift => Covered(asked, lift))
            .ThenBy(lift => Covered(presses, lift))
            .ThenBy(lift => Covered(words, lift))
            .First();
        // A line that stands in the upper half would meet the toasts at the top centre: they stand below it.
        m_ToastPlace.SetActive(window.Center.Y + rise > 0);
        m_ToastPlace.LocalPosition = m_ToastHome + Vector3.Up * (rise - top);
        m_GuideBGTween.LocalPosition = line + Vector3.Up * rise;
        m_ModelRoot.LocalPosition = speaker + Vector3.Up * rise;
        PlaceSkipIn(m_GuideBGTween);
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
