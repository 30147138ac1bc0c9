namespace Dronefall.Engine;

public abstract partial class Component
{
    List<Routine>? _routines;
    List<Routine>? _endsWithThis;

    /// <summary>
    /// Runs a routine up to its first wait. It belongs to this component and ends when the component is destroyed or
    /// its node deactivated. On an inactive node nothing runs.
    /// </summary>
    public void Start(Routine routine)
    {
        if (IsDestroyed || Node is not { ActiveInTree: true })
        {
            routine.Stop();
            return;
        }
        _routines ??= [];
        _routines.RemoveAll(static known => known.IsDone);
        _routines.Add(routine);
        routine.Begin();
    }

    /// <summary>
    /// Ends a routine that runs elsewhere when this component is destroyed, even while its node is inactive, as a
    /// hidden model's loading is; deactivating the node leaves it running.
    /// </summary>
    public void EndWith(Routine routine)
    {
        if (IsDestroyed)
        {
            routine.Stop();
            return;
        }
        _endsWithThis ??= [];
        _endsWithThis.RemoveAll(static known => known.IsDone);
        _endsWithThis.Add(routine);
    }

    /// <summary>Starts a routine and gives it back, to be awaited or stopped. Stopping the waiter does not stop it.</summary>
    public T Run<T>(T routine)
        where T : Routine
    {
        Start(routine);
        return routine;
    }

    /// <summary>Stops every routine of this method name that was started on this component.</summary>
    public void StopRoutines(string name) => StopNamed(name, timedCalls: false);

    public void StopAllRoutines() => StopWhere(static routine => !routine.IsTimedCall);

    public bool HasRoutine(string name)
    {
        if (_routines is null)
            return false;
        foreach (var routine in _routines)
            if (!routine.IsDone && routine.Name == name)
                return true;
        return false;
    }

    /// <summary>Calls a method after scaled seconds, and then every <paramref name="repeatEvery"/> seconds if given.</summary>
    public void CallAfter(float delay, Action method, float? repeatEvery = null)
    {
        var routine = CallLater(delay, method, repeatEvery);
        (routine.Name, routine.IsTimedCall) = (method.Method.Name, true);
        Start(routine);
    }

    /// <summary>Cancels the delayed and repeating calls of one method name, or all of them.</summary>
    public void CancelCalls(string? name = null)
    {
        if (name is null)
            StopWhere(static routine => routine.IsTimedCall);
        else
            StopNamed(name, timedCalls: true);
    }

    internal void StopAllRoutinesAndCalls() => StopWhere(static _ => true);

    void StopThoseThatEndWithThis() => _endsWithThis?.ForEach(static routine => routine.Stop());

    static async Routine CallLater(float delay, Action method, float? repeatEvery)
    {
        await Wait.Seconds(delay);
        method();
        while (repeatEvery is { } interval)
        {
            await Wait.Seconds(interval);
            method();
        }
    }

    /// <summary>Asked for often, with a name each time, so it makes no closure.</summary>
    void StopNamed(string name, bool timedCalls)
    {
        if (_routines is null)
            return;
        foreach (var routine in _routines)
            if (routine.IsTimedCall == timedCalls && routine.Name == name)
                routine.Stop();
    }

    void StopWhere(Predicate<Routine> matches)
    {
        if (_routines is null)
            return;
        foreach (var routine in _routines)
            if (matches(routine))
                routine.Stop();
    }
}
