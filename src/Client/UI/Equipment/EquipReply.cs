using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>What every window that equips a piece does with the server's answer.</summary>
public static class EquipReply
{
    /// <summary>The equip answer's own explanations; any other code gets the common popup.</summary>
    public static readonly Refusal[] Refusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_CHARACTER, Texts.CharacterNotOwned),
        new(ResultCodeType.ERROR_SLOT, Texts.WrongSlot),
        new(ResultCodeType.NONE_EQUIPMENT, Texts.EquipmentNotFound),
        new(ResultCodeType.ALREADY_EQUIP_EQUIPEMNT, Texts.AlreadyWorn),
        new(ResultCodeType.EQUIPMENT_PLAYTYPE, Texts.WrongEquipmentSet),
        new(ResultCodeType.NONE_DRONEINFO, Texts.NoSuchDrone),
        Refusal.Notice(ResultCodeType.NOT_EQUIP_EXPEQUIPMENT, Texts.ExpEquipmentNotUsable),
    ];

    /// <summary>The release answer's own explanations: the first three of the equip answer's.</summary>
    public static readonly Refusal[] ReleaseRefusals = Refusals[..3];

    /// <summary>Books a confirmed equip: the slot's record takes the piece, or a record is added for a slot that has none.</summary>
    public static void Wear(EquipmentPlayType playType, int slotId, string equipIdx)
    {
        if (GetEquipmentListSlotBySlotID(slotId, playType) is { } slot)
            slot.equip_idx = equipIdx;
        else
            // Without a record the piece the server now counts as worn would show as unworn until the next login.
            Loadout(playType).Add(new() { slot_id = slotId, equip_idx = equipIdx });
    }
}
