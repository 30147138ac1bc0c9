namespace Dronefall.Art;

/// <summary>The heights of a biped's joints, and how far its hips and shoulders are from the middle.</summary>
public sealed record Proportions(
    float Hip = 1.06f,
    float Shoulder = 1.56f,
    float HipWidth = 0.11f,
    float ShoulderWidth = 0.22f,
    float Arm = 0.58f
)
{
    public const float Ankle = 0.11f;

    public float Torso => Shoulder - Hip;
    public float Shin => (Hip - Ankle) / 2;
}

/// <summary>The skeleton of people, under the names that the game looks for. At rest its limbs hang straight down.</summary>
public static class Biped
{
    /// <summary>Carries everything, planted feet too: move it to jump and turn it to spin. Move the pelvis to crouch.</summary>
    public const string Root = "Bip001";
    public const string Pelvis = "Bip001 Pelvis";
    public const string Waist = "Bip001 Spine1";
    public const string Ribs = "Bip001 Spine2";
    public const string Chest = "Bip001 Spine3";
    public const string Neck = "Bip001 Neck";
    public const string Head = "Bip001 Head";
    public const string Clavicle = "Bip001 R Clavicle";
    public const string UpperArm = "Bip001 R UpperArm";
    public const string Forearm = "Bip001 R Forearm";
    public const string RightHand = "Bip001 R Hand";
    public const string LeftHand = "Bip001 L Hand";
    public const string Thigh = "Bip001 R Thigh";
    public const string Calf = "Bip001 R Calf";
    public const string RightFoot = "Bip001 R Foot";
    public const string LeftFoot = "Bip001 L Foot";
    public const string RightProp = "Bip001 Prop1";
    public const string LeftProp = "Bip001 Prop2";
    public const string BeltProp = "Bip001 Prop3";

    public static Rig Make(Proportions body)
    {
        float Up(float share) => body.Hip + body.Torso * share;
        var wrist = new Vector3(body.ShoulderWidth, body.Shoulder - body.Arm, 0);
        var palm = wrist + Vector3.Down * (body.Arm * 0.1f);
        return new Rig(Root, new(0, body.Hip, 0))
            .Add(Pelvis, Root, new(0, body.Hip, 0))
            .Add(Waist, Pelvis, new(0, Up(0.22f), 0))
            .Add(Ribs, Waist, new(0, Up(0.44f), 0))
            .Add(Chest, Ribs, new(0, Up(0.66f), 0))
            .Add(Neck, Chest, new(0, Up(1.1f), 0))
            .Add(Head, Neck, new(0, Up(1.24f), 0))
            .Add(Clavicle, Chest, new(body.ShoulderWidth / 4, body.Shoulder, 0))
            .Add(UpperArm, Clavicle, new(body.ShoulderWidth, body.Shoulder, 0))
            .Add(Forearm, UpperArm, new(body.ShoulderWidth, body.Shoulder - body.Arm / 2, 0))
            .Add(RightHand, Forearm, wrist)
            .Add(Thigh, Pelvis, new(body.HipWidth, body.Hip, 0))
            .Add(Calf, Thigh, new(body.HipWidth, body.Hip - body.Shin, 0))
            .Add(RightFoot, Calf, new(body.HipWidth, Proportions.Ankle, 0))
            .Add(RightProp, RightHand, palm)
            .Add(LeftProp, LeftHand, Rig.Mirror(palm))
            .Add(BeltProp, Pelvis, new(-body.HipWidth * 1.9f, Up(0.1f), 0))
            .Limb(RightFoot, bend: new(0.2f, 0.1f, 1))
            .Limb(RightHand, bend: new(0.42f, -0.8f, -0.6f), anchor: Chest);
    }

    extension(Pose pose)
    {
        /// <summary>Leans forward, twists to the right and tilts to the left, shared out over the spine.</summary>
        public Pose Spine(float lean, float twist = 0, float tilt = 0) =>
            pose.Turn(Pelvis, lean * 0.3f, twist * 0.35f, tilt * 0.1f)
                .Turn(Waist, lean * 0.3f, twist * 0.25f, tilt * 0.3f)
                .Turn(Ribs, lean * 0.2f, twist * 0.2f, tilt * 0.3f)
                .Turn(Chest, lean * 0.2f, twist * 0.2f, tilt * 0.3f);

        /// <summary>Puts a foot on the ground or above it, its toes turned to the right and pointed down by these angles.</summary>
        public Pose Foot(string foot, float x, float z, float lift = 0, float yaw = 0, float pitch = 0) =>
            pose.Reach(foot, x, Proportions.Ankle + lift, z).Aim(foot, pitch, yaw);
    }
}
