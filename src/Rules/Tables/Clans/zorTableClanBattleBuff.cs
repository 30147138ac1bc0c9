/*
 * Holds clan battle buffs as one row per buff and level, and finds them by id, by id and level, or
 * by tab. The rows of one buff share an id, so a lookup by id alone returns whichever of its
 * levels comes first in the table. Each row loads its icon and background when first asked for and
 * keeps them in its own fields.
 */
namespace Dronefall.Client;

/// <summary>The buffs of clan battles.</summary>
[TableAsset("Table_Clan_Battle_Buff")]
public sealed class zorTableClanBattleBuff : Table<zorTableClanBattleBuff>
{
    /// <summary>One level of one buff.</summary>
    public sealed class ClanBattleBuff : AssetSource
    {
        public int m_Id;

        /// <summary>The tab the buff is listed under.</summary>
        public int m_Tab;
        public int m_Lv;
        public int m_Max_lv;
        public int m_Buff_name_string;
        public int m_Buff_text_string;
        public int m_Type;
        public int m_Need_point;
        public OptionType m_Buff_type;
        public int m_Value1;
        public int m_Value2;
        public string m_Icon = "";

        [NotCopied]
        public Texture? m_SkillIcon;

        [NotCopied]
        public Texture? m_BackGroundImg;

        public string GetSkillName() => Str(m_Buff_name_string);

        public string GetBuffExplainName() => Str(m_Buff_text_string);

        public int GetBuffMaxLevel() => m_Max_lv;

        /// <summary>
        /// The effect's size is read from the second value; m_Value1 plays no part in it.
        /// </summary>
        public int GetValue() => m_Value2;

        /// <summary>
        /// Loads within the call when nothing is cached, and stores the result on this row; another
        /// level of the same buff loads its own.
        /// </summary>
        public Texture? GetSkillIconImage() =>
            m_SkillIcon =
                m_SkillIcon.OrNull()
                ?? Address($"Arts/Laboratory/{m_Version}/SkillIcon", Instance.m_AssetbundleResourceName, m_Icon)
                    .Load<Texture>();

        public Texture? GetBackGroundImage()
        {
            // Tab 2 gets the armor background and every other tab the weapon one. The picture lies
            // in the bundle named by the laboratory table, not by this one, though the version in
            // its path is this row's.
            const int armorTab = 2;
            var name = m_Tab == armorTab ? "Icon_Lap_Armor_Bg" : "Icon_Lap_Weapone_Bg";
            return m_BackGroundImg =
                m_BackGroundImg.OrNull()
                ?? Address($"Arts/Laboratory/{m_Version}/Icon", zorTableLapDes.Instance.m_AssetbundleResourceName, name)
                    .Load<Texture>();
        }
    }

    public string m_AssetbundleResourceName = "";
    public List<ClanBattleBuff> m_ClanBattleBuff = [];

    /// <summary>
    /// Ignores the level; use the lookup by id and level when the values matter.
    /// </summary>
    public ClanBattleBuff? GetClanBattleBuffById(int id) => m_ClanBattleBuff.Find(row => row.m_Id == id);

    public ClanBattleBuff? GetClanBattleBuffByIDAndLevel(int id, int level) =>
        m_ClanBattleBuff.Find(row => row.m_Id == id && row.m_Lv == level);

    public string GetClanBattleBuffNameByBuffID(int id) => GetClanBattleBuffById(id)?.GetSkillName() ?? "";

    /// <summary>
    /// Takes the last match where GetClanBattleBuffByIDAndLevel takes the first, so the two differ
    /// if a level is listed twice.
    /// </summary>
    public string GetClandBattleBuffTextByInfo(int id, int level) =>
        m_ClanBattleBuff.FindLast(row => row.m_Id == id && row.m_Lv == level)?.GetBuffExplainName() ?? "";

    public List<ClanBattleBuff> GetClanBattleBuffListByTab(List<ClanBattleBuff> buffs, int tab) =>
        buffs.FindAll(row => row.m_Tab == tab);

    /// <summary>
    /// Keeps the first row of each id, in table order, as the entry for the whole buff.
    /// </summary>
    public List<ClanBattleBuff> GetClanBattleBuffList() => [.. m_ClanBattleBuff.DistinctBy(row => row.m_Id)];
}
