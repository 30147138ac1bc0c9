/*
 * Each update turns the object to suit m_Camera, or PlayCamera when that is missing. RotationFor
 * picks by m_BillboardType between the camera's own rotation, a look rotation built from both
 * positions, and local angles with one taken from the camera.
 */
namespace Dronefall.Client;

/// <summary>Turns its object with the play camera.</summary>
public sealed class zorBillboardController : Component
{
    public enum BillboardType
    {
        All,
        XOnly,
        YOnly,
        ZOnly,
        XLocalOnly,
        YLocalOnly,
        ZLocalOnly,
        UI,
    }

    public BillboardType m_BillboardType;
    public Camera? m_Camera;

    /// <summary>The camera that the battle is seen through.</summary>
    public static Camera? PlayCamera =>
        zorGameSystem.ms_SingleInGameCameraType switch
        {
            SingleInGameCameraType.Normal => zorGameSystem.Existing?.m_PlayCamera_Normal.OrNull()?.m_Camera,
            SingleInGameCameraType.Action => zorGameSystem.Existing?.m_PlayCamera_Action.OrNull()?.m_Camera,
            _ => Camera.Current,
        };

    protected override void OnUpdate()
    {
        // A held camera is kept while it lives, even if ms_SingleInGameCameraType changes
        // meanwhile.
        m_Camera = m_Camera.OrNull() ?? PlayCamera;
        if (m_Camera.IsAlive())
            Node.Rotation = RotationFor(m_Camera.Node);
    }

    Quaternion RotationFor(Node camera)
    {
        // The axis keeps one component of the difference, so the vector is the camera's position
        // with that component taken from the object: for YOnly, camera (3, 5, -10) and object (1,
        // 2, 0) give (3, 2, -10).
        Quaternion LookBy(Vector3 axis) => Rotations.Look(camera.Position - (camera.Position - Node.Position) * axis);

        return m_BillboardType switch
        {
            BillboardType.All or BillboardType.UI => camera.Rotation,
            BillboardType.XOnly => LookBy(Vector3.UnitX),
            BillboardType.YOnly => LookBy(Vector3.UnitY),
            BillboardType.ZOnly => LookBy(Vector3.UnitZ),
            BillboardType.XLocalOnly => Rotations.FromAngles(Node.LocalAngles with { X = camera.Angles.X }),
            BillboardType.YLocalOnly => Rotations.FromAngles(Node.LocalAngles with { Y = camera.Angles.Y }),
            BillboardType.ZLocalOnly => Rotations.FromAngles(Node.LocalAngles with { Z = camera.Angles.Z }),
            _ => Node.Rotation,
        };
    }
}
