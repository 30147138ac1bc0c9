/*
 * Asks the player to confirm selling a piece of equipment or assembling a drone, using one view
 * for both. DoShow stores the open type, lets the matching builder write the captions, icon and
 * price, and then shows the view. The okay button branches on the stored type and works from the
 * equipment index or gold price that the builder kept. The builders write straight to the labels
 * found by Bind, so the view must be bound before DoShow runs.
 */
namespace Dronefall.Client;

/// <summary>Confirms the sale of one piece of equipment, or the assembly of a drone from its pieces.</summary>
public sealed class zorGUILogic_PopupAsset : WindowLogic
{
    OpenType m_OpenType;
    string m_EquipIdx = "";
    int m_DroneMixGold;
    Label m_Title = null!;
    Label m_MainTxt = null!;
    Node m_ItemPos = null!;
    Label m_PriceTxt = null!;
    Label m_Price = null!;
    Label m_SellTxt = null!;

    public enum OpenType
    {
        None,
        Equip_Sell,
        Drone_Synthesize,
    }

    protected override string ViewName => "FrmPopupAsset";

    public void DoShow(string equipIdx, int droneId, OpenType openType)
    {
        m_OpenType = openType;
        if (openType == OpenType.Equip_Sell)
            DoBuild_Equip(equipIdx);
        else if (openType == OpenType.Drone_Synthesize)
            DoBuild_Drone(droneId);
        ShowView();
    }

    protected override void Bind()
    {
        m_Title = Find<Label>("Title_Label");
        m_MainTxt = Find<Label>("Main_Label");
        m_ItemPos = Find("Item_Slot_Position");
        m_PriceTxt = Find<Label>("ItemNum_Label");
        m_Price = Find<Label>("Price_Label");
        m_SellTxt = Find<Label>("OkayLabel");
        OnClick("Okay_Btn", OnClick_Sell);
        OnClick("Close_Btn", DoHide);
    }

    void DoBuild_Equip(string equipIdx)
    {
        Caption(Texts.SellItemTitle, Texts.SellPrice, Texts.SellConfirm);
        m_MainTxt.Text = Str(Texts.SellItemQuestion);
        m_EquipIdx = equipIdx;
        if (zorGlobalData.GetEquipInfoByIdx(equipIdx)?.ItemRow() is not { } item)
            return;
        // Both builders put their icon under this node, so it is emptied first; otherwise a drone
        // slot from an earlier opening would stay beside the equipment icon.
        m_ItemPos.DestroyChildren();
        var icon = m_ItemPos.AddPart<zorGUI_EquipItem>(zorGUI_EquipItem.BothSizes);
        icon.m_EquipItemState = zorGUI_EquipItem.EquipItemState.BigSlotMain;
        icon.SetEquipItemByEquipIdx(equipIdx);
        icon.SetSlotSize(zorGUILogic_EquipMain.SlotSizeState.Big);
        // The sell price depends on the item row's grade and group alone, not on the piece's own
        // level; n0 groups the digits without decimals, so 12500 reads as 12,500 in an English
        // culture.
        m_Price.Text = $"{zorTableItemOffer.Instance.GetSellPriceByGradeAndGroup(item.m_Grade, item.m_Group):n0}";
    }

    void DoBuild_Drone(int droneId)
    {
        Caption(Texts.AssembleTitle, Texts.AssemblePrice, Texts.AssembleConfirm);
        if (zorTableDrone.Instance.GetDroneDataByID(droneId).OrLog("DroneTable is Null! : ", droneId) is not { } drone)
            return;
        m_MainTxt.Text = Str(Texts.AssembleQuestion, drone.GetName());
        m_ItemPos.DestroyChildren();
        var icon = m_ItemPos.AddPart<zorGUI_DroneSlot>(zorGUI_DroneSlot.Big);
        icon.m_DroneIconState = zorGUI_DroneSlot.DroneIconState.DronePopup_BigSlot;
        icon.SetDronePiece(droneId);
        // The offer row is found by the drone's m_Birth, cast to a grade. The price goes into a
        // field because the click compares the character's gold with that number, not with the
        // label's text.
        m_DroneMixGold =
            zorTableDroneOffer.Instance.GetDroneOfferByGrade((DroneGrade)drone.m_Birth)?.m_Mix_gold ?? m_DroneMixGold;
        m_Price.Text = $"{m_DroneMixGold:n0}";
    }

    void Caption(int title, int price, int button) =>
        (m_Title.Text, m_PriceTxt.Text, m_SellTxt.Text) = (Str(title), Str(price), Str(button));

    /// <summary>
    /// Gold equal to the price is enough: at a price of 5000, 5000 passes and 4999 reports a
    /// shortage. A missing character gives null, which fails the comparison and also ends in the
    /// shortage. With the type None the click does nothing.
    /// </summary>
    void OnClick_Sell()
    {
        // The sale hides this popup when it has succeeded.
        if (m_OpenType == OpenType.Equip_Sell)
            zorGUISystem.Get<zorGUILogic_EquipPopup>()?.SellEquip(m_EquipIdx);
        else if (m_OpenType != OpenType.Drone_Synthesize)
            return;
        else if (zorGlobalData.GetCharacterByType(zorGlobalData.ms_LastSelect_CharacterID)?.gold >= m_DroneMixGold)
            DoHide();
        else
            Shortage.OfGold();
    }
}
