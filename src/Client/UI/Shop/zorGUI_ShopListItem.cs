/*
 * Fills one row of the shop or the lotto shop with an offer's texts, price, sale, purchase limit
 * and sold-out mark. DoShow comes first, since the widget fields are null until Bind has run; then
 * SetData fills the row from a shop table entry, or SetLottoShopList from a lotto reply. Both
 * leave the offer in m_ShopType, m_ShopPaid and m_ShopID, and OnStorePayment later counts the
 * payment from m_ShopPaid. Most Show helpers only switch things on, so the fillers hide them
 * beforehand. UpdateShopBuyCount and SetLottoBuyCount redraw just the limit.
 */
using static Dronefall.Client.zorGlobalData;
using ShopPaid = Dronefall.Client.zorTableShopPaid.ShopPaid;
using ShopPaidAction = Dronefall.Client.zorTableShopPaid.ShopPaidAction;

namespace Dronefall.Client;

/// <summary>An offer of the shop or of the lotto shop: what it is, what it costs, and how often it may still be bought.</summary>
public sealed partial class zorGUI_ShopListItem : ViewPart
{
    /// <summary>
    /// SetData sets Normal; SetLottoShopList sets Lotto, but only once it has a reply. Before
    /// either, the field holds None, the enum's default.
    /// </summary>
    public enum ShopType
    {
        None,
        Normal,
        Lotto,
    }

    const string RealMoneyCode = "USD";

    Label m_ShopItemName = null!,
        m_ShopItemDes = null!,
        m_ShopCount = null!,
        m_TolvarRemainCount = null!,
        m_ShopItemDesEvent = null!,
        m_CashIcon = null!,
        m_CashLabel = null!,
        m_PriceTypeLabel = null!,
        m_DiscountLabel = null!,
        m_DiscountPricelb = null!;
    Picture m_ShopIcon = null!;
    Node m_ShopItemEventBG = null!,
        m_Cash = null!,
        m_Price = null!,
        m_Discount = null!,
        m_SoldOut = null!,
        m_Eff = null!,
        m_BlueBig = null!,
        m_Blue = null!,
        m_Yellow = null!,
        m_Purple = null!;
    /// <summary>
    /// Null until SetData meets an in-shop package, for which it is the row's own node.
    /// </summary>
    Node? m_PackageBtn;
    Sprite m_PriceTypeIcon = null!,
        m_DiscountIcon = null!;
    Button m_BuyBtn = null!,
        m_FreeBtn = null!;
    List<Node> m_Event = [];

    public ShopType m_ShopType;
    public ShopPaid m_ShopPaid = new();
    /// <summary>
    /// The table's shop id for a normal offer, the reply's shop_idx for a lotto one. The lotto
    /// purchase count is looked up by it.
    /// </summary>
    public int m_ShopID;
    public bool m_IsDiscount;
    /// <summary>
    /// ShowPrice writes this only for a running sale and otherwise leaves it as it was, so read it
    /// only while m_IsDiscount is true.
    /// </summary>
    public int m_DiscountPrice;
    /// <summary>
    /// Null until a lotto reply arrives; SetLottoBuyCount then takes the limit as 0 and hides the
    /// counter.
    /// </summary>
    HttpResponse.LottoShopList.Result? m_LottoShop;

    /// <summary>
    /// The order is the table's background number counted from 1: 1 is m_BlueBig, 2 m_Blue, 3
    /// m_Yellow, 4 m_Purple. Reordering it changes the colour of offers.
    /// </summary>
    Node[] Backgrounds => [m_BlueBig, m_Blue, m_Yellow, m_Purple];

    /// <summary>Binds the row and shows it, once; every list calls it before filling the row.</summary>
    public void DoShow()
    {
        // A second call does nothing at all, so it does not bring back a row that was hidden in
        // the meantime.
        if (m_Init)
            return;
        DoInit();
        Node.SetActive(true);
    }

