/*
 * Missions are judged from the drones owned at the moment of the call, with no stored counter.
 * NewlyReached runs Progress on each mission, keeps those whose result is at least
 * m_Mission_value, and drops ids already completed. Progress and that comparison must stay in
 * step, since the cap in Progress still lets a met goal pass.
 */
using OwnedDrone = Dronefall.Protocol.HttpResponse.DroneList.Result;

namespace Dronefall.Client;

/// <summary>Drone missions. Nothing is sent when one completes, so the client and the server both evaluate them.</summary>
public static class DroneMissionRules
{
    public static int Progress(
        zorTableDrone drones,
        zorTableItemGroup groups,
        int characterType,
        IReadOnlyList<OwnedDrone> owned,
        zorTableDroneMission.DroneMission mission
    )
    {
        // For Collection the same field is an item group index, not a minimum.
        var threshold = mission.m_Mission_sub_type1;
        return mission.m_View_type switch
        {
            DroneMissionViewType.Level => CountToGoal(drone => drone.level >= threshold),
            DroneMissionViewType.Rank => CountToGoal(drone => (int?)RowOf(drone)?.m_Grade >= threshold),
            DroneMissionViewType.Skill => CountToGoal(drone => drone.SkillLevels().Sum() >= threshold),
            DroneMissionViewType.Collection => new[]
            {
                mission.m_Mission_sub_type1,
                mission.m_Mission_sub_type2,
                mission.m_Mission_sub_type3,
            }.All(IsCollected)
                ? 1
                : 0,
            _ => 0,
        };

        // Null when the table lacks the id; such a drone then fails both the Rank and the
        // Collection test.
        zorTableDrone.Drone? RowOf(OwnedDrone drone) => drones.GetDroneDataByID(drone.drone_id);

        // Stops at the goal: five matching drones against a goal of 3 give 3. Without a positive
        // goal only the first owned drone is tested, giving 0 or 1.
        int CountToGoal(Func<OwnedDrone, bool> counts) =>
            mission.m_Mission_value > 0
                ? owned.Where(counts).Take(mission.m_Mission_value).Count()
                : owned.Take(1).Count(counts);

        // Index 0 is an empty slot and passes. A higher grade of the wanted drone's m_Group also
        // counts, so ranking a drone up keeps the slot filled.
        bool IsCollected(int groupIndex) =>
            groupIndex == 0
            || drones.GetDroneDataByID(groups.GetItemByIndex(characterType, groupIndex)) is { } wanted
                && owned.Select(RowOf).Any(row => row?.m_Group == wanted.m_Group && row.m_Grade >= wanted.m_Grade);
    }

    /// <summary>The ids of those of the missions that are reached and not yet among the completed.</summary>
    public static List<int> NewlyReached(
        zorTableDrone drones,
        zorTableItemGroup groups,
        int characterType,
        IReadOnlyList<OwnedDrone> owned,
        IEnumerable<zorTableDroneMission.DroneMission> missions,
        IEnumerable<int> completed
    ) =>
        [
            .. missions
                .Where(mission => Progress(drones, groups, characterType, owned, mission) >= mission.m_Mission_value)
                .Select(mission => mission.m_Id)
                .Except(completed),
        ];
}
