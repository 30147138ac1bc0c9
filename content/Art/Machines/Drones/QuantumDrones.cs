/*
 * Builds six drones that share one paintwork, three of them with some colours replaced. The
 * constructors set body sizes where they differ from the defaults, add bones and define poses;
 * Shape then hangs geometry on those bones, and Arm assigns an attack and two skills. Stir is
 * overridden where a drone has something to sway while idle. Bone and muzzle names are plain
 * strings shared between these methods, so a renamed bone has to be changed in the poses, in Shape
 * and, where its ending names a muzzle, in Arm.
 */
namespace Dronefall.Art;

/// <summary>A ball with one eye, two fins and a pair of little guns.</summary>
sealed class Pip : Drone
{
    /// <summary>
    /// A constant because the constructor and Shape must use the same name. It has no side ending,
    /// as there is just one aerial, on the middle line.
    /// </summary>
    const string Aerial = "Aerial";

    public Pip()
        : base("Pip", Paintwork.Quantum)
    {
        Rig.Add("Fin_R", Hull, new(0.28f, HoverHeight + 0.18f, -0.04f))
            .Add("Gun_R", Hull, new(0.45f, HoverHeight - 0.16f, 0.04f))
            .Add(Aerial, Hull, new(0, HoverHeight + 0.3f, -0.08f), BoneKind.Soft);
        // TurnBoth covers both sides from the right bone, but Move takes one bone, so each gun is
        // moved by name with the sign of x reversed. Change the two together or the pose turns
        // lopsided.
        Flourish = Pose.Rest.TurnBoth("Fin_R", 0, 0, 28).Move("Gun_R", 0.1f, 0.12f, 0).Move("Gun_L", -0.1f, 0.12f, 0);
        Limp = Pose.Rest.TurnBoth("Fin_R", 0, 0, -55).TurnBoth("Gun_R", 40);
    }

    protected override Pose Stir(float phase) =>
        Pose.Rest.TurnBoth("Fin_R", 0, 0, 10 * Ease.Wave(phase + 0.2f)).TurnBoth("Gun_R", 7 * Ease.Wave(phase));

    protected override void Shape(Sculpt s)
    {
        s.On(Hull)
            .Ball(Colors.Armor, default, 0.36f, 14)
            .Eye(Colors, new(0, 0.02f, 0.33f), 0.15f)
            .Jet(Colors, new(0, -0.38f, 0), new(0, -0.26f, 0), 0.1f);
        // No On is needed, as s is still on the Hull. The ring has to be drawn before the aerial's
        // bone is chosen below.
        using (s.At(new(0, 0, -0.04f), Hardware.Upright))
            s.Torus(Colors.Trim, default, 0.345f, 0.045f, 14);
        // A soft bone points its forward axis along itself, wherever its spring swings it. Only the aerial is made
        // on it: what follows it swings with it.
        s.On(Aerial)
            .Rod(Colors.Metal, default, new(0, 0, 0.27f), 0.012f)
            .Ball(Paint.Neon(0xFFB23E), new(0, 0, 0.28f), 0.04f);
        s.Mirrored(() =>
        {
            s.On("Fin_R")
                .Wing(Colors.Trim, default, 40, 0.06f, (0.12f, 0), (0.02f, 0.26f), (-0.18f, 0.38f), (-0.12f, 0));
            s.On("Gun_R")
                .Ball(Colors.Armor, default, new Vector3(0.09f, 0.1f, 0.15f))
                .Barrel(Colors, new(0, 0, 0.06f), 0.24f, 0.028f);
        });
        // These points sit on the gun bones and so follow the guns as they turn. The barrel starts
        // at z 0.06 and is 0.24 long, ending at 0.3, so 0.32 lies just in front of it.
        BothSides("Gun_R", (bone, _) => Figure.Point(Muzzle + bone[^2..], new(0, 0, 0.32f), bone));
        Figure.Point(Muzzle, new(0, 0, 0.42f), Hull);
    }

    protected override void Arm()
    {
        var bolt = Bolt("Bolt", 0.2f, 26);
        Shoot("Attack_1", bolt, 2, "Shot_Laser", "Muzzle_R", "Muzzle_L");
        Shoot("Skill_1", bolt, 6, "Shot_Laser", "Muzzle_R", "Muzzle_L");
        Lance("Skill_2", 1);
    }
}

