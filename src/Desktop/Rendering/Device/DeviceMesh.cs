namespace Dronefall.Desktop;

/// <summary>The vertex inputs, as common.glsl numbers them.</summary>
enum VertexInput
{
    Position,
    Normal,
    Uv,
    Color,
    Finish,
    Grey,

    /// <summary>Where a vertex lies in its mesh, posed or not, for what follows the model rather than its pose.</summary>
    RestPosition,

    /// <summary>The first of the four rows of each instance's model, taken once an instance.</summary>
    Model,
}

/// <summary>Describes a buffer's vertices to the device, one field after another.</summary>
unsafe struct VertexLayout(int stride)
{
    int _offset;

    public VertexLayout Floats(VertexInput input, int count) => Field(input, count, Gl.Float, sizeof(float), false);

    public VertexLayout Bytes(VertexInput input, bool asFractions = true) =>
        Field(input, 4, Gl.UnsignedByte, 1, asFractions);

    /// <summary>Gives the next field to another input as well, without passing it.</summary>
    public VertexLayout Shares(VertexInput input, int count)
    {
        var offset = _offset;
        Floats(input, count);
        _offset = offset;
        return this;
    }

    /// <summary>Passes over fields that another buffer gives.</summary>
    public VertexLayout Skip(int bytes)
    {
        _offset += bytes;
        return this;
    }

    VertexLayout Field(VertexInput input, int count, int type, int size, bool asFractions)
    {
        Gl.EnableVertexAttribArray((int)input);
        Gl.VertexAttribPointer((int)input, count, type, asFractions ? 1 : 0, stride, _offset);
        _offset += count * size;
        return this;
    }
}

/// <summary>Which of a mesh's lists of corners a draw goes by.</summary>
enum CornerList
{
    /// <summary>The mesh's own.</summary>
    Whole,

    /// <summary>See <see cref="DeviceMesh.Draw"/>.</summary>
    Shape,
    Faces,
    TexturedFaces,
}

/// <summary>A mesh on the device.</summary>
sealed unsafe class DeviceMesh : DeviceResource
{
    readonly int _array = Gl.New(Gl.GenVertexArrays);
    readonly int _vertices = Gl.New(Gl.GenBuffers);
    readonly int _indices = Gl.New(Gl.GenBuffers);
    int _version = -1;

    // Made on the first drawing of the shape alone, and of the faces alone, with their places in the picture or not.
    readonly Corners[] _lists = [new(), new(), new()];

    /// <summary>A shape asked for at most this much finer than it was made is drawn as it is.</summary>
    const float FinerBy = 0.7f;

    /// <summary>Off, silhouettes draw every face, for comparing.</summary>
    internal static bool DrawsCoarseShapes = true;

    /// <summary>The shape's corners, coarsened by <see cref="_shapeTolerance"/>, with where each part went.</summary>
    CoarseShape? _shape;

    float? _shapeTolerance;

    /// <summary>Of the shape by <see cref="_shapeTolerance"/>, while it is drawn whole.</summary>
    Task<CoarseShape>? _coarsening;

    /// <summary>The models of the instances drawn next, which every mesh's array of instances reads.</summary>
    static int _models;

    /// <summary>Over the shape's corners and <see cref="_models"/>, made on the first drawing of instances.</summary>
    int _instances;

    /// <summary>
    /// Whether each face is flat: its corners have one normal, colour and finish, so that the values that a corner
    /// works out from them and passes on hold across the whole face, as <see cref="CornerList.Faces"/> needs.
    /// </summary>
    public bool IsFaceted { get; private set; }

    public static DeviceMesh Of(Mesh mesh)
    {
        var device = For<DeviceMesh>(mesh);
        if (device._version != mesh.Version)
            device.Upload(mesh);
        return device;
    }

    /// <summary>
    /// Draws the part by one of its lists of corners but the shape's (<see cref="DrawShape"/>), the places and normals
    /// of a skin's vertices taken from its pose where one is given.
    /// <para><see cref="CornerList.Faces"/> draws a faceted mesh whose shader takes what it works out for a face from
    /// the face's last corner alone: that corner stays the face's own, and each other corner names a vertex that lies
    /// where it does, follows the same bones and, by <see cref="CornerList.TexturedFaces"/>, has the same place in the
    /// picture, the last corner of another face where one does, so that a corner shared by faces of their own facing
    /// or colour is placed once and lit once for each face rather than three times. Untextured, a corner's place in the
    /// picture does not matter.</para>
    /// </summary>
    public void Draw(Mesh mesh, MeshPart part, CornerList list, PosedSkin? posed = null) =>
        Draw(mesh, [part], list, posed);

