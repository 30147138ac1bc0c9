/*
 * Checks rays, sweeps, overlaps, walkers and bodies against distances that can be worked out by
 * hand from the shapes' sizes. The static helpers build a node with a collider and return a
 * component, through which a test reaches the node. Queries and Move answer at once, while
 * overlaps, impacts, forces and springs come about as Frames or Seconds steps the world. What a
 * step tells a node's listeners is gathered, in order, by its Recorder.
 */
using System.Runtime.CompilerServices;

namespace Dronefall.Engine.Tests;

public sealed class PhysicsTests : WorldTest
{
    sealed class Recorder : Component, ITriggerListener, IImpactListener
    {
        public readonly List<string> Heard = [];
        public bool SwitchesOff;
        public int Stays;

        public void OnOverlapBegan(Collider other)
        {
            Heard.Add(other.Node.Name);
            // Switching off from inside the callback lets a test see that the same step tells this
            // collider of nothing further along its path.
            if (SwitchesOff)
                Node.Get<Collider>()!.Enabled = false;
        }

        public void OnOverlapLasts(Collider other) => Stays++;

        public void OnOverlapEnded(Collider other) => Heard.Add($"left {other.Node.Name}");

        /// <summary>
        /// Abs keeps a contact a hair below zero from being written as "-0.0", so a hit on a floor
        /// whose top is at 0 reads "at 0.0".
        /// </summary>
        public void OnImpact(Hit impact) => Heard.Add($"struck {impact.Node.Name} at {MathF.Abs(impact.Point.Y):0.0}");
    }

    static BoxCollider Box(string name, Vector3 at, Vector3 size, float yaw = 0) =>
        new Node(name) { Position = at, Rotation = Rotations.Yaw(yaw) }.Add(new BoxCollider { Size = size });

    /// <summary>
    /// The capsule's centre is one above the node's position. The radius stays at its default,
    /// which the numbers in these tests take to be 0.5.
    /// </summary>
    static CapsuleMover Walker(string name, Vector3 at) =>
        new Node(name) { Position = at }.Add(new CapsuleMover { Center = Vector3.Up });

    static Recorder Trigger(string name, Vector3 at, float radius) =>
        new Node(name) { Position = at }
            .Add(new SphereCollider { Radius = radius, IsTrigger = true })
            .Node.Add<Recorder>();

    [Fact]
    public void Rays_hit_each_shape_in_order_and_follow_moved_parents()
    {
        var parent = new Node("parent");
        Box("flat", new(0, 1, 9), new(2, 2, 0)).Node.SetParent(parent);
        Walker("capsule", new(0, 0, 6)).Node.Layer = 3;
        Trigger("sphere", new(0, 1, 3), 1);
        Box("turned", new(0, 1, 20), new(2, 2, 2), yaw: 45);
        var ray = new Ray(Vector3.Up, Vector3.Forward);
        List<Hit> hits = [];

        Physics.CastRayAll(ray, hits);
        // The sphere is met at 3 - 1 = 2, the capsule at 6 - 0.5 = 5.5 and the flat box at 9. The
        // turned box is met at its edge: half the diagonal of a 2 by 2 square is 1.41, and 20 -
        // 1.41 = 18.59.
        Assert.Equal([2, 5.5f, 9, 18.59f], hits.Select(hit => MathF.Round(hit.Distance, 2)));

        // The flat box, 2 wide, goes 5 aside with its parent; the sphere, nearest and so hits[0],
        // is destroyed; and the mask clears bit 3, the capsule's layer.
        parent.Position = new(5, 0, 0);
        hits[0].Node.Destroy();
        Physics.CastRayAll(ray, hits, mask: ~(1 << 3));
        Assert.Equal(["turned"], hits.Select(hit => hit.Node.Name));
        Assert.False(Physics.CastRay(ray, out _, distance: 5));
    }

    [Fact]
    public void A_destroyed_collider_that_a_ray_last_met_is_not_held_after_the_next_step()
    {
        var box = HitAndDestroy();
        Frames();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(box.IsAlive);
    }

    /// <summary>Apart, so that no local of the test's own holds the box.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference HitAndDestroy()
    {
        var box = Box("box", new(0, 1, 4), new(2, 2, 2));
        Assert.True(Physics.CastRay(new Ray(Vector3.Up, Vector3.Forward), out _));
        box.Node.Destroy();
        return new(box.Node);
    }

    [Fact]
    public void A_sweep_reports_what_it_starts_in_and_what_it_meets()
    {
        Walker("behind", new(0, 0, -0.8f));
        Walker("ahead", new(0, 0, 1.4f));
        Walker("too far", new(0, 0, 1.6f));
        Walker("beside", new(1.1f, 0, 0.3f));
        List<Hit> hits = [];
        // Two radii of 0.5 touch at a distance of 1, and the sweep adds 0.5 ahead. So 0.8 behind
        // overlaps from the start, 1.4 ahead is within 1.5, 1.6 is not, and 1.1 to the side stays
        // out of reach.
        Physics.SweepCapsule(Vector3.Zero, Vector3.Up * 2, 0.5f, Vector3.Forward, 0.5f, hits);
        Assert.Equal(["behind", "ahead"], hits.Select(hit => hit.Node.Name));
    }