/// <summary>A walking shield, which peers over its own rim.</summary>
sealed class Bulwark : Drone
{
    public Bulwark()
        : base("Bulwark", Paintwork.Quantum, hullHeight: 0.78f, height: 1.6f, radius: 0.6f)
    {
        Rig.Add("Shield_R", Hull, new(0.02f, 0.72f, 0.46f));
        AddLegs(new(0.24f, 0.6f, -0.05f), new(0.34f, 0.36f, 0.12f), new(0.36f, 0.09f, -0.08f));
        // The shield halves meet near the middle line, at x 0.02. Moving them 0.25 apart and
        // turning them opens the gap that this pose shows.
        Flourish = Pose
            .Rest.TurnBoth("Shield_R", 0, 22)
            .Move("Shield_R", 0.25f, 0.12f, 0)
            .Move("Shield_L", -0.25f, 0.12f, 0);
        Limp = Pose.Rest.TurnBoth("Shield_R", 35, 20);
    }

    protected override void Shape(Sculpt s)
    {
        BootedLegs(s, 0.09f);
        s.Ball(Colors.Armor, new(0, 0.1f, -0.05f), 0.4f, 10)
            .Torus(Colors.Trim, new(0, 0.1f, -0.05f), 0.39f, 0.05f)
            .Ball(Colors.Armor, new(0, 0.58f, 0.08f), new Vector3(0.25f, 0.19f, 0.24f), 10)
            .Box(Colors.Frame, new(0, 0.58f, 0.24f), new(0.34f, 0.13f, 0.16f), 0.03f)
            .Vents(Colors, new(0, 0.22f, -0.42f), 0.3f, 0.2f, new(0, 180, 0))
            .Mirrored(() =>
            {
                // The eye and the arm are drawn before On picks the shield, so they belong to the
                // Hull and stay behind when a pose moves the shield.
                s.Eye(Colors, new(0.08f, 0.58f, 0.32f), 0.045f)
                    .Rod(Colors.Frame, new(0.32f, 0.1f, 0), new(0.3f, 0, 0.38f), 0.07f);
                // A plate's first coordinate runs along z, and 106 degrees about y swing that out
                // to the side and a little back: the corner at 0.62 lands at about x 0.60, z
                // -0.17, so the two halves form a shallow wedge. The plates are 0.12, 0.15 and
                // 0.18 thick, each standing out from the one before; equal thicknesses would make
                // their faces fight for the same depth.
                using (s.On("Shield_R").At(default, new(0, 106, 0)))
                    s.Plate(
                            Colors.Armor,
                            0.12f,
                            0.05f,
                            (0, 0.42f),
                            (0.44f, 0.54f),
                            (0.62f, 0.36f),
                            (0.52f, -0.26f),
                            (0, -0.6f)
                        )
                        .Plate(
                            Colors.Trim,
                            0.15f,
                            0.02f,
                            (0.07f, 0.3f),
                            (0.41f, 0.39f),
                            (0.48f, 0.3f),
                            (0.41f, -0.18f),
                            (0.07f, -0.4f)
                        )
                        .Plate(
                            Colors.Neon,
                            0.18f,
                            0.01f,
                            (0.02f, -0.02f),
                            (0.33f, 0.2f),
                            (0.33f, 0.08f),
                            (0.02f, -0.18f)
                        );
            });
    }

    protected override void Arm()
    {
        Ram("Attack_1");
        Pulse("Skill_1", 3);
        Slam("Skill_2", 3.2f);
    }
}

/// <summary>A medic with a halo and a cross.</summary>
sealed class Mender : Drone
{
    /// <summary>
    /// The with expression makes a changed copy, so the new trim and light stay with this drone and
    /// the shared Quantum paintwork keeps its own.
    /// </summary>
    public Mender()
        : base("Mender", Paintwork.Quantum with { Trim = 0x2FB884, Light = Color.Hex(0x4FF0A0) })
    {
        Rig.Add("Hand_R", Hull, new(0.44f, HoverHeight - 0.1f, 0.08f));
        Flourish = Pose
            .Rest.Move("Hand_R", 0.12f, 0.24f, 0)
            .Move("Hand_L", -0.12f, 0.24f, 0)
            .TurnBoth("Hand_R", -40, 20);
    }

