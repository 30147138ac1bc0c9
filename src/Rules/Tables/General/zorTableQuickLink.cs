/*
 * Holds rows that each describe one link: its type, its target stage and the texts shown with it.
 * A caller finds a row by index and then asks it for its title, subtitle and description.
 */
namespace Dronefall.Client;

/// <summary>The go-to buttons that lead from a goal to the screen or stage where it is reached.</summary>
[TableAsset("Table_Quick_Link")]
public sealed class zorTableQuickLink : Table<zorTableQuickLink>
{
    public List<QuickLink> m_QuickLink = [];

    /// <summary>
    /// The first row with the index wins, and an index without a row gives null.
    /// </summary>
    public QuickLink? GetQuickLinkByIndex(int index) => m_QuickLink.Find(row => row.m_Index == index);

    /// <summary>One link.</summary>
    public sealed class QuickLink
    {
        public int m_Index;
        public QuickLinkType m_Type;
        public int m_Stage_index;
        public string m_Link_des = "";
        public int m_Link_des_string;
        public string m_Link_title = "";
        public int m_Link_title_string;
        public string m_Link_subtitle = "";
        public int m_Link_subtitle_string;
        public int m_Link_button;
        public int m_Open_zone;

        /// <summary>
        /// The text comes from the string number, not from m_Link_title, and is looked up anew on
        /// each call.
        /// </summary>
        public string GetLink_title() => Str(m_Link_title_string);

        public string GetLink_subtitle() => Str(m_Link_subtitle_string);

        public string GetLink_des() => Str(m_Link_des_string);
    }
}
