/*
 * Moves a launched bullet frame by frame and retires it. OnUpdate first handles a bullet that is
 * marked to end, then advances the delay clock, then calls Fly. Fly measures the distance left and
 * chooses arrival, a straight step or a guided step; both steps read that distance, so it must be
 * fresh when they run.
 */
namespace Dronefall.Client;

public sealed partial class zorBulletObject
{
    const float ArrivalRadius = 0.1f;
    const float StrayDistance = 500;
    const float TurnRate = 5;

    /// <summary>
    /// Without a player there is nothing to measure from, and the bullet does not count as strayed.
    /// </summary>
    bool HasStrayed =>
        zorGameSystem.Existing?.m_CenterPC.OrNull() is { } player
        && Vector3.Distance(player.Node.Position, Node.Position) > StrayDistance;

    /// <summary>A step that would pass the aim point ends on it, or a fast bullet would fly past and never arrive.</summary>
    public void UpdateMove_DirectShot()
    {
        float step = m_Speed * Clock.Delta;
        m_MovePosition = step >= m_RemainDistance ? m_TargetPosition : m_MovePosition + Node.Forward * step;
        Node.Position = m_PrePosition = m_MovePosition;
    }

    /// <summary>As the straight step, a homing step that would pass the aim point ends on it, or the missile would circle it.</summary>
    public void UpdateMove_GuidedMissile()
    {
        float shareLeft = m_RemainDistance / m_Distance;
        float step = m_SpeedCurve.AtOr(shareLeft, 1) * m_Speed * Clock.Delta;
        var way = m_TargetPosition - Node.Position;
        // The swerve holds the node away from m_MovePosition, so the nearer of the two decides.
        // ArrivalRadius takes over when the curve makes the step very small.
        if (MathF.Min(way.Length(), m_RemainDistance) <= MathF.Max(step, ArrivalRadius))
        {
            Node.Position = m_MovePosition = m_TargetPosition;
            return;
        }
        var swerve = Vector3.Zero;
        m_DirCurve.Evaluate(shareLeft, ref swerve);
        m_MovePosition += way.Normalized * step;
        Node.Position = m_MovePosition + Rotations.Look(m_Dir.Flat) * swerve;
        (m_RotateDir, m_PrePosition) = (Node.Position - m_PrePosition, Node.Position);
        // A frame without movement gives no direction to look along.
        if (m_RotateDir != Vector3.Zero)
            Node.Rotation = Maths.Lerp(Node.Rotation, Rotations.Look(m_RotateDir, Node.Up), Clock.Delta * TurnRate);
    }

    protected override void OnUpdate()
    {
        m_AutoDestroy |= HasStrayed;
        if (m_AutoDestroy)
        {
            Enabled = false;
            if (m_AutoDestroyDelayTime > 0)
                Node.Destroy(m_AutoDestroyDelayTime);
            else
                Node.Release();
            return;
        }
        if (m_DelayTime > 0)
            m_DelayTimeUpdate += Clock.Delta;
        if (m_Move)
            Fly();
    }

    void Fly()
    {
        m_RemainDistance = Vector3.Distance(m_MovePosition, m_TargetPosition);
        if (m_RemainDistance < ArrivalRadius)
        {
            // Cleared before the routine starts, because OnArrive spans several frames and Fly
            // would otherwise start it again in each.
            m_Move = false;
            Start(OnArrive());
        }
        else if (m_MoveType == MoveType.Direct_Shot || (m_DelayTime > 0 && m_DelayTimeUpdate <= m_DelayTime))
            UpdateMove_DirectShot();
        else
        {
            // Restarts the share at 1 for the curves: with 30 at launch and 10 left after the
            // delay, it would otherwise begin at 0.33.
            if (m_DelayTime > 0 && !m_IsSet)
                (m_Distance, m_IsSet) = (m_RemainDistance, true);
            UpdateMove_GuidedMissile();
        }
    }
}
