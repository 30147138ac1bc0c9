/*
 * Moves ships and drones between places, a place being a position type paired with a slot number.
 * A ship carries that pair itself, while a drone's pair is kept in its entry in the character's
 * Berths. The crew of a ship is not stored with the ship: Crew finds it by matching berths against
 * the pair, so whichever ship stands at a place has the drones of that place. Place and Board pass
 * the requested pair through OpenPlace, and the checks that can refuse come before a ship or drone
 * changes its place. ShipAt, Crew, AdvanceBerth and IsOut also serve the gathering and plunder
 * handlers.
 */
namespace Dronefall.LocalServer;

/// <summary>Placing ships in the gathering line and the attack lines, and the drones that crew them.</summary>
static class FleetHandlers
{
    /// <summary>The most drones that one ship carries.</summary>
    public const int CrewSize = 3;

    [Handler]
    static HttpResponse.ShipListPosition Places(Call call, HttpRequest.ShipListPosition request)
    {
        var character = call.Character(request.character_type);
        var rows =
            from ship in character.Ships
            where ship.Position != ShipPositionType.UnEquip
            orderby ship.Position, ship.Slot
            select new HttpResponse.ShipListPosition.Result
            {
                position_type = (int)ship.Position,
                position_slot = ship.Slot,
                ship_idx = ship.Index,
            };
        return new() { result = [.. rows] };
    }

    /// <summary>A ship takes a place; one that stood there before is taken off, its crew stays with the place.</summary>
    [Handler]
    static void Place(Call call, HttpRequest.ShipPlaceSet request)
    {
        var character = call.Character(request.character_type);
        // OpenPlace refuses UnEquip, so this call cannot be used to take a ship off; that is left
        // to Unplace.
        var (position, slot) = call.OpenPlace(character, request.position_type, request.position_slot);
        var ship = call.Ship(request.character_type, request.ship_idx);
        // The same place is tested before any other place, because the next check would refuse
        // this case too, with a less exact code.
        Refuse.If(ship.Position == position && ship.Slot == slot, Code.DISBALE_ALREADYSETTING);
        Refuse.If(ship.Position != ShipPositionType.UnEquip, Code.ALREADYSETTING_ANOTEHRSHIPSLOT);
        Refuse.If(IsOut(ship), Code.DISABLE_SETSTATE);
        if (character.ShipAt(position, slot) is { } standing)
        {
            // The ship to be displaced must be at home as well. The check stands before both
            // assignments, so a refusal leaves the two ships where they were.
            Refuse.If(IsOut(call.Ship(request.character_type, standing.Index)), Code.DISABLE_SETSTATE);
            (standing.Position, standing.Slot) = (ShipPositionType.UnEquip, 0);
        }
        (ship.Position, ship.Slot) = (position, slot);
    }

    [Handler]
    static void Unplace(Call call, HttpRequest.ShipPlaceRelease request)
    {
        var character = call.Character(request.character_type);
        var position = request.position_type.AsMember<ShipPositionType>(Code.WRONG_POSITIONTYPE);
        var standing = character.ShipAt(position, request.position_slot).OrRefuse(Code.EMPTY_SHIP_INSLOT);
        // Only a ship at home can leave its place. Its drones' berths are not touched, so they
        // wait there for the next ship.
        Refuse.If(IsOut(call.Ship(request.character_type, standing.Index)), Code.DISABLE_RELEASESTATE);
        (standing.Position, standing.Slot) = (ShipPositionType.UnEquip, 0);
    }

    [Handler]
    static void Board(Call call, HttpRequest.ShipPropertyDroneSet request)
    {
        var character = call.Character(request.character_type);
        Refuse.Unless(character.Drones.Exists(drone => drone.drone_id == request.drone_id), Code.EMPTY_DRONE);
        var (position, slot) = call.OpenPlace(character, request.position_type, request.position_slot);
        // A drone that has not boarded before has no berth, and one that was taken off keeps a
        // berth marked UnEquip. Both may board; any other berth means the drone is still at a
        // place.
        var berth = character.Berths.GetValueOrDefault(request.drone_id);
        Refuse.If(berth is { Position: not ShipPositionType.UnEquip }, Code.EQUIPDRONE_INANOTHERSLOT);
        var ship = character.ShipAt(position, slot).OrRefuse(Code.EMPTY_SHIP_INSLOT);
        Refuse.If(IsOut(call.Ship(request.character_type, ship.Index)), Code.DISABLE_MANIPULATION_DRONE);
        // The count is taken before this drone is added: with 0, 1 or 2 aboard it may board, with
        // 3 it is refused.
        Refuse.If(character.Crew(position, slot).Count() >= CrewSize, Code.FULLSLOT_DRONE);
        // The old state and its time are carried over, so a drone that is still refitting cannot
        // shed the wait by leaving and boarding again. A first berth starts at StandBy with an
        // empty time.
        character.Berths[request.drone_id] = new()
        {
            Position = position,
            Slot = slot,
            State = berth?.State ?? (int)ShipState.StandBy,
            Since = berth?.Since ?? "",
        };
    }

