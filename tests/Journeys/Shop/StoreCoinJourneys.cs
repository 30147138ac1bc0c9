/*
 * Buys one mineral offer twice in the same session, first with the starting coins and then with
 * none, and checks minerals on the client and coins on the server. The local Buy walks through
 * both questions, and RowOf finds the offer's row. The order matters, as the second half compares
 * against the total the first one left. Last, the answer for too few coins is handed straight to
 * the row.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>A shop row paid in the store's coins: paid, then failed for too few coins, which the store's page reports as a failure.</summary>
public sealed class StoreCoinJourneys(Player player)
{
    const int CoinMinerals = 2005;

    [Journey]
    public void ARowIsPaidInStoreCoinsAndAFailedPaymentGrantsNothing()
    {
        var account = player.LogInAsVeteran();
        player.WatchesTheBannerCrossNoFrame();
        player.WatchesEachToastStayItsTime();
        player.EnterTheShop();
        player.PickShopTab("Tab02_Btn");
        var offer = zorTableShopPaid.Instance.GetShopPaidDataByShopID(CoinMinerals)!;
        var minerals = ms_Userinfo.cash;
        Buy();
        player.Sees(Texts.PurchaseDone);
        player.Shot("shop-store-coins");
        player.DismissRewards();
        Assert.Equal(minerals + offer.m_Amount, ms_Userinfo.cash);
        // Coins are counted on the server, in the document under the account's AuthId; the price
        // is cast to int to compare whole coins.
        Assert.Equal(
            StoreUser.StartingCoins - (int)offer.m_Price_us,
            player.Backend.Read(account, call => call.Documents.Find<StoreUser>(account.AuthId)!.Coins)
        );

        // Emptied while the shop stays open, the purse lets the second Buy pass both questions
        // again and fail at the payment.
        player.Backend.Edit(account, call => call.Documents.Find<StoreUser>(account.AuthId)!.Coins = 0);
        Buy();
        player.Sees(Texts.StorePaymentFailed);
        player.Shot("shop-store-coins-failed");
        player.Click("FrmPopup/Okay_Btn");
        Assert.False(player.IsShown(ViewNames.Lock));
        Assert.Equal(minerals + offer.m_Amount, ms_Userinfo.cash);

        // The direct route on a PC tells a lack of coins apart, and the row offers the store's coin page.
        RowOf().CallBack_Morvane_Payment(PaymentOutcome.NotEnoughCoin);
        player.Sees(Texts.StoreCoinsShort);
        player.Shot("shop-store-coins-short");
        player.Click("FrmPopupOKCancel/Okay_Btn");
        Assert.Contains(PackageBuying.CoinPageUrl, Browser.Opened);
        player.AssertMirrorIsFresh();

        zorGUI_ShopListItem RowOf() =>
            player
                .WaitFor("FrmShop/Grid")
                .GetAllBelow<zorGUI_ShopListItem>()
                .First(row => row.m_ShopPaid.m_Shop_id == CoinMinerals);

        // Both questions use FrmPopupYesNo, so waiting for each text keeps the second click off
        // the first question.
        void Buy()
        {
            player.Click(RowOf().Node.Require("Buy_Btn"));
            player.Sees(Str(Texts.GetNamedQuestion, offer.GetShop_name()));
            player.Click("FrmPopupYesNo/Okay_Btn");
            player.Sees(Texts.StorePageQuestion);
            player.Click("FrmPopupYesNo/Okay_Btn");
        }
    }
}
