namespace Dronefall.Client;

// How the player's own actor leads the two play cameras.
public sealed partial class zorActor
{
    const float TightDamping = 8;
    const float LooseDamping = 0.5f;
    const float CalmDamping = 2;
    const float CalmDampingPerSecond = 0.8f;
    const float BlendBackDamping = 10;
    const float BlendBackTime = 0.2f;

    static zorLookAtCamera? NormalCamera => Director?.m_PlayCamera_Normal.OrNull();
    static zorLookAtCamera? ActionCamera => Director?.m_PlayCamera_Action.OrNull();

    static void TintScreen(Action<zorScreenQuadEffect> tint)
    {
        if (NormalCamera?.m_ScreenQuadEffect.OrNull() is { } normal)
            tint(normal);
        if (ActionCamera?.m_ScreenQuadEffect.OrNull() is { } action)
            tint(action);
    }

    /// <summary>Takes the camera away from whatever eye a skill gave it.</summary>
    static void ResumeFollowing(zorLookAtCamera camera)
    {
        (camera.m_FollowEyeObject, camera.m_FollowEyeUsed) = (null, false);
        camera.m_UsedAutoZoom = camera.m_FollowUsed = true;
    }

    static void BlendNormalCameraBack()
    {
        if (NormalCamera is { } camera)
            ResumeFollowing(camera);
        Director?.BlendInGameCamera_Normal(BlendBackDamping, BlendBackTime);
    }

    void ResetNormalCamera()
    {
        if (!IsCenter || NormalCamera is not { } camera)
            return;
        ResumeFollowing(camera);
        (camera.m_FollowObject, camera.m_Smooth, camera.m_Damping) = (m_LobbyLookAt, false, TightDamping);
        Director?.ResetInCameraNormalCamera();
    }

    void SteerActionCamera()
    {
        if (!IsCenter || Director is not { } director || ActionCamera is not { } camera)
            return;
        if (
            director.m_GameState
            is zorGameSystem.GameState.CenterSpwan
                or zorGameSystem.GameState.PlayStartStory
                or zorGameSystem.GameState.PlayEndStory
        )
            return;
        bool isSteered = m_InputMoveControl;
        // A walk goes on from the view on the screen: the camera stops easing where it stands, rather than jumping
        // onto the eye behind the hero's heading and turning away from the way that the keys named.
        if (isSteered && camera.m_FollowEyeUsed)
            camera.HoldView();
        if (isSteered || IsInSkill)
            camera.m_Damping = TightDamping;
        else if (m_ActorState != ActorState.Create)
            camera.m_Damping =
                !director.IsExistMonster()
                    ? MathF.Min(camera.m_Damping + Clock.Delta * CalmDampingPerSecond, CalmDamping)
                : BattleStage.Type == StageType.Dungeon_Episode ? LooseDamping
                : TightDamping;

        (camera.m_FollowUsed, camera.m_UsedAutoZoom) = (true, false);
        camera.m_FollowObject = isSteered ? director.m_GhostActionControlLookAt : m_ActionLookAt;
        camera.m_FollowEyeObject = isSteered ? null : m_ActionEye;
        camera.m_FollowEyeUsed = camera.m_Smooth = !isSteered;
    }

    /// <summary>Only a skill's clip may move the action camera's eye.</summary>
    void RestoreActionEye()
    {
        if (
            IsCenter
            && zorGameSystem.ms_SingleInGameCameraType == SingleInGameCameraType.Action
            && !IsInSkill
            && m_ActionEye.IsAlive()
        )
            (m_ActionEye.LocalPosition, m_ActionEye.LocalRotation) = (m_ActionEye_Pos_Backup, m_ActionEye_Rot_Backup);
    }
}
