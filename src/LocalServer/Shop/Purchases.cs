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

        /// <summary>
        /// Credits an offer that has been paid for, and counts the purchase. The contents of a package of the shop's
        /// package kinds are mailed, but for a monthly package among them, whose month pays its daily rewards; a
        /// costume or lotto package is credited at once, as the client books it.
        /// </summary>
        public List<Rows.Drop> Deliver(Character character, zorTableShopPaid.ShopPaid offer)
        {
            List<Rows.Drop> goods = [];
            if (IsMailedPackage(offer.m_Item_type))
            {
                foreach (var line in call.ContentsOf(offer).Where(line => !MonthlyPay.IsMonthly(line)))
                    call.SendMail(
                        character.Type,
                        offer.m_Shop_name_string,
                        line.m_Item_type,
                        line.m_Item_type_id,
                        line.m_Amount
                    );
                call.StartPackage(character, offer);
            }
            else
                goods = call.Give(character, offer);
            call.CountPurchase(character, offer);
            return goods;
        }

        /// <summary>Credits at once what an offer sells: a package's contents, or the offer's own goods.</summary>
        public List<Rows.Drop> Give(Character character, zorTableShopPaid.ShopPaid offer) =>
            call.ContentsOf(offer) is { Count: > 0 } contents
                ?
                [
                    .. contents.SelectMany(line =>
                        call.GiveByGroup(character, line.m_Item_type, line.m_Item_type_id, line.m_Amount)
                    ),
                ]
                : call.GiveByGroup(character, offer.m_Item_type, offer.m_Item_type_id, offer.m_Amount);

        List<zorTableShopPackage.ShopPackage> ContentsOf(zorTableShopPaid.ShopPaid offer) =>
            IsPackage(offer.m_Item_type)
                ? call.Table<zorTableShopPackage>().GetShopPackageListByPackageID(offer.m_Item_type_id)
                : [];

        /// <summary>
        /// Counts a purchase of a shop package for the character, and the shop's missions. The only rows with a limit
        /// are the packages sold once to an account, which the account's package books count.
        /// </summary>
        public void CountPurchase(Character character, zorTableShopPaid.ShopPaid offer)
        {
            if (IsShopPackage(offer.m_Item_type))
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

    /// <summary>Packages whose contents arrive by mail.</summary>
    static bool IsMailedPackage(UserAssetType kind) =>
        kind
            is UserAssetType.Package_InShop
                or UserAssetType.Package_Monthly
                or UserAssetType.Package_Level
                or UserAssetType.Package_Limit;

    static bool IsPackage(UserAssetType kind) =>
        IsMailedPackage(kind) || kind is UserAssetType.CostumePackage or UserAssetType.LottoPackage;

    /// <summary>Items of the shop sold as packages, whose purchases the client always counts.</summary>
    static bool IsShopPackage(UserAssetType kind) =>
        kind is UserAssetType.Package_InShop or UserAssetType.CostumePackage;

    /// <summary>The test charge names its account by login identity and carries no token, so it leaves the token as it is.</summary>
    [Handler]
    static HttpResponse.InternalItemCharge TestCharge(Call call, HttpRequest.InternalItemCharge request)
    {
        var login = call.Documents.Find<Login>(request.username).OrRefuse(Code.ERROR_USER_IDX);
        var session = call.Documents.Find<Session>(login.UserIdx).OrRefuse(Code.INVALID_TOKEN);
        Refuse.If(request.count != 1 || request.orderid == "", Code.ERROR_PARAMETER);

        string order = Session.Fingerprint(
            request.command,
            $"{session.TokenSeal} {request.orderid} {request.productid}"
        );
        if (session.LastRequest != order)
            call.ActFor(call.FindAccount(login.UserIdx)!).DeliverProduct(call.Product(request.productid));
        session.LastRequest = order;
        return new() { token = session.Current(call, login.UserIdx) };
    }
}
