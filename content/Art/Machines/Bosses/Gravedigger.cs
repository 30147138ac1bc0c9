/*
 * Sets up a tracked digger whose upper house turns on a level base. The constructor chains the
 * boom to the hull and the wheel to the boom, so a turn of the hull carries both along. Shape
 * draws the tracks, the house and the boom through helpers and then adds the loose plates, while
 * Arm adds a forward blow, a full slew and the specials. WheelEnd is shared by the rig and the
 * drawing, which keeps the wheel's joint and the end of the boom in one place.
 */
namespace Dronefall.Art;

/// <summary>
/// A bucket-wheel excavator of the glass fields: a house that slews on two crawler tracks, a boom ending in a turning
/// wheel of buckets, a counterweight crusted with fused glass, and a relay dish on its mast. It grinds into what stands
/// before it, and slews round with its wheel low.
/// </summary>
sealed class Gravedigger : Boss
{
    const string Boom = "Boom";
    const string Wheel = "Wheel";

    /// <summary>
    /// Measured from the boom's joint, not from the hull or the ground.
    /// </summary>
    static readonly Vector3 WheelEnd = new(0, 0.75f, 2.3f);
    static readonly Color Glass = Color.Hex(0x9CF5EA);

    public Gravedigger(BossBreed breed, bool isRaid)
        : base(breed, isRaid, hullHeight: 1.3f, height: 4.3f, radius: 2)
    {
        // The wheel's joint is the boom's joint plus WheelEnd, (0, 3, 3.3) in the figure's space.
        // The boom's joint is written twice here, and both copies must change together or the
        // wheel leaves the boom's end.
        Rig.Add(Boom, Hull, new(0, 2.25f, 1)).Add(Wheel, Boom, new Vector3(0, 2.25f, 1) + WheelEnd);
        // A negative pitch lifts the boom and a positive one lowers it, here and in the attacks.
        Flourish = Pose.Rest.Turn(Boom, -22).Turn(Hull, -4);
        Limp = Pose.Rest.Turn(Boom, 30, 0, 8).Turn(Hull, 6, 20, 4);
    }

    /// <summary>The boom bobs a little as the wheel bites the air.</summary>
    protected override Pose Stir(float phase) => Pose.Rest.Turn(Boom, 2.5f * Ease.Wave(phase));

    protected override void Shape(Sculpt s)
    {
        Tracks(s);
        House(s);
        BoomAndWheel(s);
        LoosePart(
            Hull,
            new(0, 1.55f, -2.62f),
            plate =>
                plate
                    .Box(Colors.Trim, default, new(1.2f, 0.7f, 0.14f), 0.05f)
                    .Stripes(Colors, new(0, 0, -0.08f), 1, 0.28f, new(0, 180, 0))
        );
        LoosePart(
            Hull,
            new(0.72f, 0.95f, 0.62f),
            cab =>
                cab.Box(Colors.Armor, default, new(0.7f, 0.18f, 0.75f), 0.05f, 0.85f)
                    .Crystal(Glass, new(0.1f, 0.05f, -0.1f), new(0.3f, 0.55f, -0.35f), 0.1f)
        );
        // The stripes are pitched -108: the plate's own tilt of -18 and a further quarter turn,
        // which lays them on its upper face.
        LoosePart(
            Boom,
            new(0, 0.5f, 1),
            plate =>
                plate
                    .Box(Colors.Armor, default, new(0.75f, 0.14f, 1.1f), 0.04f, 1, new(-18, 0, 0))
                    .Stripes(Colors, new(0, 0.08f, 0), 0.6f, 0.2f, new(-108, 0, 0))
        );
        // Both passes give the right-hand position and drawing, and the side argument alone tells
        // them apart. The skirts belong to Base so that they stay with the tracks when the house
        // slews.
        foreach (float side in (float[])[1, -1])
            LoosePart(
                Base,
                new(1.58f, -0.72f, 0),
                skirt =>
                    skirt
                        .Box(Colors.Armor, default, new(0.12f, 0.42f, 2.4f), 0.04f)
                        .Stripes(Colors, new(0.07f, 0, 0), 1.8f, 0.26f, new(0, 90, 0)),
                side
            );
    }

