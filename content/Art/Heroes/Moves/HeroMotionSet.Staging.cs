/*
 * Builds the motions shown outside the fight itself: entrances, results, boarding and the lobby.
 * Most begin through DropIn or Begin, may pass through the hero's own Flourish, and end in a
 * posture that the hero supplies. Filmed then adds tracks for a camera that belongs to the model,
 * and records the motion in _filmed, which AddAll reads to switch that camera off in the others.
 * Filmed reads the motion's length when it is called, so the timed poses that the camera should
 * cover must be in place first.
 */
namespace Dronefall.Art;

public abstract partial class HeroMotionSet
{
    public const string StageCamera = "SpawnCamera_RZVT";

    /// <summary>Above the play cameras, even at a result, and below the interface.</summary>
    public const float StageCameraDepth = 20;
    const string StageTarget = "SpawnCamera_Target_RZVT";

    /// <summary>
    /// A filmed motion missing from this list would also get AddAll's track that turns the camera
    /// off at time 0.
    /// </summary>
    readonly List<Motion> _filmed = [];

    /// <summary>Drops from the sky, lands on one knee, and rises.</summary>
    Motion DropIn(string key, Pose risen)
    {
        var landed = Plain
            .Kneeling()
            .Spine(42, 10)
            .Look(30)
            .Left(-0.15f, -0.8f, 0.55f)
            .Right(0.85f, -0.2f, -0.25f)
            .Weapon(-5, 115);
        var falling = Plain.Tucked(0.6f).Left(0.7f, 0.3f, 0).Right(0.7f, 0.2f, 0).Weapon(-50, 110).Look(25);
        // The hero starts six leg lengths up, lands at 0.33 s and has risen at 1.3 s. The hips
        // first sink below the kneel and then settle into it, which gives the landing its weight.
        // The motion is left open so that callers can go on from the risen pose.
        return Begin(key, falling.Air(6))
            .Effect(CommonEffects.FriendArrival)
            .Sound("Teleport")
            .Blown(Breeze * 2)
            .To(0.33f, falling.Air(0.05f), Ease.In)
            .Effect(CommonEffects.Landing)
            .Sound("Land")
            .To(0.07f, landed.Hips(0.53f), Ease.Out)
            .To(0.3f, landed)
            .To(0.2f, landed.Look(-4))
            .To(0.4f, risen, Ease.Overshoot);
    }

    /// <summary>Shows the motion through the model's own camera, which glides through the views given.</summary>
    Motion Filmed(Motion motion, bool handsBack, params (float Time, Vector3 Eye, Vector3 Target)[] views)
    {
        const int steps = 10;
        // The views are written for a hero 2 units tall: one of 1.8 has eye and target scaled by
        // 0.9, which keeps the framing. Times are not scaled.
        var scale = body.Height / 2;
        // Pairs each view with the next and samples each span at 11 moments. Three views give 22
        // samples, and 21 remain once the moment shared by both spans is dropped. A single view
        // would make no pair and so no frames; views are used in the order given, not sorted.
        var frames = views
            .Zip(views.Skip(1))
            .SelectMany(pair =>
                Enumerable
                    .Range(0, steps + 1)
                    .Select(step =>
                    {
                        // Time advances evenly while the place is eased, so the easing shows as a
                        // change of the camera's speed.
                        var (time, share) = (
                            float.Lerp(pair.First.Time, pair.Second.Time, (float)step / steps),
                            Ease.Smooth((float)step / steps)
                        );
                        return (
                            Time: time,
                            Eye: Vector3.Lerp(pair.First.Eye, pair.Second.Eye, share) * scale,
                            Target: Vector3.Lerp(pair.First.Target, pair.Second.Target, share) * scale
                        );
                    })
            )
            .DistinctBy(frame => frame.Time)
            .ToList();
        _filmed.Add(motion);
        // The rotation is worked out anew from eye and target at each sample, so the camera keeps
        // the moving target in view between two views. With handsBack the camera goes off at the
        // length measured here; otherwise it stays on.
        return motion.With(
            Track.Active(StageCamera, (0, true), (motion.Length, !handsBack)),
            // The end of an entrance switches this camera off and lowers it, and a result needs it again.
            Track.Field(StageCamera, "Camera.Enabled", (0, true)),
            Track.Field(StageCamera, "Camera.Depth", (0, StageCameraDepth)),
            Track.Position(StageCamera, [.. frames.Select(frame => (frame.Time, frame.Eye))]),
            Track.Rotation(
                StageCamera,
                [.. frames.Select(frame => (frame.Time, Rotations.Look(frame.Target - frame.Eye)))]
            ),
            Track.Position(StageTarget, [.. frames.Select(frame => (frame.Time, frame.Target))])
        );
    }

