using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Dronefall.Desktop;

/// <summary>A skin's vertex as its bones hold it now, in the world.</summary>
[StructLayout(LayoutKind.Sequential)]
record struct PosedVertex(Vector3 Position, Vector3 Normal);

/// <summary>
/// Poses the frame's skins on the processor, on threads of their own, once a frame however many cameras draw them: a
/// software device places every corner on the drawing thread, where each skinned corner cost its bones' blend as well,
/// once for the shadow and once more for the scene. The frame queues the skins that a camera may see as soon as
/// their bones stand, and the drawing thread waits only for one it draws before its workers are done with it, or poses
/// it itself if none has begun it.
/// </summary>
sealed class PosedSkins
{
    // Held by the skin alone, so that a skin that has gone, and its scene, can be collected before any frame notices.
    readonly ConditionalWeakTable<SkinRenderer, PosedSkin> _skins = [];
    readonly List<PosedSkin> _kept = [];
    readonly List<Frustum> _views = [];
    readonly List<int> _masks = [];
    readonly int _workers = Math.Clamp(Environment.ProcessorCount / 3, 1, 4);
    readonly SemaphoreSlim _wake = new(0);
    PosedSkin[] _queue = new PosedSkin[64];
    int _queued;
    int _next;
    bool _started;

    /// <summary>Rises with each frame, and whenever a camera draws outside one: a skin posed at another is posed anew.</summary>
    public int Frame { get; private set; }

    /// <summary>
    /// Queues every running skin that a running camera may see, its bones read here, since a node works its world pose
    /// out on demand; first any that the last frame queued and nothing drew is finished, so no worker writes into a
    /// skin while it is queued again.
    /// </summary>
    public void Begin(ReadOnlySpan<Camera> cameras)
    {
        for (var i = 0; i < _queued; i++)
            _queue[i].Settle();
        Volatile.Write(ref _queued, 0);
        Frame++;
        FreeGone();
        NoteViews(cameras);
        foreach (var skin in Roster<Renderer>.All)
            if (skin is SkinRenderer { IsRunning: true } posable && IsSeen(posable) && Posed(posable) is { } posed)
            {
                posed.Queue(posable, Frame);
                if (_queued == _queue.Length)
                    Array.Resize(ref _queue, 2 * _queue.Length);
                _queue[_queued] = posed;
                Volatile.Write(ref _queued, _queued + 1);
            }
        if (_queued == 0)
            return;
        StartWorkers();
        Volatile.Write(ref _next, 0);
        _wake.Release(Math.Min(_workers, _queued));
    }

    /// <summary>
    /// Before the device closes, which takes back the memory it lent: a skin that the last frame queued and nothing drew
    /// may still be posed into it by a worker, after the window has gone.
    /// </summary>
    public void FreeAll()
    {
        for (var i = 0; i < _queued; i++)
            _queue[i].Settle();
        Volatile.Write(ref _queued, 0);
        foreach (var posed in _kept)
        {
            posed.Free();
            posed.IsKept = false;
        }
        _kept.Clear();
    }

    /// <summary>A camera drawing outside a frame may find poses that have moved since.</summary>
    public void Forget() => Frame++;

    /// <summary>
    /// The skin as its bones hold it now, ready on the device, unless it could not be posed (<see
    /// cref="PosedSkin.IsWhole"/>); null for one without bind poses.
    /// </summary>
    public PosedSkin? Of(SkinRenderer skin)
    {
        if (Posed(skin) is not { } posed)
            return null;
        if (posed.Frame != Frame)
        {
            posed.Settle();
            posed.Queue(skin, Frame);
        }
        posed.Await();
        posed.Give();
        return posed;
    }

    PosedSkin? Posed(SkinRenderer skin)
    {
        if (!PosedSkin.CanPose(skin))
            return null;
        if (!_skins.TryGetValue(skin, out var posed))
            _skins.Add(skin, posed = new());
        if (!posed.IsKept)
        {
            posed.IsKept = true;
            _kept.Add(posed);
        }
        posed.LastFrame = Frame;
        return posed;
    }

    void NoteViews(ReadOnlySpan<Camera> cameras)
    {
        _views.Clear();
        _masks.Clear();
        foreach (var camera in cameras)
            if (camera.IsRunning && !camera.IsOverlay)
            {
                _views.Add(new(camera.View * camera.Projection));
                _masks.Add(camera.Mask);
            }
    }

    bool IsSeen(SkinRenderer skin)
    {
        var layer = skin.Node.Layer;
        for (var i = 0; i < _views.Count; i++)
            if (Layers.Holds(_masks[i], layer) && (DrawList.IsDrawnAnywhere(skin) || _views[i].Touches(skin.Bounds)))
                return true;
        return false;
    }

