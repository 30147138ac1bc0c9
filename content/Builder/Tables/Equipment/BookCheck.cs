using static Dronefall.Client.zorGUILogic_BookEquip;

namespace Dronefall.Builder;

/// <summary>
/// The equipment book numbers its sub tabs from 1 and puts "all" after the highest group of worn pieces, so each tab
/// needs items, groups without gaps, and no accessory group as high as "all".
/// </summary>
public sealed class BookCheck : TableCheck
{
    protected override void Check() =>
        Each(
            (zorTableItem table) => (zorTableItem[])[table],
            _ => "book",
            (table, it) =>
            {
                var book = DoLoadData(table.m_Item);
                foreach (var type in Enum.GetValues<BookEquipMainTabType>().Skip(1))
                {
                    if (book.Tabs.Find(tab => tab.m_BookEquipMainTabType == type) is not { } tab)
                    {
                        it.Holds(false, $"has no item in the {type} tab");
                        continue;
                    }
                    var last = type == BookEquipMainTabType.Common ? book.AccMaxGroupID : book.AllGroupID - 1;
                    it.Holds(
                        tab.m_EquipByGroupDataList.Select(group => group.m_GroupID)
                            .Where(id => id != book.AllGroupID)
                            .SequenceEqual(Enumerable.Range(1, last)),
                        $"has gaps among the groups of the {type} tab"
                    );
                }
                it.Holds(book.AccMaxGroupID < book.AllGroupID, "has an accessory group that is as high as all");
            }
        );
}
