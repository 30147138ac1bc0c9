/*
 * Sets up a two-armed walking boss in three stages tied together by bone names. The constructor
 * lays out the bones and the resting poses, Shape hangs the geometry and loose pieces on those
 * bones, and Arm builds the attacks from poses and effects. AddSpecial fits one special attack to
 * a key, with Shell as the look of its bombs. A bone renamed in the constructor must also be
 * renamed in the poses, the drawing and the attacks.
 */
namespace Dronefall.Art;

/// <summary>A container loader on legs, with clamps for hands and rocket racks on its back.</summary>
sealed class Goliath : Boss
{
    /// <summary>
    /// Joints are given in the figure's space, not relative to the parent. Fist_R minus Arm_R is
    /// (0.45, -1.05, -0.15), which is just where Shape ends the arm's frame rod, so moving either
    /// joint means redrawing that rod.
    /// </summary>
    public Goliath(BossBreed breed, bool isRaid)
        : base(breed, isRaid, hullHeight: 2.3f, height: 4.8f, radius: 1.6f)
    {
        Rig.Add("Arm_R", Hull, new(1.65f, 3.6f, 0))
            .Add("Fist_R", "Arm_R", new(2.1f, 2.55f, -0.15f))
            .Add("Rack_R", Hull, new(0.85f, 4.3f, -0.7f));
        AddLegs(new(0.72f, 2.1f, -0.1f), new(0.95f, 1.35f, -0.75f), new(1, 0.33f, 0));
        Stand = Stand.TurnBoth("Fist_R", -48);
        // Opposite signs send one arm forward while the other goes back; TurnBoth would move them
        // together.
        Swing = Pose.Rest.Turn("Arm_R", 16).Turn("Arm_L", -16);
        Flourish = Pose.Rest.TurnBoth("Arm_R", -25, 0, 48).TurnBoth("Fist_R", -50).TurnBoth("Rack_R", -20);
        Limp = Pose.Rest.TurnBoth("Arm_R", -20, 0, 16).TurnBoth("Rack_R", 25, 15);
    }

    /// <summary>
    /// The racks run 0.3 of a phase ahead of the fists, so the two do not rock in step.
    /// </summary>
    protected override Pose Stir(float phase) =>
        Pose.Rest.TurnBoth("Fist_R", 4 * Ease.Wave(phase)).TurnBoth("Rack_R", 3 * Ease.Wave(phase + 0.3f));

