/*
 * Builds the four elite machines of the third band and publishes them to the content output.
 * Forges.Build makes one Hound, Crucible, Triphammer and Mortar and calls Publish on each. Their
 * constructors give the Trooper base its kind, band and measures and set up joints, legs and
 * poses; Body then hangs shapes on those joints, Stir moves them by phase, and Arm builds the
 * attacks from poses and effects. A joint's name must be spelt alike in all of these places, and a
 * shape moved in Body often has a joint, muzzle or loose part that must move with it.
 */
namespace Dronefall.Art;

/// <summary>The foundry's machines, which work molten metal: the third act's elites, each a make of its own.</summary>
public sealed class Forges : IRecipe
{
    /// <summary>
    /// Index 2 is "Forge" in EliteBand.All. It depends on the order of that list, so a band added
    /// before it shifts this one.
    /// </summary>
    public static EliteBand Band => EliteBand.All[2];

    public void Build(ContentOutput output)
    {
        // The kinds passed to the base are Stalker, Crawler, Brute and Sentry, the same four as in
        // the band's BuiltApart. A kind missing there but still in Leads would make
        // EliteBand.Fielding offer this band for the kind's own machine too, beside the one built
        // here.
        foreach (var monster in (Monster[])[new Hound(), new Crucible(), new Triphammer(), new Mortar()])
            monster.Publish(output);
    }
}

/// <summary>A glowing crucible carried on four long legs, which snaps at its foe with the tongs before it.</summary>
sealed class Crucible : Trooper
{
    /// <summary>
    /// The measures count from the ground, but the crest counts from the hull: 0.85 + 0.1 puts it
    /// 0.95 up, against the back of the pot.
    /// </summary>
    public Crucible()
        : base(
            "Crawler",
            Forges.Band,
            Paintwork.Scrapper,
            Paintwork.ScrapperElite,
            hullHeight: 0.85f,
            height: 1.7f,
            radius: 0.65f,
            crest: new(0, 0.1f, -0.44f)
        )
    {
        Speed = 4.2f;
        Rig.Add("Tongs_R", Hull, new(0.18f, 0.72f, 0.4f));
        // The knees stand at 1.15, well above the hips at 0.75, so the legs arch over and hold the
        // pot slung between them. The two calls differ in z, one pair before the middle and one
        // behind.
        AddLegs(new(0.3f, 0.75f, 0.22f), new(0.74f, 1.15f, 0.42f), new(0.92f, 0, 0.66f));
        AddLegs(new(0.3f, 0.75f, -0.22f), new(0.74f, 1.15f, -0.46f), new(0.92f, 0, -0.72f));
        Flourish = Pose.Rest.TurnBoth("Tongs_R", -35, 30);
        Limp = Pose.Rest.TurnBoth("Tongs_R", 50, -5);
    }

    /// <summary>
    /// The tongs open and close twice for each single nod and roll of the hull. Since the tongs
    /// hang from the hull, its roll is carried into them as well.
    /// </summary>
    protected override Pose Stir(float phase) =>
        Pose
            .Rest.TurnBoth("Tongs_R", 5 * Ease.Wave(phase), 6 * Ease.Wave(2 * phase))
            .Turn(Hull, 0, 0, 2 * Ease.Wave(phase));

