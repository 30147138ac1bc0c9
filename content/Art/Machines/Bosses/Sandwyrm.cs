/*
 * Builds a burrowing boss whose neck and tail are two chains of bones generated from joint tables.
 * The constructor turns each table into bones numbered from zero, and Shape walks the same tables
 * to stretch a ring from each joint towards the next, so moving a joint reshapes rig and body
 * together. The last neck joint doubles as the head, which carries the maw, the mandibles and the
 * muzzle. Arm and AddSlam attack by bending the neck bones, and their poses name bones by number,
 * so shortening a table would leave poses pointing at missing bones.
 */
namespace Dronefall.Art;

/// <summary>
/// A tunnelling machine that rears out of the sand: a ringed neck on a grounded collar, a coiled tail, and a cutter maw
/// between two mandibles. It bites, and slams its head down so that the ground shakes all round.
/// </summary>
sealed class Sandwyrm : Boss
{
    /// <summary>
    /// Joints from the collar up to the head, in model space. They all have x = 0, which Shape
    /// relies on when it works out which way the spines point.
    /// </summary>
    static readonly Vector3[] Neck =
    [
        new(0, 1.8f, 0.1f),
        new(0, 2.55f, 0.2f),
        new(0, 3.1f, 0.6f),
        new(0, 3.35f, 1.25f),
        new(0, 3.25f, 1.95f),
    ];
    /// <summary>
    /// Joints from the hull backwards, curling round to the left side at the end.
    /// </summary>
    static readonly Vector3[] Tail =
    [
        new(0.7f, 0.9f, -1),
        new(0.95f, 0.72f, -2.05f),
        new(0.3f, 0.56f, -2.9f),
        new(-0.7f, 0.42f, -3.1f),
    ];
    static readonly Color Sand = Color.Hex(0xB89868);

    public Sandwyrm(BossBreed breed, bool isRaid)
        : base(breed, isRaid, hullHeight: 1.1f, height: 4.1f, radius: 1.8f)
    {
        // The chains come first because the mandibles hang from Head, the last neck bone.
        Chain("Neck", Neck);
        Chain("Tail", Tail);
        // Rig positions are in model space, so the offset is added to the head joint rather than
        // given alone.
        Rig.Add("Mandible_R", Head, Neck[^1] + new Vector3(0.62f, -0.28f, 0.5f));
        // Adds to the existing Stand instead of replacing it. A positive yaw opens the mandibles
        // and a negative one closes them, as the bite below shows.
        Stand = Stand.TurnBoth("Mandible_R", 0, 8);
        Flourish = Pose
            .Rest.Turn("Neck0", -14)
            .Turn("Neck1", -12)
            .Turn(Head, -22)
            .TurnBoth("Mandible_R", 0, 34)
            .Turn("Tail2", 0, 25);
        Limp = Pose
            .Rest.Turn("Neck0", 38)
            .Turn("Neck1", 30)
            .Turn("Neck2", 24, 0, 12)
            .Turn(Head, 18)
            .TurnBoth("Mandible_R", 0, 24)
            .Turn("Tail1", 0, -20);
    }

    /// <summary>
    /// With five joints this is Neck4. It follows the table's length, unlike the numbered names in
    /// the poses.
    /// </summary>
    static string Head => $"Neck{Neck.Length - 1}";

    void Chain(string name, Vector3[] joints)
    {
        // Each bone hangs from the one before, which has to exist already, so the loop runs from
        // the root outwards. A turn of one bone therefore carries everything further along the
        // chain.
        for (int i = 0; i < joints.Length; i++)
            Rig.Add($"{name}{i}", i == 0 ? Hull : $"{name}{i - 1}", joints[i]);
    }

