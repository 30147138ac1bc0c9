using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The books of a purchase: its count, and the goods of an offer paid for outside the game's currencies.</summary>
public static class ShopPurchases
{
    public static void Count(List<HttpResponse.ShopNormalPurchased.Result> records, int shopId) =>
        Count(
            records,
            shopId,
            record => record.shop_idx,
            record => record.count++,
            () => new() { shop_idx = shopId, count = 1 }
        );

    /// <summary>Normal purchases are counted only for offers that the server limits.</summary>
    public static void CountIfLimited(int shopId)
    {
        if (GetShopNormalByID(shopId) is { buy_count: not 0 })
            Count(ms_ShopNormalPurchased, shopId);
    }

    public static void Count(List<HttpResponse.LottoShopPurchased.Result> records, int shopId) =>
        Count(
            records,
            shopId,
            record => record.shop_idx,
            record => record.count++,
            () => new() { shop_idx = shopId, count = 1 }
        );

    /// <summary>Grants what the table says an offer holds, lists it for the reward popup, and gives the popup's message.</summary>
    public static int GrantPaid(zorTableShopPaid.ShopPaid offer)
    {
        ms_RewardDataList.Clear();
        var contents = zorTableShopPackage.Instance.GetShopPackageListByPackageID(offer.m_Item_type_id);
        switch (offer.m_Item_type)
        {
            case UserAssetType.Package_InShop
            or UserAssetType.Package_Monthly
            or UserAssetType.Package_Level
            or UserAssetType.Package_Limit:
                // The server mails a package's contents. This mends a reward shown as nothing: a monthly package among
                // them is listed as the rewards it pays each day, as the package's popup lists it, where listed as it
                // stands the line would show an empty box with its amount 1, its icon looked for as a shop id of 0.
                foreach (var line in PackageContents.Of(offer))
                    List(line.m_Item_type, line.m_Item_type_id, line.m_Amount);
                return Texts.RewardSentByMail;
            case UserAssetType.LottoPackage:
                contents.ForEach(line => Grant(line.m_Item_type, line.m_Item_type_id, line.m_Amount));
                return Texts.PurchaseDone;
            case UserAssetType.CostumePackage:
                GearScoreNotice.Around(
                    EquipmentPlayType.Episode,
                    () => contents.ForEach(line => Grant(line.m_Item_type, line.m_Item_type_id, line.m_Amount)),
                    namesTheSet: false
                );
                return Texts.PurchaseDone;
            default:
                Grant(offer.m_Item_type, offer.m_Item_type_id, offer.m_Amount);
                return Texts.PurchaseDone;
        }
    }

    static void Grant(UserAssetType type, int index, int amount)
    {
        AddUserAsset(type, index, amount, isGroupIndex: true);
        List(type, index, amount);
    }

    static void List(UserAssetType type, int id, int amount) =>
        ms_RewardDataList.Add(
            new()
            {
                item_type = (int)type,
                item_id = id,
                amount = amount,
            }
        );

    static void Count<T>(List<T> records, int shopId, Func<T, int> idOf, Action<T> add, Func<T> first)
    {
        if (records.Find(record => idOf(record) == shopId) is { } record)
            add(record);
        else
            records.Add(first());
    }
}
