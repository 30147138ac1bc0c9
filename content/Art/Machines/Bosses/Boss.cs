namespace Dronefall.Art;

/// <summary>A huge enemy with heavy weapons. Its raid form is larger still, in other colours.</summary>
public abstract class Boss : Monster
{
    const int PictureSize = 512;
    const float RaidGrowth = 1.15f;

    /// <summary>How far down the lane a laser burns.</summary>
    const float LaserReach = 11;

    const float SeekerSpeed = 11;

    readonly string _name;
    readonly bool _isRaid;

    protected Boss(BossBreed breed, bool isRaid, float hullHeight, float height, float radius)
        : base(
            isRaid ? "Raid" + breed.Name : breed.Name,
            FigureKind.Boss,
            isRaid ? breed.Raid ?? throw new ArgumentException($"{breed.Name} has no raid form") : breed.Plain,
            hullHeight,
            height,
            radius
        ) =>
        (_name, _isRaid, Breed, Size, Speed) = (breed.Name, isRaid, breed, breed.Size * (isRaid ? RaidGrowth : 1), 3);

    protected BossBreed Breed { get; }

    /// <summary>The raid form wears armour of its own besides its colours, so that it is no story boss repainted.</summary>
    protected bool IsRaid => _isRaid;

    /// <summary>Arms the breed's heavy weapons, as "Skill_2" and on.</summary>
    protected void AddSpecials()
    {
        foreach (var (index, special) in Breed.Specials.Index())
            AddSpecial(special, $"Skill_{index + 2}");
    }

    protected abstract void AddSpecial(BossSpecial special, string key);

    /// <summary>The plain form poses for the story's stage pictures, the raid form for its dungeon's card.</summary>
    public override void Publish(ContentOutput output)
    {
        base.Publish(output);
        var model = Figure.Root.Copy();
        Rig.Strike(Stand.Plus(Flourish, 0.45f), model);
        var picture = new Portrait(PictureSize, PictureSize) { View = new(8, 205, 0), Fill = 0.97f }.Of(model);
        if (_isRaid)
        {
            output.Library.Add($"BGTexture/RaidDungeon_{_name}", picture);
            return;
        }
        output.Bundle("resstage_1.1.1").Add($"Boss_{_name}", picture);
        output.Library.Add($"EpisodeBossTex/Boss_{_name}", picture);
    }

    protected override void Animate()
    {
        base.Animate();
        (Figure.Notes.TurnSpeed, Figure.Notes.Pause) = (5, new(0.8f, 1.6f));
        Figure.Camera(
            "Spawn_Camera_RZVT",
            new(Height * 0.6f, 1.2f, Height * 2),
            "Spawn_Camera_Target",
            new(0, HullHeight, 0)
        );
        Figure.SpeakerCameras(new(0, Height * 0.65f, 0), Height * 2.2f);
        Begin("Talk_1").Play(2, Breathing).Loop();
    }

    /// <summary>
    /// A blow down the lane before the boss: it draws back while the lane warns of the blow's reach, then swings and
    /// strikes with the blow's effect.
    /// </summary>
    /// <param name="fall">How long the swing takes.</param>
    /// <param name="windUp">How long it draws back.</param>
    /// <param name="warning">How long the lane's warning takes to fill.</param>
    protected Motion LaneBlow(
        Pose drawn,
        Pose struck,
        float width,
        float reach,
        float fall,
        Effect blow,
        float windUp = 0.85f,
        float warning = 0.97f
    ) =>
        WindUp("Attack_1", drawn, windUp, NewEffect("Warning").Lane(width, reach, warning))
            .Sound("Swing_Heavy")
            .To(fall, struck, Ease.In)
            .Shows(blow);

    protected override Motion Rumble(Motion motion) =>
        _isRaid ? motion.KeyedEvent("CameraShakeOnlyRaidBoss", "Shake2") : base.Rumble(motion);

    /// <summary>Begins a skill that the HUD calls out.</summary>
    protected Motion Announce(string key, Pose drawn, float seconds, string bone) =>
        WindUp(key, drawn, seconds, Charge(key + "_Charge", 1.6f, seconds), bone)
            .At(0)
            .Event("UI_Skill_Desc")
            .Sound("Charge")
            .Hold(0.05f);

