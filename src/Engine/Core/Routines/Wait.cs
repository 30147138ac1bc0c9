using System.Runtime.CompilerServices;

namespace Dronefall.Engine;

/// <summary>What a routine can await besides another routine.</summary>
public readonly struct Wait : INotifyCompletion
{
    // Sixty frames of 1/60 s must make a second, whatever the rounding.
    const double Tolerance = 1e-5;

    readonly Kind _kind;
    readonly int _frame;
    readonly double _due;
    readonly Func<bool>? _condition;

    Wait(Kind kind, double due = 0, Func<bool>? condition = null) =>
        (_kind, _frame, _due, _condition) = (kind, Clock.Frame, due - Tolerance, condition);

    enum Kind
    {
        Frame,
        EndOfFrame,
        FixedStep,
        Seconds,
        UnscaledSeconds,
        Condition,
    }

    public static Wait Frame => new(Kind.Frame);

    /// <summary>After this frame's drawing.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    /// <summary>After the next physics step.</summary>
    public static Wait FixedStep => new(Kind.FixedStep);

    public bool IsCompleted => _condition?.Invoke() ?? false;

    internal FramePhase Phase =>
        _kind switch
        {
            Kind.EndOfFrame => FramePhase.EndOfFrame,
            Kind.FixedStep => FramePhase.Physics,
            _ => FramePhase.Routines,
        };

    internal bool IsDue =>
        _kind switch
        {
            Kind.EndOfFrame or Kind.FixedStep => true,
            _ when Clock.Frame == _frame => false,
            Kind.Seconds => Clock.ExactTime >= _due,
            Kind.UnscaledSeconds => Clock.ExactUnscaledTime >= _due,
            Kind.Condition => _condition!(),
            _ => true,
        };

    /// <summary>Scaled seconds. Zero means the next frame, even while time stands still.</summary>
    public static Wait Seconds(float seconds) => new(Kind.Seconds, Clock.ExactTime + seconds);

    public static Wait UnscaledSeconds(float seconds) => new(Kind.UnscaledSeconds, Clock.ExactUnscaledTime + seconds);

    /// <summary>Asks now and then once a frame. A condition that already holds costs no frame.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Condition, condition: condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Until work on another thread has ended, in whatever way.</summary>
    public static Wait For(Task task) => Until(() => task.IsCompleted);

    public Wait GetAwaiter() => this;

    public void GetResult() { }

    public void OnCompleted(Action continuation) =>
        Scheduler.Add(Routine.Current ?? throw new InvalidOperationException("Only a routine can await a Wait."), this);
}
