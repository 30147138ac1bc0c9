namespace Dronefall.Art;

/// <summary>The machines that keep the spire's towers, turned on the colony: the fourth act's elites, each a make of its own.</summary>
public sealed class Spires : IRecipe
{
    public static EliteBand Band => EliteBand.All[3];

    public void Build(ContentOutput output)
    {
        foreach (var monster in (Monster[])[new Climber(), new Pikeman(), new Lantern(), new Cage()])
            monster.Publish(output);
    }
}

/// <summary>A flat disc that climbs the towers' faces on four tall legs, and grips with the pincers before it.</summary>
sealed class Climber : Trooper
{
    public Climber()
        : base(
            "Crawler",
            Spires.Band,
            Paintwork.Scrapper,
            Paintwork.ScrapperElite,
            hullHeight: 0.7f,
            height: 1.3f,
            radius: 0.75f,
            crest: new(0, 0.22f, -0.1f)
        )
    {
        Speed = 4.4f;
        Rig.Add("Claw_R", Hull, new(0.22f, 0.62f, 0.5f));
        AddLegs(new(0.4f, 0.7f, 0.25f), new(0.82f, 1.25f, 0.45f), new(1, 0, 0.62f));
        AddLegs(new(0.4f, 0.7f, -0.25f), new(0.82f, 1.25f, -0.5f), new(1, 0, -0.72f));
        Flourish = Pose.Rest.TurnBoth("Claw_R", -40, 30);
        Limp = Pose.Rest.TurnBoth("Claw_R", 40, -10);
    }

    protected override Pose Stir(float phase) =>
        Pose.Rest.TurnBoth("Claw_R", 5 * Ease.Wave(phase), 8 * Ease.Wave(2 * phase));

    protected override void Body(Sculpt s)
    {
        SpikedLegs(s, 0.05f);
        s.Loft(
                Colors.Armor,
                12,
                new(-0.1f, 0.5f, 0.5f),
                new(0.04f, 0.6f, 0.6f, Paint: Colors.Trim),
                new(0.1f, 0.56f, 0.56f)
            )
            .Loft(Colors.Frame, 12, new(-0.16f, 0.34f, 0.34f), new(-0.08f, 0.42f, 0.42f))
            .Ball(Colors.Neon, new(0, 0.12f, 0), new Vector3(0.28f, 0.14f, 0.28f), 10)
            .Torus(Colors.Metal, new(0, 0.1f, 0), 0.5f, 0.025f)
            .Eye(Colors, new(0, 0, 0.56f), 0.07f)
            .Mirrored(() => s.Eye(Colors, new(0.2f, 0, 0.52f), 0.04f));
        s.Mirrored(() =>
            s.On("Claw_R")
                .Ball(Colors.Frame, default, 0.06f)
                .Rod(Colors.Metal, default, new(0.04f, -0.06f, 0.34f), 0.035f)
                .Crystal(Colors.Trim, new(0.04f, -0.06f, 0.3f), new(-0.1f, -0.2f, 0.62f), 0.06f)
                .Crystal(Colors.Trim, new(0.06f, -0.06f, 0.3f), new(0.12f, -0.26f, 0.56f), 0.05f)
        );
        Spinner(Hull, new(0, -0.2f, 0), 0.6f, brush => brush.Saw(Colors, 0.3f));
        LoosePart(
            Hull,
            new(0, 0.24f, 0.2f),
            lamp => lamp.Rod(Colors.Frame, default, new(0, 0.12f, 0), 0.04f).Ball(Colors.Neon, new(0, 0.14f, 0), 0.05f)
        );
        LoosePair(
            Hull,
            new(0.52f, 0.02f, -0.1f),
            pad => pad.Box(Colors.Trim, default, new(0.1f, 0.1f, 0.4f), 0.03f, angles: new(0, 0, 20))
        );
    }

