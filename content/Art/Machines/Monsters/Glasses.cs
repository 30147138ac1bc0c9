/*
 * Builds and publishes four elite enemies that share one band. Each constructor hands that band to
 * Trooper, which derives name, rank, livery and size from it, then adds bones, legs and fixed
 * poses. Body models the machine on those bones and places its loose armour, Stir gives the sway
 * for a phase, and Arm turns poses and effects into attacks. Bones are tied together only by their
 * string names, so a renamed bone must change in the rig, the poses, Body and Arm alike. Bone
 * positions are measured from the ground, but Body's shapes from the bone they hang on.
 */
namespace Dronefall.Art;

/// <summary>The machines that work the fused dunes, where fire from orbit made glass of the sand: the sixth act's elites.</summary>
public sealed class Glassworks : IRecipe
{
    /// <summary>
    /// The index counts from zero, so 5 is the sixth band. All four constructors read it, so a
    /// change of order in EliteBand.All would rename, recolour and resize every machine here.
    /// </summary>
    public static EliteBand Band => EliteBand.All[5];

    public void Build(ContentOutput output)
    {
        // The cast gives the collection a common element type, which four different classes would
        // not supply by themselves. Each machine is a fresh instance, so its count of loose parts
        // starts from zero.
        foreach (var monster in (Monster[])[new Heliostat(), new Moth(), new Press(), new Centipede()])
            monster.Publish(output);
    }
}

/// <summary>A round mirror on a mast over four short legs, which burns its foe with bolts of gathered light.</summary>
sealed class Heliostat : Trooper
{
    /// <summary>
    /// As the band is set, the figure is named after the band plus "Sentry" and ranks as an elite.
    /// Its livery is the band's own, and the elite one given here serves only when the band has
    /// none.
    /// </summary>
    public Heliostat()
        : base(
            "Sentry",
            Glassworks.Band,
            Paintwork.Wardroid,
            Paintwork.WardroidElite,
            hullHeight: 0.7f,
            height: 2.3f,
            radius: 0.6f,
            crest: new(0, 0.22f, -0.3f)
        )
    {
        Speed = 2.8f;
        // The dish hangs from the mast and turns with it. The joints lie 0.8 apart in height, from
        // 0.95 to 1.75, which is the rise of the mast's main rod in Body; move one and the other
        // must follow.
        Rig.Add("Mast", Hull, new(0, 0.95f, 0)).Add("Dish", "Mast", new(0, 1.75f, 0.1f));
        // Each call adds a pair of legs from one side's three points, the last of them on the
        // ground at height zero. The second call repeats them with z negated for the rear pair.
        AddLegs(new(0.3f, 0.62f, 0.26f), new(0.56f, 0.66f, 0.42f), new(0.62f, 0, 0.5f));
        AddLegs(new(0.3f, 0.62f, -0.26f), new(0.56f, 0.66f, -0.42f), new(0.62f, 0, -0.5f));
        Flourish = Pose.Rest.Turn("Dish", -30).Turn("Mast", 0, 20);
        // Turns about the same axis add up from bone to bone: the mast's 25 degrees and the dish's
        // 60 leave the mirror tipped 85 degrees forward, almost face down.
        Limp = Pose.Rest.Turn("Dish", 60).Turn("Mast", 25);
    }

    /// <summary>
    /// The offset of 0.3 keeps the dish's nod out of step with the mast's swing.
    /// </summary>
    protected override Pose Stir(float phase) =>
        Pose.Rest.Turn("Mast", 0, 12 * Ease.Wave(phase)).Turn("Dish", 5 * Ease.Wave(phase + 0.3f));

