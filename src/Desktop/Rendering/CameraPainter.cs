using System.Runtime.InteropServices;
using static Dronefall.Desktop.SceneView;

namespace Dronefall.Desktop;

/// <summary>Draws one camera's list onto a canvas.</summary>
sealed class CameraPainter(ShaderLibrary shaders, FullScreenPass fullScreen, PosedSkins posedSkins)
{
    const string SilhouetteShader = "Silhouette";

    /// <summary>Added to the number of a merged piece's program that reads the shadow, which so comes after the others.</summary>
    const int ReadsTheShadow = 1 << 20;

    readonly SceneView _view = new();
    readonly QuadStream _stream = new();
    readonly Quads _quads = new();
    readonly Dictionary<ShaderProgram, int> _programGroups = [];
    readonly List<MeshPart> _parts = [];
    readonly Dictionary<(Mesh, MeshPart), int> _shapes = [];
    Matrix4x4[] _models = new Matrix4x4[64];
    RenderTarget? _behind;
    ShaderProgram? _lastProgram;
    bool _depthUnread;

    /// <summary>Where the shadow's camera drew this frame, if it did.</summary>
    CastArea? _cast;

    public int DrawCalls { get; private set; }

    /// <summary>Of the last mesh drawn, for timing the passes.</summary>
    int _corners;

    /// <summary>Of the draws this frame, those whose program differs from the draw's before.</summary>
    public int ProgramChanges { get; private set; }

    public void BeginFrame()
    {
        (DrawCalls, ProgramChanges, _lastProgram) = (0, 0, null);
        _cast = null;
    }

    /// <summary>
    /// The last camera of a frame leaves its depth to nobody, so when none of its draws tests depth, it neither wipes
    /// nor writes one, as the interface over a battle does.
    /// </summary>
    public void Paint(Camera camera, Canvas canvas, Span<DrawItem> items, bool isLast)
    {
        _view.Begin(camera, canvas, _cast);
        canvas.Bind(camera.Viewport);
        _depthUnread = isLast && !camera.KeepsDepth && camera.Clear != ClearMode.Sky && !TestDepth(items);
        var solids = 0;
        while (solids < items.Length && items[solids].Queue <= Queues.LastOpaque)
            solids++;
        if (camera.Silhouettes)
        {
            PaintSilhouettes(camera, canvas, items[..solids]);
            return;
        }
        Wipe(camera, canvas);

        GroupMergedByProgram(items[..solids]);
        DrawSolids(items[..solids]);
        if (camera.Clear == ClearMode.Sky && (camera.Sky ?? Lighting.Current.Sky) is { } sky)
            DrawSky(sky);
        // The solids are handed to the device before the effects over them are made ready, so that a software device
        // draws them meanwhile rather than only once the whole picture is read.
        if (solids > 0 && solids < items.Length)
            unsafe
            {
                HeldFences.HandOver();
            }
        Draw(items[solids..]);
        _behind?.GiveBack();
        _behind = null;
    }

    /// <summary>Wipes the camera's view as its clearing asks.</summary>
    void Wipe(Camera camera, Canvas canvas)
    {
        if (camera.Clear is ClearMode.Sky or ClearMode.Color || camera.Clear == ClearMode.Depth && !_depthUnread)
            canvas.Clear(camera.Viewport, camera.Clear == ClearMode.Depth ? null : BackgroundOf(camera));
    }

    /// <summary>Draws a silhouette camera's solids, their shapes in one colour, and notes where they can have fallen.</summary>
    void PaintSilhouettes(Camera camera, Canvas canvas, Span<DrawItem> solids)
    {
        Wipe(camera, canvas);
        GroupByProgram(solids);
        Draw(solids);
        // Only a picture wiped clear as a whole is clear outside what was drawn on it.
        if (
            camera.Target is not null
            && camera.Clear is ClearMode.Sky or ClearMode.Color
            && camera.Viewport == new Rect(0, 0, 1, 1)
        )
            _cast = CastArea.Of(camera, solids);
        else if (_cast?.Caster == camera)
            _cast = null;
    }

