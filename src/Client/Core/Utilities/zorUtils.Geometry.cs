namespace Dronefall.Client;

public static partial class zorUtils
{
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

    /// <inheritdoc cref="Headings.Clockwise"/>
    public static float ContAngle(Vector3 forward, Vector3 direction) => Headings.Clockwise(forward, direction);

    /// <inheritdoc cref="Headings.Side"/>
    public static int AngleDir(Vector3 forward, Vector3 direction, Vector3 up) => Headings.Side(forward, direction, up);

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
