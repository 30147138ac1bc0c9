namespace Dronefall.Art;

/// <summary>The machines that clear the foundry's slag heaps: the seventh act's elites, each a make of its own.</summary>
public sealed class Slagheaps : IRecipe
{
    public static EliteBand Band => EliteBand.All[6];

    public void Build(ContentOutput output)
    {
        foreach (var monster in (Monster[])[new Raker(), new Tipper(), new Roller(), new Flarestack()])
            monster.Publish(output);
    }
}

/// <summary>A long-necked runner on two legs that dashes in and tears at its foe with the hook of its beak.</summary>
sealed class Raker : Trooper
{
    public Raker()
        : base(
            "Stalker",
            Slagheaps.Band,
            Paintwork.Shard,
            Paintwork.ShardElite,
            hullHeight: 1.2f,
            height: 2.2f,
            radius: 0.55f,
            crest: new(0, 0.3f, -0.3f)
        )
    {
        Speed = 5.4f;
        Rig.Add("Neck", Hull, new(0, 1.4f, 0.3f)).Add("Beak", "Neck", new(0, 2.05f, 0.6f));
        AddLegs(new(0.2f, 1.12f, -0.05f), new(0.3f, 0.66f, -0.4f), new(0.32f, 0, 0.05f));
        Flourish = Pose.Rest.Turn("Neck", -25).Turn("Beak", -20);
        Limp = Pose.Rest.Turn("Neck", 60).Turn("Beak", 20);
    }

    protected override Pose Stir(float phase) =>
        Pose.Rest.Turn("Neck", 6 * Ease.Wave(2 * phase)).Turn("Beak", 0, 10 * Ease.Wave(phase));

    protected override void Body(Sculpt s)
    {
        SpikedLegs(s, 0.07f);
        s.Ball(Colors.Armor, new(0, 0.05f, -0.05f), new Vector3(0.34f, 0.3f, 0.46f), 10)
            .Box(Colors.Trim, new(0, 0.26f, -0.1f), new(0.3f, 0.08f, 0.5f), 0.02f)
            .Vents(Colors, new(0, 0.05f, -0.5f), 0.3f, 0.2f, new(0, 180, 0))
            .Mirrored(() =>
                s.Plate(Colors.Frame, 0.04f, 0.01f, (0.1f, 0.2f), (-0.3f, 0.3f), (-0.7f, 0.1f), (-0.3f, 0))
            );
        s.On("Neck")
            .Tube(
                Colors.Frame,
                6,
                1,
                new(0, 0, 0, 0.08f),
                new(0, 0.35f, 0.12f, 0.06f, Colors.Trim),
                new(0, 0.62f, 0.28f, 0.05f)
            );
        s.On("Beak")
            .Box(Colors.Armor, new(0, 0, 0.05f), new(0.2f, 0.18f, 0.3f), 0.04f, 0.8f)
            .Eye(Colors, new(0, 0.03f, 0.19f), 0.04f)
            .Tube(
                Colors.Metal,
                4,
                0.6f,
                new(0, -0.02f, 0.18f, 0.05f),
                new(0, -0.04f, 0.42f, 0.035f),
                new(0, -0.16f, 0.5f, 0.02f),
                new(0, -0.24f, 0.42f, 0)
            );
        LoosePart(Hull, new(0, 0.3f, 0.1f), bin => bin.Box(Colors.Frame, default, new(0.22f, 0.14f, 0.22f), 0.03f));
        LoosePair(
            Hull,
            new(0.3f, 0.05f, 0.05f),
            plate => plate.Box(Colors.Trim, default, new(0.06f, 0.24f, 0.4f), 0.02f)
        );
    }

