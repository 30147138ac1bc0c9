using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

// The equipment screen, as a player goes through it.
public sealed partial class Player
{
    static readonly EquipmentPlayType[] EquipmentSets =
    [
        EquipmentPlayType.Episode,
        EquipmentPlayType.Battle,
        EquipmentPlayType.Raid,
    ];

    /// <summary>Shows the equipment screen at one set's tab, from the lobby if need be.</summary>
    public void ShowEquipmentSet(EquipmentPlayType set)
    {
        if (!IsShown("FrmEquipMain/Slot1"))
        {
            Click("FrmLobby/Equip_Btn");
            WaitForScreen(GameState.EquipMain);
        }
        var tab = $"FrmEquipMain/Slot{Array.IndexOf(EquipmentSets, set) + 1}";
        Click(tab);
        journey.Until(() => ms_EquipMainUIPlayType == set && IsShown($"{tab}Active_Icon"));
    }

    /// <summary>Opens the popup of a piece in the equipment screen's list.</summary>
    public void OpenListedPiece(string equipIdx)
    {
        Click(ListedPieceIcon(equipIdx));
        WaitFor("FrmEquipPopup/Item_Title_Label");
        Assert.Equal(equipIdx, ms_EquipInfoRightIdx);
    }

    /// <summary>Opens the popup of what the shown set wears in a slot, from its icon beside the hero.</summary>
    public void OpenWornPiece(EquipKindType slot)
    {
        Click($"FrmEquipMain/Item_{(slot == EquipKindType.Gloves ? "Glove" : slot)}/Slot1");
        WaitFor("FrmEquipPopupSub/Item_Title_Label");
    }

    /// <summary>The icon of a piece in the equipment screen's list, which the player scrolls down to find.</summary>
    public Node ListedPieceIcon(string equipIdx)
    {
        const zorGUI_EquipItem.EquipItemState Listed = zorGUI_EquipItem.EquipItemState.EquipMainList;
        for (var turns = 0; EquipIcons.Find("FrmEquipMain", equipIdx, Listed) is null; turns++)
        {
            Assert.True(turns < 100, $"Scrolling down the list shows no icon of {equipIdx}");
            TurnWheel("FrmEquipMain/Panel", -1);
        }
        return EquipIcons.HitOf("FrmEquipMain", equipIdx, Listed);
    }
}
