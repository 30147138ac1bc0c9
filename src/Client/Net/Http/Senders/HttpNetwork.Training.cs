namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_PlayTrainingDivision(OnResponseEvent? onResponse) =>
        Post(new HttpRequest.PlayTrainingDivision(), onResponse);

    public void Send_PlayTrainingEvent(OnResponseEvent? onResponse) =>
        Post(new HttpRequest.PlayTrainingEvent(), onResponse);

    public void Send_PlayTrainingList(int characterType, int division, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.PlayTrainingList(characterType, division), onResponse);

    public void Send_PlayTrainingStart(int characterType, int stageIdx, OnResponseEvent? onResponse) =>
        Post(
            new HttpRequest.PlayTrainingStart(characterType, stageIdx),
            onResponse,
            $"   Character_type : {characterType}StgaeIdx : {stageIdx}"
        );

    public void Send_PlayTrainingEnd(int isWin, int count, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.PlayTrainingEnd(isWin, count), onResponse, $"Is_win : {isWin} Count : {count}");
}