    /// <summary>
    /// As <see cref="Draw(Mesh, MeshPart, CornerList, PosedSkin?)"/>, for parts that lie apart in the list, in one call:
    /// a software device checks and sets up what a draw reads once for the call rather than once for each part.
    /// </summary>
    public void Draw(Mesh mesh, ReadOnlySpan<MeshPart> parts, CornerList list, PosedSkin? posed = null)
    {
        if (list == CornerList.Shape)
            throw new ArgumentException("A shape's parts lie elsewhere in its coarse list", nameof(list));
        var array = list == CornerList.Whole ? _array : Listed(list, mesh).Array;
        Gl.BindVertexArray(posed?.ArrayFor(this, list) ?? array);
        if (parts.Length == 1)
        {
            Gl.DrawElements(Gl.Triangles, parts[0].Count, Gl.UnsignedInt, parts[0].Start * sizeof(int));
            return;
        }
        if (_counts.Length < parts.Length)
            (_counts, _starts) = (new int[2 * parts.Length], new nint[2 * parts.Length]);
        for (var i = 0; i < parts.Length; i++)
            (_counts[i], _starts[i]) = (parts[i].Count, parts[i].Start * sizeof(int));
        fixed (int* counts = _counts)
        fixed (nint* starts = _starts)
            Gl.MultiDrawElements(Gl.Triangles, counts, Gl.UnsignedInt, starts, parts.Length);
    }

    // Of the parts drawn in one call, kept for the next: only the drawing thread draws.
    static int[] _counts = new int[16];
    static nint[] _starts = new nint[16];

    /// <summary>
    /// Draws where the part's faces lie and nothing else of them, as a silhouette needs (<see cref="CoarseShape"/>):
    /// each corner names the first vertex that lies where it does and follows the same bones, so a corner that faces of
    /// their own facing or colour share is placed once, not once for each of them, and none stands farther than the
    /// tolerance (in the mesh's own measure) from where the whole shape has it, since a picture whose texels are larger
    /// than many of its faces shows them as the whole shape would, and a software device sets up each triangle on the
    /// drawing thread. The coarse shape is made once, for the finest tolerance asked; counts the corners drawn.
    /// </summary>
    public int DrawShape(Mesh mesh, MeshPart part, float tolerance, PosedSkin? posed = null)
    {
        var coarse = Shaped(mesh, tolerance).PartOf(part);
        Gl.BindVertexArray(posed?.ArrayFor(this, CornerList.Shape) ?? Listed(CornerList.Shape, mesh).Array);
        Gl.DrawElements(Gl.Triangles, coarse.Count, Gl.UnsignedInt, coarse.Start * sizeof(int));
        return coarse.Count;
    }

    /// <summary>
    /// The shape's list of corners: whole at first, and when it is asked for finer than it was made, while a thread of
    /// the pool coarsens it, since that costs a mesh of a thousand faces a few milliseconds, which the first frame that
    /// shows it would otherwise wait.
    /// </summary>
    CoarseShape Shaped(Mesh mesh, float tolerance)
    {
        if (!DrawsCoarseShapes)
            tolerance = 0;
        ref var corners = ref _lists[(int)CornerList.Shape - 1];
        if (corners.Version != mesh.Version || _shape is null || tolerance < _shapeTolerance * FinerBy)
        {
            _shapeTolerance = tolerance;
            _coarsening = tolerance > 0 ? Coarsen(mesh, tolerance) : null;
            TakeShape(mesh, CoarseShape.Of(mesh, 0));
        }
        else if (_coarsening is { IsCompleted: true } coarsened)
        {
            _coarsening = null;
            if (coarsened.IsCompletedSuccessfully)
                TakeShape(mesh, coarsened.Result);
            else
                Log.Fault(coarsened.Exception!, $"Coarsening the shape of {mesh.Name}");
        }
        return _shape!;
    }

    static Task<CoarseShape> Coarsen(Mesh mesh, float tolerance)
    {
        Interlocked.Increment(ref _coarsenings);
        return Task.Run(() =>
        {
            try
            {
                return CoarseShape.Of(mesh, tolerance);
            }
            finally
            {
                Interlocked.Decrement(ref _coarsenings);
            }
        });
    }

    /// <summary>For a test: waits until no shape is being coarsened; the next drawing of each then takes it.</summary>
    internal static bool AwaitCoarsening(TimeSpan patience) =>
        SpinWait.SpinUntil(() => Volatile.Read(ref _coarsenings) == 0, patience);

    static int _coarsenings;

    void TakeShape(Mesh mesh, CoarseShape shape)
    {
        _shape = shape;
        _lists[(int)CornerList.Shape - 1].Version = -1;
        Listed(CornerList.Shape, mesh);
    }

