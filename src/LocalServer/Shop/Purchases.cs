namespace Dronefall.LocalServer;

/// <summary>Handing over what an offer of the shop table sells.</summary>
public static class Purchases
{
    extension(Call call)
    {
        public zorTableShopPaid.ShopPaid Offer(int shopId) =>
            call.Table<zorTableShopPaid>().GetShopPaidDataByShopID(shopId).OrRefuse(Code.NONE_GOODSINFO);

        /// <summary>The offer behind a store product.</summary>
        public zorTableShopPaid.ShopPaid Product(string productId)
        {
            Refuse.If(productId is "" or "0", Code.NONE_GOODSINFO);
            return call.Table<zorTableShopPaid>()
                .m_ShopPaid.Find(offer => offer.m_Inapp_name == productId)
                .OrRefuse(Code.NONE_GOODSINFO);
        }

        /// <summary>Credits an offer that has been paid for, or a package's contents, and counts the purchase.</summary>
        public List<Rows.Drop> Deliver(Character character, zorTableShopPaid.ShopPaid offer)
        {
            var contents = call.Table<zorTableShopPackage>().GetShopPackageListByPackageID(offer.m_Shop_id);
            List<Rows.Drop> goods =
                contents.Count == 0
                    ? call.GiveByGroup(character, offer.m_Item_type, offer.m_Item_type_id, offer.m_Amount)
                    :
                    [
                        .. contents.SelectMany(line =>
                            call.GiveByGroup(character, line.m_Item_type, line.m_Item_type_id, line.m_Amount)
                        ),
                    ];

            if (contents.Count > 0)
                call.Account.PackagePurchases.At(offer.m_Shop_id)++;
            call.CountPurchase(character, offer);
            return goods;
        }

        /// <summary>Counts a purchase of a row that has a limit, and the shop's missions.</summary>
        public void CountPurchase(Character character, zorTableShopPaid.ShopPaid offer)
        {
            if (ShopListHandlers.PurchaseLimit(offer) != 0)
                character.Purchases.At(offer.m_Shop_id)++;
            call.CountMission(
                character,
                MissionType.Shop_Purchase,
                offer.m_Mission_sub_type,
                offer.m_Mission_sub_count
            );
        }

        /// <summary>Credits a store product to the current character.</summary>
        public void DeliverProduct(zorTableShopPaid.ShopPaid product)
        {
            call.Deliver(call.Current, product);
            call.Account.Info.purchased_count++;
            call.CountMission(call.Current, MissionType.Cash_Payment, amount: (int)product.m_Price_us);
        }
    }

    /// <summary>The test charge names its account by login identity and carries no token, so it leaves the token as it is.</summary>
    [Handler]
    static HttpResponse.InternalItemCharge TestCharge(Call call, HttpRequest.InternalItemCharge request)
    {
        var login = call.Documents.Find<Login>(request.username).OrRefuse(Code.ERROR_USER_IDX);
        var session = call.Documents.Find<Session>(login.UserIdx).OrRefuse(Code.INVALID_TOKEN);
        Refuse.If(request.count != 1 || request.orderid == "", Code.ERROR_PARAMETER);

        string order = Session.Fingerprint(request.command, $"{session.Token} {request.orderid} {request.productid}");
        if (session.LastRequest != order)
            call.ActFor(call.FindAccount(login.UserIdx)!).DeliverProduct(call.Product(request.productid));
        session.LastRequest = order;
        return new() { token = session.Token };
    }
}
