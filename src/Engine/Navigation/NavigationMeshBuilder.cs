/*
 * Collects floors and obstacles as convex, anticlockwise pieces and cuts them against each other
 * to get the outlines of a NavigationMesh. Outlines go through ConvexParts first, because Subtract
 * and LeftPart cut edge by edge and need convex shapes. Floors are cut by earlier floors as they
 * are added, so their order matters. Obstacles are only collected until Build cuts them out, so
 * they may be added before or after the floors they stand on.
 */
namespace Dronefall.Engine;

/// <summary>Makes a navigation mesh from floors that touch or overlap, less the obstacles that stand on them.</summary>
public sealed class NavigationMeshBuilder
{
    /// <summary>
    /// An area: pieces no larger than this are dropped, and an overlap no larger than this does not
    /// count as a cut.
    /// </summary>
    const float Sliver = 1e-4f;
    /// <summary>
    /// A distance: corners this close are merged, and it is the tolerance for being flat and
    /// convex. It is smaller than the seam within which NavigationPolygon joins edges; a larger
    /// value could leave neighbouring pieces unconnected.
    /// </summary>
    const float SameCorner = 1e-3f;
    const int CircleCorners = 8;

    /// <summary>Floors and obstacles further apart in height than this are on different storeys.</summary>
    const float Headroom = 2;

    readonly List<Vector3[]> _floors = [];
    readonly List<Vector3[]> _obstacles = [];

    /// <summary>How far walkers stay from the obstacles that are given as boxes and circles.</summary>
    public float Clearance { get; init; } = 0.5f;

    /// <summary>Adds a flat or sloping floor of any simple outline. Where floors overlap, the earlier one holds.</summary>
    public NavigationMeshBuilder Floor(params Vector3[] outline)
    {
        // Parts of the same outline only touch one another, so cutting by the parts already added
        // takes nothing away. Subtract completes its list before AddRange changes the floors it
        // reads.
        foreach (var part in ConvexParts(outline))
            _floors.AddRange(Subtract([part], _floors));
        return this;
    }

    public NavigationMeshBuilder FloorBox(Vector3 center, float width, float depth, float yaw = 0) =>
        Floor(Rectangle(center, width / 2, depth / 2, yaw));

    public NavigationMeshBuilder FloorCircle(Vector3 center, float radius, int corners = 24) =>
        Floor(Circle(center, radius, corners));

    /// <summary>Cuts exactly this outline out of the floors at its height.</summary>
    public NavigationMeshBuilder Obstacle(params Vector3[] outline)
    {
        _obstacles.AddRange(ConvexParts(outline));
        return this;
    }

    /// <summary>
    /// The clearance is added on both sides: a box 2 wide with a clearance of 0.5 cuts a strip 3
    /// wide.
    /// </summary>
    public NavigationMeshBuilder ObstacleBox(Vector3 foot, float width, float depth, float yaw = 0) =>
        Obstacle(Rectangle(foot, width / 2 + Clearance, depth / 2 + Clearance, yaw));

    /// <summary>
    /// Dividing by the cosine puts the middles of the octagon's edges, not its corners, at the
    /// wanted distance. For radius 1 and clearance 0.5 the corners lie at about 1.62 and the edges
    /// come no nearer than 1.5.
    /// </summary>
    public NavigationMeshBuilder ObstacleCircle(Vector3 foot, float radius) =>
        Obstacle(Circle(foot, (radius + Clearance) / MathF.Cos(MathF.PI / CircleCorners), CircleCorners));

    public NavigationMesh Build() => new(Subtract(_floors, _obstacles));

    static List<Vector3[]> Subtract(List<Vector3[]> pieces, List<Vector3[]> holes) =>
        holes.Aggregate(pieces, (rest, hole) => [.. rest.SelectMany(piece => Subtract(piece, hole))]);

