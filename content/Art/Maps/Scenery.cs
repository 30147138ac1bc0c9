namespace Dronefall.Art;

/// <summary>Puts the scenery of every map in the library.</summary>
public sealed class Sceneries : IRecipe
{
    public void Build(ContentOutput output)
    {
        foreach (var root in MapSite.All.AsParallel().AsOrdered().Select(site => new Scenery(site).Build()))
            output.Library.Add(root.Name, root);
    }
}

/// <summary>Furnishes a floor plan from a theme's pieces, lights it and makes it walkable.</summary>
public sealed class Scenery(MapSite site)
{
    public const string Ground = "Ground";
    public const string Sea = "Sea";
    public const string Sunlight = "Sunlight";
    public const string Weather = "Weather";

    const int Surroundings = 8;

    readonly Node _root = Node.NewTemplate(MapSite.SceneryOf(site.Name));
    readonly Dice _dice = new(site.Name.Aggregate(17, (seed, letter) => seed * 31 + letter));
    readonly Material _material = new(Shaders.Map);
    readonly LightBaker _light = new(site.Floor.Extent, site.Theme.Mood);
    readonly HashSet<Cell> _taken = [];
    Node _ground = null!;

    FloorPlan Plan => site.Floor;
    Theme Theme => site.Theme;
    ThemePieces Pieces => site.Theme.Pieces;

    /// <summary>Gives a scenery its sky, fog and sun.</summary>
    public static Lighting Light(Node root, Mood mood, float fogStart = 22, float fogEnd = 85)
    {
        var sun = root.AddChild(Sunlight);
        sun.LocalAngles = mood.SunAngles;
        sun.Add(new Light { Color = mood.Sun });
        return root.Add(
            new Lighting
            {
                Sky = mood.MakeSky(),
                Ambient = mood.Ambient,
                Fog = true,
                FogColor = mood.Fog,
                FogStart = fogStart,
                FogEnd = fogEnd,
            }
        );
    }

    public Node Build()
    {
        _ground = _root.AddChild(Ground);
        _ground.Add<StaticGeometry>();
        LayFloor();
        MarkRooms();
        Fence();
        Surround();
        Theme.AddSea(_root.AddChild(Sea), Plan);
        AddWeather();
        _root.Add(new NavigationSurface { Mesh = Plan.BuildNavigation() });
        var lighting = Light(_root, Theme.Mood);
        (lighting.Lightmaps, lighting.LightmapArea) = ([new(_light.Bake(Theme.SeaLevel), null)], _light.Area);
        return _root;
    }

    static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Maths.ToDegrees;

    void Place(Mesh mesh, Vector3 position, float yaw = 0, Vector3? scale = null)
    {
        var node = _ground.AddChild(mesh.Name);
        node.SetLocalPose(position, Rotations.Yaw(yaw), scale ?? Vector3.One);
        node.Add(new MeshRenderer { Mesh = mesh, Material = _material });
        _light.Add(mesh, node.WorldMatrix);
    }

    float AnyQuarter() => 90 * _dice.Range(0, 4);

    void LayFloor()
    {
        foreach (var cell in Plan.Cells)
        {
            if (Plan.CutCorner(cell) is { } corner)
                Place(Pieces.CornerTile, cell.Center, 90 * corner);
            else if (Plan.IsWalkway(cell))
                Place(Pieces.Walkway, cell.Center);
            else
                Place(Plan[cell] == FloorPlan.Vent ? Pieces.Vent : _dice.Pick(Pieces.Tiles), cell.Center, AnyQuarter());
            if (Plan[cell] == FloorPlan.Cover)
                Place(_dice.Pick(Pieces.Cover), cell.Center, _dice.Range(0f, 360));
        }
    }

    void MarkRooms()
    {
        if (Plan.Marked(FloorPlan.Start).Count > 1)
            Place(Pieces.LandingPad, Plan.Middle(FloorPlan.Start) + Vector3.Back * 1.2f);
        for (int room = 1; room <= Plan.Rooms; room++)
        {
            var extent = FloorPlan.ExtentOf(Plan.Room(room));
            float radius = MathF.Min(extent.Size.X, extent.Size.Z) * 0.3f;
            _light.AddPool(extent.Center, radius * 2.4f, Theme.Mood.Lamp * 0.16f + Color.White * 0.12f);
            if (room == Plan.Rooms)
                Place(Pieces.Emblem, extent.Center, scale: new(radius, 1, radius));
            if (Plan.GateOutOf(room) is [_, ..] gate && FloorPlan.ExtentOf(gate) is var opening)
            {
                float yaw = opening.Size.X > opening.Size.Z ? 0 : 90;
                Place(Pieces.GateStripes, opening.Center, yaw);
                Place(Pieces.GateFrame, opening.Center, yaw);
            }
        }
    }

    /// <summary>
    /// How far beyond the floor's border the camera behind a hero comes, as the hero stands at the fence and faces the
    /// floor. Within it nothing but the fence rises above the floor, so that at any level no piece of the surroundings
    /// stands between that camera and the fight, nor does the camera stand inside one.
    /// </summary>
    public static readonly float ShoulderReach = -HeroModels.ShoulderEye.Z + 0.5f;

    /// <summary>What rises no higher than this lies below the camera's sight of the floor: water, floats, slabs.</summary>
    public const float Flat = 0.2f;