    /// <summary>
    /// A silhouette draws everything in one colour, so its order does not show: the skins and the still pieces drawn one
    /// by one go before the pieces drawn together by one instanced program, where their meshes came mixed.
    /// </summary>
    void GroupByProgram(Span<DrawItem> solids)
    {
        const int StillPieces = 1 << 29,
            Instanced = 1 << 28;
        _shapes.Clear();
        foreach (ref readonly var item in solids)
            if (IsStillPiece(item))
                _shapes[(item.Mesh!, item.Part)] = _shapes.GetValueOrDefault((item.Mesh!, item.Part)) + 1;
        if (_shapes.Count == 0)
            return;
        foreach (ref var item in solids)
            if (item.Group != DrawItem.MergedGroup && IsStillPiece(item))
                item.Group |= _shapes[(item.Mesh!, item.Part)] > 1 ? StillPieces | Instanced : StillPieces;
        solids.Sort();
        _shapes.Clear();
    }

    /// <summary>
    /// Merged static pieces come in their mesh's order, where pieces that take the shadow, a lightmap or reflections lie
    /// among those that do not; a software device pays several times a small draw's own cost for each change of
    /// program, so within each queue and order they are drawn by the program that draws them, numbered as first met, and
    /// in their mesh's order within that, which keeps every run of pieces that joins up. The programs that read the
    /// shadow come after the others: a software device makes the first draw that reads a picture still being drawn wait
    /// until all it was handed is drawn, so the shadow is given as long as the solids allow.
    /// </summary>
    void GroupMergedByProgram(Span<DrawItem> solids)
    {
        var first = 0;
        while (first < solids.Length && solids[first].Group != DrawItem.MergedGroup)
            first++;
        if (solids.Length - first < 2)
            return;
        _programGroups.Clear();
        foreach (ref var item in solids[first..])
        {
            var tint = item.Renderer.OrNull() is MeshRenderer renderer ? renderer.Tint : Color.White;
            var faceted = When(DrawsByFaces(item.Material, DeviceMesh.Of(item.Mesh!)), Features.Faceted);
            var key = ProgramFor(item, faceted | SurfaceFeatures(item, tint));
            if (!_programGroups.TryGetValue(key, out var group))
                _programGroups[key] = group =
                    _programGroups.Count + (key.Wants(Uniform.ShadowMap) ? ReadsTheShadow : 0);
            item.Rank = group;
        }
        solids[first..].Sort();
    }

    static bool TestDepth(Span<DrawItem> items)
    {
        foreach (ref readonly var item in items)
            if (item.Batch?.TestsDepth ?? item.Material.TestsDepth)
                return true;
        return false;
    }

    static Color BackgroundOf(Camera camera) => camera.Silhouettes ? Color.Clear : camera.Background;

    static bool LookAlike(in DrawItem a, in DrawItem b) =>
        a.Material == b.Material
        && a.Mesh == b.Mesh
        && (a.Renderer, b.Renderer) is ({ } first, { } second)
        && first.GetType() == second.GetType()
        && first.Node.Layer == second.Node.Layer
        && first.Clip == second.Clip;

    void Draw(Span<DrawItem> items)
    {
        while (!items.IsEmpty)
        {
            var begun = PassClock.IsRunning ? PassClock.BeginDraw() : default;
            _corners = 0;
            var drawn =
                items[0].Batch is { } batch ? DrawBatches(items)
                : items[0].Mesh is null ? DrawQuads(items)
                : DrawMesh(items);
            if (PassClock.IsRunning)
                PassClock.EndCountedDraw(begun, _view.Camera.Node.Name, KindOf(items[0]), _corners);
            items = items[drawn..];
            DrawCalls++;
        }
    }

    /// <summary>
    /// Solids of fewer corners than this are handed over whole: each hand-over wakes every thread of a software device,
    /// which costs the drawing thread more than a few solids' drawing is worth.
    /// </summary>
    const int HandedInHalves = 3 * 16_000;

