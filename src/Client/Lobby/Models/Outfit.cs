using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>What a character model is to wear. An id of 0 is nothing.</summary>
/// <param name="ShowsCostume">Shows the costume whatever the account's switch says, and leaves the weapon off with it.</param>
public sealed record Outfit(List<int> Gear, int Costume, int Hair, int Face, bool ShowsCostume = false)
{
    const int FirstKind = (int)EquipKindType.Weapon;
    const int LastKind = (int)EquipKindType.Gloves;

    static IEnumerable<int> Kinds => Enumerable.Range(FirstKind, LastKind);

    /// <summary>The current character in one of its loadouts.</summary>
    /// <param name="firstSlot">The first slot that is worn; the costume screen leaves the weapon's slot out.</param>
    public static Outfit Own(EquipmentPlayType playType, EquipKindType firstSlot = EquipKindType.Weapon) =>
        new(
            playType == EquipmentPlayType.None
                ? []
                : Listed(
                    ms_LastSelect_CharacterID,
                    Loadout(playType)
                        .Where(slot => slot.slot_id >= (int)firstSlot)
                        .Select(slot => (slot.slot_id, GetEquipInfoByIdx(slot.equip_idx)?.equip_id ?? 0))
                ),
            GetEquipCostumeID(),
            GetCharacterCustomByType(CustomizingType.Hair)?.custom_idx ?? 0,
            GetCharacterCustomByType(CustomizingType.Face)?.custom_idx ?? 0
        );

    /// <summary>Any of the account's characters in its episode loadout.</summary>
    public static Outfit Owned(PCType type, int hair, int face)
    {
        if ((int)type == ms_LastSelect_CharacterID)
            return new(Filled(type, OwnPiece), GetEquipCostumeID(), hair, face);
        var other = GetSubCharacter((int)type);
        return new(Filled(type, OtherPiece), other?.GetEquipCostumeID() ?? 0, hair, face);

        static int OwnPiece(int kind) =>
            GetEquipmentListSlotBySlotID(kind, EquipmentPlayType.Episode) is { } slot
                ? GetEquipInfoByIdx(slot.equip_idx)?.equip_id ?? 0
                : 0;
        int OtherPiece(int kind) =>
            other?.GetEquipmentListSlotBySlotID(kind) is { } slot
                ? other.GetEquipInfoByIdx(slot.equip_idx)?.equip_id ?? 0
                : 0;
    }

    /// <summary>One of the outfits that a character can be viewed in before it is owned.</summary>
    public static Outfit Preset(PCType type, int preset, int hair, int face) =>
        new(
            [.. Kinds.Select(kind => zorTableItem.Instance.GetCustomizingEquip(type, (EquipKindType)kind, preset))],
            0,
            hair,
            face
        );

    /// <summary>Another player's, whose hair and face come as a list in which the last of each type counts.</summary>
    public static Outfit Of(List<int> gear, int costume, IEnumerable<(int Type, int Index)> looks) =>
        new(
            gear,
            costume,
            looks.LastOrDefault(look => look.Type == (int)CustomizingType.Hair).Index,
            looks.LastOrDefault(look => look.Type == (int)CustomizingType.Face).Index
        );

    /// <summary>A piece of each of the five kinds: the given one, or else the type's starting piece.</summary>
    public static List<int> Filled(PCType type, Func<int, int> pieceOfKind) =>
        Listed((int)type, Kinds.Select(kind => (kind, pieceOfKind(kind))));

    /// <summary>The same, for just the kinds that a slot list has.</summary>
    public static List<int> Listed(int type, IEnumerable<(int Slot, int Piece)> slots) =>
        [
            .. from slot in slots
            where slot.Slot is >= FirstKind and <= LastKind
            select slot.Piece != 0
                ? slot.Piece
                : zorTableItem.Instance.GetDefaultEquipLList((PCType)type, (EquipKindType)slot.Slot),
        ];

    public Outfit InCostume(int costume) => this with { Costume = costume, ShowsCostume = true };

    public Outfit Unarmed() =>
        this with
        {
            Gear = Gear.FindAll(id => zorTableItem.Instance.GetEquipItemByID(id)?.m_Kind != EquipKindType.Weapon),
        };

    public zorActor.EquipParam ToEquipParam()
    {
        var wanted = new zorActor.EquipParam();
        if (Costume != 0)
            wanted.SetEquip(EquipKindType.Costume, Costume);
        foreach (var id in Gear.Where(id => id != 0))
        {
            if (zorTableItem.Instance.GetEquipItemByID(id) is { } item)
                wanted.SetEquip(item.m_Kind, id);
            else
                Log.Error($"not find Equip Item id: {id}");
        }
        wanted.SetFaceAndHair(CustomizingType.Hair, Hair);
        wanted.SetFaceAndHair(CustomizingType.Face, Face);
        return wanted;
    }
}