    /// <summary>
    /// Holds a thin sight down the lane before it, from its muzzle to the ground, and then burns the lane three times.
    /// The beam points at a spot of its own effect: it stands where the boss faced when the skill began.
    /// </summary>
    protected void AddLaser(string key, Pose aim)
    {
        const float sighting = 0.8f;
        const float burning = 0.9f;
        const int burns = 3;
        const float laneWidth = 1.2f;
        float reach = LaserReach / Size;
        var muzzle = MuzzleIn(aim);
        var laser = NewEffect(key);
        var beam = laser.Root.AddChild("Beam");
        beam.LocalPosition = muzzle;
        var spot = laser.Root.AddChild("Aim");
        spot.LocalPosition = new(0, 0, reach);
        var ends = new Rig("Root_Point", default).Add("End_Point", "Root_Point", Vector3.Forward);
        ends.BuildUnder(beam);

        void Ray(Color color, float radius, float seconds)
        {
            var rod = new Sculpt(ends).Tube(
                Paint.Neon(color),
                8,
                1,
                new(0, 0, 0, radius),
                new(0, 0, 1, radius, Bone: "End_Point")
            );
            var piece = laser.Piece("Ray", seconds);
            piece.Add(
                new SkinRenderer
                {
                    Mesh = rod.Build(),
                    Material = Surfaces.Light(),
                    Bones = [.. ends.Bones.Select(bone => beam.Find(bone.Name)!)],
                    RootBone = laser.Root,
                }
            );
            laser.Animate(piece, seconds, time => (1 - MathF.Pow(time, 6)) * (0.8f + 0.2f * Ease.Wave(time * 3)));
        }

        Ray(Light, 0.025f, sighting);
        laser.At(muzzle.X, muzzle.Y, muzzle.Z).After(sighting).Glow(Light, 3.5f, burning);
        Ray(Light.WithAlpha(0.45f), 0.3f, burning);
        Ray(Color.White, 0.09f, burning);
        laser.At(0, 1, reach / 2);
        for (int burn = 0; burn < burns; burn++)
            laser.After(sighting + burning * burn / burns).Harm(new Vector3(laneWidth, 2, reach), Harm());
        var scorch = new Effect("Scorch");
        for (int burn = 0; burn < burns; burn++)
            scorch.After(sighting + burning * burn / burns).Impact(Light, 1.2f);
        scorch.Build().SetParent(beam.Find("End_Point")!, keepWorldPose: false);
        beam.Add(new LaserNote { Target = spot });

        Recover(
            Announce(key, aim, 0.6f, Muzzle)
                .Shows(laser)
                .Hold(sighting)
                .Sound("Beam")
                .Play(burning, time => aim.Plus(Pose.Rest.Turn(Hull, 0, 0, 1), Ease.Wave(time * 8))),
            0.6f
        );
    }

    /// <summary>Where the muzzle stands in a pose, measured as the boss's effects are.</summary>
    Vector3 MuzzleIn(Pose pose)
    {
        Rig.Strike(pose, Figure.Root);
        var muzzle = (Figure.Root.Find(Muzzle)!.Position - Figure.Root.Position) / Size;
        Rig.Strike(Stand, Figure.Root);
        return muzzle;
    }

    /// <summary>Looses missiles that weave their way to where the enemy stood when each was fired.</summary>
    protected void AddSeekers(string key, Pose aim, Func<Effect, Effect> look, params string[] muzzles)
    {
        var seeker = look(
            NewEffect(key)
                .Bullet(
                    0.3f,
                    new()
                    {
                        Speed = SeekerSpeed,
                        Homes = true,
                        Arc = new(1.6f, 1.2f),
                        HitEffect = CommonEffects.SmallBlast,
                        EndEffect = CommonEffects.SmallBlast,
                    }
                )
        );
        Recover(
            Volley(
                Announce(key, aim, 0.8f, Hull),
                aim,
                aim.Towards(Crouched, 0.25f),
                seeker,
                4,
                0.3f,
                "Rocket",
                muzzles
            ),
            0.6f
        );
    }

    /// <summary>
    /// Has the ground in front and behind bombed for the next few seconds: around each of three spots, bombs fall one
    /// after another on cells of a grid, none twice.
    /// </summary>
    protected void AddBombing(string key, Func<Effect, float, float, Effect> burst)
    {
        const float radius = 2.1f;
        const float fuse = 1.3f;
        const float spotDistance = 6;
        const float cell = 4;
        const int columns = 3;
        const int rows = 2;
        const int bombs = 4;
        var bombing = OnTheGround(NewEffect(key));
        var dice = new Random(key.Length * 31 + Name.Length);
        foreach (int bearing in (int[])[0, 110, 250])
        {
            var spot = Rotations.Yaw(bearing) * Vector3.Forward * spotDistance;
            var cells = Enumerable.Range(0, columns * rows).OrderBy(_ => dice.Next()).Take(bombs);
            float delay = 0;
            foreach (int index in cells)
            {
                delay += dice.Next(rows);
                var at =
                    spot
                    + new Vector3(
                        (index / rows - (columns - 1) / 2f) * cell,
                        0,
                        (index % rows - (rows - 1) / 2f) * cell
                    );
                bombing
                    .At(at.X, at.Y, at.Z)
                    .After(delay)
                    .Holds(burst(new Effect("Bomb").Zone(radius, fuse), radius, fuse));
            }
        }
        var signal = NewEffect(key + "_Signal")
            .Pillar(Light, 0.9f, 16, 0.6f)
            .Flash(Light, 6, 0.3f)
            .Sparks(Light, 24, 14);
        Recover(
            Rumble(Announce(key, Crouched, 0.8f, Hull).To(0.15f, Reared, Ease.Snap))
                .Shows(signal, Hull)
                .Sound("Shot_Cannon")
                .Shows(bombing)
                .Hold(1.2f),
            0.6f
        );
    }

