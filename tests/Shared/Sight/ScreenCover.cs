using System.Runtime.CompilerServices;

namespace Dronefall.Tests;

/// <summary>A camera's view as the device draws it: where it stands, where it looks, and how wide.</summary>
/// <param name="FieldOfView">From the bottom of the picture to its top, in degrees.</param>
/// <param name="Aspect">The picture's width over its height.</param>
public readonly record struct ViewOfTheFight(Vector3 Eye, Quaternion Turn, float FieldOfView, float Aspect)
{
    /// <summary>Nothing nearer than this is drawn.</summary>
    public const float Near = 0.3f;

    public Vector3 Forward => Vector3.Transform(Vector3.Forward, Turn);

    public static ViewOfTheFight Looking(Vector3 eye, Vector3 at, float fieldOfView, float aspect) =>
        new(eye, Rotations.Look(at - eye), fieldOfView, aspect);

    /// <summary>The way from the eye through a point of the picture, 0 to 1 from the bottom left.</summary>
    public Vector3 Through(Vector2 point)
    {
        var slope = MathF.Tan(FieldOfView * Maths.ToRadians / 2);
        var spread = (point * 2 - Vector2.One) * new Vector2(slope * Aspect, slope);
        return Vector3.Transform(new Vector3(spread.X, spread.Y, 1), Turn).Normalized;
    }
}

/// <summary>
/// How much of a view each of a map's pieces covers between the camera and a hero: of the points of a grid over the
/// picture, the share at which the first surface drawn belongs to the piece, stands above the floor, and lies nearer
/// to the camera than the hero does. The floor and what lies below it do not count, nor anything at or behind the hero.
/// </summary>
public static class ScreenCover
{
    public const int Columns = 32;
    public const int Rows = 18;

    /// <summary>A surface lower than this is the floor, or a marking on it.</summary>
    const float FloorLevel = 0.2f;

    /// <summary>What stands this little before the hero is beside the hero rather than between it and the camera.</summary>
    const float Beside = 0.6f;

    /// <summary>
    /// How much of the view all the pieces together cover nearer to the camera than the hero, as a player sees it, with
    /// the piece that covers the most of it; null when none covers any. Only the hero's own outline is left out, so a
    /// railing at the hero's back counts.
    /// </summary>
    public static (MeshRenderer Widest, float Share)? Total(
        ViewOfTheFight view,
        Vector3 hero,
        IEnumerable<MeshRenderer> pieces
    )
    {
        if (Counts(view, hero, pieces, piece => piece, HeroOutline) is not { Count: > 0 } counts)
            return null;
        return (counts.MaxBy(count => count.Value).Key, (float)counts.Values.Sum() / (Columns * Rows));
    }

    /// <summary>What stands this little before the hero's middle is the hero's own body.</summary>
    const float HeroOutline = 0.3f;

    /// <summary>The piece that covers the most of the view before the hero, with its share; null when none covers any.</summary>
    public static (MeshRenderer Piece, float Share)? Widest(
        ViewOfTheFight view,
        Vector3 hero,
        IEnumerable<MeshRenderer> pieces
    ) => WidestBy(view, hero, pieces, piece => piece) is { } widest ? (widest.Kind, widest.Share) : null;

    /// <summary>
    /// The kind of piece that covers the most of the view before the hero, all its pieces together, with its share: a
    /// fence built of a piece for each stretch covers the view as one.
    /// </summary>
    public static (TKind Kind, float Share)? WidestBy<TKind>(
        ViewOfTheFight view,
        Vector3 hero,
        IEnumerable<MeshRenderer> pieces,
        Func<MeshRenderer, TKind> kindOf
    )
        where TKind : notnull =>
        Counts(view, hero, pieces, kindOf, Beside) is { Count: > 0 } counts
        && counts.MaxBy(count => count.Value) is var (widest, samples)
            ? (widest, (float)samples / (Columns * Rows))
            : null;

    /// <summary>Of the points of the grid, how many each kind covers, short of a margin before the hero.</summary>
    static Dictionary<TKind, int>? Counts<TKind>(
        ViewOfTheFight view,
        Vector3 hero,
        IEnumerable<MeshRenderer> pieces,
        Func<MeshRenderer, TKind> kindOf,
        float margin
    )
        where TKind : notnull
    {
        var forward = view.Forward;
        var depth = Vector3.Dot(hero - view.Eye, forward) - margin;
        if (depth <= ViewOfTheFight.Near)
            return null;
        var standing = pieces
            .Where(piece =>
                piece.Mesh is not null && Reaches(piece, view.Eye, depth) && BoundsOf(piece).Max.Y > FloorLevel
            )
            .Select(TrianglesOf)
            .ToList();
        if (standing.Count == 0)
            return null;
        var counts = new Dictionary<TKind, int>();
        for (var column = 0; column < Columns; column++)
        for (var row = 0; row < Rows; row++)
        {
            var way = view.Through(new((column + 0.5f) / Columns, (row + 0.5f) / Rows));
            if (FirstDrawn(standing, view.Eye, way, depth / MathF.Max(Vector3.Dot(way, forward), 1e-4f)) is { } piece)
                counts[kindOf(piece)] = counts.GetValueOrDefault(kindOf(piece)) + 1;
        }
        return counts;
    }

