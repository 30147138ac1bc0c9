/*
 * Builds the four elite machines of the second band and publishes them to the content output.
 * Dunes.Build makes one Scarab, Lookout, Digger and Glider and calls Publish on each in turn. Each
 * machine is a Trooper: its constructor hands over the kind, band, paints and measures, then adds
 * joints to the rig and sets poses; Body sculpts the shape joint by joint, Stir gives a pose for a
 * phase, and Arm sets up the attacks. The joint names given to Rig.Add tie these together, since
 * poses, sculpting and loose parts look joints up by the same strings.
 */
namespace Dronefall.Art;

/// <summary>The survey's machines, gone wild out on the dunes: the second act's elites, each a make of its own.</summary>
public sealed class Dunes : IRecipe
{
    /// <summary>
    /// The index is the band's place in EliteBand.All, where 1 is "Dune". Putting another band
    /// before it would hand these machines the wrong name, colours and heavy attacks without a
    /// compile error.
    /// </summary>
    public static EliteBand Band => EliteBand.All[1];

    public void Build(ContentOutput output)
    {
        // The cast gives the collection expression its element type, which a foreach over four
        // different classes could not infer. The kinds these pass to their base, Crawler, Sentry,
        // Brute and Wasp, are the ones in the band's BuiltApart, so EliteBand.Fielding leaves the
        // band out for them and no recoloured form of the kind is listed beside these.
        foreach (var monster in (Monster[])[new Scarab(), new Lookout(), new Digger(), new Glider()])
            monster.Publish(output);
    }
}

/// <summary>A domed scarab on six short legs that scoops at its foe with the two shovels before its head.</summary>
sealed class Scarab : Trooper
{
    /// <summary>
    /// The first argument is the kind whose place this machine takes, not its own name, and it must
    /// match an entry in the band's Leads and BuiltApart. The crest is measured from the hull, so
    /// here it sits 0.55 + 0.48 = 1.03 above the ground, on top of the dome.
    /// </summary>
    public Scarab()
        : base(
            "Crawler",
            Dunes.Band,
            Paintwork.Scrapper,
            Paintwork.ScrapperElite,
            hullHeight: 0.55f,
            height: 1.15f,
            radius: 0.7f,
            crest: new(0, 0.48f, -0.3f)
        )
    {
        Speed = 4.2f;
        // Joints are placed from the ground up, while Body draws from the joint itself. The scoops
        // hang from the head, so a turn of "Head" carries them along and adds to their own turn.
        Rig.Add("Head", Hull, new(0, 0.5f, 0.62f)).Add("Scoop_R", "Head", new(0.2f, 0.42f, 0.78f));
        // One call makes a pair of legs from three points, hip, knee and foot, given for the right
        // side. A foot height of 0 rests it on the ground, and three calls make the six legs.
        AddLegs(new(0.36f, 0.48f, 0.3f), new(0.68f, 0.68f, 0.48f), new(0.86f, 0, 0.62f));
        AddLegs(new(0.42f, 0.48f, 0), new(0.8f, 0.7f, 0.02f), new(1, 0, 0.02f));
        AddLegs(new(0.36f, 0.48f, -0.3f), new(0.68f, 0.68f, -0.5f), new(0.86f, 0, -0.66f));
        // A negative first angle lifts the front of a joint and a positive one lowers it, so the
        // flourish raises head and scoops while the limp pose lets them sink.
        Flourish = Pose.Rest.TurnBoth("Scoop_R", -30, 35).Turn("Head", -18);
        Limp = Pose.Rest.TurnBoth("Scoop_R", 35, -10).Turn("Head", 25);
    }

    /// <summary>
    /// Doubling the phase makes the scoops dig twice for each sway of the head. Whole multiples
    /// matter: if one wave closes over the loop, a wave at twice the phase closes too, where a
    /// factor such as 1.5 would jump.
    /// </summary>
    protected override Pose Stir(float phase) =>
        Pose
            .Rest.TurnBoth("Scoop_R", 6 * Ease.Wave(2 * phase), 5 * Ease.Wave(phase))
            .Turn("Head", 4 * Ease.Wave(phase));

