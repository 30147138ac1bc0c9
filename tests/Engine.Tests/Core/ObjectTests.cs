/*
 * Checks the life of nodes and components: when hooks run, what destruction, copying and reuse
 * leave behind, and how trees keep their pose and order. Probe notes its hooks in the shared Calls
 * list as "node.hook"; Expect compares the whole list with a string and then empties it, so it
 * covers only what happened since the list was last emptied. Copies come in two ways: Copy makes a
 * new one, while TakeCopy may hand back one that Release gave up. Frames moves the world on, and
 * hooks that wait for a frame show up only after it.
 */
using System.Runtime.CompilerServices;

namespace Dronefall.Engine.Tests;

public sealed class ObjectTests : WorldTest
{
    /// <summary>
    /// Static, so that probes the engine creates while copying can write to it without being handed
    /// a reference. xUnit runs the tests of one class one after another, which keeps their notes
    /// apart.
    /// </summary>
    static readonly List<string> Calls = [];

    public ObjectTests() => Calls.Clear();

    [Fact]
    public void Hooks_run_in_order_and_destruction_is_told_at_the_frames_end()
    {
        var node = new Node("a");
        node.SetActive(false);
        node.Add<Probe>();
        // The node was inactive when the probe was added, so even the created hook waits until the
        // node is activated.
        Expect("");
        node.SetActive(true);
        Expect("a.created a.enabled");
        Frames();
        Expect("a.first a.fixed a.update a.late");
        node.Destroy();
        // Destroy calls no hook by itself; they follow when the next frame runs.
        Expect("");
        Frames();
        Expect("a.disabled a.destroyed");
    }

    [Fact]
    public void A_disabled_component_is_created_but_gets_no_frames()
    {
        new Node("a").Add(new Probe { Enabled = false });
        Frames();
        Expect("a.created");
    }

    [Fact]
    public void A_destroyed_node_is_absent_at_once_and_harmless_to_use()
    {
        var root = new Node("root");
        var probe = root.AddChild("child").Add<Probe>();
        var orphan = new Node("orphan");
        // From here on the calls work on a node destroyed within the same frame, and none of them
        // may throw.
        probe.Node.Destroy();
        orphan.SetParent(probe.Node);
        probe.Node.SetActive(false);
        probe.Node.Position = Vector3.One;

        Assert.Empty(root.Children);
        Assert.Null(World.Find<Probe>());
        Assert.Null(probe.OrNull());
        // Moving a live node under a destroyed one takes it along.
        Assert.True(orphan.IsGone());
        // Add and Copy still return an object, one that already counts as gone, so callers need no
        // null check.
        Assert.True(probe.Node.Add<Probe>().IsGone());
        Assert.True(root.Copy(probe.Node).IsGone());
        Assert.Equal("child", probe.Node.Name);
    }

    [Fact]
    public void A_second_delay_does_not_postpone_destruction()
    {
        var node = new Node("a");
        node.Destroy(1);
        // The steps are a sixtieth of a second, so a delay of one second ends with the 60th frame.
        // Had the second Destroy restarted the wait, the node would live until about frame 119.
        Frames(59);
        node.Destroy(1);
        Assert.True(node.IsAlive());
        Frames();
        Assert.True(node.IsGone());
    }

    [Fact]
    public void A_node_that_goes_before_its_delayed_end_is_let_go_at_once()
    {
        // The nodes are made in a separate method, so that no local variable here can keep them
        // reachable during the collection.
        var gone = GoneBeforeItsEnd();
        Frames();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(gone.IsAlive, "The wait for the node's delayed end still holds it, and what it was part of");
    }

    /// <summary>
    /// If this were inlined, its locals could live on in the caller's stack frame and hold the
    /// scene.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference GoneBeforeItsEnd()
    {
        var scene = new Node("scene");
        var bullet = scene.AddChild("bullet");
        // The delay is far longer than the test, so its wait is still pending when the scene goes.
        bullet.Destroy(100);
        scene.Destroy();
        return new(scene);
    }

    [Fact]
    public void A_fault_ends_only_its_own_call()
    {
        new Node("a").Add<Faulty>();
        new Node("b").Add<Probe>();
        Frames();
        Assert.Contains("b.update", Calls);
        // One frame has run, so the fault is reported once, with the names of the component and
        // its node.
        Assert.Contains("Faulty on a", Assert.Single(TakeProblems()));
    }

