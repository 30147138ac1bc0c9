/*
 * Builds requests for raid info, drone info, rankings, rewards and invites. Most take a character
 * type, and Post receives each request with its typed callback. Season and reward ids are not
 * remembered here, so the caller supplies them when claiming.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_RaidInfo(int characterType, OnResponseEvent<HttpResponse.RaidInfo>? onResponse) =>
        Post(new HttpRequest.RaidInfo(characterType), onResponse);

    public void Send_RaidDroneInfo(int characterType, OnResponseEvent<HttpResponse.RaidDroneInfo>? onResponse) =>
        Post(new HttpRequest.RaidDroneInfo(characterType), onResponse);

    /// <summary>
    /// Begin and end bound the requested ranks and are forwarded without checking that begin is not
    /// above end.
    /// </summary>
    public void Send_RaidRankAll(
        int characterType,
        int begin,
        int end,
        OnResponseEvent<HttpResponse.RaidRankAll>? onResponse
    ) => Post(new HttpRequest.RaidRankAll(characterType, begin, end), onResponse);

    /// <summary>
    /// Takes no character type, so its first int is begin, not the character type as in
    /// Send_RaidRankAll.
    /// </summary>
    public void Send_RaidRankFriend(int begin, int end, OnResponseEvent<HttpResponse.RaidRankFriend>? onResponse) =>
        Post(new HttpRequest.RaidRankFriend(begin, end), onResponse);

    public void Send_RaidRewardList(int characterType, OnResponseEvent<HttpResponse.RaidRewardList>? onResponse) =>
        Post(new HttpRequest.RaidRewardList(characterType), onResponse);

    /// <summary>
    /// Three int values in a row: character type 1, season 8 and reward 3 must be passed as (1, 8,
    /// 3).
    /// </summary>
    public void Send_RaidRewardRecv(
        int characterType,
        int seasonIdx,
        int rewardId,
        OnResponseEvent<HttpResponse.RaidRewardRecv>? onResponse
    ) => Post(new HttpRequest.RaidRewardRecv(characterType, seasonIdx, rewardId), onResponse);

    public void Send_RaidInviteList(int characterType, OnResponseEvent<HttpResponse.RaidInviteList>? onResponse) =>
        Post(new HttpRequest.RaidInviteList(characterType), onResponse);
}
