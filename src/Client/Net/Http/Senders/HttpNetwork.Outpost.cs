/*
 * Builds requests to list outposts, start and end an outpost play, and sweep, each going to Post
 * with its callback.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_PlayOutpostList(int characterType, OnResponseEvent<HttpResponse.PlayOutpostList>? onResponse) =>
        Post(new HttpRequest.PlayOutpostList(characterType), onResponse);

    /// <summary>
    /// The constructor receives the stage index first, the reverse of this method's parameters:
    /// character type 1 and stage 30 become (30, 1).
    /// </summary>
    public void Send_PlayOutpostStart(
        int characterType,
        int stageIdx,
        OnResponseEvent<HttpResponse.PlayOutpostStart>? onResponse
    ) => Post(new HttpRequest.PlayOutpostStart(stageIdx, characterType), onResponse);

    /// <summary>
    /// Only the win value is passed, with no stage or character type.
    /// </summary>
    public void Send_PlayOutpostEnd(int isWin, OnResponseEvent<HttpResponse.PlayOutpostEnd>? onResponse) =>
        Post(new HttpRequest.PlayOutpostEnd(isWin), onResponse);

    public void Send_PlayOutpostSweep(int characterType, OnResponseEvent<HttpResponse.PlayOutpostSweep>? onResponse) =>
        Post(new HttpRequest.PlayOutpostSweep(characterType), onResponse);
}
