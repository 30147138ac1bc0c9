/*
 * Stores the laboratory as one flat list with a row per skill, each repeating the data of its
 * group and tab. The group and tab lists are drawn from it by keeping one row for each, so a row
 * can stand for a group, a tab or a skill. Rows load their pictures on demand through Art, which
 * the skill table's rows use too.
 */
namespace Dronefall.Client;

/// <summary>The layout of the laboratory: its groups, their tabs and the research skills of each tab.</summary>
[TableAsset("Table_Lap_Des")]
public sealed class zorTableLapDes : Table<zorTableLapDes>
{
    public string m_AssetbundleResourceName = "";
    public List<LapDes> m_LapDes = [];

    /// <summary>
    /// Keeps the first row of each group, in table order, so the name, icon and lock shown for a
    /// group are those of its first row.
    /// </summary>
    public List<LapDes> GetLabDesList() => [.. m_LapDes.DistinctBy(row => row.m_Group)];

    public List<LapDes> GetSubGroupListByGroup(LabGroupType group) =>
        [.. m_LapDes.Where(row => row.m_Group == group).DistinctBy(row => row.m_Sub_group)];

    public List<LapDes> GetLapDesBySubGroup(LabGroupType group, int subGroup) =>
        m_LapDes.FindAll(row => row.m_Group == group && row.m_Sub_group == subGroup);

    /// <summary>
    /// The highest group by enum value, not the last in the table. The appended None keeps Max from
    /// throwing when the table is empty.
    /// </summary>
    public LabGroupType GetLastLabGroup() => m_LapDes.Select(row => row.m_Group).Append(LabGroupType.None).Max();

    public LapDes? GetLapDesBySkillID(int skillId) => m_LapDes.Find(row => row.m_Skill_id == skillId);

    /// <summary>
    /// The version in the path is the row's own, but the bundle name is this table's, even for rows
    /// of another table.
    /// </summary>
    internal static AssetAddress Art(AssetSource row, string folder, string name) =>
        row.Address($"Arts/Laboratory/{row.m_Version}/{folder}", Instance.m_AssetbundleResourceName, name);

    /// <summary>One research skill, with its group and tab.</summary>
    public sealed class LapDes : AssetSource
    {
        public LabGroupType m_Group;
        public string m_Group_name = "";
        public int m_Group_name_string;
        public string m_Group_icon = "";
        public int m_Group_lock;
        public string m_Group_des = "";
        public int m_Group_des_string;
        public int m_Sub_group;
        public string m_Sub_group_name = "";
        public int m_Sub_group_name_string;
        public int m_Sub_group_lock;
        public string m_Skill_name = "";
        public int m_Skill_name_string;
        public string m_Skill_icon = "";
        public int m_Max_level;
        public int m_Skill_id;
        public Texture? m_CacheIcon;
        public Texture? m_SkillIcon;
        public Texture? m_BackGroundImg;

        /// <summary>
        /// Any group but armour and accessories, None included, gets the weapon background.
        /// </summary>
        string BackgroundName =>
            m_Group switch
            {
                LabGroupType.Armor => "Icon_Lap_Armor_Bg",
                LabGroupType.Accessory => "Icon_Lap_Accessory _Bg",
                _ => "Icon_Lap_Weapone_Bg",
            };

        public string GetGroupName() => Str(m_Group_name_string);

        public string GetGroupDes() => Str(m_Group_des_string);

        public string GetSubGroupName() => Str(m_Sub_group_name_string);

        public string GetSkillName() => Str(m_Skill_name_string);

        /// <summary>
        /// The picture is cached per row, so two rows of one group each load it. A cached picture
        /// that is gone, or a load that gave null, leads to a new load on the next call.
        /// </summary>
        public Texture? GetGroupIconImage() =>
            m_CacheIcon = m_CacheIcon.OrNull() ?? Art(this, "Icon", m_Group_icon).Load<Texture>();

        public Texture? GetSkillIconImage() =>
            m_SkillIcon = m_SkillIcon.OrNull() ?? Art(this, "SkillIcon", m_Skill_icon).Load<Texture>();

        public Texture? GetBackGroundImage() =>
            m_BackGroundImg = m_BackGroundImg.OrNull() ?? Art(this, "Icon", BackgroundName).Load<Texture>();
    }
}