    protected override void Shape(Sculpt s)
    {
        BootedLegs(s, 0.33f);
        s.Box(Colors.Frame, new(0, -0.1f, -0.1f), new(1.1f, 0.7f, 1), 0.15f)
            .Loft(
                Colors.Metal,
                10,
                new(0.2f, 0.55f, 0.55f),
                new(0.34f, 0.55f, 0.55f, Paint: Colors.Neon),
                new(0.42f, 0.55f, 0.55f),
                new(0.6f, 0.6f, 0.6f)
            )
            .Box(Colors.Frame, new(0, 1.15f, -0.1f), new(2.1f, 1.2f, 1.6f), 0.2f, 1.15f)
            .Box(Colors.Armor, new(0, 1.72f, -0.15f), new(2.6f, 0.42f, 1.9f), 0.12f, 0.85f)
            .EvenHull(
                Colors.Armor,
                new(0.6f, 1.95f, 0.4f),
                new(0.5f, 1.72f, 1.3f),
                new(0.6f, 1.5f, 1.36f),
                new(0.7f, 1.5f, 0.4f)
            )
            .Box(Colors.Frame, new(0, 1.28f, 0.9f), new(1.05f, 0.55f, 0.75f), 0.1f, 1.08f)
            .Eye(Colors, new(0, 1.3f, 1.3f), 0.17f)
            .Vents(Colors, new(0, 0.76f, 0.76f), 0.9f, 0.4f)
            .Box(Colors.Trim, new(0, 1.1f, -1.1f), new(1.5f, 1.1f, 0.6f), 0.12f)
            .Vents(Colors, new(0, 1.1f, -1.4f), 1, 0.6f, new(0, 180, 0))
            .Rod(Colors.Neon, new(0, 1.9f, 0.1f), new(0, 2.22f, 0.1f), 0.17f, 0.12f)
            .Mirrored(() =>
            {
                s.Eye(Colors, new(0.36f, 1.33f, 1.28f), 0.085f)
                    .Vents(Colors, new(0.84f, 1.15f, 0.74f), 0.42f, 0.5f)
                    .Jet(Colors, new(0.3f, 2.5f, -1.3f), new(0, 0.45f, -0.05f), 0.15f)
                    .Rod(Colors.Metal, new(0.3f, 1.5f, -1.2f), new(0.3f, 2.4f, -1.3f), 0.12f);
                // On changes the bone for what is drawn next, so the hull pieces come first in
                // this callback and the rack, arm and fist follow in turn.
                s.On("Rack_R")
                    .Rod(Colors.Frame, new(0, -0.3f, 0), new(0, 0.2f, 0), 0.16f)
                    .Pod(Colors, new(0.1f, 0.4f, 0.1f), 0.66f, 3);
                s.On("Arm_R")
                    .Axle(Colors, new(-0.1f, 0, 0), 0.45f, 0.9f)
                    .Rod(Colors.Frame, default, new(0.45f, -1.05f, -0.15f), 0.26f)
                    .Rod(Colors.Metal, new(0.1f, -0.1f, 0.32f), new(0.45f, -1, 0.15f), 0.08f);
                Clamp(s.On("Fist_R"));
            });
        // The last two characters of the bone's name give the point its suffix: Rack_R yields
        // Muzzle_R. AddSpecial passes those finished names to the seekers, so the suffixes must
        // stay two characters long.
        BothSides("Rack_R", (bone, side) => Figure.Point(Muzzle + bone[^2..], new(0.1f * side, 0.4f, 0.8f), bone));
        LoosePair(
            "Arm_R",
            new(0.15f, 0.42f, 0),
            guard =>
                guard
                    .Box(Colors.Armor, default, new(1.15f, 0.5f, 1.3f), 0.14f, 0.75f, new(0, 0, -18))
                    .Stripes(Colors, new(0, -0.06f, 0.62f), 0.85f, 0.22f, new(-12, 0, -18))
        );
        LoosePair(
            "Fist_R",
            new(0.52f, -0.7f, 0),
            plate =>
                plate
                    .Box(Colors.Trim, default, new(0.2f, 1.15f, 0.85f), 0.07f)
                    .Stripes(Colors, new(0.1f, 0, 0), 0.9f, 0.26f, new(0, 90, 90))
        );
        LoosePair(
            Hull,
            new(0.86f, 1.12f, 0.88f),
            plate => plate.Box(Colors.Trim, default, new(0.62f, 0.8f, 0.2f), 0.07f, 1.15f, new(8, 14, 0))
        );
        LoosePart(
            Hull,
            new(0, 0.72f, 1),
            bumper =>
                bumper
                    .Box(Colors.Armor, default, new(1.25f, 0.5f, 0.4f), 0.08f)
                    .Stripes(Colors, new(0, 0, 0.2f), 1.1f, 0.28f)
        );
        Trim(s);
    }

    protected override void Arm()
    {
        const float reach = 4.8f;
        var drawn = Leaning(-4, 48, drop: 0.08f).Turn("Arm_R", -30, 30, 60);
        var swept = Leaning(16, -55, drop: 0.16f).Turn("Arm_R", -62, -20, 10).Turn("Fist_R", -10);
        // At and Turned act on the calls after them. The half turn about z flips the slash, and
        // Turned(0) undoes it before the harm box is placed further forward.
        var sweep = NewEffect("Sweep")
            .At(0, 1.3f, 0)
            .Turned(0, 0, 180)
            .Slash(Light, reach, 150, 0.35f)
            .Turned(0)
            .At(0, 1, 2.4f)
            .Harm(new Vector3(6, 2, 4), Harm(push: 1.5f, shakes: true));
        // The warning zone takes the same reach as the slash, 4.8, so what is marked on the ground
        // agrees with the arc that follows. The harm box has its own fixed size and must be
        // changed by hand with it.
        Recover(
            WindUp("Attack_1", drawn, 0.85f, NewEffect("Warning").Zone(reach, 1, 140))
                .Sound("Swing_Heavy")
                .To(0.15f, swept, Ease.In)
                .Shows(sweep)
                .Hold(0.3f),
            0.6f
        );
        AddQuake("Skill_1", 5.5f);
        AddSpecials();
    }

