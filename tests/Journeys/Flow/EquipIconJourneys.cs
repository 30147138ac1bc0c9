using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using EquipState = Dronefall.Client.zorGUI_EquipItem.EquipItemState;

namespace Dronefall.Journeys;

/// <summary>What an equipment icon shows of a piece, a laboratory entry and a drone.</summary>
public sealed class EquipIconJourneys(Journey journey, Player player)
{
    /// <summary>
    /// Only a lock of 1 shows the mark, and each fill of the same icon decides it anew, so a reused icon never keeps
    /// the lock of the piece it showed before.
    /// </summary>
    [Journey]
    public void OnlyALockedPieceShowsTheLockOnAReusedIcon()
    {
        player.LogInAsVeteran();
        var icon = Icon();
        var piece = ms_EquipmentList.First(piece => piece.ItemRow()?.m_Kind is not (null or EquipKindType.Exp));
        var was = piece.locked;
        foreach (var (locked, shown) in new[] { (1, true), (2, false), (1, true), (0, false), (-1, false) })
        {
            piece.locked = locked;
            icon.SetEquipItemByEquipIdx(piece.equipment_idx, isNew: false);
            Assert.True(shown == icon.Node.Require("Lock_Icon").Active, $"locked {locked}");
        }
        piece.locked = was;
    }

    /// <summary>The laboratory lists an experience item with its level, as it lists every piece.</summary>
    [Journey]
    public void TheLaboratoryShowsTheLevelOfAnExperienceItem()
    {
        player.LogInAsVeteran();
        var row = zorTableItem.Instance.m_Item.First(item => item.m_Kind == EquipKindType.Exp);
        var piece = new HttpResponse.EquipmentListEquipments.Result
        {
            equipment_idx = "lab-exp",
            equip_id = row.m_Id,
            level = 7,
            locked = 1,
        };
        ms_EquipmentList.Add(piece);
        var listed = Icon(EquipState.LaboratoryEquipList);
        listed.SetLabEquipmentByEquipIdx(piece.equipment_idx);
        var level = listed.Node.Require<Label>("ItemLevel_Label");
        Assert.True(level.Node.Active);
        Assert.Equal("Lv.7", level.Text);
        Assert.True(listed.Node.Require("Lock_Icon").Active);
        // Elsewhere the same item shows neither.
        var owned = Icon(EquipState.Common);
        owned.SetEquipItemByEquipIdx(piece.equipment_idx, isNew: false);
        Assert.False(owned.Node.Require("ItemLevel_Label").Active || owned.Node.Require("Lock_Icon").Active);
        ms_EquipmentList.Remove(piece);
    }

    /// <summary>
    /// A drone above its birth grade is pictured as its pieces in the small layout, which are those of its group, and
    /// nothing but the drone's absence from the account is told.
    /// </summary>
    [Journey]
    public void ADroneAboveItsBirthGradeHasItsPicture()
    {
        player.LogInAsVeteran();
        var drone = zorTableDrone.Instance.m_Drone.First(row => row.m_Index != row.m_Group);
        // Not owned, which is told; the picture comes from the table all the same.
        journey.Expect("DroneList is Null! : ");
        var icon = Icon();
        icon.SetDroneItemByDroneID(drone.m_Index);
        var picture = icon.Node.Require("Item_Icon").Get<Picture>();
        Assert.NotNull(picture?.Texture);
        Assert.Same(zorTableDrone.Instance.GetDroneDataByID(drone.m_Group)!.GetIconImage(), picture!.Texture);
        Assert.True(icon.Node.Require("Slot1").Active);
        journey.Frames(1);
    }

    static zorGUI_EquipItem Icon(EquipState state = EquipState.Common)
    {
        var icon = UiRoot.Current!.Node.AddChild("Icons").AddPart<zorGUI_EquipItem>(zorGUI_EquipItem.Small);
        icon.m_EquipItemState = state;
        return icon;
    }
}
