namespace Dronefall.Art;

/// <summary>An enemy. Every attack is announced, and can be countered just before it lands.</summary>
public abstract class Monster(
    string name,
    FigureKind rank,
    Paintwork livery,
    float hullHeight,
    float height,
    float radius
) : Machine("Mon_" + name, livery, hullHeight, height, radius)
{
    public const string MonsterBundle = "resmonster_1.1.1";

    const float CounterSeconds = 0.3f;

    int _parts;

    protected override FigureKind Kind => rank;
    protected override string Bundle => MonsterBundle;

    protected override void Animate()
    {
        Figure.Point("TopPoint", new(0, Height * Size + 0.8f, 0));
        Figure.Point("ActionPoint", new(0, 0, Radius * Size + 1.5f));
        AddBearing();
        AddReactions();
        AddDeaths();
        if (Kind == FigureKind.Monster)
        {
            Figure.Notes.Pause = new(1, 2.2f);
            Drop("Spawn", CommonEffects.EnemyArrival, 0.4f).To(0.4f, Stand, Ease.Overshoot);
            return;
        }
        AddEntrance();
        AddDownfall();
    }

    /// <summary>Adds a piece of armour that can be knocked off. With a side of -1 it is its own mirror image.</summary>
    protected void LoosePart(string bone, Vector3 position, Action<Sculpt> model, float side = 1)
    {
        var part = Figure.Attach(
            $"Part{++_parts}",
            bone,
            s =>
            {
                using (s.At(default, default, new Vector3(side, 1, 1)))
                    model(s);
            }
        );
        part.LocalPosition = position with { X = position.X * side };
        part.Add<LoosePartNote>();
    }

    protected void LoosePair(string bone, Vector3 position, Action<Sculpt> model) =>
        BothSides(bone, (sided, side) => LoosePart(sided, position, model, side));

    /// <summary>Begins an attack by drawing back, while a warning shows on the ground or at a bone.</summary>
    protected Motion WindUp(string key, Pose drawn, float seconds, Effect warning, string bone = "") =>
        Begin(key)
            .Shows(warning, bone)
            .To(seconds - CounterSeconds, Stand.Towards(drawn, 0.9f), Ease.Out)
            .Event("ReflectionSystemBegin")
            .To(CounterSeconds, drawn);

    /// <summary>
    /// A charged volley: a charge gathers at the muzzle while the machine takes aim, then the bolts fly from the muzzles
    /// in turn, each kicking it back.
    /// </summary>
    /// <param name="bolt">The size and speed of each bolt.</param>
    protected Motion ChargedVolley(
        Pose aim,
        Pose kick,
        float charge,
        (float Size, float Speed) bolt,
        int shots,
        float interval,
        params string[] muzzles
    )
    {
        var shooting = WindUp("Attack_1", aim, 0.7f, Charge("Charge", charge, 0.7f), Muzzle);
        return Volley(shooting, aim, kick, Bolt("Bolt", bolt.Size, bolt.Speed), shots, interval, "Shot_Laser", muzzles);
    }

    protected virtual Motion Rumble(Motion motion) => motion.Shake(hard: true);

    /// <summary>Leaps and lands with a shock wave all round.</summary>
    protected void AddQuake(string key, float radius)
    {
        var leap = WindUp(key, Crouched, 0.6f, NewEffect(key + "_Warning").Zone(radius, 1.15f))
            .Sound("Dash")
            .To(0.38f, Reared.Move(Base, 0, 1.8f, 0), Ease.Out)
            .To(0.17f, Crouched, Ease.In)
            .Shows(Shockwave(NewEffect(key).At(0, 0.12f, 0), radius))
            .Sound("Explosion");
        Recover(Rumble(leap).Hold(0.4f), 0.5f);
    }

    /// <summary>Calls down fire three times on where its target stands.</summary>
    protected void AddBarrage(string key)
    {
        const float radius = 1.4f;
        const float delay = 1;
        var strike = Smite(NewEffect(key).Zone(radius, delay), radius, delay);
        var signal = NewEffect(key + "_Signal").Pillar(Light, 0.25f, 9, 0.3f).Flash(Light, 2);
        Recover(
            WindUp(key, Reared, 0.6f, Charge(key + "_Charge", 1, 0.6f), Hull)
                .Repeat(
                    3,
                    (motion, _) =>
                        motion
                            .EffectOnTargets(strike.Root.Name)
                            .Shows(signal, Hull)
                            .Sound("Shot_Cannon")
                            .To(0.08f, Reared.Towards(Crouched, 0.5f), Ease.Snap)
                            .To(0.42f, Reared)
                )
        );
    }

    Pose Shuddering(Pose pose, float time, int shakes) =>
        pose.Plus(Pose.Rest.Turn(Hull, 0, 2, 3), Ease.Wave(time * shakes));

    void AddEntrance()
    {
        var roar = NewEffect("Roar")
            .Ring(Light, Height * 1.2f, 0.5f)
            .Flash(Light, Height * 1.5f, 0.3f)
            .After(0.2f)
            .Ring(Light, Height * 1.6f, 0.5f);
        var entrance = Rumble(Drop("Spawn", CommonEffects.EnemyArrival, 0.5f)).Hold(0.3f);
        if (Kind == FigureKind.Boss)
            entrance.Event("BOSS_GUI_Show");
        entrance
            .To(0.3f, Reared, Ease.Overshoot)
            .Shows(roar, Hull)
            .Sound("Roar")
            .Play(Kind == FigureKind.Boss ? 1.3f : 0.6f, time => Shuddering(Reared, time, 7))
            .To(0.4f, Stand)
            .Event("AllEnemyLockEnd")
            .Stay();
    }

    void AddDownfall()
    {
        var dice = new Random(0);
        Vector3 Somewhere() =>
            new Vector3(dice.NextSingle() - 0.5f, dice.NextSingle() - 0.3f, dice.NextSingle() - 0.3f)
            * (Radius * Size * 1.6f);

        int blasts = Kind == FigureKind.Boss ? 7 : 3;
        var fall = Begin("DeadBoss")
            .Sound("Shutdown")
            .To(0.15f, Reared, Ease.Snap)
            .Repeat(
                blasts,
                (motion, blast) =>
                    motion
                        .Effect(CommonEffects.SmallBlast, Hull, Somewhere())
                        .Sound("Explosion")
                        .Play(0.22f, time => Shuddering(Reared.Towards(Crouched, (blast + time) / blasts), time, 2))
            )
            .To(0.25f, Wrecked, Ease.In)
            .Shows(NewEffect("Wreck").Explosion(Fire, Height).After(0.15f).Flames(Light, Height, 14), Hull)
            .Sound("Explosion_Big");
        Dissolve(Rumble(fall).Hold(0.2f));
    }
}