    protected override void Body(Sculpt s)
    {
        BootedLegs(s, 0.09f);
        // The hull reaches 0.3 to front and back, so the vents at -0.31 and the eye at 0.31 stand
        // just clear of its faces. The vents are turned by 180 degrees to face backwards.
        s.Box(Colors.Armor, new(0, 0.05f, 0), new(0.6f, 0.3f, 0.6f), 0.06f, 0.8f)
            .Box(Colors.Frame, new(0, -0.14f, 0), new(0.5f, 0.12f, 0.5f), 0.03f)
            .Vents(Colors, new(0, 0.06f, -0.31f), 0.4f, 0.18f, new(0, 180, 0))
            .Eye(Colors, new(0, 0.08f, 0.31f), 0.06f);
        s.On("Mast")
            .Rod(Colors.Frame, default, new(0, 0.8f, 0.08f), 0.06f)
            .Rod(Colors.Trim, new(0, 0.05f, 0), new(0, 0.2f, 0.01f), 0.1f, sides: 8)
            .Rod(Colors.Metal, new(0.08f, 0.1f, 0), new(0.05f, 0.7f, 0.06f), 0.02f);
        // The turned frame holds only for the three lofts. It ends with the using, so the rod and
        // ball after it lie along the dish's own z axis.
        using (s.On("Dish").At(default, Hardware.Upright))
            s.Loft(Colors.Trim, 12, new(-0.08f, 0.62f, 0.62f), new(0, 0.66f, 0.66f), new(0.04f, 0.6f, 0.6f))
                .Loft(Colors.Neon, 12, new(0.03f, 0.56f, 0.56f), new(0.06f, 0.5f, 0.5f))
                .Loft(Colors.Frame, 8, new(-0.3f, 0.06f, 0.06f), new(-0.06f, 0.16f, 0.16f));
        s.On("Dish")
            .Rod(Colors.Metal, new(0, 0, 0.05f), new(0, 0, 0.5f), 0.025f)
            .Ball(Colors.Hot, new(0, 0, 0.52f), 0.06f);
        // The ball ends at 0.58, so bolts start just before it. Tied to the dish, the point
        // follows the aim and the kick.
        Figure.Point(Muzzle, new(0, 0, 0.6f), "Dish");
        // Loose parts are numbered in the order of these calls: this box is Part1 and the two
        // plates below are Part2 and Part3. Another order would give them other names.
        LoosePart(Hull, new(0, 0.24f, -0.1f), box => box.Box(Colors.Frame, default, new(0.3f, 0.12f, 0.24f), 0.03f));
        LoosePair(Hull, new(0.32f, 0.06f, 0), plate => plate.Box(Colors.Trim, default, new(0.06f, 0.28f, 0.5f), 0.02f));
    }

    protected override void Arm()
    {
        var aim = Leaning(0, drop: 0.1f).Turn("Dish", 8);
        // The kick is built on the aim, so only the dish jerks between shots. ArmBurst spends 0.75
        // seconds on the warning, with the counter opening in the last 0.3, and adds the band's
        // heavy attacks itself.
        ArmBurst(
            aim,
            aim.Turn("Dish", -6).Move("Dish", 0, 0, -0.08f),
            Bolt("Bolt", 0.24f, 19),
            6,
            0.16f,
            "Shot_Laser",
            Muzzle
        );
    }
}

/// <summary>A moth of glass panes on four broad wings, which looses bolts from the lamp on its brow.</summary>
sealed class Moth : Trooper
{
    public Moth()
        : base(
            "Wasp",
            Glassworks.Band,
            Paintwork.Scrapper,
            Paintwork.ScrapperElite,
            hullHeight: 1.6f,
            height: 2.1f,
            radius: 0.65f,
            crest: new(0, 0.16f, -0.2f)
        )
    {
        Speed = 3.8f;
        // Only the right-hand bones are named. Poses move them through TurnBoth and Body draws on
        // them inside Mirrored, so one side's numbers serve for both.
        Rig.Add("Wing_R", Hull, new(0.1f, 1.68f, 0.05f)).Add("Hind_R", Hull, new(0.1f, 1.62f, -0.15f));
        Flourish = Pose.Rest.TurnBoth("Wing_R", 0, 0, -30).TurnBoth("Hind_R", 0, 0, -20);
        Limp = Pose.Rest.TurnBoth("Wing_R", 0, 0, 40).TurnBoth("Hind_R", 0, 0, 30);
    }

