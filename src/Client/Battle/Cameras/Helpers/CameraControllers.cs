namespace Dronefall.Client;

/// <summary>On a trigger that the camera carries: hides the map pieces that get in its way.</summary>
public sealed class zorCameraCollisionController : Component, ITriggerListener
{
    public void OnOverlapBegan(Collider other) => PieceOf(other)?.DoHide();

    public void OnOverlapEnded(Collider other) => PieceOf(other)?.DoShow();

    zorMapCameraHideObject? PieceOf(Collider other) => IsRunning ? other.Node.Get<zorMapCameraHideObject>() : null;
}

/// <summary>Gives its camera the far plane of the quality level.</summary>
public sealed class zorCameraQualityLevelController : Component
{
    protected override void OnCreated()
    {
        if (Node.Get<Camera>() is { } camera)
            zorTableCommon.Existing?.SetCamera_QualityLevel(camera);
    }
}

/// <summary>Its camera clears the screen exactly while no other does.</summary>
public sealed class zorEmptyCamera : Component
{
    Camera? m_EmptyCamera;

    protected override void OnCreated() => m_EmptyCamera = Node.Get<Camera>();

    protected override void OnUpdate()
    {
        if (App.Platform != PlatformKind.Ios && m_EmptyCamera.IsAlive())
            m_EmptyCamera.Enabled = !AnotherCameraClears();
    }

    /// <summary>
    /// Only a camera that draws on the screen clears it: the shadow's, which clears the picture it draws into, would
    /// otherwise keep this one off while nothing at all clears the screen.
    /// </summary>
    bool AnotherCameraClears()
    {
        foreach (var camera in Camera.All)
            if (
                camera != m_EmptyCamera
                && camera is { IsRunning: true, Target: null, Clear: ClearMode.Sky or ClearMode.Color }
            )
                return true;
        return false;
    }
}

/// <summary>Marks the camera of the virtual-reality room. It does nothing.</summary>
public sealed class zorVRRoomCameraController : Component;
