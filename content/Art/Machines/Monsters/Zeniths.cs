/*
 * Builds four elite machines on one shared band and publishes them in turn. Orrery and Bell walk
 * on legs, while Herald and Watcher add none and hang in the air. Constructors place the bones and
 * still poses, Body sculpts on the bones, Stir supplies the idle motion, and Arm hands a wind-up
 * and a strike pose, or a single firing pose, to an attack helper. Those methods meet only through
 * bone names, so renaming a bone means changing each string that uses it.
 */
namespace Dronefall.Art;

/// <summary>The machines of the spire's crown, made to be looked up to: the last act's elites, each a make of its own.</summary>
public sealed class Zeniths : IRecipe
{
    /// <summary>
    /// Shared by the four constructors below, so one change here moves the whole set to another
    /// band.
    /// </summary>
    public static EliteBand Band => EliteBand.All[7];

    public void Build(ContentOutput output)
    {
        foreach (var monster in (Monster[])[new Orrery(), new Herald(), new Watcher(), new Bell()])
            monster.Publish(output);
    }
}

/// <summary>A globe in two crossed rings, carried high on four arching legs, which strikes with the hooks before it.</summary>
sealed class Orrery : Trooper
{
    public Orrery()
        : base(
            "Crawler",
            Zeniths.Band,
            Paintwork.Scrapper,
            Paintwork.ScrapperElite,
            hullHeight: 0.95f,
            height: 1.6f,
            radius: 0.75f,
            crest: new(0, 0.36f, -0.1f)
        )
    {
        Speed = 4.4f;
        Rig.Add("Hook_R", Hull, new(0.2f, 0.8f, 0.4f));
        // Each call adds a left and right leg, so the two calls make four. The knees, at 1.35, are
        // higher than the hips at 0.9, which gives the arch, and the feet stand out at x 1.05,
        // beyond the body radius of 0.75.
        AddLegs(new(0.3f, 0.9f, 0.2f), new(0.9f, 1.35f, 0.35f), new(1.05f, 0, 0.55f));
        AddLegs(new(0.3f, 0.9f, -0.2f), new(0.9f, 1.35f, -0.4f), new(1.05f, 0, -0.65f));
        Flourish = Pose.Rest.TurnBoth("Hook_R", -45, 25);
        Limp = Pose.Rest.TurnBoth("Hook_R", 45);
    }

    /// <summary>
    /// The second wave runs at twice the pace, so the hooks sway sideways twice for each rise and
    /// fall. The multiplier should stay whole, so that both motions finish together when the cycle
    /// repeats.
    /// </summary>
    protected override Pose Stir(float phase) =>
        Pose.Rest.TurnBoth("Hook_R", 6 * Ease.Wave(phase), 6 * Ease.Wave(2 * phase));

    protected override void Body(Sculpt s)
    {
        SpikedLegs(s, 0.05f);
        s.Ball(Colors.Armor, default, 0.3f, 10)
            .Ball(Colors.Neon, new(0, 0, 0.22f), 0.12f, 8)
            .Eye(Colors, new(0, 0, 0.3f), 0.08f);
        // A torus lies flat unless turned, so 90 about x stands this ring upright, and the next
        // block adds a quarter turn to cross it. Each using ends its own tilt; without that the
        // flat ring after them would be tilted as well. Radii of 0.42 and 0.46 keep one ring just
        // outside the other.
        using (s.At(default, new(90, 0, 0)))
            s.Torus(Colors.Trim, default, 0.42f, 0.03f);
        using (s.At(default, new(90, 90, 0)))
            s.Torus(Colors.Metal, default, 0.46f, 0.025f);
        s.Torus(Colors.Frame, new(0, -0.08f, 0), 0.36f, 0.04f);
        // The last tube point has a radius of 0, which closes the hook to a spike, and its drop to
        // -0.2 bends the tip down.
        s.Mirrored(() =>
            s.On("Hook_R")
                .Ball(Colors.Frame, default, 0.05f)
                .Tube(
                    Colors.Trim,
                    5,
                    1,
                    new(0, 0, 0, 0.04f),
                    new(0.05f, -0.1f, 0.35f, 0.035f),
                    new(0, -0.05f, 0.6f, 0.02f),
                    new(-0.1f, -0.2f, 0.62f, 0)
                )
        );
        // The star is built in its own frame, four rays 90 degrees apart, starting 0.05 from the
        // centre so that they do not run into one another.
        Spinner(
            Hull,
            new(0, 0.34f, 0),
            1.5f,
            star => star.Around(4, () => star.Crystal(Colors.Neon, new(0, 0, 0.05f), new(0, 0, 0.2f), 0.03f))
        );
        LoosePart(Hull, new(0, -0.3f, 0), keel => keel.Crystal(Colors.Trim, default, new(0, -0.25f, 0), 0.08f));
        LoosePair(Hull, new(0.3f, 0, -0.1f), plate => plate.Box(Colors.Trim, default, new(0.05f, 0.3f, 0.22f), 0.02f));
    }

