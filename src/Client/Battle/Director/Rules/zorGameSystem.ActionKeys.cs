namespace Dronefall.Client;

// The action key: a staged finishing move between the player and a marked monster.
public sealed partial class zorGameSystem
{
    public async Routine DoPressControlActionKey()
    {
        // A player or a marked monster gone since the key lit up would leave the move with nobody to stage it on, and
        // it would throw halfway through; the press is refused as one out of reach is.
        if (!m_ActionKeyActive || Center is not { } center || m_ActionKeyTarget.OrNull() is not { } target)
        {
            Log.Error("액션키 거리가 안됨.");
            return;
        }
        BattleLog.Info("Press ActionKey");
        var row = zorTableActionKey.Instance.GetActionKeyByID(m_ActionKeyID);
        var toTarget = target.Node.Position - center.Node.Position;
        center.LookAtDirction(toTarget, true);
        target.LookAtDirction(-toTarget, true);
        Enter(center);
        // Fault mended: without its row or its start mark there is no place to move the player to, and the move would
        // fail there; the player keeps its place.
        if (row is not null && target.m_ModelRoot.Find(row.m_Actor_start_point) is { } mark)
            center.SetPosition(mark.Position, false);
        Enter(target);

        void Enter(zorActor actor)
        {
            actor.m_ActionKeyID = m_ActionKeyID;
            actor.SetActorState(zorActor.ActorState.ActionKey);
        }
    }

    public void DoActionKeyBegin() => ShowBystanders(false);

    public void DoActionKeyEnd() => ShowBystanders(true);

    void ShowBystanders(bool shown)
    {
        foreach (var actor in LiveActors)
            if (actor != Center && actor != m_ActionKeyTarget.OrNull())
                actor.SetVisibleRenderer(shown);
    }
}
