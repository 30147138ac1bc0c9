namespace Dronefall.Art;

/// <summary>A battle map: its look and its floor. The builder makes a scene of each.</summary>
public sealed record MapSite(string Name, Theme Theme, FloorPlan Floor)
{
    /// <summary>Of a theme's layouts, each palette has this many; the last of them is a boss's lair.</summary>
    public const int LayoutsPerPalette = 5;

    /// <summary>The layout of a theme's scenario.</summary>
    public const int Trail = 2 * LayoutsPerPalette + 1;

    /// <summary>The layout of the first battle, on the harbour's outer breakwater.</summary>
    public const int Landing = Trail + 1;

    /// <summary>The first act's stages, each in a place of the harbour of its own, as the later acts each have a ground.</summary>
    static readonly Dock[] FirstActDocks = [Dock.Pier, Dock.Containers, Dock.Cranes, Dock.Warehouses, Dock.Customs];

    /// <summary>Of each ground, its palettes, each with the theme of every step of its layouts.</summary>
    static readonly (string Name, Func<int, Theme>[] Palettes)[] Grounds =
    [
        (
            "Harbor",
            [step => new Harbor(Moods.Landfall, FirstActDocks[step - 1]), Everywhere(new Harbor(Moods.Undertow))]
        ),
        ("Desert", Each(new Desert(Moods.DustLine), new Desert(Moods.GlassStorm))),
        ("Foundry", Each(new Foundry(Moods.Foundry), new Foundry(Moods.Meltdown))),
        ("Spire", Each(new Spire(Moods.Skyhook), new Spire(Moods.Dronefall))),
    ];

    static Func<int, Theme>[] Each(params Theme[] palettes) => Array.ConvertAll(palettes, Everywhere);

    /// <summary>One theme for every layout of a palette.</summary>
    static Func<int, Theme> Everywhere(Theme theme) => _ => theme;

    public static IReadOnlyList<MapSite> All { get; } =
    [
        .. from ground in Grounds.Index()
        from palette in ground.Item.Palettes.Index()
        from step in Enumerable.Range(1, LayoutsPerPalette)
        select new MapSite(
            $"{ground.Item.Name}_{palette.Index * LayoutsPerPalette + step}",
            palette.Item(step),
            FloorOf(ground.Index + palette.Index * Grounds.Length, step)
        ),
        .. Grounds
            .Take(3)
            .Select(ground => new MapSite($"{ground.Name}_{Trail}", ground.Palettes[1](Trail), new(FloorPlans.Trail))),
        new($"Harbor_{Landing}", new Harbor(Moods.Landfall, Dock.Landing), new(FloorPlans.Landing)),
        new("Arena_1", new Arena(Moods.Arena), new(FloorPlans.Arena)),
    ];

    /// <summary>The name of a map's scenery in the library.</summary>
    public static string SceneryOf(string name) => "Scenery_" + name;

    public static MapSite Named(string name) => All.Single(site => site.Name == name);

    /// <summary>
    /// The stages of an act each take a plan of another shape, each act in another order and another plan of each
    /// shape, and every other act their mirror images.
    /// </summary>
    static FloorPlan FloorOf(int act, int step)
    {
        if (step == LayoutsPerPalette)
            return new(FloorPlans.Lairs[act % 2], mirrored: act / 2 % 2 == 1);
        var shapes = FloorPlans.Shapes;
        var shape = shapes[(step - 1 + act) % shapes.Length];
        return new(shape[act % shape.Length], mirrored: act % 2 == 1);
    }
}
