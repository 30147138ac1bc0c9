/*
 * Builds the moves that heroes share and sets the order in which a hero's whole set is made. A
 * subclass supplies postures, attacks, specials and a flourish; AddAll calls the builders, which
 * start motions on the figure through Begin and append poses, sounds and effects in the order they
 * play. Postures are values, so a variant leaves its source as it was, while motions are changed
 * in place. Functions given to Play receive a time from 0 to 1, whatever the play's length in
 * seconds.
 */
namespace Dronefall.Art;

/// <summary>The motions that every hero has, drawn from a few postures of his or her own.</summary>
public abstract partial class HeroMotionSet(Figure figure, Physique body)
{
    /// <summary>The level point that bullets leave from.</summary>
    protected const string Muzzle = "Muzzle";

    /// <summary>The tip of the weapon, wherever it points.</summary>
    protected const string Barrel = "Barrel";
    protected const int SpecialSteps = 3;

    static readonly Vector3 Breeze = new(0.1f, 0, -0.16f);
    static readonly Vector3 Headwind = new(0, 0.1f, -0.85f);

    protected Figure Figure => figure;

    /// <summary>Upright, with the arms at the sides.</summary>
    protected Posture Plain { get; } =
        new Posture(body.Frame, Pose.Rest)
            .Look(0)
            .LeftFoot(0.13f, 0)
            .RightFoot(0.13f, 0)
            .Left(0.18f, -0.94f, 0.05f)
            .Right(0.18f, -0.94f, 0.05f)
            .Weapon(50, 15);

    /// <summary>At ease.</summary>
    protected abstract Posture Stand { get; }

    /// <summary>On guard in a battle.</summary>
    protected abstract Posture Ready { get; }

    /// <summary>The upper body at a run.</summary>
    protected abstract Posture Carry { get; }
    protected abstract Posture Triumph { get; }

    /// <summary>
    /// AddEntrances makes the stage camera and fills _filmed, so the closing loop must come last: a
    /// motion added after it would get no track to keep the camera off.
    /// </summary>
    public void AddAll()
    {
        AddMoving();
        AddReactions();
        AddEntrances();
        AddLobby();
        AddAttacks();
        // Special returns its motion open, and the way back to Ready is added here. NextAction
        // stands before that blend, so the next move can cut it short.
        for (var step = 1; step <= SpecialSteps; step++)
            Special(Begin($"Special_{step}"), step).To(0.3f, Ready).NextAction().End();
        foreach (var motion in figure.Motions.Except(_filmed))
            motion.With(Track.Active(StageCamera, (0, false)));
    }

    /// <summary>The combo, the four skills and the finishing move.</summary>
    protected abstract void AddAttacks();

    protected abstract Motion Special(Motion motion, int step);

    /// <summary>Shows off with the weapon, from standing at ease.</summary>
    protected abstract Motion Flourish(Motion motion);

    /// <summary>
    /// Without a start the motion begins in Ready. A Posture can be passed too, as it converts to
    /// its Pose.
    /// </summary>
    protected Motion Begin(string key, Pose? start = null) => figure.Motion(key, start ?? Ready);

    /// <summary>Ends a move: the next one may cut in, or else the hero comes back on guard.</summary>
    protected void Recover(Motion motion, float seconds = 0.3f) => motion.NextAction().To(seconds, Ready).End();

    /// <summary>Marks the weapon's tip, and the place where that is when the hero aims.</summary>
    protected void AddMuzzle(Vector3 tip, Pose aiming)
    {
        // Poses the rig in the aim, then carries the tip from the weapon's own space into the
        // figure's: the tip is turned by the weapon's rotation and added to its position. Barrel
        // is tied to the weapon and moves with it; Muzzle is tied to no bone, so it keeps the
        // height and side found here.
        var (stance, prop) = (new Stance(figure.Rig, aiming), figure.Rig.IndexOf(Biped.RightProp));
        figure.Point(Barrel, tip, Biped.RightProp);
        // A little way back, so that a shot also hits what stands right before the hero.
        figure.Point(Muzzle, (stance.PositionOf(prop) + stance.RotationOf(prop) * tip) with { Z = 0.5f });
    }

    /// <summary>
    /// The chest, weapon and head follow the pelvis 0.12 of a cycle late, so the breath seems to
    /// travel upwards. At a depth of 1.6, a wave of 0 sets the pelvis 0.0112 low. Both waves take
    /// one cycle per play, which lets idles loop without a jump.
    /// </summary>
    static Pose Breathing(Pose pose, float time, float depth = 1) =>
        pose.Plus(Pose.Rest.Move(Biped.Pelvis, 0, -0.007f, 0), depth * (1 + Ease.Wave(time)))
            .Plus(
                Pose.Rest.Turn(Biped.Chest, 1.6f).Aim(Biped.RightProp, 1.2f).Aim(Biped.Head, 1),
                depth * Ease.Wave(time - 0.12f)
            );

