using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

// From the last hit point to removal, or back to life.
public sealed partial class zorActor
{
    const float LateDeathCheckDelay = 1.2f;
    const float CorpseTimeLimit = 10;
    const float RevivalGraceTime = 3;
    const float RevivalSettleTime = 0.2f;

    /// <summary>Kills the actor if it has no HP left. A boss lives as long as all the bosses together have some.</summary>
    public void CheckDie(bool critical, Skill? skill, string? forceDeadMotionKey)
    {
        float hp = m_MonsterType == MonsterType.BossMonster ? Director?.GetBossHP() ?? m_CurHP : m_CurHP;
        // Mends a plainly wrong result: a figure of no team, as a dialogue's speaker, carries no HP of its own, and
        // the check would kill it as soon as it stood idle.
        if (IsDie() || hp > 0 || IsBystander)
            return;
        DropOrders();
        StopPathWalk();
        if (m_ActorState == ActorState.Create)
            StopRoutines(nameof(DoActionCreate));
        m_DeadMotionKey =
            forceDeadMotionKey is { Length: > 0 } ? forceDeadMotionKey
            : IsPvpDrone ? MotionKeys.Dead
            : skill?.m_Category == SkillCategory.ActionSkill ? MotionKeys.DeadSkill
            : critical ? MotionKeys.DeadCritical
            : MotionKeys.DeadNormal;
        DoDead();
    }

    public void CheckDieByLastHit() =>
        CheckDie(m_CheckDieData.Cri, m_CheckDieData.Skill, m_CheckDieData.ForceDeadMotionKey);

    /// <summary>Catches the death that a hit in the middle of a combo left open.</summary>
    public async Routine CheckLife()
    {
        await Wait.Seconds(LateDeathCheckDelay);
        if (m_CurHP <= 0 && (m_ActorState is ActorState.None or ActorState.Idle))
            CheckDieByLastHit();
    }

    /// <summary>Dies, unless a revival buff or a drone's support skill steps in.</summary>
    public void DoDead()
    {
        if (IsDie() || TryRevive() || TryRescue())
            return;
        if (GetBuff_Passive_DeadChange() is not null)
            Director?.m_CreateMonsterSwpanCount += 1;
        ClearBuff();
        StopFighting(droneEscapes: BattleStage.HasTimedDrones || BattleStage.Type == StageType.Dungeon_Supply);
        m_BreakBoneLinkEffect.ForEach(static effect => effect.Destroy());
        m_BreakBoneLinkEffect.Clear();
        if (IsShip)
            m_DeadMotionKey = MotionKeys.DeadNormal;
        SetActorState(ActorState.Dead);
        if (IsCenter && !BattleStage.IsDronePvp && !BattleStage.IsRaid)
        {
            Start(BossDeadTimeEffect());
            Director?.AllSingleDroneDead();
        }
    }

    /// <summary>The death that a counter-attack period had held back.</summary>
    public void DoReflDead()
    {
        StopFighting(droneEscapes: BattleStage.HasTimedDrones);
        SetActorState(ActorState.Dead);
    }

    /// <summary>Those who may yet be revived or counted stay where they fell.</summary>
    public void DoDelete()
    {
        if (IsCenter)
            Director?.OnCenterPlayerDead();
        Director?.OnDeadActor(this);
        if (BattleStage.IsDronePvp && m_CharacterController.IsAlive())
            (m_CharacterController.Height, m_CharacterController.Radius) = (0.01f, 0.001f);
        bool stays = IsPC ? !BattleStage.IsRaid : IsPvpDrone && BattleStage.IsDronePvp;
        if (!stays)
            SetActorState(ActorState.Delete);
        if (m_MonsterType == MonsterType.BossMonster)
            Director?.OnBossDeadEnd(this);
        else if (m_MonsterType == MonsterType.EliteMonster && BattleStage.HasTimedDrones)
            BattleHud.Normal?.m_Window.OrNull()?.Node.SetActive(true);
    }

    /// <param name="hpShare">Of the HP option value, from 0 to 1.</param>
    /// <param name="force">Also revives an actor that has not died yet.</param>
    public void DoRebirth(float hpShare, bool force)
    {
        if (!force && m_ActorState is not (ActorState.Dead or ActorState.Dead_Reflection))
            return;
        SetHP(Maths.Round(Option(OptionType.HP) * hpShare));
        if (IsCenter)
            TintScreen(static screen => screen.DoHeal());
        SetActorState(ActorState.Rebirth);
        m_LockDamage = true;
        Start(DelayLockDamage());
    }

    public async Routine DoActionRebirth()
    {
        await Wait.Seconds(Motion(MotionKeys.Rebirth, forceStart: false) + RevivalSettleTime);
        m_CharacterController.OrNull()?.Enabled = true;
        m_ActorAI.m_Lock = false;
        LockSkillButtons(false);
        SetActorState(ActorState.Idle);
    }

    public async Routine DelayLockDamage()
    {
        await Wait.Seconds(RevivalGraceTime);
        m_LockDamage = false;
    }

    public async Routine EpisodeMonsterDeadDestroy()
    {
        await Wait.Seconds(CorpseTimeLimit);
        m_AutoDestroy = true;
    }

    bool TryRevive()
    {
        if (GetBuff_Revial()?.m_SkillData is not { } revival)
            return false;
        DoRebirth(revival.m_Param1 / (float)Rates.Whole, force: true);
        StartAfresh();
        return true;
    }

    /// <summary>A hit that leaves exactly 0 is beyond rescue.</summary>
    bool TryRescue()
    {
        if (m_CurHP >= 0 || Director?.OnPCSupportDead(this) != true)
            return false;
        StartAfresh();
        m_CurHP = 1;
        return true;
    }

    void StartAfresh()
    {
        if (IsCenter)
            BattleHud.Stage?.UserHP?.SetHP(m_CurHP);
        ClearBuff();
        ClearOrder();
    }

    void StopFighting(bool droneEscapes)
    {
        m_ActorAI.m_Lock = true;
        ClearOrder();
        m_SkillDamagePushData = null;
        if (!IsPvpDrone || !droneEscapes)
            return;
        UpdateSummonsDroneUI(SummonsDroneUIType.CoolTimeStart);
        m_DeadMotionKey = MotionKeys.Escape;
    }

    void EnterDead()
    {
        foreach (var passive in m_PassiveBuffList)
            passive.m_Effect.OrNull()?.SetActive(false);
        bool countsAsKill = m_MonsterType == MonsterType.NormalMonster || IsEliteOrBoss;
        if (countsAsKill && BattleStage.Type == StageType.Dungeon_Episode)
            Start(EpisodeMonsterDeadDestroy());
        Director?.OnPCSupportSkill(PCSupportSkillType.Dead, this);
        Start(DoActionDead());
        if (countsAsKill)
            Director?.IncMonsterKill();
    }
}