    protected override void Body(Sculpt s)
    {
        SpikedLegs(s, 0.055f);
        s.Box(Colors.Frame, new(0, -0.08f, 0), new(0.62f, 0.22f, 1.1f), 0.06f)
            .Ball(Colors.Armor, new(0, 0.06f, -0.06f), new Vector3(0.6f, 0.4f, 0.7f), 12)
            .Box(Colors.Trim, new(0, 0.44f, -0.06f), new(0.12f, 0.06f, 1.1f), 0.02f, angles: new(-4, 0, 0))
            .Mirrored(() =>
                s.Box(Colors.Trim, new(0.42f, 0.24f, -0.1f), new(0.08f, 0.05f, 0.9f), 0.02f, angles: new(0, 0, 42))
                    .Ball(Colors.Neon, new(0.52f, 0.02f, 0.46f), 0.05f)
            )
            .Vents(Colors, new(0, 0.12f, -0.74f), 0.42f, 0.2f, new(-20, 180, 0));
        s.On("Head")
            .Box(Colors.Frame, new(0, 0, 0.08f), new(0.44f, 0.24f, 0.3f), 0.05f, 0.85f)
            .Box(Colors.Armor, new(0, 0.12f, 0.1f), new(0.4f, 0.06f, 0.3f), 0.02f, angles: new(12, 0, 0))
            .Eye(Colors, new(0, 0.02f, 0.24f), 0.06f)
            .Mirrored(() =>
            {
                // The small eyes must come before the switch to "Scoop_R", because drawing goes to
                // the joint chosen last. After the switch they would swing with the shovel.
                s.Eye(Colors, new(0.13f, 0.05f, 0.22f), 0.035f);
                s.On("Scoop_R")
                    .Axle(Colors, default, 0.06f, 0.14f)
                    .Rod(Colors.Frame, default, new(0.05f, -0.12f, 0.3f), 0.05f)
                    .Box(
                        Colors.Trim,
                        new(0.06f, -0.18f, 0.42f),
                        new(0.3f, 0.26f, 0.06f),
                        0.02f,
                        angles: new(-30, -10, 0)
                    )
                    .Box(
                        Colors.Trim,
                        new(0.06f, -0.3f, 0.34f),
                        new(0.3f, 0.05f, 0.22f),
                        0.01f,
                        angles: new(-30, -10, 0)
                    );
                // The teeth stand at x = -0.04, 0.06 and 0.16, which centres them on the scoop's
                // own offset of 0.06. Move that offset and the 0.04 has to change with it.
                for (int tooth = 0; tooth < 3; tooth++)
                    s.Crystal(
                        Colors.Metal,
                        new(tooth * 0.1f - 0.04f, -0.32f, 0.46f),
                        new(tooth * 0.1f - 0.04f, -0.4f, 0.58f),
                        0.025f
                    );
            });
        // The neon rod is shorter than the frame rod but 0.01 thicker, so it shows as a glowing
        // sleeve with the dark ends sticking out.
        LoosePart(
            Hull,
            new(0, 0.36f, 0.18f),
            drum =>
                drum.Rod(Colors.Frame, new(-0.22f, 0, 0), new(0.22f, 0, 0), 0.09f, sides: 8)
                    .Rod(Colors.Neon, new(-0.16f, 0, 0), new(0.16f, 0, 0), 0.1f, sides: 8)
        );
        LoosePair(
            Hull,
            new(0.46f, 0.12f, -0.32f),
            plate => plate.Box(Colors.Trim, default, new(0.06f, 0.26f, 0.4f), 0.02f, angles: new(0, 0, 24))
        );
    }

    protected override void Arm()
    {
        // At sets the place for the pieces that follow it, so the slash starts 0.8 ahead while
        // debris, sparks and harm lie 1.4 ahead. With a harm radius of 1 the blow reaches 1.4 + 1
        // = 2.4, the reach of the warning zone below; change them together.
        var scoop = NewEffect("Scoop")
            .At(0, 0.4f, 0.8f)
            .Slash(Light, 1.6f, 110)
            .At(0, 0.2f, 1.4f)
            .Debris(Color.Hex(0xC8A868), 12, 7)
            .Sparks(Fire, 10, 8, 40)
            .Harm(1, Harm());
        // The wind-up of 0.6 and the strike of 0.12 make 0.72, so the warning's 0.7 runs out about
        // as the scoops land. The scoop effect comes after the strike in the chain, which ties the
        // harm to the end of the blow and not to its start.
        Recover(
            WindUp(
                    "Attack_1",
                    Leaning(-22, drop: 0.05f, forward: -0.3f).TurnBoth("Scoop_R", -45, 40).Turn("Head", -20),
                    0.6f,
                    NewEffect("Warning").Zone(2.4f, 0.7f, 90)
                )
                .Sound("Swing_Light")
                .To(
                    0.12f,
                    Leaning(14, drop: 0.15f, forward: 0.6f).TurnBoth("Scoop_R", 40, -12).Turn("Head", 15),
                    Ease.In
                )
                .Shows(scoop)
                .Hold(0.2f)
        );
        // Quake is the kind's own move, which EliteBand.MovesFor gives back only for a band whose
        // Moves are null. The dunes' band lists Barrage, so MovesFor answers Barrage here whatever
        // is passed.
        AddHeavyAttacks(EliteMove.Quake, 2.8f);
    }
}