    protected override void Arm()
    {
        var grip = NewEffect("Grip")
            .At(0, 0.45f, 0.8f)
            .Slash(Light, 1.5f, 100)
            .At(0, 0.4f, 1.4f)
            .Sparks(Light, 12, 9, 45)
            .Harm(1, Harm());
        ArmSnap(
            Leaning(-24, drop: -0.1f, forward: -0.25f).TurnBoth("Claw_R", -50, 40),
            Leaning(18, drop: 0.12f, forward: 0.5f).TurnBoth("Claw_R", 30, -20),
            grip
        );
    }
}

/// <summary>A tall runner on two long legs that dashes at its foe behind the lance it carries.</summary>
sealed class Pikeman : Trooper
{
    public Pikeman()
        : base(
            "Stalker",
            Spires.Band,
            Paintwork.Shard,
            Paintwork.ShardElite,
            hullHeight: 1.3f,
            height: 2.3f,
            radius: 0.5f,
            crest: new(0, 0.62f, -0.12f)
        )
    {
        Speed = 5.4f;
        Rig.Add("Head", Hull, new(0, 2.05f, 0.08f)).Add("Lance", Hull, new(0.3f, 1.6f, 0.14f));
        AddLegs(new(0.16f, 1.22f, -0.04f), new(0.3f, 0.76f, 0.36f), new(0.32f, 0, -0.12f));
        Swing = Pose.Rest.Turn("Lance", 8);
        Flourish = Pose.Rest.Turn("Lance", -50, 0, 20).Turn("Head", -20);
        Limp = Pose.Rest.Turn("Lance", 50, 0, 20).Turn("Head", 35);
    }

    protected override Pose Stir(float phase) =>
        Pose.Rest.Turn("Head", 0, 10 * Ease.Wave(phase)).Turn("Lance", 4 * Ease.Wave(phase + 0.3f));

    protected override void Body(Sculpt s)
    {
        BootedLegs(s, 0.08f);
        s.Loft(
                Colors.Armor,
                6,
                new(-0.2f, 0.14f, 0.12f),
                new(0.1f, 0.22f, 0.18f, Paint: Colors.Trim),
                new(0.3f, 0.2f, 0.16f),
                new(0.62f, 0.28f, 0.18f)
            )
            .Torus(Colors.Metal, new(0, 0.5f, 0), 0.26f, 0.03f)
            .Mirrored(() =>
                s.Plate(Colors.Trim, 0.03f, 0.01f, (-0.12f, 0.55f), (-0.2f, 0.5f), (-0.34f, -0.5f), (-0.22f, -0.3f))
            );
        s.On("Head")
            .Loft(Colors.Armor, 6, new(-0.12f, 0.1f, 0.12f), new(0.12f, 0.12f, 0.14f), new(0.28f, 0, 0.02f))
            .Box(Colors.Neon, new(0, 0.02f, 0.12f), new(0.18f, 0.04f, 0.04f));
        s.On("Lance")
            .Ball(Colors.Frame, default, 0.08f)
            .Rod(Colors.Metal, new(0, -0.05f, -0.5f), new(0, 0.05f, 1.1f), 0.03f)
            .Rod(Colors.Trim, new(0, 0, -0.05f), new(0, 0.01f, 0.12f), 0.06f)
            .Crystal(Colors.Neon, new(0, 0.05f, 1), new(0, 0.07f, 1.5f), 0.06f);
        LoosePart(Hull, new(0, 0.3f, -0.2f), pack => pack.Box(Colors.Frame, default, new(0.24f, 0.36f, 0.12f), 0.03f));
        LoosePair(
            Hull,
            new(0.24f, 0.62f, 0),
            pauldron => pauldron.Box(Colors.Trim, default, new(0.16f, 0.08f, 0.26f), 0.03f, angles: new(0, 0, -25))
        );
    }

    protected override void Arm()
    {
        var drawn = Leaning(-10, drop: 0.2f, forward: -0.25f).Turn("Lance", -20, -8, 0);
        var thrust = Leaning(22, drop: 0.18f, forward: 0.45f).Turn("Lance", 12, -10, 0);
        var cut = NewEffect("Thrust")
            .At(0.2f, 1.3f, 0.6f)
            .Beam(Light, 2.2f, 0.4f, 0.25f)
            .At(0, 1.2f, 1.4f)
            .Sparks(Light, 14, 10, 30)
            .At(0, 1, 1.1f)
            .Harm(new Vector3(1.8f, 2, 2.4f), Harm());
        ArmLunge(drawn, thrust, cut);
    }
}

