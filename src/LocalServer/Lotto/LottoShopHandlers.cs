/*
 * Lists and sells the shop table's lotto tickets and lotto packages. Purchases are counted by
 * season and shop id in the account's LottoPurchases, so a new season begins with fresh counts and
 * nothing has to be reset. Buy looks for the row among Offers, the same rows that Goods lists, and
 * is the one request here that needs a running sale.
 */
namespace Dronefall.LocalServer;

/// <summary>The lotto shop: its goods while a season's sale runs, and what each season's purchases have been.</summary>
static class LottoShopHandlers
{
    /// <summary>
    /// The answer's buy_count carries the season's limit, with 0 for none. What was bought so far
    /// comes from Bought.
    /// </summary>
    [Handler]
    static HttpResponse.LottoShopList Goods(Call call, HttpRequest.LottoShopList _) =>
        new()
        {
            result =
            [
                .. Offers(call)
                    .Select(offer => new HttpResponse.LottoShopList.Result
                    {
                        shop_idx = offer.m_Shop_id,
                        buy_count = LimitOf(offer),
                        image_path = "",
                        image_name = offer.m_Shop_icon,
                    }),
            ],
        };

    [Handler]
    static HttpResponse.LottoShopPurchased Bought(Call call, HttpRequest.LottoShopPurchased _) =>
        new()
        {
            result =
            [
                .. PurchasesOf(call)
                    .Select(bought => new HttpResponse.LottoShopPurchased.Result
                    {
                        shop_idx = bought.Key,
                        count = bought.Value,
                    }),
            ],
        };

    [Handler]
    static HttpResponse.LottoShopBuy Buy(Call call, HttpRequest.LottoShopBuy request)
    {
        int season = LottoSeasons.Current(call.Now);
        Refuse.If(!LottoSeasons.IsOnSale(season, call.Now), Code.TIME_OVER_LOTTO);
        var offer = Offers(call).Find(row => row.m_Shop_id == request.shop_idx).OrRefuse(Code.NONE_GOODSINFO);
        // The ref points at the stored count, so the increment below changes the account itself.
        // Add no key to this season's dictionary while it is held: a dictionary that grows moves
        // its entries, and the increment would be lost.
        ref int bought = ref PurchasesOf(call).At(offer.m_Shop_id);
        // With a limit of 5, the fifth purchase finds a count of 4 and passes, and the sixth finds
        // 5 and is refused.
        Refuse.If(LimitOf(offer) != 0 && bought >= LimitOf(offer), Code.OVER_BUY_SHOP);
        var character = call.Current;
        // The price is taken before the count and the goods, so a refusal here leaves both as they
        // were.
        call.Spend(character, offer.m_Price_type, offer.m_Price_kor);
        bought++;
        var goods = call.Give(character, offer);
        return new()
        {
            result = goods.ConvertAll(HttpJson.CopyAs<HttpResponse.LottoShopBuy.Result>),
            next_season = season + 1,
        };
    }

    /// <summary>The shop table's rows that sell lotto tickets, alone or in a lotto package.</summary>
    static List<zorTableShopPaid.ShopPaid> Offers(Call call) =>
        [
            .. call.Table<zorTableShopPaid>().GetShopPaidListByItemType(UserAssetType.LottoTicket),
            .. call.Table<zorTableShopPaid>().GetShopPaidListByItemType(UserAssetType.LottoPackage),
        ];

    /// <summary>A season's purchases of the ticket sold for gold are limited; 0 is no limit.</summary>
    static int LimitOf(zorTableShopPaid.ShopPaid offer) =>
        offer.m_Price_type == UserAssetType.Gold ? GoldTicketsASeason : 0;

    /// <summary>
    /// Limits purchases, not tickets: each purchase adds one, whatever the row gives.
    /// </summary>
    const int GoldTicketsASeason = 5;

    /// <summary>
    /// Once a sale has closed, this is already the next season's record.
    /// </summary>
    static Dictionary<int, int> PurchasesOf(Call call) =>
        call.Account.LottoPurchases.At(LottoSeasons.Current(call.Now));
}