    protected override void Arm()
    {
        var strike = NewEffect("Strike")
            .At(0, 0.8f, 0.8f)
            .Slash(Light, 1.5f, 110)
            .At(0, 0.5f, 1.4f)
            .Sparks(Light, 12, 9, 45)
            .Harm(1, Harm());
        // The body goes from 0.25 behind its place to 0.5 in front, a travel of 0.75, as the hooks
        // turn from -55 to 35. The negative drop in the wind-up lifts the hull, so the blow also
        // falls.
        ArmSnap(
            Leaning(-20, drop: -0.05f, forward: -0.25f).TurnBoth("Hook_R", -55, 30),
            Leaning(20, drop: 0.15f, forward: 0.5f).TurnBoth("Hook_R", 35, -15),
            strike
        );
    }
}

/// <summary>A floating blade-bearer on two swept wings of swords, which darts at its foe and crosses them.</summary>
sealed class Herald : Trooper
{
    public Herald()
        : base(
            "Stalker",
            Zeniths.Band,
            Paintwork.Shard,
            Paintwork.ShardElite,
            hullHeight: 1.4f,
            height: 2.2f,
            radius: 0.55f,
            crest: new(0, 0.5f, -0.1f)
        )
    {
        Speed = 5.4f;
        Rig.Add("Blade_R", Hull, new(0.22f, 1.55f, -0.05f)).Add("Head", Hull, new(0, 1.85f, 0.05f));
        Flourish = Pose.Rest.TurnBoth("Blade_R", -30, 30, 30).Turn("Head", -15);
        Limp = Pose.Rest.TurnBoth("Blade_R", 40, 0, -30).Turn("Head", 30);
    }

    protected override Pose Stir(float phase) =>
        Pose.Rest.TurnBoth("Blade_R", 4 * Ease.Wave(phase), 0, 8 * Ease.Wave(phase + 0.25f));

    protected override void Body(Sculpt s)
    {
        s.On(Hull)
            .Loft(
                Colors.Armor,
                6,
                new(-0.55f, 0, 0),
                new(-0.2f, 0.14f, 0.12f),
                new(0.2f, 0.2f, 0.14f, Paint: Colors.Trim),
                new(0.38f, 0.14f, 0.1f)
            )
            .Torus(Colors.Metal, new(0, -0.1f, 0), 0.22f, 0.025f)
            .Crystal(Colors.Neon, new(0, -0.5f, 0), new(0, -0.85f, 0), 0.06f);
        s.On("Head")
            .Ball(Colors.Armor, default, new Vector3(0.12f, 0.16f, 0.14f), 8)
            .Box(Colors.Neon, new(0, 0.02f, 0.12f), new(0.14f, 0.03f, 0.03f));
        // Plate's pairs read as z, then y. The neon edge starts near the blade's upper bend, at z
        // 0.36 and height 0.72, and runs to z 1.35 at height 1, which is 0.2 past the plate's own
        // tip at 1.15.
        s.Mirrored(() =>
            s.On("Blade_R")
                .Ball(Colors.Frame, default, 0.07f)
                .Plate(Colors.Trim, 0.05f, 0.02f, (-0.15f, 0), (0.45f, 0.8f), (1.15f, 1), (0.45f, 0.58f), (0, -0.08f))
                .Crystal(Colors.Neon, new(0.02f, 0.72f, 0.36f), new(0.02f, 1, 1.35f), 0.05f)
        );
        LoosePart(Hull, new(0, 0.15f, -0.15f), pack => pack.Box(Colors.Frame, default, new(0.22f, 0.3f, 0.1f), 0.03f));
        LoosePair(
            Hull,
            new(0.2f, 0.28f, 0),
            pauldron => pauldron.Box(Colors.Trim, default, new(0.12f, 0.06f, 0.2f), 0.02f, angles: new(0, 0, -20))
        );
    }

