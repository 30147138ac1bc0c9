/*
 * Repeats the purchase behind the current show and books what the server returns. OnClick_ReBuy
 * checks storage and balance and asks the player, the popup's callback sends the request, and
 * OnResponseEvent_RandomBox books the price before it hands the drawn lines to ShowSingle or
 * ShowTen. Those add the goods to the player's data and restart the show through DoShowRetry.
 * m_ShopPaid ties the steps together, and each step that runs later reads it again.
 * RefreshCounters comes last and updates the remaining-draw or purchase counts.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorMainSystem;
using static Dronefall.Protocol.HttpResponse.ResultCodeType;
using ShopPaid = Dronefall.Client.zorTableShopPaid.ShopPaid;

namespace Dronefall.Client;

// Buying the same shop row again from the presentation, and showing what the new draw gave.
public sealed partial class zorGUILogic_RandomBox
{
    /// <summary>Room, then the price, then the question; each check that fails ends in its own popup.</summary>
    void OnClick_ReBuy()
    {
        // The chain stops at the first check that fails, so one click opens at most one popup.
        if (m_ShopPaid is not { } row || LacksRoomFor(row) || IsShortOf(row))
            return;
        // Nothing is bought yet; the request goes out only from the callback, after a yes.
        AskToBuy(
            row.m_Price_type,
            CallBack_OnPopupClickEvent_PurchaseCheck,
            Str(Texts.Notice),
            Str(Texts.BuyAgainQuestion, row.GetShop_name())
        );
    }

    /// <summary>
    /// True means the purchase must stop, and the popup has then been opened. Rows that do not ask
    /// for an equipment check pass, and so does a selected character that is not found.
    /// </summary>
    static bool LacksRoomFor(ShopPaid row)
    {
        if (
            row.m_Inven_check != UserAssetType.Equipment
            || GetCharacterByType(ms_LastSelect_CharacterID) is not { } hero
        )
            return false;
        // A ten-draw needs one place beyond its draws, which leaves room for the bonus line that
        // ShowTen may add. A single draw needs one: with 50 slots, 49 pieces fit and 50 do not.
        // Other ticket types need none.
        var (fits, needed) = row.m_Item_type switch
        {
            UserAssetType.GachaTicket_10 => (
                hero.slot >= ms_EquipmentList.Count + InventoryRules.DrawsOfTen + 1,
                InventoryRules.DrawsOfTen + 1
            ),
            UserAssetType.GachaTicket => (ms_EquipmentList.Count < hero.slot, 1),
            _ => (true, 0),
        };
        if (!fits)
            ShowYesNoPopup(
                CallBack_OnPopupClickEvent_GoEquipMain,
                Str(Texts.Notice),
                Str(Texts.EquipmentStorageFull) + Str(Texts.FreeSlotsNeeded, needed) + Str(Texts.GoToEquipmentQuestion)
            );
        return !fits;
    }

    /// <summary>The full price is compared, also while a discount applies.</summary>
    bool IsShortOf(ShopPaid row)
    {
        var price = row.m_Price_kor;
        var user = ms_Userinfo;
        // Each guarded case catches a shortage, and the unguarded cases for the same types further
        // down are reached only when the balance is enough. An exact balance passes: at a price of
        // 300, 300 is enough and 299 is short.
        switch (row.m_Price_type)
        {
            case UserAssetType.Mineral when user.cash < price:
                ShowYesNoPopup(
                    CallBack_OnPopupClickEvent_GoShop_Mineral,
                    Str(Texts.LackMineralsTitle),
                    Str(Texts.LackMineralsQuestion)
                );
                return true;
            // Gold belongs to the character, not to the user. Without a character the comparison
            // with null is false, so no shortage is reported.
            case UserAssetType.Gold when GetCharacterByType(ms_LastSelect_CharacterID)?.gold < price:
                ShowYesNoPopup(
                    CallBack_OnPopupClickEvent_GoShop_Gold,
                    Str(Texts.GoldShortTitle),
                    Str(Texts.GoldShortQuestion)
                );
                return true;
            // Points get a plain notice, while minerals and gold get a question that leads to
            // their shop tab.
            case UserAssetType.SocialPoint when user.sns_point < price:
                ShowNotice(Str(Texts.LackOfSocialPoints));
                return true;
            // Two kinds of arena points share one notice, but each is compared with its own
            // balance.
            case UserAssetType.Drone_PvpPoint when user.pvp_point < price:
            case UserAssetType.Single_PvpPoint when user.vs1_point < price:
                ShowNotice(Str(Texts.ArenaPointsShort));
                return true;
            case UserAssetType.Clan_DonatePoint when user.clan_point < price:
                ShowNotice(Str(Texts.ClanPointsShort));
                return true;
            case UserAssetType.Mineral or UserAssetType.Gold or UserAssetType.SocialPoint:
            case UserAssetType.Drone_PvpPoint or UserAssetType.Single_PvpPoint or UserAssetType.Clan_DonatePoint:
                return false;
            case UserAssetType.Cash:
                Log.Error("Not Setting!    >>  ");
                return false;
            // False only says that no shortage was found, so after the log entry OnClick_ReBuy
            // still goes on to the question.
            default:
                Log.Error($"UserAssetType is Not Setting! : {row.m_Price_type}");
                return false;
        }
    }

    void CallBack_OnPopupClickEvent_PurchaseCheck(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        // The answer comes later than the click, so the row is read again instead of being carried
        // over.
        if (!aOK || m_ShopPaid is not { } row)
            return;
        // MAXIMUM_EQUIPMENT is accepted here so that it reaches OnResponseEvent_RandomBox, which
        // answers it with its own question.
        Request<HttpResponse.ShopNormalBuy>(
            reply => HttpNetwork.Instance.Send_ShopNormalBuy(ms_LastSelect_CharacterID, row.m_Shop_id, reply),
            OnResponseEvent_RandomBox,
            PurchaseRefusals.ShopNormalBuy,
            accepts: [MAXIMUM_EQUIPMENT]
        );
    }

    void CallBack_OnPopupClickEvent_GoShop_Mineral(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK) =>
        GoShop(aOK, ShopTabType.Mineral);

    void CallBack_OnPopupClickEvent_GoShop_Gold(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK) =>
        GoShop(aOK, ShopTabType.Gold);

    /// <summary>No: the OK button later offers a package for what was lacking.</summary>
    void GoShop(bool ok, ShopTabType tab)
    {
        // Written on both answers: a no sets the flag for OnClick_OK, and a yes clears one left by
        // an earlier no.
        if (tab == ShopTabType.Mineral)
            ms_LackMineral_InRandomBox = !ok;
        else
            ms_LackGold_InRandomBox = !ok;
        if (!ok)
            return;
        // The shop is switched to the tab before the show closes; DoHide then brings back the
        // lobby music and the main interface.
        ms_ShopUI_TabType = tab;
        zorGUISystem.Get<zorGUILogic_Shop>()?.UpdateUIByTab(tab, true);
        DoHide();
    }

    static void CallBack_OnPopupClickEvent_GoEquipMain(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (!aOK)
            return;
        // This way out changes the game state without calling DoHide, so it has to start the lobby
        // music itself.
        Launch(PlayLobbySound());
        ms_EquipMainUIType = EquipGroupType.All;
        ms_EquipMainUIPlayType = EquipmentPlayType.Episode;
        SetGameState(GameState.EquipMain, showLoading: true);
    }

    /// <summary>A full storage is told as a question that leads to the equipment, not as a plain refusal.</summary>
    void OnResponseEvent_RandomBox(HttpResponse.ShopNormalBuy answer)
    {
        // Leaves before any booking, so a refused purchase spends nothing and is not counted.
        if (answer.Code == MAXIMUM_EQUIPMENT)
        {
            Log.Error($"{answer.Command} recv Error: {answer.result_code}");
            ShowYesNoPopup(
                CallBack_OnPopupClickEvent_GoEquipMain,
                Str(Texts.Notice),
                Str(Texts.EquipmentStorageFull) + Str(Texts.GoToEquipmentQuestion)
            );
            return;
        }
        if (m_ShopPaid is not { } row)
            return;
        SetMissionDoingValueByViewType(MissionType.Shop_Purchase, row.m_Mission_sub_type, row.m_Mission_sub_count);
        // Spends the price that ShowReBuy put on the button: with a full price of 1000 and a sale
        // price of 800, 800 goes.
        SpendUserAsset(row.m_Price_type, 0, m_IsDiscount ? m_DiscountPrice : row.m_Price_kor, isGroupIndex: true);
        // Every purchase is counted; only a row with a limit shows its count and has it redrawn below.
        var isLimited = GetShopNormalByID(row.m_Shop_id) is { buy_count: not 0 };
        // Counted before the new show starts, because ShowReBuy later compares the purchases with
        // the limit: at a limit of 3, the third purchase takes the re-buy button away.
        ShopPurchases.Count(ms_ShopNormalPurchased, row.m_Shop_id);
        // Minerals and gold reach the top menu through the spend itself.
        if (
            row.m_Price_type
            is UserAssetType.SocialPoint
                or UserAssetType.Drone_PvpPoint
                or UserAssetType.Clan_DonatePoint
                or UserAssetType.Single_PvpPoint
        )
            zorGUISystem.Get<zorGUILogic_Shop>()?.SettingMoney();
        // A missing list counts as empty. The price is still booked, but no new show starts.
        var lines = answer.result ?? [];
        // One line goes to ShowSingle; two or more go to ShowTen, together with the bonus.
        if (lines.Count < 2)
            lines.ForEach(line => ShowSingle(line, row));
        else
            ShowTen(lines, answer.bonus, row);
        RefreshCounters(row, isLimited);
    }

    /// <summary>
    /// Books one line. Only drones, drone pieces and equipment restart the show; currencies and
    /// materials end in an alarm popup and leave the present cards as they are.
    /// </summary>
    void ShowSingle(HttpResponse.ShopNormalBuy.Result line, ShopPaid row)
    {
        var type = (UserAssetType)line.item_type;
        switch (type)
        {
            case UserAssetType.Mineral or UserAssetType.Gold or UserAssetType.Battery:
            case UserAssetType.Material or UserAssetType.SocialPoint:
                // The id is passed as a group index here, unlike for drones and pieces below.
                AddUserAsset(type, line.item_id, line.amount, isGroupIndex: true);
                var name = GetStringAssetName(type, line.item_id);
                // A material reads name first, then amount and suffix; the others read amount
                // first, as in "500 Gold".
                ShowAlarmPopup(
                    Str(
                        Texts.BoughtNotice,
                        type == UserAssetType.Material
                            ? $"{name} {line.amount}{Str(Texts.AmountSuffix)}"
                            : $"{line.amount} {name}"
                    )
                );
                break;
            case UserAssetType.Drone or UserAssetType.DronePiece:
                AddUserAsset(type, line.item_id, line.amount, isGroupIndex: false);
                DoShowRetry(ShowType.Drone_1, [ItemOf(line, type, "")], row);
                break;
            case UserAssetType.Equipment:
                AddEquipment(line);
                // The card carries the index of the very piece just added; a drone has none and
                // gets an empty text.
                DoShowRetry(ShowType.Equip_1, [ItemOf(line, type, line.item_idx)], row);
                break;
            default:
                Log.Error($"UserAssetType is Not Setting! : {type}");
                break;
        }
    }

    void ShowTen(List<HttpResponse.ShopNormalBuy.Result> result, HttpResponse.ShopNormalBuy.Result? bonus, ShopPaid row)
    {
        // A copy, so that the bonus does not lengthen the answer's own list. Ten lines and a bonus
        // make eleven cards.
        List<HttpResponse.ShopNormalBuy.Result> lines = [.. result];
        if (bonus is not null)
        {
            // Set before ItemOf copies the flag; SetData sorts by it to keep the bonus last.
            bonus.m_Bonus = true;
            lines.Add(bonus);
        }
        List<ItemInfo> items = [];
        foreach (var line in lines)
        {
            var type = (UserAssetType)line.item_type;
            var item = ItemOf(line, type, "");
            // In a ten-draw a GachaTicket_10 line stands for a piece of equipment, so it is added
            // as one and its card gets the item index.
            if (type is UserAssetType.Equipment or UserAssetType.GachaTicket_10)
            {
                AddEquipment(line);
                item.m_ItemIdx = line.item_idx;
            }
            else
                AddUserAsset(type, line.item_id, line.amount, isGroupIndex: false);
            items.Add(item);
        }
        // The shop row's action chooses the kind of show, not the lines drawn; a row without one
        // of these two actions is shown as equipment.
        var show = zorTableShopPaid.Instance.GetActionTypeByID(row.m_Shop_id) switch
        {
            zorTableShopPaid.ShopPaidAction.ActionType.Show_Material10 => ShowType.Material_10,
            zorTableShopPaid.ShopPaidAction.ActionType.Show_Drone10 => ShowType.Drone_10,
            _ => ShowType.Equip_10,
        };
        // The list is a fresh one, as SetData demands.
        DoShowRetry(show, items, row);
    }

    static ItemInfo ItemOf(HttpResponse.ShopNormalBuy.Result line, UserAssetType type, string equipIdx) =>
        new()
        {
            m_UserAssetType = type,
            m_ID = line.item_id,
            m_ItemIdx = equipIdx,
            m_Amount = line.amount,
            m_Bonus = line.m_Bonus,
        };

    /// <summary>
    /// A featured box asks for its remaining-draw counters; the alarm reads the stored count from before this purchase,
    /// a second from now, when the buttons of the new show come up.
    /// </summary>
    void RefreshCounters(ShopPaid row, bool isLimited)
    {
        // Cleared first, so that an alarm from the previous draw cannot appear over a row that is
        // not featured.
        m_IsShowTolvarAlarm = false;
        if (IsFeaturedBox(row))
        {
            // Has to be read before the reply below replaces the stored list. Only a stored count
            // of exactly 1 raises the alarm.
            m_IsShowTolvarAlarm = GetTolvarShowByShopID(row.m_Shop_id) is { remain_count: 1 };
            // Kept in a field because the reply's handler needs the shop id and is given only the
            // answer.
            m_TolvarShowShopID = row.m_Shop_id;
            Request<HttpResponse.TolvarShow>(
                reply => HttpNetwork.Instance.Send_TolvarShow(ms_LastSelect_CharacterID, reply),
                OnResponseEvent_TolvarShow,
                [Refusal.WrongCharacter],
                hold: Hold.None
            );
        }
        else if (isLimited)
            zorGUISystem.Get<zorGUILogic_Shop>()?.RefreshBuyCount(row.m_Shop_id);
    }

    void OnResponseEvent_TolvarShow(HttpResponse.TolvarShow answer)
    {
        // Replaces the whole list, a missing one by an empty one, before the shop redraws its
        // count from it.
        ms_TolvarShowList = answer.result ?? [];
        zorGUISystem.Get<zorGUILogic_Shop>()?.RefreshTolvarRemainCount(m_TolvarShowShopID);
    }
}
