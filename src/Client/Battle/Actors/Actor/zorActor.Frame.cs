/*
 * Drives an actor through its frames: OnUpdate counts down timers, takes the next order and moves
 * the body according to m_ActorState, and OnLateUpdate then settles buffs, AI and death. Removal
 * spans both: while the state is Dead the late update counts m_DeadStartTime down and raises
 * m_AutoDestroy, and the next OnUpdate destroys the node. OnDestroyed then gives up what the actor
 * holds and tells the director, the raid HUD and the listeners.
 */
namespace Dronefall.Client;

// What an actor does every frame, and at the two ends of its life.
public sealed partial class zorActor
{
    /// <summary>In every other screen state, loading screens and results among them, actors stand still.</summary>
    static bool ScreenLetsActorsMove =>
        zorMainSystem.CurrentState
            is GameState.PreviewSkill
                or GameState.ClanPVPDrone_Ingame
                or GameState.ClanRaid_Ingame
                or GameState.Single_Ingame
                or GameState.Outpost_Ingame
                or GameState.Training_Ingame
                or GameState.Scenario_Ingame
                or GameState.Supply_Ingame
                or GameState.PVPDrone_Ingame
                or GameState.RaidReal_Ingame
                or GameState.PVPRealVS_Ingame
                or GameState.Navy_Ingame
                or GameState.Dungeon_Drone_Ingame;

    protected override void OnCreated() => m_ActorAI.m_SelfActor = this;

    protected override void OnFirstFrame()
    {
        // Seeds the speed and the direction that movement reports send, so that both have values
        // before the first walk.
        m_LastSpeed = GetSpeed();
        m_PlayerControlDirVector = Node.Forward;
    }

    protected override void OnUpdate()
    {
        if (m_AutoDestroy)
        {
            Node.Destroy();
            return;
        }
        foreach (var passive in m_PassiveBuffList)
            passive.m_DelayTime -= Clock.Delta;
        // The time runs down just while the flag is set, because && skips the subtraction
        // otherwise.
        if (m_AutoDestroyDelayUsed && (m_AutoDestroyDelayTime -= Clock.Delta) < 0)
        {
            m_AutoDestroyDelayTime = 0;
            ClearOrder();
            DoDead();
            return;
        }
        SteerActionCamera();
        // While either of the two moves reports true it owns the frame: no order is taken, and
        // neither walking nor turning runs.
        if (!ScreenLetsActorsMove || UpdateSkillDamagePushData() || UpdateCallBackMoveControlData())
            return;
        if (!IsDie() && !m_Lock && m_CurHP > 0)
        {
            m_ActiveOrder?.CountDown();
            RunNextOrder();
        }
        m_DeltaTime_OnMoving += Clock.Delta;
        // A pushed actor keeps its path-walk state, but neither walks nor turns until the push is
        // over.
        if (m_ActorState == ActorState.CCMoving && IsPushed)
            return;
        MoveByState();
        Turn();
    }

    protected override void OnLateUpdate()
    {
        if (!zorMainSystem.IsInGame())
            return;
        m_BuffList.RemoveFirst(static buff => buff.IsGone());
        // With -1 the countdown in OnUpdate expires in the next frame, so the drone follows its
        // dead player. Without m_AutoDestroyDelayUsed the value has no effect.
        if (
            IsPvpDrone
            && (BattleStage.HasTimedDrones || BattleStage.Type == StageType.AUnit_Real)
            && CenterPlayer?.IsDie() == true
        )
            m_AutoDestroyDelayTime = -1;
        m_ActorAI.OnLateUpdate();

        // The |= evaluates its right side even when the flag is already set, and it cannot clear a
        // flag raised elsewhere.
        if (m_ActorState == ActorState.Dead)
            m_AutoDestroy |= (m_DeadStartTime -= Clock.Delta) <= 0;
        else if (m_ActorState == ActorState.Idle || (m_ActorState == ActorState.None && BattleStage.IsDronePvp))
        {
            if (m_ActorState == ActorState.Idle && m_UsedFollowTarget)
                Follow();
            if (m_CurHP <= 0)
                CheckDieByLastHit();
        }
        RestoreActionEye();
    }

    protected override void OnDestroyed()
    {
        EndSlowMotion();
        m_MaterialList.ForEach(static data => data.m_Mat.Release());
        m_MaterialList.Clear();
        m_ActionKeyMark.OrNull()?.Node.Destroy();
        foreach (var worn in m_EquipModelMap.Values)
            worn.ModelFree();
        m_EquipModelMap.Clear();
        ClearHate();
        Director?.OnDeleteActor(this);
        m_HPBar.OrNull()?.m_AutoDestroy = true;
        if (BattleStage.IsRaid)
            ReportGoneToRaidHud();
        // Called last, so listeners find the hate list and the equipment map already empty.
        m_OnActorDestroy?.Invoke(this);
    }

    void MoveByState()
    {
        // States without a case, NetworkMoveBegin and NetworkMoveEnd among them, move nothing
        // here.
        switch (m_ActorState)
        {
            case ActorState.CCMoving:
                WalkPath();
                break;
            case ActorState.NetworkMoving:
                ReplayNetworkMove();
                break;
            case ActorState.PathMove:
                Patrol();
                break;
            case ActorState.FreeMove:
                WalkStraight();
                break;
            case ActorState.ContorlMove:
                WalkByJoystick();
                break;
            case ActorState.Skill or ActorState.SkillWaitFinish:
                ApproachSkillTarget();
                break;
        }
    }

    void ReportGoneToRaidHud()
    {
        if (BattleHud.Raid is not { } hud)
            return;
        if (IsPC)
            hud.SetUserDie(m_ClientID);
        if (!IsPvpDrone)
            return;
        hud.SetSummonsDroneDie(m_ClientID);
        if (m_OwnerClientID == CenterPlayer?.m_ClientID)
            Director?.RaidSummonsButtonLock(false);
    }
}