/// <summary>A warning light of the towers, floating in its cage, that opens its shutters to loose a beam.</summary>
sealed class Lantern : Trooper
{
    static readonly Pose Open = Pose.Rest.TurnBoth("Shutter_R", 0, 70).Move("Cap", 0, 0.18f, 0);

    public Lantern()
        : base(
            "Prism",
            Spires.Band,
            Paintwork.Shard,
            Paintwork.ShardElite,
            hullHeight: 1.3f,
            height: 2.2f,
            radius: 0.55f,
            crest: new(0, 0.5f, 0),
            crestBone: "Cap"
        )
    {
        Speed = 3.2f;
        Rig.Add("Cap", Hull, new(0, 1.72f, 0)).Add("Shutter_R", Hull, new(0.3f, 1.3f, 0.2f));
        Flourish = Open;
        Limp = Pose.Rest.Turn("Cap", 25, 0, 30).TurnBoth("Shutter_R", 20, 30);
    }

    protected override Pose Stir(float phase) => Pose.Rest.Plus(Open, 0.1f + 0.1f * Ease.Wave(phase));

    protected override void Body(Sculpt s)
    {
        s.On(Hull)
            .Ball(Colors.Hot, default, 0.16f, 8)
            .Ball(Colors.Neon, default, 0.24f, 8)
            .Loft(
                Colors.Armor,
                8,
                new(-0.62f, 0, 0),
                new(-0.46f, 0.3f, 0.3f),
                new(-0.36f, 0.34f, 0.34f, Paint: Colors.Trim),
                new(-0.3f, 0.3f, 0.3f)
            )
            .Around(4, () => s.Rod(Colors.Metal, new(0.3f, -0.34f, 0), new(0.3f, 0.38f, 0), 0.03f))
            .Eye(Colors, new(0, 0, 0.26f), 0.1f);
        s.On("Cap")
            .Loft(
                Colors.Trim,
                8,
                new(0, 0.34f, 0.34f),
                new(0.08f, 0.36f, 0.36f, Paint: Colors.Armor),
                new(0.2f, 0.2f, 0.2f)
            )
            .Rod(Colors.Metal, new(0, 0.2f, 0), new(0, 0.8f, 0), 0.03f, 0.01f)
            .Ball(Colors.Neon, new(0, 0.82f, 0), 0.05f);
        s.Mirrored(() =>
            s.On("Shutter_R")
                .Box(Colors.Armor, new(-0.02f, 0, -0.08f), new(0.04f, 0.56f, 0.26f), 0.01f, angles: new(0, 40, 0))
                .Box(Colors.Neon, new(0.01f, 0, -0.08f), new(0.02f, 0.4f, 0.06f), angles: new(0, 40, 0))
        );
        Figure.Point(Muzzle, new(0, 0, 0.4f), Hull);
        Spinner(
            Hull,
            new(0, -0.5f, 0),
            3,
            ring =>
                ring.Torus(Colors.Metal, default, 0.5f, 0.02f)
                    .Around(6, () => ring.Ball(Colors.Neon, new(0, 0, 0.5f), 0.04f))
        );
        LoosePair(
            "Cap",
            new(0.3f, 0.06f, 0),
            fin => fin.Plate(Colors.Trim, 0.03f, 0.01f, (0.1f, 0), (0.02f, 0.4f), (-0.08f, 0.36f), (-0.1f, 0))
        );
    }

    protected override void Arm() => ArmBeam(Stand.Plus(Open).Turn("Cap", 0, 90));
}

