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
        camera.Node.SetActive(true);
        camera.InitLookatAndEye(lookAt, eye, 0);
        director.InitInCameraNormalCamera();
        director.ResetInCameraNormalCamera();
        zorGameSystem.ms_SingleInGameCameraType = zorGameDefines.SingleInGameCameraType.Normal;
        director.SetInGameCamera_Normal_Target(target ?? lookAt);
        director.ChangeSingleInGameCamera();
    }
}