    /// <summary>
    /// Draws the part's shape alone, as <see cref="DrawShape"/> does, once at each of the models in one call, as a
    /// silhouette of many look-alike pieces needs: a software device pays for each call as for a hundred triangles.
    /// </summary>
    public int DrawShapes(Mesh mesh, MeshPart part, float tolerance, ReadOnlySpan<Matrix4x4> models)
    {
        part = Shaped(mesh, tolerance).PartOf(part);
        var shape = Listed(CornerList.Shape, mesh);
        if (_models == 0)
            _models = Gl.New(Gl.GenBuffers);
        Gl.BindBuffer(Gl.ArrayBuffer, _models);
        Gl.Upload(Gl.ArrayBuffer, models, Gl.StreamDraw);
        if (_instances == 0)
            DescribeInstances(shape.Indices);
        Gl.BindVertexArray(_instances);
        Gl.DrawElementsInstanced(Gl.Triangles, part.Count, Gl.UnsignedInt, part.Start * sizeof(int), models.Length);
        return part.Count * models.Length;
    }

    void DescribeInstances(int shapeIndices)
    {
        Gl.BindVertexArray(_instances = Gl.New(Gl.GenVertexArrays));
        Gl.BindBuffer(Gl.IndexBuffer, shapeIndices);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        new VertexLayout(sizeof(Vertex)).Floats(VertexInput.Position, 3);
        Gl.BindBuffer(Gl.ArrayBuffer, _models);
        var rows = new VertexLayout(sizeof(Matrix4x4));
        for (var row = 0; row < 4; row++)
        {
            rows = rows.Floats(VertexInput.Model + row, 4);
            Gl.VertexAttribDivisor((int)VertexInput.Model + row, 1);
        }
    }

    /// <summary>
    /// Describes a skin's array: the places and normals from its pose, the rest of each vertex from this mesh, by the
    /// list's corners, which <see cref="Draw"/> has made.
    /// </summary>
    public void DescribePosed(int array, CornerList list, int posed)
    {
        Gl.BindVertexArray(array);
        Gl.BindBuffer(Gl.IndexBuffer, list == CornerList.Whole ? _indices : _lists[(int)list - 1].Indices);
        Gl.BindBuffer(Gl.ArrayBuffer, posed);
        var placed = new VertexLayout(sizeof(PosedVertex)).Floats(VertexInput.Position, 3);
        if (list == CornerList.Shape)
            return;
        placed.Floats(VertexInput.Normal, 3);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        new VertexLayout(sizeof(Vertex))
            .Shares(VertexInput.RestPosition, 3)
            .Skip(sizeof(PosedVertex))
            .Floats(VertexInput.Uv, 2)
            .Bytes(VertexInput.Color)
            .Bytes(VertexInput.Finish);
    }

    ref Corners Listed(CornerList list, Mesh mesh)
    {
        ref var corners = ref _lists[(int)list - 1];
        if (corners.Version != mesh.Version)
            UploadCorners(ref corners, mesh, list);
        return ref corners;
    }

    protected override void Free()
    {
        Gl.Delete(Gl.DeleteVertexArrays, _array);
        if (_instances != 0)
            Gl.Delete(Gl.DeleteVertexArrays, _instances);
        foreach (var buffer in (ReadOnlySpan<int>)[_vertices, _indices])
            Gl.Delete(Gl.DeleteBuffers, buffer);
        foreach (var corners in _lists)
            if (corners.Array != 0)
            {
                Gl.Delete(Gl.DeleteVertexArrays, corners.Array);
                Gl.Delete(Gl.DeleteBuffers, corners.Indices);
            }
    }

    void Upload(Mesh mesh)
    {
        var start = DeviceWork.Start();
        _version = mesh.Version;
        Count("meshes", (long)mesh.Indices.Length * sizeof(int) + (long)mesh.Vertices.Length * sizeof(Vertex));
        // Each list is counted again as it is made anew for this version.
        foreach (ref var corners in _lists.AsSpan())
            corners.Bytes = 0;
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(Gl.IndexBuffer, _indices);
        Gl.Upload<int>(Gl.IndexBuffer, mesh.Indices, Gl.StaticDraw);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        Gl.Upload<Vertex>(Gl.ArrayBuffer, mesh.Vertices, Gl.StaticDraw);
        IsFaceted = Faceted(mesh);
        Describe(wholeVertex: true);
        DeviceWork.Meshes.Add(start);
    }

    static bool Faceted(Mesh mesh)
    {
        var (vertices, indices) = (mesh.Vertices, mesh.Indices);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            if (!(LooksAlike(a, b) && LooksAlike(a, c)))
                return false;
        }
        return true;

