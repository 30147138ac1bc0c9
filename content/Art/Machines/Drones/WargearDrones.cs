/*
 * Builds three drones: a gunship with rotors, a tank with arms and a radar station. The first two
 * add a paired bone and pose it, while the third adds none and moves by its spinning dish alone.
 * Shape sculpts onto the bones and registers the muzzles from which Arm fires, so both must use
 * the same names.
 */
namespace Dronefall.Art;

/// <summary>A gunship on twin rotors.</summary>
sealed class Hornet : Drone
{
    public Hornet()
        : base("Hornet", Paintwork.Wargear)
    {
        Rig.Add("Fan_R", Hull, new(0.2f, HoverHeight + 0.16f, 0));
        Flourish = Pose.Rest.TurnBoth("Fan_R", 0, 0, 20);
        Limp = Pose.Rest.TurnBoth("Fan_R", 0, 0, -25);
    }

    protected override Pose Stir(float phase) => Pose.Rest.TurnBoth("Fan_R", 6 * Ease.Wave(phase));

    protected override void Shape(Sculpt s)
    {
        // Offset from the fan's bone to the rotor's centre, shared by the strut, the ring and the
        // spinner so that they stay together. With the bone at x 0.2, the right rotor is centred
        // at 0.56.
        var fan = new Vector3(0.36f, 0.1f, 0);
        s.On(Hull)
            .Box(Colors.Armor, default, new(0.42f, 0.36f, 0.6f), 0.06f, 0.85f)
            .EvenHull(
                Colors.Armor,
                new(0.19f, 0.12f, 0.28f),
                new(0.19f, -0.17f, 0.28f),
                new(0.11f, -0.15f, 0.54f),
                new(0.11f, -0.06f, 0.54f)
            )
            .Box(Colors.Neon, new(0, 0.05f, 0.39f), new(0.22f, 0.04f, 0.2f), 0.01f, angles: new(35, 0, 0))
            .Box(Colors.Trim, new(0, 0.18f, 0), new(0.12f, 0.04f, 0.5f))
            .Rod(Colors.Frame, new(0, 0.04f, -0.25f), new(0, 0.12f, -0.8f), 0.08f, 0.04f, 4)
            .Plate(Colors.Trim, 0.04f, 0.01f, (-0.6f, 0.1f), (-0.78f, 0.38f), (-0.9f, 0.38f), (-0.84f, 0.02f))
            .Barrel(Colors, new(0, -0.23f, 0.2f), 0.48f, 0.035f)
            .Mirrored(() =>
            {
                s.Pod(Colors, new(0.34f, -0.14f, 0.04f), 0.22f);
                s.On("Fan_R").Rod(Colors.Frame, default, fan, 0.035f).Torus(Colors.Trim, fan, 0.28f, 0.05f, 8);
            });
        BothSides(
            "Fan_R",
            (bone, side) =>
            {
                // Mirrored flips the strut and ring for the left side, but BothSides does not, so
                // x is negated here through side: 0.36 becomes -0.36. The rotor's 0.23 is the
                // ring's 0.28 less its 0.05; change them together.
                Spinner(bone, fan with { X = fan.X * side }, 0.22f * side, rotor => rotor.Rotor(Colors, 0.23f));
                // The bone lends only its ending to the name. The point is fixed to the Hull
                // because the pods hang there, so a tilting fan does not move it.
                Figure.Point(Muzzle + bone[^2..], new(0.34f * side, -0.14f, 0.25f), Hull);
            }
        );
        Figure.Point(Muzzle, new(0, -0.23f, 0.7f), Hull);
    }

    protected override void Arm()
    {
        Shoot("Attack_1", Bolt("Bolt", 0.18f, 30), 2, "Shot_Rifle", Muzzle);
        Shoot("Skill_1", Rocket("Rocket", new(0, 0.8f)), 4, "Rocket", "Muzzle_R", "Muzzle_L");
        Shoot("Skill_2", Rocket("Mortar", new(0, 3)), 6, "Rocket", "Muzzle_R", "Muzzle_L");
    }
}

/// <summary>A squat tank with a pile driver on each side.</summary>
sealed class Anvil : Drone
{
    public Anvil()
        : base("Anvil", Paintwork.Wargear, hullHeight: 0.6f, height: 1.3f, radius: 0.65f)
    {
        Rig.Add("Arm_R", Hull, new(0.5f, 0.86f, -0.05f));
        Flourish = Pose.Rest.TurnBoth("Arm_R", -70, 10);
        Limp = Pose.Rest.TurnBoth("Arm_R", 20, 25);
    }

    /// <summary>
    /// Turn with opposite signs, and not TurnBoth, makes the arms rock against each other.
    /// </summary>
    protected override Pose Stir(float phase) =>
        Pose.Rest.Turn("Arm_R", 5 * Ease.Wave(phase)).Turn("Arm_L", -5 * Ease.Wave(phase));