/// <summary>
/// A common enemy. Its elite forms are larger, wear a band's colours and more armour, and have heavier attacks.
/// </summary>
public abstract class Trooper : Monster
{
    readonly string _crestBone;
    readonly Vector3 _crest;

    /// <param name="crest">Where on its back a band's mark stands.</param>
    protected Trooper(
        string name,
        EliteBand? band,
        Paintwork plain,
        Paintwork elite,
        float hullHeight,
        float height,
        float radius,
        Vector3 crest,
        string crestBone = Hull
    )
        : base(
            band is null ? name : band.Name + name,
            band is null ? FigureKind.Monster : FigureKind.Elite,
            band is null ? plain : band.Livery ?? elite,
            hullHeight,
            height,
            radius
        )
    {
        Band = band;
        Size = band?.Size ?? 1;
        (_crest, _crestBone) = (crest, crestBone);
    }

    protected EliteBand? Band { get; }
    protected bool IsElite => Band is not null;

    protected sealed override void Shape(Sculpt s)
    {
        Body(s);
        if (Band is { Mark: not BandMark.None })
            Mark(s.On(_crestBone), Band.Mark);
    }

    protected abstract void Body(Sculpt s);

    /// <summary>Adds the heavy attacks of an elite's band, the first of them as "Skill_1".</summary>
    protected void AddHeavyAttacks(EliteMove own, float quakeRadius = 2.8f)
    {
        if (Band is null)
            return;
        foreach (var (index, move) in Band.MovesFor(own).Index())
        {
            string key = $"Skill_{index + 1}";
            if (move == EliteMove.Quake)
                AddQuake(key, quakeRadius);
            else
                AddBarrage(key);
        }
    }

