/*
 * Shows one good of the visiting trader and carries its purchase through to the player's holdings.
 * SetItemListInfo binds the row, keeps the good in m_ShopVisit and draws it, with ShowGrade
 * choosing the frame and marks by kind. The buy button checks money and room, asks the player,
 * sends the request, and the answer handler spends the price, adds the goods and marks the row as
 * bought. All these steps read m_ShopVisit, so the row has to keep its good until the answer has
 * been handled.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using ShopVisit = Dronefall.Client.zorTableShopVisit.ShopVisit;

namespace Dronefall.Client;

/// <summary>One good of the visiting trader: its icon, grade, amount and price, a sale mark, and a mark once it is bought.</summary>
public sealed class zorGUI_ShopSpecial_ListItem : ViewPart
{
    public const string Template = "PF_ShopSpecial_ListItem";

    /// <summary>Material kinds whose slot type 1 marks them as pieces.</summary>
    static readonly MaterialType[] PieceKinds =
    [
        .. Enumerable.Range(4, 4).Select(kind => (MaterialType)kind),
        .. Enumerable.Range(11, 8).Select(kind => (MaterialType)kind),
        (MaterialType)23,
    ];

    /// <summary>
    /// MAXIMUM_EQUIPMENT is missing from this list because the answer handler deals with it first,
    /// by offering to make room instead of showing a notice.
    /// </summary>
    static readonly Refusal[] Refusals =
    [
        Refusal.Notice(ResultCodeType.TIMEOUT_SHOPDARK, Texts.ShopVisitMovedOn),
        Refusal.Notice(ResultCodeType.ALREADY_BUYGOODS, Texts.ShopVisitBoughtAlready),
        Refusal.Notice(ResultCodeType.NONE_GOODS, Texts.ShopVisitNotOnSale),
        Refusal.Notice(ResultCodeType.LACK_CASH, Texts.NotEnoughMinerals),
        Refusal.Notice(ResultCodeType.LACK_GOLD, Texts.LackOfGold),
        Refusal.Notice(ResultCodeType.MAXIMUM_INVENTORY, Texts.InventoryFull),
    ];

    /// <summary>
    /// Lies over a good that is already bought. SetItemListInfo sets it from the list of bought
    /// slots, and a successful purchase switches it on.
    /// </summary>
    Node m_Disable = null!;
    Label m_ItemLabel = null!;
    Node m_ItemIcon = null!;
    Picture m_ItemFrame = null!;
    Sprite m_ItemGrade = null!;
    Node m_Material = null!;
    Sprite m_PriceIcon = null!;
    Label m_PriceLabel = null!;
    Node m_Sale = null!;
    Label m_Salelb = null!;
    Label m_SocketGrade = null!;
    /// <summary>
    /// The good now shown. Both the request's ids and the price spent after the answer are taken
    /// from here.
    /// </summary>
    public ShopVisit m_ShopVisit = new();

    protected override void Bind()
    {
        m_Disable = Find("Disable_Item");
        m_ItemLabel = Find<Label>("Item_Tiltle_Label");
        m_ItemIcon = OnTap("Itme_Icon", OnClick_ItemIcon);
        m_ItemFrame = Find<Picture>("Item_Frame");
        m_ItemGrade = Find<Sprite>("Item_Grade");
        m_Material = Find("Item_Material");
        OnClick("Buy_Btn", OnClick_ItemBuy);
        m_PriceIcon = Find<Sprite>("Buy_Icon");
        m_PriceLabel = Find<Label>("BuyGold_Label");
        m_Sale = Find("Sale");
        m_Salelb = Find<Label>("Sale_Label");
        m_SocketGrade = Find<Label>("SocketGrade_Label");
    }

    /// <summary>
    /// The optional marks are all switched off before the good is looked at, because the code below
    /// mostly switches them on and a row can be filled again. A null good is logged and nothing
    /// more is drawn.
    /// </summary>
    public void SetItemListInfo(ShopVisit? good, List<int> bought)
    {
        DoInit();
        m_Disable.SetActive(false);
        m_Material.SetActive(false);
        m_Sale.SetActive(false);
        m_Salelb.Text = "";
        m_SocketGrade.SetShown(false);
        if (good is null)
        {
            Log.Error("ShopVisit is Null!");
            return;
        }
        m_ShopVisit = good;
        // For equipment and drones the id is a place in an item group, not an item's own id, which
        // is why isGroupIndex is true. ShowGrade turns the same id into a real one for the
        // selected character.
        SetIconSpriteName(m_ItemIcon, good.m_Item_type, good.m_Item_type_id, isGroupIndex: true);
        SetAssetTypeFormat(m_ItemLabel, good.m_Item_type, good.m_Item_type_id, good.m_Amount);
        ShowGrade(good);
        m_PriceLabel.Text = $"{good.m_Price:n0}";
        // A price in any other currency gets an empty icon name, while the number is still shown.
        m_PriceIcon.SpriteName = good.m_Price_type switch
        {
            UserAssetType.Mineral => ICON_MONEY_CASH,
            UserAssetType.Gold => ICON_MONEY_GOLD,
            _ => "",
        };
        // Bought goods are known by their slot id, not by item id.
        m_Disable.SetActive(bought.Contains(good.m_Slot_id));
        // m_Sale is a percentage and serves only the mark: 30 shows "30%", 0 shows none. m_Price
        // is shown, checked and spent as it stands, with no reduction worked out here.
        if (good.m_Sale < 1)
            return;
        m_Sale.SetActive(true);
        m_Salelb.Text = $"{good.m_Sale}%";
    }

    /// <summary>
    /// Frame and grade start hidden, and each kind switches on what it uses. Material, equipment
    /// and drones show the frame before the table lookup, so a missing table row is logged and the
    /// frame keeps its present look. Kinds without a case show neither.
    /// </summary>
    void ShowGrade(ShopVisit good)
    {
        m_ItemFrame.SetShown(false);
        m_ItemGrade.SetShown(false);
        switch (good.m_Item_type)
        {
            case UserAssetType.Material:
                m_ItemFrame.SetShown(true);
                if (zorTableItemMaterial.Instance.GetItemMaterialByID(good.m_Item_type_id) is not { } material)
                {
                    Log.Error($"ItemMaterialTable is Null! : {good.m_Item_type_id}");
                    break;
                }
                SetMaterialFrame(m_ItemFrame, material.m_Grade);
                // Only the listed kinds, 4 to 7, 11 to 18 and 23, can be pieces, and then only
                // with slot type 1. The same slot type on another kind shows no mark.
                m_Material.SetActive(PieceKinds.Contains(material.m_Type) && material.m_Slot_type == 1);
                if (material.m_Type != MaterialType.EquipSocketMat)
                    break;
                // Socket material tells its grade by a label instead of a frame, so the frame
                // switched on above goes off again.
                ShowSocketGrade(m_SocketGrade, material.m_Grade);
                m_ItemFrame.SetShown(false);
                break;
            case UserAssetType.Equipment:
                // The group index gives a different item for each character, so the grade shown is
                // that of the item meant for the one selected now.
                var id = zorTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, good.m_Item_type_id);
                m_ItemFrame.SetShown(true);
                m_ItemGrade.SetShown(true);
                if (zorTableItem.Instance.GetEquipItemByID(id) is not { } item)
                {
                    Log.Error($"EquipItem Table is Null! {id}");
                    break;
                }
                GetEquipGradeSprite(m_ItemGrade, m_ItemFrame, null, item.m_Grade, item.m_Grade_type);
                break;
            case UserAssetType.Drone:
                var droneId = zorTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, good.m_Item_type_id);
                m_ItemFrame.SetShown(true);
                m_ItemGrade.SetShown(true);
                if (zorTableDrone.Instance.GetDroneDataByID(droneId) is not { } drone)
                {
                    Log.Error($"DroneTable is Null! : {droneId}");
                    break;
                }
                GetDroneGradeSprite(m_ItemGrade, m_ItemFrame, drone.m_Grade);
                break;
            case UserAssetType.DronePiece:
                // A drone piece is a piece by its kind, so the mark needs no table lookup.
                m_Material.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// The row's position goes along with the item, and nothing happens if the trader's window is
    /// not found.
    /// </summary>
    void OnClick_ItemIcon() =>
        zorGUISystem
            .GetWithView<zorGUILogic_ShopSpecial>()
            ?.SetShopItemInfo(m_ShopVisit.m_Item_type, m_ShopVisit.m_Item_type_id, Node.LocalPosition);

    void OnClick_ItemBuy()
    {
        var good = m_ShopVisit;
        // The && binds tighter than the ||: a shortage stops any good, while a lack of room for
        // one more item stops only equipment. The shortage is checked first, so a player who lacks
        // both hears about the money.
        if (IsShort(good) || good.m_Item_type == UserAssetType.Equipment && StoryStart.LacksRoom(1))
            return;
        zorMainSystem.AskToBuy(
            good.m_Price_type,
            CallBack_OnPopupClickEvent_PurchaseCheck,
            Str(Texts.Notice),
            Str(Texts.ShopVisitBuyQuestion, GetStringAssetName(good.m_Item_type, good.m_Item_type_id))
        );
    }

    /// <summary>Offers the shop where the price is more than the player holds.</summary>
    static bool IsShort(ShopVisit good)
    {
        // Gold belongs to the selected character and minerals to the account. A character without
        // a record counts as holding 0 gold. Holding exactly the price is enough, and a price in
        // another currency is not checked here.
        if (
            good.m_Price_type == UserAssetType.Gold
            && (GetCharacterByType(ms_LastSelect_CharacterID)?.gold ?? 0) < good.m_Price
        )
            Shortage.OfGold();
        else if (good.m_Price_type == UserAssetType.Mineral && ms_Userinfo.cash < good.m_Price)
            Shortage.OfMinerals();
        else
            return false;
        return true;
    }

    void CallBack_OnPopupClickEvent_PurchaseCheck(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (!aOK)
            return;
        // The lock outlasts the request, so the answer handler has to lift it with HideLock once
        // the goods are booked.
        Request<HttpResponse.ShopBlackBuy>(
            reply =>
                HttpNetwork.Instance.Send_ShopBlackBuy(
                    ms_LastSelect_CharacterID,
                    m_ShopVisit.m_Group_id,
                    m_ShopVisit.m_Slot_id,
                    reply
                ),
            OnResponseEvent_ShopSpecialListItem,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    void OnResponseEvent_ShopSpecialListItem(ShopBlackBuy answer)
    {
        // This has to come before Refused, whose list does not know this code.
        if (answer.Code == ResultCodeType.MAXIMUM_EQUIPMENT)
        {
            Log.Error($"{answer.Command} recv Error: {answer.result_code}");
            StoryStart.OfferToMakeRoom();
            zorMainSystem.HideLock();
            return;
        }
        if (zorMainSystem.Refused(answer, Refusals))
            return;
        // The price comes off the local holdings by the row's own good, while what is added below
        // comes from the answer.
        SpendUserAsset(m_ShopVisit.m_Price_type, 0, m_ShopVisit.m_Price, true);
        CheckEventMissionClear(null, showAlarm: true);
        var goods = answer.result;
        // Countable goods are added by type, id and amount; equipment is handed over as the whole
        // result. A type without a case is logged and not added, but the price stays spent and the
        // row is still marked as bought.
        switch ((UserAssetType)goods.item_type)
        {
            case UserAssetType.Material
            or UserAssetType.GachaTicket
            or UserAssetType.GachaTicket_10
            or UserAssetType.Drone
            or UserAssetType.DronePiece
            or UserAssetType.SelectGachaTicket:
                AddUserAsset((UserAssetType)goods.item_type, goods.item_id, goods.amount, false);
                break;
            case UserAssetType.Equipment:
                AddEquipment(goods);
                break;
            case var other:
                Log.Error($"Not AssetType! : {other}");
                break;
        }
        m_Disable.SetActive(true);
        zorMainSystem.HideLock();
    }
}