    public void SetData(ShopPaid aShopPaidData)
    {
        m_ShopType = ShopType.Normal;
        m_ShopPaid = aShopPaidData;
        m_IsFreeItem = false;
        m_ShopItemEventBG.SetActive(false);
        m_ShopItemDesEvent.Text = "";
        // ShowServerEntry and ShowDrawsLeft only switch these on. Without hiding them first, a row
        // filled again would keep the marks of its last offer.
        foreach (var mark in m_Event.Append(m_ShopCount.Node).Append(m_TolvarRemainCount.Node).Append(m_SoldOut))
            mark.SetActive(false);
        m_ShopIcon.Texture = aShopPaidData.GetIconImage();
        m_ShopItemName.Text = aShopPaidData.GetShop_name();
        // A package is bought by a click on the row itself as well as on its button; both lead to
        // the same handler.
        if (aShopPaidData.m_Item_type == UserAssetType.Package_InShop)
        {
            m_PackageBtn = Node;
            Node.OnClick(OnClick_BuyBtn);
        }
        ShowServerEntry(aShopPaidData.m_Shop_id);
        ShowDrawsLeft(aShopPaidData);
        ShowBackground(aShopPaidData.m_Eff_bg);
        ShowTexts(aShopPaidData);
        // The row starts as a paid offer. This has to come before the free check below, or it
        // would overwrite the buttons after SetupFree has run.
        m_BuyBtn.Node.SetActive(true);
        m_FreeBtn.Node.SetActive(false);
        m_FreeBtn.Enabled = false;
        m_ShopID = aShopPaidData.m_Shop_id;
        // Zero in m_Free_shop means the offer has no free action. A number that the action table
        // does not know is passed over without a log line, and the offer stays a paid one.
        if (
            aShopPaidData.m_Free_shop != 0
            && zorTableShopPaid.Instance.GetShopPaidActionByGroupAndID(
                ShopPaidAction.Group.Free_ShopPaidItem,
                aShopPaidData.m_Free_shop
            )
                is { } free
        )
            SetupFree(free);
        // This hides the sale node and picks the plain one, and ShowPrice may then swap them for a
        // running sale. In the other order the sale price would be hidden again.
        ShowPriceNode(aShopPaidData.m_Price_type, isLotto: false);
        ShowPrice(aShopPaidData);
    }

    /// <summary>Redraws how often a limited offer was bought; a sold-out mark, once shown, stays.</summary>
    public void UpdateShopBuyCount(int aShopID)
    {
        if (GetShopNormalByID(aShopID) is not { } entry)
            Log.Error($"ShopNormalList is Null! : {m_ShopPaid.m_Shop_id}");
        else if (entry.buy_count != 0)
            ShowBuyCount(aShopID, entry.buy_count);
    }

    public void InitUI_Lotto()
    {
        m_FreeBtn.Node.SetActive(false);
        foreach (var node in m_Event.Concat([m_SoldOut, m_Cash, m_Price, m_Discount, m_Eff]))
            node.SetActive(false);
    }

    public void SetLottoShopList(HttpResponse.LottoShopList.Result? aLottoShop)
    {
        // Clearing comes before the checks, so a missing reply or an offer unknown to the table
        // ends as a row without marks, price or buttons.
        InitUI_Lotto();
        if (aLottoShop is null)
        {
            Log.Error("LottoShopList is Null!  >>  ");
            HideButtons();
            return;
        }
        (m_LottoShop, m_ShopType, m_ShopID) = (aLottoShop, ShopType.Lotto, aLottoShop.shop_idx);
        if (zorTableShopPaid.Instance.GetShopPaidDataByShopID(m_ShopID) is not { } offer)
        {
            Log.Error($"ShopPaidTable is Null! : {m_ShopID}");
            HideButtons();
            return;
        }
        m_ShopPaid = offer;
        m_ShopItemName.Text = offer.GetShop_name();
        ShowTexts(offer);
        // ShowTexts leaves the box alone when the message is empty, and nothing has hidden it on
        // this path, so it is set both ways here.
        m_ShopItemEventBG.SetActive(offer.GetShop_des_event() != "");
        SetLottoBuyCount();
        ShowPriceNode(offer.m_Price_type, isLotto: true);
        m_ShopIcon.Texture = offer.GetIconImage();
    }

