using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The shop, entered from the lobby: its tabs, purchases for minerals and for gold, a free take and a refusal.</summary>
public sealed class ShopJourneys(Journey journey, Player player)
{
    const int PocketMoney = 3001,
        MonthsPay = 3002,
        CombatRecorders = 8006,
        SpareBattery = 8001,
        HandfulOfMinerals = 2001,
        FriendsBattery = 8003,
        GearCrate = 4001,
        CostumeOffer = 5001;

    /// <summary>
    /// A go-to link for a tab, followed over the shop (the event board that the top menu opens has them), turns the shop
    /// to that tab and leaves no lock.
    /// </summary>
    [Journey]
    public void ALinkFollowedInTheShopTurnsItToItsTab()
    {
        player.LogInAs(player.Backend.SeedVeteran());
        player.Click("FrmLobby/Shop_Btn");
        player.WaitForScreen(GameState.Shop);
        player.WaitFor("FrmShop/Panel");
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the shop's lists");
        Assert.True(player.IsShown("Tab01_Active"));
        zorMainSystem.ShowLock();
        zorMainSystem.ShortCutByQuickLink(new() { m_Type = QuickLinkType.Shop_Gold });
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the lock");
        Assert.True(player.IsShown("Tab03_Active"), "the shop stays on its tab");
        Assert.False(player.IsShown("Tab01_Active"));
        Assert.Equal(GameState.Shop, zorMainSystem.CurrentState);

        // The top menu's mineral button over the shop turns the open shop to its tab as well.
        player.Click("FrmTopMenu/MineralShop_Btn");
        journey.Until(() => player.IsShown("Tab02_Active"), 5, "the mineral tab");
        Assert.Equal((GameState.Shop, ShopTabType.Mineral), (zorMainSystem.CurrentState, ms_ShopUI_TabType));
        Assert.False(player.IsShown(ViewNames.Lock));
    }

