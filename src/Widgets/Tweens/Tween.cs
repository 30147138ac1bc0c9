namespace Dronefall.Widgets;

public enum Easing
{
    Linear,
    In,
    Out,
    InOut,
    Overshoot,
    Bounce,
}

public enum Repetition
{
    Once,
    Loop,
    PingPong,
}

/// <summary>Moves something from one state to another in real time. It plays while it is enabled, and disables itself at its end.</summary>
public abstract class Tween : Component
{
    float _waited;
    bool _wasJustReset;

    public float Duration { get; set; } = 1;
    public float Delay { get; set; }
    public Easing Easing { get; set; }

    /// <summary>Shapes the eased factor further.</summary>
    public Curve? Curve { get; set; }
    public Repetition Repetition { get; set; }

    /// <summary>A number by which several tweens are played together.</summary>
    public int Group { get; set; }
    public bool UsesGameTime { get; set; }

    /// <summary>Plays from the start each time its node is shown.</summary>
    public bool PlaysOnShow { get; set; }
    public Action? Finished { get; set; }

    /// <summary>From 0 at the start to 1 at the end, before easing.</summary>
    public float Progress { get; set; }
    public bool IsReversed { get; private set; }

    /// <summary>It plays, but has not yet waited out its delay.</summary>
    public bool IsWaiting => Enabled && _waited < Delay;

    /// <summary>Plays towards the end from where it is.</summary>
    public void PlayForward() => Play(forward: true);

    public void PlayReverse() => Play(forward: false);

    public void Play(bool forward)
    {
        IsReversed = !forward;
        if (_wasJustReset)
            ResetToStart();
        Enabled = true;
    }

    /// <summary>Shows the state from which it plays in its direction, without starting or stopping it.</summary>
    public void ResetToStart()
    {
        Sample(IsReversed ? 1 : 0);
        (_waited, _wasJustReset) = (0, true);
    }

    public void Restart()
    {
        PlayForward();
        ResetToStart();
    }

    /// <summary>Goes to a progress and shows it.</summary>
    public void Sample(float progress, bool finished = false)
    {
        (Progress, _wasJustReset) = (Maths.Clamp01(progress), false);
        var factor = Ease(Progress);
        Apply(Curve?.At(factor) ?? factor, finished);
    }

    public virtual void SetStartToCurrentValue() { }

    public virtual void SetEndToCurrentValue() { }

    /// <param name="factor">Eased; some easings take it beyond 0 or 1.</param>
    protected abstract void Apply(float factor, bool finished);

    protected override void OnCreated()
    {
        if (PlaysOnShow)
            Node.GetOrAdd<TweenReplay>();
    }

    protected override void OnUpdate()
    {
        var seconds = UsesGameTime ? Clock.Delta : Clock.UnscaledDelta;
        if ((_waited += seconds) < Delay)
            return;
        var progress = Progress + (IsReversed ? -1 : 1) * (Duration > 0 ? seconds / Duration : 1);
        if (IsReversed ? progress > 0 : progress < 1)
            Sample(progress);
        else if (Repetition == Repetition.Loop)
            Sample(Maths.Wrap(progress, 1));
        else if (Repetition == Repetition.PingPong)
        {
            IsReversed = !IsReversed;
            Sample(Maths.Bounce(progress, 1));
        }
        else
        {
            (Enabled, _waited) = (false, 0);
            Sample(progress, finished: true);
            Finished?.Invoke();
        }
    }

    float Ease(float t)
    {
        const float Swing = 1.70158f;
        var rest = 1 - t;
        return Easing switch
        {
            Easing.In => t * t,
            Easing.Out => 1 - rest * rest * rest,
            Easing.InOut => t * t * (3 - 2 * t),
            Easing.Overshoot => 1 - rest * rest * ((Swing + 1) * rest - Swing),
            Easing.Bounce => 1 - rest * rest * MathF.Abs(MathF.Cos(t * t * 3.5f * MathF.PI)),
            _ => t,
        };
    }
}

/// <summary>Restarts the tweens of its node that play on show. A finished tween is disabled and cannot see that itself.</summary>
public sealed class TweenReplay : Component
{
    protected override void OnEnabled()
    {
        foreach (var component in Node.Components)
            if (component is Tween { PlaysOnShow: true } tween)
                tween.Restart();
    }
}
