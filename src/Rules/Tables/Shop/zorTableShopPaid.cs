namespace Dronefall.Client;

/// <summary>The items of every shop, and the special actions of some.</summary>
[TableAsset("Table_Shop_Paid")]
public sealed partial class zorTableShopPaid : Table<zorTableShopPaid>
{
    public string m_AssetbundleResourceName = "";

    /// <summary>
    /// A picture of the shop's art. A bundled one lies in the shop table's bundle, so without the table it is not
    /// looked for.
    /// </summary>
    public static Texture? LoadArt(AssetSource source, string folder, string name)
    {
        var shop = Existing;
        if (shop is null && source.DownloadType == DownLoadType.Assetbundle)
            return null;
        return source.Address(folder, shop?.m_AssetbundleResourceName ?? "", name).Load<Texture>();
    }

    public List<ShopPaid> m_ShopPaid = [];
    public List<ShopPaidAction> m_ShopPaidActionList = [];

    public ShopPaid? GetShopPaidDataByShopID(int shopId) => m_ShopPaid.Find(row => row.m_Shop_id == shopId);

    public List<ShopPaid> GetShopPaidListByShopTab(ShopTabType tab) =>
        m_ShopPaid.FindAll(row => row.m_Shop_tap == (int)tab);

    public List<ShopPaid> GetShopPaidListByShopType(ShopType shopType) =>
        m_ShopPaid.FindAll(row => row.m_Shop_type == shopType);

    public List<ShopPaid> GetShopPaidListByShopTypeTab(ShopType shopType, ShopTabType tab) =>
        GetShopPaidListByShopTab(tab).FindAll(row => row.m_Shop_type == shopType);

    public List<ShopPaid> GetShopPaidListByItemType(UserAssetType itemType) =>
        m_ShopPaid.FindAll(row => row.m_Item_type == itemType);

    public ShopPaidAction? GetShopPaidActionByGroupAndID(ShopPaidAction.Group group, int id) =>
        GetShopPaidActionListByGroup(group).Find(action => action.m_ID == id);

    /// <summary>Leaves out actions whose item is not on sale.</summary>
    public List<ShopPaidAction> GetShopPaidActionListByGroup(ShopPaidAction.Group group) =>
        m_ShopPaidActionList.FindAll(action =>
            action?.m_Group == group && GetShopPaidDataByShopID(action.m_ID) != null
        );

    public ShopPaidAction.ActionType GetActionTypeByID(int id) =>
        m_ShopPaidActionList.Find(action => action?.m_ID == id)?.m_ActionType ?? ShopPaidAction.ActionType.None;
}
