/*
 * Count files each worn piece under its set id in one of two lists, and Bonuses then turns the
 * counts into bonuses through the set table. Bonuses is evaluated lazily, so every piece must be
 * counted before its result is walked.
 */
using EquipSetOption = Dronefall.Client.zorGlobalData.EquipSetOption;

namespace Dronefall.Client;

/// <summary>Counts worn pieces into sets: armour by its awakening, accessories by their item.</summary>
public sealed class SetCounter
{
    readonly List<EquipSetOption> armourSets = [];
    readonly List<EquipSetOption> accessorySets = [];

    public void Count(zorTableItem.Item item, zorTableItemAwaken.ItemAwaken? awakening)
    {
        // Armour without an awakening belongs to no set and is left out, as are weapons.
        if (item.m_Group == EquipGroupType.Accessory)
            Count(accessorySets, item.m_Item_set);
        else if (item.m_Group == EquipGroupType.Armor && awakening is not null)
            Count(armourSets, awakening.m_Set_id);
    }

    public IEnumerable<Bonus> Bonuses() =>
        Bonuses(armourSets, fewest: 2, most: 4).Concat(Bonuses(accessorySets, fewest: 3, most: 5));

    static void Count(List<EquipSetOption> sets, int setId)
    {
        if (sets.Find(set => set.m_SetID == setId) is { } counted)
            counted.m_Count++;
        else
            sets.Add(new EquipSetOption { m_SetID = setId, m_Count = 1 });
    }

    static IEnumerable<Bonus> Bonuses(List<EquipSetOption> sets, int fewest, int most)
    {
        // Steps add up: four accessories of one set pay the bonuses for three and for four pieces,
        // while two pay nothing. A set id without a table row is skipped.
        foreach (var set in sets)
            if (zorTableItemSetOption.Instance.GetItemSetOptionBySetID(set.m_SetID) is { } row)
                for (var pieces = fewest; pieces <= Math.Min(set.m_Count, most); pieces++)
                    yield return PieceBonus(row, pieces);
    }

    static Bonus PieceBonus(zorTableItemSetOption.ItemSetOption set, int pieces) =>
        pieces switch
        {
            2 => new(set.m_Piece_option_type2, set.m_Piece_value2),
            3 => new(set.m_Piece_option_type3, set.m_Piece_value3),
            4 => new(set.m_Piece_option_type4, set.m_Piece_value4),
            _ => new(set.m_Piece_option_type5, set.m_Piece_value5),
        };
}
