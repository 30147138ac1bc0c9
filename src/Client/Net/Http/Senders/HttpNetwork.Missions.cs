/*
 * Builds requests that list a character type's missions by state, complete or update a mission,
 * and initialise an event mission. The three list calls differ only in request and response type,
 * so picking the method picks the state. Post receives the request and callback, and some calls
 * add a text whose layout varies between them.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_MissionListCompleteRewarded(
        int characterType,
        OnResponseEvent<HttpResponse.MissionListCompleteRewarded>? onResponse
    ) =>
        Post(
            new HttpRequest.MissionListCompleteRewarded(characterType),
            onResponse,
            $"\t    character_type: {characterType}"
        );

    public void Send_MissionListCompleteUnrewared(
        int characterType,
        OnResponseEvent<HttpResponse.MissionListCompleteUnrewared>? onResponse
    ) => Post(new HttpRequest.MissionListCompleteUnrewared(characterType), onResponse);

    public void Send_MissionListDoing(int characterType, OnResponseEvent<HttpResponse.MissionListDoing>? onResponse) =>
        Post(new HttpRequest.MissionListDoing(characterType), onResponse);

    /// <summary>
    /// Carries no count, unlike Send_MissionUpdate.
    /// </summary>
    public void Send_MissionComplete(
        int characterType,
        int missionId,
        OnResponseEvent<HttpResponse.MissionComplete>? onResponse
    ) => Post(new HttpRequest.MissionComplete(characterType, missionId), onResponse);

    /// <summary>
    /// The text shows the mission and count but not the character type: mission 12 with count 3
    /// gives "Mission_id : 12" and "Count : 3", each after a tab and a space.
    /// </summary>
    public void Send_MissionUpdate(
        int characterType,
        int missionId,
        int count,
        OnResponseEvent<HttpResponse.MissionUpdate>? onResponse
    ) =>
        Post(
            new HttpRequest.MissionUpdate(characterType, missionId, count),
            onResponse,
            $"\t Mission_id : {missionId}\t Count : {count}"
        );

    /// <summary>
    /// Takes a group id where the other mission calls take a character type. Both are int, so
    /// passing the wrong one would compile.
    /// </summary>
    public void Send_MissionEventInit(
        int groupId,
        int missionId,
        OnResponseEvent<HttpResponse.MissionEventInit>? onResponse
    ) =>
        Post(
            new HttpRequest.MissionEventInit(groupId, missionId),
            onResponse,
            $"\tGroup_id: {groupId}, Mission_id: {missionId}"
        );
}
