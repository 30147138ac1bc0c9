/*
 * Walks the trader's screen once in each of three languages, through one shared method that takes
 * the language and a suffix for its pictures. The walk checks the time left, opens a good's
 * information, buys that good with gold, then pays minerals for a new set of goods. The purchase
 * comes before the change because the last check is that no new row carries the bought mark. Rows
 * reads the grid anew at each call, while the row bought from is held through its purchase.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The visiting trader, entered from the lobby: a good bought, its information, and an early change of the goods.</summary>
public sealed class VisitingShopJourneys(Journey journey, Player player)
{
    [Journey]
    public void AGoodIsBoughtOnceAndTheGoodsAreChangedForMinerals() =>
        BuyAGoodAndChangeTheGoodsIn(LanguageType.English, "en");

    [Journey]
    public void AGoodIsBoughtOnceAndTheGoodsAreChangedForMineralsInKorean() =>
        BuyAGoodAndChangeTheGoodsIn(LanguageType.Korea, "ko");

    [Journey]
    public void AGoodIsBoughtOnceAndTheGoodsAreChangedForMineralsInJapanese() =>
        BuyAGoodAndChangeTheGoodsIn(LanguageType.Japanese, "ja");

    /// <summary>
    /// A good for gold shows its price on its row and is asked for by its name; once bought, its row is marked so, over
    /// its button, and the price has gone.
    /// </summary>
    void BuyAGoodAndChangeTheGoodsIn(LanguageType language, string shot)
    {
        Player.SpeaksFromTheStart(language);
        player.LogInAsVeteran();
        player.Click("FrmLobby/BlackShop_Btn");
        player.WaitForScreen(GameState.ShopSpecial);
        // The screen can be up before its goods, so the rows are counted until all six stand in
        // the grid.
        journey.Until(() => Rows().Count == 6, 10, "the trader's goods");
        journey.SeesEachGradeInItsColour();
        var window = zorGUISystem.Bound<zorGUILogic_ShopSpecial>()!;
        // The group's id is kept because a different id is the sign, further down, that the new
        // goods have come.
        var firstGroup = window.m_GroupID;
        // The hours, minutes and seconds left are written as they stand, with no zero in front.
        Assert.Matches(
            language switch
            {
                LanguageType.Korea => @": [1-9]?\d시간 [1-9]?\d분 [1-9]?\d초$",
                LanguageType.Japanese => @": [1-9]?\d時間[1-9]?\d分[1-9]?\d秒$",
                _ => @": [1-9]?\dh [1-9]?\dm [1-9]?\ds$",
            },
            player.TextOf("RemainTime")
        );

        // A good priced in gold is picked so that the purchase leaves minerals alone. Without one
        // among the six, First throws and the journey fails.
        var row = Rows().First(row => row.m_ShopVisit.m_Price_type == UserAssetType.Gold);
        var good = row.m_ShopVisit;
        player.Click(row.Node.Require("Itme_Icon"));
        var tip = player.WaitFor("ItemInfo");
        // The tip stands 85 to the right of its row and 84 above it, with the row's depth dropped:
        // a row at (10, 20, 5) puts it at (95, 104, 0).
        Assert.Equal(row.Node.LocalPosition with { Z = 0 } + new Vector3(85, 84, 0), tip.LocalPosition);
        journey.SeesTheTipHideWhatLiesUnder(tip);
        Assert.NotEqual("", player.TextOf("ItemName_Label"));
        player.Shot($"visiting-shop-info-{shot}");
        player.Click("RewardCol");
        player.ReadsEachTipNameInItsGrade("FrmShopSpecial/Special_Grid", tappedPart: "Itme_Icon", byGrade: false);

        var gold = GetCharacterByType(ms_LastSelect_CharacterID)!.gold;
        player.Shot($"visiting-shop-prices-{shot}");
        player.Click(row.Node.Require("Buy_Btn"));
        player.Sees(Str(Texts.ShopVisitBuyQuestion, GetStringAssetName(good.m_Item_type, good.m_Item_type_id)));
        player.Shot($"visiting-shop-question-{shot}");
        player.Click("FrmPopupYesNo/Okay_Btn");
        journey.Until(() => row.Node.Require("Disable_Item").ActiveInTree, 10, "the bought mark");
        Assert.Equal(gold - good.m_Price, GetCharacterByType(ms_LastSelect_CharacterID)!.gold);
        player.Shot($"visiting-shop-{shot}");
        player.ReadsTheScreenWhole();

        // An obstacle must be found over the buy button, so that a second click cannot reach it.
        Assert.NotNull(Sight.Obstacle(row.Node.Require("Buy_Btn"), out _));

        var minerals = ms_Userinfo.cash;
        player.Click("NewOpen_Btn");
        // No change has been made yet, so the number left is the length of the whole refresh list.
        player.Sees(Str(Texts.ShopVisitChangesLeft, zorTableCommon.Instance.m_ShopVisitRefreshList.Count));
        player.Click("FrmPopupYesNo/Okay_Btn");
        journey.Until(() => window.m_GroupID != firstGroup, 10, "the new goods");
        // This is the first change, priced at index 1. The minerals were read after the gold
        // purchase, so this price alone parts the two counts.
        Assert.Equal(minerals - zorTableCommon.Instance.GetShopShopVisitRefreshMoneyByIndex(1), ms_Userinfo.cash);
        Assert.DoesNotContain(Rows(), row => row.Node.Require("Disable_Item").ActiveInTree);
        player.AssertMirrorIsFresh();
    }

    List<zorGUI_ShopSpecial_ListItem> Rows() =>
        [.. player.WaitFor("FrmShopSpecial/Special_Grid").GetAllBelow<zorGUI_ShopSpecial_ListItem>()];
}
