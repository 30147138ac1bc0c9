namespace Dronefall.Client;

/// <summary>The podium on which the player's drones stand behind the result of a drone battle.</summary>
public sealed class zorDroneResult : Component
{
    public List<Node> m_PosList = [];
    public Camera? m_ResultCamera;
    public zorActorOffsetDB? m_DroneOffSet;

    protected override void OnCreated() => m_ResultCamera.OrNull()?.Node.SetActive(false);
}
