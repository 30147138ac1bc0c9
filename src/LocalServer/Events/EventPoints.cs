namespace Dronefall.LocalServer;

public sealed partial class Account
{
    /// <summary>The point thresholds whose rewards were taken, by event group.</summary>
    public Dictionary<int, List<int>> EventChests = [];
}

/// <summary>The points of an exchange event, and the chests that they open without being spent.</summary>
static class EventPoints
{
    [Handler]
    static HttpResponse.EventMissionPoint Points(Call call, HttpRequest.EventMissionPoint request) =>
        new() { result = call.Account.EventPoints.GetValueOrDefault(request.group_id) };

    [Handler]
    static HttpResponse.EventMissionPointList Opened(Call call, HttpRequest.EventMissionPointList request) =>
        new() { result = call.Account.EventChests.GetValueOrDefault(request.group_id) ?? [] };

    [Handler]
    static void Open(Call call, HttpRequest.EventMissionPointReward request)
    {
        var rewards = call.Table<zorTableEventMissionFeat>()
            .GetEventMissionFeatByGroupIDPoint(request.group_id, request.point);
        Refuse.If(rewards.Count == 0, Code.ERROR_PARAMETER);
        Refuse.If(call.Account.EventPoints.GetValueOrDefault(request.group_id) < request.point, Code.LACK_EVENTPOINT);
        var opened = call.Account.EventChests.GetValueOrDefault(request.group_id) ?? [];
        Refuse.If(opened.Contains(request.point), Code.ALREADY_COMPLETE_MISSION);
        call.Account.EventChests[request.group_id] = [.. opened, request.point];
        foreach (var reward in rewards)
            call.GiveByGroup(call.Current, reward.m_Reward_type, reward.m_Reward_id, reward.m_Amount);
    }
}
