/*
 * Builds the scenery of the menus as templates and adds them to the output's library: a room, a
 * pad and a step for each DeckTone, then the motes and the blot, which have no tone. RoomOf, PadOf
 * and StepOf give the names that the templates are built with and stored under. Most of a room is
 * modelled as its right half, from x = 0 to HalfWidth, and doubled by Mirrored; cargo, floor and
 * vista are added outside that. Neon parts take the tone's colour, while Lamp and the hull paints
 * stay the same.
 */
namespace Dronefall.Art;

/// <summary>The lighting of a deck of the Lodestar.</summary>
public enum DeckTone
{
    Cyan,
    Amber,
    Red,
    Violet,
    Green,
}

/// <summary>
/// The carrier's observation deck, in which every menu is staged. It is seen from +Z, with its window at -Z and the moon
/// beyond. Models stand at the origin, on a floor that the builder makes a mirror.
/// </summary>
public sealed class Deck : IRecipe
{
    /// <summary>
    /// Names a node inside each room, whereas Air and Blot name whole templates.
    /// </summary>
    public const string Floor = "Floor";
    public const string Air = "Deck_Air";
    public const string Blot = "Deck_Blot";

    const float WindowZ = -9;
    const float HalfWidth = 17;
    const float Height = 6.4f;
    const float Bay = 3.6f;

    static readonly Paint Hull = 0x2A3852;
    static readonly Paint Frame = 0x161F31;
    static readonly Paint Trim = 0x66789A;
    static readonly Paint Lamp = Paint.Neon(0xFFB23E);

    /// <summary>
    /// The enum member's name is part of the key, so renaming a tone renames its templates.
    /// </summary>
    public static string RoomOf(DeckTone tone) => $"Deck_{tone}";

    public static string PadOf(DeckTone tone) => $"Deck_Pad_{tone}";

    public static string StepOf(DeckTone tone) => $"Deck_Step_{tone}";

    /// <summary>
    /// Cyan has no arm of its own and takes the last one, as would a value outside the enum.
    /// </summary>
    public static Color ColorOf(DeckTone tone) =>
        Color.Hex(
            tone switch
            {
                DeckTone.Amber => 0xFFB23E,
                DeckTone.Red => 0xFF4A5C,
                DeckTone.Violet => 0xB07CFF,
                DeckTone.Green => 0x4FE3B0,
                _ => 0x35D0FF,
            }
        );

    public void Build(ContentOutput output)
    {
        var vista = Vista.Make();
        foreach (
            var node in Enum.GetValues<DeckTone>()
                .SelectMany(tone => new[] { Room(tone, vista), Pad(tone), Step(tone) })
                .Append(Motes())
                .Append(SoftBlot())
        )
            output.Library.Add(node.Name, node);
    }

    /// <summary>A picture that lies on the floor.</summary>
    static Node Decal(Node parent, string name, float radius, float height, string shader, Texture texture, Color tint)
    {
        // The heights passed in differ, 0.008 for the pool, 0.012 for the dial and 0.016 for the
        // blot, so that pictures which overlap don't share a plane and flicker.
        var node = parent.AddChild(name);
        node.LocalPosition = Vector3.Up * height;
        var material = new Material(shader) { MainTexture = texture }.Set("_TintColor", tint);
        node.Add(
            new Billboard
            {
                Size = new(2 * radius),
                Facing = Facing.Flat,
                Material = material,
            }
        );
        return node;
    }

