/*
 * Sets the static lists of zorGlobalData that hold training limits, plays made and open chapters,
 * then checks what the battle zone reads from them or writes to them. The training test calls the
 * global check directly, and the chapter test hands a made-up server response to the hub.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>The battle zone's red dot for training and its list of open chapters.</summary>
public class BattleZoneTests : MirrorTest
{
    const int Division = 4;

    [Theory]
    [InlineData(3, null, 3, false)]
    [InlineData(3, null, 2, true)]
    [InlineData(3, 5, 3, true)]
    [InlineData(null, 5, 5, false)]
    [InlineData(null, null, 0, false)]
    public void Training_has_plays_left_while_its_division_or_its_event_allows_more(
        int? standing,
        int? eventMost,
        int played,
        bool left
    )
    {
        // A null limit leaves its list untouched, so that case runs with no entry for the
        // division. With 3 standing plays and 5 for the event, 3 played still leaves some, as one
        // limit with room is enough.
        if (standing is { } most)
            ms_PlayTrainingDivisionList = [new() { division = Division, coin_max = most }];
        if (eventMost is { } eventPlays)
            ms_PlayTrainingEventList = [new() { division = Division, coin_max = eventPlays }];
        ms_PlayTrainingList =
        [
            new()
            {
                division = Division,
                count = played,
                list = [],
            },
        ];

        Assert.Equal(left, HasTrainingPlaysLeft(Division));
    }

    [Fact]
    public void The_open_chapters_are_kept_in_the_order_of_their_divisions_and_end_the_check()
    {
        // Starting from Finish makes the later None proof that the response handler reset the
        // state.
        var hub = new zorGUILogic_BattleZone { m_CheckState = zorGUILogic_BattleZone.CheckState.Finish };

        hub.OnResponseEvent_PlayScenario(
            new() { result = [new() { division = 3 }, new() { division = 1 }, new() { division = 2 }] }
        );

        Assert.Equal([1, 2, 3], ms_ChapterOpenList.Select(chapter => chapter.division));
        Assert.Equal(zorGUILogic_BattleZone.CheckState.None, hub.m_CheckState);
    }
}
