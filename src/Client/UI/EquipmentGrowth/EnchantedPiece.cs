using static Dronefall.Client.zorGlobalData;
using OwnedPiece = Dronefall.Protocol.HttpResponse.EquipmentListEquipments.Result;

namespace Dronefall.Client;

/// <summary>
/// An owned piece as the enchant windows see it: its experience counted from level 1, the most it can hold, and its
/// base options at any level. Each limit break lets it grow two levels further.
/// </summary>
public sealed class EnchantedPiece(OwnedPiece record, zorTableItem.Item item)
{
    public OwnedPiece Record => record;
    public zorTableItem.Item Item => item;

    EquipGroupType Group => item.m_Group;
    EquipGrade Grade => item.m_Grade;
    int ExtraLevels => EquipmentRules.LevelsPerLimitBreak * record.limit_level;

    static zorTableItemLevel Levels => zorTableItemLevel.Instance;

    public static EnchantedPiece? Of(string equipIdx) =>
        GetEquipInfoByIdx(equipIdx) is { } record && record.ItemRow() is { } item ? new(record, item) : null;

    /// <summary>The experience from level 1 up to the piece's level, and within it.</summary>
    public int TotalExp => record.exp + (record.level == 1 ? 0 : ExpAt(record.level));

    /// <summary>
    /// The experience as the choice of materials by grade reckons the room left: the record's and the whole sum of its
    /// level, which at level 1 is the first row's.
    /// </summary>
    public int ReckonedExp => record.exp + ExpAt(record.level);

    /// <summary>The experience of the highest level that the piece can reach.</summary>
    public int MostExp => ExpAt(zorTableItemOffer.Instance.GetMaxLevelByGradeAndGroup(Grade, Group) + ExtraLevels);

    /// <summary>The highest level, as the level labels tell it.</summary>
    public int MaxLevel => Levels.GetMaxLevelByGrade(Grade) + ExtraLevels;

    public int ExpAt(int level) => Levels.GetAccumulationExp(Group, Grade, level, ExtraLevels);

    public int LevelAt(int totalExp) => Levels.GetLevelByTotalExp(Group, Grade, totalExp, ExtraLevels);

    /// <summary>What the step from the level below to this one takes; 0 past the highest level.</summary>
    public int NeedFor(int level) => Levels.GetEquipExp(Grade, level, ExtraLevels);

    /// <summary>What another piece gives when it is fed to this one, and its gold.</summary>
    public (int Exp, int Price) AsMaterial(OwnedPiece material) =>
        material.ItemRow() is { } row
            ? (
                EquipmentRules.MaterialExp(Levels, row, material.level),
                EquipmentRules.MaterialPrice(zorTableItemOffer.Instance, item, row)
            )
            : (0, 0);

    /// <summary>The gold of feeding one piece of a grade.</summary>
    public int PriceOfGrade(EquipGrade grade) => zorTableItemOffer.Instance.GetEnhanePriceByGrade(Grade, grade, Group);

    /// <summary>The three base options at a level, as the piece's stats count them; null where it has none. A limit level other than the piece's shows what another would give.</summary>
    public (OptionType Type, int Value)?[] BaseOptionsAt(int level, int? limitLevel = null) =>
        [
            .. (
                CurrentBuild().PieceOf(record.equipment_idx, item) with
                {
                    Level = level,
                    LimitLevel = limitLevel ?? record.limit_level,
                }
            )
                .BaseOptionRows()
                .Select(row =>
                    row is var (graded, growth)
                        ? (
                            graded.Type,
                            (int)GetEquipmentBaseOptionAddResearchSkill(Group, graded.Type, graded.Value + growth)
                        )
                        : ((OptionType, int)?)null
                ),
        ];

    /// <summary>
    /// A base option's value for any grade, level, limit level and transcend amount, raised by the research as the
    /// stats count it. The transcend results compare a piece with what it was, or with the grade before it.
    /// </summary>
    public static int BaseOptionValue(
        zorTableItemBaseOption.ItemBaseOption row,
        EquipGroupType group,
        EquipGrade grade,
        int level,
        int limitLevel,
        int transcend
    )
    {
        var value = row.GetTotalGradeValue(grade, level) + transcend;
        if (limitLevel >= 1)
            value += row.GetLimitBreakValue() * limitLevel;
        return (int)GetEquipmentBaseOptionAddResearchSkill(group, row.m_Option_type, value);
    }

    /// <summary>An option value as the growth windows show it: amounts whole, rates in per cent.</summary>
    public static float Shown(OptionType type, int value) => IsFlatOption(type) ? value : value / 100f;
}
