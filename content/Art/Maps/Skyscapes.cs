namespace Dronefall.Art;

/// <summary>The two maps that nobody walks: high orbit for the fleets, and the trench that the A-unit flies down.</summary>
public sealed class Skyscapes : IRecipe
{
    public const string Orbit = "Orbit_1";
    public const string Trench = "Trench_1";

    public void Build(ContentOutput output)
    {
        foreach (var root in (Node[])[MakeOrbit(), MakeTrench()])
            output.Library.Add(root.Name, root);
    }

    static Node Begin(string name, Mood mood, float fogStart, float fogEnd)
    {
        var root = Node.NewTemplate(MapSite.SceneryOf(name));
        root.AddChild(Scenery.Ground).LocalPosition = FloorPlan.Origin;
        root.Add(
            new NavigationSurface { Mesh = new NavigationMeshBuilder().FloorBox(FloorPlan.Origin, 200, 200).Build() }
        );
        Scenery.Light(root, mood, fogStart, fogEnd);
        return root;
    }

    static Node MakeOrbit()
    {
        var root = Begin(Orbit, Moods.Orbit, 200, 1500);
        var (s, dice, center) = (new Sculpt(), new Dice(9), new Vector3(40, -150, 230));
        const int rings = 40;
        Vector3 At(int ring, int side) =>
            center + Rotations.FromAngles(180f * ring / rings - 90, 180f * side / rings, 0) * Vector3.Forward * 150;
        for (int ring = 0; ring < rings; ring++)
        for (int side = 0; side < 2 * rings; side++)
        {
            var place = new Vector2(side / (2f * rings), (float)ring / rings);
            float land = 0.65f * SeaTextures.Noise(place, 9) + 0.35f * SeaTextures.Noise(place, 23);
            Paint paint =
                SeaTextures.Noise(place, 17) > 0.78f ? 0xE0E8F8
                : land > 0.62f ? 0xC8A068
                : land > 0.53f ? 0x4FA080
                : land > 0.45f ? 0x2F88B8
                : 0x1F5C9C;
            s.Face(
                paint with
                {
                    Glow = 0.3f,
                },
                At(ring, side) - center,
                At(ring, side),
                At(ring, side + 1),
                At(ring + 1, side + 1),
                At(ring + 1, side)
            );
        }
        for (int i = 0; i < 90; i++)
        {
            var at = new Vector3(dice.Range(-90f, 90), dice.Range(-45f, -9), dice.Range(-20f, 110));
            float size = dice.Range(0.5f, 3);
            s.Hull(
                ((Paint)0x6C6878).Shaded(dice.Range(0.7f, 1.2f)),
                [.. Enumerable.Range(0, 12).Select(_ => at + dice.OnSphere() * size)]
            );
        }
        s.AddTo(root.Find(Scenery.Ground)!, "Halcyon", new(Shaders.Map));
        return root;
    }

    /// <summary>The walls slide past by one bay, over and over, while the deck stays.</summary>
    static Node MakeTrench()
    {
        const float bay = 24;
        var (mood, s) = (Moods.Arena, new Sculpt());
        var root = Begin(Trench, mood, 25, 130);
        var (strip, lamp) = (Paint.Neon(mood.Strip), Paint.Neon(0xFFB23E));
        for (int i = -2; i < 8; i++)
            using (s.At(new(0, 0, i * bay)))
                s.Mirrored(() =>
                {
                    s.Box(mood.Dark.Shaded(1.6f), new(9, -9, 0), new(18, 1, bay))
                        .Box(mood.Floor, new(6, -8.4f, 0), new(9, 0.6f, bay - 2), 0.25f);
                    s.Box(strip, new(0.6f, -8.4f, 0), new(0.25f, 0.2f, bay * 0.6f))
                        .Box(mood.Metal, new(19, 1, 0), new(2, 22, bay));
                    s.Box(mood.Floor, new(17, 1, 9), new(3.5f, 24, 3), 0.5f, 0.7f)
                        .Box(lamp, new(15.6f, 2, 7.6f), new(0.3f, 7, 0.3f));
                    s.Box(mood.Dark.Shaded(2), new(16, -6, -3), new(5, 5, 12), 0.6f, 0.7f)
                        .Box(strip, new(17.9f, 7, -3), new(0.3f, 0.3f, 16));
                    s.Rod(mood.Trim, new(17.4f, 0, -bay / 2), new(17.4f, 0, bay / 2), 0.6f)
                        .Box(lamp.Shaded(0.6f), new(17.9f, 3.5f, -3), new(0.3f, 1.2f, 8));
                });
        var ground = root.Find(Scenery.Ground)!;
        s.AddTo(ground, "Walls", new(Shaders.Map));
        var flight = new Clip("Flight", 1.2f, [Track.Position("Walls", (0, Vector3.Zero), (1.2f, Vector3.Back * bay))])
        {
            Wrap = ClipWrap.Loop,
        };
        ground.Add(new ClipPlayer { Clips = [flight], DefaultClip = flight.Name });
        var deck = new Sculpt().Loft(
            mood.Metal,
            8,
            new(-3, 3, 3),
            new(-0.4f, 8, 8, Paint: strip),
            new(-0.25f, 8, 8),
            new(0, 7.6f, 7.6f, Paint: mood.Floor)
        );
        deck.Torus(lamp, default, 5.5f, 0.06f, 24).AddTo(ground, "Deck", new(Shaders.Map)).LocalPosition =
            Vector3.Back * 12;
        return root;
    }
}
