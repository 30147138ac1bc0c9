/*
 * Runs a gathering trip from departure to return. Start checks that the ship and its whole crew
 * stand by, then sets the ship moving with an empty list of loads. Return accepts a ship that is
 * moving or gathering, credits the loads that were not plundered, teaches the ship and puts ship
 * and crew back on StandBy. Between the two, the plunder handlers may mark loads of the same ship
 * as Deprived, which Return honours.
 */
namespace Dronefall.LocalServer;

/// <summary>Sending a ship of the gathering line out, and bringing it home with its loads.</summary>
static class GatheringHandlers
{
    [Handler]
    static void Start(Call call, HttpRequest.ShipGatheringStart request)
    {
        var character = call.Character(request.character_type);
        var position = request.position_type.AsMember<ShipPositionType>(Code.WRONG_POSITIONTYPE);
        Refuse.Unless(position == ShipPositionType.Gather, Code.NOT_GATHERINGSHIPSLOT);
        var ship = call.Ship(request.character_type, request.ship_idx);
        Refuse.Unless(ship.Position == position && ship.Slot == request.position_slot, Code.EMPTY_SHIP_INSLOT);
        Refuse.Unless(ship.Detail.ship_state == (int)ShipState.StandBy, Code.DISABLE_GATHERSTATE);
        // Each drone is advanced and checked before the ship is changed, so one drone that is not
        // ready keeps the ship at home. A ship without a crew passes.
        foreach (var droneId in character.Crew(position, ship.Slot))
        {
            var berth = character.Berths[droneId];
            call.AdvanceBerth(berth);
            Refuse.Unless(berth.State == (int)ShipState.StandBy, Code.NOT_STANDBY_STATE_GATHER_DRONE);
        }
        ship.Detail.ship_state = (int)ShipState.GatherMoving;
        ship.Detail.action_time = ServerDate.Write(call.Now);
        ship.Loads = [];
    }

    /// <summary>The loads that no one plundered are credited; the ship learns from all of them.</summary>
    [Handler]
    static HttpResponse.ShipGatheringReturn Return(Call call, HttpRequest.ShipGatheringReturn request)
    {
        var character = call.Character(request.character_type);
        var ship = call.Ship(request.character_type, request.ship_idx);
        Refuse.Unless(FleetHandlers.IsOut(ship), Code.NOT_GATHER_STATE_SHIP);
        if (ship.Detail.ship_state == (int)ShipState.Gathering)
            Ships.Gather(call, ship);
        // Deprived loads stay in this list: they are not credited below, but they are reported to
        // the player and count for experience.
        var loads = ship.Loads.ConvertAll(load => HttpJson.CopyAs<HttpResponse.ShipGatheringReturn.Result>(load));
        foreach (var load in loads.Where(load => load.item_state != (int)ShipItemState.Deprived))
        {
            load.item_state = (int)ShipItemState.Acquired;
            call.GiveByGroup(character, (UserAssetType)load.item_type, load.item_id, load.item_amount);
        }
        // With 3 loads, one of them plundered, and 10 experience a load, the ship learns 30.
        // Without an offer row the product is null and the ship learns 0.
        call.Learn(ship, Ships.OfferOf(call, ship)?.m_Gather_exp * loads.Count ?? 0);
        ship.Detail.ship_state = (int)ShipState.StandBy;
        ship.Detail.action_time = ServerDate.Write(call.Now);
        ship.Loads = [];
        foreach (var droneId in character.Crew(ship.Position, ship.Slot))
            (character.Berths[droneId].State, character.Berths[droneId].Since) = (
                (int)ShipState.StandBy,
                ServerDate.Write(call.Now)
            );
        call.CountMission(character, MissionType.Ship_Obtain_ItemByGather);
        return new() { result = loads };
    }
}
