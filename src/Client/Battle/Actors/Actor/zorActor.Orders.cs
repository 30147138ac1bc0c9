/*
 * Queues orders in m_OrderList and runs them through a single slot, m_ActiveOrder. RunNextOrder,
 * called by the frame loop, lets ProcessOrder fill the slot and UpdateOrder start its content with
 * the method for its type. The two steps have separate tests: IsBusy holds orders in the queue,
 * while starting needs an idle order and IsFree. An order with nothing to do is marked by Delete
 * and leaves the slot at the next ProcessOrder; one that is neither marked nor cleared blocks
 * those behind it.
 */
using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

// The queue of orders. Adding one starts nothing; the frame loop takes them one at a time.
public sealed partial class zorActor
{
    /// <summary>In these states no order leaves the queue.</summary>
    bool IsBusy =>
        IsEvading
        || IsInSkill
        || m_ActorState
            is (>= ActorState.NetworkMoveBegin and <= ActorState.NetworkMoveEnd)
                or (>= ActorState.CE_Hit and <= ActorState.CE_Down)
                or ActorState.Stun
                or ActorState.Dead
                or ActorState.Dead_Reflection
                or ActorState.Rebirth;

    /// <summary>
    /// Place and facing are captured now, when the order is queued, and StartStateOrder later puts
    /// the actor back to them.
    /// </summary>
    public void AddOrder_ActorState(ActorState state) =>
        AddOrder_ActorStateUsedTrasform(state, Node.Position, Node.Forward, forceTransform: false);

    public void AddOrder_ActorStateUsedTrasform(ActorState state, Vector3 pos, Vector3 dir, bool forceTransform) =>
        m_OrderList.Add(
            new()
            {
                m_OrderType = OrderType.ActorState,
                m_ActorState = state,
                m_Point = pos,
                m_Dir = dir,
                m_SkillForceTransform = forceTransform,
            }
        );

    /// <summary>In a raid the order replaces all others; elsewhere it waits its turn.</summary>
    public void AddOrder_Skill(zorActor? target, Skill? skill)
    {
        if (BattleStage.IsRaid)
        {
            DropSteps();
            DropOrders();
        }
        AddOrder_SkillUsedTrasform(target, skill, Node.Position, Node.Forward, forceTransform: false);
    }

    public void AddOrder_SkillUsedTrasform(
        zorActor? target,
        Skill? skill,
        Vector3 pos,
        Vector3 dir,
        bool forceTransform
    )
    {
        if (IsCenter)
            BattleLog.Info($"{Name}     <color=#FEDA35>skill {skill?.m_Memo} </color>");
        var order = new Order
        {
            m_OrderType = OrderType.Skill,
            m_Target = target,
            m_SkillData = skill,
            m_Point = pos,
            m_Dir = dir,
            m_SkillForceTransform = forceTransform,
        };
        // The dash ends at skill range from the target's edge, on this actor's side: at distance
        // 10, with radius 1 and range 2, the point lies 3 from the target's centre and leaves 7 to
        // go. It is computed at queueing and does not follow the target.
        if (
            target.IsAlive()
            && skill is not null
            && DashDistance(skill, target) > 0
            && DistanceTo(target.Node.Position) > skill.m_MaxSkillRange
        )
            (order.m_UsedDashPoint, order.m_AttackPoint) = (
                true,
                PointBefore(target.Node, target.m_Radius + skill.m_MaxSkillRange)
            );
        // An order without a skill is queued as well; StartSkillOrder logs and drops it.
        m_OrderList.Add(order);
    }

    /// <param name="target">Faced on arrival.</param>
    public void AddOrder_Move(Vector3 pos, zorActor? target) =>
        m_OrderList.Add(
            new()
            {
                m_OrderType = OrderType.Move,
                m_Target = target,
                m_Point = pos,
            }
        );

    /// <summary>Makes the oldest waiting order the active one, if there is room.</summary>
    public void ProcessOrder()
    {
        // Done first, so that the freed slot can be refilled in the same call.
        if (m_ActiveOrder?.m_State == OrderStateType.Delete)
            m_ActiveOrder = null;
        if (m_ActiveOrder is not null || m_OrderList.Count == 0 || IsBusy)
            return;
        m_ActiveOrder = m_OrderList[0];
        m_OrderList.RemoveAt(0);
    }

