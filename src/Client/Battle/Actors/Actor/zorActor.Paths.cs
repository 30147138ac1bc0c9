namespace Dronefall.Client;

// The walk along a found path, and following a leader.
public sealed partial class zorActor
{
    /// <summary>A follower that is farther from its goal looks for a path.</summary>
    const float FollowPathDistance = 4;

    /// <summary>A path is kept while its goal moves less than this.</summary>
    const float RetargetTolerance = 1;

    /// <summary>How far ahead a straight chase looks for the end of the ground.</summary>
    const float ChaseLookAhead = 0.5f;

    public void GoCCMove(Vector3 pos)
    {
        if (!IsFree && !IsWalkingPath)
            return;
        m_CCMoveList.Clear();
        if (m_Speed == 0)
        {
            SetActorState(ActorState.Idle);
            return;
        }
        m_MoveControlData = null;
        var agent = m_NavMeshAgent.OrNull();
        var wasEnabled = agent?.Enabled;
        agent?.Enabled = true;
        var search = FindPath(pos);
        agent?.Enabled = wasEnabled ?? false;
        switch (search)
        {
            case PathSearch.Found:
                SetActorState(ActorState.CCMoveBegin);
                return;
            case PathSearch.Empty:
                return;
        }
        BattleLog.Warning("네비로 갈수 없음. ActiveOrder null시킴.");
        DropMoveOrder();
        GiveUpPath();
    }

    /// <summary>Bends a running walk to a new goal. A single drone looks for a path again; the others only around an obstacle.</summary>
    public void ReStoreCCMoving(Vector3 pos)
    {
        if (IsSingleDrone)
        {
            if (m_CCMoveList is [.., var last] && Vector3.Distance(last, pos) <= RetargetTolerance)
                return;
            m_CCMoveList.Clear();
        }
        if (m_Speed == 0)
        {
            m_ActiveOrder = null;
            SetActorState(ActorState.Idle);
        }
        else if (!IsSingleDrone)
            Chase(pos);
        else if (FindPath(pos) == PathSearch.None)
        {
            BattleLog.Warning("네비로 갈수 없음.");
            GiveUpPath();
        }
    }

    /// <summary>The walk ends with its next step.</summary>
    public void CCMoveStop() => AimStraightAt(Node.Position);

    static bool FindGround(Vector3 point, out Vector3 ground) =>
        zorNavUtils.GetNavPickPosition(point, out ground) || Navigation.FindNearest(point, out ground);

    void StopPathWalk()
    {
        if (IsWalkingPath)
            CCMoveStop();
    }

    void AbandonPathWalk()
    {
        if (!IsWalkingPath)
            return;
        CCMoveStop();
        DropMoveOrder();
    }

    void AimStraightAt(Vector3 pos)
    {
        m_CCMoveList.Clear();
        m_MoveTargettPosition = m_ArrivePosition = pos;
    }

    /// <summary>
    /// Walks straight at a moving goal, and round what stands in the way. This mends a chase that never ends: walked
    /// straight, as a re-aimed walk would be, a chaser pressed into a wall or cover for ever, so the fight it headed for,
    /// and an auto-played stage with it, never came.
    /// </summary>
    void Chase(Vector3 goal)
    {
        bool isOnDetour = m_CCMoveList.Count > 0;
        if (isOnDetour && Vector3.Distance(m_ArrivePosition, goal) <= RetargetTolerance)
            return;
        var ahead = Node.Position + WayTo(goal).LimitedTo(ChaseLookAhead);
        bool isBlocked = isOnDetour || !zorNavUtils.GetNavPickPosition(ahead, out _);
        if (!isBlocked || FindPath(goal) != PathSearch.Found)
            AimStraightAt(goal);
        else if (m_CCMoveList.Count > 0)
            TakeNextCorner();
    }

    void WalkStraightTo(Vector3 pos)
    {
        AimStraightAt(pos);
        SetActorState(ActorState.CCMoveBegin);
    }

