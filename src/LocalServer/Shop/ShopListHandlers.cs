namespace Dronefall.LocalServer;

public sealed partial class Account
{
    /// <summary>How often each package was bought, by shop id.</summary>
    public Dictionary<int, int> PackagePurchases = [];

    public List<HttpResponse.ShopPackageMonthly.Result> MonthlyPackages = [];
    public Daily<List<HttpResponse.ShopFreeList.Result>> FreeTakes = new();
}

public sealed partial class Character
{
    /// <summary>How often each offer was bought, by shop id.</summary>
    public Dictionary<int, int> Purchases = [];

    /// <summary>The draws left on each random box's counter, once it has begun to count.</summary>
    public Dictionary<int, int> DrawsLeft = [];
}

/// <summary>Listing what the shop offers and what was bought.</summary>
static class ShopListHandlers
{
    const int LimitedPackageGroup = 1;
    const int MonthlyPackageGroup = 2;
    const int GrowthPackageGroup = 3;

    [Handler]
    static HttpResponse.ShopNormalIndex Index(Call call, HttpRequest.ShopNormalIndex _) =>
        new() { result = [.. Offers(call).Where(IsInNormalShop).Select(offer => offer.m_Shop_id)] };

    [Handler]
    static HttpResponse.ShopNormalList Details(Call call, HttpRequest.ShopNormalList request) =>
        new()
        {
            result =
            [
                .. request
                    .shop_idx_list.Distinct()
                    .Select(id => new HttpResponse.ShopNormalList.Result
                    {
                        shop_idx = call.Offer(id).m_Shop_id,
                        buy_count = PurchaseLimit(call.Offer(id)),
                        image_path = PackageImages,
                        image_name = ImageOf(call.Offer(id)),
                    }),
            ],
        };

    [Handler]
    static HttpResponse.ShopNormalDiscount Sales(Call call, HttpRequest.ShopNormalDiscount _) =>
        new() { result = call.Schedule.Sales.FindAll(sale => Schedule.IsRunning(sale.start, sale.end, call.Now)) };

    [Handler]
    static HttpResponse.ShopNormalPurchased Purchased(Call call, HttpRequest.ShopNormalPurchased request) =>
        new()
        {
            result = call.Character(request.character_type)
                .Purchases.ToRows(
                    (id, count) => new HttpResponse.ShopNormalPurchased.Result { shop_idx = id, count = count }
                ),
        };

    [Handler]
    static HttpResponse.ShopFreeList FreeTakes(Call call, HttpRequest.ShopFreeList _) =>
        new() { result = call.Account.FreeTakes.On(call.Now) };

    [Handler]
    static HttpResponse.TolvarShow DrawCounters(Call call, HttpRequest.TolvarShow request) =>
        new()
        {
            result = call.Character(request.character_type)
                .DrawsLeft.ToRows(
                    (id, left) => new HttpResponse.TolvarShow.Result { shop_idx = id, remain_count = left }
                ),
        };

    [Handler]
    static HttpResponse.ShopPackageList Packages(Call call, HttpRequest.ShopPackageList request)
    {
        var type = request.package_type.AsMember<PackageType>(Code.ERROR_PARAMETER);
        return new()
        {
            result =
            [
                .. Offers(call).Where(offer => PackageTypeOf(offer) == type).Select(offer => PackageRow(call, offer)),
            ],
        };
    }

    [Handler]
    static HttpResponse.ShopPackagePurchased PurchasedPackages(Call call, HttpRequest.ShopPackagePurchased _) =>
        new()
        {
            result = call.Account.PackagePurchases.ToRows(
                (id, count) => new HttpResponse.ShopPackagePurchased.Result { package_id = id, count = count }
            ),
        };

    /// <summary>A view opens the package window unasked, and this server pushes no offers.</summary>
    [Handler]
    static HttpResponse.ShopPackageView Views(Call call, HttpRequest.ShopPackageView _) => new() { result = [] };

    [Handler]
    static HttpResponse.ShopPackageMonthly Monthly(Call call, HttpRequest.ShopPackageMonthly _) =>
        new()
        {
            result = call.Account.MonthlyPackages.FindAll(package =>
                Schedule.IsRunning(package.start_time, package.end_time, call.Now)
            ),
        };

    /// <summary>
    /// How often an offer may be bought, 0 for without end. Only limited offers have purchase records, on the game's side
    /// as here. This shop sets no limits.
    /// </summary>
    public static int PurchaseLimit(zorTableShopPaid.ShopPaid offer) => 0;

    static List<zorTableShopPaid.ShopPaid> Offers(Call call) => call.Table<zorTableShopPaid>().m_ShopPaid;

    /// <summary>The shop's tabs show the packages of the package list too, so they are listed with the rest.</summary>
    static bool IsInNormalShop(zorTableShopPaid.ShopPaid offer) =>
        offer.m_Shop_type is ShopType.Normal_Shop or ShopType.Coin_Shop;

    static PackageType PackageTypeOf(zorTableShopPaid.ShopPaid offer) =>
        offer.m_Item_type switch
        {
            UserAssetType.Package_Monthly => PackageType.Month,
            UserAssetType.Package_Level => PackageType.Level,
            UserAssetType.Package_Limit => PackageType.One,
            _ => PackageType.None,
        };

    static int GroupOf(zorTableShopPaid.ShopPaid offer) =>
        offer.m_Item_type switch
        {
            UserAssetType.Package_Monthly => MonthlyPackageGroup,
            UserAssetType.Package_Level => GrowthPackageGroup,
            _ => LimitedPackageGroup,
        };

    /// <summary>The content server's folder of package pictures, which lie under it in a folder for each language.</summary>
    const string PackageImages = "/Package";

    static string ImageOf(zorTableShopPaid.ShopPaid offer) => $"{offer.m_Shop_icon}.png";

    static HttpResponse.ShopPackageList.Result PackageRow(Call call, zorTableShopPaid.ShopPaid offer) =>
        new()
        {
            order = offer.m_Sort_id,
            package_name = offer.m_Shop_name,
            package_id = offer.m_Shop_id,
            package_group = GroupOf(offer),
            image_path = PackageImages,
            image_name = ImageOf(offer),
            buy_count = PackageBooks.LimitedPackageBuys,
            start_time = ServerDate.Write(call.Now.Date),
            end_time = ServerDate.Write(call.Now.Date.AddYears(1)),
            detail_list = [],
        };
}
