namespace Dronefall.Client;

// Packages on sale and the choice of the one to push.
public partial class zorGlobalData
{
    public static List<PackageTexture> ms_PackageTextureList = [];
    public static List<HttpResponse.ShopPackageList.Result> ms_PackageList = [];
    public static List<HttpResponse.ShopPackagePurchased.Result> ms_PackagePurchasedList = [];
    public static List<HttpResponse.ShopPackageMonthly.Result> ms_ShopPackageMonthly = [];
    public static int ms_PrevLevel;
    public static bool ms_LackEnergy;
    public static bool ms_EpisodeIngameDie;
    public static bool ms_LackGold_InRandomBox;
    public static bool ms_LackMineral_InRandomBox;
    public static List<HttpResponse.ShopPackageView.Result> ms_PackageViewList = [];

    /// <summary>The offer last pushed, which the popup's box asks away.</summary>
    public static HttpResponse.ShopPackageView.Result? ms_ShownPackageView;

    public static Texture? GetPackageTextureByID(int packageId) =>
        ms_PackageTextureList.Find(image => image.m_ID == packageId)?.m_Tex;

    /// <summary>
    /// Releases the package board's kept pictures and forgets them. Forgotten without a release, every picture but the
    /// last one fetched would stay alive after the board closed, one more set at every opening.
    /// </summary>
    /// <param name="keep">The picture the board shows, which stays alive while the board is built again.</param>
    public static void ReleasePackageTextures(Texture? keep = null)
    {
        foreach (var kept in ms_PackageTextureList)
            if (kept.m_Tex != keep)
                kept.m_Tex?.Release();
        ms_PackageTextureList.Clear();
    }

    public static HttpResponse.ShopPackageList.Result? GetPackageByID(int packageId) =>
        ms_PackageList.Find(package => package.package_id == packageId);

    public static HttpResponse.ShopPackagePurchased.Result? GetPackagePurchasedByID(int packageId) =>
        ms_PackagePurchasedList.Find(bought => bought.package_id == packageId);

    /// <summary>Whether the monthly package may be bought now.</summary>
    /// <remarks>
    /// Its end is a server time, so it is held against the server's clock; shifted by the gap once more, the period
    /// would end twice the gap early or late.
    /// </remarks>
    public static bool GetShopPackageMontlyLimit(int shopId) =>
        ms_ShopPackageMonthly.Find(running => running.shop_idx == shopId) is not { } monthly
        || ServerDate.Read(monthly.end_time) <= GetServerNowTime();

    /// <summary>The whole days left or, on the last day, the hours; less than an hour shows as one.</summary>
    /// <remarks>Counted on the server's clock, as the limit above is: shifted by the gap, it would be off by twice it.</remarks>
    public static void GetShopPackageMontlyRemainDay(int shopId, out int days, out int hours)
    {
        (days, hours) = (0, 0);
        foreach (var monthly in ms_ShopPackageMonthly.Where(running => running.shop_idx == shopId))
        {
            var left = ServerDate.Read(monthly.end_time) - GetServerNowTime();
            if (left.Days >= 1)
                days = left.Days;
            else
                hours = left.Hours < 1 ? left.Hours + 1 : left.Hours;
        }
    }

    /// <summary>A level package is bought once the account knows one of its missions.</summary>
    public static bool GetLevelPackagePurchased(int missionId) =>
        ms_MissionListCompleteRewarded.Contains(missionId)
        || ms_MissionListCompleteUnrewarded.Contains(missionId)
        || GetMissionInfo(missionId) is not null;

    /// <summary>Lets every package view show again; the first connection of a day does this.</summary>
    public static void InitWebViewPackage()
    {
        foreach (var view in ms_PackageViewList)
        {
            view.m_IsPackageWebView = 0;
            SaveSetting($"_IsPackageWebView{view.view_type}", 0);
        }
    }

    /// <summary>Opens the first offer for this moment that can still be bought. False if there is none.</summary>
    public static bool ShowPackageViewByViewType(PackageViewType moment)
    {
        var offer = ms_PackageViewList.Find(view =>
            view.view_type == (int)moment
            && view.m_IsPackageWebView != 1
            && CanBuyOffer(view.package_idx)
            && view.package_idx != 0
        );
        if (offer is null)
            Trace("조건에 맞는 패키지 웹뷰 없음     >>  ");
        else
        {
            ms_ShownPackageView = offer;
            zorMainSystem.ShowPackage(offer.package_idx, PackageType.WebView);
        }
        return offer is not null;
    }

    static bool CanBuyOffer(int id)
    {
        switch (ShopRow(id).OrLog("ShopPaidTable is Null! : ", id)?.m_Item_type)
        {
            case null:
                return false;
            case (UserAssetType.Package_Monthly or UserAssetType.Package_Level or UserAssetType.Package_Limit)
            and { } kind:
                return GetPackageByID(id).OrLog("Not PackageList! : ", id) is { } package
                    && CanBuyPackage(package, kind);
            case UserAssetType.Package_InShop or UserAssetType.CostumePackage:
                return GetShopNormalByID(id).OrLog("ShopNormalList is Null! : ", id) is { } item
                    && IsBelowLimit(GetShopNormalPurchasedById(id)?.count, item.buy_count);
            case var kind:
                Log.Error($"ShopPaid ItemType is Error : {kind}");
                return false;
        }
    }

    static bool CanBuyPackage(HttpResponse.ShopPackageList.Result package, UserAssetType kind) =>
        (PackageGroup)package.package_group switch
        {
            PackageGroup.Growth when kind == UserAssetType.Package_Level => !zorTableMissionEvent
                .Instance.GetMissionIDByGroupID(package.package_id)
                .Exists(GetLevelPackagePurchased),
            PackageGroup.Monthly => GetShopPackageMontlyLimit(package.package_id),
            PackageGroup.Limited when package.m_PackageType == PackageType.Step => package.detail_list?.Exists(step =>
                GetPackagePurchasedByID(step.package_id) is null
            )
                ?? false,
            PackageGroup.Limited or PackageGroup.Growth => IsBelowLimit(
                GetPackagePurchasedByID(package.package_id)?.count,
                package.buy_count
            ),
            _ => false,
        };

    /// <summary>What was never bought is on offer, even with a limit of 0.</summary>
    static bool IsBelowLimit(int? bought, int limit) => bought is null || bought < limit;

    /// <summary>The server's <c>package_group</c>.</summary>
    public enum PackageGroup
    {
        Limited = 1,
        Monthly = 2,
        Growth = 3,
    }

    static void ClearPackages()
    {
        ms_PackageList.Clear();
        ms_PackagePurchasedList.Clear();
        ms_PrevLevel = 0;
        ms_LackEnergy = false;
        ms_PackageViewList.Clear();
        ms_ShownPackageView = null;
    }

    /// <summary>A downloaded package image.</summary>
    public sealed class PackageTexture
    {
        public int m_ID;
        public Texture? m_Tex;
    }
}
