/*
 * Lets the player choose one row of a prize list, asks for confirmation and has the server
 * exchange a ticket for it. DoShow loads the rows and builds the list, ListItemSelect stores the
 * choice in m_SelectedGacha and shows it apart, and OnClick_Select checks the storage and asks.
 * After a yes the request goes out, and its answer adds the prize, takes one ticket and closes the
 * window. The choice is shared by these steps and lives until DoHide clears it.
 */
using System.Numerics;
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorMainSystem;
using static Dronefall.Protocol.HttpResponse.ResultCodeType;
using GachaRate = Dronefall.Client.zorTableGachaRate.GachaRate;

namespace Dronefall.Client;

/// <summary>
/// A select box: the player picks one prize of its list and receives it, and the box's ticket is used up. It opens
/// no random box and no reward popup.
/// </summary>
public sealed class zorGUILogic_SelectGachaPopup : WindowLogic
{
    static readonly Vector2 EquipmentSpacing = new(-38, -71);
    static readonly Vector2 MaterialSpacing = new(5, 5);

    /// <summary>
    /// Result codes that end in a notice of their own. They are handed to the request, since the
    /// answer's handler tests no code.
    /// </summary>
    static readonly Refusal[] Refusals =
    [
        Refusal.Notice(NOT_SELECTGACHA, Texts.SelectBoxNotChoosable),
        Refusal.Notice(NONE_SELECTITEM, Texts.SelectBoxItemUnknown),
        Refusal.Notice(LACK_MATERIAL, Texts.LackOfMaterials),
    ];

    public readonly string m_ListEquipItem = zorGUI_EquipItem.BothSizes;
    public readonly string m_ListMaterialItem = zorGUI_MaterialItem.Small;

    Node m_Panel = null!;
    Label m_TitleLabel = null!;
    Label m_SelectItemLabel = null!;
    Node m_SelectedGachaDes = null!;
    Node m_SelectedGachaPos = null!;
    Button m_SelectBtn = null!;
    Button m_DetailBtn = null!;
    /// <summary>
    /// Null until a box with rows has been built.
    /// </summary>
    CUIListView? m_List;

    public List<GachaRate> m_GachaRateList = [];
    public int m_GachaRateID;
    /// <summary>
    /// The material id of the ticket that is used up: it is sent with the request and looked up
    /// again in UseTicket.
    /// </summary>
    public int m_UseMaterialID;
    /// <summary>
    /// Null while nothing is chosen, and then the select and detail buttons do nothing. Build does
    /// not reset it, so a new box relies on DoHide having done so.
    /// </summary>
    public GachaRate? m_SelectedGacha;

    /// <summary>How a row of the box is shown; the box's first row decides for all.</summary>
    enum Style
    {
        /// <summary>
        /// An empty list, or a prize type that this window has no look for.
        /// </summary>
        None,
        Material,
        Currency,
        Equipment,
    }

    protected override string ViewName => "FrmSelectGachaPopup";

    /// <summary>
    /// The view must already be bound, because Build writes to its widgets before the window is
    /// shown.
    /// </summary>
    public void DoShow(int aGachaRateID, int aUseMaterialID)
    {
        (m_GachaRateID, m_UseMaterialID) = (aGachaRateID, aUseMaterialID);
        if (aGachaRateID <= 0 && ms_WriteLog)
            return;
        Build();
        ShowView();
    }

    public override void DoHide()
    {
        m_SelectedGacha = null;
        // Position and clip offset go back together, so that the next box does not open at the
        // place where this one was scrolled to.
        m_Panel.LocalPosition = Vector3.Zero;
        if (m_Panel.Get<Panel>() is { } panel)
            panel.ClipOffset = Vector2.Zero;
        base.DoHide();
    }

