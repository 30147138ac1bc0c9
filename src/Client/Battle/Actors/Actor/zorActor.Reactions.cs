using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

// The body's answer to a hit: flinching, being knocked, being stunned.
public sealed partial class zorActor
{
    /// <summary>Flinches without leaving the idle state.</summary>
    public void DoHitMotion(HitType hitType)
    {
        if (m_Boss_Page_HitMotionKey != "")
        {
            Motions?.Motion(m_Boss_Page_HitMotionKey, forceStart: true);
            return;
        }
        if (HitMotionOf(hitType) is { } key)
            Motion(key, forceStart: true);
        if (!IsInSkill)
            m_ActorState = ActorState.Idle;
    }

    public void DoHit(HitType hitType, zorActor? attacker, Skill? skill, Vector3 dir)
    {
        if (m_ActorState == ActorState.Hit)
        {
            StopRoutines(nameof(DoActionHit));
            ResetActorState();
        }
        if (!TryStopWalking())
        {
            BattleLog.Info($"DoHit not{m_ActorState}");
            return;
        }
        if (attacker.IsAlive())
            Face(attacker.Node);
        m_HitType = hitType;
        SetActorState(ActorState.Hit);
    }

    public async Routine DoActionHit()
    {
        m_MoveControlData = null;
        await PlayThrough(HitMotionOf(m_HitType), forceStart: false);
        if (m_ActorState == ActorState.Hit)
            SetActorState(ActorState.Idle);
    }

    public void DoCEHit() => EnterIfUnoccupied(ActorState.CE_Hit);

    public void DoCEDown() => EnterIfUnoccupied(ActorState.CE_Down);

    public void DoCEKnockBack() => TryKnock(ActorState.CE_KnockBack);

    public void DoCEKnockDown() => TryKnock(ActorState.CE_KnockDown);

    public Routine DoActionCEKnockBack() => Reel(ActorState.CE_KnockBack, MotionKeys.KnockBack);

    public Routine DoActionCEKnockDown() => Reel(ActorState.CE_KnockDown, MotionKeys.KnockDown);

    /// <param name="knock">A knock that the stun begins with.</param>
    public bool DoStun(Kncok_Immune_Type knock)
    {
        m_Stun_Kncok_Immune_Type = knock;
        if (HasInvincibleSkill)
            return false;
        if (GetBuff_Buff_Invincible())
        {
            BattleLog.Info($"{Name}  DoStun>>  Buff_Invincible라 처리 안됨.");
            return false;
        }
        SetActorState(ActorState.Stun);
        return true;
    }

    public async Routine DoActionStun()
    {
        string? knock = m_Stun_Kncok_Immune_Type switch
        {
            Kncok_Immune_Type.Kncok_down => MotionKeys.KnockDown,
            Kncok_Immune_Type.Kncok_back => MotionKeys.KnockBack,
            _ => null,
        };
        if (knock is not null && Motion(knock, forceStart: true) is > 0 and var knockTime)
            await Wait.Seconds(knockTime);
        if (knock is null || GetBuff_Debuff_Stun())
            Motion(MotionKeys.Stun, forceStart: false);
        m_Stun_Kncok_Immune_Type = Kncok_Immune_Type.None;
        await Wait.Frame;
    }

    public void FinishStun()
    {
        ClearOrder();
        SetActorState(ActorState.Idle);
        LockSkillButtons(false);
    }

    /// <summary>Unlike <see cref="InputUILock"/>, this touches nothing but the buttons.</summary>
    public void LockSkillButtons(bool locked)
    {
        if (IsCenter)
            BattleHud.Current?.DoInputSkillLock(locked);
    }

    /// <summary>No motion for a hit type outside the three.</summary>
    static string? HitMotionOf(HitType hitType) =>
        hitType switch
        {
            HitType.hitL => MotionKeys.HitLeft,
            HitType.hitR => MotionKeys.HitRight,
            HitType.hitC => MotionKeys.HitCenter,
            _ => null,
        };

    void EnterIfUnoccupied(ActorState state)
    {
        if (IsFree || IsWalkingPath)
            SetActorState(state);
    }

    /// <summary>A walk, a knock or a skill is broken off first, even when an invincibility buff then refuses the knock.</summary>
    void TryKnock(ActorState knock)
    {
        if (IsInSkill ? HasInvincibleSkill : !(IsFree || IsWalkingPath || IsKnocked))
            return;
        if (IsWalkingPath)
            CCMoveStop();
        else if (IsKnocked)
            ResetActorState();
        else if (IsInSkill)
        {
            DropSteps();
            Motions?.ClearPlayEffectSmooth(0);
        }
        if (GetBuff_Buff_Invincible())
            return;
        ClearOrder();
        SetActorState(knock);
    }

    async Routine Reel(ActorState knock, string motionKey)
    {
        InputUILock(true, null);
        float playTime = Motion(motionKey, forceStart: true);
        if (playTime <= 0)
        {
            BattleLog.Error($"not find {motionKey}");
            // Fault mended: the buttons that the knock locked come back with the return to Idle, where they stayed
            // locked for good.
            InputUILock(false, null);
            SetActorState(ActorState.Idle);
            return;
        }
        await Wait.Seconds(playTime);
        if (m_ActorState == knock)
        {
            InputUILock(false, null);
            SetActorState(ActorState.Idle);
        }
        // Fault mended: for one who fell during the knock, the next attack's aim turned the dead body to the nearest
        // enemy and began the attack, so the held attack goes on only for one still standing.
        if (m_InputAttackPress && !IsDie())
            m_ActorAI.Order_NormalComboSkill();
    }
}
