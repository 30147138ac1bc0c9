namespace Dronefall.Engine;

/// <summary>A corner of a mesh.</summary>
public record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Rgba Color)
{
    /// <summary>R, G and B: the shares of the material's three dye colours. A: how much the surface glows unlit.</summary>
    public Rgba Finish;
}

/// <summary>Up to four bones that move a vertex; the weights sum to 1.</summary>
public record struct BoneWeights(byte Bone0, byte Bone1, byte Bone2, byte Bone3, Vector4 Weights)
{
    public static BoneWeights Rigid(int bone) => new((byte)bone, 0, 0, 0, Vector4.UnitX);

    public static BoneWeights Blend(int first, int second, float shareOfSecond) =>
        new((byte)first, (byte)second, 0, 0, new(1 - shareOfSecond, shareOfSecond, 0, 0));

    /// <summary>
    /// What takes the vertex from the mesh's space into the world, of each bone's matrix that does so: a vertex wholly
    /// of its first bone follows that bone, any other the mean of its bones' matrices by their weights.
    /// </summary>
    public readonly Matrix4x4 Pose(ReadOnlySpan<Matrix4x4> bones)
    {
        var pose = bones[Bone0];
        if (Weights.X >= 1)
            return pose;
        pose *= Weights.X;
        if (Weights.Y != 0)
            pose += bones[Bone1] * Weights.Y;
        if (Weights.Z != 0)
            pose += bones[Bone2] * Weights.Z;
        if (Weights.W != 0)
            pose += bones[Bone3] * Weights.W;
        return pose;
    }
}

/// <summary>A run of a mesh's indices that one material draws.</summary>
public record struct MeshPart(int Start, int Count);

/// <summary>Triangles. The front of (a, b, c) is the side that Cross(b - a, c - a) points to: clockwise on screen.</summary>
public sealed class Mesh : Asset
{
    public const int MaxBones = 64;

    public Mesh(Vertex[] vertices, int[] indices, MeshPart[]? parts = null)
    {
        (Vertices, Indices) = (vertices, indices);
        Parts = parts ?? [new(0, indices.Length)];
        Measure();
    }

    Mesh()
        : this([], []) { }

    public Vertex[] Vertices { get; }
    public int[] Indices { get; }
    public MeshPart[] Parts { get; }
    public Bounds Bounds { get; private set; }

    /// <summary>One for each vertex of a skinned mesh; else empty.</summary>
    public BoneWeights[] Weights { get; init; } = [];

    /// <summary>Of one vertex; one without weights follows the first bone.</summary>
    public BoneWeights WeightsOf(int vertex) => vertex < Weights.Length ? Weights[vertex] : BoneWeights.Rigid(0);

    /// <summary>For each bone, the matrix from the mesh's space into the bone's in the pose it was modelled in.</summary>
    public Matrix4x4[] BindPoses { get; init; } = [];

    [field: NonSerialized]
    public int Version { get; private set; }

    [NonSerialized]
    (int Version, float[] Reach)? _boneReach;

    /// <summary>
    /// For each bone, how far from it in its own space the vertices lie that it moves, or -1 where it moves none. A vertex
    /// goes to a mean of where its bones take it, so it stays as near to one of them.
    /// </summary>
    public float[] BoneReach
    {
        get
        {
            if (_boneReach is not { } known || known.Version != Version)
                _boneReach = known = (Version, MeasureBoneReach());
            return known.Reach;
        }
    }

    /// <summary>Call after writing vertices or indices, so that the device takes them anew.</summary>
    public void MarkChanged()
    {
        Version++;
        Measure();
    }

    float[] MeasureBoneReach()
    {
        var reach = new float[BindPoses.Length];
        Array.Fill(reach, -1);
        void Reach(int bone, Vector3 position)
        {
            if (bone < reach.Length)
                reach[bone] = MathF.Max(reach[bone], Vector3.Transform(position, BindPoses[bone]).Length());
        }
        for (var i = 0; i < Math.Min(Weights.Length, Vertices.Length); i++)
        {
            var (position, weights) = (Vertices[i].Position, Weights[i]);
            // Without blending the first bone alone moves the vertex, whatever its weight.
            Reach(weights.Bone0, position);
            if (weights.Weights.Y > 0)
                Reach(weights.Bone1, position);
            if (weights.Weights.Z > 0)
                Reach(weights.Bone2, position);
            if (weights.Weights.W > 0)
                Reach(weights.Bone3, position);
        }
        return reach;
    }

    void Measure()
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (ref var vertex in Vertices.AsSpan())
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        Bounds = Vertices.Length == 0 ? default : Bounds.FromCorners(min, max);
    }
}
