namespace Dronefall.Client;

/// <summary>The zone in which the player wakes a guarding monster.</summary>
public sealed class zorActorGuard : Component, ITriggerListener
{
    public bool m_AutoDestroy;
    public zorActor? m_SelfActor;
    public Collider? m_Collider;

    public void OnOverlapBegan(Collider other)
    {
        if (other.Node.Get<zorActor>() is not { IsCenter: true })
            return;
        m_Collider.OrNull()?.Enabled = false;
        m_AutoDestroy = true;
        // A guard killed from afar before the player steps in is gone: waking it would throw in the collision step.
        if (m_SelfActor.IsGone())
            return;
        m_SelfActor.m_ActorAI.m_AutoPlayMode = AutoPlayMode.NormalAndSkill;
        m_SelfActor.SetActorState(zorActor.ActorState.Idle);
    }

    protected override void OnCreated() => m_Collider = Node.MakeTrigger();

    protected override void OnLateUpdate()
    {
        if (m_AutoDestroy)
            Node.Destroy();
    }
}
