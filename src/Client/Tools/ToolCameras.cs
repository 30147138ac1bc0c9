namespace Dronefall.Client;

/// <summary>Points a developer scene's battle camera along the scene's first stage camera, at once.</summary>
public static class ToolCameras
{
    public static void FaceStage(zorGameSystem director, zorMapEvent? stage, Node? target)
    {
        if (
            director.m_PlayCamera_Normal.OrNull() is not { } camera
            || stage.OrNull()?.m_CameraList.FirstOrDefault() is not { m_CameraLookAt: { } lookAt, m_CameraEye: { } eye }
        )
            return;
        DrawOverBackdrop(camera);
        camera.Node.SetActive(true);
        camera.InitLookatAndEye(lookAt, eye, 0);
        director.InitInCameraNormalCamera();
        director.ResetInCameraNormalCamera();
        zorGameSystem.ms_SingleInGameCameraType = zorGameDefines.SingleInGameCameraType.Normal;
        director.SetInGameCamera_Normal_Target(target ?? lookAt);
        director.ChangeSingleInGameCamera();
    }

    /// <summary>
    /// Gives a tool's play camera the depth that a battle's entrance gives it: no entrance raises it in a tool, and at
    /// the depth of the backdrop behind the interface the backdrop paints the view over.
    /// </summary>
    public static void DrawOverBackdrop(zorLookAtCamera? camera) =>
        camera.OrNull()?.Node.Get<Camera>()?.Depth = zorGameSystem.StagingCameraDepth;
}
