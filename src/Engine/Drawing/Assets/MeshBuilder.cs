namespace Dronefall.Engine;

/// <summary>Collects flat-shaded faces into a mesh. Its settings apply to the faces added after them.</summary>
public class MeshBuilder
{
    readonly List<Vertex> _vertices = [];
    readonly List<BoneWeights> _weights = [];
    readonly List<int> _indices = [];
    readonly List<MeshPart> _parts = [];
    int _partStart;

    public Color Color { get; set; } = Color.White;

    /// <summary>See <see cref="Vertex.Finish"/>.</summary>
    public Color Finish { get; set; } = Color.Clear;
    public int Bone { get; set; }
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    /// <summary>A convex face, its corners clockwise as seen from the front. Four corners get the whole UV square.</summary>
    public MeshBuilder Face(params ReadOnlySpan<Vector3> corners)
    {
        Span<Vector3> placed = stackalloc Vector3[corners.Length];
        var mirrored = Transform.GetDeterminant() < 0;
        for (var i = 0; i < corners.Length; i++)
            placed[mirrored ? corners.Length - 1 - i : i] = Vector3.Transform(corners[i], Transform);
        var area = Vector3.Zero;
        for (var i = 2; i < placed.Length; i++)
            area += Vector3.Cross(placed[i - 1] - placed[0], placed[i] - placed[0]);
        var normal = area == Vector3.Zero ? Vector3.Up : Vector3.Normalize(area);

        var first = _vertices.Count;
        for (var i = 0; i < placed.Length; i++)
        {
            _vertices.Add(new(placed[i], normal, Quads.CornerUv(i % 4), Color) { Finish = Finish });
            _weights.Add(BoneWeights.Rigid(Bone));
            if (i >= 2)
                _indices.AddRange([first, first + i - 1, first + i]);
        }
        return this;
    }

    public MeshBuilder Box(Vector3 center, Vector3 size)
    {
        foreach (
            var normal in (Vector3[])
                [Vector3.Right, Vector3.Left, Vector3.Up, Vector3.Down, Vector3.Forward, Vector3.Back]
        )
        {
            var up = normal.Y == 0 ? Vector3.Up : Vector3.Forward;
            var right = Vector3.Cross(normal, up);
            Rectangle(center + normal * size / 2, right * size / 2, up * size / 2);
        }
        return this;
    }

    /// <summary>A face seen from the side on which the two half-sides point right and up.</summary>
    public MeshBuilder Rectangle(Vector3 center, Vector3 right, Vector3 up) =>
        Face(center - right - up, center - right + up, center + right + up, center + right - up);

    /// <summary>Turns an outline of (radius, height) points, bottom to top, around the Y axis.</summary>
    public MeshBuilder Lathe(Vector3 origin, int sides, params ReadOnlySpan<Vector2> outline)
    {
        Vector3 At(Vector2 point, int side) =>
            origin + Rotations.Yaw(360f * (side + 0.5f) / sides) * new Vector3(0, point.Y, point.X);

        for (var i = 1; i < outline.Length; i++)
        for (var side = 0; side < sides; side++)
            Face(
                At(outline[i - 1], side + 1),
                At(outline[i], side + 1),
                At(outline[i], side),
                At(outline[i - 1], side)
            );
        return this;
    }

    public MeshBuilder Ball(Vector3 center, float radius, int sides = 8)
    {
        var rings = Math.Max(2, sides / 2);
        var angles = Enumerable.Range(0, rings + 1).Select(ring => MathF.PI * ring / rings);
        return Lathe(
            center,
            sides,
            [.. angles.Select(angle => radius * new Vector2(MathF.Sin(angle), -MathF.Cos(angle)))]
        );
    }

    /// <summary>Faces added from here on are drawn with the next material.</summary>
    public MeshBuilder NextPart()
    {
        _parts.Add(new(_partStart, _indices.Count - _partStart));
        _partStart = _indices.Count;
        return this;
    }

    /// <summary>With bones, standing as the faces were modelled, the mesh is skinned to them.</summary>
    public Mesh Build(string name = "", IReadOnlyList<Node>? bones = null) =>
        new([.. _vertices], [.. _indices], [.. _parts, new(_partStart, _indices.Count - _partStart)])
        {
            Name = name,
            Weights = bones is null ? [] : [.. _weights],
            BindPoses = [.. bones?.Select(bone => Projections.Inverse(bone.WorldMatrix)) ?? []],
        };
}
