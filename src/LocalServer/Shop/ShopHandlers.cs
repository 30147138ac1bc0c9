namespace Dronefall.LocalServer;

/// <summary>Selling the shop's offers for the game's own currencies.</summary>
static class ShopHandlers
{
    /// <summary>Only costumes and drones are sold so far.</summary>
    [Handler]
    static HttpResponse.ShopNormalBuy Buy(Call call, HttpRequest.ShopNormalBuy request)
    {
        var character = call.Character(request.character_type);
        var offer = call.Offer(request.shop_idx);
        Refuse.If(offer.m_Price_type is not (UserAssetType.Gold or UserAssetType.Mineral), Code.ERROR_GOODSID);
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
}
