namespace Dronefall.Art;

/// <summary>Collects faceted solids into one mesh. With a rig, each solid follows the bone that it was made on.</summary>
public sealed partial class Sculpt(Rig? rig = null)
{
    /// <summary>How much darker a face is that looks straight down, which stands in for the shade between parts.</summary>
    const float UndersideShade = 0.16f;

    readonly List<Vertex> _vertices = [];
    readonly List<BoneWeights> _weights = [];
    readonly List<int> _indices = [];
    Matrix4x4 _frame = Matrix4x4.Identity;
    string? _bone;
    bool _mirrored;

    public bool IsEmpty => _indices.Count == 0;

    /// <summary>What follows is measured from this bone's joint, and moves with it.</summary>
    public Sculpt On(string bone)
    {
        _bone = bone;
        return this;
    }

    /// <summary>Makes the right side as described, and the left side as its mirror image, on the left bones.</summary>
    public Sculpt Mirrored(Action rightSide)
    {
        var (frame, bone) = (_frame, _bone);
        rightSide();
        (_frame, _bone, _mirrored) = (Matrix4x4.CreateScale(-1, 1, 1) * frame, bone, !_mirrored);
        rightSide();
        (_frame, _bone, _mirrored) = (frame, bone, !_mirrored);
        return this;
    }

    /// <summary>Repeats solids evenly around the Y axis.</summary>
    public Sculpt Around(int count, Action one)
    {
        for (var i = 0; i < count; i++)
            using (At(Vector3.Zero, new(0, 360f * i / count, 0)))
                one();
        return this;
    }

    /// <summary>Moves, turns (pitch, yaw, roll) and scales all that is made until the scope is disposed of.</summary>
    public Scope At(Vector3 position, Vector3 angles = default, float scale = 1) =>
        At(position, angles, new Vector3(scale));

    /// <inheritdoc cref="At(Vector3, Vector3, float)"/>
    public Scope At(Vector3 position, Vector3 angles, Vector3 scale)
    {
        var scope = new Scope(this, _frame);
        _frame =
            Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateFromQuaternion(Rotations.FromAngles(angles))
            * Matrix4x4.CreateTranslation(position)
            * _frame;
        return scope;
    }

    /// <summary>A flat convex face that looks along <paramref name="outwards"/>: a decal, an eye, a floor tile.</summary>
    public Sculpt Face(Paint paint, Vector3 outwards, params Vector3[] corners) =>
        Facet(paint, Middle(corners) - outwards, corners);

    /// <summary>A convex face seen from both sides: cloth, a fin, a membrane.</summary>
    public Sculpt Sheet(Paint paint, params Vector3[] corners)
    {
        var normal = AreaOf(corners).Normalized;
        return Face(paint, normal, corners).Face(paint, -normal, corners);
    }

    /// <summary>A face that looks away from a point, and whose corners may follow different bones.</summary>
    public Sculpt Cloth(Paint paint, Vector3 behind, params Knot[] corners) =>
        Facet(
            paint,
            behind,
            [.. corners.Select(corner => corner.Position)],
            [.. corners.Select(corner => corner.Bone)]
        );

    /// <summary>With a rig the mesh is skinned to all of its bones, in their order.</summary>
    public Mesh Build(string name = "") =>
        new([.. _vertices], [.. _indices])
        {
            Name = name,
            Weights = rig is null ? [] : [.. _weights],
            BindPoses = [.. rig?.Bones.Select(bone => Matrix4x4.CreateTranslation(-bone.Position)) ?? []],
        };

    /// <summary>Adds a child that draws the mesh. With a rig, its bones are looked for below the parent.</summary>
    public Node AddTo(Node parent, string name, Material? material = null)
    {
        var renderer = rig is null
            ? new MeshRenderer()
            : new SkinRenderer
            {
                Bones = [.. rig.Bones.Select(bone => parent.Find(bone.Name)!)],
                RootBone = parent.Find(rig.Root),
            };
        (renderer.Mesh, renderer.Material) = (Build(name), material ?? Surfaces.Actor());
        return parent.AddChild(name).Add(renderer).Node;
    }

    static Vector3 Middle(IReadOnlyCollection<Vector3> points) => points.Aggregate(Vector3.Add) / points.Count;

    static Vector3 AreaOf(Vector3[] corners)
    {
        var area = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
            area += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        return area;
    }

    /// <param name="inside">Any point behind the face.</param>
    /// <param name="bones">For each corner, another bone than the current one to follow.</param>
    Sculpt Facet(Paint paint, Vector3 inside, Vector3[] corners, string?[]? bones = null)
    {
        var placed = Array.ConvertAll(corners, Place);
        var area = AreaOf(placed);
        if (area.LengthSquared() < 1e-16f)
            return this;
        var facesInwards = Vector3.Dot(area, Middle(placed) - Place(inside)) < 0;
        var normal = Vector3.Normalize(facesInwards ? -area : area);
        var color = paint.Shaded(1 + UndersideShade * MathF.Min(normal.Y, 0) * (1 - paint.Glow)).Color;

        var first = _vertices.Count;
        for (var i = 0; i < placed.Length; i++)
        {
            _vertices.Add(new(placed[i], normal, Quads.CornerUv(i % 4), color) { Finish = paint.Finish });
            _weights.Add(BoneWeights.Rigid(IndexOf(bones?[i] ?? _bone)));
            if (i >= 2 && placed[i] != placed[i - 1] && placed[i - 1] != placed[0] && placed[i] != placed[0])
                _indices.AddRange(facesInwards ? [first, first + i, first + i - 1] : [first, first + i - 1, first + i]);
        }
        return this;
    }

    int IndexOf(string? bone) => bone is null || rig is null ? 0 : rig.IndexOf(_mirrored ? Rig.Opposite(bone) : bone);

    Vector3 Place(Vector3 point) =>
        Vector3.Transform(point, _frame)
        + (_bone is null || rig is null ? default : rig.Bones[IndexOf(_bone)].Position);

    /// <summary>Ends an <see cref="At(Vector3, Vector3, float)"/>.</summary>
    public readonly struct Scope(Sculpt sculpt, Matrix4x4 outer) : IDisposable
    {
        public void Dispose() => sculpt._frame = outer;
    }
}

/// <summary>The materials of the sample game's art.</summary>
public static class Surfaces
{
    public static Material Actor() => new Material(Shaders.Actor).Set("_RimSize", 0.3f).Set("_RimPower", 0.4f);

    public static Material Light() => new(Shaders.Additive);

    public static Material Haze() => new(Shaders.Transparent);
}
