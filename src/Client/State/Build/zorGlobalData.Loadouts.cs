namespace Dronefall.Client;

// What is worn in the episode, battle and raid loadouts.
public partial class zorGlobalData
{
    public static List<HttpResponse.EquipmentListSlots.Result> ms_EquipmentListSlots_Episode = [];
    public static List<HttpResponse.EquipmentListSlots.Result> ms_EquipmentListSlots_Battle = [];
    public static List<HttpResponse.EquipmentListSlots.Result> ms_EquipmentListSlots_Raid = [];

    /// <summary>The mirror's own list; any other play type has an empty one.</summary>
    public static List<HttpResponse.EquipmentListSlots.Result> Loadout(EquipmentPlayType playType) =>
        playType switch
        {
            EquipmentPlayType.Episode => ms_EquipmentListSlots_Episode,
            EquipmentPlayType.Battle => ms_EquipmentListSlots_Battle,
            EquipmentPlayType.Raid => ms_EquipmentListSlots_Raid,
            _ => [],
        };

    public static HttpResponse.EquipmentListSlots.Result? GetEquipmentListSlot(
        string equipIdx,
        EquipmentPlayType playType
    ) => Loadout(playType).Find(slot => slot.equip_idx == equipIdx);

    public static HttpResponse.EquipmentListSlots.Result? GetEquipmentListSlotBySlotID(
        int slotId,
        EquipmentPlayType playType
    ) => Loadout(playType).Find(slot => slot.slot_id == slotId);

    /// <summary>Searches the other characters only.</summary>
    public static HttpResponse.EquipmentListSlots.Result? GetEquipmentListSlotBySlotID(
        int slotId,
        PCType characterType
    ) => SubCharacters(characterType).FirstFound(other => other.GetEquipmentListSlotBySlotID(slotId));

    /// <summary>Whether the piece is worn in that loadout; None asks about all three.</summary>
    public static bool GetEquipState(string equipIdx, EquipmentPlayType playType) =>
        playType == EquipmentPlayType.None
            ? GetEquipState(equipIdx, EquipmentPlayType.Episode)
                || GetEquipState(equipIdx, EquipmentPlayType.Battle)
                || GetEquipState(equipIdx, EquipmentPlayType.Raid)
            : GetEquipmentListSlot(equipIdx, playType) is not null;

    /// <summary>Whether a piece of the slot's kind is owned and not worn in that loadout.</summary>
    public static bool GetEquipEmptySlotByEquip(int slotId, EquipmentPlayType playType) =>
        UnwornEquipment(playType).Any(equipment => (int?)equipment.ItemRow()?.m_Kind == slotId);

    static IEnumerable<HttpResponse.EquipmentListEquipments.Result> UnwornEquipment(EquipmentPlayType playType) =>
        ms_EquipmentList.Where(equipment => GetEquipmentListSlot(equipment.equipment_idx, playType) is null);

    static HttpResponse.EquipmentListEquipments.Result? WornIn(int slotId, EquipmentPlayType playType) =>
        GetEquipmentListSlotBySlotID(slotId, playType) is { } slot ? GetEquipInfoByIdx(slot.equip_idx) : null;

    /// <summary>
    /// What the first base option of that type gives on the piece in an episode slot. A piece without that type passes
    /// the question on to a later slot of the same id.
    /// </summary>
    public static int GetSlotEquipValue(int slotId, OptionType option)
    {
        foreach (var slot in ms_EquipmentListSlots_Episode.Where(slot => slot.slot_id == slotId))
        {
            if (GetEquipInfoByIdx(slot.equip_idx) is not { } equipment || equipment.ItemRow() is not { } item)
                return 0;
            foreach (var (graded, growth) in CurrentBuild().PieceOf(equipment.equipment_idx, item).BaseOptions())
                if (graded.Type == option)
                    return (int)GetEquipmentBaseOptionAddResearchSkill(item.m_Group, option, graded.Value + growth);
        }
        return 0;
    }

    /// <summary>Empties the slot in the episode loadout only.</summary>
    public static void DeleteEquipSlotInfoByIdx(string equipIdx)
    {
        if (GetEquipmentListSlot(equipIdx, EquipmentPlayType.Episode) is { } slot)
            slot.equip_idx = EquipmentRecords.NoPiece;
    }

    static void ClearLoadouts()
    {
        ms_EquipmentListSlots_Episode.Clear();
    }
}
