/*
 * Checks the camera rig: following, shaking, focusing, blending, orbiting, zooming and panning.
 * The rig starts from a hero at (20, 0, 20) and an eye at (20, 6, 12), a distance of 10, and most
 * expected positions follow from that. Each test sets a mode or starts a move, feeds input where
 * needed, steps frames and then reads the rig's node. Input comes through InputFeed, which the
 * Drag helper wraps into press, move and release.
 */
namespace Dronefall.Client.Tests;

public sealed class CameraRigTests : WorldTest
{
    readonly zorLookAtCamera _rig;
    readonly Node _hero;

    public CameraRigTests()
    {
        _hero = new("Hero") { Position = new(20, 0, 20) };
        _rig = new Node("Camera")
            .Add<Camera>()
            .Node.Add(
                new zorLookAtCamera
                {
                    m_Used = true,
                    m_Smooth = false,
                    m_FollowObject = _hero,
                }
            );
        _rig.InitLookatAndEye(_hero, new Node("Eye") { Position = new(20, 6, 12) }, 0);
    }

    public override void Dispose()
    {
        // One test switches App.Platform to Android, which would otherwise carry over into the
        // tests that follow.
        App.Reset();
        base.Dispose();
    }

    [Fact]
    public void It_follows_with_the_shake_and_keeps_its_view_when_rebuilt()
    {
        var shake = new Node("Shake");
        shake.Add(new ClipPlayer { Clips = [Jolt("Up", Vector3.Up), Jolt("Unlisted", Vector3.Right)] });
        var shakes = shake.Add(new zorCameraShakeSystem { m_MotionDataList = [new() { m_ClipName = "Up" }] });
        var oldRig = _rig.m_Lookat!.Root;
        // Rebuilds the rig's helper nodes; the old root must disappear and the view must not
        // change.
        _rig.UpdateLookAtEye();
        _hero.Position += Vector3.Right * 5;
        // This clip exists in the player but not in m_MotionDataList, so it must not play. If it
        // did, x would be 26 instead of 25.
        shakes.PlayCameraShake("Unlisted");
        Frames(2);
        Assert.True(oldRig.IsGone());
        AssertNear(new(25, 6, 12), _rig.Node.Position);
        AssertNear(new(0, -0.6f, 0.8f), _rig.Node.Forward);

        var delayed = new Node("Blast").Add(
            new zorCameraShakeController { m_CameraShakeClipName = "Up", m_ShakeStartDelayTime = 0.1f }
        );
        // Long enough for the delay of 0.1 seconds to pass, and short enough for the one-second
        // clip to be still holding its offset. Afterwards the controller has removed itself but
        // left its node alone.
        Seconds(0.3f);
        AssertNear(new(25, 7, 12), _rig.Node.Position);
        Assert.True(delayed.IsGone() && delayed.Node.IsAlive());
    }

    [Fact]
    public void With_no_living_drone_to_frame_it_stays()
    {
        (_rig.m_DronePVP, _rig.m_FollowUsed) = (true, false);
        Frames(2);
        AssertNear(new(20, 6, 12), _rig.Node.Position);
    }

    [Fact]
    public void A_focus_move_eases_in_for_a_second()
    {
        Frames();
        // The move ends at a distance of 5, half the present arm: the offset (0, 6, -8) becomes
        // (0, 3, -4). The range checked after five frames shows that the rig is on its way and has
        // not jumped.
        _rig.DoFocus(damping: 4, distance: -5);
        Frames(5);
        Assert.InRange(Vector3.Distance(_rig.Node.Position, _hero.Position), 6, 9.5f);
        Seconds(1);
        Assert.False(_rig.m_Smooth);
        AssertNear(new(20, 3, 16), _rig.Node.Position);
    }

    [Theory]
    [InlineData(3, 2, -4)]
    [InlineData(27, 9, 11)]
    [InlineData(-6, 1, 30)]
    public void A_blend_arrives_and_reports_its_key(float x, float y, float z)
    {
        string? reported = null;
        var eye = new Node("Goal", _hero) { Position = new(x, y, z) };
        // The handler changes the rig's mode from inside the callback, so the rig must allow that
        // while it is finishing the blend.
        _rig.m_OnFinishBlend = (rig, key) => (reported, rig.m_ControlMode) = (key, zorLookAtCamera.ControlMode.None);
        _rig.DoStartBlend("shop", eye, _hero);
        Seconds(10);
        Assert.Equal("shop", reported);
        AssertNear(eye.Position, _rig.Node.Position);
    }