/// <summary>A lookout: a long neck on four splayed legs, the survey's long rifle laid along its head.</summary>
sealed class Lookout : Trooper
{
    public Lookout()
        : base(
            "Sentry",
            Dunes.Band,
            Paintwork.Wardroid,
            Paintwork.WardroidElite,
            hullHeight: 0.85f,
            height: 2.3f,
            radius: 0.6f,
            crest: new(0, 0.18f, -0.36f)
        )
    {
        Speed = 3;
        // The head hangs from the neck, so its turns come on top of the neck's: the limp pose's 55
        // and 30 below point the head almost straight down.
        Rig.Add("Neck", Hull, new(0, 1.05f, 0.12f)).Add("Head", "Neck", new(0, 1.95f, 0.3f));
        AddLegs(new(0.26f, 0.8f, 0.22f), new(0.62f, 0.98f, 0.5f), new(0.8f, 0, 0.66f));
        AddLegs(new(0.26f, 0.8f, -0.22f), new(0.62f, 0.98f, -0.5f), new(0.8f, 0, -0.66f));
        Flourish = Pose.Rest.Turn("Neck", -18).Turn("Head", 20);
        Limp = Pose.Rest.Turn("Neck", 55).Turn("Head", 30);
    }

    protected override Pose Stir(float phase) =>
        Pose
            .Rest.Turn("Neck", 3 * Ease.Wave(phase), 6 * Ease.Wave(phase))
            .Turn("Head", 0, 14 * Ease.Wave(phase + 0.3f));

    protected override void Body(Sculpt s)
    {
        SpikedLegs(s, 0.06f);
        s.EvenHull(
                Colors.Armor,
                new(0.36f, -0.08f, 0.34f),
                new(0.36f, -0.08f, -0.36f),
                new(0.46f, 0.06f, 0),
                new(0.22f, 0.16f, 0.28f),
                new(0.22f, 0.16f, -0.3f),
                new(0.2f, -0.2f, 0.2f),
                new(0.2f, -0.2f, -0.2f)
            )
            .Torus(Colors.Trim, new(0, 0.16f, 0), 0.28f, 0.04f)
            .Stripes(Colors, new(0, 0.02f, 0.42f), 0.5f, 0.12f, new(-10, 0, 0))
            .Mirrored(() => s.Ball(Colors.Neon, new(0.44f, 0.04f, 0.18f), 0.045f));
        // The rod ends exactly at the head's joint: 1.05 + 0.9 = 1.95 up and 0.12 + 0.18 = 0.3
        // forward. Moving either joint without this end point opens a gap below the head.
        s.On("Neck")
            .Rod(Colors.Frame, default, new(0, 0.9f, 0.18f), 0.07f)
            .Rod(Colors.Metal, new(0.1f, 0.05f, -0.06f), new(0.1f, 0.8f, 0.1f), 0.025f)
            .Rod(Colors.Metal, new(-0.1f, 0.05f, -0.06f), new(-0.1f, 0.8f, 0.1f), 0.025f);
        // Each collar goes 0.25 up and 0.05 forward, the same slope of 0.2 as the neck rod (0.18
        // over 0.9), so all three stay threaded on it.
        for (int collar = 0; collar < 3; collar++)
            s.Rod(
                Colors.Trim,
                new(0, 0.2f + collar * 0.25f, 0.04f + collar * 0.05f),
                new(0, 0.27f + collar * 0.25f, 0.055f + collar * 0.05f),
                0.11f,
                0.09f,
                8
            );
        s.On("Head")
            .Box(Colors.Armor, new(0, 0, -0.02f), new(0.3f, 0.22f, 0.52f), 0.05f, 0.85f)
            .Plate(Colors.Trim, 0.34f, 0.02f, (0.24f, 0.1f), (0.1f, 0.16f), (-0.3f, 0.14f), (-0.2f, 0.1f))
            .Eye(Colors, new(0, -0.04f, 0.26f), 0.07f)
            .Barrel(Colors, new(0, 0.15f, -0.2f), 1.1f, 0.04f)
            .Box(Colors.Frame, new(0, 0.15f, 0.05f), new(0.1f, 0.08f, 0.3f), 0.02f)
            .Mirrored(() =>
                s.Rod(Colors.Metal, new(0.15f, 0.05f, -0.2f), new(0.32f, 0.22f, -0.38f), 0.015f)
                    .Torus(Colors.Neon, new(0.32f, 0.24f, -0.38f), 0.06f, 0.015f)
            );
        // The barrel starts at z = -0.2 and is 1.1 long, so it ends at 0.9, and the point lies
        // just beyond it. Being on "Head", it follows the aim; keep its height equal to the
        // barrel's 0.15.
        Figure.Point(Muzzle, new(0, 0.15f, 0.92f), "Head");
        LoosePart(
            Hull,
            new(0, -0.16f, -0.1f),
            tank => tank.Rod(Colors.Frame, new(-0.18f, 0, 0), new(0.18f, 0, 0), 0.12f, sides: 8)
        );
        LoosePair(
            "Neck",
            new(0.14f, 0.5f, 0.06f),
            shield => shield.Box(Colors.Trim, default, new(0.05f, 0.36f, 0.18f), 0.015f, angles: new(-8, 0, 10))
        );
    }

