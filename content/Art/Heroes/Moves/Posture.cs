using static Dronefall.Art.Biped;

namespace Dronefall.Art;

/// <summary>A hero's pose, in measures that suit every build: hands in arm lengths from the shoulder, the rest in leg lengths.</summary>
public readonly record struct Posture(Proportions Frame, Pose Pose)
{
    public static implicit operator Pose(Posture posture) => posture.Pose;

    public Posture Spine(float lean, float twist = 0, float tilt = 0) => With(Pose.Spine(lean, twist, tilt));

    /// <summary>Against the way that the whole body faces.</summary>
    public Posture Look(float pitch, float yaw = 0, float roll = 0) => With(Pose.Aim(Head, pitch, yaw, roll));

    /// <summary>Lowers and shifts the hips over planted feet.</summary>
    public Posture Hips(float drop, float forward = 0, float right = 0) =>
        With(Pose.Move(Pelvis, right * Frame.Hip, -drop * Frame.Hip, forward * Frame.Hip));

    /// <summary>Lifts and turns the whole body about its hips.</summary>
    public Posture Air(float height, float pitch = 0, float yaw = 0, float roll = 0, float forward = 0) =>
        With(Pose.Move(Root, 0, height * Frame.Hip, forward * Frame.Hip).Turn(Root, pitch, yaw, roll));

    public Posture RightFoot(float outwards, float forward, float lift = 0, float toesOut = 12, float pitch = 0) =>
        With(Pose.Foot(Biped.RightFoot, outwards * Frame.Hip, forward * Frame.Hip, lift * Frame.Hip, toesOut, pitch));

    public Posture LeftFoot(float outwards, float forward, float lift = 0, float toesOut = 12, float pitch = 0) =>
        With(Pose.Foot(Biped.LeftFoot, -outwards * Frame.Hip, forward * Frame.Hip, lift * Frame.Hip, -toesOut, pitch));

    /// <summary>One foot so far ahead and the other as far behind: the left one leads above 0.</summary>
    public Posture Stride(float length, float width = 0.2f) =>
        LeftFoot(width, length, toesOut: length > 0 ? 0 : 45).RightFoot(width, -length, toesOut: length > 0 ? 45 : 0);

    public Posture Right(float outwards, float up, float forward) => Hand(RightHand, 1, new(outwards, up, forward));

    public Posture Left(float outwards, float up, float forward) =>
        With(Pose.LetGo().Bend(LeftHand, -0.42f, -0.8f, -0.6f)).Hand(LeftHand, -1, new(outwards, up, forward));

    public Posture LeftOnHip() => With(Left(0.02f, -0.72f, 0.06f).Pose.Bend(LeftHand, -1, 0, -0.3f));

    public Posture Weapon(float pitch, float yaw = 0, float roll = 0) => With(Pose.Aim(RightProp, pitch, yaw, roll));

    /// <summary>Both hands on the weapon, the left one at this place of it.</summary>
    public Posture Grip(Vector3 place) => With(Pose.Grip(place.X, place.Y, place.Z));

    public Posture Kneeling() => Hips(0.46f).LeftFoot(0.18f, 0.36f, toesOut: 0).RightFoot(0.14f, -0.46f, 0.06f, 0, 70);

    /// <summary>Feet drawn up, as in a leap.</summary>
    public Posture Tucked(float amount = 1) =>
        Hips(0).LeftFoot(0.13f, 0.15f, 0.42f * amount, 0, 35).RightFoot(0.13f, -0.22f, 0.28f * amount, 0, 60);

    Posture Hand(string hand, float side, Vector3 reach) =>
        With(
            Pose.Reach(
                hand,
                side * (Frame.ShoulderWidth + reach.X * Frame.Arm),
                Frame.Shoulder + reach.Y * Frame.Arm,
                reach.Z * Frame.Arm
            )
        );

    Posture With(Pose pose) => this with { Pose = pose };
}
