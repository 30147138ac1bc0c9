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
/// to the camera than the hero does. The floor does not count, nor anything at or behind the hero.
/// </summary>
public static class ScreenCover
{
    public const int Columns = 32;
    public const int Rows = 18;

    /// <summary>A surface lower than this is the floor, or a marking on it.</summary>
    const float FloorLevel = 0.2f;

    /// <summary>
    /// A piece no taller than this from its foot to its top is the floor, or a marking on it; a rock on the sand whose
    /// top comes no higher than the deck stands as much in the way as a crate on the deck.
    /// </summary>
    const float Marking = 0.2f;

    /// <summary>What stands this little before the hero is beside the hero rather than between it and the camera.</summary>
    const float Beside = 0.6f;

    /// <summary>
    /// How much of the view the standing pieces together cover in front of the hero, as a player sees it, with the piece
    /// that covers the most of it; null when none covers any. In front of the hero is on the camera's side of the upright
    /// plane through the hero that faces the camera: a block beside the hero at its depth covers the view before it as
    /// much as one between the two does, and a railing at the hero's back counts. A piece that rises above the floor
    /// counts wherever it is the first thing drawn, below the floor's level too and whichever way its faces look: a
    /// pier's side below its railing, seen across a corner of the pier, is as much in the way as the railing, and so is
    /// a rock on the sand below the deck. The floor and the backdrop (the sea, the dunes round the floor) hide what lies
    /// behind them and never count, but for the land round the floor where it rises above the floor, as a dune that
    /// swells up before the camera does.
    /// </summary>
    public static (MeshRenderer Widest, float Share)? Total(
        ViewOfTheFight view,
        Vector3 hero,
        IEnumerable<MeshRenderer> pieces,
        IEnumerable<MeshRenderer> backdrop,
        IEnumerable<MeshRenderer> land
    )
    {
        var before = BeforeTheHero.Upright(view, hero);
        if (before.Depth <= ViewOfTheFight.Near)
            return null;
        var piecesHeld = pieces
            .Where(piece => piece.Mesh is not null && before.Holds(BoundsOf(piece), view.Eye))
            .ToList();
        var standing = piecesHeld.Where(piece => BoundsOf(piece).Size.Y > Marking).ToHashSet();
        bool IsHeld(MeshRenderer piece) => piece.Mesh is not null && before.Holds(BoundsOf(piece), view.Eye);
        var landHeld = land.Where(IsHeld).ToHashSet();
        if (standing.Count == 0 && landHeld.Count == 0)
            return null;
        var drawn = piecesHeld.Concat(backdrop.Where(IsHeld)).Concat(landHeld).Select(TrianglesOf).ToList();
        var counts = new Dictionary<MeshRenderer, int>();
        for (var column = 0; column < Columns; column++)
        for (var row = 0; row < Rows; row++)
        {
            var way = view.Through(new((column + 0.5f) / Columns, (row + 0.5f) / Rows));
            if (
                FirstDrawn(drawn, view.Eye, way, before.Reach(way)) is ({ } piece, var at)
                && (standing.Contains(piece) || (landHeld.Contains(piece) && at.Y > FloorLevel))
            )
                counts[piece] = counts.GetValueOrDefault(piece) + 1;
        }
        return counts.Count == 0
            ? null
            : (counts.MaxBy(count => count.Value).Key, (float)counts.Values.Sum() / (Columns * Rows));
    }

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
        Counts(view, BeforeTheHero.Facing(view, hero, Beside), pieces, kindOf) is { Count: > 0 } counts
        && counts.MaxBy(count => count.Value) is var (widest, samples)
            ? (widest, (float)samples / (Columns * Rows))
            : null;

    /// <summary>
    /// What lies before the hero: the camera's side of a plane through the hero, with the way from the eye that leads
    /// across it, whose depth grows along that way. A plane that faces the camera is crossed at the same depth by every
    /// way through the picture; an upright one further out for the ways down towards the floor.
    /// </summary>
    readonly record struct BeforeTheHero(Vector3 Across, float Depth)
    {
        /// <summary>Facing the camera, so far before the hero's middle.</summary>
        public static BeforeTheHero Facing(ViewOfTheFight view, Vector3 hero, float margin) =>
            new(view.Forward, Vector3.Dot(hero - view.Eye, view.Forward) - margin);

        /// <summary>Upright, through the hero, facing the camera as seen from above.</summary>
        public static BeforeTheHero Upright(ViewOfTheFight view, Vector3 hero) =>
            view.Forward.Flat.Length() < 1e-3f
                ? Facing(view, hero, 0)
                : new(view.Forward.Flat.Normalized, Vector3.Dot(hero - view.Eye, view.Forward.Flat.Normalized));

        /// <summary>How far from the eye the way crosses the plane; a way that never does ends at a long reach.</summary>
        public float Reach(Vector3 way) => Vector3.Dot(way, Across) is > 1e-3f and var onward ? Depth / onward : Far;

        /// <summary>Whether some of the box lies before the plane, and near enough to matter.</summary>
        public bool Holds(Bounds box, Vector3 eye)
        {
            var closest = Vector3.Clamp(eye, box.Min, box.Max);
            var nearest = Vector3.Dot(Vector3.Clamp(eye - Across * Far, box.Min, box.Max) - eye, Across);
            return nearest < Depth && Vector3.Distance(closest, eye) < Depth * 2;
        }

        const float Far = 1000;
    }