    protected override void Arm()
    {
        // The head turns back by the 12 degrees that the neck leans forward, which keeps the rifle
        // level while the neck stretches out.
        var aim = Leaning(0, drop: 0.1f).Turn("Neck", 12).Turn("Head", -12);
        // The recoil pose is built from aim, so that it adds only the kick of the head. This
        // relies on Move giving back a new pose and leaving aim as it was.
        ArmBurst(
            aim,
            aim.Move("Head", 0, 0.02f, -0.14f).Turn("Head", -4),
            Bolt("Bolt", 0.24f, 19),
            6,
            0.16f,
            "Shot_Rifle",
            Muzzle
        );
    }
}

/// <summary>A digger on four stubby legs that brings its bucket down on its foe from the end of a long boom.</summary>
sealed class Digger : Trooper
{
    public Digger()
        : base(
            "Brute",
            Dunes.Band,
            Paintwork.Wardroid,
            Paintwork.WardroidElite,
            hullHeight: 0.75f,
            height: 2.2f,
            radius: 0.8f,
            crest: new(0, 0.52f, -0.5f)
        )
    {
        Speed = 3.1f;
        // Boom, stick and bucket form a chain, each the parent of the next, so a turn of the boom
        // swings the whole arm and the bucket's pitch is the sum of all three turns.
        Rig.Add("Boom", Hull, new(0, 1.15f, 0.3f))
            .Add("Stick", "Boom", new(0, 2.05f, 0.95f))
            .Add("Bucket", "Stick", new(0, 1.25f, 1.45f));
        AddLegs(new(0.42f, 0.65f, 0.38f), new(0.78f, 0.78f, 0.52f), new(0.86f, 0, 0.6f));
        AddLegs(new(0.42f, 0.65f, -0.4f), new(0.78f, 0.78f, -0.56f), new(0.86f, 0, -0.66f));
        // This adds to the stance that the base class has already set, where the poses below start
        // from Pose.Rest; starting from Rest here would drop that stance.
        Stand = Stand.Turn("Bucket", -20);
        Swing = Pose.Rest.Turn("Boom", 0, 6);
        Flourish = Pose.Rest.Turn("Boom", -30).Turn("Stick", -20).Turn("Bucket", -40);
        Limp = Pose.Rest.Turn("Boom", 40).Turn("Stick", 30).Turn("Bucket", 40);
    }

    protected override Pose Stir(float phase) =>
        Pose.Rest.Turn("Boom", 3 * Ease.Wave(phase)).Turn("Bucket", 8 * Ease.Wave(phase + 0.25f));

