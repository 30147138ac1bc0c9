namespace Dronefall.LocalServer;

/// <summary>One owned ship.</summary>
public sealed class Ship
{
    public required string Index;
    public required HttpResponse.ShipListDetail.Result Detail;
    public ShipPositionType Position = ShipPositionType.UnEquip;
    public int Slot;

    /// <summary>What the current trip had gathered by the detail's <c>action_time</c>.</summary>
    public List<HttpResponse.ShipGatheringRefresh.Result> Loads = [];
}

/// <summary>A drone's place on a ship.</summary>
public sealed class Berth
{
    public ShipPositionType Position = ShipPositionType.UnEquip;
    public int Slot = -1;
    public int State;
    public string Since = "";
}

public sealed partial class Character
{
    public List<Ship> Ships = [];
    public int ShipPieces;

    /// <summary>By drone id. A drone without an entry is on no ship.</summary>
    public Dictionary<int, Berth> Berths = [];
}
