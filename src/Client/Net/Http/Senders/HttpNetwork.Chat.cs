/*
 * Posts two requests about another user, picked by targetUserIdx, each with a callback typed to
 * its own response.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    /// <summary>
    /// equipIdx travels as a string, unlike the int ids of the drone request.
    /// </summary>
    public void Send_ChatInfoEquipment(
        ulong targetUserIdx,
        string equipIdx,
        OnResponseEvent<HttpResponse.ChatInfoEquipment>? onResponse
    ) => Post(new HttpRequest.ChatInfoEquipment(targetUserIdx, equipIdx), onResponse);

    public void Send_ChatInfoDrone(
        ulong targetUserIdx,
        int targetCharacterType,
        int droneId,
        OnResponseEvent<HttpResponse.ChatInfoDrone>? onResponse
    ) => Post(new HttpRequest.ChatInfoDrone(targetUserIdx, targetCharacterType, droneId), onResponse);
}