    [Fact]
    public void Overlaps_are_told_to_both_sides_in_the_step_and_anew_after_switching_on()
    {
        var (first, second) = (Trigger("first", default, 1), Trigger("second", Vector3.Right, 1));
        Assert.Empty(first.Heard);
        Frames(3);
        // The first of the three steps tells of the beginning, the other two of the lasting.
        Assert.Equal(2, first.Stays);

        first.Node.SetActive(false);
        first.Node.SetActive(true);
        Frames();
        second.Node.Position = Vector3.Right * 5;
        Frames();
        // Switching off and on between two steps gives no "left", only a second beginning. Moving
        // 5 away, beyond the radii's sum of 2, gives the one ending.
        Assert.Equal(["second", "second", "left second"], first.Heard);
        Assert.Equal(["first", "first", "left first"], second.Heard);
    }

    [Theory]
    [InlineData(1.3f, true)]
    [InlineData(1.5f, false)]
    public void Turned_boxes_overlap_only_where_they_really_do(float offset, bool overlaps)
    {
        // Turned by 45 degrees, the volume has a face 1 from its centre towards the crate, whose
        // nearest corner lies (offset - 0.65) * 1.41 along that diagonal: 0.92 for 1.3, inside,
        // and 1.20 for 1.5, outside. Upright bounds would overlap in both cases, so they can't
        // settle it.
        var volume = Box("volume", default, new(2, 2, 2), yaw: 45);
        volume.IsTrigger = true;
        var recorder = volume.Node.Add<Recorder>();
        Box("crate", new(offset, 0, offset), new(1.3f, 1, 1.3f));
        Frames();
        Assert.Equal(overlaps, recorder.Heard.Count == 1);
    }

    [Fact]
    public void A_bullet_does_not_pass_a_thin_wall()
    {
        Walker("behind the wall", new(0, 0, 4.5f));
        Box("wall", new(0, 1, 3), new(4, 4, 0.01f));
        var bullet = Trigger("bullet", Vector3.Up, 0.05f);
        bullet.SwitchesOff = true;
        Frames();
        // The jump ends at z 8, past the wall at 3 and the walker at 4.5, so only the path between
        // can show them. The wall is nearer and must be told first, as it switches the bullet off.
        bullet.Node.Position += Vector3.Forward * 8;
        Frames(2);
        Assert.Equal(["wall"], bullet.Heard);
    }

    [Fact]
    public void A_capsule_slides_along_a_wall_and_stops_in_the_corner()
    {
        Box("floor", new(0, -0.5f, 0), new(100, 1, 100));
        Box("wall", new(0, 1, 2), new(40, 4, 1));
        Box("side", new(10, 1, 0), new(1, 4, 40));
        var walker = Walker("walker", default);

        walker.Move(new(4, 0, 4));
        // The wall's near face is at 1.5, and the radius leaves z at 1, while x keeps its full 4.
        // Later the side's face at 9.5 holds x at 9 in the same way.
        Assert.Equal(0, Vector3.Distance(new(4, 0, 1), walker.Node.Position), 0.01f);
        for (var i = 0; i < 100; i++)
            walker.Move(new(0.2f, 0, 0.2f));
        Assert.Equal(0, Vector3.Distance(new(9, 0, 1), walker.Node.Position), 0.01f);
    }

    [Fact]
    public void Walkers_block_each_other_unless_their_layers_do_not_meet()
    {
        var (walker, other) = (Walker("walker", default), Walker("other", new(0, 0, 0.5f)));
        // The two start 0.5 apart, closer than their radii allow: going deeper is refused, backing
        // out is not.
        walker.Move(Vector3.Forward);
        Assert.Equal(0, walker.Node.Position.Z, 0.01f);
        walker.Move(Vector3.Back);
        Assert.Equal(-1, walker.Node.Position.Z, 0.01f);

        other.Node.Layer = 4;
        Physics.SetLayersMeet(4, Layers.Default, false);
        walker.Move(Vector3.Forward * 3);
        Assert.Equal(2, walker.Node.Position.Z, 0.01f);
    }

