namespace Dronefall.LocalServer.Tests;

/// <summary>
/// A clock that moves only when the test moves it, and whose timers fire then, so that what waits on it waits however
/// busy the machine is. It counts the timers still set, which tells that a wait has begun, or that a waiter has given
/// up.
/// </summary>
public sealed class HeldClock : TimeProvider
{
    readonly Lock gate = new();
    readonly List<Timer> timers = [];
    DateTimeOffset now = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow()
    {
        lock (gate)
            return now;
    }

    /// <summary>The timers set and not yet fired or given up.</summary>
    public int Waiting
    {
        get
        {
            lock (gate)
                return timers.Count;
        }
    }

    /// <summary>Moves the clock on, and fires each timer whose time has come, on the caller's thread.</summary>
    public void Skip(TimeSpan time)
    {
        List<Timer> due;
        lock (gate)
        {
            now += time;
            due = timers.FindAll(timer => timer.Due <= now);
            timers.RemoveAll(due.Contains);
        }
        due.ForEach(timer => timer.Fire());
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, () => callback(state));
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Fires once; the waits of a throttle repeat nothing.</summary>
    sealed class Timer(HeldClock clock, Action fire) : ITimer
    {
        public DateTimeOffset Due;

        public void Fire() => fire();

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            bool fireNow;
            lock (clock.gate)
            {
                clock.timers.Remove(this);
                fireNow = dueTime == TimeSpan.Zero;
                if (dueTime != Timeout.InfiniteTimeSpan && !fireNow)
                {
                    Due = clock.now + dueTime;
                    clock.timers.Add(this);
                }
            }
            if (fireNow)
                Fire();
            return true;
        }

        public void Dispose() => Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
