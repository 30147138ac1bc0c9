namespace Dronefall.Widgets;

/// <summary>Keeps a node at its distance from an edge of the screen when the window is not 16:9.</summary>
public sealed class ScreenAnchor : Component
{
    /// <summary>The extra room that is already accounted for, so that moves made by others are kept.</summary>
    Vector2 _applied;

    public Pivot Edge { get; set; }

    /// <summary>1 for each axis along which the node's widget grows with the screen.</summary>
    public Vector2 Stretch { get; set; }

    protected override void OnEnabled() => OnLateUpdate();

    protected override void OnLateUpdate()
    {
        var change = UiRoot.Size - UiRoot.DesignSize - _applied;
        if (change == Vector2.Zero)
            return;
        _applied += change;
        var shift = (change * (Edge.Share() - new Vector2(0.5f))).WithZ();
        Node.LocalPosition += shift;
        // A slide that the view gave the node runs between places set for a 16:9 window, and moves with it; else the
        // slide that plays when the node is shown would end where the node stood before the move.
        foreach (var slide in Node.GetAll<PositionTween>())
            (slide.From, slide.To) = (slide.From + shift, slide.To + shift);
        if (Stretch != Vector2.Zero)
            Node.Get<Widget>()?.Size += change * Stretch;
    }
}