    [Journey]
    public void TabsAreBrowsedAndOffersBoughtAndTaken()
    {
        var account = player.Backend.SeedVeteran();
        player.Backend.Edit(account, call => call.Account.Info.cash = 40);
        player.LogInAs(account);
        player.Click("FrmLobby/Shop_Btn");
        player.WaitForScreen(GameState.Shop);
        player.WaitFor("FrmShop/Panel");
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the shop's lists");
        Assert.False(player.IsShown("Tab09_Btn"), "a player without a clan has no clan tab");
        Assert.False(player.IsShown("Tab010_Btn"), "the mileage tab is never shown");
        player.ReadsWhole("FrmShop/Tabs");
        foreach (var banner in (int[])[1, 2, 3])
            player.HoldsItsParts($"FrmShop/PackageBanner0{banner}_Btn");
        player.Shot("shop-packages");
        player.SeesEveryTileWhole("FrmShop/Panel");

        player.PickShopTab("Tab03_Btn");
        player.Sees(Str(Texts.ShopTabGold));
        var gold = GetCharacterByType(ms_LastSelect_CharacterID)!.gold;
        player.Click(ButtonOf(PocketMoney, "Buy_Btn"));
        player.Sees(Str(Texts.GetNamedQuestion, Offer(PocketMoney).GetShop_name()));
        player.Shot("shop-gold-question");
        player.Click("Okay_Btn");
        player.Sees(Texts.PurchaseDone);
        player.Shot("shop-gold-bought");
        player.DismissRewards();
        Assert.Equal(10, ms_Userinfo.cash);
        Assert.Equal(gold + 10_000, GetCharacterByType(ms_LastSelect_CharacterID)!.gold);

        journey.Expect("ShopNormalBuy recv Error: 90001");
        player.Click(ButtonOf(MonthsPay, "Buy_Btn"));
        player.Click("Okay_Btn");
        player.Sees(Texts.NotEnoughMinerals);
        player.Shot("shop-too-few-minerals");
        player.Click("Okay_Btn");
        Assert.Equal(10, ms_Userinfo.cash);
        Assert.False(player.IsShown(ViewNames.Lock));

        player.PickShopTab("Tab08_Btn");
        player.Sees(Texts.ShopFreeReady);
        player.Shot("shop-supplies");
        player.SeesEveryTileWhole("FrmShop/Panel");
        var energy = GetTicketByType(TicketType.Battery)!.amount;
        player.Click(ButtonOf(SpareBattery, "Free_Btn"));
        player.Sees(Texts.PurchaseDone);
        player.DismissRewards();
        Assert.Equal(energy + 30, GetTicketByType(TicketType.Battery)!.amount);
        Assert.False(RowOf(SpareBattery).Require("Free_Btn").ActiveInTree, "the free take waits for tomorrow");
        var taken = GetShopFreeDataByShopID(Offer(SpareBattery).m_Free_shop)!;
        Assert.Equal(taken.GetLastTime().ToString(), taken.last_time);
        player.Sees(Str(Texts.ShopFreeWait, "").Trim());

        gold = GetCharacterByType(ms_LastSelect_CharacterID)!.gold;
        player.Click(ButtonOf(CombatRecorders, "Buy_Btn"));
        player.Click("Okay_Btn");
        player.Sees(Texts.PurchaseDone);
        player.DismissRewards();
        Assert.Equal(gold - Offer(CombatRecorders).m_Price_kor, GetCharacterByType(ms_LastSelect_CharacterID)!.gold);
        player.Shot("shop-supplies-after");

        var panel = player.WaitFor("FrmShop/Panel");
        player.Click("FrmShop/RightArrow");
        journey.Seconds(0.5f);
        Assert.Equal(-1600, panel.LocalPosition.X);
        Assert.False(panel.Root.Require<Button>("RightArrow").Enabled, "nine offers make two pages");
        player.Shot("shop-supplies-page-2");
        // Drawn again from its second page, the tab stands on its first, where the left arrow has nothing to turn to.
        player.PickShopTab("Tab08_Btn");
        Assert.Equal(0, panel.LocalPosition.X);
        Assert.False(panel.Root.Require<Button>("LeftArrow").Enabled, "the first page has none before it");
        player.Click("FrmShop/RightArrow");
        journey.Seconds(0.5f);
        player.Click("FrmShop/LeftArrow");
        journey.Seconds(0.5f);
        Assert.Equal(0, panel.LocalPosition.X);
        // A tab drawn while a page still slides stands on its first page: the slide ends with the old list.
        player.Click("FrmShop/RightArrow");
        player.PickShopTab("Tab08_Btn");
        journey.Seconds(0.5f);
        Assert.Equal(0, panel.LocalPosition.X);

        player.Click(ButtonOf(FriendsBattery, "Buy_Btn"));
        player.Sees(Texts.SocialPointsShort);
        player.Click("Okay_Btn");

        player.Click("FrmShop/Tab04_Btn");
        var pieces = ms_EquipmentList.Count;
        // The lock covers the shop from the draw until the crate shows; let down between them, it lets clicks through.
        var isLetDownEarly = false;
        void Heard(LogLevel level, string line) =>
            isLetDownEarly |=
                line == "HideLock." && ms_EquipmentList.Count > pieces && !player.IsShown("FrmRandomBoxPopup");
        ms_WriteLog = true;
        Log.Written += Heard;
        try
        {
            player.Click(ButtonOf(GearCrate, "Free_Btn"));
            player.WaitFor("FrmRandomBoxPopup");
            journey.Until(() => ms_EquipmentList.Count == pieces + 1, 10, "the crate's draw");
            journey.Until(() => !player.IsShown(ViewNames.Lock), 5, "the lock to lift");
        }
        finally
        {
            Log.Written -= Heard;
            ms_WriteLog = false;
        }
        Assert.False(isLetDownEarly, "the lock was let down before the crate showed");
        player.Shot("shop-crate-drawn");
        player.AssertMirrorIsFresh();
    }