    /// <summary>
    /// A beam's attack: a lane's warning gathers the light, then a beam runs the lane's reach from the hull, the machine
    /// kicked back from its open pose; the band's heavy attacks follow.
    /// </summary>
    /// <param name="from">How far before the hull's middle the beam starts.</param>
    protected void ArmBeam(Pose open, float from = 0.4f)
    {
        float reach = 9 / Size;
        var beam = NewEffect("Beam")
            .At(0, HullHeight, from)
            .Flash(Light, 2.4f)
            .Beam(Light, reach, 1.1f, 0.4f)
            .Beam(Color.White, reach, 0.35f, 0.3f)
            .At(0, 1, reach / 2)
            .Harm(new Vector3(0.9f, 2, reach), Harm());
        Recover(
            WindUp(
                    "Attack_1",
                    open,
                    1,
                    NewEffect("Warning").Lane(0.9f, reach, 1).At(0, HullHeight, 0.5f).Gather(Light, 0.9f, 0.85f)
                )
                .Shows(beam)
                .Sound("Shot_Laser")
                .To(0.08f, open.Move(Hull, 0, 0, -0.3f), Ease.Snap)
                .Hold(0.25f),
            0.5f
        );
        AddHeavyAttacks(EliteMove.Barrage);
    }

    /// <summary>
    /// A burst: a lane warns of the shots' reach while the machine takes aim, then the shots fly from the muzzles in
    /// turn, each kicking it back; the band's heavy attacks follow.
    /// </summary>
    protected void ArmBurst(
        Pose aim,
        Pose kick,
        Effect shot,
        int shots,
        float interval,
        string sound,
        params string[] muzzles
    )
    {
        var shooting = WindUp("Attack_1", aim, 0.75f, NewEffect("Warning").Lane(0.9f, 8 / Size, 0.75f));
        Recover(Volley(shooting, aim, kick, shot, shots, interval, sound, muzzles));
        AddHeavyAttacks(EliteMove.Barrage);
    }

    /// <summary>
    /// A smash: the machine raises what it strikes with while a ring warns of the blow before it, and brings it down
    /// with a shock wave there; the band's heavy attacks follow.
    /// </summary>
    /// <param name="ahead">How far before the machine the blow lands.</param>
    /// <param name="fall">How long the blow takes to come down.</param>
    protected void ArmSmash(Pose raised, Pose down, float ahead = 1.5f, float fall = 0.12f)
    {
        const float radius = 1.35f;
        Recover(
            WindUp("Attack_1", raised, 0.8f, NewEffect("Warning").At(0, 0, ahead).Zone(radius, 0.92f))
                .Sound("Swing_Heavy")
                .To(fall, down, Ease.In)
                .Shows(Shockwave(NewEffect("Smash").At(0, 0.12f, ahead), radius))
                .Sound("Land")
                .Hold(0.35f),
            0.5f
        );
        AddHeavyAttacks(EliteMove.Quake, 3);
    }

    /// <summary>
    /// A lunge: the machine draws back while a lane warns of its reach, dashes in and strikes with the cut; the band's
    /// heavy attacks follow.
    /// </summary>
    protected void ArmLunge(Pose drawn, Pose struck, Effect cut)
    {
        Recover(
            WindUp("Attack_1", drawn, 0.6f, NewEffect("Warning").Lane(1.8f, 2.3f + 1.5f / Size, 0.75f))
                .Step(1.5f, 0.15f)
                .Sound("Dash")
                .To(0.15f, struck, Ease.In)
                .Shows(cut)
                .Sound("Swing_Light")
                .Hold(0.25f)
        );
        AddHeavyAttacks(EliteMove.Quake, 2.8f);
    }