    /// <summary>
    /// Each edge of the hole splits off what lies outside it and passes the remainder on, so the
    /// parts never overlap. A 2 by 2 hole in the middle of a 10 by 10 floor leaves parts of 40, 24,
    /// 24 and 8, which is 100 less 4.
    /// </summary>
    static List<Vector3[]> Subtract(Vector3[] piece, Vector3[] hole)
    {
        var outside = new List<Vector3[]>();
        var inside = piece;
        foreach (var (from, to) in Flat.Edges(hole))
        {
            outside.Add(LeftPart(inside, to, from));
            inside = LeftPart(inside, from, to);
        }
        // The piece is returned whole unless the overlap has a real area and one of its corners is
        // near the hole in height. This keeps a floor from being split by an obstacle that misses
        // it or stands on another storey.
        var holePlane = new NavigationPolygon(hole);
        bool cuts =
            Flat.Area(inside) > Sliver
            && inside.Any(corner => MathF.Abs(holePlane.Level(corner).Y - corner.Y) < Headroom);
        return cuts ? outside.FindAll(part => Flat.Area(part) > Sliver) : [piece];
    }

    static Vector3[] LeftPart(Vector3[] outline, Vector3 lineFrom, Vector3 lineTo)
    {
        var kept = new List<Vector3>();
        foreach (var (from, to) in Flat.Edges(outline))
        {
            // Signed distances from the line, negative on its right. Where the signs differ the
            // edge crosses the line: with 3 and -1 the crossing is 3 / 4 of the way along, and its
            // height is interpolated too, so slopes survive.
            float before = Flat.Offset(lineFrom, lineTo, from),
                after = Flat.Offset(lineFrom, lineTo, to);
            if (before >= 0)
                Keep(from);
            if (before < 0 != after < 0)
                Keep(Vector3.Lerp(from, to, before / (before - after)));
        }
        return [.. kept];

        void Keep(Vector3 corner)
        {
            // A corner exactly on the line can come up twice, as itself and as a crossing. Leaving
            // out the second avoids edges of no length, by which Flat.Offset would divide.
            if (kept.TrueForAll(other => Flat.Distance(other, corner) > SameCorner))
                kept.Add(corner);
        }
    }

    /// <summary>The outline itself if it is convex and flat, else the triangles that clipping its ears gives.</summary>
    static IEnumerable<Vector3[]> ConvexParts(Vector3[] outline)
    {
        List<Vector3> rest = Flat.Area(outline) < 0 ? [.. Enumerable.Reverse(outline)] : [.. outline];
        while (!IsConvexAndFlat([.. rest]))
        {
            // The fallback is -1 because 0 is a valid ear.
            int ear = Enumerable.Range(0, rest.Count).FirstOrDefault(i => IsEar(rest, i), -1);
            if (ear < 0)
                throw new ArgumentException("The outline crosses itself.", nameof(outline));
            yield return TriangleAt(rest, ear);
            rest.RemoveAt(ear);
        }
        if (Flat.Area(rest) > Sliver)
            yield return [.. rest];
    }

    static bool IsConvexAndFlat(Vector3[] outline)
    {
        var plane = new NavigationPolygon(outline);
        // Three corners always pass, which ends the clipping loop at the latest when a triangle is
        // left.
        return outline.Length <= 3
            || outline.All(corner =>
                MathF.Abs(plane.Level(corner).Y - corner.Y) < SameCorner
                && Flat.Edges(outline).All(edge => Flat.Offset(edge.From, edge.To, corner) > -SameCorner)
            );
    }

    static bool IsEar(List<Vector3> outline, int index)
    {
        var triangle = TriangleAt(outline, index);
        // Covers counts the border as inside, so corners that share a position with the triangle's
        // own must be left out or they would rule out the ear.
        return Flat.Area(triangle) > Sliver && !outline.Except(triangle).Any(new NavigationPolygon(triangle).Covers);
    }

    static Vector3[] TriangleAt(List<Vector3> outline, int index) =>
        [outline[(index + outline.Count - 1) % outline.Count], outline[index], outline[(index + 1) % outline.Count]];

    static Vector3[] Rectangle(Vector3 center, float x, float z, float yaw)
    {
        var turn = Rotations.Yaw(yaw);
        Vector3[] corners = [new(-x, 0, -z), new(x, 0, -z), new(x, 0, z), new(-x, 0, z)];
        return [.. corners.Select(corner => center + turn * corner)];
    }

    static Vector3[] Circle(Vector3 center, float radius, int corners) =>
        [
            .. Enumerable
                .Range(0, corners)
                .Select(i => MathF.SinCos(MathF.Tau * i / corners))
                .Select(at => center + new Vector3(at.Cos, 0, at.Sin) * radius),
        ];
}
