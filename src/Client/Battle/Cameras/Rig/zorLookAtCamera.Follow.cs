/*
 * Moves the rig's two nodes after whatever they follow, then places the camera by them, once for
 * each UpdateCamera call. Follow sets the nodes, auto zoom works out how far to push the eye point
 * along its line of sight, and the control mode then picks the method that places the camera. The
 * order matters, since each step reads what the one before it wrote. The rest of the class shares
 * the nodes, the easing and the aim point.
 */
namespace Dronefall.Client;

public sealed partial class zorLookAtCamera
{
    const float ActionViewHaste = 5;

    public bool m_FollowUsed = true;
    public Node? m_FollowObject;
    public bool m_FollowEyeUsed = true;
    public Node? m_FollowEyeObject;

    /// <summary>Pushes the eye out along its line of sight until the fighters around the player are in view.</summary>
    public bool m_UsedAutoZoom;
    public float m_AutoZoomMin = -3;
    public float m_AutoZoomMax;
    public float m_AutoZoomDamping = 8;
    public float m_DefaultCameraDistance;

    /// <summary>
    /// The push in use now, eased towards the target below and added by GetEyePosition. Negative
    /// values bring the camera closer.
    /// </summary>
    float m_AutoZoomDistance;
    float m_AutoZoomDistanceTarget;

    /// <summary>The radius that the director last asked to have in view.</summary>
    float mmmmmmmmmmmm;

    /// <summary>The share of the way to its goal that the camera goes in this frame.</summary>
    float Easing => m_Smooth ? Clock.SmoothDelta * m_Damping : 1;

    public void UpdateCamera()
    {
        if (!m_Used || Input.PointerCaptured)
            return;
        Follow();
        if (m_UsedAutoZoom)
            UpdateAutoZoom();
        switch (m_ControlMode)
        {
            case ControlMode.Rotate:
                PlaceInOrbit();
                break;
            case ControlMode.Pan:
                PlacePanned();
                break;
            case ControlMode.Blend:
                UpdateBlend();
                break;
            default:
                PlaceFollowing(m_ControlMode == ControlMode.ActionView ? ActionViewHaste : 1);
                break;
        }
    }

    void Follow()
    {
        // The shake is added to a position set afresh, so it does not pile up from frame to frame
        // while a point is followed.
        if (m_Lookat.IsAlive() && FollowedPoint() is { } point)
            m_Lookat.Position = point + zorCameraShakeSystem.Offset;
        // Comes after the look-at node has moved: the eye hangs below that node and would be
        // dragged off its place.
        if (m_FollowEyeUsed && m_FollowEyeObject.IsAlive() && m_Eye.IsAlive())
            m_Eye.Position = m_FollowEyeObject.Position;
    }

    /// <summary>
    /// With all drones dead or gone the middle is null, and the follow object takes over.
    /// </summary>
    Vector3? FollowedPoint() =>
        (m_DronePVP ? MiddleOfLivingDrones() : null) ?? (m_FollowUsed ? m_FollowObject.OrNull()?.Position : null);

    Vector3? MiddleOfLivingDrones()
    {
        var (sum, count) = (Vector3.Zero, 0);
        foreach (var drone in m_DroneList)
            if (drone.IsAlive() && !drone.IsDie())
                (sum, count) = (sum + drone.Node.Position, count + 1);
        return count > 0 ? sum / count : null;
    }

    void UpdateAutoZoom()
    {
        var eased = Maths.Lerp(m_AutoZoomDistance, m_AutoZoomDistanceTarget, Clock.SmoothDelta * m_AutoZoomDamping);
        // The limits apply to the eased push and not to the target, which may lie outside them.
        m_AutoZoomDistance = Maths.Clamp(eased, m_AutoZoomMin, m_AutoZoomMax);
        if (zorGameSystem.Existing is not { } director || m_Eye.IsGone() || m_Lookat.IsGone())
            return;
        var framesSomeone = m_DronePVP
            ? director.GetMaxDistanceDronePVP(out mmmmmmmmmmmm, m_Lookat.Position)
            : director.GetMaxDistanceOther(out mmmmmmmmmmmm);
        if (framesSomeone)
        {
            // Measured at the eye node, which the push does not move, so the zoom does not feed on
            // itself. With the eye 10 away and 8 wanted, the target is -2: two units closer.
            m_DefaultCameraDistance = Vector3.Distance(m_Eye.Position, m_Lookat.Position);
            m_AutoZoomDistanceTarget = mmmmmmmmmmmm - m_DefaultCameraDistance;
        }
        else
            m_AutoZoomDistanceTarget = director.m_CenterPC.IsAlive() ? m_AutoZoomMin : 0;
    }

    void SwingToEye(float haste = 1)
    {
        if (m_Eye.IsAlive())
            Node.Position = m_Smooth ? Maths.Slerp(Node.Position, GetEyePosition(), Easing * haste) : GetEyePosition();
    }

    void PlaceFollowing(float haste)
    {
        SwingToEye(haste);
        if (m_Lookat.IsAlive())
        {
            m_CurrentLookAt = m_Smooth
                ? Maths.Lerp(m_Lookat.Position, GetLookAtPos(), Easing)
                : m_Lookat.Position + m_LookAtOffsetPos;
            Node.LookAt(GetLookAtPos());
        }
        // Without smoothing the field of view is left alone here; ResetCameraFOV applies it at
        // once.
        if (m_Smooth)
            m_Camera.FieldOfView = Maths.Lerp(m_Camera.FieldOfView, m_FOV, Easing);
    }
}
