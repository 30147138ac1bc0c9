namespace Dronefall.Art;

/// <summary>A cross-section of a loft: its height, its half width and half depth, and how far it is off the axis.</summary>
/// <param name="Paint">Of the band from this section to the next.</param>
/// <param name="Bone">Another bone than the loft's for this section to follow, so that the solid bends.</param>
public readonly record struct Section(
    float Y,
    float Width,
    float Depth,
    float Z = 0,
    float X = 0,
    Paint? Paint = null,
    string? Bone = null
);

/// <summary>A point that a tube passes through, and its radius there. The rest is as in a <see cref="Section"/>.</summary>
public readonly record struct Knot(float X, float Y, float Z, float Radius, Paint? Paint = null, string? Bone = null)
{
    public Vector3 Position => new(X, Y, Z);
}

public sealed partial class Sculpt
{
    const float BevelHighlight = 1.14f;

    /// <summary>A closed solid through sections along Y. A flat side looks forward.</summary>
    public Sculpt Loft(Paint paint, int sides, params Section[] sections) =>
        Skin(
            paint,
            [
                .. sections.Select(at => new Hoop(
                    Circle(sides, new(at.X, at.Y, at.Z), Vector3.Right * at.Width, Vector3.Forward * at.Depth),
                    at.Paint,
                    at.Bone
                )),
            ]
        );

    /// <summary>A bent rod: a horn, a cable, a tail, a lock of hair.</summary>
    /// <param name="flatness">Its thickness as a share of its width, which lies along X where it can.</param>
    public Sculpt Tube(Paint paint, int sides, float flatness, params Knot[] knots)
    {
        var hoops = new Hoop[knots.Length];
        var across = Vector3.Right;
        for (var i = 0; i < knots.Length; i++)
        {
            var along = (
                knots[Math.Min(i + 1, knots.Length - 1)].Position - knots[Math.Max(i - 1, 0)].Position
            ).Normalized;
            across = (across.Across(along).Length() > 0.05f ? across : Vector3.Forward).Across(along).Normalized;
            var (width, depth) = (
                across * knots[i].Radius,
                Vector3.Cross(across, along) * (knots[i].Radius * flatness)
            );
            hoops[i] = new(Circle(sides, knots[i].Position, width, depth, ridged: true), knots[i].Paint, knots[i].Bone);
        }
        return Skin(paint, hoops);
    }

    /// <summary>A straight rod; with an end radius of 0, a spike.</summary>
    public Sculpt Rod(Paint paint, Vector3 from, Vector3 to, float radius, float? endRadius = null, int sides = 6) =>
        Tube(paint, sides, 1, new(from.X, from.Y, from.Z, radius), new(to.X, to.Y, to.Z, endRadius ?? radius));

    public Sculpt Ball(Paint paint, Vector3 center, float radius, int sides = 6) =>
        Ball(paint, center, new Vector3(radius), sides);

    public Sculpt Ball(Paint paint, Vector3 center, Vector3 radii, int sides = 8)
    {
        var bands = Math.Max(2, sides / 2 + 1);
        Section SectionAt(int i)
        {
            var (sin, cos) = i % bands == 0 ? (0, i == 0 ? 1 : -1) : MathF.SinCos(MathF.PI * i / bands);
            return new(center.Y - radii.Y * cos, radii.X * sin, radii.Z * sin, center.Z, center.X);
        }
        return Loft(paint, sides, [.. Enumerable.Range(0, bands + 1).Select(SectionAt)]);
    }

