/*
 * Fills the icon with a drone instead of a piece of equipment. The setters for an owned drone, the
 * big slot and another player's drone all go through ShowDrone, which fills the requested layouts
 * from the drone table, and then choose which layout is visible. m_EquipItemState must be set
 * beforehand, because two of them read it.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

public sealed partial class zorGUI_EquipItem
{
    public void SetActiveNeedDroneIcon(bool shown)
    {
        foreach (var layout in Layouts)
            layout.ShowDroneParts(shown);
    }

    /// <summary>An owned drone in the small layout; the drone list would fill the big one too, for its owner to show.</summary>
    public void SetDroneItemByDroneID(int droneId)
    {
        // A drone that the account lacks is logged but still drawn, with null growth.
        var owned = GetDroneInfo(droneId).OrLog("DroneList is Null! : ", droneId);
        var inDroneList = m_EquipItemState == EquipItemState.EquipMainDroneList;
        if (ShowDrone(droneId, owned is null ? null : (owned.level, owned.rank_level), small: true, big: inDroneList))
            ShowLayouts(small: !inDroneList, big: false);
    }

    public void SetDroneItemBigSlotByDroneID(int droneId)
    {
        if (ShowDrone(droneId, growth: null, small: false, big: true))
            ShowLayouts(small: false, big: true);
    }

    public void SetOtherUserDroneSlot(int droneId)
    {
        var viewed =
            m_EquipItemState == EquipItemState.TargetUserDroneSlot
                ? GetTargetDroneByDroneID(droneId).OrLog("DroneList is Null! : ", droneId)
                : null;
        // Growth is not null here: without a viewed drone it becomes (0, 0).
        var growth = (viewed?.level ?? 0, viewed?.rank_level ?? 0);
        if (ShowDrone(droneId, growth, small: true, big: false, missingRow: "DroneTable Null! : "))
            ShowLayouts(small: false, big: false);
    }

    bool ShowDrone(
        int droneId,
        (int Level, int Rank)? growth,
        bool small,
        bool big,
        string missingRow = "DroneTable is Null! : "
    )
    {
        // The id is stored before the row is looked up, so after a false return m_DroneID is new
        // while the layouts keep their previous content.
        m_DroneID = droneId;
        OffSlotAni();
        if (zorTableDrone.Instance.GetDroneDataByID(droneId).OrLog(missingRow, droneId) is not { } drone)
            return false;
        Clear();
        HideCheckMarks();
        if (small)
            m_Slot1.ShowDrone(drone, growth, UserAssetType.DronePiece);
        if (big)
            m_Slot2?.ShowDrone(drone, growth, UserAssetType.Drone);
        return true;
    }
}
