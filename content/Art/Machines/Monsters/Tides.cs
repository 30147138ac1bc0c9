/*
 * Builds four elite machines that share one band and publishes each in turn. A constructor passes
 * fixed proportions to Trooper, then adds bones and sets the still poses. Body hangs shapes on
 * those bones, Stir gives the idle motion for a phase, and Arm makes the attacks. Bones are tied
 * together by name alone, so a string such as "Tail" must read the same in all of these. Rig
 * positions are measured from the figure's ground origin, but sculpted points are measured from
 * the bone they hang on.
 */
namespace Dronefall.Art;

/// <summary>The harbour's machines of the deep, come up with the tide: the fifth act's elites, each a make of its own.</summary>
public sealed class Tides : IRecipe
{
    /// <summary>
    /// All four constructors below read this, so the index sets the band of the whole recipe at
    /// once. It counts from zero: 4 picks the fifth entry.
    /// </summary>
    public static EliteBand Band => EliteBand.All[4];

    public void Build(ContentOutput output)
    {
        // The cast gives the collection expression its type, which var could not infer. A new
        // machine must be added to this array for the recipe to publish it.
        foreach (var monster in (Monster[])[new Ray(), new Jelly(), new Buoy(), new Diver()])
            monster.Publish(output);
    }
}

/// <summary>A flat ray that glides low over the ground and lashes forward with the barbed tail over its back.</summary>
sealed class Ray : Trooper
{
    /// <summary>
    /// The first base argument is not the class name. Orrery passes the same "Crawler" and the same
    /// paintwork, so among those arguments only the band tells the two apart.
    /// </summary>
    public Ray()
        : base(
            "Crawler",
            Tides.Band,
            Paintwork.Scrapper,
            Paintwork.ScrapperElite,
            hullHeight: 0.75f,
            height: 1.3f,
            radius: 0.8f,
            crest: new(0, 0.14f, -0.15f)
        )
    {
        Speed = 4.6f;
        // Positions are in figure space even for a bone with a parent. The tail's tube ends 0.24
        // up and 0.6 behind its pivot, at height 0.8 + 0.24 = 1.04 and z -0.5 - 0.6 = -1.1, which
        // is where the sting is pinned. Move one and the other must follow, or a gap opens at the
        // joint.
        Rig.Add("Fin_R", Hull, new(0.3f, 0.75f, 0))
            .Add("Tail", Hull, new(0, 0.8f, -0.5f))
            .Add("Sting", "Tail", new(0, 1.05f, -1.1f));
        Flourish = Pose.Rest.TurnBoth("Fin_R", 0, 0, -25).Turn("Tail", -40).Turn("Sting", -30);
        // The sting has no turn of its own here. As a child of the tail it is carried round with
        // it.
        Limp = Pose.Rest.TurnBoth("Fin_R", 0, 0, 30).Turn("Tail", 30);
    }

    /// <summary>
    /// The tail's pitch runs 0.3 of a phase ahead of its yaw, so the tip traces a loop. With both
    /// in step it would only slide to and fro along one slanted line.
    /// </summary>
    protected override Pose Stir(float phase) =>
        Pose
            .Rest.TurnBoth("Fin_R", 0, 0, 14 * Ease.Wave(phase))
            .Turn("Tail", 6 * Ease.Wave(phase + 0.3f), 10 * Ease.Wave(phase));

