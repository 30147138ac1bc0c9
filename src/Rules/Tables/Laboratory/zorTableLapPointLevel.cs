namespace Dronefall.Client;

/// <summary>The experience that equipment gives when it is fed to the laboratory.</summary>
[TableAsset("Table_Lap_Point_Level")]
public sealed class zorTableLapPointLevel : Table<zorTableLapPointLevel>
{
    public List<LapPointLevel> m_LapPointLevel = [];

    public int GetExpByGroupAndGrade(LabGroupType group, EquipGrade grade, EquipGradeType rarity) =>
        m_LapPointLevel.Find(row => row.m_Group == group && row.m_Grade == grade && row.m_Grade_type == rarity)?.m_Exp
        ?? 0;

    /// <summary>What one piece of a grade and rarity gives a group.</summary>
    public sealed class LapPointLevel
    {
        public LabGroupType m_Group;
        public EquipGrade m_Grade;
        public EquipGradeType m_Grade_type;
        public int m_Exp;
    }
}
