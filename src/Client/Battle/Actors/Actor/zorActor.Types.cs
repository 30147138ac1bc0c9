using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

public sealed partial class zorActor
{
    public delegate void OnMoveEvnet(zorActor sender, int clientId, Vector3 dir, Vector3 pos, bool run, float speed);
    public delegate void OnSkillEvnet(
        int clientId,
        zorActor? target,
        Vector3 dir,
        Vector3 pos,
        int skillId,
        int skillLevel
    );
    public delegate void OnActionEvnet(int clientId, ActorState state, Vector3 dir, Vector3 pos);
    public delegate void OnEvadeFrontEvnet(zorActor sender, int clientId);
    public delegate void OnSpawnEvent(zorActor sender);
    public delegate void OnActorDestroyEvent(zorActor sender);
    public delegate void OnShipSkill_Action_type_ON_Evnet(int clientId, bool active);

    /// <summary>The values travel in battle packets. The CC moves are the walk along a path.</summary>
    public enum ActorState
    {
        NotCreate,
        None,
        Create,
        Idle,
        Hit,
        CCMoveBegin,
        CCMoving,
        CCMoveEnd,
        NetworkMoveBegin,
        NetworkMoving,
        NetworkMoveEnd,
        PathMove,
        FreeMove,
        ContorlMove,
        FollowMove,
        Evade_Back,
        Evade_Front,
        Jump,
        CE_Hit,
        CE_KnockBack,
        CE_KnockDown,
        CE_Down,
        Skill,
        SkillWaitFinish,
        Stun,
        Dead,
        Dead_Reflection,
        Phase,
        Story,
        Rebirth,
        Delete,
        ActionKeyReady,
        ActionKey,
    }

    public enum OrderType
    {
        None,
        Skill,
        Move,
        NetworkMove,
        ActorState,
    }

    public enum OrderStateType
    {
        Wait,
        Delete,
        Idle,
        Ing,
    }

    public enum HitType
    {
        hitC,
        hitL,
        hitR,
    }

    public enum SummonsDroneUIType
    {
        RetentionStart,
        RetentionPause,
        RetentionResume,
        CoolTimeStart,
    }

    /// <summary>How the last hit looked, for a death check that comes later.</summary>
    public record struct CheckDieData(bool Cri, Skill? Skill, string? ForceDeadMotionKey);

    /// <summary>One thing that the actor has been told to do.</summary>
    public sealed class Order
    {
        public OrderType m_OrderType;
        public OrderStateType m_State = OrderStateType.Idle;
        public bool m_UsedDashPoint;

        /// <summary>Where a skill dashes to, in front of its target.</summary>
        public Vector3 m_AttackPoint;
        public Vector3 m_Point;
        public Vector3 m_Dir;

        /// <summary>The sender of a network move is still walking.</summary>
        public bool m_Run;
        public float m_Speed;
        public ActorState m_ActorState = ActorState.None;
        public zorActor? m_Target;
        public Skill? m_SkillData;

        /// <summary>The action begins exactly at the order's point and direction.</summary>
        public bool m_SkillForceTransform;
        public float m_DelayTime;

        public void Wait(float time) => (m_State, m_DelayTime) = (OrderStateType.Wait, time);

        public bool IsIdle() => m_State == OrderStateType.Idle;

        public void Delete() => m_State = OrderStateType.Delete;

        public void CountDown()
        {
            if (m_State == OrderStateType.Wait && (m_DelayTime -= Clock.SmoothDelta) <= 0)
                (m_State, m_DelayTime) = (OrderStateType.Idle, 0);
        }
    }

    /// <summary>The actor's own copy of a material, and the values that it began with.</summary>
    public sealed class MaterialData
    {
        public float m_OrLightPower = 1;
        public Color m_OrColor = Color.Grey;
        public Color m_OrRimColor = Color.White;
        public float m_OrRimSize;
        public float m_OrRimPower;
        public Material m_Mat = null!;
    }

    /// <summary>One entry of the hate list.</summary>
    public sealed class HateData
    {
        public zorActor? m_Self;
        public zorActor? m_Target;
        public Vector3 m_Pos;
    }

    /// <summary>A passive skill, registered for the whole battle.</summary>
    public sealed class PassiveBuffData
    {
        public Skill m_Skill = null!;

        /// <summary>Seconds until a strike or hit passive may fire again.</summary>
        public float m_DelayTime;
        public int m_DieBuffCount;
        public Node? m_Effect;
    }
}
