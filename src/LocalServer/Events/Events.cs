namespace Dronefall.LocalServer;

public sealed partial class Account
{
    /// <summary>By event group.</summary>
    public Dictionary<int, int> EventPoints = [];
}

/// <summary>
/// The running events and hot times. Every event of the tables runs all the time, and is listed by the month, until the
/// schedule ends it.
/// </summary>
public static class Events
{
    extension(Call call)
    {
        /// <summary>An event's group id is its first mission's id. A level package's missions are bought, not joined.</summary>
        public List<int> RunningEvents() =>
            [
                .. call.Table<zorTableMissionEvent>()
                    .m_MissionEvent.Select(row => row.m_Group_id)
                    .Distinct()
                    .Where(group => !call.Schedule.EndedEvents.Contains(group))
                    .Where(group =>
                        call.Table<zorTableMission>().GetMissionByID(group)
                            is {
                                m_View_type: MissionViewType.Event,
                                m_Complete_type: not EventMissionCompleteType.Package_LevelUp
                            }
                    ),
            ];

        public List<HttpResponse.EventHottimeList.Result> RunningHotTimes() =>
            call.Schedule.HotTimes.FindAll(hotTime => Schedule.IsRunning(hotTime.start, hotTime.end, call.Now));

        /// <summary>The strength of a kind of hot time, or 0 while none runs.</summary>
        public int HotTimeRate(EventHotTime kind) =>
            call.RunningHotTimes().Find(hotTime => hotTime.type == (int)kind)?.rate ?? 0;
    }

    [Handler]
    static HttpResponse.EventHottimeList ListHotTimes(Call call, HttpRequest.EventHottimeList _) =>
        new() { result = call.RunningHotTimes() };

    [Handler]
    static HttpResponse.EventMissionList List(Call call, HttpRequest.EventMissionList _)
    {
        var month = new DateTime(call.Now.Year, call.Now.Month, 1);
        var rows = call.RunningEvents()
            .Select(
                (group, index) =>
                    new HttpResponse.EventMissionList.Result
                    {
                        group_id = group,
                        name = call.Table<zorTableMissionEvent>().GetMissionEventByGroupID(group)!.m_View_name,
                        order = index + 1,
                        start_time = ServerDate.Write(month),
                        end_time = ServerDate.Write(month.AddMonths(1).AddSeconds(-1)),
                    }
            );
        return new() { result = [.. rows] };
    }

    /// <summary>Payment missions are joined one by one. Any other event is joined whole, through its first mission.</summary>
    [Handler]
    static void Join(Call call, HttpRequest.MissionEventInit request)
    {
        Refuse.Unless(call.RunningEvents().Contains(request.group_id), Code.NOT_OPEN_MISSION);
        var missions = call.Table<zorTableMissionEvent>()
            .GetMissionIDByGroupID(request.group_id)
            .Select(call.Table<zorTableMission>().GetMissionByID)
            .OfType<zorTableMission.Mission>()
            .ToList();
        var asked = missions.Find(mission => mission.m_Id == request.mission_id).OrRefuse(Code.NOT_PROGRESS_MISSION);
        bool singly = missions[0].m_Complete_type == EventMissionCompleteType.CashPayment;
        Refuse.Unless(singly || asked == missions[0], Code.NOT_FIRSTMISSION_BYGROUP);

        var book = call.AccountMissions();
        Refuse.If(book.Holds(asked.m_Id), Code.ALREADY_REGISTER_MISSION);
        book.Start(asked);
        if (!singly)
            missions.FindAll(mission => mission.m_Prev_mission == 0).ForEach(book.Start);
    }
}
