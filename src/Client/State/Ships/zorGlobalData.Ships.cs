namespace Dronefall.Client;

// Owned ships, their places and the drones aboard.
public partial class zorGlobalData
{
    public static HttpResponse.ShipListIndex ms_ShipListIndex = new();
    public static List<HttpResponse.ShipListDetail.Result> ms_ShipListDetail = [];
    public static List<HttpResponse.ShipListPosition.Result> ms_ShipListPosition = [];
    public static List<HttpResponse.ShipGatheringRefresh.Result> ms_ShipGatheringRefresh = [];
    public static List<ShipPropertyDroneListData> ms_ShipPropertyDroneListDataList = [];

/// <summary>The drones of one position type; UnEquip holds those on no ship.</summary>
public sealed class ShipPropertyDroneListData
{
public ShipPositionType m_PositionType = ShipPositionType.UnEquip;
public List<HttpResponse.ShipPropertyDroneList.Result> m_ShipPropertyDroneList = [];

public List<HttpResponse.ShipPropertyDroneList.Result> GetShipPropertyDroneListByPositionSlot(int positionSlot) => m_ShipPropertyDroneList.FindAll(drone => drone.position_slot == positionSlot);
}
}
