using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>What the server's equipment records can tell once the mirror and the tables are at hand.</summary>
public static class EquipmentRecords
{
    /// <summary>The index of an empty slot.</summary>
    public const string NoPiece = "0";

    public static bool IsEmpty(this HttpResponse.EquipmentListSlots.Result slot) =>
        slot.equip_idx is null or "" or NoPiece or "null";

    /// <summary>
    /// The item that a slot of the character in play shows: the default gear where the server marks it empty
    /// ("0" or "null"), else the piece's own item, 0 when the index names no piece of this character.
    /// </summary>
    public static int GetEquipID(this HttpResponse.EquipmentListSlots.Result slot, PCType characterType) =>
        slot.equip_idx is NoPiece or "null"
            ? zorTableItem.Instance.GetDefaultEquipLList(characterType, (EquipKindType)slot.slot_id)
            : GetEquipInfoByIdx(slot.equip_idx)?.equip_id ?? 0;

    public static zorTableItem.Item? ItemRow(this HttpResponse.EquipmentListEquipments.Result equipment) =>
        zorTableItem.Instance.GetEquipItemByID(equipment.equip_id);

    /// <summary>Stores the piece's scores. Run it after any change to the piece, its side records or the research.</summary>
    public static void SetGearScore(this HttpResponse.EquipmentListEquipments.Result equipment)
    {
        if (equipment.ItemRow().OrLog("Equipdata is None: ", equipment.equip_id) is not { } item)
            return;
        var index = equipment.equipment_idx;
        var piece = new GearPiece(item, equipment.level, equipment.limit_level).With(
            GetEquipOptionsByIdx(index) ?? ms_SubCharList.FirstFound(other => other.GetEquipOptionsByIdx(index)),
            GetEquipmentSockets(index) ?? ms_SubCharList.FirstFound(other => other.GetEquipmentSockets(index)),
            GetEquipmentAwakenByIdx(index) ?? ms_SubCharList.FirstFound(other => other.GetEquipmentAwaken(index)),
            GetEquipmentBeyond(index) ?? ms_SubCharList.FirstFound(other => other.GetEquipmentBeyond(index))
        );
        var values = ScoredValues(piece).ToList();
        equipment.m_GearScoreAttack = Worth(GearScoreType.Attack);
        equipment.m_GearScoreDefense = Worth(GearScoreType.Defense);
        equipment.m_GearScoreAll = equipment.m_GearScoreDefense + equipment.m_GearScoreAttack;

        float Worth(GearScoreType side) =>
            values.SumInOrder(option => GetValueGearScoreByOptionType(side, option.Type, option.Value));
    }

    static IEnumerable<(OptionType Type, float Value)> ScoredValues(GearPiece piece)
    {
        var group = piece.Item.m_Group;
        foreach (var bonus in piece.AwakeningBonuses())
            yield return (bonus.Type, bonus.Value);
        if (piece.Item.m_Kind != EquipKindType.Exp)
            foreach (var (graded, growth) in piece.BaseOptions())
                yield return (
                    graded.Type,
                    (int)GetEquipmentBaseOptionAddResearchSkill(group, graded.Type, graded.Value + growth)
                );
        foreach (var option in piece.AddedOptions())
            yield return (option.Type, (int)GetEquipmentAddOptionAddResearchSkill(group, option.Type, option.Value));
        foreach (var (socket, rune) in piece.Runes())
            yield return (
                rune.Type,
                ResearchRaises
                    .OfAccount(group)
                    .ScoredRuneValue(socket, rune, learnedOnly: true, "LapSkillTable is Null!  >>      id: ")
            );
    }
}