    /// <summary>A wave runs up the neck and down the tail, and the mandibles work.</summary>
    protected override Pose Stir(float phase) =>
        Pose
            .Rest.Turn("Neck0", 2 * Ease.Wave(phase), 4 * Ease.Wave(phase))
            .Turn("Neck1", 0, -6 * Ease.Wave(phase + 0.15f), 3 * Ease.Wave(phase + 0.1f))
            .Turn("Neck2", 3 * Ease.Wave(phase + 0.3f), 5 * Ease.Wave(phase + 0.3f))
            .Turn("Tail1", 0, 6 * Ease.Wave(phase + 0.5f))
            .Turn("Tail2", 0, -8 * Ease.Wave(phase + 0.65f))
            .TurnBoth("Mandible_R", 0, 6 * Ease.Wave(phase * 2));

    protected override void Shape(Sculpt s)
    {
        Collar(s);
        // Stops one short because the last joint has no next one to reach for; Maw shapes it
        // instead.
        for (int i = 0; i < Neck.Length - 1; i++)
        {
            var way = Neck[i + 1] - Neck[i];
            // Girth tapers 0.64, 0.60, 0.56, 0.52. The spine direction is at right angles to both
            // the segment and the sideways axis, so it swings from the rear of the upright neck to
            // the top of the level part.
            Ring(s, $"Neck{i}", way, 0.64f - 0.04f * i, way.Across(Vector3.Right).Normalized);
        }
        for (int i = 0; i < Tail.Length; i++)
        {
            // The tip has no next joint, so it repeats the previous direction at 0.7 length: (-1,
            // -0.14, -0.2) becomes (-0.7, -0.098, -0.14).
            var way = i + 1 < Tail.Length ? Tail[i + 1] - Tail[i] : (Tail[i] - Tail[i - 1]) * 0.7f;
            // The tail bends sideways until it runs almost along x, where the neck's way of
            // finding the back would fail, so the spines simply point up. Girth falls by 0.1 a
            // joint, from 0.6 to 0.3, and a seventh joint would have none left.
            Ring(s, $"Tail{i}", way, 0.6f - 0.1f * i, Vector3.Up);
        }
        // The spike starts inside the last ring and carries on in its direction.
        s.On($"Tail{Tail.Length - 1}")
            .Crystal(Colors.Metal, new(-0.45f, 0, -0.1f), new(-1.3f, -0.1f, -0.35f), 0.16f, 6);
        Maw(s);
        LoosePart(
            "Neck1",
            new(0, 0.45f, -0.35f),
            plate =>
                plate
                    .Box(Colors.Armor, default, new(1.5f, 0.6f, 1.05f), 0.14f, 0.7f, new(-20, 0, 0))
                    .Stripes(Colors, new(0, 0.28f, -0.1f), 1, 0.26f, new(-110, 0, 0))
        );
        LoosePart(
            Head,
            new(0, 0.72f, -0.05f),
            cowl =>
                cowl.Box(Colors.Trim, default, new(1.45f, 0.42f, 1.3f), 0.12f, 0.75f, new(-8, 0, 0))
                    .Crystal(Colors.Neon, new(0, 0.2f, 0.4f), new(0, 0.35f, -0.6f), 0.08f)
        );
        LoosePair(
            Hull,
            new(1.05f, 0.05f, 0.3f),
            grip =>
                grip.Box(Colors.Armor, default, new(0.5f, 0.7f, 1.2f), 0.1f, 0.8f, new(0, 0, -24))
                    .Crystal(Colors.Metal, new(0.15f, -0.3f, 0.3f), new(0.45f, -0.95f, 0.55f), 0.12f)
        );
        // Riding on the head bone, the muzzle follows the neck, so special attacks are aimed by
        // posing the neck.
        Figure.Point(Muzzle, new(0, -0.05f, 1.25f), Head);
    }

