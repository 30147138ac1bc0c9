namespace Dronefall.Desktop;

/// <summary>
/// Hands the device the work given so far, as a flush does, and holds the fence that it ends on until two frames later.
/// A software device's last drawing thread marks a fence passed and only then wakes its waiters, and a wait that finds
/// it passed lets go of the fence at once: when nothing else held it by then, the device freed it under that thread,
/// whose wake-up then wrote into the freed block and broke the heap, at a fight's start. A fence held here outlives
/// every thread that signals it, and the swap and every read that waits find it held.
/// </summary>
static unsafe class HeldFences
{
    /// <summary>A frame's fences are passed once the next frame has been swapped; one more is kept to spare.</summary>
    const int FramesHeld = 2;

    static readonly Queue<(int Frame, nint Fence)> Held = [];
    static int s_Frame;

    /// <summary>As <c>glFlush</c>, the fence kept.</summary>
    public static void HandOver() => Held.Enqueue((s_Frame, Gl.FenceSync(Gl.SyncGpuCommandsComplete, 0)));

    /// <summary>
    /// Hands over before a call in which a software device would end the work given so far by itself, or between two
    /// pieces of work that it makes and ends inside one call: a fence it ends work on by itself is held by no one but
    /// itself. Other devices end no work on their own so, and pay nothing.
    /// </summary>
    public static void HandOverOnSoftware()
    {
        if (GraphicsCard.IsSoftware)
            HandOver();
    }

    /// <summary>As a frame begins: lets go of the fences of the frames long drawn.</summary>
    public static void LetGoOfFinished()
    {
        s_Frame++;
        while (Held.TryPeek(out var oldest) && s_Frame - oldest.Frame > FramesHeld)
            Gl.DeleteSync(Held.Dequeue().Fence);
    }
}
