/*
 * Supplies the foundry theme's cover, fringe and landmarks, with Melt, the mood's sea colour,
 * reused for hot metal inside the props. Each method draws one prop around its own origin, mostly
 * by turning a profile of heights and radii or by stacking blocks. Footed puts fringe props on a
 * plinth; Slag and Smelter reach down to SeaLevel by themselves and go without one.
 */
namespace Dronefall.Art;

/// <summary>Gantries over molten metal, among furnaces, pipes and stacks.</summary>
sealed class Foundry(Mood mood) : Theme(mood)
{
    static readonly Paint Rust = 0x8A4A34;

    public override float SeaLevel => -2.6f;
    public override float Crowding => 0.58f;

    Paint Melt => Mood.Sea;

    protected override Texture SeaPattern => SeaTextures.Crust;

    protected override Action<Sculpt>[] Cover => [Crucible, Ingots];

    protected override Action<Sculpt>[] Fringe =>
        [
            Footed(Furnace),
            Footed(Furnace),
            Footed(Pipes),
            Footed(s => Tank(s, Rust, 3.6f)),
            Footed(Ingots),
            Footed(Press),
            s => Slag(s, 1, 0.6f),
            s => Slag(s, 2, -0.8f),
        ];

    protected override Action<Sculpt>[] Landmarks => [Stacks, Smelter, s => Slag(s, 3, 1.2f, 2.4f)];

    Action<Sculpt> Footed(Action<Sculpt> prop) =>
        s =>
        {
            Plinth(s);
            using (s.At(new(0, -0.1f, 0)))
                prop(s);
        };

    void Crucible(Sculpt s)
    {
        // The profile goes up the outside, across the lip at 1.4, where two radii share one
        // height, then down to the melt at 1.28, which leaves it 0.12 below the lip.
        Turned(
            s,
            Metal,
            0,
            0,
            8,
            (0, 0.95f, Dark),
            (0.25f, 0.7f, null),
            (1.2f, 1.05f, Trim),
            (1.4f, 1.1f, Dark),
            (1.4f, 0.9f, Dark),
            (1.28f, 0.86f, Melt)
        );
        s.Mirrored(() => Block(s, Dark, 1.02f, 0, 0, 0.26f, 1.15f, 0.5f, 0.06f));
    }

    void Ingots(Sculpt s)
    {
        // Integer division gives layers of 3, 3 and 2 ingots. Each layer turns 90 degrees from the
        // one below and rises by an ingot's height of 0.42; the top one glows.
        for (int layer = 0; layer < 3; layer++)
            using (s.At(new(0, layer * 0.42f, 0), new(0, layer * 90, 0)))
                foreach (float x in Spaced(3 - layer / 2, 0.72f))
                    Block(
                        s,
                        layer == 2 ? Melt with { Glow = 0.7f } : Metal.Shaded(1.5f),
                        x,
                        0,
                        0,
                        0.62f,
                        0.42f,
                        2,
                        0.04f,
                        0.85f
                    );
    }

    void Furnace(Sculpt s)
    {
        Block(s, Metal, 0, 0, 0.1f, 3.7f, 2.6f, 3.3f, 0.2f);
        Block(s, Rust, 0, 2.6f, 0.1f, 3.4f, 1.2f, 3, 0.1f, 0.5f);
        Turned(
            s,
            Dark.Shaded(1.7f),
            0,
            0.1f,
            8,
            (3.6f, 0.6f, null),
            (5, 0.55f, Trim),
            (5.3f, 0.68f, Dark),
            (5.3f, 0.45f, Melt)
        );
        // The body's front is at z -1.55, so -1.57 and then -1.59 keep the dark pane and its bars
        // from sharing a plane.
        Pane(s, Dark, 0, 1.2f, -1.57f, 2.8f, 1.7f);
        foreach (float x in Spaced(5, 0.5f))
            Pane(s, Melt, x, 1.2f, -1.59f, 0.32f, 1.3f);
    }

    void Pipes(Sculpt s)
    {
        foreach (var (i, z) in Spaced(3, 1.1f).Index())
        {
            float top = 1.2f + i * 0.8f;
            s.Tube(
                i == 1 ? Rust : Metal.Shaded(1.3f),
                6,
                1,
                new(-1.4f, 0, z, 0.4f),
                new(-1.4f, top - 0.4f, z, 0.4f),
                new(-1, top, z, 0.4f),
                new(1, top, z, 0.4f),
                new(1.4f, top - 0.4f, z, 0.4f),
                new(1.4f, 0, z, 0.4f)
            );
            s.Rod(i == 1 ? Strip : Trim, new(-0.12f, top, z), new(0.12f, top, z), 0.5f);
        }
    }