    protected override Pose Stir(float phase) => Pose.Rest.TurnBoth("Hand_R", 14 * Ease.Wave(phase));

    protected override void Shape(Sculpt s)
    {
        s.On(Hull)
            .Loft(
                Colors.Armor,
                10,
                new(-0.46f, 0.08f, 0.08f, Paint: Colors.Trim),
                new(-0.32f, 0.2f, 0.19f),
                new(-0.05f, 0.31f, 0.27f),
                new(0.12f, 0.27f, 0.24f)
            )
            .Ball(Colors.Armor, new(0, 0.28f, 0), new Vector3(0.26f, 0.19f, 0.24f), 10)
            .Box(Colors.Frame, new(0, 0.28f, 0.16f), new(0.34f, 0.14f, 0.18f), 0.04f)
            .Box(Colors.Neon, new(0, -0.08f, 0.24f), new(0.26f, 0.085f, 0.08f))
            .Box(Colors.Neon, new(0, -0.08f, 0.24f), new(0.085f, 0.26f, 0.08f))
            .Jet(Colors, new(0, -0.48f, 0), new(0, -0.2f, 0), 0.07f)
            .Mirrored(() =>
            {
                s.Ball(Colors.Hot, new(0.08f, 0.28f, 0.25f), new Vector3(0.035f, 0.045f, 0.015f));
                s.On("Hand_R")
                    .Ball(Colors.Armor, default, new Vector3(0.085f, 0.085f, 0.15f))
                    .Rod(Colors.Neon, new(0, 0, -0.24f), default, 0.05f)
                    .Rod(Colors.Metal, default, new(0, 0, 0.34f), 0.035f, 0);
            });
        // The builder draws through halo and not s, because s would put the blocks on the body,
        // where they would not turn. The blocks sit at z 0.3, the radius of the ring, and Around
        // spaces the three 120 degrees apart.
        Spinner(
            Hull,
            new(0, 0.6f, -0.03f),
            4,
            halo =>
                halo.Torus(Colors.Neon, default, 0.3f, 0.025f, 16)
                    .Around(3, () => halo.Box(Colors.Armor, new(0, 0, 0.3f), new(0.16f, 0.07f, 0.08f), 0.02f)),
            new(-12, 0, 0)
        );
        // In front of the cross, whose bars are centred at z 0.24 and reach 0.28, so the bolts
        // appear to come out of it.
        Figure.Point(Muzzle, new(0, -0.08f, 0.35f), Hull);
    }

    protected override void Arm()
    {
        Shoot("Attack_1", Bolt("Bolt", 0.26f, 20), 1, "Shot_Laser", Muzzle);
        Pulse("Skill_1", 5);
        CallDown("Skill_2");
    }
}

/// <summary>A rail gun with just enough drone around it.</summary>
sealed class Lancer : Drone
{
    public Lancer()
        : base("Lancer", Paintwork.Quantum with { Trim = 0x2A48A8 })
    {
        Rig.Add("Wing_R", Hull, new(0.18f, HoverHeight, -0.3f));
        Flourish = Pose.Rest.TurnBoth("Wing_R", 0, -25, 10);
        Limp = Pose.Rest.TurnBoth("Wing_R", 0, 20, -30);
    }

    protected override Pose Stir(float phase) => Pose.Rest.TurnBoth("Wing_R", 0, 0, 5 * Ease.Wave(phase));

