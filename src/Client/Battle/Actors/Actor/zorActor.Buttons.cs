using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

// The player's buttons, and the evade and the jump that they start.
public sealed partial class zorActor
{
    const float EvadeInputLockTime = 0.1f;

    /// <summary>A locked actor takes no presses, or a skill pressed in a stage that starts it at once would play.</summary>
    bool IsInputHeldBack => m_Lock || m_ActorAI.m_UpdateLockTime > 0 || GetBuff_Debuff_Stun();

    /// <param name="pressed">While the button stays down, every attack's end queues the next of the combo.</param>
    public void PressNormalAttackButton(bool pressed)
    {
        m_InputAttackPress = pressed;
        if (!pressed || IsInputHeldBack)
            return;
        if (IsInSkill)
            m_ReservationNormalAttack = true;
        else if (TryStopWalking())
            m_ActorAI.Order_NormalComboSkill();
    }

    public bool PressSkillButton(Skill skill)
    {
        m_ReservationNormalAttack = false;
        if (IsInputHeldBack || !TryMakeWayForSkill())
            return false;
        var target = TakeAim(FindEnemy());
        m_ActorAI.m_NormalComboSkillIndex = 0;
        if (IsCenter)
            RememberForCoolTime(skill);
        ClearOrder();
        AddOrder_Skill(target, skill);
        InputUILock(true, skill);
        if (BattleStage.IsDungeon || BattleStage.Type == StageType.Scenario)
            StartSkillNow();
        return true;
    }

    /// <summary>Backwards, or towards the joystick. Only a normal attack can be cancelled by it.</summary>
    public bool PressEvadeButton()
    {
        m_ReservationNormalAttack = false;
        if (IsInputHeldBack)
            return false;
        Director?.DoReflectionSystemActive(this);
        m_ActorAI.m_NormalComboSkillIndex = 0;
        if (IsInSkill)
        {
            if (ActiveSkill?.m_Category is not (null or SkillCategory.NormalSkill))
                return false;
            StopActionRoutines();
        }
        else if (!TryStopWalking())
        {
            BattleLog.Info($"회피 처리 안됨. 상태: {m_ActorState}");
            return false;
        }
        m_ActorAI.m_UpdateLockTime = EvadeInputLockTime;
        CancelAction();
        FaceJoystick();
        AddOrder_ActorState(m_InputMoveControl ? ActorState.Evade_Front : ActorState.Evade_Back);
        if (m_InputMoveControl)
            m_OnEvadeFront?.Invoke(this, m_ClientID);
        return true;
    }

    public void PressJumpButton()
    {
        if (m_Lock || m_ActorAI.m_UpdateLockTime > 0)
            return;
        (m_ActorAI.m_NormalComboSkillIndex, m_ReservationNormalAttack) = (0, false);
        if (!TryStopWalking())
        {
            BattleLog.Info($"점프 처리 안됨. 상태: {m_ActorState}");
            return;
        }
        FaceJoystick();
        AddOrder_ActorState(ActorState.Jump);
    }

    public async Routine DoActionEvade()
    {
        DropSteps();
        var state = m_ActorState;
        if (m_ActiveOrder is { } order)
        {
            AnnounceAction(order);
            Motions?.ClearPlayEffectSmooth(0);
            BattleLog.Info("회피 실행.");
            StopAnimation();
            float playTime = Motion(
                state == ActorState.Evade_Front ? MotionKeys.EvadeFront : MotionKeys.EvadeBack,
                forceStart: true
            );
            if (playTime > 0)
                await Wait.Seconds(playTime);
            else
                BattleLog.Warning($"{Name}       DoActionEvade>>   Not Find Motion Key {state}");
        }
        CarryOnAfter(state);
    }

    public async Routine DoActionJump()
    {
        if (m_ActiveOrder is { } order)
        {
            AnnounceAction(order);
            await PlayThrough(MotionKeys.Jump, forceStart: false);
        }
        m_MoveControlData = null;
        CarryOnAfter(ActorState.Jump);
    }

    /// <summary>The nearest enemy.</summary>
    public zorActor? FindEnemy() => Director?.GetFindEnemy(this, m_GameTeamType);

    /// <summary>Turns to the joystick if it is held, else to the enemy. Gives the target, which the joystick overrules.</summary>
    public zorActor? TakeAim(zorActor? enemy)
    {
        FaceJoystick();
        if (m_InputMoveControl || enemy is null)
            return null;
        Face(enemy.Node);
        return enemy;
    }

    void FaceJoystick()
    {
        if (m_InputMoveControl)
            LookAtDirction(m_PlayerControlDirVector, force: true);
    }

    /// <summary>Whether the actor does nothing but stand or walk; a path walk is stopped.</summary>
    bool TryStopWalking()
    {
        StopPathWalk();
        return IsFree || IsWalkingPath;
    }

    bool TryMakeWayForSkill()
    {
        if (TryStopWalking())
            return true;
        bool cancelsAttack = IsInSkill && ActiveSkill?.m_Category == SkillCategory.NormalSkill;
        if (!cancelsAttack && !IsEvading && m_ActorState != ActorState.Jump)
            return false;
        StopRoutines(nameof(DoActionJump));
        StopActionRoutines();
        CancelAction();
        if (cancelsAttack)
            Motions?.ClearPlayEffectSmooth(0);
        return true;
    }

    /// <summary>Starts the queued skill in the frame of the press, whatever walk was still winding down.</summary>
    void StartSkillNow()
    {
        ProcessOrder();
        if (ActiveSkill?.m_Type == SkillType.Teleport)
            TeleportMove();
        m_ActorState = ActorState.Skill;
        ForceActionSkillBegin();
    }

    void StopActionRoutines()
    {
        m_SkillWaitFinishMotionKey = "";
        StopRoutines(nameof(DoActionEvade));
        StopRoutines(nameof(DoActionSkillBegin));
    }

    void CancelAction()
    {
        ResetActorState();
        m_ActiveOrder?.Delete();
        DropSteps();
    }

    void AnnounceAction(Order order)
    {
        if (order.m_SkillForceTransform)
        {
            if (!IsWithin(ms_MoveOffset, order.m_Point))
                BattleLog.Error($"회피 남은 거리: {DistanceTo(order.m_Point)}");
            TakePoseOf(order);
        }
        OnAction?.Invoke(m_ClientID, m_ActorState, Node.Forward, Node.Position);
    }

    void TakePoseOf(Order order)
    {
        SetPosition(order.m_Point, checkNav: false);
        LookAtDirction(order.m_Dir, force: true);
    }

    /// <summary>Plays a motion and waits it out; no key, or a motion the model lacks, takes no time and is warned of.</summary>
    async Routine PlayThrough(string? motionKey, bool forceStart)
    {
        float playTime = motionKey is null ? 0 : Motion(motionKey, forceStart);
        if (playTime > 0)
            await Wait.Seconds(playTime);
        else
            BattleLog.Warning($"{Name}   Not Find Motion Key {motionKey}");
    }

    void CarryOnAfter(ActorState action)
    {
        if (IsOutOfAction)
            return;
        CheckAI();
        m_ActiveOrder?.Delete();
        if (m_OrderList.Count > 0)
        {
            LeaveAction();
            RunNextOrder();
            return;
        }
        if (m_ActorState == action)
            SetActorState(ActorState.Idle);
        if (m_InputAttackPress)
            m_ActorAI.Order_NormalComboSkill();
    }
}
