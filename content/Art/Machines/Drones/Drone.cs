/*
 * Gives drones their shared movements and a set of ready-made attacks, and publishes the models.
 * Animate registers the reactions, deaths, arrivals, escape and lobby motions that drones have in
 * common. The protected methods each build one attack under a given key: they make an effect,
 * place it on a timeline at the moment of the hit, and pass the motion to Recover. Calls on a
 * motion run in sequence, so the place of Shows or Sound between two To calls decides when it
 * happens.
 */
namespace Dronefall.Art;

/// <summary>A loyal drone. Fliers shoot from afar, and walkers close in.</summary>
public abstract class Drone : Machine
{
    /// <summary>
    /// Default hull height, so a drone that passes no height of its own hovers; Pulse also uses it
    /// to size its dome.
    /// </summary>
    protected const float HoverHeight = 1.2f;

    /// <summary>How far ahead a walker's blows land.</summary>
    const float Reach = 1.3f;

    protected Drone(
        string name,
        Paintwork paint,
        float hullHeight = HoverHeight,
        float height = 1.7f,
        float radius = 0.5f
    )
        : base("Drone_" + name, paint, hullHeight, height, radius) => Speed = 6;

    protected override FigureKind Kind => FigureKind.Drone;
    protected override string Bundle => "resdrone_1.1.1";
    protected override string HitEffect => CommonEffects.HitEnergy;

    protected override void Animate()
    {
        Figure.Notes.Pause = new(0.2f, 0.5f);
        Figure.SpeakerCameras(new(0, HullHeight, 0), 3.4f);
        AddBearing();
        AddReactions();
        AddDeaths();
        Dissolve(Burst("Dead").To(0.12f, Reared, Ease.Snap).To(0.35f, Wrecked, Ease.In));
        // The three arrival keys share one motion, dropping in and then overshooting into Stand.
        foreach (string key in (string[])["Spawn", "Spawn_D", "Entry"])
            Drop(key, CommonEffects.FriendArrival, 0.35f).To(0.35f, Stand, Ease.Overshoot);
        // Ends with Stay rather than Recover, because the drone has shrunk and shot 14 up out of
        // view and must not come back to Stand. The shadow event goes before the ascent.
        Begin("Escape")
            .To(0.25f, Crouched)
            .Effect(CommonEffects.FriendArrival)
            .Sound("Teleport")
            .Event("ShadowOff")
            .To(0.35f, Reared.Move(Base, 0, 14, 0).Scale(Base, 0.2f, 1.5f, 0.2f), Ease.In)
            .Stay();
        AddManners();
    }

    /// <summary>Aims, and fires from each muzzle in turn.</summary>
    protected void Shoot(string key, Effect bullet, int shots, string sound, params string[] muzzles)
    {
        // The basic attack has a plain lean; any other key adds the flourish, so a skill looks
        // different from the same shot.
        var aim = key == "Attack_1" ? Leaning(4) : Leaning(4).Plus(Flourish);
        var aiming = Begin(key).To(0.2f, aim, Ease.Out);
        Recover(
            Volley(aiming, aim, aim.Turn(Hull, -9).Move(Hull, 0, 0.03f, -0.16f), bullet, shots, 0.18f, sound, muzzles),
            0.3f
        );
    }

    /// <summary>Charges, and looses a beam that pierces all in a line.</summary>
    protected void Lance(string key, float width)
    {
        // The beam and the harm box share this length. The box is centred at 5.5 so that it starts
        // at the muzzle and ends with the beam.
        const float length = 11;
        var aim = Stand.Plus(Flourish);
        // For a width of 0.5 the glow is 0.7 wide and the white core 0.25, while the harm stays at
        // 0.5.
        var beam = NewEffect(key)
            .Flash(Light, width * 3)
            .Beam(Light, length, width * 1.4f, 0.45f)
            .Beam(Color.White, length, width / 2, 0.3f)
            .At(0, 0, length / 2)
            .Harm(new Vector3(width, 2, length), Harm());
        // The charge and the move into aim both take 0.5, so the beam fires as the charge runs
        // out. The recoil comes after it.
        Recover(
            Begin(key)
                .Shows(Charge(key + "_Charge", 0.8f, 0.5f), Muzzle)
                .Sound("Charge")
                .To(0.5f, aim)
                .Shows(beam, Muzzle)
                .Sound("Shot_Laser")
                .To(0.08f, aim.Turn(Hull, -12).Move(Hull, 0, 0.05f, -0.45f), Ease.Snap)
                .Hold(0.15f)
        );
    }

    /// <summary>Twirls, and sends a wave out all round.</summary>
    protected void Pulse(string key, float radius)
    {
        // The sigil and ring lie near the ground, then At lifts the dome and the harm to the hull.
        var wave = NewEffect(key)
            .At(0, 0.1f, 0)
            .Sigil(Light, radius, 0.8f)
            .Ring(Light, radius, 0.5f)
            .Motes(Light, radius * 0.7f)
            .At(0, HullHeight, 0)
            .Dome(Light, HoverHeight, 0.5f)
            .Harm(radius, Harm());
        Recover(Twirl(Begin(key).To(0.25f, Crouched).Sound("Pulse").Shows(wave)));
    }

