/*
 * Runs two camera rigs, normal and action, of which the saved camera type picks the one that
 * draws. FindCameras fills the rig fields, and the rest reach them through NormalCamera and
 * ActionCamera, which give null when a rig is missing, so that calls on it fall away. There are
 * two separate switches: ActivateCameras turns whole nodes on or off, OnOffCamera the camera
 * component and its effects, and a rig needs both. The normal camera's home view is the first
 * camera point of the stage event.
 */
namespace Dronefall.Client;

// The two play cameras, and the shadow projector that follows the action.
public sealed partial class zorGameSystem
{
    const string CameraTypeKey = "__InGame_CameraType";
    const float FollowDamping = 8;

    /// <summary>Below the cameras that motions bring along, above the backdrop behind the interface.</summary>
    public const float StagingCameraDepth = 10;

    /// <summary>Above the cameras that motions bring along.</summary>
    const float CommandingCameraDepth = 40;

    zorLookAtCamera? NormalCamera => m_PlayCamera_Normal.OrNull();
    zorLookAtCamera? ActionCamera => m_PlayCamera_Action.OrNull();
    zorMapEvent.StageCameraData? StageCamera => StageEvent?.m_CameraList.FirstOrDefault();

    /// <summary>
    /// The negation does not prove the normal type: a stray number read from the settings is
    /// neither.
    /// </summary>
    static bool UsesActionCamera => ms_SingleInGameCameraType == SingleInGameCameraType.Action;

    /// <summary>
    /// The current type is passed as the default, so a device with nothing saved keeps it.
    /// </summary>
    public void LoadCameraValue() =>
        ms_SingleInGameCameraType = (SingleInGameCameraType)
            App.Settings.GetInt(CameraTypeKey, (int)ms_SingleInGameCameraType);

    public void SaveCameraValue() => SaveSetting(CameraTypeKey, (int)ms_SingleInGameCameraType);

    /// <summary>The costly extras of a camera stay off in raids and at the lowest quality.</summary>
    public void OnOffCamera(zorLookAtCamera? rig, bool active)
    {
        if (rig.IsGone())
            return;
        rig.Node.Get<Camera>()?.Enabled = active;
        if (rig.Node.Get<zorPostEffect>() is { } postEffect)
        {
            if (Center is { } center)
                postEffect.m_DOFTarget = center.m_LobbyLookAt;
            postEffect.Enabled = active;
        }
        // The camera and the post effect have already taken the plain value; only the extras below
        // see the narrowed one. Moved further up, this line would switch the camera itself off in
        // a raid.
        active &= !IsRaid && zorGlobalData.ms_Quality_Special_Effects >= Quality_Special_Effects.Medium;
        rig.Node.Get<zorBloomController>()?.Enabled = active;
        Switch(rig.m_CameraCollisionController, active);
        Switch(rig.m_ScreenQuadEffect, active);

        static void Switch(Component? extra, bool on)
        {
            if (extra.IsGone())
                return;
            extra.Enabled = on;
            extra.Node.SetActive(on);
        }
    }

    public void ChangeSingleInGameCamera()
    {
        // The type is read back from the settings as a bare number; any other number switches neither camera.
        if (ms_SingleInGameCameraType is not (SingleInGameCameraType.Normal or SingleInGameCameraType.Action))
            return;
        OnOffCamera(ActionCamera, UsesActionCamera);
        OnOffCamera(NormalCamera, !UsesActionCamera);
    }

    /// <summary>Glides the normal camera home to the stage's view over the given time.</summary>
    public void BlendInGameCamera_Normal(float damping, float blendTime)
    {
        // Leaves before the damping changes, since without a camera point there is no glide for it
        // to serve.
        if (StageCamera is null)
            return;
        NormalCamera?.m_Damping = damping;
        SendNormalCameraHome(atOnce: false, blendTime);
    }

    public void InitInCameraNormalCamera() => PlaceRig(NormalCamera, follows: true);

