/*
 * Builds the title's scene as one template: a camera with the sky fixed to it, two lights, a round
 * deck with rocks at both sides, three heroes, and two particle effects. Build makes the root node
 * and the camera, and each helper then adds its part below them. The deck's top lies at height 0,
 * and the heroes, shadows and rocks are placed by that. The template is stored last, when it is
 * complete.
 */
using System.Numerics;

namespace Dronefall.Art;

/// <summary>The title's stage: the heroes on a landing deck, under the burning sky. It is seen along +Z.</summary>
public sealed class TitleSet : IRecipe
{
    public const string Name = "Title_Set";

    const float FieldOfView = 32;
    const float SkyDistance = 120;
    const float DeckRadius = 3.7f;

    /// <summary>
    /// The scene loads the "Title_Sky" texture and opens the heroes' models from what is already
    /// built, so it has to run after the recipes that make them.
    /// </summary>
    public RecipeStage Stage => RecipeStage.Derived;

    public void Build(ContentOutput output)
    {
        var set = Node.NewTemplate(Name);
        var eye = set.AddChild("Camera");
        (eye.LocalPosition, eye.Angles, eye.Tag) = (new(0, 0.85f, -7.9f), new(-4.4f, 0, 0), Camera.MainTag);
        eye.Add(
            new Camera
            {
                FieldOfView = FieldOfView,
                Clear = ClearMode.Color,
                Background = Color.Hex(0x060A14),
                Far = 300,
            }
        );
        // The sky hangs on the camera's node, so it stays filling the view wherever the camera is
        // moved.
        AddSky(eye, output.Built.Load<Texture>("Title_Sky"));
        AddLights(set);
        Deck().AddTo(set, "Deck", new Material(Shaders.Map));
        Crags().AddTo(set, "Crags", new Material(Shaders.Map));
        AddCast(new(output.Built, set));
        AddFalls(set);
        AddEmbers(set);
        output.Library.Add(Name, set);
    }

    /// <summary>The painting fills a 16:9 window, and is mirrored to either side for a wider one.</summary>
    static void AddSky(Node eye, Texture painting)
    {
        // The height that a 32 degree view spans at distance 120: 2 * 120 * tan(16°), about 68.8.
        // At 16:9 the width is then about 122. Changing the field of view or the distance resizes
        // the sky with it.
        var height = 2 * SkyDistance * MathF.Tan(FieldOfView / 2 * Maths.ToRadians);
        var width = height * SkyPainting.Width / SkyPainting.Height;
        // The side panels have a negative width, which mirrors the painting, so that equal edges
        // meet at each seam. Mirroring also turns a panel's face away, and TwoSided keeps it
        // visible.
        foreach (var place in (int[])[-1, 0, 1])
        {
            var sky = eye.AddChild("Sky");
            // The factor 0.999 makes neighbours overlap by about 0.12, which hides a gap at the
            // seam.
            sky.LocalPosition = new(place * width * 0.999f, 0, SkyDistance);
            sky.Add(
                new Billboard
                {
                    Size = new(place == 0 ? width : -width, height),
                    Material = new(Shaders.Unlit) { MainTexture = painting, TwoSided = true },
                }
            );
        }
    }

    /// <summary>
    /// All three stand at height 0, well inside the deck's radius of 3.7. Yaws near 180 turn them
    /// back towards the camera, which looks along +Z.
    /// </summary>
    static void AddCast(TitleCast cast)
    {
        cast.Hero("Samurai", "Vanguard", "Idle", new(-1.55f, 0, -0.6f), yaw: 190);
        cast.Hero("Ghost", "Vanguard", "LobbyIdle", new(0, 0, -1.2f), yaw: 172);
        cast.Hero("Rory", "Vanguard", "Idle", new(1.4f, 0, -0.8f), yaw: 148);
    }

    /// <summary>
    /// The two yaws are 181 degrees apart, so the cold light and the warm one come from nearly
    /// opposite sides and outline the figures.
    /// </summary>
    static void AddLights(Node set)
    {
        set.Add(new Lighting { Ambient = Color.Hex(0x4C4C78) });
        Shine("Sky light", new(22, 24, 0), 0xDCE8FF, 1.05f);
        Shine("Fire light", new(14, 205, 0), 0xFF9048, 1.3f);

        void Shine(string name, Vector3 angles, int color, float intensity) =>
            set.AddChild(name).Add(new Light { Color = Color.Hex(color), Intensity = intensity }).Node.Angles = angles;
    }