    protected override void Body(Sculpt s)
    {
        // The hull's points all have an x of 0 or more: they describe the right half and the
        // centre line, and the mirror image supplies the left. The single centre point at z 0.2
        // raises the ridge of the back.
        s.On(Hull)
            .EvenHull(
                Colors.Armor,
                new(0.05f, 0.1f, 0.6f),
                new(0.3f, 0.14f, 0.1f),
                new(0.28f, -0.06f, 0.1f),
                new(0.12f, 0.08f, -0.46f),
                new(0.1f, -0.04f, -0.46f),
                new(0, 0.2f, 0.2f)
            )
            .Eye(Colors, new(0, 0.1f, 0.58f), 0.06f)
            .Mirrored(() => s.Eye(Colors, new(0.14f, 0.14f, 0.44f), 0.04f))
            .Box(Colors.Frame, new(0, -0.1f, 0.05f), new(0.3f, 0.1f, 0.7f), 0.03f);
        // Only the right fin is written, since Mirrored repeats the block for the left. The
        // outline pairs read as z, then x: the fin is 1 long at its root, from 0.5 to -0.5, and
        // reaches out to x 0.9, with the light set inside that span at 0.75.
        s.Mirrored(() =>
            s.On("Fin_R")
                .Wing(Colors.Trim, default, -4, 0.05f, (0.5f, 0), (0.1f, 0.9f), (-0.2f, 0.8f), (-0.5f, 0))
                .Ball(Colors.Neon, new(0.75f, 0.03f, 0.05f), 0.045f)
        );
        s.On("Tail")
            .Tube(
                Colors.Frame,
                6,
                1,
                new(0, 0, 0, 0.08f),
                new(0, 0.12f, -0.3f, 0.06f, Colors.Armor),
                new(0, 0.24f, -0.6f, 0.045f)
            );
        s.On("Sting")
            .Ball(Colors.Trim, default, 0.07f)
            .Crystal(Colors.Neon, new(0, 0, 0), new(0, 0.3f, 0.3f), 0.07f)
            .Mirrored(() => s.Crystal(Colors.Trim, new(0.04f, 0, 0), new(0.2f, 0.12f, 0.1f), 0.035f));
        // The part is drawn about its own origin, because its place on the bone is given
        // separately. Shifting the gill means changing the offset, not the points in the lambda.
        LoosePart(
            Hull,
            new(0, 0.18f, -0.18f),
            gill =>
                gill.Box(Colors.Frame, default, new(0.3f, 0.05f, 0.2f), 0.02f)
                    .Vents(Colors, new(0, 0.04f, 0), 0.24f, 0.1f, new(-90, 0, 0))
        );
        LoosePair(
            Hull,
            new(0.32f, 0.08f, 0.22f),
            plate => plate.Box(Colors.Trim, default, new(0.12f, 0.04f, 0.3f), 0.01f, angles: new(0, 25, -8))
        );
    }

    protected override void Arm()
    {
        // At moves the spot for the calls that follow it: the slash sits at height 0.7 and 0.9
        // ahead, while the sparks come after the second At and burst lower and farther out, at 0.4
        // and 1.4.
        var lash = NewEffect("Lash")
            .At(0, 0.7f, 0.9f)
            .Slash(Light, 1.5f, 90)
            .At(0, 0.4f, 1.4f)
            .Sparks(Light, 12, 8, 40)
            .Harm(1, Harm());
        // The steps play in the order they are chained. The warning zone belongs to the wind-up,
        // the strike pose is reached in 0.1, and the lash is attached after that move so that it
        // does not show while the tail is still drawn back. Between the two poses the tail turns
        // from -60 to -115 and the sting from -40 to 60, so the sting does most of the whipping,
        // 100 degrees against 55.
        Recover(
            WindUp(
                    "Attack_1",
                    Leaning(10, drop: 0.1f, forward: -0.2f).Turn("Tail", -60).Turn("Sting", -40),
                    0.65f,
                    NewEffect("Warning").Zone(2.4f, 0.75f, 80)
                )
                .Sound("Swing_Light")
                .To(0.1f, Leaning(-6, forward: 0.4f).Turn("Tail", -115).Turn("Sting", 60), Ease.In)
                .Shows(lash)
                .Hold(0.2f)
        );
        AddHeavyAttacks(EliteMove.Quake, 2.8f);
    }
}

