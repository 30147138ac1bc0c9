/*
 * Decides on the client which drone missions have been reached and turns the completed ones into
 * actor bonuses. Progress and completion are both worked out by DroneMissionRules from the
 * character in play and the owned drones. SetDroneMissionValueByViewType books the results in
 * ms_DroneMissionList, which GetCenterGearScore and SetupActorAttribute read afterwards.
 */
namespace Dronefall.Client;

// Drone missions, which complete on the client without a request.
public partial class zorGlobalData
{
    public static List<int> ms_DroneMissionList = [];
    public static List<int> ms_NewCompleteDroneMissionList = [];
    public static CallBack_DroneMission? ms_CallBack_DroneMission;

    public static bool GetDroneMissionCompleteByID(int missionId) => ms_DroneMissionList.Contains(missionId);

    public static int GetDroneMissionValue(zorTableDroneMission.DroneMission mission) =>
        DroneMissionRules.Progress(
            zorTableDrone.Instance,
            zorTableItemGroup.Instance,
            ms_LastSelect_CharacterID,
            ms_DroneList,
            mission
        );

    /// <summary>Marks the reached goals of those kinds as complete, and then calls back whether or not there were any.</summary>
    public static void SetDroneMissionValueByViewType(List<DroneMissionViewType> viewTypes, CallBack_DroneMission? done)
    {
        ms_CallBack_DroneMission = done;
        var missions = viewTypes.SelectMany(zorTableDroneMission.Instance.GetDroneListByViewType);
        var reached = DroneMissionRules.NewlyReached(
            zorTableDrone.Instance,
            zorTableItemGroup.Instance,
            ms_LastSelect_CharacterID,
            ms_DroneList,
            missions,
            ms_DroneMissionList
        );
        // Both lists are filled before the callback runs, so the callback already sees the new
        // completions through GetDroneMissionCompleteByID. The second list gathers ids over
        // several calls, as nothing is removed from it here.
        ms_DroneMissionList.AddRange(reached);
        ms_NewCompleteDroneMissionList.AddRange(reached);
        ms_CallBack_DroneMission?.Invoke();
        ms_CallBack_DroneMission = null;
    }

    public static void SetupActorAttribute(zorActorAttribute attribute, int clientId)
    {
        // Ids of 0 are dropped first, so they never reach the bonus lookup.
        foreach (var bonus in CollectionBonuses.OfDroneMissions(ms_DroneMissionList.Where(id => id != 0)))
            attribute.AddValue(bonus.Type, bonus.Value);
    }

    static void ClearDroneMissions()
    {
        ms_DroneMissionList.Clear();
        ms_NewCompleteDroneMissionList.Clear();
    }

    public delegate void CallBack_DroneMission();
}
