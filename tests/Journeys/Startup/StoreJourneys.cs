/*
 * Buys one mineral product through harrowind_morvane, by direct call or through the payment page,
 * and checks how each purchase ends. The payments hand their PaymentOutcome to the shared outcomes
 * list, so a page journey waits for that list to grow and then compares it as a whole, in order.
 * To make a page fail, PageThatCannotOpen takes the place of harrowind_morvane.Sdk and wraps the
 * store that was there, which is put back before the next payment.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The English edition's signed payments, against the stand-in store.</summary>
public sealed class StoreJourneys(Journey journey, Player player)
{
    readonly List<int> outcomes = [];

    /// <summary>
    /// Searches the table on each read. First throws if no Mineral row has an in-app name other
    /// than "" or "0".
    /// </summary>
    static zorTableShopPaid.ShopPaid Product =>
        zorTableShopPaid.Instance.m_ShopPaid.First(row =>
            row.m_Inapp_name is not ("" or "0") && row.m_Item_type == zorGameDefines.UserAssetType.Mineral
        );

    [Journey]
    public void ADirectPaymentIsPaidUntilTheCoinsRunOut()
    {
        var account = player.LogInAsBeginner();
        foreach (var secret in (string[])["Morvane_Token", harrowind_morvane.ConsumerSecretKey])
            Assert.Equal((false, true), (App.Settings.Has(secret), App.Secrets.Has(secret)));
        var minerals = ms_Userinfo.cash;
        Pay();
        // Read from the backend, so the minerals must have been credited there and not just in the
        // client's copy.
        Assert.True(player.Backend.Read(account, call => call.Account.Info.cash) > minerals);

        player.Backend.Edit(account, call => call.Documents.Find<StoreUser>(account.AuthId)!.Coins = 0);
        Pay();
        // The coins are still 0 here, so Failed in place of a second NotEnoughCoin shows that a
        // wrong secret decides before the balance does.
        App.Secrets.SetText(harrowind_morvane.ConsumerSecretKey, "another secret");
        Pay();
        // Nothing waits between the direct payments, so the list is complete here only if each
        // call reports before it returns.
        Assert.Equal([PaymentOutcome.Paid, PaymentOutcome.NotEnoughCoin, PaymentOutcome.Failed], outcomes);

        void Pay() =>
            harrowind_morvane.PaymentCreationForClientGames(
                Product.m_Inapp_name,
                "Minerals",
                (int)Product.m_Price_us,
                1,
                "",
                "",
                outcomes.Add
            );
    }

    [Journey]
    public void ThePaymentPageCanBeCancelledOrConfirmed()
    {
        List<string> reports = [];
        // Subscribed before the login, so that the opening reports checked below are caught as
        // well.
        Analytics.Reported += reports.Add;
        player.LogInAsBeginner();
        foreach (var button in (string[])["Close_Btn", "Okay_Btn", "Okay_Btn", "Okay_Btn"])
        {
            // The last payment is made with the login scene's object gone: the payment belongs to the class.
            if (outcomes.Count == 3)
                harrowind_morvane.Free();
            var before = outcomes.Count;
            PayOnThePage();
            player.Sees(Texts.StorePageQuestion);
            player.Click($"FrmPopupYesNo/{button}");
            journey.Until(() => outcomes.Count > before);
        }
        Assert.Equal(
            [PaymentOutcome.Cancelled, PaymentOutcome.Paid, PaymentOutcome.Paid, PaymentOutcome.Paid],
            outcomes
        );
        Assert.Equal(["initialise", "session start", "event Complete_Downloading_Resources"], reports.Take(3));
        // Three payments are paid, yet the first purchase is reported once.
        Assert.Single(reports, "event first_InAppPurchase");
    }

    /// <summary>A payment page that cannot open ends the purchase as failed, and asks the store nothing more about it.</summary>
    [Journey]
    public void APageThatCannotOpenFailsThePurchase()
    {
        player.LogInAsBeginner();
        var store = harrowind_morvane.Sdk;
        var page = new PageThatCannotOpen(store);
        harrowind_morvane.Sdk = page;
        PayOnThePage();
        journey.Until(() => outcomes.Count == 1);
        Assert.Equal([PaymentOutcome.Failed], outcomes);
        // Two more seconds let a late query or a second outcome turn up before the counts are
        // checked.
        journey.Seconds(2);
        Assert.Equal((1, 0), (page.Created, page.Queried));
        Assert.Single(outcomes);

        // The failed payment is forgotten: the next one has a page of its own and is paid.
        harrowind_morvane.Sdk = store;
        PayOnThePage();
        player.Sees(Texts.StorePageQuestion);
        player.Click("FrmPopupYesNo/Okay_Btn");
        journey.Until(() => outcomes.Count == 2);
        Assert.Equal([PaymentOutcome.Failed, PaymentOutcome.Paid], outcomes);
    }

    void PayOnThePage() =>
        harrowind_morvane.Send_PaymentMorvane_Android(
            ms_PaymentServer,
            "",
            Product.m_Inapp_name,
            "Minerals",
            (int)Product.m_Price_us,
            1,
            "",
            "",
            outcomes.Add
        );

    /// <summary>The store as it is, but for a payment page that fails before it shows.</summary>
    sealed class PageThatCannotOpen(StoreSdk store) : StoreSdk
    {
        public int Created { get; private set; }
        public int Queried { get; private set; }

        public override Routine<StoreAnswer> Create(StorePayment payment)
        {
            Created++;
            return store.Create(payment);
        }

        public override async Routine<PageEnding> OpenPage(StorePayment payment)
        {
            // Failing a frame later makes the caller really wait for the page, instead of getting
            // a routine that has already ended.
            await Wait.Frame;
            return PageEnding.Failed("The page's view failed to load.");
        }

        public override Routine<StoreAnswer> Query(StorePayment payment)
        {
            Queried++;
            return store.Query(payment);
        }
    }
}
