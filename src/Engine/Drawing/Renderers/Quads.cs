using System.Runtime.InteropServices;

namespace Dronefall.Engine;

/// <summary>A corner of a quad. <paramref name="Grey"/>, from 0 to 1, drains its colour.</summary>
public record struct QuadVertex(Vector3 Position, Vector2 Uv, Rgba Color, float Grey = 0);

/// <summary>A list of quads to refill. Corners go bottom left, top left, top right, bottom right.</summary>
public sealed class Quads
{
    readonly List<QuadVertex> _vertices = [];

    public Span<QuadVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public int Count => _vertices.Count / 4;

    public static Vector2 CornerUv(int corner) => new(corner / 2, corner is 1 or 2 ? 1 : 0);

    public void Clear() => _vertices.Clear();

    public void Add(QuadVertex corner) => _vertices.Add(corner);

    public void Add(params ReadOnlySpan<QuadVertex> corners) => _vertices.AddRange(corners);

    /// <summary>A quad from its centre and two half-sides.</summary>
    public void Add(Vector3 center, Vector3 right, Vector3 up, Rect uv, Rgba color) =>
        Add(
            new(center - right - up, uv.Min, color),
            new(center - right + up, new(uv.X, uv.Max.Y), color),
            new(center + right + up, uv.Max, color),
            new(center + right - up, new(uv.Max.X, uv.Y), color)
        );
}

/// <summary>A rectangle in world X and Y outside which nothing is drawn; things fade over the softness inside its edge.</summary>
public record struct ClipArea(Rect Area, Vector2 Softness = default);

/// <summary>
/// Quads that are drawn in one call. Things are drawn by rising queue, then rising order, then far to near; so a
/// renderer with the same queue goes between the batches whose orders surround its own.
/// </summary>
public sealed class QuadBatch
{
    /// <summary>Batches that stand in the world: every camera whose mask holds their layer draws them.</summary>
    public static readonly List<QuadBatch> InWorld = [];

    public readonly Quads Quads = new();

    /// <summary>Takes the place of the material's main texture.</summary>
    public Texture? Texture;

    /// <summary>None draws texture times vertex colour, alpha-blended.</summary>
    public Material? Material;

    /// <summary>From the vertices' space to the world.</summary>
    public Matrix4x4 Transform = Matrix4x4.Identity;
    public ClipArea? Clip;
    public int Queue = Queues.Transparent;
    public int Order;
    public int Layer;

    /// <summary>The world point whose distance sorts the batch among things of the same queue and order.</summary>
    public Vector3 Center;

    /// <summary>Whether solid things in front hide it.</summary>
    public bool TestsDepth;

    /// <summary>Given the material each time the batch is about to be drawn with one.</summary>
    public Action<Material>? BeforeDraw;

    static QuadBatch() => World.Resetting += InWorld.Clear;
}
