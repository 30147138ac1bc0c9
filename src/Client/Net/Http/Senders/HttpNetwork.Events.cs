namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_EventMissionList(OnResponseEvent? onResponse) =>
        Post(new HttpRequest.EventMissionList(), onResponse);

    public void Send_EventMissionPoint(int groupId, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.EventMissionPoint(groupId), onResponse);

    public void Send_EventMissionPointList(int groupId, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.EventMissionPointList(groupId), onResponse);

    public void Send_EventMissionPointReward(int groupId, int point, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.EventMissionPointReward(groupId, point), onResponse);

    public void Send_EventHottimeList(OnResponseEvent? onResponse) =>
        Post(new HttpRequest.EventHottimeList(), onResponse);
}
