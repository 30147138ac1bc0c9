/*
 * Builds three machines in code: their bones, poses, bodies and moves. The constructors add bones
 * to the Rig and set poses that turn them, Stir turns a phase into a pose, Shape sculpts onto the
 * bones, and Arm ties animation names to attacks. The parts find each other by text: a name given
 * to Rig.Add returns in the poses and in Shape, and muzzle names registered in Shape return in
 * Arm. The shared base supplies the paintwork, the radius and the feather fan from which the three
 * bodies make their wings.
 */
namespace Dronefall.Art;

/// <summary>What the maker's drones have in common: gold, and wings of blades.</summary>
abstract class PantheonDrone(string name, float hullHeight, float height)
    : Drone(name, Paintwork.Pantheon, hullHeight, height, radius: 0.55f)
{
    protected static readonly Paint Ivory = 0xD8D2C6;

    /// <summary>A fan of feathers to the right, the first at <paramref name="rise"/> degrees and each further one lower and shorter.</summary>
    protected void Feathers(Sculpt s, Vector3 root, float length, float rise, int count)
    {
        // Talon's call with length 0.95, rise 28 and count 4 gives angles of 28, 11, -6 and -23
        // and x scales of 1, 0.87, 0.74 and 0.61, so its last feather is about 0.58 long. Keep
        // count at 8 or below: i = 7 still leaves a scale of 0.09, but i = 8 gives -0.04. The neon
        // tip starts at 0.78 of the length, inside the first crystal, so the two join without a
        // gap.
        for (int i = 0; i < count; i++)
            using (s.At(root, new(0, 14, rise - 17 * i), new Vector3(1 - 0.13f * i, 1, 0.35f)))
                s.Crystal(
                        i == 0 ? Colors.Armor
                            : i % 2 == 1 ? Ivory
                            : Colors.Trim,
                        default,
                        Vector3.Right * length,
                        length * 0.13f
                    )
                    .Crystal(
                        Colors.Neon,
                        Vector3.Right * length * 0.78f,
                        Vector3.Right * length * 1.14f,
                        length * 0.05f
                    );
    }
}

/// <summary>A hawk that throws its feathers.</summary>
sealed class Talon : PantheonDrone
{
    public Talon()
        : base("Talon", HoverHeight, 1.7f)
    {
        // Bones are placed in the coordinates of the whole model, hence HoverHeight, while Shape
        // draws in those of the bone chosen with On. Only the right wing is named; BothSides and
        // TurnBoth count on its left twin.
        Rig.Add("Wing_R", Hull, new(0.14f, HoverHeight + 0.1f, 0));
        Flourish = Pose.Rest.TurnBoth("Wing_R", 0, -10, 30);
        Limp = Pose.Rest.TurnBoth("Wing_R", 0, 30, -20);
    }

    protected override Pose Stir(float phase) => Pose.Rest.TurnBoth("Wing_R", 0, 0, 14 * Ease.Wave(2 * phase));

    protected override void Shape(Sculpt s)
    {
        s.On(Hull)
            .Crystal(Colors.Trim, new(0, 0.2f, 0.32f), new(0, -0.28f, -0.45f), 0.23f, 6)
            .Crystal(Colors.Neon, new(0, 0.1f, 0.27f), new(0, -0.14f, 0.16f), 0.07f)
            .Ball(Ivory, new(0, 0.27f, 0.28f), new Vector3(0.13f, 0.13f, 0.17f))
            .Plate(
                Colors.Armor,
                0.11f,
                0.03f,
                (0.36f, 0.34f),
                (0.55f, 0.29f),
                (0.6f, 0.13f),
                (0.5f, 0.2f),
                (0.36f, 0.18f)
            )
            .Crystal(Colors.Armor, new(0, 0.36f, 0.34f), new(0, 0.55f, -0.08f), 0.055f)
            .Crystal(Colors.Armor, new(0, -0.2f, -0.3f), new(0, -0.42f, -0.9f), 0.07f)
            .Mirrored(() =>
            {
                s.Ball(Colors.Neon, new(0.1f, 0.3f, 0.36f), 0.035f)
                    .Crystal(Ivory, new(0, -0.2f, -0.3f), new(0.24f, -0.36f, -0.78f), 0.06f)
                    .Tube(
                        Colors.Armor,
                        4,
                        1,
                        new(0.1f, -0.08f, 0, 0.06f),
                        new(0.13f, -0.32f, 0.02f, 0.03f),
                        new(0.14f, -0.38f, 0.18f, 0.04f, Colors.Neon),
                        new(0.14f, -0.52f, 0.24f, 0)
                    );
                // On changes s itself, not just the chain: Feathers draws through s and still
                // lands on the tilted wing. Parts meant for the Hull therefore have to come before
                // this.
                using (s.On("Wing_R").Ball(Colors.Armor, default, 0.1f).At(default, new(35, 0, 0)))
                    Feathers(s, default, 0.95f, 28, 4);
            });
        // The last two characters of the bone name become the suffix, so Wing_R gives a point
        // ending in _R, which has to match the "Muzzle_R" that Arm asks for. Mirrored flips what
        // it draws, but here x has to be multiplied by side.
        BothSides("Wing_R", (bone, side) => Figure.Point(Muzzle + bone[^2..], new(0.5f * side, 0.1f, 0.1f), bone));
    }