/// <summary>A bell that drifts with its cables trailing below, and spits bolts from under its rim.</summary>
sealed class Jelly : Trooper
{
    public Jelly()
        : base(
            "Wasp",
            Tides.Band,
            Paintwork.Scrapper,
            Paintwork.ScrapperElite,
            hullHeight: 1.6f,
            height: 2.1f,
            radius: 0.6f,
            crest: new(0, 0.38f, 0)
        )
    {
        Speed = 3.6f;
        // The skirt pivots at 1.45, a little below the hull's centre at 1.6, so scaling it widens
        // the rim in place and leaves the bell alone.
        Rig.Add("Skirt", Hull, new(0, 1.45f, 0)).Add("Cable_R", Hull, new(0.2f, 1.35f, 0.1f));
        Flourish = Pose.Rest.Scale("Skirt", 1.2f, 0.8f, 1.2f).TurnBoth("Cable_R", -20, 0, 20);
        Limp = Pose.Rest.Scale("Skirt", 0.9f, 1.1f, 0.9f).TurnBoth("Cable_R", 20);
    }

    /// <summary>
    /// Width and depth take the same factor so that the skirt stays round as it swells. The cables
    /// pitch a quarter phase ahead of their roll, which makes them circle instead of swinging flat.
    /// </summary>
    protected override Pose Stir(float phase) =>
        Pose
            .Rest.Scale("Skirt", 1 + 0.08f * Ease.Wave(phase), 1, 1 + 0.08f * Ease.Wave(phase))
            .TurnBoth("Cable_R", 10 * Ease.Wave(phase + 0.25f), 0, 6 * Ease.Wave(phase));

    protected override void Body(Sculpt s)
    {
        s.On(Hull)
            .Loft(
                Colors.Armor,
                10,
                new(-0.12f, 0.44f, 0.44f),
                new(0.1f, 0.42f, 0.42f),
                new(0.28f, 0.3f, 0.3f, Paint: Colors.Trim),
                new(0.38f, 0.1f, 0.1f)
            )
            .Ball(Colors.Neon, new(0, 0.02f, 0), new Vector3(0.3f, 0.16f, 0.3f), 10)
            .Eye(Colors, new(0, 0, 0.42f), 0.07f)
            .Box(Colors.Frame, new(0, -0.18f, 0.22f), new(0.1f, 0.1f, 0.2f), 0.02f);
        // Eight panels stand 45 degrees apart at radius 0.42. Each has about 0.33 of the circle to
        // itself and is 0.22 wide, so gaps of roughly 0.11 show between them.
        s.On("Skirt")
            .Torus(Colors.Trim, default, 0.44f, 0.04f)
            .Around(
                8,
                () =>
                    s.Box(Colors.Armor, new(0, -0.08f, 0.42f), new(0.22f, 0.18f, 0.03f), 0.01f, angles: new(-20, 0, 0))
            );
        s.Mirrored(() =>
            s.On("Cable_R")
                .Tube(
                    Colors.Frame,
                    5,
                    1,
                    new(0, 0, 0, 0.03f),
                    new(0.05f, -0.4f, 0, 0.025f),
                    new(0, -0.8f, -0.05f, 0.02f, Colors.Metal),
                    new(0.04f, -1.1f, 0, 0.012f)
                )
                .Ball(Colors.Neon, new(0.04f, -1.12f, 0), 0.035f)
        );
        // These two cables hang on the centre line and are fixed to the hull, so unlike the
        // Cable_R pair they do not swing by themselves. On(Hull) is called again because the
        // sculpt was last sent to the cable bone. For z -0.22 the cable starts at -0.27, bows back
        // to -0.32 at half length and returns to -0.27.
        foreach (float z in (float[])[-0.22f, 0])
            s.On(Hull)
                .Tube(
                    Colors.Frame,
                    5,
                    1,
                    new(0, -0.1f, z - 0.05f, 0.03f),
                    new(0, -0.5f, z - 0.1f, 0.025f),
                    new(0, -0.9f, z - 0.05f, 0.015f, Colors.Metal)
                );
        // The spout is a box centred at z 0.22 and 0.2 deep, so its mouth is at 0.32. The point
        // lies 0.03 beyond it, and Arm hands the same name to the volley.
        Figure.Point(Muzzle, new(0, -0.18f, 0.35f), Hull);
        LoosePart(Hull, new(0, 0.4f, 0), crown => crown.Ball(Colors.Trim, default, new Vector3(0.14f, 0.06f, 0.14f)));
        LoosePair(Hull, new(0.38f, 0.1f, 0), pod => pod.Pod(Colors, default, 0.15f));
    }