/// <summary>A lift cage walking on two legs, a light burning inside it, that brings its two counterweights down at once.</summary>
sealed class Cage : Trooper
{
    public Cage()
        : base(
            "Brute",
            Spires.Band,
            Paintwork.Wardroid,
            Paintwork.WardroidElite,
            hullHeight: 1.05f,
            height: 2.4f,
            radius: 0.75f,
            crest: new(0, 1.12f, 0)
        )
    {
        Speed = 3.1f;
        Rig.Add("Arm_R", Hull, new(0.6f, 1.9f, 0)).Add("Weight_R", "Arm_R", new(0.95f, 1.3f, 0.1f));
        AddLegs(new(0.3f, 0.98f, 0), new(0.36f, 0.56f, 0.22f), new(0.4f, 0.14f, -0.04f));
        Swing = Pose.Rest.Turn("Arm_R", 20).Turn("Arm_L", -20);
        Flourish = Pose.Rest.TurnBoth("Arm_R", -30, 0, 45);
        Limp = Pose.Rest.TurnBoth("Arm_R", -20, 0, 10).TurnBoth("Weight_R", 20);
    }

    protected override Pose Stir(float phase) =>
        Pose.Rest.TurnBoth("Weight_R", 6 * Ease.Wave(phase), 0, 4 * Ease.Wave(phase + 0.25f));

    protected override void Body(Sculpt s)
    {
        BootedLegs(s, 0.13f);
        s.Box(Colors.Frame, new(0, 0.02f, 0), new(0.8f, 0.12f, 0.7f), 0.03f)
            .Box(Colors.Armor, new(0, 1.04f, 0), new(0.9f, 0.14f, 0.78f), 0.04f)
            .Ball(Colors.Neon, new(0, 0.54f, 0), 0.22f, 8)
            .Ball(Colors.Hot, new(0, 0.54f, 0), 0.12f, 8)
            .Rod(Colors.Metal, new(0, 0.08f, 0), new(0, 0.32f, 0), 0.05f)
            .Rod(Colors.Metal, new(0, 0.76f, 0), new(0, 0.98f, 0), 0.05f)
            .Eye(Colors, new(0, 0.86f, 0.38f), 0.08f)
            .Mirrored(() =>
                s.Rod(Colors.Trim, new(0.36f, 0.06f, 0.3f), new(0.38f, 1, 0.32f), 0.05f, sides: 4)
                    .Rod(Colors.Trim, new(0.36f, 0.06f, -0.3f), new(0.38f, 1, -0.32f), 0.05f, sides: 4)
                    .Rod(Colors.Metal, new(0.37f, 0.3f, -0.3f), new(0.37f, 0.75f, 0.3f), 0.02f)
            );
        s.Mirrored(() =>
        {
            s.On("Arm_R")
                .Axle(Colors, default, 0.12f, 0.2f)
                .Box(Colors.Armor, new(0.16f, -0.28f, 0.04f), new(0.16f, 0.66f, 0.2f), 0.04f, angles: new(0, 0, 30));
            s.On("Weight_R")
                .Rod(Colors.Metal, default, new(0, -0.3f, 0), 0.025f)
                .Box(Colors.Frame, new(0, -0.56f, 0), new(0.46f, 0.5f, 0.46f), 0.06f)
                .Box(Colors.Trim, new(0, -0.56f, 0), new(0.5f, 0.12f, 0.5f), 0.03f)
                .Box(Colors.Neon, new(0, -0.82f, 0), new(0.34f, 0.04f, 0.34f));
        });
        LoosePart(
            Hull,
            new(0, 1.14f, 0.2f),
            winch => winch.Rod(Colors.Frame, new(-0.2f, 0, 0), new(0.2f, 0, 0), 0.08f, sides: 8)
        );
        LoosePair(
            Hull,
            new(0.5f, 1.08f, 0),
            guard => guard.Box(Colors.Trim, default, new(0.3f, 0.1f, 0.5f), 0.03f, 0.8f, new(0, 0, -15))
        );
    }

    protected override void Arm() =>
        ArmSmash(
            Leaning(-16).TurnBoth("Arm_R", -150, 0, -10).TurnBoth("Weight_R", -30),
            Leaning(30, drop: 0.2f, forward: 0.2f).TurnBoth("Arm_R", -75, 0, -20).TurnBoth("Weight_R", 10)
        );
}
