using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// From the buy button to the request: room, balance and caps are checked, then the player confirms.
public sealed partial class zorGUI_ShopListItem
{
    /// <summary>The most that a balance of minerals or gold may hold.</summary>
    const int MostMoney = 999_999_999;
    const int MostEnergy = 9_999;
    const int MostArenaTickets = 999;

    public void OnClick_BuyBtn()
    {
        if (LacksRoom())
            return;
        if (IsShort() || IsCapped())
            return;
        var question = Str(Texts.GetNamedQuestion, m_ShopPaid.GetShop_name());
        switch (m_ShopPaid.m_Price_type)
        {
            case UserAssetType.Morvane_Coin:
                zorMainSystem.ShowYesNoPopup(
                    CallBack_OnPopupClickEvent_PurchaseCheck_MorvaneCoin,
                    Str(Texts.Notice),
                    question
                );
                break;
            case UserAssetType.Cash:
                zorMainSystem.ShowWithdrawalPopup(
                    CallBack_OnPopupClickEvent_PurchaseCheck_Cash,
                    Str(Texts.Notice),
                    question
                );
                break;
            default:
                zorMainSystem.ShowYesNoPopup(CallBack_OnPopupClickEvent_PurchaseCheck, Str(Texts.Notice), question);
                break;
        }
    }

    /// <summary>Crates that bring equipment need room for all of it.</summary>
    bool LacksRoom()
    {
        if (m_ShopPaid.m_Inven_check != UserAssetType.Equipment)
            return false;
        var room = GetCharacterByType(ms_LastSelect_CharacterID)?.slot ?? 0;
        var needed = m_ShopPaid.m_Item_type switch
        {
            UserAssetType.GachaTicket_10 => InventoryRules.DrawsOfTen + 1,
            UserAssetType.GachaTicket => 1,
            _ => 0,
        };
        if (needed == 0 || ms_EquipmentList.Count + needed <= room)
            return false;
        StoryStart.OfferToMakeRoom(Str(Texts.FreeSlotsNeeded, needed));
        return true;
    }

    public void CallBack_OnPopupClickEvent_GoShop_Mineral(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK) =>
        Shortage.MineralsAnswered(aOK);

    public void CallBack_OnPopupClickEvent_GoShop_Gold(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK) =>
        Shortage.GoldAnswered(aOK);

    /// <summary>Minerals are checked only on sale: otherwise the server's answer decides.</summary>
    bool IsShort()
    {
        var price = m_ShopPaid.m_Price_kor;
        switch (m_ShopPaid.m_Price_type)
        {
            case UserAssetType.Mineral when m_IsDiscount && ms_Userinfo.cash < MineralSalePrice():
                Shortage.OfMinerals(CallBack_OnPopupClickEvent_GoShop_Mineral);
                return true;
            case UserAssetType.Gold when (GetCharacterByType(ms_LastSelect_CharacterID)?.gold ?? 0) < price:
                Shortage.OfGold(CallBack_OnPopupClickEvent_GoShop_Gold);
                return true;
            case UserAssetType.SocialPoint when ms_Userinfo.sns_point < price:
                return Refuse(Texts.SocialPointsShort);
            case UserAssetType.Drone_PvpPoint when ms_Userinfo.pvp_point < price:
            case UserAssetType.Single_PvpPoint when ms_Userinfo.vs1_point < price:
                return Refuse(Texts.ArenaPointsShort);
            case UserAssetType.Clan_DonatePoint when ms_Userinfo.clan_point < price:
                return Refuse(Texts.ClanPointsShort);
            case UserAssetType.Mineral
            or UserAssetType.Gold
            or UserAssetType.SocialPoint
            or UserAssetType.Drone_PvpPoint
            or UserAssetType.Single_PvpPoint
            or UserAssetType.Clan_DonatePoint:
                return false;
            case UserAssetType.Morvane_Coin or UserAssetType.Cash:
                if (ms_WriteLog)
                    Log.Info("SDK 작업필요");
                return false;
            case var other:
                Log.Error($"Not Setting! : {other}");
                return false;
        }
    }

    int MineralSalePrice() =>
        GetShopDiscountByID(m_ShopID) is { } sale
            ? ShopRules.SalePrice(m_ShopPaid.m_Price_kor, sale.discount)
            : m_ShopPaid.m_Price_kor;

    /// <summary>What the player cannot hold more of is not sold; a package of the shop is sold by its own popup.</summary>
    bool IsCapped()
    {
        switch (m_ShopPaid.m_Item_type)
        {
            case UserAssetType.Mineral when ms_Userinfo.cash >= MostMoney:
                return Refuse(Texts.TooManyMinerals);
            case UserAssetType.Gold when (GetCharacterByType(ms_LastSelect_CharacterID)?.gold ?? 0) >= MostMoney:
                return Refuse(Texts.TooMuchGold);
            case UserAssetType.Battery when GetTicketByType(TicketType.Battery)?.amount >= MostEnergy:
                return Refuse(Texts.TooMuchEnergy);
            case UserAssetType.Drone_PvpTicket when GetTicketBattleByType(TicketType.Pvp)?.amount >= MostArenaTickets:
                return Refuse(Texts.TooManyDroneTickets);
            case UserAssetType.Single_PvpTicket
                when GetTicketBattleByType(TicketType.PvpVS)?.amount >= MostArenaTickets:
                return Refuse(Texts.TooManyDuelTickets);
            case UserAssetType.Package_InShop:
                zorMainSystem.ShowPackage(m_ShopPaid.m_Item_type_id, PackageType.Shop);
                return true;
            default:
                return false;
        }
    }