    /// <summary>Starts the active order, if both it and the actor are ready.</summary>
    public void UpdateOrder()
    {
        // An order may stay in the slot for several frames, waiting here until the actor is free.
        if (m_ActiveOrder is not { } order || !order.IsIdle() || !IsFree)
            return;
        switch (order.m_OrderType)
        {
            case OrderType.Skill:
                StartSkillOrder(order);
                break;
            case OrderType.Move:
                StartMoveOrder(order);
                break;
            case OrderType.NetworkMove:
                StartNetworkMove(order);
                break;
            case OrderType.ActorState:
                StartStateOrder(order);
                break;
        }
    }

    public void ClearOrder()
    {
        // DropOrders alone would leave the path walk, the controlled move and the AI's current
        // skill in place.
        StopPathWalk();
        m_MoveControlData = null;
        m_ActorAI.m_CurrentActiveSkill = null;
        DropOrders();
    }

    public void UpdateAutoPlay()
    {
        m_ActorAI.m_AutoPlayMode = zorGameSystem.ms_AutoPlayMode;
        // A path walk that is under way would otherwise go on after auto play is switched off.
        if (m_ActorAI.m_AutoPlayMode == AutoPlayMode.Off)
            AbandonPathWalk();
    }

    /// <summary>How far a skill may dash at this kind of target.</summary>
    public static float DashDistance(Skill skill, zorActor target) =>
        target.IsPC ? skill.m_Bot_dash_distance : skill.m_Mon_dash_distance;

    /// <summary>The point at a distance from another node, on this actor's side of it.</summary>
    public Vector3 PointBefore(Node other, float distance) =>
        other.Position + (Node.Position - other.Position).Normalized * distance;

    void RunNextOrder()
    {
        // Taking comes before starting, so that an order can leave the queue and begin in the same
        // frame.
        ProcessOrder();
        UpdateOrder();
    }

    /// <summary>Leaves the current action and its order behind.</summary>
    void LeaveAction()
    {
        // Waiting orders stay in the list and can be taken afterwards.
        ResetActorState();
        m_ActiveOrder = null;
    }

    void DropOrders()
    {
        m_ActiveOrder = null;
        m_OrderList.Clear();
    }

    void DropMoveOrder()
    {
        // Move orders that still wait in the list are kept.
        if (m_ActiveOrder?.m_OrderType == OrderType.Move)
            m_ActiveOrder = null;
    }

    void ForgetDeadTarget()
    {
        // The order itself goes on without a target, so code that reads m_Target has to expect
        // null.
        if (m_ActiveOrder?.m_Target.OrNull()?.IsDie() == true)
            m_ActiveOrder.m_Target = null;
    }

    void StartSkillOrder(Order order)
    {
        if (order.m_SkillData is null)
        {
            order.Delete();
            BattleLog.Error($"SkillData null name: {Name}");
            return;
        }
        // The jump comes before the state change, so that the skill starts from the new place.
        if (order.m_SkillData.m_Type == SkillType.Teleport)
            TeleportMove();
        SetActorState(ActorState.Skill);
    }

    void StartMoveOrder(Order order)
    {
        if (IsWithin(ms_MoveOffset, order.m_Point))
        {
            order.Delete();
            return;
        }
        GoCCMove(order.m_Point);
        // GoCCMove may have emptied or refilled the slot, so the order is marked as running just
        // if it is still there. The mark also keeps UpdateOrder from starting it again.
        if (m_ActiveOrder == order)
            order.m_State = OrderStateType.Ing;
    }

    void StartStateOrder(Order order)
    {
        SetPosition(order.m_Point, checkNav: false);
        LookAtDirction(order.m_Dir, force: true);
        // Going from Idle to Idle changes no state, so nothing would end the order later; it is
        // deleted here to free the slot.
        if (order.m_ActorState == ActorState.Idle && m_ActorState == ActorState.Idle)
            order.Delete();
        else
            SetActorState(order.m_ActorState);
    }
}
