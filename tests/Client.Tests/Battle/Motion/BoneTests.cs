/*
 * Covers bones that are moved by code instead of a clip: the head look that is shared along the
 * spine, the spring bones, and the soft bone that is pushed by taps. The tests run many frames and
 * compare settled poses, or watch each frame where the motion on the way matters.
 */
namespace Dronefall.Client.Tests;

public sealed class BoneTests : WorldTest
{
    /// <summary>
    /// The expected yaws are in world space, so the head's includes the spine's. At 20 degrees the
    /// spine stays still and the head turns 12; at -100 the spine takes -40 and the neck and head
    /// add another -36.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(20, 0, 12)]
    [InlineData(-100, -40, -76)]
    public void The_spine_and_the_neck_share_a_look_and_the_arms_stay(float targetYaw, float spineYaw, float headYaw)
    {
        var model = new Node("model");
        string[] chain = ["Spine1", "Spine2", "Spine3", "Neck", "Head"];
        // Each bone becomes the child of the one before it, so a turn of the spine carries the
        // neck and head along, and the aggregate ends with the head.
        var head = chain.Aggregate(
            model,
            (parent, name) => new Node($"Bip001 {name}", parent) { LocalPosition = Vector3.Up * 0.3f }
        );
        var chest = model.Find("Bip001 Spine3")!;
        var arm = new Node("arm", chest.AddChild("Bip001 R Clavicle")) { LocalPosition = Vector3.Right };
        var look = model.Add(new zorHeadLookController { overrideAnimation = true });
        look.SetDefault();
        look.DoSetup();
        look.SetTarget(
            new Node("camera") { Position = head.Position + Rotations.Yaw(targetYaw) * Vector3.Forward * 5 }
        );

        for (var frame = 0; frame < 300; frame++)
        {
            // The clavicle and spine are set back to rest before each frame, as a playing clip
            // would do, so that one frame's turn is not added to the last.
            arm.Parent!.LocalRotation = Quaternion.Identity;
            chain.Take(3).ToList().ForEach(name => model.Find($"Bip001 {name}")!.LocalRotation = Quaternion.Identity);
            Frames();
        }
        // The angles are compared by their gap, so that 320 and -40 count as the same yaw.
        Assert.Equal(0, Maths.AngleGap(spineYaw, chest.Angles.Y), 0.1f);
        Assert.Equal(0, Maths.AngleGap(headYaw, head.Angles.Y), 0.1f);
        // The arm keeps its sideways offset while the chest turns. Carried along by a chest at -40
        // degrees, it would have an X of about 0.77.
        Assert.Equal(1, (arm.Position - chest.Position).X, 0.001f);
    }

    [Fact]
    public void A_spring_bone_settles_below_its_rest_point_and_stretches()
    {
        var bone = new Node("tail").Add<zorJiggleBonesController>();
        Seconds(5);
        // With the default settings the tip rests 0.75 below the point two units ahead. The bone
        // is then 0.15 longer along Z and 0.1125 thinner on the other two axes.
        Assert.Equal(0, Vector3.Distance(new(0, -0.75f, 2), bone.dynamicPos), 0.001f);
        Assert.Equal(0, Vector3.Distance(new(0.8875f, 0.8875f, 1.15f), bone.Node.LocalScale), 0.001f);
    }

    [Fact]
    public void A_standing_spring_bone_keeps_its_roll_as_it_swings_over_its_joint()
    {
        // The hull is yawed by 30 degrees so that a roll held to the world's forward would fail:
        // its dot product with the hull's forward is about 0.87, below the limit of 0.9.
        var hull = new Node("hull") { Rotation = Rotations.Yaw(30) };
        var bone = new Node("aerial", hull).Add(
            new zorJiggleBonesController { boneAxis = Vector3.Up, SquashAndStretch = false }
        );
        Seconds(2);
        // The sideways push makes the tip swing across the upright, where a roll taken from a
        // fixed up direction could flip. Hence the check in each frame, not just at the end.
        bone.vel = Vector3.Right * 0.05f;
        for (var frame = 0; frame < 60; frame++)
        {
            Frames();
            Assert.True(Vector3.Dot(bone.Node.Up, hull.Forward) > 0.9f, $"the bone spun about itself in frame {frame}");
        }
    }

    [Fact]
    public void A_spring_bone_takes_a_step_each_frame_while_time_is_held()
    {
        var bone = new Node("tail").Add<zorJiggleBonesController>();
        // After three frames the bone is still on its way to rest, so three more must move it even
        // with the clock held.
        Frames(3);
        var swing = bone.dynamicPos;
        Clock.Scale = 0;
        try
        {
            Frames(3);
        }
        finally
        {
            Clock.Scale = 1;
        }
        Assert.NotEqual(swing, bone.dynamicPos);
    }

    [Fact]
    public void A_run_of_taps_raises_the_push_until_a_pause()
    {
        var chest = new Node("chest");
        var bone = chest.AddChild("soft").Add<zorJiggleBone>();
        chest.Add<zorJiggleBreastTouch>();
        Assert.True(bone.thisRigidbody.IsKinematic);
        // The push is 50 for taps 1 to 9 and rises by 50 at the 10th, 20th and 30th. Taps 31 to 45
        // show that it stops at 200.
        for (var taps = 1; taps <= 45; taps++)
        {
            InputFeed.SetPointer(true);
            InputFeed.SetPointer(false);
            Frames(4);
            Assert.Equal(
                taps switch
                {
                    < 10 => 50,
                    < 20 => 100,
                    < 30 => 150,
                    _ => 200,
                },
                bone.m_Power
            );
        }
        Seconds(1.1f);
        // A pause of just over a second clears the push. The body, kinematic before the first tap,
        // stays free afterwards.
        Assert.Equal((0, false), (bone.m_Power, bone.thisRigidbody.IsKinematic));
    }
}
