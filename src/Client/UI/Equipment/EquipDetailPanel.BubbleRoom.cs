namespace Dronefall.Client;

// The room that an info bubble (the runes' summary, what the awakening gives) opens for itself between the head and
// the base stats: the popup grows by the bubble's height there, what stands above rising and what stands below sinking
// by half of it each, so that the bubble hides nothing.
public sealed partial class EquipDetailPanel
{
    /// <summary>The room kept between the bubble and what stands above and below it.</summary>
    const float BubbleRoomGap = 16;

    /// <summary>
    /// How far each moved node went, how much each grown widget grew and the scale of a window drawn smaller, to be
    /// undone when the bubble closes.
    /// </summary>
    readonly List<(Node Node, float By)> m_BubbleRoomMoves = [];
    readonly List<(Widget Widget, float By)> m_BubbleRoomGrowths = [];
    readonly List<(Node Node, Vector3 Was)> m_BubbleRoomScales = [];

    Node m_Head = null!,
        m_BaseStats = null!;

    void BindBubbleRoom()
    {
        m_Head = Find("Detail_Head");
        m_BaseStats = Find("BaseStats_Box");
    }

    /// <summary>Opens the room within the popup's window and sets the bubble, fitted to its lines, in its middle.</summary>
    void OpenRoomFor(Node bubble, Label lines)
    {
        CloseBubbleRoom();
        if (WindowAbove(bubble) is not { } window)
            return;
        var frame = window.Node;
        FitToItsLines(bubble, lines);
        var (head, below) = (m_Head.WidgetBounds(frame), m_BaseStats.WidgetBounds(frame));
        var split = (head.Min.Y + below.Max.Y) / 2;
        var room = bubble.Get<Widget>()!.Height + BubbleRoomGap;
        foreach (var child in frame.Children)
            Part(child, bubble, frame, split, room / 2);
        Grow(window, room);
        Move(bubble, split - bubble.WidgetBounds(frame).Center.Y);
        KeepOnTheScreen(frame);
    }

    /// <summary>A bubble's box fits the lines it holds, where it has room for more.</summary>
    void FitToItsLines(Node bubble, Label lines)
    {
        var spare = lines.Height - lines.TextBounds.Height;
        if (spare <= 0 || bubble.Get<Widget>() is not { } box)
            return;
        Grow(box, -spare);
        // The lines keep to the box's top.
        Move(lines.Node, -spare / 2);
    }

    void CloseBubbleRoom()
    {
        foreach (var (node, by) in m_BubbleRoomMoves)
            node.LocalPosition -= new Vector3(0, by, 0);
        foreach (var (widget, by) in m_BubbleRoomGrowths)
            widget.Height -= by;
        foreach (var (node, was) in m_BubbleRoomScales)
            node.LocalScale = was;
        m_BubbleRoomMoves.Clear();
        m_BubbleRoomGrowths.Clear();
        m_BubbleRoomScales.Clear();
    }

    /// <summary>The picture of a popup's window, the frame that the room grows.</summary>
    const string PopupWindowSprite = "window";

    static Sprite? WindowAbove(Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
            if (above.Get<Sprite>() is { SpriteName: PopupWindowSprite } window)
                return window;
        return null;
    }

    /// <summary>What stands wholly above the line rises, what stands wholly below sinks, and what spans it parts in turn, or grows where it holds nothing.</summary>
    void Part(Node node, Node bubble, Node frame, float split, float half)
    {
        if (node == bubble)
            return;
        var box = node.WidgetBounds(frame, includeInactive: true);
        if (box.IsEmpty)
            return;
        if (box.Min.Y >= split)
            Move(node, half);
        else if (box.Max.Y <= split)
            Move(node, -half);
        else if (node.Children.IsEmpty)
        {
            if (node.Get<Widget>() is { } widget)
                Grow(widget, 2 * half);
        }
        else
            foreach (var child in node.Children)
                Part(child, bubble, frame, split, half);
    }

    void Move(Node node, float by)
    {
        node.LocalPosition += new Vector3(0, by, 0);
        m_BubbleRoomMoves.Add((node, by));
    }

    void Grow(Widget widget, float by)
    {
        widget.Height += by;
        m_BubbleRoomGrowths.Add((widget, by));
    }

    /// <summary>
    /// Where the grown window would reach past the screen's foot or up over the top bar, the popup moves back; where it
    /// is taller than that room, as a compared piece with a rune of every kind, it is drawn a little smaller to fit.
    /// </summary>
    void KeepOnTheScreen(Node frame)
    {
        var screen = zorGUILogic_TopMenu.ScreenBelowTheBarIn(frame.Parent!);
        var box = frame.WidgetBounds(frame.Parent!);
        if (box.Height > screen.Height)
        {
            m_BubbleRoomScales.Add((frame, frame.LocalScale));
            frame.LocalScale *= screen.Height / box.Height;
            box = frame.WidgetBounds(frame.Parent!);
        }
        var by = box.Max.Y > screen.Max.Y ? screen.Max.Y - box.Max.Y : MathF.Max(0, screen.Min.Y - box.Min.Y);
        if (by != 0)
            Move(frame, by);
    }
}
