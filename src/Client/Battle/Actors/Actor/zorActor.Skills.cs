/*
 * Carries an actor's skill from its order to the next action. ForceActionSkillBegin faces the
 * actor, announces the skill, starts its motion and leaves the actor in SkillWaitFinish. From
 * there either DoNextAction cuts in during the motion, or CallbackMotion_MotionEndEvent sees the
 * awaited motion end and calls DoActionSkillEnd. Both look to the player's input and the order
 * queue for what comes next, while DoNextAction also tries the skill's own follow-up and the AI.
 * They share m_ActiveOrder, m_OrderList, m_SkillWaitFinishMotionKey and the skill remembered for
 * its cool time.
 */
using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

// A skill from its start to whatever follows it.
public sealed partial class zorActor
{
    /// <summary>The first parameter of a follow-up attack that takes the nearest enemy as its target.</summary>
    const int AimedFollowUp = 1;

    /// <summary>An action that was cut off by death or a stun must not lead on to the next.</summary>
    bool IsOutOfAction => IsDie() || m_ActorState == ActorState.Stun;

    /// <summary>
    /// The routine for ActorState.Skill. DoNextAction and CutSkillShort stop it by this method's
    /// name.
    /// </summary>
    public async Routine DoActionSkillBegin()
    {
        ForceActionSkillBegin();
        await Wait.Frame;
    }

    /// <summary>
    /// Without an active order that carries a skill, this only clears the boss charge.
    /// </summary>
    public void ForceActionSkillBegin()
    {
        // Clears what an earlier charge left, so that its damage total does not count against this
        // skill.
        EndBossPage();
        if (m_ActiveOrder is not { m_SkillData: { } skill } order)
            return;
        BattleLog.Info($"{Name}  스킬 실행. {skill.m_Memo}");
        // The actor must turn before OnSkill is raised and the link buff given, because both are
        // passed Node.Forward.
        FaceForSkill(order, skill);
        OnSkill?.Invoke(
            m_ClientID,
            order.m_Target.OrNull(),
            Node.Forward,
            Node.Position,
            skill.m_ID,
            skill.m_SkillLevel
        );
        if (skill.m_Link_buff != 0)
            DoLinkBuff(skill.m_Link_buff, Node, Node.Position, Node.Forward);
        if (skill.m_Category == SkillCategory.SpecialSkill)
            KnockBackBystanders(order.m_Target);
        else if (skill.m_Category == SkillCategory.ActionSkill)
            NoteActionSkillUsed(skill);

        StopAnimation();
        // A motion with no playing time would leave nothing to wait for, so the skill ends at once
        // and SkillWaitFinish is never entered.
        if (Motion(skill.m_MotionKey, forceStart: true) <= 0)
        {
            DoActionSkillEnd(idle: true);
            return;
        }
        (m_ActorState, m_SkillWaitFinishMotionKey) = (ActorState.SkillWaitFinish, skill.m_MotionKey);
        if (skill.m_Category == SkillCategory.SpecialSkill)
            m_CameraView.OrNull()?.SetCameraView_ComboSkill();
    }

    /// <param name="idle">False when the AI is about to give the next order.</param>
    public void DoActionSkillEnd(bool idle)
    {
        BattleLog.Info($"{Name}  DoActionSkillEnd >>>  PressSkillID: {m_PressSkillID}");
        if (IsCenter)
        {
            BlendNormalCameraBack();
            ActionCamera?.m_Damping = LooseDamping;
        }
        // Unlocks the buttons only if a skill locked them; InputUILock keeps that skill in
        // m_LastUILockSkillData.
        if (m_LastUILockSkillData is not null)
            InputUILock(false, null);
        // Comes before the next action starts, because only one skill is remembered and the next
        // one may take its place.
        DoSkillResetCoolTime();
        m_ActiveOrder?.Delete();
        (m_SkillWaitFinishMotionKey, m_MoveControlData) = ("", null);

        // What follows is chosen in a fixed order: a held attack button continues the combo, then
        // a queued order runs. Failing both, movement input or a waiting AI only needs the action
        // left, and otherwise the actor goes idle.
        if (m_InputAttackPress)
        {
            LeaveAction();
            m_ActorAI.Order_NormalComboSkill();
        }
        else if (m_OrderList.Count > 0)
        {
            LeaveAction();
            RunNextOrder();
        }
        else if (m_InputMoveControl || !idle)
            LeaveAction();
        else if (IsInSkill)
        {
            m_ActiveOrder = null;
            SetActorState(ActorState.Idle);
        }
    }

    /// <summary>Has an action skill or the special skill start its cool time when it ends.</summary>
    public void RememberForCoolTime(Skill skill)
    {
        // A skill of another category leaves the remembered one as it is.
        if (IsMajor(skill))
            (m_PressSkillID, m_PressSkillLevel) = (skill.m_ID, skill.m_SkillLevel);
    }

