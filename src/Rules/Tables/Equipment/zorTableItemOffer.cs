/*
 * Answers what it costs to grow, evolve or sell equipment and how far its level can rise. The
 * price getters find a row by group and grade and read one column from it, giving 0 when the row
 * is missing, so a caller cannot tell a missing row from a price of 0. zorTableItemLevel builds
 * its level caps on the two maximum level getters.
 */
namespace Dronefall.Client;

/// <summary>The level cap and the prices of growing equipment, by group and grade.</summary>
[TableAsset("Table_Item_Offer")]
public sealed class zorTableItemOffer : Table<zorTableItemOffer>
{
    public List<ItemOffer> m_ItemOffer = [];

    /// <summary>
    /// Group and grade together are the key. If a pair is repeated, the first row wins and the
    /// later one is never returned here.
    /// </summary>
    public ItemOffer? GetItemOfferByGroupAndGrade(EquipGroupType group, EquipGrade grade) =>
        m_ItemOffer.Find(row => row.m_Item_group == group && row.m_Item_grade == grade);

    /// <summary>
    /// Takes the first row of the grade whatever its group, so row order decides the result if
    /// groups differ in their caps.
    /// </summary>
    public int GetItemOfferMaxLevelByGrade(EquipGrade grade) =>
        m_ItemOffer.Find(row => row.m_Item_grade == grade)?.m_Max_level ?? 0;

    /// <summary>
    /// The two grades do different jobs: the first selects the row together with the group, the
    /// second the price column. Equipment of grade 5 fed with grade 2 material reads m_Grade2_price
    /// of the grade 5 row. Swapping them still compiles.
    /// </summary>
    public int GetEnhanePriceByGrade(EquipGrade grade, EquipGrade materialGrade, EquipGroupType group) =>
        GetItemOfferByGroupAndGrade(group, grade)?.FeedPrice(materialGrade) ?? 0;

    /// <summary>
    /// The cap before any limit break, which zorTableItemLevel adds on top.
    /// </summary>
    public int GetMaxLevelByGradeAndGroup(EquipGrade grade, EquipGroupType group) =>
        GetItemOfferByGroupAndGrade(group, grade)?.m_Max_level ?? 0;

    public int GetRandomEvolutionPriceByGradeAndGroup(EquipGrade grade, EquipGroupType group) =>
        GetItemOfferByGroupAndGrade(group, grade)?.m_Random_evolution_price ?? 0;

    /// <summary>
    /// Reads m_Evolution_price, while the random variant has its own column,
    /// m_Random_evolution_price.
    /// </summary>
    public int GetLockEvolutionPriceByGradeAndGroup(EquipGrade grade, EquipGroupType group) =>
        GetItemOfferByGroupAndGrade(group, grade)?.m_Evolution_price ?? 0;

    public int GetLockEvolutionMaterialByGradeAndGroup(EquipGrade grade, EquipGroupType group) =>
        GetItemOfferByGroupAndGrade(group, grade)?.m_Material_value ?? 0;

    public int GetLimitOpenPriceByGradeAndGroup(EquipGrade grade, EquipGroupType group) =>
        GetItemOfferByGroupAndGrade(group, grade)?.m_Level_limit_open_price ?? 0;

    public int GetSellPriceByGradeAndGroup(EquipGrade grade, EquipGroupType group) =>
        GetItemOfferByGroupAndGrade(group, grade)?.m_Sell_price ?? 0;

    public int GetRunChangeByGradeAndGroup(EquipGrade grade, EquipGroupType group) =>
        GetItemOfferByGroupAndGrade(group, grade)?.m_Rune_change ?? 0;

    /// <summary>The cap and prices of one group in one grade.</summary>
    public sealed class ItemOffer
    {
        public EquipGroupType m_Item_group;
        public EquipGrade m_Item_grade;
        /// <summary>
        /// These eight columns are chosen by the grade of the material, not by this row's
        /// m_Item_grade.
        /// </summary>
        public int m_Grade1_price;
        public int m_Grade2_price;
        public int m_Grade3_price;
        public int m_Grade4_price;
        public int m_Grade5_price;
        public int m_Grade6_price;
        public int m_Grade7_price;
        public int m_Grade8_price;
        public int m_Level_limit_open_price;
        public int m_Evolution_price;
        public int m_Material_value;
        public int m_Random_evolution_price;
        public int m_Random_evolution_id;
        public int m_Sell_price;
        public int m_Max_level;
        public int m_Rune_change;
        public int m_Beyond_price;
        public int m_Beyond_evolution_value;
        public int m_Beyond_crystal_value;

        /// <summary>
        /// The grade's number counts from 1, so the order of the arguments is part of the rule; a
        /// number outside 1 to 8 costs 0.
        /// </summary>
        public int FeedPrice(EquipGrade materialGrade) =>
            RowLookups.Column(
                (int)materialGrade,
                m_Grade1_price,
                m_Grade2_price,
                m_Grade3_price,
                m_Grade4_price,
                m_Grade5_price,
                m_Grade6_price,
                m_Grade7_price,
                m_Grade8_price
            );
    }
}