    /// <summary>Of the points of the grid, how many each kind covers before the hero, above the floor's level.</summary>
    static Dictionary<TKind, int>? Counts<TKind>(
        ViewOfTheFight view,
        BeforeTheHero before,
        IEnumerable<MeshRenderer> pieces,
        Func<MeshRenderer, TKind> kindOf
    )
        where TKind : notnull
    {
        if (before.Depth <= ViewOfTheFight.Near)
            return null;
        var standing = pieces
            .Where(piece =>
                piece.Mesh is not null && before.Holds(BoundsOf(piece), view.Eye) && BoundsOf(piece).Max.Y > FloorLevel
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
            if (FirstDrawn(standing, view.Eye, way, before.Reach(way)) is ({ } piece, var at) && at.Y > FloorLevel)
                counts[kindOf(piece)] = counts.GetValueOrDefault(kindOf(piece)) + 1;
        }
        return counts;
    }

    /// <summary>The piece whose front the way first meets short of a distance, and where; none when it meets none.</summary>
    static (MeshRenderer? Piece, Vector3 At) FirstDrawn(List<Triangles> pieces, Vector3 eye, Vector3 way, float reach)
    {
        var (nearest, nearestAt) = ((Triangles?)null, reach);
        var inverse = new Vector3(1 / way.X, 1 / way.Y, 1 / way.Z);
        foreach (var piece in pieces)
            if (
                EntersBox(piece.Bounds, eye, inverse, nearestAt)
                && piece.FrontHit(eye, way, inverse, nearestAt) is { } at
            )
                (nearest, nearestAt) = (piece, at);
        return (nearest?.Piece, eye + way * nearestAt);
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

    /// <summary>A piece's triangles in the world, in runs of neighbours, each with its box, so that a way tests few.</summary>
    sealed class Triangles
    {
        /// <summary>How many triangles a run holds; the sculptor lays a piece's faces out side by side.</summary>
        const int Run = 32;

        readonly Vector3[] _corners;
        readonly Vector3[] _normals;
        readonly Bounds[] _runs;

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
            _runs = new Bounds[(_normals.Length + Run - 1) / Run];
            for (var run = 0; run < _runs.Length; run++)
            {
                var corners = _corners.AsSpan(3 * Run * run, Math.Min(3 * Run, _corners.Length - 3 * Run * run));
                var (low, high) = (corners[0], corners[0]);
                foreach (var corner in corners)
                    (low, high) = (Vector3.Min(low, corner), Vector3.Max(high, corner));
                _runs[run] = Bounds.FromCorners(low, high);
            }
        }

        public MeshRenderer Piece { get; }
        public Matrix4x4 World { get; }
        public Mesh Mesh { get; }
        public Bounds Bounds { get; }

        /// <summary>The nearest distance at which the way meets the front of a triangle, short of a reach.</summary>
        public float? FrontHit(Vector3 origin, Vector3 way, Vector3 inverse, float reach)
        {
            float? nearest = null;
            for (var run = 0; run < _runs.Length; run++)
            {
                if (!EntersBox(_runs[run], origin, inverse, nearest ?? reach))
                    continue;
                var end = Math.Min(3 * Run * (run + 1), _corners.Length - 2);
                for (var i = 3 * Run * run; i < end; i += 3)
                    if (Hit(i, origin, way) is { } distance && distance < (nearest ?? reach))
                        nearest = distance;
            }
            return nearest;
        }

        /// <summary>Where the way meets the front of the triangle from this corner on, if it does.</summary>
        float? Hit(int first, Vector3 origin, Vector3 way)
        {
            // The device draws only the side of a triangle that its normals face.
            if (Vector3.Dot(_normals[first / 3], way) >= 0)
                return null;
            var distance = TriangleHit.Along(origin, way, _corners[first], _corners[first + 1], _corners[first + 2]);
            return distance > ViewOfTheFight.Near ? distance : null;
        }
    }
}
