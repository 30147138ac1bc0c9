/*
 * Looks up the three base-option indexes of each item in the item table, leaving out the Exp kind,
 * and fails with the item's id and the index where the option table has no row.
 */
using Dronefall.Tests;

namespace Dronefall.Content.Tests;

/// <summary>The catalogue logs a base-option slot without a row, so no piece of gear may leave one empty.</summary>
public sealed class GearBaseOptionTests : WorldTest
{
    [Fact]
    public void EveryPieceOfGearNamesARowInEachOfItsThreeBaseOptionSlots()
    {
        var tables = TableSet.From(ContentFolder.Default.OpenBundle(TableSet.DefaultBundle));
        var options = tables.Get<zorTableItemBaseOption>();
        var pieces = tables
            .Get<zorTableItem>()
            .m_Item.Where(item => item.m_Kind != zorGameDefines.EquipKindType.Exp)
            .ToList();

        // Assert.All passes on an empty list, so a filter that matched nothing would go unnoticed
        // without this.
        Assert.NotEmpty(pieces);
        Assert.All(
            pieces,
            item =>
                Assert.All(
                    (int[])[item.m_Base_option_1, item.m_Base_option_2, item.m_Base_option_3],
                    index => Assert.True(options.GetBaseOptionByIndex(index) is not null, $"{item.m_Id}: {index}")
                )
        );
    }
}
