namespace Dronefall.Engine;

/// <summary>A point of a curve, with the slopes at which the curve reaches and leaves it.</summary>
public record struct CurveKey(float Time, float Value, float SlopeIn = 0, float SlopeOut = 0);

/// <summary>
/// A value over time: cubic between its keys, which are in order of time, and level outside them. A curve is authored
/// once and not changed afterwards, so copies of a tree share it.
/// </summary>
[SharedByCopies]
public sealed class Curve
{
    public List<CurveKey> Keys = [];

    public Curve() { }

    public Curve(params IEnumerable<CurveKey> keys) => Keys = [.. keys];

    /// <summary>The time of the last key.</summary>
    public float End => Keys.Count == 0 ? 0 : Keys[^1].Time;

    /// <summary>Straight lines through the points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points)
    {
        return new(
            points.Select((point, i) => new CurveKey(point.Time, point.Value, SlopeAfter(i - 1), SlopeAfter(i)))
        );

        float SlopeAfter(int i) =>
            i < 0 || i + 1 >= points.Length || points[i + 1].Time == points[i].Time
                ? 0
                : (points[i + 1].Value - points[i].Value) / (points[i + 1].Time - points[i].Time);
    }

    /// <summary>Comes to rest at each of the points.</summary>
    public static Curve Eased(params (float Time, float Value)[] points) =>
        new(points.Select(point => new CurveKey(point.Time, point.Value)));

    public float At(float time)
    {
        if (Keys.Count == 0)
            return 0;
        if (time <= Keys[0].Time)
            return Keys[0].Value;
        for (var i = 1; i < Keys.Count; i++)
            if (time < Keys[i].Time)
                return Between(Keys[i - 1], Keys[i], time);
        return Keys[^1].Value;
    }

    static float Between(CurveKey from, CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1 - t;
        return from.Value
            + (to.Value - from.Value) * t * t * (3 - 2 * t)
            + span * t * rest * (from.SlopeOut * rest - to.SlopeIn * t);
    }
}
