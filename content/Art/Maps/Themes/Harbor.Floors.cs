/*
 * Gives the docks of the harbour their own floor tiles and fences. Tiles and Edge both switch on
 * dock, and docks without a case fall back to the base theme. Each tile method draws one 4 by 4
 * tile centred on the origin, in thin layers: the optional last number of a Patch, or the y of a
 * Band, lifts later layers above earlier ones so that they don't share a plane. Dice seeded from
 * the arguments make the variants repeatable.
 */
namespace Dronefall.Art;

// The floor and the fence of each place of the harbour, so that each looks its own from the battle camera.
sealed partial class Harbor
{
    /// <summary>
    /// Each entry is one variant of the tile. Customs makes six from seeds 0 to 5, with shades 0.95
    /// to 1.05, plus the inlay; Landing adds a scorched tile to the base ones.
    /// </summary>
    protected override Action<Sculpt>[] Tiles =>
        dock switch
        {
            Dock.Pier => [s => Planks(s, 1), s => Planks(s, 0.94f), s => Planks(s, 1.04f), BoltedPlanks],
            Dock.Containers =>
            [
                s => Asphalt(s, 1),
                s => Asphalt(s, 0.95f),
                s => Asphalt(s, 1.03f),
                s => Lane(s, false),
                s => Lane(s, true),
            ],
            Dock.Cranes => [s => Tread(s, 1), s => Tread(s, 0.93f), s => Tread(s, 1.05f), HazardPlate],
            Dock.Warehouses => [s => Slab(s, 1), s => Slab(s, 0.96f), s => Slab(s, 1.03f), Walk],
            Dock.Customs =>
            [
                .. Enumerable.Range(0, 6).Select(seed => (Action<Sculpt>)(s => Flags(s, 0.95f + 0.02f * seed, seed))),
                Inlay,
            ],
            Dock.Landing => [.. base.Tiles, Scorch],
            _ => base.Tiles,
        };

    protected override void Edge(Sculpt s)
    {
        switch (dock)
        {
            case Dock.Pier:
                Kerb(s);
                foreach (float x in (float[])[-1.3f, 0, 1.3f])
                    Block(s, 0x6A5038, x, 0.1f, 0.8f, 0.22f, 0.95f, 0.22f, 0.04f);
                // The rope is held at 0.95 on each post and sags to 0.8 halfway between, running
                // 0.05 past the centres of the outer posts.
                s.Tube(
                    0xC8B088,
                    4,
                    1,
                    new(-1.35f, 0.95f, 0.8f, 0.05f),
                    new(-0.65f, 0.8f, 0.8f, 0.05f),
                    new(0, 0.95f, 0.8f, 0.05f),
                    new(0.65f, 0.8f, 0.8f, 0.05f),
                    new(1.35f, 0.95f, 0.8f, 0.05f)
                );
                break;
            case Dock.Containers:
                Kerb(s);
                foreach (float x in (float[])[-1.3f, 1.3f])
                    Block(s, Concrete, x, 0.1f, 0.8f, 0.24f, 0.7f, 0.24f, 0.04f, 0.8f);
                Rail(s, Concrete.Shaded(1.1f), 0.75f, 0.06f);
                Rail(s, Strip, 0.45f, 0.03f);
                break;
            case Dock.Customs:
                Kerb(s);
                // Balusters fall at -1.5, -0.5, 0.5 and 1.5, so their spacing of 1 carries on
                // across the next 4-wide edge.
                foreach (float x in Spaced(4, 1))
                    Turned(s, Stone, x, 0.8f, 6, (0.1f, 0.09f, null), (0.45f, 0.12f, null), (0.8f, 0.07f, null));
                Block(s, Stone.Shaded(1.05f), 0, 0.82f, 0.8f, 4, 0.1f, 0.16f, 0.02f);
                break;
            default:
                base.Edge(s);
                break;
        }
    }

    /// <summary>Boards along the X, each its own shade, on dark gaps.</summary>
    void Planks(Sculpt s, float shade)
    {
        // The seed is the shade in hundredths, so 1 gives 100, and the differing shades get board
        // patterns of their own.
        var dice = new Dice((int)(shade * 100));
        Patch(s, Dark, 0, 0, 4, 4, 0.005f);
        foreach (float z in Spaced(8, 0.5f))
            Patch(s, Floor.Shaded(shade * dice.Range(0.9f, 1.08f)), 0, z, 3.98f, 0.44f);
    }

    void BoltedPlanks(Sculpt s)
    {
        Planks(s, 0.98f);
        foreach (float x in (float[])[-1.6f, 1.6f])
            Patch(s, Metal.Shaded(1.2f), x, 0, 0.3f, 3.9f, 0.025f);
    }

