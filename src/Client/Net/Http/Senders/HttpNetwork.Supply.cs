/*
 * Posts the requests of supply play: the stage list, start and end, and the choice of a drone or
 * buff. Each call stands alone and nothing about the running stage is remembered here.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_PlaySupplyList(int characterType, OnResponseEvent<HttpResponse.PlaySupplyList>? onResponse) =>
        Post(new HttpRequest.PlaySupplyList(characterType), onResponse);

    public void Send_PlaySupplyStart(
        int characterType,
        int stageIdx,
        OnResponseEvent<HttpResponse.PlaySupplyStart>? onResponse
    ) => Post(new HttpRequest.PlaySupplyStart(characterType, stageIdx), onResponse);

    /// <summary>
    /// Sends just the result, with neither character nor stage, so the request itself does not say
    /// which run it ends.
    /// </summary>
    public void Send_PlaySupplyEnd(int isWin, OnResponseEvent<HttpResponse.PlaySupplyEnd>? onResponse) =>
        Post(new HttpRequest.PlaySupplyEnd(isWin), onResponse);

    public void Send_PlaySupplyDrone(
        int characterType,
        int slot,
        int droneId,
        OnResponseEvent<HttpResponse.PlaySupplyDrone>? onResponse
    ) => Post(new HttpRequest.PlaySupplyDrone(characterType, slot, droneId), onResponse);

    public void Send_PlaySupplyBuff(
        int characterType,
        int buffIndex,
        OnResponseEvent<HttpResponse.PlaySupplyBuff>? onResponse
    ) => Post(new HttpRequest.PlaySupplyBuff(characterType, buffIndex), onResponse);
}