    protected override void Body(Sculpt s)
    {
        BootedLegs(s, 0.12f);
        // The cab is drawn outside Mirrored because it sits 0.14 to one side, with the exhaust at
        // -0.3 on the other. Its window and the loose beacon share the 0.14, so move them
        // together.
        s.Box(Colors.Frame, new(0, 0, 0), new(0.86f, 0.24f, 1.1f), 0.06f)
            .Box(Colors.Armor, new(0.14f, 0.38f, 0.08f), new(0.5f, 0.5f, 0.6f), 0.06f, 0.9f)
            .Box(Colors.Neon, new(0.14f, 0.46f, 0.39f), new(0.4f, 0.18f, 0.02f))
            .Box(Colors.Trim, new(0, 0.34f, -0.5f), new(0.9f, 0.42f, 0.34f), 0.08f)
            .Stripes(Colors, new(0, 0.34f, -0.68f), 0.8f, 0.16f, new(0, 180, 0))
            .Rod(Colors.Frame, new(-0.3f, 0.4f, -0.2f), new(-0.3f, 1.05f, -0.26f), 0.06f)
            .Rod(Colors.Neon, new(-0.3f, 1.05f, -0.26f), new(-0.3f, 1.1f, -0.27f), 0.05f)
            .Mirrored(() => s.Box(Colors.Trim, new(0.46f, 0.05f, 0), new(0.08f, 0.3f, 1.16f), 0.03f));
        // The tube's last point is the stick's joint: 1.15 + 0.9 = 2.05 up and 0.3 + 0.65 = 0.95
        // forward.
        s.On("Boom")
            .Axle(Colors, default, 0.12f, 0.3f)
            .Tube(Colors.Armor, 4, 0.6f, new(0, 0, 0, 0.14f), new(0, 0.55f, 0.35f, 0.12f), new(0, 0.9f, 0.65f, 0.1f))
            .Rod(Colors.Metal, new(0, -0.3f, 0.25f), new(0, 0.45f, 0.45f), 0.04f);
        // The bucket's joint lies 0.8 below and 0.5 ahead of this one. The box is centred halfway,
        // at -0.4 and 0.25, and its tilt of 32 degrees is the slope of that line.
        s.On("Stick")
            .Axle(Colors, default, 0.09f, 0.24f)
            .Box(Colors.Trim, new(0, -0.4f, 0.25f), new(0.14f, 0.85f, 0.14f), 0.03f, angles: new(-32, 0, 0));
        s.On("Bucket")
            .Axle(Colors, default, 0.07f, 0.5f)
            .Box(Colors.Armor, new(0, -0.18f, 0.12f), new(0.56f, 0.36f, 0.1f), 0.03f)
            .Box(Colors.Frame, new(0, -0.34f, 0.28f), new(0.56f, 0.08f, 0.34f), 0.02f)
            .Mirrored(() => s.Box(Colors.Frame, new(0.27f, -0.22f, 0.24f), new(0.04f, 0.3f, 0.3f), 0.01f));
        // The four teeth run from x = -0.225 to 0.225, even about the middle and inside the
        // bucket's half width of 0.28.
        for (int tooth = 0; tooth < 4; tooth++)
            s.Crystal(
                Colors.Metal,
                new(tooth * 0.15f - 0.225f, -0.36f, 0.42f),
                new(tooth * 0.15f - 0.225f, -0.38f, 0.6f),
                0.04f
            );
        LoosePart(
            Hull,
            new(0.14f, 0.68f, 0.08f),
            beacon =>
                beacon
                    .Box(Colors.Frame, default, new(0.2f, 0.06f, 0.2f), 0.02f)
                    .Ball(Colors.Neon, new(0, 0.08f, 0), 0.07f)
        );
        LoosePair(
            Hull,
            new(0.5f, 0.38f, -0.5f),
            weight => weight.Box(Colors.Frame, default, new(0.1f, 0.36f, 0.3f), 0.03f)
        );
    }

    /// <summary>
    /// Raised, the arm's turns add up to 42 + 25 + 60 = 127 degrees back; struck, to 30 + 20 + 30 =
    /// 80 forward, so the bucket sweeps 207 degrees against the hull. The blow is set 1.6 ahead
    /// because the arm reaches far past the body.
    /// </summary>
    protected override void Arm() =>
        ArmSmash(
            Leaning(-12, forward: -0.2f).Turn("Boom", -42).Turn("Stick", -25).Turn("Bucket", -60),
            Leaning(18, drop: 0.15f, forward: 0.2f).Turn("Boom", 30).Turn("Stick", 20).Turn("Bucket", 30),
            ahead: 1.6f,
            fall: 0.14f
        );
}

