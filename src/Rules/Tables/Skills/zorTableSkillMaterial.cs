/*
 * Lists skill materials, each row carrying its own mixing amount, gold and result, and finds a row
 * by material id.
 */
namespace Dronefall.Client;

/// <summary>The skill materials and how they mix.</summary>
[TableAsset("Table_Skill_Material")]
public sealed class zorTableSkillMaterial : Table<zorTableSkillMaterial>
{
    public List<SkillMaterial> m_SkillMaterial = [];

    /// <summary>
    /// Scans from the start, so the first row with the id wins; an id that no row has gives null.
    /// </summary>
    public SkillMaterial? GetMaterialDataByID(int id) => m_SkillMaterial.Find(row => row.m_Id == id);

    /// <summary>One material.</summary>
    public sealed class SkillMaterial
    {
        public int m_Id;
        public string m_Name = "";
        public int m_Name_string;
        public string m_Des = "";
        public int m_Des_string;
        public int m_Mix_amount;
        public int m_Mix_gold;
        public int m_Mix_result;

        public string GetName() => Str(m_Name_string);
    }
}
