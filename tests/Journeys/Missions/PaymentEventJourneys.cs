using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using State = Dronefall.Client.zorGUI_PaymentEvent_ListItem.PaymentMissionState;

namespace Dronefall.Journeys;

/// <summary>The payment event: a purchase in store coins moves its missions, and the one reached is claimed.</summary>
public sealed class PaymentEventJourneys(Journey journey, Player player)
{
    const int StoreBonus = 11_301,
        CoinMinerals = 2005;

    [Journey]
    public void ACoinPurchaseReachesTheFirstPaymentMissionWhichIsClaimed()
    {
        player.LogInAsVeteran();
        OpenStoreBonus();
        player.WaitFor("Page05_Grid");
        journey.Until(() => Rows().Count == 3, 10, "the payment missions");
        Assert.Equal([State.Doing, State.Doing, State.Doing], Rows().Select(row => row.m_PaymentMissionState));
        Assert.Equal("0 / 200", player.TextOf("Page05_Grid/MissionValue"));
        player.Click("FrmEventPopup/Close_Btn");

        player.Click("FrmLobby/Shop_Btn");
        player.WaitForScreen(GameState.Shop);
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the shop's lists");
        player.PickShopTab("Tab02_Btn");
        var row = player
            .WaitFor("FrmShop/Grid")
            .GetAllBelow<zorGUI_ShopListItem>()
            .First(row => row.m_ShopPaid.m_Shop_id == CoinMinerals);
        player.Click(row.Node.Require("Buy_Btn"));
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        // What was bought is told alone; the mission it reached shows in the event window.
        player.WaitFor("FrmRewardAlarmPopup");
        journey.Seconds(1);
        Assert.False(player.IsShown("FrmEventMissionClearAlarmPopup"), "the mission's alarm covers the purchase");
        Assert.True(player.CanClick("FrmRewardAlarmPopup/Background_Black"));
        player.DismissRewards();

        OpenStoreBonus();
        journey.Until(() => Rows() is [{ m_PaymentMissionState: State.UnRewarded }, ..], 10, "the reached mission");
        player.Shot("payment-event");
        player.SeesEveryTileWholeOfALongRow("Page05_Grid/ChangeItem_Panel", "payment-event-end");
        var minerals = ms_Userinfo.cash;
        // A claim redraws the board's point bar, which rebuilds the hidden exchange page from the missions of the
        // event shown: payments, that name no material to exchange.
        journey.Expect(MonkeyJourneys.PaymentClaimsExchangeRows);
        player.Click("Page05_Grid/Receive_Btn");
        player.Sees(Texts.MissionRewardReceived);
        player.DismissRewards();
        Assert.Equal([State.Rewarded, State.Doing, State.Doing], Rows().Select(row => row.m_PaymentMissionState));
        Assert.True(ms_Userinfo.cash > minerals);
        // The claim moves the mission in the board's own lists; the mission screen fetches its lists when it opens.
        player.AssertMirrorIsFresh(nameof(ms_MissionListCompleteRewarded));
    }

    List<zorGUI_PaymentEvent_ListItem> Rows() =>
        [.. player.WaitFor("Page05_Grid").GetAllBelow<zorGUI_PaymentEvent_ListItem>()];

    /// <summary>The event board by the lobby's first banner, which waits for the lobby's own look for news, on the bonus's tab.</summary>
    void OpenStoreBonus()
    {
        if (zorMainSystem.CurrentState != GameState.Lobby)
        {
            player.Click("FrmTopMenu/Back_Btn");
            player.WaitForScreen(GameState.Lobby);
        }
        journey.Seconds(1);
        player.Click("Banner01_Btn");
        player.WaitFor("FrmEventPopup/Close_Btn");
        player.ClickText("Store Bonus");
    }
}
