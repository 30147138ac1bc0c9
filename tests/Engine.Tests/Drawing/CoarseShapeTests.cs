/*
 * Checks CoarseShape.Of, which reduces a mesh to a list of corners that index the mesh's own
 * vertices, three to a face. The tests build a shape with MeshBuilder, coarsen it within a
 * tolerance and examine what is left: closed edges, facing, area and the split into parts. Faces
 * turns the corner list back into positions, and the cross product of two sides of a face gives
 * both its facing and, through Area, its size.
 */
namespace Dronefall.Engine.Tests;

public sealed class CoarseShapeTests
{
    static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Faces(Mesh mesh, int[] corners)
    {
        for (var i = 0; i + 2 < corners.Length; i += 3)
            yield return (
                mesh.Vertices[corners[i]].Position,
                mesh.Vertices[corners[i + 1]].Position,
                mesh.Vertices[corners[i + 2]].Position
            );
    }

    /// <summary>
    /// The cross product's length is the area of the parallelogram on the two sides, and the
    /// triangle is half of it.
    /// </summary>
    static float Area((Vector3 A, Vector3 B, Vector3 C) face) =>
        Vector3.Cross(face.B - face.A, face.C - face.A).Length() / 2;

    /// <summary>
    /// A finely rounded ball, coarsened, stays closed, every face turned out, and nowhere sinks deeper than the
    /// tolerance allows; with none, it keeps every face that has an area.
    /// </summary>
    [Theory]
    [InlineData(0, 2208, 2208)]
    [InlineData(0.005f, 1700, 2000)]
    [InlineData(0.05f, 500, 900)]
    public void A_ball_stays_closed_and_round_within_the_tolerance(float tolerance, int fewest, int most)
    {
        var mesh = new MeshBuilder().Ball(Vector3.Zero, 1, 48).Build();
        var coarse = CoarseShape.Of(mesh, tolerance);
        var faces = Faces(mesh, coarse.Corners).ToList();
        Assert.InRange(faces.Count, fewest, most);

        var edges = new Dictionary<(int, int), int>();
        for (var i = 0; i < coarse.Corners.Length; i += 3)
        for (var side = 0; side < 3; side++)
        {
            var (a, b) = (coarse.Corners[i + side], coarse.Corners[i + (side + 1) % 3]);
            // The smaller index goes first, so that an edge counts as the same one whichever way a
            // face runs along it. On a closed surface two faces share each edge. Edges match by
            // index, not position, so faces that merely touch would fail.
            edges[(Math.Min(a, b), Math.Max(a, b))] = edges.GetValueOrDefault((Math.Min(a, b), Math.Max(a, b))) + 1;
        }
        Assert.All(edges.Values, count => Assert.Equal(2, count));
        foreach (var face in faces)
        {
            var middle = (face.A + face.B + face.C) / 3;
            // The ball is centred on the origin, so the middle of a face also points outwards, and
            // a positive product means that the face does too.
            Assert.True(Vector3.Dot(Vector3.Cross(face.B - face.A, face.C - face.A), middle) > 0, "A face turned in");
            // With a tolerance of 0.05 the middle may lie as deep as 0.895. The extra 0.005 leaves
            // room for flat faces, whose middles lie inside the ball even with no tolerance.
            Assert.InRange(middle.Length(), 1 - 2 * tolerance - 0.005f, 1);
        }
    }

    /// <summary>A finely divided open sheet becomes the fewest faces that span its edge, which stays, over its area.</summary>
    [Fact]
    public void An_open_sheet_keeps_its_edge_and_its_area()
    {
        var builder = new MeshBuilder();
        const int cells = 12;
        for (var x = 0; x < cells; x++)
        for (var z = 0; z < cells; z++)
            builder.Rectangle(new(x + 0.5f, 0, z + 0.5f), new(0.5f, 0, 0), new(0, 0, 0.5f));
        var mesh = builder.Build();
        var coarse = CoarseShape.Of(mesh, 0.01f);
        var faces = Faces(mesh, coarse.Corners).ToList();

        // The sheet's edge has 4 * 12 = 48 points, and a polygon of n corners splits into n - 2
        // triangles, here 46.
        Assert.Equal(4 * cells - 2, faces.Count);
        Assert.Equal(cells * cells, faces.Sum(Area), 3);
        Assert.All(
            faces,
            face => Assert.True(Vector3.Cross(face.B - face.A, face.C - face.A).Y > 0, "A face turned over")
        );
    }

    /// <summary>Each part of the whole shape becomes its own run of the coarse corners, made of its own faces.</summary>
    [Fact]
    public void Each_part_keeps_its_own_faces_in_its_own_run()
    {
        var mesh = new MeshBuilder()
            .Ball(new(-2, 0, 0), 1, 32)
            .NextPart()
            .Box(new(2, 0, 0), new(1, 1, 1))
            .NextPart()
            .Ball(new(5, 0, 0), 1, 32)
            .Build();
        var coarse = CoarseShape.Of(mesh, 0.02f);
        var runs = mesh.Parts.Select(coarse.PartOf).ToList();

        // The runs must start at 0, follow one another without gap or overlap, and end with the
        // last corner.
        Assert.Equal(0, runs[0].Start);
        for (var i = 1; i < runs.Count; i++)
            Assert.Equal(runs[i - 1].Start + runs[i - 1].Count, runs[i].Start);
        Assert.Equal(coarse.Corners.Length, runs[^1].Start + runs[^1].Count);
        // A box has 6 sides of 2 triangles, and none of them can go without changing its shape.
        Assert.Equal(12 * 3, runs[1].Count);
        foreach (var (run, x) in runs.Zip((float[])[-2, 2, 5]))
        {
            // At least one face remains, and at least one fewer than the first ball had.
            Assert.InRange(run.Count, 3, mesh.Parts[0].Count - 3);
            foreach (var corner in coarse.Corners.AsSpan(run.Start, run.Count))
                Assert.InRange(mesh.Vertices[corner].Position.X, x - 1.01f, x + 1.01f);
        }
    }
}