    /// <summary>
    /// A skin that no frame has posed for a while has gone or is hidden, and gives its buffers back; one shown again
    /// makes them anew.
    /// </summary>
    void FreeGone()
    {
        const int keptFrames = 60;
        for (var i = _kept.Count - 1; i >= 0; i--)
            if (_kept[i] is var posed && Frame - posed.LastFrame > keptFrames)
            {
                posed.Free();
                posed.IsKept = false;
                _kept[i] = _kept[^1];
                _kept.RemoveAt(_kept.Count - 1);
            }
    }

    void StartWorkers()
    {
        if (_started)
            return;
        _started = true;
        for (var i = 0; i < _workers; i++)
            new Thread(Work) { IsBackground = true, Name = "Skin posing" }.Start();
    }

    /// <summary>
    /// Takes the queued skins one at a time. A worker that wakes late may find the next frame's queue, or an empty one:
    /// each skin is begun once, by whoever claims it first.
    /// </summary>
    void Work()
    {
        while (true)
        {
            _wake.Wait();
            while (true)
            {
                var at = Interlocked.Increment(ref _next) - 1;
                var queue = Volatile.Read(ref _queue);
                if (at >= Volatile.Read(ref _queued) || at >= queue.Length)
                    break;
                queue[at].TryPose();
            }
        }
    }
}

/// <summary>
/// One skin's vertices as its bones held them at a frame, written straight into the device's buffer, whose memory the
/// device lends while the skin is posed: copying a crowd's poses to it cost the drawing thread as much again as the
/// bones it spared. It holds neither the skin nor, once posed, its mesh, so that either may go while it waits to be
/// freed.
/// </summary>
sealed unsafe class PosedSkin
{
    const int Idle = 0;
    const int Queued = 1;
    const int Posing = 2;
    const int Posed = 3;

    /// <summary>A worker failed at it: the drawing thread poses it again before it is drawn.</summary>
    const int Faulted = 4;

    /// <summary>The drawing thread failed at it too, so it is not drawn until it is posed again.</summary>
    const int Broken = 5;

    /// <summary>For a test: called on the thread that poses a mesh, as it begins, to stand for a fault there.</summary>
    internal static Action<Mesh>? PoseBegins;

    // As many as a vertex can name.
    readonly Matrix4x4[] _bones = new Matrix4x4[byte.MaxValue + 1];
    readonly int[] _arrays = new int[Enum.GetValues<CornerList>().Length];
    Mesh? _mesh;
    DeviceMesh? _arraysOf;
    int _buffer;
    int _stored = -1;
    int _state;

    /// <summary>The thread that claimed the pose last, by which it may write into the lent memory while it poses.</summary>
    int _poser;

    /// <summary>The buffer's memory while the device lends it, or else null.</summary>
    PosedVertex* _lent;

    /// <summary>Where the poses go when the device lends no memory, or loses what it lent, to be copied to it.</summary>
    PosedVertex[]? _spare;

    /// <summary>Of the poses last queued.</summary>
    public int Frame { get; private set; } = -1;

    /// <summary>How many times its own length a length in the mesh is at most, posed, in the world.</summary>
    public float Stretch { get; private set; }

    /// <summary>When a frame last asked for it.</summary>
    public int LastFrame;

    /// <summary>Among those whose buffers are kept.</summary>
    public bool IsKept;

    public static bool CanPose(SkinRenderer skin) => skin.Mesh is { BindPoses.Length: > 0 };

    /// <summary>
    /// Whether its buffer holds the whole pose: one that neither a worker nor the drawing thread could finish is
    /// half written, and drawn not at all.
    /// </summary>
    public bool IsWhole => Volatile.Read(ref _state) == Posed;

    /// <summary>
    /// Reads the bones on the drawing thread, which works their world poses out, and borrows the buffer's memory, for a
    /// worker to pose the skin into; after <see cref="Settle"/>, so that none is at work on it.
    /// </summary>
    public void Queue(SkinRenderer skin, int frame)
    {
        _mesh = skin.Mesh!;
        skin.ReadBones(_bones);
        Stretch = 0;
        foreach (ref readonly var bone in _bones.AsSpan(0, Math.Min(_mesh.BindPoses.Length, Mesh.MaxBones)))
            Stretch = MathF.Max(Stretch, CoarseShape.StretchOf(bone));
        Borrow();
        Frame = frame;
        Volatile.Write(ref _state, Queued);
    }

