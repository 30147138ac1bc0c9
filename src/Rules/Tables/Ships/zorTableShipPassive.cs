/*
 * Keeps ship skills and passives in one list and finds a row by its id. Texts are held as string
 * numbers that a row resolves through Str when asked. The icon is loaded on first request and then
 * kept in the row. Its address joins the row's own version and icon name with the bundle name
 * stored on the table, so the icon getter goes back through Instance.
 */
namespace Dronefall.Client;

/// <summary>The skills and passives of ships.</summary>
[TableAsset("Table_Ship_Passive")]
public sealed class zorTableShipPassive : Table<zorTableShipPassive>
{
    /// <summary>One skill or passive.</summary>
    public sealed class ShipPassive : AssetSource
    {
        public int m_Group_id;
        public int m_Id;

        public ShipPassiveCategory m_Category;
        public ShipPassiveType m_Type;
        public string m_Name = "";
        public int m_Name_string;
        public string m_Des = "";
        public int m_Des_string;
        public int m_Damage;

        /// <summary>Extra damage in units of 1/10000 of the ship's attack.</summary>
        public int m_Percent_damage;
        public int m_Value_1;
        public int m_Value_2;
        public int m_Need_drone_att;
        public int m_Need_drone_def;
        public int m_Need_drone_sport;

        /// <summary>The motion the ship plays for the skill.</summary>
        public string m_Motion_key = "";
        public string m_Icon = "";

        [NotCopied]
        public Texture? m_CacheIcon;

        public string GetName() => Str(m_Name_string);

        public string GetDes() => Str(m_Des_string);

        /// <summary>
        /// A held texture is returned as it is; when OrNull yields null, the icon is loaded and the
        /// result stored. A load that gives null is therefore tried again on the next call.
        /// </summary>
        public Texture? GetIconImage() =>
            m_CacheIcon =
                m_CacheIcon.OrNull()
                ?? Address($"Arts/ShipPassive/{m_Version}/SkillIcon", Instance.m_AssetbundleResourceName, m_Icon)
                    .Load<Texture>();
    }

    public string m_AssetbundleResourceName = "";
    public List<ShipPassive> m_ShipPassive = [];

    public ShipPassive? GetShipPassiveByID(int id) => m_ShipPassive.Find(row => row.m_Id == id);
}
