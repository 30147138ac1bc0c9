/*
 * Posts the requests of training play, from the divisions and events through the stage list to the
 * start and end of a stage. The start and end calls also give Post a text with their values.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_PlayTrainingDivision(OnResponseEvent<HttpResponse.PlayTrainingDivision>? onResponse) =>
        Post(new HttpRequest.PlayTrainingDivision(), onResponse);

    public void Send_PlayTrainingEvent(OnResponseEvent<HttpResponse.PlayTrainingEvent>? onResponse) =>
        Post(new HttpRequest.PlayTrainingEvent(), onResponse);

    public void Send_PlayTrainingList(
        int characterType,
        int division,
        OnResponseEvent<HttpResponse.PlayTrainingList>? onResponse
    ) => Post(new HttpRequest.PlayTrainingList(characterType, division), onResponse);

    public void Send_PlayTrainingStart(
        int characterType,
        int stageIdx,
        OnResponseEvent<HttpResponse.PlayTrainingStart>? onResponse
    ) =>
        Post(
            new HttpRequest.PlayTrainingStart(characterType, stageIdx),
            onResponse,
            $"   Character_type : {characterType}StgaeIdx : {stageIdx}"
        );

    /// <summary>
    /// The count travels with the result, but the character and stage given at the start are not
    /// sent again.
    /// </summary>
    public void Send_PlayTrainingEnd(int isWin, int count, OnResponseEvent<HttpResponse.PlayTrainingEnd>? onResponse) =>
        Post(new HttpRequest.PlayTrainingEnd(isWin, count), onResponse, $"Is_win : {isWin} Count : {count}");
}
