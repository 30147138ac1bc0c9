namespace Dronefall.Journeys;

/// <summary>The date and time that the game and its servers share. It moves with the frames, and when it is told to.</summary>
public sealed class SimulatedClock(DateTimeOffset start) : TimeProvider
{
    long ticks = start.UtcTicks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => new(GetTimestamp(), TimeSpan.Zero);

    public override long GetTimestamp() => Volatile.Read(ref ticks);

    /// <summary>Moves the date on without running a frame.</summary>
    public void Skip(TimeSpan time) => Interlocked.Add(ref ticks, time.Ticks);
}
