namespace Dronefall.Client;

/// <summary>A puzzle of pressure plates that must be stepped on in order. After a wrong step its monsters must die first.</summary>
public sealed class zorMapSMTreadle : MapObject
{
    public enum State
    {
        None,
        Ing,
        Error,
        Complete,
    }

    public bool m_AutoDestroy;
    public Action m_ResultAction = new();
    public Action m_ErrorAction = new();
    public List<TreadleData> m_TreadleList = [];

    /// <summary>The plates still to be stepped on, in order.</summary>
    public List<TreadleData> m_CheckList = [];
    public Color m_IdleColor = new(1, 0.9215686f, 0.01568628f);
    public Color m_ErrorColor = new(1, 0, 0);
    public Color m_OkColor = new(0, 1, 0);
    public State m_State;

    public void DoReset()
    {
        m_CheckList = [.. m_TreadleList.Where(entry => entry.m_Treadle.IsAlive()).OrderBy(entry => entry.m_Order)];
        m_CheckList.ForEach(entry => entry.m_Treadle.Arm(this));
        m_State = m_CheckList.Count > 0 ? State.Ing : State.Error;
        if (m_State == State.Error)
            Log.Error("check");
    }

    public void OnTreadleCheck(zorMapSMTreadleSwitch plate)
    {
        if (m_State != State.Ing || m_CheckList.Count == 0)
            return;
        if (m_CheckList[0].m_Treadle != plate)
        {
            Punish();
            return;
        }
        m_CheckList.RemoveAt(0);
        plate.Disarm(m_OkColor);
        if (m_CheckList.Count == 0)
            DoAction();
    }

    public void DoAction()
    {
        m_State = State.Complete;
        m_ResultAction.DoResult();
        Node.SetActive(false);
    }

    /// <summary>
    /// In a failed puzzle any death counts: the plates are armed again once no monster of the wrong step is left, also
    /// when the one that died was another, before the wrong step's own had been made, or when the wrong step sent none.
    /// </summary>
    public void OnDeadMonsterEvent(zorActor actor, int tableId)
    {
        if (m_State != State.Error)
            return;
        m_ErrorAction.m_ActiveMonsterList.Remove(actor);
        if (m_ErrorAction.m_ActiveMonsterList.Count == 0)
            DoReset();
    }

    protected override void OnFirstFrame()
    {
        zorGameSystem.Existing?.m_OnDeadMonster += OnDeadMonsterEvent;
        DoReset();
    }

    protected override void OnLateUpdate()
    {
        if (m_AutoDestroy)
            Node.Destroy();
    }

    protected override void OnDestroyed() => zorGameSystem.Existing?.m_OnDeadMonster -= OnDeadMonsterEvent;

    void Punish()
    {
        m_State = State.Error;
        m_CheckList.ForEach(entry => entry.m_Treadle.DoChangeColor(m_ErrorColor));
        m_ErrorAction.DoResult();
    }

    /// <summary>A plate and its turn.</summary>
    public sealed class TreadleData
    {
        public zorMapSMTreadleSwitch m_Treadle = null!;
        public int m_Order;
    }

    /// <summary>What solving the puzzle or a wrong step brings about.</summary>
    public sealed class Action
    {
        public WallAction m_TargetAction;
        public List<zorMapSMWall> m_TargetWallList = [];
        public List<MapMonster> m_SpwanList = [];
        public List<zorActor> m_ActiveMonsterList = [];

        public void DoResult()
        {
            zorMapSMWall.DoAction(m_TargetWallList, m_TargetAction);
            foreach (var monster in m_SpwanList)
                if (monster.m_Pos.IsAlive())
                {
                    var order = MapMonster.Order(monster.m_MonsterID, monster.m_Pos.Position);
                    Director.Run(Director.DoCreateMonster(order, OnCreateActorEvent_ActiveMonster));
                }
        }

        public void OnCreateActorEvent_ActiveMonster(zorActor actor, bool center) => m_ActiveMonsterList.Add(actor);
    }
}

/// <summary>A pressure plate. The colour of its particles tells how the puzzle stands.</summary>
public sealed class zorMapSMTreadleSwitch : MapObject, ITriggerListener
{
    public zorMapSMTreadle? m_Treadle;

    /// <summary>Its own volume, taken when it is made.</summary>
    [NotCopied]
    public Collider? m_Collider;
    public Node? m_IdleObject;

    /// <summary>The particles of its look, taken when it is made.</summary>
    [NotCopied]
    public ParticleEmitter? m_ParticleSystem;

    public void DoChangeColor(Color color) => m_ParticleSystem.OrNull()?.StartColor = color;

    public void Arm(zorMapSMTreadle puzzle)
    {
        m_Treadle = puzzle;
        m_Collider.OrNull()?.Enabled = true;
        DoChangeColor(puzzle.m_IdleColor);
    }

    public void Disarm(Color color)
    {
        DoChangeColor(color);
        m_Collider.OrNull()?.Enabled = false;
    }

    public void OnOverlapBegan(Collider other)
    {
        if (CenterPlayer.Is(other))
            m_Treadle.OrNull()?.OnTreadleCheck(this);
    }

    protected override void OnCreated()
    {
        m_Collider = Volume;
        m_ParticleSystem = m_IdleObject.OrNull()?.Get<ParticleEmitter>();
    }
}
