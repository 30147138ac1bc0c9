namespace Dronefall.Client;

/// <summary>Pushes a soft bone's body against the movement of its parent.</summary>
public sealed class zorJiggleBone : Component
{
    /// <summary>The bone follows the animation alone while its model is still being put in place.</summary>
    const float SettlingTime = 0.2f;

    public Node thisParent = null!;
    public Body thisRigidbody = null!;
    public Vector3 parentPosLastFrame;
    public float m_Power;
    public float m_Time;

    /// <summary>Does nothing: the bone sets itself up when it is created.</summary>
    public void InitJiggleBone() { }

    protected override void OnCreated()
    {
        (m_Power, m_Time, parentPosLastFrame) = (0, 0, Vector3.Zero);
        thisParent = Node.Parent ?? Node;
        thisRigidbody = Node.GetOrAdd<Body>();
        (thisRigidbody.Velocity, thisRigidbody.Spin, thisRigidbody.IsKinematic) = (Vector3.Zero, Vector3.Zero, true);
    }

    protected override void OnUpdate()
    {
        m_Time += Clock.Delta;
        if (m_Time > SettlingTime)
            thisRigidbody.IsKinematic = false;
        thisRigidbody.AddForce((parentPosLastFrame - thisParent.Position).Normalized * m_Power);
        parentPosLastFrame = thisParent.Position;
    }
}
