namespace Dronefall.Client;

/// <summary>Creates patrolling guards, once, when the centre player walks in.</summary>
public sealed class zorMapSMGuardMonsterSpwan : MapObject, ITriggerListener
{
    const float PauseSeconds = 0.1f;

    /// <summary>Its own volume, taken when it is made.</summary>
    [NotCopied]
    public Collider? m_Collider;
    public List<MonsterData> m_MonsterList = [];

    public void OnOverlapBegan(Collider other)
    {
        if (!CenterPlayer.Is(other))
            return;
        m_Collider.OrNull()?.Enabled = false;
        Start(DoSpwan());
    }

    public async Routine DoSpwan()
    {
        await Wait.Seconds(PauseSeconds);
        foreach (var guard in m_MonsterList.Where(guard => guard is { m_PathList.Count: > 0 }))
        {
            var order = MapMonster.Order(guard.m_MonsterID, guard.m_PathList[0].Position);
            await Director.DoCreateMonster(order, null);
            await Wait.Seconds(PauseSeconds);
            if (Director.GetActorByClientID(order.aClinetID) is { } monster)
                SendOnPatrol(monster, guard);
        }
    }

    protected override void OnCreated()
    {
        m_Collider = Volume;
        m_Collider.OrNull()?.IsTrigger = true;
    }

    static void SendOnPatrol(zorActor monster, MonsterData guard)
    {
        monster.m_ActorAI.m_AutoPlayMode = AutoPlayMode.Guard;
        monster.m_PathMoveList.Clear();
        guard.m_GuardModel.OrNull()?.Copy(monster.Node).GetBelow<zorActorGuard>()?.m_SelfActor = monster;
        monster.DoPathMove(guard.m_PathList.ConvertAll(point => point.Position));
    }

    /// <summary>A guard. It appears at the first point of its path.</summary>
    public sealed class MonsterData
    {
        public int m_MonsterID;
        public List<Node> m_PathList = [];

        /// <summary>The template of the zone that wakes it.</summary>
        public Node? m_GuardModel;
    }
}
