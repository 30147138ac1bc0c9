namespace Dronefall.Art;

/// <summary>
/// The spire's keeper: a tall figure that floats upright on a tapering robe of plates, a mask crowned with rays, two
/// great arms that carry blades and two small ones that cast, and a fan of vanes spread behind its shoulders like wings.
/// It casts bolts from its small hands and brings both blades down on the ground before it.
/// </summary>
sealed class Archon : Boss
{
    static readonly float[] VaneAngles = [22, 46, 70, 96, 124];
    static readonly float[] VaneLengths = [2.35f, 2.7f, 2.55f, 2.1f, 1.55f];

    public Archon(BossBreed breed, bool isRaid)
        : base(breed, isRaid, hullHeight: 3, height: 5.7f, radius: 1.5f)
    {
        Rig.Add("Head", Hull, new(0, 4.55f, 0.05f))
            .Add("Vanes", Hull, new(0, 4.1f, -0.55f))
            .Add("Arm_R", Hull, new(0.98f, 4.05f, 0.05f))
            .Add("Fore_R", "Arm_R", new(1.55f, 3.35f, 0.2f))
            .Add("Palm_R", Hull, new(0.6f, 3.35f, 0.42f));
        Stand = Stand.TurnBoth("Fore_R", -12).TurnBoth("Palm_R", -10, 0, 8);
        Flourish = Pose
            .Rest.TurnBoth("Arm_R", -25, 0, 70)
            .TurnBoth("Fore_R", -55)
            .TurnBoth("Palm_R", -35, 0, 35)
            .Turn("Head", -12)
            .Scale("Vanes", 1.12f);
        Limp = Pose
            .Rest.TurnBoth("Arm_R", 12, 0, -12)
            .TurnBoth("Fore_R", 28)
            .TurnBoth("Palm_R", 20)
            .Turn("Head", 34, 0, 14)
            .Turn("Vanes", 32)
            .Scale("Vanes", 0.8f);
    }

    /// <summary>The vanes rise and fall as if they breathed, the mask looks about and the hands drift.</summary>
    protected override Pose Stir(float phase) =>
        Pose
            .Rest.Turn("Vanes", 5 * Ease.Wave(phase))
            .Scale("Vanes", 1 + 0.04f * Ease.Wave(phase + 0.25f))
            .Turn("Head", 3 * Ease.Wave(phase + 0.3f), 8 * Ease.Wave(phase * 0.5f))
            .TurnBoth("Arm_R", 0, 0, 4 * Ease.Wave(phase + 0.3f))
            .TurnBoth("Palm_R", -8 * Ease.Wave(phase + 0.55f));

    protected override void Shape(Sculpt s)
    {
        Robe(s);
        Torso(s);
        Mask(s);
        Fans(s);
        s.Mirrored(() => Arms(s));
        LoosePair(
            Hull,
            new(0.98f, 1.12f, 0.02f),
            pauldron =>
                pauldron
                    .Ball(Colors.Trim, default, new Vector3(0.45f, 0.28f, 0.48f), 8)
                    .Crystal(Colors.Armor, new(0.1f, 0.12f, 0.1f), new(0.4f, 0.75f, -0.15f), 0.13f, 6)
                    .Crystal(Colors.Armor, new(0.2f, 0.1f, -0.15f), new(0.55f, 0.55f, -0.4f), 0.1f, 6)
        );
        LoosePart(
            Hull,
            new(0, -0.85f, 0.52f),
            tabard =>
                tabard
                    .Plate(Colors.Trim, 0.5f, 0.06f, (0.06f, 0.3f), (0.1f, -0.9f), (0, -1.15f), (-0.04f, 0.3f))
                    .Crystal(Colors.Neon, new(0, 0.2f, 0.08f), new(0, -0.8f, 0.12f), 0.05f)
        );
        Figure.Point(Muzzle, new(0, 0.75f, 0.85f), Hull);
        BothSides("Palm_R", (bone, _) => Figure.Point(Muzzle + bone[^2..], new(0.25f, -0.72f, 0.45f), bone));
    }

