/*
 * Builds the motions that machines share out of a few poses derived from Stand. Leaning tilts and
 * shifts the hull, and Swing, Limp, Flourish and Stir let a design add its own limbs to the
 * result. AddBearing, AddReactions and AddDeaths record the motions on Figure, which exists only
 * once Publish has begun. Turning or moving Hull leaves planted feet where they are, while doing
 * so to Base takes them along.
 */
namespace Dronefall.Art;

public abstract partial class Machine
{
    /// <summary>
    /// How long a dead machine is held after its dissolve events are raised.
    /// </summary>
    protected const float DissolveSeconds = 0.75f;

    /// <summary>What the arms add while the right foot is in front.</summary>
    protected Pose Swing { get; init; } = Pose.Rest;

    /// <summary>What hangs or splays once the power is gone.</summary>
    protected Pose Limp { get; init; } = Pose.Rest;

    /// <summary>What is raised or spread to threaten, or to cheer.</summary>
    protected Pose Flourish { get; init; } = Pose.Rest;

    /// <summary>
    /// Worked out from Stand at each use, so legs added later still count. With a hull height of 2
    /// a walker sinks by 0.56.
    /// </summary>
    protected Pose Crouched => Leaning(8, drop: Walks ? 0.28f : 0.18f);
    /// <summary>
    /// A negative drop lifts the hull.
    /// </summary>
    protected Pose Reared => Leaning(-20, drop: -0.05f).Plus(Flourish);
    /// <summary>
    /// A hoverer has no legs to be held up by, so it sinks further.
    /// </summary>
    protected Pose Wrecked => Leaning(16, roll: 18, drop: Walks ? 0.5f : 0.72f).Plus(Limp);

    /// <summary>What jaws, tails and wings add at a phase of standing or running.</summary>
    protected virtual Pose Stir(float phase) => Pose.Rest;

    /// <param name="drop">As a share of the hull's height, as <paramref name="forward"/> is.</param>
    protected Pose Leaning(float pitch, float yaw = 0, float roll = 0, float drop = 0, float forward = 0) =>
        Stand.Turn(Hull, pitch, yaw, roll).Move(Hull, 0, -drop * HullHeight, forward * HullHeight);

    /// <summary>
    /// Starts in Stand, the pose that Recover returns to.
    /// </summary>
    protected Motion Begin(string key) => Figure.Motion(key, Stand);

    /// <summary>Comes to rest and ends a skill.</summary>
    protected void Recover(Motion motion, float seconds = 0.4f) => motion.To(seconds, Stand).End().Hold(0.05f).Stay();

    /// <summary>
    /// The phase offsets keep pitch, roll and height from peaking together. Walkers do not roll.
    /// </summary>
    protected Pose Breathing(float phase) =>
        Leaning(
                1.5f * Ease.Wave(phase + 0.2f),
                roll: Walks ? 0 : 3 * Ease.Wave(phase + 0.4f),
                drop: (Walks ? 0.025f : 0.05f) * Ease.Wave(phase)
            )
            .Plus(Stir(phase));

    protected void AddBearing()
    {
        // Only walkers may use Stride, which needs a leg to measure. Hoverers run by breathing
        // faster with the nose down.
        Begin("Idle").Play(2, Breathing).Loop();
        (
            Walks
                ? Stride("Run")
                : Begin("Run").Play(0.8f, time => Breathing(time).Turn(Hull, 18, 0, 4 * Ease.Wave(time)))
        ).Loop();
    }

