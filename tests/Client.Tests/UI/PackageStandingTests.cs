using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>What a package's page says was bought of it: the count of its limit, and whether it is sold out.</summary>
public sealed class PackageStandingTests : MirrorTest
{
    const int Package = 1002,
        Group = 1004,
        FirstLevel = 1005;

    readonly List<int> missions = [];

    public PackageStandingTests()
    {
        Install(
            new zorTableMissionEvent { m_MissionEvent = [new() { m_Group_id = Group, m_Mission_id = FirstLevel }] }
        );
        ms_PackagePurchasedList.Clear();
        ms_ShopPackageMonthly.Clear();
        ms_MissionListDoing.Clear();
    }

    [Theory]
    [InlineData(null, 3, "0/3", false)]
    [InlineData(2, 3, "2/3", false)]
    [InlineData(3, 3, "3/3", true)]
    [InlineData(null, 0, "0/0", false)]
    [InlineData(0, 0, "0/0", true)]
    public void A_limited_package_is_sold_out_at_its_limit_once_it_was_bought(
        int? bought,
        int limit,
        string count,
        bool isSoldOut
    )
    {
        if (bought is { } times)
            ms_PackagePurchasedList.Add(new() { package_id = Package, count = times });
        var standing = Standing(UserAssetType.Package_Limit, Package, limit)!;
        Assert.Equal((count, isSoldOut), ($"{standing.Count}/{standing.Limit}", standing.IsSoldOut));
    }

    /// <summary>The page of a shop item, and the last step of a step package that is one, read the same limit.</summary>
    [Theory]
    [InlineData(null, 2, "0/2", false)]
    [InlineData(1, 2, "1/2", false)]
    [InlineData(2, 2, "2/2", true)]
    [InlineData(5, 0, "5/0", false)]
    public void A_shop_item_sold_as_a_package_is_sold_out_only_at_a_limit_that_it_has(
        int? bought,
        int limit,
        string count,
        bool isSoldOut
    )
    {
        Install(new zorTableShopPaid { m_ShopPaid = [new() { m_Shop_id = Package, m_Sort_id = 1 }] });
        ms_ShopNormalIndexList.Add(Package);
        BuildShopNormalIndexMap();
        AddShopNormalIndexMap(new() { result = [new() { shop_idx = Package, buy_count = limit }] });
        if (bought is { } times)
            ms_ShopNormalPurchased.Add(new() { shop_idx = Package, count = times });
        var standing = Standing(UserAssetType.Package_InShop, Package, null)!;
        Assert.Equal((count, isSoldOut), ($"{standing.Count}/{standing.Limit}", standing.IsSoldOut));
        Assert.Equal(isSoldOut, PackagePage.IsShopItemSoldOut(bought ?? 0, limit));
    }

    [Fact]
    public void A_month_is_sold_out_while_it_runs_and_a_level_package_once_a_mission_is_listed()
    {
        Assert.Equal(new PackagePage.Bought(0, 1, false), Standing(UserAssetType.Package_Monthly, Package, limit: 1));
        ms_ShopPackageMonthly.Add(
            new() { shop_idx = Package, end_time = ServerDate.Write(GetServerNowTime().AddDays(3)) }
        );
        Assert.Equal(new PackagePage.Bought(1, 1, true), Standing(UserAssetType.Package_Monthly, Package, limit: 1));
        // Without the package's record the cover still tells it, only the count is not known.
        Assert.Equal(new PackagePage.Bought(null, 0, true), Standing(UserAssetType.Package_Monthly, Package, null));

        Assert.Equal(new PackagePage.Bought(0, 1, false), Standing(UserAssetType.Package_Level, Group, limit: 1));
        ms_MissionListDoing.Add(new() { id = FirstLevel });
        Assert.Equal(new PackagePage.Bought(1, 1, true), Standing(UserAssetType.Package_Level, Group, limit: 1));
        Assert.Equal(new PackagePage.Bought(null, 0, true), Standing(UserAssetType.Package_Level, Group, null));
        Assert.Equal([FirstLevel], missions);
    }