    protected override void Body(Sculpt s)
    {
        SpikedLegs(s, 0.07f);
        // The rings go from the bottom up, each a height and two radii: the wall widens to 0.5 at
        // 0.4, then draws in to 0.46 at the lip. The neon ring starts at 0.45 with radius 0.42,
        // just inside and below the lip, so the melt seems to fill the pot. Reshape the lip and
        // the melt and rim torus must follow.
        s.Loft(
                Colors.Armor,
                12,
                new(-0.32f, 0.2f, 0.2f),
                new(-0.2f, 0.36f, 0.36f),
                new(0.25f, 0.44f, 0.44f, Paint: Colors.Trim),
                new(0.4f, 0.5f, 0.5f),
                new(0.46f, 0.46f, 0.46f)
            )
            .Loft(Colors.Neon, 12, new(0.45f, 0.42f, 0.42f), new(0.48f, 0.4f, 0.4f))
            .Ball(Colors.Hot, new(0, 0.48f, 0), new Vector3(0.2f, 0.03f, 0.2f))
            .Torus(Colors.Frame, new(0, 0.47f, 0), 0.48f, 0.05f)
            .Torus(Colors.Frame, new(0, 0.02f, 0), 0.44f, 0.06f)
            .Rod(Colors.Armor, new(0, 0.36f, 0.4f), new(0, 0.46f, 0.66f), 0.1f, 0.06f)
            .Rod(Colors.Neon, new(0, 0.46f, 0.66f), new(0, 0.47f, 0.7f), 0.055f)
            .Mirrored(() =>
                s.Axle(Colors, new(0.48f, 0.05f, 0), 0.08f, 0.12f)
                    .Box(Colors.Frame, new(0.4f, -0.18f, 0), new(0.08f, 0.36f, 0.14f), 0.02f)
            );
        // Each arm bends inward at its end, to 0.18 - 0.12 = 0.06 from the middle, so the two tips
        // stand 0.12 apart at rest. That gap is what the sideways turns of the poses widen and
        // shut.
        s.Mirrored(() =>
            s.On("Tongs_R")
                .Ball(Colors.Frame, default, 0.07f)
                .Rod(Colors.Metal, default, new(0.02f, -0.08f, 0.5f), 0.035f)
                .Rod(Colors.Metal, new(0.02f, -0.08f, 0.5f), new(-0.12f, -0.2f, 0.72f), 0.03f)
                .Plate(Colors.Trim, 0.06f, 0.02f, (0.68f, -0.14f), (0.84f, -0.2f), (0.8f, -0.3f), (0.66f, -0.24f))
        );
        LoosePart(
            Hull,
            new(0, 0.56f, -0.2f),
            hood =>
                hood.Box(Colors.Frame, default, new(0.5f, 0.06f, 0.3f), 0.02f, angles: new(-20, 0, 0))
                    .Rod(Colors.Frame, new(0, 0, -0.1f), new(0, 0.36f, -0.2f), 0.06f)
                    .Rod(Colors.Neon, new(0, 0.36f, -0.2f), new(0, 0.4f, -0.21f), 0.05f)
        );
        LoosePair(
            Hull,
            new(0.46f, 0.25f, 0),
            guard => guard.Box(Colors.Trim, default, new(0.06f, 0.3f, 0.46f), 0.02f, angles: new(0, 0, -12))
        );
    }

    protected override void Arm()
    {
        // The harm is centred 1.4 ahead with a radius of 1, so it ends at 2.4, the same reach as
        // the warning zone below. The slash comes first because it belongs at the nearer place,
        // before the second At moves on.
        var snap = NewEffect("Snap")
            .At(0, 0.5f, 0.9f)
            .Slash(Light, 1.4f, 90)
            .At(0, 0.45f, 1.4f)
            .Sparks(Fire, 18, 10, 60)
            .Harm(1, Harm());
        // The wind-up of 0.65 and the strike of 0.1 add up to 0.75, the time given to the warning,
        // so the mark on the ground ends as the tongs snap shut. Change one of the three and the
        // others need to follow.
        Recover(
            WindUp(
                    "Attack_1",
                    Leaning(-18, forward: -0.25f).TurnBoth("Tongs_R", -40, 38),
                    0.65f,
                    NewEffect("Warning").Zone(2.4f, 0.75f, 70)
                )
                .Sound("Swing_Light")
                .To(0.1f, Leaning(16, drop: 0.12f, forward: 0.5f).TurnBoth("Tongs_R", 25, -14), Ease.In)
                .Shows(snap)
                .Hold(0.18f)
        );
        // The band's Moves hold only Quake, so EliteBand.MovesFor gives the same answer as the
        // kind's own move passed here.
        AddHeavyAttacks(EliteMove.Quake, 2.8f);
    }
}