    [Handler]
    static void Disembark(Call call, HttpRequest.ShipPropertyDroneRelease request)
    {
        var character = call.Character(request.character_type);
        var berth = character.Berths.GetValueOrDefault(request.drone_id);
        Refuse.If(berth is null or { Position: ShipPositionType.UnEquip }, Code.EMPTY_DRONESLOT);
        // The stored state may be out of date, so it is advanced before it is tested. The check
        // above has already ruled out a missing berth.
        call.AdvanceBerth(berth!);
        Refuse.If(
            berth!.State is (int)ShipState.GatherMoving or (int)ShipState.Gathering,
            Code.DISABLE_MANIPULATION_DRONE
        );
        // A place may have a crew but no ship, since drones stay when their ship leaves; then
        // nothing more stands in the way.
        if (character.ShipAt(berth.Position, berth.Slot) is { } ship)
            Refuse.If(IsOut(call.Ship(request.character_type, ship.Index)), Code.DISABLE_MANIPULATION_DRONE);
        (berth.Position, berth.Slot) = (ShipPositionType.UnEquip, -1);
    }

    /// <summary>Out gathering, or on the way there.</summary>
    public static bool IsOut(Ship ship) =>
        (ShipState)ship.Detail.ship_state is ShipState.GatherMoving or ShipState.Gathering;

    extension(Character character)
    {
        // Null means that the place is empty. Place keeps it to one ship for each place by taking
        // off the one that stood there.
        public Ship? ShipAt(ShipPositionType position, int slot) =>
            character.Ships.Find(ship => ship.Position == position && ship.Slot == slot);

        /// <summary>The ids of the drones aboard a place.</summary>
        public IEnumerable<int> Crew(ShipPositionType position, int slot) =>
            from entry in character.Berths
            where entry.Value.Position == position && entry.Value.Slot == slot
            select entry.Key;
    }

    extension(Call call)
    {
        /// <summary>A place that the character's level has opened.</summary>
        (ShipPositionType, int) OpenPlace(Character character, int type, int slot)
        {
            var position = type.AsMember<ShipPositionType>(Code.WRONG_POSITIONTYPE);
            Refuse.If(position == ShipPositionType.UnEquip, Code.WRONG_POSITIONTYPE);
            var limits = call.Table<zorTableShipLevel>()
                .GetShipLevelByLevel(character.Level)
                .OrRefuse(Code.LACK_CHARACTERLEVEL);
            int open = position == ShipPositionType.Gather ? limits.m_Gather_slot : limits.m_Attack_slot;
            // The largest slot count over all levels separates a slot that does not exist from one
            // that needs a higher level. If the level opens 2 slots and the table goes up to 5,
            // slots 0 and 6 are WRONG_POSITIONSLOT, slot 4 is LACK_CHARACTERLEVEL and slot 2
            // passes.
            int most = call.Table<zorTableShipLevel>()
                .m_ShipLevel.Max(row => position == ShipPositionType.Gather ? row.m_Gather_slot : row.m_Attack_slot);
            Refuse.If(slot < 1 || slot > most, Code.WRONG_POSITIONSLOT);
            Refuse.If(slot > open, Code.LACK_CHARACTERLEVEL);
            return (position, slot);
        }

        /// <summary>Brings a drone's timed state up to date, as a ship's is.</summary>
        public void AdvanceBerth(Berth berth)
        {
            // An empty time means that no timed state has begun, as in a first berth made by
            // Board, so there is nothing to advance. State and time go in by reference, so the
            // berth itself is updated.
            if (berth.Since != "")
                ShipStateRules.Advance(
                    call.Table<zorTableCommon>(),
                    call.Now,
                    ref berth.State,
                    ref berth.Since,
                    ServerDate.Write
                );
        }
    }
}
