namespace Dronefall.LocalServer;

public sealed partial class Account
{
    /// <summary>The point thresholds whose rewards were taken, by event group.</summary>
    public Dictionary<int, List<int>> EventChests = [];
}

/// <summary>
/// The points of an exchange event, and the chests that they open without being spent. A chest pays by mail, since
/// the client books nothing of it.
/// </summary>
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
        Refuse.Unless(call.RunningEvents().Contains(request.group_id), Code.NOT_OPEN_MISSION);
        var rewards = call.Table<zorTableEventMissionFeat>()
            .GetEventMissionFeatByGroupIDPoint(request.group_id, request.point);
        Refuse.If(rewards.Count == 0, Code.NONE_EVENTREWARD_INFO);
        Refuse.If(call.Account.EventPoints.GetValueOrDefault(request.group_id) < request.point, Code.LACK_EVENTPOINT);
        var opened = call.Account.EventChests.GetValueOrDefault(request.group_id) ?? [];
        Refuse.If(opened.Contains(request.point), Code.OVERLAP_EVENTREWARD);
        call.Account.EventChests[request.group_id] = [.. opened, request.point];
        foreach (var reward in rewards)
            call.SendMail(
                call.Current.Type,
                reward.m_Reward_title_string,
                reward.m_Reward_type,
                reward.m_Reward_id,
                reward.m_Amount
            );
    }
}
