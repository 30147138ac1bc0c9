namespace Dronefall.Art;

/// <summary>The meshes that the maps of one theme and mood share.</summary>
public sealed record ThemePieces(
    Mesh[] Tiles,
    Mesh CornerTile,
    Mesh Walkway,
    Mesh Vent,
    Mesh LandingPad,
    Mesh Emblem,
    Mesh GateFrame,
    Mesh GateStripes,
    Mesh Edge,
    Mesh Post,
    Mesh LampPost,
    Mesh[] Cover,
    Mesh[] Fringe,
    Mesh[] Landmarks
);

/// <summary>A kind of place. It models the props; the floor and its border are the same everywhere but for their colours.</summary>
public abstract partial class Theme
{
    readonly Lazy<ThemePieces> _pieces;

    protected Theme(Mood mood) => (Mood, _pieces) = (mood, new(MakePieces));

    public Mood Mood { get; }
    public ThemePieces Pieces => _pieces.Value;
    public abstract float SeaLevel { get; }

    /// <summary>The share of the cells beside the floor that hold a prop.</summary>
    public virtual float Crowding => 0.7f;

    /// <summary>By how many degrees props may stand askew.</summary>
    public virtual float Disorder => 0;

    protected Paint Dark => Mood.Dark;
    protected Paint Metal => Mood.Metal;
    protected Paint Trim => Mood.Trim;
    protected Paint Strip => Paint.Neon(Mood.Strip);
    protected Paint Lamp => Paint.Neon(Mood.Lamp);

    /// <summary>Obstacles on the floor, modelled within a radius of 1.4 and built smaller (<see cref="CoverScale"/>).</summary>
    protected abstract Action<Sculpt>[] Cover { get; }

    /// <summary>
    /// Cover is built at this size, so that where the camera behind a hero passes over it, it takes no more than a
    /// tenth of the view: radius 1.4 becomes 0.9, the navigation's obstacle around it.
    /// </summary>
    public const float CoverScale = 0.65f;

    /// <summary>Props beside the floor, a cell wide and facing -Z. Some must be lower than 1.5, for the near side.</summary>
    protected abstract Action<Sculpt>[] Fringe { get; }

    /// <summary>Props farther out, three cells wide.</summary>
    protected abstract Action<Sculpt>[] Landmarks { get; }

    /// <summary>A flowing surface, unless the theme has another.</summary>
    public virtual void AddSea(Node sea, FloorPlan floor)
    {
        const float reach = 170;
        var material = new Material(Shaders.Flow)
        {
            MainTexture = SeaPattern,
            TextureScale = new(2 * reach / SeaTile),
            Queue = Queues.Opaque + 1,
        };
        material.Set("_FlowMap", SeaTextures.Currents).Set("_Reflectivity", 0);
        var center = floor.Extent.Center + Vector3.Up * SeaLevel;
        var surface = new Sculpt();
        using (surface.At(center))
            Patch(surface, Mood.Sea, 0, 0, 2 * reach, 2 * reach, 0);
        // A sea far below would show the floor's shadow where it cannot fall.
        surface.AddTo(sea, "Surface", material).Get<MeshRenderer>()!.Lightmap =
            SeaLevel < -LightBaker.TallestShadow ? -1 : 0;
    }

    protected virtual Texture SeaPattern => SeaTextures.Ripples;

    /// <summary>The width of one repeat of the sea's pattern.</summary>
    protected virtual float SeaTile => 20;

    /// <summary>A level rectangle.</summary>
    protected static void Patch(Sculpt s, Paint paint, float x, float z, float width, float depth, float y = 0.015f) =>
        s.Face(
            paint,
            Vector3.Up,
            new(x - width / 2, y, z - depth / 2),
            new(x - width / 2, y, z + depth / 2),
            new(x + width / 2, y, z + depth / 2),
            new(x + width / 2, y, z - depth / 2)
        );

    /// <summary>An upright rectangle that faces -Z.</summary>
    protected static void Pane(Sculpt s, Paint paint, float x, float y, float z, float width, float height) =>
        s.Face(
            paint,
            Vector3.Back,
            new(x - width / 2, y - height / 2, z),
            new(x - width / 2, y + height / 2, z),
            new(x + width / 2, y + height / 2, z),
            new(x + width / 2, y - height / 2, z)
        );

    /// <summary>A box that stands on a point.</summary>
    protected static void Block(
        Sculpt s,
        Paint paint,
        float x,
        float y,
        float z,
        float width,
        float height,
        float depth,
        float bevel = 0,
        float taper = 1
    ) => s.Box(paint, new(x, y + height / 2, z), new(width, height, depth), bevel, taper);

    /// <summary>A round solid through (height, radius) steps. A step's paint holds up to the next.</summary>
    protected static void Turned(
        Sculpt s,
        Paint paint,
        float x,
        float z,
        int sides,
        params (float Y, float Radius, Paint? Paint)[] steps
    ) =>
        s.Loft(
            paint,
            sides,
            [.. steps.Select(step => new Section(step.Y, step.Radius, step.Radius, z, x, step.Paint))]
        );

