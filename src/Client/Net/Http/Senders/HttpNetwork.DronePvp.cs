/*
 * Posts the drone PvP requests: opponent lists and details, history, ranks, the normal and revenge
 * fights, drone positions and season rewards. Each method builds one request and hands it with a
 * typed callback to Post, and two add a note for the debug log. A fight is spread over separate
 * ready, start and end sends, and nothing here links them or enforces their order, so the caller
 * has to run them in turn and carry the ids across.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_PvpList(OnResponseEvent<HttpResponse.PvpList>? onResponse) =>
        Post(new HttpRequest.PvpList(), onResponse);

    public void Send_PvpListRefresh(OnResponseEvent<HttpResponse.PvpListRefresh>? onResponse) =>
        Post(new HttpRequest.PvpListRefresh(), onResponse);

    public void Send_PvpInfo(int characterType, OnResponseEvent<HttpResponse.PvpInfo>? onResponse) =>
        Post(new HttpRequest.PvpInfo(characterType), onResponse);

    /// <summary>
    /// Takes a list of user indices, so one request can cover several opponents. The list is handed
    /// to the request without a null or empty check.
    /// </summary>
    public void Send_PvpInfoEnemy(
        IReadOnlyList<ulong> userIdxList,
        OnResponseEvent<HttpResponse.PvpInfoEnemy>? onResponse
    ) => Post(new HttpRequest.PvpInfoEnemy(userIdxList), onResponse);

    public void Send_PvpInfoDrone(ulong targetIdx, OnResponseEvent<HttpResponse.PvpInfoDrone>? onResponse) =>
        Post(new HttpRequest.PvpInfoDrone(targetIdx), onResponse);

    public void Send_PvpHistory(OnResponseEvent<HttpResponse.PvpHistory>? onResponse) =>
        Post(new HttpRequest.PvpHistory(), onResponse);

    public void Send_PvpRankAll(
        int characterType,
        int begin,
        int end,
        OnResponseEvent<HttpResponse.PvpRankAll>? onResponse
    ) => Post(new HttpRequest.PvpRankAll(characterType, begin, end), onResponse);

    /// <summary>
    /// Has the same arguments as the overall ranking; only the request type tells the two apart.
    /// begin and end are passed on unaltered.
    /// </summary>
    public void Send_PvpRankLeague(
        int characterType,
        int begin,
        int end,
        OnResponseEvent<HttpResponse.PvpRankLeague>? onResponse
    ) => Post(new HttpRequest.PvpRankLeague(characterType, begin, end), onResponse);

    public void Send_PvpReady(
        int characterType,
        ulong enemyUserIdx,
        int enemyCharacterType,
        OnResponseEvent<HttpResponse.PvpReady>? onResponse
    ) => Post(new HttpRequest.PvpReady(characterType, enemyUserIdx, enemyCharacterType), onResponse);

    /// <summary>
    /// Repeats the full set of arguments from the ready step, so the caller must still have the
    /// opponent's user index and character type.
    /// </summary>
    public void Send_PvpStart(
        int characterType,
        ulong enemyUserIdx,
        int enemyCharacterType,
        OnResponseEvent<HttpResponse.PvpStart>? onResponse
    ) => Post(new HttpRequest.PvpStart(characterType, enemyUserIdx, enemyCharacterType), onResponse);

    public void Send_PvpEnd(int characterType, int isWin, OnResponseEvent<HttpResponse.PvpEnd>? onResponse) =>
        Post(new HttpRequest.PvpEnd(characterType, isWin), onResponse);

    /// <summary>
    /// The revenge path names its fight by historyId instead of by an opponent. The start send
    /// needs that id again, while the end send takes only the character type and the outcome.
    /// </summary>
    public void Send_PvpRevengeReady(
        int characterType,
        int historyId,
        OnResponseEvent<HttpResponse.PvpRevengeReady>? onResponse
    ) => Post(new HttpRequest.PvpRevengeReady(characterType, historyId), onResponse, $"\tHistory_id : {historyId}");

    public void Send_PvpRevengeStart(
        int characterType,
        int historyId,
        OnResponseEvent<HttpResponse.PvpRevengeStart>? onResponse
    ) => Post(new HttpRequest.PvpRevengeStart(characterType, historyId), onResponse);

    public void Send_PvpRevengeEnd(
        int characterType,
        int isWin,
        OnResponseEvent<HttpResponse.PvpRevengeEnd>? onResponse
    ) => Post(new HttpRequest.PvpRevengeEnd(characterType, isWin), onResponse);

    public void Send_PvpPositionInfo(int characterType, OnResponseEvent<HttpResponse.PvpPositionInfo>? onResponse) =>
        Post(new HttpRequest.PvpPositionInfo(characterType), onResponse);

    /// <summary>
    /// The method takes droneId before position, but the request takes position before droneId.
    /// With character 1, drone 7 and position 2 the request is built as (1, 2, 7). All three are
    /// ints, so lining up the two orders on one side alone would swap the values without a compile
    /// error.
    /// </summary>
    public void Send_PvpPositionSet(
        int characterType,
        int droneId,
        int position,
        OnResponseEvent<HttpResponse.PvpPositionSet>? onResponse
    ) =>
        Post(
            new HttpRequest.PvpPositionSet(characterType, position, droneId),
            onResponse,
            $"\tcharacter_type : {characterType}\tDrone_id : {droneId}, Position : {position}"
        );

    public void Send_PvpRewardList(int characterType, OnResponseEvent<HttpResponse.PvpRewardList>? onResponse) =>
        Post(new HttpRequest.PvpRewardList(characterType), onResponse);

    /// <summary>
    /// A reward is picked out by season, league type and reward id together with the character
    /// type.
    /// </summary>
    public void Send_PvpRewardRecv(
        int characterType,
        int seasonIdx,
        int leagueType,
        int rewardId,
        OnResponseEvent<HttpResponse.PvpRewardRecv>? onResponse
    ) => Post(new HttpRequest.PvpRewardRecv(characterType, seasonIdx, leagueType, rewardId), onResponse);
}
