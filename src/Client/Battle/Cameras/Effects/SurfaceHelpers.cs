namespace Dronefall.Client;

#pragma warning disable CS8981 // Scenes know the first component by its lower-case name.

/// <summary>Scrolls its material's main texture.</summary>
public sealed class flowshadertest : Component
{
    static readonly Vector2 Speed = new(-0.04f, -0.03f);

    public MeshRenderer? m_MeshRenderer;
    public Vector2 m_Offset;

    public void Doflow() => m_MeshRenderer.OrNull()?.OwnMaterial?.TextureOffset = m_Offset;

    protected override void OnFirstFrame() => m_MeshRenderer = Node.Get<MeshRenderer>();

    protected override void OnUpdate()
    {
        m_Offset += Speed * Clock.Delta;
        Doflow();
    }
}

/// <summary>Keeps its line stretched between two objects.</summary>
public sealed class Laser : Component
{
    const float Width = 0.5f;

    public Node startPoint = null!;
    public Node endPoint = null!;
    public LineStrip laserLine = null!;

    protected override void OnFirstFrame()
    {
        laserLine = Node.Get<LineStrip>()!;
        laserLine.StartWidth = laserLine.EndWidth = Width;
    }

    protected override void OnUpdate() =>
        (laserLine.Points[0], laserLine.Points[1]) = (startPoint.Position, endPoint.Position);
}

/// <summary>Sets a material's queue in the first frame of its scene, then removes itself.</summary>
public sealed class LV0_RQChanger : Component
{
    public Material? _mat;
    public int _renderQueue;
    public MeshRenderer? _meshRender;

    /// <summary>A scene is loaded in the course of a frame, so its first update comes one frame's time later.</summary>
    static bool SceneIsNew => Clock.SceneTime <= Clock.Delta || Maths.Near(Clock.SceneTime, Clock.Delta);

    protected override void OnUpdate()
    {
        if (_meshRender.IsAlive())
            _mat = _meshRender.OwnMaterial;
        if (_mat is null)
            return;
        if (SceneIsNew)
            _mat.Queue = _renderQueue;
        else
            Destroy();
    }
}