    void Borrow()
    {
        GiveBack();
        var count = _mesh!.Vertices.Length;
        var bytes = (nint)count * sizeof(PosedVertex);
        if (_buffer == 0)
            _buffer = Gl.New(Gl.GenBuffers);
        Gl.BindBuffer(Gl.ArrayBuffer, _buffer);
        if (_stored != count)
        {
            Gl.BufferData(Gl.ArrayBuffer, bytes, null, Gl.StreamDraw);
            _stored = count;
        }
        _lent = count == 0 ? null : (PosedVertex*)Gl.MapBufferRange(Gl.ArrayBuffer, 0, bytes, Gl.WriteAndInvalidate);
        _spare = _lent is null ? new PosedVertex[count] : null;
    }

    /// <summary>Lets the device read the buffer again; false when it lost what it lent, as when the screen changes mode.</summary>
    bool GiveBack()
    {
        DrawingThread.CheckLent(claimed: Volatile.Read(ref _state) != Posing);
        if (_lent is null)
            return true;
        _lent = null;
        Gl.BindBuffer(Gl.ArrayBuffer, _buffer);
        return Gl.UnmapBuffer(Gl.ArrayBuffer) != 0;
    }

    /// <summary>Poses the skin unless another thread has begun it; a fault is told at once, by the thread it befell.</summary>
    public void TryPose()
    {
        if (Interlocked.CompareExchange(ref _state, Posing, Queued) != Queued)
            return;
        _poser = Environment.CurrentManagedThreadId;
        Volatile.Write(ref _state, PosedOrFaulted(Faulted));
    }

    int PosedOrFaulted(int failed)
    {
        try
        {
            Pose();
            return Posed;
        }
        catch (Exception exception)
        {
            Log.Fault(exception, $"Posing the skin of {_mesh?.Name}");
            return failed;
        }
    }

    /// <summary>Poses the skin now, or waits for the thread that has begun it, and poses it again if that thread failed.</summary>
    public void Await()
    {
        TryPose();
        SpinUntilPosed();
        if (Volatile.Read(ref _state) == Faulted)
            _state = PosedOrFaulted(Broken);
    }

    /// <summary>Takes the skin from the queue, or waits for the thread posing it, so that nothing writes into it.</summary>
    public void Settle()
    {
        if (Interlocked.CompareExchange(ref _state, Idle, Queued) != Queued)
            SpinUntilPosed();
        _mesh = null;
    }

    void SpinUntilPosed()
    {
        var spin = new SpinWait();
        while (Volatile.Read(ref _state) == Posing)
            spin.SpinOnce();
    }

    /// <summary>The normal is left unscaled, for the shader to.</summary>
    void Pose()
    {
        var mesh = _mesh!;
        PoseBegins?.Invoke(mesh);
        var (vertices, bones) = (mesh.Vertices, _bones);
        if (_lent is not null)
            DrawingThread.CheckLent(
                claimed: Volatile.Read(ref _state) == Posing
                    ? _poser == Environment.CurrentManagedThreadId
                    : DrawingThread.IsOwn
            );
        var into = _lent is null ? _spare : new Span<PosedVertex>(_lent, vertices.Length);
        for (var i = 0; i < vertices.Length; i++)
        {
            var pose = mesh.WeightsOf(i).Pose(bones);
            ref readonly var vertex = ref vertices[i];
            into[i] = new(Vector3.Transform(vertex.Position, pose), Vector3.TransformNormal(vertex.Normal, pose));
        }
    }

    /// <summary>Gives the device the poses, once posed, once a frame however many cameras draw them.</summary>
    public void Give()
    {
        if (!GiveBack() && IsWhole)
        {
            _spare = new PosedVertex[_stored];
            _state = PosedOrFaulted(Broken);
        }
        _mesh = null;
        if (_spare is not { } spare)
            return;
        _spare = null;
        if (!IsWhole)
            return;
        Gl.BindBuffer(Gl.ArrayBuffer, _buffer);
        Gl.Write<PosedVertex>(Gl.ArrayBuffer, spare);
    }

    /// <summary>An array over this skin's poses and the rest of the mesh's vertices, by one of its lists of corners.</summary>
    public int ArrayFor(DeviceMesh mesh, CornerList list)
    {
        if (_arraysOf != mesh)
        {
            FreeArrays();
            _arraysOf = mesh;
        }
        ref var array = ref _arrays[(int)list];
        if (array == 0)
            mesh.DescribePosed(array = Gl.New(Gl.GenVertexArrays), list, _buffer);
        return array;
    }

    public void Free()
    {
        Settle();
        GiveBack();
        FreeArrays();
        if (_buffer != 0)
            Gl.Delete(Gl.DeleteBuffers, _buffer);
        (_buffer, _stored) = (0, -1);
    }

    void FreeArrays()
    {
        foreach (ref var array in _arrays.AsSpan())
            if (array != 0)
            {
                Gl.Delete(Gl.DeleteVertexArrays, array);
                array = 0;
            }
    }
}
