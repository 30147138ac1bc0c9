/*
 * Sets up a four-legged boss whose two arms differ, so its arm bones are placed and turned one by
 * one and not as mirrored pairs. The constructor sets the joints and standing poses, and Shape
 * calls a helper for each main body part before it adds the loose armour and the muzzle. Arm
 * builds a hammer blow, a vent of fire all round and the specials. AddSpecial gives bombing its
 * own falling gob through Pour and sends the other kinds through the muzzle.
 */
namespace Dronefall.Art;

/// <summary>
/// The foundry's walking furnace: a crucible of molten metal slung between four stamping legs, two smokestacks at its
/// back, a forge hammer on its right arm and a pouring ladle on its left. It brings the hammer down on what stands
/// before it, and vents its fire all round.
/// </summary>
sealed class Juggernaut : Boss
{
    const string Boom = "Boom";
    const string Hammer = "Hammer";
    const string Crane = "Crane";
    const string Ladle = "Ladle";

    static readonly Color Slag = Color.Hex(0x3A2A24);
    static readonly Color Molten = Color.Hex(0xFFE08A);

    public Juggernaut(BossBreed breed, bool isRaid)
        : base(breed, isRaid, hullHeight: 2, height: 4.6f, radius: 1.8f)
    {
        // These joints are in the figure's space, and the arm helpers repeat the gaps between them
        // as their wrists. Hammer minus Boom is (0.2, -0.85, 1.3) and Ladle minus Crane is (-0.2,
        // -0.7, 1.15). Move a joint and the matching wrist must move too, or the tool hangs clear
        // of its arm.
        Rig.Add(Boom, Hull, new(1.4f, 3.05f, 0.85f))
            .Add(Hammer, Boom, new(1.6f, 2.2f, 2.15f))
            .Add(Crane, Hull, new(-1.4f, 3.05f, 0.85f))
            .Add(Ladle, Crane, new(-1.6f, 2.35f, 2));
        // Each call adds a left and right pair: the first stands in front, the second behind.
        AddLegs(new(0.95f, 1.75f, 0.8f), new(1.55f, 1.2f, 1.2f), new(1.45f, 0.3f, 1.3f));
        AddLegs(new(0.95f, 1.75f, -0.8f), new(1.55f, 1.25f, -1.3f), new(1.45f, 0.3f, -1.35f));
        // Stand builds on the pose it already holds, while the three below start afresh from rest.
        Stand = Stand.Turn(Boom, -38, 0, 6).Turn(Hammer, 30);
        Swing = Pose.Rest.Turn(Boom, 8).Turn(Crane, -8);
        Flourish = Pose.Rest.Turn(Boom, -70, 0, 10).Turn(Hammer, -25).Turn(Crane, -35, 0, -10).Turn(Ladle, 20);
        Limp = Pose.Rest.Turn(Boom, 28, 0, -18).Turn(Crane, 24, 0, 16).Turn(Ladle, 45).Turn(Hammer, 30);
    }

    /// <summary>The ladle sways on its hook, and the hammer settles on its arm.</summary>
    protected override Pose Stir(float phase) =>
        Pose
            .Rest.Turn(Ladle, 7 * Ease.Wave(phase), 0, 4 * Ease.Wave(phase + 0.25f))
            .Turn(Hammer, 3 * Ease.Wave(phase + 0.4f));

    protected override void Shape(Sculpt s)
    {
        BootedLegs(s, 0.3f);
        Crucible(s);
        Stacks(s);
        HammerArm(s);
        LadleArm(s);
        LoosePart(
            Hull,
            new(0, -0.15f, 1.18f),
            plate =>
                plate
                    .Box(Colors.Armor, default, new(1.3f, 0.7f, 0.22f), 0.08f, 0.85f, new(-8, 0, 0))
                    .Stripes(Colors, new(0, -0.12f, 0.12f), 1, 0.26f, new(-8, 0, 0))
        );
        LoosePart(
            Boom,
            new(0.18f, 0.15f, 0),
            guard =>
                guard
                    .Box(Colors.Armor, default, new(0.85f, 0.55f, 1.05f), 0.12f, 0.7f, new(0, 0, -20))
                    .Crystal(Colors.Trim, new(0.2f, 0.25f, -0.2f), new(0.45f, 0.8f, -0.45f), 0.12f)
        );
        LoosePart(
            Crane,
            new(-0.15f, 0.12f, 0),
            guard => guard.Box(Colors.Trim, default, new(0.7f, 0.45f, 0.9f), 0.1f, 0.75f, new(0, 0, 20))
        );
        // The same right-hand skirt is described twice, and the side argument decides where it
        // goes.
        foreach (float side in (float[])[1, -1])
            LoosePart(
                Hull,
                new(1.22f, -0.45f, 0),
                skirt =>
                    skirt
                        .Box(Colors.Trim, default, new(0.16f, 0.5f, 1.1f), 0.05f)
                        .Vents(Colors, new(0.09f, 0, 0), 0.8f, 0.35f, new(0, 90, 0)),
                side
            );
        // Sits just in front of the middle eye, which is at z 1.33, so shots leave from the face.
        Figure.Point(Muzzle, new(0, 0.72f, 1.42f), Hull);
    }

