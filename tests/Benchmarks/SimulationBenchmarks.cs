/*
 * Measures a frame of walking, animated figures and a path search on the same hall of turned
 * obstacles. The crowd is measured at two sizes in a fresh world each, so that their ratio shows
 * how the cost grows. A template figure is built once for each size and copied into place, and the
 * world is stepped without a draw.
 */
namespace Dronefall.Benchmarks;

/// <summary>Animation, physics and navigation, without drawing.</summary>
public static class SimulationBenchmarks
{
    const int Bones = 24;
    const int Keys = 30;

    [Benchmark]
    public static void WalkingFigures(Bench bench)
    {
        var (few, many) = (MeasureCrowd(bench, 50), MeasureCrowd(bench, 200));
        // Four times the figures cost about four times as much if the cost grows in step with
        // them, so under 5 leaves some room. The ratio is only reported, while an allocation in
        // the larger crowd fails the requirement.
        bench.Report(
            "200 against 50 (aim: under 5, and 50 under 0.5 ms)",
            $"{many.Milliseconds / few.Milliseconds:0.0} times"
        );
        bench.Require(many.Bytes == 0, "the frame allocates nothing");
    }

    [Benchmark]
    public static void Paths(Bench bench)
    {
        var ground = Hall();
        // One list serves all the searches, so the measure does not include making a new one for
        // each.
        List<Vector3> corners = [];
        bench.Report("polygons", ground.Outlines.Count);
        bench.Measure("a path across the hall", () => ground.FindPath(new(-45, 0, -45), new(45, 0, 41), corners));
    }

    static Measurement MeasureCrowd(Bench bench, int count)
    {
        World.Reset();
        new Node("Ground").Add<NavigationSurface>().Mesh = Hall();
        var figure = Figure();
        for (var i = 0; i < count; i++)
            figure.CopyAt(new Vector3(i % 15 * 2.5f - 20, 0, i / 15 * 2.5f - 20), Rotations.Yaw(i * 37));
        // Runs 600 frames unmeasured, so that first-time work is over before the measure starts.
        for (var frame = 0; frame < 600; frame++)
            World.Step();
        return bench.Measure($"a frame of {count} animated figures that walk with capsules", () => World.Step());
    }

    static NavigationMesh Hall()
    {
        var hall = new NavigationMeshBuilder().FloorBox(Vector3.Zero, 100, 100);
        // Six rows of six, 14 apart, with centres from -35 to 35. The path's ends lie outside that
        // grid, so it must cross it.
        for (var i = 0; i < 36; i++)
            hall.ObstacleBox(new Vector3(i % 6 * 14 - 35, 0, i / 6 * 14 - 35), 3, 2, yaw: i * 20);
        return hall.Build();
    }

    static Node Figure()
    {
        var figure = Node.NewTemplate("Figure");
        var bone = figure;
        List<Track> tracks = [];
        for (var i = 0; i < Bones; i++)
        {
            // Every fourth bone starts again at the figure, which makes six chains of four. The
            // track finds its bone by name, so the names must differ.
            bone = (i % 4 == 0 ? figure : bone).AddChild($"Bone {i}");
            tracks.Add(
                Track.Rotation(
                    bone.Name,
                    [.. Enumerable.Range(0, Keys + 1).Select(key => ((float)key / Keys, Rotations.Yaw(key * i)))]
                )
            );
        }
        figure.Add(new ClipPlayer { DefaultClip = "Run" }).Add(new Clip("Run", 1, tracks) { Wrap = ClipWrap.Loop });
        figure.Add<CapsuleMover>();
        figure.Add<NavigationAgent>();
        figure.Add<Walker>();
        return figure;
    }

    sealed class Walker : Component, ITriggerListener
    {
        protected override void OnUpdate()
        {
            // Turning a little before each step leads the figure round in a circle instead of off
            // the floor. The mover must be on the same node.
            Node.Turn(Vector3.Up * 2);
            Node.Get<CapsuleMover>()!.Move(Node.Forward * 0.05f);
        }
    }
}