    [Fact]
    public void A_copy_is_deep_remaps_its_references_and_is_whole_before_its_hooks()
    {
        var outside = new Node("outside");
        var template = Node.NewTemplate("t");
        var holder = template.Add<Holder>();
        var hidden = template.AddChild("hidden");
        hidden.SetActive(false);
        // One slot points into the template and one out of it, because copying must treat the two
        // differently.
        holder.Slots = [new() { Target = hidden.Add<Probe>() }, new() { Target = outside }];
        // Nodes of a template are not part of the world, so a search does not find them.
        Assert.Null(World.Find<Holder>());

        var copy = template.Copy().Get<Holder>()!;

        Assert.NotEqual("t", copy.Node.Name);
        // The child must be in place before the created hook runs.
        Assert.Equal(1, copy.ChildrenSeenWhenCreated);
        // A reference into the template becomes one to the matching part of the copy; a reference
        // to an outside node stays as it is.
        Assert.Same(copy.Node.Find("hidden")!.Get<Probe>(), copy.Slots[0].Target);
        Assert.Same(outside, copy.Slots[1].Target);
        Assert.NotSame(holder.Slots[1], copy.Slots[1]);
        // The only probes sit on the inactive child and its template, so no hook may have run.
        Expect("");
    }

    [Fact]
    public void A_kind_planned_ahead_on_another_thread_copies_as_its_first_copy_would()
    {
        // The list also holds the base class and a type that is no component, and planning must
        // cope with both.
        var planner = new Thread(() =>
            Node.PlanCopies([typeof(Shelf), typeof(Component), typeof(string), typeof(Holder)])
        );
        planner.Start();
        // Planning has to be over before the first copy, or the copy might not use the plan made
        // on the other thread.
        planner.Join();
        var template = Node.NewTemplate("t");
        var shelf = template.Add<Shelf>();
        (shelf.Level, shelf.Counts["a"]) = (3, 1);
        shelf.Names.Add("x");

        var copy = template.Copy().Get<Shelf>()!;

        Assert.Equal(3, copy.Level);
        // A different object with equal contents: the collection was copied, not shared with the
        // template.
        Assert.NotSame(shelf.Counts, copy.Counts);
        Assert.Equal(shelf.Counts, copy.Counts);
        Assert.NotSame(shelf.Names, copy.Names);
        Assert.Equal(shelf.Names, copy.Names);
    }

    [Fact]
    public void A_released_copy_comes_back_as_a_fresh_copy_would_be()
    {
        var outside = new Node("outside");
        var template = Node.NewTemplate("t");
        var holder = template.Add<Holder>();
        var part = template.AddChild("part");
        part.LocalPosition = new(1, 2, 3);
        holder.Slots = [new() { Target = part.Add<Probe>() }, new() { Target = outside }];
        var first = template.TakeCopy();
        // Kept so that the reuse of the same list and slot objects can be checked after the copy
        // is taken again.
        var (slots, slot) = (first.Get<Holder>()!.Slots, first.Get<Holder>()!.Slots[1]);
        Frames();
        // The following lines disturb a slot, a list that is not copied, a pose, the active state,
        // the children and the running routines, and all of it must be undone by the next taking.
        first.Get<Holder>()!.Slots[1].Target = first;
        first.Get<Holder>()!.Seen.Add(7);
        first.Find("part")!.LocalPosition = Vector3.Zero;
        first.Find("part")!.SetActive(false);
        first.AddChild("added");
        var ticks = 0;
        first.Get<Holder>()!.Start(Tick());
        Calls.Clear();

        first.Release();
        // Release runs the hooks at once, without a frame. The part was already inactive, so only
        // its destroyed hook is left to run.
        Expect("part.destroyed");
        Assert.Null(World.Find<Holder>());
        Frames();
        var again = template.TakeCopy();

        Assert.Same(first, again);
        Expect("part.created part.enabled");
        var copy = again.Get<Holder>()!;
        // The extra child "added" must be gone before the created hook counts the children.
        Assert.Equal(1, copy.ChildrenSeenWhenCreated);
        Assert.Same(slots, copy.Slots);
        Assert.Same(slot, copy.Slots[1]);
        Assert.Same(again.Find("part")!.Get<Probe>(), copy.Slots[0].Target);
        Assert.Same(outside, copy.Slots[1].Target);
        Assert.Empty(copy.Seen);
        Assert.Equal(new Vector3(1, 2, 3), again.Find("part")!.LocalPosition);
        Frames();
        // The routine ticked once when started. Had the release not ended it, the frames since
        // then would have raised the count.
        Assert.Equal(1, ticks);
        Expect("part.first part.fixed part.update part.late");

        // One that lost a part is not taken again.
        again.Find("part")!.Destroy();
        again.Release();
        Assert.NotSame(again, template.TakeCopy());

        // Never ends by itself, so the count stands still only if the routine is stopped from
        // outside.
        async Routine Tick()
        {
            while (true)
            {
                ticks++;
                await Wait.Frame;
            }
        }
    }

