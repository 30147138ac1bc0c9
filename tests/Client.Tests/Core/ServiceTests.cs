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
        Assert.False(first.IsAlive);

        var next = new Node("Next").Add<Beacon>();
        Assert.Same(next, Beacon.Existing);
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
