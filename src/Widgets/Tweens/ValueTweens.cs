namespace Dronefall.Widgets;

/// <summary>A tween of one value between two ends, which may be changed at any time.</summary>
public abstract class Tween<T> : Tween
    where T : struct
{
    public T From { get; set; }
    public T To { get; set; }
    public abstract T Value { get; set; }

    public override void SetStartToCurrentValue() => From = Value;

    public override void SetEndToCurrentValue() => To = Value;

    protected override void Apply(float factor, bool finished) => Value = Blend(factor);

    protected abstract T Blend(float factor);

    /// <summary>Plays the node's tween of this kind, adding one if need be, from the current value. With no duration it ends at once.</summary>
    private protected static TTween Begin<TTween>(Node node, float duration, T to)
        where TTween : Tween<T>, new()
    {
        var tween = node.GetOrAdd<TTween>();
        (tween.From, tween.To, tween.Duration, tween.Delay) = (tween.Value, to, duration, 0);
        (tween.Repetition, tween.Finished) = (Repetition.Once, null);
        tween.Restart();
        if (duration <= 0)
        {
            tween.Sample(1, finished: true);
            tween.Enabled = false;
        }
        return tween;
    }
}

/// <summary>A tween of three numbers.</summary>
public abstract class VectorTween : Tween<Vector3>
{
    protected override Vector3 Blend(float factor) => Vector3.Lerp(From, To, factor);
}

/// <summary>Moves its node between two local positions.</summary>
public sealed class PositionTween : VectorTween
{
    public override Vector3 Value
    {
        get => Node.LocalPosition;
        set => Node.LocalPosition = value;
    }

    public static PositionTween Begin(Node node, float duration, Vector3 to) =>
        Begin<PositionTween>(node, duration, to);
}

/// <summary>Scales its node.</summary>
public sealed class ScaleTween : VectorTween
{
    public ScaleTween() => From = To = Vector3.One;

    public override Vector3 Value
    {
        get => Node.LocalScale;
        set => Node.LocalScale = value;
    }

    public static ScaleTween Begin(Node node, float duration, Vector3 to) => Begin<ScaleTween>(node, duration, to);
}

/// <summary>Turns its node between two sets of local angles, which may be whole turns apart.</summary>
public sealed class RotationTween : VectorTween
{
    public override Vector3 Value
    {
        get => Node.LocalAngles;
        set => Node.LocalAngles = value;
    }

    public static RotationTween Begin(Node node, float duration, Vector3 to) =>
        Begin<RotationTween>(node, duration, to);
}

/// <summary>Tints the widget of its node.</summary>
public sealed class ColorTween : Tween<Color>
{
    public ColorTween() => From = To = Color.White;

    public override Color Value
    {
        get => Node.Get<Widget>()?.Color ?? Color.White;
        set => Node.Get<Widget>()?.Color = value;
    }

    public static ColorTween Begin(Node node, float duration, Color to) => Begin<ColorTween>(node, duration, to);

    protected override Color Blend(float factor) => Maths.Lerp(From, To, factor);
}

/// <summary>Fades the panel or the widget of its node, and with it all below.</summary>
public sealed class AlphaTween : Tween<float>
{
    public AlphaTween() => From = To = 1;

    public override float Value
    {
        get => Node.Get<Panel>()?.Alpha ?? Node.Get<Widget>()?.Alpha ?? 1;
        set
        {
            if (Node.Get<Widget>() is { } widget && Node.Get<Panel>() is null)
                widget.Alpha = value;
            else
                Node.GetOrAdd<Panel>().Alpha = value;
        }
    }

    public static AlphaTween Begin(Node node, float duration, float to) => Begin<AlphaTween>(node, duration, to);

    protected override float Blend(float factor) => Maths.Lerp(From, To, factor);
}