    /// <summary>Two crawler tracks on the base, which stays level while the house above it leans and turns.</summary>
    void Tracks(Sculpt s)
    {
        s.On(Base)
            .Rod(Colors.Frame, new(0, -0.75f, 0), new(0, -0.5f, 0), 0.75f, sides: 12)
            .Mirrored(() =>
            {
                s.Box(Colors.Frame, new(1.15f, -0.85f, 0), new(0.78f, 0.7f, 3.1f), 0.3f)
                    .Box(Colors.Metal, new(1.15f, -0.48f, 0), new(0.82f, 0.08f, 2.7f), 0.03f)
                    .Box(Colors.Frame, new(0.6f, -0.7f, 0), new(0.5f, 0.3f, 1.6f), 0.08f);
                foreach (float z in (float[])[-1.15f, -0.4f, 0.4f, 1.15f])
                    s.Axle(Colors, new(1.15f, -0.88f, z), 0.24f, 0.84f);
                // Nine cleats spaced 0.3 apart run from z -1.2 to 1.2, evenly about the middle of
                // the track.
                for (int i = 0; i < 9; i++)
                    s.Box(Colors.Metal, new(1.15f, -1.21f, -1.2f + 0.3f * i), new(0.82f, 0.06f, 0.14f));
            });
    }

    /// <summary>The house on its turntable: machinery, a cab at its right front, the mast and the counterweight.</summary>
    void House(Sculpt s)
    {
        // The cab, the upper housing and the glass sit off centre, so they are drawn outside
        // Mirrored; the lesser eyes, the mast's legs and the counterweight's arms go inside it.
        s.On(Hull)
            .Rod(Colors.Metal, new(0, -0.48f, 0), new(0, -0.3f, 0), 1.05f, sides: 14)
            .Torus(Colors.Neon, new(0, -0.3f, 0), 1, 0.04f, 16)
            .Box(Colors.Armor, new(0, 0.22f, -0.35f), new(2, 0.95f, 2.3f), 0.15f, 0.92f)
            .Box(Colors.Trim, new(-0.1f, 0.86f, -0.75f), new(1.5f, 0.45f, 1.25f), 0.1f, 0.85f)
            .Vents(Colors, new(-0.1f, 0.86f, -1.39f), 1.1f, 0.35f, new(0, 180, 0))
            .Box(Colors.Frame, new(0.72f, 0.55f, 0.62f), new(0.66f, 0.72f, 0.7f), 0.08f, 0.9f)
            .Box(Colors.Neon, new(0.72f, 0.62f, 0.98f), new(0.5f, 0.2f, 0.04f))
            .Eye(Colors, new(0, 0.35f, 0.85f), 0.2f)
            .Mirrored(() =>
                s.Eye(Colors, new(0.38f, 0.3f, 0.82f), 0.08f)
                    .Rod(Colors.Frame, new(0.6f, 0.6f, -0.15f), new(0.1f, 2.25f, -0.45f), 0.09f, 0.07f)
                    .Rod(Colors.Frame, new(0.3f, 0.8f, -1.2f), new(0.28f, 1.5f, -2.25f), 0.11f)
            )
            .Rod(Colors.Metal, new(0, 2.25f, -0.45f), new(0, 1.45f, -2.4f), 0.03f)
            .Box(Colors.Armor, new(0, 1.5f, -2.55f), new(1.35f, 0.95f, 0.75f), 0.14f, 0.9f)
            .Crystal(Glass, new(0.4f, 1.85f, -2.5f), new(0.65f, 2.5f, -2.75f), 0.14f, 5)
            .Crystal(Glass, new(-0.3f, 1.9f, -2.35f), new(-0.55f, 2.35f, -2.1f), 0.1f, 5)
            .Crystal(Glass, new(-0.5f, 1.4f, -2.8f), new(-1.05f, 1.6f, -3.1f), 0.12f, 5)
            .Crystal(Glass, new(0.65f, 0.55f, -1.35f), new(1.1f, 0.9f, -1.75f), 0.1f, 5);
        Dish(s);
        // This point lies at the dish, whose centre is (0, 2.6, -0.35), and it belongs to the
        // hull, so it turns with the house but does not follow the boom.
        Figure.Point(Muzzle, new(0, 2.62f, -0.15f), Hull);
    }

