namespace Dronefall.Client;

// The mirror's side of a gathering trip: the start, and the return with what the ship learned.
public partial class zorGlobalData
{
    public static void BookShipGatheringStart(string shipIdx)
    {
        if (GetShipListDetailByIndex(shipIdx) is not { } ship)
            return;
        ship.ship_state = (int)ShipState.GatherMoving;
        ship.action_time = ServerDate.WriteOwn(GetServerNowTime());
    }

    /// <summary>The ship and its crew stand by again; every load the server named teaches the ship, plundered or not.</summary>
    public static void BookShipReturn(string shipIdx, ShipPositionType line, int slot, int loads)
    {
        var now = ServerDate.WriteOwn(GetServerNowTime());
        if (GetShipListDetailByIndex(shipIdx) is { } ship)
        {
            ship.ship_state = (int)ShipState.StandBy;
            ship.action_time = now;
            var row = zorTableShip.Instance.GetShipDataByID(ship.ship_id);
            ship.exp += ShipCrews.ExpPerLoad(row) * loads;
            if (row is not null)
                zorTableShipExp.Instance.GetLevelAndExpByLevelUp(
                    row.m_Grade,
                    ship.level,
                    ship.exp,
                    out ship.level,
                    out ship.exp
                );
        }
        foreach (var drone in GetShipPropertyDroneList(line)?.GetShipPropertyDroneListByPositionSlot(slot) ?? [])
            (drone.drone_state, drone.action_time) = ((int)ShipState.StandBy, now);
    }

    /// <summary>Credits a gathered load and lists it among the rewards to show.</summary>
    public static void TakeShipLoad(HttpResponse.Response.ShipLoad load)
    {
        ms_RewardDataList.Add(
            new()
            {
                item_type = load.item_type,
                item_id = load.item_id,
                amount = load.item_amount,
            }
        );
        AddUserAsset((UserAssetType)load.item_type, load.item_id, load.item_amount, isGroupIndex: true);
    }
}
