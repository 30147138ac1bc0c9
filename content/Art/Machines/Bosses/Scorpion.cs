/*
 * Builds a walking boss from a hull, a chained tail, jointed arms with drills, and pairs of legs.
 * The constructor lays out the bones and resting poses, and Shape covers them, leaving the tail to
 * ShapeTail and the raid extras to Trim. The last tail bone carries the muzzle, so special attacks
 * are aimed by posing the tail, while the two regular attacks use the arms: a thrust down a lane
 * and a full spin. The Tail table feeds both rig and geometry, but poses name its bones by number.
 */
namespace Dronefall.Art;

/// <summary>
/// A mining rig on six legs, with drills for claws and a cutting laser for a sting.
/// </summary>
sealed class Scorpion : Boss
{
    /// <summary>
    /// Joints in model space from the hull's rear, up and over, to the sting that hangs above the
    /// body.
    /// </summary>
    static readonly Vector3[] Tail =
    [
        new(0, 1.45f, -1.6f),
        new(0, 2, -2.55f),
        new(0, 3.1f, -2.85f),
        new(0, 4, -2.2f),
        new(0, 4.25f, -1.1f),
    ];

    public Scorpion(BossBreed breed, bool isRaid)
        : base(breed, isRaid, hullHeight: 1.3f, height: 3.6f, radius: 1.9f)
    {
        // Parents are added before children, and the first joint hangs from the hull.
        for (int i = 0; i < Tail.Length; i++)
            Rig.Add($"Tail{i}", i == 0 ? Hull : $"Tail{i - 1}", Tail[i]);
        // The drill is a child of the arm, so an arm turn swings the drill too; attack poses often
        // counter it with an opposite drill turn to keep the drill pointing ahead.
        Rig.Add("Arm_R", Hull, new(0.85f, 1.25f, 1.2f)).Add("Drill_R", "Arm_R", new(1.75f, 1.3f, 1.85f));
        // Three calls make six legs, so each adds a left and right pair. Scaling z by 1.4 and 1.8
        // fans the legs out: the rear pair goes from -1.1 at the hull to -1.54 at the knee and
        // -1.98 at the foot.
        foreach (float z in (float[])[0.55f, -0.3f, -1.1f])
            AddLegs(new(0.95f, 1.15f, z), new(2, 1.9f, z * 1.4f), new(2.7f, 0, z * 1.8f));
        Stand = Stand.TurnBoth("Drill_R", 4, -14);
        Flourish = Pose.Rest.TurnBoth("Arm_R", -24, 18, 12).TurnBoth("Drill_R", -20).Turn("Tail0", 10);
        Limp = Pose.Rest.Turn("Tail0", -35, 0, 30).Turn("Tail2", -25).TurnBoth("Drill_R", 8, 35);
    }

    /// <summary>
    /// Tail2 sways slightly behind Tail0, which makes the movement travel up the tail.
    /// </summary>
    protected override Pose Stir(float phase) =>
        Pose
            .Rest.Turn("Tail0", 0, 0, 5 * Ease.Wave(phase))
            .Turn("Tail2", 4 * Ease.Wave(phase + 0.2f), 0, 5 * Ease.Wave(phase - 0.15f))
            .TurnBoth("Arm_R", 0, 5 * Ease.Wave(phase));

