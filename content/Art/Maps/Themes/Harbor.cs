namespace Dronefall.Art;

/// <summary>Piers on open water, among containers, cranes and warehouses.</summary>
sealed class Harbor(Mood mood) : Theme(mood)
{
    static readonly Paint[] Liveries = [0xB8483A, 0x2F7FA8, 0xD89A34, 0x3C9478, 0xB8C0C8];

    public override float SeaLevel => -2.2f;

    protected override Action<Sculpt>[] Cover => [Crates, Barrels];

    protected override Action<Sculpt>[] Fringe =>
        [
            OnPier(s => Containers(s, 0, 1, 1)),
            OnPier(s => Containers(s, 1, 2, 1)),
            OnPier(s => Containers(s, 3, 1, 2)),
            OnPier(s => Containers(s, 2, 3, 2)),
            OnPier(s => Tank(s, Liveries[4], 3.2f)),
            OnPier(Shed),
            OnPier(Shed),
            OnPier(Barrels),
            OnPier(Winch),
            Buoy,
        ];

    protected override Action<Sculpt>[] Landmarks => [Crane, Barge, Barge, s => Warehouse(s, 4), s => Warehouse(s, 9)];

    Action<Sculpt> OnPier(Action<Sculpt> prop) =>
        s =>
        {
            Plinth(s);
            using (s.At(new(0, -0.1f, 0)))
                prop(s);
        };

    void Crates(Sculpt s)
    {
        Crate(s, Trim, -0.4f, 0, 0.15f, 1.25f, 8);
        Crate(s, Liveries[1], 0.75f, 0, -0.3f, 0.9f, -20);
        Crate(s, Liveries[4], 0.5f, 0, 0.75f, 0.65f, 35);
    }

    void Barrels(Sculpt s)
    {
        Barrel(s, Liveries[0], -0.55f, -0.4f);
        Barrel(s, Liveries[0], 0.55f, -0.35f);
        Barrel(s, Liveries[3], 0, 0.6f);
    }

    void Container(Sculpt s, Paint livery, float y, float z)
    {
        Block(s, livery.Shaded(0.82f), 0, y, z, 3.6f, 1.55f, 1.6f);
        foreach (float x in Spaced(6, 0.5f))
            Block(s, livery, x, y + 0.1f, z, 0.24f, 1.5f, 1.7f);
        s.Mirrored(() => Block(s, livery.Shaded(0.6f), 1.75f, y, z, 0.16f, 1.62f, 1.74f));
    }

    void Containers(Sculpt s, int firstLivery, int back, int front)
    {
        for (int i = 0; i < back + front; i++)
            Container(
                s,
                Liveries[(firstLivery + i * 2) % Liveries.Length],
                1.62f * (i < back ? i : i - back),
                i < back ? 0.92f : -0.92f
            );
    }

    void Shed(Sculpt s)
    {
        Block(s, Metal, 0, 0, 0.2f, 3.7f, 3.2f, 3.2f, 0.1f);
        Block(s, Dark.Shaded(1.8f), 0, 3.2f, 0.1f, 3.95f, 0.25f, 3.7f, 0.08f);
        Block(s, Metal.Shaded(1.3f), 0.7f, 3.45f, 0.5f, 1.2f, 0.5f, 1.2f, 0.1f);
        Pane(s, Dark, -0.6f, 1.05f, -1.42f, 1.8f, 2.1f);
        foreach (float y in Spaced(5, 0.38f))
            Pane(s, Trim.Shaded(0.8f), -0.6f, 1.05f + y, -1.44f, 1.6f, 0.28f);
        Pane(s, Lamp, 1.05f, 1.6f, -1.42f, 0.8f, 0.7f);
        Pane(s, Strip, 0, 2.7f, -1.42f, 3, 0.14f);
    }

    void Winch(Sculpt s)
    {
        s.Rod(Dark.Shaded(2), new(-0.9f, 0.7f, 0.3f), new(0.9f, 0.7f, 0.3f), 0.5f, sides: 8);
        s.Mirrored(() => s.Rod(Trim, new(0.9f, 0.7f, 0.3f), new(1.05f, 0.7f, 0.3f), 0.78f, sides: 8));
        Crate(s, Liveries[3], -1, 0, -1.2f, 0.8f, 15);
    }

    void Buoy(Sculpt s) =>
        Turned(
            s,
            Liveries[0],
            0.5f,
            0.5f,
            6,
            (SeaLevel - 0.2f, 0.8f, null),
            (SeaLevel + 0.4f, 0.7f, Liveries[4]),
            (SeaLevel + 0.6f, 0.25f, null),
            (SeaLevel + 1.7f, 0.14f, Lamp),
            (SeaLevel + 2, 0.2f, Lamp)
        );

    void Crane(Sculpt s)
    {
        Plinth(s, 7);
        Mast(s, Trim, 0, 11, 1.8f, 0.9f, 5);
        Block(s, Metal, 0, 11, 0, 2.8f, 2, 3.4f, 0.2f);
        Pane(s, Lamp, 0, 12.1f, -1.72f, 2, 0.7f);
        using (s.At(new(0, 13.2f, 0), new(90, 70, 0)))
            Mast(s, Trim, -4, 13, 0.6f, 0.3f, 9);
        s.Ball(Paint.Neon(0xFF4050), new(0, 14.3f, 0), 0.25f);
    }

    void Barge(Sculpt s)
    {
        float deck = SeaLevel + 1.3f;
        s.EvenHull(
            0x7A2E2A,
            new(2.6f, deck, -5.5f),
            new(2.6f, deck, 3),
            new(0, deck + 0.4f, 6.5f),
            new(2, SeaLevel - 0.5f, -5),
            new(2, SeaLevel - 0.5f, 3),
            new(0, SeaLevel - 0.5f, 5)
        );
        Patch(s, Dark.Shaded(1.8f), 0, -1.2f, 4.6f, 8, deck + 0.05f);
        for (int i = 0; i < 3; i++)
            Container(s, Liveries[i + 1], deck, 1.8f * i - 1.5f);
        Block(s, Liveries[4], 0, deck, -4.1f, 3.2f, 2.2f, 2, 0.15f);
        Pane(s, Lamp, 0, deck + 1.5f, -5.12f, 2.4f, 0.45f);
    }

    void Warehouse(Sculpt s, int storeys)
    {
        var (height, dice) = (storeys * 1.5f + 1, new Dice(storeys));
        Plinth(s, 10);
        Block(s, Metal.Shaded(0.8f), 0, -0.1f, 0, 8, height, 8, 0.25f);
        Block(s, Dark, 0, height - 0.1f, 0, 8.4f, 0.4f, 8.4f);
        Block(s, Metal, 1.5f, height, 1, 3, 1.4f, 3, 0.15f);
        s.Around(
            4,
            () =>
            {
                Windows(s, 1.2f, -4, 6, storeys, dice);
                Pane(s, Strip, 0, height + 0.1f, -4.22f, 7, 0.12f);
            }
        );
    }
}
