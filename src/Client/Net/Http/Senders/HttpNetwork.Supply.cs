namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_PlaySupplyList(int characterType, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.PlaySupplyList(characterType), onResponse);

    public void Send_PlaySupplyStart(int characterType, int stageIdx, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.PlaySupplyStart(characterType, stageIdx), onResponse);

    public void Send_PlaySupplyEnd(int isWin, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.PlaySupplyEnd(isWin), onResponse);

    public void Send_PlaySupplyDrone(int characterType, int slot, int droneId, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.PlaySupplyDrone(characterType, slot, droneId), onResponse);

    public void Send_PlaySupplyBuff(int characterType, int buffIndex, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.PlaySupplyBuff(characterType, buffIndex), onResponse);
}
