namespace Dronefall.Client;

// Mission progress, counted here as the server counts it, and the completion notices.
public partial class zorGlobalData
{
    public static List<int> ms_MissionListCompleteRewarded = [];
    public static List<int> ms_MissionListCompleteUnrewarded = [];
    public static List<HttpResponse.MissionListDoing.Result> ms_MissionListDoing = [];
    public static List<zorTableMission.Mission> ms_QuestCompleteAlarmList = [];
    public static int ms_CostumeMissionLevel;
    public static List<int> ms_MissionNotAlarmList = [];
    public static int ms_MonsterMissionCount;

    public static HttpResponse.MissionListDoing.Result? GetMissionInfo(int missionId) =>
        ms_MissionListDoing.Find(progress => progress.id == missionId);

    static zorTableMission.Mission? MissionRow(int missionId) => zorTableMission.Instance.GetMissionByID(missionId);

    static IEnumerable<zorTableMission.Mission> MissionsInProgress() =>
        ms_MissionListDoing.Select(progress => MissionRow(progress.id)).OfType<zorTableMission.Mission>();

    /// <summary>Counts an event into the missions in progress and announces those that it completes.</summary>
    public static void SetMissionDoingValueByViewType(MissionType type, int subType, int amount)
    {
        var completed = MissionRules.Count(
            zorTableMission.Instance,
            ms_MissionListDoing,
            GetEquipCostumeID(),
            type,
            subType,
            amount
        );
        foreach (var mission in completed)
        {
            if (mission.m_View_type == MissionViewType.Costume)
                OpenLobby?.SetCostuemNewMark(true);
            else
                AddQuestComplete(mission);
        }
        ms_MissionListCompleteUnrewarded.AddRange(completed.Select(mission => mission.m_Id).Reverse());
    }

    public static void AddQuestComplete(zorTableMission.Mission mission)
    {
        if (!BelongsToEndedEvent(mission) && !ms_QuestCompleteAlarmList.Exists(queued => queued.m_Id == mission.m_Id))
            ms_QuestCompleteAlarmList.Add(mission);
    }

    public static void RemoveQusetComplete(int missionId) =>
        ms_QuestCompleteAlarmList.RemoveFirst(mission => mission.m_Id == missionId);

    public static void DeleteMissionNotAlarm(int missionId) => ms_MissionNotAlarmList.RemoveLast(id => id == missionId);

    /// <summary>Every mission of the view type that is not in progress counts as complete.</summary>
    public static void GetMissionProgressByViewType(MissionViewType viewType, out int complete, out int total)
    {
        var missions = zorTableMission.Instance.GetMissionListByViewType(viewType);
        total = missions.Count;
        complete = total - missions.Sum(mission => ms_MissionListDoing.Count(progress => progress.id == mission.m_Id));
    }

    public static List<zorTableMission.Mission> GetMonsterMissionIDList() =>
        zorTableMission.Instance.GetMissionMonsterList().FindAll(mission => GetMissionInfo(mission.m_Id) is not null);

    static void ClearMissions()
    {
        ms_MissionListCompleteRewarded.Clear();
        ms_MissionListCompleteUnrewarded.Clear();
        ms_MissionListDoing.Clear();
        // Fault mended: kept over the restart, a mission finished by one account would be announced to whichever
        // account logs in next, as its own.
        ms_QuestCompleteAlarmList.Clear();
        ms_MissionNotAlarmList.Clear();
        ms_MonsterMissionCount = 0;
    }
}