    protected override void Shape(Sculpt s)
    {
        // The treads go on Base and the body on Hull, so they are carried by separate bones. The
        // colours passed to Stripes and Axle are changed copies, which leaves Colors as it was for
        // the parts after them.
        s.On(Base)
            .Box(Colors.Frame, new(0, -0.28f, 0), new(0.7f, 0.3f, 0.85f), 0.05f)
            .Stripes(Colors with { Armor = Colors.Trim }, new(0, -0.3f, 0.45f), 0.56f, 0.16f)
            .Mirrored(() =>
            {
                s.Box(Colors.Frame, new(0.45f, -0.42f, 0), new(0.28f, 0.36f, 1.15f), 0.12f)
                    .Box(Colors.Armor, new(0.45f, -0.22f, 0), new(0.34f, 0.09f, 1.05f), 0.03f, 0.9f);
                foreach (float z in (float[])[-0.34f, 0, 0.34f])
                    s.Axle(
                        Colors with
                        {
                            Frame = Colors.Metal,
                            Metal = Colors.Trim,
                        },
                        new(0.46f, -0.43f, z),
                        0.12f,
                        0.3f
                    );
            });
        s.On(Hull)
            .Box(Colors.Armor, new(0, 0.15f, -0.03f), new(0.78f, 0.5f, 0.74f), 0.08f, 0.8f)
            .Box(Colors.Frame, new(0, 0.2f, 0.28f), new(0.5f, 0.16f, 0.12f), 0.02f)
            .Box(Colors.Neon, new(0, 0.2f, 0.33f), new(0.4f, 0.06f, 0.05f))
            .Box(Colors.Trim, new(0, 0.43f, 0), new(0.34f, 0.08f, 0.36f), 0.03f)
            .Rod(Colors.Frame, new(0.2f, 0.3f, -0.32f), new(0.2f, 0.68f, -0.36f), 0.055f)
            .Mirrored(() =>
                s.On("Arm_R")
                    .Axle(Colors, default, 0.13f, 0.24f)
                    .Rod(Colors.Metal, default, new(0.06f, -0.04f, 0.45f), 0.06f)
                    .Box(Colors.Trim, new(0.06f, -0.04f, 0.56f), new(0.3f, 0.36f, 0.34f), 0.05f)
                    .Box(Colors.Metal, new(0.06f, -0.04f, 0.76f), new(0.24f, 0.3f, 0.08f), 0.02f)
            );
    }

    protected override void Arm()
    {
        // The wind-up adds Flourish to a backward lean, so editing that pose also changes this
        // attack. It is set in the constructor's body, which has to run before this. The arms come
        // down from -70 to 12 degrees about x, a swing of 82.
        Strike("Attack_1", Leaning(-10).Plus(Flourish), Leaning(14, forward: 0.25f).TurnBoth("Arm_R", 12, -14));
        Slam("Skill_1", 3);
        Slam("Skill_2", 4);
    }
}

/// <summary>A flying radar station.</summary>
sealed class Beacon() : Drone("Beacon", Paintwork.Wargear, hullHeight: 1.05f)
{
    protected override void Shape(Sculpt s)
    {
        s.On(Hull)
            .Box(Colors.Armor, default, new(0.52f, 0.42f, 0.48f), 0.06f)
            .Box(Colors.Trim, new(0, -0.13f, 0), new(0.55f, 0.08f, 0.51f), 0.02f)
            .Eye(Colors, new(-0.1f, 0.04f, 0.26f), 0.085f)
            .Vents(Colors, new(0.13f, 0.04f, 0.24f), 0.15f, 0.16f)
            .Rod(Colors.Frame, default, new(0, 0.42f, 0), 0.05f)
            .Mirrored(() =>
                s.Box(Colors.Trim, new(0.36f, -0.02f, 0), new(0.18f, 0.26f, 0.26f), 0.04f)
                    .Jet(Colors, new(0.37f, -0.22f, 0), new(0.03f, -0.28f, 0), 0.08f)
                    .Rod(Colors.Metal, new(0.38f, 0.1f, -0.06f), new(0.52f, 0.5f, -0.12f), 0.012f)
                    .Ball(Colors.Neon, new(0.52f, 0.5f, -0.12f), 0.03f)
            );
        Spinner(
            Hull,
            new(0, 0.46f, 0),
            5,
            dish =>
            {
                // The tilt is inside the spinning part, so the dish leans 48 degrees and sweeps
                // that lean round in a circle. The loft climbs to 0.13 at the rim and then returns
                // to 0.03 at the middle; that last row forms the hollow inside of the bowl.
                using (dish.At(default, new(48, 0, 0)))
                    dish.Loft(
                            Colors.Armor,
                            10,
                            new(-0.06f, 0.08f, 0.08f),
                            new(0.1f, 0.38f, 0.38f, Paint: Colors.Trim),
                            new(0.13f, 0.38f, 0.38f, Paint: 0xE8E4D4),
                            new(0.03f, 0.08f, 0.08f)
                        )
                        .Rod(Colors.Frame, default, new(0, 0.34f, 0), 0.02f)
                        .Ball(Colors.Neon, new(0, 0.36f, 0), 0.055f);
            }
        );
        // Off centre on purpose: x -0.1 and y 0.04 are those of the eye, and z is 0.09 in front of
        // it.
        Figure.Point(Muzzle, new(-0.1f, 0.04f, 0.35f), Hull);
    }

    protected override void Arm()
    {
        Shoot("Attack_1", Bolt("Bolt", 0.24f, 24), 1, "Shot_Laser", Muzzle);
        Pulse("Skill_1", 5);
        CallDown("Skill_2");
    }
}
