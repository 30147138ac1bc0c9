namespace Dronefall.Art;

/// <summary>The places of the harbour: the first act's stages are each fought in one, and the later harbour among them all.</summary>
public enum Dock
{
    /// <summary>Piers among containers, cranes and warehouses, as a later act finds the whole harbour.</summary>
    Mixed,

    /// <summary>The outer breakwater where the drop pods came down: open water, buoys, a lighthouse.</summary>
    Landing,

    /// <summary>The ferry pier, its ticket huts and gangways, with the ferries moored beside it.</summary>
    Pier,

    /// <summary>The container yard, where the stacks stand in walls.</summary>
    Containers,

    /// <summary>The crane yard: gantries over coils of steel and cable drums.</summary>
    Cranes,

    /// <summary>The warehouse row: pallets, forklifts and loading doors.</summary>
    Warehouses,

    /// <summary>The customs house, torn open, its hall in ruins.</summary>
    Customs,
}

/// <summary>Piers on open water, in one of the harbour's places.</summary>
sealed partial class Harbor(Mood mood, Dock dock = Dock.Mixed) : Theme(MoodAt(mood, dock))
{
    static readonly Paint[] Liveries = [0xB8483A, 0x2F7FA8, 0xD89A34, 0x3C9478, 0xB8C0C8];

    public override float SeaLevel => -2.2f;

    /// <summary>An act's palette, with the floor and markings of the place.</summary>
    static Mood MoodAt(Mood mood, Dock dock) =>
        dock switch
        {
            Dock.Pier => mood with { Floor = 0x7A6650, Trim = 0xE8B040, Strip = Color.Hex(0xFFD890) },
            Dock.Containers => mood with { Floor = 0x464A52, Trim = 0xD8DEE6, Metal = 0x55606E },
            Dock.Cranes => mood with
            {
                Floor = 0x5A5656,
                Trim = 0xF0C030,
                Strip = Color.Hex(0xFF5A40),
                Lamp = Color.Hex(0xFF8A5A),
            },
            Dock.Warehouses => mood with
            {
                Floor = 0x7A7A74,
                Trim = 0xE8B830,
                Strip = Color.Hex(0xFFB040),
                Lamp = Color.Hex(0xFFC070),
            },
            Dock.Customs => mood with
            {
                Floor = 0x847A6A,
                Trim = 0xC89A40,
                Metal = 0x64707A,
                Strip = Color.Hex(0x40E0C0),
            },
            _ => mood,
        };

    protected override Action<Sculpt>[] Cover =>
        dock switch
        {
            Dock.Warehouses => [Pallet, Barrels],
            Dock.Customs => [Rubble, Crates],
            Dock.Cranes => [Coil, Crates],
            _ => [Crates, Barrels],
        };

    protected override Action<Sculpt>[] Fringe =>
        dock switch
        {
            Dock.Landing => [Buoy, Buoy, Tetrapods, Tetrapods, OnPier(Bollards), OnPier(Barrels), Pod],
            Dock.Pier => [OnPier(Shed), OnPier(Shed), OnPier(Bollards), OnPier(Winch), Gangway, Buoy, OnPier(Barrels)],
            Dock.Containers =>
            [
                OnPier(s => Containers(s, 0, 1, 1)),
                OnPier(s => Containers(s, 1, 2, 1)),
                OnPier(s => Containers(s, 3, 3, 2)),
                OnPier(s => Containers(s, 2, 3, 3)),
                OnPier(s => Containers(s, 4, 2, 2)),
                OnPier(s => Tank(s, Liveries[4], 3.2f)),
            ],
            Dock.Cranes => [OnPier(Coils), OnPier(Drums), OnPier(Winch), OnPier(Counterweights), OnPier(Coils)],
            Dock.Warehouses => [OnPier(Pallets), OnPier(Forklift), OnPier(Racks), OnPier(Shed), OnPier(Pallets)],
            Dock.Customs => [OnPier(Arcade), OnPier(Arcade), OnPier(BrokenWall), OnPier(Rubble), Buoy],
            _ =>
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
            ],
        };

    protected override Action<Sculpt>[] Landmarks =>
        dock switch
        {
            Dock.Landing => [Lighthouse, Barge, s => Warehouse(s, 4), Pod],
            Dock.Pier => [Ferry, Ferry, Barge, s => Warehouse(s, 4)],
            Dock.Containers => [ContainerWall, ContainerWall, Straddle, Crane],
            Dock.Cranes => [Crane, Gantry, Gantry, Barge],
            Dock.Warehouses => [s => Warehouse(s, 4), s => Warehouse(s, 6), s => Warehouse(s, 9), LoadingBay],
            Dock.Customs => [CustomsHouse, CustomsHouse, Crane, s => Warehouse(s, 9)],
            _ => [Crane, Barge, Barge, s => Warehouse(s, 4), s => Warehouse(s, 9)],
        };

    Action<Sculpt> OnPier(Action<Sculpt> prop) =>
        s =>
        {
            Plinth(s);
            using (s.At(new(0, -0.1f, 0)))
                prop(s);
        };
}
