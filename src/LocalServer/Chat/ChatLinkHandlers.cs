namespace Dronefall.LocalServer;

/// <summary>What a link in a chat line shows: another player's piece or drone, as it is now.</summary>
static class ChatLinkHandlers
{
    /// <summary>A piece that has since been sold or used up gives no result, which the client words itself.</summary>
    [Handler]
    static HttpResponse.ChatInfoEquipment Piece(Call call, HttpRequest.ChatInfoEquipment request)
    {
        var target = call.FindAccount(request.target_user_idx).OrRefuse(Code.NONE_USERINFO);
        var piece = target
            .Characters.Select(character => character.FindPiece(request.equip_idx))
            .OfType<Piece>()
            .FirstOrDefault();
        return new()
        {
            result = piece is null
                ? null!
                : new()
                {
                    equip_id = piece.ItemId,
                    level = piece.Level,
                    awaken_type = (int)piece.AwakenType,
                    awaken_level = piece.AwakenLevel,
                    option = piece.Options,
                    socket = piece.Sockets,
                },
        };
    }

    [Handler]
    static HttpResponse.ChatInfoDrone Drone(Call call, HttpRequest.ChatInfoDrone request)
    {
        var owner = call.FindAccount(request.target_user_idx)
            .OrRefuse(Code.NONE_USERINFO)
            .FindCharacter(request.target_character_type)
            .OrRefuse(Code.ERROR_CHARACTERTYPE);
        return new()
        {
            result =
            [
                .. owner
                    .Drones.Where(drone => drone.drone_id == request.drone_id)
                    .Select(HttpJson.CopyAs<HttpResponse.ChatInfoDrone.Result>),
            ],
        };
    }
}