    public void ResetInCameraNormalCamera() => SendNormalCameraHome(atOnce: true, blendTime: 0);

    public void SetInGameCamera_Normal_Target(Node? target)
    {
        if (NormalCamera is not { } rig)
            return;
        rig.m_FollowObject = target;
        rig.m_FollowUsed = true;
        rig.m_Used = true;
    }

    public void InGameCameraOn()
    {
        ActivateCameras(true);
        ResetInCameraNormalCamera();
    }

    public void InGameCameraOff() => ActivateCameras(false);

    /// <summary>
    /// A node that is not found leaves its field null in spite of the null-forgiving mark, so use
    /// the fields through OrNull or the properties above.
    /// </summary>
    void FindCameras()
    {
        m_PlayCamera_Normal = Node.Find("InGameCamera_Normal")?.Get<zorLookAtCamera>()!;
        m_PlayCamera_Action = Node.Find("InGameCamera_Action")?.Get<zorLookAtCamera>()!;
        m_GhostActionControlCenter = Node.Find("GhostActionControlCenter");
        m_GhostActionControlLookAt = Node.Find("ActionControlLookat");
    }

    /// <summary>
    /// Turns off both the nodes and the camera components. InGameCameraOn brings back only the
    /// nodes; ChangeSingleInGameCamera must also run before a rig draws again.
    /// </summary>
    void SwitchCamerasOff()
    {
        ActivateCameras(false);
        ActionCamera?.m_ControlMode = zorLookAtCamera.ControlMode.ActionView;
        OnOffCamera(ActionCamera, false);
        OnOffCamera(NormalCamera, false);
    }

    void ActivateCameras(bool active)
    {
        NormalCamera?.Node.SetActive(active);
        ActionCamera?.Node.SetActive(active);
    }

    /// <summary>
    /// Following and auto zoom go together here, while smoothing and the look-at offset are reset,
    /// so settings left by an earlier use do not carry over.
    /// </summary>
    void PlaceRig(zorLookAtCamera? rig, bool follows)
    {
        if (rig is null)
            return;
        // A stage event without a camera point gives no place; the rig still takes its way of following.
        if (StageCamera is { } view)
        {
            rig.InitLookatAndEye(view.m_CameraLookAt, view.m_CameraEye, 0);
            rig.InitBackup();
        }
        zorTableCommon.Instance.SetCamera_QualityLevel(rig.m_Camera);
        rig.m_FollowUsed = follows;
        rig.m_UsedAutoZoom = follows;
        rig.m_Smooth = false;
        rig.m_Damping = FollowDamping;
        rig.m_LookAtOffset = 0;
    }

    /// <summary>
    /// The glide starts from wherever the rig stands. After a talk, TakeOverView first puts it at
    /// the talk's camera, and this call then blends it home over 0.6 seconds, field of view
    /// included.
    /// </summary>
    void SendNormalCameraHome(bool atOnce, float blendTime)
    {
        if (StageCamera is { } view)
            NormalCamera?.SetLookatAndEye(view.m_CameraLookAt, view.m_CameraEye, atOnce, blendTime, view.m_FOV);
    }

    void SetNormalCameraDepth(float depth) => NormalCamera?.Node.Get<Camera>()?.Depth = depth;

    void DrawMapAround(zorActor actor)
    {
        MapRender?.SetMapDrawTarget(actor.Node);
        m_MapCullingEffect.OrNull()?.SetMapCullingEffectTarget(actor.Node);
    }

    /// <summary>
    /// A null actor leaves the shadows aimed at the previous one.
    /// </summary>
    static void AimShadowsAt(zorActor? actor)
    {
        if (actor is not null)
            zorProjectorManager.Existing?.m_InGame_LookAt = actor.m_LobbyLookAt;
    }

    static void TurnShadowsBySetting() =>
        zorProjectorManager.Existing?.TurnProjector(zorGlobalData.ms_Quality_Shadow == Quality_Shadow.On);
}
