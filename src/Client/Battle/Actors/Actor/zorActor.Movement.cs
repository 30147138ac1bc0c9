/*
 * Turns and places the actor and moves it straight towards points. RunTo stores
 * m_MoveTargettPosition and sets the state; the frame loop then calls Patrol or WalkStraight, or
 * ApproachSkillTarget during a skill, and their steps go through MoveToward to the character
 * controller. Rotation has two stages: SetRotation stores m_DestRotate and Turn blends towards it
 * over the frames, unless the caller forces it at once. A teleport gets its goal from
 * FindTeleportGoal and is carried out by SetPosition.
 */
namespace Dronefall.Client;

// Turning, placing, and the walks that need no path.
public sealed partial class zorActor
{
    /// <summary>How near counts as arrived on patrols, straight walks and network moves.</summary>
    const float FineArrival = 0.05f;

    /// <summary>The group of the map points that skills face or teleport to.</summary>
    const int SkillPointGroup = 999;
    const int RandomPositionTries = 5;

    /// <summary>The second parameter of a monster's attack that pursues its target.</summary>
    const int ChasingAttack = 1;

    /// <summary>A teleport skill's first parameter.</summary>
    enum TeleportGoal
    {
        /// <summary>
        /// These numbers have to match the skill data, since m_Param1 is cast to this enum: 2 is
        /// the nearest enemy and 3 the farthest.
        /// </summary>
        MapPoint = 1,
        NearestEnemy,
        FarthestEnemy,
    }

    /// <summary>
    /// Without motion data the rotation counts as unlocked, yet Turn needs that data, so until
    /// there is some just forced turns show.
    /// </summary>
    bool IsRotationLocked => GetMotionDB() is { m_RotateLock: true };

    /// <summary>A single drone's speed follows a curve over the distance that it has left.</summary>
    public float GetMoveSpeed()
    {
        // Stored as well as returned, because movement reports send m_LastSpeed. A single drone
        // without motion data gets speed 0.
        m_LastSpeed = GetSpeed();
        if (IsSingleDrone)
            m_LastSpeed *= GetMotionDB()?.m_SingleDroneaccelerationCurve.AtOr(DistanceTo(m_ArrivePosition), 0) ?? 0;
        return m_LastSpeed;
    }

    /// <param name="force">Turns at once instead of over the next frames.</param>
    public void LookAtDirction(Vector3 dir, bool force)
    {
        // A direction straight up or down has no heading and is ignored. The lock holds here even
        // for a forced turn, unlike in SetRotation.
        if (!IsRotationLocked && dir.Flat.Normalized != Vector3.Zero)
            SetRotation(Rotations.Look(dir.Flat), force);
    }

    public void SetRotation(Quaternion rotation, bool force)
    {
        // A forced turn sets the destination too, or Turn would rotate the actor back.
        if (force)
            Node.LocalRotation = rotation;
        if (force || !IsRotationLocked)
            m_DestRotate = rotation;
    }

    /// <summary>Turns to a node at once.</summary>
    public void Face(Node other) => LookAtDirction(other.Position - Node.Position, force: true);

    /// <param name="checkNav">Refuses a point that has no walkable ground below it.</param>
    public bool SetPosition(Vector3 pos, bool checkNav)
    {
        if (checkNav && !zorNavUtils.GetNavPickPosition(pos, out _))
        {
            BattleLog.Info("not find nav pos");
            return false;
        }
        if (!checkNav)
            m_NavMeshAgent.OrNull()?.Warp(pos);
        // The last reported point jumps along, so that the jump is not measured as walked
        // distance.
        Node.Position = m_PrePosition = m_LastSendNetworkPostion = pos;
        return true;
    }

    public void TeleportMove() => SetPosition(FindTeleportGoal() ?? Node.Position, checkNav: false);

    /// <summary>Walkable ground in a square of this side around the actor.</summary>
    public bool RandomPosition(float distance, out Vector3 pos)
    {
        // A distance of 10 tries offsets from -5 to 5 on both ground axes, 1 above the actor.
        // After five misses the result is false and pos should not be used.
        float half = distance / 2;
        pos = default;
        for (int i = 0; i < RandomPositionTries; i++)
        {
            var offset = new Vector3(Dice.Game.Range(-half, half), 1, Dice.Game.Range(-half, half));
            if (zorNavUtils.GetNavPickPosition(Node.Position + offset, out pos))
                return true;
        }
        return false;
    }

    /// <summary>Walks the points in a loop until another state is set.</summary>
    public void DoPathMove(IReadOnlyList<Vector3> path)
    {
        m_CurrentPathMoveIndex = 0;
        if (path.Count == 0)
            return;
        // Copied, so later changes to the caller's list do not reach the patrol. An empty path has
        // already returned and leaves the actor's state as it was.
        m_PathMoveList = [.. path];
        RunTo(path[0], ActorState.PathMove);
    }

    /// <summary>Walks straight to a point without turning.</summary>
    public void DoFreeMove(Vector3 target) => RunTo(target, ActorState.FreeMove);

