using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using ShowType = Dronefall.Client.zorGUILogic_RandomBox.ShowType;

namespace Dronefall.Journeys;

/// <summary>The random box after a purchase in the shop: buying the same crate again from it.</summary>
public sealed class RandomBoxJourneys(Journey journey, Player player)
{
    [Journey]
    public void TheBoxBuysTheSameCrateAgainAndShowsTheNewDraw()
    {
        player.LogInAsVeteran();
        var pod = zorTableShopPaid.Instance.m_ShopPaid.First(row =>
            row
                is {
                    m_Item_type: UserAssetType.GachaTicket,
                    m_Price_type: UserAssetType.Mineral,
                    m_Price_kor: > 0,
                    m_Free_shop: 0,
                }
        );
        player.Click("FrmLobby/Shop_Btn");
        player.Click("FrmShop/Tab04_Btn");
        var minerals = ms_Userinfo.cash;
        player.Click(
            player
                .WaitFor("FrmShop/Grid")
                .GetAllBelow<zorGUI_ShopListItem>()
                .First(row => row.m_ShopPaid.m_Shop_id == pod.m_Shop_id)
                .Node.Require("Buy_Btn")
        );
        player.Click("Okay_Btn");
        player.WaitFor("FrmRandomBoxPopup/ModelRoot");
        player.Click("FrmRandomBoxPopup/Skip_Btn");
        player.Click("FrmRandomBoxPopup/Card_1/Item_1");
        player.WaitFor("FrmRandomBoxPopup/Re_Btn");
        Assert.Equal(minerals - pod.m_Price_kor, ms_Userinfo.cash);
        Assert.Equal($"{pod.m_Price_kor:n0}", player.TextOf("FrmRandomBoxPopup/ReData_Label"));
        player.Shot("random-box-again");

        player.Click("FrmRandomBoxPopup/Re_Btn");
        player.Sees(Str(Texts.BuyAgainQuestion, pod.GetShop_name()));
        player.Click("FrmPopupYesNo/Okay_Btn");
        journey.Until(() => ms_Userinfo.cash == minerals - 2 * pod.m_Price_kor);
        // The new draw plays its show from the start, face down.
        player.WaitFor("FrmRandomBoxPopup/ModelRoot");
        Assert.False(player.IsShown("FrmRandomBoxPopup/Okay_Btn"));
        player.Click("FrmRandomBoxPopup/Skip_Btn");
        player.Click("FrmRandomBoxPopup/Card_1/Item_1");
        journey.Until(() => player.IsShown("FrmRandomBoxPopup/Okay_Btn"));
        Assert.NotEqual("", player.TextOf("Card_1/ItemName_Label"));
        player.Shot("random-box-again-drawn");
        player.Click("FrmRandomBoxPopup/Okay_Btn");
        player.WaitUntilGone("FrmRandomBoxPopup");
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void WithTooLittleGoldTheBoxOffersTheShopAndBuysNothing()
    {
        player.LogInAs(player.Backend.Edit(player.Backend.SeedVeteran(), call => call.Current.Gold = 100));
        var crate = zorTableShopPaid.Instance.m_ShopPaid.First(row =>
            row is { m_Item_type: UserAssetType.GachaTicket, m_Price_type: UserAssetType.Gold, m_Price_kor: > 100 }
        );
        ShowOwnedPiece(crate);
        player.Click("FrmRandomBoxPopup/Re_Btn");
        player.Sees(Texts.GoldShortQuestion);
        player.Click("FrmPopupYesNo/Close_Btn");
        Assert.True(ms_LackGold_InRandomBox);
        player.Click("FrmRandomBoxPopup/Okay_Btn");
        player.WaitUntilGone("FrmRandomBoxPopup");
        Assert.False(ms_LackGold_InRandomBox);
        Assert.Equal(100, Gold);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void ABuyAgainThatTheServerRefusesIsToldAndTheDrawStays()
    {
        var account = player.LogInAsVeteran();
        var crate = zorTableShopPaid.Instance.m_ShopPaid.First(row =>
            row is { m_Item_type: UserAssetType.GachaTicket, m_Price_type: UserAssetType.Mineral, m_Price_kor: > 0 }
        );
        ShowOwnedPiece(crate);
        var drawn = player.TextOf("FrmRandomBoxPopup/Card_1/ItemName_Label");
        int minerals = ms_Userinfo.cash;
        // The server's books have changed since the client read them: the minerals were spent elsewhere.
        player.Backend.Edit(account, call => call.Account.Info.cash = 0);
        journey.Expect("ShopNormalBuy recv Error: 90001");
        player.Click("FrmRandomBoxPopup/Re_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.Sees(Texts.NotEnoughMinerals);
        player.WaitUntilGone(ViewNames.Lock);
        player.Click("FrmPopup/Okay_Btn");
        Assert.Equal(minerals, ms_Userinfo.cash);
        Assert.Equal(drawn, player.TextOf("FrmRandomBoxPopup/Card_1/ItemName_Label"));
        Assert.True(player.CanClick("FrmRandomBoxPopup/Re_Btn"));
        player.Backend.Edit(account, call => call.Account.Info.cash = minerals);
        player.AssertMirrorIsFresh();
    }

    /// <summary>Shows a piece that the account owns, as the shop's answer would after buying the crate, and turns it.</summary>
    void ShowOwnedPiece(zorTableShopPaid.ShopPaid crate)
    {
        var owned = ms_EquipmentList[^1];
        zorMainSystem.ShowRandomBox(
            ShowType.Equip_1,
            [
                new()
                {
                    m_UserAssetType = UserAssetType.Equipment,
                    m_ID = owned.equip_id,
                    m_ItemIdx = owned.equipment_idx,
                    m_Amount = 1,
                },
            ],
            crate
        );
        player.Click("FrmRandomBoxPopup/Skip_Btn");
        player.Click("FrmRandomBoxPopup/Card_1/Item_1");
        player.WaitFor("FrmRandomBoxPopup/Re_Btn");
    }

    static int Gold => GetCharacterByType(ms_LastSelect_CharacterID)!.gold;
}