    protected void AddReactions()
    {
        // Tall machines flinch less. It is squared below, so height 4 gives 0.5 and a quarter of
        // the full lean, while anything up to 2 gets all of it.
        float give = MathF.Min(1, 2 / Height);
        // Side mirrors yaw and roll, and 0 leaves a straight push backwards.
        foreach (var (key, side) in ((string, float)[])[("Hit_C", 0), ("Hit_L", 1), ("Hit_R", -1)])
            Begin(key)
                .To(0.06f, Stand.Towards(Leaning(-16, 22 * side, -12 * side, 0.06f, -0.14f), give * give), Ease.Snap)
                .To(0.26f, Stand)
                .End();

        var reeling = Leaning(-32, 10, 8, 0.1f, -0.15f).Plus(Flourish, 0.6f);
        Begin("KnockBack")
            .Step(1.4f, 0.25f, 180, passes: true)
            .Effect(CommonEffects.Dust)
            .To(0.1f, reeling, Ease.Snap)
            .To(0.25f, Crouched)
            .To(0.25f, Stand);
        // Base is thrown, not Hull, so the feet leave the ground too. Rise and fall take 0.24 +
        // 0.22 seconds, about as long as the step of 0.45. Dust and sound come after the fall in
        // the chain so that they mark the landing, before the small bounce.
        Begin("KnockDown")
            .Step(2.2f, 0.45f, 180, passes: true)
            .To(0.24f, reeling.Move(Base, 0, 0.9f, 0).Turn(Base, -40), Ease.Out)
            .To(0.22f, Wrecked, Ease.In)
            .Effect(CommonEffects.Dust)
            .Sound("Land")
            .To(0.1f, Wrecked.Move(Base, 0, 0.12f, 0), Ease.Out)
            .To(0.1f, Wrecked, Ease.In)
            .Hold(0.3f)
            .To(0.4f, Stand, Ease.Overshoot);
        // Roll runs a quarter cycle ahead of pitch, so the hull circles instead of rocking along
        // one line.
        Begin("Stun")
            .Play(
                1.3f,
                time => Leaning(14 + 6 * Ease.Wave(time), 0, 9 * Ease.Wave(time + 0.25f), 0.2f).Plus(Limp, 0.7f)
            )
            .Loop();
    }

    protected void AddDeaths()
    {
        var jolt = Leaning(-24, 14, -10).Plus(Flourish);
        Dissolve(Burst("DeadNormal").To(0.12f, jolt, Ease.Snap).To(0.35f, Wrecked, Ease.In));
        // Yaw goes on from 200 to 320 and the backward shift from 1.2 to 2, so the spin keeps its
        // direction through the landing.
        Dissolve(
            Burst("DeadCritical")
                .To(0.25f, jolt.Move(Base, 0, 0.8f, -1.2f).Turn(Base, -25, 200), Ease.Out)
                .To(0.25f, Wrecked.Move(Base, 0, 0, -2).Turn(Base, 0, 320), Ease.In)
        );
        // A full backward somersault: -190 at the top and -360 on landing, which is level again.
        Dissolve(
            Burst("DeadSkill")
                .To(0.32f, jolt.Move(Base, 0, 1.8f, -1).Turn(Base, -190), Ease.Out)
                .To(0.3f, Wrecked.Move(Base, 0, 0, -1.8f).Turn(Base, -360), Ease.In)
        );
    }

    protected Motion Burst(string key) => Begin(key).Effect(CommonEffects.SmallBlast, Hull).Sound("Explosion");

    /// <summary>
    /// Has to come last, since the events belong at the end of the fall and the wreck is held from
    /// there.
    /// </summary>
    protected static void Dissolve(Motion fall) =>
        fall.Event("ShadowOff").Event("DeadDissolveBegin").Hold(DissolveSeconds).Stay();

    /// <summary>Falls out of the sky, and ends crouched.</summary>
    protected Motion Drop(string key, string arrival, float seconds) =>
        Figure
            .Motion(key, Stand.Plus(Flourish).Move(Base, 0, 7 + Height, 0))
            .Instant()
            .Effect(arrival)
            .To(seconds, Stand.Plus(Flourish), Walks ? Ease.In : Ease.Linear)
            .Effect(Height * Size > 2.4f ? CommonEffects.Landing : CommonEffects.Dust)
            .Sound(Walks ? "Land" : "Teleport")
            .To(0.12f, Crouched, Ease.Out);
}
