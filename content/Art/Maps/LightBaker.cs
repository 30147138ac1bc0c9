/*
 * Gathers a map's geometry on a flat grid of texels and turns it into a lightmap seen from above.
 * Add rasterizes triangle heights through Raise and lets glowing faces leave light through Emit,
 * while AddPool adds round patches of lamp light. Bake combines these grids: it traces towards the
 * sun, darkens low spots beside higher ones, blurs and writes the texture. Pieces and pools must
 * come before Bake, as later ones miss the texture; Scenery bakes last.
 */
namespace Dronefall.Art;

/// <summary>Bakes a map's lightmap from above: the sun's shadows, the shade at the foot of things, and the light of all that glows.</summary>
sealed class LightBaker
{
    const float TexelsPerUnit = 3;
    const float Margin = 22;
    const float Nothing = -100;

    /// <summary>Beams and cables above this would shade the ground as if they were walls.</summary>
    public const float TallestShadow = 9;

    readonly Mood _mood;
    readonly int _width;
    readonly int _depth;
    readonly float[] _heights;
    readonly Vector3[] _glow;
    readonly Vector3[] _pools;

    public LightBaker(Bounds floor, Mood mood)
    {
        Area = Rect.Around(floor.Center.XZ, floor.Size.XZ + new Vector2(2 * Margin));
        (_mood, _width, _depth) = (mood, (int)(Area.Width * TexelsPerUnit), (int)(Area.Height * TexelsPerUnit));
        (_heights, _glow, _pools) = (
            new float[_width * _depth],
            new Vector3[_width * _depth],
            new Vector3[_width * _depth]
        );
        // Starting far down lets the first face win the maximum in Raise; texels that stay
        // untouched are lifted to sea level in Bake.
        Array.Fill(_heights, Nothing);
    }

    public Rect Area { get; }

