/*
 * Checks the static slot through which a Service class is reached, using the empty Beacon service.
 * The tests cover a slot released after its node is destroyed, the warning for a missing service,
 * and Free on a service that was never looked up. Destroying takes effect as frames run, so each
 * check on a destroyed service comes after Frames.
 */
using System.Runtime.CompilerServices;
using Dronefall.Tests;

namespace Dronefall.Client.Tests;

public sealed class ServiceTests : WorldTest
{
    sealed class Beacon : Service<Beacon>;

    [Fact]
    public void A_destroyed_service_lets_go_of_its_slot_and_the_next_is_found()
    {
        var first = FoundAndDestroyed();
        Frames();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // A slot that still held the old service would keep its node reachable, and the weak
        // reference would stay alive through the collection.
        Assert.False(first.IsAlive);

        var next = new Node("Next").Add<Beacon>();
        Assert.Same(next, Beacon.Existing);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_service_is_none_and_is_warned_of_only_while_the_diagnostic_log_is_on(bool writeLog)
    {
        List<string> written = [];
        void Note(LogLevel level, string line) => written.Add(line);
        var wasOn = zorGlobalData.ms_WriteLog;
        zorGlobalData.ms_WriteLog = writeLog;
        Log.Written += Note;
        try
        {
            Assert.Null(Beacon.Instance);
        }
        finally
        {
            Log.Written -= Note;
            zorGlobalData.ms_WriteLog = wasOn;
        }
        Assert.Equal(writeLog ? ["Failed to get Beacon Instance"] : [], written);
    }

    /// <summary>Freeing tears down a service that was placed but never reached, as well as the one reached.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Free_destroys_the_placed_service_whether_or_not_it_was_reached(bool reached)
    {
        var beacon = new Node("Placed").Add<Beacon>();
        // Looking it up first fills the slot; without that, Free has to find the placed service by
        // itself.
        if (reached)
            Assert.Same(beacon, Beacon.Existing);

        Beacon.Free();
        Frames();

        Assert.True(beacon.Node.IsDestroyed);
        Assert.Null(Beacon.Existing);
    }

    /// <summary>Apart, so that no local of the test's own holds the first service.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference FoundAndDestroyed()
    {
        var beacon = new Node("First").Add<Beacon>();
        Assert.Same(beacon, Beacon.Existing);
        beacon.Node.Destroy();
        return new(beacon.Node);
    }
}
