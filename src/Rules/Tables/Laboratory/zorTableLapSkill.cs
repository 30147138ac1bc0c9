/*
 * Holds a row for each level of a research skill, with its price in points and gold and its effect
 * values. A row also loads and keeps the effect shown in its slot.
 */
namespace Dronefall.Client;

/// <summary>The costs and effects of the research skills.</summary>
[TableAsset("Table_Lap_Skill")]
public sealed class zorTableLapSkill : Table<zorTableLapSkill>
{
    public string m_AssetbundleResourceName = "";
    public List<LapSkill> m_LapSkill = [];

    /// <summary>
    /// Skill and level must both match; a level without a row, such as one past the last, gives
    /// null.
    /// </summary>
    public LapSkill? GetLapSkillBySkillID(int skillId, int level) =>
        m_LapSkill.Find(row => row.m_Skill_id == skillId && row.m_Skill_level == level);

    /// <summary>One research skill at one level. The rate and <see cref="m_Value2"/> are in ten-thousandths.</summary>
    public sealed class LapSkill : AssetSource
    {
        public int m_Skill_id;
        public int m_Skill_level;
        public string m_Skill_des = "";
        public int m_Skill_des_string;
        public string m_Skill_des_icon = "";
        public string m_Skill_des_effect = "";
        public int m_Rate;
        public int m_Need_point;
        public int m_Need_gold;
        public LabSkillType m_Type;
        public List<int> m_Value1 = [];
        public int m_Value2;
        public Node? m_UIResModel;

        public string GetSkill_des() => Str(m_Skill_des_string);

        /// <summary>
        /// The bundle name comes from the layout table through its Art method. The node is kept on
        /// the row, so later calls return the same one while it lives.
        /// </summary>
        public Node? GetEffectRes() =>
            m_UIResModel =
                m_UIResModel.OrNull() ?? zorTableLapDes.Art(this, "Slot_Fx", m_Skill_des_effect).Load<Node>();
    }
}
