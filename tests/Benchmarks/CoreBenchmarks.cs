/*
 * Times a world step over idle components and waiting routines, which must allocate nothing, then
 * the storing, loading and copying of one large template table. Each benchmark builds its objects
 * first, so that setup stays out of the figures.
 */
namespace Dronefall.Benchmarks;

/// <summary>The frame loop and the asset format.</summary>
public static class CoreBenchmarks
{
    [Benchmark]
    public static void IdleWorld(Bench bench)
    {
        for (var i = 0; i < 5000; i++)
        {
            // Every tenth idler also waits: i = 0, 20, 40 for 0 seconds and i = 10, 30, 50 for 2,
            // so 250 of each.
            var idler = new Node("Idler").Add<Idler>();
            if (i % 10 == 0)
                idler.Start(idler.KeepWaiting(seconds: i % 20 == 0 ? 0 : 2));
        }

        var frame = bench.Measure("a frame of 5,000 idle objects and 500 waiting tasks", () => World.Step());
        bench.Require(frame.Bytes == 0, "the frame allocates nothing");
    }

    [Benchmark]
    public static void LargeTable(Bench bench)
    {
        var table = Node.NewTemplate("Table");
        table.Add<Rows>().All =
        [
            .. Enumerable
                .Range(1, 5000)
                .Select(id => new Row
                {
                    Id = id,
                    Name = $"Row {id}",
                    Power = id,
                    Parts = [id, 2, 3],
                }),
        ];

        // The pack is built anew inside the timed action, so the figure covers both directions
        // together.
        bench.Measure(
            "storing and loading a table of 5,000 rows",
            () => AssetPack.Of(("Table", table)).Load<Node>("Table"),
            20
        );
        bench.Measure("copying it", () => table.CopyAsTemplate(), 20);
    }

    sealed class Idler : Component
    {
        public async Routine KeepWaiting(float seconds)
        {
            // Loops without end, so the number of waiting tasks does not fall as frames are
            // stepped.
            while (true)
                await Wait.Seconds(seconds);
        }

        protected override void OnUpdate() { }
    }

    sealed class Rows : Component
    {
        public List<Row> All = [];
    }

    sealed class Row
    {
        public int Id;
        public string Name = "";
        public float Power;
        public int[] Parts = [];
    }
}
