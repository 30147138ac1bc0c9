namespace Dronefall.Art;

// The floor, its markings and its border.
public abstract partial class Theme
{
    protected Paint Floor => Mood.Floor;

    /// <summary>Plain tiles come more than once, so that they are drawn more often.</summary>
    protected virtual Action<Sculpt>[] Tiles =>
        [
            s => Quarters(s, 1, 0.94f, 1.04f, 0.97f),
            s => Quarters(s, 0.96f, 1, 0.9f, 1.02f),
            s => Quarters(s, 1.03f, 0.98f, 1, 0.93f),
            s => Bolted(s, 1),
            s => Bolted(s, 0.93f),
            s =>
            {
                Panel(s, Floor.Shaded(0.97f), -1, 0, 2, 4);
                Panel(s, Floor.Shaded(1.04f), 1, 0, 2, 4);
                Patch(s, Floor.Shaded(0.72f), 1, 1.2f, 1.1f, 0.5f);
            },
            s =>
            {
                Panel(s, Floor, -1, 0, 2, 4);
                Panel(s, Floor.Shaded(0.94f), 1, 1, 2, 2);
                Panel(s, Floor.Shaded(0.5f), 1, -1, 2, 2);
                foreach (float z in Spaced(5, 0.32f))
                    Patch(s, Floor.Shaded(0.85f), 1, z - 1, 1.5f, 0.16f);
            },
            s =>
            {
                Quarters(s, 0.98f, 1.02f, 0.95f, 0.86f);
                Patch(s, Dark, 1, 0.4f, 1.3f, 0.26f);
                Patch(s, Strip.Shaded(0.8f), 1, 0.4f, 1.1f, 0.09f, 0.025f);
            },
        ];

    /// <summary>
    /// Runs along X, with the floor at -Z. A fence is open: rails on slim posts over a kerb that rises no higher than
    /// the floor's markings, for the camera behind a hero who stands with the fence at its back looks through it.
    /// </summary>
    protected virtual void Edge(Sculpt s)
    {
        Kerb(s);
        Hoop(s, Trim, 1, 0.07f);
    }

    /// <summary>A rail that rises from the kerb at each end of a stretch and runs along it at a height.</summary>
    protected static void Hoop(Sculpt s, Paint paint, float height, float radius) =>
        s.Tube(
            paint,
            4,
            1,
            new(-1.35f, 0.15f, 0.8f, radius),
            new(-1.15f, height, 0.8f, radius),
            new(1.15f, height, 0.8f, radius),
            new(1.35f, 0.15f, 0.8f, radius)
        );

    /// <summary>A straight rail along a whole stretch.</summary>
    protected static void Rail(Sculpt s, Paint paint, float height, float radius) =>
        s.Tube(paint, 4, 1, new(-2, height, 0.8f, radius), new(2, height, 0.8f, radius));

    /// <summary>The top of the kerb: no higher than what the camera sees as the floor.</summary>
    const float KerbTop = 0.18f;

    protected void Kerb(Sculpt s)
    {
        Patch(s, Dark, 0, 0.25f, 4, 0.5f, 0);
        Patch(s, Strip, 0, 0.27f, 3.1f, 0.13f);
        Block(s, Metal, 0, -0.7f, 0.8f, 4, 0.7f + KerbTop, 0.6f, 0.1f);
        Block(s, Dark.Shaded(1.3f), 0, -Underside, 0.3f, 4, Underside - 0.7f, 0.7f);
        Block(s, Strip.Shaded(0.8f), 0, -0.35f, 1.1f, 1.2f, 0.12f, 0.04f);
    }

    float Underside => MathF.Min(3.2f, 1 - SeaLevel);

    /// <summary>A plate with a dark seam around it and a lit rim on two sides.</summary>
    protected void Panel(Sculpt s, Paint paint, float x, float z, float width, float depth)
    {
        (int X, int Z)[] signs = [(-1, -1), (-1, 1), (1, 1), (1, -1)];
        Vector3[] Inset(float by) =>
            [.. signs.Select(sign => new Vector3(x + sign.X * (width / 2 - by), 0, z + sign.Z * (depth / 2 - by)))];
        Plate(s, paint, Inset(0), Inset(0.035f), Inset(0.1f));
    }

    static void Plate(Sculpt s, Paint paint, Vector3[] outer, Vector3[] rim, Vector3[] inner)
    {
        s.Face(paint, Vector3.Up, inner);
        for (int i = 0, before = outer.Length - 1; i < outer.Length; before = i++)
        {
            s.Face(paint.Shaded(0.5f), Vector3.Up, outer[before], outer[i], rim[i], rim[before]);
            s.Face(paint.Shaded(1.1f), Vector3.Up, rim[before], rim[i], inner[i], inner[before]);
        }
    }

    void Quarters(Sculpt s, params float[] shades)
    {
        foreach (var (i, shade) in shades.Index())
            Panel(s, Floor.Shaded(shade), i % 2 * 2 - 1, i / 2 * 2 - 1, 2, 2);
    }

    void Bolted(Sculpt s, float shade)
    {
        Panel(s, Floor.Shaded(shade), 0, 0, 4, 4);
        s.Around(4, () => Patch(s, Floor.Shaded(0.6f), 1.6f, 1.6f, 0.16f, 0.16f));
        s.Around(4, () => Patch(s, Floor.Shaded(shade * 0.85f), 0, 1.2f, 2.45f, 0.05f));
    }

    /// <summary>Its near left corner is the one cut off.</summary>
    void CornerTile(Sculpt s)
    {
        Vector3[] Inset(float by) =>
            [new(2.4f * by - 2, 0, 2 - by), new(2 - by, 0, 2 - by), new(2 - by, 0, 2.4f * by - 2)];
        Plate(s, Floor.Shaded(0.85f), Inset(0), Inset(0.035f), Inset(0.1f));
        using (s.At(new(0.35f, 0, 0.35f), new(0, 45, 0)))
            Stripes(s, 7, 0.4f);
    }