    /// <summary>A robe of plates that narrows to a glowing point above the ground, with blades hung from its waist.</summary>
    void Robe(Sculpt s)
    {
        s.On(Hull)
            .Loft(
                Colors.Armor,
                12,
                new(-2.6f, 0.05f, 0.05f, Paint: Colors.Neon),
                new(-2.35f, 0.22f, 0.2f, Paint: Colors.Armor),
                new(-1.45f, 0.6f, 0.5f, Paint: Colors.Trim),
                new(-1.22f, 0.66f, 0.55f, Paint: Colors.Armor),
                new(-0.45f, 0.64f, 0.52f),
                new(0.25f, 0.52f, 0.42f)
            )
            .Torus(Colors.Neon, new(0, -1.33f, 0), 0.6f, 0.04f, 14)
            .Around(
                7,
                () =>
                    s.Crystal(Colors.Trim, new(0, -0.5f, 0.6f), new(0, -1.85f, 0.8f), 0.13f, 6)
                        .Crystal(Colors.Neon, new(0, -1.6f, 0.78f), new(0, -2.1f, 0.82f), 0.05f)
            );
    }

    /// <summary>Broad shoulders over a narrow waist, and a lit core in the chest inside a ring.</summary>
    void Torso(Sculpt s)
    {
        s.On(Hull)
            .Box(Colors.Frame, new(0, 0.2f, 0), new(1.0f, 0.6f, 0.75f), 0.12f)
            .Box(Colors.Armor, new(0, 0.82f, 0), new(1.2f, 0.75f, 0.85f), 0.16f, 1.45f)
            .EvenHull(
                Colors.Trim,
                new(0.4f, 0.45f, 0.46f),
                new(0.62f, 1.12f, 0.5f),
                new(0, 1.25f, 0.55f),
                new(0, 0.3f, 0.5f)
            )
            .Eye(Colors, new(0, 0.75f, 0.62f), 0.28f)
            .Rod(Colors.Frame, new(0, 1.15f, 0.02f), new(0, 1.58f, 0.05f), 0.2f, 0.16f, 8);
        using (s.At(new(0, 0.75f, 0.6f), Hardware.Upright))
            s.Torus(Colors.Metal, default, 0.42f, 0.06f, 14);
    }

    /// <summary>A long mask with a thin slit of light, and rays that stand behind it as a crown.</summary>
    void Mask(Sculpt s)
    {
        s.On("Head")
            .Crystal(Colors.Armor, new(0, -0.3f, 0), new(0, 0.78f, -0.05f), 0.32f, 6)
            .Box(Colors.Metal, new(0, 0.12f, 0.2f), new(0.42f, 0.6f, 0.12f), 0.04f, 0.6f)
            .Box(Colors.Neon, new(0, 0.2f, 0.27f), new(0.34f, 0.06f, 0.04f))
            .Crystal(Colors.Neon, new(0, -0.05f, 0.26f), new(0, -0.25f, 0.22f), 0.04f);
        foreach (float angle in (float[])[-60, -30, 0, 30, 60])
            using (s.At(new(0, 0.32f, -0.2f), new(0, 0, angle)))
                s.Crystal(Colors.Trim, new(0, 0.15f, 0), new(0, angle == 0 ? 1.05f : 0.8f, 0), 0.07f)
                    .Crystal(Colors.Neon, new(0, 0.6f, 0.02f), new(0, 0.9f, 0.02f), 0.035f);
    }

    /// <summary>Two fans of long vanes, each lit near its tip, that spread from a hub behind the shoulders.</summary>
    void Fans(Sculpt s)
    {
        s.On("Vanes").Ball(Colors.Frame, default, 0.32f).Ball(Colors.Neon, new(0, 0, -0.15f), 0.2f);
        s.Mirrored(() =>
        {
            foreach (var (index, angle) in VaneAngles.Index())
                using (s.At(default, new(0, 0, -angle)))
                {
                    float length = VaneLengths[index];
                    s.Crystal(index % 2 == 0 ? Colors.Armor : Colors.Trim, new(0, 0.25f, 0), new(0, length, 0), 0.17f)
                        .Crystal(Colors.Neon, new(0, length * 0.72f, 0.06f), new(0, length * 0.92f, 0.06f), 0.06f);
                }
        });
    }