    protected override void Arm()
    {
        var drawn = Leaning(-14, drop: 0.2f, forward: -0.25f).Turn("Neck", -40).Turn("Beak", -20);
        var struck = Leaning(24, drop: 0.2f, forward: 0.45f).Turn("Neck", 40).Turn("Beak", 30);
        var cut = NewEffect("Rake")
            .At(0, 1.2f, 0.6f)
            .Turned(0, 0, 90)
            .Slash(Light, 2, 140)
            .Turned(0)
            .At(0, 0.8f, 1.4f)
            .Sparks(Fire, 14, 10, 50)
            .At(0, 1, 1.1f)
            .Harm(new Vector3(1.8f, 2, 2.4f), Harm());
        ArmLunge(drawn, struck, cut);
    }
}

/// <summary>A wagon of slag on four legs, which tips its glowing tub over whatever stands before it.</summary>
sealed class Tipper : Trooper
{
    public Tipper()
        : base(
            "Crawler",
            Slagheaps.Band,
            Paintwork.Scrapper,
            Paintwork.ScrapperElite,
            hullHeight: 0.7f,
            height: 1.5f,
            radius: 0.7f,
            crest: new(0, 0.1f, -0.55f)
        )
    {
        Speed = 4.2f;
        Rig.Add("Tub", Hull, new(0, 0.95f, 0.35f));
        AddLegs(new(0.3f, 0.6f, 0.35f), new(0.6f, 0.8f, 0.5f), new(0.72f, 0, 0.6f));
        AddLegs(new(0.3f, 0.6f, -0.35f), new(0.6f, 0.8f, -0.5f), new(0.72f, 0, -0.66f));
        Flourish = Pose.Rest.Turn("Tub", 25);
        Limp = Pose.Rest.Turn("Tub", -20, 0, 15);
    }

    protected override Pose Stir(float phase) => Pose.Rest.Turn("Tub", 3 * Ease.Wave(phase));

    protected override void Body(Sculpt s)
    {
        SpikedLegs(s, 0.07f);
        s.Box(Colors.Frame, new(0, 0, 0), new(0.6f, 0.2f, 1.1f), 0.04f)
            .Box(Colors.Armor, new(0, 0.12f, -0.4f), new(0.5f, 0.3f, 0.3f), 0.05f)
            .Eye(Colors, new(0, -0.02f, 0.56f), 0.05f)
            .Mirrored(() => s.Eye(Colors, new(0.18f, -0.02f, 0.55f), 0.035f))
            .Mirrored(() => s.Rod(Colors.Metal, new(0.28f, 0.1f, 0.35f), new(0.28f, 0.26f, 0.35f), 0.04f));
        s.On("Tub")
            .Axle(Colors, default, 0.07f, 0.66f)
            .Loft(
                Colors.Armor,
                4,
                new(-0.02f, 0.24f, 0.36f),
                new(0.34f, 0.36f, 0.5f, Paint: Colors.Trim),
                new(0.4f, 0.38f, 0.52f)
            )
            .Loft(Colors.Neon, 4, new(0.36f, 0.32f, 0.46f), new(0.42f, 0.3f, 0.44f))
            .Ball(Colors.Hot, new(0, 0.42f, -0.3f), new Vector3(0.2f, 0.06f, 0.2f));
        LoosePart(
            Hull,
            new(0, 0.3f, -0.4f),
            chimney =>
                chimney
                    .Rod(Colors.Frame, default, new(0, 0.34f, -0.05f), 0.06f)
                    .Rod(Colors.Neon, new(0, 0.34f, -0.05f), new(0, 0.38f, -0.06f), 0.05f)
        );
        LoosePair(Hull, new(0.34f, 0.08f, 0), plate => plate.Box(Colors.Trim, default, new(0.06f, 0.22f, 0.8f), 0.02f));
    }

