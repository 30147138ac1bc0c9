/*
 * Turns calls about a character's owned ships into requests: listing, locking, drones, evolution,
 * placement and gathering. Every call leads with the character type, and ships are named by a
 * string index while drones are named by an int id. Post gets the request and the callback, and
 * for a few calls also a line of text naming the ship or drone. LoadShips and its helpers use the
 * list, drone and gathering refresh calls to fill the client's copy of the ships.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    /// <summary>
    /// LoadShips passes this as a method group to StepOfCurrent, so its shape of character type and
    /// then callback must stay. The indices in the answer are what Send_ShipListDetail is then
    /// asked with, one by one.
    /// </summary>
    public void Send_ShipListIndex(int characterType, OnResponseEvent<HttpResponse.ShipListIndex>? onResponse) =>
        Post(new HttpRequest.ShipListIndex(characterType), onResponse);

    /// <summary>
    /// Fetches a single ship, so LoadShip sends it once for each index listed.
    /// </summary>
    public void Send_ShipListDetail(
        int characterType,
        string shipIdx,
        OnResponseEvent<HttpResponse.ShipListDetail>? onResponse
    ) => Post(new HttpRequest.ShipListDetail(characterType, shipIdx), onResponse, $"aShip_idx : {shipIdx}");

    public void Send_ShipListPosition(int characterType, OnResponseEvent<HttpResponse.ShipListPosition>? onResponse) =>
        Post(new HttpRequest.ShipListPosition(characterType), onResponse);

    public void Send_ShipPropertyLock(
        int characterType,
        string shipIdx,
        OnResponseEvent<HttpResponse.ShipPropertyLock>? onResponse
    ) => Post(new HttpRequest.ShipPropertyLock(characterType, shipIdx), onResponse);

    public void Send_ShipPropertyUnlock(
        int characterType,
        string shipIdx,
        OnResponseEvent<HttpResponse.ShipPropertyUnlock>? onResponse
    ) => Post(new HttpRequest.ShipPropertyUnlock(characterType, shipIdx), onResponse);

    /// <summary>
    /// Covers a single position per call. LoadShips walks the positions from UnEquip to Attack3 to
    /// get them all.
    /// </summary>
    public void Send_ShipPropertyDroneList(
        int characterType,
        int positionType,
        OnResponseEvent<HttpResponse.ShipPropertyDroneList>? onResponse
    ) => Post(new HttpRequest.ShipPropertyDroneList(characterType, positionType), onResponse);

    /// <summary>
    /// The drone id comes before the position type and slot, and all are ints, so swapped arguments
    /// would still compile.
    /// </summary>
    public void Send_ShipPropertyDroneSet(
        int characterType,
        int droneId,
        int positionType,
        int positionSlot,
        OnResponseEvent<HttpResponse.ShipPropertyDroneSet>? onResponse
    ) =>
        Post(
            new HttpRequest.ShipPropertyDroneSet(characterType, droneId, positionType, positionSlot),
            onResponse,
            $"drone_id : {droneId}"
        );

    /// <summary>
    /// The drone id alone says what to release; no position is sent, unlike when the drone is set.
    /// </summary>
    public void Send_ShipPropertyDroneRelease(
        int characterType,
        int droneId,
        OnResponseEvent<HttpResponse.ShipPropertyDroneRelease>? onResponse
    ) => Post(new HttpRequest.ShipPropertyDroneRelease(characterType, droneId), onResponse, $"drone_id : {droneId}");

    public void Send_ShipPropertyDestroy(
        int characterType,
        string shipIdx,
        OnResponseEvent<HttpResponse.ShipPropertyDestroy>? onResponse
    ) => Post(new HttpRequest.ShipPropertyDestroy(characterType, shipIdx), onResponse);

    /// <summary>
    /// Takes a second ship index besides the first, which the specific evolution below does
    /// without.
    /// </summary>
    public void Send_ShipEvolutionRandom(
        int characterType,
        string shipIdx,
        string subIdx,
        OnResponseEvent<HttpResponse.ShipEvolutionRandom>? onResponse
    ) => Post(new HttpRequest.ShipEvolutionRandom(characterType, shipIdx, subIdx), onResponse);

    public void Send_ShipEvolutionSpecific(
        int characterType,
        string shipIdx,
        OnResponseEvent<HttpResponse.ShipEvolutionSpecific>? onResponse
    ) => Post(new HttpRequest.ShipEvolutionSpecific(characterType, shipIdx), onResponse);

    public void Send_ShipPlaceSet(
        int characterType,
        string shipIdx,
        int positionType,
        int positionSlot,
        OnResponseEvent<HttpResponse.ShipPlaceSet>? onResponse
    ) => Post(new HttpRequest.ShipPlaceSet(characterType, shipIdx, positionType, positionSlot), onResponse);

    /// <summary>
    /// Names the place to empty and not the ship in it, the reverse of what a reader may expect
    /// after Send_ShipPlaceSet.
    /// </summary>
    public void Send_ShipPlaceRelease(
        int characterType,
        int positionType,
        int positionSlot,
        OnResponseEvent<HttpResponse.ShipPlaceRelease>? onResponse
    ) => Post(new HttpRequest.ShipPlaceRelease(characterType, positionType, positionSlot), onResponse);

    public void Send_ShipGatheringStart(
        int characterType,
        string shipIdx,
        int positionType,
        int positionSlot,
        OnResponseEvent<HttpResponse.ShipGatheringStart>? onResponse
    ) =>
        Post(
            new HttpRequest.ShipGatheringStart(characterType, shipIdx, positionType, positionSlot),
            onResponse,
            $"Character_type : {characterType}\t ship_idx : {shipIdx}"
        );

    /// <summary>
    /// LoadShip sends this for a ship found gathering, and takes the action time and the number of
    /// result rows from the answer.
    /// </summary>
    public void Send_ShipGatheringRefresh(
        int characterType,
        string shipIdx,
        OnResponseEvent<HttpResponse.ShipGatheringRefresh>? onResponse
    ) =>
        Post(
            new HttpRequest.ShipGatheringRefresh(characterType, shipIdx),
            onResponse,
            $"Character_type : {characterType}\t ship_idx : {shipIdx}"
        );

    public void Send_ShipGatheringReturn(
        int characterType,
        string shipIdx,
        OnResponseEvent<HttpResponse.ShipGatheringReturn>? onResponse
    ) => Post(new HttpRequest.ShipGatheringReturn(characterType, shipIdx), onResponse);
}