    static Node Room(DeckTone tone, Node vista)
    {
        var (root, s, neon) = (Node.NewTemplate(RoomOf(tone)), new Sculpt(), Paint.Neon(ColorOf(tone)));
        // The action runs twice, the second time with x negated, so what it calls must model the
        // right half only.
        s.Mirrored(() =>
        {
            Window(s, neon);
            Ribs(s, neon);
            Seams(s, neon);
            Console(s, neon, new(5.2f, 0, -6.6f), -18);
            Console(s, neon, new(9.4f, 0, -5.2f), -32);
        });
        Cargo(s, new(7.6f, 0, -2.6f), 20);
        Cargo(s, new(-8.2f, 0, -3.2f), -35);
        s.AddTo(root, "Hull", new(Shaders.Map));
        // A Sculpt of its own, because AddTo gives one material to the whole mesh and the floor
        // needs the mirror shader.
        new Sculpt()
            .Face(
                0x141C2E,
                Vector3.Up,
                new(-HalfWidth, 0, WindowZ),
                new(HalfWidth, 0, WindowZ),
                new(HalfWidth, 0, 12),
                new(-HalfWidth, 0, 12)
            )
            .AddTo(root, Floor, new Material(Shaders.Mirror).Set("_Reflectivity", 0.34f));
        vista.CopyAsTemplate().SetParent(root, keepWorldPose: false);
        return root;
    }

    static void Window(Sculpt s, Paint neon)
    {
        const float sill = 0.55f,
            lintel = 5.3f,
            middle = HalfWidth / 2;
        s.Box(Frame, new(middle, sill / 2, WindowZ), new(HalfWidth, sill, 0.9f))
            .Box(Trim, new(middle, sill, WindowZ), new(HalfWidth, 0.07f, 1.05f))
            .Box(neon, new(middle, 0.16f, WindowZ + 0.47f), new(HalfWidth, 0.045f, 0.04f))
            .Box(Frame, new(middle, lintel + 2, WindowZ), new(HalfWidth, 4, 0.9f))
            .Box(neon, new(middle, lintel + 0.1f, WindowZ + 0.47f), new(HalfWidth, 0.05f, 0.04f))
            .Rod(Trim, new(0, 1.1f, WindowZ + 1.1f), new(HalfWidth, 1.1f, WindowZ + 1.1f), 0.025f);
        // Starts at half a step: the first posts stand at 0.9 and -0.9, so the spacing of 1.8
        // holds across the centre.
        for (var x = 0.9f; x < HalfWidth; x += 1.8f)
            s.Rod(Hull, new(x, 0, WindowZ + 1.1f), new(x, 1.1f, WindowZ + 1.1f), 0.03f)
                .Box(Lamp, new(x, 0.38f, WindowZ + 0.47f), new(0.22f, 0.04f, 0.04f));
        // Struts stand at 3.06, 6.66, 10.26 and 13.86, which leaves a centre pane 6.12 wide at its
        // foot, against 3.6 for those beside it.
        for (var x = Bay * 0.85f; x < HalfWidth; x += Bay)
            using (s.At(new(x, 0, WindowZ)))
                Strut(s, neon, lintel);
    }

    /// <summary>A mullion that bends outwards at its knee, so that the panes are hexagons.</summary>
    static void Strut(Sculpt s, Paint neon, float top)
    {
        const float knee = 2.5f,
            lean = 0.85f;
        // The flat side of a four-sided loft lies at 0.71 of its depth, 0.255 at the knee, so the
        // neon tube at 0.28 runs just in front of it.
        s.Loft(
                Hull,
                4,
                new(0, 0.5f, 0.7f),
                new(0.9f, 0.26f, 0.45f, X: 0.2f),
                new(knee, 0.2f, 0.36f, X: lean),
                new(top - 0.7f, 0.26f, 0.45f, X: 0.1f),
                new(top + 0.1f, 0.8f, 0.7f, X: -0.3f)
            )
            .Tube(
                neon,
                4,
                1,
                new(0.2f, 0.9f, 0.34f, 0.028f),
                new(lean, knee, 0.28f, 0.028f),
                new(0.1f, top - 0.7f, 0.34f, 0.028f)
            )
            .Box(Trim, new(lean, knee, 0.05f), new(0.42f, 0.3f, 0.62f), 0.06f);
    }