    void Asphalt(Sculpt s, float shade)
    {
        Panel(s, Floor.Shaded(shade), 0, 0, 4, 4);
        Patch(s, Floor.Shaded(shade * 0.85f), 0.7f, -0.9f, 1.2f, 0.6f, 0.02f);
    }

    /// <summary>A painted lane along Z, and on some a bay's corner mark.</summary>
    void Lane(Sculpt s, bool corner)
    {
        Asphalt(s, 1);
        Patch(s, Trim, -1.6f, 0, 0.14f, 3.9f, 0.025f);
        if (corner)
            Patch(s, Trim, -0.9f, 1.6f, 1.3f, 0.14f, 0.025f);
    }

    /// <summary>A steel plate with a raised tread.</summary>
    void Tread(Sculpt s, float shade)
    {
        Panel(s, Floor.Shaded(shade), 0, 0, 4, 4);
        // Odd and even rows shift 0.15 and turn 45 degrees in opposite directions, which makes the
        // crossed tread; the rows run from z -1.5 to 1.5.
        for (int row = 0; row < 6; row++)
            foreach (float x in Spaced(6, 0.6f))
                using (s.At(new(x + (row % 2 - 0.5f) * 0.3f, 0, row * 0.6f - 1.5f), new(0, row % 2 == 0 ? 45 : -45, 0)))
                    Patch(s, Floor.Shaded(shade * 1.18f), 0, 0, 0.32f, 0.08f, 0.025f);
    }

    void HazardPlate(Sculpt s)
    {
        Tread(s, 0.97f);
        Patch(s, Dark, 0, 1.5f, 4, 0.7f, 0.02f);
        using (s.At(new(0, 0, 1.5f)))
            Stripes(s, 7, 0.5f);
    }

    /// <summary>A concrete slab with its saw cuts.</summary>
    void Slab(Sculpt s, float shade)
    {
        Patch(s, Floor.Shaded(shade), 0, 0, 4, 4, 0.01f);
        // Cuts are drawn on two sides only; a neighbour laid the same way brings the other two, so
        // no joint is doubled.
        Patch(s, Floor.Shaded(shade * 0.78f), 0, 1.97f, 4, 0.05f);
        Patch(s, Floor.Shaded(shade * 0.78f), 1.97f, 0, 0.05f, 4);
        Patch(s, Floor.Shaded(shade * 0.9f), -0.8f, 0.6f, 0.9f, 0.5f);
    }

    /// <summary>A walkway painted across the warehouse floor.</summary>
    void Walk(Sculpt s)
    {
        Slab(s, 1);
        foreach (float x in (float[])[-1.5f, 1.5f])
            Patch(s, Trim, x, 0, 0.12f, 4, 0.025f);
    }

    /// <summary>Stone flags in staggered rows.</summary>
    void Flags(Sculpt s, float shade, int seed)
    {
        var dice = new Dice(seed + 21);
        Patch(s, Dark.Shaded(1.4f), 0, 0, 4, 4, 0.005f);
        for (int row = 0; row < 4; row++)
        {
            // Even rows shift by -0.33 and odd ones by 0.32, so each overhangs one side of the
            // tile by about 0.25 and falls short on the other, where a neighbour laid the same way
            // fills the gap.
            float offset = row % 2 * 0.65f;
            foreach (float x in Spaced(3, 1.3f))
                Patch(s, Floor.Shaded(shade * dice.Range(0.9f, 1.1f)), x + offset - 0.33f, row - 1.5f, 1.24f, 0.94f);
        }
    }

    /// <summary>A flag with a ring of inlaid brass.</summary>
    void Inlay(Sculpt s)
    {
        Flags(s, 0.98f, 5);
        Band(s, Trim, 1.1f, 1.25f, y: 0.025f);
        Band(s, Trim.Shaded(0.8f), 0.5f, 0.58f, pieces: 8, share: 0.7f, y: 0.025f);
    }

    /// <summary>The pier where a pod struck it, burnt dark.</summary>
    void Scorch(Sculpt s)
    {
        Panel(s, Floor.Shaded(0.9f), 0, 0, 4, 4);
        // An inner radius of 0 makes this band a full disc, and the broken glowing ring lies just
        // above it at 0.025.
        Band(s, Dark.Shaded(1.2f), 0, 1.5f, y: 0.02f);
        Band(s, Paint.Neon(0xFF7A30) with { Glow = 0.35f }, 0.5f, 0.62f, pieces: 12, share: 0.45f, y: 0.025f);
    }
}
