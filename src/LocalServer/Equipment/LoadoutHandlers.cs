/*
 * Puts pieces and drones into the slots of one loadout and takes them out again. Equip turns the
 * request into a text index, by way of OwnedDrone for the two panel slots and FittingPiece for the
 * rest, and stores it under the slot. Both handlers validate the slot number through Slot.
 */
namespace Dronefall.LocalServer;

/// <summary>Filling and emptying the slots of a loadout. What a slot held is replaced.</summary>
static class LoadoutHandlers
{
    [Handler]
    static void Equip(Call call, HttpRequest.EquipmentEquip request)
    {
        var character = call.Character(request.character_type);
        var (loadout, slot) = (character.Loadout(request.play_type), Slot(request.slot));
        var index = slot is EquipKindType.Panel_L or EquipKindType.Panel_R
            ? OwnedDrone(character, request.equip_idx)
            : FittingPiece(call, character.Piece(request.equip_idx), slot);
        // The check covers this loadout alone, so the same piece may be worn in several sets but
        // not in two slots of one.
        Refuse.If(loadout.ContainsValue(index), Code.ALREADY_EQUIP_EQUIPEMNT);
        loadout[slot] = index;
    }

    /// <summary>
    /// Releasing a slot that is already empty changes nothing.
    /// </summary>
    [Handler]
    static void Release(Call call, HttpRequest.EquipmentRelease request) =>
        call.Character(request.character_type).Loadout(request.play_type).Remove(Slot(request.slot));

    static EquipKindType Slot(int number)
    {
        Refuse.Unless(Pieces.Slots.Contains((EquipKindType)number), Code.ERROR_SLOT);
        return (EquipKindType)number;
    }

    /// <summary>
    /// Text that is no number is looked up as drone 0. The result is written from the drone's own
    /// id, so "07" is stored as "7" and still matches in later comparisons.
    /// </summary>
    static string OwnedDrone(Character character, string id) =>
        $"{character.Drone(int.TryParse(id, out var number) ? number : 0).drone_id}";

    static string FittingPiece(Call call, Piece piece, EquipKindType slot)
    {
        var kind = call.Item(piece.ItemId).m_Kind;
        Refuse.If(kind == EquipKindType.Exp, Code.NOT_EQUIP_EXPEQUIPMENT);
        // Both sides are reduced to the left one: a right earring put in the left slot compares
        // EarringL with EarringL and fits.
        Refuse.Unless(LeftOfPair(kind) == LeftOfPair(slot), Code.ERROR_SLOT);
        return piece.Index;
    }

    /// <summary>A ring or an earring fits either side.</summary>
    static EquipKindType LeftOfPair(EquipKindType kind) =>
        kind switch
        {
            EquipKindType.EarringR => EquipKindType.EarringL,
            EquipKindType.RingR => EquipKindType.RingL,
            _ => kind,
        };
}
