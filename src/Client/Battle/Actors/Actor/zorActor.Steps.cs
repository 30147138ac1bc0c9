using static Dronefall.Client.zorMotionDB;

namespace Dronefall.Client;

// The short authored moves that a clip starts or a hit deals. While one runs, it is all that the actor does.
public sealed partial class zorActor
{
    const float SweepHeight = 2;
    const float StraightBack = 180;
    const string ShoveMotionKey = "_ForceLocal";
    const int PlayerMask = 1 << GameLayers.Player;
    const int MonsterMask = 1 << GameLayers.Monster;

    static readonly List<Hit> Ahead = [];

    bool IsImmovable => IsMonster && m_MonterTable is { m_Push_Distance: 0 };

    /// <summary>A player who is evading, reeling or using a skill is not shoved.</summary>
    bool CanBeShoved =>
        !IsDie()
        && !(IsPC && (IsEvading || IsInSkill || m_ActorState is >= ActorState.CE_Hit and <= ActorState.CE_Down));

    public void DoCallBack_MoveControl(string motionKey, MoveControlData? authored)
    {
        if (
            authored is null or { m_Distance: 0 }
            || IsDie()
            || m_Lock
            || IsWalkingPath
            || m_SkillDamagePushData is not null
        )
            return;
        if (
            GetMotionDB() is { m_MoveLock: true }
            || m_MonsterType == MonsterType.RaidMonster
            || (IsImmovable && MotionKeys.IsHit(motionKey))
        )
            return;
        var step = m_MoveControlData = MoveControlData.Clone(authored);
        step.m_ArriveDir = Rotations.Yaw(step.m_Direction360) * Node.Forward;
        step.m_ArrivePoint = Node.Position + step.m_ArriveDir.Normalized * step.m_Distance;
        step.m_MotionKey = motionKey;
    }

    /// <summary>Whether the step took up this frame. A blocked step waits.</summary>
    public bool UpdateCallBackMoveControlData()
    {
        if (m_MoveControlData is not { m_Speed: not 0 } step || m_ActorState == ActorState.Delete)
        {
            m_MoveControlData = null;
            return false;
        }
        if (!Advance(step, endsWhenBlocked: false))
            m_MoveControlData = null;
        return true;
    }

    /// <summary>Only an actor that stands or walks a path is pushed.</summary>
    public bool AddSkillDamagePush(MoveControlData? authored, zorActor? attacker, HitType hitType)
    {
        if (m_MonsterType == MonsterType.RaidMonster || IsPushed)
            return false;
        m_SkillDamagePushData = null;
        if (authored is null || IsImmovable)
            return false;
        BattleLog.Info($"{Name}    <color=#FE74C2>AddSkillDamagePush>>   attack: {attacker?.Name}</color>");
        if (IsWalkingPath)
        {
            SetActorState(ActorState.Idle);
            CCMoveStop();
        }
        if (m_ActorState != ActorState.Idle)
            return false;
        ResetActorState();
        ClearOrder();

        var push = m_SkillDamagePushData = MoveControlData.Clone(authored);
        push.m_Distance *= m_MonterTable?.m_Push_Distance ?? 1;
        var away = attacker.IsAlive() ? (Node.Position - attacker.Node.Position).Normalized : -Node.Forward;
        push.m_ArrivePoint = Node.Position + away * push.m_Distance;
        push.m_RemainDistance = DistanceTo(push.m_ArrivePoint);
        return true;
    }

    /// <summary>Whether the push took up this frame. A blocked push ends.</summary>
    public bool UpdateSkillDamagePushData()
    {
        if (
            m_SkillDamagePushData is not { m_Distance: not 0, m_Speed: not 0, m_RemainDistance: > 0 } push
            || m_ActorState == ActorState.Delete
        )
        {
            m_SkillDamagePushData = null;
            return false;
        }
        if (!Advance(push, endsWhenBlocked: true))
            m_SkillDamagePushData = null;
        return true;
    }

    static int MaskOf(MoveControlData step) =>
        step.m_MoveControlTargetCollType switch
        {
            MoveControlData.MoveControlTargetCollType.UserAndMonster => PlayerMask | MonsterMask,
            MoveControlData.MoveControlTargetCollType.User => PlayerMask,
            MoveControlData.MoveControlTargetCollType.Monster => MonsterMask,
            _ => 0,
        };

    /// <summary>Passes a frame's length of a step on to those ahead, and says whether the step goes on.</summary>
    static bool Shove(List<Hit> met, MoveControlData step, float length)
    {
        foreach (var hit in met)
        {
            if (hit.Node.Get<zorActor>() is not { CanBeShoved: true } other)
                continue;
            other.DoCallBack_MoveControl(
                ShoveMotionKey,
                new MoveControlData
                {
                    m_Distance = length * step.m_TargetPushDistancePower,
                    m_Speed = step.m_Speed * step.m_TargetPushSpeedPower,
                    m_Curve = step.m_Curve,
                    m_Direction360 = StraightBack,
                    m_MoveControlTargetCollType = MoveControlData.MoveControlTargetCollType.Monster,
                    m_TargetPush = step.m_NextTargetPush,
                    m_TargetBreak = true,
                }
            );
            if (step.m_TargetBreak)
                return false;
        }
        return true;
    }

    void DropSteps() => m_MoveControlData = m_SkillDamagePushData = null;

    /// <summary>Runs a frame of a step or a push, and says whether it goes on.</summary>
    bool Advance(MoveControlData step, bool endsWhenBlocked)
    {
        var way = WayTo(step.m_ArrivePoint);
        float remaining = way.Length();
        float factor = step.m_Curve.AtOr(1 - remaining / step.m_Distance, 1);
        float length = MathF.Min(factor * step.m_Speed * Clock.SmoothDelta, remaining);
        if (SweepAhead(way, MaskOf(step)) is { Count: > 0 } met)
            return step.m_TargetPush ? Shove(met, step, length) : !endsWhenBlocked;
        if (remaining < ms_MoveOffset)
            return false;
        step.m_RemainDistance -= length;
        MoveBy(way.Normalized * length);
        return true;
    }

    /// <summary>The bodies within one radius in a direction. The list is good until the next call.</summary>
    List<Hit> SweepAhead(Vector3 direction, int mask)
    {
        var feet = Node.Position;
        float radius = m_CharacterController.OrNull()?.Radius ?? m_Radius;
        Physics.SweepCapsule(feet, feet + Vector3.Up * SweepHeight, radius, direction, radius, Ahead, mask);
        // Mends a plainly wrong result: the sweep also finds whoever touches the actor from behind, who would stop a
        // step or a push with nothing in its way.
        for (int i = Ahead.Count - 1; i >= 0; i--)
            if (Ahead[i].Node.IsAtOrBelow(Node) || Vector3.Dot((Ahead[i].Node.Position - feet).Flat, direction) <= 0)
                Ahead.RemoveAt(i);
        return Ahead;
    }
}