    public void DoSkillResetCoolTime()
    {
        // An id of 0 means that no skill is waiting for its cool time.
        if (m_PressSkillID == 0)
            return;
        // A skill that the AI does not list as an action skill yields a cool time of 0.
        float coolTime = m_ActorAI.GetActionSkillByID(m_PressSkillID)?.ResetCoolTime(this) ?? 0;
        if (IsCenter)
            BattleHud.Current?.StartCoolTime(m_PressSkillID, coolTime);
        // Forgetting the skill makes a second call harmless, which matters because DoNextAction
        // can reach this through CheckAI and DoActionSkillEnd and then call it again itself.
        m_PressSkillID = m_PressSkillLevel = 0;
    }

    /// <summary>Lets the AI choose what comes next, unless the player is in control.</summary>
    public void CheckAI()
    {
        if (IsSingleDrone || m_InputMoveControl || m_InputAttackPress || m_ActorAI.m_AutoPlayMode == AutoPlayMode.Off)
            return;
        // A range over the enum's order: the states from Evade_Back to CE_Down are not interrupted
        // by the AI. A state placed between them would be covered too.
        if (m_ActorState is >= ActorState.Evade_Back and <= ActorState.CE_Down)
            return;
        // With no enemy left there is no skill to choose, so the AI checks the level instead.
        if (FindEnemy() is null)
        {
            m_ActorAI.CheckLevel();
            return;
        }
        // Passing false keeps the actor from dropping into Idle just before the AI gives its next
        // order.
        if (ActiveSkill?.m_Category == SkillCategory.NormalSkill || IsMajor(ActiveSkill))
            DoActionSkillEnd(idle: false);
        m_ActorAI.PrcessAI(checkState: false);
    }

    /// <summary>The moment in a motion from which the next action may cut in. If none is waiting, the motion plays on.</summary>
    public void DoNextAction()
    {
        BattleLog.Info($"{Name}  DoNextAction {m_ActorState}");
        // If FollowUp returns true, the next skill has already been started, and going on would
        // cut it off again.
        if (IsOutOfAction || (ActiveSkill is { } skill && FollowUp(skill)))
            return;
        // The player's input is taken up before the AI is asked; CheckAI also returns early while
        // the attack or movement input is held.
        bool playerGoesOn = ContinueByInput();
        CheckAI();
        // With no input and no real order at the head of the queue, nothing is stopped, and the
        // current motion plays to its end event.
        if (!playerGoesOn && (m_OrderList is [] or [{ m_OrderType: OrderType.None }, ..]))
        {
            BattleLog.Info("처리없음.");
            return;
        }
        // The routines of the action being cut off must be stopped before the next order runs, or
        // they would go on beside it.
        StopRoutines(nameof(DoActionEvade));
        StopRoutines(nameof(DoActionSkillBegin));
        ResetActorState();
        m_ActiveOrder?.Delete();
        if (IsCenter)
        {
            BlendNormalCameraBack();
            DoSkillResetCoolTime();
        }
        RunNextOrder();
    }

    public void CallbackMotion_MotionEndEvent(string motionKey)
    {
        if (motionKey == MotionKeys.RunStop)
            SetActorState(ActorState.Idle);
        else if (MotionKeys.IsHit(motionKey))
        {
            // The end of a hit motion only restores the motion that fits: running for an actor on
            // a path, idle for one that is standing. In other states nothing is played over the
            // current action.
            if (IsWalkingPath)
                MotionRun();
            else if (m_ActorState is ActorState.None or ActorState.Idle or ActorState.Dead_Reflection)
                Motion(MotionKeys.Idle, forceStart: false);
        }
        else if (motionKey == MotionKeys.FirstPhase)
        {
            m_ActorAI.m_Lock = false;
            SetActorState(ActorState.Idle);
        }
        else if (m_ActorState == ActorState.SkillWaitFinish && motionKey == m_SkillWaitFinishMotionKey)
        {
            if (IsCenter)
                BattleLog.Info($"{Name}  CallbackMotion_MotionEndEvent>>  {motionKey}");
            // The key has to match the awaited one, so the end of some other motion does not
            // finish the skill.
            DoActionSkillEnd(idle: true);
            if (ActiveSkill is { m_Next_Active: not 0 } unfollowed)
                BattleLog.Error($"Next_Active 처리가 안됨: {unfollowed.m_Next_Active} {Name}");
        }
    }

    public void OnCallBack_Next_MotionKey(zorMotionDB.Motion motion)
    {
        if (m_Boss_Page_Condition_Start)
            m_Boss_Page_HitMotionKey = motion.m_BossPage_HitMotionKey;
    }

