/*
 * Checks SortEquipList, the comparison behind the equipment list, by sorting a reversed list and
 * comparing the indexes with the expected order. Piece builds each row from defaults, so a row
 * states only the keys in which it departs from a plain helmet of level 1.
 */
using static Dronefall.Client.zorGameDefines;
using Row = Dronefall.Client.zorGUILogic_EquipMain.ScrollViewItem;

namespace Dronefall.Client.Tests;

/// <summary>The order of the equipment list, one key after another.</summary>
public sealed class EquipListOrderTests
{
    [Fact]
    public void Worn_new_awakened_gear_grade_kind_level_and_index_decide_in_turn()
    {
        // Neighbours are set so that an earlier key must beat a later one: the worn E piece
        // precedes grade A, the level 1 helmet precedes the level 3 suit, and SS experience still
        // comes last.
        Row[] expected =
        [
            Piece("worn", EquipGrade.E, worn: true),
            Piece("new", EquipGrade.E, isNew: true),
            Piece("awakened", EquipGrade.E, awakening: 1),
            Piece("A", EquipGrade.A),
            Piece("E helmet", EquipGrade.E, kind: EquipKindType.Helmet),
            Piece("E suit level 3", EquipGrade.E, kind: EquipKindType.Suit, level: 3),
            Piece("E suit 1", EquipGrade.E, kind: EquipKindType.Suit),
            Piece("E suit 2", EquipGrade.E, kind: EquipKindType.Suit),
            Piece("SS experience", EquipGrade.SS, kind: EquipKindType.Exp),
        ];
        List<Row> rows = [.. expected.Reverse()];
        // The two plain suits differ only in index, which settles their order.
        rows.Sort(zorGUILogic_EquipMain.SortEquipList);
        Assert.Equal(expected.Select(row => row.m_EquipIdx), rows.Select(row => row.m_EquipIdx));
    }

    static Row Piece(
        string equipIdx,
        EquipGrade grade,
        EquipKindType kind = EquipKindType.Helmet,
        int level = 1,
        bool worn = false,
        bool isNew = false,
        int awakening = 0
    ) =>
        new()
        {
            m_EquipIdx = equipIdx,
            m_IsEquipped = worn,
            m_IsNew = isNew,
            m_EquipData = new() { m_Grade = grade, m_Kind = kind },
            m_EquipInfo = new() { equipment_idx = equipIdx, level = level },
            m_EquipAwakenInfo = awakening == 0 ? null : new() { awaken_level = awakening },
        };
}
