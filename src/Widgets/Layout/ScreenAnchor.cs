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
        Node.LocalPosition += (change * (Edge.Share() - new Vector2(0.5f))).WithZ();
        if (Stretch != Vector2.Zero)
            Node.Get<Widget>()?.Size += change * Stretch;
    }
}
