namespace Dronefall.Client;

/// <summary>Finds a character's named lights. The ranges and the speed are carried only: nothing moves the lights.</summary>
public sealed class zorCharacterLightController : Component
{
    public Vector3 m_PreDir,
        m_CurDir;
    public Node? m_BaseLight;
    public Vector3 m_BaseLightRange_Min,
        m_BaseLightRange_Max;
    public Node? m_RimLight;
    public Vector3 m_RimLightRange_Min,
        m_RimLightRange_Max;
    public Node? m_PointLight;
    public Vector3 m_PointLightRange_Min,
        m_PointLightRange_Max;
    public int iSpeed = 10;

    protected override void OnCreated()
    {
        m_BaseLight = Node.Find("BaseLight");
        m_RimLight = Node.Find("RimLight");
        m_PointLight = Node.Find("Point light");
        m_PreDir = m_CurDir;
    }
}
