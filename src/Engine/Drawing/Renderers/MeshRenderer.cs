namespace Dronefall.Engine;

/// <summary>Draws a mesh at its node.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh;

    /// <summary>Its entry of <see cref="Lighting.Lightmaps"/>, or -1. Only the map shaders use one.</summary>
    public int Lightmap;

    /// <summary>Set by <see cref="StaticGeometry"/>: a mesh in world space, and this renderer's parts in it.</summary>
    [field: NotCopied, NonSerialized]
    public (Mesh Mesh, MeshPart[] Parts, Bounds Bounds)? Merged { get; internal set; }

    public override Bounds Bounds => Merged?.Bounds ?? (Mesh?.Bounds ?? default).Transformed(Node.WorldMatrix);
}

/// <summary>Draws a mesh that follows bones, wherever its own node is.</summary>
public sealed class SkinRenderer : MeshRenderer
{
    /// <summary>In the order of the mesh's bind poses.</summary>
    public List<Node> Bones = [];
    public Node? RootBone;

    /// <summary>Skips the test against the camera's view, for poses that carry limbs far from the root.</summary>
    public bool DrawnOffScreen;

    /// <summary>Roomy enough for any pose: the mesh's whole extent around its first bone.</summary>
    public override Bounds Bounds
    {
        get
        {
            if (Mesh is null || Bones.Count == 0 || Mesh.BindPoses.Length == 0)
                return base.Bounds;
            var posed = Mesh.Bounds.Transformed(Mesh.BindPoses[0] * Bones[0].WorldMatrix);
            var reach = Vector3.Distance(posed.Center, Bones[0].Position);
            return posed with { Size = new(2 * (posed.Size.Length() + 2 * reach)) };
        }
    }

    /// <summary>Takes the bones of the same names from another skeleton, and returns the names it lacks.</summary>
    public List<string> BindTo(Node skeleton)
    {
        List<string> missing = [];
        RootBone = RootBone is null ? null : skeleton.Find(RootBone.Name);
        for (var i = 0; i < Bones.Count; i++)
        {
            var match = skeleton.Find(Bones[i].Name);
            if (match is null)
                missing.Add(Bones[i].Name);
            // The slot stays filled, or every later bone would move the wrong vertices.
            Bones[i] = match ?? RootBone ?? skeleton;
        }
        return missing;
    }

    /// <summary>
    /// The box that holds the mesh as it is posed now, in any pose: around each bone that moves vertices, as far as the
    /// farthest of them lies from it. Tighter than <see cref="Bounds"/>, and dearer; null for a mesh without weights.
    /// </summary>
    public Bounds? PosedBounds
    {
        get
        {
            if (
                Mesh is not { BindPoses.Length: > 0 } mesh
                || Bones.Count < mesh.BindPoses.Length
                || mesh.Weights.Length < mesh.Vertices.Length
            )
                return null;
            var reach = mesh.BoneReach;
            Bounds? box = null;
            for (var bone = 0; bone < reach.Length; bone++)
            {
                if (reach[bone] < 0)
                    continue;
                var world = Bones[bone].WorldMatrix;
                var ball = new Bounds(world.Translation, new(2 * reach[bone] * Maths.LargestStretch(world)));
                box = box?.Including(ball) ?? ball;
            }
            return box;
        }
    }

    /// <summary>For each bone, the matrix from the mesh's space to the world.</summary>
    public Matrix4x4 BoneMatrix(int bone) =>
        bone < Bones.Count ? Mesh!.BindPoses[bone] * Bones[bone].WorldMatrix : Node.WorldMatrix;

    /// <summary>
    /// Each bone's <see cref="BoneMatrix"/>, for <see cref="BoneWeights.Pose"/>, and the first bone's after the mesh's
    /// own, for a vertex that names one it has not; room for 256 lets a vertex name any.
    /// </summary>
    public void ReadBones(Span<Matrix4x4> bones)
    {
        var count = Math.Min(Math.Min(Mesh!.BindPoses.Length, Mesh.MaxBones), bones.Length);
        for (var bone = 0; bone < count; bone++)
            bones[bone] = BoneMatrix(bone);
        bones[count..].Fill(bones[0]);
    }

    /// <summary>Where each vertex of the mesh stands as the bones hold it now; for a mesh with bind poses.</summary>
    public Vector3[] PosedPlaces()
    {
        var mesh = Mesh!;
        Span<Matrix4x4> bones = stackalloc Matrix4x4[byte.MaxValue + 1];
        ReadBones(bones);
        var places = new Vector3[mesh.Vertices.Length];
        for (var i = 0; i < places.Length; i++)
            places[i] = Vector3.Transform(mesh.Vertices[i].Position, mesh.WeightsOf(i).Pose(bones));
        return places;
    }
}
