namespace Dronefall.Client;

/// <summary>
/// Lets a list's frame reach lower or back by a difference, its top staying where it is: the frame grows at its foot,
/// and whatever fills the list's area, its clip too, grows with it.
/// </summary>
public static class Reach
{
    public static void Lower(Node node, float by) => node.LocalPosition -= Vector3.UnitY * by;

    public static void Grow(Node node, float by)
    {
        foreach (var widget in node.Components.OfType<Widget>())
            widget.Size += new Vector2(0, by);
    }

    /// <summary>
    /// Grows each widget and clip at or below the node that is as tall as the list's area, and the clip of a list that
    /// stands inside such a widget, drawn in from it by a margin.
    /// </summary>
    public static void Fill(Node within, float area, float by)
    {
        HashSet<Node> filled = [];
        foreach (var node in within.Walk())
        {
            foreach (var widget in node.Components.OfType<Widget>())
                if (MathF.Abs(widget.Height - area) < 1)
                {
                    widget.Size += new Vector2(0, by);
                    filled.Add(node);
                }
            if (node.Get<Panel>() is not { Clips: true } panel)
                continue;
            var inFilled = node.Get<ScrollView>() is not null && node.Parent is { } frame && filled.Contains(frame);
            if (MathF.Abs(panel.BaseClip.Height - area) < 1 || (inFilled && panel.BaseClip.Height < area))
                panel.BaseClip = Rect.Around(panel.BaseClip.Center, panel.BaseClip.Size + new Vector2(0, by));
        }
    }
}