/// <summary>A survey glider on long swept wings, pushed by a propeller at its tail, with a gun under its nose.</summary>
sealed class Glider : Trooper
{
    public Glider()
        : base(
            "Wasp",
            Dunes.Band,
            Paintwork.Scrapper,
            Paintwork.ScrapperElite,
            hullHeight: 1.55f,
            height: 1.9f,
            radius: 0.75f,
            crest: new(0, 0.16f, -0.3f)
        )
    {
        Speed = 4;
        Rig.Add("Wing_R", Hull, new(0.14f, 1.6f, -0.02f)).Add("Tail", Hull, new(0, 1.58f, -0.5f));
        Flourish = Pose.Rest.TurnBoth("Wing_R", 0, 0, -18).Turn("Tail", -10);
        Limp = Pose.Rest.TurnBoth("Wing_R", 0, 0, 30).Turn("Tail", 25);
    }

    protected override Pose Stir(float phase) =>
        Pose.Rest.TurnBoth("Wing_R", 0, 0, 6 * Ease.Wave(phase)).Turn("Tail", 0, 8 * Ease.Wave(phase + 0.3f));

    protected override void Body(Sculpt s)
    {
        // With no leg call to begin from, the hull is chosen by name before drawing starts.
        s.On(Hull)
            .Tube(
                Colors.Armor,
                8,
                0.85f,
                new(0, -0.02f, 0.62f, 0.05f),
                new(0, 0, 0.45f, 0.14f),
                new(0, 0.02f, 0.1f, 0.2f, Colors.Trim),
                new(0, 0.02f, -0.25f, 0.17f),
                new(0, 0.04f, -0.5f, 0.1f)
            )
            .Ball(Colors.Neon, new(0, 0.14f, 0.28f), new Vector3(0.1f, 0.08f, 0.2f))
            .Box(Colors.Frame, new(0, -0.2f, 0.3f), new(0.12f, 0.14f, 0.3f), 0.03f)
            .Barrel(Colors, new(0, -0.24f, 0.3f), 0.42f, 0.035f)
            .Mirrored(() =>
            {
                s.On("Wing_R")
                    .Wing(Colors.Trim, default, 4, 0.04f, (0.2f, 0), (0.02f, 1.25f), (-0.14f, 1.3f), (-0.22f, 0))
                    .Box(Colors.Frame, new(0.75f, 0, 0.02f), new(0.9f, 0.03f, 0.08f))
                    .Ball(Colors.Neon, new(1.26f, 0.06f, -0.06f), 0.045f)
                    .Plate(Colors.Armor, 0.03f, 0.01f, (0, 0), (-0.16f, 0.14f), (-0.22f, 0.12f), (-0.2f, 0));
                // Going back to the hull keeps this strut still; left on "Wing_R" it would flap
                // with the wing.
                s.On(Hull).Rod(Colors.Frame, new(0.05f, -0.12f, 0.05f), new(0.22f, -0.38f, 0.12f), 0.025f);
            });
        s.On("Tail")
            .Plate(Colors.Trim, 0.04f, 0.015f, (0.1f, 0), (-0.12f, 0.36f), (-0.26f, 0.34f), (-0.18f, 0))
            .Mirrored(() =>
                s.Wing(Colors.Trim, default, 10, 0.03f, (0.08f, 0), (-0.06f, 0.34f), (-0.16f, 0.34f), (-0.16f, 0))
            )
            .Rod(Colors.Frame, default, new(0, 0, -0.2f), 0.04f);
        // The barrel runs from z = 0.3 for 0.42, so it ends at 0.72, just short of this point.
        Figure.Point(Muzzle, new(0, -0.24f, 0.75f), Hull);
        // The rotor sits just behind the tail rod's end at -0.2, and the quarter turn sets its
        // axle along the body so that it pushes. On "Tail", it sways with the fins.
        Spinner("Tail", new(0, 0, -0.22f), 0.2f, rotor => rotor.Rotor(Colors, 0.32f), new(90, 0, 0));
        LoosePart(
            Hull,
            new(0, 0.16f, -0.12f),
            dish =>
                dish.Rod(Colors.Metal, default, new(0, 0.14f, 0), 0.02f)
                    .Torus(Colors.Neon, new(0, 0.16f, 0), 0.1f, 0.02f)
        );
        LoosePair(Hull, new(0.32f, -0.08f, 0.02f), pod => pod.Pod(Colors, default, 0.16f));
    }

    protected override void Arm()
    {
        var aim = Leaning(8).TurnBoth("Wing_R", 0, 0, -10);
        Recover(ChargedVolley(aim, aim.Move(Hull, 0, 0.05f, -0.2f).Turn(Hull, -6), 0.5f, (0.3f, 13), 3, 0.25f, Muzzle));
        AddHeavyAttacks(EliteMove.Barrage);
    }
}
