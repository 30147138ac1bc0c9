using System.Runtime.CompilerServices;

namespace Dronefall.Engine;

/// <summary>
/// What the compiler needs to make a <see cref="Routine"/> of an async method. The routine is made in
/// <see cref="Start"/>, where the body's type is known, and holds the body itself.
/// </summary>
public struct RoutineBuilder
{
    Routine? _routine;

    public readonly Routine Task => _routine!;

    public static RoutineBuilder Create() => default;

    /// <summary>Called on the builder inside the body, so the body that the routine keeps knows its routine.</summary>
    public void Start<TBody>(ref TBody body)
        where TBody : IAsyncStateMachine
    {
        var routine = new MethodRoutine<TBody>();
        _routine = routine;
        routine.Body = body;
    }

    public readonly void SetStateMachine(IAsyncStateMachine body) { }

    public readonly void SetResult() => _routine!.Finish();

    public readonly void SetException(Exception exception) => _routine!.Finish(exception);

    // The engine's awaiters park the current routine and have no use for a continuation.
    public void AwaitOnCompleted<TAwaiter, TBody>(ref TAwaiter awaiter, ref TBody body)
        where TAwaiter : INotifyCompletion
        where TBody : IAsyncStateMachine => awaiter.OnCompleted(null!);

    public void AwaitUnsafeOnCompleted<TAwaiter, TBody>(ref TAwaiter awaiter, ref TBody body)
        where TAwaiter : ICriticalNotifyCompletion
        where TBody : IAsyncStateMachine => throw ForeignAwait();

    internal static NotSupportedException ForeignAwait() => new("A routine waits for a .NET task with Wait.For.");
}

/// <summary>What the compiler needs to make a <see cref="Routine{T}"/> of an async method; see <see cref="RoutineBuilder"/>.</summary>
public struct RoutineBuilder<T>
{
    Routine<T>? _routine;

    public readonly Routine<T> Task => _routine!;

    public static RoutineBuilder<T> Create() => default;

    public void Start<TBody>(ref TBody body)
        where TBody : IAsyncStateMachine
    {
        var routine = new MethodRoutine<T, TBody>();
        _routine = routine;
        routine.Body = body;
    }

    public readonly void SetStateMachine(IAsyncStateMachine body) { }

    public readonly void SetResult(T result)
    {
        _routine!.Result = result;
        _routine.Finish();
    }

    public readonly void SetException(Exception exception) => _routine!.Finish(exception);

    public void AwaitOnCompleted<TAwaiter, TBody>(ref TAwaiter awaiter, ref TBody body)
        where TAwaiter : INotifyCompletion
        where TBody : IAsyncStateMachine => awaiter.OnCompleted(null!);

    public void AwaitUnsafeOnCompleted<TAwaiter, TBody>(ref TAwaiter awaiter, ref TBody body)
        where TAwaiter : ICriticalNotifyCompletion
        where TBody : IAsyncStateMachine => throw RoutineBuilder.ForeignAwait();
}

/// <summary>Lets one routine wait for another.</summary>
public readonly struct RoutineAwaiter(Routine routine) : INotifyCompletion
{
    public bool IsCompleted => routine.FreesWaiter;

    public void OnCompleted(Action continuation) => routine.AddWaiter();

    public void GetResult() => routine.ThrowIfFailed();
}

/// <summary>Lets one routine wait for another's value.</summary>
public readonly struct RoutineAwaiter<T>(Routine<T> routine) : INotifyCompletion
{
    public bool IsCompleted => routine.FreesWaiter;

    public void OnCompleted(Action continuation) => routine.AddWaiter();

    public T GetResult()
    {
        routine.ThrowIfFailed();
        return routine.Result;
    }
}