    /// <summary>A pot wider at its lip, full to it with glowing metal, hung on trunnions between two side beams.</summary>
    void Crucible(Sculpt s)
    {
        // Rings of the pot are listed from the bottom up as height and two radii. It is widest,
        // 1.2, at 0.42 and draws in to 1.12 at the lip.
        s.On(Hull)
            .Loft(
                Colors.Armor,
                12,
                new(-1.1f, 0.55f, 0.55f),
                new(-0.8f, 0.95f, 0.95f),
                new(0.28f, 1.15f, 1.12f, Paint: Colors.Trim),
                new(0.42f, 1.2f, 1.17f, Paint: Colors.Frame),
                new(0.56f, 1.12f, 1.09f)
            )
            .Loft(Colors.Neon, 12, new(0.45f, 1.04f, 1.01f), new(0.6f, 1.04f, 1.01f))
            .Ball(Colors.Hot, new(0.2f, 0.6f, -0.1f), new Vector3(0.45f, 0.06f, 0.35f))
            .Ball(Colors.Hot, new(-0.35f, 0.6f, 0.3f), new Vector3(0.25f, 0.05f, 0.2f))
            .Torus(Colors.Neon, new(0, 0.6f, 0), 1.1f, 0.06f, 16)
            .Torus(Colors.Frame, new(0, -0.3f, 0), 1.08f, 0.08f, 16)
            .Torus(Colors.Frame, new(0, -0.8f, 0), 0.96f, 0.07f, 16)
            .Rod(Colors.Frame, new(0, -0.6f, 0.85f), new(0, -0.82f, 1.3f), 0.2f, 0.16f, 8)
            .Ball(Colors.Hot, new(0, -0.84f, 1.34f), 0.13f)
            .Box(Colors.Frame, new(0, 0.72f, 1.08f), new(0.95f, 0.42f, 0.55f), 0.1f, 0.85f)
            .Eye(Colors, new(0, 0.72f, 1.33f), 0.15f)
            .Mirrored(() =>
            {
                // The slanting rod ends at (1.35, 1.05, 0.85). The arm joints, less the hull's
                // height of 2, lie at x 1.4 and -1.4 with the same y and z, so the mirrored pair
                // holds up both arms.
                s.Eye(Colors, new(0.3f, 0.75f, 1.3f), 0.075f)
                    .Box(Colors.Frame, new(1.08f, -0.25f, 0), new(0.34f, 0.4f, 2.2f), 0.1f)
                    .Axle(Colors, new(1.05f, 0.05f, 0), 0.26f, 0.3f)
                    .Rod(Colors.Frame, new(1.05f, -0.1f, 0.55f), new(1.35f, 1.05f, 0.85f), 0.18f, 0.14f, 8);
            });
    }

    /// <summary>Two smokestacks on a blower housing at the back, glowing where the fumes leave them.</summary>
    void Stacks(Sculpt s)
    {
        s.On(Hull)
            .Box(Colors.Trim, new(0, 0.05f, -1.3f), new(1.7f, 0.9f, 0.6f), 0.12f)
            .Vents(Colors, new(0, 0.05f, -1.61f), 1.2f, 0.55f, new(0, 180, 0))
            .Mirrored(() =>
                s.Rod(Colors.Frame, new(0.5f, 0.4f, -1.35f), new(0.58f, 2.45f, -1.5f), 0.24f, 0.2f, 8)
                    .Rod(Colors.Armor, new(0.52f, 1.1f, -1.39f), new(0.54f, 1.35f, -1.42f), 0.27f, sides: 8)
                    .Rod(Colors.Armor, new(0.56f, 1.9f, -1.46f), new(0.57f, 2.1f, -1.48f), 0.25f, sides: 8)
                    .Rod(Colors.Hot, new(0.58f, 2.45f, -1.5f), new(0.58f, 2.52f, -1.5f), 0.17f, sides: 8)
            );
    }

