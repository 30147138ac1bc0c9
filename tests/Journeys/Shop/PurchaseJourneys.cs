using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>
/// Purchases that show their price before and what they gave after, and take exactly that price: the lotto shop's
/// tickets and lotto package in each language, by the pointer and the keys, with the numbers then picked for a bought
/// ticket, gold on the shop's shelf in each language, and a crate of ten draws.
/// </summary>
public sealed class PurchaseJourneys(Journey journey, Player player)
{
    const int LottoTicket = 11001,
        FriendsLottoTicket = 11004,
        LuckyLocker = 11006,
        GearCrateOfTen = 4011,
        PocketMoney = 3001;

    /// <summary>More friend points than the friend's lotto ticket costs.</summary>
    const int FriendPoints = 500;

    [Journey]
    public void LottoTicketsShowTheirCurrencyAndWhatTheyGave() => BuyLottoTicketsIn(LanguageType.English, "en");

    [Journey]
    public void LottoTicketsShowTheirCurrencyAndWhatTheyGaveInKorean() => BuyLottoTicketsIn(LanguageType.Korea, "ko");

    [Journey]
    public void LottoTicketsShowTheirCurrencyAndWhatTheyGaveInJapanese() =>
        BuyLottoTicketsIn(LanguageType.Japanese, "ja");

