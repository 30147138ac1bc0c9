namespace Dronefall.Desktop;

/// <summary>
/// Draws the shadow's silhouettes on a context of the device of its own, on a thread of its own, so that the drawing
/// thread, where a software device sets up every triangle, goes on with the scene meanwhile and waits for the shadow
/// only where something reads its picture. The drawing thread works out all that the silhouettes need of the scene and
/// of the device (the poses given back, the shapes coarsened and uploaded, the programs compiled) and hands over no
/// more than the calls; until the thread is done with them, nothing that it reads is deleted or given new storage, and
/// the silhouette programs, whose values every context shares, are used by it alone.
/// </summary>
sealed unsafe class ShadowAside : IDisposable
{
    /// <summary>Off, the shadow is drawn on the drawing thread, for comparing.</summary>
    internal static bool IsOn = true;

    /// <summary>The one at work, whose picture is not to be read, drawn on or changed until it is joined.</summary>
    static ShadowAside? _busy;

    /// <summary>Pictures deleted since the thread last drew, whose framebuffers it lets go.</summary>
    static readonly List<int> Forgotten = [];

    readonly SharedContext _context;
    readonly Thread _thread;
    readonly SemaphoreSlim _work = new(0);
    readonly ManualResetEventSlim _done = new(false);
    readonly List<Call> _calls = [];
    readonly Dictionary<int, int> _framebuffers = [];
    Matrix4x4[] _models = new Matrix4x4[64];
    int _modelCount;
    RenderTarget? _target;
    (int Color, int Depth) _names;
    (int X, int Y, int Width, int Height) _viewport;
    Color? _clear;
    bool _clearsDepth;
    Matrix4x4 _viewProjection;
    Exception? _fault;
    bool _stopping;
    bool _opened;

    // The thread's own, as no vertex array is shared between contexts.
    int _array;
    int _instanced;
    int _modelBuffer;

    ShadowAside(SharedContext context)
    {
        _context = context;
        _thread = new Thread(Work) { IsBackground = true, Name = "Shadow drawing" };
    }

    /// <summary>How many shadows it has drawn, for a test.</summary>
    public int Drawn { get; private set; }

    /// <summary>Opens the context and its thread, on the drawing thread; null where that cannot be done.</summary>
    public static ShadowAside? Open()
    {
        if (SharedContext.Open() is not { } context)
            return null;
        var aside = new ShadowAside(context);
        aside._thread.Start();
        aside._done.Wait();
        if (aside._opened)
            return aside;
        Log.Warning("The shadow is drawn on the drawing thread: no second context of the device could be made current");
        return null;
    }

    /// <summary>Whether the picture is being drawn on the other thread.</summary>
    public static bool IsDrawing(Texture texture) => _busy?._target == texture;

    /// <summary>Waits until the shadow handed over is drawn, if one is; on its own thread, it does nothing.</summary>
    public static void Join()
    {
        if (_busy is { } busy && Thread.CurrentThread != busy._thread)
            busy.Wait();
    }

    /// <summary>A picture that the device lets go: the thread's framebuffer over it goes too, once it draws again.</summary>
    public static void Forget(int texture)
    {
        if (texture == 0)
            return;
        Join();
        Forgotten.Add(texture);
    }

    /// <summary>Starts a shadow: its picture, the part of it drawn, and what it is wiped with first, if anything.</summary>
    public void Begin(RenderTarget target, Rect viewport, bool clears, Color? colour, in Matrix4x4 viewProjection)
    {
        Join();
        var device = DeviceTexture.Of(target);
        (_target, _names, _modelCount) = (target, (device.Name, device.DepthName), 0);
        _calls.Clear();
        _viewport = (
            Maths.Round(viewport.X * target.Width),
            Maths.Round(viewport.Y * target.Height),
            Maths.Round(viewport.Width * target.Width),
            Maths.Round(viewport.Height * target.Height)
        );
        (_clear, _clearsDepth) = clears ? (colour, true) : (null, false);
        _viewProjection = viewProjection;
    }

    /// <summary>A silhouette drawn from its shape's corners, once at each of the models given, or else at its model.</summary>
    public void Add(
        ShaderProgram program,
        DrawState state,
        in Matrix4x4 model,
        in ShapeSource shape,
        ReadOnlySpan<Matrix4x4> models = default
    )
    {
        if (_modelCount + models.Length > _models.Length)
            Array.Resize(ref _models, 2 * (_modelCount + models.Length));
        models.CopyTo(_models.AsSpan(_modelCount));
        _calls.Add(new(program, state, model, shape, _modelCount, models.Length));
        _modelCount += models.Length;
    }

    /// <summary>Hands the shadow to the thread.</summary>
    public void Hand()
    {
        _done.Reset();
        _busy = this;
        _work.Release();
    }

    void Wait()
    {
        _done.Wait();
        _busy = null;
        if (_fault is { } fault)
        {
            _fault = null;
            Log.Fault(fault, "Drawing the shadow");
        }
    }

