/*
 * Keeps the parts of clan emblems in one list and finds them by scanning it. Skins and symbols lie
 * together in m_ClanMark and are told apart only by m_Type. Looking up a mark ID gives the first
 * match or null, while the list lookups give a new list, empty when nothing matches, that holds
 * the table's own row objects.
 */
namespace Dronefall.Client;

/// <summary>The parts of clan emblems.</summary>
[TableAsset("Table_Clan_Mark")]
public sealed class zorTableClanMark : Table<zorTableClanMark>
{
    /// <summary>One skin or symbol.</summary>
    public sealed class ClanMark
    {
        public int m_Id;
        public int m_Sort_id;
        public ClanMarkType m_Type;
        public int m_Give_type;
        public string m_Name = "";
        public int m_Name_string;
        public string m_Des = "";
        public int m_Des_string;
        public string m_Icon = "";
        public int m_Option_type1;
        public int m_Sign_type1;
        public int m_Value1;
        public int m_Open_clan_level;
        public int m_Open_clan_raid;
        public int m_Price;
        public string m_Version = "";

        public string GetName() => Str(m_Name_string);

        public string GetDes() => Str(m_Des_string);
    }

    public List<ClanMark> m_ClanMark = [];

    public ClanMark? GetClanMarkInfoByMarkID(int id) => m_ClanMark.Find(row => row.m_Id == id);

    public List<ClanMark> GetClanMarkSkinByType(ClanMarkType type) => m_ClanMark.FindAll(row => row.m_Type == type);

    /// <summary>
    /// Runs the skin search unchanged, since the type passed in decides what comes back. A change
    /// to the skin filter therefore changes this result too.
    /// </summary>
    public List<ClanMark> GetClanMarkSymbolByType(ClanMarkType type) => GetClanMarkSkinByType(type);

    public List<ClanMark> GetClanMarkSkinByGiveType(ClanMarkType type, int giveType) =>
        m_ClanMark.FindAll(row => row.m_Type == type && row.m_Give_type == giveType);

    public List<ClanMark> GetClanMarkSymbolByGiveType(ClanMarkType type, int giveType) =>
        GetClanMarkSkinByGiveType(type, giveType);
}
