namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_Vs1Info(OnResponseEvent? onResponse) => Post(new HttpRequest.Vs1Info(), onResponse);

    public void Send_Vs1Start(int characterType, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.Vs1Start(characterType), onResponse);

    public void Send_Vs1End(int isWin, OnResponseEvent? onResponse) => Post(new HttpRequest.Vs1End(isWin), onResponse);

    public void Send_Vs1RewardList(OnResponseEvent? onResponse) => Post(new HttpRequest.Vs1RewardList(), onResponse);

    public void Send_Vs1RewardRecv(int seasonIdx, int rewardId, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.Vs1RewardRecv(seasonIdx, rewardId), onResponse);

    public void Send_Vs1Rank(int begin, int end, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.Vs1Rank(begin, end), onResponse);

    public void Send_Vs1RankFriend(int begin, int end, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.Vs1RankFriend(begin, end), onResponse);

    public void Send_Vs1GambleCheck(int characterType, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.Vs1GambleCheck(characterType), onResponse);

    public void Send_Vs1GambleBetting(
        int characterType,
        int bettingType,
        IReadOnlyList<HttpRequest.Vs1GambleBetting.Vs1BettingValue> bettingValue,
        OnResponseEvent? onResponse
    ) => Post(new HttpRequest.Vs1GambleBetting(characterType, bettingType, bettingValue), onResponse);

    public void Send_Vs1GambleStop(int characterType, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.Vs1GambleStop(characterType), onResponse);
}
