/*
 * Posts the requests for listing and improving a character's drones. Each method takes the
 * character type first, builds one request and gives it to Post with a typed callback; costs and
 * limits are not checked here.
 */
namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_DroneList(int characterType, OnResponseEvent<HttpResponse.DroneList>? onResponse) =>
        Post(new HttpRequest.DroneList(characterType), onResponse);

    /// <summary>
    /// Takes the id of a drone piece, not a drone id as the rank-up does. Both are plain ints, so
    /// the compiler cannot tell them apart.
    /// </summary>
    public void Send_DroneSynthesis(
        int characterType,
        int dronePieceId,
        OnResponseEvent<HttpResponse.DroneSynthesis>? onResponse
    ) => Post(new HttpRequest.DroneSynthesis(characterType, dronePieceId), onResponse);

    public void Send_DroneRankup(
        int characterType,
        int droneId,
        OnResponseEvent<HttpResponse.DroneRankup>? onResponse
    ) => Post(new HttpRequest.DroneRankup(characterType, droneId), onResponse);

    /// <summary>
    /// Sends a level along with the skill, while the part send below names only the part.
    /// </summary>
    public void Send_DroneSkillInc(
        int characterType,
        int droneId,
        int skill,
        int level,
        OnResponseEvent<HttpResponse.DroneSkillInc>? onResponse
    ) => Post(new HttpRequest.DroneSkillInc(characterType, droneId, skill, level), onResponse);

    public void Send_DronePartInc(
        int characterType,
        int droneId,
        int part,
        OnResponseEvent<HttpResponse.DronePartInc>? onResponse
    ) => Post(new HttpRequest.DronePartInc(characterType, droneId, part), onResponse);

    public void Send_DroneMissionList(int characterType, OnResponseEvent<HttpResponse.DroneMissionList>? onResponse) =>
        Post(new HttpRequest.DroneMissionList(characterType), onResponse);
}