    /// <summary>Off, a camera's solids are handed to the device whole, for comparing.</summary>
    internal static bool HandsOverHalves = true;

    /// <summary>Of the frames drawn so far: the cameras whose solids were handed to the device in two halves.</summary>
    public int SolidsHandedInHalves { get; private set; }

    /// <summary>
    /// A software device begins to draw only what it was handed, and the scene's solids take the drawing thread most of
    /// its frame to make ready, so many solids are handed over once about half of their corners are: the device draws
    /// the first half while the drawing thread makes the rest ready, rather than all of them only once they are made.
    /// </summary>
    void DrawSolids(Span<DrawItem> solids)
    {
        var corners = 0;
        foreach (ref readonly var item in solids)
            corners += item.Part.Count;
        var (drawn, half) = (0, 0);
        if (corners >= HandedInHalves && HandsOverHalves)
            while (half < solids.Length && drawn < corners / 2)
                drawn += solids[half++].Part.Count;
        Draw(solids[..half]);
        if (half > 0 && half < solids.Length)
            unsafe
            {
                HeldFences.HandOver();
                SolidsHandedInHalves++;
            }
        Draw(solids[half..]);
    }

    /// <summary>What a draw is counted as, while the passes are timed.</summary>
    static string KindOf(in DrawItem item) =>
        item.Batch is not null ? "batches"
        : item.Mesh is null ? $"quads {item.Material.Shader}"
        : item.Renderer.OrNull() is SkinRenderer ? $"skinned {item.Material.Shader}"
        : item.Renderer.OrNull() is MeshRenderer { Merged: not null } ? $"merged {item.Material.Shader}"
        : $"still {item.Material.Shader}";

    void DrawSky(Material sky)
    {
        var program = shaders.Get(
            sky.Shader,
            When(sky.MainTexture is not null, Features.Textured) | When(_view.HasFog, Features.Fog)
        );
        program.Use();
        program.SetMaterial(sky, sky.MainTexture);
        _view.Send(program, Layers.Default, null);
        (DrawState.FullScreen with { TestsDepth = true }).Apply();
        fullScreen.Cover();
    }

    /// <summary>
    /// Draws the first batch with those right after it that draw alike, and counts them: the interface keeps each panel's
    /// batches apart, and a software device pays for each call as for a hundred triangles, so look-alike batches of
    /// panels side by side are drawn in one call, their quads in their order, which blends them as drawn one by one.
    /// </summary>
    int DrawBatches(Span<DrawItem> items)
    {
        var batch = items[0].Batch!;
        if (batch.Material is not null)
            batch.BeforeDraw?.Invoke(batch.Material);
        var count = 1;
        while (count < items.Length && items[count].Batch is { } next && JoinsOn(batch, next))
            count++;
        var quads = batch.Quads;
        if (count > 1)
        {
            (quads = _quads).Clear();
            foreach (ref readonly var item in items[..count])
                _quads.Add(item.Batch!.Quads.Vertices);
        }
        Prepare(items[0], When(Greys(quads), Features.Greyed), batch.Transform, Color.White);
        _stream.Draw(quads);
        return count;
    }

    /// <summary>Whether a batch may be drawn in the same call as the one before it; one that readies its material may not.</summary>
    static bool JoinsOn(QuadBatch first, QuadBatch next) =>
        (next.Material, next.Texture, next.Clip, next.Transform, next.TestsDepth, next.Layer)
            == (first.Material, first.Texture, first.Clip, first.Transform, first.TestsDepth, first.Layer)
        && (first.BeforeDraw, next.BeforeDraw) is (null, null);

    /// <summary>Only a batch with a greyed corner pays for draining colour, at each of its pixels.</summary>
    static bool Greys(Quads quads)
    {
        foreach (ref readonly var corner in quads.Vertices)
            if (corner.Grey > 0)
                return true;
        return false;
    }

