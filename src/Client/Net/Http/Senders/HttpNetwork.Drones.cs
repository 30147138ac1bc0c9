namespace Dronefall.Client;

public sealed partial class HttpNetwork
{
    public void Send_DroneList(int characterType, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.DroneList(characterType), onResponse);

    public void Send_DroneSynthesis(int characterType, int dronePieceId, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.DroneSynthesis(characterType, dronePieceId), onResponse);

    public void Send_DroneRankup(int characterType, int droneId, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.DroneRankup(characterType, droneId), onResponse);

    public void Send_DroneSkillInc(int characterType, int droneId, int skill, int level, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.DroneSkillInc(characterType, droneId, skill, level), onResponse);

    public void Send_DronePartInc(int characterType, int droneId, int part, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.DronePartInc(characterType, droneId, part), onResponse);

    public void Send_DroneMissionList(int characterType, OnResponseEvent? onResponse) =>
        Post(new HttpRequest.DroneMissionList(characterType), onResponse);
}