    /// <summary>A jointed arm whose wrist carries a drop-forge head, faced in bright metal.</summary>
    void HammerArm(Sculpt s)
    {
        // Equal to the hammer's joint as seen from the boom's, so the arm ends where the hammer
        // bone begins.
        var wrist = new Vector3(0.2f, -0.85f, 1.3f);
        s.On(Boom)
            .Axle(Colors, default, 0.32f, 0.55f)
            .Rod(Colors.Frame, default, wrist, 0.22f, 0.18f, 8)
            .Rod(Colors.Metal, new(0, 0.2f, 0.1f), wrist + new Vector3(0, 0.25f, -0.3f), 0.08f);
        // The striking face is built in steps. The frame's underside is at -1.3, the fire slab's
        // at -1.315 and the molten slab's at -1.325, so each smaller slab shows below the one
        // before and no two faces share a plane.
        s.On(Hammer)
            .Axle(Colors, default, 0.2f, 0.5f)
            .Rod(Colors.Frame, default, new(0, -0.35f, 0), 0.12f)
            .Box(Colors.Armor, new(0, -0.75f, 0), new(0.95f, 0.8f, 1.35f), 0.12f)
            .Stripes(Colors, new(0, -0.72f, 0.69f), 0.8f, 0.26f)
            .Box(Colors.Frame, new(0, -1.22f, 0), new(1.05f, 0.16f, 1.45f), 0.05f)
            .Box(Colors.Neon, new(0, -1.12f, 0), new(1, 0.06f, 1.4f))
            .Box(Paint.Neon(Fire), new(0, -1.3f, 0), new(0.75f, 0.03f, 1.1f), 0.02f)
            .Box(Paint.Neon(Molten), new(0, -1.31f, 0), new(0.4f, 0.03f, 0.7f), 0.02f)
            .Mirrored(() => s.Box(Colors.Trim, new(0.5f, -0.75f, 0), new(0.08f, 0.5f, 1.1f), 0.03f));
    }

    /// <summary>A shorter arm with a hook, from which a ladle of molten metal hangs.</summary>
    void LadleArm(Sculpt s)
    {
        var wrist = new Vector3(-0.2f, -0.7f, 1.15f);
        s.On(Crane)
            .Axle(Colors, default, 0.28f, 0.5f)
            .Rod(Colors.Frame, default, wrist, 0.19f, 0.15f, 8)
            .Rod(Colors.Metal, new(0, 0.18f, 0.1f), wrist + new Vector3(0, 0.22f, -0.25f), 0.07f);
        // The ladle's origin is its hook, and its parts hang below at negative y, so turning this
        // bone swings the whole ladle from the hook. The metal's surface at -0.5 lies just under
        // the rim at -0.45.
        s.On(Ladle)
            .Ball(Colors.Frame, default, 0.16f)
            .Rod(Colors.Metal, default, new(0, -0.4f, 0), 0.05f)
            .Torus(Colors.Metal, new(0, -0.45f, 0), 0.36f, 0.04f, 10)
            .Loft(
                Colors.Frame,
                10,
                new(-0.95f, 0.14f, 0.14f),
                new(-0.8f, 0.34f, 0.34f),
                new(-0.5f, 0.42f, 0.42f, Paint: Colors.Trim),
                new(-0.45f, 0.44f, 0.44f)
            )
            .Loft(Colors.Hot, 10, new(-0.56f, 0.38f, 0.38f), new(-0.5f, 0.38f, 0.38f))
            .Rod(Colors.Frame, new(0, -0.5f, 0.38f), new(0, -0.42f, 0.6f), 0.08f, 0.05f);
    }

