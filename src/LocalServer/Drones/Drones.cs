namespace Dronefall.LocalServer;

public sealed partial class Character
{
    public List<HttpResponse.DroneList.Result> Drones = [];

    /// <summary>One of this character's drones. Any other id is refused.</summary>
    public HttpResponse.DroneList.Result Drone(int id) =>
        Drones.Find(drone => drone.drone_id == id).OrRefuse(Code.NONE_DRONEINFO);
}

/// <summary>Gaining and listing drones.</summary>
public static class Drones
{
    /// <summary>Adds a drone, or the pieces that a second one is worth.</summary>
    public static void GiveDrone(this Call call, Character character, int id)
    {
        var row = call.Table<zorTableDrone>().GetDroneDataByID(id).OrRefuse(Code.NONE_DRONEINFO);
        if (!character.Drones.Exists(drone => drone.drone_id == id))
            character.Drones.Add(DroneRules.NewDrone(row));
        else if (DroneRules.PiecesForDuplicate(call.Table<zorTableDroneOffer>(), row) is { } pieces)
            call.Give(character, UserAssetType.DronePiece, row.m_Group, pieces);
    }

    /// <summary>Drones only grow, so a goal once reached stays reached and need not be stored.</summary>
    public static List<int> CompletedDroneMissions(this Call call, Character character) =>
        DroneMissionRules.NewlyReached(
            call.Table<zorTableDrone>(),
            call.Table<zorTableItemGroup>(),
            character.Type,
            character.Drones,
            call.Table<zorTableDroneMission>().m_DroneMission,
            completed: []
        );

    [Handler]
    static HttpResponse.DroneList List(Call call, HttpRequest.DroneList request) =>
        new() { result = call.Character(request.character_type).Drones };

    /// <summary>Another player's drone, with all its levels.</summary>
    [Handler]
    static HttpResponse.TargetDroneInfo OthersDrone(Call call, HttpRequest.TargetDroneInfo request)
    {
        var target = call.FindAccount(request.target_idx).OrRefuse(Code.NONE_USERINFO);
        var owner = target.FindCharacter(request.target_c_type).OrRefuse(Code.ERROR_CHARACTERTYPE);
        var drone = owner.Drones.Find(drone => drone.drone_id == request.drone_id).OrRefuse(Code.NONE_DRONEINFO);
        return new() { result = HttpJson.CopyAs<HttpResponse.TargetDroneInfo.Result>(drone) };
    }

    [Handler]
    static HttpResponse.DroneMissionList ListMissions(Call call, HttpRequest.DroneMissionList request) =>
        new() { result = call.CompletedDroneMissions(call.Character(request.character_type)) };
}
