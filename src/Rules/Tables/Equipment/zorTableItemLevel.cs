/*
 * Converts between levels and experience for equipment and its beyond options, and tells how much
 * experience an item yields as material. A row picks the column for a grade or option, and the
 * table then reads that one value, sums the values or walks them as LevelStep items. Equipment
 * caps are the maximum level from zorTableItemOffer plus the limit break, while the beyond cap
 * comes from zorTableCommon.
 */
namespace Dronefall.Client;

/// <summary>The experience that equipment and its transcend options need and give, by level.</summary>
/// <remarks>The level caps are in other tables, which a caller without a scene passes as the last argument.</remarks>
[TableAsset("Table_Item_Level")]
public sealed class zorTableItemLevel : Table<zorTableItemLevel>
{
    /// <summary>
    /// Row order matters: GetAccumulationExp and GetLevelByTotalExp take a row's position as its
    /// level, while RowOf searches by m_Item_level. A gap or a changed order would make the two
    /// disagree.
    /// </summary>
    public List<ItemLevel> m_ItemLevel = [];

    /// <summary>The experience from level 1 up to the level, added once for each row of that level.</summary>
    public int GetAccumulationExp(
        EquipGroupType group,
        EquipGrade grade,
        int level,
        int limitBreak,
        zorTableItemOffer? offers = null
    ) =>
        level > Cap(group, grade, limitBreak, offers)
            ? 0
            : m_ItemLevel.Count(row => row.m_Item_level == level) * m_ItemLevel.Take(level).Sum(row => row.Need(grade));

    /// <summary>
    /// Rows past the cap are cut off first, so a large total stops at the cap. With needs of 0, 100
    /// and 200, a total of 250 pays for two rows (100) but not the third (300), which gives level
    /// 2. A total below the first need gives 0.
    /// </summary>
    public int GetLevelByTotalExp(
        EquipGroupType group,
        EquipGrade grade,
        int total,
        int limitBreak,
        zorTableItemOffer? offers = null
    ) =>
        m_ItemLevel
            .Take(Cap(group, grade, limitBreak, offers))
            .Select((row, position) => new LevelStep(position + 1, row.Need(grade)))
            .LevelReached(total)
        ?? 0;

    /// <summary>
    /// The need of this one level, not a sum. The cap here depends on the grade alone, not on the
    /// group as in Cap.
    /// </summary>
    public int GetEquipExp(EquipGrade grade, int level, int limitBreak, zorTableItemOffer? offers = null) =>
        level > GetMaxLevelByGradeAndLimitBreak(grade, limitBreak, offers) ? 0 : RowOf(level)?.Need(grade) ?? 0;

    public int GetMaxLevelByGrade(EquipGrade grade, zorTableItemOffer? offers = null) =>
        (offers ?? zorTableItemOffer.Instance).GetItemOfferMaxLevelByGrade(grade);

    /// <summary>
    /// Each limit break raises the cap by one level: 40 with 5 limit breaks gives 45. A grade
    /// without an offer row leaves just the limit break.
    /// </summary>
    public int GetMaxLevelByGradeAndLimitBreak(EquipGrade grade, int limitBreak, zorTableItemOffer? offers = null) =>
        limitBreak + GetMaxLevelByGrade(grade, offers);

    /// <summary>
    /// No cap is checked here; only a level without a row, or a grade outside the columns, gives 0.
    /// </summary>
    public int GetEnhanceExpByGradeAndLevel(EquipGrade grade, int level) => RowOf(level)?.ExpAsMaterial(grade) ?? 0;

    public int GetEnhanceExpMatEquipByGradeAndLevel(EquipGrade grade, int level) =>
        RowOf(level)?.ExpOfGrowthItem(grade) ?? 0;

    /// <summary>
    /// Reads the row of the level passed in, not the one after it, so the caller must pass the
    /// level whose need it wants.
    /// </summary>
    public int GetNextLevelNeedExp(int option, int level) => RowOf(level)?.BeyondNeed(option) ?? 0;