    /// <summary>A band of slanted warning stripes along X.</summary>
    protected void Stripes(Sculpt s, int count, float depth)
    {
        foreach (float x in Spaced(count, 0.56f))
            s.Face(
                Trim,
                Vector3.Up,
                new(x - 0.28f, 0.02f, -depth / 2),
                new(x, 0.02f, depth / 2),
                new(x + 0.28f, 0.02f, depth / 2),
                new(x, 0.02f, -depth / 2)
            );
    }

    void Walkway(Sculpt s)
    {
        foreach (var (i, z) in Spaced(4, 1).Index())
            Panel(s, Floor.Shaded(i % 2 == 0 ? 0.78f : 0.85f), 0, z, 4, 1);
    }

    void Vent(Sculpt s)
    {
        Panel(s, Floor.Shaded(0.6f), 0, 0, 4, 4);
        Patch(s, Dark, 0, 0, 2.5f, 2.5f);
        foreach (float z in Spaced(5, 0.45f))
            Patch(s, Paint.Neon(0xB8401C), 0, z, 2.1f, 0.1f, 0.03f);
        s.Around(
            4,
            () =>
            {
                using (s.At(new(0, 0, 1.58f)))
                    Stripes(s, 5, 0.35f);
            }
        );
    }

    /// <summary>A level ring, or with a share below 1 a dashed one.</summary>
    protected static void Band(
        Sculpt s,
        Paint paint,
        float inner,
        float outer,
        int pieces = 48,
        float share = 1,
        float y = 0.035f
    )
    {
        int steps = Math.Max(1, 48 / pieces);
        Vector3 At(float radius, int step) =>
            Rotations.Yaw(360f / pieces * share * ((float)step / steps - 0.5f)) * new Vector3(0, y, radius);
        s.Around(
            pieces,
            () =>
            {
                for (int i = 0; i < steps; i++)
                    s.Face(paint, Vector3.Up, At(inner, i), At(outer, i), At(outer, i + 1), At(inner, i + 1));
            }
        );
    }

    void LandingPad(Sculpt s)
    {
        Band(s, Floor.Shaded(0.55f), 0, 2.3f, y: 0.025f);
        Band(s, Strip, 1.95f, 2.05f, pieces: 4, share: 0.8f);
        Band(s, Trim, 1.2f, 1.5f, pieces: 12, share: 0.6f);
    }

    /// <summary>One unit in radius.</summary>
    void Emblem(Sculpt s)
    {
        Band(s, Dark, 0.93f, 1);
        Band(s, Strip.Shaded(0.85f), 0.955f, 0.975f, pieces: 6, share: 0.85f, y: 0.045f);
        Band(s, Trim.Shaded(0.85f), 0.8f, 0.87f, pieces: 24, share: 0.5f);
        Vector3 Corner(float radius, int side) => Rotations.Yaw(30 * side) * new Vector3(0, 0.035f, radius);
        s.Around(
            6,
            () =>
                s.Face(
                    Floor.Shaded(0.62f),
                    Vector3.Up,
                    Corner(0.3f, -1),
                    Corner(0.44f, -1),
                    Corner(0.44f, 1),
                    Corner(0.3f, 1)
                )
        );
        Band(s, Trim.Shaded(0.85f), 0.1f, 0.17f, pieces: 4, share: 0.7f);
    }

    /// <summary>Across a gate's way, flat on the floor, so that it shows whatever stands over it or gives way.</summary>
    void GateStripes(Sculpt s)
    {
        Patch(s, Dark, 0, 0, 8, 1.3f);
        Stripes(s, 14, 0.9f);
    }

    /// <summary>
    /// The posts on either side of a gate's way, no taller than <see cref="GatePostHeight"/> and standing off it, so
    /// that from any floor past them the battle camera sees a hero's head over them.
    /// </summary>
    void GateFrame(Sculpt s)
    {
        const float x = GatePostOffset;
        s.Mirrored(() =>
        {
            Block(s, Dark, x, -0.5f, 0, 1.3f, 1.3f, 1.3f, 0.15f);
            Block(s, Metal, x, 0.8f, 0, 1, GatePostHeight - 1.05f, 0.9f, 0.15f, 0.75f);
            Block(s, Trim, x, GatePostHeight - 0.25f, 0, 0.86f, 0.25f, 0.8f, 0.1f);
            Block(s, Lamp, x - 0.43f, 0.9f, 0, 0.2f, GatePostHeight - 1.4f, 0.25f);
        });
    }

    /// <summary>From a gate's middle to the middle of each of its posts.</summary>
    public const float GatePostOffset = 5.6f;

    public const float GatePostHeight = 1.6f;

    void Post(Sculpt s)
    {
        Block(s, Metal.Shaded(0.8f), 0, -Underside - 0.5f, 0.1f, 0.9f, Underside + 0.5f + KerbTop, 0.9f, 0.12f);
        Block(s, Metal.Shaded(1.1f), 0, KerbTop, 0, 0.3f, 0.8f, 0.3f, 0.06f, 0.8f);
    }

    void LampPost(Sculpt s)
    {
        Post(s);
        s.Tube(Dark.Shaded(1.6f), 4, 1, new(0, 1, 0, 0.13f), new(0, 3.4f, 0, 0.1f), new(0, 3.9f, -0.6f, 0.08f));
        s.Box(Lamp, new(0, 3.85f, -0.85f), new(0.4f, 0.16f, 0.7f));
        s.Box(Metal, new(0, 3.97f, -0.7f), new(0.3f, 0.1f, 0.6f));
    }
}
