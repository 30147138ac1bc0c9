using OwnedDrone = Dronefall.Protocol.HttpResponse.DroneList.Result;

namespace Dronefall.Client;

/// <summary>Turns other players' drones into the record of the account's own, so that one set of sums serves all.</summary>
public static class DroneRecords
{
    /// <summary>A copy, so that the account's books never share a record with an answer.</summary>
    public static OwnedDrone ToDroneRecord(this HttpResponse.Response.DroneGrowth drone) => drone.CopyAs<OwnedDrone>();

    public static OwnedDrone ToDroneRecord(this zo.RaidDroneDetail drone) =>
        zo.RaidDroneDetails.ToGrowth<OwnedDrone>(drone);

    /// <summary>The arena's record of an opponent's drone keeps names of its own.</summary>
    public static OwnedDrone ToDroneRecord(this zorGlobalData.DronePvpEnemy drone) =>
        new()
        {
            drone_id = drone.m_Drone_id,
            level = drone.m_Level,
            rank_level = drone.m_RankLevel,
            part1 = drone.m_Part1,
            part2 = drone.m_Part2,
            part3 = drone.m_Part3,
            skill1 = drone.m_Skill1,
            skill2 = drone.m_Skill2,
            skill3 = drone.m_Skill3,
            skill4 = drone.m_Skill4,
            skill5 = drone.m_Skill5,
            skill6 = drone.m_Skill6,
        };
}
