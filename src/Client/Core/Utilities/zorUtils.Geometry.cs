namespace Dronefall.Client;

public static partial class zorUtils
{
    const float AlmostFullTurn = 359.9999f;

    public static Rect ExpandRect(Rect rect, float margin) =>
        new(rect.X - margin, rect.Y - margin, rect.Width + 2 * margin, rect.Height + 2 * margin);

    public static Rect ContractRect(Rect rect, float margin) => ExpandRect(rect, -margin);

    public static bool InArea(Rect area, Vector2 point) => InArea(area, new Rect(point.X, point.Y, 0, 0));

    public static bool InArea(Rect area, Vector3 point) => InArea(area, point.XY);

    /// <summary>Whether two rectangles overlap or touch.</summary>
    public static bool InArea(Rect area, Rect other) =>
        Vector2.LessThanOrEqualAll(area.Min, other.Max) && Vector2.LessThanOrEqualAll(other.Min, area.Max);

    /// <summary>A point of the level square around a centre.</summary>
    public static Vector3 RandomVector3(Vector3 center, float radius) =>
        center + new Vector3(Dice.Game.Range(-radius, radius), 0, Dice.Game.Range(-radius, radius));

    /// <summary>The stick direction of the eight that a world direction falls in.</summary>
    public static PlayerControlDir DirctionToPlayerControlDir(Vector3 direction) =>
        ContAngle(Vector3.Forward, direction) switch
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

    /// <summary>The angle from forward to a direction, clockwise as seen from above, from 0 to under 360.</summary>
    public static float ContAngle(Vector3 forward, Vector3 direction)
    {
        float angle = Maths.Angle(forward, direction);
        if (AngleDir(forward, direction, Vector3.Up) >= 0)
            return angle;
        angle = 360 - angle;
        return angle > AlmostFullTurn ? angle - 360 : angle;
    }

    /// <summary>1 for a direction to the right of forward, -1 to the left, 0 straight ahead or behind.</summary>
    public static int AngleDir(Vector3 forward, Vector3 direction, Vector3 up) =>
        Vector3.Dot(Vector3.Cross(forward, direction), up) switch
        {
            > 0 => 1,
            < 0 => -1,
            _ => 0,
        };

    /// <summary>Turns a vector so that its angle to the vertical is a whole number of steps.</summary>
    public static Vector3 SnapTo(Vector3 vector, float step)
    {
        float angle = Maths.Angle(vector, Vector3.Up);
        if (angle < step / 2)
            return Vector3.Up * vector.Length();
        if (angle > 180 - step / 2)
            return Vector3.Down * vector.Length();
        return Rotations.Around(Vector3.Cross(Vector3.Up, vector), Maths.Round(angle / step) * step - angle) * vector;
    }
}
