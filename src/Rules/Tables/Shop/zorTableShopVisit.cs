/*
 * Holds the visiting shop's goods as one flat list, in which the rows that share a group id make
 * up the stock of one visit.
 */
namespace Dronefall.Client;

/// <summary>The goods of the visiting shop.</summary>
[TableAsset("Table_Shop_Visit")]
public sealed class zorTableShopVisit : Table<zorTableShopVisit>
{
    /// <summary>One slot of one visit.</summary>
    public sealed class ShopVisit
    {
        public int m_Group_id;
        public int m_Slot_id;
        public UserAssetType m_Item_type;
        public int m_Item_type_id;
        public int m_Amount;
        public UserAssetType m_Price_type;
        public int m_Price;
        public int m_Sale;
    }

    public List<ShopVisit> m_ShopVisit = [];

    /// <summary>
    /// Returns the rows in table order, not sorted by slot; an unknown group gives an empty list.
    /// </summary>
    public List<ShopVisit> GetShopVisitByGroupID(int groupId) => m_ShopVisit.FindAll(row => row.m_Group_id == groupId);
}