    void AddIdle(string key, Pose pose, float seconds, float depth = 1) =>
        Begin(key).Play(seconds, time => Breathing(pose, time, depth)).Blown(Breeze).Loop().Notes.Fade = 0.2f;

    void AddMoving()
    {
        AddIdle("Idle", Ready, 1.6f, depth: 1.6f);
        const float stride = 0.54f;
        // The two footfalls are half a stride apart, at 0.02 and 0.29 s, to match feet that run
        // half a cycle apart.
        Begin("Run").Play(stride, Running).Blown(Headwind).Loop().At(0.02f).Sound("Step").At(stride / 2).Sound("Step");
        Begin("RunStop", Running(0)).To(0.12f, Ready.Hips(0.16f, -0.05f), Ease.Out).To(0.2f, Ready).End();

        var tuck = Carry.Tucked(1.3f).Spine(55).Look(45);
        // The roll passes 70 and 330 degrees and ends at 360, where the hero looks unturned. The
        // cut then swaps in the same pose at 0 degrees, so that the blend to Ready has no turn to
        // undo. Linear easing keeps the roll from slowing between its parts.
        Begin("Evade_Front", Carry.Hips(0.2f).Spine(35).Stride(0.3f))
            .Sound("Dash")
            .Effect(CommonEffects.Dust)
            .Step(4.6f, 0.42f, passes: true)
            .To(0.08f, tuck.Air(-0.1f, 70), Ease.Linear)
            .To(0.26f, tuck.Air(-0.3f, 330), Ease.Linear)
            .To(0.07f, Ready.Hips(0.35f).Air(0, 360), Ease.Out)
            .Cut(Ready.Hips(0.35f))
            .To(0.14f, Ready);
        // The same roll backwards, through -170 and -345 to -360 degrees, with the step turned by
        // 180 degrees.
        Begin("Evade_Back", Ready.Hips(0.22f))
            .Sound("Dash")
            .Effect(CommonEffects.Dust)
            .Step(3.8f, 0.4f, 180, passes: true)
            .To(0.17f, tuck.Air(0.5f, -170), Ease.Linear)
            .To(0.17f, Ready.Tucked(0.4f).Air(0.1f, -345), Ease.Linear)
            .To(0.07f, Ready.Hips(0.3f).Air(0, -360), Ease.Out)
            .Cut(Ready.Hips(0.3f))
            .To(0.14f, Ready);
        // The step begins after the crouch, at 0.07 s, and its 0.5 s cover the 0.47 s of rise and
        // fall.
        Begin("Jump")
            .To(0.07f, Ready.Hips(0.25f))
            .Step(3, 0.5f)
            .To(0.25f, Carry.Tucked().Air(1.1f), Ease.Out)
            .To(0.22f, Ready, Ease.In)
            .Sound("Land")
            .To(0.07f, Ready.Hips(0.28f), Ease.Out)
            .To(0.15f, Ready);
    }

    Pose Running(float time)
    {
        // Reach carries the foot forwards and back, and swing lifts it for part of the cycle only,
        // being cut off at 0. With reach 1 and swing 0 the foot is 0.44 ahead, on the ground,
        // pitched -12; with reach -1 it is 0.6 behind, pitched 32. With swing 1 and reach 0 it is
        // lifted by 0.32 and pitched 65.
        static (float Forward, float Lift, float Pitch) Foot(float phase)
        {
            var (swing, reach) = (MathF.Max(0, -Ease.Wave(phase + 0.06f)), Ease.Wave(phase + 0.25f));
            return (0.52f * reach - 0.08f, swing * (0.32f - 0.2f * reach), swing * 55 - reach * 22 + 10);
        }
        var (left, right) = (Foot(time), Foot(time + 0.5f));
        // The hips bob twice per stride, once for each step. Pelvis and chest twist against each
        // other in time with the left foot's reach.
        return Carry
            .LeftFoot(0.085f, left.Forward, left.Lift, 0, left.Pitch)
            .RightFoot(0.085f, right.Forward, right.Lift, 0, right.Pitch)
            .Hips(0.085f + 0.035f * Ease.Wave(2 * time - 0.1f))
            .Pose.Plus(
                Pose.Rest.Turn(Biped.Pelvis, 0, 9).Turn(Biped.Chest, 0, -19).Aim(Biped.RightProp, 0, -7),
                Ease.Wave(time + 0.25f)
            );
    }

