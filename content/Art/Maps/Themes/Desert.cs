/*
 * Draws the desert theme: cover, fringe and landmark props, the fence along the floor's edge, and
 * a mesh of dunes as its sea. Props are drawn around their own origin; OnSand lowers those of the
 * fringe to the sand, while Boulders works out its depth from SeaLevel itself. Rocks take their
 * tint from the mood's sea colour through Stone, so they follow the dunes. Fixed seeds keep the
 * shapes the same from build to build.
 */
namespace Dronefall.Art;

/// <summary>Decking laid on dunes, among rocks, crystals and survey gear.</summary>
sealed class Desert(Mood mood) : Theme(mood)
{
    static readonly Paint Canvas = 0xDCD4C4;

    public override float SeaLevel => -0.7f;
    public override float Disorder => 30;
    public override float Crowding => 0.62f;

    Paint Stone => Mood.Sea.Color * new Color(0.82f, 0.62f, 0.62f);

    protected override Action<Sculpt>[] Cover => [s => Crystals(s, 0.8f), Generator];

    protected override Action<Sculpt>[] Fringe =>
        [
            s => Boulders(s, 1, 1.2f),
            s => Boulders(s, 2, 2.2f),
            s => Boulders(s, 3, 3.4f),
            s => Boulders(s, 4, 1),
            OnSand(s => Crystals(s, 1.4f)),
            OnSand(s => Crystals(s, 0.7f)),
            OnSand(Dome),
            OnSand(Dish),
            OnSand(Generator),
            OnSand(Collector),
        ];

    protected override Action<Sculpt>[] Landmarks =>
        [s => Mesa(s, 1, 5), s => Mesa(s, 2, 9), s => Mesa(s, 3, 14), Derrick];

    /// <summary>Faceted dunes, which rise away from the floor.</summary>
    public override void AddSea(Node sea, FloorPlan floor)
    {
        const int reach = 17;
        // Corners are cached by cell, so triangles that meet share the same point and its noise is
        // worked out once.
        var (sand, heights) = (new Sculpt(), new Dictionary<Cell, Vector3>());
        Vector3 At(Cell cell)
        {
            if (heights.TryGetValue(cell, out var known))
                return known;
            float Noise(int cells) => SeaTextures.Noise(new Vector2(cell.X, cell.Z) / 64, cells);
            // The swell is 0 up to a distance of 1 and stops growing at 7; at 4 it is 3 * 0.55, or
            // 1.65, times the noise.
            float swell = Math.Clamp(floor.DistanceToFloor(cell) - 1, 0, 6) * 0.55f * Noise(13);
            return heights[cell] =
                cell.Center
                + new Vector3(2 * Noise(61) - 1, SeaLevel - 0.3f + 0.6f * Noise(47) + swell, 2 * Noise(59) - 1);
        }
        // Integer division starts z at -8, while x starts at -17; on the far side both reach 17
        // past the floor's last cell.
        for (int x = -reach; x < floor.Cells.Max(cell => cell.X) + reach; x++)
        for (int z = -reach / 2; z < floor.Cells.Max(cell => cell.Z) + reach; z++)
        {
            var paint = Mood.Sea.Shaded(0.92f + 0.14f * SeaTextures.Noise(new Vector2(x, z) / 64, 29));
            sand.Face(paint, Vector3.Up, At(new(x, z)), At(new(x, z + 1)), At(new(x + 1, z + 1)));
            sand.Face(paint.Shaded(0.97f), Vector3.Up, At(new(x, z)), At(new(x + 1, z + 1)), At(new(x + 1, z)));
        }
        sand.AddTo(sea, "Dunes", new(Shaders.Map) { Queue = Queues.Opaque + 1 });
    }

    protected override void Edge(Sculpt s)
    {
        Kerb(s);
        s.Mirrored(() => Block(s, Canvas.Shaded(0.8f), 1.3f, 0.1f, 0.8f, 0.18f, 0.75f, 0.18f, 0.03f, 0.85f));
        Rail(s, Canvas, 0.8f, 0.05f);
        Rail(s, Canvas.Shaded(0.85f), 0.45f, 0.04f);
    }

    /// <summary>
    /// Wraps a prop so that it is drawn with its origin at SeaLevel + 0.1, here -0.6. Don't wrap
    /// Boulders, which adds SeaLevel itself and would sink twice.
    /// </summary>
    Action<Sculpt> OnSand(Action<Sculpt> prop) =>
        s =>
        {
            using (s.At(new(0, SeaLevel + 0.1f, 0)))
                prop(s);
        };

    /// <summary>
    /// Offsets of 10 and 20 keep the seeds of the three rocks apart from each other and from the
    /// fringe's seeds 1 to 4.
    /// </summary>
    void Boulders(Sculpt s, int seed, float height)
    {
        Rock(s, Stone, new(0, SeaLevel + height * 0.3f, 0.3f), new(1.9f, height, 1.7f), seed);
        Rock(s, Stone.Shaded(0.88f), new(1.2f, SeaLevel + 0.2f, -1), new(0.9f, 0.8f, 0.8f), seed + 10);
        Rock(s, Stone.Shaded(1.1f), new(-1.4f, SeaLevel + 0.1f, -1.1f), new(0.5f), seed + 20);
    }

