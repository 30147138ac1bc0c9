/*
 * Asks how much of one material to sell and shows the gold it brings. DoShow keeps the entry's id
 * and its table price in fields, and ShowPrice multiplies that price by the chosen amount. The
 * sell button sends the id and amount, and the answer's handler then books the gold and takes the
 * material locally. The handler reads the amount and price again when the answer arrives, so both
 * must still hold what was sent.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using Entry = Dronefall.Protocol.HttpResponse.InventoryList.Result;

namespace Dronefall.Client;

/// <summary>Sells an amount of one material for gold, from the inventory or from the socket window's runes.</summary>
public sealed class zorGUILogic_InventorySellPopup : WindowLogic
{
    /// <summary>
    /// Where the popup was opened from. After a sale it sets the last argument of
    /// InventoryBooks.Take, true for In_Inventory, and that of Redraw, true for In_EquipSocket.
    /// </summary>
    public enum LabStateType
    {
        None,
        In_Inventory,
        In_EquipSocket,
    }

    static readonly Refusal[] Refusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.ERROR_INVENTORYTAB, Texts.WrongInventoryTab),
        new(ResultCodeType.NONE_MATERIALINFO, Texts.MaterialNotFound),
        Refusal.Notice(ResultCodeType.LACK_MATERIAL, Texts.LackOfMaterials),
        Refusal.Notice(ResultCodeType.MAXIMUM_GOLD, Texts.GoldFullForSale),
    ];

    MaterialFace m_Face = null!;
    AmountChooser m_Amount = null!;
    Label m_SellPrice = null!;
    LabStateType m_LabStateType;
    Entry m_InventoryInfo = new();
    int m_MatSellID;
    int m_MatPrice;

    protected override string ViewName => "FrmInventorySellPopup";

    public void DoShow(Entry? inventoryInfo, LabStateType labStateType)
    {
        DoBuild(inventoryInfo, labStateType);
        ShowView();
    }

    protected override void Bind()
    {
        m_Face = new(View, "Item_Icon", "Material_Icon", "Item_BackGround", "SocketGrade_Label");
        m_Amount = new(View, ShowPrice);
        m_SellPrice = Find<Label>("Gold_Label");
        OnClick("Sell_Btn", OnClick_SellItem);
        OnClick("Close_Btn", DoHide);
    }

    void DoBuild(Entry? entry, LabStateType labStateType)
    {
        m_Face.Clear();
        if (entry is null)
        {
            Log.Error("InventoryInfo is Null!!");
            return;
        }
        (m_LabStateType, m_InventoryInfo) = (labStateType, entry);
        var material = zorTableItemMaterial
            .Instance.GetItemMaterialByID(entry.id)
            .OrLog("MaterialID is None! : ", entry.id);
        if (material is not null)
        {
            (m_MatSellID, m_MatPrice) = (entry.id, material.m_Sell_gold);
            m_Face.Show(material);
            Find<Label>("Item_IconName").Text = material.GetName();
        }
        // Comes after m_MatPrice is stored, because the chooser was given ShowPrice as its
        // callback and that reads the price.
        m_Amount.Reset(entry.amount, count: 1);
    }

    /// <summary>
    /// Seven pieces at 250 gold read as 1,750 where the culture groups thousands with a comma.
    /// </summary>
    void ShowPrice() => m_SellPrice.Text = $"{m_MatPrice * m_Amount.Count:n0}";

    void OnClick_SellItem()
    {
        Request<InventoryMaterialSell>(
            reply =>
                HttpNetwork.Instance.Send_InventoryMaterialSell(
                    ms_LastSelect_CharacterID,
                    m_MatSellID,
                    m_Amount.Count,
                    reply
                ),
            OnResponseEvent_InventorySellPopup,
            Refusals
        );
    }

    void OnResponseEvent_InventorySellPopup(InventoryMaterialSell answer)
    {
        var sold = m_Amount.Count;
        // The gold is worked out here from the table price, not read from the answer: 3 pieces at
        // 200 add 600.
        AddUserAsset(UserAssetType.Gold, 0, sold * m_MatPrice, isGroupIndex: true);
        InventoryBooks.Take(UserAssetType.Material, m_MatSellID, sold, m_LabStateType == LabStateType.In_Inventory);
        InventoryBooks.Redraw(m_LabStateType == LabStateType.In_EquipSocket);
        DoHide();
        zorMainSystem.ShowMissionComplete();
    }
}
