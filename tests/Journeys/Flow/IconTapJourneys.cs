using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using DroneState = Dronefall.Client.zorGUI_DroneSlot.DroneIconState;
using EquipState = Dronefall.Client.zorGUI_EquipItem.EquipItemState;
using MaterialState = Dronefall.Client.zorGUI_MaterialItem.ItemState;
using ShipState = Dronefall.Client.zorGUI_Ship_List_Slot.SlotState;

namespace Dronefall.Journeys;

/// <summary>A tap on an icon whose window is closed, as a reward icon left over from a closed popup.</summary>
public sealed class IconTapJourneys(Journey journey, Player player)
{
    /// <summary>The places where a tap opens a popup of its own, which is meant.</summary>
    static readonly EquipState[] EquipOpensAPopup =
    [
        EquipState.None,
        EquipState.EquipMainList,
        EquipState.EnhanceResult,
        EquipState.AwakenResult,
        EquipState.LimitBreakResult,
        EquipState.TranscendResult,
        EquipState.BookDrone,
        EquipState.EquipMainDroneSlot,
        EquipState.TargetUserDroneSlot,
        EquipState.TargetUserEquipSlot,
    ];

    [Journey]
    public void TouchesNoWindowThatIsNotOpen()
    {
        player.LogInAsVeteran();
        // The star and exchange rewards stand in rows of their windows too; with those windows closed their taps end
        // before a row is looked for, so no line is told of them either.
        zorGUISystem.HideAllGUI();
        journey.Frames(2);
        var before = Made();
        var holder = UiRoot.Current!.Node.AddChild("Icons");
        var piece = ms_EquipmentList[0];
        var drone = ms_DroneList[0].drone_id;
        var material = zorTableItemMaterial.Instance.m_ItemMaterial[0].m_Id;

        foreach (var state in Enum.GetValues<EquipState>().Except(EquipOpensAPopup))
        {
            var icon = holder.AddPart<zorGUI_EquipItem>(zorGUI_EquipItem.Small);
            icon.m_EquipItemState = state;
            icon.SetEquipItemByEquipIdx(piece.equipment_idx, isNew: false);
            icon.OnClick_Info();
        }
        foreach (var state in Enum.GetValues<MaterialState>().Except([MaterialState.InSocketManager_List]))
        {
            var icon = holder.AddPart<zorGUI_MaterialItem>(zorGUI_MaterialItem.Small);
            icon.m_ItemState = state;
            icon.SetRewardMaterial(UserAssetType.Material, material, 3);
            icon.OnClick_Info();
        }
        foreach (var state in Enum.GetValues<DroneState>().Except([DroneState.TargetUser_Drone]))
        {
            var icon = holder.AddPart<zorGUI_DroneSlot>(zorGUI_DroneSlot.Small);
            icon.SetData(state, drone);
            icon.OnClick_BG();
        }
        foreach (var state in Enum.GetValues<ShipState>())
        {
            var icon = holder.AddPart<zorGUI_Ship_List_Slot>(zorGUI_Ship_List_Slot.Template);
            icon.SetData(state, zorTableShip.Instance.m_Ship[0].m_Id);
            icon.GetType()
                .GetMethod(
                    "OnClick_BG",
                    System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
                )!
                .Invoke(icon, null);
        }
        journey.Seconds(1);
        Assert.Equal(before, Made());
        Assert.Equal(GameState.Lobby, zorMainSystem.CurrentState);
    }

    /// <summary>The windows on the screen. A tap may make a closed window's logic, as the registry does on first use.</summary>
    static List<string> Made() =>
        [
            .. zorGUISystem
                .Instance.m_FrmList.Where(item => item.Logic?.Get<WindowLogic>() is { IsShown: true })
                .Select(item => item.m_ItemName),
        ];
}
