/*
 * Turns the bytes of a binary glTF file into a tree of engine nodes. Load reads the materials, has
 * ReadNode build the whole tree, and only then hangs renderers on the nodes with meshes, because a
 * skin may name a node from anywhere in the tree as a bone. A dictionary from file nodes to engine
 * nodes links the two passes. Changing handedness takes three steps that must agree: X is negated,
 * rotations and matrices are mirrored, and triangles are wound the other way.
 */
using SharpGLTF.Schema2;
using FileMaterial = SharpGLTF.Schema2.Material;
using FileMesh = SharpGLTF.Schema2.Mesh;
using FileNode = SharpGLTF.Schema2.Node;

namespace Dronefall.Engine;

/// <summary>Models as binary glTF: nodes, meshes, skins and base colours. The format is right-handed, so X is mirrored.</summary>
public static partial class Gltf
{
    const string BaseColor = "BaseColor";
    /// <summary>
    /// Save writes the column under this name and ReadVertices looks it up. glTF wants a leading
    /// underscore on an application's own attributes.
    /// </summary>
    const string FinishAttribute = "_FINISH";

    /// <summary>
    /// Multiplying by this twice gives the value back, so loading and saving share it: (2, 3, 4)
    /// becomes (-2, 3, 4) and returns.
    /// </summary>
    static readonly Vector3 Flip = new(-1, 1, 1);

    /// <summary>A template whose children are the roots of the file's scene. Its materials use the given shader.</summary>
    public static Node Load(byte[] file, string name, string shader = Shaders.Actor)
    {
        var model = ModelRoot.ParseGLB(file);
        var meshes = new Dictionary<(FileMesh, Skin?), Mesh>();
        // The list keeps the file's order, so LogicalIndex finds a material in it, and parts that
        // name the same one share one instance.
        var materials = model.LogicalMaterials.Select(material => ReadMaterial(material, shader)).ToList();
        var nodes = new Dictionary<FileNode, Node>();
        var root = Node.NewTemplate(name);
        foreach (var child in model.DefaultScene.VisualChildren)
            ReadNode(child, root, nodes);

        foreach (var (source, node) in nodes.Where(pair => pair.Key.Mesh is not null))
        {
            var renderer = node.Add(source.Skin is { } skin ? ReadSkin(skin, nodes) : new MeshRenderer());
            // The skin is part of the key because weights and bind poses are stored in the mesh:
            // one file mesh under two skins becomes two meshes.
            if (!meshes.TryGetValue((source.Mesh, source.Skin), out renderer.Mesh))
                meshes[(source.Mesh, source.Skin)] = renderer.Mesh = ReadMesh(source.Mesh, source.Skin);
            renderer.Materials =
            [
                .. source.Mesh.Primitives.Select(part =>
                    part.Material is null ? new(shader) : materials[part.Material.LogicalIndex]
                ),
            ];
        }
        return root;
    }

    /// <summary>
    /// Mirroring X keeps turns about X and reverses those about Y and Z: 90 degrees about Y becomes
    /// -90.
    /// </summary>
    static Quaternion Mirror(Quaternion rotation) => new(rotation.X, -rotation.Y, -rotation.Z, rotation.W);

    /// <summary>
    /// Negates the entries with just one of row and column in X, among them the X translation, M41.
    /// </summary>
    static Matrix4x4 Mirror(Matrix4x4 matrix) => Matrix4x4.CreateScale(Flip) * matrix * Matrix4x4.CreateScale(Flip);

    static Vector2 FlipV(Vector2 uv) => new(uv.X, 1 - uv.Y);

    static void ReadNode(FileNode source, Node parent, Dictionary<FileNode, Node> nodes)
    {
        var node = nodes[source] = parent.AddChild(source.Name ?? "");
        var pose = source.LocalTransform.GetDecomposed();
        node.SetLocalPose(pose.Translation * Flip, Mirror(pose.Rotation), pose.Scale);
        foreach (var child in source.VisualChildren)
            ReadNode(child, node, nodes);
    }

