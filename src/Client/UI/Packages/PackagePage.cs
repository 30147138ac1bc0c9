using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using ShopPaid = Dronefall.Client.zorTableShopPaid.ShopPaid;

namespace Dronefall.Client;

/// <summary>How the package popup and the package board show a package: its price, currency, period and what was bought.</summary>
public static class PackagePage
{
    /// <summary>How many were bought of the limit, and whether none is left; no count where it cannot be told.</summary>
    public sealed record Bought(int? Count, int Limit, bool IsSoldOut);

    /// <summary>Real money is paid in the store's coins, so both show the coin.</summary>
    public static void ShowCurrency(Sprite icon, ShopPaid offer)
    {
        icon.SetShown(true);
        var sprite =
            offer.m_Price_type == UserAssetType.Cash ? ICON_MONEY_MORVANECOIN : ShopPrices.IconOf(offer.m_Price_type);
        if (sprite != "")
            icon.SpriteName = sprite;
    }

    /// <summary>The edition that sells in dollars shows the dollar price as it stands; the others group the won.</summary>
    public static string Price(ShopPaid offer) =>
        App.Platform == PlatformKind.Ios ? $"{offer.m_Price_us}" : $"{offer.m_Price_kor:n0}";

    /// <summary>An item of the normal shop sold as a package: whole dollars in that edition, grouped either way.</summary>
    public static int ShopItemPrice(ShopPaid offer) =>
        App.Platform == PlatformKind.Ios ? (int)offer.m_Price_us : offer.m_Price_kor;

    /// <summary>
    /// Whether an item of the normal shop is sold out. Its limit of 0 is no limit: read as a limit, it would cover an
    /// item that may be bought without end as soon as it was bought once.
    /// </summary>
    public static bool IsShopItemSoldOut(int count, int limit) => limit > 0 && count >= limit;

    public static string Period(HttpResponse.ShopPackageList.Result package) =>
        $"{GetStringTime_Hour(ServerDate.Read(package.start_time))} ~ {GetStringTime_Hour(ServerDate.Read(package.end_time))}";

    /// <summary>
    /// What was bought of a package, by the kind of package that its shop row sells. Without the package's record a
    /// month or a level package is still covered when sold out, but its count is not told.
    /// </summary>
    /// <param name="missions">Filled with a level package's missions.</param>
    public static Bought? Standing(
        ShopPaid offer,
        int packageId,
        HttpResponse.ShopPackageList.Result? package,
        List<int> missions
    )
    {
        switch (offer.m_Item_type)
        {
            case UserAssetType.Package_InShop or UserAssetType.CostumePackage:
                if (GetShopNormalByID(packageId).OrLog("ShopNormal is Null! : ", packageId) is not { } item)
                    return null;
                var count = GetShopNormalPurchasedById(packageId)?.count ?? 0;
                return new(count, item.buy_count, IsShopItemSoldOut(count, item.buy_count));
            case UserAssetType.Package_Monthly:
                var isRunning = !GetShopPackageMontlyLimit(packageId);
                return new(
                    package is null ? null
                        : isRunning ? package.buy_count
                        : 0,
                    package?.buy_count ?? 0,
                    isRunning
                );
            case UserAssetType.Package_Level:
                missions.Clear();
                missions.AddRange(zorTableMissionEvent.Instance.GetMissionIDByGroupID(packageId));
                var isBought = missions.Exists(GetLevelPackagePurchased);
                return new(
                    package is null ? null
                        : isBought ? package.buy_count
                        : 0,
                    package?.buy_count ?? 0,
                    isBought
                );
            case UserAssetType.Package_Limit:
                var record = GetPackagePurchasedByID(packageId);
                if (package is null)
                {
                    if (record is not null)
                        Log.Error("m_ShopPackageInfo is Null       >>  ");
                    return new(null, 0, record is not null);
                }
                return new(record?.count ?? 0, package.buy_count, record?.count >= package.buy_count);
            default:
                Log.Error($"Not Setting! PackageType : {offer.m_Item_type}");
                return null;
        }
    }

    /// <summary>
    /// Marks the bought steps of a step package, in their order. Gives the step to show, the first not bought or else
    /// the last, and whether every step is bought; no step for a package without steps.
    /// </summary>
    public static (HttpResponse.ShopPackageList.DetailList? Step, bool IsAllBought) MarkSteps(
        HttpResponse.ShopPackageList.Result package,
        List<zorGUILogic_Package.PackageLevel> markers
    )
    {
        var steps = package.detail_list ?? [];
        steps.Sort((a, b) => a.package_order.CompareTo(b.package_order));
        var bought = 0;
        foreach (var (step, marker) in steps.Zip(markers))
        {
            marker.m_Level.SetActive(true);
            var isBought = GetPackagePurchasedByID(step.package_id) is not null;
            marker.m_Active.SetActive(isBought);
            bought += isBought ? 1 : 0;
        }
        // A package sent without steps has no step to show, where the count of bought ones would index an empty list.
        return steps.Count == 0 ? (null, false) : (steps[Math.Min(bought, steps.Count - 1)], bought >= steps.Count);
    }
}
