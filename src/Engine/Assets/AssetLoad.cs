namespace Dronefall.Engine;

/// <summary>An asset being read on another thread. It can be polled or awaited, and is never done in the frame it began.</summary>
public sealed class AssetLoad<T>
    where T : class
{
    readonly int firstFrame = Clock.Frame;
    readonly Task<T?> reading;
    readonly HeldReads.Held? held;
    readonly int lastHeldFrame;

    internal AssetLoad(Func<T?> read, string name = "")
    {
        held = HeldReads.Claim(name);
        lastHeldFrame = firstFrame + HeldReads.LagOf(name);
        reading = Task.Run(read);
    }

    /// <summary>
    /// On a simulated clock a load takes exactly one frame, however long the thread needs, unless a test holds it.
    /// </summary>
    public bool IsDone =>
        Clock.Frame != firstFrame
        && Clock.Frame > lastHeldFrame
        && (reading.IsCompleted || !App.RunsInRealTime)
        && held?.IsLetGo != false;

    /// <summary>Null until it is done, and if there is no such asset.</summary>
    public T? Asset => IsDone ? reading.GetAwaiter().GetResult() : null;

    public RoutineAwaiter<T?> GetAwaiter() => Finish().GetAwaiter();

    async Routine<T?> Finish()
    {
        await Wait.Until(() => IsDone);
        return Asset;
    }
}