    public void Add(Mesh mesh, Matrix4x4 pose)
    {
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var first = mesh.Vertices[mesh.Indices[i]];
            // Faces that don't look upwards are dropped unless they glow. The normal is read
            // before the pose is applied, so the test suits poses that keep things upright, as
            // Scenery's yaw and scale do.
            if (first.Normal.Y < 0.05f && first.Finish.A == 0)
                continue;
            Vector3 Corner(int n) => Vector3.Transform(mesh.Vertices[mesh.Indices[i + n]].Position, pose);
            var (a, b, c) = (Corner(0), Corner(1), Corner(2));
            Raise(ToTexels(a), ToTexels(b), ToTexels(c));
            if (first.Finish.A > 0)
                Emit(a, b, c, new Vector3(first.Color.R, first.Color.G, first.Color.B) / byte.MaxValue);
        }
    }

    public void AddPool(Vector3 place, float radius, Color color)
    {
        var (center, reach) = (ToTexels(place), radius * TexelsPerUnit);
        for (int z = Math.Max(0, (int)(center.Z - reach)); z < Math.Min(_depth, center.Z + reach); z++)
        for (int x = Math.Max(0, (int)(center.X - reach)); x < Math.Min(_width, center.X + reach); x++)
        {
            // Fades smoothly to zero at the radius: halfway out, 1 - 0.25 = 0.75, squared to about
            // 0.56.
            float nearness = MathF.Max(0, 1 - Vector2.DistanceSquared(new(x, z), center.XZ) / (reach * reach));
            _pools[z * _width + x] += color.Vector.AsVector3() * nearness * nearness;
        }
    }

    public Texture Bake(float seaLevel)
    {
        var heights = Array.ConvertAll(_heights, height => Math.Clamp(height, seaLevel, TallestShadow));
        var sunward = -(Rotations.FromAngles(_mood.SunAngles) * Vector3.Forward);
        // The horizontal part becomes one long, so Y is the rise per unit of ground. The sun must
        // not stand straight overhead.
        var step = sunward / sunward.XZ.Length();
        var sun = Blur([.. heights.Select((_, i) => new Vector3(SeesSun(heights, i, step) ? 1 : 0))], 1);
        var level = Blur(Array.ConvertAll(heights, height => new Vector3(MathF.Min(height, 2.5f))), 2);
        var glow = Blur(_glow, 3);
        var shade = Vector3.Normalize(_mood.Ambient.Vector.AsVector3()) * 0.8f;

        var map = new Texture(_width, _depth) { Name = "Lightmap" };
        for (int i = 0; i < heights.Length; i++)
        {
            // A texel below its blurred surroundings is shaded: 0.5 lower gives 1 - 0.4 = 0.6, and
            // from 0.625 on it stays at half.
            float openness = 1 - Math.Clamp((level[i].X - heights[i]) * 0.8f, 0, 0.5f);
            var light =
                (Vector3.Lerp(shade, new(0.92f), sun[i].X) + _pools[i] * (0.6f + 0.4f * sun[i].X)) * openness
                + Vector3.Min(glow[i], new(0.9f));
            var (x, z) = (i % _width, i / _width);
            // The rim is smeared over all that lies outside.
            light = Vector3.Lerp(
                new(0.92f),
                light,
                Maths.Clamp01(Math.Min(Math.Min(x, _width - 1 - x), Math.Min(z, _depth - 1 - z)) / 12f)
            );
            // Rows are flipped, and light is halved to leave room above one: sun at 0.92 plus glow
            // at its cap of 0.9 makes 1.82, stored as 0.91.
            map[x, _depth - 1 - z] = new Color(new Vector4(light / 2, 1));
        }
        return map;
    }

    /// <summary>
    /// The half texel puts whole numbers on texel centres, which Raise tests directly; Y stays in
    /// world units.
    /// </summary>
    Vector3 ToTexels(Vector3 point) =>
        new((point.X - Area.X) * TexelsPerUnit - 0.5f, point.Y, (point.Z - Area.Y) * TexelsPerUnit - 0.5f);

    bool SeesSun(float[] heights, int texel, Vector3 step)
    {
        var at = new Vector3(texel % _width + 0.5f, heights[texel] + 0.25f, texel / _width + 0.5f);
        step.Y /= TexelsPerUnit;
        // Heights are clamped to TallestShadow, so nothing can block a ray that has climbed that
        // far; 40 steps of one texel reach about 13 units.
        for (int i = 0; i < 40 && at.Y < TallestShadow; i++)
        {
            at += step;
            if (
                at.X >= 0
                && at.X < _width
                && at.Z >= 0
                && at.Z < _depth
                && heights[(int)at.Z * _width + (int)at.X] > at.Y
            )
                return false;
        }
        return true;
    }

    void Raise(Vector3 a, Vector3 b, Vector3 c)
    {
        static float Span(Vector3 from, Vector3 to, float x, float z) =>
            (to.X - from.X) * (z - from.Z) - (to.Z - from.Z) * (x - from.X);
        float whole = Span(a, b, c.X, c.Z);
        var (least, most) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        // Upright triangles cover no ground and would divide by almost zero.
        if (MathF.Abs(whole) < 1e-4f || least.Y > TallestShadow * 2)
            return;
        for (int z = Math.Max(0, Maths.Ceiling(least.Z)); z <= most.Z && z < _depth; z++)
        for (int x = Math.Max(0, Maths.Ceiling(least.X)); x <= most.X && x < _width; x++)
        {
            // Weights of a and b by area. Dividing by the signed whole makes the winding
            // irrelevant, and the tolerance closes seams between neighbours. With a third each,
            // corners at 0, 3 and 6 give 3.
            var (u, v) = (Span(b, c, x, z) / whole, Span(c, a, x, z) / whole);
            if (u >= -1e-3f && v >= -1e-3f && u + v <= 1.001f)
                _heights[z * _width + x] = MathF.Max(_heights[z * _width + x], u * a.Y + v * b.Y + (1 - u - v) * c.Y);
        }
    }

    /// <summary>A glowing face is sampled along its longest side, so that a strip lights evenly.</summary>
    void Emit(Vector3 a, Vector3 b, Vector3 c, Vector3 color)
    {
        const int samples = 6;
        const float brightness = 16;
        float area = Vector3.Cross(b - a, c - a).Length() / 2;
        var (from, to) = new[] { (a, b), (b, c), (c, a) }.MaxBy(side =>
            Vector3.DistanceSquared(side.Item1, side.Item2)
        );
        for (int i = 0; i < samples; i++)
        {
            var at = ToTexels(Vector3.Lerp(from, to, (i + 0.5f) / samples));
            // The upper bounds stop one short so that rounding can't leave the grid. Each sample
            // carries a sixth of the face's light, halved at a height of 2.
            if (at.X >= 0 && at.X < _width - 1 && at.Z >= 0 && at.Z < _depth - 1)
                _glow[Maths.Round(at.Z) * _width + Maths.Round(at.X)] +=
                    color * (brightness * area / samples / (1 + at.Y * at.Y / 4));
        }
    }

    Vector3[] Blur(Vector3[] values, int radius)
    {
        foreach (int stride in (int[])[1, _width, 1, _width])
        {
            var (blurred, sum) = (new Vector3[values.Length], Vector3.Zero);
            for (int lane = 0; lane < stride; lane++, sum = Vector3.Zero)
            for (int i = lane; i < values.Length + radius * stride; i += stride)
            {
                int leaving = i - (2 * radius + 1) * stride;
                sum += (i < values.Length ? values[i] : default) - (leaving >= 0 ? values[leaving] : default);
                if (i >= radius * stride)
                    blurred[i - radius * stride] = sum / (2 * radius + 1);
            }
            values = blurred;
        }
        return values;
    }
}