    /// <summary>
    /// Doubling the phase beats the wings twice as fast as a plain wave. The 0.2 is added after the
    /// doubling, so the hind wings reach each point of the beat 0.1 of a phase before the front
    /// ones.
    /// </summary>
    protected override Pose Stir(float phase) =>
        Pose
            .Rest.TurnBoth("Wing_R", 0, 0, 20 * Ease.Wave(2 * phase))
            .TurnBoth("Hind_R", 0, 0, 14 * Ease.Wave(2 * phase + 0.2f));

    protected override void Body(Sculpt s)
    {
        s.On(Hull)
            .Tube(
                Colors.Armor,
                6,
                1,
                new(0, 0, 0.36f, 0.1f),
                new(0, 0, 0.12f, 0.14f, Colors.Trim),
                new(0, -0.04f, -0.2f, 0.12f),
                new(0, -0.1f, -0.55f, 0.05f)
            )
            .Ball(Colors.Neon, new(0, 0.02f, 0.42f), 0.09f, 8)
            .Mirrored(() => s.Rod(Colors.Metal, new(0.04f, 0.06f, 0.44f), new(0.18f, 0.3f, 0.62f), 0.012f));
        s.Mirrored(() =>
        {
            s.On("Wing_R")
                .Wing(Colors.Trim, default, 25, 0.03f, (0.05f, 0), (0.7f, 0.75f), (0.42f, 1.25f), (-0.14f, 0.7f))
                .Wing(
                    Colors.Neon,
                    new(0.02f, 0.02f, 0),
                    25,
                    0.02f,
                    (0.14f, 0.2f),
                    (0.56f, 0.76f),
                    (0.35f, 1.05f),
                    (0, 0.62f)
                );
            s.On("Hind_R").Wing(Colors.Trim, default, 10, 0.03f, (0, 0), (-0.2f, 0.8f), (-0.6f, 0.72f), (-0.32f, 0));
        });
        // The point sits on the hull, not on a wing, so the beat of the wings does not carry it
        // about. The lamp ends at 0.51, just behind it.
        Figure.Point(Muzzle, new(0, 0.02f, 0.55f), Hull);
        LoosePart(
            Hull,
            new(0, 0.14f, -0.05f),
            spine => spine.Crystal(Colors.Neon, default, new(0, 0.3f, -0.1f), 0.05f)
        );
        LoosePair(
            Hull,
            new(0.15f, -0.12f, 0.05f),
            leg => leg.Rod(Colors.Frame, default, new(0.15f, -0.3f, 0.1f), 0.025f)
        );
    }

    protected override void Arm()
    {
        var aim = Leaning(-8).TurnBoth("Wing_R", 0, 0, -30);
        // ChargedVolley only returns the motion, so the recovery has to be added here. Its warning
        // is the charge at the muzzle; no lane is drawn on the ground.
        Recover(
            ChargedVolley(
                aim,
                aim.Move(Hull, 0, 0.05f, -0.2f).TurnBoth("Wing_R", 0, 0, 20),
                0.6f,
                (0.3f, 12),
                3,
                0.25f,
                Muzzle
            )
        );
        // The volley helper does not add the band's heavy attacks, as ArmSmash and the like do.
        // Without this call the moth would be left with "Attack_1" alone.
        AddHeavyAttacks(EliteMove.Barrage);
    }
}

/// <summary>A press on four legs, its stamp held high on two rams, which it drives down on the ground before it.</summary>
sealed class Press : Trooper
{
    public Press()
        : base(
            "Brute",
            Glassworks.Band,
            Paintwork.Wardroid,
            Paintwork.WardroidElite,
            hullHeight: 0.9f,
            height: 2.3f,
            radius: 0.8f,
            crest: new(0, 0.45f, -0.45f)
        )
    {
        Speed = 3;
        // The stamp's joint lies 0.6 above and 0.5 before the ram's, which is where the frame rods
        // in Body end. Change both together, or the stamp parts from its rams.
        Rig.Add("Ram", Hull, new(0, 1.3f, 0.5f)).Add("Stamp", "Ram", new(0, 1.9f, 1));
        AddLegs(new(0.4f, 0.82f, 0.3f), new(0.7f, 0.9f, 0.48f), new(0.78f, 0, 0.55f));
        AddLegs(new(0.4f, 0.82f, -0.3f), new(0.7f, 0.9f, -0.48f), new(0.78f, 0, -0.6f));
        Flourish = Pose.Rest.Turn("Ram", -35).Turn("Stamp", 20);
        Limp = Pose.Rest.Turn("Ram", 35).Turn("Stamp", 20);
    }