    public void Dispose()
    {
        Join();
        _stopping = true;
        _work.Release();
        _thread.Join();
    }

    void Work()
    {
        _opened = _context.MakeCurrent();
        _done.Set();
        if (!_opened)
            return;
        try
        {
            while (true)
            {
                _work.Wait();
                if (_stopping)
                    break;
                try
                {
                    Draw();
                    Drawn++;
                }
                catch (Exception exception)
                {
                    _fault = exception;
                }
                _done.Set();
            }
        }
        finally
        {
            FreeOwn();
            _context.Close();
        }
    }

    void Draw()
    {
        foreach (var texture in Forgotten)
            if (_framebuffers.Remove(texture, out var stale))
                Gl.Delete(Gl.DeleteFramebuffers, stale);
        Forgotten.Clear();
        DrawState.Forget();
        Gl.BindFramebuffer(Gl.Framebuffer, FramebufferOf(_names));
        var (x, y, width, height) = _viewport;
        Gl.Viewport(x, y, width, height);
        if (_clearsDepth)
        {
            Gl.Scissor(x, y, width, height);
            Gl.Switch(Gl.ScissorTest, width < _target!.Width || height < _target.Height);
            Canvas.ClearBound(_clear);
            Gl.Disable(Gl.ScissorTest);
        }
        if (_modelCount > 0)
        {
            if (_modelBuffer == 0)
                _modelBuffer = Gl.New(Gl.GenBuffers);
            Gl.BindBuffer(Gl.ArrayBuffer, _modelBuffer);
            Gl.Upload<Matrix4x4>(Gl.ArrayBuffer, _models.AsSpan(0, _modelCount), Gl.StreamDraw);
        }
        foreach (var call in _calls)
        {
            call.Program.Use();
            call.Program.Set(Uniform.ViewProjection, _viewProjection);
            call.Program.Set(Uniform.Model, call.Model);
            call.State.Apply();
            var shape = call.Shape;
            if (call.Models == 0)
            {
                Describe(ref _array, shape, firstModel: -1);
                Gl.DrawElements(Gl.Triangles, shape.Part.Count, Gl.UnsignedInt, shape.Part.Start * sizeof(int));
            }
            else
            {
                Describe(ref _instanced, shape, call.FirstModel);
                Gl.DrawElementsInstanced(
                    Gl.Triangles,
                    shape.Part.Count,
                    Gl.UnsignedInt,
                    shape.Part.Start * sizeof(int),
                    call.Models
                );
            }
        }
        // A software device reads nothing of another context's unfinished drawing when it samples the picture.
        Gl.Finish();
        _target = null;
    }

    /// <summary>Points the thread's own array at the shape's places and corners, and at the models from the one given.</summary>
    void Describe(ref int array, in ShapeSource shape, int firstModel)
    {
        if (array == 0)
            array = Gl.New(Gl.GenVertexArrays);
        Gl.BindVertexArray(array);
        Gl.BindBuffer(Gl.IndexBuffer, shape.Indices);
        Gl.BindBuffer(Gl.ArrayBuffer, shape.Places);
        new VertexLayout(shape.Stride).Floats(VertexInput.Position, 3);
        if (firstModel < 0)
            return;
        Gl.BindBuffer(Gl.ArrayBuffer, _modelBuffer);
        var rows = new VertexLayout(sizeof(Matrix4x4)).Skip(firstModel * sizeof(Matrix4x4));
        for (var row = 0; row < 4; row++)
        {
            rows = rows.Floats(VertexInput.Model + row, 4);
            Gl.VertexAttribDivisor((int)VertexInput.Model + row, 1);
        }
    }

    int FramebufferOf((int Color, int Depth) names)
    {
        if (_framebuffers.TryGetValue(names.Color, out var framebuffer))
            return framebuffer;
        _framebuffers[names.Color] = framebuffer = Gl.New(Gl.GenFramebuffers);
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment, Gl.Texture2D, names.Color, 0);
        if (names.Depth != 0)
            Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthStencilAttachment, Gl.Texture2D, names.Depth, 0);
        return framebuffer;
    }

    void FreeOwn()
    {
        foreach (var framebuffer in _framebuffers.Values)
            Gl.Delete(Gl.DeleteFramebuffers, framebuffer);
        foreach (var array in (ReadOnlySpan<int>)[_array, _instanced])
            if (array != 0)
                Gl.Delete(Gl.DeleteVertexArrays, array);
        if (_modelBuffer != 0)
            Gl.Delete(Gl.DeleteBuffers, _modelBuffer);
    }

    readonly record struct Call(
        ShaderProgram Program,
        DrawState State,
        Matrix4x4 Model,
        ShapeSource Shape,
        int FirstModel,
        int Models
    );
}

/// <summary>Where a silhouette's places and corners lie on the device: a buffer of places, their stride, and a part of a list of corners.</summary>
readonly record struct ShapeSource(int Places, int Stride, int Indices, MeshPart Part);
