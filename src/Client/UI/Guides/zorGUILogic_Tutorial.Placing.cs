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

    /// <summary>Where the mission toasts stand while the line is under the top bar, where they would stand too.</summary>
    Node m_ToastPlace = null!;

    /// <summary>
    /// At the foot of the screen, unless it would lie over something that a pointer of the step asks the player to
    /// press and under the top bar it would not: then there. The skip button goes into the window's top right corner,
    /// over nothing else.
    /// </summary>
    void PlaceLine(zorTableTutorial.TutorialItem step)
    {
        var (line, speaker) = m_LineHome ??= (m_GuideBGTween.LocalPosition, m_ModelRoot.LocalPosition);
        (m_GuideBGTween.LocalPosition, m_ModelRoot.LocalPosition) = (line, speaker);
        var space = m_Window.Node;
        var window = AsMade(m_GuideBGTween, space);
        var talk = window.Union(m_ModelRoot.WidgetBounds(space));
        var rise = UiRoot.Size.Y / 2 - TopPlace - window.Max.Y;
        var risen = talk with { Y = talk.Y + rise };
        var asked = PointedAt(step).Select(target => target.WidgetBounds(space)).ToList();
        // A page that lights a panel as tall as the screen is covered wherever the line stands: it stays at the foot.
        var rises =
            asked.Exists(target => !target.Intersect(talk).IsEmpty)
            && asked.TrueForAll(target => target.Intersect(risen).IsEmpty);
        m_ToastPlace.SetActive(rises);
        if (rises)
        {
            m_GuideBGTween.LocalPosition = line + Vector3.Up * rise;
            m_ModelRoot.LocalPosition = speaker + Vector3.Up * rise;
        }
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
