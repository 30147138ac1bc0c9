/*
 * Renders a model on the CPU with flat shading and no perspective. Of turns the triangles of the
 * opaque renderers into view space, where X is right, Y is up and a smaller Z is nearer. FacetsOf
 * drops those that face away and gives the rest one colour each. Canvas then fills them at three
 * times the size with a depth test, and its averaged pixels are laid over the backdrop.
 */
namespace Dronefall.Art;

/// <summary>Draws a model into a picture with a clear background, for icons. It needs no graphics device.</summary>
public sealed class Portrait(int width, int height)
{
    const int Oversampling = 3;

    /// <summary>
    /// In view space, like the normals it is compared with, so the light stays at the camera's
    /// upper left whatever the View.
    /// </summary>
    static readonly Vector3 KeyLight = new Vector3(-0.45f, 0.65f, -0.6f).Normalized;
    static readonly Color Ambient = Color.Hex(0x8490B0);
    static readonly Color Rim = Color.Hex(0x9FD8FF);

    /// <summary>The angles of the camera. A yaw of 180 looks a figure in the face.</summary>
    public Vector3 View { get; init; } = new(8, 205, 0);

    /// <summary>The point in the middle of the picture, and how high a stretch it shows. Without it the whole model fits.</summary>
    public (Vector3 Center, float Height)? Frame { get; init; }

    /// <summary>The share of the picture that a fitted model takes.</summary>
    public float Fill { get; init; } = 0.9f;

    /// <summary>What is behind the model, by UV.</summary>
    public Func<Vector2, Color> Backdrop { get; init; } = _ => Color.Clear;

    public Texture Of(Node model)
    {
        var toView = Rotations.FromAngles(View).Inverted;
        // Canvas keeps one colour a pixel and cannot blend, so only opaque materials are drawn.
        var facets = model
            .GetAllBelow<MeshRenderer>(includeInactive: true)
            .Where(renderer => renderer is { Node.Active: true, Material.Blending: Blending.Opaque })
            .SelectMany(renderer => FacetsOf(renderer, toView))
            .ToList();
        // Frame's centre is in the model's space and must be turned, while Fit already measures
        // turned corners. Fit throws when there are no facets; with a Frame, an empty model leaves
        // just the backdrop.
        var (center, shown) = Frame is { } frame ? (toView * frame.Center, frame.Height) : Fit(facets);
        var canvas = new Canvas(width * Oversampling, height * Oversampling);
        Vector3 ToPixels(Vector3 point) =>
            (point - center) * (canvas.Height / shown) + new Vector3(canvas.Width, canvas.Height, 0) / 2;
        foreach (var facet in facets)
            canvas.Fill(ToPixels(facet.A), ToPixels(facet.B), ToPixels(facet.C), facet.Color);
        return Texture.Paint(
            width,
            height,
            uv => Over(canvas.Average((int)(uv.X * width), (int)(uv.Y * height)), Backdrop(uv))
        );
    }

    /// <summary>
    /// Stays premultiplied until the last division, which a fully clear pixel must skip because its
    /// alpha is 0.
    /// </summary>
    static Color Over(Vector4 premultiplied, Color behind)
    {
        var sum = premultiplied + behind.WithAlpha(1).Vector * (behind.A * (1 - premultiplied.W));
        return sum.W == 0 ? Color.Clear : new Color(sum / sum.W).WithAlpha(sum.W);
    }

    static IEnumerable<Facet> FacetsOf(MeshRenderer renderer, Quaternion toView)
    {
        var mesh = renderer.Mesh!;
        // A skinned vertex follows its first bone alone, without blending between bones.
        Vector3 Placed(int vertex) =>
            toView
            * Vector3.Transform(
                mesh.Vertices[vertex].Position,
                renderer is SkinRenderer skin ? skin.BoneMatrix(mesh.Weights[vertex].Bone0) : renderer.Node.WorldMatrix
            );

        foreach (var corners in mesh.Indices.Chunk(3))
        {
            var (a, b, c) = (Placed(corners[0]), Placed(corners[1]), Placed(corners[2]));
            var area = Vector3.Cross(b - a, c - a);
            // Negative Z means that the triangle faces the camera. Edge-on and empty triangles
            // have 0 here and drop out too, so Normalize gets a vector with a length.
            if (area.Z < 0)
                yield return new(
                    a,
                    b,
                    c,
                    Shade(mesh.Vertices[corners[0]], renderer.Material!, Vector3.Normalize(area))
                );
        }
    }

