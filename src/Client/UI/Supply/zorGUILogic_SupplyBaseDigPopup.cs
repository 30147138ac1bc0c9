using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// The supply base's dig site: boosts of attack, defence or HP for the sectors ahead, bought with minerals. The price
/// rises with each dig of the day, and the digs run out with the prices.
/// </summary>
public sealed class zorGUILogic_SupplyBaseDigPopup : WindowLogic
{
    static readonly Refusal[] Refusals =
    [
        Refusal.WrongCharacter,
        Refusal.Notice(ResultCodeType.OVER_BUY_SHOP_SUPPLY, Texts.PurchaseLimitReached),
        Refusal.Notice(ResultCodeType.LACK_CASH, Texts.NotEnoughMinerals),
    ];

    static readonly Color Grey = Color.FromBytes(191, 191, 191);
    static readonly Color Bought = Color.FromBytes(110, 173, 126);

    /// <summary>One offer of the site.</summary>
    public sealed class RemainsBuffItem
    {
        public Sprite m_Icon = null!;
        public Label m_Name = null!;
        public Label m_Buff = null!;
        public Node m_Select = null!;
        public Node m_SelectBtn = null!;
        public bool m_IsSelect;
        public int m_RemainsShopId;

        public void IsSelect(bool aIsSelect)
        {
            m_IsSelect = aIsSelect;
            m_Select.SetActive(aIsSelect);
        }
    }

    public readonly List<RemainsBuffItem> m_RemainsBuffItemList = [];

    Label m_EtherCount = null!;
    Label m_BuffPrice = null!;
    Node m_PriceIcon = null!;
    Node m_BuyFree = null!;
    Button m_RemainsBuffBuyBtn = null!;
    float timeSpan;

    protected override string ViewName => "FrmSupplyBaseDigPopup";

    static int Digs => ms_SupplyInfo.buy_count;

    static int MostDigs => zorTableCommon.Instance.m_RemainsShopPrice.Count;

    static int Price => zorTableCommon.Instance.GetRemainsShopPriceByCount(Digs);

    public void DoShow()
    {
        ShowView();
        DoBuild();
    }

    /// <summary>
    /// Whoever closes it, the supply base shows the boosts afresh. This mends a stale panel: closed by the back key,
    /// which hides the view alone, the base went on showing the boosts as they were before the dig. A base whose view
    /// the router has already released is left alone, as refreshing it would reach for widgets that are gone.
    /// </summary>
    protected override void OnHidden() => zorGUISystem.GetWithView<zorGUILogic_SupplyBase>()?.RefreshStageInfo();

    public void DoBuild()
    {
        foreach (var item in m_RemainsBuffItemList)
        {
            (item.m_Buff.Text, item.m_Buff.Color) = ("0", Grey);
            item.IsSelect(false);
        }
        var offers = zorTableRemainsShop.Instance.m_RemainsShop.Where(row => row.m_Index != 0);
        foreach (var (item, offer) in m_RemainsBuffItemList.Zip(offers))
            ShowOffer(item, offer);
        m_EtherCount.Text = $"{ms_Userinfo.cash}";
        // The first dig of the day shows the free mark; the price, its icon and the button keep what they show.
        m_BuyFree.SetActive(Digs == 0);
        if (Digs == 0)
            return;
        var isSoldOut = Digs >= MostDigs;
        m_PriceIcon.SetActive(!isSoldOut);
        if (isSoldOut)
            m_RemainsBuffBuyBtn.Enabled = false;
        else
            m_BuffPrice.Text = $"{Price}";
    }

    static void ShowOffer(RemainsBuffItem item, zorTableRemainsShop.RemainsShop offer)
    {
        item.m_RemainsShopId = offer.m_Index;
        item.m_Icon.SpriteName = offer.m_Shop_icon;
        item.m_Name.Text = Str(offer.m_Shop_name_string);
        if (!SupplyBoosts.IsHeadlineStat(offer.m_Stat_type))
            return;
        foreach (var bought in ms_SupplyInfo.buff?.Where(bought => bought.index == offer.m_Index) ?? [])
            (item.m_Buff.Text, item.m_Buff.Color) = (
                $"{GetStringIdxByOptionType(offer.m_Stat_type)} {SupplyBoosts.Gain(offer, bought.count)}",
                Bought
            );
    }

