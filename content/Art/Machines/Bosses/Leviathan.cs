/*
 * Sets up a boss on four stilts from three static tables of joints, which feed both the rig and
 * the drawing. The constructor turns the tables into bones: Chain links the lure and the feelers
 * joint by joint, and AddLegs takes the stilts. Shape then draws from the same tables, so limbs
 * and bones stay matched when a joint is moved. Arm adds a forward lash, a drop that sends out a
 * surge, and the specials, which leave from the lure's bulb.
 */
namespace Dronefall.Art;

/// <summary>
/// A diving bell that walks the sea bed on four long stilts, their knees above its dome, with two grasping feelers
/// under its rim and a lure hung before its portholes. It lashes with the feelers, and drops its whole weight on the
/// ground so that a surge runs out all round.
/// </summary>
sealed class Leviathan : Boss
{
    /// <summary>
    /// Joints from the root on the dome to the tip, in the figure's space. Poses, the lamp and the
    /// muzzle use the names Lure0 to Lure3 outright, so adding or removing a joint means changing
    /// those too.
    /// </summary>
    static readonly Vector3[] Lure =
    [
        new(0, 4.15f, 0.2f),
        new(0, 4.75f, 0.75f),
        new(0, 4.8f, 1.6f),
        new(0, 4.2f, 2.25f),
    ];
    /// <summary>
    /// The right-hand feeler from root to tip; the left comes from mirroring.
    /// </summary>
    static readonly Vector3[] Feeler =
    [
        new(0.62f, 2.3f, 0.85f),
        new(0.74f, 1.7f, 1.2f),
        new(0.78f, 1.12f, 1.42f),
        new(0.7f, 0.62f, 1.45f),
    ];
    /// <summary>
    /// The order counts: Stilts uses an entry's index to name its bones, so entry 0 must be the
    /// first pair passed to AddLegs. The feet have y 0, which sets them on the ground.
    /// </summary>
    static readonly (Vector3 Hip, Vector3 Knee, Vector3 Foot)[] Stilt =
    [
        (new(0.95f, 2.85f, 0.6f), new(2, 4.15f, 1.15f), new(2.8f, 0, 1.55f)),
        (new(0.95f, 2.85f, -0.6f), new(2, 4.15f, -1.15f), new(2.85f, 0, -1.85f)),
    ];
    static readonly Color Silt = Color.Hex(0x4E7C86);

    public Leviathan(BossBreed breed, bool isRaid)
        : base(breed, isRaid, hullHeight: 3, height: 5, radius: 2)
    {
        Chain("Lure", Lure, "");
        Chain("Feeler", Feeler, "_R");
        foreach (var (hip, knee, foot) in Stilt)
            AddLegs(hip, knee, foot);
        // Bends the middle joints on top of the standing pose already there; the two poses below
        // are built from rest.
        Stand = Stand.TurnBoth("Feeler1_R", -12).TurnBoth("Feeler2_R", -18);
        Flourish = Pose
            .Rest.Turn("Lure0", -18)
            .Turn("Lure2", -16)
            .TurnBoth("Feeler0_R", -55, 0, 30)
            .TurnBoth("Feeler1_R", -30)
            .TurnBoth("Feeler2_R", -25);
        Limp = Pose
            .Rest.Turn("Lure0", 40)
            .Turn("Lure1", 30)
            .Turn("Lure2", 25)
            .TurnBoth("Feeler0_R", 20, 0, -10)
            .TurnBoth("Feeler2_R", 30);
    }

    /// <summary>
    /// Hangs the first joint on the hull and each later one on the joint before it, so a turn near
    /// the root carries the rest. With the suffix _R, i = 2 adds Feeler2_R under Feeler1_R. Going
    /// from root to tip means a parent is there before its child.
    /// </summary>
    void Chain(string name, Vector3[] joints, string side)
    {
        for (int i = 0; i < joints.Length; i++)
            Rig.Add($"{name}{i}{side}", i == 0 ? Hull : $"{name}{i - 1}{side}", joints[i]);
    }