    void Fence()
    {
        var borders = Plan.Borders.ToList();
        foreach (var (index, border) in borders.Index())
        {
            float stretch = Vector3.Distance(border.From, border.To) / Cell.Size;
            Place(Pieces.Edge, border.Middle, YawOf(border.Outwards), new(stretch, 1, 1));
            var outwards = (border.Outwards + borders.Find(next => next.From == border.To).Outwards).Normalized;
            Place(Pieces.Post, border.To + outwards * 0.8f, YawOf(outwards));
            // A lamp is tall: it stands out of the reach of the camera behind the hero, and not on the near side,
            // before the camera above it.
            if (index % 3 == 0 && outwards.Z > -0.3f && LampPlace(border.To, outwards) is { } lamp)
            {
                Place(Pieces.LampPost, lamp, YawOf(outwards));
                _light.AddPool(
                    border.To - outwards * 1.5f,
                    6,
                    Theme.Mood.Lamp * Theme.Mood.Lamp * Theme.Mood.Lamplight
                );
            }
        }
    }

    /// <summary>Just past the camera's reach from a corner of the border, on ground that nothing else takes.</summary>
    Vector3? LampPlace(Vector3 corner, Vector3 outwards)
    {
        var place = corner + outwards * (ShoulderReach + 0.5f);
        var cell = FloorPlan.CellAt(place);
        if (Plan.Clearance(Pieces.LampPost.Bounds.Transformed(Matrix4x4.CreateTranslation(place))) < ShoulderReach)
            return null;
        return _taken.Add(cell) ? place : null;
    }

    void Surround()
    {
        var around = Enumerable
            .Range(-Surroundings, Plan.Cells.Max(cell => cell.X) + 2 * Surroundings)
            .SelectMany(x =>
                Enumerable
                    .Range(-Surroundings / 2, Plan.Cells.Max(cell => cell.Z) + 2 * Surroundings)
                    .Select(z => new Cell(x, z))
            )
            .OrderBy(_ => _dice.Fraction())
            .ToLookup(Plan.DistanceToFloor);
        foreach (var cell in Enumerable.Range(3, Surroundings - 2).SelectMany(distance => around[distance]))
            TryPlace(Pieces.Landmarks, cell, reach: 1, chance: 0.16f, NearOffset);
        // Beside the floor only what lies flat fits; the props stand one cell out, pushed past the camera's reach.
        foreach (var cell in around[1])
            TryPlace(Pieces.Fringe, cell, reach: 0, Theme.Crowding / 2, NearOffset);
        foreach (var cell in around[2])
            TryPlace(Pieces.Fringe, cell, reach: 0, Theme.Crowding, FarOffset);
    }

    /// <summary>How far out from its cell's middle a piece stands, away from the floor.</summary>
    const float NearOffset = 0.9f,
        FarOffset = 2;

    /// <param name="reach">How many cells the piece takes on each side of its own.</param>
    void TryPlace(Mesh[] choice, Cell cell, int reach, float chance, float offset)
    {
        var span = Enumerable.Range(-reach, 2 * reach + 1).ToList();
        var covered = span.SelectMany(x => span.Select(z => cell.Moved(x, z))).ToList();
        if (_dice.Fraction() > chance || covered.Exists(_taken.Contains))
            return;
        var nearest = Plan.Cells.MinBy(floor => Vector3.DistanceSquared(floor.Center, cell.Center));
        var away = (cell.Center - nearest.Center).Normalized;
        // Fronts face -Z: towards the floor, but never away from the camera.
        float yaw = (MathF.Abs(away.X) > 0.8f ? 90 * MathF.Sign(away.X) : 0) + Theme.Disorder * _dice.Range(-1f, 1);
        var place = cell.Center + away * offset;
        var pose = Matrix4x4.CreateFromQuaternion(Rotations.Yaw(yaw)) * Matrix4x4.CreateTranslation(place);
        float headroom = Plan.Headroom(cell, reach);
        var fitting = Array.FindAll(
            choice,
            mesh =>
                mesh.Bounds.Max.Y <= headroom
                && (mesh.Bounds.Max.Y <= Flat || Plan.Clearance(mesh.Bounds.Transformed(pose)) >= ShoulderReach)
        );
        if (fitting.Length == 0)
            return;
        _taken.UnionWith(covered);
        Place(_dice.Pick(fitting), place, yaw);
    }

    void AddWeather()
    {
        var (wind, weather) = (Theme.Mood.Wind, _root.AddChild(Weather));
        bool isFast = wind.Length() > 3;
        for (int room = 1; room <= Plan.Rooms; room++)
        {
            var specks = weather.AddChild("Specks");
            specks.LocalPosition = Plan.CenterOf(room) + Vector3.Up * 3 - wind * 0.4f;
            specks.Add(
                new ParticleEmitter
                {
                    Material = Surfaces.Light(),
                    Loop = true,
                    Shape = EmitterShape.Box,
                    Box = new(34, 6, 28),
                    Rate = isFast ? 50 : 12,
                    Lifetime = isFast ? new(0.8f, 1.2f) : new(2.5f, 4),
                    Speed = new(0, 0.3f),
                    Acceleration = wind * 2,
                    Drag = 2,
                    Size = new(0.06f, 0.14f),
                    Facing = isFast ? Facing.Stretched : default,
                    StartColor = Theme.Mood.Lamp.WithAlpha(isFast ? 0.35f : 0.8f),
                    AlphaOverLife = Curve.Linear((0, 0), (0.3f, 1), (1, 0)),
                }
            );
        }
    }
}