    protected override void Shape(Sculpt s)
    {
        s.On(Hull)
            .Ball(Colors.Armor, new(0, 0, -0.2f), new Vector3(0.25f, 0.24f, 0.42f), 10)
            .Rod(Colors.Neon, default, new(0, 0, 0.9f), 0.03f)
            .Rod(Colors.Armor, new(0, 0.27f, -0.3f), new(0, 0.27f, 0.08f), 0.08f, 0.11f, 8)
            .Eye(Colors, new(0, 0.27f, 0.1f), 0.075f)
            .Jet(Colors, new(0, 0, -0.62f), new(0, 0, -0.28f), 0.11f)
            .Mirrored(() =>
            {
                // One rail of the pair. It is centred at x 0.085 and 0.06 wide, so its inner face
                // is at 0.055 and clears the neon rod of radius 0.03. In z it runs from 0.075 to
                // 1.025, just short of the muzzle at 1.05.
                s.Box(Colors.Armor, new(0.085f, 0, 0.55f), new(0.06f, 0.12f, 0.95f), 0.02f);
                // The crystal's 0.47 and 0.33 are worked out by hand from the first wing's 35
                // degrees: 0.574 along that slope is 0.574 * cos 35 = 0.47 across and 0.574 * sin
                // 35 = 0.33 up, close to the wing's tip. A new angle needs new numbers here.
                s.On("Wing_R")
                    .Wing(Colors.Trim, default, 35, 0.06f, (0.2f, 0), (-0.2f, 0.56f), (-0.34f, 0.6f), (-0.16f, 0))
                    .Wing(Colors.Armor, default, -35, 0.05f, (0.16f, 0), (-0.26f, 0.44f), (-0.14f, 0))
                    .Crystal(Colors.Neon, new(0.47f, 0.33f, -0.42f), new(0.47f, 0.33f, 0.02f), 0.035f);
            });
        // Inside this turned frame y runs along the barrel, which is why the distance goes into y.
        // The rings shrink towards the front, with radii of about 0.156, 0.145 and 0.134. They
        // name no bone after the mirrored wings, so they rely on Mirrored leaving s on the Hull.
        using (s.At(default, Hardware.Upright))
            foreach (float along in (float[])[0.24f, 0.42f, 0.6f])
                s.Torus(Colors.Trim, new(0, along, 0), 0.17f - along * 0.06f, 0.035f, 8);
        Figure.Point(Muzzle, new(0, 0, 1.05f), Hull);
    }

    protected override void Arm()
    {
        Shoot("Attack_1", Bolt("Bolt", 0.28f, 36), 1, "Shot_Rifle", Muzzle);
        Lance("Skill_1", 0.7f);
        Lance("Skill_2", 1.6f);
    }
}

/// <summary>A dome on four stumps.</summary>
sealed class Tortoise : Drone
{
    public Tortoise()
        : base("Tortoise", Paintwork.Quantum with { Trim = 0x1FA8B0 }, hullHeight: 0.5f, height: 1.25f, radius: 0.65f)
    {
        Rig.Add("Head", Hull, new(0, 0.52f, 0.55f));
        // One call makes a left and a right leg from the right one's joints, so four stumps take
        // two calls. The second repeats the first with z negated; keep them in step.
        AddLegs(new(0.36f, 0.44f, 0.3f), new(0.6f, 0.36f, 0.44f), new(0.6f, 0.08f, 0.44f));
        AddLegs(new(0.36f, 0.44f, -0.3f), new(0.6f, 0.36f, -0.44f), new(0.6f, 0.08f, -0.44f));
        Flourish = Pose.Rest.Turn("Head", -25);
        // Draws the head's bone back from z 0.55 to 0.25, well inside the shell's reach of 0.7.
        Limp = Pose.Rest.Move("Head", 0, 0, -0.3f);
    }

    protected override Pose Stir(float phase) => Pose.Rest.Turn("Head", 0, 14 * Ease.Wave(phase));

    protected override void Shape(Sculpt s)
    {
        BootedLegs(s, 0.08f);
        // The rows go upwards as height, x reach and z reach. Between 0.05 and 0.06 the shell
        // widens from 0.62 to 0.67, a sharp step that makes a lip over the neon band below it.
        s.Loft(
                Colors.Armor,
                12,
                new(-0.14f, 0.42f, 0.46f, Paint: Colors.Frame),
                new(0, 0.62f, 0.66f, Paint: Colors.Neon),
                new(0.05f, 0.62f, 0.66f),
                new(0.06f, 0.67f, 0.7f),
                new(0.3f, 0.57f, 0.6f),
                new(0.5f, 0.36f, 0.38f),
                new(0.57f, 0.16f, 0.16f)
            )
            .Ball(Colors.Neon, new(0, 0.58f, 0), 0.13f, 8)
            .Torus(Colors.Frame, new(0, 0.56f, 0), 0.17f, 0.04f)
            .Around(
                6,
                () =>
                {
                    // At is opened inside the repeated body so that its offset and tilt are
                    // carried round with each of the six turns. Between heights 0.3 and 0.5 the
                    // shell draws in by 0.22 in z, so its surface faces about 42 degrees away from
                    // straight up, and the 46 lays the plate nearly flat on it.
                    using (s.At(new(0, 0.35f, 0.49f), new(46, 0, 0)))
                        s.Loft(Colors.Trim, 6, new(-0.03f, 0.22f, 0.2f), new(0.07f, 0.16f, 0.14f));
                }
            );
        s.On("Head")
            .Rod(Colors.Frame, new(0, 0, -0.1f), new(0, 0.03f, 0.2f), 0.1f)
            .Ball(Colors.Armor, new(0, 0.06f, 0.3f), new Vector3(0.19f, 0.15f, 0.21f))
            .Mirrored(() => s.Eye(Colors, new(0.085f, 0.08f, 0.47f), 0.045f));
    }