/// <summary>A furnace on two legs with a trip hammer on its back, which it swings down before it.</summary>
sealed class Triphammer : Trooper
{
    public Triphammer()
        : base(
            "Brute",
            Forges.Band,
            Paintwork.Wardroid,
            Paintwork.WardroidElite,
            hullHeight: 1,
            height: 2.5f,
            radius: 0.75f,
            crest: new(0, 0.62f, -0.42f)
        )
    {
        Speed = 3;
        // The hammer pivots behind the middle, at z = -0.3, and its head lies 1.22 along the
        // shaft, so at rest it hangs 0.92 ahead of the middle. The pistons hang from the hull and
        // not from the hammer, so they need turns of their own in each pose.
        Rig.Add("Hammer", Hull, new(0, 1.85f, -0.3f)).Add("Piston_R", Hull, new(0.5f, 1.3f, 0.1f));
        AddLegs(new(0.3f, 0.95f, 0), new(0.38f, 0.55f, 0.24f), new(0.42f, 0.14f, -0.04f));
        // Lifts the hammer by 10 degrees on top of the stance that the base class has set; it must
        // read Stand and not begin at Pose.Rest.
        Stand = Stand.Turn("Hammer", -10);
        Swing = Pose.Rest.TurnBoth("Piston_R", 14);
        Flourish = Pose.Rest.Turn("Hammer", -40).TurnBoth("Piston_R", -30, 0, 20);
        Limp = Pose.Rest.Turn("Hammer", 45).TurnBoth("Piston_R", 30, 0, 10);
    }

    protected override Pose Stir(float phase) =>
        Pose.Rest.Turn("Hammer", 2 * Ease.Wave(phase)).TurnBoth("Piston_R", 6 * Ease.Wave(2 * phase));

    protected override void Body(Sculpt s)
    {
        BootedLegs(s, 0.14f);
        s.Box(Colors.Armor, new(0, 0.32f, 0), new(0.9f, 0.9f, 0.8f), 0.08f, 0.82f)
            .Box(Colors.Frame, new(0, -0.1f, 0), new(0.6f, 0.3f, 0.56f), 0.05f)
            .Vents(Colors, new(0, 0.3f, 0.41f), 0.48f, 0.36f)
            .Box(Colors.Trim, new(0, 0.55f, 0.4f), new(0.7f, 0.08f, 0.06f), 0.02f)
            .Stripes(Colors, new(0, 0.02f, 0.34f), 0.6f, 0.12f)
            .Mirrored(() =>
                s.Rod(Colors.Frame, new(0.24f, 0.6f, -0.3f), new(0.26f, 1.3f, -0.36f), 0.08f)
                    .Rod(Colors.Neon, new(0.26f, 1.3f, -0.36f), new(0.26f, 1.34f, -0.365f), 0.065f)
                    .Box(Colors.Trim, new(0.46f, 0.3f, 0), new(0.06f, 0.6f, 0.6f), 0.02f)
            );
        // The shaft, head and counterweight are all drawn along z from the pivot, so one turn of
        // "Hammer" swings them as a whole. The neon strip is centred at -0.27, right under the
        // head's lower face at -0.04 - 0.21 = -0.25, and so glows on the striking side.
        s.On("Hammer")
            .Axle(Colors, default, 0.12f, 0.36f)
            .Box(Colors.Frame, new(0, 0.06f, 0.6f), new(0.16f, 0.16f, 1.3f), 0.03f)
            .Box(Colors.Metal, new(0, -0.04f, 1.22f), new(0.5f, 0.42f, 0.44f), 0.05f)
            .Box(Colors.Trim, new(0, -0.04f, 1.22f), new(0.54f, 0.1f, 0.48f), 0.02f)
            .Box(Colors.Neon, new(0, -0.27f, 1.22f), new(0.4f, 0.04f, 0.34f))
            .Box(Colors.Armor, new(0, 0.04f, -0.22f), new(0.36f, 0.3f, 0.3f), 0.05f);
        s.Mirrored(() =>
            s.On("Piston_R")
                .Ball(Colors.Frame, default, 0.14f)
                .Rod(Colors.Metal, default, new(0.08f, -0.5f, 0.1f), 0.06f)
                .Rod(Colors.Armor, new(0.04f, -0.25f, 0.05f), new(0.1f, -0.62f, 0.12f), 0.1f, 0.12f)
        );
        LoosePart(
            Hull,
            new(0, 0.8f, 0.1f),
            gauge =>
                gauge
                    .Rod(Colors.Frame, default, new(0, 0.12f, 0), 0.03f)
                    .Rod(Colors.Trim, new(0, 0.12f, -0.05f), new(0, 0.12f, 0.05f), 0.09f, sides: 10)
        );
        LoosePair(
            Hull,
            new(0.5f, 0.72f, -0.05f),
            guard => guard.Box(Colors.Trim, default, new(0.3f, 0.12f, 0.5f), 0.03f, 0.8f, new(0, 0, -18))
        );
    }