    /// <summary>Draws the first renderer's quads with those of the look-alikes that follow it, and counts them.</summary>
    int DrawQuads(Span<DrawItem> items)
    {
        var count = 0;
        _quads.Clear();
        do ((QuadRenderer)items[count++].Renderer!).AddQuads(_view.Viewpoint, _quads);
        while (count < items.Length && LookAlike(items[0], items[count]));

        var shape = items[0].Renderer is StripRenderer ? Features.SoftBand : Features.SoftDot;
        Prepare(items[0], When(items[0].Material.MainTexture is null, shape), Matrix4x4.Identity, Color.White);
        _stream.Draw(_quads);
        return count;
    }

    /// <summary>Draws the first part with the merged parts that draw alike after it, and counts them.</summary>
    int DrawMesh(Span<DrawItem> items)
    {
        if (_view.Camera.Silhouettes && ShapesAlike(items) is > 1 and var alike)
            return DrawShapes(items[..alike]);
        // Outside a silhouette, still pieces are drawn one by one: as instances, with their values in lists of
        // uniforms, they took longer on a software device, which reads such a list at each corner.
        var (renderer, count) = ((MeshRenderer)items[0].Renderer!, 1);
        var mesh = DeviceMesh.Of(items[0].Mesh!);
        // Merged pieces that lie apart in their mesh, as those between them are out of sight or drawn otherwise, are
        // drawn in one call too, but for a silhouette, which draws one coarse part.
        var apart = renderer.Merged is not null && !_view.Camera.Silhouettes && JoinsPiecesApart;
        _parts.Clear();
        _parts.Add(items[0].Part);
        bool CarriesOn(in DrawItem next) =>
            (apart || next.Part.Start == _parts[^1].Start + _parts[^1].Count)
            && next.Renderer.OrNull() is MeshRenderer { Merged: not null } other
            && (other.Tint, other.Lightmap) == (renderer.Tint, renderer.Lightmap)
            && _view.TakesShadow(other) == _view.TakesShadow(renderer);
        while (count < items.Length && CarriesOn(items[count]) && LookAlike(items[0], items[count]))
            Join(items[count++].Part);
        var parts = CollectionsMarshal.AsSpan(_parts);
        var part = parts[0];

        var byFaces = DrawsByFaces(items[0].Material, mesh);
        var faceted = When(byFaces, Features.Faceted);
        var posed = renderer is SkinRenderer skin ? Posed(skin) : null;
        if (posed is { IsWhole: false })
            // Half written: better missing for a frame than torn.
            return count;
        if (posed is not null)
            // Its vertices stand in the world already; its first bone still tells which way its faces turn.
            Prepare(
                items[0],
                faceted,
                Matrix4x4.Identity,
                renderer.Tint,
                IsTurned(((SkinRenderer)renderer).BoneMatrix(0))
            );
        else
        {
            var model = renderer.Merged is null ? renderer.Node.WorldMatrix : Matrix4x4.Identity;
            Prepare(items[0], faceted, model, renderer.Tint, IsTurned(model));
        }
        if (_view.Camera.Silhouettes)
        {
            var stretch = posed?.Stretch ?? CoarseShape.StretchOf(renderer.Node.WorldMatrix);
            _corners = mesh.DrawShape(
                items[0].Mesh!,
                part,
                ShapeTolerance(renderer.Merged is null ? stretch : 1),
                posed
            );
            return count;
        }
        _corners = 0;
        foreach (var drawn in parts)
            _corners += drawn.Count;
        var list =
            !byFaces ? CornerList.Whole
            : items[0].Material.MainTexture is null ? CornerList.Faces
            : CornerList.TexturedFaces;
        mesh.Draw(items[0].Mesh!, parts, list, posed);
        return count;
    }

    /// <summary>Off, merged pieces that lie apart in their mesh are drawn in a call each, for comparing.</summary>
    internal static bool JoinsPiecesApart = true;

