using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using Entry = Dronefall.Protocol.HttpResponse.InventoryList.Result;
using ShowType = Dronefall.Client.zorGUILogic_RandomBox.ShowType;

namespace Dronefall.Client;

/// <summary>
/// Chooses how many crates of one kind to open. A single crate that has a show of its own is opened here; any other
/// choice goes to the item result popup, which opens them one after another.
/// </summary>
public sealed class zorGUILogic_InventoryItemUsePopup : WindowLogic
{
    static readonly Refusal[] Refusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_GACHARESULT, Texts.NothingToDraw),
        new(ResultCodeType.NONE_GACHAITEM, Texts.NotACrate),
        new(ResultCodeType.LACK_MATERIAL, Texts.LackOfMaterials),
    ];

    AmountChooser m_Amount = null!;
    Entry m_InventoryInfo = new();
    int m_MatUseID;
    UserAssetType m_UserAssetType;
    zorTableShopPaid.ShopPaid? m_ShoppaidInfo;

    /// <summary>The most crates that may be opened at once. 0 sets no limit to the choice, but a crate of gear is then opened not at all.</summary>
    int m_EquipMax;

    protected override string ViewName => "FrmInventoryItemUsePopup";

    public void DoShow(Entry inventoryInfo)
    {
        if (DoBuild(inventoryInfo))
            ShowView();
    }

    /// <summary>The most uses allowed: the common limit, and for a crate of gear the uses that the free room holds.</summary>
    public static int UseCap(zorTableShopPaid.ShopPaid ticket, UserAssetType type)
    {
        var cap = zorTableCommon.Instance.m_GachaUseMax;
        if (!InventoryRules.NeedsEquipmentRoom(ticket))
            return cap;
        // Counted in uses, not in free slots: a ten-draw crate allowed a use a slot would overfill the storage.
        var uses = Math.Max(0, RepeatPlay.FreeEquipmentSlots) / InventoryRules.DrawsPerUse(type);
        return Math.Min(uses, cap);
    }

    protected override void Bind()
    {
        m_Amount = new(View, () => { });
        OnClick("Use_Btn", OnClick_UseItem);
        OnClick("Close_Btn", DoHide);
    }

    bool DoBuild(Entry entry)
    {
        (m_InventoryInfo, m_MatUseID, m_UserAssetType) = (entry, entry.id, entry.m_UserAssetType);
        m_ShoppaidInfo = zorTableShopPaid.Instance.GetShopPaidDataByShopID(entry.id);
        if (m_ShoppaidInfo.OrLog("ShopPaidID is None: ", entry.id) is not { } ticket)
            return false;
        var gacha = zorTableGachaRate.Instance.GetGachaRateDataByID(ticket.m_Item_type_id);
        if (gacha.OrLog("GachaRateID is None: ", ticket.m_Item_type_id) is { } draw)
        {
            SetIconSpriteName(Find("Item_Icon"), entry.m_UserAssetType, entry.id, isGroupIndex: true);
            Find<Label>("Item_IconName").Text = draw.GetGacha_name();
        }
        m_EquipMax = UseCap(ticket, entry.m_UserAssetType);
        Find<Label>("Num_Label").Text = $"{entry.amount}";
        m_Amount.Reset(entry.amount, Math.Min(entry.amount, m_EquipMax), cap: m_EquipMax);
        return true;
    }

    void OnClick_UseItem()
    {
        DoHide();
        var count = m_Amount.Count;
        if (m_ShoppaidInfo is { m_Gacha_show: 1 } && count < 2)
        {
            Request<InventoryGacha>(
                reply => HttpNetwork.Instance.Send_InventoryGacha(ms_LastSelect_CharacterID, m_MatUseID, reply),
                OnResponseEvent_InventoryItemUse,
                Refusals
            );
        }
        else if (m_ShoppaidInfo is not { } ticket || !InventoryRules.NeedsEquipmentRoom(ticket) || count <= m_EquipMax)
            zorMainSystem.ShowItemResultPopup(
                zorGUILogic_ItemResultPopup.PopupStateType.ItemUse,
                m_MatUseID,
                count,
                m_UserAssetType
            );
    }

    /// <summary>Books what the crate held, plays its show and uses the ticket up; it runs after the popup is gone.</summary>
    void OnResponseEvent_InventoryItemUse(InventoryGacha answer)
    {
        var prizes = InventoryBooks.PrizesOf(answer);
        InventoryBooks.BookPrizes(prizes);
        zorMainSystem.ShowRandomBox(ShowOf(prizes), [.. prizes.Select(ItemOf)], null);
        InventoryBooks.UseTickets(m_UserAssetType, m_MatUseID, 1);
    }

    /// <summary>The show of the first prize's kind, of one item or of ten.</summary>
    public static ShowType ShowOf(IReadOnlyList<Response.Draw> prizes)
    {
        var isOne = prizes.Count < 2;
        return prizes.FirstOrDefault()?.item_type switch
        {
            (int)UserAssetType.Drone or (int)UserAssetType.DronePiece => isOne ? ShowType.Drone_1 : ShowType.Drone_10,
            (int)UserAssetType.Material => isOne ? ShowType.Material_1 : ShowType.Material_10,
            (int)UserAssetType.Equipment => isOne ? ShowType.Equip_1 : ShowType.Equip_10,
            _ => isOne ? ShowType.Etc_1 : ShowType.Etc_10,
        };
    }

    static zorGUILogic_RandomBox.ItemInfo ItemOf(InventoryGacha.Result prize) =>
        new()
        {
            m_UserAssetType = (UserAssetType)prize.item_type,
            m_ID = prize.item_id,
            m_ItemIdx = prize.item_idx ?? "",
            m_Amount = prize.amount,
            m_Bonus = prize.m_Bonus,
        };
}
