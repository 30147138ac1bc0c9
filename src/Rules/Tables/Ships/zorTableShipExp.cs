/*
 * Converts between ship levels and experience, with one row per level and one column per grade.
 * NeedOf picks the grade's column, and the other methods build on it to level up, to total the
 * needs, or to find the level for a total. The rows must ascend by level, since the last one is
 * taken as the end of the curve.
 */
namespace Dronefall.Client;

/// <summary>The experience curves of the ship grades, by ascending level.</summary>
[TableAsset("Table_Ship_Exp")]
public sealed class zorTableShipExp : Table<zorTableShipExp>
{
    /// <summary>What each grade needs to reach one level from the one below.</summary>
    public sealed class ShipExp
    {
        public int m_Level;
        public int m_Need_exp_1;
        public int m_Need_exp_2;
        public int m_Need_exp_3;
        public int m_Need_exp_4;
        public int m_Need_exp_5;
        public int m_Need_exp_6;

        public int NeedOf(ShipGrade grade) =>
            RowLookups.Column(
                (int)grade,
                m_Need_exp_1,
                m_Need_exp_2,
                m_Need_exp_3,
                m_Need_exp_4,
                m_Need_exp_5,
                m_Need_exp_6
            );
    }

    public const int MaxLevel = 10;

    public List<ShipExp> m_ShipExp = [];

    /// <summary>The need of one level. The curve continues flat past its last row.</summary>
    public int GetShipExpByGradeandLevel(ShipGrade grade, int level) =>
        m_ShipExp is [.., var last] && level > last.m_Level
            ? last.NeedOf(grade)
            : m_ShipExp.FindLast(row => row.m_Level == level)?.NeedOf(grade) ?? 0;

    /// <summary>
    /// Reduces each row to this grade's need and lets LevelUp work out both results, with MaxLevel
    /// as the limit.
    /// </summary>
    public void GetLevelAndExpByLevelUp(
        ShipGrade grade,
        int level,
        int exp,
        out int resultLevel,
        out int remainingExp
    ) =>
        (resultLevel, remainingExp) = m_ShipExp
            .Select(row => new LevelStep(row.m_Level, row.NeedOf(grade)))
            .LevelUp(level, exp, MaxLevel);

    /// <summary>
    /// Total experience below 1 gives level 1 before the grade is checked; after that, a grade
    /// outside E to S gives 0.
    /// </summary>
    public int GetLevelByExp(ShipGrade grade, int totalExp)
    {
        if (totalExp < 1)
            return 1;
        if (grade is < ShipGrade.E or > ShipGrade.S)
            return 0;
        // Running total that the predicate below updates row by row, so the rows must be walked
        // once and in order. With needs 0, 100 and 200, a total of 150 passes sums 0 and 100,
        // stops at 300 and gives level 2.
        var sum = 0;
        return m_ShipExp.TakeWhile(row => (sum += row.NeedOf(grade)) <= totalExp).Count();
    }

    /// <summary>
    /// Sums the needs of levels 1 to the given one; zero or a negative level gives 0. With three
    /// rows needing 0, 100 and 200, level 4 gives 500, as the last need repeats.
    /// </summary>
    public int GetTotalExpByLevel(ShipGrade grade, int level) =>
        Enumerable.Range(1, Math.Max(level, 0)).Sum(step => GetShipExpByGradeandLevel(grade, step));
}
