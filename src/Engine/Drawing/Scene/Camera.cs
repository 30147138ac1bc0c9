namespace Dronefall.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum ClearMode
{
    Sky,
    Color,
    Depth,
    Nothing,
}

/// <summary>Draws the layers of its mask, as seen along its node's forward axis, to the screen or into a texture.</summary>
public sealed class Camera : Rostered<Camera>
{
    public const string MainTag = "MainCamera";

    /// <summary>Cameras draw in rising order of depth; those with a target go first.</summary>
    public float Depth;
    public int Mask = Layers.All;
    public ClearMode Clear = ClearMode.Sky;
    public Color Background = Color.Black;

    /// <summary>Takes the place of <see cref="Lighting.Sky"/>.</summary>
    public Material? Sky;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView = 60;
    public bool Orthographic;

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float HalfHeight = 5;
    public float Near = 0.3f;
    public float Far = 1000;

    /// <summary>The part of the screen or target to draw in, from 0 to 1.</summary>
    public Rect Viewport = new(0, 0, 1, 1);
    public RenderTarget? Target;

    /// <summary>Image filters then find the scene's depth in "_CameraDepthTexture".</summary>
    public bool KeepsDepth;
    public bool HighRange;

    /// <summary>For the interface: draws without fog, at the screen's own resolution whatever the render scale.</summary>
    public bool IsOverlay;

    /// <summary>Draws only the shapes of solid things, as a <see cref="ShadowProjector"/> needs them.</summary>
    public bool Silhouettes;
    public float? CustomAspect;

    /// <summary>For a target that is stretched over the screen afterwards.</summary>
    public bool FollowsScreenAspect;

    /// <summary>A view that mirrors the world swaps front and back faces by itself.</summary>
    public Matrix4x4? CustomView;
    public Matrix4x4? CustomProjection;

    /// <summary>The camera that is drawing at this moment.</summary>
    public static Camera? Current { get; set; }

    public static Camera? Main
    {
        get
        {
            foreach (var camera in All)
                if (camera.IsRunning && camera.Node.Tag == MainTag)
                    return camera;
            return null;
        }
    }

    public static ReadOnlySpan<Camera> All => Roster<Camera>.All;

    /// <summary>Flat geometry that this camera alone draws, kept by whoever fills it.</summary>
    [field: NotCopied, NonSerialized]
    public List<QuadBatch> Batches { get; } = [];

    public Rect PixelRect
    {
        get
        {
            var size = Target?.Size ?? Screen.Size;
            return Rect.FromCorners(Viewport.Min * size, Viewport.Max * size);
        }
    }

    public float Aspect => CustomAspect ?? (FollowsScreenAspect ? Screen.Aspect : PixelRect.Width / PixelRect.Height);
    public Matrix4x4 View => CustomView ?? Projections.ViewFrom(Node);

    public Matrix4x4 Projection =>
        CustomProjection
        ?? (
            Orthographic
                ? Projections.Orthographic(HalfHeight, Aspect, Near, Far)
                : Projections.Perspective(FieldOfView, Aspect, Near, Far)
        );

    /// <summary>The first enabled camera that draws a layer.</summary>
    public static Camera? Showing(int layer)
    {
        Camera? first = null;
        foreach (var camera in All)
            if (camera.IsRunning && Layers.Holds(camera.Mask, layer) && (first is null || camera.Depth < first.Depth))
                first = camera;
        return first;
    }

    /// <summary>Draws into <see cref="Target"/> now, even when disabled.</summary>
    public void Render() => Gpu.Device?.Render(this);

    /// <summary>X and Y from 0 to 1, bottom left to top right; Z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 world)
    {
        var seen = Vector3.Transform(world, View);
        var clip = Vector4.Transform(seen, Projection);
        var flat = clip.W == 0 ? Vector2.Zero : new Vector2(clip.X, clip.Y) / clip.W;
        return new((flat + Vector2.One) / 2, seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var projection = Projection;
        var spread = (point.XY * 2 - Vector2.One) / new Vector2(projection.M11, projection.M22);
        return Vector3.Transform(
            new Vector3(Orthographic ? spread : spread * point.Z, point.Z),
            Projections.Inverse(View)
        );
    }

    /// <summary>X and Y in pixels from the bottom left; Z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var point = WorldToViewport(world);
        return new(PixelRect.Min + point.XY * PixelRect.Size, point.Z);
    }

    public Vector3 ScreenToWorld(Vector3 point) =>
        ViewportToWorld(new((point.XY - PixelRect.Min) / PixelRect.Size, point.Z));

    /// <summary>From the near plane through a pixel.</summary>
    public Ray RayThrough(Vector2 pixel)
    {
        var start = ScreenToWorld(new(pixel, Near));
        return new(start, ScreenToWorld(new(pixel, Near + 1)) - start);
    }
}
