/*
 * Builds the rig, poses, geometry and attacks of a floating boss on top of the Boss base class.
 * The constructor adds bones and sets the Flourish and Limp poses, Shape hangs geometry and muzzle
 * points on those bones, and Arm with AddSpecial builds attacks that pose the bones and fire from
 * the points. Bone and muzzle names are plain strings shared by these stages, so a rename in one
 * has to be carried through the others.
 */
namespace Dronefall.Art;

/// <summary>
/// The mind in orbit: one great eye in a shell of plates, with a halo and two hands that float free.
/// </summary>
sealed class Overseer : Boss
{
    /// <summary>
    /// Shape picks the paint by plate index with this count in mind, so a new count needs new
    /// indices there too.
    /// </summary>
    const int Plates = 8;

    public Overseer(BossBreed breed, bool isRaid)
        : base(breed, isRaid, hullHeight: 2.9f, height: 4.9f, radius: 1.5f)
    {
        // Joints are given in model space, not relative to the parent: the hands sit at 2.2, below
        // the hull at 2.9. The left hand is not added by name, yet poses below move Hand_L, so the
        // _R suffix matters.
        Rig.Add("Hand_R", Hull, new(2.6f, 2.2f, 0.7f))
            .Add("Halo", Hull, new(0, 3, -0.9f))
            .Add("Keel", Hull, new(0, 1.9f, 0));
        // Move takes one bone, so the left hand needs its own call with x negated, while TurnBoth
        // covers the pair.
        Flourish = Pose
            .Rest.Move("Hand_R", 0.4f, 1.3f, 0)
            .Move("Hand_L", -0.4f, 1.3f, 0)
            .TurnBoth("Hand_R", -65, 25)
            .Scale("Halo", 1.2f);
        Limp = Pose.Rest.TurnBoth("Hand_R", 20, 40, 30).Turn("Halo", -30, 0, 20).Turn("Keel", 60);
    }

    /// <summary>
    /// The offsets 0.3 and 0.6 keep the hands out of step with each other and with the keel, so the
    /// parts seem to float separately.
    /// </summary>
    protected override Pose Stir(float phase) =>
        Pose
            .Rest.Move("Hand_R", 0, 0.18f * Ease.Wave(phase + 0.3f), 0)
            .Move("Hand_L", 0, 0.18f * Ease.Wave(phase + 0.6f), 0)
            .Turn("Keel", 5 * Ease.Wave(phase));

    protected override void Shape(Sculpt s)
    {
        s.On(Hull)
            .Ball(Colors.Frame, default, 1.15f, 12)
            .Torus(Colors.Neon, default, 1.12f, 0.06f, 16)
            .Eye(Colors, new(0, 0, 1.05f), 0.52f)
            .Box(Colors.Frame, new(0, 0, 1.28f), new(0.1f, 0.56f, 0.06f), 0.02f)
            .Crystal(Colors.Armor, new(0, 0.8f, 0), new(0, 2.2f, -0.2f), 0.34f, 6);
        s.On("Keel")
            .Crystal(Colors.Armor, new(0, 0.3f, 0), new(0, -1.3f, 0), 0.55f, 6)
            .Crystal(Colors.Neon, new(0, -0.8f, 0), new(0, -1.6f, 0), 0.2f)
            .Around(4, () => s.Crystal(Colors.Trim, new(0.4f, 0.2f, 0.4f), new(0.62f, -0.9f, 0.62f), 0.14f));
        // Hand draws on whichever bone is current, so On must select the hand before the call.
        s.Mirrored(() => Hand(s.On("Hand_R")));
        Spinner(
            "Halo",
            default,
            14,
            halo =>
                halo.Torus(Colors.Trim, default, 1.95f, 0.1f, 24)
                    .Torus(Colors.Neon, default, 1.75f, 0.04f, 24)
                    .Around(
                        6,
                        () =>
                            halo.Crystal(Colors.Armor, new(0, 0, 1.8f), new(0, 0, 2.9f), 0.2f)
                                .Crystal(Colors.Neon, new(1.05f, 0, 1.82f), new(1.28f, 0, 2.22f), 0.1f)
                    ),
            Hardware.Upright
        );
        for (int i = 0; i < Plates; i++)
        {
            // The half step sets plates at 22.5, 67.5, 112.5 degrees and so on, leaving none
            // exactly on an axis. Indices 1, 2, 5 and 6 land nearest the sides and take Armor; the
            // top and bottom ones take Trim. Both values are declared inside the loop so that each
            // lambda captures its own, whereas i is shared by every pass.
            var (roll, paint) = (
                new Vector3(0, 0, 360f * (i + 0.5f) / Plates),
                i is 1 or 2 or 5 or 6 ? Colors.Armor : Colors.Trim
            );
            LoosePart(
                Hull,
                Rotations.FromAngles(roll) * new Vector3(0, 1.1f, 0.4f),
                plate =>
                {
                    using (plate.At(default, roll))
                        plate
                            .EvenHull(
                                paint,
                                new(0.22f, -0.36f, 0.72f),
                                new(0.45f, 0.02f, 0),
                                new(0, 0.3f, 0.15f),
                                new(0, 0.38f, -1.1f),
                                new(0, -0.15f, -0.2f)
                            )
                            .Crystal(Colors.Neon, new(0, 0.24f, 0.2f), new(0, -0.2f, 0.64f), 0.06f);
                }
            );
        }
        if (IsRaid)
            Cage(s);
        Figure.Point(Muzzle, new(0, 0, 1.35f), Hull);
        // The last two characters of the bone name become the suffix, so Hand_R yields the point
        // that Arm and the seekers call Muzzle_R.
        BothSides("Hand_R", (bone, _) => Figure.Point(Muzzle + bone[^2..], new(0, 0, 0.9f), bone));
    }