    /// <summary>Counts down to midnight by the device's own clock, when the day's digs come back.</summary>
    protected override void OnLateUpdate()
    {
        if (!IsBound || Digs < MostDigs)
            return;
        timeSpan += Clock.Delta;
        if (timeSpan < 1)
            return;
        timeSpan = 0;
        var now = Clock.Now;
        var left = now.Date.AddDays(1) - now;
        if (left.Hours >= 1)
            m_BuffPrice.Text = Str(Texts.HoursAndMinutes, left.Hours, left.Minutes);
        else if (left.Minutes > 0)
            m_BuffPrice.Text = Str(Texts.MinutesOnly, left.Minutes);
        else if (left.Seconds >= 1)
            m_BuffPrice.Text = Str(Texts.SecondsOnly, left.Seconds);
        else
        {
            // The day's digs are back: the countdown goes and the button takes the free dig.
            ms_SupplyInfo.buy_count = 0;
            m_BuffPrice.Text = "";
            m_RemainsBuffBuyBtn.Enabled = true;
            DoBuild();
        }
    }

    RemainsBuffItem? Selected => m_RemainsBuffItemList.Find(item => item.m_IsSelect && item.m_RemainsShopId != 0);

    void OnClick_SelectBuff(RemainsBuffItem tapped) =>
        m_RemainsBuffItemList.ForEach(item => item.IsSelect(item == tapped));

    void OnClick_BuyBuff()
    {
        if (Selected is null)
        {
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(Texts.ChooseABoost));
            return;
        }
        if (ms_Userinfo.cash < Price)
            Shortage.OfMinerals();
        else if (Price != 0)
            zorMainSystem.AskToSpend(
                CallBack_OnPopupClickEvent,
                Str(Texts.DigTitle),
                $"{Str(Texts.DigForMinerals, Price)}\n{Str(Texts.ShopVisitChangesLeft, MostDigs - Digs)}"
            );
        else
            zorMainSystem.ShowYesNoPopup(CallBack_OnPopupClickEvent, Str(Texts.DigTitle), Str(Texts.DigFree));
    }

    void CallBack_OnPopupClickEvent(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (!aOK)
            return;
        if (Selected is not { } offer)
        {
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(Texts.ChooseABoost));
            return;
        }
        var id = offer.m_RemainsShopId;
        Request<HttpResponse.PlaySupplyBuff>(
            reply => HttpNetwork.Instance.Send_PlaySupplyBuff(ms_LastSelect_CharacterID, id, reply),
            answer => OnResponseEvent_PlaySupplyBuff(answer, id),
            Refusals
        );
    }

    void OnResponseEvent_PlaySupplyBuff(PlaySupplyBuff answer, int id)
    {
        // The price of the dig just made, by the count of digs before it.
        SpendUserAsset(UserAssetType.Mineral, 0, Price, isGroupIndex: true);
        ms_SupplyInfo.buy_count = answer.result;
        ms_SupplyInfo.buff ??= [];
        var bought = ms_SupplyInfo.buff.Find(entry => entry.index == id);
        if (bought is null)
            ms_SupplyInfo.buff.Add(bought = new() { index = id, count = 0 });
        bought.count++;
        TellGearScore(id);
        DoBuild();
    }

    /// <summary>The notice of the gear score that one more copy of the boost adds, in the supply base.</summary>
    static void TellGearScore(int id)
    {
        var stats = new int[3];
        GetStat(ref stats);
        var gain = zorTableRemainsShop.Instance.GetRemainsShopByIndex(id) is { } boost
            ? (int)SupplyBoosts.GearScoreOf(boost, copies: 1, stats)
            : 0;
        ms_GearScoreAlarmData.Reset();
        ms_DroneGearScoreAlarmData.Reset();
        var after =
            GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All)
            + (int)SupplyBoosts.GearScoreBonus(ms_SupplyInfo.buff);
        ms_GearScoreAlarmData.m_GearScore_Before = after - gain;
        ms_GearScoreAlarmData.m_GearScore_After = after;
        ms_GearScoreAlarmData.m_ShowPopup = ms_GearScoreAlarmData.m_SupplyBase = true;
        zorMainSystem.ShowGearScoreAlarmPopup();
    }

    protected override void Bind()
    {
        foreach (var (index, slot) in FindNumbered("Item{0}").Index())
        {
            var n = index + 1;
            var item = new RemainsBuffItem
            {
                m_Icon = Find<Sprite>($"Item{n}_Item_Icon"),
                m_Name = Find<Label>($"Item{n}_ItemName_Label"),
                m_Buff = Find<Label>($"Item{n}_BUFF_Label"),
                m_Select = Find($"Item{n}_Select_Check_Icon"),
                m_SelectBtn = slot,
            };
            slot.OnClick(() => OnClick_SelectBuff(item));
            m_RemainsBuffItemList.Add(item);
        }
        m_EtherCount = Find<Label>("EtherNum_Label");
        m_BuffPrice = Find<Label>("Price_Label");
        m_PriceIcon = Find("Icon");
        m_BuyFree = Find("Free");
        OnClick("Close_Btn", DoHide);
        m_RemainsBuffBuyBtn = OnClick("Get_Btn", OnClick_BuyBuff);
    }
}