    /// <summary>Two slashes crossed before the machine, at the given height, that strike the lane of a lunge.</summary>
    protected Effect CrossedCut(float height) =>
        NewEffect("Cut")
            .At(0, height, 0.4f)
            .Turned(0, 0, 35)
            .Slash(Light, 2, 140)
            .Turned(0, 0, 145)
            .Slash(Light, 2, 140)
            .Turned(0)
            .At(0, 1, 1.1f)
            .Harm(new Vector3(1.8f, 2, 2.4f), Harm());

    /// <summary>
    /// A snap at close range: the machine rears back while a short arc warns of it, and snaps forward with the strike;
    /// the band's heavy attacks follow.
    /// </summary>
    protected void ArmSnap(Pose drawn, Pose struck, Effect strike)
    {
        Recover(
            WindUp("Attack_1", drawn, 0.6f, NewEffect("Warning").Zone(2.4f, 0.7f, 80))
                .Sound("Swing_Light")
                .To(0.1f, struck, Ease.In)
                .Shows(strike)
                .Hold(0.2f)
        );
        AddHeavyAttacks(EliteMove.Quake, 2.8f);
    }

    void Mark(Sculpt s, BandMark mark)
    {
        var at = _crest;
        switch (mark)
        {
            case BandMark.Antennae:
                s.Mirrored(() =>
                    s.Rod(
                            Colors.Metal,
                            at + new Vector3(0.08f, 0, 0),
                            at + new Vector3(0.2f, 0.5f, -0.22f),
                            0.025f,
                            0.012f
                        )
                        .Ball(Colors.Neon, at + new Vector3(0.2f, 0.5f, -0.22f), 0.05f)
                );
                break;
            case BandMark.Stacks:
                s.Mirrored(() =>
                    s.Rod(
                            Colors.Frame,
                            at + new Vector3(0.1f, -0.05f, 0),
                            at + new Vector3(0.13f, 0.34f, -0.1f),
                            0.07f,
                            0.06f
                        )
                        .Rod(
                            Colors.Neon,
                            at + new Vector3(0.13f, 0.34f, -0.1f),
                            at + new Vector3(0.135f, 0.38f, -0.11f),
                            0.055f
                        )
                );
                break;
            case BandMark.Halo:
                s.Rod(Colors.Metal, at, at + new Vector3(0, 0.3f, 0), 0.025f)
                    .Torus(Colors.Neon, at + new Vector3(0, 0.34f, 0), 0.26f, 0.03f)
                    .Torus(Colors.Trim, at + new Vector3(0, 0.34f, 0), 0.32f, 0.02f);
                break;
            case BandMark.Fin:
                using (s.At(at, default))
                    s.Plate(Colors.Trim, 0.05f, 0.02f, (0.2f, -0.05f), (-0.15f, 0.5f), (-0.4f, 0.42f), (-0.3f, -0.05f))
                        .Plate(
                            Colors.Neon,
                            0.06f,
                            0.01f,
                            (0.05f, 0.05f),
                            (-0.15f, 0.38f),
                            (-0.2f, 0.36f),
                            (-0.05f, 0.05f)
                        );
                break;
            case BandMark.Crown:
                s.Ball(Colors.Frame, at, 0.1f);
                using (s.At(at, default))
                    s.Around(5, () => s.Crystal(Colors.Neon, new(0, 0, 0.1f), new(0, 0.42f, 0.2f), 0.05f));
                break;
            case BandMark.Spikes:
                foreach (float step in (float[])[0.15f, -0.1f, -0.35f])
                    s.Crystal(
                        Colors.Trim,
                        at + new Vector3(0, -0.05f, step),
                        at + new Vector3(0, 0.36f, step - 0.16f),
                        0.08f
                    );
                break;
            case BandMark.Vanes:
                s.Mirrored(() =>
                    s.Wing(
                            Colors.Trim,
                            at + new Vector3(0.08f, 0.02f, 0),
                            30,
                            0.04f,
                            (0.12f, 0),
                            (-0.05f, 0.6f),
                            (-0.3f, 0.5f),
                            (-0.2f, 0)
                        )
                        .Ball(Colors.Neon, at + new Vector3(0.6f, 0.33f, -0.05f), 0.05f)
                );
                break;
        }
    }
}