    /// <summary>The lure bobs on its stalk and the feelers drift, each a little after the one above it.</summary>
    protected override Pose Stir(float phase) =>
        Pose
            .Rest.Turn("Lure0", 4 * Ease.Wave(phase), 0, 2 * Ease.Wave(phase + 0.4f))
            .Turn("Lure2", -8 * Ease.Wave(phase + 0.25f))
            .Turn("Lure3", 10 * Ease.Wave(phase + 0.4f))
            .TurnBoth("Feeler0_R", -6 * Ease.Wave(phase + 0.1f), 0, 4 * Ease.Wave(phase + 0.3f))
            .TurnBoth("Feeler1_R", -8 * Ease.Wave(phase + 0.3f))
            .TurnBoth("Feeler2_R", -10 * Ease.Wave(phase + 0.5f));

    protected override void Shape(Sculpt s)
    {
        Stilts(s);
        Bell(s);
        Lamp(s);
        // Grasper draws the right feeler alone, so the mirroring has to happen here.
        s.Mirrored(() => Grasper(s));
        LoosePart(
            Hull,
            new(0, 0.55f, 1.12f),
            visor =>
                visor
                    .EvenHull(
                        Colors.Trim,
                        new(0.55f, -0.2f, 0.2f),
                        new(0.35f, 0.35f, 0.02f),
                        new(0, 0.45f, 0),
                        new(0, -0.28f, 0.32f),
                        new(0.5f, -0.25f, -0.1f)
                    )
                    .Crystal(Colors.Neon, new(-0.3f, 0.02f, 0.26f), new(0.3f, 0.02f, 0.26f), 0.05f)
        );
        LoosePair(
            Hull,
            new(1.3f, 0.1f, 0),
            plate =>
                plate
                    .Box(Colors.Armor, default, new(0.4f, 0.95f, 1.5f), 0.12f, 0.7f, new(0, 0, -28))
                    .Vents(Colors, new(0.2f, 0, 0), 0.9f, 0.42f, new(0, 90, -28))
        );
        // Fixed to the last lure bone near the front of its bulb, so the point moves with each
        // bend of the stalk.
        Figure.Point(Muzzle, new(0, -0.25f, 0.3f), "Lure3");
    }

    /// <summary>Four stilts that rise from the rim to knees above the dome and come down far out, on broad pads.</summary>
    void Stilts(Sculpt s)
    {
        foreach (var (pair, (hip, knee, foot)) in Stilt.Index())
        {
            // Geometry is drawn from each bone's own joint, so the limbs become offsets. For the
            // first stilt the thigh is (1.05, 1.3, 0.55) and the shin (0.8, -4.15, 0.4).
            var (thigh, shin) = (knee - hip, foot - knee);
            s.Mirrored(() =>
            {
                s.On($"Hip{pair}_R")
                    .Ball(Colors.Frame, default, 0.26f)
                    .Rod(Colors.Frame, default, thigh, 0.13f)
                    .Rod(Colors.Armor, thigh * 0.15f, thigh * 0.85f, 0.2f, 0.16f, 8);
                s.On($"Knee{pair}_R")
                    .Ball(Colors.Neon, default, 0.2f)
                    .Ball(Colors.Trim, shin * 0.02f, 0.24f)
                    .Rod(Colors.Armor, shin * 0.05f, shin * 0.55f, 0.17f, 0.12f, 8)
                    .Rod(Colors.Metal, shin * 0.55f, shin * 0.97f, 0.1f, 0.07f, 6);
                // Shares of the shin's length. The ring at 0.3 goes round the thick armour and
                // needs radius 0.16, while those at 0.55 and 0.8 sit where the armour ends and on
                // the thin metal, so 0.1 is enough.
                foreach (float share in (float[])[0.3f, 0.55f, 0.8f])
                    s.Torus(Colors.Neon, shin * share, share < 0.5f ? 0.16f : 0.1f, 0.03f, 8);
                s.On($"Foot{pair}_R")
                    .Ball(Colors.Frame, new(0, 0.12f, 0), new Vector3(0.42f, 0.12f, 0.42f), 8)
                    .Torus(Colors.Trim, new(0, 0.12f, 0), 0.36f, 0.05f, 10);
            });
        }
        // Leaves the sculpt on the hull again, since the loop ends on a foot and whatever is drawn
        // next would otherwise land there.
        s.On(Hull);
    }