    /// <summary>A boss's charged attack succeeds unless it took enough damage while charging.</summary>
    public void OnFinish_Bosspage_LoopTime(string motionKey, zorMotionDB.Motion motion)
    {
        if (m_ActiveOrder is null)
            return;
        // The skill's first parameter is the damage that breaks the charge. With 5000, a total of
        // 4999 still succeeds and 5000 fails.
        if (ActiveSkill is { m_Type: SkillType.Boss_page } page)
            Motions?.Motion(
                m_Boss_Page_Condition_Damage < page.m_Param1 ? MotionKeys.BossPageSuccess : MotionKeys.BossPageFailure
            );
        EndBossPage();
    }

    void EndBossPage() =>
        (m_Boss_Page_HitMotionKey, m_Boss_Page_Condition_Start, m_Boss_Page_Condition_Damage) = ("", false, 0);

    void FaceForSkill(Order order, Skill skill)
    {
        // A forced transform puts the actor in the order's pose even when it has not arrived; a
        // remaining gap is only logged.
        if (order.m_SkillForceTransform)
        {
            if (!IsWithin(ms_MoveOffset, order.m_Point))
                BattleLog.Info($"스킬사용전 남은 거리: {DistanceTo(order.m_Point)}");
            TakePoseOf(order);
        }
        else if (skill.m_Type == SkillType.PosLock_Attack)
        {
            var point = zorGameSystem.GetGetMapPoint(SkillPointGroup, skill.m_Param1);
            // The subtraction binds tighter than the ?? operator, so a missing map point makes the
            // whole direction null and the actor faces the world's forward instead.
            LookAtDirction(point?.Node.Position - Node.Position ?? Vector3.Forward, force: true);
        }
        else if (order.m_Target.IsAlive())
            Face(order.m_Target.Node);
    }

    static void KnockBackBystanders(zorActor? target)
    {
        // Loops over a copy, so the director's list may change while monsters are knocked back.
        // Without a director nothing happens.
        foreach (var monster in Director?.m_MonsterList.ToArray() ?? [])
            if (
                monster.IsAlive()
                && monster != target
                && !monster.IsSingleDrone
                && monster.m_MonsterType
                    is not (
                        MonsterType.BossMonster
                        or MonsterType.GimmickMonster
                        or MonsterType.Indestructible_Gimmick
                        or MonsterType.InvincibleMonster
                    )
            )
                monster.DoCEKnockBack();
    }

    void NoteActionSkillUsed(Skill skill)
    {
        if (IsCenter && m_ActorAI.GetActionSkillByID(skill.m_ID) is not null)
        {
            if (!IsPvpDrone)
                BattleHud.Current?.UsedSkill(skill.m_ID, skill.m_SkillLevel, input: false);
            InputUILock(true, skill);
        }
        // Done for every actor that uses an action skill, not only for the player's own.
        m_ActorAI.DrawActionSkillDelay();
    }

    /// <summary>Gives a skill's own follow-ups, and says whether another skill has taken over.</summary>
    bool FollowUp(Skill skill)
    {
        // The self buff is given even when no follow-up skill exists or its roll fails.
        if (skill.m_Next_self_buff != 0)
            AddBuff(skill.m_Next_self_buff, Node, Node.Position, Node.Forward);
        if (skill.m_Next_Active == 0 || !Rates.RollsBelow(skill.m_Next_active_rate))
            return false;
        // The follow-up is looked up at the level of the current skill. If the table has none,
        // false lets DoNextAction carry on as usual.
        if (zorTableSkillBase.GetSkillDataByIDAndLevel(skill.m_Next_Active, skill.m_SkillLevel) is not { } next)
        {
            BattleLog.Error($"not find Next_Active skill id: {skill.m_Next_Active}");
            return false;
        }
        (m_SkillWaitFinishMotionKey, m_MoveControlData, m_ActorState) = ("", null, ActorState.None);
        // Older orders are dropped first, so the follow-up is the one that RunNextOrder takes up.
        ClearOrder();
        // Only an EffectAttack with the aimed parameter gets a target; other follow-ups are
        // ordered with null.
        AddOrder_Skill(next is { m_Type: SkillType.EffectAttack, m_Param1: AimedFollowUp } ? FindEnemy() : null, next);
        RunNextOrder();
        return true;
    }

    /// <summary>Queues the combo's next attack if the player asked for it, and says whether the player has taken over.</summary>
    bool ContinueByInput()
    {
        if (m_InputAttackPress || m_ReservationNormalAttack)
        {
            // A reserved attack is used up here, while a held button stays set and can continue
            // the combo again.
            if (!m_InputAttackPress)
                (m_ActiveOrder, m_ReservationNormalAttack) = (null, false);
            ResetActorState();
            m_ActorAI.Order_NormalComboSkill();
        }
        else if (!m_InputMoveControl)
            return false;
        if (m_InputMoveControl)
        {
            BattleLog.Info("방향전환");
            LookAtDirction(m_PlayerControlDirVector, force: false);
        }
        // Movement alone queues no attack, yet true still lets DoNextAction cut the motion short.
        return true;
    }
}
