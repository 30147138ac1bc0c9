using DroneGrowth = Dronefall.Protocol.HttpResponse.Response.DroneGrowth;

namespace zo;

/// <summary>A drone's levels on either side of the wire: the game server's row and the raid room's record.</summary>
public static class RaidDroneDetails
{
    public static RaidDroneDetail ToRaidDetail(this DroneGrowth drone) =>
        new()
        {
            drone_id = drone.drone_id,
            level = drone.level,
            rank_level = drone.rank_level,
            part1 = drone.part1,
            part2 = drone.part2,
            part3 = drone.part3,
            skill1 = drone.skill1,
            skill2 = drone.skill2,
            skill3 = drone.skill3,
            skill4 = drone.skill4,
            skill5 = drone.skill5,
            skill6 = drone.skill6,
        };

    public static T ToGrowth<T>(this RaidDroneDetail drone)
        where T : DroneGrowth, new() =>
        new()
        {
            drone_id = drone.drone_id,
            level = drone.level,
            rank_level = drone.rank_level,
            part1 = drone.part1,
            part2 = drone.part2,
            part3 = drone.part3,
            skill1 = drone.skill1,
            skill2 = drone.skill2,
            skill3 = drone.skill3,
            skill4 = drone.skill4,
            skill5 = drone.skill5,
            skill6 = drone.skill6,
        };
}