    protected override void Arm()
    {
        Shoot("Attack_1", Bolt("Feather", 0.22f, 28), 2, "Swing_Light", "Muzzle_R", "Muzzle_L");
        Shoot("Skill_1", Bolt("Blade", 0.4f, 18, new(0, 2.2f)), 4, "Swing_Heavy", "Muzzle_R", "Muzzle_L");
        CallDown("Skill_2");
    }
}

/// <summary>A knight with a sword of light and a kite shield.</summary>
sealed class Aegis : PantheonDrone
{
    public Aegis()
        : base("Aegis", 0.8f, 1.75f)
    {
        Rig.Add("Arm_R", Hull, new(0.36f, 1.18f, 0)).Add("Wing_R", Hull, new(0.1f, 1.15f, -0.2f));
        AddLegs(new(0.15f, 0.72f, 0), new(0.2f, 0.42f, 0.13f), new(0.24f, 0.08f, -0.02f));
        Swing = Pose.Rest.Turn("Arm_R", 20).Turn("Arm_L", -10);
        Flourish = Pose.Rest.Turn("Arm_R", -70, 0, 20).TurnBoth("Wing_R", 0, 0, 15);
        Limp = Pose.Rest.TurnBoth("Arm_R", 25, 0, 15).TurnBoth("Wing_R", 0, 0, -40);
    }

    protected override Pose Stir(float phase) => Pose.Rest.TurnBoth("Wing_R", 0, 8 * Ease.Wave(phase));

    protected override void Shape(Sculpt s)
    {
        // The chain after this names no bone, so it relies on s being on the Hull. Its heights
        // count from there: the loft's top at 0.8 ends up at 0.8 + 0.8 = 1.6.
        BootedLegs(s, 0.08f);
        s.Loft(
                Colors.Trim,
                6,
                new(-0.2f, 0.27f, 0.2f),
                new(0.06f, 0.15f, 0.13f, Paint: Ivory),
                new(0.34f, 0.32f, 0.23f, Paint: Colors.Armor),
                new(0.48f, 0.18f, 0.15f)
            )
            .Crystal(Colors.Neon, new(0, 0.38f, 0.2f), new(0, 0.14f, 0.17f), 0.06f)
            .Loft(Colors.Armor, 6, new(0.48f, 0.12f, 0.13f), new(0.66f, 0.16f, 0.17f), new(0.8f, 0.07f, 0.08f))
            .Box(Colors.Neon, new(0, 0.65f, 0.13f), new(0.2f, 0.035f, 0.06f))
            .Box(Colors.Neon, new(0, 0.59f, 0.125f), new(0.035f, 0.12f, 0.05f))
            .Plate(
                Colors.Trim,
                0.06f,
                0.02f,
                (0.1f, 0.76f),
                (0.02f, 0.98f),
                (-0.24f, 0.92f),
                (-0.36f, 0.6f),
                (-0.12f, 0.74f)
            )
            .Mirrored(() =>
            {
                s.On("Arm_R")
                    .Ball(Colors.Armor, new(0.03f, 0.04f, 0), new Vector3(0.17f, 0.13f, 0.17f))
                    .Tube(
                        Colors.Frame,
                        6,
                        1,
                        new(0, 0, 0, 0.06f),
                        new(0.08f, -0.26f, 0, 0.06f, Ivory),
                        new(0.08f, -0.32f, 0.26f, 0.085f)
                    );
                Feathers(s.On("Wing_R"), default, 0.72f, 52, 3);
            });
        // The sword stays outside Mirrored so that only one hand holds it. Its origin is 0.02 in
        // front of the forearm's end at (0.08, -0.32, 0.26), so move the two together.
        using (s.On("Arm_R").At(new(0.08f, -0.32f, 0.28f), new(-45, 0, 0)))
            s.Box(Colors.Armor, new(0, 0, 0.08f), new(0.06f, 0.28f, 0.05f), 0.015f)
                .Plate(
                    Colors.Neon,
                    0.04f,
                    0.02f,
                    (0.1f, 0.06f),
                    (0.75f, 0.07f),
                    (0.92f, 0),
                    (0.75f, -0.07f),
                    (0.1f, -0.06f)
                );
        // Nothing flips this part, so x is written negative for the left arm. A plate lies in the
        // z-y plane, edge-on to the front, and the 70 degrees about y bring its face round. The
        // trim is 0.11 thick against 0.08 for the plate under it, or it would be buried.
        using (s.On("Arm_L").At(new(-0.1f, -0.3f, 0.35f), new(0, 70, 0)))
            s.Plate(
                    Colors.Armor,
                    0.08f,
                    0.04f,
                    (0, 0.4f),
                    (0.27f, 0.28f),
                    (0.22f, -0.14f),
                    (0, -0.46f),
                    (-0.22f, -0.14f),
                    (-0.27f, 0.28f)
                )
                .Plate(Colors.Trim, 0.11f, 0.02f, (0, 0.3f), (0.18f, 0.21f), (0, -0.33f), (-0.18f, 0.21f))
                .Ball(Colors.Neon, new(0, 0.08f, 0), 0.085f);
    }