    static Color Shade(Vertex vertex, Material material, Vector3 normal)
    {
        var finish = vertex.Finish.ToColor();
        // The first channel above 0 picks the dye, red before green before blue.
        var dye =
            finish.R > 0 ? material.GetColor("_Color")
            : finish.G > 0 ? material.GetColor("_SubColor1")
            : finish.B > 0 ? material.GetColor("_SubColor2")
            : Color.White;
        var light = Ambient + Color.White * (0.68f * MathF.Max(0, Vector3.Dot(normal, KeyLight)));
        var rim = Rim * (0.35f * MathF.Pow(Maths.Clamp01(normal.X), 4));
        // Finish alpha fades from lit to a constant 1.25 glow. The rim is added after the dye, so
        // it keeps its own tint. Alpha must be 1, as Canvas takes 0 for an empty pixel.
        return (vertex.Color.ToColor() * dye * Maths.Lerp(light, Color.White * 1.25f, finish.A) + rim).WithAlpha(1);
    }

    (Vector3 Center, float Height) Fit(List<Facet> facets)
    {
        var corners = facets.SelectMany(facet => (Vector3[])[facet.A, facet.B, facet.C]).ToList();
        var (min, max) = (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
        // Width is converted to the height it needs in this picture. A model 3 wide and 1 high in
        // a 200 by 100 picture needs max(1, 1.5) / 0.9, about 1.67.
        return ((min + max) / 2, MathF.Max(max.Y - min.Y, (max.X - min.X) * height / width) / Fill);
    }

    readonly record struct Facet(Vector3 A, Vector3 B, Vector3 C, Color Color);

    sealed record Canvas(int Width, int Height)
    {
        readonly Rgba[] _colors = new Rgba[Width * Height];
        readonly float[] _depths = new float[Width * Height];

        public void Fill(Vector3 a, Vector3 b, Vector3 c, Rgba color)
        {
            var (min, max) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
            // Twice the signed area. Dividing by it makes u and v the weights of b and c,
            // whichever way the corners run.
            var area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            var (right, top) = (Math.Min(Width - 1, (int)max.X), Math.Min(Height - 1, (int)max.Y));
            for (var y = Math.Max(0, (int)min.Y); y <= top; y++)
            for (var x = Math.Max(0, (int)min.X); x <= right; x++)
            {
                var (dx, dy) = (x + 0.5f - a.X, y + 0.5f - a.Y);
                var u = (dx * (c.Y - a.Y) - dy * (c.X - a.X)) / area;
                var v = (dy * (b.X - a.X) - dx * (b.Y - a.Y)) / area;
                // Edges count as inside, so neighbours leave no gap. The negated form also rejects
                // the NaN that a zero area can give.
                if (!(u >= 0 && v >= 0 && u + v <= 1))
                    continue;
                var (pixel, depth) = (y * Width + x, a.Z + u * (b.Z - a.Z) + v * (c.Z - a.Z));
                // A depth means something only once its pixel has a colour, so the array needs no
                // clearing to a far value. At equal depth the earlier facet stays.
                if (_colors[pixel].A == 0 || depth < _depths[pixel])
                    (_colors[pixel], _depths[pixel]) = (color, depth);
            }
        }

        /// <summary>
        /// Empty samples add 0 to colour and alpha alike, which makes the result premultiplied: 3
        /// opaque red samples of 9 give red 1/3 and alpha 1/3.
        /// </summary>
        public Vector4 Average(int column, int row)
        {
            int red = 0,
                green = 0,
                blue = 0,
                alpha = 0;
            for (var y = row * Oversampling; y < (row + 1) * Oversampling; y++)
            for (var x = column * Oversampling; x < (column + 1) * Oversampling; x++)
            {
                var color = _colors[y * Width + x];
                (red, green, blue, alpha) = (red + color.R, green + color.G, blue + color.B, alpha + color.A);
            }
            return new Vector4(red, green, blue, alpha) / (255 * Oversampling * Oversampling);
        }
    }
}
