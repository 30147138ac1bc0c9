/*
 * Reads the costume missions from the built tables and simulates a player who has claimed none,
 * some or all steps of each costume's chain. The level is taken from the first claimed row in the
 * table's own order and must equal the number claimed.
 */
using Dronefall.Tests;

namespace Dronefall.Content.Tests;

/// <summary>A costume's level as others read it from the claimed steps agrees with the owner's count of them.</summary>
public sealed class CostumeLevelTests : WorldTest
{
    static readonly TableSet Tables = TableSet.From(ContentFolder.Default.OpenBundle(TableSet.DefaultBundle));

    [Fact]
    public void TheFirstClaimedRowOfAChainIsItsLastClaimedStep()
    {
        var missions = Tables.Get<zorTableMission>();
        var costumes = Tables.Get<zorTableCostume>().m_CostumeList;
        Assert.NotEmpty(costumes);
        foreach (var costume in costumes)
        {
            var rows = missions.GetCostumeMissionListByCostumeID(costume.m_Id);
            var chain = rows.OrderBy(row => row.m_Sort_id).Select(row => row.m_Id).ToList();
            Assert.NotEmpty(chain);
            for (var claimed = 0; claimed <= chain.Count; claimed++)
            {
                var ids = chain.Take(claimed).ToList();
                // With two steps claimed, the search must meet step 2 before step 1, so rows have
                // to come latest first and be numbered from 1 without gaps. No claimed row means
                // level 0.
                var level = rows.Find(row => ids.Contains(row.m_Id))?.m_Sort_id ?? 0;
                Assert.Equal(claimed, level);
            }
        }
    }
}