    protected override void Arm()
    {
        // The aim serves twice, as it stands and as the base of the recoil pose. That holds only
        // while Pose calls return a new pose and leave the old one as it was.
        var aim = Leaning(-8).Scale("Skirt", 1.2f, 0.85f, 1.2f);
        Recover(
            ChargedVolley(
                aim,
                aim.Move(Hull, 0, 0.08f, -0.15f).Scale("Skirt", 0.9f, 1.1f, 0.9f),
                0.6f,
                (0.32f, 12),
                3,
                0.25f,
                Muzzle
            )
        );
        AddHeavyAttacks(EliteMove.Barrage);
    }
}

/// <summary>A striped buoy that bobs at its mooring height, firing the two guns slung on its sides.</summary>
sealed class Buoy : Trooper
{
    public Buoy()
        : base(
            "Sentry",
            Tides.Band,
            Paintwork.Wardroid,
            Paintwork.WardroidElite,
            hullHeight: 1.1f,
            height: 2.3f,
            radius: 0.55f,
            crest: new(0, 1.02f, -0.1f)
        )
    {
        Speed = 2.8f;
        // Adding "Gun_R" also stands for its twin: Arm moves "Gun_L" by name, though no line here
        // adds it.
        Rig.Add("Gun_R", Hull, new(0.4f, 1.3f, 0.05f)).Add("Lamp", Hull, new(0, 2, 0));
        Flourish = Pose.Rest.TurnBoth("Gun_R", -35);
        Limp = Pose.Rest.TurnBoth("Gun_R", 40).Turn("Lamp", 30);
    }

    /// <summary>
    /// The lamp turns through 360 degrees per unit of phase, so it ends a cycle facing as it began.
    /// An angle that is not a whole number of turns would make it jump whenever the cycle restarts.
    /// </summary>
    protected override Pose Stir(float phase) =>
        Pose.Rest.Turn(Hull, 0, 0, 4 * Ease.Wave(phase)).Turn("Lamp", 0, 360 * phase);

