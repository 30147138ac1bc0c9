/*
 * Drives a monster encounter as a small state machine. The centre player's entry starts DoActive,
 * which creates one wave and collects its actors through a callback. OnLateUpdate drops the actors
 * that are gone and starts the next wave once none is left, until the groups run out and the
 * finish action is carried out. Walking too far away pauses this, and a new entry resumes it at
 * the next group, since m_SpwanGroupIndex is kept.
 */
namespace Dronefall.Client;

/// <summary>Releases waves one by one while the player is near, then opens the way. The map must make its collider a trigger.</summary>
public sealed class zorMapSMMonsterGroupSpwan : MapObject, ITriggerListener
{
    public enum State
    {
        None,
        Active,
        Idle,
        DeActive,
        Finish,
    }

    public enum FinishActionType
    {
        None,
        ActiveObject,
        OpenWall,
        ShowInGameGUI,
    }

    public State m_State;
    public int m_SpwanGroupIndex;
    public List<zorActor> m_ActiveMonsterList = [];
    public float m_DeActiveRadius = 10;
    public List<SpwanGroupData> m_SpwanGroupList = [];
    public FinishActionType m_FinishActionType = FinishActionType.ActiveObject;
    public List<Node> m_FinishActiveObjectList = [];
    public WallAction m_FinishWallAction;
    public List<zorMapSMWall> m_FinishWallList = [];

    /// <summary>
    /// With two groups the index goes 0, 1, 2 as waves are released, and at 2 the list is spent. An
    /// empty list is spent from the start.
    /// </summary>
    bool IsSpent => m_SpwanGroupIndex >= m_SpwanGroupList.Count;

    /// <summary>
    /// A group that is still waiting or being created counts as present: else each frame of a wave's start delay would
    /// release the next wave, and every wave would come at once.
    /// </summary>
    bool IsClear => m_ActiveMonsterList.Count == 0 && !HasRoutine(nameof(DoActive));

    /// <summary>
    /// The first matching stage kind wins, and any other stage falls through to the ordinary battle
    /// window.
    /// </summary>
    static WindowLogic? Hud =>
        BattleStage.Type == StageType.Dungeon_Training ? zorGUISystem.Get<zorGUILogic_TrainingIngame>()
        : BattleStage.IsDronePvp ? zorGUISystem.Get<zorGUILogic_ArenaIngame>()
        : BattleStage.IsOneVsOne ? zorGUISystem.Get<zorGUILogic_ArenaVSIngame>()
        : zorGUISystem.Get<zorGUILogic_Ingame>();

    public void SetState(State state)
    {
        if (state == m_State)
            return;
        m_State = state;
        if (state == State.Finish)
            OnFinish();
        else if (state == State.Active)
        {
            // Active is only a request: it turns into Idle at once, the state in which
            // OnLateUpdate watches the wave and the distance.
            m_State = State.Idle;
            Start(DoActive());
        }
    }

    public void OnOverlapBegan(Collider other)
    {
        // Ignores entries while waves are running and after the finish, so walking in again cannot
        // release an extra wave or repeat the finish action.
        if (m_State is not (State.None or State.DeActive))
            return;
        if (IsSpent)
            SetState(State.Finish);
        else if (CenterPlayer.Is(other))
            SetState(State.Active);
    }

    public async Routine DoActive()
    {
        if (IsSpent)
        {
            SetState(State.Finish);
            return;
        }
        // The index moves on before the delay, so a wave that is still waiting cannot be taken a
        // second time.
        var group = m_SpwanGroupList[m_SpwanGroupIndex++];
        await Wait.Seconds(group.m_StartDelayTime);
        if (group.m_SpwanList.Count == 0)
            return;
        // Creation is awaited one monster at a time, which keeps the line-up's order. Null entries
        // are skipped but still counted, so a logged index matches the position in the list.
        foreach (var (index, monster) in Dice.Game.Pick(group.m_SpwanList).m_MonsterList.Index<MapMonster?>())
        {
            if (monster is null)
                continue;
            if (monster.m_Pos.IsGone())
                Log.Error($"{Node.Name}\tnot find monster pos at Monster Spwan index: {index}");
            else
                await Director.DoCreateMonster(
                    MapMonster.Order(monster.m_MonsterID, monster.m_Pos.Position),
                    OnCreateActorEvent_ActiveMonster
                );
        }
    }

    public void OnCreateActorEvent_ActiveMonster(zorActor actor, bool center) => m_ActiveMonsterList.Add(actor);

    public void OnFinish()
    {
        if (m_FinishActionType == FinishActionType.ActiveObject)
            m_FinishActiveObjectList.ForEach(node => node.OrNull()?.SetActive(true));
        else if (m_FinishActionType == FinishActionType.OpenWall)
            zorMapSMWall.DoAction(m_FinishWallList, m_FinishWallAction);
        else if (m_FinishActionType == FinishActionType.ShowInGameGUI)
            Hud?.m_Window.OrNull()?.Node.SetActive(true);
    }

    protected override void OnLateUpdate()
    {
        // Removes at most one actor a frame, the last one found. If three vanish together, the
        // list is empty three frames later, and only then can the next wave start.
        if (m_ActiveMonsterList.FindLastIndex(monster => monster.IsGone()) is >= 0 and var dead)
            m_ActiveMonsterList.RemoveAt(dead);
        // Also the way to the end: when the groups are spent, DoActive releases nothing and sets
        // Finish.
        if (m_State == State.Idle && IsClear)
            Start(DoActive());
        // Without a centre player the distance is null and the comparison false, so the state
        // stays Idle. With the default radius, 10 still counts as near. A wave already being
        // created is not stopped.
        if (m_State == State.Idle && CenterPlayer.DistanceTo(Node) > m_DeActiveRadius)
            SetState(State.DeActive);
    }

    /// <summary>A wave: one of its line-ups is drawn.</summary>
    public sealed class SpwanGroupData
    {
        public string m_Memo = "";
        public float m_StartDelayTime;
        public List<SpwanData> m_SpwanList = [];
    }

    /// <summary>A line-up, in the order of creation.</summary>
    public sealed class SpwanData
    {
        public List<MapMonster> m_MonsterList = [];
    }
}
