using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>A level row of the training screen names the level it asks for, or that it asks for none.</summary>
public sealed class TrainingLevelRowTests : MirrorTest
{
    [Fact]
    public void A_level_that_asks_for_no_level_says_so_after_the_same_mark()
    {
        Assert.Equal("Lv.12", zorGUI_TrainingLevel_ListItem.LimitText(12));
        Assert.Equal($"Lv.{Str(Texts.TrainingAnyLevel)}", zorGUI_TrainingLevel_ListItem.LimitText(0));
    }
}
