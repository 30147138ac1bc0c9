namespace Dronefall.Widgets;

/// <summary>What is often done with a tree of widgets.</summary>
public static class WidgetTrees
{
    /// <summary>Adds a copy of a template at the parent's origin, unscaled and on the parent's layer.</summary>
    public static Node AddCopy(this Node parent, Node template) =>
        template.Copy(
            parent,
            copy =>
            {
                copy.ResetLocalPose();
                copy.SetLayerBelow(parent.Layer);
            }
        );

    /// <summary>
    /// The bounds of the widgets at and below a node, in the space of another node or its own. It needs no activation.
    /// A clipping panel below counts as its clip region.
    /// </summary>
    public static Rect WidgetBounds(this Node node, Node? relativeTo = null, bool includeInactive = false)
    {
        Rect? bounds = null;
        Measure(node, relativeTo ?? node, includeInactive, ref bounds);
        return bounds ?? default;
    }

    /// <summary>The bounds of a rectangle of one node in the space of another, or of the world.</summary>
    public static Rect Convert(this Node from, Rect box, Node? to)
    {
        Vector2 min = new(float.MaxValue),
            max = new(float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector2>)[box.Min, box.Max, new(box.X, box.Max.Y), new(box.Max.X, box.Y)])
        {
            var point = from.Convert(corner.WithZ(), to).XY;
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return Rect.FromCorners(min, max);
    }

    // Climbing by local poses keeps sizes exact, and right while a tween holds an ancestor at scale 0.
    static Vector3 Convert(this Node from, Vector3 point, Node? to)
    {
        if (to is null)
            return from.ToWorldPoint(point);
        for (var node = from; node != to; node = node.Parent)
        {
            if (node is null)
                return to.ToLocalPoint(point);
            point = node.LocalRotation * (point * node.LocalScale) + node.LocalPosition;
        }
        return point;
    }

    static void Measure(Node node, Node space, bool includeInactive, ref Rect? bounds)
    {
        foreach (var component in node.Components)
            if (component is Widget widget && (includeInactive || widget.Enabled))
                Include(node.Convert(widget.Box, space), ref bounds);

        foreach (var child in node.Children)
        {
            if (!includeInactive && !child.Active)
                continue;
            if (child.Get<Panel>() is { Clips: true } panel)
                Include(child.Convert(panel.Clip, space), ref bounds);
            else
                Measure(child, space, includeInactive, ref bounds);
        }
    }

    static void Include(Rect box, ref Rect? bounds) => bounds = bounds?.Union(box) ?? box;
}