    /// <summary>
    /// Thin walkers that stand in one cell of the grid block where they stand, and only there, while others among them
    /// go, walk off and come back.
    /// </summary>
    [Fact]
    public void Walkers_that_share_a_cell_block_where_they_stand_while_others_go_and_come_back()
    {
        // Neighbours are 0.45 apart, and a probe touches a walker at 0.2 + 0.2 = 0.4, so it can
        // meet only the one in its own lane. It stops there at 2 - 0.4 = 1.6, and goes the full 4
        // through an empty lane.
        var crowd = Enumerable
            .Range(0, 4)
            .Select(i => Thin(Walker($"crowd {i}", new(1.3f + i * 0.45f, 0, 2))))
            .ToList();
        crowd[1].Destroy();
        Frames();
        Assert.Equal([1.6f, 4, 1.6f, 1.6f], [WalkedFrom(1.3f), WalkedFrom(1.75f), WalkedFrom(2.2f), WalkedFrom(2.65f)]);

        foreach (var away in (int[])[0, 2])
            crowd[away].Position += new Vector3(40, 0, 0);
        Assert.Equal(
            [4, 4, 1.6f, 1.6f, 1.6f],
            [WalkedFrom(1.3f), WalkedFrom(2.2f), WalkedFrom(41.3f), WalkedFrom(42.2f), WalkedFrom(2.65f)]
        );

        foreach (var away in (int[])[0, 2])
            crowd[away].Position -= new Vector3(40, 0, 0);
        Assert.Equal(
            [1.6f, 4, 1.6f, 1.6f, 4],
            [WalkedFrom(1.3f), WalkedFrom(1.75f), WalkedFrom(2.2f), WalkedFrom(2.65f), WalkedFrom(41.3f)]
        );

        static Node Thin(CapsuleMover walker)
        {
            walker.Radius = 0.2f;
            return walker.Node;
        }

        static float WalkedFrom(float x)
        {
            var probe = Walker("probe", new(x, 0, 0));
            probe.Radius = 0.2f;
            probe.Move(new(0, 0, 4));
            var reached = MathF.Round(probe.Node.Position.Z, 2);
            probe.Node.Destroy();
            Frames();
            return reached;
        }
    }

    /// <summary>A floor as wide as the arena is kept apart from the grid's cells, so it is met by another way.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Of_two_floors_at_one_height_the_one_switched_on_first_is_met_first(bool firstIsWide)
    {
        Box("first", new(0, -0.5f, 0), FloorSize(firstIsWide));
        Box("second", new(0, -0.5f, 0), FloorSize(!firstIsWide));
        List<Hit> hits = [];
        // Both tops are at y 0, so the distances tie and only the order of switching on can tell
        // the floors apart.
        Physics.CastRayAll(new Ray(new(0, 5, 0), Vector3.Down), hits);
        Assert.Equal(["first", "second"], hits.Select(hit => hit.Node.Name));

        var debris = Box("debris", new(0, 3, 0), Vector3.One).Node;
        debris.Add(new Body());
        var recorder = debris.Add<Recorder>();
        Seconds(2);
        Assert.Equal("struck first at 0.0", recorder.Heard[0]);

        static Vector3 FloorSize(bool wide) => wide ? new(200, 1, 200) : new(4, 1, 4);
    }

    [Theory]
    [InlineData(-3.1f, -7.9f)]
    [InlineData(31.9f, 0)]
    [InlineData(0, -250)]
    public void A_walker_is_blocked_wherever_it_walks_and_only_by_what_is_there(float x, float z)
    {
        var start = new Vector3(x, 0, z);
        Box("wall", start + new Vector3(0, 1, 2), new(60, 4, 1));
        var walker = Walker("walker", start);
        walker.Move(new(0, 0, 4));
        Assert.Equal(z + 1, walker.Node.Position.Z, 0.01f);
        // As far again as the grid's cells repeat, the wall is not there.
        walker.Move(new(0, 0, -4));
        walker.Node.Position += new Vector3(256, 0, 256);
        walker.Move(new(0, 0, -2));
        // The wall let the walker gain 1; then 1 - 4 + 256 - 2 = 251, which is 256 - 5, so nothing
        // stopped it since.
        Assert.Equal(z + 256 - 5, walker.Node.Position.Z, 0.01f);
    }

    [Fact]
    public void A_force_acts_for_one_step()
    {
        var body = new Node("missile").Add(new Body { Mass = 2, Falls = false });
        body.AddForce(Vector3.Forward * 600);
        Seconds(1);
        // A force of 600 on a mass of 2 for one step of 1/60 s gives 5. Kept up for the whole
        // second, it would give 300.
        Assert.Equal(5, body.Velocity.Z, 0.001f);
        Assert.Equal(5, body.Node.Position.Z, 0.1f);
    }

    [Fact]
    public void Debris_strikes_the_floor_and_comes_to_rest_on_it()
    {
        Box("floor", new(0, -0.5f, 0), new(100, 1, 100));
        var debris = Box("debris", new(0, 3, 0), Vector3.One).Node;
        var body = debris.Add(new Body { Velocity = new(3, 0, 1) });
        var recorder = debris.Add<Recorder>();
        Seconds(5);
        Assert.Equal("struck floor at 0.0", recorder.Heard[0]);
        Assert.InRange(recorder.Heard.Count, 1, 12);
        // A unit cube's centre rests at 0.5 on a face, 0.71 on an edge and 0.87 on a corner.
        Assert.InRange(debris.Position.Y, 0.49f, 0.88f);
        Assert.Equal(0, body.Velocity.Length(), 0.01f);
    }

    [Fact]
    public void A_spring_brings_its_body_back()
    {
        var bone = new Node("bone", new Node("chest")) { LocalPosition = Vector3.Up };
        bone.Add(new Body { Falls = false, Velocity = Vector3.Right });
        bone.Add<BodySpring>();
        Frames(4);
        Assert.True(bone.LocalPosition.X > 0.02f);
        Seconds(3);
        Assert.Equal(0, Vector3.Distance(Vector3.Up, bone.LocalPosition), 0.001f);
    }
}
