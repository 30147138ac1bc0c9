using DroneGrowth = Dronefall.Protocol.HttpResponse.Response.DroneGrowth;
using OwnedDrone = Dronefall.Protocol.HttpResponse.DroneList.Result;

namespace Dronefall.Client;

/// <summary>Turns other players' drones into the record of the account's own, so that one set of sums serves all.</summary>
public static class DroneRecords
{
    /// <summary>A copy, so that the account's books never share a record with an answer.</summary>
    public static OwnedDrone ToDroneRecord(this DroneGrowth drone) => drone.CopyAs<OwnedDrone>();

    public static OwnedDrone ToDroneRecord(this zo.RaidDroneDetail drone) =>
        zo.RaidDroneDetails.ToGrowth<OwnedDrone>(drone);

    public static OwnedDrone ToDroneRecord(this PlacedDrone drone) => drone.ToRecord<OwnedDrone>();

    /// <summary>A server's record of the kind asked for, of a drone given by its id and every one of its levels.</summary>
    public static T Make<T>(
        int droneId,
        int level,
        int rankLevel,
        (int, int, int) parts,
        (int, int, int, int, int, int) skills
    )
        where T : DroneGrowth, new() =>
        new()
        {
            drone_id = droneId,
            level = level,
            rank_level = rankLevel,
            part1 = parts.Item1,
            part2 = parts.Item2,
            part3 = parts.Item3,
            skill1 = skills.Item1,
            skill2 = skills.Item2,
            skill3 = skills.Item3,
            skill4 = skills.Item4,
            skill5 = skills.Item5,
            skill6 = skills.Item6,
        };
}

/// <summary>
/// Another player's drone as the arena's windows keep it, under names of their own: its place in a formation and all
/// its levels.
/// </summary>
public abstract class PlacedDrone
{
    public int m_Position;
    public int m_Drone_id;
    public int m_Level;

    /// <summary>The rank level, under the name that each window's record gives it.</summary>
    protected abstract ref int RankLevel { get; }

    public int m_Part1,
        m_Part2,
        m_Part3;
    public int m_Skill1,
        m_Skill2,
        m_Skill3,
        m_Skill4,
        m_Skill5,
        m_Skill6;

    /// <summary>Takes every level of a server's record of the drone; its id and place stay as they are.</summary>
    public void TakeLevels(DroneGrowth growth) =>
        (m_Level, RankLevel, m_Part1, m_Part2, m_Part3, m_Skill1, m_Skill2, m_Skill3, m_Skill4, m_Skill5, m_Skill6) = (
            growth.level,
            growth.rank_level,
            growth.part1,
            growth.part2,
            growth.part3,
            growth.skill1,
            growth.skill2,
            growth.skill3,
            growth.skill4,
            growth.skill5,
            growth.skill6
        );

    /// <summary>The drone as a server's record of the kind asked for.</summary>
    public T ToRecord<T>()
        where T : DroneGrowth, new() =>
        DroneRecords.Make<T>(
            m_Drone_id,
            m_Level,
            RankLevel,
            (m_Part1, m_Part2, m_Part3),
            (m_Skill1, m_Skill2, m_Skill3, m_Skill4, m_Skill5, m_Skill6)
        );
}