    protected override Pose Stir(float phase) =>
        Pose.Rest.Turn("Ram", 3 * Ease.Wave(phase)).Turn("Stamp", 4 * Ease.Wave(phase + 0.3f));

    protected override void Body(Sculpt s)
    {
        SpikedLegs(s, 0.08f);
        s.Box(Colors.Armor, new(0, 0.1f, -0.05f), new(0.8f, 0.5f, 1.0f), 0.06f, 0.85f)
            .Box(Colors.Frame, new(0, -0.2f, 0), new(0.6f, 0.14f, 0.8f), 0.03f)
            .Vents(Colors, new(0, 0.12f, -0.56f), 0.5f, 0.26f, new(0, 180, 0))
            .Eye(Colors, new(0, 0.16f, 0.46f), 0.08f);
        s.On("Ram")
            .Axle(Colors, default, 0.12f, 0.6f)
            .Mirrored(() =>
                s.Rod(Colors.Frame, new(0.22f, 0, 0), new(0.22f, 0.6f, 0.5f), 0.08f)
                    .Rod(Colors.Metal, new(0.22f, 0.3f, 0.25f), new(0.22f, 0.66f, 0.55f), 0.05f)
            );
        // The plates stack without a gap: the trim's underside and the metal's top meet at -0.02.
        // The neon reaches down to -0.205, past the metal's -0.18, so it shows on the striking
        // face.
        s.On("Stamp")
            .Box(Colors.Trim, new(0, 0.04f, 0.05f), new(0.8f, 0.12f, 0.56f), 0.03f)
            .Box(Colors.Metal, new(0, -0.1f, 0.05f), new(0.9f, 0.16f, 0.66f), 0.03f)
            .Box(Colors.Neon, new(0, -0.19f, 0.05f), new(0.7f, 0.03f, 0.5f));
        LoosePart(
            Hull,
            new(0, 0.4f, -0.1f),
            tank => tank.Rod(Colors.Frame, new(-0.25f, 0, 0), new(0.25f, 0, 0), 0.1f, sides: 8)
        );
        LoosePair(
            Hull,
            new(0.42f, 0.1f, 0.1f),
            plate => plate.Box(Colors.Trim, default, new(0.06f, 0.36f, 0.7f), 0.02f)
        );
    }

    protected override void Arm() =>
        ArmSmash(
            Leaning(-10, forward: -0.15f).Turn("Ram", -50).Turn("Stamp", 40),
            Leaning(16, drop: 0.15f, forward: 0.2f).Turn("Ram", 50).Turn("Stamp", -40)
        );
}

/// <summary>A long machine of many segments on three pairs of legs, which bites with the mandibles at its head.</summary>
sealed class Centipede : Trooper
{
    public Centipede()
        : base(
            "Crawler",
            Glassworks.Band,
            Paintwork.Scrapper,
            Paintwork.ScrapperElite,
            hullHeight: 0.5f,
            height: 1,
            radius: 0.7f,
            crest: new(0, 0.2f, -0.1f)
        )
    {
        Speed = 4.6f;
        Rig.Add("Head", Hull, new(0, 0.55f, 0.75f))
            .Add("Mandible_R", "Head", new(0.14f, 0.48f, 0.95f))
            .Add("Rear", Hull, new(0, 0.5f, -0.55f));
        // The three pairs spring from z of 0.45, 0 and -0.45, the middles of the segments that
        // Body draws.
        AddLegs(new(0.2f, 0.45f, 0.45f), new(0.55f, 0.62f, 0.55f), new(0.7f, 0, 0.6f));
        AddLegs(new(0.2f, 0.45f, 0), new(0.6f, 0.64f, 0), new(0.76f, 0, 0));
        AddLegs(new(0.2f, 0.45f, -0.45f), new(0.55f, 0.62f, -0.55f), new(0.7f, 0, -0.6f));
        Flourish = Pose.Rest.Turn("Head", -25).TurnBoth("Mandible_R", 0, 35).Turn("Rear", -20);
        Limp = Pose.Rest.Turn("Head", 30).TurnBoth("Mandible_R", 0, -10).Turn("Rear", 20);
    }

