/*
 * Posts the costume requests, each for one character type, through the shared Post with a typed
 * callback.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_CostumeList(int aCharacter_type, OnResponseEvent<HttpResponse.CostumeList>? aOnResponse) =>
        Post(new HttpRequest.CostumeList(aCharacter_type), aOnResponse);

    public void Send_CostumeBuy(
        int aCharacter_type,
        int aCostume_id,
        OnResponseEvent<HttpResponse.CostumeBuy>? aOnResponse
    ) => Post(new HttpRequest.CostumeBuy(aCharacter_type, aCostume_id), aOnResponse);

    /// <summary>
    /// aIs_equip is an int, not a bool, and reaches the request unconverted, so the caller picks
    /// the number to send.
    /// </summary>
    public void Send_CostumeEquip(
        int aCharacter_type,
        int aCostume_id,
        int aIs_equip,
        OnResponseEvent<HttpResponse.CostumeEquip>? aOnResponse
    ) => Post(new HttpRequest.CostumeEquip(aCharacter_type, aCostume_id, aIs_equip), aOnResponse);
}
