using System.Diagnostics;

namespace Dronefall.Engine;

/// <summary>
/// Counts what other threads are doing for the game: exchanges, loads, socket messages. Where the clock is
/// simulated, a frame waits for all of it, so that this work takes no game time.
/// </summary>
public static class InFlight
{
    static readonly object Gate = new();
    static volatile Func<bool>[] probes = [];
    static int count;

    /// <summary>How long a frame waits, in real time. Null, as in play and unless a test sets it, for not at all.</summary>
    public static TimeSpan? Patience { get; set; }

    public static bool IsIdle
    {
        get
        {
            // A probe's work may hand over to counted work just before the probe is asked.
            return Volatile.Read(ref count) <= 0
                && !Array.Exists(probes, isBusy => isBusy())
                && Volatile.Read(ref count) <= 0;
        }
    }

    /// <summary>Stops the clock until the result is disposed, on any thread.</summary>
    public static IDisposable Begin() => Shift(+1);

    /// <summary>
    /// Lets the clock run in spite of one piece of work while a test holds its answer back until the task ends. From the
    /// moment it ends, on whatever thread, the clock stands still again until the result is disposed: the holder may
    /// come back to that much later, and frames that ran free meanwhile would pass for time without an answer. The
    /// excuse is over as well the moment <paramref name="givenUp"/> is cancelled, when the game gives up the work held:
    /// the holder may notice that much later still, and until then its excuse would let the clock run over whatever
    /// else the game waits for.
    /// </summary>
    public static IDisposable Excuse(Task until, CancellationToken givenUp = default)
    {
        var letGo = Watch(() => until.IsCompleted);
        var excuse = Shift(-1);
        var over = new Ending(() =>
        {
            excuse.Dispose();
            letGo.Dispose();
        });
        return new Excused(over, givenUp.Register(over.Dispose));
    }

    /// <summary>Stops the clock whenever the probe says so, for work with no single end, such as bytes in a socket.</summary>
    public static IDisposable Watch(Func<bool> isBusy)
    {
        lock (Gate)
            probes = [.. probes, isBusy];
        return new Ending(() => probes = Array.FindAll(probes, other => other != isBusy));
    }

    /// <summary>False if the work is still under way after that much real time.</summary>
    public static bool WaitUntilIdle(TimeSpan patience)
    {
        var start = Stopwatch.GetTimestamp();
        while (!IsIdle)
        {
            if (Stopwatch.GetElapsedTime(start) > patience)
                return false;
            lock (Gate)
                Monitor.Wait(Gate, millisecondsTimeout: 1);
        }
        return true;
    }

    internal static void HoldSimulatedClock()
    {
        if (Patience is { } patience && !WaitUntilIdle(patience))
            throw new TimeoutException($"An exchange, a load or a socket message was under way for {patience}.");
    }

    static Ending Shift(int by)
    {
        lock (Gate)
            count += by;
        return new Ending(() => count -= by);
    }

    /// <summary>Outside the gate, because a give-up under way on another thread holds it while this waits for that.</summary>
    sealed class Excused(Ending over, CancellationTokenRegistration onGivingUp) : IDisposable
    {
        public void Dispose()
        {
            onGivingUp.Dispose();
            over.Dispose();
        }
    }

    sealed class Ending(Action? undo) : IDisposable
    {
        public void Dispose()
        {
            lock (Gate)
            {
                undo?.Invoke();
                undo = null;
                Monitor.PulseAll(Gate);
            }
        }
    }
}