    /// <summary>A relay dish on the mast's top, which looks forward.</summary>
    void Dish(Sculpt s)
    {
        s.Ball(Colors.Hot, new(0, 2.3f, -0.45f), 0.12f);
        // The dish is built along its own y axis, and 80 degrees about x tips that axis forward.
        // Stopping 10 short of a right angle leaves it looking slightly upward.
        using (s.At(new(0, 2.6f, -0.35f), new(80, 0, 0)))
            s.Loft(
                    Colors.Trim,
                    10,
                    new(-0.05f, 0.12f, 0.12f),
                    new(0.12f, 0.45f, 0.45f, Paint: Colors.Metal),
                    new(0.16f, 0.48f, 0.48f)
                )
                .Rod(Colors.Frame, new(0, -0.3f, 0), new(0, 0.1f, 0), 0.05f)
                .Rod(Colors.Neon, new(0, 0.1f, 0), new(0, 0.42f, 0), 0.04f, 0);
    }

    /// <summary>A lattice boom in two chords, with a conveyor on top, carrying the wheel in a fork at its end.</summary>
    void BoomAndWheel(Sculpt s)
    {
        s.On(Boom).Axle(Colors, default, 0.32f, 0.95f);
        s.Mirrored(() =>
        {
            s.Rod(Colors.Frame, new(0.3f, 0.05f, 0), WheelEnd + new Vector3(0.3f, 0.1f, 0), 0.09f, 0.08f)
                .Rod(Colors.Frame, new(0.3f, -0.3f, 0.2f), WheelEnd + new Vector3(0.3f, -0.12f, 0), 0.08f, 0.07f);
            // Each of the four braces climbs from near the lower chord to the upper one, a quarter
            // of the boom further on. The drop at its foot shrinks as the chords close up: y is
            // -0.27 for i = 0 and -0.03 for i = 3. Dividing by 4f matters, since whole-number
            // division would give 0 in every pass.
            for (int i = 0; i < 4; i++)
            {
                var (from, to) = (WheelEnd * (i / 4f), WheelEnd * ((i + 1) / 4f));
                s.Rod(
                    Colors.Trim,
                    from + new Vector3(0.3f, 0.05f - 0.32f * (1 - i / 4f), 0.2f * (1 - i / 4f)),
                    to + new Vector3(0.3f, 0.08f, 0),
                    0.045f
                );
            }
        });
        // The cable's first knot is written in the boom's space but bound to the hull. The mast's
        // top at (0, 2.25, -0.45) in the hull less the boom's joint at (0, 0.95, 1) gives (0, 1.3,
        // -1.45). That end therefore stays on the mast while the other rises and falls with the
        // boom.
        s.Rod(Colors.Metal, new(0, 0.2f, 0.15f), WheelEnd + new Vector3(0, 0.1f, -0.5f), 0.18f, sides: 4)
            .Tube(
                Colors.Metal,
                4,
                1,
                new(0, 1.3f, -1.45f, 0.028f, Bone: Hull),
                new(0, WheelEnd.Y + 0.15f, WheelEnd.Z - 0.3f, 0.028f)
            );
        s.Rod(Colors.Metal, WheelEnd - new Vector3(0.36f, 0, 0), WheelEnd + new Vector3(0.6f, 0, 0), 0.12f, sides: 8);
        // The wheel is drawn flat round the y axis, and the 90 degrees about z stands it up. Its
        // offset of 0.62 puts it at the long end of the axle rod, which reaches x 0.6.
        Spinner(Wheel, new(0.62f, 0, 0), -4, BucketWheel, new(0, -28, 90));
    }

