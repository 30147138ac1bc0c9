using static Dronefall.Client.zorGlobalData;
using DronePosInfo = Dronefall.Client.zorGUILogic_ArenaBattle.DronePosInfo;
using DroneSlot = Dronefall.Client.zorGUILogic_ArenaBattle.DroneSlot;

namespace Dronefall.Client;

/// <summary>The player's side of a drone fight before it starts, in the arena and in the clan battle.</summary>
public static class AttackSide
{
    /// <summary>The attack's positions from the books, counted from 1; drone 0 is an empty one.</summary>
    /// <param name="droneAt">The drone that a position holds in this mode's books.</param>
    public static void Read(List<DronePosInfo> positions, List<int> droneIds, int count, Func<int, int> droneAt)
    {
        positions.Clear();
        droneIds.Clear();
        foreach (var position in Enumerable.Range(1, count))
        {
            var droneId = droneAt(position);
            positions.Add(new(droneId, position));
            droneIds.Add(droneId);
        }
    }

    /// <summary>The summed score of the positions given; one without a row or a drone is logged and adds nothing.</summary>
    public static int Score(IEnumerable<DronePosInfo> positions)
    {
        var score = 0;
        foreach (var place in positions)
        {
            if (
                zorTableDrone
                    .Instance.GetDroneDataByID(place.m_DroneID)
                    .OrLog("DroneTable is Null! : ", place.m_DroneID)
                is null
            )
                continue;
            if (
                GetDroneInfoInAllDroneByID(place.m_DroneID).OrLog("DroneList is Null! : ", place.m_DroneID) is { } drone
            )
                score += GetDroneGearScore(place.m_DroneID, drone.level, drone.rank_level);
        }
        return score;
    }

    /// <summary>Every slot empty, then each filled position's drone in its slot.</summary>
    public static void ShowSlots(List<DroneSlot> slots, IEnumerable<DronePosInfo> positions)
    {
        foreach (var slot in slots)
            slot.m_BG.SetActive(false);
        foreach (var place in positions.Where(place => place.m_DroneID != 0))
        {
            if (
                zorTableDrone
                    .Instance.GetDroneDataByID(place.m_DroneID)
                    .OrLog("DroneTable is Null! : ", place.m_DroneID)
                is not { } row
            )
                continue;
            if (
                GetDroneInfoInAllDroneByID(place.m_DroneID).OrLog("DroneInfo is Null! : ", place.m_DroneID) is { } drone
            )
                slots[place.m_Pos - 1].Show(row, drone.level);
        }
    }
}
