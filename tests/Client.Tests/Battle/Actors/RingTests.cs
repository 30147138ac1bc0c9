/*
 * Checks that colours chosen while the ring's node is inactive survive its first activation, and
 * that Off hides all three.
 */
using static Dronefall.Client.zorActorRing;

namespace Dronefall.Client.Tests;

public sealed class RingTests : WorldTest
{
    [Fact]
    public void AColourChosenBeforeTheRingWasEverActiveStaysShown()
    {
        var root = new Node("Ring");
        root.SetActive(false);
        var ring = root.Add<zorActorRing>();
        var rings = new[] { "AreaRing_R", "AreaRing_B", "AreaRing_G" }.Select(name => new Node(name, root)).ToArray();

        ring.DoShow(ActorRingType.Blue);
        ring.DoShow(ActorRingType.Green);
        root.SetActive(true);
        World.Step();
        // The order is R, B, G: Green joined Blue instead of replacing it, and red was not asked
        // for.
        Assert.Equal([false, true, true], rings.Select(each => each.Active));

        ring.DoShow(ActorRingType.Off);
        Assert.Equal([false, false, false], rings.Select(each => each.Active));
    }
}
