namespace Dronefall.Client;

/// <summary>Draws the figures of a dialogue over the interface, as its own camera sees it.</summary>
public sealed class GuideModelCamera : Component
{
    protected override void OnLateUpdate()
    {
        if (Pointer.Camera is not { } screen)
            return;
        var camera = Node.GetOrAdd<Camera>();
        (camera.Orthographic, camera.IsOverlay, camera.Clear) = (true, true, ClearMode.Depth);
        (camera.Mask, camera.Depth) = (1 << GameLayers.TutorialActor, screen.Depth + 1);
        (camera.HalfHeight, camera.Far) = (screen.HalfHeight, screen.Far);
        Node.Position = screen.Node.Position;
    }
}
