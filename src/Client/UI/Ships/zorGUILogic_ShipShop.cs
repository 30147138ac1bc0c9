/*
 * Sells ships from the paid shop table, with m_SelShopPaidData carrying the chosen offer from one
 * step to the next. DoShow pairs the sorted offers with the places that Bind found. A click stores
 * the place's offer, and BuyShip checks balance and hangar before asking for a yes. The popup's
 * callback then sends the request, and OnResponseEvent_Shop books the price, adds the ships and
 * shows the reward. The field must keep its offer until that answer, as both later steps read it
 * again.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorMainSystem;
using ShopPaid = Dronefall.Client.zorTableShopPaid.ShopPaid;

namespace Dronefall.Client;

/// <summary>The shipyard: the ship offers side by side, bought one at a time after the balance and the hangar allow it.</summary>
[Screen(GameState.Navy_Shop, ScreenStep.ShowThenHideOthers, ScreenStep.LayOutTopMenu)]
public sealed partial class zorGUILogic_ShipShop : WindowLogic, IScreenWindow
{
    /// <summary>One place for an offer.</summary>
    public sealed class ShipShopData
    {
        public Label m_TitleLabel = null!;
        public Picture m_IconTexture = null!;
        public Button m_BuyBtn = null!;
        public Sprite m_PriceAssetIcon = null!;
        public Label m_PriceLabel = null!;
        public Label m_Gradelb = null!;
        public ShopPaid? m_ShopPaidData;
    }

    public readonly List<ShipShopData> m_ShipShopDataList = [];
    public ShopPaid? m_SelShopPaidData;
    Label m_MyShipPoint = null!;

    protected override string ViewName => "FrmShipShop";

    public void DoShow()
    {
        DoInit();
        DoBuild();
        ShowView();
        HideLock();
    }

    /// <summary>
    /// Emptied before the offers are dealt out, so a place that gets none this time holds null, and
    /// a click on it ends in BuyShip without a popup.
    /// </summary>
    void DoInit() => m_ShipShopDataList.ForEach(place => place.m_ShopPaidData = null);

    /// <summary>Places past the last offer keep what the view shows.</summary>
    void DoBuild()
    {
        var offers = zorTableShopPaid
            .Instance.GetShopPaidListByShopType(ShopType.Ship_Shop)
            .OrderBy(offer => offer.m_Sort_id);
        // Zip stops at the shorter side: with 3 places and 5 offers, the 3 with the lowest
        // m_Sort_id are shown; with 5 places and 3 offers, the last 2 places are skipped.
        foreach (var (place, offer) in m_ShipShopDataList.Zip(offers))
        {
            place.m_ShopPaidData = offer;
            place.m_TitleLabel.Text = offer.GetShop_name();
            place.m_IconTexture.Texture = offer.GetIconImage();
            place.m_PriceAssetIcon.SpriteName = SetSrpite(offer.m_Price_type);
            place.m_PriceLabel.Text = $"{offer.m_Price_kor:n0}";
            place.m_Gradelb.Text = offer.GetShop_des();
        }
        ShowShipPieces();
    }

    void ShowShipPieces() => m_MyShipPoint.Text = $"{ms_ShipListIndex.ship_piece:n0}";

    public static string SetSrpite(UserAssetType type) =>
        type switch
        {
            UserAssetType.Mineral => "Icon_Money_Cash",
            UserAssetType.Gold => "Icon_Money_Gold",
            UserAssetType.SocialPoint => "Icon_Money_Social_Point",
            UserAssetType.Drone_PvpPoint => "Icon_Money_DroneBattle_Point",
            UserAssetType.ShipPiece => "Icon_Money_ShipPiece",
            _ => "",
        };

    void OnClick_BuyBtn(ShipShopData place)
    {
        // Kept in a field because the popup's callback receives only the popup and the answer, not
        // the place that was clicked.
        m_SelShopPaidData = place.m_ShopPaidData;
        BuyShip();
    }

    void BuyShip()
    {
        // The checks run from left to right and stop at the first that holds, so a player short of
        // the price and with a full hangar sees only the message about the price.
        if (m_SelShopPaidData is not { } offer || IsShortOf(offer) || IsHangarFull())
            return;
        ShowYesNoPopup(
            CallBack_OnPopupClickEvent_PurchaseCheck,
            Str(Texts.Notice),
            Str(Texts.ShipBuyQuestion, offer.GetShop_name())
        );
    }

    /// <summary>A balance equal to the price passes; a price in real money is never taken here.</summary>
    static bool IsShortOf(ShopPaid offer)
    {
        var (price, user) = (offer.m_Price_kor, ms_Userinfo);
        switch (offer.m_Price_type)
        {
            case UserAssetType.Mineral when user.cash < price:
                Shortage.OfMinerals();
                return true;
            // When no character is found, comparing null with the price gives false, so the offer
            // passes here and IsHangarFull goes on with level 0.
            case UserAssetType.Gold when GetCharacterByType(ms_LastSelect_CharacterID)?.gold < price:
                Shortage.OfGold();
                return true;
            case UserAssetType.SocialPoint when user.sns_point < price:
                return Refuse(Texts.SocialPointsShort);
            case UserAssetType.Drone_PvpPoint when user.pvp_point < price:
            case UserAssetType.Single_PvpPoint when user.vs1_point < price:
                return Refuse(Texts.ArenaPointsShort);
            case UserAssetType.Clan_DonatePoint when user.clan_point < price:
                return Refuse(Texts.ClanPointsShort);
            case UserAssetType.ShipPiece when ms_ShipListIndex.ship_piece < price:
                return Refuse(Texts.ShipPiecesShort);
            case UserAssetType.Cash:
                return Refuse(Texts.CashNotHere);
            // Reached by a listed currency only when its guarded case above did not match, which
            // means the balance is enough: with a price of 100, 99 is refused above and 100 ends
            // here. A new currency needs a guarded case and a place in this list, or it falls to
            // the logged default.
            case UserAssetType.Mineral or UserAssetType.Gold or UserAssetType.SocialPoint or UserAssetType.ShipPiece:
            case UserAssetType.Drone_PvpPoint or UserAssetType.Single_PvpPoint or UserAssetType.Clan_DonatePoint:
                return false;
            default:
                Log.Error($"UserAssetType is Not Setting! : {offer.m_Price_type}");
                return false;
        }
    }

    /// <summary>
    /// Returns true whatever the message, so a check can show its notice and report the refusal in
    /// one expression.
    /// </summary>
    static bool Refuse(int message)
    {
        ShowNotice(Str(message));
        return true;
    }

    /// <summary>
    /// The limit comes from the ship level row of the selected character's level; a missing
    /// character counts as level 0 and a missing row as limit 0, which refuses the purchase. With a
    /// limit of 20, 19 ships pass and 20 are refused. The notice stands behind the &amp;&amp;, so
    /// it appears only when the hangar is full.
    /// </summary>
    static bool IsHangarFull()
    {
        var level = GetCharacterByType(ms_LastSelect_CharacterID)?.level ?? 0;
        var limit = zorTableShipLevel.Instance.GetShipLevelByLevel(level)?.m_Ship_limit ?? 0;
        return ms_ShipListDetail.Count >= limit && Refuse(Texts.ShipHangarFull);
    }

    void CallBack_OnPopupClickEvent_PurchaseCheck(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (!aOK)
            return;
        if (m_SelShopPaidData is not { } offer)
        {
            Log.Error("m_SelShopPaidData is Null  >>  Check!");
            return;
        }
        // OnResponseEvent_Shop calls HideLock on both of its ways out, and a new early return
        // there has to do the same.
        Request<HttpResponse.ShopNormalBuy>(
            reply => HttpNetwork.Instance.Send_ShopNormalBuy(ms_LastSelect_CharacterID, offer.m_Shop_id, reply),
            OnResponseEvent_Shop,
            PurchaseRefusals.ShopNormalBuy,
            Hold.LockThrough
        );
    }

    void OnResponseEvent_Shop(HttpResponse.ShopNormalBuy answer)
    {
        if (m_SelShopPaidData is not { } offer)
        {
            Log.Error("m_ShopPaid is Null  >>  Http!");
            HideLock();
            return;
        }
        SetMissionDoingValueByViewType(MissionType.Shop_Purchase, offer.m_Mission_sub_type, offer.m_Mission_sub_count);
        SpendUserAsset(offer.m_Price_type, 0, offer.m_Price_kor, true);
        // Drawn after SpendUserAsset, so that a price paid in ship pieces shows in the label at
        // once.
        ShowShipPieces();
        // The list is shared with other rewards, so it is emptied before this purchase's rows go
        // in.
        ms_RewardDataList.Clear();
        // A crash mended: a purchase answered without its list brings nothing to show, and a ship row without its
        // skills brings a ship with none; read unchecked, either would throw after the price was taken.
        foreach (var row in answer.result ?? [])
        {
            ms_RewardDataList.Add(
                new()
                {
                    item_type = row.item_type,
                    item_id = row.item_id,
                    amount = row.amount,
                }
            );
            AddShip(
                row.item_idx,
                row.item_id,
                [
                    .. (row.skill_list ?? []).Select(skill => new HttpResponse.ShipListDetail.Skill
                    {
                        id = skill.skill_id,
                        slot = skill.slot,
                    }),
                ]
            );
        }
        ShowRewardPopup(
            null,
            zorGUILogic_RewardAlarmPopup.RewardState.Default,
            Str(Texts.ShipBoughtTitle),
            Str(Texts.ShipBoughtMessage),
            false
        );
        CheckEventMissionClear(null, true);
        ShowMissionComplete();
        HideLock();
    }

    protected override void Bind()
    {
        m_ShipShopDataList.Clear();
        foreach (var place in FindNumbered("Ship{0}"))
        {
            // The parts are searched for under their own place, because each place uses the same
            // node names.
            var data = new ShipShopData
            {
                m_TitleLabel = Find<Label>("Item_Tiltle_Label", place),
                m_IconTexture = Find<Picture>("ShopIcon_Texture", place),
                m_BuyBtn = Find<Button>("Buy_Btn", place),
                m_PriceAssetIcon = Find<Sprite>("Buy_Icon", place),
                m_PriceLabel = Find<Label>("BuyGold_Label", place),
                m_Gradelb = Find<Label>("Item_Grade_Label", place),
            };
            // The handler holds the place, not an offer, so it takes whatever offer DoBuild last
            // put there and needs no new wiring when the shop is shown again.
            data.m_BuyBtn.Node.OnClick(() => OnClick_BuyBtn(data));
            m_ShipShopDataList.Add(data);
        }
        m_MyShipPoint = Find<Label>("Number_Label");
    }
}