    [Theory]
    [InlineData(2, 13, false)]
    [InlineData(3, 13, true)]
    public void A_step_package_shows_the_first_step_not_bought_or_the_last(int bought, int shown, bool isAllBought)
    {
        List<zorGUILogic_Package.PackageLevel> markers =
        [
            .. Enumerable
                .Range(0, 4)
                .Select(_ => new zorGUILogic_Package.PackageLevel
                {
                    m_Level = new("Level"),
                    m_LevelNum = new Node("Num").Add<Label>(),
                    m_Active = new("Active"),
                }),
        ];
        // The windows hide every marker before they mark the steps.
        markers.ForEach(marker =>
        {
            marker.m_Level.SetActive(false);
            marker.m_Active.SetActive(false);
        });
        foreach (var id in new[] { 11, 12, 13 }.Take(bought))
            ms_PackagePurchasedList.Add(new() { package_id = id, count = 1 });
        var package = new HttpResponse.ShopPackageList.Result { detail_list = [Step(13, 3), Step(11, 1), Step(12, 2)] };
        var (current, all) = PackagePage.MarkSteps(package, markers);
        Assert.Equal((shown, isAllBought), (current!.package_id, all));
        Assert.Equal([true, true, true, false], markers.Select(marker => marker.m_Level.Active));
        Assert.Equal(bought, markers.Count(marker => marker.m_Active.Active));

        static HttpResponse.ShopPackageList.DetailList Step(int id, int order) =>
            new() { package_id = id, package_order = order };
    }

    [Fact]
    public void A_step_package_sent_without_steps_has_no_step_to_show()
    {
        var package = new HttpResponse.ShopPackageList.Result { detail_list = [] };
        Assert.Equal((null, false), PackagePage.MarkSteps(package, []));
    }

    [Fact]
    public void Building_the_board_again_keeps_alive_the_picture_it_shows()
    {
        Texture shown = new(1, 1),
            other = new(1, 1);
        ms_PackageTextureList = [new() { m_ID = 1, m_Tex = shown }, new() { m_ID = 2, m_Tex = other }];
        ReleasePackageTextures(keep: shown);
        Assert.Equal((false, true, 0), (shown.IsReleased, other.IsReleased, ms_PackageTextureList.Count));
    }

    /// <summary>
    /// A package bought in its popup counts for its shop tile too when the shop limits it, so the tile shows its count
    /// full and stops offering what the server sold out; a shop item counts only there, a limited package also in its
    /// own records.
    /// </summary>
    [Theory]
    [InlineData(UserAssetType.Package_Limit, 1, 1, 1)]
    [InlineData(UserAssetType.Package_Limit, 0, null, 1)]
    [InlineData(UserAssetType.Package_Level, 1, 1, null)]
    [InlineData(UserAssetType.Package_Level, 0, null, null)]
    [InlineData(UserAssetType.Package_InShop, 0, 1, null)]
    [InlineData(UserAssetType.Package_Monthly, 1, null, null)]
    public void A_package_bought_in_its_popup_counts_for_the_shop_tile_that_limits_it(
        UserAssetType kind,
        int shopLimit,
        int? shopCount,
        int? packageCount
    )
    {
        ms_ShopNormalPurchased.Clear();
        Install(new zorTableShopPaid { m_ShopPaid = [new() { m_Shop_id = Package, m_Sort_id = 1 }] });
        ms_ShopNormalIndexList.Add(Package);
        BuildShopNormalIndexMap();
        AddShopNormalIndexMap(new() { result = [new() { shop_idx = Package, buy_count = shopLimit }] });
        PackageBuying.CountPackage(new zorTableShopPaid.ShopPaid { m_Shop_id = Package, m_Item_type = kind }, Package);
        Assert.Equal(
            (shopCount, packageCount),
            (GetShopNormalPurchasedById(Package)?.count, GetPackagePurchasedByID(Package)?.count)
        );
    }

    [Theory]
    [InlineData(PlatformKind.Ios, "4.99", 4)]
    [InlineData(PlatformKind.Android, "5,500", 5500)]
    [InlineData(PlatformKind.Linux, "5,500", 5500)]
    public void A_package_costs_dollars_as_they_stand_in_that_edition_and_grouped_won_elsewhere(
        PlatformKind platform,
        string shown,
        int shopItemPrice
    )
    {
        App.Platform = platform;
        var offer = new zorTableShopPaid.ShopPaid { m_Price_us = 4.99f, m_Price_kor = 5500 };
        Assert.Equal((shown, shopItemPrice), (PackagePage.Price(offer), PackagePage.ShopItemPrice(offer)));
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 3850)]
    public void A_package_bought_during_its_sale_spends_the_sale_price_that_the_server_takes(bool onSale, int spent)
    {
        var popup = new zorGUILogic_Package { m_IsDiscount = onSale, m_DiscountPrice = 3850 };
        Assert.Equal(spent, popup.PriceOf(new zorTableShopPaid.ShopPaid { m_Price_us = 4.5f, m_Price_kor = 5500 }));
    }

    /// <param name="limit">The package record's limit; null for a package without a record.</param>
    PackagePage.Bought? Standing(UserAssetType kind, int id, int? limit) =>
        PackagePage.Standing(
            new zorTableShopPaid.ShopPaid { m_Shop_id = id, m_Item_type = kind },
            id,
            limit is { } most ? new HttpResponse.ShopPackageList.Result { package_id = id, buy_count = most } : null,
            missions
        );
}
