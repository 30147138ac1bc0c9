/*
 * Walks the player by stick input, reports that walk through OnMoving, and replays walks reported
 * by others. On the input side PressControlMove stores the direction and enters ContorlMove, the
 * frame loop runs WalkByJoystick, and PressControlMoveStop ends the walk with a last report. On
 * the replay side AddOrder_NetworkMove queues or bends an order, StartNetworkMove begins it,
 * ReplayNetworkMove walks it and EndNetworkMove hands over to the next. Both sides share
 * m_PlayerControlDirVector, which is also the direction that IsEnemyAhead sweeps.
 */
namespace Dronefall.Client;

// The player's own walk, its reports to the others, and the replay of theirs.
public sealed partial class zorActor
{
    /// <summary>A report names a point this many report distances ahead, so that the replay does not stall.</summary>
    const float ReportLookAhead = 1.2f;
    const float BlockedReportDistance = 0.1f;

    public void PressControlMove(Vector3 dir, PlayerControlDir sector)
    {
        if (dir == Vector3.Zero || IsInputHeldBack)
            return;
        // Compared here because the assignments below overwrite the old sector.
        bool hasChangedSector = sector != m_PlayerControlDirType;
        (m_ReservationNormalAttack, m_InputMoveControl) = (false, true);
        (m_PlayerControlDirType, m_PlayerControlDirVector) = (sector, dir);
        // A push outranks the stick, but the direction and the input flag are stored by now.
        if (IsPushed)
            return;
        m_SkillDamagePushData = null;
        if (m_CharacterController.IsGone() || !(IsFree || IsWalkingPath))
            return;
        AbandonPathWalk();
        m_MoveControlData = null;
        LookAtDirction(dir, force: false);
        // While attack is pressed, the actor turns with the stick but does not start to walk.
        if (m_InputAttackPress)
            return;
        m_ActorAI.m_NormalComboSkillIndex = 0;
        // Reports the corner itself before the walk goes on in the new direction; otherwise a
        // replay could cut across it.
        if (m_ActorState == ActorState.ContorlMove && hasChangedSector)
            ReportRunningTo(Node.Position);
        SetActorState(ActorState.ContorlMove);
    }

    public void PressControlMoveStop()
    {
        // Cleared even when the actor is not walking, since the stick can be released in another
        // state.
        m_InputMoveControl = false;
        if (m_ActorState != ActorState.ContorlMove)
            return;
        ResetActorState();
        SetActorState(ActorState.Idle);
        OnMoving?.Invoke(this, m_ClientID, m_PlayerControlDirVector, Node.Position, false, m_LastSpeed);
    }

    /// <param name="checkDistance">False while the walk is blocked: then the real position is reported.</param>
    public void Update_SendNetworkMoving(bool checkDistance)
    {
        if (!zorGameSystem.IsCenterByClientID(m_ClientID))
            return;
        // While blocked, a report stores the real position, so this distance drops to 0 and the
        // report is not repeated until the actor has shifted by 0.1.
        float gone = DistanceTo(m_LastSendNetworkPostion);
        if (checkDistance && gone > m_CheckNetworkSendDistance)
            ReportRunningTo(Node.Position + Node.Forward * (m_CheckNetworkSendDistance * ReportLookAhead));
        else if (!checkDistance && gone >= BlockedReportDistance)
            ReportRunningTo(Node.Position);
    }

    /// <summary>A replay that is under way bends to the new point.</summary>
    public void AddOrder_NetworkMove(Vector3 dir, Vector3 pos, bool run, float speed)
    {
        // Changing the running order in place avoids a queue of outdated points. m_Run is replaced
        // too, so a stop that arrives during the replay lets EndNetworkMove go to idle.
        if (m_ActorState == ActorState.NetworkMoving && m_ActiveOrder is { m_OrderType: OrderType.NetworkMove } order)
            (m_MoveTargettPosition, m_PlayerControlDirVector) = (pos, dir);
        else
            m_OrderList.Add(order = new Order { m_OrderType = OrderType.NetworkMove });
        (order.m_Point, order.m_Dir, order.m_Run, order.m_Speed) = (pos, dir, run, speed);
    }

    void ReportRunningTo(Vector3 pos)
    {
        OnMoving?.Invoke(this, m_ClientID, m_PlayerControlDirVector, pos, true, m_LastSpeed);
        m_LastSendNetworkPostion = pos;
    }

    bool IsEnemyAhead()
    {
        foreach (var hit in SweepAhead(m_PlayerControlDirVector, PlayerMask | MonsterMask))
            if (hit.Node.Get<zorActor>() is { } other && other.m_GameTeamType != m_GameTeamType)
                return true;
        return false;
    }

    void WalkByJoystick()
    {
        bool isBlocked = IsEnemyAhead();
        Update_SendNetworkMoving(checkDistance: !isBlocked);
        if (isBlocked)
            return;
        LookAtDirction(m_PlayerControlDirVector, force: false);
        // The stick's vector gives the direction alone; its length does not change the speed.
        MoveBy(m_PlayerControlDirVector.Normalized * (GetSpeed() * Clock.SmoothDelta));
    }

    void StartNetworkMove(Order order)
    {
        BattleLog.Info($"{DistanceTo(order.m_Point)}  {order.m_Run} {m_ActorState}");
        if (m_Speed != 0 && !IsWithin(FineArrival, order.m_Point))
        {
            BattleLog.Info($"go network move : {order.m_Point} dis: {DistanceTo(order.m_Point)}");
            m_MoveTargettPosition = order.m_Point;
            // A report without a direction gets the way to its point, because IsEnemyAhead needs a
            // direction to sweep.
            m_PlayerControlDirVector = order.m_Dir == Vector3.Zero ? order.m_Point - Node.Position : order.m_Dir;
            SetActorState(ActorState.NetworkMoveBegin);
            return;
        }
        // Marked before RunNextOrder, because ProcessOrder has to free the slot before it can take
        // another order.
        order.Delete();
        if (m_OrderList.Count > 0)
        {
            RunNextOrder();
            return;
        }
        LookAtDirction(order.m_Dir, force: true);
        // While the sender still runs, the run motion goes on, so that the next report joins
        // without a stop. The state ends as None either way.
        if (order.m_Run)
            MotionRun();
        else
            SetActorState(ActorState.Idle);
        (m_ActiveOrder, m_ActorState) = (null, ActorState.None);
    }

    void ReplayNetworkMove()
    {
        if (m_ActiveOrder is { } order && !IsWithin(FineArrival, m_MoveTargettPosition) && !IsEnemyAhead())
            WalkToMoveTarget(order.m_Speed);
        else
            SetActorState(ActorState.NetworkMoveEnd);
    }

    void EndNetworkMove()
    {
        // Read before the order is cleared. The state has to change as well, or IsBusy would keep
        // RunNextOrder from taking anything.
        bool keepsRunning = m_ActiveOrder is { m_Run: true };
        BattleLog.Info($"NetworkMoveEnd  {m_ActiveOrder?.m_OrderType}  {keepsRunning}");
        (m_ActiveOrder, m_ActorState) = (null, ActorState.None);
        if (m_OrderList.Count > 0)
            RunNextOrder();
        else if (!keepsRunning)
            SetActorState(ActorState.Idle);
    }
}
