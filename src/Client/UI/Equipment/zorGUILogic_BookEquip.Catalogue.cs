namespace Dronefall.Client;

// The book's contents: the items of the table that have a book group, by character and by group.
public sealed partial class zorGUILogic_BookEquip
{
    /// <summary>Kinds from here on (the accessories and Exp) count towards the Common tab's groups.</summary>
    const int AccessoryKindsFrom = 10;

    public enum BookEquipMainTabType
    {
        None,
        Ghost,
        Rory,
        Samurai,
        Common,
    }

    /// <summary>One sub tab: a book group and its items.</summary>
    public sealed class EquipByGroupData(int groupId, int nameString)
    {
        public int m_GroupID = groupId;
        public int m_GroupNameString = nameString;
        public List<zorTableItem.Item> m_ItemList = [];
    }

    /// <summary>One main tab: its groups, and the one whose items are listed.</summary>
    public sealed class EquipByCharData(BookEquipMainTabType tab)
    {
        public BookEquipMainTabType m_BookEquipMainTabType = tab;
        public EquipByGroupData? m_CurEquipByGroupData;
        public List<EquipByGroupData> m_EquipByGroupDataList = [];

        public EquipByGroupData? GetEquipByGroupData(int groupId) =>
            m_EquipByGroupDataList.Find(group => group.m_GroupID == groupId);

        /// <summary>A number without a group leaves the shown group as it is.</summary>
        public void ChangeCurEquipByGroupData(int groupId) =>
            m_CurEquipByGroupData = GetEquipByGroupData(groupId) ?? m_CurEquipByGroupData;
    }

    /// <param name="AllGroupID">One more than the highest group of a piece that is worn: the group that holds everything.</param>
    /// <param name="AccMaxGroupID">The highest group of an accessory, which is also the Common tab's number of sub tabs.</param>
    public sealed record BookCatalogue(List<EquipByCharData> Tabs, int AllGroupID, int AccMaxGroupID);

    /// <summary>
    /// Sorts the items into tabs by who may use them, and into groups within a tab, and adds to each tab a group of
    /// all its items. Items of the Marine, who is not played, and items without a book group are left out.
    /// </summary>
    public static BookCatalogue DoLoadData(IEnumerable<zorTableItem.Item> rows)
    {
        var listed = rows.Where(row => row.m_Book_group != 0 && TabOf(row) != BookEquipMainTabType.None).ToList();
        List<EquipByCharData> tabs = [];
        var (maxGroup, accessoryMax) = (0, 0);
        foreach (var row in listed)
        {
            var tab = TabFor(tabs, TabOf(row));
            if (tab.GetEquipByGroupData(row.m_Book_group) is not { } group)
            {
                tab.m_EquipByGroupDataList.Add(group = new(row.m_Book_group, row.m_Book_group_name_string));
                tab.m_CurEquipByGroupData ??= group;
                if ((int)row.m_Kind >= AccessoryKindsFrom)
                    accessoryMax = Math.Max(accessoryMax, row.m_Book_group);
                else
                    maxGroup = Math.Max(maxGroup, row.m_Book_group);
            }
            group.m_ItemList.Add(row);
        }
        var all = maxGroup + 1;
        foreach (var row in listed)
        {
            var tab = TabFor(tabs, TabOf(row));
            if (tab.GetEquipByGroupData(all) is not { } group)
                tab.m_EquipByGroupDataList.Add(group = new(all, row.m_Book_group_name_string));
            group.m_ItemList.Add(row);
        }
        foreach (var tab in tabs)
        {
            tab.m_EquipByGroupDataList.Sort((a, b) => a.m_GroupID.CompareTo(b.m_GroupID));
            foreach (var group in tab.m_EquipByGroupDataList)
                group.m_ItemList = [.. group.m_ItemList.OrderBy(item => item.m_Book_sort)];
        }
        return new(tabs, all, accessoryMax);
    }

    static BookEquipMainTabType TabOf(zorTableItem.Item row) =>
        row.m_Item_limit_job switch
        {
            0 => BookEquipMainTabType.Common,
            (int)PCType.Ghost => BookEquipMainTabType.Ghost,
            (int)PCType.Rory => BookEquipMainTabType.Rory,
            (int)PCType.Samurai => BookEquipMainTabType.Samurai,
            _ => BookEquipMainTabType.None,
        };

    static EquipByCharData TabFor(List<EquipByCharData> tabs, BookEquipMainTabType type)
    {
        if (tabs.Find(tab => tab.m_BookEquipMainTabType == type) is { } found)
            return found;
        tabs.Add(new(type));
        return tabs[^1];
    }
}