    protected override void Shape(Sculpt s)
    {
        // No bone is selected before the body is drawn below, so it depends on the one current
        // after this call.
        SpikedLegs(s, 0.16f);
        s.Box(Colors.Frame, new(0, -0.05f, -0.2f), new(1.8f, 0.8f, 3), 0.25f)
            .EvenHull(
                Colors.Armor,
                new(0.95f, 0.05f, 0.8f),
                new(0.6f, 0.62f, 0.8f),
                new(0.62f, 0.12f, 1.95f),
                new(0.4f, 0.34f, 1.8f)
            )
            .Box(Colors.Frame, new(0, -0.1f, 1.45f), new(1.15f, 0.5f, 0.9f), 0.12f)
            .Eye(Colors, new(0, -0.06f, 1.92f), 0.15f)
            .Stripes(Colors, new(0, 0.48f, 1.35f), 0.8f, 0.3f, new(-74, 0, 0))
            .Mirrored(() =>
            {
                s.Eye(Colors, new(0.33f, -0.04f, 1.9f), 0.085f)
                    .Crystal(Colors.Metal, new(0.4f, -0.3f, 1.7f), new(0.16f, -0.65f, 2.4f), 0.11f);
                s.On("Arm_R")
                    .Ball(Colors.Frame, default, 0.32f)
                    .Rod(Colors.Trim, default, new(0.9f, 0.05f, 0.65f), 0.22f);
                s.On("Drill_R")
                    .Ball(Colors.Frame, default, 0.34f)
                    .Rod(Colors.Frame, default, new(0, 0, 0.85f), 0.38f, 0.46f, 8)
                    .Rod(Colors.Neon, new(0, 0, 0.85f), new(0, 0, 0.94f), 0.4f, sides: 8);
            });
        // Each vent shares its z with a plate and lies 0.14 lower, so the plate covers it.
        foreach (float z in (float[])[0.35f, -0.42f, -1.19f])
        {
            s.Vents(Colors, new(0, 0.36f, z), 1.1f, 0.5f, new(-90, 0, 0));
            LoosePart(
                Hull,
                new(0, 0.5f, z),
                plate =>
                    plate
                        .Box(Colors.Armor, default, new(2.05f, 0.5f, 0.8f), 0.12f, 0.68f, new(6, 0, 0))
                        .Plate(Colors.Trim, 0.2f, 0.06f, (0.3f, 0.2f), (-0.35f, 0.62f), (-0.3f, 0.2f))
            );
        }
        // The seat at 0.94 is where the neon collar on the drill bone ends; move both together.
        BothSides("Drill_R", (bone, _) => Spinner(bone, new(0, 0, 0.94f), 0.6f, Drill, Hardware.Upright));
        LoosePair(
            "Drill_R",
            new(0.1f, 0.3f, 0.35f),
            guard =>
                guard
                    .Box(Colors.Armor, default, new(0.9f, 0.42f, 1.15f), 0.12f, 0.7f, new(0, 0, -20))
                    .Stripes(Colors, new(0.07f, 0.2f, 0), 0.7f, 0.24f, new(-90, 90, 0))
        );
        ShapeTail(s);
        Trim(s);
    }

    /// <summary>What sets the raid's rig apart from the plain one.</summary>
    void Trim(Sculpt s)
    {
        if (IsRaid)
        {
            // ShapeTail leaves the sculptor on the tail's last bone, so the hull has to be
            // selected again.
            s.On(Hull);
            foreach (float x in (float[])[-0.25f, 0, 0.25f])
                s.Crystal(Colors.Trim, new(x, 0.25f, 1.5f), new(x * 1.6f, 0.95f, 1.1f), 0.11f, 6);
            s.Mirrored(() =>
                s.Barrel(Colors, new(0.82f, 0.6f, 0.55f), 1.1f, 0.13f)
                    .Rod(Colors.Frame, new(0.82f, 0.55f, 0.5f), new(0.7f, 0.2f, 0.5f), 0.11f)
            );
        }
    }

    protected override void Arm()
    {
        const float reach = 6.5f;
        var drawn = Leaning(-8, forward: -0.45f).TurnBoth("Arm_R", 0, 40).TurnBoth("Drill_R", 0, -42);
        var thrust = Leaning(5, drop: 0.1f, forward: 0.7f).TurnBoth("Arm_R", 0, -32).TurnBoth("Drill_R", 0, 24);
        // Each beam starts 3 ahead and runs 3.5, ending at 6.5, the same as reach. The harm box is
        // centred at 3.25 and covers 0 to 6.5. A change of reach needs the beam numbers changed by
        // hand.
        var bore = NewEffect("Bore")
            .At(0.9f, 1, 3)
            .Beam(Light, 3.5f, 1.3f, 0.3f)
            .At(-0.9f, 1, 3)
            .Beam(Light, 3.5f, 1.3f, 0.3f)
            .At(0, 0.8f, 5.2f)
            .Impact(Light, 1.6f)
            .Debris(Color.Hex(0x394050), 12)
            .At(0, 1, reach / 2)
            .Harm(new Vector3(3.2f, 2, reach), Harm(push: 1.5f, shakes: true));
        // Width 3.2 and reach match the harm box, so the lane and the blow cover the same ground.
        Recover(LaneBlow(drawn, thrust, 3.2f, reach, 0.12f, bore).Hold(0.4f), 0.6f);
        AddWhirl("Skill_1", 5.2f);
        AddSpecials();
    }

