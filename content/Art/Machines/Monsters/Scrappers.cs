namespace Dronefall.Art;

/// <summary>The work machines of the docks.</summary>
public sealed class Scrappers : IRecipe
{
    public void Build(ContentOutput output)
    {
        foreach (
            var monster in (Monster[])
                [
                    new Crawler(),
                    new Wasp(),
                    .. EliteBand.Fielding(nameof(Crawler)).Select(band => new Crawler(band)),
                    .. EliteBand.Fielding(nameof(Wasp)).Select(band => new Wasp(band)),
                ]
        )
            monster.Publish(output);
    }
}

/// <summary>A four-legged hull cutter with a saw between its jaws.</summary>
sealed class Crawler : Trooper
{
    public Crawler(EliteBand? band = null)
        : base(
            "Crawler",
            band,
            Paintwork.Scrapper,
            Paintwork.ScrapperElite,
            hullHeight: 0.62f,
            height: 1.3f,
            radius: 0.62f,
            crest: new(0, 0.36f, -0.3f)
        )
    {
        Speed = 4.4f;
        Rig.Add("Head", Hull, new(0, 0.64f, 0.42f)).Add("Jaw_R", "Head", new(0.27f, 0.55f, 0.62f));
        AddLegs(new(0.34f, 0.56f, 0.2f), new(0.72f, 0.86f, 0.42f), new(0.92f, 0, 0.62f));
        AddLegs(new(0.34f, 0.56f, -0.25f), new(0.72f, 0.86f, -0.5f), new(0.92f, 0, -0.72f));
        Flourish = Pose.Rest.TurnBoth("Jaw_R", 0, 42).Turn("Head", -14);
        Limp = Pose.Rest.TurnBoth("Jaw_R", 15, 25).Turn("Head", 18);
    }

    protected override Pose Stir(float phase) =>
        Pose.Rest.TurnBoth("Jaw_R", 0, 8 * Ease.Wave(2 * phase)).Turn("Head", 0, 6 * Ease.Wave(phase));

    protected override void Body(Sculpt s)
    {
        SpikedLegs(s, 0.065f);
        s.Box(Colors.Frame, new(0, -0.06f, -0.05f), new(0.66f, 0.3f, 1), 0.08f)
            .EvenHull(
                Colors.Armor,
                new(0.42f, 0.02f, 0.36f),
                new(0.26f, 0.32f, 0.26f),
                new(0.46f, 0.02f, -0.2f),
                new(0.3f, 0.4f, -0.14f)
            )
            .EvenHull(
                Colors.Trim,
                new(0.44f, 0, -0.22f),
                new(0.27f, 0.35f, -0.2f),
                new(0.3f, -0.04f, -0.72f),
                new(0.18f, 0.2f, -0.62f)
            )
            .Stripes(Colors, new(0, 0.365f, 0.1f), 0.5f, 0.16f, new(-79, 0, 0))
            .Vents(Colors, new(0, 0.28f, -0.43f), 0.3f, 0.24f, new(-70, 180, 0));
        s.On("Head")
            .Box(Colors.Armor, new(0, 0.1f, 0.12f), new(0.54f, 0.12f, 0.42f), 0.04f, 0.8f, new(14, 0, 0))
            .Box(Colors.Frame, new(0, -0.03f, 0.1f), new(0.46f, 0.24f, 0.36f), 0.05f)
            .Rod(Colors.Frame, new(0, -0.1f, 0.1f), new(0, -0.2f, 0.42f), 0.05f)
            .Eye(Colors, new(0, -0.02f, 0.29f), 0.075f)
            .Mirrored(() =>
            {
                s.Eye(Colors, new(0.16f, -0.01f, 0.28f), 0.042f);
                s.On("Jaw_R")
                    .Ball(Colors.Frame, default, 0.08f)
                    .Wing(
                        Colors.Trim,
                        default,
                        0,
                        0.09f,
                        (-0.06f, 0),
                        (0.1f, 0.22f),
                        (0.42f, 0.22f),
                        (0.72f, -0.04f),
                        (0.38f, 0.07f),
                        (0.16f, 0.02f)
                    );
            });
        Spinner("Head", new(0, -0.22f, 0.44f), 0.5f, saw => saw.Saw(Colors, 0.27f));
        LoosePart(
            Hull,
            new(0, 0.42f, -0.14f),
            lamp =>
                lamp.Box(Colors.Frame, default, new(0.2f, 0.08f, 0.2f), 0.02f)
                    .Rod(Colors.Neon, default, new(0, 0.18f, 0), 0.075f, 0.055f)
        );
        if (IsElite)
            LoosePair(
                Hull,
                new(0.3f, 0.28f, 0),
                horns =>
                    horns
                        .Crystal(Colors.Trim, new(0, -0.1f, 0.15f), new(0.2f, 0.42f, 0.42f), 0.09f)
                        .Crystal(Colors.Trim, new(0, -0.1f, -0.1f), new(0.25f, 0.55f, -0.2f), 0.1f)
                        .Crystal(Colors.Trim, new(-0.05f, -0.15f, -0.35f), new(0.15f, 0.3f, -0.7f), 0.08f)
            );
    }