    protected override void Body(Sculpt s)
    {
        // Rings run from the bottom up, each a height and two radii. The first has no radius and
        // closes the float to a point at 1.1 - 0.9 = 0.2 above the ground. Trim on two separate
        // rings makes the stripes.
        s.On(Hull)
            .Loft(
                Colors.Armor,
                10,
                new(-0.9f, 0, 0),
                new(-0.7f, 0.2f, 0.2f),
                new(-0.4f, 0.34f, 0.34f, Paint: Colors.Trim),
                new(-0.2f, 0.36f, 0.36f),
                new(0.1f, 0.34f, 0.34f, Paint: Colors.Trim),
                new(0.3f, 0.3f, 0.3f),
                new(0.5f, 0.2f, 0.2f),
                new(0.7f, 0.12f, 0.12f)
            )
            .Torus(Colors.Frame, new(0, -0.3f, 0), 0.38f, 0.04f)
            .Eye(Colors, new(0, 0.2f, 0.3f), 0.08f)
            .Mirrored(() => s.Rod(Colors.Metal, new(0.15f, 0.5f, 0), new(0.04f, 0.88f, 0), 0.025f));
        // The plate stands on one side of the ball only, which is what lets the lamp's steady turn
        // be seen.
        s.On("Lamp")
            .Rod(Colors.Frame, new(0, -0.3f, 0), new(0, 0, 0), 0.05f)
            .Ball(Colors.Neon, new(0, 0.06f, 0), 0.1f, 8)
            .Box(Colors.Frame, new(0, 0.06f, -0.08f), new(0.18f, 0.2f, 0.04f), 0.01f)
            .Rod(Colors.Trim, new(0, 0.16f, 0), new(0, 0.2f, 0), 0.09f, 0.02f);
        s.Mirrored(() =>
            s.On("Gun_R")
                .Axle(Colors, new(-0.06f, 0, 0), 0.08f, 0.16f)
                .Rod(Colors.Trim, new(0.06f, 0, -0.2f), new(0.06f, 0, 0.2f), 0.1f, sides: 8)
                .Barrel(Colors, new(0.06f, 0, 0.1f), 0.55f, 0.04f)
        );
        // The last two characters of the bone name, _R or _L, are joined to Muzzle to give the
        // "Muzzle_R" and "Muzzle_L" that Arm asks for. The offset in x is multiplied by side so
        // that each point stays in line with its own barrel.
        BothSides("Gun_R", (bone, side) => Figure.Point(Muzzle + bone[^2..], new(0.06f * side, 0, 0.68f), bone));
        LoosePart(
            Hull,
            new(0, -0.55f, 0),
            chain =>
                chain.Torus(Colors.Metal, default, 0.12f, 0.03f).Rod(Colors.Metal, default, new(0, -0.3f, 0), 0.025f)
        );
        LoosePair(Hull, new(0.34f, -0.1f, 0), float_ => float_.Ball(Colors.Trim, default, 0.14f, 8));
    }

    protected override void Arm()
    {
        // The kick is built from the aim, so only the recoil differs: the hull tips by 5 and both
        // guns slide back 0.14. Move takes one bone at a time, so each gun is named.
        var aim = Leaning(0, drop: 0.1f);
        ArmBurst(
            aim,
            aim.Turn(Hull, -5).Move("Gun_R", 0, 0, -0.14f).Move("Gun_L", 0, 0, -0.14f),
            Bolt("Bolt", 0.26f, 17),
            6,
            0.16f,
            "Shot_Rifle",
            "Muzzle_R",
            "Muzzle_L"
        );
    }
}

/// <summary>A hulking diving suit, its helmet a ball of portholes, that brings its anchor down in both hands.</summary>
sealed class Diver : Trooper
{
    public Diver()
        : base(
            "Brute",
            Tides.Band,
            Paintwork.Wardroid,
            Paintwork.WardroidElite,
            hullHeight: 1.05f,
            height: 2.3f,
            radius: 0.7f,
            crest: new(0, 0.8f, -0.42f)
        )
    {
        Speed = 3;
        // The anchor hangs from the hull, not from the hands, so nothing but matching poses keeps
        // it in the grip. At rest a hand lies at 0.56 - 0.26 = 0.3 across, 1.6 - 0.4 = 1.2 up and
        // 0.05 + 0.5 = 0.55 ahead, beside the end of the anchor's crossbar. Any pose that swings
        // the anchor far should turn the arms too.
        Rig.Add("Helmet", Hull, new(0, 1.85f, 0.1f))
            .Add("Arm_R", Hull, new(0.56f, 1.6f, 0.05f))
            .Add("Anchor", Hull, new(0, 1.2f, 0.6f));
        AddLegs(new(0.26f, 0.98f, 0), new(0.32f, 0.58f, 0.2f), new(0.36f, 0.14f, -0.04f));
        Swing = Pose.Rest.Turn("Anchor", 10);
        Flourish = Pose.Rest.Turn("Anchor", -60).TurnBoth("Arm_R", -60).Turn("Helmet", -15);
        Limp = Pose.Rest.Turn("Anchor", 40).TurnBoth("Arm_R", 20).Turn("Helmet", 30);
    }

