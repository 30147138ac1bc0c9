using static Dronefall.Client.zorActor;
using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

// One decision: whom to fight, with what, and whether to strike or to close in.
public sealed partial class zorActorAI
{
    /// <summary>Added to an ordered skill's cool time, so that it is not chosen again before its end restarts that.</summary>
    const float PerformanceTime = 4;

    public enum SkillDistanceType
    {
        /// <summary>Out of sight.</summary>
        None,
        OK,

        /// <summary>In reach, and inside the target's own radius.</summary>
        Near,
        Far,
    }

    static bool SeesEverything =>
        BattleStage.IsDungeon || BattleStage.Type is StageType.Raid_Real or StageType.Scenario or StageType.Super_Nova;

    /// <param name="checkState">Whether to act only while the actor stands or walks a path.</param>
    public void PrcessAI(bool checkState)
    {
        if (!CanDecide())
            return;
        if (m_UsedForceMoveTarget)
        {
            WalkToForcedTarget();
            return;
        }
        var target = ChooseTargetAndSkill();
        if (checkState && !Self.IsWalkingPath && Self.m_ActorState is not (ActorState.None or ActorState.Idle))
            return;
        if (m_CurrentActiveSkill is not { } pending)
        {
            CheckLevel();
            return;
        }
        switch (GetDistanceBySkillRange(pending.m_SkillData, target, out var destination, out _))
        {
            case SkillDistanceType.OK or SkillDistanceType.Near:
                Strike(pending, target);
                break;
            // Fault mended: a player character in manual play closed in on the target of a skill left pending by
            // auto-play, so that the hero ran off to a foe each time the keys were let go, as back to one behind a shut
            // door, away from the plates that open it. Such a skill waits until the keys bring a foe within its reach.
            case SkillDistanceType.Far when IsAutomatic || !Self.IsPC:
                CloseIn(destination, target);
                break;
            case SkillDistanceType.None when IsAutomatic && Self.IsPC:
                Strike(pending, target: null);
                break;
        }
    }

    /// <param name="destination">The point from which the skill reaches.</param>
    /// <param name="distance">How far that point is from the target.</param>
    public SkillDistanceType GetDistanceBySkillRange(
        Skill? skill,
        zorActor? target,
        out Vector3 destination,
        out float distance
    )
    {
        (destination, distance) = (Vector3.Zero, 0);
        if (skill is null || target.IsGone())
            return SkillDistanceType.None;
        float gap = Vector3.Distance(Self.Node.Position, target.Node.Position);
        float sight =
            target.m_MonsterType == MonsterType.GimmickMonster ? zorTableMonster.Instance.m_GimmickCheckArea
            : SeesEverything ? float.MaxValue
            : skill.m_Look_Distance;
        if (gap > sight)
            return SkillDistanceType.None;

        float reach =
            target.m_Radius + MathF.Max(Self.m_Radius, MathF.Max(skill.m_MaxSkillRange, DashDistance(skill, target)));
        (var range, distance) =
            gap > reach + ms_MoveOffset ? (SkillDistanceType.Far, reach)
            : gap < target.m_Radius ? (SkillDistanceType.Near, target.m_Radius)
            : (SkillDistanceType.OK, 0);
        destination = Self.PointBefore(target.Node, distance);
        return range;
    }

    bool CanDecide() =>
        m_AutoPlayMode != AutoPlayMode.Guard
        && m_SelfActor.OrNull()
            is {
                m_CurHP: > 0,
                m_OrderList.Count: 0,
                IsInSkill: false,
                m_ActorState: not ActorState.Create,
                m_MonsterType: not (MonsterType.GimmickMonster or MonsterType.Indestructible_Gimmick),
            };

    void WalkToForcedTarget()
    {
        if (
            Self
                is {
                    m_ActorState: ActorState.Idle,
                    m_ActiveOrder: null,
                    m_SkillDamagePushData: null,
                    m_MoveControlData: null
                }
            && Vector3.Distance(Self.Node.Position, m_ForceMoveTarget) > ms_MoveOffset
        )
            Self.AddOrder_Move(m_ForceMoveTarget, null);
    }

    /// <summary>Gives the target, and makes a skill pending if none is. In manual play only one that already is gets a target.</summary>
    zorActor? ChooseTargetAndSkill()
    {
        if (!IsAutomatic && m_CurrentActiveSkill is null)
            return null;
        var target = GetCheckProvoke(Self.FindEnemy());
        bool isPlayerAiming = Self.m_InputMoveControl || (IsAutomatic && Self.m_InputAttackPress);
        if (IsAutomatic && target is null)
            m_CurrentActiveSkill = null;
        else if (m_CurrentActiveSkill is { } pending && isPlayerAiming)
        {
            var aimed = GetCheckProvoke(
                Director?.GetFindEnemyByDirection(Self, Self.m_GameTeamType, Self.m_PlayerControlDirVector)
            );
            if (!IsAutomatic && aimed is not null && zorGlobalData.ms_WriteLog)
                BattleLog.Info(
                    $"수동방향전환후 대상 검출 {GetDistanceBySkillRange(pending.m_SkillData, aimed, out _, out _)}"
                );
            return aimed;
        }
        else if (m_CurrentActiveSkill is null && target is not null && !isPlayerAiming)
            m_CurrentActiveSkill = ChooseSkill(target);
        return target;
    }

    /// <summary>Action skills are not wasted on gimmicks, nor on a monster that waits to be finished.</summary>
    SkillData? ChooseSkill(zorActor target)
    {
        bool deservesAction =
            m_AutoPlayMode == AutoPlayMode.NormalAndSkill
            && target.m_MonsterType != MonsterType.GimmickMonster
            && target != Director?.m_ActionKeyTarget.OrNull();
        var skill = (deservesAction ? GetNextActiveSkill() : null) ?? GetNormalComboSkill();
        return GetDistanceBySkillRange(skill?.m_SkillData, target, out _, out _) == SkillDistanceType.None
            ? null
            : skill;
    }

    /// <summary>Without a target the skill goes wherever the actor faces.</summary>
    void Strike(SkillData pending, zorActor? target)
    {
        if (Self.m_ActiveOrder is not null)
            (Self.m_ActiveOrder, Self.m_ActorState) = (null, ActorState.None);
        m_CurrentActiveSkill = null;
        if (target?.IsDie() == true || pending.m_SkillData is not { } skill)
            return;
        if (target is null || skill.m_Category == SkillCategory.ActionSkill)
            pending.m_CoolTime = skill.m_CoolTime + PerformanceTime;
        DoSkillExecution(target, skill);
    }

    /// <summary>
    /// A destination inside an obstacle would be moved to ground out of reach, where the actor would stand for good, never
    /// in reach and never striking; so then the walk is to the target itself.
    /// </summary>
    void CloseIn(Vector3 destination, zorActor? target)
    {
        if (target is not null && !zorNavUtils.GetNavPickPosition(destination, out _))
            destination = target.Node.Position;
        if (!zorNavUtils.GetNavPos(destination, out destination))
            return;
        if (Self.m_ActiveOrder is not { m_OrderType: OrderType.Move } walk)
        {
            Self.AddOrder_Move(destination, target);
            return;
        }
        if (walk.m_Point != destination)
            Self.ReStoreCCMoving(destination);
        (walk.m_Point, walk.m_Target) = (destination, target);
    }
}