    static void Ribs(Sculpt s, Paint neon)
    {
        s.Box(Frame, new(HalfWidth, Height / 2, 1), new(0.6f, Height, 22))
            .Box(Frame, new(HalfWidth / 2, Height + 0.3f, 1), new(HalfWidth, 0.6f, 22));
        // Ribs fall at z = -5.4, -1.8, 1.8, 5.4 and 9. Their inner face is at x = 15.5, and the
        // neon stands out from it by 0.045.
        for (var z = WindowZ + Bay; z < 10; z += Bay)
            s.Box(Hull, new(HalfWidth - 0.8f, Height / 2, z), new(1.4f, Height, 0.7f), 0.15f)
                .Box(neon, new(HalfWidth - 1.52f, Height / 2, z), new(0.05f, 3.4f, 0.12f))
                .Box(Hull, new(HalfWidth / 2, Height - 0.2f, z), new(HalfWidth, 0.5f, 0.6f));
    }

    static void Seams(Sculpt s, Paint neon)
    {
        // Boxes are centred on the floor's height, so a seam rises by half of lift, 0.002, and a
        // neon dash by 0.004. That keeps the dashes above the seam they cover at x = 2.7, and both
        // below the pad's pictures.
        const float lift = 0.004f,
            tile = 1.8f;
        Paint seam = 0x0A0F1B;
        for (var x = tile / 2; x < HalfWidth; x += tile)
            s.Box(seam, new(x, 0, 1.5f), new(0.022f, lift, 21));
        for (var z = WindowZ + tile / 2; z < 12; z += tile)
            s.Box(seam, new(HalfWidth / 2, 0, z), new(HalfWidth, lift, 0.03f));
        for (var z = WindowZ + 1.6f; z < -2; z += 0.9f)
            s.Box(neon.Shaded(0.8f), new(2.7f, 0, z), new(0.06f, 2 * lift, 0.5f));
    }

    static void Console(Sculpt s, Paint neon, Vector3 place, float yaw)
    {
        // Held until the method returns, so all that follows is measured from the console's foot
        // and turns with it.
        using var _ = s.At(place, new(0, yaw, 0));
        s.Box(Frame, new(0, 0.4f, 0), new(1.2f, 0.8f, 0.5f), 0.06f, 1.15f)
            .Box(Hull, new(0, 0.92f, 0.05f), new(1.7f, 0.14f, 0.75f), 0.04f, angles: new(22, 0, 0))
            .Box(neon.Shaded(0.55f), new(-0.2f, 1.0f, 0.07f), new(1.0f, 0.02f, 0.5f), angles: new(22, 0, 0))
            .Box(Lamp, new(0.58f, 1.0f, 0.07f), new(0.28f, 0.02f, 0.2f), angles: new(22, 0, 0))
            .Box(neon, new(0, 0.12f, 0.26f), new(0.9f, 0.03f, 0.02f));
        // Taking 0.45 from half the length lines up the left ends: a bar of 0.9 is centred at 0
        // and one of 0.55 at -0.175, and both start at -0.45.
        foreach (var (index, length) in ((float[])[0.9f, 0.55f, 0.75f, 0.35f]).Index())
            s.Box(
                neon.Shaded(0.75f),
                new(length / 2 - 0.45f, 1.72f - 0.12f * index, -0.25f),
                new(length, 0.035f, 0.01f)
            );
    }

    static void Cargo(Sculpt s, Vector3 place, float yaw)
    {
        using var _ = s.At(place, new(0, yaw, 0));
        // Centres and sizes belong together: a height of half the size puts two crates on the
        // floor, and 1.35 puts the third, 0.7 high, on top of the first at 1.
        foreach (
            var (center, size) in ((Vector3, float)[])
                [(new(0, 0.5f, 0), 1), (new(1.1f, 0.4f, 0.2f), 0.8f), (new(0.1f, 1.35f, 0), 0.7f)]
        )
            s.Box(Hull, center, new(size), 0.08f)
                .Box(0xC8842A, center, new(size + 0.02f, 0.14f * size, size + 0.02f))
                .Box(Lamp, center + new Vector3(0.2f, 0.28f, 0.5f) * size, new(0.16f, 0.04f, 0.02f));
    }