    /// <summary>
    /// The raised racks serve the seekers alone. Kinds without a case of their own fall through to
    /// the laser.
    /// </summary>
    protected override void AddSpecial(BossSpecial special, string key)
    {
        var racksUp = Leaning(4, drop: 0.15f).TurnBoth("Rack_R", -25);
        switch (special)
        {
            case BossSpecial.Seekers:
                AddSeekers(key, racksUp, effect => WithRocketBody(effect, 1), "Muzzle_R", "Muzzle_L");
                break;
            case BossSpecial.Bombing:
                AddBombing(key, Shell);
                break;
            case BossSpecial.Mines:
                AddMines(key);
                break;
            default:
                // Shape registers a muzzle for each rack but none in the middle, so the laser's
                // case adds the central point before it sets up the beam.
                Figure.Point(Muzzle, new(0, 1.3f, 1.45f), Hull);
                AddLaser(key, Leaning(10, drop: 0.1f));
                break;
        }
    }

    /// <summary>What sets the raid's loader apart from the harbour's.</summary>
    void Trim(Sculpt s)
    {
        if (IsRaid)
            s.On(Hull)
                .Rod(Colors.Frame, new(0, 1.9f, -1), new(0, 3.3f, -1.2f), 0.09f)
                .Ball(Colors.Hot, new(0, 3.36f, -1.21f), 0.15f)
                .Mirrored(() =>
                    s.Crystal(Colors.Trim, new(0.42f, 1.55f, 1.05f), new(0.95f, 2.35f, 1.6f), 0.15f, 6)
                        .Crystal(Colors.Neon, new(0.85f, 2.2f, 1.5f), new(1.05f, 2.55f, 1.75f), 0.06f)
                );
    }

    /// <summary>
    /// Draws on whichever bone is current, so the caller selects the fist first; being called
    /// inside Mirrored gives the left hand its clamp too.
    /// </summary>
    void Clamp(Sculpt s)
    {
        s.Axle(Colors, default, 0.34f, 0.7f)
            .Box(Colors.Armor, new(0, -0.7f, 0), new(0.95f, 1.1f, 0.95f), 0.15f, 0.75f)
            .Box(Colors.Neon, new(0, -1.27f, 0), new(0.72f, 0.08f, 0.72f))
            .Box(Colors.Frame, new(0, -1.42f, 0), new(0.85f, 0.26f, 0.85f), 0.08f);
        // Two fingers stand side by side at x 0.26 and -0.26, and the third is turned 180 degrees
        // to close against them. Disposing the placement after each pass keeps the offsets from
        // adding up.
        foreach (var (x, yaw) in ((float, float)[])[(0.26f, 0), (-0.26f, 0), (0, 180)])
            using (s.At(new(x, -1.45f, 0), new(0, yaw, 0)))
                s.Plate(
                    Colors.Metal,
                    0.24f,
                    0.05f,
                    (0.15f, 0.1f),
                    (0.5f, 0.1f),
                    (0.68f, -0.4f),
                    (0.22f, -0.95f),
                    (0.36f, -0.4f)
                );
    }

    /// <summary>
    /// Starts the shell 0.35 before the fuse ends so that it lands as the bomb goes off: a fuse of
    /// 1 starts it at 0.65. The fuse must therefore be no shorter than the fall. Its height is 14
    /// at time 0, 7 at 0.5 and 0 at 1.
    /// </summary>
    Effect Shell(Effect bomb, float radius, float fuse)
    {
        const float fall = 0.35f;
        var shell = bomb.After(fuse - fall)
            .Solid(
                fall,
                s =>
                    s.Crystal(Colors.Frame, default, new(0, 1.3f, 0), 0.3f, 6)
                        .Rod(Colors.Neon, new(0, 0.8f, 0), new(0, 3, 0), 0.18f, 0)
            );
        // After(fuse) moves the blast and its harm to the moment of landing, and both take the
        // same radius.
        return bomb.Animate(shell, fall, _ => 1, position: time => new(0, 14 * (1 - time), 0))
            .After(fuse)
            .At(0, 0.2f, 0)
            .Explosion(Fire, radius)
            .Harm(radius, Harm(shakes: true));
    }
}
