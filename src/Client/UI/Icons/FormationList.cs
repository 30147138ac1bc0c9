using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorGUI_DroneSlot;
using OwnedDrone = Dronefall.Protocol.HttpResponse.DroneList.Result;

namespace Dronefall.Client;

/// <summary>The drone list and the positions of a formation popup.</summary>
public static class FormationList
{
    /// <summary>Lists every drone owned, the best first: by grade, birth grade, level and id.</summary>
    public static void Fill(Grid grid, List<zorGUI_DroneSlot> rows, DroneIconState state)
    {
        ms_DroneList.Sort((one, other) => Standing(other).CompareTo(Standing(one)));
        Show(grid, rows, state, ms_DroneList);
    }

    /// <summary>Lists the drones given, in their order, in place of the rows shown before.</summary>
    public static void Show(
        Grid grid,
        List<zorGUI_DroneSlot> rows,
        DroneIconState state,
        IEnumerable<OwnedDrone> drones
    )
    {
        grid.Node.DestroyChildren();
        rows.Clear();
        foreach (var drone in drones)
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

    /// <summary>What puts a drone higher in a list: its grade, birth grade, level and id; a drone without a row is last.</summary>
    public static (int Grade, int Birth, int Level, int Id) Standing(OwnedDrone drone) =>
        zorTableDrone.Instance.GetDroneDataByID(drone.drone_id) is { } row
            ? ((int)row.m_Grade, (int)row.m_Birth, drone.level, drone.drone_id)
            : default;
}
