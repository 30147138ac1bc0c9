namespace Dronefall.Client;

/// <summary>Acts on scenario walls when the player walks in, comes near, or has killed the monsters it asks for.</summary>
public sealed class zorMapSMWallTrigger : MapObject, ITriggerListener
{
    public enum TriggerType
    {
        TriggerEnter,
        MonsterCount,
        CheckArea,
    }

    public enum State
    {
        None,
        Show,
        Hide,
        TriggerComplete,
    }

    public bool m_AutoDestroy;
    public zorGameSystem.EffectData m_TriggerEffect = new();

    /// <summary>Its own volume, taken when it is made.</summary>
    [NotCopied]
    public Collider? m_Collider;
    public WallAction m_TargetAction;
    public List<zorMapSMWall> m_TargetWallList = [];
    public TriggerType m_TriggerType;
    public float m_CheckRadius = 10;
    public State m_State;
    public List<MonsterCountData> m_MonsterCountList = [];

    public void DoAction()
    {
        zorMapSMWall.DoAction(m_TargetWallList, m_TargetAction);
        Node.SetActive(false);
    }

    public void OnOverlapBegan(Collider other)
    {
        if (m_TriggerType != TriggerType.TriggerEnter || !CenterPlayer.Is(other))
            return;
        m_Collider.OrNull()?.Enabled = false;
        PlayHere(m_TriggerEffect);
        DoAction();
    }

    /// <summary>
    /// Counts a kill and acts on the walls when every kind has exactly its kills. It stays subscribed after firing, so
    /// a later death that leaves every count complete acts on the walls again.
    /// </summary>
    public void CallBack_DeadMonsterEvent(zorActor actor, int tableId)
    {
        if (m_TriggerType != TriggerType.MonsterCount)
            return;
        var quotas = m_MonsterCountList.Where(quota => quota is not null).ToList();
        foreach (var quota in quotas.Where(quota => quota.m_MonsterID == tableId))
            quota.m_CheckKillCount++;
        if (!quotas.TrueForAll(quota => quota.m_CheckKillCount == quota.m_KillCount))
            return;
        m_State = State.TriggerComplete;
        DoAction();
    }

    protected override void OnCreated()
    {
        m_Collider = Volume;
        m_Collider.OrNull()?.IsTrigger = true;
    }

    protected override void OnFirstFrame()
    {
        if (m_TriggerType != TriggerType.MonsterCount)
            return;
        if (m_MonsterCountList.Count > 0)
        {
            zorGameSystem.Existing?.m_OnDeadMonster += CallBack_DeadMonsterEvent;
            return;
        }
        Log.Error("MonsterCountList Count 0");
        Node.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        if (m_AutoDestroy)
            Node.Destroy();
        else if (m_TriggerType == TriggerType.CheckArea && CenterPlayer.DistanceTo(Node) < m_CheckRadius)
            DoAction();
    }

    protected override void OnDestroyed() => zorGameSystem.Existing?.m_OnDeadMonster -= CallBack_DeadMonsterEvent;

    /// <summary>How many monsters of one kind must die.</summary>
    public sealed class MonsterCountData
    {
        public int m_MonsterID;
        public int m_KillCount;
        public int m_CheckKillCount;
    }
}
