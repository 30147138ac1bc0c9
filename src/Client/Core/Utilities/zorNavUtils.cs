namespace Dronefall.Client;

/// <summary>Places points on the walkable ground.</summary>
public static class zorNavUtils
{
    const float SearchHeight = 10;
    const float StraightBelow = 0.01f;

    /// <summary>The ground nearest to a point. When there is none, the result is the raised point that the search began at.</summary>
    public static bool GetNavPos(Vector3 position, out Vector3 result)
    {
        var raised = position + Vector3.Up * SearchHeight;
        bool found = Navigation.FindNearest(raised, out var ground);
        result = found ? ground : raised;
        return found;
    }

    /// <summary>The ground straight below a point that is first raised by an offset; zero when there is none.</summary>
    public static bool GetNavPickPosition(Vector3 position, out Vector3 result, float heightOffset = 1)
    {
        var raised = position + Vector3.Up * heightOffset;
        bool found =
            Navigation.FindNearest(raised, out var ground)
            && Vector2.Distance(position.XZ, ground.XZ) <= StraightBelow
            && ground.Y <= raised.Y;
        result = found ? ground : Vector3.Zero;
        return found;
    }

    /// <summary>Random ground around a centre. The distance is measured on a slant, so about 0.82 of it is level.</summary>
    public static void RandomPosition(Vector3 center, float nearest, float farthest, ref Vector3 result)
    {
        var direction = (Rotations.Yaw(Dice.Game.Range(0, 360)) * Vector3.One).Normalized;
        if (GetNavPos(center + direction * Dice.Game.Range(nearest, farthest), out var ground))
            result = ground;
    }
}