    protected override void Arm()
    {
        var cut = NewEffect("Cut")
            .At(0, 0.55f, 0.6f)
            .Slash(Light, 1.5f, 130)
            .At(0, 0.5f, 1.4f)
            .Sparks(Fire, 14, 10, 50)
            .Harm(1, Harm());
        Recover(
            WindUp(
                    "Attack_1",
                    Leaning(-26, drop: 0.1f, forward: -0.3f).Plus(Flourish),
                    0.65f,
                    NewEffect("Warning").Zone(2.4f, 0.75f, 80)
                )
                .Sound("Swing_Light")
                .To(0.1f, Leaning(10, drop: 0.1f, forward: 0.55f).TurnBoth("Jaw_R", 0, -14), Ease.In)
                .Shows(cut)
                .Hold(0.18f)
        );
        AddHeavyAttacks(EliteMove.Quake, 2.8f);
    }
}

/// <summary>A flying welder that spits from the torch in its tail.</summary>
sealed class Wasp : Trooper
{
    public Wasp(EliteBand? band = null)
        : base(
            "Wasp",
            band,
            Paintwork.Scrapper,
            Paintwork.ScrapperElite,
            hullHeight: 1.5f,
            height: 1.95f,
            radius: 0.55f,
            crest: new(0, 0.3f, -0.12f)
        )
    {
        Speed = 3.8f;
        Rig.Add("Tail", Hull, new(0, 1.4f, -0.22f)).Add("Fan_R", Hull, new(0.22f, 1.66f, 0));
        Flourish = Pose.Rest.TurnBoth("Fan_R", 0, 0, 24).Turn("Tail", -20);
        Limp = Pose.Rest.TurnBoth("Fan_R", 0, 0, -30).Turn("Tail", 60);
    }

    protected override Pose Stir(float phase) =>
        Pose.Rest.Turn("Tail", 7 * Ease.Wave(phase)).TurnBoth("Fan_R", 0, 0, 5 * Ease.Wave(2 * phase));

    protected override void Body(Sculpt s)
    {
        var fan = new Vector3(0.52f, 0.1f, -0.04f);
        s.On(Hull)
            .Ball(Colors.Armor, default, new Vector3(0.28f, 0.25f, 0.34f))
            .Box(Colors.Trim, new(0, 0.2f, 0), new(0.24f, 0.12f, 0.42f), 0.04f, 0.8f)
            .EvenHull(
                Colors.Frame,
                new(0.2f, 0.13f, 0.26f),
                new(0.16f, -0.12f, 0.26f),
                new(0.12f, 0.08f, 0.52f),
                new(0.04f, -0.2f, 0.5f)
            )
            .Mirrored(() =>
            {
                s.Ball(Colors.Neon, new(0.13f, 0.03f, 0.45f), new Vector3(0.09f, 0.11f, 0.1f), 6)
                    .Tube(
                        Colors.Metal,
                        4,
                        1,
                        new(0.06f, 0.1f, 0.44f, 0.015f),
                        new(0.13f, 0.36f, 0.55f, 0.012f),
                        new(0.2f, 0.38f, 0.78f, 0.006f)
                    )
                    .Tube(
                        Colors.Frame,
                        4,
                        1,
                        new(0.16f, -0.15f, 0.1f, 0.035f),
                        new(0.33f, -0.32f, 0.22f, 0.03f),
                        new(0.24f, -0.52f, 0.36f, 0)
                    );
                s.On("Fan_R")
                    .Rod(Colors.Frame, default, fan, 0.04f)
                    .Torus(Colors.Armor, fan, 0.35f, 0.065f)
                    .Torus(Colors.Neon, fan, 0.295f, 0.02f);
            });
        s.On("Tail")
            .Tube(
                Colors.Frame,
                8,
                1,
                new(0, 0, 0, 0.08f),
                new(0, -0.12f, -0.16f, 0.2f, Colors.Armor),
                new(0, -0.26f, -0.22f, 0.26f),
                new(0, -0.37f, -0.2f, 0.26f, Colors.Armor),
                new(0, -0.49f, -0.11f, 0.22f),
                new(0, -0.56f, 0, 0.17f, Colors.Trim),
                new(0, -0.6f, 0.14f, 0.09f)
            )
            .Barrel(Colors, new(0, -0.6f, 0.1f), 0.42f, 0.04f);
        Figure.Point(Muzzle, new(0, -0.6f, 0.55f), "Tail");
        BothSides(
            "Fan_R",
            (bone, side) =>
                Spinner(bone, fan with { X = fan.X * side }, 0.22f * side, rotor => rotor.Rotor(Colors, 0.28f))
        );
        LoosePart(
            Hull,
            new(0, 0.26f, -0.1f),
            fin => fin.Plate(Colors.Trim, 0.05f, 0.02f, (0.15f, 0), (-0.2f, IsElite ? 0.5f : 0.24f), (-0.2f, 0))
        );
        if (IsElite)
            LoosePair(Hull, new(0.38f, -0.12f, 0), pod => pod.Pod(Colors, default, 0.22f));
    }

    protected override void Arm()
    {
        var aim = Leaning(-10).Turn("Tail", 6).TurnBoth("Fan_R", 12, 0, 14);
        Recover(
            ChargedVolley(
                aim,
                aim.Move(Hull, 0, 0.04f, -0.22f).Turn("Tail", 24),
                0.6f,
                (0.34f, 12),
                IsElite ? 3 : 1,
                0.25f,
                Muzzle
            )
        );
        AddHeavyAttacks(EliteMove.Barrage);
    }
}
