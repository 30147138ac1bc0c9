namespace Dronefall.Client;

// Frees a placed ship: each of its drones in turn, then the place.
public partial class zorGlobalData
{
    public static SendShipData? m_DeleteShipData;
    public static Callback_DeleteShip? ms_Callback_DeleteShip;

public delegate void Callback_DeleteShip();

/// <summary>The ship being released and the drones still to take off it.</summary>
public sealed class SendShipData
{
public List<int> m_DroneIDList = [];
public string m_ShipIndex = "";
public int m_ShipPositionSlot;
public ShipPositionType m_ShipPositionType = ShipPositionType.UnEquip;
}
}