    /// <summary>
    /// The hammer goes from 70 degrees back to 48 forward, and the hull's lean from -14 to 22 adds
    /// 36 more, a swing of 154 in all. The distance ahead and the time of the fall are left at
    /// ArmSmash's defaults, which the Digger overrides for its longer arm.
    /// </summary>
    protected override void Arm() =>
        ArmSmash(
            Leaning(-14, forward: -0.1f).Turn("Hammer", -70).TurnBoth("Piston_R", -25),
            Leaning(22, drop: 0.18f, forward: 0.2f).Turn("Hammer", 48).TurnBoth("Piston_R", 20)
        );
}

/// <summary>A squat kiln on four stubby legs that lobs gobbets of slag from the mortar on its crown.</summary>
sealed class Mortar : Trooper
{
    public Mortar()
        : base(
            "Sentry",
            Forges.Band,
            Paintwork.Wardroid,
            Paintwork.WardroidElite,
            hullHeight: 0.8f,
            height: 1.8f,
            radius: 0.65f,
            crest: new(0, 0.4f, -0.34f)
        )
    {
        Speed = 2.8f;
        // The turret stands at 1.28 - 0.8 = 0.48 above the hull's centre, a little below the
        // kiln's top at 0.56, so its base is sunk into the crown and shows no gap as it turns.
        Rig.Add("Turret", Hull, new(0, 1.28f, 0.05f));
        AddLegs(new(0.36f, 0.62f, 0.3f), new(0.62f, 0.6f, 0.46f), new(0.66f, 0.1f, 0.52f));
        AddLegs(new(0.36f, 0.62f, -0.3f), new(0.62f, 0.6f, -0.46f), new(0.66f, 0.1f, -0.52f));
        Flourish = Pose.Rest.Turn("Turret", -15);
        Limp = Pose.Rest.Turn("Turret", 30, 0, 20);
    }

    protected override Pose Stir(float phase) =>
        Pose.Rest.Turn("Turret", 0, 12 * Ease.Wave(phase)).Turn(Hull, 0, 0, 2 * Ease.Wave(2 * phase));

    protected override void Body(Sculpt s)
    {
        BootedLegs(s, 0.1f);
        s.Ball(Colors.Armor, new(0, 0.1f, 0), new Vector3(0.52f, 0.46f, 0.52f), 12)
            .Torus(Colors.Trim, new(0, 0.1f, 0), 0.53f, 0.05f)
            .Torus(Colors.Frame, new(0, -0.16f, 0), 0.46f, 0.05f)
            .Vents(Colors, new(0, 0.05f, 0.5f), 0.34f, 0.24f, new(-8, 0, 0))
            .Box(Colors.Trim, new(0, 0.1f, -0.56f), new(0.4f, 0.36f, 0.14f), 0.04f, 0.7f)
            .Stripes(Colors, new(0, 0.1f, -0.64f), 0.34f, 0.1f, new(0, 180, 0))
            .Mirrored(() => s.Rod(Colors.Frame, new(0.26f, 0.44f, -0.3f), new(0.3f, 0.9f, -0.4f), 0.05f));
        // The barrel is drawn straight along z inside a frame tilted 40 degrees up. The using ends
        // that tilt with the statement, so the ring and axles drawn next stand upright on the
        // turret.
        using (s.On("Turret").At(default, new(-40, 0, 0)))
            s.Rod(Colors.Frame, new(0, 0, -0.2f), new(0, 0, 0.45f), 0.2f, 0.17f, 10)
                .Rod(Colors.Trim, new(0, 0, 0.3f), new(0, 0, 0.5f), 0.22f, sides: 10)
                .Rod(Colors.Hot, new(0, 0, 0.5f), new(0, 0, 0.52f), 0.14f, sides: 10);
        s.On("Turret")
            .Torus(Colors.Metal, new(0, -0.12f, 0), 0.26f, 0.06f)
            .Mirrored(() => s.Axle(Colors, new(0.22f, 0, 0), 0.07f, 0.1f));
        // This is the mouth of the tilted barrel worked out by hand: 0.52 along a 40 degree slope
        // gives 0.33 up and 0.40 forward. The point is set outside the tilted frame, so a new
        // angle or length means working it out again.
        Figure.Point(Muzzle, new(0, 0.34f, 0.4f), "Turret");
        LoosePart(
            Hull,
            new(0, 0.52f, -0.1f),
            hatch => hatch.Box(Colors.Frame, default, new(0.3f, 0.05f, 0.26f), 0.02f, angles: new(-25, 0, 0))
        );
        LoosePair(
            Hull,
            new(0.5f, 0.2f, 0.14f),
            shield => shield.Box(Colors.Trim, default, new(0.06f, 0.34f, 0.3f), 0.02f)
        );
    }

