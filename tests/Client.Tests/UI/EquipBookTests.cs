/*
 * Checks how DoLoadData of the equipment book sorts item rows into tabs by character and, within a
 * tab, into numbered groups. The tests build small item lists with Row and read back the tabs,
 * their groups and the two group numbers that the book works out. The number for "all" is one
 * above the highest character group, while accessories are counted in AccMaxGroupID.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGUILogic_BookEquip;

namespace Dronefall.Client.Tests;

public sealed class EquipBookTests
{
    static zorTableItem.Item Row(int id, PCType user, EquipKindType kind, int group, int sort = 0) =>
        new()
        {
            m_Id = id,
            m_Item_limit_job = (int)user,
            m_Kind = kind,
            m_Book_group = group,
            m_Book_sort = sort,
            m_Book_group_name_string = 100 + group,
        };

    [Fact]
    public void ItemsAreSortedIntoTabsAndGroupsAndEachCharacterTabEndsWithAll()
    {
        // Rows 3 and 4, a Marine item and one of group 0, must appear nowhere. The expected tab
        // order is that in which the remaining rows first name a tab.
        var book = DoLoadData([
            Row(1, PCType.Rory, EquipKindType.Suit, 2, sort: 9),
            Row(2, PCType.Rory, EquipKindType.Weapon, 1),
            Row(3, PCType.Marine, EquipKindType.Weapon, 1),
            Row(4, PCType.Ghost, EquipKindType.Weapon, 0),
            Row(5, PCType.None, EquipKindType.RingL, 2),
            Row(6, PCType.Rory, EquipKindType.Gloves, 2, sort: 3),
            Row(7, PCType.Ghost, EquipKindType.Helmet, 1),
        ]);

        // Accessories do not raise the number of "all", and so collide with it when their group is above the rest.
        Assert.Equal((3, 2), (book.AllGroupID, book.AccMaxGroupID));
        Assert.Equal(
            [BookEquipMainTabType.Rory, BookEquipMainTabType.Common, BookEquipMainTabType.Ghost],
            book.Tabs.Select(tab => tab.m_BookEquipMainTabType)
        );
        var rory = book.Tabs[0];
        Assert.Equal([1, 2, 3], rory.m_EquipByGroupDataList.Select(group => group.m_GroupID));
        // Within a group the lower sort number comes first, 3 before 9; the "all" group goes by
        // group first, hence 2, 6, 1.
        Assert.Equal([6, 1], rory.GetEquipByGroupData(2)!.m_ItemList.Select(item => item.m_Id));
        Assert.Equal([2, 6, 1], rory.GetEquipByGroupData(3)!.m_ItemList.Select(item => item.m_Id));
        Assert.Equal(2, rory.m_CurEquipByGroupData!.m_GroupID);
        Assert.Equal([2, 3], book.Tabs[1].m_EquipByGroupDataList.Select(group => group.m_GroupID));
        Assert.Equal([7], book.Tabs[2].GetEquipByGroupData(3)!.m_ItemList.Select(item => item.m_Id));
        Assert.DoesNotContain(
            book.Tabs,
            tab => tab.m_EquipByGroupDataList.Any(group => group.m_ItemList.Any(item => item.m_Id is 3 or 4))
        );

        // There is no group 9, so the choice stays on 2.
        rory.ChangeCurEquipByGroupData(9);
        Assert.Equal(2, rory.m_CurEquipByGroupData.m_GroupID);
    }

    [Fact]
    public void KindTenAndAboveCountTowardsTheCommonGroupsNotTheCharacterOnes()
    {
        // Costume in group 2 makes "all" 3. Had kind 10 in group 4 counted as a character item, it
        // would be 5.
        var book = DoLoadData([
            Row(1, PCType.Rory, EquipKindType.Costume, 2),
            Row(2, PCType.None, (EquipKindType)10, 4),
            Row(3, PCType.None, EquipKindType.Necklace, 3),
        ]);

        Assert.Equal((3, 4), (book.AllGroupID, book.AccMaxGroupID));
    }
}