    /// <summary>
    /// An upper bound belongs to its own band: 90 is still right, 91 is back. Exactly 0 and
    /// anything above 270 fall to forward.
    /// </summary>
    public void SetWalkMotion() =>
        Motion(
            zorUtils.ContAngle(Node.Forward, m_NavDir.Normalized) switch
            {
                > 0 and <= 90 => MotionKeys.WalkRight,
                > 90 and <= 180 => MotionKeys.WalkBack,
                > 180 and <= 270 => MotionKeys.WalkLeft,
                _ => MotionKeys.WalkForward,
            },
            forceStart: false
        );

    void RunTo(Vector3 target, ActorState state)
    {
        m_MoveTargettPosition = target;
        Motion(MotionKeys.Run, forceStart: true);
        SetActorState(state);
    }

    Vector3 WayTo(Vector3 point) => point - Node.Position;

    /// <summary>
    /// Comparing squares spares the root: 0.05 becomes 0.0025. Height differences count too, and a
    /// point exactly at the distance is not yet within it.
    /// </summary>
    bool IsWithin(float distance, Vector3 point) => WayTo(point).LengthSquared() < distance * distance;

    void MoveBy(Vector3 motion) => m_CharacterController.OrNull()?.Move(motion);

    /// <summary>
    /// The step is capped: speed 6 over a frame of 0.02 seconds moves at most 0.12, and a shorter
    /// remaining way is not overshot.
    /// </summary>
    void MoveToward(Vector3 point, float speed) => MoveBy(WayTo(point).LimitedTo(speed * Clock.SmoothDelta));

    void WalkToMoveTarget(float speed)
    {
        LookAtDirction(WayTo(m_MoveTargettPosition), force: false);
        MoveToward(m_MoveTargettPosition, speed);
    }

    void Turn()
    {
        // Each frame covers a share of the remaining turn, 0.2 of it at rotate speed 10 and 0.02
        // seconds, so the turn slows towards its end.
        if (GetMotionDB() is { m_RotateLock: false } database && Node.LocalRotation != m_DestRotate)
            Node.LocalRotation = Maths.Lerp(
                Node.LocalRotation,
                m_DestRotate,
                Clock.SmoothDelta * database.m_RotateSpeed
            );
    }

    void Patrol()
    {
        if (!IsWithin(FineArrival, m_MoveTargettPosition))
            WalkToMoveTarget(GetSpeed());
        else if (m_PathMoveList.Count > 0)
        {
            // The index names the next point and wraps before use: with 3 points, 3 % 3 = 0 starts
            // the loop again. The count test above prevents a division by zero.
            m_CurrentPathMoveIndex %= m_PathMoveList.Count;
            m_MoveTargettPosition = m_PathMoveList[m_CurrentPathMoveIndex++];
        }
    }

    void WalkStraight()
    {
        if (IsWithin(FineArrival, m_MoveTargettPosition))
            SetActorState(ActorState.Idle);
        else
            MoveToward(m_MoveTargettPosition, GetSpeed());
    }

    void ApproachSkillTarget()
    {
        ForgetDeadTarget();
        if (m_ActiveOrder is not { m_SkillData: { } skill } order || order.m_Target.IsGone())
            return;
        // A push or a controlled move is under way, and a step from here would add to it.
        if (m_MoveControlData is not null || m_SkillDamagePushData is not null)
            return;
        // The dash point was fixed when the order was queued, whereas the prey's position below is
        // read anew in each frame and so is followed.
        if (order.m_UsedDashPoint && !IsWithin(ms_MoveOffset, order.m_AttackPoint))
            MoveToward(order.m_AttackPoint, GetMotionDB()?.m_ActorDashSpeed ?? 0);
        var prey = order.m_Target.Node.Position;
        if (
            IsMonster
            && skill is { m_Type: SkillType.EffectAttack, m_Param2: ChasingAttack }
            && !IsWithin(ms_MoveOffset, prey)
        )
            MoveToward(prey, GetSpeed());
    }

    Vector3? FindTeleportGoal()
    {
        // A null result makes TeleportMove place the actor where it already stands.
        if (ActiveSkill is not { } skill)
            return null;
        var goal = (TeleportGoal)skill.m_Param1;
        // The sum of both radii keeps the bodies from overlapping: radii of 0.5 and 1 put the
        // actor 1.5 from the enemy's centre.
        if (goal is TeleportGoal.NearestEnemy or TeleportGoal.FarthestEnemy)
            return
                Director?.FindEnemyNearAndFar(skill, this, m_GameTeamType, goal == TeleportGoal.FarthestEnemy)
                    is { } enemy
                ? PointBefore(enemy.Node, m_Radius + enemy.m_Radius)
                : null;
        if (goal != TeleportGoal.MapPoint)
        {
            BattleLog.Error($"{Name}\t\t Teleport Param1 not type: {skill.m_Param1}");
            return null;
        }
        var point = zorGameSystem.GetGetMapPoint(SkillPointGroup, skill.m_Param2);
        if (point is null)
            BattleLog.Error($"not find MapPoint: {SkillPointGroup}-{skill.m_Param2}");
        return point?.Node.Position;
    }
}