    protected override void Arm()
    {
        const float reach = 4.8f;
        // From here to the struck pose the boom sweeps from -105 to 12, 117 degrees within a step
        // of 0.13, which is what makes the blow read as heavy.
        var raised = Leaning(-8, 10, forward: -0.1f).Turn(Boom, -105, 0, 12).Turn(Hammer, -35).Turn(Crane, -20);
        var struck = Leaning(12, -4, drop: 0.14f, forward: 0.2f).Turn(Boom, 12, 0, -6).Turn(Hammer, 24).Turn(Crane, 10);
        // The visible stamp is set to the right, under the hammer, but the harm box is centred
        // nearer the middle at half the reach. Its width of 3.4 and its length match what LaneBlow
        // is given below, and must go on doing so.
        var stamp = NewEffect("Stamp")
            .At(0.8f, 0.15f, 3.2f)
            .Impact(Fire, 2)
            .Ring(Light, 2.2f)
            .Sparks(Fire, 28, 12)
            .Debris(Slag, 14)
            .At(0.3f, 1, reach / 2)
            .Harm(new Vector3(3.4f, 2, reach), Harm(push: 1.5f, shakes: true));
        Recover(
            LaneBlow(raised, struck, 3.4f, reach, 0.13f, stamp, windUp: 0.9f, warning: 1).Sound("Land").Hold(0.4f),
            0.65f
        );
        AddVent("Skill_1", 5.2f);
        AddSpecials();
    }

    /// <summary>Braces on all four feet, and blows the furnace's fire out around it.</summary>
    void AddVent(string key, float radius)
    {
        // Both arms roll outward here, by 35 and -35, and further in the next pose, which opens
        // the space round the pot as the fire bursts.
        var braced = Crouched.Turn(Boom, -30, 0, 35).Turn(Crane, -30, 0, -35).Turn(Ladle, -20);
        var blown = Leaning(-10, drop: -0.06f).Turn(Boom, -45, 0, 50).Turn(Crane, -45, 0, -50).Turn(Hammer, -20);
        var blast = Shockwave(NewEffect(key).At(0, 0.12f, 0), radius).Flames(Fire, radius * 0.7f, 16);
        // Placed between the tops of the two stacks, in the hull's space. It has to be shown on
        // the hull for that position to hold while the body leans.
        var plume = NewEffect(key + "_Plume").At(0, 2.6f, -1.4f).Pillar(Fire, 0.5f, 5, 0.6f).Smoke(Slag, 1, 8);
        // Rumble wraps the chain up to the explosion, and the shaking and the hold are added to
        // its result. During the shaking a roll of 3 degrees is added to the blown pose, scaled by
        // a wave, so the body rocks about that pose and does not drift from it.
        Recover(
            Rumble(
                    WindUp(key, braced, 1, NewEffect(key + "_Warning").Zone(radius, 1.25f))
                        .Sound("Charge")
                        .To(0.14f, blown, Ease.Snap)
                        .Shows(blast)
                        .Shows(plume, Hull)
                        .Sound("Explosion")
                )
                .Play(0.5f, time => blown.Plus(Pose.Rest.Turn(Hull, 0, 0, 3), Ease.Wave(time * 5)))
                .Hold(0.2f),
            0.6f
        );
    }

    protected override void AddSpecial(BossSpecial special, string key)
    {
        if (special == BossSpecial.Bombing)
            AddBombing(key, Pour);
        else
            AddSpecialFromMuzzle(special, key, Leaning(-6).Plus(Flourish, 0.5f));
    }

    /// <summary>A gob of molten metal, white-hot at its heart, that falls where the bomb was marked, and splashes.</summary>
    Effect Pour(Effect bomb, float radius, float fuse)
    {
        const float fall = 0.4f;
        return bomb.After(fuse - fall)
            .Drop(
                fall,
                12,
                Fire,
                0.6f,
                s =>
                    s.Ball(Paint.Neon(Fire), default, new Vector3(0.45f, 0.6f, 0.45f), 8)
                        .Ball(Paint.Neon(Molten), new(0, -0.1f, 0), 0.34f)
                        .Ball(Paint.Neon(Fire), new(0, 0.55f, 0), 0.26f)
            )
            .After(fuse)
            .At(0, 0.15f, 0)
            .Explosion(Fire, radius)
            .Flames(Fire, radius * 0.6f, 8)
            .Smoke(Slag, radius * 0.5f, 6)
            .Harm(radius, Harm(shakes: true));
    }
}