    /// <summary>
    /// Each blade yaws from 50 to -40. As the pair is mirrored, the two sweep towards each other
    /// and cross in front.
    /// </summary>
    protected override void Arm() =>
        ArmLunge(
            Leaning(-10, forward: -0.2f).TurnBoth("Blade_R", -40, 50, 30),
            Leaning(20, forward: 0.4f).TurnBoth("Blade_R", 20, -40, 0),
            CrossedCut(1.3f)
        );
}

/// <summary>A great eye between two lids, ringed by turning plates, which opens to loose a beam.</summary>
sealed class Watcher : Trooper
{
    /// <summary>
    /// Holds the fully parted lids as a difference from rest. The flourish, the idle motion and the
    /// beam all draw on it, at different strengths, so changing these angles alters all three.
    /// </summary>
    static readonly Pose Open = Pose.Rest.Turn("Lid", -50).Turn("Lower", 40);

    /// <summary>
    /// The crest is fixed to the upper lid, not the hull, so it tips back when the eye opens.
    /// </summary>
    public Watcher()
        : base(
            "Prism",
            Zeniths.Band,
            Paintwork.Shard,
            Paintwork.ShardElite,
            hullHeight: 1.4f,
            height: 2.2f,
            radius: 0.6f,
            crest: new(0, 0.1f, -0.2f),
            crestBone: "Lid"
        )
    {
        Speed = 3.2f;
        Rig.Add("Lid", Hull, new(0, 1.42f, -0.05f)).Add("Lower", Hull, new(0, 1.38f, -0.05f));
        Flourish = Open;
        Limp = Pose.Rest.Turn("Lid", 20).Turn(Hull, 30, 0, 20);
    }

    /// <summary>
    /// Adds a share of the open pose. Where the wave is 0 the share is 0.2, which turns the upper
    /// lid by -10 and the lower by 8. For a wave between -1 and 1 it stays within 0.05 and 0.35, so
    /// the lids breathe without closing past their rest.
    /// </summary>
    protected override Pose Stir(float phase) => Pose.Rest.Plus(Open, 0.2f + 0.15f * Ease.Wave(phase));

    protected override void Body(Sculpt s)
    {
        s.On(Hull).Ball(Colors.Metal, default, 0.36f, 10).Eye(Colors, new(0, 0, 0.28f), 0.22f);
        // The lids are sculpted already tilted apart, by -30 here and 30 below. Pose turns come on
        // top of that, so rest is not a shut eye.
        using (s.On("Lid").At(new(0, 0, 0.05f), new(-30, 0, 0)))
            s.Ball(Colors.Armor, new(0, 0.2f, 0), new Vector3(0.44f, 0.16f, 0.44f), 10)
                .Box(Colors.Trim, new(0, 0.34f, 0), new(0.1f, 0.1f, 0.5f), 0.02f);
        using (s.On("Lower").At(new(0, 0, 0.05f), new(30, 0, 0)))
            s.Ball(Colors.Armor, new(0, -0.2f, 0), new Vector3(0.42f, 0.14f, 0.42f), 10);
        Figure.Point(Muzzle, new(0, 0, 0.5f), Hull);
        // Six plates circle the eye at radius 0.7, one every 60 degrees. They lie well outside the
        // eyeball's 0.36 and the lids' 0.44, so they can turn without striking either.
        Spinner(
            Hull,
            default,
            5,
            ring => ring.Around(6, () => ring.Box(Colors.Trim, new(0, 0, 0.7f), new(0.2f, 0.3f, 0.04f), 0.02f)),
            new(10, 0, 0)
        );
        LoosePair(
            Hull,
            new(0.4f, -0.1f, -0.1f),
            fin => fin.Crystal(Colors.Trim, default, new(0.3f, -0.4f, -0.1f), 0.06f)
        );
    }

