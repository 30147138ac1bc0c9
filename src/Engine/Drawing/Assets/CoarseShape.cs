namespace Dronefall.Engine;

/// <summary>
/// A mesh's shape with fewer triangles, for a picture whose texels are larger than its small faces: corners that lie
/// nearer than a tolerance to the flat pieces around a neighbour are moved onto that neighbour, one edge at a time,
/// the cheapest first, and the faces that fold away are dropped. Nothing moves farther than the tolerance from any
/// face it belonged to, corners of an open edge stay, and only corners that follow the same bones are joined, so the
/// coarse shape stands where the whole one does in any pose. Its triangles keep their order, and each part its run.
/// </summary>
public sealed class CoarseShape
{
    /// <summary>The kept corners, three for each triangle left, in the order of the triangles they came from.</summary>
    public int[] Corners { get; }

    /// <summary>For each triangle of the whole shape, and one past the last, how many of those before it are kept.</summary>
    readonly int[] _keptBefore;

    CoarseShape(int[] corners, int[] keptBefore) => (Corners, _keptBefore) = (corners, keptBefore);

    /// <summary>The run of <see cref="Corners"/> that a part of the whole shape's corners became.</summary>
    public MeshPart PartOf(MeshPart whole)
    {
        var (first, last) = (_keptBefore[whole.Start / 3], _keptBefore[(whole.Start + whole.Count) / 3]);
        return new(first * 3, (last - first) * 3);
    }

    /// <summary>How many times its own length a length in a model's space becomes in the world, at most, but for shears.</summary>
    public static float StretchOf(in Matrix4x4 model) =>
        MathF.Sqrt(
            MathF.Max(
                new Vector3(model.M11, model.M12, model.M13).LengthSquared(),
                MathF.Max(
                    new Vector3(model.M21, model.M22, model.M23).LengthSquared(),
                    new Vector3(model.M31, model.M32, model.M33).LengthSquared()
                )
            )
        );

    /// <summary>
    /// The mesh's shape, each corner naming the first vertex that lies where it does and follows the same bones, so
    /// that a corner that faces of their own facing or colour share is placed once, coarsened by the tolerance, in the
    /// mesh's own measure: none leaves it whole but for dropping the faces that have no area.
    /// </summary>
    public static CoarseShape Of(Mesh mesh, float tolerance) =>
        new Coarsening(mesh.Vertices, mesh.Weights, Welded(mesh), tolerance).Run();

    /// <summary>Places nearer than this are one: a turned outline's tip comes out a rounding step apart.</summary>
    const float Weld = 1e-5f;

    static int[] Welded(Mesh mesh)
    {
        var (vertices, weights) = (mesh.Vertices, mesh.Weights);
        var first = new Dictionary<(Vector3, BoneWeights), int>(vertices.Length);
        var corners = new int[mesh.Indices.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var vertex = mesh.Indices[i];
            var place = vertices[vertex].Position / Weld;
            var key = (
                new Vector3(MathF.Round(place.X), MathF.Round(place.Y), MathF.Round(place.Z)),
                weights.Length == 0 ? default : weights[vertex]
            );
            corners[i] = first.TryAdd(key, vertex) ? vertex : first[key];
        }
        return corners;
    }

    /// <summary>The squared distances of a point from a set of planes, summed, as a quadric.</summary>
    record struct Quadric(
        double A,
        double B,
        double C,
        double D,
        double E,
        double F,
        double G,
        double H,
        double I,
        double J
    )
    {
        public static Quadric Of(Vector3 normal, Vector3 point)
        {
            var (a, b, c) = ((double)normal.X, (double)normal.Y, (double)normal.Z);
            var d = -(a * point.X + b * point.Y + c * point.Z);
            return new(a * a, a * b, a * c, a * d, b * b, b * c, b * d, c * c, c * d, d * d);
        }

        public static Quadric operator +(Quadric x, Quadric y) =>
            new(
                x.A + y.A,
                x.B + y.B,
                x.C + y.C,
                x.D + y.D,
                x.E + y.E,
                x.F + y.F,
                x.G + y.G,
                x.H + y.H,
                x.I + y.I,
                x.J + y.J
            );

        public double At(Vector3 p)
        {
            var (x, y, z) = ((double)p.X, (double)p.Y, (double)p.Z);
            return A * x * x
                + 2 * B * x * y
                + 2 * C * x * z
                + 2 * D * x
                + E * y * y
                + 2 * F * y * z
                + 2 * G * y
                + H * z * z
                + 2 * I * z
                + J;
        }
    }

    sealed class Coarsening
    {
        readonly Vertex[] _vertices;
        readonly BoneWeights[] _bones;
        readonly int[] _corners;
        readonly double _limit;
        readonly Dictionary<int, Quadric> _quadrics = [];
        readonly Dictionary<int, List<int>> _faces = [];
        readonly HashSet<int> _fixed = [];
        readonly bool[] _dropped;
        readonly PriorityQueue<(int From, int Onto), double> _edges = new();

        public Coarsening(Vertex[] vertices, BoneWeights[] bones, int[] corners, float tolerance)
        {
            (_vertices, _bones, _corners) = (vertices, bones, corners);
            _limit = (double)tolerance * tolerance;
            _dropped = new bool[corners.Length / 3];
        }

        Vector3 PlaceOf(int vertex) => _vertices[vertex].Position;

        bool SameBones(int a, int b) => _bones.Length == 0 || _bones[a] == _bones[b];

