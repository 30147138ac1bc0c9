namespace Dronefall.Art;

/// <summary>What the Overseer grew for itself.</summary>
public sealed class Shards : IRecipe
{
    public void Build(ContentOutput output)
    {
        foreach (
            var monster in (Monster[])
                [
                    new Stalker(),
                    new Prism(),
                    .. EliteBand.Fielding(nameof(Stalker)).Select(band => new Stalker(band)),
                    .. EliteBand.Fielding(nameof(Prism)).Select(band => new Prism(band)),
                ]
        )
            monster.Publish(output);
    }
}

/// <summary>A lean runner with scythes for arms.</summary>
sealed class Stalker : Trooper
{
    public Stalker(EliteBand? band = null)
        : base(
            "Stalker",
            band,
            Paintwork.Shard,
            Paintwork.ShardElite,
            hullHeight: 1.15f,
            height: 2,
            radius: 0.55f,
            crest: new(0, 0.58f, 0.1f)
        )
    {
        Speed = 5.4f;
        Rig.Add("Head", Hull, new(0, 1.76f, 0.44f))
            .Add("Arm_R", Hull, new(0.34f, 1.58f, 0.24f))
            .Add("Blade_R", "Arm_R", new(0.58f, 1.24f, 0.3f))
            .Add("Tail", Hull, new(0, 1.12f, -0.2f));
        AddLegs(new(0.18f, 1.08f, -0.06f), new(0.36f, 0.72f, 0.34f), new(0.36f, 0, -0.14f));
        Swing = Pose.Rest.Turn("Arm_R", 20).Turn("Arm_L", -20);
        Flourish = Pose.Rest.TurnBoth("Arm_R", -50, 20, 55).Turn("Head", -20).Turn("Tail", 25);
        Limp = Pose.Rest.TurnBoth("Blade_R", 20, 40).Turn("Head", 35).Turn("Tail", -25);
    }

    protected override Pose Stir(float phase) =>
        Pose
            .Rest.Turn("Tail", 0, 16 * Ease.Wave(phase))
            .TurnBoth("Blade_R", 6 * Ease.Wave(phase))
            .Turn("Head", 0, -8 * Ease.Wave(phase));

    protected override void Body(Sculpt s)
    {
        SpikedLegs(s, 0.07f);
        s.Crystal(Colors.Frame, new(0, -0.25f, -0.15f), new(0, 0.5f, 0.2f), 0.2f, 6)
            .EvenHull(
                Colors.Armor,
                new(0, 0.02f, 0.2f),
                new(0.36f, 0.46f, 0.26f),
                new(0, 0.34f, 0.44f),
                new(0.16f, 0.62f, 0.2f),
                new(0.14f, 0.36f, -0.12f)
            )
            .Crystal(Colors.Neon, new(0, 0.46f, 0.42f), new(0, 0.1f, 0.32f), 0.08f)
            .Mirrored(() =>
            {
                s.On("Arm_R")
                    .Crystal(Colors.Trim, new(-0.06f, -0.1f, 0.04f), new(0.3f, 0.34f, -0.14f), 0.13f)
                    .Rod(Colors.Frame, default, new(0.24f, -0.34f, 0.06f), 0.06f);
                s.On("Blade_R")
                    .Ball(Colors.Neon, default, 0.075f)
                    .Plate(
                        Colors.Armor,
                        0.09f,
                        0.04f,
                        (-0.26f, 0.1f),
                        (0.3f, 0.24f),
                        (0.72f, 0.06f),
                        (0.98f, -0.44f),
                        (0.58f, -0.04f),
                        (0.1f, -0.06f)
                    )
                    .Plate(
                        Colors.Neon,
                        0.03f,
                        0.01f,
                        (0.14f, -0.02f),
                        (0.62f, 0.02f),
                        (1.02f, -0.56f),
                        (0.54f, -0.16f)
                    );
            });
        s.On("Head")
            .EvenHull(
                Colors.Armor,
                new(0, -0.14f, 0.38f),
                new(0.16f, 0.04f, 0.06f),
                new(0, 0.15f, 0.1f),
                new(0, -0.14f, 0),
                new(0, 0.12f, -0.24f)
            )
            .Mirrored(() =>
                s.Crystal(Colors.Hot, new(0.13f, 0.06f, 0.1f), new(0.03f, -0.05f, 0.3f), 0.04f)
                    .Crystal(Colors.Trim, new(0.08f, 0.04f, 0.04f), new(0.24f, IsElite ? 0.6f : 0.32f, -0.4f), 0.06f)
            );
        s.On("Tail")
            .Crystal(Colors.Armor, default, new(0, -0.08f, -0.55f), 0.11f)
            .Crystal(Colors.Trim, new(0, -0.08f, -0.45f), new(0, 0.05f, -0.9f), 0.08f)
            .Crystal(Colors.Neon, new(0, 0.03f, -0.82f), new(0, 0.36f, -1.2f), 0.07f);
        LoosePart(
            Hull,
            new(0, 0.45f, 0),
            spine =>
                spine
                    .Crystal(Colors.Neon, default, new(0, 0.42f, -0.36f), 0.08f)
                    .Crystal(Colors.Neon, new(0, -0.2f, -0.05f), new(0, 0.05f, -0.48f), 0.07f)
        );
        if (IsElite)
            LoosePair(
                Hull,
                new(0.16f, 0.45f, 0),
                wing =>
                    wing.Crystal(Colors.Neon, default, new(0.6f, 0.6f, -0.55f), 0.09f)
                        .Crystal(Colors.Trim, default, new(0.7f, 0.1f, -0.6f), 0.08f)
            );
    }

