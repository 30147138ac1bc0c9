namespace Dronefall.Client;

/// <summary>The kinds of clan donation.</summary>
[TableAsset("Table_Clan_Donate")]
public sealed class zorTableClanDonate : Table<zorTableClanDonate>
{
    /// <summary>What one donation costs and brings.</summary>
    public sealed class ClanDonate
    {
        public int m_Index;
        public int m_Sort_id;
        public string m_Name = "";
        public int m_Name_string;

        /// <summary>Clan experience the donation adds.</summary>
        public int m_Clan_Exp;
        public int m_Clan_Point;

        /// <summary>Points it adds to the clan's daily donation total, which the reward steps measure.</summary>
        public int m_Clan_Donate;
        public int m_Price_type;
        public int m_Price;

        public string GetName() => Str(m_Name_string);
    }

    public List<ClanDonate> m_ClanDonate = [];

    public ClanDonate? GetClanDonateInfoGyIndex(int index) => m_ClanDonate.Find(row => row.m_Index == index);
}