    void AddEntrances()
    {
        var (low, close) = (new Vector3(-1.5f, 0.45f, 3.6f), new Vector3(-0.7f, 0.8f, 2.7f));
        // The tracks made by Filmed find the camera and its target by these names.
        figure.Camera(StageCamera, low, StageTarget, Vector3.Up);
        // This drop is not filmed, so AddAll turns the stage camera off in it.
        DropIn("Spawn", Ready);

        // The drop and hold last 1.6 s, which is when the camera hands back. Both story events sit
        // at that moment, and the last hold runs on for 0.1 s after it.
        var entrance = DropIn("Spawn_1", Ready).Hold(0.3f);
        Filmed(
                entrance,
                handsBack: true,
                (0, low, new(0, 1.5f, 0)),
                (0.8f, close, new(0, 0.8f, 0)),
                (entrance.Length, new(2.2f, 1.8f, 4), new(0, 1.2f, 0))
            )
            .KeyedEvent("CheckStory", StageCamera, StageTarget)
            .KeyedEvent("BeginStory", StageCamera, StageTarget)
            .Hold(0.1f);

        // The drop's 1.3 s and the last 0.4 s already make 1.7 s, so the closing view comes after
        // the one at 1.7 s for any flourish that takes time.
        var intro = Flourish(DropIn("Intro", Stand)).To(0.4f, Stand);
        Filmed(
                intro,
                handsBack: true,
                (0, low, new(0, 1.5f, 0)),
                (0.8f, close, new(0, 0.8f, 0)),
                (1.7f, new(0.9f, 1.5f, 2.8f), new(0, 1.4f, 0)),
                (intro.Length, new(0, 1.3f, 4.4f), new(0, 1.1f, 0))
            )
            .End();

        var dejected = Plain
            .Kneeling()
            .Spine(30)
            .Look(32, -10)
            .Left(-0.15f, -0.55f, 0.6f)
            .Right(0.3f, -0.7f, 0.5f)
            .Weapon(20, 20);
        Result(Flourish(Begin("InGameResult", Stand)).To(0.35f, Triumph, Ease.Overshoot), Triumph, 1.3f);
        Result(
            Begin("InGameResult_Fail").To(0.3f, Plain.Spine(15).Look(25)).To(0.45f, dejected, Ease.In),
            dejected,
            0.8f,
            aside: 0.25f
        );

        // These are filmed from far enough to show the A-unit, which stands in the same place.
        var boarding = Begin("Aunit_OnBoard")
            .To(0.2f, Ready.Hips(0.3f))
            .Effect(CommonEffects.FriendArrival)
            .Sound("Teleport")
            .To(0.5f, Carry.Tucked().Air(1.6f), Ease.Out)
            .To(0.15f, Carry.Tucked().Air(1.6f).Pose.Scale(Biped.Root, 0.001f), Ease.In)
            .Hold(1)
            .Stay();
        // The shot's last view comes at 1.8 s, just inside the motion's 1.85 s. By then the hero
        // has been shrunk to a thousandth of full size in mid-air, which hides the figure without
        // removing it.
        Filmed(boarding, handsBack: false, (0, new(5, 2, 7), new(0, 1.8f, 0)), (1.8f, new(2, 3, 8), new(0, 2.2f, 0)));
        var landed = Begin("Aunit_InGameResult", Stand.Air(0, forward: 3))
            .Hold(0.5f)
            .To(0.4f, Triumph.Air(0, forward: 3), Ease.Overshoot)
            .Hold(1.5f)
            .Stay();
        Filmed(
            landed,
            handsBack: false,
            (0, new(3, 1.6f, 9), new(0, 1.8f, 0)),
            (1.8f, new(-3, 1.6f, 10.5f), new(-3, 1.9f, 0))
        );
    }

