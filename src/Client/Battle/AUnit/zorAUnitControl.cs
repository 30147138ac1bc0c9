namespace Dronefall.Client;

/// <summary>Makes a part of the gun mount follow the camera shake.</summary>
public sealed class zorAUnitControl : Component
{
    Vector3 m_Position;

    protected override void OnCreated() => m_Position = Node.LocalPosition;

    protected override void OnUpdate()
    {
        if (zorCameraShakeSystem.Existing is { } shake)
            Node.LocalPosition = m_Position + shake.Node.LocalPosition;
    }
}