    /// <summary>
    /// With needs of 0, 50 and 80, level 2 and 20 current experience give 20 + 0 + 50 = 70. The sum
    /// throws if it overflows an int.
    /// </summary>
    public int GetAcculmulateExp(int option, int level, int currentExp) =>
        currentExp + BeyondSteps(option).TotalFor(level);

    /// <summary>
    /// Falls back to level 1 when the total does not cover the first step, whereas
    /// GetLevelByTotalExp falls back to 0.
    /// </summary>
    public void GetLevelExpAndPointByAccExp(int option, int totalExp, out int level, zorTableCommon? common = null)
    {
        int cap = (common ?? zorTableCommon.Instance).m_BeyondMaxLevel;
        // Steps above the cap are removed before the walk, so a surplus cannot lead past it.
        level = BeyondSteps(option).Where(step => step.Level <= cap).LevelReached(totalExp) ?? 1;
    }

    static int Cap(EquipGroupType group, EquipGrade grade, int limitBreak, zorTableItemOffer? offers) =>
        limitBreak + (offers ?? zorTableItemOffer.Instance).GetMaxLevelByGradeAndGroup(grade, group);

    ItemLevel? RowOf(int level) => m_ItemLevel.Find(row => row.m_Item_level == level);

    /// <summary>
    /// An option outside 1 to 3 has a need of 0 at each level, so a total of 0 or more then reaches
    /// the last step left under the cap.
    /// </summary>
    IEnumerable<LevelStep> BeyondSteps(int option) =>
        m_ItemLevel.Select(row => new LevelStep(row.m_Item_level, row.BeyondNeed(option)));

    /// <summary>One level. The rows ascend from level 1 without gaps.</summary>
    public sealed class ItemLevel
    {
        public int m_Item_level;
        /// <summary>
        /// The grade columns come in three families: these are read by Need, those ending in _exp
        /// by ExpAsMaterial, and the m_Growth ones by ExpOfGrowthItem.
        /// </summary>
        public int m_Grade1;
        public int m_Grade2;
        public int m_Grade3;
        public int m_Grade4;
        public int m_Grade5;
        public int m_Grade6;
        public int m_Grade7;
        public int m_Grade8;
        public int m_Beyond_option1;
        public int m_Beyond_option2;
        public int m_Beyond_option3;
        public int m_Grade1_exp;
        public int m_Grade2_exp;
        public int m_Grade3_exp;
        public int m_Grade4_exp;
        public int m_Grade5_exp;
        public int m_Grade6_exp;
        public int m_Grade7_exp;
        public int m_Grade8_exp;
        public int m_Growth_grade1_exp;
        public int m_Growth_grade2_exp;
        public int m_Growth_grade3_exp;
        public int m_Growth_grade4_exp;
        public int m_Growth_grade5_exp;
        public int m_Growth_grade6_exp;
        public int m_Growth_grade7_exp;
        public int m_Growth_grade8_exp;

        public int Need(EquipGrade grade) =>
            RowLookups.Column(
                (int)grade,
                m_Grade1,
                m_Grade2,
                m_Grade3,
                m_Grade4,
                m_Grade5,
                m_Grade6,
                m_Grade7,
                m_Grade8
            );

        public int BeyondNeed(int option) =>
            RowLookups.Column(option, m_Beyond_option1, m_Beyond_option2, m_Beyond_option3);

        public int ExpAsMaterial(EquipGrade grade) =>
            RowLookups.Column(
                (int)grade,
                m_Grade1_exp,
                m_Grade2_exp,
                m_Grade3_exp,
                m_Grade4_exp,
                m_Grade5_exp,
                m_Grade6_exp,
                m_Grade7_exp,
                m_Grade8_exp
            );

        public int ExpOfGrowthItem(EquipGrade grade) =>
            RowLookups.Column(
                (int)grade,
                m_Growth_grade1_exp,
                m_Growth_grade2_exp,
                m_Growth_grade3_exp,
                m_Growth_grade4_exp,
                m_Growth_grade5_exp,
                m_Growth_grade6_exp,
                m_Growth_grade7_exp,
                m_Growth_grade8_exp
            );
    }
}
