namespace Dronefall.Desktop;

/// <summary>The vertex inputs, as common.glsl numbers them.</summary>
enum VertexInput
{
    Position,
    Normal,
    Uv,
    Color,
    Finish,
    Bones,
    Weights,
    Grey,
}

/// <summary>Describes a buffer's vertices to the device, one field after another.</summary>
unsafe struct VertexLayout(int stride)
{
    int _offset;

    public VertexLayout Floats(VertexInput input, int count) => Field(input, count, Gl.Float, sizeof(float), false);

    public VertexLayout Bytes(VertexInput input, bool asFractions = true) =>
        Field(input, 4, Gl.UnsignedByte, 1, asFractions);

    VertexLayout Field(VertexInput input, int count, int type, int size, bool asFractions)
    {
        Gl.EnableVertexAttribArray((int)input);
        Gl.VertexAttribPointer((int)input, count, type, asFractions ? 1 : 0, stride, _offset);
        _offset += count * size;
        return this;
    }
}

/// <summary>A mesh on the device.</summary>
sealed unsafe class DeviceMesh : DeviceResource
{
    readonly int _array = Gl.New(Gl.GenVertexArrays);
    readonly int _vertices = Gl.New(Gl.GenBuffers);
    readonly int _weights = Gl.New(Gl.GenBuffers);
    readonly int _indices = Gl.New(Gl.GenBuffers);
    int _version = -1;

    // Made on the first drawing of the shape alone.
    int _shapeArray;
    int _shapeIndices;
    int _shapeVersion = -1;

    /// <summary>Whether any vertex follows more than one bone.</summary>
    public bool BlendsBones { get; private set; }

    public static DeviceMesh Of(Mesh mesh)
    {
        var device = For<DeviceMesh>(mesh);
        if (device._version != mesh.Version)
            device.Upload(mesh);
        return device;
    }

    public void Draw(MeshPart part)
    {
        Gl.BindVertexArray(_array);
        Gl.DrawElements(Gl.Triangles, part.Count, Gl.UnsignedInt, part.Start * sizeof(int));
    }

    /// <summary>
    /// Draws where the part's faces lie and nothing else of them, as a silhouette needs: each corner names the first
    /// vertex that lies where it does and follows the same bones, so a corner that faces of their own facing or colour
    /// share is placed once, not once for each of them.
    /// </summary>
    public void DrawShape(Mesh mesh, MeshPart part)
    {
        if (_shapeVersion != mesh.Version)
            UploadShape(mesh);
        Gl.BindVertexArray(_shapeArray);
        Gl.DrawElements(Gl.Triangles, part.Count, Gl.UnsignedInt, part.Start * sizeof(int));
    }

    protected override void Free()
    {
        Gl.Delete(Gl.DeleteVertexArrays, _array);
        if (_shapeArray != 0)
            Gl.Delete(Gl.DeleteVertexArrays, _shapeArray);
        foreach (var buffer in (ReadOnlySpan<int>)[_vertices, _weights, _indices, _shapeIndices])
            if (buffer != 0)
                Gl.Delete(Gl.DeleteBuffers, buffer);
    }

    void Upload(Mesh mesh)
    {
        _version = mesh.Version;
        Count(
            "meshes",
            (long)mesh.Indices.Length * sizeof(int)
                + (long)mesh.Vertices.Length * sizeof(Vertex)
                + (long)mesh.Weights.Length * sizeof(BoneWeights)
        );
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(Gl.IndexBuffer, _indices);
        Gl.Upload<int>(Gl.IndexBuffer, mesh.Indices, Gl.StaticDraw);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        Gl.Upload<Vertex>(Gl.ArrayBuffer, mesh.Vertices, Gl.StaticDraw);
        new VertexLayout(sizeof(Vertex))
            .Floats(VertexInput.Position, 3)
            .Floats(VertexInput.Normal, 3)
            .Floats(VertexInput.Uv, 2)
            .Bytes(VertexInput.Color)
            .Bytes(VertexInput.Finish);
        if (mesh.Weights.Length == 0)
            return;
        BlendsBones = Array.Exists(mesh.Weights, weights => weights.Weights.X < 1);
        Gl.BindBuffer(Gl.ArrayBuffer, _weights);
        Gl.Upload<BoneWeights>(Gl.ArrayBuffer, mesh.Weights, Gl.StaticDraw);
        new VertexLayout(sizeof(BoneWeights))
            .Bytes(VertexInput.Bones, asFractions: false)
            .Floats(VertexInput.Weights, 4);
    }

    /// <summary>After <see cref="Upload"/>, whose buffers it shares.</summary>
    void UploadShape(Mesh mesh)
    {
        _shapeVersion = mesh.Version;
        if (_shapeArray == 0)
            (_shapeArray, _shapeIndices) = (Gl.New(Gl.GenVertexArrays), Gl.New(Gl.GenBuffers));
        var (vertices, weights) = (mesh.Vertices, mesh.Weights);
        var first = new Dictionary<(Vector3, BoneWeights), int>(vertices.Length);
        var indices = new int[mesh.Indices.Length];
        for (var i = 0; i < indices.Length; i++)
        {
            var vertex = mesh.Indices[i];
            var key = (vertices[vertex].Position, weights.Length == 0 ? default : weights[vertex]);
            indices[i] = first.TryAdd(key, vertex) ? vertex : first[key];
        }
        Count("meshes", Bytes + (long)indices.Length * sizeof(int));
        Gl.BindVertexArray(_shapeArray);
        Gl.BindBuffer(Gl.IndexBuffer, _shapeIndices);
        Gl.Upload<int>(Gl.IndexBuffer, indices, Gl.StaticDraw);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        new VertexLayout(sizeof(Vertex)).Floats(VertexInput.Position, 3);
        if (weights.Length == 0)
            return;
        Gl.BindBuffer(Gl.ArrayBuffer, _weights);
        new VertexLayout(sizeof(BoneWeights))
            .Bytes(VertexInput.Bones, asFractions: false)
            .Floats(VertexInput.Weights, 4);
    }
}

/// <summary>Sends quads to the device as they are drawn.</summary>
sealed unsafe class QuadStream
{
    const int IndicesPerQuad = 6;

    readonly int _array = Gl.New(Gl.GenVertexArrays);
    readonly int _vertices = Gl.New(Gl.GenBuffers);
    int _capacity;

    public QuadStream()
    {
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(Gl.IndexBuffer, Gl.New(Gl.GenBuffers));
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        new VertexLayout(sizeof(QuadVertex))
            .Floats(VertexInput.Position, 3)
            .Floats(VertexInput.Uv, 2)
            .Bytes(VertexInput.Color)
            .Floats(VertexInput.Grey, 1);
        Gl.VertexAttrib4f((int)VertexInput.Normal, 0, 1, 0, 0);
        Gl.VertexAttrib4f((int)VertexInput.Finish, 0, 0, 0, 0);
    }

    public void Draw(Quads quads)
    {
        Gl.BindVertexArray(_array);
        if (quads.Count > _capacity)
            Grow(2 * quads.Count);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        Gl.Upload<QuadVertex>(Gl.ArrayBuffer, quads.Vertices, Gl.StreamDraw);
        Gl.DrawElements(Gl.Triangles, quads.Count * IndicesPerQuad, Gl.UnsignedInt, 0);
    }

    void Grow(int capacity)
    {
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indices = new int[(_capacity = capacity) * IndicesPerQuad];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / IndicesPerQuad * 4 + corners[i % IndicesPerQuad];
        Gl.Upload<int>(Gl.IndexBuffer, indices, Gl.StaticDraw);
    }
}
