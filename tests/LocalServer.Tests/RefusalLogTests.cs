/*
 * Feeds bursts of refusals to Refusals and counts the lines that HostLog finds for a limit and an
 * address. SteppedTime is the clock, so a minute passes only when a test moves Elapsed.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>The host's log of refusals: one line for each limit and address a minute, however often it refuses.</summary>
public sealed class RefusalLogTests : IDisposable
{
    readonly SteppedTime time = new();
    readonly Refusals refusals;
    readonly HostLog log = new();

    public RefusalLogTests() => refusals = new(time);

    [Fact]
    public void Each_limit_and_address_has_a_line_a_minute()
    {
        Refuse(Limit.ChatRate, "10.0.0.1");
        Refuse(Limit.ChatRate, "10.0.0.2");
        Refuse(Limit.Downloads, "10.0.0.1");
        // At 59 seconds the first line still covers the address. One second later the minute is
        // over, and only the pair that is refused again gets a second line.
        time.Elapsed += TimeSpan.FromSeconds(59);
        Refuse(Limit.ChatRate, "10.0.0.1");
        Assert.Equal([1, 1, 1], Lines());

        time.Elapsed += TimeSpan.FromSeconds(1);
        Refuse(Limit.ChatRate, "10.0.0.1");
        Assert.Equal([2, 1, 1], Lines());

        int[] Lines() =>
            [
                log.Of(Limit.ChatRate, "10.0.0.1").Count,
                log.Of(Limit.ChatRate, "10.0.0.2").Count,
                log.Of(Limit.Downloads, "10.0.0.1").Count,
            ];
    }

    /// <summary>Where the records are full of the last minute's addresses, one more still has a single line.</summary>
    [Fact]
    public void A_caller_past_the_records_of_a_crowd_of_addresses_has_one_line_too()
    {
        // The number is spread over three bytes, so 70000 becomes 10.1.17.112. The clock stands
        // still, so no record grows old before the extra address comes.
        for (int address = 0; address < Refusals.MostRecords; address++)
            refusals.Note(Limit.Strangers, $"10.{address >> 16}.{address >> 8 & 255}.{address & 255}");
        Refuse(Limit.Strangers, "10.200.0.1");
        Assert.Single(log.Of(Limit.Strangers, "10.200.0.1"));
    }

    /// <summary>
    /// Twenty refusals at one moment must count as one line.
    /// </summary>
    void Refuse(Limit limit, string address)
    {
        for (int refusal = 0; refusal < 20; refusal++)
            refusals.Note(limit, address);
    }

    public void Dispose() => log.Dispose();

    sealed class SteppedTime : TimeProvider
    {
        public TimeSpan Elapsed;

        /// <summary>
        /// One timestamp unit equals one TimeSpan tick, so elapsed times come out exactly as
        /// Elapsed was moved.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Elapsed.Ticks;
    }
}
