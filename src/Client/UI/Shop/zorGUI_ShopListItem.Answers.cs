using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse.ResultCodeType;
using BoxItem = Dronefall.Client.zorGUILogic_RandomBox.ItemInfo;
using BoxShow = Dronefall.Client.zorGUILogic_RandomBox.ShowType;
using ShopPaidAction = Dronefall.Client.zorTableShopPaid.ShopPaidAction;

namespace Dronefall.Client;

// The answers of the row's purchases: the price is spent, the goods are granted and shown, the row is redrawn.
public sealed partial class zorGUI_ShopListItem
{
    /// <summary>A purchase of this many draws or more is shown as one crate of all of them.</summary>
    const int DrawsOfTen = InventoryRules.DrawsOfTen;

    static readonly Refusal[] FreeRefusals =
    [
        Refusal.WrongCharacter,
        new(NONE_GOODSINFO, Texts.GoodsUnknown),
        new(ERROR_GOODSID, Texts.GoodsIdWrong),
        Refusal.Notice(LIMIT_COUNT_SHOPFREE, Texts.ShopFreeUsedUp),
        Refusal.Notice(NOTTIME_SHOPFREE, Texts.ShopFreeNotYet),
    ];

    static readonly Refusal[] LottoRefusals =
    [
        new(NONE_GOODSINFO, Texts.GoodsUnknown),
        Refusal.Notice(OVER_BUY_SHOP, Texts.PurchaseLimitReached),
        Refusal.Notice(LACK_CASH, Texts.NotEnoughMinerals),
    ];

    /// <summary>Currencies whose balance the shop itself shows in the top bar.</summary>
    static readonly UserAssetType[] TabCurrencies =
    [
        UserAssetType.SocialPoint,
        UserAssetType.Drone_PvpPoint,
        UserAssetType.Clan_DonatePoint,
        UserAssetType.Single_PvpPoint,
    ];

    bool IsCrate =>
        zorTableShopPaid.Instance.GetShopPaidActionByGroupAndID(
            ShopPaidAction.Group.Equipment_RandomBox,
            m_ShopPaid.m_Shop_id
        )
            is not null;

    void OnResponseEvent_Shop(HttpResponse.Response aRecv)
    {
        switch (aRecv)
        {
            case HttpResponse.ShopNormalBuy bought when !IsRefused(bought, PurchaseRefusals.ShopNormalBuy):
                OnNormalBuy(bought);
                break;
            case HttpResponse.ShopFreeBuy taken when !IsRefused(taken, FreeRefusals):
                OnFreeBuy(taken);
                break;
            case HttpResponse.LottoShopBuy bought when !zorMainSystem.Refused(bought, LottoRefusals):
                OnLottoBuy(bought);
                break;
            case HttpResponse.InternalItemCharge charged when !zorMainSystem.Refused(charged):
                OnTestCharge();
                break;
            case HttpResponse.TolvarShow counters when !zorMainSystem.Refused(counters, Refusal.WrongCharacter):
                ms_TolvarShowList = counters.result;
                SetData(m_ShopPaid);
                break;
        }
    }

    /// <summary>A full equipment storage offers the way to it.</summary>
    static bool IsRefused(HttpResponse.Response answer, Refusal[] known)
    {
        if (answer.Code != MAXIMUM_EQUIPMENT)
            return zorMainSystem.Refused(answer, known);
        Log.Error($"{answer.Command} recv Error: {answer.result_code}");
        StoryStart.OfferToMakeRoom();
        zorMainSystem.HideLock();
        return true;
    }

    void OnNormalBuy(HttpResponse.ShopNormalBuy answer)
    {
        CountMission();
        NoteLastDraw();
        SpendUserAsset(m_ShopPaid.m_Price_type, 0, m_IsDiscount ? m_DiscountPrice : m_ShopPaid.m_Price_kor, true);
        if (TabCurrencies.Contains(m_ShopPaid.m_Price_type))
            zorGUISystem.GetWithView<zorGUILogic_Shop>()?.SettingMoney();
        CountPurchase();
        switch ((ShopTabType)m_ShopPaid.m_Shop_tap)
        {
            case ShopTabType.Package:
                // What this tab sells arrives by mail.
                zorMainSystem.ShowAlarmPopup(Str(Texts.RewardSentByMail));
                zorMainSystem.HideLock();
                FinishBuy();
                RefreshPackageLists();
                return;
            case ShopTabType.Costume:
                StartCostumeMission();
                break;
        }
        ms_RewardDataList.Clear();
        var rows = answer.result ?? [];
        if (rows.Count < DrawsOfTen)
            ShowSingle(rows.Cast<HttpResponse.Response.Drop>(), isFree: false);
        else
            ShowDraws(rows, answer.bonus);
        FinishBuy();
    }

    /// <summary>A crate's counter is fetched anew before the row is redrawn.</summary>
    void FinishBuy()
    {
        if (IsCrate)
            Request<HttpResponse.TolvarShow>(
                reply => HttpNetwork.Instance.Send_TolvarShow(ms_LastSelect_CharacterID, reply),
                OnResponseEvent_Shop,
                hold: Hold.None,
                readsCodes: true
            );
        else
            SetData(m_ShopPaid);
    }

