namespace Dronefall.Client;

/// <summary>A beam that keeps its end on the target that its model names. It hurts no one by itself.</summary>
public sealed class zorLaserObject : Component
{
    public Node? m_Target;
    public Node? m_RootPoint;
    public Node? m_EndPoint;

    /// <summary>The parts whose texture repeats once for each unit of length.</summary>
    public List<Node> m_LaserRenderObject = [];

    protected override void OnFirstFrame() =>
        (m_RootPoint, m_EndPoint) = (Node.Find("Root_Point"), Node.Find("End_Point"));

    protected override void OnUpdate()
    {
        if (m_Target.IsGone())
            return;
        var end = m_Target.Position;
        Node.LookAt(end);
        m_EndPoint.OrNull()?.Position = end;
        foreach (var part in m_LaserRenderObject)
            part.Get<Renderer>()?.OwnMaterial?.TextureScale = new(Vector3.Distance(Node.Position, end), 1);
    }
}
