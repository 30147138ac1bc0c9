/*
 * Holds the dig-buff rows, each pairing a stat type with a value, and looks one up by scanning the
 * list.
 */
namespace Dronefall.Client;

/// <summary>The dig buffs on sale in the supply base.</summary>
[TableAsset("Table_Remains_Shop")]
public sealed class zorTableRemainsShop : Table<zorTableRemainsShop>
{
    /// <summary>One dig buff.</summary>
    public sealed class RemainsShop
    {
        public int m_Index;
        public string m_Shop_name = "";
        public int m_Shop_name_string;
        public string m_Shop_icon = "";
        public OptionType m_Stat_type;
        public string m_Memo = "";
        public int m_Buff_value;
    }

    public List<RemainsShop> m_RemainsShop = [];

    /// <summary>
    /// The first row wins if an index occurs twice; an unknown index gives null.
    /// </summary>
    public RemainsShop? GetRemainsShopByIndex(int index) => m_RemainsShop.Find(row => row.m_Index == index);
}
