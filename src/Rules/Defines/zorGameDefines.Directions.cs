namespace Dronefall.Client;

public static partial class zorGameDefines
{
    /// <summary>By <see cref="GameCameraViewDir"/>.</summary>
    public static readonly IReadOnlyList<Quaternion> ms_GameCameraViewDirVector =
    [
        Quaternion.Identity,
        Rotations.Yaw(90),
        Rotations.Yaw(-90),
        Rotations.Yaw(180),
    ];

    /// <summary>World directions by <see cref="PlayerControlDir"/>. The diagonals are longer than 1.</summary>
    public static readonly IReadOnlyList<Vector3> ms_PlayerControlDirVector =
    [
        new(-1, 0, 0),
        new(1, 0, 0),
        new(0, 0, -1),
        new(0, 0, 1),
        new(-1, 0, 1),
        new(-1, 0, -1),
        new(1, 0, 1),
        new(1, 0, -1),
    ];

    /// <summary>The A-unit's aiming turns by <see cref="PlayerControlDir"/>.</summary>
    public static readonly IReadOnlyList<Vector3> ms_AunitControlDirVector =
    [
        new(0, -1, 0),
        new(0, 1, 0),
        new(1, 0, 0),
        new(-1, 0, 0),
        new(-1, -1, 0),
        new(1, -1, 0),
        new(-1, 1, 0),
        new(1, 1, 0),
    ];

    /// <summary>The stick direction of the eight that a world direction falls in.</summary>
    public static PlayerControlDir DirctionToPlayerControlDir(Vector3 direction) =>
        Headings.Clockwise(Vector3.Forward, direction) switch
        {
            > 337.5f => PlayerControlDir.Up,
            > 292.5f => PlayerControlDir.LeftUp,
            > 247.5f => PlayerControlDir.Left,
            > 202.5f => PlayerControlDir.LeftDown,
            > 157.5f => PlayerControlDir.Down,
            > 112.5f => PlayerControlDir.RightDown,
            > 67.5f => PlayerControlDir.Right,
            > 22.5f => PlayerControlDir.RightUp,
            _ => PlayerControlDir.Up,
        };

    /// <summary>A direction that changes over time. An axis whose curve has fewer than two keys is left alone.</summary>
    public sealed class DirCurve
    {
        public Curve m_XDirCurve = new();
        public Curve m_YDirCurve = new();
        public Curve m_ZDirCurve = new();

        public void Evaluate(float time, ref Vector3 direction)
        {
            direction = new(
                Axis(m_XDirCurve, direction.X),
                Axis(m_YDirCurve, direction.Y),
                Axis(m_ZDirCurve, direction.Z)
            );

            float Axis(Curve curve, float given) => curve.Keys.Count > 1 ? curve.At(time) : given;
        }
    }
}
