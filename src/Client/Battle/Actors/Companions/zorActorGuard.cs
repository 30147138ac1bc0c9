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
        // The spawner sets the monster when it makes the zone under it, and the zone goes with it.
        m_SelfActor!.m_ActorAI.m_AutoPlayMode = AutoPlayMode.NormalAndSkill;
        m_SelfActor.SetActorState(zorActor.ActorState.Idle);
    }

    protected override void OnCreated() => m_Collider = Node.MakeTrigger();

    protected override void OnLateUpdate()
    {
        if (m_AutoDestroy)
            Node.Destroy();
    }
}
