/*
 * Sends the requests of the black, normal and free shops, of an item charge and of the Tolvar
 * display through Post. Calls that list shared content, such as the normal index or the free list,
 * take no character type, while the purchases in the three shops do. Prices and stock are not
 * looked at here, so a refused purchase can show only in the answer.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_ShopBlackList(int characterType, OnResponseEvent<HttpResponse.ShopBlackList>? onResponse) =>
        Post(new HttpRequest.ShopBlackList(characterType), onResponse);

    public void Send_ShopBlackRefresh(int characterType, OnResponseEvent<HttpResponse.ShopBlackRefresh>? onResponse) =>
        Post(new HttpRequest.ShopBlackRefresh(characterType), onResponse);

    /// <summary>
    /// A black shop offer is named by group and slot together, while the normal and free shops use
    /// one shop index.
    /// </summary>
    public void Send_ShopBlackBuy(
        int characterType,
        int groupId,
        int slotId,
        OnResponseEvent<HttpResponse.ShopBlackBuy>? onResponse
    ) => Post(new HttpRequest.ShopBlackBuy(characterType, groupId, slotId), onResponse);

    public void Send_ShopNormalPurchased(
        int characterType,
        OnResponseEvent<HttpResponse.ShopNormalPurchased>? onResponse
    ) => Post(new HttpRequest.ShopNormalPurchased(characterType), onResponse);

    public void Send_ShopNormalIndex(OnResponseEvent<HttpResponse.ShopNormalIndex>? onResponse) =>
        Post(new HttpRequest.ShopNormalIndex(), onResponse);

    /// <summary>
    /// Asks for the details of the given shop indices. The list is not checked for being empty or
    /// for duplicates before it goes into the request.
    /// </summary>
    public void Send_ShopNormalList(
        IReadOnlyList<int> shopIdxList,
        OnResponseEvent<HttpResponse.ShopNormalList>? onResponse
    ) => Post(new HttpRequest.ShopNormalList(shopIdxList), onResponse);

    public void Send_ShopNormalDiscount(OnResponseEvent<HttpResponse.ShopNormalDiscount>? onResponse) =>
        Post(new HttpRequest.ShopNormalDiscount(), onResponse);

    public void Send_ShopNormalBuy(
        int characterType,
        int shopIdx,
        OnResponseEvent<HttpResponse.ShopNormalBuy>? onResponse
    ) => Post(new HttpRequest.ShopNormalBuy(characterType, shopIdx), onResponse, $"   Shop_idx : {shopIdx}");

    /// <summary>
    /// The nine values enter the request in parameter order. The four strings can be swapped with
    /// one another, and so can the five ints, without a compile error, so check the order when
    /// changing either side. Only the product id is also put in the text for Post.
    /// </summary>
    public void Send_InternalItemCharge(
        string username,
        int count,
        int serverid,
        string orderid,
        int platform,
        string productid,
        int store,
        int time,
        string sign,
        OnResponseEvent<HttpResponse.InternalItemCharge>? onResponse
    ) =>
        Post(
            new HttpRequest.InternalItemCharge(
                username,
                count,
                serverid,
                orderid,
                platform,
                productid,
                store,
                time,
                sign
            ),
            onResponse,
            $"       ProductID : {productid}"
        );

    public void Send_ShopFreeList(OnResponseEvent<HttpResponse.ShopFreeList>? onResponse) =>
        Post(new HttpRequest.ShopFreeList(), onResponse);

    public void Send_ShopFreeBuy(
        int characterType,
        int shopIdx,
        OnResponseEvent<HttpResponse.ShopFreeBuy>? onResponse
    ) => Post(new HttpRequest.ShopFreeBuy(characterType, shopIdx), onResponse, $"\t aShop_idx : {shopIdx}");

    public void Send_TolvarShow(int characterType, OnResponseEvent<HttpResponse.TolvarShow>? onResponse) =>
        Post(new HttpRequest.TolvarShow(characterType), onResponse);
}