    /// <summary>Eight buckets with glassy teeth round a hub, lying flat until the spinner stands it on edge.</summary>
    void BucketWheel(Sculpt s)
    {
        s.Rod(Colors.Frame, new(0, -0.14f, 0), new(0, 0.14f, 0), 0.8f, sides: 16)
            .Torus(Colors.Neon, new(0, 0.15f, 0), 0.6f, 0.04f, 16)
            .Torus(Colors.Neon, new(0, -0.15f, 0), 0.6f, 0.04f, 16)
            .Ball(Colors.Trim, default, new Vector3(0.3f, 0.3f, 0.3f))
            .Around(
                8,
                () =>
                    s.Box(Colors.Armor, new(0, 0, 0.9f), new(0.48f, 0.42f, 0.36f), 0.06f)
                        .Box(Colors.Frame, new(0, 0, 1.02f), new(0.36f, 0.3f, 0.14f))
                        .Crystal(Glass, new(0.12f, 0, 1.05f), new(0.2f, 0, 1.38f), 0.07f)
                        .Crystal(Glass, new(-0.12f, 0, 1.05f), new(-0.04f, 0, 1.36f), 0.06f)
            );
    }

    protected override void Arm()
    {
        const float reach = 5.2f;
        var raised = Leaning(-6, forward: -0.15f).Turn(Boom, -28);
        var dug = Leaning(8, drop: 0.08f, forward: 0.25f).Turn(Boom, 24);
        // The debris flies where the wheel bites, at z 4.1, but the harm box is centred at half
        // the reach, 2.6, and is 5.2 long, so it covers the ground from the boss outward.
        var grind = NewEffect("Grind")
            .At(0, 0.3f, 4.1f)
            .Impact(Light, 1.8f)
            .Debris(Glass, 20, 9)
            .Sparks(Light, 16, 10)
            .At(0, 1, reach / 2)
            .Harm(new Vector3(3, 2, reach), Harm(push: 1.5f, shakes: true));
        // LaneBlow gets the same width of 3 and the same reach as the harm box; change them
        // together.
        Recover(
            LaneBlow(raised, dug, 3, reach, 0.16f, grind, windUp: 0.9f, warning: 1).Sound("Land").Hold(0.45f),
            0.65f
        );
        AddSlew("Skill_1", 5.4f);
        AddSpecials();
    }

    /// <summary>Lowers the wheel and swings the whole house round once on its tracks, scything all about it.</summary>
    void AddSlew(string key, float radius)
    {
        // Gives one lowered stance at a chosen yaw, so the steps of the slew differ in heading
        // alone.
        Pose Low(float yaw) => Stand.Turn(Hull, 4, yaw).Move(Hull, 0, -0.1f, 0).Turn(Boom, 20);
        var sweep = NewEffect(key)
            .At(0, 0.9f, 0)
            .Slash(Light, radius, 300, 0.5f)
            .Ring(Light, radius)
            .Debris(Glass, 24, 10)
            .Harm(radius, Harm(push: 2, shakes: true));
        // The yaw goes from -40 to 90 quickly, then on to 360 more slowly. Ending on 360 and not 0
        // keeps it turning the same way. The cut to Low(0) looks the same but resets the angle, so
        // the recovery does not unwind a whole turn.
        Recover(
            WindUp(key, Low(-40), 1.05f, NewEffect(key + "_Warning").Zone(radius, 1.2f))
                .Sound("Swing_Heavy")
                .To(0.16f, Low(90), Ease.In)
                .Shows(sweep)
                .To(0.5f, Low(360), Ease.Out)
                .Cut(Low(0)),
            0.6f
        );
    }

    /// <summary>
    /// Every kind of special takes this one path and pose; none has a version of its own here.
    /// </summary>
    protected override void AddSpecial(BossSpecial special, string key) =>
        AddSpecialFromMuzzle(special, key, Leaning(-5).Turn(Boom, -18));
}