    [Fact]
    public void A_part_given_up_in_use_leaves_as_if_destroyed_and_is_back_when_the_copy_is_taken_again()
    {
        var template = Node.NewTemplate("t");
        var holder = template.Add<Holder>();
        template.AddChild("first");
        var part = template.AddChild("part");
        template.AddChild("last");
        holder.Slots = [new() { Target = part.Add<Probe>() }];
        var copy = template.TakeCopy();
        Frames();
        Calls.Clear();

        // Unlike Destroy, this runs the hooks at once, and the part can no longer be found.
        copy.Find("part")!.GiveUpPart();

        Expect("part.disabled part.destroyed");
        Assert.Null(copy.Find("part"));
        Assert.Null(World.Find<Probe>());
        Frames();
        Expect("");

        copy.Release();
        // The part's hooks ran when it was given up, so releasing the copy must not repeat them.
        Expect("");
        var again = template.TakeCopy();
        Assert.Same(copy, again);
        // The part returns to its old place between its siblings, not to the end.
        Assert.Equal(["first", "part", "last"], again.Children.Select(child => child.Name));
        Assert.Same(again.Find("part")!.Get<Probe>(), again.Get<Holder>()!.Slots[0].Target);
        Expect("part.created part.enabled");

        // Outside a copy, a part given up is destroyed.
        var plain = new Node("plain");
        var lone = plain.AddChild("part");
        lone.GiveUpPart();
        Assert.True(lone.IsDestroyed);
        Assert.Empty(plain.Children);
    }

    [Fact]
    public void A_copy_taken_again_leaves_alone_what_its_fields_were_pointed_at_from_outside()
    {
        var template = Node.NewTemplate("t");
        template.Add(new Borrower { Scores = { [1] = 10 } });
        var first = template.TakeCopy();
        // These belong to the test, not to the copy. Emptying or refilling them while resetting
        // the copy would damage data that others still use.
        Dictionary<int, int> theirScores = new() { [2] = 20 };
        List<int> theirSeen = [3];
        (first.Get<Borrower>()!.Scores, first.Get<Borrower>()!.Seen) = (theirScores, theirSeen);

        first.Release();
        var again = template.TakeCopy();

        Assert.Same(first, again);
        var borrower = again.Get<Borrower>()!;
        Assert.Equal(new Dictionary<int, int> { [2] = 20 }, theirScores);
        Assert.Equal([3], theirSeen);
        Assert.Equal(new Dictionary<int, int> { [1] = 10 }, borrower.Scores);
        Assert.Empty(borrower.Seen);
        // What it was given in their place is its own, and is filled again the next time.
        var (scores, seen) = (borrower.Scores, borrower.Seen);
        borrower.Seen.Add(4);
        again.Release();
        // The template's scores are written into the copy's own dictionary again, so the same
        // object comes back.
        Assert.Same(scores, template.TakeCopy().Get<Borrower>()!.Scores);
        Assert.Same(seen, borrower.Seen);
        // The 4 added above is gone although the list is still the same object, so it was emptied
        // in place.
        Assert.Empty(seen);
    }

    [Fact]
    public void A_copy_released_again_or_from_its_own_hook_is_kept_once()
    {
        var template = Node.NewTemplate("t");
        template.Add<ReleasedWhenDisabled>();
        var copy = template.TakeCopy();

        // The disabled hook releases the copy while it is still being deactivated, and the next
        // line releases it a second time.
        copy.SetActive(false);
        copy.Release();

        Assert.True(copy.IsKept);
        Assert.Same(copy, template.TakeCopy());
        // A copy kept twice would be handed out twice, to two owners at once; the second taking
        // must give another one.
        Assert.NotSame(copy, template.TakeCopy());
    }

