/*
 * Builds the orbit and trench scenery templates and stores them in the output library. Build asks
 * MakeOrbit and MakeTrench for a root each; both start with Begin, which sets up ground,
 * navigation and lighting, then find the ground node by name and hang their meshes on it. Orbit's
 * backdrop is a billboard painted by Planet, while the trench moves through a looping clip.
 * StagePictures later loads both templates by their site names.
 */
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
        var root = Begin(Orbit, Moods.Orbit, 400, 4000);
        // One seeded dice serves the rocks and then the stars, so an added or removed draw changes
        // what is rolled after it.
        var (s, dice) = (new Sculpt(), new Dice(9));
        var planet = root.Find(Scenery.Ground)!.AddChild("Halcyon");
        planet.LocalPosition = new(110, -190, 200);
        planet.Add(
            new Billboard
            {
                Size = new(330),
                Material = new(Shaders.Transparent) { MainTexture = Texture.Paint(768, 768, Planet) },
            }
        );
        for (int i = 0; i < 90; i++)
        {
            var at = new Vector3(dice.Range(-90f, 90), dice.Range(-45f, -9), dice.Range(-20f, 110));
            float size = dice.Range(0.5f, 3);
            // The hull of 12 random points on a sphere gives an irregular rock. With y at most -9
            // and size at most 3, it stays at or below -6.
            s.Hull(
                ((Paint)0x6C6878).Shaded(dice.Range(0.7f, 1.2f)),
                [.. Enumerable.Range(0, 12).Select(_ => at + dice.OnSphere() * size)]
            );
        }
        // The sky has stars only above the horizon, and the battle is seen from above.
        for (int i = 0; i < 500; i++)
            s.Box(
                Paint.Neon(0xDCE8FF).Shaded(dice.Range(0.4f, 1)),
                Rotations.FromAngles(dice.Range(0f, 65), dice.Range(-100f, 100), 0) * Vector3.Forward * 480,
                new(dice.Range(0.5f, 1.2f))
            );
        s.AddTo(root.Find(Scenery.Ground)!, "Rocks", new(Shaders.Map));
        return root;
    }

    /// <summary>A disc that is lit from the upper left, in a halo of air.</summary>
    public static Color Planet(Vector2 uv)
    {
        // The disc has radius 1 in these units but 0.92 of the half-width in the texture, so the
        // halo's end at 1.085 falls at 0.998, just inside the edge.
        var (at, air) = ((uv * 2 - Vector2.One) / 0.92f, Color.Hex(0x6CB8FF));
        if (at.Length() >= 1)
            return air.WithAlpha(0.7f * MathF.Pow(Maths.Clamp01((1.085f - at.Length()) / 0.085f), 3));
        var normal = new Vector3(at, MathF.Sqrt(1 - at.LengthSquared()));
        float Rough(Vector2 place) =>
            ((int[])[5, 11, 23, 47]).Select((cells, octave) => SeaTextures.Noise(place, cells) / (2 << octave)).Sum();
        // Stereographic projection: the divisor falls from 4 at the centre to 2 at the rim, which
        // crowds the noise towards the edge as on a ball.
        var place = at / (1 + normal.Z) / 2;
        float land = Rough(place);
        var ground =
            land < 0.5f
                ? Maths.Lerp(Color.Hex(0x0E3468), Color.Hex(0x1F6C9C), land * 4 - 1)
                : Maths.Lerp(Color.Hex(0x3C7860), Color.Hex(0xB08C5C), land * 7 - 3.5f);
        // Clouds reuse the noise, shifted so that they don't follow the coasts and squeezed in y
        // so that they stretch sideways; cover grows from 0 at 0.52 to full at 0.72.
        var surface = Maths.Lerp(
            ground,
            Color.Hex(0xD8E4F4),
            (Rough(place * new Vector2(0.8f, 1.7f) + Vector2.One * 0.37f) - 0.52f) * 5
        );
        float daylight = 0.12f + 0.7f * Maths.Clamp01(Vector3.Dot(normal, new Vector3(-0.55f, 0.65f, 0.4f)) + 0.15f);
        // Air thickens towards the rim, where normal.Z nears 0; the final alpha makes the disc
        // opaque whatever the blending left.
        return Maths.Lerp(surface * daylight, air, 0.7f * MathF.Pow(1 - normal.Z, 3)).WithAlpha(1);
    }

    /// <summary>The walls slide past by one bay, over and over, while the deck stays.</summary>
    static Node MakeTrench()
    {
        const float bay = 24;
        var (mood, s) = (Moods.Arena, new Sculpt());
        var root = Begin(Trench, mood, 25, 130);
        var (strip, lamp) = (Paint.Neon(mood.Strip), Paint.Neon(0xFFB23E));
        // Ten bays span z from -60 to 180, and from -84 to 156 after the slide, so both ends stay
        // far from the deck at -12.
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
        // Moving exactly one bay of 24 in 1.2 seconds, 20 units a second, makes the loop seamless
        // because the bays are identical. The track finds its target by the name Walls, so it must
        // match the node added above.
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
        // Round enough to stay a circle when the camera comes down onto the deck.
        deck.Torus(lamp, default, 5.5f, 0.06f, 72)
            .Torus(strip, new(0, 0.02f, 0), 3.2f, 0.04f, 56)
            .AddTo(ground, "Deck", new(Shaders.Map))
            .LocalPosition = Vector3.Back * 12;
        return root;
    }
}