    void Press(Sculpt s)
    {
        Block(s, Dark.Shaded(1.6f), 0, 0, 0, 3.2f, 0.7f, 2.6f, 0.12f);
        Block(s, Melt, 0, 0.7f, 0, 1.3f, 0.25f, 1.3f);
        s.Mirrored(() => Block(s, Metal, 1.4f, 0, 0, 0.6f, 3.6f, 1.2f, 0.1f));
        Block(s, Trim, 0, 3.2f, 0, 3.6f, 0.9f, 1.6f, 0.15f);
        Turned(
            s,
            Metal.Shaded(1.6f),
            0,
            0,
            8,
            (1.7f, 0.85f, Dark),
            (2.2f, 0.85f, Dark),
            (2.2f, 0.35f, null),
            (3.2f, 0.35f, null)
        );
    }

    /// <summary>Columns of cooled rock, still hot at the foot.</summary>
    void Slag(Sculpt s, int seed, float top, float spread = 1)
    {
        var dice = new Dice(seed);
        for (int i = 0; i < 6; i++)
        {
            // The first column stands in the middle and the other five circle it in steps of 72
            // degrees. The spread widens both the ring and the columns: 2.4 gives a ring of 2.76
            // and a radius of about 1.73.
            var at = Rotations.Yaw(i * 72) * Vector3.Forward * (i == 0 ? 0 : 1.15f * spread);
            float radius = 0.72f * spread;
            // Outer columns lose up to 1.3 of top, so top must stay above -1.1 to clear the
            // section at SeaLevel + 0.2, which is -2.4; the fringe's -0.8 still does.
            Turned(
                s,
                Dark.Shaded(dice.Range(1.4f, 2.1f)),
                at.X,
                at.Z,
                6,
                (SeaLevel - 0.1f, radius, Melt.Shaded(0.7f)),
                (SeaLevel + 0.2f, radius, null),
                (top - (i == 0 ? 0 : dice.Range(0.2f, 1.3f)), radius * 0.92f, null)
            );
        }
    }

    void Stacks(Sculpt s)
    {
        Plinth(s, 9);
        Block(s, Metal.Shaded(0.8f), 0, 0, 0, 8, 3, 6, 0.3f);
        s.Around(2, () => Windows(s, 1.6f, -3, 6, 1, new(4)));
        // Each stack starts at 3, the top of the block, and is 1 taller than the last: 12.3, 13.3
        // and 14.3.
        foreach (var (i, x) in Spaced(3, 2.6f).Index())
            Turned(
                s,
                Rust,
                x,
                0,
                8,
                (3, 1.15f, null),
                (8 + i, 0.9f, Trim),
                (9 + i, 0.88f, null),
                (12 + i, 0.8f, Strip),
                (12.3f + i, 0.85f, Dark)
            );
    }

    void Smelter(Sculpt s)
    {
        // The foot goes 1 below SeaLevel so that the wall enters the melt; past the rim at 6.6 the
        // profile turns back down to an inner pool at 6.2.
        Turned(
            s,
            Metal,
            0,
            0,
            10,
            (SeaLevel - 1, 4.6f, Dark),
            (0, 4.2f, null),
            (3, 4.2f, Melt),
            (3.3f, 4.2f, Rust),
            (6, 3, Trim),
            (6.6f, 3.2f, Dark),
            (6.6f, 2.6f, Dark),
            (6.2f, 2.5f, Melt)
        );
        // Three spouts stand 120 degrees apart, and each stream ends at SeaLevel, so it follows if
        // that level changes.
        s.Around(
            3,
            () =>
            {
                Block(s, Dark, 0, 1.4f, -4.4f, 1.6f, 0.6f, 1.8f, 0.1f);
                s.Tube(
                    Melt,
                    4,
                    0.5f,
                    new(0, 2.05f, -4, 0.5f),
                    new(0, 1.95f, -5.3f, 0.5f),
                    new(0, 0.6f, -5.8f, 0.42f),
                    new(0, SeaLevel, -5.9f, 0.6f)
                );
            }
        );
    }
}