    /// <summary>A special fired from the one muzzle in the pose given: a laser, seekers, bombs or mines.</summary>
    protected void AddSpecialFromMuzzle(BossSpecial special, string key, Pose aim)
    {
        switch (special)
        {
            case BossSpecial.Laser:
                AddLaser(key, aim);
                break;
            case BossSpecial.Seekers:
                AddSeekers(
                    key,
                    aim,
                    effect => effect.Glow(Light, 1.4f).Dome(Light, 0.35f).Wake(Light, 0.4f, 0.4f),
                    Muzzle
                );
                break;
            case BossSpecial.Bombing:
                AddBombing(key, Smite);
                break;
            default:
                AddMines(key);
                break;
        }
    }

    /// <summary>Lays a ring of mines, which blow up after a while.</summary>
    protected void AddMines(string key)
    {
        const float radius = 2.2f;
        const float fuse = 2.4f;
        const float ringRadius = 5;
        Effect Mine()
        {
            var mine = new Effect("Mine").Zone(radius, fuse).At(0, 0.12f, 0).Smoke(Color.Hex(0x7A8090, 0.5f), 0.8f);
            var casing = mine.Solid(
                fuse,
                s =>
                    s.Ball(Colors.Frame, default, new Vector3(0.5f, 0.22f, 0.5f))
                        .Ball(Colors.Neon, new(0, 0.2f, 0), 0.16f)
                        .Around(6, () => s.Crystal(Colors.Armor, new(0, 0, 0.25f), new(0, 0.2f, 0.75f), 0.1f))
            );
            mine.Animate(
                casing,
                fuse,
                _ => 1,
                angles: time => new(0, 500 * time * time, 0),
                position: time => new(0, Ease.Snap(time) * 0.3f - 0.2f, 0)
            );
            mine.After(fuse).Explosion(Fire, radius).Harm(radius, Harm(shakes: true));
            return mine;
        }

        var mines = OnTheGround(NewEffect(key));
        foreach (int bearing in (int[])[0, 60, 120, 180, 240, 300])
        {
            var at = Rotations.Yaw(bearing) * Vector3.Forward * ringRadius;
            mines.At(at.X, at.Y, at.Z).Holds(Mine());
        }
        Recover(
            Rumble(Announce(key, Reared, 0.8f, Hull).To(0.14f, Crouched, Ease.In))
                .Effect(CommonEffects.Landing)
                .Sound("Land")
                .Shows(mines)
                .Hold(0.6f)
        );
    }

    /// <summary>Its parts are placed and sized in the world's measure, whatever the boss's size.</summary>
    static Effect OnTheGround(Effect effect)
    {
        effect.Root.LocalScale = Vector3.One;
        return effect;
    }
}

/// <summary>The bosses of the story and of the raids.</summary>
public sealed class Bosses : IRecipe
{
    public void Build(ContentOutput output)
    {
        foreach (var breed in BossBreed.All)
        foreach (bool isRaid in breed.Raid is null ? [false] : (bool[])[false, true])
            Make(breed, isRaid).Publish(output);
    }

    static Boss Make(BossBreed breed, bool isRaid) =>
        BossBreed.Loaders.Contains(breed) ? new Goliath(breed, isRaid)
        : BossBreed.Rigs.Contains(breed) ? new Scorpion(breed, isRaid)
        : BossBreed.Minds.Contains(breed) ? new Overseer(breed, isRaid)
        : BossBreed.Furnaces.Contains(breed) ? new Juggernaut(breed, isRaid)
        : BossBreed.Diggers.Contains(breed) ? new Gravedigger(breed, isRaid)
        : BossBreed.Bells.Contains(breed) ? new Leviathan(breed, isRaid)
        : BossBreed.Crucibles.Contains(breed) ? new Cinderback(breed, isRaid)
        : BossBreed.Keepers.Contains(breed) ? new Archon(breed, isRaid)
        : new Sandwyrm(breed, isRaid);
}
