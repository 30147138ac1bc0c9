using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The lotto: tickets turned into entries of this season, and a drawn season's prizes claimed.</summary>
public sealed class LottoJourneys(Journey journey, Player player)
{
    const string Hub = "FrmLottoPopup";
    const string Card = "FrmLottoNumberSelectPopup";

    [Journey]
    public void TicketsBecomeEntriesOfTheSeason()
    {
        player.LogInAs(player.Backend.Edit(player.Backend.SeedVeteran(), call => call.Account.LottoTickets = 2));
        // The lobby's own check of the lotto shows its panel.
        player.WaitFor("FrmLobby/Lotto_Btn");
        player.Shot("lobby-lotto");
        player.ReadsTheScreenWhole();
        player.Click("FrmLobby/Lotto_Btn");
        player.WaitFor(Hub);
        player.WaitUntilGone(ViewNames.Lock);
        player.SeesNoRowCutOnceTheListsRest();
        Assert.Equal("2", player.TextOf($"{Hub}/Ticket_Number_Label"));
        player.Shot("lotto");
        player.ReadsTheScreenWhole();

        player.Click($"{Hub}/NumberSelect_Btn");
        player.WaitFor(Card);
        foreach (int number in new[] { 5, 2, 4, 1 })
            player.Click($"{Card}/Number{number}");
        player.Click($"{Card}/Okay_Btn");
        player.Sees(Texts.LottoNeedFiveNumbers);
        player.Click($"{Card}/Number3");
        player.Click($"{Card}/Number6");
        player.Sees(Texts.LottoTooManyNumbers);
        // Over the card the notice stands across the middle, as over any popup: the lobby's hero beneath the popups'
        // dim is not there to be looked at, and a notice narrowed beside it would lie over the card's numbers.
        journey.Seconds(0.5f);
        var band = player.WaitFor(ClosedModes.Notice + "/Background_02_Scale");
        var space = UiRoot.Current!.Node;
        var (across, middle) = (band.WidgetBounds(space), NoticeRoom.ScreenIn(space));
        Assert.True(
            Math.Abs(across.Center.X - middle.Center.X) < 1,
            $"the notice over the card stands at {across}, off the middle of the screen at {middle}"
        );
        player.Shot("lotto-numbers");
        player.Click($"{Card}/Okay_Btn");
        player.WaitUntilGone(Card);
        Assert.Equal([1, 2, 3, 4, 5], ms_LottoValueCurrentList.Single().values);

        player.Click($"{Hub}/NumberSelect_Btn");
        player.Click($"{Card}/Auto_Btn");
        player.WaitUntilGone(Card);
        Assert.Equal((0, 2), (ms_LottoTicket, ms_LottoValueCurrentList.Count));
        player.Sees(Texts.LottoAutoEntry);
        // The refusal's notice goes by itself; until then it covers the entries this picture is of.
        player.WaitUntilGone(ClosedModes.Notice);
        player.Shot("lotto-entries");
        // The button stays as it was until the hub is filled again; the card refuses without a ticket.
        player.Click($"{Hub}/NumberSelect_Btn");
        player.WaitFor(Card);
        foreach (var button in (string[])["Auto_Btn", "Okay_Btn"])
        {
            player.Click($"{Card}/{button}");
            player.Sees(Texts.LottoNoTicket);
            player.Click("FrmPopup/Okay_Btn");
            player.WaitUntilGone("FrmPopup");
        }
        Assert.Equal(2, ms_LottoValueCurrentList.Count);
        player.Click($"{Card}/Close_Btn");
        player.WaitUntilGone(Card);

        player.Click($"{Hub}/TicketBuy_Btn");
        player.WaitForScreen(GameState.LottoShop);
        player.WaitUntilGone(ViewNames.Lock);
        Assert.Equal(6, ms_LottoShopList.Count);
        // An offer in a game currency shows the currency's mark; its price label keeps the template's word, so that
        // the button does not stand empty.
        foreach (var row in World.FindAll<zorGUI_ShopListItem>().Where(row => row.Node.ActiveInTree))
            if (row.m_ShopPaid.m_Price_type is not (UserAssetType.Cash or UserAssetType.QTR_Coin))
            {
                Assert.True(row.Node.Require<Label>("BuyNum_Label").Node.ActiveInTree);
                Assert.Equal(Str(Texts.ShopBuy), row.Node.Require<Label>("BuyNum_Label").Text);
            }
        player.Shot("lotto-shop");
        player.SeesEveryTileWholeOfALongRow("FrmLottoShop/List_Panel", "lotto-shop-end");
        // A bought ticket is not counted in the books, which the lotto window fills from the server when it opens,
        // and it has no reward icon of its own.
        journey.Expect("UserAssetType is None!! AssetType: LottoTicket");
        journey.Expect("SetIcon is None!!, UserAssetType: LottoTicket");
        player.Click(BuyButtonOf(ms_LottoShopList[0].shop_idx));
        player.Click("FrmPopupYesNo/Okay_Btn");
        // What the purchase gave shows for a moment and goes by itself, asking for no click.
        player.WaitFor("FrmRewardAlarmPopup/Grid");
        player.Sees(Texts.PurchaseDone);
        Assert.False(player.IsShown("FrmRewardAlarmPopup/TapToClose_Label"), "the purchase's result asks for a click");
        player.Shot("lotto-shop-bought");
        journey.Until(() => !player.IsShown("FrmRewardAlarmPopup"), 3, "the purchase's result going by itself");
        Assert.Equal(1, GetLottoPurchasedCountByShopID(ms_LottoShopList[0].shop_idx));
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// A ticket bought in the lotto shop after the sale has ended meets the notice that the season is over; its OK
    /// hides the notice and leaves the shop as the back key does, buying nothing.
    /// </summary>
    [Journey]
    public void ABuyAfterTheSaleEndedLeavesTheLottoShopAtTheNoticesOk()
    {
        player.LogInAsVeteran();
        player.Click("FrmLobby/Lotto_Btn");
        player.WaitFor(Hub);
        player.WaitUntilGone(ViewNames.Lock);
        player.Click($"{Hub}/TicketBuy_Btn");
        player.WaitForScreen(GameState.LottoShop);
        player.WaitUntilGone(ViewNames.Lock);
        int season = ms_LottoSeasonID;
        journey.Time.Skip(LottoSeasons.SaleEnd(season) - GetServerNowTime() + TimeSpan.FromMinutes(1));
        player.Click(BuyButtonOf(ms_LottoShopList[0].shop_idx));
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.Sees(Texts.LottoSeasonOver);
        player.Shot("lotto-shop-season-over");
        player.Click("FrmPopupYesNo/Okay_Btn");
        journey.Until(() => zorMainSystem.Instance.m_GameState != GameState.LottoShop, 5, "leaving the lotto shop");
        player.WaitUntilGone("FrmPopupYesNo");
        player.WaitUntilGone(ViewNames.Lock);
        Assert.Equal(0, GetLottoPurchasedCountByShopID(ms_LottoShopList[0].shop_idx));
        player.Shot("lotto-shop-left-after-season-over");
    }

    [Journey]
    public void WhenTheSaleEndsTheHubOffersToReloadAndThenShowsOnlyTheLastDraw()
    {
        player.LogInAs(player.Backend.Edit(player.Backend.SeedVeteran(), call => call.Account.LottoTickets = 1));
        player.Click("FrmLobby/Lotto_Btn");
        player.WaitFor(Hub);
        player.WaitUntilGone(ViewNames.Lock);
        int season = ms_LottoSeasonID;
        journey.Time.Skip(LottoSeasons.SaleEnd(season) - GetServerNowTime() + TimeSpan.FromMinutes(1));
        // Nothing runs on a timer: the sale is found over at the click.
        player.Click($"{Hub}/NumberSelect_Btn");
        player.Sees(Texts.LottoSeasonOver);
        Assert.False(player.IsShown(Card));
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.WaitUntilGone(ViewNames.Lock);
        // In the hour of the draw no season is in progress; the block of the season just drawn is titled by the draw.
        Assert.Equal(season + 1, ms_LottoSeasonID);
        Assert.Null(ms_LottoInfo);
        Assert.True(player.IsShown($"{Hub}/NotEvent_Label"));
        Assert.False(player.IsShown($"{Hub}/Event"));
        Assert.False(player.IsShown($"{Hub}/TicketBuy_Btn"));
        Assert.False(player.IsShown($"{Hub}/NumberSelect_Btn"));
        Assert.Equal(Str(Texts.LottoDrawTime, season), player.TextOf($"{Hub}/BeforePrize_Label"));
        Assert.Equal("1", player.TextOf($"{Hub}/Ticket_Number_Label"));
        player.Shot("lotto-between-seasons");
        player.ReadsTheScreenWhole();
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// A refusal of the last round's record names the round, its number set apart from the word before it; the lock
    /// lifts and the hub does not open.
    /// </summary>
    [Journey]
    public void ARefusedLastRoundIsNamedByItsNumberAndTheHubStaysShut()
    {
        player.LogInAsVeteran();
        journey.Expect("recv Error");
        journey.Servers.Faults.Plan(
            "/lotto/history/prev",
            new Fault.Refuse(HttpResponse.ResultCodeType.ERROR_SEND_LOTTOSEASONIDX)
        );
        player.Click("FrmLobby/Lotto_Btn");
        player.WaitFor("FrmPopup/Okay_Btn");
        int previous = ms_LottoSeasonID - 1;
        player.Sees(Texts.LottoSeasonNotDrawn);
        player.Sees($"(Round {previous})");
        player.WaitUntilGone(ViewNames.Lock);
        Assert.False(player.IsShown(Hub));
        player.Shot("lotto-round-refused");
        player.Click("FrmPopup/Okay_Btn");
        player.WaitUntilGone("FrmPopup");
        Assert.False(player.IsShown(Hub));
    }

    static Node BuyButtonOf(int shopId) =>
        World
            .FindAll<zorGUI_ShopListItem>()
            .First(row => row.m_ShopID == shopId && row.Node.ActiveInTree)
            .Node.GetAllBelow<Button>()
            .First(button => button.Node.Name == "Buy_Btn")
            .Node;

    [Journey]
    public void ADrawnSeasonsPrizesAreShownBestFirstAndMailed()
    {
        var seeded = player.Backend.Edit(
            player.Backend.SeedVeteran(),
            call =>
            {
                int previous = LottoSeasons.Current(call.Now) - 1;
                var drawn = LottoSeasons.Drawn(previous);
                var missed = Enumerable.Range(1, LottoRules.HighestNumber).Except(drawn).ToList();
                call.Account.LottoEntries[previous] =
                [
                    new() { auto = 1, values = [drawn[0], missed[0], missed[1], missed[2], missed[3]] },
                    new() { auto = 2, values = [.. drawn.Take(3), missed[0], missed[1]] },
                    new() { auto = 2, values = [.. missed.Take(5)] },
                ];
            }
        );
        player.LogInAs(seeded);
        player.WaitFor("FrmLottoPrizePopup");
        player.WaitUntilGone(ViewNames.Lock);
        Assert.Equal("3", player.TextOf("FrmLottoPrizePopup/Prize_Label"));
        player.Shot("lotto-prize");
        player.ReadsTheScreenWhole();
        player.Click("FrmLottoPrizePopup/Close_Btn");
        journey.Until(() => player.TextOf("FrmLottoPrizePopup/Prize_Label") == "5");
        player.Click("FrmLottoPrizePopup/Close_Btn");
        player.WaitUntilGone("FrmLottoPrizePopup");
        Assert.Empty(ms_LottoRewardList);
        Assert.True(
            player.Backend.Read(seeded, call => call.Account.Mail.At(call.Account.Info.selected_character).Count > 0)
        );

        player.Click("FrmLobby/Lotto_Btn");
        player.WaitFor(Hub);
        player.WaitUntilGone(ViewNames.Lock);
        Assert.Equal(
            ["0", "0", "1", "0", "1"],
            Enumerable.Range(1, 5).Select(rank => player.TextOf($"{Hub}/Before{rank}_Number"))
        );
        player.Click($"{Hub}/Before_Btn");
        player.WaitFor("FrmLottoResultPopup");
        player.SeesNoRowCutOnceTheListsRest();
        player.WaitUntilGone(ViewNames.Lock);
        Assert.Equal(3, World.FindAll<zorGUI_LottoResultList_ListItem>().Count(row => row.Node.ActiveInTree));
        player.Shot("lotto-results");
        player.ReadsTheScreenWhole();
        player.Click("FrmLottoResultPopup/NumberList_Btn");
        player.WaitFor("FrmLottoResultPopup/Number_TurnInfo");
        player.Click("FrmLottoResultPopup/Okay_Btn");
        player.WaitUntilGone("FrmLottoResultPopup");

        player.Click($"{Hub}/Honor_Btn");
        player.WaitFor("FrmLottoHonorPopup");
        player.SeesNoRowCutOnceTheListsRest();
        player.WaitUntilGone(ViewNames.Lock);
        player.Sees(ms_Nickname);
        player.Shot("lotto-honour");
        player.ReadsTheScreenWhole();
        player.Click("FrmLottoHonorPopup/Okay_Btn");
        player.Click($"{Hub}/Reward_Btn");
        player.WaitFor("FrmLottoRewardPopup");
        player.Shot("lotto-prize-table");
        player.ReadsTheScreenWhole();
        player.Click("FrmLottoRewardPopup/Okay_Btn");
        player.WaitUntilGone("FrmLottoRewardPopup");
        player.AssertMirrorIsFresh();
    }
}