    void CountMission() =>
        SetMissionDoingValueByViewType(
            MissionType.Shop_Purchase,
            m_ShopPaid.m_Mission_sub_type,
            m_ShopPaid.m_Mission_sub_count
        );

    /// <summary>The crate's presentation announces the sure draw when this was the last before it.</summary>
    void NoteLastDraw()
    {
        if (!IsCrate || zorGUISystem.Get<zorGUILogic_RandomBox>() is not { } box)
            return;
        box.m_IsShowTolvarAlarm = GetTolvarShowByShopID(m_ShopPaid.m_Shop_id) is { remain_count: 1 };
    }

    void CountPurchase()
    {
        ShopPurchases.CountIfLimited(m_ShopID);
        // Mends a mirror that differs from the server's: a limited package is one purchase in its package records
        // too, which its popup and the lobby's offers read, and left out it would stay on offer until the next login.
        if (m_ShopPaid.m_Item_type == UserAssetType.Package_Limit)
            PackageBuying.CountInPackageRecords(m_ShopID);
    }

    void StartCostumeMission()
    {
        var costume = CostumeOf(m_ShopPaid);
        if (costume != 0 && zorTableMission.Instance.GetMissionByCostumeID(costume) is { } first)
            ms_MissionListDoing.Add(new() { id = first.m_Id, value = 0 });
        else if (costume == 0 && ms_WriteLog)
            Log.Info($"상점 코스튬 아이디를 못찾음!! ShopPaid ID : {m_ShopPaid.m_Shop_id}");
    }

