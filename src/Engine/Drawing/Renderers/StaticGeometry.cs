/*
 * Bakes the meshes below a node into one world-space mesh and tells each renderer which parts of
 * it are its own. Merge does this once and keeps the result, so nodes moved or added later leave
 * it unchanged. Append copies one mesh at a time into the shared vertex and index lists, and the
 * merged mesh is released with this component.
 */
namespace Dronefall.Engine;

/// <summary>
/// Marks the meshes below it as never moving. They are merged when first drawn, so that neighbours with one material
/// take one call; each renderer can still be switched and given other materials.
/// </summary>
public sealed class StaticGeometry : Rostered<StaticGeometry>
{
    [NotCopied, NonSerialized]
    Mesh? _merged;

    public void Merge() => _merged ??= MergeRenderers();

    Mesh MergeRenderers()
    {
        // Inactive renderers join too, so they have their parts when switched on. Grouping puts
        // the indices of one material side by side.
        var renderers = Node.GetAllBelow<MeshRenderer>(includeInactive: true)
            .Where(renderer => renderer is { Mesh: not null, Merged: null } and not SkinRenderer)
            .GroupBy(renderer => renderer.Material)
            .SelectMany(group => group)
            .ToList();
        List<Vertex> vertices = [];
        List<int> indices = [];
        var parts = renderers.ConvertAll(renderer =>
            Append(renderer.Mesh!, renderer.Node.WorldMatrix, vertices, indices)
        );
        var merged = new Mesh([.. vertices], [.. indices]) { Name = Node.Name };
        // Bounds is read while Merged is still null, so it comes from the renderer's own mesh and
        // node.
        for (var i = 0; i < renderers.Count; i++)
            renderers[i].Merged = (merged, parts[i], renderers[i].Bounds);
        return merged;
    }

    protected override void OnDestroyed() => _merged?.Release();

    static MeshPart[] Append(Mesh mesh, Matrix4x4 pose, List<Vertex> vertices, List<int> indices)
    {
        var (firstVertex, firstIndex) = (vertices.Count, indices.Count);
        // The inverse transpose keeps normals perpendicular to their surface under uneven scale.
        var normalPose = Matrix4x4.Transpose(Projections.Inverse(pose));
        foreach (var vertex in mesh.Vertices)
            vertices.Add(
                vertex with
                {
                    Position = Vector3.Transform(vertex.Position, pose),
                    Normal = Vector3.TransformNormal(vertex.Normal, normalPose).Normalized,
                }
            );
        indices.AddRange(mesh.Indices.Select(index => firstVertex + index));
        // A mirroring pose flips the winding; turning 0, 1, 2 into 2, 1, 0 restores it.
        if (pose.GetDeterminant() < 0)
            for (var triangle = firstIndex; triangle < indices.Count; triangle += 3)
                indices.Reverse(triangle, 3);
        return [.. mesh.Parts.Select(part => part with { Start = firstIndex + part.Start })];
    }
}
