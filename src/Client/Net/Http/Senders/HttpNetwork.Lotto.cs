/*
 * Builds requests for the lotto: general info, tickets, shop, current value, season history and
 * rewards. None takes a character type. History and reward calls that concern one season take its
 * index, and a few calls add a text with the index for Post. Each call stands alone, so a caller
 * must take a season or shop index from its own data.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_LottoInfo(OnResponseEvent<HttpResponse.LottoInfo>? onResponse) =>
        Post(new HttpRequest.LottoInfo(), onResponse);

    public void Send_LottoTicketList(OnResponseEvent<HttpResponse.LottoTicketList>? onResponse) =>
        Post(new HttpRequest.LottoTicketList(), onResponse);

    /// <summary>
    /// The auto value and the numbers are both forwarded whatever auto is. Neither the count, the
    /// range nor duplicates among the numbers are checked here.
    /// </summary>
    public void Send_LottoTicketUse(
        int auto,
        IReadOnlyList<int> numbers,
        OnResponseEvent<HttpResponse.LottoTicketUse>? onResponse
    ) => Post(new HttpRequest.LottoTicketUse(auto, numbers), onResponse);

    public void Send_LottoShopList(OnResponseEvent<HttpResponse.LottoShopList>? onResponse) =>
        Post(new HttpRequest.LottoShopList(), onResponse);

    public void Send_LottoShopPurchased(OnResponseEvent<HttpResponse.LottoShopPurchased>? onResponse) =>
        Post(new HttpRequest.LottoShopPurchased(), onResponse);

    /// <summary>
    /// The shop index is repeated in the text, so 4 gives "ShopID : 4".
    /// </summary>
    public void Send_LottoShopBuy(int shopIdx, OnResponseEvent<HttpResponse.LottoShopBuy>? onResponse) =>
        Post(new HttpRequest.LottoShopBuy(shopIdx), onResponse, $"ShopID : {shopIdx}");

    public void Send_LottoValueCurrent(OnResponseEvent<HttpResponse.LottoValueCurrent>? onResponse) =>
        Post(new HttpRequest.LottoValueCurrent(), onResponse);

    /// <summary>
    /// The leading spaces are part of the text: season 12 gives three spaces and then "Season_idx :
    /// 12".
    /// </summary>
    public void Send_LottoHistoryPrev(int seasonIdx, OnResponseEvent<HttpResponse.LottoHistoryPrev>? onResponse) =>
        Post(new HttpRequest.LottoHistoryPrev(seasonIdx), onResponse, $"   Season_idx : {seasonIdx}");

    public void Send_LottoHistoryPast(OnResponseEvent<HttpResponse.LottoHistoryPast>? onResponse) =>
        Post(new HttpRequest.LottoHistoryPast(), onResponse);

    /// <summary>
    /// Takes a season index like Send_LottoHistoryPrev, but passes no text to Post.
    /// </summary>
    public void Send_LottoHistoryHonor(int seasonIdx, OnResponseEvent<HttpResponse.LottoHistoryHonor>? onResponse) =>
        Post(new HttpRequest.LottoHistoryHonor(seasonIdx), onResponse);

    public void Send_LottoRewardList(OnResponseEvent<HttpResponse.LottoRewardList>? onResponse) =>
        Post(new HttpRequest.LottoRewardList(), onResponse);

    /// <summary>
    /// Names the season whose reward is requested, while Send_LottoRewardList takes no index.
    /// </summary>
    public void Send_LottoRewardRecv(int seasonIdx, OnResponseEvent<HttpResponse.LottoRewardRecv>? onResponse) =>
        Post(new HttpRequest.LottoRewardRecv(seasonIdx), onResponse, $"   Season_idx : {seasonIdx}");
}
