/*
 * Computes what a base option is worth at a grade and level. A row, found by its index, holds a
 * start value and a step for each of eight grades, and GetTotalGradeValue reads both with the same
 * grade before combining them. Equipment items reach the rows through GetBaseOptionByIndex and
 * drop the null it gives for an unknown index.
 */
namespace Dronefall.Client;

/// <summary>The values of equipment's base options at each grade and level.</summary>
[TableAsset("Table_Item_Base_Option")]
public sealed class zorTableItemBaseOption : Table<zorTableItemBaseOption>
{
    public List<ItemBaseOption> m_ItemBaseOption = [];

    /// <summary>
    /// Searches by the row's own m_Index, not by its position in the list.
    /// </summary>
    public ItemBaseOption? GetBaseOptionByIndex(int index) => m_ItemBaseOption.Find(row => row.m_Index == index);

    /// <summary>One base option: per grade, its value at level 1 and its step per level.</summary>
    public sealed class ItemBaseOption
    {
        public int m_Index;
        public OptionType m_Option_type;
        public int m_Sign_type;
        public int m_Grade1_value;
        public int m_Grade1_add_value;
        public int m_Grade2_value;
        public int m_Grade2_add_value;
        public int m_Grade3_value;
        public int m_Grade3_add_value;
        public int m_Grade4_value;
        public int m_Grade4_add_value;
        public int m_Grade5_value;
        public int m_Grade5_add_value;
        public int m_Grade6_value;
        public int m_Grade6_add_value;
        public int m_Grade7_value;
        public int m_Grade7_add_value;
        public int m_Grade8_value;
        public int m_Grade8_add_value;
        public int m_Limit_break_add;
        public int m_Beyond_slot_add;

        /// <summary>
        /// The number behind the grade picks the column, counted from 1, so the arguments must stay
        /// in grade order. A number outside 1 to 8 gives 0.
        /// </summary>
        public int GetGradeValue(EquipGrade grade) =>
            RowLookups.Column(
                (int)grade,
                m_Grade1_value,
                m_Grade2_value,
                m_Grade3_value,
                m_Grade4_value,
                m_Grade5_value,
                m_Grade6_value,
                m_Grade7_value,
                m_Grade8_value
            );

        public int GetGradeAddValue(EquipGrade grade) =>
            RowLookups.Column(
                (int)grade,
                m_Grade1_add_value,
                m_Grade2_add_value,
                m_Grade3_add_value,
                m_Grade4_add_value,
                m_Grade5_add_value,
                m_Grade6_add_value,
                m_Grade7_add_value,
                m_Grade8_add_value
            );

        /// <summary>
        /// Level 1 adds no step. With a start value of 100 and a step of 10, level 5 gives 100 + 10
        /// * 4 = 140. A grade without columns gives 0 at every level.
        /// </summary>
        public int GetTotalGradeValue(EquipGrade grade, int level) =>
            GetGradeValue(grade) + GetGradeAddValue(grade) * (level - 1);

        public int GetLimitBreakValue() => m_Limit_break_add;

        public int GetBeyondValue() => m_Beyond_slot_add;
    }
}
