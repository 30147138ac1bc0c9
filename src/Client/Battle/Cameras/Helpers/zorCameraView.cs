namespace Dronefall.Client;

/// <summary>On a character's model: the view that the play camera takes during its special skill.</summary>
public sealed class zorCameraView : Component
{
    const float Damping = 8;

    public List<CameraView> m_CameraViewList = [];

    public void SetCameraView_ComboSkill()
    {
        if (
            zorGameSystem.Existing?.m_PlayCamera_Normal.OrNull() is not { } rig
            || m_CameraViewList is not [var view, ..]
        )
            return;
        (rig.m_FollowEyeObject, rig.m_FollowEyeUsed) = (view.m_Eye, true);
        (rig.m_FollowObject, rig.m_FollowUsed) = (view.m_Look, true);
        (rig.m_UsedAutoZoom, rig.m_Smooth, rig.m_Damping) = (false, true, Damping);
    }

    /// <summary>Two nodes of the model. The field of view is carried, not applied.</summary>
    public sealed class CameraView
    {
        public Node? m_Look;
        public Node? m_Eye;
        public float m_FOV = 60;
    }
}
