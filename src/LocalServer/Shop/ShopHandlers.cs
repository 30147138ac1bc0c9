namespace Dronefall.LocalServer;

/// <summary>Selling the shop's offers for the game's own currencies.</summary>
static class ShopHandlers
{
    /// <summary>Costumes, drones and crates are sold so far; a crate is drawn at once.</summary>
    [Handler]
    static HttpResponse.ShopNormalBuy Buy(Call call, HttpRequest.ShopNormalBuy request)
    {
        var character = call.Character(request.character_type);
        var offer = call.Offer(request.shop_idx);
        Refuse.If(offer.m_Price_type is not (UserAssetType.Gold or UserAssetType.Mineral), Code.ERROR_GOODSID);
        if (offer.m_Item_type is UserAssetType.GachaTicket or UserAssetType.GachaTicket_10)
            return SellCrate(call, character, offer);
        if (offer.m_Item_type == UserAssetType.Costume)
            call.CheckCostumeOnSale(character, offer);
        else
        {
            call.CheckDroneOnSale(character, offer);
            DroneGrowthHandlers.FinishBuyingGuide(character);
        }
        call.Spend(character, offer.m_Price_type, offer.m_Price_kor);
        return new()
        {
            result = call.Deliver(character, offer).ConvertAll(HttpJson.CopyAs<HttpResponse.ShopNormalBuy.Result>),
        };
    }

    static HttpResponse.ShopNormalBuy SellCrate(Call call, Character character, zorTableShopPaid.ShopPaid crate)
    {
        Refuse.If(crate.m_Price_kor <= 0, Code.ERROR_GOODSID);
        call.Spend(character, crate.m_Price_type, PriceOf(call, crate));
        call.CountPurchase(character, crate);
        return new()
        {
            result = call.DrawCrate(character, crate).ConvertAll(HttpJson.CopyAs<HttpResponse.ShopNormalBuy.Result>),
        };
    }

    /// <summary>A running sale of the row takes its share off.</summary>
    static int PriceOf(Call call, zorTableShopPaid.ShopPaid offer) =>
        call.Schedule.Sales.Find(sale =>
            sale.shop_idx == offer.m_Shop_id && Schedule.IsRunning(sale.start, sale.end, call.Now)
        )
            is { } sale
            ? ShopRules.SalePrice(offer.m_Price_kor, sale.discount)
            : offer.m_Price_kor;
}