    enum PathSearch
    {
        Found,

        /// <summary>The query succeeded without a corner: only said, the walk and the order stay as they are.</summary>
        Empty,
        None,
    }

    PathSearch FindPath(Vector3 goal)
    {
        m_CCMoveList.Clear();
        if (!Navigation.FindPath(Node.Position, goal, m_CCMoveList))
            return PathSearch.None;
        if (m_CCMoveList.Count == 0)
        {
            BattleLog.Warning("네비로 길을 찾을수 없음.");
            return PathSearch.Empty;
        }
        m_ArrivePosition = m_CCMoveList[^1];
        TakeNextCorner();
        return PathSearch.Found;
    }

    void TakeNextCorner()
    {
        m_MoveTargettPosition = m_CCMoveList[0];
        m_CCMoveList.RemoveAt(0);
    }

    /// <summary>A single drone that finds no way gets back to its leader all the same.</summary>
    void GiveUpPath()
    {
        SetActorState(ActorState.Idle);
        if (!IsSingleDrone || m_FollowTarget.IsGone())
            return;
        if (zorNavUtils.GetNavPickPosition(m_FollowTarget.Position, out var ground))
        {
            BattleLog.Warning("위치 재 조정.");
            Node.Position = ground;
        }
        else if (Navigation.FindNearest(m_FollowTarget.Position, out ground))
            WalkStraightTo(ground);
    }

    void WalkPath()
    {
        if (m_ActiveOrder is { m_State: OrderStateType.Ing } order && order.m_Target.OrNull()?.IsDie() == true)
            SetActorState(ActorState.CCMoveEnd);
        else if (!IsWithin(ms_MoveOffset, m_MoveTargettPosition))
        {
            WalkToMoveTarget(GetMoveSpeed());
            Update_SendNetworkMoving(checkDistance: true);
        }
        else if (m_CCMoveList.Count > 0)
            TakeNextCorner();
        else
            SetActorState(ActorState.CCMoveEnd);
    }

    void EndPathWalk()
    {
        if (m_ActiveOrder?.m_OrderType == OrderType.Move)
            m_ActiveOrder.Delete();
        CheckAI();
        if (m_OrderList is [{ m_OrderType: OrderType.Move, m_State: OrderStateType.Idle }, ..])
        {
            ResetActorState();
            RunNextOrder();
            return;
        }
        m_DestRotate = Node.LocalRotation;
        if (m_ActiveOrder?.m_Target.OrNull() is { } target)
            Face(target.Node);
        SetActorState(ActorState.Idle);
    }

    void Follow()
    {
        if (m_FollowTarget.IsGone() || !IsFreeToFollow())
            return;
        var goal = m_FollowTarget.Position;
        if (m_FollowOffsetDistance > 0)
        {
            if (DistanceTo(goal) < m_FollowOffsetDistance + ms_MoveOffset)
                return;
            goal = m_FollowOffsetRandomRotate
                ? goal + Rotations.Yaw(Dice.Game.Range(0, 360)) * Vector3.Forward * m_FollowOffsetDistance
                : PointBefore(m_FollowTarget, m_FollowOffsetDistance);
        }
        if (!FindGround(goal, out goal))
            goal = Vector3.Zero;
        if (!IsWithin(FollowPathDistance, goal))
            GoCCMove(goal);
        else if (!IsWithin(ms_MoveOffset, goal))
            WalkStraightTo(goal);
    }

    /// <summary>Nobody follows while there is someone to fight, and a summoned drone only between the waves.</summary>
    bool IsFreeToFollow()
    {
        if (m_ActiveOrder is { } order && order.m_Target.IsAlive())
            return false;
        if (ActiveSkill is { } skill && Director?.GetNearestTargetByTeam(skill.m_Look_Distance, this) is not null)
            return false;
        return !IsPvpDrone || Director?.m_CurrentLevelData?.m_Level.m_Type is null or LevelDataType.WaveMovePoint;
    }
}