    protected override void Bind()
    {
        m_Panel = Find("Panel");
        m_TitleLabel = Find<Label>("Title_Label");
        m_SelectItemLabel = Find<Label>("SelectItem_Label");
        m_SelectedGachaDes = Find("SelectedItemDes");
        m_SelectedGachaPos = Find("SelectedItem_Pos");
        OnClick("Close_Btn", DoHide);
        m_SelectBtn = OnClick("Select_Btn", OnClick_Select);
        m_DetailBtn = OnClick("Detail_Btn", OnClick_Detail);
    }

    /// <summary>
    /// Sorts the prize types by the widget that draws them. Tickets and drone pieces share the
    /// material look, while currencies use the same icon without an item id. For other types the
    /// list and the choice only log an error.
    /// </summary>
    static Style StyleOf(int assetType) =>
        (UserAssetType)assetType switch
        {
            UserAssetType.Material
            or UserAssetType.GachaTicket
            or UserAssetType.GachaTicket_10
            or UserAssetType.DronePiece
            or UserAssetType.SelectGachaTicket => Style.Material,
            UserAssetType.Mineral or UserAssetType.Gold or UserAssetType.Battery => Style.Currency,
            UserAssetType.Equipment => Style.Equipment,
            _ => Style.None,
        };

    Style ListStyle => m_GachaRateList.Count == 0 ? Style.None : StyleOf(m_GachaRateList[0].m_Item_type);

    void Build()
    {
        m_SelectedGachaPos.DestroyChildren();
        // Stays disabled until ListItemSelect has stored a choice.
        m_SelectBtn.Enabled = false;
        m_DetailBtn.SetShown(false);
        m_SelectedGachaDes.SetActive(true);
        m_SelectItemLabel.Text = Str(Texts.SelectBoxHint);
        m_Panel.DestroyChildren();
        // Dropped before the rows are tested, so an empty box does not keep the list of the
        // previous one.
        m_List = null;
        m_GachaRateList = zorTableGachaRate.Instance.GetGachaRateListByGachaID(m_GachaRateID);
        if (m_GachaRateList.Count == 0)
        {
            if (ms_WriteLog)
                Log.Error($"zorTableGachaRate is None: {m_GachaRateID}");
            return;
        }
        // The box's name is stored with its rows, so the first row can supply the title.
        m_TitleLabel.Text = m_GachaRateList[0].GetGacha_name();
        var isEquipment = ListStyle == Style.Equipment;
        // The list asks the two callbacks for its length and contents, and both read
        // m_GachaRateList, which must therefore be loaded by now. Row widget and spacing follow
        // the first row's style.
        m_List = CUIListView.Create(
            m_Panel,
            zorGUIResManager.Instance.GetUIRes(isEquipment ? m_ListEquipItem : m_ListMaterialItem),
            OnGetItemCount_SelectList,
            OnUpdateItem_SelectListItem,
            isEquipment ? EquipmentSpacing : MaterialSpacing
        );
    }

    int OnGetItemCount_SelectList() => m_GachaRateList.Count;

    /// <summary>
    /// Compares item ids, not rows: if two rows give item 7 in different amounts, both count as
    /// chosen.
    /// </summary>
    bool IsChosen(GachaRate row) => m_SelectedGacha is { } chosen && chosen.m_Item_type_id == row.m_Item_type_id;

    /// <summary>
    /// Fills one row. The check mark is worked out from the stored choice each time, so a row
    /// filled again later still shows it correctly.
    /// </summary>
    void OnUpdateItem_SelectListItem(int index, Node rowNode)
    {
        var row = m_GachaRateList[index];
        switch (ListStyle)
        {
            case Style.Material:
                ShowMaterial(MaterialIcon(rowNode), row, IsChosen(row));
                break;
            case Style.Currency:
                ShowCurrency(MaterialIcon(rowNode), row, IsChosen(row));
                break;
            case Style.Equipment:
                var piece = rowNode.Get<zorGUI_EquipItem>()!;
                piece.DoInit();
                piece.m_EquipItemState = zorGUI_EquipItem.EquipItemState.SelectGachaPopup;
                // The row's id is a group index, so it is first turned into an item of the
                // selected character.
                piece.SetEquipItemByEquipID(ItemOfGroup(row.m_Item_type_id), isSelected: IsChosen(row));
                // Keeps the group index beside the resolved item, because ShowChoice compares it
                // to find the rows to uncheck.
                piece.SetGroupID(row.m_Item_type_id);
                piece.SetSlotSize(zorGUILogic_EquipMain.SlotSizeState.Small);
                break;
            default:
                Log.Error($"UserAssetType is Not Setting! : {row.m_Item_type_id}");
                break;
        }
    }