    protected override void Arm()
    {
        Ram("Attack_1");
        Pulse("Skill_1", 3);
        Slam("Skill_2", 3.2f);
    }
}

/// <summary>A lantern with a cold flame, trailing streamers.</summary>
sealed class Wisp : Drone
{
    public Wisp()
        : base("Wisp", Paintwork.Quantum with { Trim = 0x6C78E8, Light = Color.Hex(0x7CC4FF) })
    {
        Rig.Add("Streamer_R", Hull, new(0.14f, HoverHeight - 0.3f, 0));
        Flourish = Pose.Rest.TurnBoth("Streamer_R", 0, 0, 50);
        // Reads the property set just above, so the order matters, and a change to Flourish
        // changes this pose as well.
        Limp = Flourish;
    }

    protected override Pose Stir(float phase) =>
        Pose.Rest.TurnBoth("Streamer_R", 12 * Ease.Wave(phase), 0, 8 * Ease.Wave(phase + 0.3f));

    protected override void Shape(Sculpt s)
    {
        // Equal x and z put the cage's posts on the diagonals, clear of the eyes at the front.
        // Their middle, at 0.23 each way, is about 0.33 from the axis, outside the flame's 0.22.
        // They run from -0.22 to 0.22 and so bite into both the lower cup, which ends at -0.21,
        // and the cap, which starts at 0.19.
        s.On(Hull)
            .Ball(Colors.Neon, default, new Vector3(0.22f, 0.25f, 0.22f), 10)
            .Loft(
                Colors.Trim,
                8,
                new(0.19f, 0.38f, 0.38f),
                new(0.24f, 0.4f, 0.4f, Paint: Colors.Armor),
                new(0.36f, 0.18f, 0.18f),
                new(0.5f, 0.05f, 0.05f)
            )
            .Loft(
                Colors.Armor,
                8,
                new(-0.42f, 0.04f, 0.04f),
                new(-0.27f, 0.26f, 0.26f, Paint: Colors.Trim),
                new(-0.21f, 0.28f, 0.28f)
            )
            .Around(
                4,
                () =>
                    s.Tube(
                        Colors.Armor,
                        4,
                        1,
                        new(0.18f, -0.22f, 0.18f, 0.025f),
                        new(0.23f, 0, 0.23f, 0.025f),
                        new(0.21f, 0.22f, 0.21f, 0.025f)
                    )
            )
            .Mirrored(() =>
            {
                s.Ball(Colors.Frame, new(0.07f, 0.01f, 0.2f), new Vector3(0.03f, 0.055f, 0.02f));
                s.On("Streamer_R")
                    .Tube(
                        Colors.Trim,
                        4,
                        0.3f,
                        new(0, 0, 0, 0.04f),
                        new(0.08f, -0.22f, -0.04f, 0.07f),
                        new(0.04f, -0.42f, -0.12f, 0.05f, Colors.Neon),
                        new(0.12f, -0.62f, -0.2f, 0)
                    );
            });
        using (s.At(new(0, 0.57f, 0), Hardware.Upright))
            s.Torus(Colors.Metal, default, 0.09f, 0.02f, 8);
        Spinner(
            Hull,
            default,
            3,
            motes =>
                motes.Around(3, () => motes.Crystal(Colors.Hot, new(0, -0.08f, 0.55f), new(0, 0.16f, 0.55f), 0.055f)),
            new(0, 0, 12)
        );
        Figure.Point(Muzzle, new(0, 0, 0.3f), Hull);
    }

    protected override void Arm()
    {
        Shoot("Attack_1", Bolt("Bolt", 0.3f, 16, new(0.6f, 0.5f)), 1, "Shot_Laser", Muzzle);
        Pulse("Skill_1", 5);
        CallDown("Skill_2");
    }
}
