/*
 * Posts the clan battle requests: defence and attack line-ups, match and member lists, the steps
 * of a fight, then rank, history and rewards. Each method turns its arguments into one request and
 * gives it to Post with the typed callback. No battle state is kept between calls, so the caller
 * must hold the clan and target indices and pass them again at each step that takes them.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_ClanBattleInfo(OnResponseEvent<HttpResponse.ClanBattleInfo>? onResponse) =>
        Post(new HttpRequest.ClanBattleInfo(), onResponse);

    public void Send_ClanBattleDefInfo(OnResponseEvent<HttpResponse.ClanBattleDefInfo>? onResponse) =>
        Post(new HttpRequest.ClanBattleDefInfo(), onResponse);

    /// <summary>
    /// Sends the three drone ids together in one request, whereas the attack side is set one slot
    /// at a time.
    /// </summary>
    public void Send_ClanBattleDefSet(
        int droneId1,
        int droneId2,
        int droneId3,
        OnResponseEvent<HttpResponse.ClanBattleDefSet>? onResponse
    ) => Post(new HttpRequest.ClanBattleDefSet(droneId1, droneId2, droneId3), onResponse);

    public void Send_ClanBattleAtkInfo(
        int characterType,
        OnResponseEvent<HttpResponse.ClanBattleAtkInfo>? onResponse
    ) => Post(new HttpRequest.ClanBattleAtkInfo(characterType), onResponse);

    /// <summary>
    /// Sets a single slot, so filling several takes one call for each. The interpolated note goes
    /// through SendDetail, which leaves its values unformatted while the log is off. For slot 2 and
    /// drone 15 it reads "Slot : 2", a tab, then "Drone_id : 15"; the character type is not in it.
    /// </summary>
    public void Send_ClanBattleAtkSet(
        int characterType,
        int slot,
        int droneId,
        OnResponseEvent<HttpResponse.ClanBattleAtkSet>? onResponse
    ) =>
        Post(
            new HttpRequest.ClanBattleAtkSet(characterType, slot, droneId),
            onResponse,
            $"Slot : {slot}\tDrone_id : {droneId}"
        );

    public void Send_ClanBattleMatchList(OnResponseEvent<HttpResponse.ClanBattleMatchList>? onResponse) =>
        Post(new HttpRequest.ClanBattleMatchList(), onResponse);

    public void Send_ClanBattleMatchMembers(
        int clanIdx,
        int vsClanIdx,
        OnResponseEvent<HttpResponse.ClanBattleMatchMembers>? onResponse
    ) => Post(new HttpRequest.ClanBattleMatchMembers(clanIdx, vsClanIdx), onResponse);

    public void Send_ClanBattleMembers(
        int clanIdx,
        int vsClanIdx,
        OnResponseEvent<HttpResponse.ClanBattleMembers>? onResponse
    ) => Post(new HttpRequest.ClanBattleMembers(clanIdx, vsClanIdx), onResponse);

    /// <summary>
    /// The flag check, ready and start sends share this argument list: own clan, target user,
    /// target clan. The two clan indices are both int, so swapping them would compile, while the
    /// ulong user index between them cannot trade places with an int variable unnoticed.
    /// </summary>
    public void Send_ClanBattleCheckFlag(
        int clanIdx,
        ulong targetUserIdx,
        int targetClanIdx,
        OnResponseEvent<HttpResponse.ClanBattleCheckFlag>? onResponse
    ) => Post(new HttpRequest.ClanBattleCheckFlag(clanIdx, targetUserIdx, targetClanIdx), onResponse);

    public void Send_ClanBattleReady(
        int clanIdx,
        ulong targetUserIdx,
        int targetClanIdx,
        OnResponseEvent<HttpResponse.ClanBattleReady>? onResponse
    ) => Post(new HttpRequest.ClanBattleReady(clanIdx, targetUserIdx, targetClanIdx), onResponse);

    public void Send_ClanBattleStart(
        int clanIdx,
        ulong targetUserIdx,
        int targetClanIdx,
        OnResponseEvent<HttpResponse.ClanBattleStart>? onResponse
    ) => Post(new HttpRequest.ClanBattleStart(clanIdx, targetUserIdx, targetClanIdx), onResponse);

    /// <summary>
    /// Carries only the outcome, as an int and not a bool. Neither the target nor the clan is
    /// repeated from the start request.
    /// </summary>
    public void Send_ClanBattleEnd(int isWin, OnResponseEvent<HttpResponse.ClanBattleEnd>? onResponse) =>
        Post(new HttpRequest.ClanBattleEnd(isWin), onResponse);

    /// <summary>
    /// Both bounds are passed on as given, without being ordered or clamped, so the caller decides
    /// the window.
    /// </summary>
    public void Send_ClanBattleRank(int begin, int end, OnResponseEvent<HttpResponse.ClanBattleRank>? onResponse) =>
        Post(new HttpRequest.ClanBattleRank(begin, end), onResponse);

    public void Send_ClanBattleHistory(int clanIdx, OnResponseEvent<HttpResponse.ClanBattleHistory>? onResponse) =>
        Post(new HttpRequest.ClanBattleHistory(clanIdx), onResponse);

    public void Send_ClanBattleContribution(
        int clanIdx,
        OnResponseEvent<HttpResponse.ClanBattleContribution>? onResponse
    ) => Post(new HttpRequest.ClanBattleContribution(clanIdx), onResponse);

    public void Send_ClanBattleRewardList(OnResponseEvent<HttpResponse.ClanBattleRewardList>? onResponse) =>
        Post(new HttpRequest.ClanBattleRewardList(), onResponse);

    /// <summary>
    /// Takes the same arguments as the monthly send but posts a different request type, so the
    /// method called is what selects the reward.
    /// </summary>
    public void Send_ClanBattleRewardDaily(
        int characterType,
        int seasonIdx,
        OnResponseEvent<HttpResponse.ClanBattleRewardDaily>? onResponse
    ) => Post(new HttpRequest.ClanBattleRewardDaily(characterType, seasonIdx), onResponse);

    public void Send_ClanBattleRewardMonthly(
        int characterType,
        int seasonIdx,
        OnResponseEvent<HttpResponse.ClanBattleRewardMonthly>? onResponse
    ) => Post(new HttpRequest.ClanBattleRewardMonthly(characterType, seasonIdx), onResponse);
}