    /// <summary>The mark that a model stands on, one unit in radius and flush with the floor. Its dial turns.</summary>
    static Node Pad(DeckTone tone)
    {
        var (root, s, color) = (Node.NewTemplate(PadOf(tone)), new Sculpt(), ColorOf(tone));
        using (s.At(default, default, new Vector3(1, 0.4f, 1)))
        {
            s.Torus(Paint.Neon(color), default, 1, 0.014f, 48).Torus(Hull, default, 1.09f, 0.05f, 48);
            s.Around(
                6,
                () =>
                    s.Box(Trim, new(0, 0.02f, 1.1f), new(0.26f, 0.09f, 0.17f), 0.03f)
                        .Box(Lamp, new(0, 0.07f, 1.1f), new(0.12f, 0.02f, 0.035f))
            );
        }
        s.AddTo(root, "Ring", new(Shaders.Map));
        Decal(root, "Pool", 1.9f, 0.008f, Shaders.Additive, EffectTextures.Dot, color.WithAlpha(0.09f));
        // Hangs below a node of its own, so that the clip turns the dial but not the ring or the
        // pool.
        Decal(
            root.AddChild("Turntable"),
            "Dial",
            0.95f,
            0.012f,
            Shaders.Additive,
            EffectTextures.Dial,
            color.WithAlpha(0.13f)
        );
        const float lap = 40;
        // Keys lie a quarter turn and 10 seconds apart. The first and last are the same
        // orientation, so without those between there would be nothing to turn through.
        var turning = new Clip(
            "Turning",
            lap,
            [
                Track.Rotation(
                    "Turntable",
                    [.. Enumerable.Range(0, 5).Select(quarter => (lap * quarter / 4, Rotations.Yaw(90 * quarter)))]
                ),
            ]
        )
        {
            Wrap = ClipWrap.Loop,
        };
        root.Add(new ClipPlayer { Clips = [turning], DefaultClip = turning.Name });
        return root;
    }

    /// <summary>A step of a podium, whose top is at the origin.</summary>
    static Node Step(DeckTone tone)
    {
        var (root, neon) = (Node.NewTemplate(StepOf(tone)), Paint.Neon(ColorOf(tone)));
        // A section's paint covers the band up to the next section: neon from -0.1 to -0.06, trim
        // from there to 0. The last section has no band, so its paint goes on the top face.
        new Sculpt()
            .Loft(
                Hull,
                6,
                new(-1, 0.95f, 0.95f),
                new(-0.1f, 0.85f, 0.85f, Paint: neon),
                new(-0.06f, 0.85f, 0.85f, Paint: Trim),
                new(0, 0.8f, 0.8f, Paint: Hull)
            )
            .AddTo(root, "Step", new(Shaders.Map));
        return root;
    }

    static Node SoftBlot()
    {
        var root = Node.NewTemplate(Blot);
        Decal(root, "Blot", 0.8f, 0.016f, Shaders.Transparent, EffectTextures.Dot, Color.Black.WithAlpha(0.3f));
        return root;
    }

    static Node Motes()
    {
        var root = Node.NewTemplate(Air);
        root.LocalPosition = Vector3.Up * 1.5f;
        // With lifetimes of 5 to 9 seconds, a rate of 6 keeps about 42 motes in the air, under the
        // limit of 80, and the burst saves a slow start. The alpha curve fades each one in and
        // out, so that none pops.
        root.Add(
            new ParticleEmitter
            {
                Material = Surfaces.Light(),
                Loop = true,
                Burst = 30,
                Rate = 6,
                Duration = 1000,
                Limit = 80,
                Shape = EmitterShape.Box,
                Box = new(10, 3, 6),
                Lifetime = new(5, 9),
                Speed = new(0.02f, 0.08f),
                Acceleration = Vector3.Up * 0.015f,
                Size = new(0.015f, 0.045f),
                StartColor = Color.Hex(0x8FDCFF).WithAlpha(0.7f),
                AlphaOverLife = Curve.Linear((0, 0), (0.25f, 1), (0.7f, 1), (1, 0)),
            }
        );
        return root;
    }
}
