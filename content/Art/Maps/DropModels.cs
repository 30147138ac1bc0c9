/*
 * Builds the models of the drops and publishes the effects for collecting one and for marking an
 * enemy. Build pairs each name with a colour and a shape, and Spinning turns the pair into a
 * template with a turning body, a still halo and a looping clip. The models and the two lasting
 * marks go to the library.
 */
namespace Dronefall.Art;

/// <summary>What falls out of a defeated enemy, and the marks on one that can be finished off.</summary>
public sealed class DropModels : IRecipe
{
    public const string Collected = "Drop_Collected";
    public const string FinisherArrow = "Finisher_Arrow";
    public const string FinisherRing = "Finisher_Ring";

    static readonly Color Gold = Color.Hex(0xFFC83C);
    static readonly Color Plain = Color.Hex(0x58B8FF);
    static readonly Color Rare = Color.Hex(0xD070FF);

    /// <summary>In the order of the game's kinds of drop.</summary>
    public static string[] Names { get; } =
    ["Drop_Coin", "Drop_Item", "Drop_RareItem", "Drop_Material", "Drop_RareMaterial"];

    public static string ModelOf(string name) => name + "_Model";

    public void Build(ContentOutput output)
    {
        (Color Glow, Action<Sculpt, Color> Shape)[] looks =
        [
            (Gold, Coin),
            (Plain, Case),
            (Rare, Case),
            (Plain, Crystal),
            (Rare, Crystal),
        ];
        // Zip pairs by position and stops at the shorter list, so a name without a look would be
        // left out silently. Keep both lists equally long and in the same order.
        foreach (var (name, (glow, shape)) in Names.Zip(looks))
            output.Library.Add(ModelOf(name), Spinning(name, glow, shape));
        new Effect(Collected).At(0, 1, 0).Flash(Gold, 1.2f).Sparks(Gold, 5, 4).Publish(output);
        new Effect(FinisherRing)
            .Lasting()
            .At(0, 0.08f, 0)
            .Sigil(Gold.WithAlpha(0.7f), 2.2f)
            .Publish(output, Shelf.Library);
        // The arrow bobs just over the leader's head, below its bar at the top of the screen where the camera comes
        // close.
        var mark = new Effect(FinisherArrow).Lasting(0.6f);
        // The loft starts in a point at y 0 and is widest at 0.45, so the arrow points down.
        var arrow = mark.Solid(
            0.6f,
            s => s.Loft(Paint.Neon(Gold), 4, new(0, 0, 0), new(0.45f, 0.3f, 0.3f), new(0.6f, 0, 0))
        );
        // Having four sides, the arrow looks the same again after a turn of 90 degrees.
        mark.Animate(
                arrow,
                0.6f,
                _ => 1,
                angles: time => new(0, 90 * time, 0),
                position: time => new(0, 0.1f * Ease.Wave(time), 0)
            )
            .Publish(output, Shelf.Library);
    }

    static void Coin(Sculpt s, Color color)
    {
        var metal = new Paint(color, Glow: 0.45f);
        // Loft stacks its rings upwards, so the coin is tipped by 90 degrees to stand on its edge.
        // The scope ends before the box below, which is placed upright.
        using (s.At(default, new(90, 0, 0)))
            s.Loft(
                metal,
                10,
                new(-0.05f, 0.22f, 0.22f),
                new(-0.02f, 0.28f, 0.28f, Paint: metal.Shaded(0.75f)),
                new(0.02f, 0.28f, 0.28f),
                new(0.05f, 0.22f, 0.22f)
            );
        // At 0.12 deep against the coin's 0.1, the diamond stands out by 0.01 on both faces.
        s.Box(Paint.Neon(0xFFF0B0), default, new(0.17f, 0.17f, 0.12f), angles: new(0, 0, 45));
    }

    /// <summary>
    /// The neon bands are 0.03 larger than the case, so they show on its surface. Their colour is
    /// all that tells a rare case from a plain one.
    /// </summary>
    static void Case(Sculpt s, Color color) =>
        s.Box(0x4A5870, default, new(0.62f, 0.42f, 0.42f), 0.06f)
            .Box(Paint.Neon(color), default, new(0.65f, 0.1f, 0.45f))
            .Box(Paint.Neon(color), default, new(0.14f, 0.45f, 0.45f));

    static void Crystal(Sculpt s, Color color) =>
        s.Loft(
            new(color, Glow: 0.55f),
            5,
            new(-0.4f, 0, 0),
            new(0.05f, 0.24f, 0.24f, Paint: Paint.Neon(color)),
            new(0.4f, 0, 0)
        );

    static Node Spinning(string name, Color glow, Action<Sculpt, Color> shape)
    {
        var (root, sculpt) = (Node.NewTemplate(name), new Sculpt());
        shape(sculpt, glow);
        // The track below finds this node by the name "Body", so both must agree. The halo hangs
        // on the root and doesn't turn.
        sculpt.AddTo(root, "Body");
        root.AddChild("Halo")
            .Add(
                new Billboard
                {
                    Size = new(1.3f),
                    Tint = glow.WithAlpha(0.25f),
                    Material = new(Shaders.Additive) { MainTexture = EffectTextures.Dot },
                }
            );
        // Five keys, 0.15 apart, go from 0 to 360 degrees and fill the clip's length of 0.6. The
        // quarters in between are needed, because 0 and 360 are the same rotation and would give
        // no turn.
        var turn = Track.Rotation(
            "Body",
            [.. Enumerable.Range(0, 5).Select(quarter => (quarter * 0.15f, Rotations.Yaw(90 * quarter)))]
        );
        // The clip has this same name on every drop, whatever its shape, and doesn't start by
        // itself.
        root.Add(
            new ClipPlayer
            {
                Clips = [new("Drop_Coin_Gold", 0.6f, [turn]) { Wrap = ClipWrap.Loop }],
                PlaysOnEnable = false,
            }
        );
        return root;
    }
}