    protected override void Arm()
    {
        // Draws both hands inward and forward; x changes sign between the two calls to keep the
        // pose symmetrical.
        var aim = Leaning(6)
            .Move("Hand_R", -0.5f, 0.2f, 0.9f)
            .Move("Hand_L", 0.5f, 0.2f, 0.9f)
            .TurnBoth("Hand_R", 8, -12);
        // The second pose is derived from aim, 0.4 of the way back to Stand, so retuning aim
        // shifts both.
        Recover(ChargedVolley(aim, aim.Towards(Stand, 0.4f), 1.2f, (0.55f, 14), 4, 0.24f, "Muzzle_R", "Muzzle_L"));
        AddQuake("Skill_1", 5.5f);
        AddSpecials();
    }

    protected override void AddSpecial(BossSpecial special, string key)
    {
        switch (special)
        {
            case BossSpecial.Laser:
                AddLaser(key, Leaning(14).Plus(Flourish, 0.6f));
                break;
            case BossSpecial.Bombing:
                AddBombing(key, Smite);
                break;
            case BossSpecial.Seekers:
                AddSeekers(
                    key,
                    Stand.Plus(Flourish),
                    effect => effect.Glow(Light, 1.8f).Dome(Light, 0.45f).Wake(Light, 0.5f, 0.4f),
                    "Muzzle_R",
                    "Muzzle_L"
                );
                break;
            // Mines are the fallback, so a BossSpecial value without its own case also ends up
            // here.
            default:
                AddMines(key);
                break;
        }
    }

    void Hand(Sculpt s)
    {
        s.Crystal(Colors.Armor, new(0, 0, 0.35f), new(0.1f, 0.25f, -1.3f), 0.46f, 6)
            .Ball(Colors.Neon, new(0, 0, 0.4f), 0.24f);
        using (s.At(default, Hardware.Upright))
            s.Around(
                4,
                () =>
                    s.Crystal(Colors.Trim, new(0.24f, -0.1f, 0.24f), new(0.44f, 0.75f, 0.44f), 0.15f)
                        .Crystal(Colors.Neon, new(0.43f, 0.62f, 0.43f), new(0.2f, 1.3f, 0.2f), 0.08f)
            );
    }

    /// <summary>The raid's mind keeps its eye in a cage of four ribs.</summary>
    void Cage(Sculpt s)
    {
        // The 45 degree turn puts the ribs on the diagonals, about 0.92 to the side and 0.92 ahead
        // or behind, which leaves the eye's line along z open.
        using (s.On(Hull).At(default, new(0, 45, 0)))
            s.Around(
                4,
                () =>
                    s.Crystal(Colors.Trim, new(0, -1.25f, 1.3f), new(0, 1.35f, 1.3f), 0.13f, 6)
                        .Ball(Colors.Neon, new(0, 0.05f, 1.45f), 0.1f)
            );
    }
}
