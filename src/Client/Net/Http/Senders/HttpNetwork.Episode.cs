/*
 * Posts the requests for playing episodes: lists, the normal, repeat and nova runs, the passes,
 * and the star and point rewards. Each method builds one request and passes it with a typed
 * callback to Post. A run is made of separate start, continue and end sends. The continue and end
 * sends name no episode and no run is tracked here, so the caller must keep each run to its own
 * family of methods.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_PlayEpisodeList(int characterType, OnResponseEvent<HttpResponse.PlayEpisodeList>? onResponse) =>
        Post(new HttpRequest.PlayEpisodeList(characterType), onResponse);

    public void Send_PlayEpisodeNova(int characterType, OnResponseEvent<HttpResponse.PlayEpisodeNova>? onResponse) =>
        Post(new HttpRequest.PlayEpisodeNova(characterType), onResponse);

    /// <summary>
    /// The request wants episodeIdx and boosterList before characterType, unlike this method.
    /// Character 1, episode 20 and betting 3 become (20, boosterList, 1, 3). The note reads the
    /// count with ?., so a null list leaves the count blank in the log instead of throwing there;
    /// the request still receives that null.
    /// </summary>
    public void Send_PlayEpisodeStart(
        int characterType,
        int episodeIdx,
        IReadOnlyList<int> boosterList,
        int betting,
        OnResponseEvent<HttpResponse.PlayEpisodeStart>? onResponse
    ) =>
        Post(
            new HttpRequest.PlayEpisodeStart(episodeIdx, boosterList, characterType, betting),
            onResponse,
            $"\tEpisodeIdx : {episodeIdx}, Booster_list Count : {boosterList?.Count}"
        );

    /// <summary>
    /// star comes before isWin and both are ints, so swapped values would compile. The repeat run's
    /// end send has no star argument.
    /// </summary>
    public void Send_PlayEpisodeEnd(int star, int isWin, OnResponseEvent<HttpResponse.PlayEpisodeEnd>? onResponse) =>
        Post(new HttpRequest.PlayEpisodeEnd(star, isWin), onResponse);

    public void Send_PlayEpisodeContinue(OnResponseEvent<HttpResponse.PlayEpisodeContinue>? onResponse) =>
        Post(new HttpRequest.PlayEpisodeContinue(), onResponse);

    /// <summary>
    /// Reorders its arguments in the same way as the normal start: episode and boosters first, then
    /// character type and betting.
    /// </summary>
    public void Send_PlayEpisodeRepeatStart(
        int characterType,
        int episodeIdx,
        IReadOnlyList<int> boosterList,
        int betting,
        OnResponseEvent<HttpResponse.PlayEpisodeRepeatStart>? onResponse
    ) => Post(new HttpRequest.PlayEpisodeRepeatStart(episodeIdx, boosterList, characterType, betting), onResponse);

    public void Send_PlayEpisodeRepeatEnd(int isWin, OnResponseEvent<HttpResponse.PlayEpisodeRepeatEnd>? onResponse) =>
        Post(new HttpRequest.PlayEpisodeRepeatEnd(isWin), onResponse);

    public void Send_PlayEpisodeRepeatContinue(OnResponseEvent<HttpResponse.PlayEpisodeRepeatContinue>? onResponse) =>
        Post(new HttpRequest.PlayEpisodeRepeatContinue(), onResponse);

    /// <summary>
    /// Takes episodeIdx before characterType, the reverse of the other start sends, and the request
    /// keeps that order. A call copied from one of those with int variables would compile with the
    /// two swapped.
    /// </summary>
    public void Send_PlayNovaStart(
        int episodeIdx,
        int characterType,
        OnResponseEvent<HttpResponse.PlayNovaStart>? onResponse
    ) => Post(new HttpRequest.PlayNovaStart(episodeIdx, characterType), onResponse);

    /// <summary>
    /// Reports a rating where the other end sends report isWin, and notes it for the debug log.
    /// </summary>
    public void Send_PlayNovaEnd(int rating, OnResponseEvent<HttpResponse.PlayNovaEnd>? onResponse) =>
        Post(new HttpRequest.PlayNovaEnd(rating), onResponse, $"\t Rating : {rating}");

    public void Send_PlayNovaContinue(OnResponseEvent<HttpResponse.PlayNovaContinue>? onResponse) =>
        Post(new HttpRequest.PlayNovaContinue(), onResponse);

    /// <summary>
    /// Unlike the start sends, this passes characterType, episodeIdx and boosterList to the request
    /// in the order received, and it has no betting argument. The Pass5 send has the same shape,
    /// with only the request type differing.
    /// </summary>
    public void Send_PlayEpisodePass1(
        int characterType,
        int episodeIdx,
        IReadOnlyList<int> boosterList,
        OnResponseEvent<HttpResponse.PlayEpisodePass1>? onResponse
    ) => Post(new HttpRequest.PlayEpisodePass1(characterType, episodeIdx, boosterList), onResponse);

    public void Send_PlayEpisodePass5(
        int characterType,
        int episodeIdx,
        IReadOnlyList<int> boosterList,
        OnResponseEvent<HttpResponse.PlayEpisodePass5>? onResponse
    ) => Post(new HttpRequest.PlayEpisodePass5(characterType, episodeIdx, boosterList), onResponse);

    public void Send_PlayEpisodeStarList(
        int characterType,
        OnResponseEvent<HttpResponse.PlayEpisodeStarList>? onResponse
    ) => Post(new HttpRequest.PlayEpisodeStarList(characterType), onResponse);

    /// <summary>
    /// Picks a reward by act and star, whereas the point reward below is picked by its reward id.
    /// </summary>
    public void Send_PlayEpisodeStarReward(
        int characterType,
        int actId,
        int star,
        OnResponseEvent<HttpResponse.PlayEpisodeStarReward>? onResponse
    ) => Post(new HttpRequest.PlayEpisodeStarReward(characterType, actId, star), onResponse);

    public void Send_PlayEpisodePointList(
        int characterType,
        OnResponseEvent<HttpResponse.PlayEpisodePointList>? onResponse
    ) => Post(new HttpRequest.PlayEpisodePointList(characterType), onResponse);

    public void Send_PlayEpisodePointReward(
        int characterType,
        int rewardId,
        OnResponseEvent<HttpResponse.PlayEpisodePointReward>? onResponse
    ) => Post(new HttpRequest.PlayEpisodePointReward(characterType, rewardId), onResponse);
}
