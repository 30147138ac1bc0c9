namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_PlayScenarioStart(int characterType, int stageIdx, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.PlayScenarioStart(characterType, stageIdx), onResponse);

    public void Send_PlayScenarioEnd(OnResponseEvent? onResponse) =>
        Post(new HttpRequest.PlayScenarioEnd(), onResponse);

    public void Send_PlayScenarioList(int characterType, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.PlayScenarioList(characterType), onResponse);

    public void Send_PlayChapterOpen(OnResponseEvent? onResponse) =>
        Post(new HttpRequest.PlayChapterOpen(), onResponse);

    public void Send_PlayChapterStart(
        int characterType,
        int division,
        int droneId,
        int searchType,
        OnResponseEvent? onResponse
    ) => Post(new HttpRequest.PlayChapterStart(characterType, division, droneId, searchType), onResponse);

    public void Send_PlayChapterList(int characterType, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.PlayChapterList(characterType), onResponse);

    public void Send_PlayChapterDrone(int characterType, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.PlayChapterDrone(characterType), onResponse);

    public void Send_PlayChapterReward(int characterType, int division, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.PlayChapterReward(characterType, division), onResponse);

    public void Send_PlayChapterClear(int characterType, int division, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.PlayChapterClear(characterType, division), onResponse);
}