    static Sculpt Deck()
    {
        const int Sides = 12;
        var deck = new Sculpt();
        // The upper rod ends at height 0, the floor for the cast. The neon ring's centre lies 0.01
        // below that, so only its upper part shows above the floor.
        deck.Rod(0x1C2438, new(0, -0.5f, 0), new(0, -0.06f, 0), DeckRadius + 0.35f, DeckRadius + 0.2f, Sides)
            .Rod(0x2C3650, new(0, -0.1f, 0), default, DeckRadius, DeckRadius - 0.05f, Sides)
            .Torus(Paint.Neon(0x35D0FF), new(0, -0.01f, 0), DeckRadius - 0.5f, 0.025f, 48);
        // Repeats the block and its lamp once for each of the twelve sides. The callback adds to
        // the same sculpt that is being repeated.
        return deck.Around(
            Sides,
            () =>
                deck.Box(0x141A2A, new(0, -0.02f, DeckRadius), new(0.5f, 0.16f, 0.36f), bevel: 0.04f)
                    .Box(Paint.Neon(0xFFB23E), new(0, 0.05f, DeckRadius), new(0.26f, 0.05f, 0.2f))
        );
    }

    static Sculpt Crags()
    {
        // The dice start from a fixed number and are thrown in a fixed order, so an added or moved
        // throw changes all the rocks after it.
        var (crags, dice) = (new Sculpt(), new Dice(5));
        for (var rock = 0; rock < 44; rock++)
        {
            // Even rocks give -1 and odd ones 1, so they alternate between left and right and
            // leave the middle free.
            var side = rock % 2 * 2 - 1;
            // The nearest centre, 4.1, lies just outside the deck's widest radius of 4.05. Centres
            // also rise with distance, from -0.74 there to -0.25 at 9.
            var away = dice.Range(4.1f, 9);
            var (center, size) = (
                new Vector3(side * away, -0.75f + (away - 4) * 0.1f, dice.Range(-2.5f, 3.5f)),
                dice.Range(0.6f, 1.25f)
            );
            crags.Hull(
                ((Paint)0x2E2840).Shaded(dice.Range(0.7f, 1.2f)),
                [.. Enumerable.Range(0, 12).Select(_ => center + dice.OnSphere() * size)]
            );
        }
        return crags;
    }

    static void AddFalls(Node set)
    {
        // This lies about 98 in front of the camera, nearer than the sky at 120, which would
        // otherwise hide it. At 5 a second, living 1.8 seconds on average, about 9 streaks are
        // seen at a time.
        var falls = set.AddChild("Falls");
        (falls.LocalPosition, falls.Angles) = (new(22, 44, 90), new(58, -90, 0));
        falls.Add(
            new ParticleEmitter
            {
                Material = Surfaces.Light(),
                Loop = true,
                Rate = 5,
                Shape = EmitterShape.Box,
                Box = new(10, 100, 1),
                Lifetime = new(1.4f, 2.2f),
                Speed = new(18, 26),
                Size = new(0.25f, 0.6f),
                Facing = Facing.Stretched,
                Stretch = 0.4f,
                StartColor = Color.Hex(0xFFC070),
                EndTint = Color.Hex(0xFF6040),
            }
        );
    }

    static void AddEmbers(Node set)
    {
        // Embers start below the deck's surface and drift slowly towards -X. At 22 a second for
        // 4.5 seconds on average, about 100 are alive.
        var embers = set.AddChild("Embers");
        (embers.LocalPosition, embers.Angles) = (new(1, -0.5f, 1), new(-70, -90, 0));
        embers.Add(
            new ParticleEmitter
            {
                Material = Surfaces.Light(),
                Loop = true,
                Rate = 22,
                Burst = 6,
                Shape = EmitterShape.Box,
                Box = new(8, 14, 2),
                Lifetime = new(3, 6),
                Speed = new(0.4f, 1.1f),
                Size = new(0.025f, 0.07f),
                Acceleration = new(-0.12f, 0, 0),
                StartColor = Color.Hex(0xFFB050),
            }
        );
    }
}