    protected override void Arm()
    {
        // The barrel is already sculpted 40 degrees up, so the turret's 10 and the hull's 4 bring
        // it to about 54 when it fires.
        var aim = Leaning(-4, drop: 0.1f).Turn("Turret", -10);
        // The recoil drops the turret by 0.08 and pushes it back by 0.06, a slope of about 53
        // degrees, so it slides nearly straight down the line of the raised barrel.
        ArmBurst(
            aim,
            aim.Move("Turret", 0, -0.08f, -0.06f).Turn(Hull, 4),
            Bolt("Slag", 0.3f, 14, new(0, 1.6f)),
            6,
            0.18f,
            "Shot_Cannon",
            Muzzle
        );
    }
}

/// <summary>A lean hound of the foundry that leaps at its foe and cuts it with the bar across its snout, its ends glowing white-hot.</summary>
sealed class Hound : Trooper
{
    public Hound()
        : base(
            "Stalker",
            Forges.Band,
            Paintwork.Shard,
            Paintwork.ShardElite,
            hullHeight: 0.9f,
            height: 1.55f,
            radius: 0.6f,
            crest: new(0, 0.3f, -0.2f)
        )
    {
        Speed = 5.4f;
        // Both joints hang from the hull at its two ends, so a lean of the hull carries head and
        // tail, and their own turns add to it.
        Rig.Add("Head", Hull, new(0, 1.12f, 0.62f)).Add("Tail", Hull, new(0, 1, -0.62f));
        AddLegs(new(0.24f, 0.82f, 0.4f), new(0.36f, 0.48f, 0.62f), new(0.38f, 0, 0.5f));
        AddLegs(new(0.24f, 0.82f, -0.4f), new(0.38f, 0.58f, -0.66f), new(0.38f, 0, -0.76f));
        Flourish = Pose.Rest.Turn("Head", -25).Turn("Tail", -30);
        Limp = Pose.Rest.Turn("Head", 40).Turn("Tail", 35);
    }

    protected override Pose Stir(float phase) =>
        Pose.Rest.Turn("Tail", 0, 18 * Ease.Wave(phase)).Turn("Head", 4 * Ease.Wave(2 * phase), -6 * Ease.Wave(phase));

