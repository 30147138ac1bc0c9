namespace Dronefall.Widgets;

/// <summary>Joins the widgets to the frame: routes the pointer, and turns the panels into batches for the cameras.</summary>
public static class Stage
{
    static readonly List<Panel> Panels = [];
    static readonly Stacking Drawn = new(forPointer: false);
    static readonly Stacking Touched = new(forPointer: true);
    static readonly Batcher Batcher = new();

    static Stage()
    {
        World.On(FramePhase.Input, Pointer.Route);
        World.Resetting += Pointer.Reset;
    }

    /// <summary>Makes the batches for the frame as it stands. Only whoever draws the frame needs to call it.</summary>
    public static void Draw()
    {
        Batcher.BeginFrame();
        foreach (var root in Roster<UiRoot>.All)
            root.Camera.Batches.Clear();
        foreach (var panel in Panels)
        {
            if (!panel.IsRunning || HasPanelAbove(panel.Node))
                continue;
            var root = panel.Node.Get<UiRoot>();
            root?.FitCamera();
            Batcher.Draw(Drawn.Collect(panel.Node), panel, root?.Camera);
        }
        Batcher.EndFrame();
    }

    /// <summary>
    /// Whether a panel to be drawn stands in the world or is seen through a camera that draws into a picture: the
    /// cameras that draw the world or that picture then need its batches before they draw.
    /// </summary>
    public static bool FeedsTheScene
    {
        get
        {
            foreach (var panel in Panels)
            {
                if (!panel.IsRunning || HasPanelAbove(panel.Node))
                    continue;
                if (panel.Node.Get<UiRoot>()?.Camera is not { Target: null } camera || camera.IsGone())
                    return true;
            }
            return false;
        }
    }

    /// <summary>The part of a node's rectangle that the panels above it leave in view, in the world's X and Y.</summary>
    public static Rect VisiblePart(Node node, Rect box)
    {
        var visible = node.Convert(box, to: null)
            .Intersect(Rect.Around(UiRoot.ToWorld(Screen.Size / 2).XY, UiRoot.Size));
        for (var above = node; above is not null; above = above.Parent)
            if (above.Get<Panel>() is { Enabled: true, Clips: true } panel)
                visible = visible.Intersect(above.Convert(panel.Clip, to: null));
        return visible;
    }

    /// <summary>
    /// The widgets at or below a node that are drawn, in the order of drawing, from the bottom up, as the panel that
    /// draws them stacks them: by panel depth, widget depth, then order in the tree.
    /// </summary>
    public static List<Widget> InDrawingOrder(Node node)
    {
        var drawer = node;
        for (var above = node; above is not null; above = above.Parent)
            if (above.Get<Panel>() is { Enabled: true })
                drawer = above;
        var order = new List<Widget>();
        foreach (var stacked in new Stacking(forPointer: false).Collect(drawer))
            if (stacked.Item is Widget widget && widget.Node.IsAtOrBelow(node))
                order.Add(widget);
        return order;
    }

    internal static void Add(Panel panel) => Panels.Add(panel);

    internal static void Remove(Panel panel) => Panels.Remove(panel);

    internal static (Node Node, Vector3 Point)? Hit(Vector2 pixel)
    {
        var roots = Roster<UiRoot>.All;
        var point = UiRoot.ToWorld(pixel);
        for (var root = roots.Length - 1; root >= 0; root--)
        {
            var areas = roots[root].IsRunning ? Touched.Collect(roots[root].Node) : [];
            for (var i = areas.Length - 1; i >= 0; i--)
                if (areas[i].Look.Clip?.Area.Contains(point.XY) != false && Covers((HitArea)areas[i].Item, point))
                    return (areas[i].Item.Node, point with { Z = areas[i].Item.Node.Position.Z });
        }
        return null;
    }

    static bool Covers(HitArea area, Vector3 point) =>
        area.Node.WorldScale is { X: not 0, Y: not 0 } && area.Box.Contains(area.Node.ToLocalPoint(point).XY);

    static bool HasPanelAbove(Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
            if (above.Get<Panel>() is { Enabled: true })
                return true;
        return false;
    }
}
