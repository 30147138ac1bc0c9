using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>
/// Packages: bought in the lobby, the shop and their popups, pushed at the moments the server names, and offered by the
/// lobby for what befell the player that day.
/// </summary>
public sealed class PackageJourneys(Journey journey, Player player)
{
    const int Footlocker = 1002,
        CareKit = 1001,
        SupplyContract = 1003,
        Commission = 1004,
        SecondWind = 1006,
        ForgeStock = 1007,
        WardrobeTrunk = 1008;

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
        player.SeesNoRowCutOnceTheListsRest();
        var rows = player.WaitFor("Package_Grid").GetAllBelow<zorGUI_PackageList_ListItem>().ToList();
        Assert.Equal(zorTableShopPackage.Instance.GetShopPackageListByPackageID(Footlocker).Count, rows.Count);
        player.Click(rows[0].Node.Require("Item_Icon"));
        // The box stands off the row as far as the list is scrolled.
        var info = player.WaitFor("FrmPackage_ListPopup/ItemInfo");
        var (row, scrolled) = (rows[0].Node.LocalPosition, player.WaitFor("Package_List").Get<Panel>()!.ClipOffset);
        Assert.Equal(new Vector3(row.X - 166, row.Y - scrolled.Y + 229, 0), info.LocalPosition);
        player.Shot("package-contents");
        player.Click("FrmPackage_ListPopup/RewardCol");
        player.Click("FrmPackage_ListPopup/Close_Btn");

        var coins = player.Backend.Read(account, call => call.Documents.Find<StoreUser>(account.AuthId)!.Coins);
        player.Click("FrmPackagePopup/Buy_Btn");
        player.Sees(Str(Texts.GetNamedQuestion, offer.GetShop_name()));
        player.Click("FrmPopupOKCancel/Okay_Btn");
        player.Sees(Texts.StorePageQuestion);
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.Sees(Texts.RewardSentByMail);
        player.Shot("package-bought");
        player.DismissRewards();
        player.WaitUntilGone("FrmPackagePopup");
        Assert.Equal(1, GetPackagePurchasedByID(Footlocker)?.count);
        journey.Until(
            () =>
                !player.IsShown("FrmLobby/Package01_Btn")
                || player.TextOf("FrmLobby/Package01_Label") != offer.GetShop_name(),
            5,
            "the lobby's shortcut to give up a package bought up"
        );
        Assert.Equal(
            coins - (int)offer.m_Price_us,
            player.Backend.Read(account, call => call.Documents.Find<StoreUser>(account.AuthId)!.Coins)
        );
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// The lobby's shortcuts name their packages as the server lists them, and the server names them in the language
    /// that the player plays in.
    /// </summary>
    [Journey]
    public void TheLobbysShortcutsNameTheirPackagesInKorean() => SeesTheShortcutsNamedIn(LanguageType.Korea, "[가-힣]");

    [Journey]
    public void TheLobbysShortcutsNameTheirPackagesInJapanese() =>
        SeesTheShortcutsNamedIn(LanguageType.Japanese, "[\u3040-\u30FF\u4E00-\u9FFF]");

    void SeesTheShortcutsNamedIn(LanguageType language, string script)
    {
        Player.SpeaksFromTheStart(language);
        player.LogInAsVeteran();
        var label = player.TextOf("FrmLobby/Package01_Label");
        Assert.Matches(script, label);
        var package = Assert.Single(ms_PackageList, package => package.package_name == label);
        Assert.Equal(NameOf(package.package_id), label);
        player.Shot($"lobby-package-shortcuts-{language}");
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
        // The popup's buy button bears the price and buys at once; what came is told for a moment after.
        player.Click("FrmPackagePopup/Buy_Btn");
        player.Sees(Texts.RewardSentByMail);
        player.Shot("package-bought-for-minerals");
        player.DismissRewards();
        player.WaitUntilGone("FrmPackagePopup");
        Assert.Equal(minerals - salePrice, ms_Userinfo.cash);
        Assert.Equal(1, GetShopNormalPurchasedById(CareKit)?.count);
        player.AssertMirrorIsFresh();
    }