    protected override void Body(Sculpt s)
    {
        SpikedLegs(s, 0.06f);
        s.Box(Colors.Armor, new(0, 0.08f, 0), new(0.5f, 0.36f, 1.15f), 0.06f, 0.8f)
            .Box(Colors.Frame, new(0, -0.12f, 0), new(0.36f, 0.16f, 0.9f), 0.04f)
            .Box(Colors.Trim, new(0, 0.18f, 0.46f), new(0.54f, 0.2f, 0.28f), 0.04f, 0.8f, new(-10, 0, 0))
            .Mirrored(() => s.Box(Colors.Trim, new(0.26f, 0.06f, -0.1f), new(0.04f, 0.22f, 0.7f), 0.01f));
        // The ribs step back from z = 0.22 to -0.26. At 0.27 high and 0.04 thick they are half
        // sunk into the back, whose top is at 0.08 + 0.18 = 0.26.
        for (int rib = 0; rib < 4; rib++)
            s.Box(Colors.Neon, new(0, 0.27f, 0.22f - rib * 0.16f), new(0.34f, 0.04f, 0.06f));
        // The cutting bar is the four-sided metal rod, 0.44 to each side at z = 0.4. The hot balls
        // share its end points, so a longer bar needs them moved out as well.
        s.On("Head")
            .EvenHull(
                Colors.Armor,
                new(0.16f, 0.1f, -0.08f),
                new(0.18f, -0.1f, -0.05f),
                new(0.12f, 0.06f, 0.34f),
                new(0.1f, -0.08f, 0.36f)
            )
            .Box(Colors.Frame, new(0, -0.12f, 0.2f), new(0.22f, 0.08f, 0.3f), 0.02f)
            .Rod(Colors.Frame, new(-0.3f, -0.02f, 0.36f), new(0.3f, -0.02f, 0.36f), 0.05f)
            .Rod(Colors.Metal, new(-0.44f, -0.02f, 0.4f), new(0.44f, -0.02f, 0.4f), 0.035f, sides: 4)
            .Mirrored(() => s.Ball(Colors.Hot, new(0.44f, -0.02f, 0.4f), 0.05f))
            .Mirrored(() =>
                s.Crystal(Colors.Neon, new(0.1f, 0.06f, 0.28f), new(0.12f, 0.04f, 0.36f), 0.03f)
                    .Box(
                        Colors.Trim,
                        new(0.12f, 0.14f, -0.06f),
                        new(0.05f, 0.18f, 0.12f),
                        0.01f,
                        angles: new(-30, 0, 10)
                    )
            );
        // The radii shrink from 0.07 to 0.02 as the tail curls up, and the neon ball sits 0.02
        // above the last point to cap the thin end.
        s.On("Tail")
            .Tube(
                Colors.Frame,
                6,
                1,
                new(0, 0, 0, 0.07f),
                new(0, 0.12f, -0.3f, 0.05f),
                new(0, 0.3f, -0.5f, 0.035f),
                new(0, 0.5f, -0.58f, 0.02f)
            )
            .Ball(Colors.Neon, new(0, 0.52f, -0.58f), 0.05f);
        // The trim rod is 0.01 thicker and much shorter than the tank, so it shows as a strap
        // around its middle.
        LoosePart(
            Hull,
            new(0, 0.3f, 0.18f),
            tank =>
                tank.Rod(Colors.Frame, new(0, 0, -0.2f), new(0, 0, 0.2f), 0.08f, sides: 8)
                    .Rod(Colors.Trim, new(0, 0, -0.06f), new(0, 0, 0.06f), 0.09f, sides: 8)
        );
        LoosePair(
            Hull,
            new(0.3f, 0.12f, 0.26f),
            guard => guard.Box(Colors.Trim, default, new(0.06f, 0.26f, 0.34f), 0.02f, angles: new(0, 0, -15))
        );
    }

    protected override void Arm()
    {
        // The crouch draws hull and head back and low so that the lunge has a way to go: 0.25
        // behind to 0.5 ahead, 0.75 in all, with the head turning from -25 to 30.
        var crouch = Leaning(-12, drop: 0.25f, forward: -0.25f).Turn("Head", -25).Turn("Tail", -20);
        var lunge = Leaning(18, drop: 0.05f, forward: 0.5f).Turn("Head", 30).Turn("Tail", 25);
        // The harm is a box here and not a radius. Centred 1 up and 1.1 ahead with sizes of 1.8, 2
        // and 2.4, it stands on the ground, is 2 high and reaches 1.1 + 1.2 = 2.3 ahead, so it
        // also catches a foe right against the snout.
        var cut = NewEffect("Cut")
            .At(0, 0.9f, 0.6f)
            .Slash(Light, 2, 150)
            .At(0, 0.7f, 1.3f)
            .Sparks(Fire, 16, 10, 60)
            .At(0, 1, 1.1f)
            .Harm(new Vector3(1.8f, 2, 2.4f), Harm());
        ArmLunge(crouch, lunge, cut);
    }
}
