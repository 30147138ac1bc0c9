/*
 * Builds requests for honor likes, honor value refreshes, rankings and first-place lookups.
 * Refresh calls take the character type from the caller, whereas both ranking calls and the clan
 * lookup fix it at 0. Requests go to Post with the typed callback, and no ranking data is kept
 * here.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_HonorLikeMe(OnResponseEvent<HttpResponse.HonorLikeMe>? onResponse) =>
        Post(new HttpRequest.HonorLikeMe(), onResponse);

    /// <summary>
    /// The first two values are int and can be swapped unnoticed, but otherIdx is a ulong, so
    /// putting it in either int position would not compile.
    /// </summary>
    public void Send_HonorLikeOther(
        int characterType,
        int honorType,
        ulong otherIdx,
        OnResponseEvent<HttpResponse.HonorLikeOther>? onResponse
    ) => Post(new HttpRequest.HonorLikeOther(characterType, honorType, otherIdx), onResponse);

    public void Send_HonorRefreshCharacter(
        int characterType,
        int refreshValue,
        OnResponseEvent<HttpResponse.HonorRefreshCharacter>? onResponse
    ) => Post(new HttpRequest.HonorRefreshCharacter(characterType, refreshValue), onResponse);

    public void Send_HonorRefreshDrone(
        int characterType,
        int droneId,
        int refreshValue,
        OnResponseEvent<HttpResponse.HonorRefreshDrone>? onResponse
    ) => Post(new HttpRequest.HonorRefreshDrone(characterType, droneId, refreshValue), onResponse);

    /// <summary>
    /// The character type is fixed at 0, so callers cannot choose one. Naming that argument before
    /// positional ones compiles only while character_type remains the constructor's first
    /// parameter. Begin and end are not checked for order here.
    /// </summary>
    public void Send_HonorRankCharacter(
        int begin,
        int end,
        OnResponseEvent<HttpResponse.HonorRankCharacter>? onResponse
    ) => Post(new HttpRequest.HonorRankCharacter(character_type: 0, begin, end), onResponse);

    public void Send_HonorRankDrone(int begin, int end, OnResponseEvent<HttpResponse.HonorRankDrone>? onResponse) =>
        Post(new HttpRequest.HonorRankDrone(character_type: 0, begin, end), onResponse);

    public void Send_HonorFirstClan(int clanIdx, OnResponseEvent<HttpResponse.HonorFirstClan>? onResponse) =>
        Post(new HttpRequest.HonorFirstClan(character_type: 0, clanIdx), onResponse);

    /// <summary>
    /// Here the other player's index comes first, the reverse of Send_HonorLikeOther.
    /// </summary>
    public void Send_HonorFirstCharacter(
        ulong otherIdx,
        int otherType,
        int playType,
        OnResponseEvent<HttpResponse.HonorFirstCharacter>? onResponse
    ) => Post(new HttpRequest.HonorFirstCharacter(otherIdx, otherType, playType), onResponse);
}
