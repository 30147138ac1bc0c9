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

    static void ClearMissions()
    {
        ms_MissionListCompleteRewarded.Clear();
        ms_MissionListCompleteUnrewarded.Clear();
        ms_MissionListDoing.Clear();
        ms_QuestCompleteAlarmList.Clear();
        ms_MissionNotAlarmList.Clear();
        ms_MonsterMissionCount = 0;
    }
}
