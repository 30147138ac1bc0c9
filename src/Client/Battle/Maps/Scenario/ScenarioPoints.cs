namespace Dronefall.Client;

/// <summary>Where a scenario stage begins.</summary>
public sealed class zorMapSMStartPoint : Component
{
    public int m_StageID;
}

/// <summary>Hands the director one command, the first time that the centre player walks in.</summary>
public abstract class ScenarioPoint : MapObject, ITriggerListener
{
    public bool m_AutoDestroy;

    /// <summary>Its own trigger; without one it never fires.</summary>
    [NotCopied]
    public Collider? m_Coll;

    public void OnOverlapBegan(Collider other) => CollEvent(other);

    public virtual void OnOverlapLasts(Collider other) { }

    public void CollEvent(Collider other)
    {
        if (CenterPlayer.Behind(other) is not { } player || !IsReadyFor(player))
            return;
        m_Coll.OrNull()?.Enabled = false;
        Fire();
    }

    protected virtual bool IsReadyFor(zorActor player) => true;

    protected abstract void Fire();

    protected override void OnCreated() => TakeCollider();

    protected void TakeCollider()
    {
        m_Coll = Volume;
        m_Coll.OrNull()?.IsTrigger = true;
    }

    protected override void OnUpdate()
    {
        if (m_AutoDestroy)
            Node.Destroy();
    }
}

/// <summary>The end of one leg of a scenario.</summary>
public sealed class zorMapSMEndPoint : ScenarioPoint
{
    public int m_StageID;

    protected override void Fire() => Director.Start(Director.SM_DoGameResult(m_StageID));
}

/// <summary>The end of a scenario, where the player stays locked.</summary>
public sealed class zorMapSMFinishPoint : ScenarioPoint
{
    public int m_StageID;

    protected override void Fire() => Director.Start(Director.SM_DoGameFinish(m_StageID));
}

/// <summary>Starts a story talk as soon as the player inside it is standing or walking.</summary>
public sealed class zorMapSMStoryDialogPoint : ScenarioPoint
{
    public int m_StageStoryID;

    public override void OnOverlapLasts(Collider other) => CollEvent(other);

    protected override bool IsReadyFor(zorActor player) =>
        !m_AutoDestroy && player.m_ActorState is zorActor.ActorState.Idle or zorActor.ActorState.ContorlMove;

    protected override void Fire()
    {
        Director.Start(Director.SM_DoStoryDialog(m_StageStoryID));
        m_AutoDestroy = true;
    }
}

/// <summary>Sends the player to a place, or to the start point of a stage.</summary>
public sealed class zorMapSMWarpPoint : ScenarioPoint
{
    public enum WarpType
    {
        DestMove,
        DestStartPoint,
    }

    public WarpType m_WarpType;
    public Vector3 m_DestPoint;
    public int m_NextStageID;

    /// <summary>The warp takes its collider at its first frame, not when it is made.</summary>
    protected override void OnCreated() { }

    protected override void OnFirstFrame() => TakeCollider();

    protected override void Fire()
    {
        if (m_WarpType == WarpType.DestStartPoint)
            Director.Start(Director.SM_DoWarp_StartPoint(m_NextStageID));
        else if (m_WarpType == WarpType.DestMove)
            Director.Start(Director.SM_DoWarp(m_DestPoint));
        Node.SetActive(false);
    }
}
