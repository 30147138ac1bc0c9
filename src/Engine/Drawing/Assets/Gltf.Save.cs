/*
 * Writes the tree below a root as binary glTF, applying the same mirroring as Load so that a saved
 * model reads back the same way round. Save first has WriteNode create the file's nodes, then adds
 * meshes and skins, since a skin needs the file nodes of its bones to exist. WriteMesh puts the
 * vertices into shared columns and gives each part its own indices and material. Of a material
 * only the name, the two-sidedness and the main texture are kept.
 */
using SharpGLTF.Schema2;
using SharpGLTF.Transforms;
using FileMesh = SharpGLTF.Schema2.Mesh;
using FileNode = SharpGLTF.Schema2.Node;

namespace Dronefall.Engine;

public static partial class Gltf
{
    /// <summary>The nodes below a root, with their meshes, skins and main textures.</summary>
    public static byte[] Save(Node root)
    {
        var model = ModelRoot.CreateModel();
        var nodes = new Dictionary<Node, FileNode>();
        // The root itself becomes the scene, so its name is kept but its own pose is not.
        model.DefaultScene = model.UseScene(root.Name);
        foreach (var child in root.Children)
            WriteNode(child, model.DefaultScene, nodes);

        foreach (var (node, written) in nodes)
        {
            // Nodes without a renderer, or whose renderer has no mesh, stay plain nodes; bones are
            // often such nodes.
            if (node.Get<MeshRenderer>() is not { Mesh: { } mesh } renderer)
                continue;
            written.Mesh = WriteMesh(model, mesh, renderer.Materials);
            if (renderer is not SkinRenderer skin)
                continue;
            written.Skin = model.CreateSkin();
            // Bones must lie below the root, and BindPoses needs an entry for each, in the same
            // order. glTF wants exactly 1 in M44, which a computed inverse can miss by rounding.
            written.Skin.BindJoints([
                .. skin.Bones.Select((bone, i) => (nodes[bone], Mirror(mesh.BindPoses[i]) with { M44 = 1 })),
            ]);
        }
        return [.. model.WriteGLB()];
    }

    static void WriteNode(Node node, IVisualNodeContainer parent, Dictionary<Node, FileNode> nodes)
    {
        var written = nodes[node] = parent.CreateNode(node.Name);
        // The scale stays as it is, because mirroring an axis twice leaves the scale along it
        // unchanged.
        written.LocalTransform = new AffineTransform(
            node.LocalScale,
            Mirror(node.LocalRotation),
            node.LocalPosition * Flip
        );
        foreach (var child in node.Children)
            WriteNode(child, written, nodes);
    }

    static FileMesh WriteMesh(ModelRoot model, Mesh mesh, List<Material> materials)
    {
        var written = model.CreateMesh(mesh.Name);
        // Made once and used by each primitive, so the vertices are stored once and ReadMesh can
        // tell that the parts share them.
        var columns = WriteColumns(model, mesh);
        foreach (var (index, part) in mesh.Parts.Index())
        {
            var primitive = written.CreatePrimitive();
            foreach (var (name, column) in columns)
                primitive.SetVertexAccessor(name, column);
            // A copy, so that the swap below leaves the mesh's own indices alone. They count from
            // the mesh's first vertex, which suits the shared columns.
            var indices = mesh.Indices.AsSpan(part.Start, part.Count).ToArray();
            // Undoes the swap made on loading: 4, 6, 5 becomes 4, 5, 6. The part's count must be a
            // multiple of 3, or Reverse runs past the end and throws.
            for (var triangle = 0; triangle < indices.Length; triangle += 3)
                Array.Reverse(indices, triangle + 1, 2);
            var accessor = model.CreateAccessor();
            accessor.SetIndexData(
                WriteView(model, indices, BufferMode.ELEMENT_ARRAY_BUFFER),
                0,
                indices.Length,
                IndexEncodingType.UNSIGNED_INT
            );
            primitive.SetIndexAccessor(accessor);
            // A part beyond the end of the list gets no material, and Load then gives it a new one
            // with its shader.
            if (index < materials.Count)
                primitive.Material = WriteMaterial(model, materials[index]);
        }
        return written;
    }

    static Dictionary<string, Accessor> WriteColumns(ModelRoot model, Mesh mesh)
    {
        var columns = new Dictionary<string, Accessor>();
        // The values go out as raw bytes, so the size of T must equal the shape times the
        // encoding: a Vector3 is 12 bytes, as are three floats. There must be one value for each
        // vertex. With fractions, bytes from 0 to 255 are read as 0 to 1.
        void Add<T>(
            string name,
            IEnumerable<T> values,
            DimensionType shape,
            EncodingType encoding = EncodingType.FLOAT,
            bool fractions = false
        )
            where T : unmanaged
        {
            var accessor = columns[name] = model.CreateAccessor();
            var view = WriteView<T>(model, [.. values], BufferMode.ARRAY_BUFFER);
            accessor.SetVertexData(
                view,
                0,
                mesh.Vertices.Length,
                new SharpGLTF.Memory.AttributeFormat(shape, encoding, fractions)
            );
        }

        Add("POSITION", mesh.Vertices.Select(vertex => vertex.Position * Flip), DimensionType.VEC3);
        Add("NORMAL", mesh.Vertices.Select(vertex => vertex.Normal * Flip), DimensionType.VEC3);
        Add("TEXCOORD_0", mesh.Vertices.Select(vertex => FlipV(vertex.Uv)), DimensionType.VEC2);
        Add(
            "COLOR_0",
            mesh.Vertices.Select(vertex => vertex.Color),
            DimensionType.VEC4,
            EncodingType.UNSIGNED_BYTE,
            fractions: true
        );
        Add(
            FinishAttribute,
            mesh.Vertices.Select(vertex => vertex.Finish),
            DimensionType.VEC4,
            EncodingType.UNSIGNED_BYTE,
            fractions: true
        );
        if (mesh.Weights.Length == 0)
            return columns;
        // Packs the four bone bytes into one int, so that an element is four bytes with Bone0
        // first. They are whole numbers, hence no fractions.
        var joints = mesh.Weights.Select(each =>
            BitConverter.ToInt32([each.Bone0, each.Bone1, each.Bone2, each.Bone3])
        );
        Add("JOINTS_0", joints, DimensionType.VEC4, EncodingType.UNSIGNED_BYTE);
        Add("WEIGHTS_0", mesh.Weights.Select(each => each.Weights), DimensionType.VEC4);
        return columns;
    }

    static BufferView WriteView<T>(ModelRoot model, T[] values, BufferMode use)
        where T : unmanaged =>
        model.UseBufferView(
            System.Runtime.InteropServices.MemoryMarshal.AsBytes(values.AsSpan()).ToArray(),
            target: use
        );

    static SharpGLTF.Schema2.Material WriteMaterial(ModelRoot model, Material material)
    {
        var written = model.CreateMaterial(material.Name);
        // This creates the base colour channel that the texture is set on below.
        written.InitializePBRMetallicRoughness();
        written.DoubleSided = material.TwoSided;
        // A texture that holds no pixels has nothing to encode and is left out.
        if (material.MainTexture is { Pixels.Length: > 0 } texture)
            written.FindChannel(BaseColor)!.Value.SetTexture(0, model.UseImage(texture.ToPng()));
        return written;
    }
}
