/*
 * Compares the overlapping pairs of this step with those of the last to decide whether each pair
 * began, lasts or ended. Step swaps the two sets of buffers, lets Find fill the current ones, and
 * only then tells listeners: first of ended pairs, then of the others by arrival. Finding starts
 * from colliders whose node has a trigger listener, and a pair needs at least one trigger. Fast
 * triggers are swept along their way, so that they do not skip what lies between two steps.
 */
namespace Dronefall.Engine;

/// <summary>Finds, once a step, which triggers overlap what, and tells the listeners on both sides.</summary>
sealed class Overlaps(ColliderSpace space)
{
    /// <summary>A trigger that got further than this in one step was put there, and touched nothing on the way.</summary>
    const float LongestFlight = 20;

    readonly record struct Pair(PlacedCollider First, PlacedCollider Second)
    {
        /// <summary>
        /// Ordered, so that a pair is equal to itself whichever side finds it; both the removal of
        /// duplicates and the comparison with the last step rest on this.
        /// </summary>
        public static Pair Of(PlacedCollider a, PlacedCollider b) => a.Order < b.Order ? new(a, b) : new(b, a);

        public bool IsPresent => First.IsPresent && Second.IsPresent;
    }

    List<(Pair Pair, float When)> _current = [];
    List<(Pair Pair, float When)> _previous = [];
    HashSet<Pair> _currentPairs = [];
    HashSet<Pair> _previousPairs = [];

    public void Step()
    {
        (_current, _previous, _currentPairs, _previousPairs) = (_previous, _current, _previousPairs, _currentPairs);
        _current.Clear();
        _currentPairs.Clear();
        Find();

        foreach (var (pair, _) in _previous)
            if (!_currentPairs.Contains(pair))
                Tell(pair, static (listener, other) => listener.OnOverlapEnded(other));

        // In order of arrival, so that a bullet meets the wall before whoever stands behind it.
        _current.Sort(
            static (a, b) =>
                (a.When, a.Pair.First.Order, a.Pair.Second.Order).CompareTo(
                    (b.When, b.Pair.First.Order, b.Pair.Second.Order)
                )
        );
        foreach (var (pair, _) in _current)
        {
            if (_previousPairs.Contains(pair))
                Tell(pair, static (listener, other) => listener.OnOverlapLasts(other));
            else
                Tell(pair, static (listener, other) => listener.OnOverlapBegan(other));
        }
    }

    void Find()
    {
        space.Refresh();
        foreach (var placed in space.All)
            placed.HasListener = placed.IsPresent && Listeners.AnyOn<ITriggerListener>(placed.Node);
        foreach (var placed in space.All)
        {
            if (placed.HasListener)
                FindAround(placed);
            // Kept for colliders without a listener too, and only after FindAround has used the
            // old centre to work out the flight.
            placed.LastCenter = placed.Shape.Center;
        }
    }

    void FindAround(PlacedCollider placed)
    {
        var flight = FlightOf(placed);
        var start = placed.Shape.Moved(-flight);
        foreach (var other in space.Near(start, flight, Physics.MaskOf(placed.Node.Layer)))
        {
            if (other.Node == placed.Node || !(placed.Collider.IsTrigger || other.Collider.IsTrigger))
                continue;
            var pair = Pair.Of(placed, other);
            // A pair that already overlapped is tested only where the trigger is now. A sweep from
            // its old place would touch at once, and the overlap would not end when the trigger
            // flew out.
            if (flight != Vector3.Zero && !_previousPairs.Contains(pair))
            {
                float length = flight.Length();
                // The share of the flight done at contact orders the arrivals: touching after 1 of
                // 4 units gives 0.25, ahead of the 1 given to pairs tested in place.
                if (Geometry.Sweep(start, flight / length, length, other.Shape, out float travel, out _))
                    Add(pair, travel / length);
            }
            else if (Geometry.Between(placed.Shape, other.Shape).Distance <= 0)
                Add(pair, 1);
        }
    }

    /// <summary>The way that a trigger came since the last step, if it is long enough to skip over something.</summary>
    static Vector3 FlightOf(PlacedCollider placed)
    {
        var flight = placed.Shape.Center - (placed.LastCenter ?? placed.Shape.Center);
        float length = flight.Length();
        return placed.Collider.IsTrigger && length > placed.Shape.InnerRadius && length <= LongestFlight
            ? flight
            : Vector3.Zero;
    }

    void Add(Pair pair, float when)
    {
        // When both sides have listeners the pair is found twice, and the first find sets its
        // time.
        if (_currentPairs.Add(pair))
            _current.Add((pair, when));
    }

    static void Tell(Pair pair, Action<ITriggerListener, Collider> message)
    {
        // Checked just before telling, as a listener told earlier in this step may have switched
        // one of the two off.
        if (!pair.IsPresent)
            return;
        Listeners.Tell(pair.First.Node, pair.Second.Collider, message);
        Listeners.Tell(pair.Second.Node, pair.First.Collider, message);
    }
}
