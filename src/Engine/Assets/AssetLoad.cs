namespace Dronefall.Engine;

/// <summary>An asset being read on another thread. It can be polled or awaited, and is never done in the frame it began.</summary>
public sealed class AssetLoad<T>
    where T : class
{
    readonly int firstFrame = Clock.Frame;
    readonly Task<T?> reading;

    internal AssetLoad(Func<T?> read) => reading = Task.Run(read);

    /// <summary>On a simulated clock a load takes exactly one frame, however long the thread needs.</summary>
    public bool IsDone => Clock.Frame != firstFrame && (reading.IsCompleted || !App.RunsInRealTime);

    /// <summary>Null until it is done, and if there is no such asset.</summary>
    public T? Asset => IsDone ? reading.GetAwaiter().GetResult() : null;

    public RoutineAwaiter<T?> GetAwaiter() => Finish().GetAwaiter();

    async Routine<T?> Finish()
    {
        await Wait.Until(() => IsDone);
        return Asset;
    }
}
