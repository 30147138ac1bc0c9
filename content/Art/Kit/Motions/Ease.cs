namespace Dronefall.Art;

/// <summary>How far a change has got, at a share of its time.</summary>
public delegate float Easing(float time);

/// <summary>The usual easings.</summary>
public static class Ease
{
    const float Swing = 1.7f;

    public static float Linear(float time) => time;

    public static float Smooth(float time) => time * time * (3 - 2 * time);

    /// <summary>Gathers speed: a fall, a blow.</summary>
    public static float In(float time) => time * time;

    public static float Out(float time) => 1 - In(1 - time);

    /// <summary>Nearly there at once: a recoil, a blast.</summary>
    public static float Snap(float time) => 1 - MathF.Pow(1 - time, 4);

    /// <summary>Draws back before it goes.</summary>
    public static float Anticipate(float time) => time * time * ((Swing + 1) * time - Swing);

    /// <summary>Goes too far and comes back.</summary>
    public static float Overshoot(float time) => 1 - Anticipate(1 - time);

    /// <summary>A sine wave with one turn from 0 to 1, for cycles.</summary>
    public static float Wave(float phase) => MathF.Sin(phase * MathF.Tau);
}