        static bool LooksAlike(in Vertex one, in Vertex other) =>
            (one.Normal, one.Color, one.Finish) == (other.Normal, other.Color, other.Finish);
    }

    /// <summary>Describes the bound array's vertices, of the buffer that <see cref="Upload"/> filled.</summary>
    void Describe(bool wholeVertex)
    {
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        var layout = new VertexLayout(sizeof(Vertex));
        if (wholeVertex)
            layout = layout.Shares(VertexInput.RestPosition, 3);
        layout = layout.Floats(VertexInput.Position, 3);
        if (wholeVertex)
            layout
                .Floats(VertexInput.Normal, 3)
                .Floats(VertexInput.Uv, 2)
                .Bytes(VertexInput.Color)
                .Bytes(VertexInput.Finish);
    }

    /// <summary>After <see cref="Upload"/>, whose buffers it shares.</summary>
    void UploadCorners(ref Corners corners, Mesh mesh, CornerList list)
    {
        corners.Version = mesh.Version;
        if (corners.Array == 0)
            (corners.Array, corners.Indices) = (Gl.New(Gl.GenVertexArrays), Gl.New(Gl.GenBuffers));
        var indices = list == CornerList.Shape ? _shape!.Corners : FaceCorners(mesh, list == CornerList.TexturedFaces);
        // A list made anew, as the shape is once coarsened, takes the place of what it held.
        var bytes = (long)indices.Length * sizeof(int);
        Count("meshes", Bytes - corners.Bytes + bytes);
        corners.Bytes = bytes;
        Gl.BindVertexArray(corners.Array);
        Gl.BindBuffer(Gl.IndexBuffer, corners.Indices);
        Gl.Upload<int>(Gl.IndexBuffer, indices, Gl.StaticDraw);
        Describe(wholeVertex: list != CornerList.Shape);
    }

    /// <summary>
    /// Each face ends on the corner that gives its values, one that another face of the same flat piece gave them
    /// from already where it can (a quad's two halves share one), turned round so that its front stays; every other
    /// corner names such a corner at its place where there is one, or else the first at its place.
    /// </summary>
    static int[] FaceCorners(Mesh mesh, bool byPicturePlace)
    {
        var (vertices, weights) = (mesh.Vertices, mesh.Weights);
        (Vector3, Vector2, BoneWeights) KeyOf(int vertex) =>
            (
                vertices[vertex].Position,
                byPicturePlace ? vertices[vertex].Uv : default,
                weights.Length == 0 ? default : weights[vertex]
            );
        var indices = (int[])mesh.Indices.Clone();
        var giving = new HashSet<int>();
        var givers = new Dictionary<(Vector3, Vector2, BoneWeights), int>(vertices.Length);
        for (var face = 0; face + 2 < indices.Length; face += 3)
        {
            var corner = 2;
            for (var other = 0; other < 2; other++)
                if (giving.Contains(indices[face + other]))
                    corner = other;
            // Turned round, the corners keep their order, and so the face its front.
            while (corner++ < 2)
                (indices[face], indices[face + 1], indices[face + 2]) = (
                    indices[face + 2],
                    indices[face],
                    indices[face + 1]
                );
            var last = indices[face + 2];
            if (giving.Add(last))
                givers.TryAdd(KeyOf(last), last);
        }
        var first = new Dictionary<(Vector3, Vector2, BoneWeights), int>(vertices.Length);
        for (var i = 0; i < indices.Length; i++)
        {
            if (i % 3 == 2)
                continue;
            var key = KeyOf(indices[i]);
            indices[i] =
                givers.TryGetValue(key, out var giver) ? giver
                : first.TryAdd(key, indices[i]) ? indices[i]
                : first[key];
        }
        return indices;
    }

    /// <summary>A second list of a mesh's corners, over the same vertices.</summary>
    struct Corners
    {
        public int Array;
        public int Indices;
        public int Version;

        /// <summary>Of its list on the device.</summary>
        public long Bytes;

        public Corners() => Version = -1;
    }
}

/// <summary>
/// Sends quads to the device as they are drawn, into storage that it keeps while they fit: a software device allocates
/// and frees new storage at every draw that gives a buffer its data anew.
/// </summary>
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
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        if (quads.Count > _capacity)
            Grow(2 * quads.Count);
        Gl.Write<QuadVertex>(Gl.ArrayBuffer, quads.Vertices);
        Gl.DrawElements(Gl.Triangles, quads.Count * IndicesPerQuad, Gl.UnsignedInt, 0);
    }

    void Grow(int capacity)
    {
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indices = new int[(_capacity = capacity) * IndicesPerQuad];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / IndicesPerQuad * 4 + corners[i % IndicesPerQuad];
        Gl.Upload<int>(Gl.IndexBuffer, indices, Gl.StaticDraw);
        Gl.BufferData(Gl.ArrayBuffer, (nint)capacity * 4 * sizeof(QuadVertex), null, Gl.StreamDraw);
    }
}