    /// <summary>The grounded ring that carries the neck, with claws dug into the sand.</summary>
    void Collar(Sculpt s)
    {
        // The third loft section names Armor again to end the trim band that the second one
        // starts.
        s.On(Hull)
            .Ball(Colors.Frame, new(0, -0.15f, 0), new Vector3(1.15f, 0.75f, 1.2f), 10)
            .Torus(Colors.Neon, new(0, 0.32f, 0.05f), 0.98f, 0.07f, 16)
            .Loft(
                Colors.Armor,
                10,
                new(-0.35f, 1.35f, 1.3f),
                new(0.05f, 1.3f, 1.25f, Paint: Colors.Trim),
                new(0.25f, 1.05f, 1, Paint: Colors.Armor),
                new(0.55f, 0.82f, 0.8f)
            )
            .Around(
                6,
                () =>
                    s.Crystal(Colors.Metal, new(0, -0.15f, 1.05f), new(0, -1.05f, 1.75f), 0.16f)
                        .Crystal(Colors.Trim, new(0, 0.35f, 1.05f), new(0, 0.75f, 1.45f), 0.1f)
            );
    }

    /// <summary>One ring of the body: a joint, a plated band edged in its trim and a spine along its back.</summary>
    void Ring(Sculpt s, string bone, Vector3 way, float girth, Vector3 back)
    {
        // Lengths are fractions of way and thicknesses are multiples of girth, so a ring fits any
        // gap between joints. The neon rod is thinner but longer than the bands, so it shows at
        // the joints. The spine leans back towards the start of the segment.
        s.On(bone)
            .Ball(Colors.Frame, default, girth * 0.88f, 8)
            .Rod(Colors.Neon, way * 0.05f, way * 0.95f, girth * 0.7f, sides: 8)
            .Rod(Colors.Armor, way * 0.14f, way * 0.7f, girth, girth * 0.96f, 8)
            .Rod(Colors.Trim, way * 0.7f, way * 0.84f, girth * 0.9f, girth * 0.84f, 8)
            .Crystal(Colors.Metal, way * 0.45f + back * girth * 0.8f, way * 0.1f + back * girth * 1.7f, girth * 0.2f);
    }

    /// <summary>The head: a tapering skull with swept horns, open at the front, where a cutter spins between mandibles.</summary>
    void Maw(Sculpt s)
    {
        s.On(Head).Ball(Colors.Frame, new(0, 0, -0.25f), new Vector3(0.75f, 0.66f, 0.62f), 10);
        // Upright lays the loft along the head's z axis. Starting at -0.4 with a length of 1.4,
        // the skull ends at z = 1, where the cutter is seated, so these numbers change together.
        using (s.At(new(0, 0, -0.4f), Hardware.Upright))
            s.Loft(
                    Colors.Armor,
                    10,
                    new(0, 0.8f, 0.7f),
                    new(0.72f, 0.9f, 0.78f, Paint: Colors.Trim),
                    new(0.86f, 0.86f, 0.75f, Paint: Colors.Armor),
                    new(1.4f, 0.62f, 0.55f)
                )
                .Torus(Colors.Neon, new(0, 1.42f, 0), 0.58f, 0.06f, 14);
        // Drawn after the using block has ended, so these positions are in the head's plain space
        // again.
        s.Eye(Colors, new(0, 0.42f, 0.98f), 0.12f)
            .Mirrored(() =>
            {
                s.Eye(Colors, new(0.32f, 0.36f, 0.96f), 0.09f).Eye(Colors, new(0.5f, 0.12f, 0.94f), 0.07f);
                s.Crystal(Colors.Trim, new(0.32f, 0.5f, 0.55f), new(0.62f, 1.15f, -0.75f), 0.17f, 6)
                    .Crystal(Colors.Neon, new(0.5f, 0.92f, -0.35f), new(0.66f, 1.22f, -0.9f), 0.05f);
            });
        Spinner(Head, new(0, 0, 1), 0.5f, Cutter, Hardware.Upright);
        s.Mirrored(() =>
            s.On("Mandible_R")
                .Ball(Colors.Frame, default, 0.3f)
                .Crystal(Colors.Armor, new(0, 0, -0.2f), new(0.28f, -0.1f, 1), 0.32f, 6)
                .Crystal(Colors.Trim, new(0.26f, -0.1f, 0.8f), new(-0.3f, -0.3f, 1.9f), 0.2f, 6)
                .Crystal(Colors.Neon, new(0.05f, -0.18f, 1.1f), new(-0.2f, -0.2f, 1.55f), 0.08f)
        );
    }

