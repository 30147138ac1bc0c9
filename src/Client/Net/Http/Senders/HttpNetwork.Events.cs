/*
 * Builds requests for event missions, their points and point rewards, and for hot time events.
 * Most take a group id that selects the event group, while the two plain list calls take no
 * arguments besides the callback. Each request goes straight to Post, and nothing is cached
 * between calls.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_EventMissionList(OnResponseEvent<HttpResponse.EventMissionList>? onResponse) =>
        Post(new HttpRequest.EventMissionList(), onResponse);

    public void Send_EventMissionPoint(int groupId, OnResponseEvent<HttpResponse.EventMissionPoint>? onResponse) =>
        Post(new HttpRequest.EventMissionPoint(groupId), onResponse);

    public void Send_EventMissionPointList(
        int groupId,
        OnResponseEvent<HttpResponse.EventMissionPointList>? onResponse
    ) => Post(new HttpRequest.EventMissionPointList(groupId), onResponse);

    /// <summary>
    /// Group id and point are both int, so their order matters: group 3 with point 50 must be
    /// passed as (3, 50).
    /// </summary>
    public void Send_EventMissionPointReward(
        int groupId,
        int point,
        OnResponseEvent<HttpResponse.EventMissionPointReward>? onResponse
    ) => Post(new HttpRequest.EventMissionPointReward(groupId, point), onResponse);

    public void Send_EventHottimeList(OnResponseEvent<HttpResponse.EventHottimeList>? onResponse) =>
        Post(new HttpRequest.EventHottimeList(), onResponse);
}
