namespace Dronefall.LocalServer;

/// <summary>Selling the shop's offers for the game's own currencies, and handing out its free ones.</summary>
static class ShopHandlers
{
    /// <summary>The currencies that the shop's own purchase takes; real money goes through the store.</summary>
    static readonly UserAssetType[] GameCurrencies =
    [
        UserAssetType.Mineral,
        UserAssetType.Gold,
        UserAssetType.SocialPoint,
        UserAssetType.Drone_PvpPoint,
        UserAssetType.Clan_DonatePoint,
        UserAssetType.Single_PvpPoint,
        UserAssetType.Mileage,
        UserAssetType.ShipPiece,
    ];

    [Handler]
    static HttpResponse.ShopNormalBuy Buy(Call call, HttpRequest.ShopNormalBuy request)
    {
        var character = call.Character(request.character_type);
        var offer = call.Offer(request.shop_idx);
        Refuse.If(!GameCurrencies.Contains(offer.m_Price_type) || offer.m_Sort_id == 0, Code.ERROR_GOODSID);
        switch (offer.m_Shop_type)
        {
            case ShopType.Drone_Shop:
                call.CheckDroneOnSale(character, offer);
                DroneGrowthHandlers.FinishBuyingGuide(character);
                break;
            case ShopType.Normal_Shop when offer.m_Item_type == UserAssetType.Costume:
                call.CheckCostumeOnSale(character, offer);
                break;
            case ShopType.Normal_Shop:
                break;
            case ShopType.Ship_Shop:
                call.CheckHangar(character, offer);
                break;
            default:
                Refuse.If(true, Code.ERROR_GOODSID);
                break;
        }
        call.Spend(character, offer.m_Price_type, PriceOf(call, offer));
        var (sold, bonus) = call.Sell(character, offer);
        return new()
        {
            result = sold.ConvertAll(row => WithShipSkills(character, row)),
            bonus = bonus is null ? null : WithShipSkills(character, bonus),
        };
    }

    /// <summary>A bought ship's row names the skills that it came with.</summary>
    static HttpResponse.ShopNormalBuy.Result WithShipSkills(Character character, Rows.Drop drop)
    {
        var row = HttpJson.CopyAs<HttpResponse.ShopNormalBuy.Result>(drop);
        if (
            row.item_type == (int)UserAssetType.Ship
            && character.Ships.Find(ship => ship.Index == row.item_idx) is { } ship
        )
            row.skill_list = ship.Detail.skill.ConvertAll(skill => new Rows.Skill
            {
                slot = skill.slot,
                skill_id = skill.id,
            });
        return row;
    }

    /// <summary>A free offer is the free twin of a paid one; its uses are counted for the day.</summary>
    [Handler]
    static HttpResponse.ShopFreeBuy TakeFree(Call call, HttpRequest.ShopFreeBuy request)
    {
        var character = call.Character(request.character_type);
        var offer = call.Offer(request.shop_idx);
        var action = call.Table<zorTableShopPaid>()
            .GetShopPaidActionByGroupAndID(zorTableShopPaid.ShopPaidAction.Group.Free_ShopPaidItem, offer.m_Shop_id)
            .OrRefuse(Code.ERROR_GOODSID);
        var takes = call.Account.FreeTakes.On(call.Now);
        var taken = takes.Find(take => take.shop_idx == offer.m_Shop_id);
        Refuse.If(
            FreeItemRules.IsDraw(action) && taken is { shop_count: >= FreeItemRules.MostDraws },
            Code.LIMIT_COUNT_SHOPFREE
        );
        Refuse.If(!FreeItemRules.IsAvailable(action, taken, call.Now), Code.NOTTIME_SHOPFREE);
        if (taken is null)
            takes.Add(taken = new() { shop_idx = offer.m_Shop_id });
        taken.shop_count++;
        taken.last_time = ServerDate.Write(call.Now);
        return new()
        {
            // This answer has no bonus row: a bonus is listed with the draws, so that nothing given goes unshown.
            result = call.Sell(character, offer) switch
            {
                (var sold, null) => sold.ConvertAll(HttpJson.CopyAs<HttpResponse.ShopFreeBuy.Result>),
                (var sold, var bonus) =>
                [
                    .. sold.Append(bonus).Select(HttpJson.CopyAs<HttpResponse.ShopFreeBuy.Result>),
                ],
            },
        };
    }

    /// <summary>A crate is drawn at once; anything else is delivered as the table names it.</summary>
    static (List<Rows.Drop> Sold, Rows.Drop? Bonus) Sell(
        this Call call,
        Character character,
        zorTableShopPaid.ShopPaid offer
    )
    {
        if (offer.m_Item_type is not (UserAssetType.GachaTicket or UserAssetType.GachaTicket_10))
            return (call.Deliver(character, offer), null);
        call.CountPurchase(character, offer);
        return call.DrawCrate(character, offer);
    }

    /// <summary>The price of the moment, as the client reckons it.</summary>
    static int PriceOf(Call call, zorTableShopPaid.ShopPaid offer) =>
        call.Schedule.Sales.Find(sale => sale.shop_idx == offer.m_Shop_id && ShopRules.IsRunning(sale, call.Now))
            is { } sale
            ? ShopRules.SalePrice(offer.m_Price_kor, sale.discount)
            : offer.m_Price_kor;
}
