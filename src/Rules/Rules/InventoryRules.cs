namespace Dronefall.Client;

/// <summary>What selling, combining and opening the inventory's items costs and gives.</summary>
public static class InventoryRules
{
    /// <summary>The draws that one use of a ticket makes.</summary>
    public const int DrawsOfTen = 10;

    public static int SalePrice(zorTableItemMaterial.ItemMaterial material, int amount) =>
        material.m_Sell_gold * amount;

    /// <summary>Whether the material turns into another when combined.</summary>
    public static bool Combines(zorTableItemMaterial.ItemMaterial material) =>
        material.m_Mix_result > 0 && material.m_Mix_amount > 0;

    /// <summary>The units used up and the gold paid for that many combines.</summary>
    public static (int Used, int Gold) CombineCost(zorTableItemMaterial.ItemMaterial material, int times) =>
        (material.m_Mix_amount * times, material.m_Mix_gold * times);

    public static int DrawsPerUse(UserAssetType ticket) => ticket == UserAssetType.GachaTicket_10 ? DrawsOfTen : 1;

    /// <summary>Whether the ticket's prizes need room in the equipment storage.</summary>
    public static bool NeedsEquipmentRoom(zorTableShopPaid.ShopPaid ticket) =>
        ticket.m_Inven_check == UserAssetType.Equipment;
}
