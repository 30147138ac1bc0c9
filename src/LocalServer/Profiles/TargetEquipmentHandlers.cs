/*
 * Answers two requests about another account's gear, and both begin at Target, which refuses an
 * unknown user index. The list request walks one character's loadout and lets Entry turn each slot
 * into a row or into null, which drops the slot. The detail request looks up a single piece index
 * across the account's characters. Pieces get their common fields from Describe in both answers,
 * while a drone row is filled in by Entry itself.
 */
namespace Dronefall.LocalServer;

/// <summary>Another player's worn equipment, and the details of one piece, as a profile shows them.</summary>
static class TargetEquipmentHandlers
{
    /// <summary>Every filled slot of a loadout; a drone slot names its drone by id in both the index and the item.</summary>
    [Handler]
    static HttpResponse.TargetEquipmentList Worn(Call call, HttpRequest.TargetEquipmentList request)
    {
        var character = Target(call, request.target_idx)
            .FindCharacter(request.target_c_type)
            .OrRefuse(Code.ERROR_CHARACTERTYPE);
        return new()
        {
            result =
            [
                .. from slot in character.Loadout(request.play_type)
                let entry = Entry(character, slot.Key, slot.Value)
                where entry != null
                orderby entry.slot_id
                select entry,
            ],
        };
    }

    /// <summary>The request names no character, so the piece is looked for among all of the player's.</summary>
    [Handler]
    static HttpResponse.TargetEquipmentInfo Detail(Call call, HttpRequest.TargetEquipmentInfo request) =>
        new()
        {
            result = Describe<HttpResponse.TargetEquipmentInfo.Result>(
                Target(call, request.target_idx)
                    .Characters.Select(character => character.FindPiece(request.equip_idx))
                    .OfType<Piece>()
                    .FirstOrDefault()
                    .OrRefuse(Code.NONE_EQUIPMENT)
            ),
        };

    static Account Target(Call call, ulong userIdx) => call.FindAccount(userIdx).OrRefuse(Code.ERROR_USER_IDX);

    static HttpResponse.TargetEquipmentList.Result? Entry(Character character, EquipKindType slot, string held)
    {
        // A drone slot's text holds a drone id, not a piece index, so it is parsed and matched
        // against the character's own drones. With drone 12 owned, "12" gives equip_idx "12" and
        // equip_id 12. Text that is no number, or an id the character does not own, gives null and
        // the slot is left out.
        if (EquipmentRules.IsDroneSlot((int)slot))
            return
                int.TryParse(held, out var droneId)
                && character.Drones.Find(drone => drone.drone_id == droneId) is { } drone
                ? new()
                {
                    slot_id = (int)slot,
                    equip_idx = held,
                    equip_id = drone.drone_id,
                    level = drone.level,
                }
                : null;
        if (character.FindPiece(held) is not { } piece)
            return null;
        // Describe sets neither the slot nor the index, so both must be written here before the
        // entry is returned.
        var entry = Describe<HttpResponse.TargetEquipmentList.Result>(piece);
        (entry.slot_id, entry.equip_idx) = ((int)slot, piece.Index);
        return entry;
    }

    /// <summary>
    /// Serves the list and the detail alike, as both results derive from PieceDetail. A piece whose
    /// Beyond is null yields an empty list, never null.
    /// </summary>
    internal static T Describe<T>(Piece piece)
        where T : HttpResponse.Response.PieceDetail, new() =>
        new()
        {
            equip_id = piece.ItemId,
            level = piece.Level,
            limit_level = piece.LimitLevel,
            awaken_type = (int)piece.AwakenType,
            awaken_level = piece.AwakenLevel,
            option = piece.Options,
            socket = piece.Sockets,
            beyond =
                piece.Beyond?.ConvertAll(step => new HttpResponse.Response.PieceBeyond
                {
                    slot = step.slot,
                    level = step.level,
                }) ?? [],
        };
}