    /// <summary>A player between the fifth and the twentieth level is offered the starter package on entering the shop.</summary>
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
        // The box stands in the room that the popup keeps at its foot for it.
        player.SeesNoBareBandIn("FrmPackagePopup/_Frame");
        player.Click("FrmPackagePopup/Check_Box");
        player.WaitUntilGone("FrmPackagePopup");
        Assert.Equal(1, App.Settings.GetInt($"_IsPackageWebView{(int)PackageViewType.In_Shop}"));

        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.Lobby);
        player.EnterTheShop();
        journey.Seconds(1);
        Assert.False(player.IsShown("FrmPackagePopup"), "an offer asked not to come back does not");
    }

    /// <summary>
    /// A player who ended the guides today is welcomed by the lobby's offer at each visit, until the box asks it away;
    /// a close alone keeps it only until the next visit.
    /// </summary>
    [Journey]
    public void TheLobbyWelcomesAPlayerNewFromTheGuidesUntilAskedNotTo()
    {
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SkipCheckIn(player.Backend.SeedBeginner()),
                call => call.Account.GuidesEnded = call.Now
            )
        );
        player.WaitFor("FrmPackagePopup/Check_Box");
        player.Sees(NameOf(Footlocker));
        journey.Until(() => player.IsShown("FrmPackagePopup/PackageImg"), 10, "the package's picture");
        player.Shot("package-in-the-lobby");
        player.Click("FrmPackagePopup/Close_Btn");
        player.WaitUntilGone("FrmPackagePopup");

        VisitTheShop();
        player.WaitFor("FrmPackagePopup/Check_Box");
        player.Sees(NameOf(Footlocker));
        player.Click("FrmPackagePopup/Check_Box");
        player.WaitUntilGone("FrmPackagePopup");
        Assert.Equal(1, App.Settings.GetInt($"_IsPackageWebView{(int)PackageViewType.In_Lobby}"));

        VisitTheShop();
        journey.Seconds(1);
        Assert.False(player.IsShown("FrmPackagePopup"), "an offer asked not to come back does not");
        Assert.True(player.CanClick("FrmLobby/Shop_Btn"), "the lobby is free once its offer is asked away");
    }

    void VisitTheShop()
    {
        player.EnterTheShop();
        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.Lobby);
    }

    /// <summary>
    /// Each of the shop's tabs with an offer of its own opens it whenever the player picks the tab. Asked away from one
    /// tab, a package stays away from that tab, and only from it.
    /// </summary>
    /// <summary>
    /// A click on a package's price on the shelf answers at once and on top: a package of the shop opens its popup,
    /// every other package asks whether to buy it by its name.
    /// </summary>
    [Journey]
    public void EveryPackageOnTheShelfAnswersItsClick()
    {
        player.LogInAs(player.Backend.SkipCheckIn(player.Backend.SeedBeginner()));
        player.EnterTheShop();
        zorGUI_ShopListItem? Row(int id) =>
            player
                .WaitFor("FrmShop/Grid")
                .GetAllBelow<zorGUI_ShopListItem>()
                .Find(row => row.Node.ActiveInTree && row.m_ShopPaid?.m_Shop_id == id);
        journey.Until(() => !player.IsShown(ViewNames.Lock) && Row(CareKit) is not null, 10, "the shelf's packages");
        foreach (
            var id in (int[])[CareKit, Footlocker, SupplyContract, Commission, SecondWind, ForgeStock, WardrobeTrunk]
        )
        {
            var offer = zorTableShopPaid.Instance.GetShopPaidDataByShopID(id)!;
            player.Click(Row(id)!.Node.Require("Buy_Btn"));
            if (offer.m_Item_type == UserAssetType.Package_InShop)
            {
                player.WaitFor("FrmPackagePopup");
                player.Sees(NameOf(id));
                player.Click("FrmPackagePopup/Close_Btn");
                player.WaitUntilGone("FrmPackagePopup");
                continue;
            }
            player.WaitFor("FrmPopupYesNo");
            player.Sees(Str(Texts.GetNamedQuestion, offer.GetShop_name()));
            player.Shot($"shelf-question-{id}");
            player.Click("FrmPopupYesNo/Close_Btn");
            player.WaitUntilGone("FrmPopupYesNo");
        }
    }

    [Journey]
    public void EachTabOfTheShopOffersItsPackageUntilAskedNotTo()
    {
        player.LogInAs(player.Backend.SkipCheckIn(player.Backend.SeedVeteran()));
        player.EnterTheShop();
        Assert.False(player.IsShown("FrmPackagePopup"), "the tab the shop opens on was not picked");
        (string Tab, int Package)[] tabs =
        [
            ("Tab02_Btn", SupplyContract),
            ("Tab08_Btn", SupplyContract),
            ("Tab01_Btn", Commission),
            ("Tab03_Btn", Footlocker),
        ];
        foreach (var (tab, package) in tabs)
        {
            player.Click($"FrmShop/{tab}");
            player.WaitFor("FrmPackagePopup/Check_Box");
            player.Sees(NameOf(package));
            player.Click("FrmPackagePopup/Close_Btn");
            player.WaitUntilGone("FrmPackagePopup");
        }
        player.Click("FrmShop/Tab03_Btn");
        player.WaitFor("FrmPackagePopup/Check_Box");
        player.Shot("package-on-a-tab");
        player.Click("FrmPackagePopup/Check_Box");
        player.WaitUntilGone("FrmPackagePopup");
        player.Click("FrmShop/Tab02_Btn");
        player.WaitFor("FrmPackagePopup/Check_Box");
        player.Click("FrmPackagePopup/Close_Btn");
        player.WaitUntilGone("FrmPackagePopup");
        player.Click("FrmShop/Tab03_Btn");
        journey.Seconds(1);
        Assert.False(player.IsShown("FrmPackagePopup"), "the gold tab's offer was asked away");
        Assert.Equal(
            (1, 0),
            (
                App.Settings.GetInt($"_IsPackageWebView{(int)PackageViewType.In_Shop_Gold}"),
                App.Settings.GetInt($"_IsPackageWebView{(int)PackageViewType.In_Shop}")
            )
        );
    }

    /// <summary>
    /// A hero without a costume is offered the costume trunk on the costume screen. Paid in store coins, it is worn at
    /// once, its minerals are booked, and the screen offers it no more.
    /// </summary>
    [Journey]
    public void TheCostumeScreenOffersTheTrunkToAHeroWithoutItsCostume()
    {
        var account = player.LogInAs(player.Backend.SkipCheckIn(player.Backend.SeedBeginner()));
        player.Click("FrmLobby/Costume_Btn");
        player.WaitForScreen(GameState.Costume);
        player.WaitFor("FrmPackagePopup/Check_Box");
        var trunk = zorTableShopPaid.Instance.GetShopPaidDataByShopID(WardrobeTrunk)!;
        player.Sees(trunk.GetShop_name());
        Assert.Equal($"{trunk.m_Price_kor:n0}", player.TextOf("FrmPackagePopup/Buy_Label"));
        Assert.Equal("MorvaneCoin", player.WaitFor("FrmPackagePopup/Cash_Icon").Get<Sprite>()!.SpriteName);
        journey.Until(() => player.IsShown("FrmPackagePopup/PackageImg"), 10, "the package's picture");
        player.Shot("package-costume");
        player.Click("FrmPackagePopup/Package_Dec_Btn");
        var rows = player.WaitFor("Package_Grid").GetAllBelow<zorGUI_PackageList_ListItem>().ToList();
        Assert.Equal(UserAssetType.Costume, rows[0].m_UserAssetType);
        player.Shot("package-costume-contents");
        player.Click("FrmPackage_ListPopup/Close_Btn");
        player.WaitUntilGone("FrmPackage_ListPopup");

        var (minerals, coins) = (ms_Userinfo.cash, StoreCoins(account));
        player.Click("FrmPackagePopup/Buy_Btn");
        player.Sees(Str(Texts.GetNamedQuestion, trunk.GetShop_name()));
        player.Click("FrmPopupOKCancel/Okay_Btn");
        player.Sees(Texts.StorePageQuestion);
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.DismissRewards();
        player.WaitUntilGone("FrmPackagePopup");
        // The coins spent finish the first mission of the payment event.
        player.Click("FrmEventMissionClearAlarmPopup/Part1/Close_Btn");
        var contents = zorTableShopPackage.Instance.GetShopPackageListByPackageID(WardrobeTrunk);
        var costume = contents.Find(line => line.m_Item_type == UserAssetType.Costume)!;
        var gift = contents.Find(line => line.m_Item_type == UserAssetType.Mineral)!;
        Assert.Equal(
            zorTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, costume.m_Item_type_id),
            GetEquipCostumeID()
        );
        Assert.Equal(minerals + gift.m_Amount, ms_Userinfo.cash);
        Assert.Equal(coins - (int)trunk.m_Price_us, StoreCoins(account));
        Assert.Equal(1, GetShopNormalPurchasedById(WardrobeTrunk)?.count);
        // The lobby counts the new costume in its gear score at once, as a later start of the game does. Back would
        // first hide the gear score's notice of the costume worn.
        player.WaitUntilGone("FrmGearScoreAlramPopup");
        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.Lobby);
        var shown = player.TextOf("FrmTopMenu/GearScorel_Label");
        player.AssertMirrorIsFresh();
        Assert.Equal($"{GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All):n0}", shown);

        player.OpenFromTheLobby("Costume_Btn", GameState.Costume);
        journey.Seconds(1);
        Assert.False(player.IsShown("FrmPackagePopup"), "a trunk bought is not offered again");
    }

    /// <summary>
    /// The costume trunk bought from its popup in the lobby closes the popup, is worn at once and asks for the running
    /// missions again, which its wearing moves.
    /// </summary>
    [Journey]
    public void TheCostumeTrunkBoughtInTheLobbyIsWornAndAsksForTheRunningMissions()
    {
        player.LogInAs(player.Backend.SkipCheckIn(player.Backend.SeedBeginner()));
        zorMainSystem.ShowPackage(WardrobeTrunk, PackageType.Shop);
        player.WaitFor("FrmPackagePopup/Buy_Btn");
        var doing = new TaskCompletionSource();
        journey.Servers.Faults.Plan("/mission/list/doing", new Fault.Delay(doing.Task));

        player.Click("FrmPackagePopup/Buy_Btn");
        player.Click("FrmPopupOKCancel/Okay_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        journey.Until(() => HttpNetwork.Instance.m_Http.Current?.m_HttpCommand == "/mission/list/doing");
        Assert.False(player.IsShown("FrmPackagePopup"));
        var costume = zorTableShopPackage
            .Instance.GetShopPackageListByPackageID(WardrobeTrunk)
            .Find(line => line.m_Item_type == UserAssetType.Costume)!;
        Assert.Equal(
            zorTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, costume.m_Item_type_id),
            GetEquipCostumeID()
        );

        doing.SetResult();
        player.DismissRewards();
        journey.Until(() => HttpNetwork.Instance.m_Http.Current is null);
        Assert.Equal(GameState.Lobby, zorMainSystem.CurrentState);
    }

    int StoreCoins(SeededAccount account) =>
        player.Backend.Read(account, call => call.Documents.Find<StoreUser>(account.AuthId)!.Coins);

    /// <summary>
    /// A purchase that the server or the store refuses books nothing and leaves the package on offer, in its popup as on
    /// its tile; a package bought up to its limit shows its count full and its mark of sold out.
    /// </summary>
    [Journey]
    public void ARefusedPurchaseBooksNothingAndAPackageBoughtUpIsCovered()
    {
        var account = player.Backend.Edit(
            player.Backend.SkipCheckIn(player.Backend.SeedVeteran()),
            call =>
            {
                call.Account.Info.cash = 0;
                call.Account.PackagePurchases[SecondWind] = 1;
            }
        );
        player.Backend.Edit(account, call => call.Documents.Find<StoreUser>(account.AuthId)!.Coins = 0);
        player.LogInAs(account);
        player.EnterTheShop();

        OpenFromTheShelf(CareKit);
        journey.Expect("ShopNormalBuy recv Error: 90001");
        player.Click("FrmPackagePopup/Buy_Btn");
        player.Sees(Texts.NotEnoughMinerals);
        player.Shot("package-too-few-minerals");
        player.Click("FrmPopup/Okay_Btn");
        Assert.True(player.IsShown("FrmPackagePopup"), "a refused purchase leaves the package on offer");
        Assert.Null(GetShopNormalPurchasedById(CareKit));
        Assert.Equal(0, player.Backend.Read(account, call => call.Current.Purchases.GetValueOrDefault(CareKit)));
        player.Click("FrmPackagePopup/Close_Btn");
        player.WaitUntilGone("FrmPackagePopup");

        var footlocker = TileOf(Footlocker);
        PayFromTheTile(Footlocker);
        player.Sees(Texts.StorePaymentFailed);
        player.Click("FrmPopup/Okay_Btn");
        Assert.True(player.CanClick(footlocker.Require("Buy_Btn").Path), "a failed payment may be tried again");
        Assert.Equal("0/1", footlocker.Require<Label>("Item_Num").Text);
        Assert.Null(GetShopNormalPurchasedById(Footlocker));
        Assert.Null(GetPackagePurchasedByID(Footlocker));

        var secondWind = TileOf(SecondWind);
        Assert.Equal("1/1", secondWind.Require<Label>("Item_Num").Text);
        Assert.True(secondWind.Require("SoldOut_Icon").ActiveInTree, "a package bought up is sold out");
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// The starter package is bought from its tile, for store coins, up to its limit: the tile then shows its count full
    /// and its mark of sold out over its price, and no longer sells; so it does when the shop is entered again, and the
    /// package's own books count it too.
    /// </summary>
    [Journey]
    public void APackageBoughtUpFromItsTileIsMarkedSoldOut()
    {
        var account = player.LogInAs(player.Backend.SkipCheckIn(player.Backend.SeedVeteran()));
        player.EnterTheShop();
        var tile = TileOf(Footlocker);
        Assert.Equal("0/1", tile.Require<Label>("Item_Num").Text);
        Assert.False(tile.Require("SoldOut_Icon").ActiveInTree);
        player.Shot("package-tile");
        // A tile's two lines of words stand above its price, their letters' tails clear of the button.
        foreach (var shown in player.WaitFor("FrmShop/Grid").GetAllBelow<zorGUI_ShopListItem>())
            player.ReadsApartFrom(shown.Node.Require("Gacha_info_Label").Path, shown.Node.Require("Buy_Btn").Path);

        var coins = StoreCoins(account);
        PayFromTheTile(Footlocker);
        player.Sees(Texts.RewardSentByMail);
        player.DismissRewards();
        PutOffTheEventNotices();
        AssertSoldOut(tile);
        player.Shot("package-tile-sold-out");
        Assert.Equal(coins - (int)Offer(Footlocker).m_Price_us, StoreCoins(account));
        Assert.Equal(1, player.Backend.Read(account, call => call.Account.PackagePurchases[Footlocker]));
        Assert.Equal(
            (1, 1),
            (GetShopNormalPurchasedById(Footlocker)?.count, GetPackagePurchasedByID(Footlocker)?.count)
        );

        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.Lobby);
        player.EnterTheShop();
        AssertSoldOut(TileOf(Footlocker));
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// A level package and a month bought from their tiles start at once: the level package's missions are in the
    /// game's lists, and its tile is sold out; the month runs, and its tile, with no count, keeps its price.
    /// </summary>
    [Journey]
    public void ALevelPackageAndAMonthBoughtFromTheirTilesStartAtOnce()
    {
        player.LogInAs(player.Backend.SkipCheckIn(player.Backend.SeedVeteran()));
        player.EnterTheShop();
        var missions = zorTableMissionEvent.Instance.GetMissionIDByGroupID(Commission);
        Assert.DoesNotContain(missions, GetLevelPackagePurchased);
        PayFromTheTile(Commission);
        player.Sees(Texts.RewardSentByMail);
        player.DismissRewards();
        PutOffTheEventNotices();
        Assert.All(missions, mission => Assert.True(GetLevelPackagePurchased(mission), $"mission {mission}"));
        AssertSoldOut(TileOf(Commission));

        Assert.True(GetShopPackageMontlyLimit(SupplyContract), "no month runs yet");
        PayFromTheTile(SupplyContract);
        player.Sees(Texts.RewardSentByMail);
        player.DismissRewards();
        PutOffTheEventNotices();
        Assert.False(GetShopPackageMontlyLimit(SupplyContract), "the month runs");
        Assert.True(player.CanClick(TileOf(SupplyContract).Require("Buy_Btn").Path), "a month shows no count");
        player.Shot("package-tiles-level-and-month");
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// The month bought from its tile lists, in the word that its contents went to the mail, its minerals and then the
    /// supplies of each of its days, not the month itself. The mail holds the minerals and the first day's supplies
    /// under the package's name, and the next day brings that day's.
    /// </summary>
    [Journey]
    public void AMonthBoughtFromItsTileListsTheSuppliesOfItsDaysAndPaysThemDayByDay()
    {
        player.LogInAs(player.Backend.SkipCheckIn(player.Backend.SeedVeteran()));
        player.EnterTheShop();
        PayFromTheTile(SupplyContract);
        player.WaitFor("FrmRewardAlarmPopup");
        player.Sees(Texts.RewardSentByMail);
        (UserAssetType, int, int)[] listed =
        [
            (UserAssetType.Mineral, 0, 300),
            (UserAssetType.Mineral, 0, 40),
            (UserAssetType.Battery, 0, 20),
        ];
        journey.Until(
            () => player.WaitFor("FrmRewardAlarmPopup/Grid").Children.Count(icon => icon.ActiveInTree) == listed.Length,
            5,
            "the contents listed"
        );
        player.SeesTheRewards(listed);
        player.Shot("package-month-bought");
        player.DismissRewards();
        PutOffTheEventNotices();

        SeesTheMonthsMail(days: 1);
        journey.Time.Skip(TimeSpan.FromDays(1));
        SeesTheMonthsMail(days: 2);
        player.AssertMirrorIsFresh();
    }

    /// <summary>The mailbox holds the month's minerals once, and the supplies of as many days, all under its name.</summary>
    void SeesTheMonthsMail(int days)
    {
        player.Click("FrmTopMenu/Mail");
        player.WaitFor("FrmMailPopup");
        player.WaitUntilGone(ViewNames.Lock);
        var month = ms_MailList.FindAll(mail => mail.str_idx != 0 && Str(mail.str_idx) == NameOf(SupplyContract));
        int Mails(UserAssetType type, int amount) =>
            month.Count(mail => mail.item_type == (int)type && mail.item_id == 0 && mail.amount == amount);
        Assert.Equal(
            (1, days, days, 1 + 2 * days),
            (
                Mails(UserAssetType.Mineral, 300),
                Mails(UserAssetType.Mineral, 40),
                Mails(UserAssetType.Battery, 20),
                month.Count
            )
        );
        player.Click("FrmMailPopup/Close_Btn");
        player.WaitUntilGone("FrmMailPopup");
    }

    /// <summary>A payment may finish payment events' missions, whose notices come one after the other.</summary>
    void PutOffTheEventNotices()
    {
        player.WaitUntilGone(ViewNames.Lock);
        journey.Seconds(1);
        while (player.IsShown("FrmEventMissionClearAlarmPopup"))
        {
            player.Click("FrmEventMissionClearAlarmPopup/Part1/Close_Btn");
            journey.Seconds(1);
        }
    }

    void AssertSoldOut(Node tile)
    {
        Assert.Equal("1/1", tile.Require<Label>("Item_Num").Text);
        Assert.True(tile.Require("SoldOut_Icon").ActiveInTree, "a package bought up is sold out");
        var buy = Sight.Obstacle(tile.Require("Buy_Btn"), out _);
        Assert.True(buy?.Contains("SoldOut_Icon") ?? false, $"the price is to be covered, but {buy ?? "it is clear"}");
    }

    /// <summary>
    /// A package of each price the shop's shelf asks, store coins and minerals, is bought by pointer from its tile: the
    /// tile shows its price by its currency's mark, the store's own page names the price in coins, and each purchase
    /// ends with the word that its contents went to the mail, uncovered by the mission it reached. The mail opens on
    /// the tab last shown, and its items tab holds the contents under the package's name.
    /// </summary>
    [Journey]
    public void EachKindOfPackageIsBoughtFromItsTileAndWaitsInTheMail() => BuyEachKindOfPackage("English", "en");

    [Journey]
    public void EachKindOfPackageIsBoughtFromItsTileAndWaitsInTheMailInKorean() => BuyEachKindOfPackage("한국어", "ko");

    [Journey]
    public void EachKindOfPackageIsBoughtFromItsTileAndWaitsInTheMailInJapanese() =>
        BuyEachKindOfPackage("日本語", "ja");

    void BuyEachKindOfPackage(string language, string shot)
    {
        var account = player.LogInAs(player.Backend.SkipCheckIn(player.Backend.SeedVeteran()));
        if (language != "English")
            player.ChoosesInTheSettings(language);
        player.EnterTheShop();

        // Store coins: the tile's mark, the game's question, then the store's page with the price.
        var footlocker = TileOf(Footlocker);
        Assert.Equal(Offer(Footlocker).m_Price_kor.ToString(), footlocker.Require<Label>("BuyNum_Label").Text);
        AssertPriceMark(footlocker, "MorvaneCoin");
        var coins = StoreCoins(account);
        player.Click(footlocker.Require("Buy_Btn"));
        player.Sees(Str(Texts.GetNamedQuestion, NameOf(Footlocker)));
        player.Shot($"package-coins-question-{shot}");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.Sees(Str(Texts.StorePageQuestion, NameOf(Footlocker), (int)Offer(Footlocker).m_Price_us));
        player.Shot($"package-coins-store-{shot}");
        player.Click("FrmPopupYesNo/Okay_Btn");
        SeesTheContentsSentByMail(Footlocker, $"package-coins-bought-{shot}");
        PutOffTheEventNotices();
        AssertSoldOut(TileOf(Footlocker));
        Assert.Equal(coins - (int)Offer(Footlocker).m_Price_us, StoreCoins(account));

        // Minerals: the tile opens the package's popup, whose button buys at once.
        var careKit = TileOf(CareKit);
        Assert.Equal(Offer(CareKit).m_Price_kor.ToString(), careKit.Require<Label>("BuyNum_Label").Text);
        AssertPriceMark(careKit, "Icon_Money_Cash");
        OpenFromTheShelf(CareKit);
        player.Shot($"package-minerals-popup-{shot}");
        // Without the box that stops a pushed offer coming back, the popup keeps no room for it at its foot.
        player.SeesNoBareBandIn("FrmPackagePopup/_Frame");
        var minerals = ms_Userinfo.cash;
        player.Click("FrmPackagePopup/Buy_Btn");
        SeesTheContentsSentByMail(CareKit, $"package-minerals-bought-{shot}");
        player.WaitUntilGone("FrmPackagePopup");
        PutOffTheEventNotices();
        Assert.Equal(minerals - Offer(CareKit).m_Price_kor, ms_Userinfo.cash);

        // Minerals on the shelf itself: the game's question, then the shelf's own word that the contents are mailed.
        var secondWind = TileOf(SecondWind);
        Assert.Equal(Offer(SecondWind).m_Price_kor.ToString(), secondWind.Require<Label>("BuyNum_Label").Text);
        AssertPriceMark(secondWind, "Icon_Money_Cash");
        minerals = ms_Userinfo.cash;
        player.Click(secondWind.Require("Buy_Btn"));
        player.Sees(Str(Texts.GetNamedQuestion, NameOf(SecondWind)));
        player.Click("FrmPopupYesNo/Okay_Btn");
        var notice = player.WaitFor("FrmItemGetAlarmPopup");
        player.Sees(Texts.RewardSentByMail);
        player.Shot($"package-shelf-bought-{shot}");
        journey.Seconds(1);
        Assert.False(player.IsShown("FrmEventMissionClearAlarmPopup"), "the mission's alarm covers the purchase");
        Assert.True(notice.ActiveInTree, "the purchase's word is gone within a second");
        player.WaitUntilGone("FrmItemGetAlarmPopup");
        PutOffTheEventNotices();
        AssertSoldOut(TileOf(SecondWind));
        Assert.Equal(minerals - Offer(SecondWind).m_Price_kor, ms_Userinfo.cash);

        // The mail opens on the friend points, the tab last shown; the items tab holds each package's contents.
        player.Click("FrmTopMenu/Mail");
        player.WaitFor("FrmMailPopup");
        player.WaitUntilGone(ViewNames.Lock);
        Assert.True(player.IsShown("Tab01_Active") && player.IsShown("Tab03_NewIcon"));
        player.Click("Tab03_Btn");
        player.WaitUntilGone(ViewNames.Lock);
        // The list draws only the rows in sight; the mailbox holds them all.
        Assert.All(
            player.WaitFor("FrmMailPopup/Panel").GetAllBelow<zorGUI_MailBoard>(),
            row =>
                Assert.Contains(
                    row.Node.Require<Label>("Message_Title").Text,
                    new[] { NameOf(Footlocker), NameOf(CareKit), NameOf(SecondWind) }
                )
        );
        foreach (var package in new[] { Footlocker, CareKit, SecondWind })
            Assert.Equal(
                zorTableShopPackage.Instance.GetShopPackageListByPackageID(package).Count,
                ms_MailList.Count(mail => mail.str_idx != 0 && Str(mail.str_idx) == NameOf(package))
            );
        // Come to rest, the list shows each mail whole or not at all.
        journey.Seconds(1.5f);
        player.SeesNoRowCutInAnyList();
        player.SeesNoWordTheGameSaysOtherwise();
        player.Shot($"package-mail-{shot}");
        player.Click("FrmMailPopup/Close_Btn");
        player.WaitUntilGone("FrmMailPopup");
        player.AssertMirrorIsFresh();
    }

    /// <summary>The purchase's word stands alone for its time, naming the mail and listing what went there.</summary>
    void SeesTheContentsSentByMail(int package, string shot)
    {
        player.WaitFor("FrmRewardAlarmPopup");
        player.Sees(Texts.RewardSentByMail);
        player.Sees(Texts.Package);
        journey.Until(
            () =>
                player.WaitFor("FrmRewardAlarmPopup/Grid").Children.Count(icon => icon.ActiveInTree)
                == zorTableShopPackage.Instance.GetShopPackageListByPackageID(package).Count,
            5,
            "the contents listed"
        );
        player.Shot(shot);
        journey.Seconds(1);
        Assert.False(player.IsShown("FrmEventMissionClearAlarmPopup"), "the mission's alarm covers the purchase");
        Assert.True(player.CanClick("FrmRewardAlarmPopup/Background_Black"), "the purchase's word is covered");
        player.DismissRewards();
    }

    static void AssertPriceMark(Node tile, string sprite)
    {
        var mark = tile.Require<Sprite>("Buy_Icon");
        Assert.True(mark.Node.ActiveInTree && mark.SpriteName == sprite, $"the price's mark is {mark.SpriteName}");
    }

    /// <summary>Asks for a package on the store's page from its tile, and goes to pay.</summary>
    void PayFromTheTile(int package)
    {
        player.Click(TileOf(package).Require("Buy_Btn"));
        player.Sees(Str(Texts.GetNamedQuestion, NameOf(package)));
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.Sees(Texts.StorePageQuestion);
        player.Click("FrmPopupYesNo/Okay_Btn");
    }

    Node TileOf(int package) => ShelfRow(row => row.m_ShopPaid.m_Shop_id == package).Node;

    static zorTableShopPaid.ShopPaid Offer(int package) => zorTableShopPaid.Instance.GetShopPaidDataByShopID(package)!;

    void OpenFromTheShelf(int package)
    {
        player.Click(ShelfRow(row => row.m_ShopPaid.m_Shop_id == package).Node.Require("Buy_Btn"));
        player.WaitFor("FrmPackagePopup");
        player.Sees(NameOf(package));
    }

    /// <summary>Reaching the tenth level in a won stage brings, after the level's own popup, the package for levels.</summary>
    [Journey]
    public void TheTenthLevelReachedInAStageBringsThePackageForLevels()
    {
        ReachTheTenthLevelInAStage();
        player.Shot("package-level-up");
        player.Click("FrmPackagePopup/Close_Btn");
        player.WaitUntilGone("FrmPackagePopup");
        journey.Until(() => player.CanClick("GotoLobby_Btn"), 30, "the way back to the lobby");
        player.Click("GotoLobby_Btn");
        player.WaitForScreen(GameState.Lobby);
    }

    /// <summary>
    /// A sweep that brings the tenth level shows the level's popup over the sweep's result; the touch that closes it
    /// marks the drone missions and brings the package for levels, still on the stage's ready screen.
    /// </summary>
    [Journey]
    public void TheTenthLevelReachedInASweepBringsThePackageForLevels()
    {
        const int SweptStage = 7;
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    var hero = call.Current;
                    (hero.Level, hero.Exp) = (9, 0);
                    var run = call.Table<zorTableStage>().GetStageByIndex(SweptStage)!.m_Reward_exp;
                    var need = call.Table<zorTableCharacterExp>().GetCharacterExpDataByLevel(10)!.m_Need_exp;
                    call.GiveExp(hero, need - run / 2);
                }
            )
        );
        Assert.Equal(9, GetCharacterByType(ms_LastSelect_CharacterID)!.level);
        player.OpenStageReady(SweptStage);
        player.Click("Pass_1_Btn");
        player.ClickText(Str(Texts.Ok));
        player.WaitFor("FrmLevelupPopup");
        journey.Seconds(1.3f);
        Assert.Equal("10", player.TextOf("Lavel_Data"));
        player.Click("FrmLevelupPopup/BGSprite");
        player.WaitFor("FrmPackagePopup/Check_Box");
        player.Sees(NameOf(Commission));
        Assert.Equal(GameState.Single_Ready, zorMainSystem.CurrentState);
        journey.Until(() => player.IsShown("FrmPackagePopup/PackageImg"), 10, "the package's picture");
        // The sweep's mission notice passes first.
        journey.Seconds(3.5f);
        player.Shot("package-level-up-after-a-sweep");
    }

    /// <summary>
    /// The package for levels bought in the popup that the level-up brought: its missions are asked for again, and the
    /// popup closes once they are in, with the lock down and the way on from the stage's result open.
    /// </summary>
    [Journey]
    public void ThePackageForLevelsBoughtInItsPopupStartsItsMissions()
    {
        ReachTheTenthLevelInAStage();
        var missions = zorTableMissionEvent.Instance.GetMissionIDByGroupID(Commission);
        Assert.DoesNotContain(missions, GetLevelPackagePurchased);
        player.Click("FrmPackagePopup/Buy_Btn");
        player.Sees(Str(Texts.GetNamedQuestion, NameOf(Commission)));
        player.Click("FrmPopupOKCancel/Okay_Btn");
        player.Sees(Texts.StorePageQuestion);
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.Sees(Texts.RewardSentByMail);
        player.Shot("package-level-bought-in-popup");
        player.DismissRewards();
        player.WaitUntilGone("FrmPackagePopup");
        player.WaitUntilGone(ViewNames.Lock);
        Assert.All(missions, mission => Assert.True(GetLevelPackagePurchased(mission), $"mission {mission}"));
        Assert.Equal(1, GetPackagePurchasedByID(Commission)?.count ?? GetShopNormalPurchasedById(Commission)?.count);
        journey.Until(() => player.CanClick("GotoLobby_Btn"), 30, "the way back to the lobby");
        player.AssertMirrorIsFresh();
    }

    void ReachTheTenthLevelInAStage()
    {
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedBeginner(),
                call => call.GiveExp(call.Account.Characters[0], ExpToLevel(call, 10) - 1)
            )
        );
        Assert.Equal(9, GetCharacterByType(ms_LastSelect_CharacterID)!.level);
        player.WatchesTheToastsKeepApart();
        player.WatchesTheBannerCrossNoFrame();
        player.StartStageFromMap(1);
        player.WinOnAutoPlay();
        player.WaitFor("FrmLevelupPopup");
        journey.Seconds(1.3f);
        Assert.Equal("10", player.TextOf("Lavel_Data"));
        player.Click("FrmLevelupPopup/BGSprite");
        player.WaitFor("FrmPackagePopup/Check_Box");
        player.Sees(NameOf(Commission));
        Assert.Equal(GameState.Single_IngameResult, zorMainSystem.CurrentState);
        journey.Until(() => player.IsShown("FrmPackagePopup/PackageImg"), 10, "the package's picture");
        journey.Seconds(1);
    }

    /// <summary>Declining the gold tab when short of gold for a crate brings the package offered for short gold.</summary>
    [Journey]
    public void ShortOfGoldThePlayerWhoDeclinesTheGoldTabIsOfferedAPackage()
    {
        player.LogInAs(player.Backend.SeedBeginner());
        player.Click("FrmLobby/Shop_Btn");
        player.WaitForScreen(GameState.Shop);
        player.Click("FrmShop/Tab04_Btn");
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the shop's lists");
        var crate = ShelfRow(row =>
            row.m_ShopPaid is { m_Price_type: UserAssetType.Gold } offer
            && offer.m_Price_kor > GetCharacterByType(ms_LastSelect_CharacterID)!.gold
        );
        player.Click(crate.Node.Require("Buy_Btn"));
        DeclinesTheShopAndIsOffered(Texts.GoldShortQuestion, Footlocker, GameState.Shop, "package-short-of-gold");
    }

    /// <summary>Declining the energy tab when short of energy for a stage brings the package offered for short energy.</summary>
    [Journey]
    public void ShortOfEnergyThePlayerWhoDeclinesTheShopIsOfferedAPackage()
    {
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedBeginner(),
                call => call.Current.Battery = new() { Amount = 0, NextAt = call.Now.AddHours(1) }
            )
        );
        player.OpenStageReady(1);
        player.Click("FrmEpisodeInfo/Ready_Btn");
        DeclinesTheShopAndIsOffered(
            Texts.BuyEnergyQuestion,
            SupplyContract,
            GameState.Single_Ready,
            "package-short-of-energy"
        );
    }

    void DeclinesTheShopAndIsOffered(int question, int package, GameState stays, string shot)
    {
        player.Sees(question);
        player.Click("FrmPopupYesNo/Close_Btn");
        player.WaitFor("FrmPackagePopup/Check_Box");
        player.Sees(NameOf(package));
        Assert.Equal(stays, zorMainSystem.CurrentState);
        journey.Until(() => player.IsShown("FrmPackagePopup/PackageImg"), 10, "the package's picture");
        player.Shot(shot);
        player.Click("FrmPackagePopup/Close_Btn");
        player.WaitUntilGone("FrmPackagePopup");
    }

    /// <summary>
    /// The package that the lobby offers after a lost stage is on the shop's shelf too, and bought there by its tile. Once
    /// bought, its tile is sold out and a lost stage no longer brings it.
    /// </summary>
    [Journey]
    public void APackageOfALostStageIsSoldOnTheShelfAndNoLongerOfferedOnceBought()
    {
        var account = player.LogInAs(
            player.Backend.Edit(
                player.Backend.SkipCheckIn(player.Backend.SeedBeginner()),
                call =>
                {
                    ComeToTheLastStage(call);
                    call.Account.Info.cash = 5000;
                }
            )
        );
        player.EnterTheShop();
        var tile = TileOf(SecondWind);
        Assert.Equal("0/1", tile.Require<Label>("Item_Num").Text);
        player.Shot("package-condition-on-the-shelf");

        var (minerals, price) = (ms_Userinfo.cash, Offer(SecondWind).m_Price_kor);
        player.Click(tile.Require("Buy_Btn"));
        player.Sees(Str(Texts.GetNamedQuestion, NameOf(SecondWind)));
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.Sees(Texts.RewardSentByMail);
        journey.Until(() => tile.Require("SoldOut_Icon").ActiveInTree, 5, "the tile's mark of sold out");
        Assert.Equal(minerals - price, ms_Userinfo.cash);
        Assert.Equal(1, GetPackagePurchasedByID(SecondWind)?.count);
        Assert.Equal(1, player.Backend.Read(account, call => call.Account.PackagePurchases[SecondWind]));
        player.WaitUntilGone("FrmItemGetAlarmPopup");

        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.Lobby);
        LoseAStageAndGiveUp();
        Assert.Equal(1, ms_EpisodeFailCount);
        journey.Seconds(1);
        Assert.False(player.IsShown("FrmPackagePopup"), "a package bought is not offered for a lost stage");
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// A lost stage left for the equipment brings the offer for a death on the way. Three enhancements there, and the
    /// way back to the lobby brings the day's two condition packages one after the other; once both are closed, the
    /// lobby offers neither again that day.
    /// </summary>
    [Journey]
    public void ALostStageAndThreeEnhancementsBringTheirOffersInTurnOnceADay()
    {
        List<string> fodder = [];
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SkipCheckIn(player.Backend.SeedBeginner()),
                call =>
                {
                    ComeToTheLastStage(call);
                    call.Current.Gold = 500_000;
                    var weapon = EnchantJourneys.GiveWeapon(call);
                    foreach (var play in (EquipmentPlayType[])[EquipmentPlayType.Episode, EquipmentPlayType.Battle])
                        call.Current.Loadouts.At(play)[EquipKindType.Weapon] = weapon.Index;
                    fodder = EnchantJourneys.GiveOnlyWeapons(call, 3);
                }
            )
        );
        LoseAStage();
        player.Click("FrmIngameDiePopup/Enchent_Btn");
        player.WaitForScreen(GameState.EquipMain);
        player.WaitFor("FrmPackagePopup/Check_Box");
        player.Sees(NameOf(CareKit));
        player.Shot("package-after-a-death");
        player.Click("FrmPackagePopup/Close_Btn");
        player.WaitUntilGone("FrmPackagePopup");

        player.Click("FrmEquipMain/Item_Weapon/Slot1");
        player.Click("FrmEquipPopupSub/Enchant_Btn");
        player.WaitForScreen(GameState.EquipLevelUp);
        var weapon = GetEquipInfoByIdx(ms_UpgradeIdx)!;
        foreach (var (count, piece) in fodder.Index())
        {
            var level = weapon.level;
            player.Click(player.ListedPieceIcon(piece));
            player.Click("FrmEquipEnchant/Enchant_Btn");
            journey.Until(() => ms_EquipEnchantCount == count + 1, 10, "the enhancement");
            if (weapon.level == level)
                player.WaitUntilGone("FrmEquipEnchant_FXPopup/Enchant_Hit");
            else
            {
                player.WaitForTheClosingTouch("FrmEquipEnchantSuccessPopup");
                player.Click("FrmEquipEnchantSuccessPopup/BGSprite");
                player.WaitUntilGone("FrmEquipEnchantSuccessPopup");
            }
        }

        player.ReturnToLobby(() => []);
        player.Sees(NameOf(SecondWind));
        journey.Until(() => player.IsShown("FrmPackagePopup/PackageImg"), 10, "the package's picture");
        player.Shot("package-condition");
        player.Click("FrmPackagePopup/Close_Btn");
        player.Sees(NameOf(ForgeStock));
        Assert.Equal((0, 0), (ms_IsEpiFailOpen, ms_IsEnchantOpen));
        player.Click("FrmPackagePopup/Close_Btn");
        player.WaitUntilGone("FrmPackagePopup");
        Assert.Equal((1, 1), (ms_IsEpiFailOpen, ms_IsEnchantOpen));
        Assert.Equal((1, 1), (App.Settings.GetInt("_IsEpiFailOpen"), App.Settings.GetInt("_IsEnchantOpen")));

        player.OpenFromTheLobby("Shop_Btn", GameState.Shop);
        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.Lobby);
        journey.Seconds(1);
        Assert.False(player.IsShown("FrmPackagePopup"), "an offer closed today does not come back today");
    }

    /// <summary>
    /// The lobby's offer for a lost stage sells itself from its own popup: the minerals go, the contents are mailed and
    /// the popup closes.
    /// </summary>
    [Journey]
    public void AConditionPackageOfferedInTheLobbyIsBoughtFromItsPopup()
    {
        var account = player.LogInAs(
            player.Backend.Edit(
                player.Backend.SkipCheckIn(player.Backend.SeedBeginner()),
                call =>
                {
                    ComeToTheLastStage(call);
                    call.Account.Info.cash = 5000;
                }
            )
        );
        LoseAStageAndGiveUp();
        player.WaitFor("FrmPackagePopup/Buy_Btn");
        player.Sees(NameOf(SecondWind));
        Assert.Equal($"{Offer(SecondWind).m_Price_kor:n0}", player.TextOf("FrmPackagePopup/Buy_Label"));
        journey.Until(() => player.IsShown("FrmPackagePopup/PackageImg"), 10, "the package's picture");
        player.Shot("package-condition-offer");

        var minerals = ms_Userinfo.cash;
        player.Click("FrmPackagePopup/Buy_Btn");
        SeesTheContentsSentByMail(SecondWind, "package-condition-bought");
        player.WaitUntilGone("FrmPackagePopup");
        Assert.Equal(minerals - Offer(SecondWind).m_Price_kor, ms_Userinfo.cash);
        Assert.Equal(1, player.Backend.Read(account, call => call.Account.PackagePurchases[SecondWind]));
        player.AssertMirrorIsFresh();
    }

    static int ExpToLevel(Call call, int level) =>
        call.Table<zorTableCharacterExp>().m_CharacterExp.Take(level).Sum(row => row.m_Need_exp);

    zorGUI_ShopListItem ShelfRow(Func<zorGUI_ShopListItem, bool> wanted)
    {
        journey.Until(
            () => player.WaitFor("FrmShop/Grid").GetAllBelow<zorGUI_ShopListItem>().Any(wanted),
            10,
            "the row on the shelf"
        );
        return player.WaitFor("FrmShop/Grid").GetAllBelow<zorGUI_ShopListItem>().First(wanted);
    }

    /// <summary>The story's last stage, where its strongest boss waits.</summary>
    static int LastStage => zorTableStage.Instance.m_Stage.Where(IsStory).Max(stage => stage.m_Index);

    // The first battle of all counts no act.
    static bool IsStory(zorTableStage.Stage stage) => stage is { m_Type: StageType.Dungeon_Episode, m_Division: > 0 };

    /// <summary>Opens every stage of the story up to its last, for a hero still at the first level, who falls there.</summary>
    static void ComeToTheLastStage(Call call)
    {
        var story = call.Table<zorTableStage>().m_Stage.FindAll(IsStory);
        var last = story.Max(stage => stage.m_Index);
        foreach (var stage in story.Where(stage => stage.m_Index < last))
            call.Current.Stars.TryAdd(stage.m_Index, 1);
    }

    /// <summary>Takes on a stage too hard for the hero, begun from the map, and stands until the hero falls.</summary>
    void LoseAStage()
    {
        player.StartStageFromMap(LastStage);
        player.TalkUntil(() => player.IsShown("FrmIngameDiePopup") || player.IsShown("FrmIngameResult"));
        Assert.True(player.IsShown("FrmIngameDiePopup"), "the hero won a stage too hard for it");
        journey.Seconds(0.6f);
    }

    /// <summary>Gives the stage up onto the map, declines what the map offers for the death, and goes to the lobby.</summary>
    void LoseAStageAndGiveUp()
    {
        LoseAStage();
        player.Click("Step1/Exit_Btn");
        player.Click("Step2/Okay_Btn");
        player.WaitForScreen(GameState.EpisodeMain);
        player.WaitFor("FrmPackagePopup/Check_Box");
        player.Sees(NameOf(CareKit));
        player.Click("FrmPackagePopup/Close_Btn");
        player.WaitUntilGone("FrmPackagePopup");
        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.Lobby);
    }

    static string NameOf(int package) => zorTableShopPaid.Instance.GetShopPaidDataByShopID(package)!.GetShop_name();
}