        public CoarseShape Run()
        {
            if (_limit <= 0)
                return DropFlat();
            var count = _corners.Length / 3;
            var edges = new Dictionary<(int, int), int>();
            for (var face = 0; face < count; face++)
            {
                var (a, b, c) = Corners(face);
                if (a == b || b == c || a == c)
                {
                    _dropped[face] = true;
                    continue;
                }
                var normal = Vector3.Cross(PlaceOf(b) - PlaceOf(a), PlaceOf(c) - PlaceOf(a));
                var plane = normal.LengthSquared() > 0 ? Quadric.Of(Vector3.Normalize(normal), PlaceOf(a)) : default;
                foreach (var vertex in (ReadOnlySpan<int>)[a, b, c])
                {
                    _quadrics[vertex] = _quadrics.GetValueOrDefault(vertex) + plane;
                    FacesOf(vertex).Add(face);
                }
                foreach (var edge in (ReadOnlySpan<(int, int)>)[(a, b), (b, c), (c, a)])
                {
                    var key = edge.Item1 < edge.Item2 ? edge : (edge.Item2, edge.Item1);
                    edges[key] = edges.GetValueOrDefault(key) + 1;
                }
            }
            // A corner of an edge with one face, or with more than two, holds an outline that moving it would change.
            foreach (var ((a, b), faces) in edges)
                if (faces != 2)
                    _fixed.UnionWith([a, b]);
            foreach (var (a, b) in edges.Keys)
            {
                Offer(a, b);
                Offer(b, a);
            }
            while (_edges.TryDequeue(out var edge, out var cost))
            {
                if (Cost(edge.From, edge.Onto) is not { } now || now > _limit)
                    continue;
                if (now > cost)
                    _edges.Enqueue(edge, now);
                else if (CanJoin(edge.From, edge.Onto))
                    Join(edge.From, edge.Onto);
            }
            return Kept();
        }

        (int, int, int) Corners(int face) => (_corners[3 * face], _corners[3 * face + 1], _corners[3 * face + 2]);

        List<int> FacesOf(int vertex)
        {
            if (!_faces.TryGetValue(vertex, out var faces))
                _faces[vertex] = faces = [];
            return faces;
        }

        void Offer(int from, int onto)
        {
            if (Cost(from, onto) is { } cost && cost <= _limit)
                _edges.Enqueue((from, onto), cost);
        }

        /// <summary>Of moving one corner onto the other: null where it may not move, or they are no longer joined.</summary>
        double? Cost(int from, int onto)
        {
            if (_fixed.Contains(from) || !SameBones(from, onto) || !_faces.TryGetValue(from, out var faces))
                return null;
            if (!faces.Exists(face => Holds(face, onto)))
                return null;
            return (_quadrics[from] + _quadrics[onto]).At(PlaceOf(onto));
        }

        bool Holds(int face, int vertex) =>
            _corners[3 * face] == vertex || _corners[3 * face + 1] == vertex || _corners[3 * face + 2] == vertex;

        /// <summary>
        /// Only where the two share just the corners of the two faces along their edge, so that the surface stays
        /// whole, and no face left around the moving corner turns over.
        /// </summary>
        bool CanJoin(int from, int onto)
        {
            var around = new HashSet<int>();
            foreach (var face in _faces[from])
                for (var i = 0; i < 3; i++)
                    around.Add(_corners[3 * face + i]);
            var shared = new HashSet<int>();
            foreach (var face in _faces[onto])
                for (var i = 0; i < 3; i++)
                    if (
                        _corners[3 * face + i] is var vertex
                        && vertex != from
                        && vertex != onto
                        && around.Contains(vertex)
                    )
                        shared.Add(vertex);
            if (shared.Count != 2)
                return false;
            foreach (var face in _faces[from])
            {
                if (Holds(face, onto))
                    continue;
                var (a, b, c) = Corners(face);
                var before = Normal(a, b, c);
                var after = Normal(a == from ? onto : a, b == from ? onto : b, c == from ? onto : c);
                if (Vector3.Dot(before, after) <= 0)
                    return false;
            }
            return true;
        }

        Vector3 Normal(int a, int b, int c) => Vector3.Cross(PlaceOf(b) - PlaceOf(a), PlaceOf(c) - PlaceOf(a));

        void Join(int from, int onto)
        {
            var moved = _faces[from];
            var ontoFaces = FacesOf(onto);
            foreach (var face in moved)
            {
                if (Holds(face, onto))
                {
                    _dropped[face] = true;
                    for (var i = 0; i < 3; i++)
                        if (_corners[3 * face + i] is var vertex && vertex != from)
                            _faces[vertex].Remove(face);
                    continue;
                }
                for (var i = 0; i < 3; i++)
                    if (_corners[3 * face + i] == from)
                        _corners[3 * face + i] = onto;
                ontoFaces.Add(face);
            }
            _faces.Remove(from);
            _quadrics[onto] += _quadrics[from];
            foreach (var face in ontoFaces)
                for (var i = 0; i < 3; i++)
                    if (_corners[3 * face + i] is var vertex && vertex != onto)
                    {
                        Offer(vertex, onto);
                        Offer(onto, vertex);
                    }
        }

        CoarseShape DropFlat()
        {
            for (var face = 0; face < _dropped.Length; face++)
                _dropped[face] = Corners(face) is var (a, b, c) && (a == b || b == c || a == c);
            return Kept();
        }

        CoarseShape Kept()
        {
            var keptBefore = new int[_dropped.Length + 1];
            var corners = new List<int>(_corners.Length);
            for (var face = 0; face < _dropped.Length; face++)
            {
                keptBefore[face + 1] = keptBefore[face] + (_dropped[face] ? 0 : 1);
                if (!_dropped[face])
                    corners.AddRange(_corners.AsSpan(3 * face, 3));
            }
            return new([.. corners], keptBefore);
        }
    }
}
