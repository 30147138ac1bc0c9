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

    internal static string ShownEventAlarmsKey => $"{ms_UserIdx}_EventMission_List_NewAssetID_";

    public static bool GetEventMissionContianByGroupID(int groupId) =>
        ms_EventMissionList.Exists(running => running.group_id == groupId);

    public static HttpResponse.MissionListDoing.Result? GetEventMissionDoingInfo(int missionId) =>
        ms_EventMissionDoingList.Find(progress => progress.id == missionId);

    public static bool GetEventMissionUnrewared(int missionId) => ms_EventMissionUnrewaredList.Contains(missionId);

    public static bool GetEventMissionByID(int missionId) => ms_MissionIDList.Contains(missionId);

    /// <summary>Whether the material that an exchange mission asks for is in stock.</summary>
    public static bool GetEventMissionUnrewared_ChangeEvent(int missionId) =>
        GetEventMissionDoingInfo(missionId) is not null
        && MissionRow(missionId) is { } mission
        && GetInventoryInfo(UserAssetType.Material, mission.m_Mission_sub_type)?.amount >= mission.m_Mission_value;

    static bool BelongsToEndedEvent(zorTableMission.Mission mission) =>
        zorTableMissionEvent.Instance.GetMissionEventByMissionID(mission.m_Id) is { } row
        && !GetEventMissionContianByGroupID(row.m_Group_id);

    /// <summary>
    /// Finds out whether an action has completed an event mission. The callback runs once in every case, also when no
    /// mission could be a candidate and when the server refuses. This mends a step the player cannot take: a caller
    /// such as joining a clan goes on only from the callback, so a check that never called it left the player on a
    /// popup that nothing closes.
    /// </summary>
    /// <returns>Whether a clear was found at once or the server is being asked.</returns>
    public static bool CheckEventMissionClear(CheckEventCallBack? done, bool showAlarm)
    {
        ms_ShowCheckEventMission = showAlarm;
        ms_CheckEventCallBack = done;
        ms_CheckEventMissionClearIDList.Clear();
        var candidates = zorTableMission
            .Instance.GetEventMissionLinkAndCashPaymentMissionByMissionType()
            .Where(mission => !BelongsToEndedEvent(mission) && GetEventMissionDoingInfo(mission.m_Id) is not null)
            .OrderBy(mission => mission.m_Id);
        foreach (var mission in candidates)
        {
            if (mission.m_Mission_type == MissionType.Clan_CreateOrJoin && ms_Userinfo.clan_idx != 0)
            {
                ShowEventClearAlarm(mission.m_Id);
                done?.Invoke(ms_CheckEventMissionClearIDList.Count > 0);
                return true;
            }
            ms_CheckEventMissionClearIDList.Add(mission.m_Id);
        }
        if (ms_CheckEventMissionClearIDList.Count == 0)
        {
            done?.Invoke(false);
            return false;
        }
        ms_CheckEventMission = CheckEventMission.Checking;
        zorMainSystem.Request<HttpResponse.MissionListCompleteUnrewared>(
            reply => AskUnrewardedAside(0, reply),
            OnResponseEvent_EventMissionClear_Mission,
            hold: Hold.LockThrough,
            readsCodes: true
        );
        return true;
    }

    /// <summary>Handles one clear at most; another waits for a later check.</summary>
    public static void OnResponseEvent_EventMissionClear_Mission(HttpResponse.MissionListCompleteUnrewared answer)
    {
        // This check raised the lock, so its refusal lifts it too.
        if (EndsCheck(answer, () => ms_CheckEventCallBack?.Invoke(false)))
        {
            zorMainSystem.HideLock();
            return;
        }
        var cleared = answer.result.FindAll(ms_CheckEventMissionClearIDList.Contains);
        if (ms_ShowCheckEventMission && cleared is [var missionId, ..])
        {
            ShowEventClearAlarmOnce(missionId);
            ms_EventMissionDoingList.RemoveFirst(progress => progress.id == missionId);
        }
        ms_CheckEventMissionClearIDList.Clear();
        ms_CheckEventCallBack?.Invoke(cleared.Count > 0);
        zorMainSystem.HideLock();
    }

    public static void EventMission_GetNewAssetList(List<int> into) =>
        zorUtils.Prefs_List_Int_Get(ShownEventAlarmsKey, into);

    public static void EventMission_AddNewAsset(int missionId)
    {
        zorUtils.Prefs_List_Int_Add(ShownEventAlarmsKey, missionId);
        App.Settings.Save();
    }

    static void ShowEventClearAlarmOnce(int missionId)
    {
        List<int> shown = [];
        EventMission_GetNewAssetList(shown);
        if (shown.Contains(missionId))
            return;
        EventMission_AddNewAsset(missionId);
        ShowEventClearAlarm(missionId);
    }

    static void ShowEventClearAlarm(int missionId) =>
        zorMainSystem.ShowEventMissionClearAlarmPopup(
            zorGUILogic_EventMissionClearAlarmPopup.PopupType.MissionAlarm,
            missionId
        );

    public static void RemoveAccumulateID(int missionId) =>
        ms_AccumulateList.RemoveFirst(progress => progress.id == missionId);

    /// <summary>The milliseconds since the last call, less whole days.</summary>
    public static int SetAccumulateTime()
    {
        var now = GetServerNowTime();
        var played = now - ms_AccumulateFirstdt;
        ms_AccumulateFirstdt = now;
        return (int)(played.Ticks % TimeSpan.TicksPerDay / TimeSpan.TicksPerMillisecond);
    }

    /// <summary>Adds the time played to the play-time missions, up to the first that has reached its goal.</summary>
    public static bool SetAccumulateNewMark()
    {
        var played = SetAccumulateTime();
        foreach (var mission in zorTableMission.Instance.GetMissionAccumulateList())
        {
            if (GetMissionInfo(mission.m_Id) is not { } progress)
                continue;
            progress.value += played;
            if (progress.value >= mission.m_Mission_value)
                return true;
        }
        return false;
    }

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
