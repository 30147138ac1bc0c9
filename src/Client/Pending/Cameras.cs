/*
 * Holds the map camera's shared settings and answers both distance queries with false.
 */
namespace Dronefall.Client;

public partial class zorGameSystem
{
    public static SingleInGameCameraType ms_SingleInGameCameraType;
    public zorMapRender? m_MapRender;
    public zorMapCullingEffect? m_MapCullingEffect;
    public Color m_ReflectionMapColor = Color.Red;
    public float m_MapDrawObjectOnOffDistance = 60;

    /// <summary>
    /// The assignment yields the 0 just stored, so the comparison is false.
    /// </summary>
    public bool GetMaxDistanceOther(out float distance) => (distance = 0) != 0;

    public bool GetMaxDistanceDronePVP(out float distance, Vector3 center) => (distance = 0) != 0;
}
