/*
 * Governs which state an actor may enter and what entering it starts. Requests go through
 * SetActorState, which filters them by lock and death, stores the state and hands it to Enter;
 * that starts the state's routine or calls its method, and may move straight on to a further
 * state. ResetActorState and DoActionRecall write None directly, so nothing is started. SetLock,
 * SetMoveLock and DoActionRecall keep m_Lock and the AI's own lock in step, whereas DoActionPhase
 * locks the AI alone.
 */
using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

// The state machine, and the locks that hold it.
public sealed partial class zorActor
{
    /// <summary>Asks for a state. A locked or dead actor refuses most, and does not say so.</summary>
    public void SetActorState(ActorState state)
    {
        // Even a locked actor can be created, go idle, die, take part in a story or be deleted.
        if (
            m_Lock
            && state
                is not (
                    ActorState.Create
                    or ActorState.Idle
                    or ActorState.Dead
                    or ActorState.Story
                    or ActorState.Delete
                )
        )
            return;
        // A state is not entered twice in a row; only Idle restarts its motion. To run the same
        // state again, such as one skill after another, ResetActorState has to come first.
        if (state == m_ActorState)
        {
            if (state == ActorState.Idle)
                Motions?.PlayIdleMotion();
            return;
        }
        // A dead actor leaves death only through Rebirth.
        if (IsDie() && !IsDeadLike(state) && state != ActorState.Rebirth)
            return;
        // Stored before Enter runs, because Enter may ask for a further state. CCMoveBegin, for
        // one, moves on to CCMoving, which a later assignment would overwrite.
        m_ActorState = state;
        m_Edit_ActorStateList.Add(state);
        Enter(state);
    }

    /// <summary>Breaks off the current action without starting another.</summary>
    public void ResetActorState()
    {
        if (IsKnocked || (IsInSkill && IsMajor(ActiveSkill)))
            InputUILock(false, null);
        m_MoveControlData = null;
        // Written directly, so it also works under a lock, and the next request for any state but
        // None counts as a change.
        m_ActorState = ActorState.None;
    }

    public void DoDestroyActor() => m_AutoDestroy = true;

    /// <summary>Locking breaks off whatever the actor does and leaves it idle.</summary>
    public void SetLock(bool locked)
    {
        // Asking for the lock state already held does nothing, so SetLock(true) after
        // SetMoveLock(true) does not break off the action. A dead actor cannot be locked here but
        // can be unlocked, while SetMoveLock refuses both.
        if (locked == m_Lock || (locked && IsDie()) || m_ActorState == ActorState.NotCreate)
            return;
        StopPathWalk();
        if (IsKnocked || IsInSkill)
            InputUILock(false, null);
        if (locked)
        {
            if (IsInSkill)
                CutSkillShort();
            DropIntentions();
            m_SkillDamagePushData = null;
            // The reset to None makes the idle request a real change even if the actor was already
            // idle, so EnterIdle runs.
            ResetActorState();
            SetActorState(ActorState.Idle);
        }
        else
            UpdateSummonsDroneUI(SummonsDroneUIType.RetentionResume);
        m_Lock = m_ActorAI.m_Lock = locked;
    }

    /// <summary>Locks or unlocks, and lets the current action play out.</summary>
    public void SetMoveLock(bool locked)
    {
        if (locked == m_Lock || IsDie())
            return;
        StopPathWalk();
        // Input and orders are dropped, but the state, the running skill and a push are left
        // alone, unlike in SetLock.
        if (locked)
            DropIntentions();
        m_Lock = m_ActorAI.m_Lock = locked;
    }

    /// <summary>Locks or unlocks the HUD's skill buttons, if this is the player's own actor.</summary>
    public void InputUILock(bool locked, Skill? skill)
    {
        if (!IsCenter)
            return;
        BattleLog.Info($"InputLock>>  {locked}");
        // Remembers which skill holds the lock. A lock without a skill stores null, and
        // DoActionSkillEnd then does not lift it.
        m_LastUILockSkillData = locked ? skill : null;
        // Drops a held attack, which would otherwise continue the combo when the skill ends.
        if (locked)
            m_InputAttackPress = false;
        BattleHud.Current?.DoInputSkillLock(locked);
    }

    public async Routine DoActionStroy()
    {
        Motions?.DoInit(this, Node);
        SetVisibleRenderer(true);
        Motion(MotionKeys.Idle, forceStart: true);
        SetVisibleMarkers(false);
        await Wait.Frame;
    }

    /// <summary>The end event of the first phase's motion releases the AI.</summary>
    public async Routine DoActionPhase()
    {
        // Movement, steps and orders are cleared before the phase motion, so none of them carries
        // on beneath it.
        CCMoveStop();
        DropSteps();
        ClearOrder();
        m_ActorAI.m_Lock = true;
        // Motion numbers start at 1 while the phase index starts at 0, so index 0 plays the prefix
        // followed by 1.
        Motion($"{MotionKeys.PhasePrefix}{m_PhaseIndex + 1}", forceStart: false);
        await Wait.Frame;
    }

