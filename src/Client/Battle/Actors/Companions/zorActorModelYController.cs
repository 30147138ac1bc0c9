namespace Dronefall.Client;

/// <summary>A zone that lifts the model of the first enemy to enter it along a curve, and puts it back.</summary>
public sealed class zorActorModelYController : Component, ITriggerListener
{
    /// <summary>Height over seconds.</summary>
    public Curve m_Model_Y = new(new CurveKey(0, 0), new CurveKey(1, 1));
    public Node? m_Target;
    public Vector3 m_OrTargetPosition;
    public float m_Model_YStartTime;
    public zorActor? m_TargetActor;

    public void OnOverlapBegan(Collider other)
    {
        if (
            other.Node.Get<zorActor>() is not { } actor
            || actor.m_GameTeamType == zorGameSystem.Existing?.m_CenterPC.OrNull()?.m_GameTeamType
        )
            return;
        if (actor.m_CurHP <= 0)
        {
            m_Target = null;
            return;
        }
        (m_TargetActor, m_Target, m_Model_YStartTime) = (actor, actor.GetModelRoot(), 0);
        m_OrTargetPosition = m_Target.LocalPosition;
        Node.Get<Collider>()?.Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (m_Target.IsGone())
            return;
        if (m_TargetActor.OrNull() is not { m_CurHP: > 0 })
            PutBack();
        else if (m_Model_Y.IsAuthored())
        {
            m_Target.LocalPosition = m_OrTargetPosition + Vector3.Up * m_Model_Y.At(m_Model_YStartTime += Clock.Delta);
            if (m_Model_YStartTime > m_Model_Y.End)
                PutBack();
        }
    }

    // A zone removed in the middle of a lift would otherwise leave the model floating above its actor.
    protected override void OnDestroyed() => PutBack();

    void PutBack()
    {
        m_Target.OrNull()?.LocalPosition = m_OrTargetPosition;
        m_Target = null;
    }
}
