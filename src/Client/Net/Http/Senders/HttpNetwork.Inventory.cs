/*
 * Builds requests that list the inventory, upgrade or sell materials, open or select from an item,
 * and feed materials to a drone. Arguments pass straight through to the request, except in the
 * drone experience call, which converts its material list first. Post then takes the request and
 * the callback.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_InventoryList(
        int characterType,
        int itemTab,
        OnResponseEvent<HttpResponse.InventoryList>? onResponse
    ) => Post(new HttpRequest.InventoryList(characterType, itemTab), onResponse);

    /// <summary>
    /// Material id comes before amount, and both are int, so a swap would compile. The amount is
    /// not checked for zero or negative values here.
    /// </summary>
    public void Send_InventoryMaterialUpgrade(
        int characterType,
        int materialId,
        int amount,
        OnResponseEvent<HttpResponse.InventoryMaterialUpgrade>? onResponse
    ) => Post(new HttpRequest.InventoryMaterialUpgrade(characterType, materialId, amount), onResponse);

    public void Send_InventoryMaterialSell(
        int characterType,
        int materialId,
        int amount,
        OnResponseEvent<HttpResponse.InventoryMaterialSell>? onResponse
    ) => Post(new HttpRequest.InventoryMaterialSell(characterType, materialId, amount), onResponse);

    public void Send_InventoryGacha(
        int characterType,
        int materialId,
        OnResponseEvent<HttpResponse.InventoryGacha>? onResponse
    ) => Post(new HttpRequest.InventoryGacha(characterType, materialId), onResponse);

    public void Send_InventorySelect(
        int characterType,
        int materialId,
        int itemId,
        OnResponseEvent<HttpResponse.InventorySelect>? onResponse
    ) => Post(new HttpRequest.InventorySelect(characterType, materialId, itemId), onResponse);

    /// <summary>
    /// Converts each entry to a MaterialUse, keeping order and duplicates: (5, 3) and (7, 1) give
    /// two entries with those ids and amounts. A null list stays null, while an empty one becomes
    /// an empty list. ToList runs the query before Post is called, so later changes to the source
    /// sequence do not add or remove entries.
    /// </summary>
    public void Send_InventoryDrone_exp(
        int characterType,
        int droneId,
        IEnumerable<zorGlobalData.DroneMedic>? materialList,
        OnResponseEvent<HttpResponse.InventoryDrone_exp>? onResponse
    ) =>
        Post(
            new HttpRequest.InventoryDrone_exp(
                characterType,
                droneId,
                materialList?.Select(medic => new HttpRequest.MaterialUse(medic.id, medic.amount)).ToList()
            ),
            onResponse
        );
}
