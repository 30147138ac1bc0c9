namespace Dronefall.Journeys;

/// <summary>
/// The interface's quads laid over each other as the device lays them, worked out from the batches that the frame makes,
/// where no window draws them: each texel times its corners' colour blended by its alpha, in the order in which the
/// interface's cameras draw their batches, within their clips, over a board of black and white squares that stands in
/// for the scene, so that whatever lets the scene through shows it. What the scene's cameras and the models among the
/// interface draw is not in it.
/// </summary>
static class Composed
{
    /// <summary>The side of a square of the board beneath, in pixels.</summary>
    const int Square = 4;

    /// <summary>The part of a picture of the screen within an area of it, in pixels from its top left; the board elsewhere.</summary>
    public static Texture Shot(Rect area)
    {
        Widgets.Stage.Draw();
        var picture = new Texture(Screen.Width, Screen.Height);
        var colours = new Vector3[Screen.Width * Screen.Height];
        for (var i = 0; i < colours.Length; i++)
            colours[i] = (i % Screen.Width / Square + i / Screen.Width / Square) % 2 == 0 ? Vector3.Zero : Vector3.One;
        foreach (var batch in Batches())
        foreach (var quad in QuadsOf(batch, area))
            quad.LayOver(colours, picture.Height);
        for (var i = 0; i < colours.Length; i++)
        {
            var colour = Vector3.Clamp(colours[i], Vector3.Zero, Vector3.One) * 255;
            picture.Pixels[i] = new(
                (byte)MathF.Round(colour.X),
                (byte)MathF.Round(colour.Y),
                (byte)MathF.Round(colour.Z)
            );
        }
        return picture;
    }

    /// <summary>As the interface's cameras draw them: by the cameras' depth, then by queue and order.</summary>
    static IEnumerable<QuadBatch> Batches() =>
        World
            .FindAll<Camera>()
            .Where(camera => camera is { IsOverlay: true, Enabled: true, Target: null } && camera.IsAlive())
            .OrderBy(camera => camera.Depth)
            .SelectMany(camera =>
                camera
                    .Batches.Where(batch => batch.Quads.Count > 0)
                    .OrderBy(batch => batch.Queue)
                    .ThenBy(batch => batch.Order)
            );

    /// <summary>The batch's quads that reach into the area, on the screen, each within the batch's clip and the area.</summary>
    static IEnumerable<Quad> QuadsOf(QuadBatch batch, Rect area)
    {
        var texture = batch.Texture ?? batch.Material?.MainTexture ?? Texture.White;
        var within = area;
        if (batch.Clip is { } clip)
        {
            var (min, max) = (UiRoot.ToScreen(clip.Area.Min.WithZ()), UiRoot.ToScreen(clip.Area.Max.WithZ()));
            within = within.Intersect(Rect.FromCorners(Vector2.Min(min, max), Vector2.Max(min, max)));
        }
        if (within.IsEmpty)
            yield break;
        var corners = batch.Quads.Vertices.ToArray();
        for (var first = 0; first + 3 < corners.Length; first += 4)
        {
            var quad = new Quad(texture, corners.AsSpan(first, 4), batch.Transform, within);
            if (!quad.Reach.IsEmpty)
                yield return quad;
        }
    }

    /// <summary>
    /// A quad as a parallelogram on the screen, from its first corner along its sides to the last and the second, with
    /// the texture coordinates and colours of its corners; the interface's quads are rectangles, or lean.
    /// </summary>
    readonly struct Quad
    {
        readonly Texture _texture;
        readonly Vector2 _origin,
            _across,
            _up,
            _uvOrigin,
            _uvAcross,
            _uvUp;
        readonly Vector4 _bottom,
            _top;
        public readonly Rect Reach;

        public Quad(Texture texture, ReadOnlySpan<QuadVertex> corners, Matrix4x4 transform, Rect within)
        {
            Vector2 At(in QuadVertex corner) => UiRoot.ToScreen(Vector3.Transform(corner.Position, transform));
            _texture = texture;
            (_origin, _uvOrigin) = (At(corners[0]), corners[0].Uv);
            (_across, _uvAcross) = (At(corners[3]) - _origin, corners[3].Uv - corners[0].Uv);
            (_up, _uvUp) = (At(corners[1]) - _origin, corners[1].Uv - corners[0].Uv);
            (_bottom, _top) = (Of(corners[0].Color), Of(corners[1].Color));
            var (min, max) = (
                Vector2.Min(_origin, _origin + _across + _up),
                Vector2.Max(_origin, _origin + _across + _up)
            );
            (min, max) = (
                Vector2.Min(min, Vector2.Min(_origin + _across, _origin + _up)),
                Vector2.Max(max, Vector2.Max(_origin + _across, _origin + _up))
            );
            Reach = Rect.FromCorners(min, max).Intersect(within);
        }

        static Vector4 Of(Rgba colour) => new Vector4(colour.R, colour.G, colour.B, colour.A) / 255;

        /// <summary>Blends the quad over what lies at the centre of each pixel it covers.</summary>
        public void LayOver(Vector3[] colours, int height)
        {
            var determinant = _across.X * _up.Y - _across.Y * _up.X;
            if (MathF.Abs(determinant) < 1e-6f)
                return;
            for (var y = (int)MathF.Floor(Reach.Min.Y); y < (int)MathF.Ceiling(Reach.Max.Y); y++)
            for (var x = (int)MathF.Floor(Reach.Min.X); x < (int)MathF.Ceiling(Reach.Max.X); x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f) - _origin;
                var s = (point.X * _up.Y - point.Y * _up.X) / determinant;
                var t = (_across.X * point.Y - _across.Y * point.X) / determinant;
                if (s is < 0 or >= 1 || t is < 0 or >= 1 || x < 0 || y < 0 || x >= Screen.Width || y >= height)
                    continue;
                var uv = _uvOrigin + s * _uvAcross + t * _uvUp;
                var texel = _texture[
                    Math.Clamp((int)(uv.X * _texture.Width), 0, _texture.Width - 1),
                    Math.Clamp((int)((1 - uv.Y) * _texture.Height), 0, _texture.Height - 1)
                ];
                var colour = Of(texel) * Vector4.Lerp(_bottom, _top, t);
                ref var under = ref colours[(height - 1 - y) * Screen.Width + x];
                under = Vector3.Lerp(under, new(colour.X, colour.Y, colour.Z), colour.W);
            }
        }
    }
}