    /// <summary>
    /// Bones keep the order of the joints, since the bone numbers in the weights and the bind poses
    /// count in it. Each joint must be in the nodes already read, or the lookup throws.
    /// </summary>
    static SkinRenderer ReadSkin(Skin skin, Dictionary<FileNode, Node> nodes) =>
        new()
        {
            Bones = [.. skin.Joints.Select(joint => nodes[joint])],
            RootBone = nodes[skin.Skeleton ?? skin.Joints[0]],
        };

    static Material ReadMaterial(FileMaterial source, string shader)
    {
        var material = new Material(shader) { Name = source.Name ?? shader, TwoSided = source.DoubleSided };
        if (source.FindChannel(BaseColor) is not { } channel)
            return material;
        if (channel.Texture?.PrimaryImage is { } image)
            material.MainTexture = Texture.Decode(image.Content.Content.Span);
        // The file's colour tints the shader's starting one: 0.5 times 0.5 gives 0.25.
        return material.Set("_Color", material.GetVector("_Color") * channel.Color);
    }

    static Mesh ReadMesh(FileMesh source, Skin? skin)
    {
        // Without a skin the count is null and the comparison false, so only skinned meshes can
        // fail here.
        if (skin?.JointsCount > Mesh.MaxBones)
            throw new InvalidDataException($"The skin of {source.Name} has more than {Mesh.MaxBones} bones.");
        List<Vertex> vertices = [];
        List<BoneWeights> weights = [];
        List<int> indices = [];
        List<MeshPart> parts = [];
        var firstVertexOf = new Dictionary<Accessor, int>();
        foreach (var part in source.Primitives)
        {
            var positions = part.GetVertexAccessor("POSITION");
            // Primitives with the same position accessor share one run of vertices, read from the
            // first of them. Save writes meshes this way.
            if (firstVertexOf.TryAdd(positions, vertices.Count))
            {
                vertices.AddRange(ReadVertices(part));
                weights.AddRange(skin is null ? [] : ReadWeights(part));
            }
            var (first, start) = (firstVertexOf[positions], indices.Count);
            // Swapping the last two corners makes up for the mirrored X, which would turn the
            // faces inside out. With first at 4, (0, 1, 2) becomes 4, 6, 5.
            foreach (var (a, b, c) in part.GetTriangleIndices())
                indices.AddRange([first + a, first + c, first + b]);
            parts.Add(new(start, indices.Count - start));
        }
        return new([.. vertices], [.. indices], [.. parts])
        {
            Name = source.Name ?? "",
            Weights = [.. weights],
            BindPoses =
            [
                .. Enumerable
                    .Range(0, skin?.JointsCount ?? 0)
                    .Select(joint => Mirror(skin!.GetJoint(joint).InverseBindMatrix)),
            ],
        };
    }

    static IEnumerable<Vertex> ReadVertices(MeshPrimitive part)
    {
        // Columns other than the positions may be missing: normals then point up, colours are
        // white and the finish is zero.
        var normals = part.GetVertexAccessor("NORMAL")?.AsVector3Array();
        var uvs = part.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array();
        var colors = part.GetVertexAccessor("COLOR_0")?.AsColorArray();
        var finishes = part.GetVertexAccessor(FinishAttribute)?.AsVector4Array();
        return part.GetVertexAccessor("POSITION")
            .AsVector3Array()
            .Select(
                (position, i) =>
                    new Vertex(
                        position * Flip,
                        (normals?[i] ?? Vector3.Up) * Flip,
                        FlipV(uvs?[i] ?? default),
                        new Color(colors?[i] ?? Vector4.One)
                    )
                    {
                        Finish = new Color(finishes?[i] ?? default),
                    }
            );
    }

    /// <summary>
    /// Bone numbers arrive as floats; those below MaxBones fit a byte.
    /// </summary>
    static IEnumerable<BoneWeights> ReadWeights(MeshPrimitive part) =>
        part.GetVertexAccessor("JOINTS_0")
            .AsVector4Array()
            .Zip(
                part.GetVertexAccessor("WEIGHTS_0").AsVector4Array(),
                (bones, weights) => new BoneWeights((byte)bones.X, (byte)bones.Y, (byte)bones.Z, (byte)bones.W, weights)
            );
}