    /// <summary>
    /// The two tail turns add up to 20 degrees of pitch at the sting, which brings the laser down
    /// towards the ground ahead.
    /// </summary>
    protected override void AddSpecial(BossSpecial special, string key) =>
        AddSpecialFromMuzzle(
            special,
            key,
            Leaning(8, drop: 0.2f).Turn("Tail0", 16).Turn("Tail4", 4).TurnBoth("Arm_R", 0, 25)
        );

    void AddWhirl(string key, float radius)
    {
        var spread = Crouched.TurnBoth("Arm_R", 0, 35).TurnBoth("Drill_R", 0, 30).Turn("Tail0", -55).Turn("Tail2", -35);
        // A 300 degree slash leaves a gap, so a second, slightly smaller one is turned half round
        // to cover it. The harm is a full circle of the same radius as the ring and the warning.
        var whirl = NewEffect(key)
            .At(0, 1, 0)
            .Slash(Light, radius, 300, 0.45f)
            .Turned(0, 180)
            .Slash(Light, radius * 0.85f, 300, 0.45f)
            .Ring(Light, radius)
            .Harm(radius, Harm(push: 2, shakes: true));
        // The wind-up of 1.05 and the first swing of 0.15 make 1.2, the time given to the warning
        // zone, so it ends as the whirl hits. The turn ends at 360 degrees, which looks the same
        // as none, and Cut then swaps in the unturned pose; without it the recovery would spin the
        // body backwards.
        Recover(
            WindUp(key, spread.Turn(Base, 0, -35), 1.05f, NewEffect(key + "_Warning").Zone(radius, 1.2f))
                .Sound("Swing_Heavy")
                .To(0.15f, spread.Turn(Base, 0, 90), Ease.In)
                .Shows(whirl)
                .To(0.45f, spread.Turn(Base, 0, 360), Ease.Out)
                .Cut(spread),
            0.6f
        );
    }

    void Drill(Sculpt s)
    {
        s.Loft(Colors.Metal, 6, new(0, 0.44f, 0.44f), new(1.1f, 0.13f, 0.13f, Paint: Colors.Neon), new(1.55f, 0, 0));
        // Each flute climbs y from 0 to 1.1 while x and z wind round the axis. Its distance from
        // the axis shrinks from 0.44 to about 0.13, following the cone's taper, so a change to the
        // cone needs these points moved as well.
        s.Around(
            3,
            () =>
                s.Tube(
                    Colors.Frame,
                    4,
                    1,
                    new(0, 0, 0.44f, 0.08f),
                    new(0.3f, 0.35f, 0.15f, 0.07f),
                    new(0.18f, 0.7f, -0.16f, 0.055f),
                    new(-0.08f, 1.1f, -0.1f, 0.02f)
                )
        );
    }

    void ShapeTail(Sculpt s)
    {
        // The last joint is left out because it holds the sting, drawn below. Girth drops from 0.5
        // to 0.35 over the four segments, and the bands alternate Armor and Trim.
        for (int i = 0; i < Tail.Length - 1; i++)
        {
            var (way, girth) = (Tail[i + 1] - Tail[i], 0.5f - 0.05f * i);
            s.On($"Tail{i}")
                .Axle(Colors, default, girth * 0.75f, girth * 1.7f)
                .Rod(Colors.Neon, default, way, girth * 0.5f)
                .Rod(i % 2 == 0 ? Colors.Armor : Colors.Trim, way * 0.16f, way * 0.78f, girth * 0.85f, girth * 1.1f);
        }
        s.On("Tail4")
            .Box(Colors.Armor, new(0, 0, 0.2f), new(0.8f, 0.7f, 1.05f), 0.18f, 0.8f)
            .Barrel(Colors, new(0, -0.05f, 0.6f), 0.9f, 0.15f)
            .Mirrored(() => s.Crystal(Colors.Neon, new(0.32f, 0, 0.4f), new(0.26f, -0.1f, 1.7f), 0.09f));
        // Fixed to the tail's last bone so that shots follow its pose.
        Figure.Point(Muzzle, new(0, -0.05f, 1.55f), "Tail4");
        LoosePair(
            "Tail4",
            new(0.42f, 0.15f, 0.1f),
            fin => fin.Wing(Colors.Trim, default, 35, 0.12f, (0.45f, 0), (-0.55f, 0.8f), (-0.4f, 0))
        );
    }
}