    /// <summary>The piece whose front the way first meets above the floor, short of a distance.</summary>
    static MeshRenderer? FirstDrawn(List<Triangles> pieces, Vector3 eye, Vector3 way, float reach)
    {
        var (nearest, nearestAt) = ((Triangles?)null, reach);
        var inverse = new Vector3(1 / way.X, 1 / way.Y, 1 / way.Z);
        foreach (var piece in pieces)
            if (EntersBox(piece.Bounds, eye, inverse, nearestAt) && piece.FrontHit(eye, way, nearestAt) is { } at)
                (nearest, nearestAt) = (piece, at);
        return nearest is not null && (eye + way * nearestAt).Y > FloorLevel ? nearest.Piece : null;
    }

    static bool Reaches(MeshRenderer piece, Vector3 eye, float depth)
    {
        var bounds = BoundsOf(piece);
        var closest = Vector3.Clamp(eye, bounds.Min, bounds.Max);
        return Vector3.Distance(closest, eye) < depth * 2;
    }

    static bool EntersBox(Bounds box, Vector3 origin, Vector3 inverse, float reach)
    {
        var (one, other) = ((box.Min - origin) * inverse, (box.Max - origin) * inverse);
        var (near, far) = (Vector3.Min(one, other), Vector3.Max(one, other));
        var enter = MathF.Max(MathF.Max(near.X, near.Y), near.Z);
        var leave = MathF.Min(MathF.Min(far.X, far.Y), far.Z);
        return leave >= MathF.Max(enter, 0) && enter <= reach;
    }

    static Bounds BoundsOf(MeshRenderer piece) => piece.Mesh!.Bounds.Transformed(piece.Node.WorldMatrix);

    static readonly ConditionalWeakTable<MeshRenderer, Triangles> Known = [];

    /// <summary>A piece's triangles in the world, kept while it stays where it stood.</summary>
    static Triangles TrianglesOf(MeshRenderer piece)
    {
        var world = piece.Node.WorldMatrix;
        if (Known.TryGetValue(piece, out var known) && known.World == world && known.Mesh == piece.Mesh)
            return known;
        var made = new Triangles(piece, world);
        Known.AddOrUpdate(piece, made);
        return made;
    }

    sealed class Triangles
    {
        readonly Vector3[] _corners;
        readonly Vector3[] _normals;

        public Triangles(MeshRenderer piece, Matrix4x4 world)
        {
            (Piece, World, Mesh) = (piece, world, piece.Mesh!);
            Bounds = BoundsOf(piece);
            _corners = Array.ConvertAll(Mesh.Indices, index => Vector3.Transform(Mesh.Vertices[index].Position, world));
            _normals = new Vector3[Mesh.Indices.Length / 3];
            for (var i = 0; i < _normals.Length; i++)
                _normals[i] = Vector3.TransformNormal(
                    Mesh.Vertices[Mesh.Indices[3 * i]].Normal
                        + Mesh.Vertices[Mesh.Indices[3 * i + 1]].Normal
                        + Mesh.Vertices[Mesh.Indices[3 * i + 2]].Normal,
                    world
                );
        }

        public MeshRenderer Piece { get; }
        public Matrix4x4 World { get; }
        public Mesh Mesh { get; }
        public Bounds Bounds { get; }

        /// <summary>The nearest distance at which the way meets the front of a triangle, short of a reach.</summary>
        public float? FrontHit(Vector3 origin, Vector3 way, float reach)
        {
            float? nearest = null;
            for (var i = 0; i + 2 < _corners.Length; i += 3)
            {
                // The device draws only the side of a triangle that its normals face.
                if (Vector3.Dot(_normals[i / 3], way) >= 0)
                    continue;
                var (a, b, c) = (_corners[i], _corners[i + 1], _corners[i + 2]);
                var (edge1, edge2) = (b - a, c - a);
                var p = Vector3.Cross(way, edge2);
                var determinant = Vector3.Dot(edge1, p);
                if (MathF.Abs(determinant) < 1e-9f)
                    continue;
                var t = origin - a;
                var u = Vector3.Dot(t, p) / determinant;
                if (u is < 0 or > 1)
                    continue;
                var q = Vector3.Cross(t, edge1);
                var v = Vector3.Dot(way, q) / determinant;
                if (v < 0 || u + v > 1)
                    continue;
                var distance = Vector3.Dot(edge2, q) / determinant;
                if (distance > ViewOfTheFight.Near && distance < (nearest ?? reach))
                    nearest = distance;
            }
            return nearest;
        }
    }
}