    protected override void Arm()
    {
        var dump = NewEffect("Dump")
            .At(0, 0.6f, 1)
            .Slash(Fire, 1.5f, 100)
            .At(0, 0.2f, 1.4f)
            .Flames(Fire, 1, 10)
            .Sparks(Fire, 14, 9, 50)
            .Harm(1, Harm());
        Recover(
            WindUp(
                    "Attack_1",
                    Leaning(-12, forward: -0.25f).Turn("Tub", -25),
                    0.65f,
                    NewEffect("Warning").Zone(2.4f, 0.75f, 80)
                )
                .Sound("Swing_Light")
                .To(0.12f, Leaning(12, drop: 0.1f, forward: 0.45f).Turn("Tub", 70), Ease.In)
                .Shows(dump)
                .Hold(0.25f)
        );
        AddHeavyAttacks(EliteMove.Quake, 2.8f);
    }
}

/// <summary>A walker on two legs that holds a heavy roller before it on two arms and brings it down on the ground.</summary>
sealed class Roller : Trooper
{
    public Roller()
        : base(
            "Brute",
            Slagheaps.Band,
            Paintwork.Wardroid,
            Paintwork.WardroidElite,
            hullHeight: 1,
            height: 2.3f,
            radius: 0.75f,
            crest: new(0, 0.7f, -0.35f)
        )
    {
        Speed = 3;
        Rig.Add("Arms", Hull, new(0, 1.6f, 0.2f)).Add("Drum", "Arms", new(0, 1.5f, 1.05f));
        AddLegs(new(0.38f, 0.9f, -0.1f), new(0.48f, 0.52f, -0.46f), new(0.5f, 0.12f, 0.05f));
        Stand = Stand.Turn("Arms", 15);
        Swing = Pose.Rest.Turn("Arms", 0, 6);
        Flourish = Pose.Rest.Turn("Arms", -45);
        Limp = Pose.Rest.Turn("Arms", 40);
    }

    protected override Pose Stir(float phase) => Pose.Rest.Turn("Arms", 3 * Ease.Wave(phase));

    protected override void Body(Sculpt s)
    {
        BootedLegs(s, 0.12f);
        s.Rod(Colors.Armor, new(0, 0.22f, -0.62f), new(0, 0.22f, 0.3f), 0.4f, 0.36f, 10)
            .Rod(Colors.Trim, new(0, 0.22f, -0.2f), new(0, 0.22f, -0.08f), 0.42f, sides: 10)
            .Ball(Colors.Frame, new(0, 0.22f, 0.3f), new Vector3(0.36f, 0.36f, 0.16f), 10)
            .Box(Colors.Trim, new(0, 0.66f, -0.3f), new(0.36f, 0.26f, 0.34f), 0.05f, 0.8f)
            .Box(Colors.Neon, new(0, 0.68f, -0.12f), new(0.28f, 0.1f, 0.02f))
            .Eye(Colors, new(0, 0.24f, 0.45f), 0.09f)
            .Mirrored(() =>
                s.Rod(Colors.Frame, new(0.2f, 0.4f, -0.6f), new(0.24f, 0.95f, -0.7f), 0.07f)
                    .Ball(Colors.Neon, new(0.24f, 0.95f, -0.7f), 0.06f)
            );
        s.On("Arms")
            .Axle(Colors, default, 0.14f, 0.9f)
            .Mirrored(() =>
                s.Box(Colors.Trim, new(0.48f, -0.05f, 0.45f), new(0.1f, 0.16f, 1.0f), 0.03f, angles: new(6, 0, 0))
            );
        s.On("Drum")
            .Rod(Colors.Metal, new(-0.42f, 0, 0), new(0.42f, 0, 0), 0.3f, sides: 12)
            .Rod(Colors.Trim, new(-0.44f, 0, 0), new(-0.36f, 0, 0), 0.32f, sides: 12)
            .Rod(Colors.Trim, new(0.36f, 0, 0), new(0.44f, 0, 0), 0.32f, sides: 12)
            .Rod(Colors.Neon, new(-0.5f, 0, 0), new(0.5f, 0, 0), 0.08f, sides: 8);
        LoosePart(Hull, new(0, 0.76f, 0), hatch => hatch.Box(Colors.Frame, default, new(0.4f, 0.06f, 0.3f), 0.02f));
        LoosePair(
            Hull,
            new(0.44f, 0.6f, -0.05f),
            guard => guard.Box(Colors.Trim, default, new(0.26f, 0.12f, 0.5f), 0.03f, 0.8f, new(0, 0, -15))
        );
    }

