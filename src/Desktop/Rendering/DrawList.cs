using System.Runtime.InteropServices;

namespace Dronefall.Desktop;

/// <summary>One thing to draw with one material: a part of a mesh, a renderer's quads or a batch.</summary>
struct DrawItem : IComparable<DrawItem>
{
    public Material Material;
    public Renderer? Renderer;
    public QuadBatch? Batch;
    public Mesh? Mesh;
    public MeshPart Part;
    public int Queue;
    public int Order;

    /// <summary>Of the merged static pieces, which go after the other solid things.</summary>
    public const int MergedGroup = int.MaxValue;

    /// <summary>Among solid things, those drawn the same way share one, so that they are drawn one after another.</summary>
    public int Group;

    /// <summary>Rises in the order of drawing, within a queue and an order.</summary>
    public float Rank;
    public int Sequence;

    public readonly int CompareTo(DrawItem other) =>
        Queue != other.Queue ? Queue.CompareTo(other.Queue)
        : Order != other.Order ? Order.CompareTo(other.Order)
        : Group != other.Group ? Group.CompareTo(other.Group)
        : Rank != other.Rank ? Rank.CompareTo(other.Rank)
        : Sequence.CompareTo(other.Sequence);
}

/// <summary>What one camera sees, in the order to draw it.</summary>
sealed class DrawList
{
    static readonly Material PlainWidget = new(Shaders.Widget);
    static readonly Material PlainMesh = new(Shaders.Actor);
    static readonly Material PlainQuads = new(Shaders.Additive);

    readonly List<DrawItem> _items = [];
    readonly List<Renderer> _seen = [];
    readonly Dictionary<(string Shader, bool Skinned, Mesh? Mesh), int> _groups = [];
    Viewpoint _viewpoint;

    public Span<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    /// <summary>Calls the running <see cref="IBeforeDraw"/> components of a node.</summary>
    public static void Announce(Node node, Camera camera)
    {
        foreach (var component in node.Components)
            if (component is IBeforeDraw listener && component.IsRunning)
                listener.BeforeDraw(camera);
    }

    public void Fill(Camera camera)
    {
        _items.Clear();
        _groups.Clear();
        _viewpoint = Viewpoint.Of(camera);
        FindSeen(camera);
        foreach (var renderer in _seen)
        {
            Announce(renderer.Node, camera);
            Add(renderer);
        }
        _seen.Clear();
        foreach (var batch in camera.Batches)
            Add(batch, 0);
        foreach (var batch in QuadBatch.InWorld)
            if (Layers.Holds(camera.Mask, batch.Layer))
                Add(batch, -DistanceTo(batch.Center));
        Items.Sort();
    }

    /// <summary>Lets go of what was drawn, its meshes too, so that a spare list holds nothing of a scene that has gone.</summary>
    public void Clear()
    {
        _items.Clear();
        _groups.Clear();
    }

    void FindSeen(Camera camera)
    {
        var frustum = new Frustum(camera.View * camera.Projection);
        foreach (var renderer in Roster<Renderer>.All)
        {
            if (
                !renderer.IsRunning
                || !Layers.Holds(camera.Mask, renderer.Node.Layer)
                || renderer is ParticleEmitter { Count: 0 }
            )
                continue;
            if (IsDrawnAnywhere(renderer) || frustum.Touches(renderer.Bounds))
                _seen.Add(renderer);
        }
    }

    /// <summary>What is drawn wherever its bounds lie, since they do not hold all that it draws.</summary>
    public static bool IsDrawnAnywhere(Renderer renderer) =>
        renderer is SkinRenderer { DrawnOffScreen: true } || renderer.Material?.Shader == Shaders.ScreenTint;

    float DistanceTo(Vector3 point) => Vector3.Dot(point - _viewpoint.Position, _viewpoint.Forward);

    void Add(Renderer renderer)
    {
        if (renderer is QuadRenderer)
            Add(renderer, renderer.Material ?? PlainQuads, null, default);
        if (renderer is not MeshRenderer { Mesh: { } mesh } meshRenderer)
            return;
        var parts = meshRenderer.Merged?.Parts ?? mesh.Parts;
        var materials = renderer.Materials;
        for (var i = 0; i < parts.Length; i++)
        {
            var material = materials.Count == 0 ? PlainMesh : materials[Math.Min(i, materials.Count - 1)];
            Add(renderer, material, meshRenderer.Merged?.Mesh ?? mesh, parts[i]);
        }
    }

    void Add(Renderer renderer, Material material, Mesh? mesh, MeshPart part)
    {
        if (material.Shader == Shaders.ScreenTint && material.GetColor("_TintColor").A <= 0)
            return;
        var queue = renderer.Queue ?? material.Queue;
        var merged = (renderer as MeshRenderer)?.Merged;
        var distance = DistanceTo(merged?.Bounds.Center ?? renderer.Node.Position);
        // Solid things go near to far, which spares hidden pixels, in groups drawn the same way, since each change of
        // shader or mesh costs the device more than the few pixels that small things hide; merged ones last, in their
        // mesh's order, to join up.
        var isSolid = queue <= Queues.LastOpaque;
        var isMergedSolid = merged is not null && isSolid;
        _items.Add(
            new()
            {
                Renderer = renderer,
                Material = material,
                Mesh = mesh,
                Part = part,
                Queue = queue,
                Order = renderer.Order,
                Group =
                    isMergedSolid ? DrawItem.MergedGroup
                    : isSolid ? GroupOf(material.Shader, renderer is SkinRenderer, mesh)
                    : 0,
                Rank =
                    isMergedSolid ? float.MaxValue
                    : queue > Queues.LastOpaque ? -distance
                    : distance,
                Sequence = isMergedSolid ? part.Start : _items.Count,
            }
        );
    }

    /// <summary>Numbered as first met, so that the order is the same from frame to frame.</summary>
    int GroupOf(string shader, bool skinned, Mesh? mesh)
    {
        if (!_groups.TryGetValue((shader, skinned, mesh), out var group))
            _groups[(shader, skinned, mesh)] = group = _groups.Count;
        return group;
    }

    void Add(QuadBatch batch, float rank)
    {
        if (batch.Quads.Count > 0)
            _items.Add(
                new()
                {
                    Batch = batch,
                    Material = batch.Material ?? PlainWidget,
                    Queue = batch.Queue,
                    Order = batch.Order,
                    Rank = rank,
                    Sequence = _items.Count,
                }
            );
    }
}
