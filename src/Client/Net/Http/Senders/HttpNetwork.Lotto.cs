namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_LottoInfo(OnResponseEvent? onResponse) => Post(new HttpRequest.LottoInfo(), onResponse);

    public void Send_LottoTicketList(OnResponseEvent? onResponse) =>
        Post(new HttpRequest.LottoTicketList(), onResponse);

    public void Send_LottoTicketUse(int auto, IReadOnlyList<int> numbers, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.LottoTicketUse(auto, numbers), onResponse);

    public void Send_LottoShopList(OnResponseEvent? onResponse) => Post(new HttpRequest.LottoShopList(), onResponse);

    public void Send_LottoShopPurchased(OnResponseEvent? onResponse) =>
        Post(new HttpRequest.LottoShopPurchased(), onResponse);

    public void Send_LottoShopBuy(int shopIdx, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.LottoShopBuy(shopIdx), onResponse, $"ShopID : {shopIdx}");

    public void Send_LottoValueCurrent(OnResponseEvent? onResponse) =>
        Post(new HttpRequest.LottoValueCurrent(), onResponse);

    public void Send_LottoHistoryPrev(int seasonIdx, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.LottoHistoryPrev(seasonIdx), onResponse, $"   Season_idx : {seasonIdx}");

    public void Send_LottoHistoryPast(OnResponseEvent? onResponse) =>
        Post(new HttpRequest.LottoHistoryPast(), onResponse);

    public void Send_LottoHistoryHonor(int seasonIdx, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.LottoHistoryHonor(seasonIdx), onResponse);

    public void Send_LottoRewardList(OnResponseEvent? onResponse) =>
        Post(new HttpRequest.LottoRewardList(), onResponse);

    public void Send_LottoRewardRecv(int seasonIdx, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.LottoRewardRecv(seasonIdx), onResponse, $"   Season_idx : {seasonIdx}");
}
