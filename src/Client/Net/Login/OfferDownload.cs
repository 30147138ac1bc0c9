using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>The event missions and the packages on sale, which the login fetches and each new day fetches again.</summary>
public static class OfferDownload
{
    static readonly PackageType[] PackageTypes =
    [
        PackageType.One,
        PackageType.Step,
        PackageType.Month,
        PackageType.Level,
        PackageType.Condition,
    ];

    static HttpNetwork Server => HttpNetwork.Instance;

    /// <summary>An event mission that the account has yet to begin.</summary>
    public sealed record MissionInitData(int m_GroupID, int m_FirstID);

    /// <summary>Fetches the running events, and gives those of their missions that must be registered.</summary>
    public static async Routine<List<MissionInitData>> Events(RequestChain chain)
    {
        ms_EventMissionList = (await chain.Ask<EventMissionList>(Server.Send_EventMissionList)).result;
        return
        [
            .. from running in ms_EventMissionList
            from mission in OpeningMissions(running.group_id)
            where !GetEventMissionByID(mission)
            select new MissionInitData(running.group_id, mission),
        ];
    }

    /// <summary>Registers the missions, then reads back the account's missions in progress.</summary>
    public static async Routine Register(RequestChain chain, List<MissionInitData> missions)
    {
        foreach (var (group, mission) in missions)
            await chain.Ask<MissionEventInit>(reply => Server.Send_MissionEventInit(group, mission, reply));
        var doing = await chain.Ask<MissionListDoing>(reply =>
            Server.Send_MissionListDoing(HttpObject.WholeAccount, reply)
        );
        ms_EventMissionDoingList = doing.result;
        // A mission that was in progress before the registrations is listed already; booked twice, each step of it
        // would count twice.
        foreach (var mission in doing.result)
            if (!ms_MissionListDoing.Exists(known => known.id == mission.id))
                ms_MissionListDoing.Add(mission);
    }

    /// <summary>In a chain that goes on after a refusal, that ends the list where it is.</summary>
    public static async Routine Packages(RequestChain chain, Action? countStep = null)
    {
        ms_PackageList.Clear();
        foreach (var type in PackageTypes)
        {
            var answer = await chain.Ask<ShopPackageList>(reply => Server.Send_ShopPackageList((int)type, reply));
            if (answer.result_code != 0)
                return;
            answer.result.ForEach(package => package.m_PackageType = type);
            ms_PackageList.AddRange(answer.result);
            countStep?.Invoke();
        }
        ms_PackageList = [.. ms_PackageList.OrderBy(package => package.order)];
    }

    /// <summary>False if they were refused.</summary>
    public static async Routine<bool> PackageViews(RequestChain chain)
    {
        var answer = await chain.Ask<ShopPackageView>(Server.Send_ShopPackageView);
        if (answer.result_code == 0)
            ms_PackageViewList = [.. answer.result.OrderBy(view => view.view_order)];
        return answer.result_code == 0;
    }

    public static async Routine PackagePurchases(RequestChain chain)
    {
        var answer = await chain.Ask<ShopPackagePurchased>(Server.Send_ShopPackagePurchased);
        if (answer.result_code == 0)
            ms_PackagePurchasedList = answer.result;
    }

    /// <summary>The missions of a payment event all run at once; another event begins with its first.</summary>
    static IEnumerable<int> OpeningMissions(int group)
    {
        var events = zorTableMissionEvent.Instance;
        var first = events.GetMissionFirstIDByGroupID(group);
        var mission = zorTableMission.Instance.GetMissionByID(first);
        if (mission is null)
            Log.Error($"MissionTable is Null! : {first}, MissionEventTable is Null: {group}");
        return mission switch
        {
            { m_Complete_type: EventMissionCompleteType.CashPayment } => events
                .GetMissionListBGroupID(group)
                .Select(row => row.m_Mission_id),
            { m_View_type: MissionViewType.Event } => [first],
            _ => [],
        };
    }
}