    [Fact]
    public void A_blend_that_starts_on_the_negated_rotation_of_its_goal_still_arrives()
    {
        string? reported = null;
        var eye = new Node("Goal", _hero) { Position = new(0, 4, -8) };
        _rig.m_OnFinishBlend = (rig, key) => (reported, rig.m_ControlMode) = (key, zorLookAtCamera.ControlMode.None);
        _rig.DoStartBlend("shop", eye, _hero);
        // The rig already stands and looks as the goal asks, but its rotation is held as the negated quaternion.
        (_rig.m_Eye!.Position, _rig.m_Lookat!.Position, _rig.Node.Position) = (
            eye.Position,
            _hero.Position,
            eye.Position
        );
        // The negated quaternion describes the same turn with each component reversed. A
        // comparison by components would see two distant rotations and might never report the end.
        _rig.Node.Rotation = -Rotations.Look(_rig.GetLookAtPos() - eye.Position);
        Frames(3);
        Assert.Equal("shop", reported);
    }

    [Fact]
    public void Orbiting_keeps_within_the_pitch_and_zoom_limits_and_does_not_jump_after_a_rebuild()
    {
        (_rig.m_ControlMode, _rig.m_ZoomMin, _rig.m_ZoomSpeed) = (zorLookAtCamera.ControlMode.Rotate, 8, 5);
        Drag(new(10, 20));
        Assert.Equal((3.5f, -20f), (_rig.m_RotateAddX, _rig.m_RotateAddY));
        // The rebuild must keep the angles gathered so far: one more pixel then gives -21, where a
        // fresh start would give -1.
        _rig.UpdateLookAtEye();
        Drag(new(0, 1));
        Assert.Equal(-21, _rig.m_RotateAddY, 0.01f);
        Drag(new(0, 500));
        Assert.Equal(-80, _rig.m_RotateAddY);

        for (var notch = 0; notch < 10; notch++)
        {
            InputFeed.TurnWheel(1.2f);
            Frames();
        }
        // Each notch takes 0.6 off the distance: 10, 9.4, 8.8, 8.2. The next would give 7.6, below
        // the minimum of 8, so it is dropped and not cut to 8.
        Assert.Equal(8.2f, Vector3.Distance(_rig.Node.Position, _hero.Position), 0.01f);
    }

    /// <summary>
    /// The distance at which the aim starts to rise equals the nearest zoom, so the range for the
    /// rise has no width, and a share taken over it would divide by zero. Aim and rig must both
    /// stay put.
    /// </summary>
    [Fact]
    public void An_aim_that_starts_rising_at_the_nearest_zoom_stays_where_it_was()
    {
        (_rig.m_ControlMode, _rig.m_ZoomMin, _rig.m_StartLookAtOffsetDis) = (
            zorLookAtCamera.ControlMode.Rotate,
            12,
            12
        );
        Frames();
        AssertNear(_hero.Position, _rig.GetLookAtPos());
        AssertNear(new(20, 6, 12), _rig.Node.Position);
    }

    [Fact]
    public void Spreading_two_fingers_comes_closer_by_one_step_for_each_frame_in_which_they_part()
    {
        (App.Platform, _rig.m_ControlMode) = (PlatformKind.Android, zorLookAtCamera.ControlMode.Rotate);
        InputFeed.SetPointer(true);
        foreach (
            var (x, stage) in ((float, TouchStage)[])
                [(100, TouchStage.Began), (150, TouchStage.Moved), (150, TouchStage.Moved), (160, TouchStage.Moved)]
        )
        {
            InputFeed.SecondTouch = new(new(x, 0), default, stage);
            Frames();
        }
        // The fingers part in two of the four frames, by 50 and by 10, and each counts as one
        // equal step of 0.025. The frame that reports a move without any change adds nothing.
        Assert.Equal(9.95f, Vector3.Distance(_rig.Node.Position, _hero.Position), 0.001f);
    }

    [Fact]
    public void A_pan_moves_the_rig_over_the_ground_and_reports_its_end()
    {
        var ended = 0;
        (_rig.m_ControlMode, _rig.m_FollowUsed) = (zorLookAtCamera.ControlMode.Pan, false);
        _rig.OnFinishControlPan += _ => ended++;
        Drag(new(720, 360));
        // The pan shifts the rig by 1 in x and 2 in z and keeps its height. Following is off,
        // since it would tie the rig to the hero.
        AssertNear(new(21, 6, 14), _rig.Node.Position);
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// Both keys hold the same offset, so the shake is a constant shift for one second and can be
    /// checked at any moment within it.
    /// </summary>
    static Clip Jolt(string name, Vector3 offset) => new(name, 1, [Track.Position("", (0, offset), (1, offset))]);

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");

    static void Drag(Vector2 by)
    {
        // The press comes before the move so that the movement counts as a drag, and the frame
        // after the release lets the rig notice its end.
        InputFeed.SetPointer(true);
        InputFeed.MovePointer(Input.PointerPosition + by);
        Frames(2);
        InputFeed.SetPointer(false);
        Frames();
    }
}
