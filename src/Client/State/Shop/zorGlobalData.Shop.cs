/*
 * Keeps the normal shop's offer as slots grouped by tab, and tracks which slots still lack their
 * data. SetShopNormalIndex takes the list of item ids and rebuilds the map with empty slots. A
 * caller then asks a CheckComplete method for missing ids, requests them, and hands the answer to
 * AddShopNormalIndexMap, round after round until nothing is missing. Purchases, boxes and
 * discounts sit in separate lists and are looked up there by shop id.
 */
namespace Dronefall.Client;

// The normal shop's offer, by tab.
public partial class zorGlobalData
{
    public static List<HttpResponse.ShopNormalPurchased.Result> ms_ShopNormalPurchased = [];
    public static List<HttpResponse.TolvarShow.Result> ms_TolvarShowList = [];
    public static List<int> ms_ShopNormalIndexList = [];
    /// <summary>
    /// Stamped from Clock.Now when an index answer is taken; the default value means none has been
    /// taken since the start or the last ClearShop.
    /// </summary>
    public static DateTime ms_ShopNormalIndexTime;
    public static OrderedDictionary<ShopTabType, List<ShopServerData>> ms_ShopNormalIndexMap = [];
    public static List<HttpResponse.ShopNormalDiscount.Result> ms_ShopNormalDiscount = [];

    const int ShopItemsPerRequest = 5;

    /// <summary>
    /// Runs over the map anew at each use, so it follows a rebuild without being refreshed.
    /// </summary>
    static IEnumerable<ShopServerData> ShopSlots => ms_ShopNormalIndexMap.Values.SelectMany(slots => slots);

    public static void SetShopNormalIndex(HttpResponse.ShopNormalIndex answer)
    {
        ms_ShopNormalIndexTime = Clock.Now;
        ms_ShopNormalIndexList.Clear();
        ms_ShopNormalIndexList.AddRange(answer.result);
        BuildShopNormalIndexMap();
    }

    /// <summary>Tabs and slots keep the server's order. Every item's data has to be fetched again afterwards.</summary>
    public static void BuildShopNormalIndexMap()
    {
        ms_ShopNormalIndexMap.Clear();
        // Ids without a table row come back null from ShopRow and drop out at OfType. GroupBy
        // orders tabs by first appearance: ids whose rows lie in tabs 2, 1, 2 give tab 2 with two
        // slots, then tab 1 with one.
        foreach (
            var tab in ms_ShopNormalIndexList
                .Select(ShopRow)
                .OfType<zorTableShopPaid.ShopPaid>()
                .GroupBy(row => (ShopTabType)row.m_Shop_tap)
        )
            ms_ShopNormalIndexMap[tab.Key] = [.. tab.Select(row => new ShopServerData { m_Index = row.m_Shop_id })];
    }

    /// <summary>
    /// An item that has no slot in the current map is skipped, so a late answer to an older index
    /// cannot add items to the offer.
    /// </summary>
    public static void AddShopNormalIndexMap(HttpResponse.ShopNormalList answer)
    {
        foreach (var item in answer.result)
            if (ShopSlot(item.shop_idx) is { } slot)
                slot.m_Data = item;
    }

    /// <summary>True if the tab has all its data; otherwise <paramref name="missing"/> names the next items to ask for.</summary>
    /// <remarks>A tab that offers nothing has nothing to fetch, so it counts as complete.</remarks>
    public static bool CheckCompleteShopNormalIndexByType(ShopTabType tab, List<int> missing) =>
        IsComplete(ms_ShopNormalIndexMap.GetValueOrDefault(tab) ?? [], missing);

    public static bool CheckCompleteShopNormalIndex(List<int> missing) => IsComplete(ShopSlots, missing);

    /// <summary>
    /// Finds the first tab, in server order, with a slot still empty. When there is none, the
    /// default pair makes the result the zero value of ShopTabType.
    /// </summary>
    public static ShopTabType GetEmptyShopNormalIndexType() =>
        ms_ShopNormalIndexMap.FirstOrDefault(tab => tab.Value.Exists(slot => slot.m_Data is null)).Key;

    /// <summary>
    /// Null has two meanings here: the item is not offered, or its data has not arrived yet.
    /// </summary>
    public static HttpResponse.ShopNormalList.Result? GetShopNormalByID(int shopId) => ShopSlot(shopId)?.m_Data;

    public static HttpResponse.ShopNormalPurchased.Result? GetShopNormalPurchasedById(int shopId) =>
        ms_ShopNormalPurchased.Find(bought => bought.shop_idx == shopId);

    public static HttpResponse.TolvarShow.Result? GetTolvarShowByShopID(int shopId) =>
        ms_TolvarShowList.Find(box => box.shop_idx == shopId);

    public static HttpResponse.ShopNormalDiscount.Result? GetShopDiscountByID(int shopId) =>
        ms_ShopNormalDiscount.Find(discount => discount.shop_idx == shopId);

    /// <summary>Appends the package tab's items that the server marked for the main view.</summary>
    public static void GetShopNormalByPackage(List<zorTableShopPaid.ShopPaid> into)
    {
        // The mark is part of the item's data, so slots still waiting for theirs are passed over.
        foreach (var slot in ShopSlots.Where(slot => slot.m_Data is { main_view: not 0 }))
            if (
                ShopRow(slot.m_Index).OrLog("ShopPaidTable is Null! ", slot.m_Index) is
                { m_Shop_tap: (int)ShopTabType.Package } row
            )
                into.Add(row);
    }

    static zorTableShopPaid.ShopPaid? ShopRow(int shopId) => zorTableShopPaid.Instance.GetShopPaidDataByShopID(shopId);

    static ShopServerData? ShopSlot(int shopId) => ShopSlots.FirstOrDefault(slot => slot.m_Index == shopId);

    /// <summary>
    /// Refills the caller's list with at most one request's worth of ids. With 12 empty slots,
    /// successive rounds name 5, 5 and 2 ids if each answer fills its slots; the next call finds
    /// none and returns true.
    /// </summary>
    static bool IsComplete(IEnumerable<ShopServerData> slots, List<int> missing)
    {
        missing.Clear();
        missing.AddRange(
            slots.Where(slot => slot.m_Data is null).Take(ShopItemsPerRequest).Select(slot => slot.m_Index)
        );
        return missing.Count == 0;
    }

    static void ClearShop()
    {
        ms_ShopNormalIndexList.Clear();
        ms_ShopNormalIndexTime = default;
    }

    /// <summary>An offered item; its data is null until the server has sent it.</summary>
    public sealed class ShopServerData
    {
        public int m_Index;
        public HttpResponse.ShopNormalList.Result? m_Data;
    }
}
