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
            result =
            [
                .. call.Character(request.character_type)
                    .Purchases.ToRows(
                        (id, count) => new HttpResponse.ShopNormalPurchased.Result { shop_idx = id, count = count }
                    ),
                .. Offers(call)
                    .Where(offer => PackageBooks.IsSoldOncePerAccount(offer.m_Item_type))
                    .Select(offer => new HttpResponse.ShopNormalPurchased.Result
                    {
                        shop_idx = offer.m_Shop_id,
                        count = call.TimesBought(offer),
                    })
                    .Where(bought => bought.count > 0),
            ],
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
        // A player still led by the guides is sold nothing for what befalls them on the way.
        if (type == PackageType.Condition && !IsThroughTheGuides(call.Account))
            return new() { result = [] };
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

    const int CareKit = 1001,
        Footlocker = 1002,
        SupplyContract = 1003,
        Commission = 1004,
        SecondWind = 1006,
        ForgeStock = 1007,
        WardrobeTrunk = 1008;

    /// <summary>
    /// The offers that open unasked at a moment of play. The game opens the first of a moment that can still be
    /// bought, and the player may ask it not to come back that day.
    /// </summary>
    static readonly (PackageViewType Moment, int Package)[] PushedOffers =
    [
        // The game offers it on entering the shop only between the fifth and the twentieth level.
        (PackageViewType.In_Shop, Footlocker),
        // At every fifth level from the tenth.
        (PackageViewType.LevelUp, Commission),
        (PackageViewType.Lack_Energy, SupplyContract),
        (PackageViewType.Lack_Mineral, SupplyContract),
        (PackageViewType.Lack_Gold, Footlocker),
        // On the next of the map, the shop, the skills, the equipment or the drone shop after a death in a stage.
        (PackageViewType.Die_Episode, CareKit),
        // Each time the player picks the shop's tab.
        (PackageViewType.In_Shop_Package, Commission),
        (PackageViewType.In_Shop_Energy, SupplyContract),
        (PackageViewType.In_Shop_Gold, Footlocker),
        (PackageViewType.In_Shop_Mineral, SupplyContract),
    ];

    /// <summary>
    /// The lobby opens its offer on every visit, so it welcomes only a player who ended the guides in the last few days.
    /// </summary>
    static readonly TimeSpan Welcome = TimeSpan.FromDays(3);

    /// <summary>A player still led by the guides is pushed nothing, so that no offer comes between them and a guide.</summary>
    [Handler]
    static HttpResponse.ShopPackageView Views(Call call, HttpRequest.ShopPackageView _) =>
        new()
        {
            result = !IsThroughTheGuides(call.Account)
                ? []
                :
                [
                    .. OffersFor(call)
                        .Select(
                            (view, place) =>
                                new HttpResponse.ShopPackageView.Result
                                {
                                    package_idx = view.Package,
                                    view_type = (int)view.Moment,
                                    view_order = place + 1,
                                }
                        ),
                ],
        };

    static IEnumerable<(PackageViewType Moment, int Package)> OffersFor(Call call)
    {
        if (call.Account.GuidesEnded is { } ended && call.Now - ended < Welcome)
            yield return (PackageViewType.In_Lobby, Footlocker);
        foreach (var offer in PushedOffers)
            yield return offer;
        // The costume screen offers the trunk only to a hero still without the costume in it.
        if (LacksACostumeOf(call, call.Current, WardrobeTrunk))
            yield return (PackageViewType.In_Costume, WardrobeTrunk);
    }

    static bool LacksACostumeOf(Call call, Character character, int package) =>
        call.Table<zorTableShopPackage>()
            .GetShopPackageListByPackageID(package)
            .Exists(line =>
                line.m_Item_type == UserAssetType.Costume
                && !character.Costumes.Contains(
                    call.Table<zorTableItemGroup>().GetItemByIndex(character.Type, line.m_Item_type_id)
                )
            );

    [Handler]
    static HttpResponse.ShopPackageMonthly Monthly(Call call, HttpRequest.ShopPackageMonthly _) =>
        new()
        {
            result = call.Account.MonthlyPackages.FindAll(package =>
                Schedule.IsRunning(package.start_time, package.end_time, call.Now)
            ),
        };

    /// <summary>
    /// How often an offer may be bought, 0 for without end. Only limited offers and shop packages have purchase records,
    /// on the game's side as here. A limited package and a level package are sold once to an account, as their package rows say, whether
    /// from the shop's tile or from their own popups; a month is sold again once it has run, so its tile keeps no count.
    /// </summary>
    public static int PurchaseLimit(zorTableShopPaid.ShopPaid offer) =>
        PackageBooks.IsSoldOncePerAccount(offer.m_Item_type) ? PackageBooks.LimitedPackageBuys : 0;

    static List<zorTableShopPaid.ShopPaid> Offers(Call call) => call.Table<zorTableShopPaid>().m_ShopPaid;

    /// <summary>The shop's tabs show the packages of the package list too, so they are listed with the rest.</summary>
    static bool IsInNormalShop(zorTableShopPaid.ShopPaid offer) =>
        offer.m_Shop_type is ShopType.Normal_Shop or ShopType.Coin_Shop;

    /// <summary>
    /// The packages that the lobby offers once the player has met their condition so often in a day, as the game counts
    /// it: after a lost stage, a way back into it; after a few enhancements, the means for more.
    /// </summary>
    static readonly (int Package, PackageConditionType Condition, int Count)[] ConditionPackages =
    [
        (SecondWind, PackageConditionType.Episode_Fail, 1),
        (ForgeStock, PackageConditionType.EquipEnchant, 3),
    ];

    static bool IsThroughTheGuides(Account account) =>
        account.Characters.Exists(character => character.FinishedGuides.Contains(TutorialGroupState.TU_F_SuperNova));

    static PackageType PackageTypeOf(zorTableShopPaid.ShopPaid offer) =>
        offer.m_Item_type switch
        {
            _ when ConditionPackages.Any(entry => entry.Package == offer.m_Shop_id) => PackageType.Condition,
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

    /// <summary>A package is named in the language of the player asking.</summary>
    static string NameOf(Call call, zorTableShopPaid.ShopPaid offer) =>
        call.Backend.PackageNames.Of(offer.m_Shop_name, call.Backend.Options.Language());

    static HttpResponse.ShopPackageList.Result PackageRow(Call call, zorTableShopPaid.ShopPaid offer) =>
        new()
        {
            order = offer.m_Sort_id,
            package_name = NameOf(call, offer),
            package_id = offer.m_Shop_id,
            package_group = GroupOf(offer),
            image_path = PackageImages,
            image_name = ImageOf(offer),
            buy_count = PackageBooks.LimitedPackageBuys,
            start_time = ServerDate.Write(call.Now.Date),
            end_time = ServerDate.Write(call.Now.Date.AddYears(1)),
            detail_list =
            [
                .. ConditionPackages
                    .Where(entry => entry.Package == offer.m_Shop_id)
                    .Select(
                        (entry, place) =>
                            new HttpResponse.ShopPackageList.DetailList
                            {
                                package_id = entry.Package,
                                package_order = place + 1,
                                package_name = NameOf(call, offer),
                                image_path = PackageImages,
                                image_name = ImageOf(offer),
                                buy_count = PackageBooks.LimitedPackageBuys,
                                condition_type = (int)entry.Condition,
                                condition_count = entry.Count,
                            }
                    ),
            ],
        };
}
