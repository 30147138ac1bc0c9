using Dronefall.Art;

namespace Dronefall.Content.Tests;

/// <summary>
/// How much of one machine is another, by the shapes of their parts and where those stand, whatever their colours or
/// size: a model repainted, grown, or given a part more or one part moved a little is still the machine it was.
/// </summary>
/// <remarks>
/// A part is a piece of a mesh that hangs together, as a sculpt's box, rod or ball does, measured as it stands in the
/// model's resting pose by the box around it. Sizes and places are taken as shares of the model's own scale, the middle
/// one of its parts' distances from its feet, so that one part added does not change the others' measures.
/// </remarks>
public static class MachineLikeness
{
    /// <summary>From this share on, the two are one machine.</summary>
    public const float OneMachine = 0.6f;

    /// <summary>How far a part may stand from where the other's is, as a share of the model's scale.</summary>
    const float Near = 0.12f;

    /// <param name="Glows">Whether the part is lit by its own light, as a lamp or a hot edge is, not by the scene's.</param>
    public readonly record struct Part(Vector3 Center, Vector3 Size, float Area, bool Glows = false);

    static readonly Dictionary<string, Part[]> Measured = [];

    /// <summary>
    /// The larger of the two shares of surface, by area, of one model's parts that the other has too: the same shape of
    /// part standing in about the same place.
    /// </summary>
    public static float Of(string prefab, string other) => Of(PartsOf(prefab), PartsOf(other));

    public static bool AreOneMachine(string prefab, string other) => Of(prefab, other) >= OneMachine;

    public static float Of(IReadOnlyList<Part> one, IReadOnlyList<Part> other)
    {
        var (a, b) = (Scaled(one), Scaled(other));
        return MathF.Max(ShareFound(a, b), ShareFound(b, a));
    }

    /// <summary>The parts of a monster's model, from its bundle, in its resting pose.</summary>
    public static Part[] PartsOf(string prefab)
    {
        lock (Measured)
        {
            if (!Measured.TryGetValue(prefab, out var parts))
                Measured[prefab] = parts = PartsOf(
                    ContentFolder.Default.OpenBundle(Monster.MonsterBundle).Load<Node>($"{prefab}_HD")
                        ?? throw new ArgumentException($"there is no model {prefab}", nameof(prefab))
                );
            return parts;
        }
    }

    public static Part[] PartsOf(Node model) =>
        [
            .. model
                .GetAllBelow<MeshRenderer>(includeInactive: true)
                .Where(renderer => renderer.Mesh is not null)
                .SelectMany(renderer => PartsOf(renderer.Mesh!, Placed(renderer))),
        ];

    /// <summary>Where each vertex of a renderer's mesh stands in the model.</summary>
    static Vector3[] Placed(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh!;
        if (renderer is not SkinRenderer { Bones.Count: > 0 } skin || mesh.BindPoses.Length == 0)
            return [.. mesh.Vertices.Select(vertex => Vector3.Transform(vertex.Position, renderer.Node.WorldMatrix))];
        var bones = mesh
            .BindPoses.Select((bind, index) => bind * skin.Bones[Math.Min(index, skin.Bones.Count - 1)].WorldMatrix)
            .ToArray();
        return
        [
            .. mesh.Vertices.Select(
                (vertex, index) => Vector3.Transform(vertex.Position, mesh.WeightsOf(index).Pose(bones))
            ),
        ];
    }

    /// <summary>Splits a mesh into the pieces whose triangles share corners, counting corners at one place as one.</summary>
    static IEnumerable<Part> PartsOf(Mesh mesh, Vector3[] at)
    {
        var leader = Enumerable.Range(0, at.Length).ToArray();
        int Find(int vertex)
        {
            while (leader[vertex] != vertex)
                vertex = leader[vertex] = leader[leader[vertex]];
            return vertex;
        }
        void Join(int one, int other) => leader[Find(one)] = Find(other);

        var first = new Dictionary<(int, int, int), int>();
        for (int vertex = 0; vertex < at.Length; vertex++)
        {
            var key = (
                (int)MathF.Round(at[vertex].X * 1e4f),
                (int)MathF.Round(at[vertex].Y * 1e4f),
                (int)MathF.Round(at[vertex].Z * 1e4f)
            );
            if (first.TryGetValue(key, out int earlier))
                Join(vertex, earlier);
            else
                first[key] = vertex;
        }
        for (int corner = 0; corner + 2 < mesh.Indices.Length; corner += 3)
        {
            Join(mesh.Indices[corner], mesh.Indices[corner + 1]);
            Join(mesh.Indices[corner], mesh.Indices[corner + 2]);
        }

        var pieces = new Dictionary<int, (Vector3 Min, Vector3 Max, float Area)>();
        var glows = new HashSet<int>();
        for (int corner = 0; corner + 2 < mesh.Indices.Length; corner += 3)
        {
            var (i, j, k) = (mesh.Indices[corner], mesh.Indices[corner + 1], mesh.Indices[corner + 2]);
            float area = Vector3.Cross(at[j] - at[i], at[k] - at[i]).Length() / 2;
            var low = Vector3.Min(at[i], Vector3.Min(at[j], at[k]));
            var high = Vector3.Max(at[i], Vector3.Max(at[j], at[k]));
            int piece = Find(i);
            if (mesh.Vertices[i].Finish.A > 127)
                glows.Add(piece);
            pieces[piece] = pieces.TryGetValue(piece, out var so)
                ? (Vector3.Min(so.Min, low), Vector3.Max(so.Max, high), so.Area + area)
                : (low, high, area);
        }
        return pieces
            .Where(piece => piece.Value.Area > 0)
            .Select(piece => new Part(
                (piece.Value.Min + piece.Value.Max) / 2,
                piece.Value.Max - piece.Value.Min,
                piece.Value.Area,
                glows.Contains(piece.Key)
            ));
    }

    /// <summary>Measured by the model's scale, its area as a share of the whole.</summary>
    static Part[] Scaled(IReadOnlyList<Part> parts)
    {
        float whole = parts.Sum(part => part.Area);
        var reaches = parts.OrderBy(part => part.Center.Length()).ToList();
        float scale = 0;
        for (float passed = 0; passed < whole / 2 && reaches.Count > 0; reaches.RemoveAt(0))
        {
            scale = reaches[0].Center.Length();
            passed += reaches[0].Area;
        }
        scale = MathF.Max(scale, 1e-3f);
        return
        [
            .. parts.Select(part => new Part(part.Center / scale, part.Size / scale, part.Area / whole, part.Glows)),
        ];
    }

    static float ShareFound(Part[] sought, Part[] among) =>
        sought.Where(part => among.Any(other => Alike(part, other))).Sum(part => part.Area);

    static bool Alike(Part one, Part other)
    {
        if (Vector3.Distance(one.Center, other.Center) > Near)
            return false;
        var (a, b) = (one.Size, other.Size);
        bool Close(float x, float y) => MathF.Abs(x - y) <= 0.05f + 0.25f * MathF.Max(x, y);
        return Close(a.X, b.X) && Close(a.Y, b.Y) && Close(a.Z, b.Z);
    }
}
