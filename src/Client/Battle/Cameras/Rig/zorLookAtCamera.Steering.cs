/*
 * Turns touches, the mouse and the wheel into movements of the rig for the Rotate and Pan modes.
 * In each frame one input wins: a zoom step is tried first, and a turn or drag is read only when
 * there is none. Rotating turns the look-at node, which swings the eye hanging below it, while
 * panning shifts that node and carries the eye along. The camera is placed afterwards from the
 * moved nodes, so input has to be handled first.
 */
namespace Dronefall.Client;

public sealed partial class zorLookAtCamera
{
    const float PinchStep = 0.05f;

    static readonly Vector2 DegreesPerTouchPixel = new(0.9f, -1.3f);
    static readonly Vector2 DegreesPerMouseUnit = new(3.5f, -10);

    /// <summary>
    /// The top limit is the smaller number: pitch runs from -80 up to 10, and Turn's clamp needs
    /// them in that order.
    /// </summary>
    public float m_RotateYTopLimit = -80;
    public float m_RotateYBottomLimit = 10;
    public bool m_UsedEyePosYLimit;
    public float m_EyePosYLimit;
    public RotateType m_RotateType = RotateType.XYBoth;
    public float m_RotateSpeed = 1;

    /// <summary>The look-at node's yaw.</summary>
    public float m_RotateAddX;

    /// <summary>The look-at node's pitch.</summary>
    public float m_RotateAddY;

    /// <summary>Closer than this, the camera aims higher: by up to <see cref="m_LookAtOffset"/>.</summary>
    public float m_StartLookAtOffsetDis = 4;
    public float m_LookAtOffset = 2;
    public float m_ZoomSpeed = 0.5f;
    public float m_ZoomMin = 1;
    public float m_ZoomMax = 10;

    /// <summary>The distance between the fingers in the last frame of a pinch.</summary>
    public float m_ZoomStart;
    public float m_PanYMoveSpeedWindow = 2;
    public float m_PanXMoveSpeedWindow = 2;

    /// <summary>Carried only: the window speeds serve every platform.</summary>
    public float m_PanYMoveSpeedMobile = 500,
        m_PanXMoveSpeedMobile = 500;

    /// <summary>
    /// The pointer's place at the last handled step, not where the drag began, since PanTo moves it
    /// along.
    /// </summary>
    Vector2 m_PanMoveStartPos;

    public event OnFinishControlPanEvent? OnFinishControlPan;

    /// <summary>Signed, as the limits are: read back as 350, a pitch of -10 would jump to a limit at the first drag.</summary>
    float LookAtPitch => m_Lookat.IsAlive() ? Maths.AngleGap(0, m_Lookat.LocalAngles.X) : m_RotateAddY;

    public void UpdateRotate()
    {
        if (m_Lookat.IsGone())
            return;
        if (ReadZoom() is not 0 and var step)
            ZoomEye(step);
        else if (Input.Touches is [{ } touch] && (App.IsMobile || Input.PointerHeld))
            Turn(m_Lookat, App.IsMobile ? touch.Delta * DegreesPerTouchPixel : Input.PointerAxis * DegreesPerMouseUnit);
        RaiseAimWhenClose();
    }

    public void UpdatePan()
    {
        if (m_Lookat.IsGone())
            return;
        // While two fingers are down the drag's start stays with the first one, so lifting the
        // second lets the drag go on without a jump.
        if (App.IsMobile && Input.Touches is [var first, _])
            m_PanMoveStartPos = first.Position;
        if (ReadZoom() is not 0 and var step)
            ZoomRig(m_Lookat, step);
        else if (Input.Touches is [var touch])
            Drag(m_Lookat, touch);
    }

    void PlaceInOrbit()
    {
        UpdateRotate();
        SwingToEye();
        // The floor is applied before the camera is aimed, so that it looks from the height it
        // really ends at.
        if (m_UsedEyePosYLimit && Node.Position.Y < m_EyePosYLimit)
            Node.Position = Node.Position with { Y = m_EyePosYLimit };
        if (m_Lookat.IsAlive())
            Node.LookAt(GetLookAtPos());
    }

    void PlacePanned()
    {
        UpdatePan();
        if (m_Eye.IsAlive())
            Node.Position = Maths.Lerp(Node.Position, GetEyePosition(), Easing);
        // Aims parallel to the line from eye to look-at point, so the view keeps its angle while
        // the camera still lags behind the eye.
        if (m_Lookat.IsAlive())
            Node.LookAt(Node.Position + GetLookAtPos() - GetEyePosition(), m_Lookat.Up);
    }