    static bool Refuse(int message)
    {
        zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(message));
        return true;
    }

    void CallBack_OnPopupClickEvent_PurchaseCheck(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (!aOK || !HasOffer())
            return;
        var isCash = m_ShopPaid.m_Price_type == UserAssetType.Cash;
        switch (m_ShopType)
        {
            case ShopType.Normal when isCash:
                SendTestCharge();
                break;
            case ShopType.Normal:
                SendNormalBuy();
                break;
            case ShopType.Lotto when !IsLottoOpen():
                // The question of the ended season refills this popup: it stays up for it.
                aVisble = true;
                break;
            case ShopType.Lotto when isCash:
                SendTestCharge();
                break;
            case ShopType.Lotto:
                Request<HttpResponse.LottoShopBuy>(
                    reply => HttpNetwork.Instance.Send_LottoShopBuy(m_ShopID, reply),
                    OnResponseEvent_Shop,
                    hold: Hold.LockThrough,
                    readsCodes: true
                );
                break;
            default:
                Log.Error($"ShopType is None! : {m_ShopType}");
                break;
        }
    }

    void CallBack_OnPopupClickEvent_PurchaseCheck_Cash(zorGUILogic_WithdrawalPopup aSender, ref bool aVisble, bool aOK)
    {
        if (!aOK || !HasOffer())
            return;
        if (m_ShopPaid.m_Price_type != UserAssetType.Cash)
            SendNormalBuy();
        else
            SendTestCharge();
    }

    /// <summary>Under the developer login the store is not asked, and nothing is bought.</summary>
    void CallBack_OnPopupClickEvent_PurchaseCheck_MorvaneCoin(
        zorGUILogic_PopupYesNo aSender,
        ref bool aVisble,
        bool aOK
    )
    {
        if (!aOK || !HasOffer() || PackageBuying.IsDevelop)
            return;
        PackageBuying.Pay(m_ShopPaid, CallBack_Morvane_Payment);
    }

    void SendNormalBuy()
    {
        Request<HttpResponse.ShopNormalBuy>(
            reply => HttpNetwork.Instance.Send_ShopNormalBuy(ms_LastSelect_CharacterID, m_ShopID, reply),
            OnResponseEvent_Shop,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    /// <summary>The developer's charge, which stands in for a store payment; under any other login nothing happens.</summary>
    void SendTestCharge()
    {
        if (zorGlobalData.Instance.m_LoginType != zorGlobalData.LoginType.Develop)
            return;
        Request<HttpResponse.InternalItemCharge>(
            reply => TestCharge.Send(m_ShopPaid, reply),
            OnResponseEvent_Shop,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    bool HasOffer()
    {
        if (m_ShopPaid is { m_Shop_id: not 0 })
            return true;
        Log.Error("m_ShopPaid is Null  >>  Check!");
        if (zorTableShopPaid.Instance.GetShopPaidDataByShopID(m_ShopID) is { } offer)
        {
            m_ShopPaid = offer;
            return true;
        }
        Log.Error("ShopPaidTable is Null! : ");
        return false;
    }

    /// <summary>A season that has ended sells nothing more; the player may go back from its shop.</summary>
    bool IsLottoOpen()
    {
        if (IsLottoOnSale())
            return true;
        zorMainSystem.ShowYesNoPopup(
            CallBack_OnPopupClickEvent_GoBackLotto,
            Str(Texts.Notice),
            Str(Texts.LottoSeasonOver)
        );
        return false;
    }

    /// <summary>
    /// The question goes before the player is taken back: the back key closes the topmost popup, and closing this
    /// one would answer it No, leaving the player in the shop.
    /// </summary>
    void CallBack_OnPopupClickEvent_GoBackLotto(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (!aOK)
            return;
        aSender.DoHide();
        zorMainSystem.Instance.UpdateEscape();
    }

    /// <summary>
    /// Opens the crate's presentation, then lifts the lock that the purchase showed, also when the presentation could
    /// not be had. The main system's task lifts it as well, so a row destroyed meanwhile leaves no lock.
    /// </summary>
    void ShowRandomBox(
        zorGUILogic_RandomBox.ShowType aShowType,
        List<zorGUILogic_RandomBox.ItemInfo> aItemInfoList,
        zorTableShopPaid.ShopPaid aShopPaid
    ) => Start(ShowRandomBoxCT(aShowType, aItemInfoList, aShopPaid));

    static async Routine ShowRandomBoxCT(
        zorGUILogic_RandomBox.ShowType aShowType,
        List<zorGUILogic_RandomBox.ItemInfo> aItemInfoList,
        zorTableShopPaid.ShopPaid aShopPaid
    )
    {
        await zorMainSystem.ShowRandomBoxTask(aShowType, aItemInfoList, aShopPaid);
        zorMainSystem.HideLock();
    }
}