    /// <summary>The right side's arms: the great one with its blade, and the small one that casts.</summary>
    void Arms(Sculpt s)
    {
        var (elbow, wrist) = (new Vector3(0.57f, -0.7f, 0.15f), new Vector3(0.2f, -0.8f, 0.25f));
        s.On("Arm_R")
            .Ball(Colors.Frame, default, 0.26f)
            .Rod(Colors.Frame, default, elbow, 0.13f)
            .Rod(Colors.Armor, elbow * 0.15f, elbow * 0.8f, 0.2f, 0.16f, 8);
        s.On("Fore_R")
            .Ball(Colors.Neon, default, 0.16f)
            .Rod(Colors.Metal, default, wrist, 0.11f)
            .Box(Colors.Trim, wrist * 0.55f, new(0.3f, 0.55f, 0.3f), 0.06f, 1.3f)
            .Ball(Colors.Frame, wrist, 0.16f)
            .Crystal(Colors.Trim, wrist + new Vector3(0, 0.1f, 0), new(0.32f, -2.55f, 0.7f), 0.17f)
            .Crystal(Colors.Neon, new(0.23f, -1.1f, 0.36f), new(0.31f, -2.35f, 0.66f), 0.05f);
        s.On("Palm_R")
            .Ball(Colors.Frame, default, 0.14f)
            .Rod(Colors.Frame, default, new(0.23f, -0.58f, 0.35f), 0.08f)
            .Ball(Colors.Neon, new(0.25f, -0.65f, 0.4f), 0.14f)
            .Around(3, () => s.Crystal(Colors.Trim, new(0.25f, -0.5f, 0.5f), new(0.25f, -0.85f, 0.62f), 0.04f));
    }

    protected override void Arm()
    {
        var aim = Leaning(6).TurnBoth("Palm_R", -72, -12).TurnBoth("Arm_R", -10, 0, 14);
        // Each bolt deals the whole of its attack row's damage, and the next attack may follow as soon as this one ends:
        // four bolts at this pace are what the row was weighed for, and more or quicker ones hurt more than it says.
        Recover(ChargedVolley(aim, aim.Towards(Stand, 0.35f), 1.1f, (0.5f, 14), 4, 0.24f, "Muzzle_R", "Muzzle_L"));
        AddJudgement("Skill_1", 5.2f);
        AddSpecials();
    }

    /// <summary>Rises with both blades overhead and brings them down on the ground in front, where a shock runs out.</summary>
    void AddJudgement(string key, float radius)
    {
        var raised = Leaning(-14).Move(Hull, 0, 0.8f, 0).TurnBoth("Arm_R", -40, 0, 105).TurnBoth("Fore_R", -45);
        var struck = Leaning(16, drop: 0.3f, forward: 0.3f)
            .TurnBoth("Arm_R", -95, 0, 8)
            .TurnBoth("Fore_R", -15)
            .Turn("Vanes", -20);
        var blow = Shockwave(NewEffect(key).At(0, 0.12f, 0), radius)
            .At(0, 0.3f, 2.6f)
            .Impact(Light, 2.2f)
            .Turned(90)
            .Slash(Light, 2.4f, 120, 0.3f);
        Recover(
            Rumble(
                    WindUp(key, raised, 1, NewEffect(key + "_Warning").Zone(radius, 1.3f))
                        .Sound("Swing_Heavy")
                        .To(0.15f, struck, Ease.In)
                        .Shows(blow)
                        .Sound("Explosion")
                )
                .Hold(0.45f),
            0.6f
        );
    }

    protected override void AddSpecial(BossSpecial special, string key) =>
        AddSpecialFromMuzzle(special, key, Leaning(-10).Plus(Flourish, 0.5f));
}