    protected override Pose Stir(float phase) =>
        Pose.Rest.Turn("Helmet", 0, 8 * Ease.Wave(phase)).Turn("Anchor", 4 * Ease.Wave(phase));

    protected override void Body(Sculpt s)
    {
        // No On(Hull) follows the legs, so the shapes below rely on the sculpt standing at the
        // hull once they are done.
        BootedLegs(s, 0.16f);
        s.Ball(Colors.Armor, new(0, 0.36f, 0), new Vector3(0.56f, 0.52f, 0.46f), 10)
            .Torus(Colors.Trim, new(0, 0.72f, 0), 0.4f, 0.06f)
            .Box(Colors.Frame, new(0, -0.08f, 0), new(0.6f, 0.22f, 0.5f), 0.06f)
            .Box(Colors.Trim, new(0, 0.4f, -0.5f), new(0.5f, 0.6f, 0.2f), 0.06f)
            .Mirrored(() => s.Rod(Colors.Metal, new(0.16f, 0.72f, -0.5f), new(0.1f, 0.95f, -0.2f), 0.04f));
        s.On("Helmet")
            .Ball(Colors.Metal, default, 0.34f, 10)
            .Eye(Colors, new(0, 0, 0.3f), 0.13f)
            .Mirrored(() => s.Eye(Colors, new(0.28f, 0.02f, 0.06f), 0.08f))
            .Rod(Colors.Trim, new(0, 0.3f, 0), new(0, 0.38f, 0), 0.1f);
        s.Mirrored(() =>
            s.On("Arm_R")
                .Ball(Colors.Frame, default, 0.2f)
                .Rod(Colors.Armor, default, new(-0.2f, -0.35f, 0.45f), 0.13f, 0.1f)
                .Ball(Colors.Trim, new(-0.26f, -0.4f, 0.5f), 0.13f)
        );
        s.On("Anchor")
            .Rod(Colors.Metal, new(0, 0.1f, 0), new(0, -0.75f, 0.05f), 0.06f)
            .Rod(Colors.Frame, new(-0.22f, 0, 0), new(0.22f, 0, 0), 0.05f)
            .Torus(Colors.Trim, new(0, 0.16f, 0), 0.08f, 0.025f)
            .Tube(
                Colors.Metal,
                6,
                1,
                new(-0.42f, -0.5f, 0.05f, 0.04f),
                new(-0.3f, -0.72f, 0.05f, 0.06f),
                new(0, -0.82f, 0.05f, 0.07f),
                new(0.3f, -0.72f, 0.05f, 0.06f),
                new(0.42f, -0.5f, 0.05f, 0.04f)
            )
            .Mirrored(() => s.Crystal(Colors.Neon, new(0.42f, -0.5f, 0.05f), new(0.5f, -0.36f, 0.05f), 0.05f));
        // The tank's centre is at z -0.62 and the pack's back face at -0.6. With a radius of 0.1
        // the tank sits partly sunk in the pack instead of floating behind it.
        LoosePart(
            Hull,
            new(0, 0.55f, -0.62f),
            tank => tank.Rod(Colors.Frame, new(0, -0.2f, 0), new(0, 0.2f, 0), 0.1f, sides: 8)
        );
        LoosePair(
            "Arm_R",
            new(0.05f, 0.12f, 0),
            shoulder => shoulder.Box(Colors.Trim, default, new(0.4f, 0.2f, 0.44f), 0.06f, 0.8f, new(0, 0, -18))
        );
    }

    /// <summary>
    /// From raised to landed, the anchor swings 160 degrees and the arms 120, both in the same
    /// direction, so the hands travel with the load through the blow.
    /// </summary>
    protected override void Arm() =>
        ArmSmash(
            Leaning(-18).Turn("Anchor", -130).TurnBoth("Arm_R", -110),
            Leaning(34, drop: 0.2f, forward: 0.2f).Turn("Anchor", 30).TurnBoth("Arm_R", 10)
        );
}