    /// <summary>
    /// The limit comes from the reply and the count from the player's lotto purchases. With a limit
    /// of 5, three purchases show "3/5", and the fifth brings up the sold-out mark, which only
    /// InitUI_Lotto or SetData takes down. A limit of 0 means no limit and hides the counter.
    /// </summary>
    public void SetLottoBuyCount()
    {
        var limit = m_LottoShop?.buy_count ?? 0;
        m_ShopCount.Node.SetActive(limit != 0);
        if (limit == 0)
            return;
        var bought = GetLottoPurchasedCountByShopID(m_ShopID);
        m_ShopCount.Text = $"{bought}/{limit}";
        if (bought >= limit)
            m_SoldOut.SetActive(true);
    }

    protected override void Bind()
    {
        m_ShopItemName = Find<Label>("Item_Tiltle_Label");
        m_ShopItemDes = Find<Label>("Gacha_info_Label");
        m_ShopIcon = Find<Picture>("ShopIcon_Texture");
        m_ShopCount = Find<Label>("Item_Num");
        m_TolvarRemainCount = Find<Label>("TolvarRemainCount");
        m_ShopItemEventBG = Find("Message_Box");
        m_ShopItemDesEvent = Find<Label>("Message_label");
        m_CashLabel = Find<Label>("Cash_Label");
        // m_Cash, m_Price and m_Discount are the nodes of their own labels, so switching one of
        // them switches its price text with it.
        m_Cash = m_CashLabel.Node;
        m_CashIcon = Find<Label>("Cash_Icon");
        m_PriceTypeLabel = Find<Label>("BuyNum_Label");
        m_Price = m_PriceTypeLabel.Node;
        m_PriceTypeIcon = Find<Sprite>("Buy_Icon");
        m_DiscountLabel = Find<Label>("BuySale_Label");
        m_Discount = m_DiscountLabel.Node;
        m_DiscountIcon = Find<Sprite>("Sale_BuyIcon");
        m_DiscountPricelb = Find<Label>("BuySaleReal_Label");
        m_BuyBtn = OnClick("Buy_Btn", OnClick_BuyBtn);
        m_FreeBtn = OnClick("Free_Btn", OnClick_FreeBtn);
        m_SoldOut = Find("SoldOut_Icon");
        m_Event = FindNumbered("Event0{0}");
        m_Eff = Find("Item_Deco_FX");
        m_BlueBig = Find("Blue2");
        m_Blue = Find("Blue1");
        m_Yellow = Find("Yellow");
        m_Purple = Find("Purple");
    }

    /// <summary>
    /// With both buttons gone, a row whose data is missing cannot start a purchase through them.
    /// </summary>
    void HideButtons()
    {
        m_BuyBtn.Node.SetActive(false);
        m_FreeBtn.Node.SetActive(false);
    }

    /// <summary>The server's marks and the purchase limit. An offer that the server does not list stays on sale.</summary>
    void ShowServerEntry(int shopId)
    {
        if (GetShopNormalByID(shopId) is not { } entry)
        {
            Log.Error($"ShopNormalList is Null! : {shopId}");
            return;
        }
        // A mark the row has no picture for shows none; looked up as it comes, it would end the row's drawing.
        if (entry.mark > 0 && entry.mark <= m_Event.Count)
            m_Event[entry.mark - 1].SetActive(true);
        if (entry.buy_count != 0)
            ShowBuyCount(shopId, entry.buy_count);
    }

    /// <summary>
    /// The limit is the server entry's buy_count; both callers skip 0, which means no limit. A
    /// player without a purchase record counts as 0 bought, so a limit of 3 shows "0/3".
    /// </summary>
    void ShowBuyCount(int shopId, int limit)
    {
        var bought = GetShopNormalPurchasedById(shopId);
        m_ShopCount.Text = $"{bought?.count ?? 0}/{limit}";
        m_ShopCount.Node.SetActive(true);
        if (bought is not null && bought.count >= limit)
            m_SoldOut.SetActive(true);
    }

