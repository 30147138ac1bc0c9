using System.Runtime.CompilerServices;

namespace Dronefall.Engine;

/// <summary>What the compiler needs to make a <see cref="Routine"/> of an async method.</summary>
public readonly struct RoutineBuilder(Routine routine)
{
    public Routine Task => routine;

    public static RoutineBuilder Create() => new(new Routine());

    public void Start<TBody>(ref TBody body)
        where TBody : IAsyncStateMachine => routine.Attach(body);

    public void SetStateMachine(IAsyncStateMachine body) { }

    public void SetResult() => routine.Finish();

    public void SetException(Exception exception) => routine.Finish(exception);

    // The engine's awaiters park the current routine and have no use for a continuation.
    public void AwaitOnCompleted<TAwaiter, TBody>(ref TAwaiter awaiter, ref TBody body)
        where TAwaiter : INotifyCompletion
        where TBody : IAsyncStateMachine => awaiter.OnCompleted(null!);

    public void AwaitUnsafeOnCompleted<TAwaiter, TBody>(ref TAwaiter awaiter, ref TBody body)
        where TAwaiter : ICriticalNotifyCompletion
        where TBody : IAsyncStateMachine => throw ForeignAwait();

    internal static NotSupportedException ForeignAwait() => new("A routine waits for a .NET task with Wait.For.");
}

/// <summary>What the compiler needs to make a <see cref="Routine{T}"/> of an async method.</summary>
public readonly struct RoutineBuilder<T>(Routine<T> routine)
{
    public Routine<T> Task => routine;

    public static RoutineBuilder<T> Create() => new(new Routine<T>());

    public void Start<TBody>(ref TBody body)
        where TBody : IAsyncStateMachine => routine.Attach(body);

    public void SetStateMachine(IAsyncStateMachine body) { }

    public void SetResult(T result)
    {
        routine.Result = result;
        routine.Finish();
    }

    public void SetException(Exception exception) => routine.Finish(exception);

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
