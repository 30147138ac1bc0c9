namespace Dronefall.Client;

// Event missions, their clear check and the play-time clock.
public partial class zorGlobalData
{
    public static int ms_EventMissionPoint;
    public static List<HttpResponse.EventMissionList.Result> ms_EventMissionList = [];
    public static List<HttpResponse.MissionListDoing.Result> ms_EventMissionDoingList = [];
    public static List<int> ms_EventMissionUnrewaredList = [];
    public static List<int> ms_EventMissionRewarded = [];
    public static List<int> ms_ChangeEventRewardedList = [];
    public static List<int> ms_MissionIDList = [];
    public static List<int> ms_CheckEventMissionClearIDList = [];
    public static zorTableMissionEvent.MissionEvent? ms_CheckEventMissionData;
    public static CheckEventMission ms_CheckEventMission;
    public static bool ms_ShowCheckEventMission;
    public static CheckEventCallBack? ms_CheckEventCallBack;
    public static List<HttpResponse.MissionListDoing.Result> ms_AccumulateList = [];
    public static DateTime ms_AccumulateFirstdt;
    public static List<int> ms_EventMissionIDCheckList = [];

    static void ClearEventMissions()
    {
        ms_EventMissionPoint = 0;
        ms_EventMissionList.Clear();
        ms_EventMissionDoingList.Clear();
        ms_EventMissionUnrewaredList.Clear();
        ms_EventMissionRewarded.Clear();
        ms_ChangeEventRewardedList.Clear();
        ms_MissionIDList.Clear();
        ms_CheckEventMissionClearIDList.Clear();
        ms_CheckEventMissionData = null;
        ms_CheckEventMission = default;
        ms_ShowCheckEventMission = false;
        ms_CheckEventCallBack = null;
        ms_AccumulateList.Clear();
        ms_AccumulateFirstdt = default;
    }

public enum CheckEventMission
{
None,
Checking,
Checking_Move,
}

public delegate void CheckEventCallBack(bool show);
}
