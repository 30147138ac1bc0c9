namespace Dronefall.Client;

/// <summary>Headings on the ground plane, measured clockwise as seen from above.</summary>
public static class Headings
{
    const float AlmostFullTurn = 359.9999f;

    /// <summary>The angle from forward to a direction, clockwise as seen from above, from 0 to under 360.</summary>
    public static float Clockwise(Vector3 forward, Vector3 direction)
    {
        float angle = Maths.Angle(forward, direction);
        if (Side(forward, direction, Vector3.Up) >= 0)
            return angle;
        angle = 360 - angle;
        return angle > AlmostFullTurn ? 0 : angle;
    }

    /// <summary>1 for a direction to the right of forward, -1 to the left, 0 straight ahead or behind.</summary>
    public static int Side(Vector3 forward, Vector3 direction, Vector3 up) =>
        Vector3.Dot(Vector3.Cross(forward, direction), up) switch
        {
            > 0 => 1,
            < 0 => -1,
            _ => 0,
        };
}
