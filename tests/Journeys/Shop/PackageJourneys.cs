using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>Packages: one offered in the lobby and paid in the store's coins, and one of the shop bought for minerals.</summary>
public sealed class PackageJourneys(Journey journey, Player player)
{
    const int Footlocker = 1002,
        CareKit = 1001;

    [Journey]
    public void APackageOfTheLobbyIsPaidInStoreCoinsAndItsContentsAreMailed()
    {
        var account = player.LogInAsVeteran();
        player.Click("FrmLobby/Package01_Btn");
        player.WaitFor("FrmPackagePopup");
        var offer = zorTableShopPaid.Instance.GetShopPaidDataByShopID(Footlocker)!;
        player.Sees(offer.GetShop_name());
        Assert.Equal("0/1", player.TextOf("FrmPackagePopup/Count_Label"));
        journey.Until(() => player.IsShown("FrmPackagePopup/PackageImg"), 10, "the package's picture");
        player.Shot("package-popup");

        player.Click("FrmPackagePopup/Package_Dec_Btn");
        player.WaitFor("FrmPackage_ListPopup");
        var rows = player.WaitFor("Package_Grid").GetAllBelow<zorGUI_PackageList_ListItem>().ToList();
        Assert.Equal(zorTableShopPackage.Instance.GetShopPackageListByPackageID(Footlocker).Count, rows.Count);
        player.Click(rows[0].Node.Require("Item_Icon"));
        player.WaitFor("FrmPackage_ListPopup/ItemInfo");
        player.Shot("package-contents");
        player.Click("FrmPackage_ListPopup/RewardCol");
        player.Click("FrmPackage_ListPopup/Close_Btn");

        var coins = player.Backend.Read(account, call => call.Documents.Find<StoreUser>(account.AuthId)!.Coins);
        player.Click("FrmPackagePopup/Buy_Btn");
        player.Sees(Str(Texts.BuyNamedQuestion, offer.GetShop_name()));
        player.Click("FrmPopupOKCancel/Okay_Btn");
        player.Sees(Texts.StorePageQuestion);
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.Sees(Texts.RewardSentByMail);
        player.Shot("package-bought");
        player.DismissRewards();
        player.WaitUntilGone("FrmPackagePopup");
        Assert.Equal(1, GetPackagePurchasedByID(Footlocker)?.count);
        Assert.Equal(
            coins - (int)offer.m_Price_us,
            player.Backend.Read(account, call => call.Documents.Find<StoreUser>(account.AuthId)!.Coins)
        );
        player.AssertMirrorIsFresh();
    }

    /// <summary>On sale, the popup shows and spends the sale price, which is what the server takes.</summary>
    [Journey]
    public void AShopItemSoldAsAPackageIsBoughtForMinerals()
    {
        const int Discount = 30;
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                    call.Schedule.Sales.Add(
                        new()
                        {
                            shop_idx = CareKit,
                            discount = Discount,
                            start = ServerDate.Write(call.Now.AddHours(-1)),
                            end = ServerDate.Write(call.Now.AddDays(1)),
                        }
                    )
            )
        );
        player.Click("FrmLobby/Shop_Btn");
        player.WaitForScreen(GameState.Shop);
        journey.Until(
            () => !player.IsShown(ViewNames.Lock) && ms_ShopNormalDiscount.Count > 0,
            10,
            "the shop's lists and sales"
        );
        var row = player
            .WaitFor("FrmShop/Grid")
            .GetAllBelow<zorGUI_ShopListItem>()
            .First(row => row.m_ShopPaid.m_Shop_id == CareKit);
        player.Click(row.Node.Require("Buy_Btn"));
        player.WaitFor("FrmPackagePopup");
        var offer = zorTableShopPaid.Instance.GetShopPaidDataByShopID(CareKit)!;
        var salePrice = ShopRules.SalePrice(offer.m_Price_kor, Discount);
        Assert.Equal($"{offer.m_Price_kor:n0}", player.TextOf("FrmPackagePopup/BuySale_Label"));
        Assert.Equal($"{salePrice:n0}", player.TextOf("FrmPackagePopup/BuySaleReal_Label"));
        player.Shot("package-on-sale");
        var minerals = ms_Userinfo.cash;
        player.Click("FrmPackagePopup/Buy_Btn");
        player.Sees(Texts.RewardSentByMail);
        player.DismissRewards();
        player.WaitUntilGone("FrmPackagePopup");
        Assert.Equal(minerals - salePrice, ms_Userinfo.cash);
        Assert.Equal(1, GetShopNormalPurchasedById(CareKit)?.count);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void AnOfferPushedOnEnteringTheShopCanBeAskedNotToComeBack()
    {
        player.LogInAsVeteran();
        var moment = PackageViewType.In_Shop;
        ms_PackageViewList.Add(new() { package_idx = Footlocker, view_type = (int)moment });
        Assert.True(ShowPackageViewByViewType(moment));
        player.WaitFor("FrmPackagePopup/Check_Box");
        player.Shot("package-pushed");
        player.Click("FrmPackagePopup/Check_Box");
        player.WaitUntilGone("FrmPackagePopup");
        Assert.Equal(1, App.Settings.GetInt($"_IsPackageWebView{(int)moment}"));
        Assert.False(ShowPackageViewByViewType(moment), "an offer asked not to come back does not");
    }

    [Journey]
    public void ClosingTheLastConditionPackageMarksEveryConditionOfTheChainAsOffered()
    {
        player.LogInAsVeteran();
        ms_ConditionPackageList =
        [
            new()
            {
                package_id = Footlocker,
                package_name = "Footlocker",
                condition_type = 11,
            },
            new()
            {
                package_id = CareKit,
                package_name = "Care kit",
                condition_type = 14,
            },
        ];
        ms_ConditionCount = 0;
        zorMainSystem.ShowPackage(Footlocker, PackageType.Condition);
        // The server's names are in one language for everyone; the window shows the package's own text.
        player.Sees(NameOf(Footlocker));
        player.Click("FrmPackagePopup/Close_Btn");
        player.Sees(NameOf(CareKit));
        player.DoesNotSee("Care kit");
        Assert.Equal(0, ms_IsEnchantOpen);
        player.Click("FrmPackagePopup/Close_Btn");
        player.WaitUntilGone("FrmPackagePopup");
        Assert.Equal((1, 1, 0), (ms_IsEnchantOpen, ms_IsEpiFailOpen, ms_IsRankUpOpen));
        Assert.Equal(1, App.Settings.GetInt("_IsEpiFailOpen"));
    }

    static string NameOf(int package) => zorTableShopPaid.Instance.GetShopPaidDataByShopID(package)!.GetShop_name();
}