    void Crystals(Sculpt s, float size)
    {
        using var _ = s.At(default, default, size);
        Rock(s, Stone.Shaded(0.7f), default, new(1.5f, 0.6f, 1.5f), 5);
        for (int i = 0; i < 6; i++)
        {
            // One tall crystal stands nearly upright; the other five lean 34 degrees at yaws 72 to
            // 360, evenly around it, with lengths 1.45, 1.8, 1.1, 1.45 and 1.8.
            float length = i == 0 ? 2.6f : 1.1f + i % 3 * 0.35f;
            using (s.At(default, new(i == 0 ? 6 : 34, i * 72, 0)))
                Turned(
                    s,
                    new(Mood.Strip, Glow: 0.45f),
                    0,
                    0,
                    5,
                    (0, 0.2f, null),
                    (length * 0.75f, length * 0.16f, new Paint(Mood.Strip, Glow: 0.7f)),
                    (length, 0, null)
                );
        }
    }

    void Generator(Sculpt s)
    {
        Block(s, Dark, 0, -0.3f, 0, 2.3f, 0.55f, 1.6f, 0.08f);
        Block(s, Trim, 0, 0.25f, 0, 2, 1.1f, 1.3f, 0.15f);
        s.Rod(Metal, new(0.6f, 1.3f, 0.2f), new(0.6f, 1.9f, 0.2f), 0.14f);
        foreach (float x in Spaced(4, 0.3f))
            Block(s, Dark, x - 0.25f, 0.5f, 0, 0.14f, 0.87f, 1.34f);
        Pane(s, Strip, 0.62f, 0.9f, -0.66f, 0.3f, 0.3f);
    }

    void Dome(Sculpt s)
    {
        Turned(
            s,
            Canvas,
            0,
            0,
            8,
            (-0.4f, 2, Dark),
            (0.3f, 2, null),
            (1.1f, 1.9f, Lamp),
            (1.35f, 1.8f, Trim),
            (1.6f, 1.68f, null),
            (2.3f, 1, null),
            (2.55f, 0.3f, Dark),
            (2.9f, 0.2f, Dark)
        );
        Block(s, Metal, 0, -0.3f, -1.7f, 1.2f, 1.8f, 0.9f, 0.15f);
        Pane(s, Dark, 0, 0.6f, -2.16f, 0.7f, 1.2f);
    }

    void Dish(Sculpt s)
    {
        Mast(s, Metal, -0.4f, 2.6f, 0.9f, 0.25f, 2);
        // The mast is drawn before this scope opens, so only the bowl and its ball tilt.
        using var _ = s.At(new(0, 2.8f, 0), new(-48, 20, 0));
        // The profile climbs outside to the rim at 0.55, drops inside to 0.1 to hollow the bowl,
        // then rises as a thin feed to 1.3.
        Turned(
            s,
            Canvas,
            0,
            0,
            10,
            (-0.2f, 0.3f, Metal),
            (0.5f, 1.7f, Trim),
            (0.55f, 1.55f, null),
            (0.1f, 0.2f, Dark),
            (1.3f, 0.04f, null)
        );
        s.Ball(Strip, new(0, 1.35f, 0), 0.14f);
    }

    void Collector(Sculpt s)
    {
        Block(s, Metal, 0, -0.3f, 0, 0.3f, 1.4f, 0.3f);
        using var _ = s.At(new(0, 1.2f, 0), new(-28, 0, 0));
        s.Box(Canvas, default, new(3.4f, 0.1f, 2.2f));
        foreach (float x in Spaced(4, 0.82f))
        foreach (float z in Spaced(2, 1.04f))
            Patch(s, 0x284C8C, x, z, 0.74f, 0.96f, 0.06f);
    }

    void Mesa(Sculpt s, int seed, float height)
    {
        var dice = new Dice(seed);
        // Seven sections rise evenly from -1.5 to height: for 14, section 3 is at 6.25. Section 0
        // flares into a foot, and the last takes the sand's colour. Each draws four dice values,
        // so making them in another order would change the shape.
        Section Layer(int i) =>
            new(
                float.Lerp(-1.5f, height, i / 6f),
                (i == 0 ? 6.5f : 5 - i * 0.3f) * dice.Range(0.88f, 1.08f),
                (i == 0 ? 6 : 4.6f - i * 0.3f) * dice.Range(0.88f, 1.08f),
                dice.Range(-0.3f, 0.3f),
                dice.Range(-0.3f, 0.3f),
                i == 6 ? Mood.Sea : Stone.Shaded(i % 2 == 0 ? 0.88f : 1.05f)
            );
        s.Loft(Stone, 7, [.. Enumerable.Range(0, 7).Select(Layer)]);
    }

    void Derrick(Sculpt s)
    {
        Block(s, Dark.Shaded(1.5f), 0, -1, 0, 6, 2.2f, 6, 0.3f);
        Mast(s, Trim, 1, 12, 2.2f, 0.5f, 6);
        s.Rod(Strip, new(0, 1, 0), new(0, 11, 0), 0.14f);
        Block(s, Metal, 0, 12, 0, 1.6f, 0.9f, 1.6f, 0.15f);
    }
}
