namespace Dronefall.Client;

/// <summary>Item groups: a reward names a group, and each character type gets the item that fits it.</summary>
[TableAsset("Table_Item_Group")]
public sealed class zorTableItemGroup : Table<zorTableItemGroup>
{
    public List<ItemGroup> m_ItemGroup = [];

    public int GetItemByIndex(int characterType, int index) =>
        m_ItemGroup.Find(row => row.m_Index == index) is { } group
            ? RowLookups.Column(
                characterType,
                group.m_Marine_item,
                group.m_Ghost_item,
                group.m_Vera_item,
                group.m_Bellos_item
            )
            : 0;

    /// <summary>The item ids of one group, for Marine, Ghost, Rory and Samurai.</summary>
    public sealed class ItemGroup
    {
        public int m_Index;
        public int m_Marine_item;
        public int m_Ghost_item;
        public int m_Vera_item;
        public int m_Bellos_item;
    }
}