    /// <summary>The dome: a riveted bell ribbed from its rim, with a ring of lights under the rim and portholes in front.</summary>
    void Bell(Sculpt s)
    {
        // The ten ribs are laid by hand just outside the dome: at height 0.62 a rib is 1.24 out,
        // where the dome is about 1.2. A new outline for the dome needs new knots for the ribs, or
        // they sink into it.
        s.On(Hull)
            .Loft(
                Colors.Armor,
                14,
                new(-0.62f, 1.5f, 1.5f, Paint: Colors.Trim),
                new(-0.42f, 1.58f, 1.58f, Paint: Colors.Armor),
                new(0.15f, 1.5f, 1.5f),
                new(0.65f, 1.2f, 1.2f),
                new(1.0f, 0.72f, 0.72f),
                new(1.16f, 0.22f, 0.22f)
            )
            .Ball(Colors.Frame, new(0, -0.62f, 0), new Vector3(1.32f, 0.38f, 1.32f), 12)
            .Torus(Colors.Neon, new(0, -0.66f, 0), 1.42f, 0.05f, 18)
            .Rod(Colors.Frame, new(0, 1.05f, 0), new(0, 1.3f, 0), 0.3f, 0.24f, 10)
            .Torus(Colors.Neon, new(0, 1.22f, 0), 0.27f, 0.04f, 10)
            .Around(
                10,
                () =>
                    s.Tube(
                            Colors.Trim,
                            5,
                            1,
                            new(0, -0.6f, 1.56f, 0.07f),
                            new(0, 0.12f, 1.54f, 0.07f),
                            new(0, 0.62f, 1.24f, 0.06f),
                            new(0, 0.98f, 0.76f, 0.05f)
                        )
                        .Ball(Colors.Metal, new(0, 0.35f, 1.44f), 0.06f)
            )
            .Eye(Colors, new(0, 0.12f, 1.5f), 0.26f)
            .Mirrored(() => s.Eye(Colors, new(0.6f, 0.06f, 1.4f), 0.17f).Eye(Colors, new(1.04f, -0.02f, 1.1f), 0.11f));
        // The offset lasts for this block alone and moves the centre the three tendrils are spaced
        // round below the bell and slightly back.
        using (s.At(new(0, -0.95f, -0.2f), default))
            s.Around(
                3,
                () =>
                    s.Tube(
                            Colors.Frame,
                            4,
                            1,
                            new(0, 0.1f, -0.75f, 0.08f),
                            new(0, -0.6f, -0.95f, 0.06f),
                            new(0, -1.25f, -0.8f, 0.04f)
                        )
                        .Ball(Colors.Neon, new(0, -1.3f, -0.8f), 0.07f)
            );
    }

    /// <summary>The lure: a jointed stalk from the top of the dome that hangs a glowing bulb before the portholes.</summary>
    void Lamp(Sculpt s)
    {
        // Stops one joint early because each segment needs a next joint to reach for; the last
        // joint carries the bulb instead. Rods thin out toward the tip, with radii of 0.09, 0.075
        // and 0.06.
        for (int i = 0; i < Lure.Length - 1; i++)
        {
            var way = Lure[i + 1] - Lure[i];
            s.On($"Lure{i}")
                .Ball(Colors.Frame, default, 0.16f - 0.02f * i)
                .Rod(Colors.Metal, default, way, 0.09f - 0.015f * i)
                .Rod(Colors.Trim, way * 0.2f, way * 0.6f, 0.13f - 0.02f * i, sides: 6);
        }
        s.On("Lure3")
            .Rod(Colors.Frame, default, new(0, -0.12f, 0.05f), 0.08f)
            .Ball(Colors.Neon, new(0, -0.25f, 0.1f), 0.24f, 10)
            .Ball(Colors.Hot, new(0, -0.25f, 0.1f), 0.14f)
            .Around(4, () => s.Crystal(Colors.Trim, new(0.05f, -0.05f, 0.1f), new(0.32f, -0.45f, 0.1f), 0.05f));
    }

