using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

public sealed partial class zorGUI_EquipItem
{
    public void SetActiveNeedDroneIcon(bool shown)
    {
        foreach (var layout in Layouts)
            layout.ShowDroneParts(shown);
    }

    public void SetDroneItemByDroneID(int droneId)
    {
        var owned = GetDroneInfo(droneId).OrLog("DroneList is Null! : ", droneId);
        if (ShowDrone(droneId, owned is null ? null : (owned.level, owned.rank_level)))
            ShowLayouts(small: m_EquipItemState != EquipItemState.EquipMainDroneList, big: false);
    }

    public void SetDroneItemBigSlotByDroneID(int droneId)
    {
        if (ShowDrone(droneId, growth: null))
            ShowLayouts(small: false, big: true);
    }

    public void SetOtherUserDroneSlot(int droneId)
    {
        var viewed =
            m_EquipItemState == EquipItemState.TargetUserDroneSlot
                ? GetTargetDroneByDroneID(droneId).OrLog("DroneList is Null! : ", droneId)
                : null;
        if (ShowDrone(droneId, (viewed?.level ?? 0, viewed?.rank_level ?? 0), missingRow: "DroneTable Null! : "))
            ShowLayouts(small: false, big: false);
    }

    bool ShowDrone(int droneId, (int Level, int Rank)? growth, string missingRow = "DroneTable is Null! : ")
    {
        m_DroneID = droneId;
        OffSlotAni();
        if (zorTableDrone.Instance.GetDroneDataByID(droneId).OrLog(missingRow, droneId) is not { } drone)
            return false;
        Clear();
        HideCheckMarks();
        foreach (var layout in Layouts)
            layout.ShowDrone(drone, growth);
        return true;
    }
}