    /// <summary>A crate's counter: how many draws remain before the sure one.</summary>
    void ShowDrawsLeft(ShopPaid offer)
    {
        // Only an offer listed among the random box actions has a counter; for others the label
        // stays hidden, as SetData left it.
        if (
            zorTableShopPaid.Instance.GetShopPaidActionByGroupAndID(
                ShopPaidAction.Group.Equipment_RandomBox,
                offer.m_Shop_id
            )
            is not { } box
        )
            return;
        // The sure draw itself is not counted, hence the minus one: with a total of 10 and no
        // record yet the text gets 9, and a remain_count of 2 gives 1. A remain_count of 1 means
        // the next draw is the sure one and takes the second text, which has no number. At 0 or
        // below there is no text and the label stays hidden.
        string? text = GetTolvarShowByShopID(offer.m_Shop_id) switch
        {
            null => Str(box.m_RemainStr.ElementAtOrDefault(0), box.m_TotalBuyCount - 1),
            { remain_count: >= 2 } counter => Str(box.m_RemainStr.ElementAtOrDefault(0), counter.remain_count - 1),
            { remain_count: 1 } => Str(box.m_RemainStr.ElementAtOrDefault(1)),
            _ => null,
        };
        if (text is null)
            return;
        m_TolvarRemainCount.Text = text;
        m_TolvarRemainCount.Node.SetActive(true);
    }

    /// <summary>
    /// The number counts from 1. Zero or anything above 4 matches no background, so all four are
    /// hidden and only m_Eff stays on.
    /// </summary>
    void ShowBackground(int colour)
    {
        m_Eff.SetActive(true);
        foreach (var (place, background) in Backgrounds.Index())
            background.SetActive(place + 1 == colour);
    }

    /// <summary>
    /// A description of "0" hides its label. An empty message returns early and leaves the box to
    /// the caller: SetData hides it beforehand, SetLottoShopList sets it afterwards.
    /// </summary>
    void ShowTexts(ShopPaid offer)
    {
        var about = offer.GetShop_des();
        m_ShopItemDes.Node.SetActive(about != "0");
        m_ShopItemDes.Text = about;
        var message = offer.GetShop_des_event();
        if (message == "")
            return;
        m_ShopItemEventBG.SetActive(true);
        m_ShopItemDesEvent.Text = message;
    }

    /// <summary>Chooses the node of the price: a currency's icon, or the code of real money.</summary>
    void ShowPriceNode(UserAssetType currency, bool isLotto)
    {
        m_Cash.SetActive(false);
        m_Price.SetActive(false);
        m_Discount.SetActive(false);
        // QTR_Coin counts as real money in the normal shop, but in the lotto shop it is shown with
        // an icon like any game currency.
        var isRealMoney = currency == UserAssetType.Cash || (!isLotto && currency == UserAssetType.QTR_Coin);
        if (isRealMoney)
        {
            m_Cash.SetActive(true);
            m_CashIcon.Text = RealMoneyCode;
            return;
        }
        m_Price.SetActive(true);
        m_PriceTypeIcon.SpriteName = ShopPrices.IconOf(currency);
    }

    void ShowPrice(ShopPaid offer)
    {
        var price = App.Platform == PlatformKind.Ios ? offer.m_Price_us : offer.m_Price_kor;
        m_IsDiscount = false;
        // The sale period is measured against the server's time. A discount entry outside its
        // period is treated like no entry at all, and the plain price is written.
        if (GetShopDiscountByID(offer.m_Shop_id) is { } sale && ShopRules.IsRunning(sale, GetServerNowTime()))
        {
            m_IsDiscount = true;
            m_DiscountPrice = ShopRules.SalePrice(price, sale.discount);
            m_DiscountLabel.Text = $"{price:n0}";
            m_DiscountPricelb.Text = $"{m_DiscountPrice:n0}";
            m_Cash.SetActive(false);
            m_Price.SetActive(false);
            m_Discount.SetActive(true);
            return;
        }
        // This fills the cash label and the currency label alike, so it need not know which of the
        // two ShowPriceNode has shown.
        WritePrice(price);
    }

    /// <summary>
    /// Only a machine that speaks Korean, outside the edition that sells in dollars, groups the digits of an offer
    /// that is not on sale.
    /// </summary>
    void WritePrice(float price) =>
        m_CashLabel.Text = m_PriceTypeLabel.Text =
            App.Platform != PlatformKind.Ios && Device.Machine.Language == "ko" ? $"{price:n0}" : $"{price}";
}
