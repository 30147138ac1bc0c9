/*
 * Sends the requests of one-to-one play through Post: matches, season rewards, rankings and the
 * gamble that can be checked, bet on or stopped. The calls share no state, so season, range and
 * bet come from the caller each time.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_Vs1Info(OnResponseEvent<HttpResponse.Vs1Info>? onResponse) =>
        Post(new HttpRequest.Vs1Info(), onResponse);

    public void Send_Vs1Start(int characterType, OnResponseEvent<HttpResponse.Vs1Start>? onResponse) =>
        Post(new HttpRequest.Vs1Start(characterType), onResponse);

    public void Send_Vs1End(int isWin, OnResponseEvent<HttpResponse.Vs1End>? onResponse) =>
        Post(new HttpRequest.Vs1End(isWin), onResponse);

    public void Send_Vs1RewardList(OnResponseEvent<HttpResponse.Vs1RewardList>? onResponse) =>
        Post(new HttpRequest.Vs1RewardList(), onResponse);

    /// <summary>
    /// A reward is named by its season and its id together.
    /// </summary>
    public void Send_Vs1RewardRecv(
        int seasonIdx,
        int rewardId,
        OnResponseEvent<HttpResponse.Vs1RewardRecv>? onResponse
    ) => Post(new HttpRequest.Vs1RewardRecv(seasonIdx, rewardId), onResponse);

    /// <summary>
    /// Begin and end go out as passed: no check that begin is not above end, and none for negative
    /// values.
    /// </summary>
    public void Send_Vs1Rank(int begin, int end, OnResponseEvent<HttpResponse.Vs1Rank>? onResponse) =>
        Post(new HttpRequest.Vs1Rank(begin, end), onResponse);

    public void Send_Vs1RankFriend(int begin, int end, OnResponseEvent<HttpResponse.Vs1RankFriend>? onResponse) =>
        Post(new HttpRequest.Vs1RankFriend(begin, end), onResponse);

    public void Send_Vs1GambleCheck(int characterType, OnResponseEvent<HttpResponse.Vs1GambleCheck>? onResponse) =>
        Post(new HttpRequest.Vs1GambleCheck(characterType), onResponse);

    /// <summary>
    /// The bet values are of a type nested in the request, so callers build part of the request
    /// themselves and a change to that type reaches them.
    /// </summary>
    public void Send_Vs1GambleBetting(
        int characterType,
        int bettingType,
        IReadOnlyList<HttpRequest.Vs1GambleBetting.Vs1BettingValue> bettingValue,
        OnResponseEvent<HttpResponse.Vs1GambleBetting>? onResponse
    ) => Post(new HttpRequest.Vs1GambleBetting(characterType, bettingType, bettingValue), onResponse);

    public void Send_Vs1GambleStop(int characterType, OnResponseEvent<HttpResponse.Vs1GambleStop>? onResponse) =>
        Post(new HttpRequest.Vs1GambleStop(characterType), onResponse);
}