    /// <summary>
    /// The lobby's lotto panel leads to the lotto shop, whose every row shows its currency's mark; a ticket for gold,
    /// the Lucky Locker for minerals and a friend's ticket for friend points are each asked for by name, answered with
    /// the lotto shop's list of what came (the locker's gold and ticket), and take exactly the offer's price, in the
    /// books, the top bar and the server's.
    /// </summary>
    void BuyLottoTicketsIn(LanguageType language, string shot)
    {
        Player.SpeaksFromTheStart(language);
        var account = player.LogInAs(
            player.Backend.Edit(
                player.Backend.SkipCheckIn(player.Backend.SeedVeteran()),
                call => call.Account.Info.sns_point = FriendPoints
            )
        );
        player.Click("FrmLobby/Buy_Btn");
        player.WaitForScreen(GameState.LottoShop);
        player.WaitUntilGone(ViewNames.Lock);
        foreach (var entry in ms_LottoShopList)
            SeesTheMarkOf(RowOf(entry.shop_idx));
        player.Shot($"lotto-shop-prices-{shot}");
        player.ReadsTheScreenWhole();
        if (language != LanguageType.English)
            player.SeesNoEnglish();

        // A bought ticket is not counted in the books, which the lotto window fills from the server when it opens,
        // and it has no reward icon of its own.
        journey.Expect("UserAssetType is None!! AssetType: LottoTicket");
        journey.Expect("SetIcon is None!!, UserAssetType: LottoTicket");
        var before = Balances(account);
        // The ticket by the keys: Return answers the question yes and closes the list of what came.
        BuyFromTheRow(LottoTicket, $"lotto-ticket-question-{shot}", byKeys: true);
        SeesWhatCame(LottoTicket, Texts.LottoShopTitle, $"lotto-ticket-bought-{shot}", Closing.ByKeys);
        SeesTheBalancesMovedBy(account, before, Offer(LottoTicket));
        Assert.Equal("1/5", RowOf(LottoTicket).Require<Label>("Item_Num").Text);

        before = Balances(account);
        BuyFromTheRow(LuckyLocker, $"lucky-locker-question-{shot}");
        SeesWhatCame(LuckyLocker, Texts.LottoShopTitle, $"lucky-locker-bought-{shot}");
        var gold = zorTableShopPackage
            .Instance.GetShopPackageListByPackageID(Offer(LuckyLocker).m_Item_type_id)
            .Single(line => line.m_Item_type == UserAssetType.Gold)
            .m_Amount;
        SeesTheBalancesMovedBy(account, before with { Gold = before.Gold + gold }, Offer(LuckyLocker));
        Assert.Equal(2, player.Backend.Read(account, call => call.Account.LottoTickets));

        // The friend's ticket by the pointer, left alone: what came stays a moment and goes by itself.
        before = Balances(account);
        BuyFromTheRow(FriendsLottoTicket, $"friends-ticket-question-{shot}");
        SeesWhatCame(FriendsLottoTicket, Texts.LottoShopTitle, $"friends-ticket-bought-{shot}", Closing.ByItself);
        SeesTheBalancesMovedBy(account, before, Offer(FriendsLottoTicket));
        Assert.Equal(3, player.Backend.Read(account, call => call.Account.LottoTickets));
        PicksTheNumbersOfABoughtTicket(shot);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void AShopOfferShowsItsPriceAndWhatItGave() => BuyGoldIn(LanguageType.English, "en");

    [Journey]
    public void AShopOfferShowsItsPriceAndWhatItGaveInKorean() => BuyGoldIn(LanguageType.Korea, "ko");

    [Journey]
    public void AShopOfferShowsItsPriceAndWhatItGaveInJapanese() => BuyGoldIn(LanguageType.Japanese, "ja");

    /// <summary>
    /// Gold for minerals on the shop's gold tab, by the pointer: the tile reads its price beside the minerals' mark, the
    /// question names the offer, and the shop's list of what came shows the gold for a moment, asking for no click, while
    /// the price, and only the price, has gone.
    /// </summary>
    void BuyGoldIn(LanguageType language, string shot)
    {
        Player.SpeaksFromTheStart(language);
        var account = player.LogInAs(player.Backend.SkipCheckIn(player.Backend.SeedVeteran()));
        player.EnterTheShop();
        player.PickShopTab("Tab03_Btn");
        SeesThePriceOf(ShelfRowOf(PocketMoney));
        player.Shot($"shop-gold-prices-{shot}");
        player.ReadsTheScreenWhole();
        if (language != LanguageType.English)
            player.SeesNoEnglish();

        var before = Balances(account);
        player.Click(ShelfRowOf(PocketMoney).Require("Buy_Btn"));
        player.Sees(Str(Texts.GetNamedQuestion, Offer(PocketMoney).GetShop_name()));
        player.Shot($"shop-gold-question-{shot}");
        player.Click("FrmPopupYesNo/Okay_Btn");
        SeesWhatCame(PocketMoney, Texts.TitleShop, $"shop-gold-bought-{shot}", Closing.ByItself);
        SeesTheBalancesMovedBy(
            account,
            before with
            {
                Gold = before.Gold + Offer(PocketMoney).m_Amount,
            },
            Offer(PocketMoney)
        );
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// The back key leaves the lotto shop for the lobby, whose lotto panel shows the tickets bought; one of them is
    /// marked with five numbers on the number card and stands as the season's entry, in the order of the numbers.
    /// </summary>
    void PicksTheNumbersOfABoughtTicket(string shot)
    {
        const string Hub = "FrmLottoPopup",
            Card = "FrmLottoNumberSelectPopup";
        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.Lobby);
        player.Click("FrmLobby/Lotto_Btn");
        player.WaitFor(Hub);
        player.WaitUntilGone(ViewNames.Lock);
        Assert.Equal("3", player.TextOf($"{Hub}/Ticket_Number_Label"));
        player.Click($"{Hub}/NumberSelect_Btn");
        player.WaitFor(Card);
        int[] marked = [7, 3, 12, 1, 9];
        foreach (var number in marked)
            player.Click($"{Card}/Number{number}");
        Assert.All(marked, number => Assert.True(player.IsShown($"{Card}/Number{number}_SelectLine")));
        player.Shot($"lotto-numbers-picked-{shot}");
        player.ReadsTheScreenWhole();
        player.Click($"{Card}/Okay_Btn");
        player.WaitUntilGone(Card);
        Assert.Equal([1, 3, 7, 9, 12], ms_LottoValueCurrentList.Single().values);
        Assert.Equal("2", player.TextOf($"{Hub}/Ticket_Number_Label"));
        player.Sees(Texts.LottoOwnEntry);
        journey.Seconds(0.5f);
        player.Shot($"lotto-entry-{shot}");
        player.ReadsTheScreenWhole();
        player.Click($"{Hub}/Close_Btn");
        player.WaitUntilGone(Hub);
    }

    [Journey]
    public void ACrateOfTenShowsItsPriceOpensOnItsDrawsAndTakesThatPrice() =>
        BuyACrateOfTenIn(LanguageType.English, "en");

    [Journey]
    public void ACrateOfTenShowsItsPriceOpensOnItsDrawsAndTakesThatPriceInKorean() =>
        BuyACrateOfTenIn(LanguageType.Korea, "ko");

    [Journey]
    public void ACrateOfTenShowsItsPriceOpensOnItsDrawsAndTakesThatPriceInJapanese() =>
        BuyACrateOfTenIn(LanguageType.Japanese, "ja");

    /// <summary>
    /// A crate of ten draws reads its price in the shop's digits (plain but on a machine that speaks Korean) while the
    /// top bar groups the balance's, is asked for by name, opens on its ten draws and the bonus, and takes exactly its
    /// price.
    /// </summary>
    void BuyACrateOfTenIn(LanguageType language, string shot)
    {
        Player.SpeaksFromTheStart(language);
        var account = player.LogInAs(player.Backend.SkipCheckIn(player.Backend.SeedVeteran()));
        player.EnterTheShop();
        player.PickShopTab("Tab04_Btn");
        var row = ShelfRowOf(GearCrateOfTen);
        SeesThePriceOf(row);
        if (language != LanguageType.Korea)
            Assert.Equal($"{Offer(GearCrateOfTen).m_Price_kor}", row.Require<Label>("BuyNum_Label").Text);
        Assert.Equal($"{GoldHeld():n0}", player.TextOf("FrmTopMenu/GoldNum_Label"));
        player.Shot($"crate-price-{shot}");
        var before = Balances(account);
        var pieces = ms_EquipmentList.Count;
        player.Click(row.Require("Buy_Btn"));
        player.Sees(Str(Texts.GetNamedQuestion, Offer(GearCrateOfTen).GetShop_name()));
        player.Shot($"crate-question-{shot}");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.WaitFor("FrmRandomBoxPopup");
        journey.Until(() => ms_EquipmentList.Count >= pieces + Offer(GearCrateOfTen).m_Amount, 10, "the crate's draws");
        player.Click("FrmRandomBoxPopup/Skip_Btn");
        player.Click("FrmRandomBoxPopup/AllHatchBtn");
        player.WaitFor("FrmRandomBoxPopup/Okay_Btn");
        // The re-buy button reads the price again, grouped as the crate's own presentation writes it.
        Assert.Equal($"{Offer(GearCrateOfTen).m_Price_kor:n0}", player.TextOf("FrmRandomBoxPopup/ReData_Label"));
        player.Shot($"crate-drawn-{shot}");
        player.ReadsTheScreenWhole();
        SeesTheBalancesMovedBy(account, before, Offer(GearCrateOfTen));
        player.AssertMirrorIsFresh();
    }

    /// <summary>A row shows its price beside its currency's mark, as the shop writes an offer that is not on sale.</summary>
    /// <summary>A lotto row shows its currency's mark and leaves its price label as the template has it.</summary>
    static void SeesTheMarkOf(Node row)
    {
        var offer = row.Get<zorGUI_ShopListItem>()!.m_ShopPaid;
        var price = row.Require<Label>("BuyNum_Label");
        Assert.True(price.Node.ActiveInTree, $"{offer.GetShop_name()} shows no price node");
        // No price is written on a lotto offer: the template's word, in the language of the moment, stands there.
        Assert.Equal(Str(Texts.ShopBuy), price.PlainText);
        Assert.Equal(ShopPrices.IconOf(offer.m_Price_type), row.Require<Sprite>("Buy_Icon").SpriteName);
    }

    static void SeesThePriceOf(Node row)
    {
        var offer = row.Get<zorGUI_ShopListItem>()!.m_ShopPaid;
        var price = row.Require<Label>("BuyNum_Label");
        var mark = row.Require<Sprite>("Buy_Icon");
        Assert.True(price.Node.ActiveInTree, $"{offer.GetShop_name()} shows no price");
        var expected = Device.Machine.Language == "ko" ? $"{offer.m_Price_kor:n0}" : $"{offer.m_Price_kor}";
        Assert.Equal(expected, price.PlainText);
        Assert.Equal(ShopPrices.IconOf(offer.m_Price_type), mark.SpriteName);
    }

    void BuyFromTheRow(int shopId, string shot, bool byKeys = false)
    {
        player.Click(RowOf(shopId).Require("Buy_Btn"));
        player.Sees(Str(Texts.GetNamedQuestion, Offer(shopId).GetShop_name()));
        player.Shot(shot);
        if (byKeys)
            player.Hit(Key.Enter);
        else
            player.Click("FrmPopupYesNo/Okay_Btn");
    }

    /// <summary>The reward popup, under the shop's title, lists cell by cell what the offer holds, or its package holds.</summary>
    void SeesWhatCame(int shopId, int title, string shot, Closing closing = Closing.ByClick)
    {
        player.WaitFor("FrmRewardAlarmPopup");
        if (closing == Closing.ByItself)
        {
            // A player who looks up from the button a moment later still finds what came.
            journey.Seconds(1.5f);
            Assert.True(player.IsShown("FrmRewardAlarmPopup"), "what the purchase gave is gone before it can be read");
        }
        player.Sees(title);
        player.Sees(Texts.PurchaseDone);
        var offer = Offer(shopId);
        var package = zorTableShopPackage.Instance.GetShopPackageListByPackageID(offer.m_Item_type_id);
        player.SeesTheRewards(
            offer.m_Item_type == UserAssetType.LottoPackage
                ? package.Select(line => (line.m_Item_type, line.m_Item_type_id, line.m_Amount))
                : [(offer.m_Item_type, offer.m_Item_type_id, offer.m_Amount)]
        );
        player.Shot(shot);
        player.ReadsTheScreenWhole();
        switch (closing)
        {
            case Closing.ByKeys:
                player.Hit(Key.Enter);
                player.WaitUntilGone("FrmRewardAlarmPopup");
                break;
            case Closing.ByClick:
                player.DismissRewards();
                break;
            case Closing.ByItself:
                journey.Until(() => !player.IsShown("FrmRewardAlarmPopup"), 3, "what came going by itself");
                break;
        }
    }

    enum Closing
    {
        ByKeys,
        ByClick,
        ByItself,
    }

    sealed record Held(int Gold, int Minerals, int SocialPoints, int ArenaPoints);

    Held Balances(SeededAccount account) =>
        player.Backend.Read(
            account,
            call => new Held(
                (int)call.Balance(call.Current, UserAssetType.Gold, 0),
                (int)call.Balance(call.Current, UserAssetType.Mineral, 0),
                (int)call.Balance(call.Current, UserAssetType.SocialPoint, 0),
                (int)call.Balance(call.Current, UserAssetType.Drone_PvpPoint, 0)
            )
        );

    /// <summary>The server took the price in its currency and nothing else; the books and the top bar read the same.</summary>
    void SeesTheBalancesMovedBy(SeededAccount account, Held before, zorTableShopPaid.ShopPaid offer)
    {
        var price = offer.m_Price_kor;
        var expected = offer.m_Price_type switch
        {
            UserAssetType.Gold => before with { Gold = before.Gold - price },
            UserAssetType.Mineral => before with { Minerals = before.Minerals - price },
            UserAssetType.SocialPoint => before with { SocialPoints = before.SocialPoints - price },
            UserAssetType.Drone_PvpPoint => before with { ArenaPoints = before.ArenaPoints - price },
            var other => throw new InvalidOperationException($"no balance of {other} is watched"),
        };
        Assert.Equal(expected, Balances(account));
        Assert.Equal((expected.Gold, expected.Minerals), (GoldHeld(), ms_Userinfo.cash));
        journey.Until(
            () =>
                player.TextOf("FrmTopMenu/GoldNum_Label") == $"{expected.Gold:n0}"
                && player.TextOf("FrmTopMenu/MineralNum_Label") == $"{expected.Minerals:n0}",
            5,
            "the top bar's balances"
        );
    }

    static int GoldHeld() => GetCharacterByType(ms_LastSelect_CharacterID)!.gold;

    static Node RowOf(int shopId) =>
        World.FindAll<zorGUI_ShopListItem>().First(row => row.m_ShopID == shopId && row.Node.ActiveInTree).Node;

    Node ShelfRowOf(int shopId)
    {
        Node? found = null;
        journey.Until(
            () =>
                !player.IsShown(ViewNames.Lock)
                && (
                    found = player
                        .WaitFor("FrmShop/Grid")
                        .GetAllBelow<zorGUI_ShopListItem>()
                        .Find(row => row.Node.ActiveInTree && row.m_ShopPaid.m_Shop_id == shopId)
                        ?.Node
                )
                    is not null,
            10,
            $"the shelf's offer {shopId}"
        );
        return found!;
    }

    static zorTableShopPaid.ShopPaid Offer(int shopId) => zorTableShopPaid.Instance.GetShopPaidDataByShopID(shopId)!;
}
