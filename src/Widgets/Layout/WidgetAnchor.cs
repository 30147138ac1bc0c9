namespace Dronefall.Widgets;

/// <summary>Ties a node to another widget whose size changes, such as a growing label.</summary>
public sealed class WidgetAnchor : Component
{
    public Widget? Target { get; set; }

    /// <summary>The point of the target that the node follows.</summary>
    public Pivot Edge { get; set; }
    public Vector2 Offset { get; set; }

    /// <summary>If set, the node's widget wraps the target with this margin instead.</summary>
    public Vector2? Margin { get; set; }

    public void Follow()
    {
        if (Target.IsGone())
            return;
        var box = Target.Node.Convert(Target.Box, Node.Parent);
        var edge = Edge;
        if (Margin is { } margin && Node.Get<Widget>() is { } widget)
        {
            box = box.Grown(margin);
            (widget.Size, edge) = (box.Size, widget.Pivot);
        }
        Node.LocalPosition = (box.At(edge) + Offset).WithZ(Node.LocalPosition.Z);
    }

    protected override void OnLateUpdate() => Follow();
}
