namespace Dronefall.Art;

/// <summary>
/// A foundry's crucible that walks on four stout legs: a brimming pot of molten metal on its back in a crown of
/// cooling fins, a hammer of a head with a glowing throat, and a short tail that ends in a red-hot sting. It butts with its
/// head, and rears to stamp its forefeet down, splashing slag all round.
/// </summary>
sealed class Cinderback : Boss
{
    static readonly (Vector3 Hip, Vector3 Knee, Vector3 Foot)[] Legs =
    [
        (new(1.12f, 1.75f, 1.05f), new(1.45f, 1.05f, 1.42f), new(1.5f, 0.3f, 1.2f)),
        (new(1.12f, 1.75f, -1.05f), new(1.45f, 1.05f, -1.45f), new(1.5f, 0.3f, -1.2f)),
    ];
    static readonly Vector3[] Tail =
    [
        new(0, 2.1f, -1.75f),
        new(0, 1.9f, -2.45f),
        new(0, 1.72f, -3.05f),
        new(0, 1.65f, -3.6f),
    ];
    static readonly Color Slag = Color.Hex(0x3A2A26);

    public Cinderback(BossBreed breed, bool isRaid)
        : base(breed, isRaid, hullHeight: 2, height: 3.9f, radius: 2)
    {
        Rig.Add("Head", Hull, new(0, 2.3f, 1.75f)).Add("Jaw", "Head", new(0, 2.03f, 2.05f));
        for (int i = 0; i < Tail.Length; i++)
            Rig.Add($"Tail{i}", i == 0 ? Hull : $"Tail{i - 1}", Tail[i]);
        foreach (var (hip, knee, foot) in Legs)
            AddLegs(hip, knee, foot);
        Stand = Stand.Turn("Jaw", 8).Turn("Tail1", -6);
        Flourish = Pose.Rest.Turn("Head", -26).Turn("Jaw", 34).Turn("Tail0", -18).Turn("Tail2", -20);
        Limp = Pose.Rest.Turn("Head", 30).Turn("Jaw", 28).Turn("Tail0", 22, 18).Turn("Tail2", 16);
    }

    /// <summary>The jaw works as if it chewed, the head nods and the tail swings, each after the other.</summary>
    protected override Pose Stir(float phase) =>
        Pose
            .Rest.Turn("Head", 3 * Ease.Wave(phase + 0.2f), 4 * Ease.Wave(phase * 0.5f))
            .Turn("Jaw", 6 * Ease.Wave(phase * 2))
            .Turn("Tail0", 0, 8 * Ease.Wave(phase + 0.4f))
            .Turn("Tail2", 4 * Ease.Wave(phase + 0.6f), 10 * Ease.Wave(phase + 0.6f));

    protected override void Shape(Sculpt s)
    {
        BootedLegs(s, 0.3f);
        Body(s);
        Crucible(s);
        Head(s);
        ShapeTail(s);
        LoosePair(
            Hull,
            new(1.22f, 0.2f, 0),
            flank =>
                flank
                    .Box(Colors.Armor, default, new(0.35f, 0.9f, 2.3f), 0.12f, 0.8f, new(0, 0, -14))
                    .Vents(Colors, new(0.18f, 0, 0.4f), 0.8f, 0.4f, new(0, 90, -14))
                    .Crystal(Colors.Metal, new(0.1f, -0.45f, -0.9f), new(0.3f, -0.62f, -1.3f), 0.09f)
        );
        LoosePart(
            "Head",
            new(0, 0.5f, 0.05f),
            brow =>
                brow.Box(Colors.Trim, default, new(1.3f, 0.32f, 1.05f), 0.1f, 0.75f, new(-6, 0, 0))
                    .Mirrored(() =>
                        brow.Crystal(Colors.Metal, new(0.42f, 0.1f, -0.2f), new(0.85f, 0.55f, -0.75f), 0.12f, 6)
                    )
        );
        Figure.Point(Muzzle, new(0, 0.05f, 0.55f), "Jaw");
    }