    void AddReactions()
    {
        var flung = Plain.Spine(-22).Look(-25).Left(0.6f, -0.2f, 0.5f).Right(0.6f, -0.3f, 0.5f).Weapon(-10, 60);
        var lying = Plain
            .Air(-0.86f, -90)
            .Look(0, 30)
            .Left(0.85f, -0.2f, -0.1f)
            .Right(0.7f, -0.6f, -0.1f)
            .Weapon(90, 0, 0)
            .RightFoot(0.2f, 0.02f, 0.15f, 30, 30);
        var slumped = Plain
            .Kneeling()
            .Spine(38)
            .Look(35)
            .Left(-0.1f, -0.6f, 0.55f)
            .Right(0.3f, -0.75f, 0.45f)
            .Weapon(18, 25);
        // The step's 0.4 s end as the body lands, at 0.17 + 0.23 s. A small bounce follows, up to
        // -0.78 and back to -0.86. The motion stays open: KnockDown gets up again, while the
        // deaths stay down.
        Motion Fall(string key, float distance) =>
            Begin(key)
                .Step(distance, 0.4f, 180)
                .To(0.17f, flung.Tucked(0.4f).Air(0.25f, -50), Ease.Out)
                .To(0.23f, lying, Ease.In)
                .Sound("Land")
                .Effect(CommonEffects.Dust)
                .To(0.09f, lying.Air(-0.78f, -97), Ease.Out)
                .To(0.12f, lying, Ease.In);

        // The array's type makes the twist a float, so half of 35 is 17.5 for the head and not 17.
        // The flinch is added to Ready, so the hero keeps the guard while reeling.
        foreach (var (key, twist) in ((string, float)[])[("Hit_C", 0), ("Hit_L", -35), ("Hit_R", 35)])
            Begin(key)
                .To(
                    0.06f,
                    Ready.Pose.Plus(
                        Pose.Rest.Spine(-24, twist)
                            .Aim(Biped.Head, -18, twist / 2)
                            .Aim(Biped.RightProp, -14)
                            .Move(Biped.Pelvis, 0, 0, -0.07f)
                    ),
                    Ease.Snap
                )
                .To(0.26f, Ready)
                .End();
        Begin("KnockBack")
            .Step(1.6f, 0.3f, 180)
            .To(0.1f, flung.Stride(0.25f).Air(0.12f, -14), Ease.Snap)
            .To(0.2f, slumped.Stride(0.4f).Hips(0.3f))
            .Effect(CommonEffects.Dust)
            .To(0.3f, Ready);
        Fall("KnockDown", 2.2f).Hold(0.15f).To(0.25f, slumped).To(0.25f, Ready);
        // The spine leads and the head trails it by 0.15 of a cycle, which makes the sway look
        // limp. The waves take one cycle each, so the loop closes.
        Begin("Stun")
            .Play(
                1.4f,
                time =>
                    Plain
                        .Stride(0.1f)
                        .Hips(0.1f, 0, 0.04f * Ease.Wave(time))
                        .Spine(24 + 6 * Ease.Wave(time + 0.25f), 0, 9 * Ease.Wave(time))
                        .Look(28, 18 * Ease.Wave(time - 0.15f))
                        .Left(0.1f, -0.9f, 0.35f)
                        .Right(0.15f, -0.9f, 0.35f)
                        .Weapon(35, 20)
            )
            .Loop();
        // Sinks to the knees first, then tips forwards to 88 degrees, where Fall goes over
        // backwards to -90.
        Begin("DeadNormal")
            .To(0.12f, flung, Ease.Snap)
            .To(0.45f, slumped, Ease.In)
            .Sound("Land")
            .Hold(0.25f)
            .To(0.4f, lying.Air(-0.85f, 88).Look(0, 70), Ease.In)
            .Effect(CommonEffects.Dust)
            .Hold(0.5f)
            .Stay();
        Fall("DeadCritical", 2.5f).Hold(1).Stay();
        Fall("DeadSkill", 3.5f).Hold(1).Stay();
        Begin("Rebirth", slumped)
            .Effect(CommonEffects.FriendArrival)
            .Sound("Teleport")
            .Hold(0.35f)
            .To(0.35f, flung.Tucked(0.3f).Air(0.3f), Ease.Out)
            .To(0.2f, Ready.Hips(0.22f), Ease.In)
            .To(0.2f, Ready);
    }
}
