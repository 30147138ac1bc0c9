namespace Dronefall.Client;

/// <summary>Places a camera by a rig of its own: a look-at node that carries an eye node.</summary>
public sealed partial class zorLookAtCamera : Component
{
    public enum RotateType
    {
        None,
        XOnly,
        YOnly,
        XYBoth,
    }

    public enum ControlMode
    {
        None,
        Rotate,
        Pan,
        Blend,
        ActionView,
    }

    public delegate void OnFinishBlendEvent(zorLookAtCamera sender, string blendKey);
    public delegate void OnFinishControlPanEvent(zorLookAtCamera sender);

    const float FocusSeconds = 1;

    public zorCameraCollisionController? m_CameraCollisionController;
    public zorScreenQuadEffect? m_ScreenQuadEffect;

    /// <summary>Frames the middle of the living drones of the list instead of the follow object.</summary>
    public bool m_DronePVP;
    public List<zorActor> m_DroneList = [];

    /// <summary>Points in front of the camera at which broken-off parts are thrown.</summary>
    public List<Node> m_ScreenBreakPosList = [];
    public bool m_AutoUpdate = true;
    public Camera m_Camera = null!;
    public Node? m_Eye;
    public Node? m_Lookat;

    /// <summary>Nothing moves until this is set.</summary>
    public bool m_Used;
    public bool m_Smooth = true;
    public float m_Damping = 8;
    public float m_FOV = 3.5f;
    public Vector3 m_CurrentLookAt;
    public ControlMode m_ControlMode;

    Node? m_RemoveLookat;
    float m_StopSmoothTime;
    Vector3 m_LookAtOffsetPos;

    public Vector3 m_BackupLookAtPos { get; private set; }
    public Vector3 m_BackupEyePos { get; private set; }
    public float m_BackupDamping { get; private set; } = 8;

    static bool LobbyPopupIsOpen =>
        zorMainSystem.Existing is { m_GameState: GameState.Lobby }
        && zorGUIResManager.Existing is { m_GUIPopupRoot.Active: true };

    /// <summary>Builds a new rig on two objects, and drops the old one.</summary>
    public void InitLookatAndEye(Node lookAt, Node eye, float smoothTime)
    {
        var root = new Node("_cameranode");
        m_Lookat = root.AddChild("Lookat");
        m_Eye = m_Lookat.AddChild("eye");
        PlaceNodes(lookAt, eye);
        m_RemoveLookat.OrNull()?.Destroy();
        m_RemoveLookat = root;
        Node.Get<zorPostEffect>()?.m_DOFTarget = m_Lookat;
        m_FOV = m_Camera.FieldOfView;
        m_CurrentLookAt = m_Lookat.Position;
        (m_RotateAddX, m_RotateAddY) = (m_Lookat.LocalAngles.Y, LookAtPitch);
        if (smoothTime > 0)
            SmoothFor(smoothTime);
    }

    public void UpdateLookAtEye()
    {
        if (m_Lookat.IsAlive() && m_Eye.IsAlive())
            InitLookatAndEye(m_Lookat, m_Eye, 0);
    }

    /// <summary>Moves the rig onto two objects. A field of view of 0 keeps the camera's.</summary>
    public void SetLookatAndEye(Node lookAt, Node eye, bool force, float blendTime, float fov)
    {
        PlaceNodes(lookAt, eye);
        m_FOV = fov != 0 ? fov : m_Camera.FieldOfView;
        if (force)
            JumpToRig();
        else if (blendTime > 0)
            SmoothFor(blendTime, startsTimer: IsRunning);
    }

    public void SetLookat(Vector3 lookAt)
    {
        m_Lookat.OrNull()?.Position = lookAt;
        (m_Smooth, m_StopSmoothTime) = (true, FocusSeconds);
        Start(StopSmooth());
    }

    public void InitBackup()
    {
        m_BackupLookAtPos = m_Lookat.OrNull()?.LocalPosition ?? m_BackupLookAtPos;
        m_BackupEyePos = m_Eye.OrNull()?.LocalPosition ?? m_BackupEyePos;
        m_BackupDamping = m_Damping;
    }

    public void DoBeginFocus() => InitBackup();

    /// <summary>Moves the eye along its line of sight: a positive distance is further out.</summary>
    public void DoFocus(float damping, float distance)
    {
        m_Damping = damping;
        if (m_Eye.IsAlive() && m_Lookat.IsAlive())
            m_Eye.Position += (m_Eye.Position - m_Lookat.Position).Normalized * distance;
        SmoothFor(FocusSeconds, startsTimer: Node.ActiveInTree);
    }

    /// <summary>
    /// Puts the eye node where the camera stands, so that a rig that stops easing goes on from the view on the screen.
    /// Meant for a rig without auto zoom, whose camera's goal is the eye node itself.
    /// </summary>
    public void HoldView()
    {
        if (m_Eye.IsAlive())
            m_Eye.Position = Node.Position;
    }

    public void ResetCameraFOV() => SetCameraFOV(m_FOV);

    public void SetCameraFOV(float fov) => m_Camera.FieldOfView = fov;

    public Vector3 GetLookAtPos() => m_CurrentLookAt + m_LookAtOffsetPos;

    /// <summary>From the look-at point to the eye.</summary>
    public Vector3 GetDir() => m_Eye.IsAlive() ? (m_Eye.Position - GetLookAtPos()).Normalized : Vector3.Forward;

    public Vector3 GetEyePosition() =>
        (m_Eye.OrNull()?.Position ?? Vector3.Zero) + (m_UsedAutoZoom ? GetDir() * m_AutoZoomDistance : Vector3.Zero);

    public void UpdatePostEffect() => Node.Get<zorPostEffect>()?.DoInit(force: true);

    public async Routine StopSmooth()
    {
        await Wait.Seconds(m_StopSmoothTime);
        m_Smooth = false;
    }

    protected override void OnCreated() => m_Camera = Node.Get<Camera>()!;

    protected override void OnEnabled()
    {
        if (Node.Get<zorPostEffect>() is { } effect && zorGameSystem.Existing?.m_CenterPC.OrNull() is { } player)
            effect.m_DOFTarget = player.m_LobbyLookAt;
    }

    protected override void OnLateUpdate()
    {
        if (m_AutoUpdate && !LobbyPopupIsOpen)
            UpdateCamera();
    }

    void PlaceNodes(Node lookAt, Node eye)
    {
        // The eye hangs below the look-at node, so its goal is read before that moves.
        var eyePose = (eye.Rotation, eye.Position);
        if (m_Lookat.IsAlive())
            (m_Lookat.Rotation, m_Lookat.Position) = (lookAt.Rotation, lookAt.Position);
        if (m_Eye.IsAlive())
            (m_Eye.Rotation, m_Eye.Position) = eyePose;
    }

    void JumpToRig()
    {
        if (m_Eye.IsAlive())
            Node.Position = m_Eye.Position;
        if (m_Lookat.IsAlive())
            Node.LookAt(GetLookAtPos(), m_Lookat.Up);
        ResetCameraFOV();
    }

    void SmoothFor(float seconds, bool startsTimer = true)
    {
        StopRoutines(nameof(StopSmooth));
        (m_Smooth, m_StopSmoothTime) = (true, seconds);
        if (startsTimer)
            Start(StopSmooth());
    }
}