    /// <summary>A low, broad barrel of a body, plated over and vented along its flanks.</summary>
    void Body(Sculpt s)
    {
        s.On(Hull)
            .Box(Colors.Frame, new(0, -0.1f, -0.15f), new(2.2f, 1.05f, 3.3f), 0.25f)
            .EvenHull(
                Colors.Armor,
                new(1.15f, -0.2f, 1.45f),
                new(0.85f, 0.5f, 1.25f),
                new(1.2f, -0.25f, -1.7f),
                new(0.8f, 0.48f, -1.6f),
                new(0.6f, -0.62f, 1.2f),
                new(0.6f, -0.65f, -1.5f)
            )
            .Box(Colors.Frame, new(0, 0.25f, 1.55f), new(1.1f, 0.7f, 0.6f), 0.1f)
            .Vents(Colors, new(0, -0.3f, 1.62f), 1.1f, 0.32f)
            .Mirrored(() =>
            {
                s.Jet(Colors, new(0.55f, 0.55f, -1.55f), new(0.15f, 0.3f, -0.6f), 0.13f);
                foreach (float z in (float[])[0.8f, -0.2f, -1.2f])
                    s.Crystal(Colors.Trim, new(0.95f, 0.45f, z), new(1.25f, 0.2f, z - 0.2f), 0.1f);
            });
    }

    /// <summary>The pot on its back, brimming with metal, in a flaring crown of cooling fins.</summary>
    void Crucible(Sculpt s)
    {
        s.On(Hull)
            .Loft(
                Colors.Frame,
                12,
                new(0.35f, 0.95f, 0.95f),
                new(0.6f, 1.05f, 1.05f, Paint: Colors.Armor),
                new(1.05f, 1.0f, 1.0f, Paint: Colors.Trim),
                new(1.18f, 0.95f, 0.95f)
            )
            .Torus(Colors.Trim, new(0, 1.18f, 0), 0.92f, 0.1f, 16)
            .Ball(Colors.Neon, new(0, 1.17f, 0), new Vector3(0.86f, 0.1f, 0.86f), 14)
            .Ball(Colors.Hot, new(0.3f, 1.24f, -0.25f), 0.09f)
            .Ball(Colors.Hot, new(-0.35f, 1.23f, 0.15f), 0.07f)
            .Ball(Colors.Hot, new(0.05f, 1.25f, 0.4f), 0.05f)
            .Around(4, () => s.Box(Colors.Metal, new(0, 0.75f, 1.02f), new(0.22f, 0.6f, 0.14f), 0.04f))
            .Box(Colors.Metal, new(0, 1.15f, 1.05f), new(0.5f, 0.1f, 0.4f), 0.03f, 0.7f)
            .Around(
                10,
                () =>
                    s.Crystal(Colors.Frame, new(0, 0.55f, 1.04f), new(0, 1.55f, 1.42f), 0.13f)
                        .Crystal(Colors.Neon, new(0, 1.25f, 1.32f), new(0, 1.62f, 1.46f), 0.05f)
            );
    }

    /// <summary>A blunt hammer of a head, lamps deep under its brow, and a jaw whose throat glows.</summary>
    void Head(Sculpt s)
    {
        s.On("Head")
            .Ball(Colors.Frame, new(0, -0.05f, -0.2f), 0.45f)
            .Box(Colors.Armor, new(0, 0.15f, 0.3f), new(1.2f, 0.62f, 1.1f), 0.14f, 0.9f)
            .Box(Colors.Frame, new(0, 0.08f, 0.85f), new(1.05f, 0.3f, 0.2f), 0.06f)
            .Eye(Colors, new(0.3f, 0.1f, 0.9f), 0.1f)
            .Eye(Colors, new(-0.3f, 0.1f, 0.9f), 0.1f)
            .Eye(Colors, new(0, 0.14f, 0.92f), 0.07f);
        s.On("Jaw")
            .Box(Colors.Trim, new(0, -0.12f, 0.25f), new(1.0f, 0.3f, 0.85f), 0.1f, 1.15f)
            .Ball(Colors.Hot, new(0, 0.06f, 0.2f), new Vector3(0.3f, 0.12f, 0.3f))
            .Mirrored(() =>
            {
                foreach (float x in (float[])[0.12f, 0.36f])
                    s.Crystal(Colors.Metal, new(x, 0, 0.55f), new(x, 0.22f, 0.6f), 0.06f);
            });
    }