    protected override Pose Stir(float phase) =>
        Pose
            .Rest.Turn("Rear", 0, 14 * Ease.Wave(phase))
            .Turn("Head", 0, -8 * Ease.Wave(phase))
            .TurnBoth("Mandible_R", 0, 8 * Ease.Wave(2 * phase));

    protected override void Body(Sculpt s)
    {
        SpikedLegs(s, 0.05f);
        foreach (float z in (float[])[0.45f, 0, -0.45f])
            s.Box(Colors.Armor, new(0, 0.05f, z), new(0.5f, 0.26f, 0.4f), 0.06f, 0.8f)
                .Crystal(Colors.Neon, new(0, 0.14f, z), new(0, 0.32f, z - 0.1f), 0.05f);
        // The spine is 1.3 long, so it ends level with the outer segments at 0.65 either way and
        // bridges the gaps of 0.05 between them.
        s.Box(Colors.Frame, new(0, -0.04f, 0), new(0.3f, 0.14f, 1.3f), 0.03f);
        s.On("Head")
            .Box(Colors.Trim, new(0, 0, 0.1f), new(0.44f, 0.24f, 0.32f), 0.05f, 0.8f)
            .Eye(Colors, new(0, 0.04f, 0.27f), 0.05f)
            .Mirrored(() =>
            {
                s.Rod(Colors.Metal, new(0.1f, 0.1f, 0.2f), new(0.26f, 0.34f, 0.5f), 0.015f);
                s.On("Mandible_R")
                    .Ball(Colors.Frame, default, 0.05f)
                    .Crystal(Colors.Trim, default, new(-0.12f, -0.04f, 0.34f), 0.06f);
            });
        s.On("Rear")
            .Box(Colors.Armor, new(0, 0, -0.2f), new(0.42f, 0.22f, 0.36f), 0.05f, 0.8f)
            .Mirrored(() => s.Crystal(Colors.Trim, new(0.12f, 0, -0.36f), new(0.2f, 0.05f, -0.7f), 0.04f));
        // The plate lies over the gap between the front and middle segments, from z of 0.12 to
        // 0.32, and so fits between their crystals.
        LoosePart(Hull, new(0, 0.22f, 0.22f), plate => plate.Box(Colors.Trim, default, new(0.4f, 0.05f, 0.2f), 0.02f));
        LoosePair(
            Hull,
            new(0.28f, 0.05f, -0.22f),
            plate => plate.Box(Colors.Trim, default, new(0.05f, 0.2f, 0.3f), 0.02f)
        );
    }

    protected override void Arm()
    {
        // Each At places what follows it, so the slash starts 1 ahead and the sparks and harm 1.4
        // ahead. The harm's size of 1 added to that gives 2.4, the reach of the arc with which
        // ArmSnap warns.
        var bite = NewEffect("Bite")
            .At(0, 0.45f, 1)
            .Slash(Light, 1.4f, 110)
            .At(0, 0.4f, 1.4f)
            .Sparks(Light, 14, 9, 50)
            .Harm(1, Harm());
        // The mandibles open while the body draws back and close as it darts forward. The 0.1
        // seconds of the snap follow a wind-up of 0.6, so the bite shows just as the warning's 0.7
        // end.
        ArmSnap(
            Leaning(-16, forward: -0.3f).Turn("Head", -30).TurnBoth("Mandible_R", 0, 40),
            Leaning(10, drop: 0.1f, forward: 0.55f).Turn("Head", 20).TurnBoth("Mandible_R", 0, -20),
            bite
        );
    }
}