    /// <summary>Adds a part to those drawn next, onto the last where it carries it on.</summary>
    void Join(MeshPart part)
    {
        ref var last = ref CollectionsMarshal.AsSpan(_parts)[^1];
        if (part.Start == last.Start + last.Count)
            last.Count += part.Count;
        else
            _parts.Add(part);
    }

    static bool IsTurned(in Matrix4x4 model) => model.GetDeterminant() < 0;

    /// <summary>
    /// Whether a mesh is drawn by its faces (<see cref="CornerList.Faces"/>): a faceted one whose shader takes what
    /// comes of a corner's normal, colour and finish from the face's last corner, as the actors' and the maps' do.
    /// Flowing water reads its place in the picture even untextured, which the untextured list lets go; a mirror is
    /// one floor of few faces, whose program the lobby keeps ready as it is.
    /// </summary>
    bool DrawsByFaces(Material material, DeviceMesh mesh) =>
        !_view.Camera.Silhouettes
        && mesh.IsFaceted
        && material.Shader is Shaders.Actor or Shaders.ActorDissolve or Shaders.Map;

    /// <summary>
    /// How far, in a mesh's own measure, a silhouette may draw a corner from its place: the level's share of a texel of
    /// an orthographic camera's picture (<see cref="Quality.ShapeTexels"/>), no more than the filtered tap that reads
    /// the picture spreads an edge over in the scene's own pixels.
    /// </summary>
    float ShapeTolerance(float stretch) =>
        _view.Camera.Orthographic && stretch > 0
            ? Quality.ShapeTexels * 2 * _view.Camera.HalfHeight / _view.Camera.PixelRect.Height / stretch
            : 0;

    /// <summary>
    /// How many still pieces at the list's head a silhouette draws in one call: those of one mesh and part, drawn the
    /// same way, whatever their materials' colours, as each monster's own copies differ.
    /// </summary>
    static int ShapesAlike(Span<DrawItem> items)
    {
        if (!IsStillPiece(items[0]))
            return 1;
        var (first, count) = (items[0], 1);
        var turned = IsTurned(first.Renderer!.Node.WorldMatrix);
        while (count < items.Length && IsStillPiece(items[count]) && ShapeAlike(first, items[count], turned))
            count++;
        return count;
    }

    static bool IsStillPiece(in DrawItem item) =>
        item.Batch is null && item.Renderer is MeshRenderer { Merged: null } and not SkinRenderer;

    static bool ShapeAlike(in DrawItem first, in DrawItem other, bool turned) =>
        (first.Mesh, first.Part) == (other.Mesh, other.Part)
        && (first.Material.TwoSided, first.Material.TestsDepth, first.Material.WritesDepth)
            == (other.Material.TwoSided, other.Material.TestsDepth, other.Material.WritesDepth)
        && BlendingOf(first.Material, first.Renderer!.Tint) == BlendingOf(other.Material, other.Renderer!.Tint)
        && IsTurned(other.Renderer.Node.WorldMatrix) == turned;

    int DrawShapes(Span<DrawItem> items)
    {
        if (_models.Length < items.Length)
            _models = new Matrix4x4[2 * items.Length];
        for (var i = 0; i < items.Length; i++)
            _models[i] = items[i].Renderer!.Node.WorldMatrix;
        var (first, mesh) = ((MeshRenderer)items[0].Renderer!, items[0].Mesh!);
        Prepare(items[0], Features.Instanced, Matrix4x4.Identity, first.Tint, IsTurned(_models[0]));
        var stretch = 0f;
        foreach (ref readonly var model in _models.AsSpan(0, items.Length))
            stretch = MathF.Max(stretch, CoarseShape.StretchOf(model));
        var models = _models.AsSpan(0, items.Length);
        _corners = DeviceMesh.Of(mesh).DrawShapes(mesh, items[0].Part, ShapeTolerance(stretch), models);
        return items.Length;
    }

