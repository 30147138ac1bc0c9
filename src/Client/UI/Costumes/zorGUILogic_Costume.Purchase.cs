using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorMainSystem;
using static Dronefall.Protocol.HttpResponse.ResultCodeType;
using ShopPaid = Dronefall.Client.zorTableShopPaid.ShopPaid;

namespace Dronefall.Client;

// Buying. Every road ends in wearing the costume, whose answer shows what was bought.
public sealed partial class zorGUILogic_Costume
{
    Button m_GoPackage = null!,
        m_BuyBtn = null!;
    Label m_BuyBtnLabel = null!,
        m_BuyCashLabel = null!;
    Sprite m_BuyIcon = null!;
    ShopPaid? m_ShopPaid;
    int m_PackageCostumeID;
    bool m_IsBuyEquip;

    /// <summary>Applies an offer that the package popup has been paid for.</summary>
    public void RefreshInchargeBuyCostume(ShopPaid offer)
    {
        if (m_ShopPaid is null || m_ShopPaid.m_Shop_id != offer.m_Shop_id)
            m_ShopPaid = offer;
        GrantPaid(m_ShopPaid);
        if (ms_RewardDataList.FindLast(reward => reward.item_type == (int)UserAssetType.Costume) is { } costume)
            m_PackageCostumeID = zorTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, costume.item_id);
        WearBought(m_PackageCostumeID);
    }

    public void CallBack_Orvelle_Charge(bool isSuccess)
    {
        // A charge that ends with no shop row held would have nothing to grant; it only lifts the lock, as a failure.
        if (!isSuccess || m_ShopPaid is null)
        {
            HideLock();
            return;
        }
        GrantPaid(m_ShopPaid);
        WearBought(m_SelectCostumeID);
    }

    void BindPurchase()
    {
        m_GoPackage = OnClick("GoPackage_Btn", () => ShowPackage(m_ShopPaid!.m_Item_type_id, PackageType.Shop));
        m_BuyBtn = OnClick("Buy_Btn", OnClick_BuyBtn);
        m_BuyBtnLabel = Find<Label>("Buy_Number");
        m_BuyIcon = Find<Sprite>("Buy_Icon");
        m_BuyCashLabel = Find<Label>("Cash_Icon");
    }

    void ShowPrice(ShopPaid? offer)
    {
        m_GoPackage.Node.SetActive(offer is { m_Price_type: UserAssetType.Cash });
        m_BuyBtn.Node.SetActive(offer is { m_Price_type: not UserAssetType.Cash });
        if (offer is not { m_Price_type: not UserAssetType.Cash })
            return;
        m_BuyCashLabel.Node.SetActive(false);
        (m_BuyBtnLabel.Text, m_BuyIcon.SpriteName) = ($"{offer.m_Price_us:n0}", SetSrpite(offer.m_Price_type));
    }

    static string SetSrpite(UserAssetType currency) =>
        currency switch
        {
            UserAssetType.Mineral => "Icon_Money_Cash",
            UserAssetType.Gold => "Icon_Money_Gold",
            UserAssetType.SocialPoint => "Icon_Money_Social_Point",
            UserAssetType.Drone_PvpPoint => "Icon_Money_DroneBattle_Point",
            UserAssetType.ShipPiece => "Icon_Money_ShipPiece",
            UserAssetType.Morvane_Coin => "MorvaneCoin",
            _ => "",
        };

    void OnClick_BuyBtn()
    {
        if (m_ShopPaid is not { } offer)
        {
            if (ms_WriteLog)
                Log.Error($"ShopData에 해당 Costume 정보가 없음 CostumeID : {m_SelectCostumeID}");
            return;
        }
        int price = offer.m_Price_kor;
        switch (offer.m_Price_type)
        {
            case UserAssetType.Mineral when ms_Userinfo.cash < price:
                Shortage.OfMinerals();
                break;
            case UserAssetType.Gold when GetCharacterByType(ms_LastSelect_CharacterID)?.gold < price:
                Shortage.OfGold();
                break;
            case UserAssetType.SocialPoint when ms_Userinfo.sns_point < price:
                ShowNotice(Str(Texts.SocialPointsShort));
                break;
            case UserAssetType.Drone_PvpPoint when ms_Userinfo.pvp_point < price:
            case UserAssetType.Single_PvpPoint when ms_Userinfo.vs1_point < price:
                ShowNotice(Str(Texts.ArenaPointsShort));
                break;
            case UserAssetType.Clan_DonatePoint when ms_Userinfo.clan_point < price:
                ShowNotice(Str(Texts.ClanPointsShort));
                break;
            default:
                if (offer.m_Price_type == UserAssetType.Cash)
                {
                    if (ms_WriteLog)
                        Log.Info("SDK 작업필요");
                }
                else if (!ChecksBalance(offer.m_Price_type))
                    Log.Error($"Not Setting! : {offer.m_Price_type}");
                AskToBuy(
                    offer.m_Price_type,
                    CallBack_OnPopupClickEvent_PurchaseCheck,
                    Str(Texts.Notice),
                    Str(Texts.GetNamedQuestion, Selected!.GetName())
                );
                break;
        }
    }

    /// <summary>The currencies whose balance the buy button tests before it asks.</summary>
    static bool ChecksBalance(UserAssetType currency) =>
        currency
            is UserAssetType.Mineral
                or UserAssetType.Gold
                or UserAssetType.SocialPoint
                or UserAssetType.Drone_PvpPoint
                or UserAssetType.Clan_DonatePoint
                or UserAssetType.Single_PvpPoint;

    void CallBack_OnPopupClickEvent_PurchaseCheck(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (!aOK || m_ShopPaid is not { } offer)
            return;
        if (offer.m_Price_type != UserAssetType.Cash)
        {
            Request<HttpResponse.ShopNormalBuy>(
                reply => HttpNetwork.Instance.Send_ShopNormalBuy(ms_LastSelect_CharacterID, offer.m_Shop_id, reply),
                OnResponseEvent_BuyCostume,
                PurchaseRefusals.ShopNormalBuy,
                hold: Hold.LockThrough
            );
        }
        else if (zorGlobalData.Instance.m_LoginType == zorGlobalData.LoginType.Develop)
            SendTestCharge(offer);
    }

    static void SendTestCharge(ShopPaid offer)
    {
        zorMainSystem.Request<HttpResponse.InternalItemCharge>(
            reply => TestCharge.Send(offer, reply, everySymbol: true),
            answer =>
            {
                if (TestCharge.HasProduct(offer))
                    return;
                Log.Error($"{HttpRequest.CommandType.InternalItemCharge} recv Error: {answer.result_code}");
                ShowOKOnlyPopup(null, Str(Texts.Error), $"Error resultCode : {answer.result_code}");
            }
        );
    }

    /// <summary>Applies the purchase of the shop row that the screen holds when the answer comes.</summary>
    void OnResponseEvent_BuyCostume(HttpResponse.ShopNormalBuy answer)
    {
        if (m_ShopPaid is not { } offer)
        {
            Log.Error("m_ShopPaid is Null  >>  Http!");
            // The purchase holds the lock until its chain ends; left on, it would freeze the screen.
            HideLock();
            return;
        }
        SetMissionDoingValueByViewType(MissionType.Shop_Purchase, offer.m_Mission_sub_type, offer.m_Mission_sub_count);
        SpendUserAsset(offer.m_Price_type, 0, offer.m_Price_kor, isGroupIndex: true);
        if (
            offer.m_Price_type
            is UserAssetType.SocialPoint
                or UserAssetType.Drone_PvpPoint
                or UserAssetType.Single_PvpPoint
        )
            zorGUISystem.Get<zorGUILogic_Shop>()?.SettingMoney();
        if (m_SelectCostumeID == 0)
        {
            if (ms_WriteLog)
                Log.Error($"상점 코스튬 아이디를 못찾음!! ShopPaid ID : {offer.m_Shop_id}");
        }
        else if (zorTableMission.Instance.GetMissionByCostumeID(m_SelectCostumeID) is { } first)
            ms_MissionListDoing.Add(new() { id = first.m_Id });
        ms_RewardDataList.Clear();
        foreach (var goods in answer.result ?? [])
            Grant(goods, offer);
        WearBought(m_SelectCostumeID);
    }

    static void Grant(HttpResponse.Response.Drop goods, ShopPaid offer)
    {
        var type = (UserAssetType)goods.item_type;
        ListReward(type, goods.item_id, goods.amount);
        switch (type)
        {
            case UserAssetType.Mineral or UserAssetType.Gold or UserAssetType.Battery or UserAssetType.Material:
            case UserAssetType.SocialPoint or UserAssetType.Drone_PvpTicket or UserAssetType.Single_PvpTicket:
                AddUserAsset(type, goods.item_id, goods.amount, isGroupIndex: true);
                break;
            case UserAssetType.Equipment:
                AddEquipment(goods);
                Unbox(zorGUILogic_RandomBox.ShowType.Equip_1);
                break;
            case UserAssetType.Drone or UserAssetType.DronePiece:
                AddUserAsset(type, goods.item_id, goods.amount, isGroupIndex: false);
                Unbox(zorGUILogic_RandomBox.ShowType.Drone_1);
                break;
            case UserAssetType.Costume:
                GearScoreNotice.Around(EquipmentPlayType.Episode, AddCostume, namesTheSet: false);
                break;
            default:
                Log.Error($"ShopNormalBuy is Not UsserAssetType! : {type}");
                break;
        }

        void AddCostume()
        {
            AddUserAsset(type, goods.item_id, goods.amount, isGroupIndex: false);
            UpdateCostumeMissionCount();
        }

        void Unbox(zorGUILogic_RandomBox.ShowType show) =>
            ShowRandomBox(
                show,
                [
                    new()
                    {
                        m_ID = goods.item_id,
                        m_ItemIdx = goods.item_idx,
                        m_Amount = goods.amount,
                        m_UserAssetType = type,
                    },
                ],
                offer
            );
    }

    static void GrantPaid(ShopPaid offer)
    {
        ms_RewardDataList.Clear();
        if (offer.m_Item_type != UserAssetType.CostumePackage)
        {
            GrantByGroup(offer.m_Item_type, offer.m_Item_type_id, offer.m_Amount);
            return;
        }
        var contents = zorTableShopPackage.Instance.GetShopPackageListByPackageID(offer.m_Item_type_id);
        GearScoreNotice.Around(
            EquipmentPlayType.Episode,
            () => contents.ForEach(line => GrantByGroup(line.m_Item_type, line.m_Item_type_id, line.m_Amount)),
            namesTheSet: false
        );
    }

    static void GrantByGroup(UserAssetType type, int index, int amount)
    {
        AddUserAsset(type, index, amount, isGroupIndex: true);
        ListReward(type, index, amount);
    }

    static void ListReward(UserAssetType type, int id, int amount) =>
        ms_RewardDataList.Add(
            new()
            {
                item_type = (int)type,
                item_id = id,
                amount = amount,
            }
        );

    void WearBought(int costumeId)
    {
        // The stat panel counts every owned costume; without this it would leave out the one just bought until the
        // screen is built again.
        SetStatInfo();
        m_IsBuyEquip = true;
        SendEquip(costumeId, wears: true);
    }

    static void AnnouncePurchase()
    {
        ShowRewardPopup(
            null,
            zorGUILogic_RewardAlarmPopup.RewardState.Default,
            Str(Texts.TitleShop),
            Str(Texts.PurchaseDone),
            isGroupId: false
        );
        CheckEventMissionClear(null, showAlarm: true);
        ShowMissionComplete();
    }
}