    protected static void Rock(Sculpt s, Paint paint, Vector3 center, Vector3 radii, int seed)
    {
        var dice = new Dice(seed);
        s.Hull(paint, [.. Enumerable.Range(0, 18).Select(_ => center + dice.OnSphere() * radii)]);
    }

    protected static IEnumerable<float> Spaced(int count, float step) =>
        Enumerable.Range(0, count).Select(i => (i - (count - 1) / 2f) * step);

    /// <summary>The slab that a prop beside the floor stands on.</summary>
    protected void Plinth(Sculpt s, float size = 3.9f)
    {
        Block(s, Mood.Floor.Shaded(0.75f), 0, -0.6f, 0, size, 0.5f, size, 0.1f);
        Block(s, Dark, 0, SeaLevel - 1, 0, size - 0.6f, 0.4f - SeaLevel, size - 0.6f);
    }

    protected void Crate(Sculpt s, Paint paint, float x, float y, float z, float size, float yaw = 0)
    {
        using var _ = s.At(new(x, y, z), new(0, yaw, 0), size);
        Block(s, paint, 0, 0, 0, 1, 1, 1, 0.08f);
        s.Mirrored(() => Block(s, Dark, 0.28f, 0, 0, 0.12f, 1.02f, 1.03f));
        Pane(s, Strip, 0, 0.66f, -0.505f, 0.26f, 0.08f);
    }

    protected void Barrel(Sculpt s, Paint paint, float x, float z, float y = 0) =>
        Turned(
            s,
            paint,
            x,
            z,
            8,
            (y, 0.45f, null),
            (y + 0.5f, 0.5f, Dark),
            (y + 0.68f, 0.5f, null),
            (y + 1.2f, 0.45f, Dark),
            (y + 1.2f, 0.36f, paint.Shaded(0.8f))
        );

    protected void Tank(Sculpt s, Paint paint, float height) =>
        Turned(
            s,
            paint,
            0,
            0,
            10,
            (-0.1f, 1.7f, Dark),
            (0.4f, 1.55f, null),
            (height * 0.6f, 1.55f, Strip),
            (height * 0.6f + 0.14f, 1.55f, Trim),
            (height * 0.6f + 0.6f, 1.55f, null),
            (height, 1.55f, paint.Shaded(1.15f)),
            (height + 0.5f, 0.7f, Dark),
            (height + 0.8f, 0.6f, Dark)
        );

    /// <summary>Rows of windows on a wall that faces -Z, most of them dark.</summary>
    protected void Windows(Sculpt s, float y, float z, int columns, int rows, Dice dice)
    {
        foreach (float x in Spaced(columns, 1.1f))
            for (int row = 0; row < rows; row++)
                Pane(
                    s,
                    dice.Fraction() < 0.45f ? Lamp.Shaded(dice.Range(0.55f, 0.95f)) : Dark,
                    x,
                    y + row * 1.5f,
                    z - 0.02f,
                    0.7f,
                    0.55f
                );
    }

    /// <summary>A tapering lattice mast.</summary>
    protected static void Mast(Sculpt s, Paint paint, float from, float to, float foot, float top, int bays)
    {
        Vector3 Leg(int bay, int side) =>
            new Vector3(side, 0, 1) * float.Lerp(foot, top, (float)bay / bays)
            + Vector3.Up * float.Lerp(from, to, (float)bay / bays);
        s.Around(
            4,
            () =>
            {
                s.Rod(paint, Leg(0, 1), Leg(bays, 1), 0.16f, sides: 4);
                for (int bay = 0; bay < bays; bay++)
                    s.Rod(
                        paint.Shaded(0.8f),
                        Leg(bay, bay % 2 * 2 - 1),
                        Leg(bay + 1, 1 - bay % 2 * 2),
                        0.09f,
                        sides: 3
                    );
            }
        );
    }

    static Mesh Model(string name, Action<Sculpt> model)
    {
        var sculpt = new Sculpt();
        model(sculpt);
        return sculpt.Build(name);
    }

    static Action<Sculpt> Smaller(Action<Sculpt> cover) =>
        s =>
        {
            using (s.At(default, default, CoverScale))
                cover(s);
        };

    static Mesh[] Models(string name, Action<Sculpt>[] models) => Array.ConvertAll(models, model => Model(name, model));

    ThemePieces MakePieces() =>
        new(
            Models("Tile", Tiles),
            Model("Tile", CornerTile),
            Model("Walkway", Walkway),
            Model("Vent", Vent),
            Model("Pad", LandingPad),
            Model("Emblem", Emblem),
            Model("Gate", GateFrame),
            Model("GateStripes", GateStripes),
            Model("Edge", Edge),
            Model("Post", Post),
            Model("Lamp", LampPost),
            Models("Cover", Array.ConvertAll(Cover, Smaller)),
            Models("Prop", Fringe),
            Models("Landmark", Landmarks)
        );
}
