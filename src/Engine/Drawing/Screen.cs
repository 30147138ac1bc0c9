namespace Dronefall.Engine;

/// <summary>The surface that the game is shown on, in pixels. Without a window it keeps its default size.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    static Screen() =>
        World.Resetting += () =>
        {
            Resize(DefaultWidth, DefaultHeight);
            RenderScale = 1;
        };

    public static int Width { get; private set; } = DefaultWidth;
    public static int Height { get; private set; } = DefaultHeight;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;

    /// <summary>The resolution setting: the share of the screen's width and height at which 3D cameras draw.</summary>
    public static float RenderScale
    {
        get;
        set => field = Maths.Clamp(value, 0.25f, 1f);
    } = 1;

    /// <summary>Recorded for the settings; a desktop's screen saver is left alone.</summary>
    public static bool StaysAwake { get; set; }

    /// <summary>For the window and for tests.</summary>
    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
}

/// <summary>How the edges of 3D surfaces are smoothed.</summary>
public enum AntiAliasing
{
    Off,
    Filtered,
    Multisampled,
}

/// <summary>Settings that trade looks for speed.</summary>
public static class Quality
{
    public const int MaxPointLights = 4;

    /// <summary>From 0 (low) to 3 (best). Each level allows one more point light.</summary>
    public static int Level
    {
        get;
        set => (field, PointLights) = (value, Math.Clamp(value + 1, 1, MaxPointLights));
    } = 3;

    public static int FrameRate { get; set; } = 60;

    /// <summary>
    /// The level that a machine starts at when the game does not choose one: low where the processor draws, since
    /// there every pixel and every pass counts, and medium on a graphics card.
    /// </summary>
    public static int SuitedLevel(string rendererName) => IsSoftwareRenderer(rendererName) ? 0 : 1;

    /// <summary>True when the renderer's name tells that the processor does the drawing.</summary>
    public static bool IsSoftwareRenderer(string rendererName) =>
        rendererName.Contains("llvmpipe")
        || rendererName.Contains("softpipe")
        || rendererName.Contains("Software", StringComparison.OrdinalIgnoreCase);

    /// <summary>The window picks what suits the device when it opens.</summary>
    public static AntiAliasing AntiAliasing { get; set; } = AntiAliasing.Multisampled;

    /// <summary>
    /// Whether a picture drawn smaller than it is blends its two nearest levels of detail, or reads the nearest alone,
    /// as the window chooses where the processor draws.
    /// </summary>
    public static bool BlendsTextureLevels { get; set; } = true;

    /// <summary>
    /// How far, in texels of its picture, a silhouette may draw a corner of a shape from where the whole shape has it:
    /// half a texel at the two finer levels; two below them, whose scene is drawn at two thirds of the screen or
    /// less, where a texel of the shadow falls on about a pixel of the scene and the filtered tap that reads it softens
    /// its edge over as much.
    /// </summary>
    public static float ShapeTexels => Level >= 2 ? 0.5f : 2;

    /// <summary>How many point lights may light one surface.</summary>
    public static int PointLights { get; set; } = MaxPointLights;
}