    protected override void Arm()
    {
        Strike(
            "Attack_1",
            Leaning(-8, 35).Turn("Arm_R", -100, 0, 30),
            Leaning(14, -35, drop: 0.15f, forward: 0.25f).Turn("Arm_R", 20, -20)
        );
        Slam("Skill_1", 3);
        CallDown("Skill_2");
    }
}

/// <summary>An angel of six wings.</summary>
sealed class Seraph : PantheonDrone
{
    public Seraph()
        : base("Seraph", HoverHeight, 1.9f)
    {
        Rig.Add("Wing_R", Hull, new(0.1f, HoverHeight + 0.08f, -0.12f));
        Flourish = Pose.Rest.TurnBoth("Wing_R", 0, -18, 10).Scale("Wing_R", 1.15f).Scale("Wing_L", 1.15f);
        Limp = Pose.Rest.TurnBoth("Wing_R", 0, 40, -25);
    }

    /// <summary>
    /// The z turn runs 0.2 of a phase ahead of the y turn, so the two do not peak together.
    /// </summary>
    protected override Pose Stir(float phase) =>
        Pose.Rest.TurnBoth("Wing_R", 0, 13 * Ease.Wave(phase), 4 * Ease.Wave(phase + 0.2f));

    protected override void Shape(Sculpt s)
    {
        s.On(Hull)
            .Loft(
                Colors.Neon,
                6,
                new(-0.78f, 0, 0),
                new(-0.58f, 0.08f, 0.07f, Paint: Colors.Trim),
                new(-0.32f, 0.2f, 0.16f, Paint: Ivory),
                new(-0.06f, 0.1f, 0.09f),
                new(0.14f, 0.21f, 0.15f, Paint: Colors.Armor),
                new(0.24f, 0.08f, 0.07f)
            )
            .Ball(Ivory, new(0, 0.37f, 0), new Vector3(0.12f, 0.15f, 0.13f))
            .Box(Colors.Trim, new(0, 0.38f, 0.09f), new(0.2f, 0.06f, 0.09f), 0.02f)
            .Box(Colors.Hot, new(0, 0.38f, 0.13f), new(0.13f, 0.02f, 0.02f))
            .Crystal(Colors.Neon, new(0, 0.17f, 0.15f), new(0, -0.04f, 0.11f), 0.055f)
            .Mirrored(() =>
            {
                s.Crystal(Colors.Armor, new(0.2f, 0.2f, 0), new(0.34f, -0.22f, 0.16f), 0.07f);
                // Three fans on each side make the six wings. With two feathers each they lie at
                // 60 and 43, 12 and -5, -36 and -53 degrees, which leaves equal gaps of 31 between
                // fans. The cast is needed because a collection expression has no type of its own
                // for foreach to use.
                foreach (var (rise, length) in ((float, float)[])[(60, 0.85f), (12, 0.82f), (-36, 0.66f)])
                    Feathers(s.On("Wing_R"), default, length, rise, 2);
            });
        Spinner(
            Hull,
            new(0, 0.42f, -0.12f),
            8,
            halo =>
                halo.Torus(Paint.Neon(0xFFE08A), default, 0.24f, 0.018f, 16)
                    .Around(8, () => halo.Rod(Colors.Armor, new(0, 0, 0.25f), new(0, 0, 0.35f), 0.025f, 0, 4)),
            Hardware.Upright
        );
        Figure.Point(Muzzle, new(0, 0.08f, 0.25f), Hull);
    }

    protected override void Arm()
    {
        Shoot("Attack_1", Bolt("Bolt", 0.3f, 22), 1, "Shot_Laser", Muzzle);
        Pulse("Skill_1", 5);
        CallDown("Skill_2");
    }
}
