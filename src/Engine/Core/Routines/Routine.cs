using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Dronefall.Engine;

/// <summary>
/// A resumable task on the game's thread, written as an <c>async Routine</c> method. Calling the method only makes
/// it. <see cref="Component.Start"/> runs it on its own; awaiting it unstarted runs it as a part of the awaiting
/// routine, with which it is then stopped and to which its exceptions go.
/// </summary>
[AsyncMethodBuilder(typeof(RoutineBuilder))]
public class Routine
{
    Routine? _outer;
    List<Routine>? _waiters;
    ExceptionDispatchInfo? _failure;
    bool _begun;
    bool _finished;
    bool _stopped;

    internal Routine() { }

    /// <summary>A routine that has nothing to do, for overrides and early returns.</summary>
    public static Routine Done { get; } = new() { _begun = true, _finished = true };

    /// <summary>The name of the method that made it.</summary>
    public string Name { get; internal set; } = "";

    /// <summary>It ran to its end or was stopped.</summary>
    public bool IsDone => _finished || IsStopped;

    internal static Routine? Current { get; private set; }

    internal bool IsTimedCall { get; set; }

    internal bool IsStopped => _stopped || (_outer?.IsStopped ?? false);

    /// <summary>A part of a stopped routine never lets that routine go on; any other end frees the waiter.</summary>
    internal bool FreesWaiter => _finished || (_stopped && _outer is null);

    /// <summary>It will not be resumed again; if it is running, it goes on to its next wait. Its waiters go on.</summary>
    public void Stop()
    {
        if (_finished || _stopped)
            return;
        _stopped = _begun = true;
        _waiters?.ForEach(static waiter => Scheduler.Add(waiter, Wait.Frame));
        _waiters = null;
    }

    public RoutineAwaiter GetAwaiter()
    {
        BeginAsPart();
        return new(this);
    }

    public override string ToString() => Name;

    /// <summary>Runs the method's body up to its next wait. A routine that is not made by a method has none.</summary>
    private protected virtual void MoveNext() =>
        throw new InvalidOperationException($"The routine {Name} has no body.");

    /// <summary>Lets go of the body's locals once it has ended.</summary>
    private protected virtual void ForgetBody() { }

    internal void Begin()
    {
        if (_begun)
            return;
        _begun = true;
        Advance();
    }

    internal void Resume()
    {
        if (!IsStopped)
            Advance();
    }

    internal void AddWaiter() => (_waiters ??= []).Add(Current!);

    internal void Finish(Exception? failure = null)
    {
        _finished = true;
        if (failure is not null && _outer is { IsStopped: false })
            _failure = ExceptionDispatchInfo.Capture(failure);
        else if (failure is not null)
            Log.Fault(failure, this);
    }

    internal void ThrowIfFailed() => _failure?.Throw();

    private protected void BeginAsPart()
    {
        if (!_begun)
            _outer = Current ?? throw new InvalidOperationException($"Only a routine can await the routine {Name}.");
        Begin();
    }

    void Advance()
    {
        var previous = Current;
        Current = this;
        MoveNext();
        Current = previous;
        if (!_finished)
            return;
        ForgetBody();
        if (_waiters is not { } waiters)
            return;
        _waiters = null;
        foreach (var waiter in waiters)
            waiter.Resume();
    }

    /// <summary>The compiler names a method's state machine "&lt;Method&gt;d__1".</summary>
    internal static class MethodName<TBody>
    {
        public static readonly string Value = typeof(TBody).Name.TrimStart('<').Split('>')[0];
    }
}

/// <summary>A routine and the body of its method in one object, so that starting one makes a single object.</summary>
sealed class MethodRoutine<TBody> : Routine
    where TBody : IAsyncStateMachine
{
    public TBody Body = default!;

    public MethodRoutine() => Name = MethodName<TBody>.Value;

    private protected override void MoveNext() => Body.MoveNext();

    private protected override void ForgetBody() => Body = default!;
}

/// <summary>As <see cref="MethodRoutine{TBody}"/>, for a routine with a value.</summary>
sealed class MethodRoutine<T, TBody> : Routine<T>
    where TBody : IAsyncStateMachine
{
    public TBody Body = default!;

    public MethodRoutine() => Name = MethodName<TBody>.Value;

    private protected override void MoveNext() => Body.MoveNext();

    private protected override void ForgetBody() => Body = default!;
}

/// <summary>A routine that ends with a value; the type's default if it was stopped.</summary>
[AsyncMethodBuilder(typeof(RoutineBuilder<>))]
public class Routine<T> : Routine
{
    internal Routine() { }

    public T Result { get; internal set; } = default!;

    public new RoutineAwaiter<T> GetAwaiter()
    {
        BeginAsPart();
        return new(this);
    }
}
