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

    /// <summary>For each bone, the matrix from the mesh's space into the bone's in the pose it was modelled in.</summary>
    public Matrix4x4[] BindPoses { get; init; } = [];

    [field: NonSerialized]
    public int Version { get; private set; }

    /// <summary>Call after writing vertices or indices, so that the device takes them anew.</summary>
    public void MarkChanged()
    {
        Version++;
        Measure();
    }

    void Measure()
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (ref var vertex in Vertices.AsSpan())
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        Bounds = Vertices.Length == 0 ? default : Bounds.FromCorners(min, max);
    }
}
