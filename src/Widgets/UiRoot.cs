namespace Dronefall.Widgets;

/// <summary>
/// The top of the interface on the screen. It brings its own panel and camera. One world unit is one interface unit,
/// and 1920 by 1080 of them always fit the window. Panels that are not below a root stand in the world.
/// </summary>
public sealed class UiRoot : Rostered<UiRoot>
{
    public const int Layer = 5;
    public const int PopupLayer = 8;

    const float CameraDepth = 50;
    const float CameraDistance = 2000;

    public static Vector2 DesignSize => new(1920, 1080);

    public static float UnitsPerPixel => MathF.Max(DesignSize.X / Screen.Width, DesignSize.Y / Screen.Height);

    /// <summary>The screen in interface units.</summary>
    public static Vector2 Size => Screen.Size * UnitsPerPixel;

    public static UiRoot? Current
    {
        get
        {
            foreach (var root in Roster<UiRoot>.All)
                if (root.IsRunning)
                    return root;
            return null;
        }
    }

    /// <summary>Made when the root is created, unless one is authored.</summary>
    public Camera Camera { get; set; } = null!;

    public static UiRoot Create() => new Node("Interface") { Layer = Layer }.Add<UiRoot>();

    /// <summary>The point of the interface's plane that lies under a pixel.</summary>
    public static Vector3 ToWorld(Vector2 pixel) => Origin + ((pixel - Screen.Size / 2) * UnitsPerPixel).WithZ();

    public static Vector2 ToScreen(Vector3 world) => (world - Origin).XY / UnitsPerPixel + Screen.Size / 2;

    public static Ray RayThrough(Vector2 pixel) => new(ToWorld(pixel) + Vector3.Back * CameraDistance, Vector3.Forward);

    static Vector3 Origin => Current?.Node.Position ?? default;

    protected override void OnCreated()
    {
        Node.GetOrAdd<Panel>();
        Camera ??= Node.AddChild("Camera")
            .Add(
                new Camera
                {
                    Depth = CameraDepth,
                    Mask = 1 << Layer | 1 << PopupLayer,
                    Clear = ClearMode.Depth,
                }
            );
        Camera.Node.LocalPosition = Vector3.Back * CameraDistance;
        (Camera.Orthographic, Camera.IsOverlay, Camera.Far) = (true, true, 2 * CameraDistance);
        FitCamera();
    }

    protected override void OnUpdate() => FitCamera();

    internal void FitCamera() => Camera.HalfHeight = Size.Y / 2;
}