    /// <summary>
    /// The common preparation of both icon styles: reset first, then the state, so that the reset
    /// cannot undo it.
    /// </summary>
    static zorGUI_MaterialItem MaterialIcon(Node node)
    {
        var icon = node.Get<zorGUI_MaterialItem>()!;
        icon.DoInit();
        icon.m_ItemState = zorGUI_MaterialItem.ItemState.SelectGachaPopup;
        return icon;
    }

    static void ShowMaterial(zorGUI_MaterialItem icon, GachaRate row, bool isChosen) =>
        icon.SetRewardMaterial(
            (UserAssetType)row.m_Item_type,
            row.m_Item_type_id,
            row.m_Amount,
            isSelected: isChosen,
            isGroupIndex: true
        );

    /// <summary>
    /// A currency has no item to look up, so only its type and amount are passed.
    /// </summary>
    static void ShowCurrency(zorGUI_MaterialItem icon, GachaRate row, bool isChosen) =>
        icon.SetRewardIcon((UserAssetType)row.m_Item_type, row.m_Amount, isSelected: isChosen);

    /// <summary>The row whose item id is given becomes the choice; the last of equal ids wins, and 0 is ignored.</summary>
    public void ListItemSelect(int aSelectItmeID)
    {
        if (aSelectItmeID == 0)
            return;
        // Runs through all matches without stopping, which is why the last one wins. An id that
        // matches no row leaves an earlier choice in place.
        foreach (var row in m_GachaRateList.Where(row => row.m_Item_type_id == aSelectItmeID))
            m_SelectedGacha = row;
        // Null only if no row matched and nothing had been chosen before; the window then stays as
        // it was.
        if (m_SelectedGacha is not { } chosen)
        {
            if (ms_WriteLog)
                Log.Error($"GachaRateList Null : {aSelectItmeID}GachaRateID :{m_GachaRateID}");
            return;
        }
        // Removes the item shown for the previous choice before ShowChoice adds the new one;
        // otherwise they would pile up.
        m_SelectedGachaPos.DestroyChildren();
        m_DetailBtn.SetShown(true);
        ShowChoice(chosen);
        m_SelectItemLabel.Text = Prize(chosen);
        // From here on OnClick_Select has a row to work with.
        m_SelectBtn.Enabled = true;
        m_SelectedGachaDes.SetActive(false);
    }

    /// <summary>Clears the check marks of the other rows, and shows the chosen item on its own.</summary>
    void ShowChoice(GachaRate chosen)
    {
        // Not run yet: the loop of the matching case goes through it. Rows that are inactive are
        // left out.
        var rows = m_Panel.Children.Where(row => row.ActiveInTree);
        // Goes by the chosen row's own type, while the list goes by its first row.
        switch (StyleOf(chosen.m_Item_type))
        {
            case Style.Material or Style.Currency:
                // OfType drops the nodes that lack the icon component, so the loop never meets a
                // null.
                foreach (var icon in rows.Select(row => row.Get<zorGUI_MaterialItem>()).OfType<zorGUI_MaterialItem>())
                    if (icon.m_MaterialID != chosen.m_Item_type_id)
                        icon.SetCheckVisible(false);
                var shown = m_SelectedGachaPos.AddPart<zorGUI_MaterialItem>(m_ListMaterialItem);
                shown.m_ItemState = zorGUI_MaterialItem.ItemState.SelectGachaPopup;
                // The copy is drawn unchecked in both styles, as it stands alone and is not a row
                // to pick.
                if (StyleOf(chosen.m_Item_type) == Style.Currency)
                    ShowCurrency(shown, chosen, isChosen: false);
                else
                    ShowMaterial(shown, chosen, isChosen: false);
                break;
            case Style.Equipment:
                foreach (var icon in rows.Select(row => row.Get<zorGUI_EquipItem>()).OfType<zorGUI_EquipItem>())
                    if (icon.m_GroupID != chosen.m_Item_type_id)
                        icon.SetCheck(false);
                var piece = m_SelectedGachaPos.AddPart<zorGUI_EquipItem>(m_ListEquipItem);
                // Unlike the rows of the list, the single copy gets the NonClick state.
                piece.m_EquipItemState = zorGUI_EquipItem.EquipItemState.NonClick;
                piece.SetEquipItemByEquipID(ItemOfGroup(chosen.m_Item_type_id));
                piece.SetSlotSize(zorGUILogic_EquipMain.SlotSizeState.Small);
                break;
            default:
                Log.Error($"UserAssetType is Not Setting! : {chosen.m_Item_type}");
                break;
        }
    }