    static int CostumeOf(zorTableShopPaid.ShopPaid offer)
    {
        var index = offer.m_Item_type switch
        {
            UserAssetType.CostumePackage => zorTableShopPackage
                .Instance.GetShopPackageListByPackageID(offer.m_Item_type_id)
                .Find(line => line.m_Item_type == UserAssetType.Costume)
                ?.m_Item_type_id,
            UserAssetType.Costume => offer.m_Item_type_id,
            _ => null,
        };
        return index is { } found ? zorTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, found) : 0;
    }

    /// <summary>Grants a purchase of a few rows: crates open for gear and drones, the rest is listed in the reward popup.</summary>
    void ShowSingle(IEnumerable<HttpResponse.Response.Drop> rows, bool isFree)
    {
        bool isRewarded = false,
            isCrateShown = false;
        foreach (var row in rows)
        {
            var type = (UserAssetType)row.item_type;
            ms_RewardDataList.Add(
                new()
                {
                    item_type = row.item_type,
                    item_id = row.item_id,
                    amount = row.amount,
                }
            );
            switch (type)
            {
                case UserAssetType.Mineral or UserAssetType.Gold or UserAssetType.Battery or UserAssetType.Material:
                case UserAssetType.SocialPoint:
                case UserAssetType.Drone_PvpTicket
                or UserAssetType.Single_PvpTicket
                or UserAssetType.SelectGachaTicket when !isFree:
                    AddUserAsset(type, row.item_id, row.amount, true);
                    isRewarded = true;
                    break;
                case UserAssetType.Equipment:
                    AddEquipment(row);
                    ShowRandomBox(BoxShow.Equip_1, [ItemOf(row)], m_ShopPaid);
                    isCrateShown = true;
                    break;
                case UserAssetType.Drone or UserAssetType.DronePiece:
                    AddUserAsset(type, row.item_id, row.amount, false);
                    ShowRandomBox(BoxShow.Drone_1, [ItemOf(row)], m_ShopPaid);
                    isCrateShown = true;
                    break;
                case UserAssetType.Costume when isFree:
                    AddUserAsset(type, row.item_id, row.amount, false);
                    isRewarded = true;
                    break;
                case UserAssetType.Costume:
                    // As in the costume window, a bought costume's notice names no set.
                    GearScoreNotice.Around(
                        EquipmentPlayType.Episode,
                        () => AddUserAsset(type, row.item_id, row.amount, false),
                        namesTheSet: false
                    );
                    isRewarded = true;
                    break;
                default:
                    Log.Error($"{(isFree ? "ShopFreeBuy" : "ShopNormalBuy")} is Not UsserAssetType! : {type}");
                    break;
            }
        }
        if (isRewarded)
            AnnounceRewards(Texts.PurchaseDone);
        else if (!isCrateShown)
            // Neither the reward popup nor a crate shows, so nothing else would lift the lock.
            zorMainSystem.HideLock();
    }

    /// <summary>Ten draws or more open one crate of all of them, the bonus last.</summary>
    void ShowDraws(List<HttpResponse.ShopNormalBuy.Result> rows, HttpResponse.ShopNormalBuy.Result? bonus)
    {
        if (bonus is not null)
        {
            bonus.m_Bonus = true;
            rows.Add(bonus);
        }
        List<BoxItem> items = [];
        foreach (var row in rows)
        {
            var type = (UserAssetType)row.item_type;
            if (type == UserAssetType.Equipment)
                AddEquipment(row);
            else
                AddUserAsset(type, row.item_id, row.amount, false);
            var item = ItemOf(row);
            item.m_Bonus = row.m_Bonus;
            items.Add(item);
        }
        var show = zorTableShopPaid.Instance.GetActionTypeByID(m_ShopID) switch
        {
            ShopPaidAction.ActionType.Show_Material10 => BoxShow.Material_10,
            ShopPaidAction.ActionType.Show_Drone10 => BoxShow.Drone_10,
            _ => BoxShow.Equip_10,
        };
        ShowRandomBox(show, items, m_ShopPaid);
    }

    static BoxItem ItemOf(HttpResponse.Response.Drop row) =>
        new()
        {
            m_UserAssetType = (UserAssetType)row.item_type,
            m_ID = row.item_id,
            m_ItemIdx = (UserAssetType)row.item_type == UserAssetType.Equipment ? row.item_idx ?? "" : "",
            m_Amount = row.amount,
        };

    void OnFreeBuy(HttpResponse.ShopFreeBuy answer)
    {
        CountMission();
        NoteFreeTake();
        zorGUISystem.Get<zorGUILogic_Shop>()?.CheckShopNewIcon();
        ms_RewardDataList.Clear();
        var rows = answer.result ?? [];
        if (rows.Count < DrawsOfTen)
            ShowSingle(rows, isFree: true);
        else
            zorMainSystem.HideLock();
        SetData(m_ShopPaid);
    }

    void NoteFreeTake()
    {
        // The row keeps the device's own form of the time, which its parse reads back.
        var now = GetServerNowTime().ToString();
        if (GetShopFreeDataByShopID(m_ShopID) is { } taken)
        {
            taken.last_time = now;
            taken.SetLastTime();
            taken.shop_count++;
        }
        else
            ms_ShopFreeList.Add(
                new()
                {
                    last_time = now,
                    shop_idx = m_ShopID,
                    shop_count = 1,
                }
            );
    }

    void OnLottoBuy(HttpResponse.LottoShopBuy answer)
    {
        // Mends a wrong balance: the server has taken the price, so the books take it too, where they would go on
        // showing minerals already spent. A lotto row has no sale price.
        SpendUserAsset(m_ShopPaid.m_Price_type, 0, m_ShopPaid.m_Price_kor, true);
        ShopPurchases.Count(ms_LottoShopPurchasedList, m_ShopID);
        SetLottoBuyCount();
        ms_RewardDataList.Clear();
        foreach (var row in answer.result ?? [])
        {
            AddUserAsset((UserAssetType)row.item_type, row.item_id, row.amount, true);
            ms_RewardDataList.Add(
                new()
                {
                    item_type = row.item_type,
                    item_id = row.item_id,
                    amount = row.amount,
                }
            );
        }
        ShowRewards(Texts.LottoShopTitle, Texts.PurchaseDone);
        zorMainSystem.HideLock();
    }

    void OnTestCharge()
    {
        if (PackageBuying.IsUnknownProduct(m_ShopPaid))
            return;
        CountPaid(countsLotto: true);
        GrantPaid();
    }

    /// <summary>Counts a purchase paid outside the game's currencies; the store's coin payments count normal rows only.</summary>
    void CountPaid(bool countsLotto)
    {
        switch (m_ShopType)
        {
            case ShopType.Lotto when countsLotto:
                ShopPurchases.Count(ms_LottoShopPurchasedList, m_ShopID);
                SetLottoBuyCount();
                break;
            case ShopType.Normal:
                CountPurchase();
                SetData(m_ShopPaid);
                break;
            default:
                Log.Error($"ShopType is Not Setting! : {m_ShopType}");
                break;
        }
    }

    /// <summary>Goods paid for outside the game's currencies, granted from the shop table.</summary>
    void GrantPaid()
    {
        ShowRewards(Texts.TitleShop, ShopPurchases.GrantPaid(m_ShopPaid));
        zorMainSystem.HideLock();
        RefreshPackageLists();
    }

    /// <summary>
    /// A month or a level package bought here changes the lists that its popup and board read, so they are asked for
    /// again, as the popup's own purchase does; every other paid entry sends nothing. This mends a purchase lost to the
    /// game until the next login: granted from the table alone, the level package's missions stay out of its lists and
    /// its tile, like the running month's, stays on sale, so the player could pay the store a second time for it.
    /// </summary>
    void RefreshPackageLists()
    {
        if (PackageBuying.RefreshOf(m_ShopPaid) is { } refresh)
            zorMainSystem.RunLocked(Await(refresh));

        static async Routine Await(Routine<bool> refresh)
        {
            await refresh;
        }
    }

    /// <summary>A purchase in the game's currencies may finish an event mission, which the books then look at.</summary>
    static void AnnounceRewards(int message)
    {
        ShowRewards(Texts.TitleShop, message);
        CheckEventMissionClear(null, showAlarm: true);
        zorMainSystem.ShowMissionComplete();
    }

    static void ShowRewards(int title, int message) =>
        zorMainSystem.ShowRewardPopup(
            null,
            zorGUILogic_RewardAlarmPopup.RewardState.Default,
            Str(title),
            Str(message),
            isGroupId: false
        );
}
