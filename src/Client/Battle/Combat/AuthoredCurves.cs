namespace Dronefall.Client;

/// <summary>A curve that a model leaves with fewer than two keys takes no part in a rule.</summary>
public static class AuthoredCurves
{
    public static bool IsAuthored(this Curve curve) => curve.Keys.Count >= 2;

    public static float AtOr(this Curve curve, float time, float neutral) =>
        curve.IsAuthored() ? curve.At(time) : neutral;
}