    /// <summary>
    /// Modelled along y and laid forward by the Upright given to Spinner. The teeth lean inwards as
    /// they rise, from 0.45 to 0.15 off the axis.
    /// </summary>
    void Cutter(Sculpt s)
    {
        s.Loft(
                Colors.Metal,
                10,
                new(0, 0.55f, 0.55f),
                new(0.25f, 0.5f, 0.5f, Paint: Colors.Neon),
                new(0.3f, 0.2f, 0.2f)
            )
            .Around(
                8,
                () =>
                    s.Crystal(Colors.Frame, new(0, 0.05f, 0.45f), new(0, 0.45f, 0.15f), 0.09f)
                        .Crystal(Colors.Hot, new(0, 0.3f, 0.28f), new(0, 0.42f, 0.18f), 0.04f)
            );
    }

    protected override void Arm()
    {
        const float reach = 5.2f;
        var drawn = Leaning(-8, forward: -0.3f)
            .Turn("Neck0", -16)
            .Turn("Neck1", -14)
            .Turn(Head, -24)
            .TurnBoth("Mandible_R", 0, 36);
        // Pitches add up along the chain: 30 + 26 + 20 + 8 brings the head 84 degrees down from
        // these turns, before the body's own lean.
        var bitten = Leaning(10, forward: 0.5f)
            .Turn("Neck0", 30)
            .Turn("Neck1", 26)
            .Turn("Neck2", 20)
            .Turn(Head, 8)
            .TurnBoth("Mandible_R", 0, -8);
        // At sets the place for the calls that follow it. The impact shows at 4.16 ahead, while
        // the harm box is centred at half of reach so that it spans 0 to 5.2.
        var bite = NewEffect("Bite")
            .At(0, 1, reach * 0.8f)
            .Impact(Light, 1.7f)
            .Debris(Sand, 16)
            .At(0, 1, reach / 2)
            .Harm(new Vector3(3, 2, reach), Harm(push: 1.5f, shakes: true));
        // The 3 and reach repeat the width and length of the harm box; keep them equal so that the
        // lane matches where the bite hurts.
        Recover(LaneBlow(drawn, bitten, 3, reach, 0.14f, bite).Hold(0.4f), 0.6f);
        AddSlam("Skill_1", 5.2f);
        AddSpecials();
    }

    /// <summary>Rears up high and drives its head into the ground.</summary>
    void AddSlam(string key, float radius)
    {
        var raised = Reared.Turn("Neck0", -10).Turn("Neck1", -10).Turn(Head, -15);
        // The neck turns total 122 degrees, well past the bite's 84, so the head goes into the
        // ground.
        var slammed = Leaning(14, drop: 0.1f, forward: 0.3f)
            .Turn("Neck0", 40)
            .Turn("Neck1", 34)
            .Turn("Neck2", 28)
            .Turn(Head, 20);
        // The warning and the shock wave share one radius. The wind-up of 0.95 and the drop of
        // 0.16 make 1.11, inside the 1.25 given to the zone, so the warning still shows at the
        // hit. The shock wave comes after the To so that it starts on landing.
        var slam = Rumble(
                WindUp(key, raised, 0.95f, NewEffect(key + "_Warning").Zone(radius, 1.25f))
                    .Sound("Dash")
                    .To(0.16f, slammed, Ease.In)
                    .Shows(Shockwave(NewEffect(key).At(0, 0.12f, 0), radius))
                    .Shows(NewEffect(key + "_Dust").At(0, 0.2f, 3.2f).Debris(Sand, 24), Hull)
                    .Sound("Explosion")
            )
            .Hold(0.45f);
        Recover(slam, 0.6f);
    }

    protected override void AddSpecial(BossSpecial special, string key) =>
        AddSpecialFromMuzzle(special, key, Leaning(-6).Turn(Head, -12).TurnBoth("Mandible_R", 0, 30));
}