    /// <summary>A feeler of the right side: a bending hose on four joints that ends in a three-fingered grab.</summary>
    void Grasper(Sculpt s)
    {
        // Gives a knot's place as seen from the feeler's root, but ties it to the bone of its own
        // joint, so the hose bends with the chain. Joint 1 lies at (0.12, -0.6, 0.35). Joint 0
        // names no bone and stays on the current one, so Feeler0_R must be selected first.
        Knot At(int joint, float radius, Paint? paint = null)
        {
            var offset = Feeler[joint] - Feeler[0];
            return new(offset.X, offset.Y, offset.Z, radius, paint, joint == 0 ? null : $"Feeler{joint}_R");
        }

        s.On("Feeler0_R")
            .Ball(Colors.Frame, default, 0.22f)
            .Tube(
                Colors.Armor,
                8,
                1,
                At(0, 0.17f),
                At(1, 0.15f, Colors.Trim),
                At(2, 0.13f, Colors.Armor),
                At(3, 0.11f)
            );
        for (int i = 1; i < Feeler.Length; i++)
            s.On($"Feeler{i}_R").Torus(Colors.Neon, default, 0.16f - 0.015f * i, 0.03f, 8);
        // Half a turn about x points the fingers down, though they are drawn upward. They spread
        // to 0.28 and draw back in to 0.1 at the tips, which gives the grab its closed shape.
        using (s.On("Feeler3_R").At(default, new(180, 0, 0)))
            s.Ball(Colors.Frame, default, 0.15f)
                .Around(
                    3,
                    () =>
                        s.Crystal(Colors.Metal, new(0, 0.05f, 0.1f), new(0, 0.35f, 0.28f), 0.07f)
                            .Crystal(Colors.Neon, new(0, 0.3f, 0.26f), new(0, 0.5f, 0.1f), 0.04f)
                );
    }

    protected override void Arm()
    {
        const float reach = 6;
        var drawn = Leaning(-10, forward: -0.15f)
            .Turn("Lure0", -10)
            .TurnBoth("Feeler0_R", -115, 0, 20)
            .TurnBoth("Feeler1_R", -25)
            .TurnBoth("Feeler2_R", -20);
        var lashed = Leaning(12, drop: 0.12f, forward: 0.3f)
            .TurnBoth("Feeler0_R", -75, 0, -8)
            .TurnBoth("Feeler1_R", 5)
            .TurnBoth("Feeler2_R", 12);
        // Three places along the lash: the slash at 3.2, the impact at 4.8 and the harm box
        // centred at 3 with a length of 6. The box's width and length are also what LaneBlow is
        // given.
        var lash = NewEffect("Lash")
            .At(0, 1, 3.2f)
            .Slash(Light, 2.6f, 120, 0.3f)
            .At(0, 0.6f, 4.8f)
            .Impact(Light, 1.5f)
            .Debris(Silt, 14)
            .At(0, 1, reach / 2)
            .Harm(new Vector3(3.4f, 2.2f, reach), Harm(push: 1.5f, shakes: true));
        Recover(LaneBlow(drawn, lashed, 3.4f, reach, 0.14f, lash).Hold(0.4f), 0.6f);
        AddSurge("Skill_1", 5.2f);
        AddSpecials();
    }

    /// <summary>Rises high on its stilts and drops the bell onto the sea bed, so that a surge of silt runs out all round.</summary>
    void AddSurge(string key, float radius)
    {
        // The hull is lifted a further 0.7 above the reared pose, and the next pose drops it below
        // its stand, so the fall is longer than either move alone.
        var risen = Reared.Move(Hull, 0, 0.7f, 0).TurnBoth("Feeler0_R", -40, 0, 45);
        var dropped = Leaning(6, drop: 0.55f).TurnBoth("Feeler0_R", -20, 0, 60).TurnBoth("Feeler2_R", -30);
        // The warning and the shockwave share one radius. The silt spreads to 0.8 of it, 4.16 for
        // the 5.2 used here, and is shown on Base so that the bell's fall does not carry it down.
        var surge = Rumble(
                WindUp(key, risen, 1, NewEffect(key + "_Warning").Zone(radius, 1.3f))
                    .Sound("Dash")
                    .To(0.16f, dropped, Ease.In)
                    .Shows(Shockwave(NewEffect(key).At(0, 0.12f, 0), radius))
                    .Shows(NewEffect(key + "_Silt").At(0, 0.3f, 0).Smoke(Silt.WithAlpha(0.6f), radius * 0.8f, 12), Base)
                    .Sound("Explosion")
            )
            .Hold(0.5f);
        Recover(surge, 0.7f);
    }

    /// <summary>
    /// Since the muzzle rides on Lure3, the stalk's turns add up there: -14, -22 and -20 tip it
    /// back by 56 degrees, besides the body's lean. Changing this pose therefore also changes where
    /// shots come from.
    /// </summary>
    protected override void AddSpecial(BossSpecial special, string key) =>
        AddSpecialFromMuzzle(special, key, Leaning(-8).Turn("Lure0", -14).Turn("Lure2", -22).Turn("Lure3", -20));
}