    /// <summary>Leaves the battle without dying.</summary>
    public async Routine DoActionRecall()
    {
        SetHP(0);
        BattleLog.Info("DoActionRecall>>");
        m_Lock = m_ActorAI.m_Lock = true;
        // Not Idle, because EnterIdle would take the HP of 0 for a death and call
        // CheckDieByLastHit.
        m_ActorState = ActorState.None;
        CCMoveStop();
        ClearOrder();
        // Waits out the recall motion before the actor is marked for removal.
        await Wait.Seconds(Motion(MotionKeys.Recall, forceStart: true));
        m_AutoDestroy = true;
    }

    /// <summary>An action skill or the special skill: what locks the buttons and cannot be cancelled.</summary>
    static bool IsMajor(Skill? skill) => skill?.m_Category is SkillCategory.ActionSkill or SkillCategory.SpecialSkill;

    void Enter(ActorState state)
    {
        // A state with a routine needs no case below. One with neither, such as CCMoving, or
        // ActionKey on an actor that is not the player's own, is simply held.
        if (ActionOf(state) is { } action)
        {
            Start(action);
            return;
        }
        switch (state)
        {
            case ActorState.None:
                m_MoveControlData = null;
                break;
            case ActorState.Create:
                BeginEntrance();
                break;
            case ActorState.Idle:
                EnterIdle();
                break;
            case ActorState.CCMoveBegin:
                MotionRun();
                // The begin state lasts no longer than this call: it starts the run motion and
                // passes on to the moving state. NetworkMoveBegin works the same way.
                SetActorState(ActorState.CCMoving);
                break;
            case ActorState.CCMoveEnd:
                EndPathWalk();
                break;
            case ActorState.NetworkMoveBegin:
                MotionRun();
                SetActorState(ActorState.NetworkMoving);
                break;
            case ActorState.NetworkMoveEnd:
                EndNetworkMove();
                break;
            case ActorState.ContorlMove:
                MotionRun();
                break;
            case ActorState.Dead:
                EnterDead();
                break;
            case ActorState.Rebirth:
                // The agent is enabled before the rebirth routine starts, and an actor without one
                // skips this.
                m_NavMeshAgent.OrNull()?.Enabled = true;
                Start(DoActionRebirth());
                break;
            case ActorState.Delete:
                m_AutoDestroy = true;
                break;
        }
    }

    /// <summary>The routine of a state that needs nothing else.</summary>
    Routine? ActionOf(ActorState state) =>
        state switch
        {
            ActorState.Hit => DoActionHit(),
            ActorState.Evade_Back or ActorState.Evade_Front => DoActionEvade(),
            ActorState.Jump => DoActionJump(),
            ActorState.CE_KnockBack => DoActionCEKnockBack(),
            ActorState.CE_KnockDown => DoActionCEKnockDown(),
            ActorState.Skill => DoActionSkillBegin(),
            ActorState.Stun => DoActionStun(),
            ActorState.Phase => DoActionPhase(),
            ActorState.Story => DoActionStroy(),
            ActorState.ActionKeyReady => DoActionActionKeyReady(),
            ActorState.ActionKey when IsCenter => PerformFinishingMove(),
            _ => null,
        };

    void EnterIdle()
    {
        m_MoveControlData = null;
        // An actor with no HP left is checked for death instead of playing its idle motion; a
        // bystander is exempt.
        if (m_CurHP <= 0 && !IsBystander)
            CheckDieByLastHit();
        else if (m_OrderList.Count == 0)
        {
            Motion(MotionKeys.Idle, forceStart: false);
            // An order to be idle is fulfilled on entry, so it is cleared here. With orders still
            // queued, neither this nor the idle motion happens.
            if (m_ActiveOrder is { m_OrderType: OrderType.ActorState, m_ActorState: ActorState.Idle })
                m_ActiveOrder = null;
        }
    }

    void DropIntentions()
    {
        UpdateSummonsDroneUI(SummonsDroneUIType.RetentionPause);
        m_InputMoveControl = m_InputAttackPress = false;
        ClearOrder();
    }

    void CutSkillShort()
    {
        StopAnimation();
        // Stopped by name, so that the skill's routine does not run on after its animation was
        // stopped.
        StopRoutines(nameof(DoActionSkillBegin));
        Motions?.ClearPlayEffectSmooth(0);
        // Hides two effects attached to the model by name; a model without them is passed over.
        foreach (string effect in (ReadOnlySpan<string>)["Fx_FO_Heart_Ani", "Fx_SA_Heart_Ani"])
            m_ModelRoot.OrNull()?.Find(effect)?.SetActive(false);
        ResetNormalCamera();
    }
}
