/*
 * Answers the client's questions about a character's equipment. Indexes pages through the piece
 * indexes, while the detail handlers take a batch of indexes and each return one aspect of those
 * pieces: level, awakening, options, sockets or transcendence. They share Asked, which cleans the
 * batch and looks up the pieces, so a rule changed there changes them all. Slots reads a loadout
 * instead, and Lock is the one handler here that changes a piece.
 */
namespace Dronefall.LocalServer;

/// <summary>Listing a character's equipment, and the lock that follows each rare drop.</summary>
static class EquipmentListHandlers
{
    const int PageSize = 50;
    /// <summary>
    /// Sent as the index of a slot that the loadout has no entry for.
    /// </summary>
    const string EmptySlot = "0";

    [Handler]
    static HttpResponse.EquipmentListEquipindex Indexes(Call call, HttpRequest.EquipmentListEquipindex request)
    {
        // Turn yields the page together with the cont value that goes back to the client beside
        // it.
        var (page, cont) = Pages.Turn(
            call,
            request,
            request.cont,
            call.Character(request.character_type).Equipment,
            PageSize
        );
        return new() { cont = cont, result = page.ConvertAll(piece => piece.Index) };
    }

    [Handler]
    static HttpResponse.EquipmentListEquipments Details(Call call, HttpRequest.EquipmentListEquipments request) =>
        new()
        {
            result = Asked(call, request.character_type, request.equip_idx_list)
                .ConvertAll(piece => new HttpResponse.EquipmentListEquipments.Result
                {
                    equipment_idx = piece.Index,
                    equip_id = piece.ItemId,
                    level = piece.Level,
                    exp = piece.Exp,
                    locked = piece.Locked ? 1 : 0,
                    limit_level = piece.LimitLevel,
                }),
        };

    /// <summary>Every piece gets a record, awakened or not: the bulk sale passes over one that has none.</summary>
    [Handler]
    static HttpResponse.EquipmentListAwaken Awakenings(Call call, HttpRequest.EquipmentListAwaken request) =>
        new()
        {
            result = Asked(call, request.character_type, request.equip_idx_list)
                .ConvertAll(piece => new HttpResponse.EquipmentListAwaken.Result
                {
                    equipment_idx = piece.Index,
                    awaken_type = (int)piece.AwakenType,
                    awaken_level = piece.AwakenLevel,
                }),
        };

    /// <summary>
    /// Pieces without added options get no record, so the result can be shorter than the batch. Exp
    /// pieces are among them, as GivePiece rolls no options for that kind.
    /// </summary>
    [Handler]
    static HttpResponse.EquipmentListOptions Options(Call call, HttpRequest.EquipmentListOptions request) =>
        new()
        {
            result = Asked(call, request.character_type, request.equip_idx_list)
                .FindAll(piece => piece.Options.Count > 0)
                .ConvertAll(piece => new HttpResponse.EquipmentListOptions.Result
                {
                    equip_idx = piece.Index,
                    option = piece.Options,
                }),
        };

    /// <summary>
    /// Unlike the options, a piece with no sockets still gets a record, with an empty list.
    /// </summary>
    [Handler]
    static HttpResponse.EquipmentListSockets Sockets(Call call, HttpRequest.EquipmentListSockets request) =>
        new()
        {
            result = Asked(call, request.character_type, request.equip_idx_list)
                .ConvertAll(piece => new HttpResponse.EquipmentListSockets.Result
                {
                    equip_idx = piece.Index,
                    socket = piece.Sockets,
                }),
        };

    /// <summary>
    /// Beyond is null until the piece has been made ready, and such pieces are left out. That
    /// filter is what makes the null-forgiving operator below hold.
    /// </summary>
    [Handler]
    static HttpResponse.EquipmentBeyondList Transcendence(Call call, HttpRequest.EquipmentBeyondList request) =>
        new()
        {
            result = Asked(call, request.character_type, request.equip_idx_list)
                .FindAll(piece => piece.Beyond != null)
                .ConvertAll(piece => new HttpResponse.EquipmentBeyondList.Result
                {
                    equip_idx = piece.Index,
                    beyond = piece.Beyond!,
                }),
        };

    /// <summary>Empty slots are listed too: the client puts default gear only into slots that it is told of.</summary>
    [Handler]
    static HttpResponse.EquipmentListSlots Slots(Call call, HttpRequest.EquipmentListSlots request)
    {
        // A loadout stores filled slots alone, so the result is built from the full slot list and
        // not from the dictionary. With just a weapon worn, the other slots all come back as the
        // empty marker.
        var loadout = call.Character(request.character_type).Loadout(request.play_type);
        return new()
        {
            result =
            [
                .. Pieces.Slots.Select(slot => new HttpResponse.EquipmentListSlots.Result
                {
                    slot_id = (int)slot,
                    equip_idx = loadout.GetValueOrDefault(slot, EmptySlot),
                }),
            ],
        };
    }

    [Handler]
    static void Lock(Call call, HttpRequest.EquipmentLock request)
    {
        var piece = call.Character(request.character_type).Piece(request.equip_idx);
        // Any number other than 0 or 1 is refused, so the comparison below cannot quietly read a 2
        // as an unlock.
        Refuse.Unless(request.locked is 0 or 1, Code.ERROR_PARAMETER);
        // Exp pieces cannot be locked or unlocked.
        Refuse.If(call.Item(piece.ItemId).m_Kind == EquipKindType.Exp, Code.NOT_EQUIP_EXPEQUIPMENT);
        piece.Locked = request.locked == 1;
    }

    /// <summary>The client pads its batches with null, and asks for a loadout's drones along with its pieces.</summary>
    static List<Piece> Asked(Call call, int characterType, IEnumerable<string?> indexes)
    {
        var character = call.Character(characterType);
        // Drone ids are turned into text because loadouts hold them in that form, next to the
        // piece indexes.
        var drones = character.Drones.Select(drone => drone.drone_id.ToString());
        // OfType drops the nulls. Except removes the drones and, being a set operation, repeated
        // indexes too: "a", null, "a" and "7" with a drone 7 owned leave one "a". An index left
        // over that matches no piece refuses the whole request, since Piece does not skip it.
        return [.. indexes.OfType<string>().Except(drones).Select(character.Piece)];
    }
}