    /// <summary>
    /// Keeps the hero at the left of the picture, beside the result's figures, from the first frame, as the camera swings
    /// from the hero's right to face it. It opens far enough back that the widest flourish, a blade swept out to the
    /// hero's left or a plated suit's wings, stays inside the picture and clear of the figures. A camera moved aside
    /// pans the picture by that much, as for a kneeling hero whose weapon lies out towards the picture's left edge.
    /// </summary>
    void Result(Motion motion, Pose held, float height, float aside = 0)
    {
        // This must come before Filmed, as the breath adds 1.2 s to the length. The camera's last
        // view then falls 0.6 s before the end: at 1.35 s of the defeat's 1.95 s.
        motion.Play(1.2f, time => Breathing(held, time - 0.25f)).Blown(Breeze * 2).Stay();
        Filmed(
            motion,
            handsBack: false,
            (0, new(1.33f + aside, height - 0.1f, 8), new(-2.25f + aside, height - 0.3f, 0.27f)),
            (motion.Length - 0.6f, new(-1.29f + aside, height - 0.1f, 4), new(-1.18f + aside, height, -0.3f))
        );
    }

    void AddLobby()
    {
        const float slowBreath = 3.2f;
        AddIdle("LobbyIdle", Stand, slowBreath);
        AddIdle("Intro_Idle", Stand, slowBreath);
        AddIdle("VSMatching_Idle", Ready, 1.8f, depth: 1.4f);
        // Ends in Ready, the posture that VSMatching_Idle breathes in.
        Flourish(Begin("VSMatching", Stand)).To(0.35f, Ready, Ease.Overshoot).End();

        // Starts in Stand, where Flourish expects to begin, and leaves the motion open.
        Motion FromEase(string key) => Begin(key, Stand).Blown(Breeze);
        var salute = Stand.Left(0.12f, 0.34f, 0.26f).Look(4, -8, 5);
        FromEase("Touch_Head")
            .To(0.15f, Stand.Hips(0.07f).Look(16, 0, 8), Ease.Snap)
            .To(0.35f, salute)
            .Hold(0.3f)
            .To(0.2f, salute.Left(0.5f, 0.35f, 0.55f), Ease.Overshoot)
            .Hold(0.2f)
            .To(0.45f, Stand)
            .End();
        FromEase("Touch_Chest")
            .To(0.2f, Stand.Spine(-10).Look(10), Ease.Snap)
            .To(0.35f, Ready, Ease.Overshoot)
            .Sound("Draw")
            .Hold(0.7f)
            .To(0.5f, Stand)
            .End();
        // The play begins at the hips' drop of 0.1 where the landing left them, and eases it to
        // 0.02. The head's shake is multiplied by 1 - time, so it has died out when the blend to
        // Stand begins.
        FromEase("Touch_Hip")
            .To(0.14f, Stand.Tucked(0.35f).Air(0.16f).Left(0.6f, -0.3f, 0.2f), Ease.Out)
            .To(0.16f, Stand.Hips(0.1f), Ease.In)
            .Play(
                0.9f,
                time => Stand.Look(4, 22 * Ease.Wave(time * 2) * (1 - time)).Hips(0.1f - 0.08f * Ease.Snap(time))
            )
            .To(0.3f, Stand)
            .End();
        Flourish(FromEase("Touch_Body")).To(0.4f, Stand).End();
        Flourish(FromEase("Costume_Special")).To(0.35f, Triumph, Ease.Overshoot).Hold(0.8f).To(0.5f, Stand).End();

        // Each wave runs a whole number of cycles, one, two or three, over the play, so the last
        // frame meets the first when the motion loops.
        Pose Talking(float time) =>
            Stand
                .Left(0.25f + 0.12f * Ease.Wave(time), -0.45f + 0.08f * Ease.Wave(2 * time), 0.55f)
                .Look(3 * Ease.Wave(3 * time), 5 * Ease.Wave(time), 2);
        foreach (var key in (string[])["Talk_1", "Tuto_1"])
            FromEase(key).Play(3, Talking).Loop();
    }
}
