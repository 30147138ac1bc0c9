/*
 * Gives the materials and gold for one level of a part grade, found by scanning for both values
 * together.
 */
namespace Dronefall.Client;

/// <summary>What upgrading drone parts costs.</summary>
[TableAsset("Table_Drone_Part_Level")]
public sealed class zorTableDronePartLevel : Table<zorTableDronePartLevel>
{
    /// <summary>The cost of one level of one part grade.</summary>
    public sealed class DronePartLevel
    {
        public int m_Part_grade;
        public int m_Level;
        /// <summary>
        /// Each material ID belongs with the amount of the same number.
        /// </summary>
        public int m_Material_id1;
        public int m_Material_amount1;
        public int m_Material_id2;
        public int m_Material_amount2;
        public int m_Material_id3;
        public int m_Material_amount3;
        public int m_Need_gold;
    }

    public List<DronePartLevel> m_DronePartLevel = [];

    /// <summary>
    /// Null when the table has no such level for the grade.
    /// </summary>
    public DronePartLevel? GetDronePartLevelByGradeNlevel(int partGrade, int level) =>
        m_DronePartLevel.Find(row => row.m_Part_grade == partGrade && row.m_Level == level);
}