    /// <summary>The skin's pose this frame, once its worker is done with it, and the time waited for it while timed.</summary>
    PosedSkin? Posed(SkinRenderer skin)
    {
        var begun = PassClock.IsRunning ? PassClock.ThreadMilliseconds() : 0;
        var posed = posedSkins.Of(skin);
        if (PassClock.IsRunning)
            PassClock.EndDraw(begun, _view.Camera.Node.Name, "skins' poses awaited and given (in skinned)");
        return posed;
    }

    ShaderProgram Prepare(in DrawItem item, Features features, in Matrix4x4 model, Color tint) =>
        Prepare(item, features, model, tint, IsTurned(model));

    ShaderProgram Prepare(in DrawItem item, Features features, in Matrix4x4 model, Color tint, bool isTurned)
    {
        var material = item.Material;
        var texture = item.Batch?.Texture ?? material.MainTexture;
        var clip = item.Batch?.Clip ?? item.Renderer.OrNull()?.Clip;
        var blending = BlendingOf(material, tint);
        var program = ProgramFor(item, features | SurfaceFeatures(item, tint));
        if (program != _lastProgram)
            (ProgramChanges, _lastProgram) = (ProgramChanges + 1, program);
        program.Use();
        if (program.Wants(Uniform.Behind))
            program.Set(Uniform.Behind, _behind ??= _view.Canvas.Snapshot());
        program.SetMaterial(material, texture);
        _view.Send(program, LayerOf(item), item.Renderer);
        program.Set(Uniform.Model, model);
        program.Set(Uniform.Tint, tint.Vector);
        if (clip is { } area)
            SendClip(program, area);

        var testsDepth = item.Batch?.TestsDepth ?? material.TestsDepth;
        new DrawState(
            blending,
            testsDepth,
            material.WritesDepth && !_depthUnread,
            material.TwoSided,
            _view.Mirrored != isTurned
        ).Apply();
        return program;
    }

    static int LayerOf(in DrawItem item) => item.Batch?.Layer ?? item.Renderer!.Node.Layer;

    static Blending BlendingOf(Material material, Color tint) =>
        material.Blending == Blending.Opaque && tint.A < 1 ? Blending.Alpha : material.Blending;

    /// <summary>What a draw's texture, clip, fog and blending ask of its shader.</summary>
    Features SurfaceFeatures(in DrawItem item, Color tint)
    {
        var blending = BlendingOf(item.Material, tint);
        return When((item.Batch?.Texture ?? item.Material.MainTexture) is not null, Features.Textured)
            | When((item.Batch?.Clip ?? item.Renderer.OrNull()?.Clip) is not null, Features.Clipped)
            | When(_view.HasFog && item.Batch is null, Features.Fog)
            | When(blending == Blending.Opaque, Features.Opaque)
            | When(blending == Blending.Additive, Features.Additive);
    }

    static void SendClip(ShaderProgram program, ClipArea clip)
    {
        const float hardEdge = 1e-6f;
        var (min, max) = (clip.Area.Min, clip.Area.Max);
        program.Set(Uniform.ClipRect, new Vector4(min, max.X, max.Y));
        program.Set(Uniform.ClipSharpness, new Vector4(Vector2.One / Vector2.Max(clip.Softness, new(hardEdge)), 0, 0));
    }

    ShaderProgram ProgramFor(in DrawItem item, Features features)
    {
        var material = item.Material;
        var layer = LayerOf(item);
        if (_view.Camera.Silhouettes)
            return shaders.Get(SilhouetteShader, features & Features.Instanced);
        Features? lit = material.Shader switch
        {
            Shaders.Actor or Shaders.ActorDissolve => _view.ActorFeatures(material),
            Shaders.Map or Shaders.Mirror or Shaders.Flow => _view.MapFeatures(material, item.Renderer),
            _ => null,
        };
        if (lit is null)
            return shaders.Get(material.Shader, features, keywords: material.Values.Keywords);
        var lights = _view.LightsOn(layer);
        features |= lit.Value | When(lights.Suns > 1, Features.SecondSun);
        return shaders.Get(material.Shader, features, lights.Points, keywords: material.Values.Keywords);
    }
}