    protected override void Arm() =>
        ArmSmash(
            Leaning(-14, forward: -0.1f).Turn("Arms", -70),
            Leaning(22, drop: 0.18f, forward: 0.2f).Turn("Arms", 40)
        );
}

/// <summary>A chimney stack that glides on four jets over the slag and spits burning gobbets from its crown.</summary>
sealed class Flarestack : Trooper
{
    public Flarestack()
        : base(
            "Sentry",
            Slagheaps.Band,
            Paintwork.Wardroid,
            Paintwork.WardroidElite,
            hullHeight: 0.75f,
            height: 2.4f,
            radius: 0.6f,
            crest: new(0, 0.2f, -0.3f)
        )
    {
        Speed = 2.8f;
        Rig.Add("Stack", Hull, new(0, 1, 0)).Add("Crown", "Stack", new(0, 2.1f, 0.05f));
        Flourish = Pose.Rest.Turn("Crown", -25).Turn("Stack", -8);
        Limp = Pose.Rest.Turn("Stack", 30).Turn("Crown", 30);
    }

    protected override Pose Stir(float phase) =>
        Pose.Rest.Turn("Stack", 2 * Ease.Wave(phase), 6 * Ease.Wave(phase)).Turn("Crown", 5 * Ease.Wave(phase + 0.25f));

    protected override void Body(Sculpt s)
    {
        s.On(Hull)
            .Loft(
                Colors.Armor,
                8,
                new(-0.3f, 0.4f, 0.4f),
                new(-0.1f, 0.5f, 0.5f, Paint: Colors.Trim),
                new(0.05f, 0.48f, 0.48f),
                new(0.2f, 0.3f, 0.3f)
            )
            .Eye(Colors, new(0, 0, 0.47f), 0.06f)
            .Around(4, () => s.Jet(Colors, new(0.38f, -0.34f, 0.1f), new(0, -0.3f, 0), 0.09f));
        s.On("Stack")
            .Rod(Colors.Frame, new(0, -0.1f, 0), new(0, 0.9f, 0.03f), 0.2f, 0.16f, 10)
            .Rod(Colors.Trim, new(0, 0.2f, 0.01f), new(0, 0.3f, 0.01f), 0.22f, sides: 10)
            .Rod(Colors.Trim, new(0, 0.6f, 0.02f), new(0, 0.7f, 0.02f), 0.19f, sides: 10)
            .Mirrored(() => s.Rod(Colors.Metal, new(0.18f, 0, 0), new(0.16f, 0.9f, 0.03f), 0.025f));
        using (s.On("Crown").At(default, new(-30, 0, 0)))
            s.Rod(Colors.Armor, new(0, 0, -0.1f), new(0, 0, 0.3f), 0.2f, 0.24f, 10)
                .Rod(Colors.Hot, new(0, 0, 0.3f), new(0, 0, 0.32f), 0.17f, sides: 10);
        Figure.Point(Muzzle, new(0, 0.18f, 0.32f), "Crown");
        LoosePart(Hull, new(0, 0.24f, -0.2f), box => box.Box(Colors.Frame, default, new(0.3f, 0.12f, 0.2f), 0.03f));
        LoosePair(
            Hull,
            new(0.35f, 0.05f, 0),
            plate => plate.Box(Colors.Trim, default, new(0.06f, 0.26f, 0.56f), 0.02f)
        );
    }

    protected override void Arm()
    {
        var aim = Leaning(-4, drop: 0.1f).Turn("Crown", -10);
        ArmBurst(
            aim,
            aim.Turn("Stack", -4).Move("Crown", 0, -0.06f, 0),
            Bolt("Gobbet", 0.28f, 14, new(0, 1.8f)),
            6,
            0.17f,
            "Shot_Cannon",
            Muzzle
        );
    }
}
