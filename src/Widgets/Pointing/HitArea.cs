namespace Dronefall.Widgets;

/// <summary>Lets the pointer hit a node. It blocks what lies below it, whether or not anything is drawn or handles it.</summary>
public sealed class HitArea : Component
{
    /// <summary>Zero to take the rectangle of the node's widget, or the clip region of its panel.</summary>
    public Vector2 Size { get; set; }
    public Vector2 Center { get; set; }

    /// <summary>The area in the node's own space.</summary>
    public Rect Box =>
        Size != Vector2.Zero ? Rect.Around(Center, Size)
        : Node.Get<Widget>() is { } widget ? widget.Box
        : Node.Get<Panel>()?.Clip ?? default;
}
