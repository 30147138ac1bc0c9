/*
 * Builds requests for scenario stages and for chapters: starting and ending play, listing
 * progress, opening, clearing and claiming rewards. Stage calls use a stage index, while chapter
 * calls use a division. Post sends each request on with its callback, and these methods do not
 * record which stage or chapter was started.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    /// <summary>
    /// Character type goes to the constructor first here, unlike in Send_PlayOutpostStart.
    /// </summary>
    public void Send_PlayScenarioStart(
        int characterType,
        int stageIdx,
        OnResponseEvent<HttpResponse.PlayScenarioStart>? onResponse
    ) => Post(new HttpRequest.PlayScenarioStart(characterType, stageIdx), onResponse);

    /// <summary>
    /// Passes no stage or character type, so the caller gets no chance to say here which play is
    /// ending.
    /// </summary>
    public void Send_PlayScenarioEnd(OnResponseEvent<HttpResponse.PlayScenarioEnd>? onResponse) =>
        Post(new HttpRequest.PlayScenarioEnd(), onResponse);

    public void Send_PlayScenarioList(int characterType, OnResponseEvent<HttpResponse.PlayScenarioList>? onResponse) =>
        Post(new HttpRequest.PlayScenarioList(characterType), onResponse);

    public void Send_PlayChapterOpen(OnResponseEvent<HttpResponse.PlayChapterOpen>? onResponse) =>
        Post(new HttpRequest.PlayChapterOpen(), onResponse);

    /// <summary>
    /// All four values are int and are forwarded in the declared order, so named arguments at the
    /// call site help to avoid a silent swap.
    /// </summary>
    public void Send_PlayChapterStart(
        int characterType,
        int division,
        int droneId,
        int searchType,
        OnResponseEvent<HttpResponse.PlayChapterStart>? onResponse
    ) => Post(new HttpRequest.PlayChapterStart(characterType, division, droneId, searchType), onResponse);

    public void Send_PlayChapterList(int characterType, OnResponseEvent<HttpResponse.PlayChapterList>? onResponse) =>
        Post(new HttpRequest.PlayChapterList(characterType), onResponse);

    public void Send_PlayChapterDrone(int characterType, OnResponseEvent<HttpResponse.PlayChapterDrone>? onResponse) =>
        Post(new HttpRequest.PlayChapterDrone(characterType), onResponse);

    /// <summary>
    /// Has the same parameters as Send_PlayChapterClear, and neither method calls the other, so
    /// clearing and claiming are separate requests.
    /// </summary>
    public void Send_PlayChapterReward(
        int characterType,
        int division,
        OnResponseEvent<HttpResponse.PlayChapterReward>? onResponse
    ) => Post(new HttpRequest.PlayChapterReward(characterType, division), onResponse);

    public void Send_PlayChapterClear(
        int characterType,
        int division,
        OnResponseEvent<HttpResponse.PlayChapterClear>? onResponse
    ) => Post(new HttpRequest.PlayChapterClear(characterType, division), onResponse);
}