    /// <summary>The wheel or a pinch: positive to come closer, 0 for neither.</summary>
    float ReadZoom()
    {
        if (!App.IsMobile)
            return Input.WheelAxis;
        if (Input.Touches is not [var first, var second])
            return 0;
        var gap = Vector2.Distance(first.Position, second.Position);
        // Makes the first frame of a pinch compare the gap with itself, which gives a step of 0.
        if (second.Stage == TouchStage.Began)
            m_ZoomStart = gap;
        if (first.Stage != TouchStage.Moved && second.Stage != TouchStage.Moved)
            return 0;
        // The sign alone counts, not the speed: a gap going from 200 to 230 gives 0.05, and from
        // 200 to 180 gives -0.05.
        var step = MathF.Sign(gap - m_ZoomStart) * PinchStep;
        m_ZoomStart = gap;
        return step;
    }

    /// <summary>
    /// Tests just the limit that the step heads for, so a rig already beyond one can still come
    /// back.
    /// </summary>
    bool AllowsZoom(float step, float outcome) => step > 0 ? outcome >= m_ZoomMin : outcome <= m_ZoomMax;

    void ZoomEye(float step)
    {
        if (m_Eye.IsGone())
            return;
        var candidate = m_Eye.Position - GetDir() * (step * m_ZoomSpeed);
        if (AllowsZoom(step, Vector3.Distance(candidate, GetLookAtPos())))
            m_Eye.Position = candidate;
    }

    /// <summary>
    /// Moves the look-at node along the line of sight, and the eye goes with it. The step grows
    /// with their distance: 10 apart, a step of 0.05 at speed 0.5 moves 0.25. The zoom limits apply
    /// to the node's height here, not to a distance.
    /// </summary>
    void ZoomRig(Node lookAt, float step)
    {
        if (m_Eye.IsGone())
            return;
        var candidate = lookAt.Position + (lookAt.Position - m_Eye.Position) * (step * m_ZoomSpeed);
        if (AllowsZoom(step, candidate.Y))
            lookAt.Position = candidate;
    }

    void Turn(Node lookAt, Vector2 degrees)
    {
        var yaws = m_RotateType is RotateType.XOnly or RotateType.XYBoth;
        var pitches = m_RotateType is RotateType.YOnly or RotateType.XYBoth;
        if (yaws)
            m_RotateAddX += degrees.X * m_RotateSpeed;
        if (pitches)
            m_RotateAddY = Maths.Clamp(
                m_RotateAddY + degrees.Y * m_RotateSpeed,
                m_RotateYTopLimit,
                m_RotateYBottomLimit
            );
        // Writes all three angles, so an axis that the rotate type leaves out goes to 0, as does
        // roll. With None nothing is written.
        if (yaws || pitches)
            lookAt.LocalAngles = new(pitches ? m_RotateAddY : 0, yaws ? m_RotateAddX : 0, 0);
    }

    void Drag(Node lookAt, Touch touch)
    {
        if (touch.Stage == TouchStage.Began)
            m_PanMoveStartPos = touch.Position;
        if (touch.Stage == TouchStage.Ended)
            OnFinishControlPan?.Invoke(this);
        else if (touch.Stage == TouchStage.Moved || !App.IsMobile)
            PanTo(lookAt, touch.Position);
    }

    /// <summary>Up the screen is along X and across it along Z; the higher the rig, the more ground a drag covers.</summary>
    void PanTo(Node lookAt, Vector2 pointer)
    {
        // Dividing by the shorter side makes a drag independent of resolution. On 1920 by 1080,
        // 108 pixels up is 0.1; at height 8 with a window speed of 2 that moves 1 unit along X.
        var moved = (pointer - m_PanMoveStartPos) / Math.Min(Screen.Width, Screen.Height);
        var height = lookAt.Position.Y;
        lookAt.LocalPosition += new Vector3(
            (height + m_PanYMoveSpeedWindow) * moved.Y,
            0,
            (height + m_PanXMoveSpeedWindow) * moved.X
        );
        m_PanMoveStartPos = pointer;
        // Makes Easing 1, so the camera keeps up with the pointer. It stays so until something
        // turns smoothing on again.
        m_Smooth = false;
    }

    /// <summary>
    /// Raises the aim in proportion to closeness. With a start of 4, a nearest zoom of 1 and an
    /// offset of 2, a distance of 2.5 gives 1, and a distance of 1 gives the full 2.
    /// </summary>
    void RaiseAimWhenClose()
    {
        if (m_Eye.IsGone())
            return;
        var distance = Vector3.Distance(m_Eye.Position, GetLookAtPos());
        // A start distance equal to the nearest zoom would divide by zero and send the aim to an endless height.
        if (distance < m_StartLookAtOffsetDis && m_StartLookAtOffsetDis != m_ZoomMin)
            m_LookAtOffsetPos.Y = (1 - (distance - m_ZoomMin) / (m_StartLookAtOffsetDis - m_ZoomMin)) * m_LookAtOffset;
    }
}