    /// <summary>
    /// A share of 1.4 takes the lids beyond the open pose, to -70 and 56, wider than the flourish
    /// shows. The value of from equals the z of the muzzle point set in Body.
    /// </summary>
    protected override void Arm() => ArmBeam(Stand.Plus(Open, 1.4f), from: 0.5f);
}

/// <summary>A bell on two stout legs, with a gauntlet on each side, which it brings down together before it.</summary>
sealed class Bell : Trooper
{
    public Bell()
        : base(
            "Brute",
            Zeniths.Band,
            Paintwork.Wardroid,
            Paintwork.WardroidElite,
            hullHeight: 0.8f,
            height: 2.4f,
            radius: 0.8f,
            crest: new(0, 1.25f, 0)
        )
    {
        Speed = 3;
        // The fist lies (0.3, -0.5, 0.1) from the shoulder, and the arm's rod stops just short of
        // it at (0.28, -0.48, 0.1), inside the gauntlet. Keep them in step if either pivot moves.
        Rig.Add("Arm_R", Hull, new(0.55f, 1.45f, 0)).Add("Fist_R", "Arm_R", new(0.85f, 0.95f, 0.1f));
        AddLegs(new(0.4f, 0.75f, 0), new(0.52f, 0.42f, 0.25f), new(0.56f, 0.12f, 0));
        Stand = Stand.TurnBoth("Fist_R", -20);
        Swing = Pose.Rest.Turn("Arm_R", 20).Turn("Arm_L", -20);
        Flourish = Pose.Rest.TurnBoth("Arm_R", -20, 0, 40);
        Limp = Pose.Rest.TurnBoth("Arm_R", -10, 0, 10);
    }

    protected override Pose Stir(float phase) => Pose.Rest.TurnBoth("Arm_R", 0, 0, 3 * Ease.Wave(phase));

    protected override void Body(Sculpt s)
    {
        BootedLegs(s, 0.12f);
        // Heights are counted from the bell's rim, which is the hull's origin at 0.8. The hips are
        // at 0.75, just below the rim and well within its 0.62 radius, so the legs come out from
        // under the bell.
        s.Loft(
                Colors.Armor,
                12,
                new(0, 0.62f, 0.62f, Paint: Colors.Trim),
                new(0.12f, 0.6f, 0.6f),
                new(0.5f, 0.44f, 0.44f),
                new(0.9f, 0.34f, 0.34f, Paint: Colors.Trim),
                new(1.1f, 0.26f, 0.26f),
                new(1.18f, 0.1f, 0.1f)
            )
            .Eye(Colors, new(0, 0.7f, 0.42f), 0.1f)
            .Torus(Colors.Neon, new(0, 0.3f, 0), 0.57f, 0.025f)
            .Rod(Colors.Metal, new(0, 1.18f, 0), new(0, 1.3f, 0), 0.06f);
        s.Mirrored(() =>
        {
            s.On("Arm_R")
                .Ball(Colors.Frame, default, 0.15f)
                .Rod(Colors.Frame, default, new(0.28f, -0.48f, 0.1f), 0.08f);
            s.On("Fist_R")
                .Rod(Colors.Trim, new(0, 0.05f, 0), new(0, -0.4f, 0), 0.2f, 0.26f, 10)
                .Rod(Colors.Neon, new(0, -0.4f, 0), new(0, -0.44f, 0), 0.22f, sides: 10);
        });
        // The finial's centre is at 1.3, the very end of the rod on the crown, so the two must be
        // moved together.
        LoosePart(Hull, new(0, 1.3f, 0), finial => finial.Ball(Colors.Trim, default, 0.08f));
        LoosePair(
            Hull,
            new(0.45f, 0.5f, 0),
            rib => rib.Box(Colors.Trim, default, new(0.06f, 0.5f, 0.3f), 0.02f, angles: new(0, 0, 12))
        );
    }

    /// <summary>
    /// The gauntlets fall from -160 to -80, half a lift's worth, while the roll deepens from -10 to
    /// -22 and brings them together in front of the bell.
    /// </summary>
    protected override void Arm() =>
        ArmSmash(
            Leaning(-16).TurnBoth("Arm_R", -160, 0, -10).TurnBoth("Fist_R", -30),
            Leaning(30, drop: 0.2f, forward: 0.2f).TurnBoth("Arm_R", -80, 0, -22).TurnBoth("Fist_R", -5)
        );
}
