using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>Packages: one offered in the lobby and paid in the store's coins, and one of the shop bought for minerals.</summary>
public sealed class PackageJourneys(Journey journey, Player player)
{
    const int Footlocker = 1002,
        CareKit = 1001,
        SecondWind = 1006;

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

    /// <summary>A player between the fifth and the twentieth level is offered the starter package in the shop.</summary>
    [Journey]
    public void AnOfferPushedOnEnteringTheShopCanBeAskedNotToComeBack()
    {
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedBeginner(),
                call => call.GiveExp(call.Account.Characters[0], ExpToLevel(call, 10))
            )
        );
        player.Click("FrmLobby/Shop_Btn");
        player.WaitForScreen(GameState.Shop);
        player.WaitFor("FrmPackagePopup/Check_Box");
        player.Sees(NameOf(Footlocker));
        player.Shot("package-pushed");
        player.Click("FrmPackagePopup/Check_Box");
        player.WaitUntilGone("FrmPackagePopup");
        var moment = PackageViewType.In_Shop;
        Assert.Equal(1, App.Settings.GetInt($"_IsPackageWebView{(int)moment}"));

        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.Lobby);
        player.Click("FrmLobby/Shop_Btn");
        player.WaitForScreen(GameState.Shop);
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the shop's lists");
        journey.Seconds(1);
        Assert.False(player.IsShown("FrmPackagePopup"), "an offer asked not to come back does not");
    }

    static int ExpToLevel(Call call, int level) =>
        call.Table<zorTableCharacterExp>().m_CharacterExp.Take(level - 1).Sum(row => row.m_Need_exp);

    /// <summary>
    /// A stage lost and given up brings the player back to the lobby, which offers the package for a lost stage. Closed,
    /// it is not offered again that day, however often the player loses.
    /// </summary>
    [Journey]
    public void ALostStageBringsTheLobbysOfferForAWayBackOnceADay()
    {
        player.LogInAs(player.Backend.SkipCheckIn(player.Backend.SeedVeteran()));
        Assert.Equal(0, ms_EpisodeFailCount);
        LoseAStage();
        player.Sees(NameOf(SecondWind));
        journey.Until(() => player.IsShown("FrmPackagePopup/PackageImg"), 10, "the package's picture");
        player.Shot("package-condition");
        Assert.Equal(1, ms_EpisodeFailCount);
        player.Click("FrmPackagePopup/Close_Btn");
        player.WaitUntilGone("FrmPackagePopup");
        Assert.Equal((1, 1), (ms_IsEpiFailOpen, App.Settings.GetInt("_IsEpiFailOpen")));

        LoseAStage();
        journey.Seconds(1);
        Assert.False(player.IsShown("FrmPackagePopup"), "an offer closed today does not come back today");
    }

    void LoseAStage()
    {
        player.StartStageFromMap(2);
        player.TalkUntil(() => player.IsShown("GameStart"));
        journey.Seconds(4);
        var hero = CenterPlayer.Actor!;
        hero.m_CurHP = 0;
        hero.CheckDie(critical: false, skill: null, forceDeadMotionKey: null);
        player.TalkUntil(() => player.IsShown("FrmIngameDiePopup"));
        journey.Seconds(0.6f);
        player.Click("Step1/Exit_Btn");
        player.Click("Step2/Okay_Btn");
        // A stage begun from the map gives up back onto the map.
        player.WaitForScreen(GameState.EpisodeMain);
        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.Lobby);
    }

    static string NameOf(int package) => zorTableShopPaid.Instance.GetShopPaidDataByShopID(package)!.GetShop_name();
}