    /// <summary>Real money is charged under the developer's login only: for anyone else the question closes on nothing, and may be asked again.</summary>
    [Journey]
    public void ARealMoneyOfferIsChargedOnlyUnderTheDeveloperLogin()
    {
        player.LogInAsVeteran();
        player.EnterTheShop();
        player.PickShopTab("Tab02_Btn");
        player.Shot("shop-minerals");
        // A page's offers read along its top row first, then along the one below.
        var offers = player.WaitFor("FrmShop/Grid").Get<Grid>()!.Items;
        Assert.Equal(
            offers,
            offers.OrderByDescending(offer => MathF.Round(offer.Position.Y)).ThenBy(offer => offer.Position.X)
        );
        // A price in real money reads with its currency, as one in the game's currencies wears the currency's icon.
        Assert.Equal(("USD", "1"), (TextOn(HandfulOfMinerals, "Cash_Icon"), TextOn(HandfulOfMinerals, "Cash_Label")));
        var minerals = ms_Userinfo.cash;
        player.Click(ButtonOf(HandfulOfMinerals, "Buy_Btn"));
        player.Shot("shop-real-money-question");
        // Return buys nothing with real money: only a click on the button goes on.
        player.Hit(Key.Enter);
        journey.Seconds(1);
        Assert.True(player.IsShown("FrmWithdrawalPopup"), "Return answered the real-money question");
        player.Click("FrmWithdrawalPopup/Okay_Btn");
        journey.Seconds(2);
        Assert.False(player.IsShown("FrmItemGetAlarmPopup"), "nothing is charged, so nothing is told");
        Assert.Equal(minerals, ms_Userinfo.cash);
        Assert.False(player.IsShown(ViewNames.Lock));
        Assert.True(player.CanClick(ButtonOf(HandfulOfMinerals, "Buy_Btn").Path));
    }

    /// <summary>A costume bought from its tab begins its costume mission, and its gear-score notice names no set.</summary>
    [Journey]
    public void ACostumeFromItsTabBeginsItsMissionAndItsNoticeNamesNoSet()
    {
        var account = player.Backend.SeedVeteran(withCostume: false);
        player.Backend.Edit(account, call => call.Account.Info.cash = 1_000);
        player.LogInAs(account);
        player.Click("FrmLobby/Shop_Btn");
        player.WaitForScreen(GameState.Shop);
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the shop's lists");
        player.PickShopTab("Tab05_Btn");
        var costume = zorTableItemGroup.Instance.GetItemByIndex(
            ms_LastSelect_CharacterID,
            Offer(CostumeOffer).m_Item_type_id
        );
        var mission = zorTableMission.Instance.GetMissionByCostumeID(costume)!;
        int Begun() => ms_MissionListDoing.Count(doing => doing is { value: 0 } && doing.id == mission.m_Id);
        var begun = Begun();

        player.Click(ButtonOf(CostumeOffer, "Buy_Btn"));
        player.Click("Okay_Btn");
        player.Sees(Texts.PurchaseDone);
        journey.Until(() => player.SeesTheGearScoreNotice, 10, "the gear score's notice");
        var title = player.IsShown("FrmGearScoreAlramPopup/Narrow") ? "Narrow_GearScore" : "GearScore";
        Assert.Equal(Str(Texts.GearScoreNotice), player.TextOf($"FrmGearScoreAlramPopup/{title}"));
        player.Shot("shop-costume-bought");
        Assert.Equal(begun + 1, Begun());
        player.DismissRewards();
        player.AssertMirrorIsFresh();
    }

    static zorTableShopPaid.ShopPaid Offer(int shopId) => zorTableShopPaid.Instance.GetShopPaidDataByShopID(shopId)!;

    Node RowOf(int shopId) =>
        player
            .WaitFor("FrmShop/Grid")
            .GetAllBelow<zorGUI_ShopListItem>()
            .First(row => row.m_ShopPaid.m_Shop_id == shopId)
            .Node;

    Node ButtonOf(int shopId, string button) => RowOf(shopId).Require(button);

    /// <summary>What a row's label shows, and nothing where it is hidden.</summary>
    string TextOn(int shopId, string label) =>
        RowOf(shopId).Require<Label>(label) is { Node.ActiveInTree: true } shown ? shown.PlainText : "";
}