    /// <summary>
    /// Turns a group index into an item id for the last selected character, so the same row can
    /// stand for different items on different characters.
    /// </summary>
    static int ItemOfGroup(int index) => zorTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, index);

    /// <summary>The name of what a row gives: a drone or its pieces by the birth drone of its group.</summary>
    static string Prize(GachaRate row) =>
        (UserAssetType)row.m_Item_type switch
        {
            UserAssetType.Drone or UserAssetType.DronePiece => zorTableDrone
                .Instance.GetBirthDroneByGroupID(row.m_Item_type_id)
                ?.GetName()
                ?? "",
            UserAssetType.Equipment => zorTableItem
                .Instance.GetEquipItemByID(ItemOfGroup(row.m_Item_type_id))
                ?.GetName()
                ?? "",
            _ => zorTableItemMaterial.Instance.GetItemMaterialByID(row.m_Item_type_id)?.GetName() ?? "",
        };

    void OnClick_Select()
    {
        if (m_SelectedGacha is not { } chosen)
            return;
        // Only equipment takes up slots, so other prizes skip this test, and so does an unknown
        // character. With 50 slots and an amount of 1, 49 pieces pass (50 is not below 50) and 50
        // pieces are stopped (50 is below 51).
        if (
            (UserAssetType)chosen.m_Item_type == UserAssetType.Equipment
            && GetCharacterByType(ms_LastSelect_CharacterID) is { } hero
            && hero.slot < ms_EquipmentList.Count + chosen.m_Amount
        )
        {
            ShowYesNoPopup(
                CallBack_OnPopupClickEvent_GoEquipMain,
                Str(Texts.Notice),
                Str(Texts.EquipmentStorageFull) + Str(Texts.FreeSlotsNeeded, 1) + Str(Texts.GoToEquipmentQuestion)
            );
            return;
        }
        // The ticket is not touched yet; the request waits for the yes.
        ShowYesNoPopup(CallBack_SelectClickPopup, Str(Texts.Notice), Str(Texts.SelectBoxQuestion, Prize(chosen)));
    }

    void CallBack_SelectClickPopup(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        // The choice is read again when the popup is answered, and the request then keeps this row
        // even if m_SelectedGacha changes.
        if (!aOK || m_SelectedGacha is not { } chosen)
            return;
        // The server is told the ticket's material and the prize's item id, not the row, so rows
        // with equal ids cannot be told apart there.
        Request<HttpResponse.InventorySelect>(
            reply =>
                HttpNetwork.Instance.Send_InventorySelect(
                    ms_LastSelect_CharacterID,
                    m_UseMaterialID,
                    chosen.m_Item_type_id,
                    reply
                ),
            OnResponseEvent_InventorySelect,
            Refusals
        );
    }

    /// <summary>
    /// The type and play mode are stored before the change of state, so that they are in place when
    /// the equipment screen comes up.
    /// </summary>
    static void CallBack_OnPopupClickEvent_GoEquipMain(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (!aOK)
            return;
        (ms_EquipMainUIType, ms_EquipMainUIPlayType) = (EquipGroupType.All, EquipmentPlayType.Episode);
        SetGameState(GameState.EquipMain, showLoading: true);
    }

    /// <summary>
    /// Opens one of three popups: socket info for everything but equipment, with a separate state
    /// for drone pieces, and for equipment a simple one for the Exp kind or the common one for the
    /// rest.
    /// </summary>
    void OnClick_Detail()
    {
        if (m_SelectedGacha is not { } chosen)
            return;
        var type = (UserAssetType)chosen.m_Item_type;
        if (type != UserAssetType.Equipment)
        {
            ShowEquipSocketInfoPopup(
                null,
                type == UserAssetType.DronePiece
                    ? zorGUILogic_EquipSocketInfoPopup.PopupState.SelectGachaPopup_DronePiece
                    : zorGUILogic_EquipSocketInfoPopup.PopupState.SelectGachaPopup,
                chosen.m_Item_type_id
            );
            return;
        }
        var id = ItemOfGroup(chosen.m_Item_type_id);
        // The group index may resolve to an id that the item table lacks; then no popup opens.
        if (zorTableItem.Instance.GetEquipItemByID(id) is not { } item)
            return;
        if (item.m_Kind == EquipKindType.Exp)
            ShowEquipSimplePopup(id);
        else
            ShowCommonEquipPopup("", zorGUILogic_CommonEquipPopup.PopupState.SelectGachaPopup, id);
    }

    void OnResponseEvent_InventorySelect(HttpResponse.InventorySelect answer)
    {
        var lines = answer.result ?? [];
        // The first line's type chooses how all lines are added, though each line passes on its
        // own type. With no lines the kind is None and nothing is added.
        var kind = lines.Count == 0 ? UserAssetType.None : (UserAssetType)lines[0].item_type;
        foreach (var line in lines)
            Grant(kind, line);
        // The ticket goes after the prizes are in, and also when the answer lists none.
        UseTicket();
        // The text depends on the choice, so it must be picked before DoHide clears it.
        ShowAlarmPopup(
            Str(
                m_SelectedGacha is { m_Item_type: (int)UserAssetType.Equipment }
                    ? Texts.SelectBoxGearTaken
                    : Texts.SelectBoxItemTaken
            )
        );
        DoHide();
    }

    static void Grant(UserAssetType kind, HttpResponse.InventorySelect.Result line)
    {
        switch (kind)
        {
            // Drones and their pieces come with an id that is not a group index; the default case
            // passes true for materials and currencies. Equipment is added as a piece from the
            // whole line.
            case UserAssetType.Drone or UserAssetType.DronePiece:
                AddUserAsset((UserAssetType)line.item_type, line.item_id, line.amount, isGroupIndex: false);
                break;
            case UserAssetType.Equipment:
                AddEquipment(line);
                break;
            default:
                AddUserAsset((UserAssetType)line.item_type, line.item_id, line.amount, isGroupIndex: true);
                break;
        }
    }

    /// <summary>
    /// One ticket of the box goes, when the inventory holds one; an entry that runs out leaves the inventory and its
    /// crates tab. The inventory sorts its lists again either way.
    /// </summary>
    void UseTicket()
    {
        // Type and id are both tested, so an entry of another type with the same number is not
        // taken for the ticket. If none is found, nothing is taken.
        if (
            ms_InventoryList.Find(entry =>
                AssetRules.IsDrawTicket(entry.m_UserAssetType) && entry.id == m_UseMaterialID
            ) is
            { } ticket
        )
            InventoryBooks.Take(ticket.m_UserAssetType, ticket.id, 1, fromInventoryTab: true);
        // Comes after the take, so that the sorted lists already show the lower count.
        zorGUISystem.Get<zorGUILogic_Inventory>()?.SaveMaterialList();
    }
}
