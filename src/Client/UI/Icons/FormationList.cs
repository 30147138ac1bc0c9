using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorGUI_DroneSlot;

namespace Dronefall.Client;

/// <summary>The drone list and the positions of a formation popup, as the story's and the supply base's escorts show them.</summary>
public static class FormationList
{
    /// <summary>Lists every drone owned, the best first: by grade, birth grade, level and id.</summary>
    public static void Fill(Grid grid, List<zorGUI_DroneSlot> rows, DroneIconState state)
    {
        ms_DroneList.Sort(
            (one, other) => Standing(other.drone_id, other.level).CompareTo(Standing(one.drone_id, one.level))
        );
        rows.ForEach(row => row.Node.Destroy());
        rows.Clear();
        foreach (var drone in ms_DroneList)
        {
            var row = grid.Node.AddPart<zorGUI_DroneSlot>(InFormation);
            row.SetData(state, drone.drone_id);
            rows.Add(row);
        }
        grid.Arrange();
    }

    /// <summary>Shows a position's drone, if it has one that the tables and the account know.</summary>
    public static zorGUI_DroneSlot? Place(Node root, int droneId, DroneIconState state)
    {
        root.DestroyChildren();
        if (
            droneId == 0
            || zorTableDrone.Instance.GetDroneDataByID(droneId).OrLog("DroneTable is Null! : ", droneId) is null
            || GetDroneInfo(droneId).OrLog("DroneList is Null! : ", droneId) is null
        )
            return null;
        var icon = root.AddPart<zorGUI_DroneSlot>(Small);
        icon.SetData(state, droneId);
        return icon;
    }

    static (int Grade, int Birth, int Level, int Id) Standing(int droneId, int level) =>
        zorTableDrone.Instance.GetDroneDataByID(droneId) is { } row
            ? ((int)row.m_Grade, (int)row.m_Birth, level, droneId)
            : default;
}
