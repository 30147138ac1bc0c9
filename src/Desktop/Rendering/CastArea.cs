namespace Dronefall.Desktop;

/// <summary>
/// The part of a silhouette camera's picture that its drawing this frame can have covered, in the picture's clip space.
/// The camera wiped the rest clear, so a projector throwing that picture darkens nothing outside it, and what lies wholly
/// outside may be drawn without the shadow.
/// </summary>
readonly record struct CastArea(Camera Caster, Rect Clip)
{
    /// <summary>A receiver's filtered tap reads within this far beyond the texels that were drawn.</summary>
    const float ReachInTexels = 2;

    static readonly Rect WholeClip = new(-1, -1, 2, 2);

    /// <summary>The area of the solids that the camera drew, or null when one of them has no bounds to go by.</summary>
    public static CastArea? Of(Camera camera, Span<DrawItem> solids)
    {
        var toClip = camera.View * camera.Projection;
        Rect? covered = null;
        foreach (ref readonly var item in solids)
        {
            if (item.Renderer.OrNull() is not { } renderer || BoundsOf(renderer) is not { } bounds)
                return null;
            if (ClipRectOf(bounds, toClip) is not { } rect)
                return null;
            covered = covered?.Union(rect) ?? rect;
        }
        if (covered is not { } area)
            return new(camera, default);
        var reach = new Vector2(ReachInTexels * 2) / camera.PixelRect.Size;
        var grown = Rect.FromCorners(area.Min - reach, area.Max + reach);
        return new(
            camera,
            Rect.FromCorners(Vector2.Max(grown.Min, WholeClip.Min), Vector2.Min(grown.Max, WholeClip.Max))
        );
    }

    /// <summary>Whether the camera drew nothing that can show in its picture.</summary>
    public bool IsEmpty => Clip.IsEmpty;

    /// <summary>Maps the caster's clip space so that this area spans from -1 to 1, as the whole picture did.</summary>
    public Matrix4x4 Narrowing
    {
        get
        {
            var half = Clip.Size / 2;
            var center = Clip.Center;
            return new()
            {
                M11 = 1 / half.X,
                M22 = 1 / half.Y,
                M33 = 1,
                M41 = -center.X / half.X,
                M42 = -center.Y / half.Y,
                M44 = 1,
            };
        }
    }

    /// <summary>A posed skin's own, which hold it in any pose, else those that the draw list goes by, if it does.</summary>
    static Bounds? BoundsOf(Renderer renderer)
    {
        if (renderer.Material?.Shader == Shaders.ScreenTint)
            return null;
        if (renderer is SkinRenderer { PosedBounds: { } posed })
            return posed;
        return DrawList.IsDrawnAnywhere(renderer) ? null : renderer.Bounds;
    }

    /// <summary>Null when a corner lies behind the camera's eye, where the projection folds over.</summary>
    static Rect? ClipRectOf(in Bounds box, in Matrix4x4 toClip)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var offset = new Vector3(corner & 1, (corner >> 1) & 1, corner >> 2) * 2 - Vector3.One;
            var clip = Vector4.Transform(new Vector4(box.Center + offset * box.HalfSize, 1), toClip);
            if (clip.W <= 1e-6f)
                return null;
            var place = new Vector2(clip.X, clip.Y) / clip.W;
            (min, max) = (Vector2.Min(min, place), Vector2.Max(max, place));
        }
        return Rect.FromCorners(min, max);
    }
}