    /// <summary>Calls a lance of light down on an enemy.</summary>
    protected void CallDown(string key)
    {
        // The strike lands on the targets, not on the drone, so it is passed below by name. Its
        // 0.35 delay equals the Hold before the explosion sound; change both together.
        var strike = Smite(NewEffect(key).At(0, 0.1f, 0).Sigil(Light, 2, 0.6f), 2, 0.35f);
        Recover(
            Begin(key)
                .Shows(Charge(key + "_Charge", 0.9f, 0.45f), Hull)
                .Sound("Charge")
                .To(0.45f, Reared)
                .EffectOnTargets(strike.Root.Name)
                .Hold(0.35f)
                .Sound("Explosion")
        );
    }

    /// <summary>Draws back and strikes what stands in front.</summary>
    protected void Strike(string key, Pose drawn, Pose struck)
    {
        // A harm radius of 1.2 centred 1.3 ahead covers from 0.1 to 2.5 in front of the drone.
        var blow = NewEffect(key)
            .At(0, 0.8f, 0.4f)
            .Slash(Light, Reach + 0.5f, 130)
            .At(0, 0.8f, Reach)
            .Harm(1.2f, Harm());
        Recover(
            Begin(key).To(0.3f, drawn, Ease.Out).Sound("Swing_Light").To(0.1f, struck, Ease.In).Shows(blow).Hold(0.15f),
            0.3f
        );
    }

    protected void Ram(string key) => Strike(key, Leaning(-12, forward: -0.3f), Leaning(12, drop: 0.1f, forward: 0.5f));

    /// <summary>Jumps, and lands with a shock wave.</summary>
    protected void Slam(string key, float radius) =>
        Recover(
            Begin(key)
                .To(0.25f, Crouched)
                .Sound("Dash")
                .To(0.3f, Reared.Move(Base, 0, 1.4f, 0), Ease.Out)
                .To(0.14f, Crouched, Ease.In)
                .Shows(Shockwave(NewEffect(key).At(0, 0.12f, 0), radius))
                .Sound("Explosion")
                .Hold(0.2f)
        );

    /// <summary>
    /// Adds one full turn to a motion already begun. Cut replaces the pose at 360 degrees with the
    /// same pose unturned, which looks identical but stops the next move from unwinding the turn.
    /// </summary>
    Motion Twirl(Motion motion)
    {
        var spread = Stand.Plus(Flourish);
        return motion
            .To(0.3f, spread.Move(Base, 0, 0.35f, 0).Turn(Base, 0, 200), Ease.Out)
            .To(0.3f, spread.Turn(Base, 0, 360))
            .Cut(spread);
    }

    void AddManners()
    {
        // The waves run at one, two and three times the pace of time, so they meet again at the
        // end of the loop without a jump. The flourish weight swings between 0 and 0.5.
        Pose Chatting(float time) =>
            Breathing(time)
                .Turn(Hull, 5 * Ease.Wave(3 * time), 8 * Ease.Wave(time), 7 * Ease.Wave(2 * time))
                .Plus(Flourish, 0.25f + 0.25f * Ease.Wave(2 * time));

        // The remainder wraps the doubled time, giving two breaths to each slow sway of the hull.
        Begin("LobbyIdle")
            .Play(4, time => Breathing(2 * time % 1).Plus(Pose.Rest.Turn(Hull, 0, 12), Ease.Wave(time)))
            .Loop();
        Begin("Talk_1").Play(2.4f, Chatting).Loop();
        Begin("Tuto_1").Play(2.4f, Chatting).Loop();
        Twirl(Begin("Emotion_1").Sound("Chirp").To(0.2f, Crouched))
            .To(0.35f, Stand, Ease.Overshoot)
            .End()
            .Then("LobbyIdle");
        // Loops as a whole, so it has to end in Stand before the next crouch.
        Twirl(Begin("Victory").To(0.25f, Crouched)).To(0.4f, Reared).To(0.5f, Stand).Loop();
    }
}

/// <summary>The dozen drones.</summary>
public sealed class DroneModels : IRecipe
{
    /// <summary>
    /// A drone is published only if it is listed here, so a new model needs an entry.
    /// </summary>
    public void Build(ContentOutput output)
    {
        Drone[] drones =
        [
            new Pip(),
            new Bulwark(),
            new Mender(),
            new Hornet(),
            new Anvil(),
            new Beacon(),
            new Lancer(),
            new Tortoise(),
            new Wisp(),
            new Talon(),
            new Aegis(),
            new Seraph(),
        ];
        Array.ForEach(drones, drone => drone.Publish(output));
    }
}
