using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// What the view shows once the records are in: the worn pieces, the mark of the set, the drones and the model.
public sealed partial class zorGUILogic_OtherUserMain
{
    /// <summary>The icons of the necklace and what follows it come after the five armour slots.</summary>
    const int FirstAccessoryIcon = 5;

    public void UpdateOwnDroneListInfo()
    {
        if (ms_OtherUserType == OtherUserType.TargetMember)
            foreach (var droneId in ms_TargetDroneIDList)
            {
                var slot = m_DroneGrid.Node.AddPart<zorGUI_DroneSlot>(m_DroneListItem);
                slot.m_DroneIconState = zorGUI_DroneSlot.DroneIconState.TargetUser_Drone;
                slot.DoShow();
                slot.SetOtherUserDroneItem(droneId);
            }
        m_DronePanel.ResetPosition();
        m_DroneGrid.Arrange();
    }

    /// <summary>The worn pieces on their icons, the mark of the set shown, then the model.</summary>
    public void EquipOthersEquipmentList()
    {
        foreach (var worn in ms_TargetEquipmentList.Where(worn => worn.equip_id != 0))
        {
            var icon = m_OthersEquipSlot[IconOf(worn.slot_id)];
            icon.m_EquipItemState = zorGUI_EquipItem.EquipItemState.TargetUserEquipSlot;
            icon.Node.SetActive(true);
            icon.DoInit();
            icon.SetOtherUserEquipSlot(worn.equip_idx);
        }
        var set = (int)ms_OtherUserEquipmentPlayType;
        if (set >= 1 && m_SlotType.Count >= set)
        {
            m_SlotType[set - 1].SetActive(true);
            m_SlotLockType.ElementAtOrDefault(set - 1)?.SetActive(false);
        }
        LoadCharModel();
    }

    public static int IconOf(int slotId) =>
        (EquipKindType)slotId switch
        {
            >= EquipKindType.Weapon and <= EquipKindType.Gloves => slotId - 1,
            >= EquipKindType.Necklace and <= EquipKindType.RingR => slotId
                - (int)EquipKindType.Necklace
                + FirstAccessoryIcon,
            _ => 0,
        };

    public void LoadCharModel()
    {
        if (m_LobbyMain is { } stage)
            stage.Start(stage.MakePC_OtherUserMainActor());
    }
}