    protected override void Arm() =>
        ArmLunge(
            Leaning(-8, drop: 0.2f, forward: -0.2f).TurnBoth("Arm_R", -60, 60, 50),
            Leaning(26, drop: 0.22f, forward: 0.45f).TurnBoth("Arm_R", -40, -50, 10),
            CrossedCut(1.1f)
        );
}

/// <summary>A floating crystal whose shell opens to loose a beam.</summary>
sealed class Prism : Trooper
{
    static readonly Pose Open = Pose
        .Rest.Move("Cap", 0, 0.26f, 0)
        .Move("Keel", 0, -0.22f, 0)
        .Move("Vane_R", 0.22f, 0, 0.1f)
        .Move("Vane_L", -0.22f, 0, 0.1f);

    public Prism(EliteBand? band = null)
        : base(
            "Prism",
            band,
            Paintwork.Shard,
            Paintwork.ShardElite,
            hullHeight: 1.25f,
            height: 2.1f,
            radius: 0.55f,
            crest: new(0, 0.78f, 0),
            crestBone: "Cap"
        )
    {
        Speed = 3.2f;
        Rig.Add("Cap", Hull, new(0, 1.37f, 0))
            .Add("Keel", Hull, new(0, 1.13f, 0))
            .Add("Vane_R", Hull, new(0.66f, 1.25f, 0));
        Flourish = Open;
        Limp = Pose.Rest.TurnBoth("Vane_R", 30, 0, -60).Turn("Cap", 0, 30, 25).Turn("Keel", 60);
    }

    protected override Pose Stir(float phase) =>
        Pose.Rest.Plus(Open, 0.15f + 0.15f * Ease.Wave(phase)).TurnBoth("Vane_R", 8 * Ease.Wave(phase + 0.25f));

    protected override void Body(Sculpt s)
    {
        s.On(Hull).Ball(Colors.Neon, default, 0.25f, 8).Eye(Colors, new(0, 0, 0.3f), 0.13f);
        foreach (var (bone, up) in ((string, float)[])[("Cap", 1), ("Keel", -1)])
            s.On(bone)
                .Loft(
                    Colors.Trim,
                    6,
                    new(0, 0.34f, 0.34f),
                    new(0.09f * up, 0.44f, 0.44f, Paint: Colors.Armor),
                    new(0.52f * up, 0.15f, 0.15f, Paint: Colors.Neon),
                    new(0.78f * up, 0, 0)
                );
        s.Mirrored(() =>
            s.On("Vane_R")
                .Crystal(Colors.Armor, new(0, -0.4f, 0.1f), new(0.16f, 0.62f, -0.16f), 0.14f)
                .Crystal(Colors.Neon, new(0, -0.08f, -0.05f), new(-0.04f, -0.08f, 0.5f), 0.06f)
        );
        Figure.Point(Muzzle, new(0, 0, 0.4f), Hull);
        Spinner(
            Hull,
            default,
            4,
            ring =>
                ring.Around(
                    IsElite ? 8 : 4,
                    () => ring.Crystal(Colors.Neon, new(-0.14f, 0, 1), new(0.2f, 0, 1), 0.05f)
                ),
            new(18, 0, 0)
        );
        if (IsElite)
            LoosePair(
                "Cap",
                new(0.26f, 0.2f, -0.1f),
                crown => crown.Crystal(Colors.Trim, default, new(0.26f, 0.7f, -0.1f), 0.1f)
            );
    }

    protected override void Arm() => ArmBeam(Stand.Plus(Open).Turn("Cap", 0, 120).Turn("Keel", 0, -120));
}
