/*
 * Checks when routines start, resume and stop, by letting them add short words to _steps and
 * comparing the joined text. Count writes its name with 1, waits, and writes it with 2; Nest runs
 * Count and adds "after", so a missing word shows where a routine was cut off. Most routines
 * belong to the owner component that the constructor puts on a node, while World.Start runs
 * routines without such an owner.
 */
namespace Dronefall.Engine.Tests;

public sealed class RoutineTests : WorldTest
{
    readonly List<string> _steps = [];
    readonly Owner _owner = new();

    public RoutineTests() => new Node("owner").Add(_owner);

    string Steps => string.Join(' ', _steps);

    [Fact]
    public void A_routine_waits_to_be_started_and_then_runs_to_its_first_wait()
    {
        var routine = Count("a");
        Assert.Equal("", Steps);
        // Start runs the routine up to its first wait before it returns, so a1 is written without
        // a frame.
        _owner.Start(routine);
        _owner.Start(Count("b"));
        Assert.Equal("a1 b1", Steps);
        // With time stopped, a wait of zero seconds must still end on the next frame.
        Clock.Scale = 0;
        Frames();
        Assert.Equal("a1 b1 a2 b2", Steps);
    }

    [Fact]
    public void Waiting_for_another_routine_costs_no_frame_of_its_own()
    {
        var other = new Node("other").Add<Owner>();
        _owner.Start(Outer());
        // One frame is enough: Seven never waits, and Outer goes on in the same frame in which
        // Count ends.
        Frames();
        Assert.Equal("7 a1 a2 done", Steps);

        async Routine Outer()
        {
            _steps.Add($"{await Seven()}");
            await other.Run(Count("a"));
            _steps.Add("done");
        }

        static async Routine<int> Seven() => 7;
    }

    [Fact]
    public void Stopping_by_name_ends_all_of_that_name_with_their_parts()
    {
        _owner.Start(Nest("a"));
        _owner.Start(Nest("b"));
        _owner.Start(Count("c"));
        // Matches the name of the routine's method. The Count that each Nest awaits ends too, so
        // a2 and b2 are missing, while the Count started directly runs on.
        _owner.StopRoutines(nameof(Nest));
        Frames();
        Assert.Equal("a1 b1 c1 c2", Steps);
    }

    [Fact]
    public void A_routine_that_stops_itself_goes_on_to_its_next_wait()
    {
        _owner.Start(Quit());
        Frames();
        Assert.Equal("a1", Steps);

        async Routine Quit()
        {
            // Stopping does not interrupt running code: Count still writes a1, and only its wait
            // is never resumed.
            _owner.StopAllRoutines();
            await Count("a");
        }
    }

    [Fact]
    public void Deactivation_ends_routines_for_good_and_frees_their_waiters()
    {
        var routine = _owner.Run(Count("a"));
        World.Start(Follow());
        _owner.Node.SetActive(false);
        // Started on an inactive node, this routine never begins, and activating the node again
        // revives neither it nor the first one.
        _owner.Start(Count("b"));
        _owner.Node.SetActive(true);
        Frames();
        Assert.Equal("a1 freed", Steps);

        async Routine Follow()
        {
            await routine;
            _steps.Add("freed");
        }
    }

    [Fact]
    public void A_routine_that_ends_with_a_component_outlives_its_deactivation_but_not_its_destruction()
    {
        var (hidden, shown) = (new Node("hidden").Add<Owner>(), new Node("shown").Add<Owner>());
        // Inactive before EndWith ties a routine to it, so being hidden must not end that routine;
        // its destruction below does, and frees Follow.
        hidden.Node.SetActive(false);
        var (a, b) = (Nest("a"), Nest("b"));
        World.Start(a);
        World.Start(b);
        hidden.EndWith(a);
        shown.EndWith(b);
        World.Start(Follow());
        shown.Node.SetActive(false);
        hidden.Node.Destroy();
        Frames();
        Assert.Equal("a1 b1 b2 after freed", Steps);

        async Routine Follow()
        {
            await a;
            _steps.Add("freed");
        }
    }

    [Fact]
    public void Repeating_calls_follow_scaled_time_until_cancelled()
    {
        // At half speed, 1 second takes 120 frames and the repeat of 0.5 seconds takes 60, which
        // gives calls at 120, 180 and 240. The 4 seconds after the cancelling add none.
        Clock.Scale = 0.5f;
        _owner.CallAfter(1, Tick, repeatEvery: 0.5f);
        Seconds(4);
        _owner.CancelCalls(nameof(Tick));
        Seconds(4);
        Assert.Equal("120 180 240", Steps);
    }

    void Tick() => _steps.Add($"{Clock.Frame}");

    async Routine Nest(string name)
    {
        await Count(name);
        _steps.Add("after");
    }

    async Routine Count(string name)
    {
        _steps.Add($"{name}1");
        await Wait.Seconds(0);
        _steps.Add($"{name}2");
    }

    sealed class Owner : Component;
}
