/*
 * Holds the drone technologies, one row per level, with the levels of a technology sharing
 * m_Group. Rows can be found by group and level, by slot or by a skill that they name in
 * m_Open_skill. Each row also looks up its own texts and loads its icon, which it caches. The
 * bundle name comes from the table's shared Instance.
 */
namespace Dronefall.Client;

/// <summary>The drone technologies.</summary>
[TableAsset("Table_Drone_Technology")]
public sealed class zorTableDroneTechnology : Table<zorTableDroneTechnology>
{
    /// <summary>One level of one technology.</summary>
    public sealed class DroneTechnology : AssetSource
    {
        public int m_Index;
        public int m_Group;
        public string m_Name = "";
        public int m_Name_string;
        public string m_Des = "";
        public int m_Des_string;
        public string m_Level_des = "";
        public int m_Level_des_strting;
        public string m_Icon = "";

        /// <summary>Highest level of the technology.</summary>
        public int m_Max_level;
        public int m_Level;
        public int m_Point;
        public int m_Gold;

        public DroneApplyType m_Apply_type;
        public OptionType m_Option_type;
        public int m_Sign_type;
        public int m_Value;
        public int m_Open_level;
        public List<int> m_Open_skill = [];
        public int m_Slot_id;

        [NotCopied]
        public Texture? m_CacheIcon;

        public string GetName() => Str(m_Name_string);

        public string GetDes() => Str(m_Des_string);

        public string GetLevel_des() => Str(m_Level_des_strting);

        /// <summary>
        /// Loads on the calling thread at the first request, then reuses the cached texture. The
        /// row's version is part of the path.
        /// </summary>
        public Texture? GetIconImage() =>
            m_CacheIcon =
                m_CacheIcon.OrNull()
                ?? Address($"Arts/SkillDes/{m_Version}/SkillIcon_New", Instance.m_AssetbundleResourceName, m_Icon)
                    .Load<Texture>();
    }

    public string m_AssetbundleResourceName = "";
    public List<DroneTechnology> m_DroneTechnology = [];

    /// <summary>Level 0 gives the technology's first row.</summary>
    public DroneTechnology? GetDroneTechnologyByGroupID(int group, int level) =>
        m_DroneTechnology.Find(row => row.m_Group == group && (level == 0 || row.m_Level == level));

    /// <summary>
    /// Takes the first row with the slot and ignores levels. To get a certain level, pass that
    /// row's m_Group to GetDroneTechnologyByGroupID.
    /// </summary>
    public DroneTechnology? GetDroneTechnologyBySlotID(int slotId) =>
        m_DroneTechnology.Find(row => row.m_Slot_id == slotId);

    /// <summary>Lists a row once for each time that it names the skill.</summary>
    public List<DroneTechnology> GetDroneTechnologyByOpenSkill(int skill) =>
        [.. from row in m_DroneTechnology from opener in row.m_Open_skill where opener == skill select row];
}
