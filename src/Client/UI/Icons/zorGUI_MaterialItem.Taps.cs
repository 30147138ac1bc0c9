/*
 * Decides what a tap on a material icon does, from the place stored in m_ItemState. OnClick_Info
 * mostly hands the asset type, id and a position to the window that owns the icon, which then
 * shows the item's information. List places also move the selection mark to this icon, and event
 * rewards get a tooltip placed relative to their row. The item and inventory data must be set
 * before a tap, and a window that is not available makes its call do nothing.
 */
using static Dronefall.Client.zorGUISystem;

namespace Dronefall.Client;

public sealed partial class zorGUI_MaterialItem
{
    /// <summary>How far to the right of its row an event reward's tooltip stands.</summary>
    const float EventTooltipOffset = 200;

    /// <summary>Where the icon sits, which decides what a tap does.</summary>
    public enum ItemState
    {
        None,
        Common,
        InInventory_List,
        InSocketManager_List,
        InMaterial_Combine,
        InMaterial_Popup,
        RewardMat,
        Reward,
        DropMat,
        EpisodePopupReward,
        EpisodePopup_SuperNovaReward,
        SuperNovaInfoPopup,
        EpisodeStarReward,
        IngameResultReward,
        QuickLinkMat,
        EvnetChange,
        OutPostAllClear,
        GachaResult,
        CostumeReward,
        ShipReturnPopup,
        SupplyBase,
        SelectGachaPopup,
        CashPayment,
    }

    public static void InventorySelectOff() =>
        zorGUISystem.GetWithView<zorGUILogic_Inventory>()?.SetSelectOffInIventory();

    /// <summary>
    /// The slot type for the socket effect comes from the material table. If the table has no row
    /// for m_MaterialID, that step is skipped, but the window is still told to drop its current
    /// selection.
    /// </summary>
    public void EquipSocketSelectOff()
    {
        var sockets = zorGUISystem.GetWithView<zorGUILogic_EquipSocket>();
        if (zorTableItemMaterial.Instance.GetItemMaterialByID(m_MaterialID) is { } rune)
            sockets?.SocketSelectEffectOn(rune.m_Slot_type, m_InventoryData.id);
        sockets?.SetSelectOffInSocketManger();
    }

    /// <summary>
    /// Places without a case, such as None, Common, Reward and QuickLinkMat, ignore the tap.
    /// </summary>
    public override void OnClick_Info()
    {
        var (type, id, place) = (m_UserAssetType, m_MaterialID, Node.Position);
        switch (m_ItemState)
        {
            case ItemState.InInventory_List:
                // The old selection is cleared before this icon lights its own mark; the other way
                // round, the clearing could take away the mark just set. The socket list below
                // keeps the same order.
                InventorySelectOff();
                SetActiveSelectEff(true);
                zorGUISystem.GetWithView<zorGUILogic_Inventory>()?.SetItemInfo(m_InventoryData);
                break;
            case ItemState.InSocketManager_List:
                EquipSocketSelectOff();
                SetActiveSelectEff(true);
                zorMainSystem.ShowEquipSocketInfoPopup(
                    m_InventoryData,
                    zorGUILogic_EquipSocketInfoPopup.PopupState.EquipSocket,
                    0
                );
                break;
            case ItemState.DropMat:
                // This window takes only the horizontal position, unlike the others that receive
                // the whole vector.
                zorGUISystem.GetWithView<zorGUILogic_TrainingMain>()?.SetDropItemInfo(id, place.X);
                break;
            case ItemState.EpisodePopupReward:
                zorGUISystem.GetWithView<zorGUILogic_EpisodePopup>()?.SetRewardInfo(type, id);
                break;
            case ItemState.EpisodePopup_SuperNovaReward:
                zorGUISystem.GetWithView<zorGUILogic_EpisodeSupernovaPopup>()?.SetRewardInfo(type, id, m_Grid);
                break;
            case ItemState.SuperNovaInfoPopup:
                zorGUISystem.GetWithView<zorGUILogic_EpisodeSupernovaInfoPopup>()?.SetRewardInfo(type, id, place);
                break;
            // The window is asked first: with it closed the tap ends before the row is looked for.
            case ItemState.EpisodeStarReward
                when zorGUISystem.GetWithView<zorGUILogic_EpisodeStarPopup>() is { } stars
                    && PlaceOfRow<zorGUI_StarRewardItem>() is { } row:
                stars.SetItemItemInfo(type, id, row);
                break;
            case ItemState.IngameResultReward:
                zorGUISystem.GetWithView<zorGUILogic_IngameResult>()?.SetRewardInfo(type, id, place);
                break;
            // The window test stands before PlaceOfRow because that call logs an error when no row
            // is found. With the event window closed, the tap therefore ends without a log; with
            // it open but no row above, the error is logged and no tooltip appears.
            case ItemState.EvnetChange
                when zorGUISystem.GetWithView<zorGUILogic_Event>() is not null
                    && PlaceOfRow<zorGUI_EventChange_ListItem>() is { } row:
                ShowEventTooltip(row, EventMissionCompleteType.Change);
                break;
            // Outside its row a payment reward's tap just ends: no error is told of it.
            case ItemState.CashPayment when Node.GetAbove<zorGUI_PaymentEvent_ListItem>() is { } payment:
                // No window test is needed in the guard, since ShowEventTooltip looks the window
                // up again and does nothing without it.
                ShowEventTooltip(payment.Node.LocalPosition, EventMissionCompleteType.CashPayment);
                break;
            case ItemState.OutPostAllClear or ItemState.GachaResult:
                zorGUISystem
                    .GetWithView<zorGUILogic_ItemResultPopup>()
                    ?.ShowAllClearRewardInfo(type, id, place, isGroupIndex: false);
                break;
            case ItemState.CostumeReward:
                zorGUISystem.GetWithView<zorGUILogic_Costume>()?.SetRewardInfo(type, id, place);
                break;
            case ItemState.ShipReturnPopup:
                zorGUISystem.GetWithView<zorGUILogic_ShipReturnPopup>()?.ShowItemInfo(type, id, place);
                break;
            case ItemState.SupplyBase:
                zorGUISystem
                    .GetWithView<zorGUILogic_SupplyBase>()
                    ?.ShowSupplyRewardInfo(type, id, place, isGroupIndex: false);
                break;
            case ItemState.SelectGachaPopup when zorGUISystem.GetWithView<zorGUILogic_SelectGachaPopup>() is { } box:
                // The box is told the material id here, whereas an equipment icon in the same
                // popup sends its group id.
                SetCheckVisible(true);
                box.ListItemSelect(id);
                break;
        }
    }

    /// <summary>
    /// Searches upwards from the icon for a row component of type T and returns the row's
    /// LocalPosition, not the icon's own place. Null, after a logged error, makes the pattern in
    /// the calling case fail, so that case is not entered.
    /// </summary>
    Vector3? PlaceOfRow<T>()
        where T : Component => Node.GetAbove<T>().OrLog($"{typeof(T).Name} is Null!", "")?.Node.LocalPosition;

    /// <summary>
    /// Shifts the tooltip sideways from the row, keeps its height and sets the depth to zero: a row
    /// at (120, -40, 5) gives (320, -40, 0). The page tells the event window which kind of list the
    /// reward belongs to.
    /// </summary>
    void ShowEventTooltip(Vector3 row, EventMissionCompleteType page) =>
        zorGUISystem
            .GetWithView<zorGUILogic_Event>()
            ?.SetItemItemInfo(m_UserAssetType, m_MaterialID, new(row.X + EventTooltipOffset, row.Y, 0), page);
}
