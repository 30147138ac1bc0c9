namespace Dronefall.Client;

// The player's own walk, its reports to the others, and the replay of theirs.
public sealed partial class zorActor
{
    /// <summary>A report names a point this many report distances ahead, so that the replay does not stall.</summary>
    const float ReportLookAhead = 1.2f;
    const float BlockedReportDistance = 0.1f;

    /// <summary>
    /// A step that a wall stops all but dead keeps less than this share of its length, as a walk that meets the wall
    /// head-on does.
    /// </summary>
    const float HeadOnShare = 0.25f;

    /// <summary>The way that the walk went before its keys made a diagonal, which the key held first gave.</summary>
    Vector3 m_WayBeforeDiagonal;

    /// <summary>
    /// Which of its keys a diagonal that met a wall head-on slides by: 1 for that to the left of its way, -1 for that to
    /// the right, 2 and -2 once it has gone on by the other key, 0 while it meets no wall head-on.
    /// </summary>
    int m_HeadOnSide;

    public void PressControlMove(Vector3 dir, PlayerControlDir sector)
    {
        if (dir == Vector3.Zero || IsInputHeldBack)
            return;
        bool hasChangedSector = sector != m_PlayerControlDirType;
        if (m_ActorState != ActorState.ContorlMove)
            (m_WayBeforeDiagonal, m_HeadOnSide) = (Vector3.Zero, 0);
        else if (hasChangedSector)
            (m_WayBeforeDiagonal, m_HeadOnSide) = (m_PlayerControlDirVector, 0);
        (m_ReservationNormalAttack, m_InputMoveControl) = (false, true);
        (m_PlayerControlDirType, m_PlayerControlDirVector) = (sector, dir);
        if (IsPushed)
            return;
        m_SkillDamagePushData = null;
        if (m_CharacterController.IsGone() || !(IsFree || IsWalkingPath))
            return;
        AbandonPathWalk();
        m_MoveControlData = null;
        LookAtDirction(dir, force: false);
        if (m_InputAttackPress)
            return;
        m_ActorAI.m_NormalComboSkillIndex = 0;
        if (m_ActorState == ActorState.ContorlMove && hasChangedSector)
            ReportRunningTo(Node.Position);
        SetActorState(ActorState.ContorlMove);
    }

    public void PressControlMoveStop()
    {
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
        float gone = DistanceTo(m_LastSendNetworkPostion);
        if (checkDistance && gone > m_CheckNetworkSendDistance)
            ReportRunningTo(Node.Position + Node.Forward * (m_CheckNetworkSendDistance * ReportLookAhead));
        else if (!checkDistance && gone >= BlockedReportDistance)
            ReportRunningTo(Node.Position);
    }

    /// <summary>A replay that is under way bends to the new point.</summary>
    public void AddOrder_NetworkMove(Vector3 dir, Vector3 pos, bool run, float speed)
    {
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
        MoveBy(PastAWallHeadOn(m_PlayerControlDirVector.Normalized * (GetSpeed() * Clock.SmoothDelta)));
    }

    /// <summary>
    /// The step of a walk. A diagonal that meets a wall head-on, as at a corner cut at 45 degrees, has nothing of its
    /// way along the wall to slide by, and the hero would stand although each of its two keys leads along the wall: it
    /// goes the way of one of them instead, and slides. That is the key whose way leads further, or else the key held
    /// first, or else W or S. It keeps to that key while the wall stays in its way; where that key leads no further, as
    /// in the point of a corner, it goes on by the other key, and where that one too leads no further it stands, rather
    /// than turning back and forth along the wall.
    /// </summary>
    Vector3 PastAWallHeadOn(Vector3 step)
    {
        if (
            m_CharacterController.OrNull() is not { } mover
            || m_PlayerControlDirType
                is not (
                    PlayerControlDir.LeftUp
                    or PlayerControlDir.LeftDown
                    or PlayerControlDir.RightUp
                    or PlayerControlDir.RightDown
                )
        )
            return step;
        var (start, least) = (Node.Position, step.Length() * HeadOnShare);
        float Reach(Vector3 way) => (mover.EndOf(way) - start).Flat.Length();
        if (Reach(step) >= least)
        {
            m_HeadOnSide = 0;
            return step;
        }
        // Turned half a right angle either way, a diagonal lies along each of its keys.
        var (left, right) = (Turned(step, 45), Turned(step, -45));
        if (m_HeadOnSide != 0)
        {
            var (way, other) = m_HeadOnSide > 0 ? (left, right) : (right, left);
            if (Reach(way) >= least)
                return way;
            if (MathF.Abs(m_HeadOnSide) > 1 || Reach(other) < least)
                return step;
            m_HeadOnSide = m_HeadOnSide > 0 ? -2 : 2;
            return other;
        }
        var (byLeft, byRight) = (Reach(left), Reach(right));
        if (MathF.Max(byLeft, byRight) < least)
            return step;
        var first =
            MathF.Abs(byLeft - byRight) > least * 0.1f ? (byLeft > byRight ? left : right)
            : m_WayBeforeDiagonal != Vector3.Zero ? m_WayBeforeDiagonal
            : m_PlayerControlDirType is PlayerControlDir.RightUp or PlayerControlDir.LeftDown ? left
            : right;
        m_HeadOnSide = Vector3.Dot(left, first) >= Vector3.Dot(right, first) ? 1 : -1;
        return m_HeadOnSide > 0 ? left : right;
    }

    /// <summary>A way on the ground turned by the angle, from the right towards the front.</summary>
    static Vector3 Turned(Vector3 way, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.ToRadians);
        return new(way.X * cos - way.Z * sin, way.Y, way.X * sin + way.Z * cos);
    }

    void StartNetworkMove(Order order)
    {
        BattleLog.Info($"{DistanceTo(order.m_Point)}  {order.m_Run} {m_ActorState}");
        if (m_Speed != 0 && !IsWithin(FineArrival, order.m_Point))
        {
            BattleLog.Info($"go network move : {order.m_Point} dis: {DistanceTo(order.m_Point)}");
            m_MoveTargettPosition = order.m_Point;
            m_PlayerControlDirVector = order.m_Dir == Vector3.Zero ? order.m_Point - Node.Position : order.m_Dir;
            SetActorState(ActorState.NetworkMoveBegin);
            return;
        }
        order.Delete();
        if (m_OrderList.Count > 0)
        {
            RunNextOrder();
            return;
        }
        LookAtDirction(order.m_Dir, force: true);
        if (order.m_Run)
            MotionRun();
        else
            SetActorState(ActorState.Idle);
        m_ActiveOrder = null;
        // Standing still at no HP may have just killed the actor; it stays dead.
        if (!IsDie())
            m_ActorState = ActorState.None;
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
        bool keepsRunning = m_ActiveOrder is { m_Run: true };
        BattleLog.Info($"NetworkMoveEnd  {m_ActiveOrder?.m_OrderType}  {keepsRunning}");
        (m_ActiveOrder, m_ActorState) = (null, ActorState.None);
        if (m_OrderList.Count > 0)
            RunNextOrder();
        else if (!keepsRunning)
            SetActorState(ActorState.Idle);
    }
}