    /// <summary>A short tail of ribbed segments carried low, with a sting that glows like the pot.</summary>
    void ShapeTail(Sculpt s)
    {
        for (int i = 0; i < Tail.Length - 1; i++)
        {
            var (way, girth) = (Tail[i + 1] - Tail[i], 0.36f - 0.06f * i);
            s.On($"Tail{i}")
                .Ball(Colors.Frame, default, girth * 0.9f)
                .Rod(Colors.Armor, way * 0.12f, way * 0.85f, girth, girth * 0.85f, 8)
                .Torus(Colors.Neon, way * 0.9f, girth * 0.7f, 0.03f, 8)
                .Crystal(
                    Colors.Trim,
                    way * 0.4f + new Vector3(0, girth * 0.7f, 0),
                    way * 0.1f + new Vector3(0, girth * 1.7f, 0),
                    0.08f
                );
        }
        s.On("Tail3")
            .Ball(Colors.Frame, default, 0.2f)
            .Crystal(Colors.Armor, new(0, 0, 0.1f), new(0, 0.25f, -0.7f), 0.2f, 6)
            .Crystal(Colors.Hot, new(0, 0.2f, -0.55f), new(0, 0.6f, -1.2f), 0.09f)
            .Mirrored(() => s.Crystal(Colors.Trim, new(0.1f, 0.05f, -0.2f), new(0.45f, 0.2f, -0.55f), 0.06f));
    }

    /// <summary>Its forefeet, lifted as high and as far forward as given, off where they stand.</summary>
    Pose Forefeet(Pose pose, float lift, float forward)
    {
        var foot = Legs[0].Foot;
        return pose.Reach("Foot0_R", foot.X, foot.Y + lift, foot.Z + forward)
            .Reach("Foot0_L", -foot.X, foot.Y + lift, foot.Z + forward);
    }

    protected override void Arm()
    {
        const float reach = 6;
        var drawn = Leaning(-10, forward: -0.25f).Turn("Head", -32).Turn("Jaw", 40);
        var butted = Leaning(10, drop: 0.1f, forward: 0.45f).Turn("Head", 24).Turn("Jaw", -6);
        var butt = NewEffect("Butt")
            .At(0, 1, 3.6f)
            .Impact(Light, 1.8f)
            .Sparks(Light, 22, 10)
            .Debris(Slag, 14)
            .At(0, 1, reach / 2)
            .Harm(new Vector3(3.2f, 2, reach), Harm(push: 1.5f, shakes: true));
        Recover(LaneBlow(drawn, butted, 3.2f, reach, 0.13f, butt).Hold(0.4f), 0.6f);
        AddStamp("Skill_1", 5.2f);
        AddSpecials();
    }

    /// <summary>Rears on its hind legs and stamps its forefeet down, and the pot slops over all round.</summary>
    void AddStamp(string key, float radius)
    {
        var reared = Forefeet(Leaning(-24, drop: -0.1f, forward: -0.35f), 1.3f, 0.5f).Plus(Flourish);
        var stamped = Forefeet(Leaning(12, drop: 0.18f, forward: 0.15f), 0, 0.3f).Turn("Head", 18);
        var splash = Shockwave(NewEffect(key).At(0, 0.12f, 0), radius)
            .At(0, 0.3f, 0)
            .Flames(Fire, radius * 0.7f, 16)
            .Sparks(Fire, 30, 12);
        var stamp = Rumble(
                WindUp(key, reared, 1, NewEffect(key + "_Warning").Zone(radius, 1.3f))
                    .Sound("Dash")
                    .To(0.15f, stamped, Ease.In)
                    .Shows(splash)
                    .Sound("Explosion")
            )
            .Hold(0.45f);
        Recover(stamp, 0.6f);
    }

    protected override void AddSpecial(BossSpecial special, string key) =>
        AddSpecialFromMuzzle(special, key, Leaning(-8).Turn("Head", -14).Turn("Jaw", 38).Turn("Tail0", -12));
}