    [Fact]
    public void A_new_scene_replaces_all_but_the_kept_trees()
    {
        var kept = new Node("kept").AddChild("child");
        // Called on the child, yet the root survives as well: the whole tree is kept.
        kept.KeepAcrossScenes();
        new Node("old").Add<Probe>();
        Calls.Clear();
        var scene = Node.NewTemplate("scene");
        scene.AddChild("a").Add<Probe>();

        World.ReplaceScene("next", scene);

        // The old scene's hooks finish before the new ones begin, and no frame is needed for
        // either.
        Expect("old.disabled old.destroyed a.created a.enabled");
        // The children of the template become roots themselves; its own root node does not appear.
        Assert.Equal(["kept", "a"], World.Roots.Select(root => root.Name));
    }

    [Fact]
    public void Reparenting_keeps_the_world_or_the_local_pose()
    {
        // A yaw of 90 turns the parent's forward axis to world right, and its scale doubles
        // lengths.
        var parent = new Node("parent")
        {
            Position = new(1, 0, 0),
            Angles = new(0, 90, 0),
            LocalScale = new(2),
        };
        var world = new Node("world") { Position = new(5, 0, 0) };
        var local = new Node("local") { Position = new(0, 0, 1) };
        world.SetParent(parent);
        local.SetParent(parent, keepWorldPose: false);

        MathsTests.Near(new(5, 0, 0), world.Position);
        // The node lies 4 to the right of the parent, which is 4 along the parent's forward axis,
        // halved by the scale to 2.
        MathsTests.Near(new(0, 0, 2), world.LocalPosition);
        MathsTests.Near(Vector3.One, world.WorldScale);
        // One unit forward is doubled, turned to the right and added to the parent's position: 1 +
        // 2 = 3.
        MathsTests.Near(new(3, 0, 0), local.Position);
        parent.Position = Vector3.Zero;
        MathsTests.Near(new(2, 0, 0), local.Position);
    }

    [Fact]
    public void A_list_of_children_stays_as_it_was_taken_while_the_children_change()
    {
        var parent = new Node("parent");
        var (a, b, c) = (parent.AddChild("a"), parent.AddChild("b"), parent.AddChild("c"));
        var before = parent.Children;

        // Destroying a child takes it out of the parent at once, so this loop works only because
        // it walks the list as it was taken.
        foreach (var child in parent.Children)
            child.Destroy();
        parent.AddChild("d");
        new Node("e").SetParent(parent);

        Assert.Equal([a, b, c], before.ToArray());
        Assert.Equal(["d", "e"], parent.Children.Select(child => child.Name));
        parent.Children[1].MoveAmongSiblings(0);
        Assert.Equal(["e", "d"], parent.Children.Select(child => child.Name));
        Assert.Equal(1, parent.Find("d")!.SiblingIndex);
        parent.Children[0].SetParent(null);
        Assert.Equal(["d"], parent.Children.Select(child => child.Name));
    }

    static void Expect(string calls)
    {
        Assert.Equal(calls, string.Join(' ', Calls));
        Calls.Clear();
    }

    sealed class Probe : Component
    {
        protected override void OnCreated() => Note("created");

        protected override void OnEnabled() => Note("enabled");

        protected override void OnDisabled() => Note("disabled");

        protected override void OnFirstFrame() => Note("first");

        protected override void OnFixedStep() => Note("fixed");

        protected override void OnUpdate() => Note("update");

        protected override void OnLateUpdate() => Note("late");

        protected override void OnDestroyed() => Note("destroyed");

        void Note(string hook) => Calls.Add($"{Node.Name}.{hook}");
    }

    sealed class Faulty : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException();
    }

    sealed class Slot
    {
        public Entity? Target;
    }

    /// <summary>
    /// Calls Release from inside the deactivation that Release itself may have caused, to test
    /// re-entry.
    /// </summary>
    sealed class ReleasedWhenDisabled : Component
    {
        protected override void OnDisabled() => Node.Release();
    }

    sealed class Borrower : Component
    {
        public Dictionary<int, int> Scores = [];

        /// <summary>
        /// The template's contents are not carried over, so a copy that is taken again starts with
        /// an empty list.
        /// </summary>
        [NotCopied]
        public List<int> Seen = [];
    }

    sealed class Shelf : Component
    {
        public int Level;
        public Dictionary<string, int> Counts = [];
        public HashSet<string> Names = [];
    }

    sealed class Holder : Component
    {
        public List<Slot> Slots = [];
        public int ChildrenSeenWhenCreated;

        /// <summary>
        /// Being readonly, the list is expected to be emptied when a copy is reused.
        /// </summary>
        [NotCopied]
        public readonly List<int> Seen = [];

        protected override void OnCreated() => ChildrenSeenWhenCreated = Node.Children.Length;
    }
}
