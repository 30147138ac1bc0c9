namespace Dronefall.Client;

/// <summary>The one projector that gives all characters their shadows. It follows the player and has a place on each screen.</summary>
public sealed class zorProjectorManager : OnDemandCameras<zorProjectorManager, zorProjectorController>
{
    public Camera? m_ProjectCamera;
    public ShadowProjector? m_Projector;
    public Node? m_InGame_LookAt;
    public ProjectorPos m_LobbyPos = new();
    public ProjectorPos m_IngamePos = new();
    public ProjectorPos m_EpisodePos = new();
    public ProjectorPos m_DronePos = new();
    public ProjectorPos m_EquipMainPos = new();
    public ProjectorPos m_RaidPos = new();
    public ProjectorPos m_PvpPos = new();
    public ProjectorPos m_PvpDrone_IngamePos = new();
    public ProjectorPos m_PvpDrone_ReadyPos = new();
    public ProjectorPos m_PvpDrone_InfoPos = new();
    public ProjectorPos m_BookEquipPos = new();
    public ProjectorPos m_BookDronePos = new();
    public ProjectorPos m_DroneShopPos = new();
    public ProjectorPos m_SingleDetailPos = new();

    /// <summary>
    /// Casters are kept and dropped while shadows are off too, a plainly wrong result mended: were a caster that came
    /// while they were off left out, turning shadows on in the settings would show no shadow until another caster came.
    /// </summary>
    public List<zorProjectorController> m_ProjectorObjectList = [];

    protected override List<zorProjectorController> Users => m_ProjectorObjectList;
    protected override bool IsAllowed => zorGlobalData.ms_ProjectorAble;
    protected override (Component?, Component?) Cameras => (m_ProjectCamera, m_Projector);

    public void TurnProjector(bool on)
    {
        zorGlobalData.ms_ProjectorAble = on;
        UpdateCameraEnable();
    }

    /// <summary>Keeps the shadows around an object, and shows them if the player's setting says so.</summary>
    public void Follow(Node? lookAt)
    {
        m_InGame_LookAt = lookAt;
        TurnProjector(zorGlobalData.ms_Quality_Shadow == Quality_Shadow.On);
    }

    public void SetShadowIntensity(float intensity) => m_Projector.OrNull()?.Material.Set("_LightMapPower", intensity);

    public void SetProjectorPos(ProjectorPos place)
    {
        Node.LocalPosition = new(place.m_Xpos, place.m_Ypos, place.m_Zpos);
        foreach (var part in (Component?[])[m_ProjectCamera, m_Projector])
        {
            if (part.IsGone())
                continue;
            part.Node.LocalPosition = new(place.m_XposCam, place.m_YposCam, place.m_ZposCam);
            part.Node.Angles = new(place.m_XrotCam, place.m_YrotCam, place.m_ZrotCam);
        }
    }

    public void UpdateTransfrom()
    {
        if (m_InGame_LookAt.IsAlive())
            Node.Position = m_InGame_LookAt.Position;
    }

    protected override void TakeFieldOfView(float degrees)
    {
        m_ProjectCamera.OrNull()?.FieldOfView = degrees;
        m_Projector.OrNull()?.FieldOfView = degrees;
    }

    /// <summary>The camera's picture of the silhouettes, taken when the manager is created.</summary>
    [NotCopied]
    RenderTarget? _silhouettes;

    protected override void OnCreated()
    {
        base.OnCreated();
        _silhouettes = m_ProjectCamera.OrNull()?.Target;
    }

    /// <summary>
    /// The camera's picture of the silhouettes goes with the scene's shadows, and its device memory with it: left to the
    /// collector, it stayed until a full collection found it, which in the lobby after a battle may be long after. A copy
    /// of the scene that still shares the picture gets new storage at its first draw.
    /// </summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _silhouettes?.Release();
    }

    protected override void OnUpdate()
    {
        if (IsAllowed && Users.Count > 0 && DropGoneUsers())
            UpdateCameraEnable();
        UpdateTransfrom();
    }

    /// <summary>The manager's local position, and the local position and world angles of both camera and projector.</summary>
    public sealed class ProjectorPos
    {
        public float m_Xpos,
            m_Ypos,
            m_Zpos;
        public float m_XposCam,
            m_YposCam,
            m_ZposCam;
        public float m_XrotCam,
            m_YrotCam,
            m_ZrotCam;
    }
}

/// <summary>Marks a character as needing the shadow projector.</summary>
public sealed class zorProjectorController : Component
{
    protected override void OnFirstFrame() => zorProjectorManager.Existing?.Add(this);

    protected override void OnDestroyed() => zorProjectorManager.Existing?.Remove(this);
}
