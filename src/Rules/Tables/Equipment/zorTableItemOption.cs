namespace Dronefall.Client;

/// <summary>The random additional options that equipment can carry.</summary>
[TableAsset("Table_Item_Option")]
public sealed class zorTableItemOption : Table<zorTableItemOption>
{
    public List<ItemOption> m_ItemOption = [];

    public ItemOption? GetItemOptionByIndex(int index) => m_ItemOption.Find(row => row.m_Index == index);

    /// <summary>One option and the range of values it can roll.</summary>
    public sealed class ItemOption
    {
        public int m_Index;
        public int m_Group;
        public OptionType m_Option_type;
        public int m_Sign_type;
        public int m_Min_value;
        public int m_Max_value;
    }
}