    /// <param name="taper">The size of its top as a share of its bottom.</param>
    public Sculpt Box(
        Paint paint,
        Vector3 center,
        Vector3 size,
        float bevel = 0,
        float taper = 1,
        Vector3 angles = default
    )
    {
        var half = size / 2;
        bevel = MathF.Min(bevel, 0.9f * MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        Hoop HoopAt(float y, float inset, Paint? above = null)
        {
            var scale = float.Lerp(1, taper, y / size.Y + 0.5f);
            var (x, z, cut) = ((half.X - inset) * scale, (half.Z - inset) * scale, (bevel - inset) * scale);
            Vector3[] front = [new(-x, y, z - cut), new(cut - x, y, z), new(x - cut, y, z), new(x, y, z - cut)];
            return new([.. front, .. front.Select(point => new Vector3(-point.X, y, -point.Z))], above, null);
        }

        using (At(center, angles))
            return bevel == 0
                ? Skin(paint, [HoopAt(-half.Y, 0), HoopAt(half.Y, 0)])
                : Skin(
                    paint,
                    [
                        HoopAt(-half.Y, bevel),
                        HoopAt(bevel - half.Y, 0),
                        HoopAt(half.Y - bevel, 0, paint.Shaded(BevelHighlight)),
                        HoopAt(half.Y, bevel, paint),
                    ]
                );
    }

    /// <summary>A ring that lies flat around the Y axis.</summary>
    public Sculpt Torus(Paint paint, Vector3 center, float radius, float thickness, int sides = 12)
    {
        Hoop HoopAt(int i)
        {
            var outwards = Rotations.Yaw(360f * i / sides) * Vector3.Forward;
            return new(
                Circle(4, center + outwards * radius, outwards * thickness, Vector3.Up * thickness, ridged: true),
                null,
                null
            );
        }
        return Skin(paint, [.. Enumerable.Range(0, sides + 1).Select(HoopAt)], capped: false);
    }

    /// <summary>A side view, as (forward, up) points of any outline, made thick along X: a gun, a blade, a fin, a wing.</summary>
    /// <param name="bevel">How far in from the outline it reaches its thickness. Above 0 the outline is a sharp edge.</param>
    public Sculpt Plate(Paint paint, float thickness, float bevel, params (float Z, float Y)[] outline)
    {
        var rim = Outlines.Anticlockwise([.. outline.Select(point => new Vector2(point.Z, point.Y))]);
        var inner = Outlines.Inset(rim, bevel);
        foreach (var x in (float[])[thickness / 2, -thickness / 2])
        {
            Vector3 Raised(Vector2 point) => new(x, point.Y, point.X);
            foreach (var (a, b, c) in Outlines.Triangles(rim))
                Face(paint, new(x, 0, 0), Raised(inner[a]), Raised(inner[b]), Raised(inner[c]));
            for (var i = 0; i < rim.Length; i++)
            {
                var next = (i + 1) % rim.Length;
                var side = Vector2.Normalize(rim[next] - rim[i]);
                Vector3[] edge =
                [
                    Raised(inner[i]),
                    Raised(inner[next]),
                    new(0, rim[next].Y, rim[next].X),
                    new(0, rim[i].Y, rim[i].X),
                ];
                Face(bevel > 0 ? paint.Shaded(BevelHighlight) : paint, new(MathF.Sign(x), -side.X, side.Y), edge);
            }
        }
        return this;
    }

    /// <summary>The smallest convex solid around a handful of points: armour, rock, a hull.</summary>
    public Sculpt Hull(Paint paint, params Vector3[] points)
    {
        var inside = Middle(points);
        foreach (var face in Outlines.HullFaces(points))
            Facet(paint, inside, face);
        return this;
    }

    /// <summary>The hull of the points and of their mirror images.</summary>
    public Sculpt EvenHull(Paint paint, params Vector3[] rightHalf) =>
        Hull(
            paint,
            [.. rightHalf, .. rightHalf.Where(point => point.X != 0).Select(point => point with { X = -point.X })]
        );

    static Vector3[] Circle(int sides, Vector3 center, Vector3 right, Vector3 forward, bool ridged = false) =>
        [
            .. Enumerable
                .Range(0, sides)
                .Select(i => MathF.SinCos(MathF.Tau * (i + (ridged ? 0 : 0.5f)) / sides))
                .Select(turn => center + right * turn.Sin + forward * turn.Cos),
        ];

    Sculpt Skin(Paint paint, Hoop[] hoops, bool capped = true)
    {
        // Taken for the whole solid, so that a band which doubles back, as a rim does, still faces outwards.
        var turn =
            hoops
                .Zip(hoops.Skip(1))
                .Sum(pair =>
                    Vector3.Dot(
                        AreaOf(pair.First.Points) + AreaOf(pair.Second.Points),
                        pair.Second.Middle - pair.First.Middle
                    )
                ) < 0
                ? -1
                : 1;
        void Add(Paint with, Vector3[] corners, string?[] bones, int way) =>
            Facet(
                with,
                Middle(corners) - AreaOf(corners) * (way * turn / MathF.Max(AreaOf(corners).Length(), 1e-9f)),
                corners,
                bones
            );

        foreach (var (low, high) in hoops.Zip(hoops.Skip(1)))
            for (int i = 0, next = low.Points.Length - 1; i < low.Points.Length; next = i++)
                Add(
                    low.Paint ?? paint,
                    [low.Points[next], low.Points[i], high.Points[i], high.Points[next]],
                    [low.Bone, low.Bone, high.Bone, high.Bone],
                    1
                );
        if (capped)
            foreach (var (end, way) in ((Hoop, int)[])[(hoops[0], -1), (hoops[^1], 1)])
                Add(end.Paint ?? paint, end.Points, [.. end.Points.Select(_ => end.Bone)], way);
        return this;
    }

    readonly record struct Hoop(Vector3[] Points, Paint? Paint, string? Bone)
    {
        public Vector3 Middle => Sculpt.Middle(Points);
    }
}
