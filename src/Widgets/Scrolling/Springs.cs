namespace Dronefall.Widgets;

/// <summary>Spring motion that does not depend on the frame rate: it advances in whole milliseconds.</summary>
public static class Springs
{
    /// <summary>A velocity is in units per frame of a sixtieth of a second.</summary>
    const float FramesPerMillisecond = 0.06f;

    public static float Toward(float value, float target, float strength, float seconds) =>
        float.Lerp(target, value, Remaining(strength, seconds));

    public static Vector3 Toward(Vector3 value, Vector3 target, float strength, float seconds) =>
        Vector3.Lerp(target, value, Remaining(strength, seconds));

    /// <summary>Slows a velocity down and answers the way covered meanwhile.</summary>
    public static Vector3 Dampen(ref Vector3 velocity, float strength, float seconds)
    {
        var remaining = Remaining(strength, seconds);
        var way = velocity * ((remaining - 1) / MathF.Log(1 - strength / 1000) * FramesPerMillisecond);
        velocity *= remaining;
        return way;
    }

    /// <summary>The share of a distance or a velocity that is left after this time.</summary>
    public static float Remaining(float strength, float seconds) =>
        MathF.Pow(1 - MathF.Min(strength / 1000, 1), MathF.Round(MathF.Min(seconds, 1) * 1000));
}
