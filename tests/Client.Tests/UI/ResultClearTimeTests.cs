using System.Reflection;
using static Dronefall.Client.zorGameDefines;
using Stage = Dronefall.Client.zorTableStage.Stage;

namespace Dronefall.Client.Tests;

/// <summary>The clear time of a result, from the play timer that the battle left.</summary>
public sealed class ResultClearTimeTests
{
    /// <summary>An outpost with a time limit counts its timer down, so the timer holds the time left, not the time played.</summary>
    [Theory]
    [InlineData(StageType.Dungeon_Outpost, 300, 120f, 180f)]
    [InlineData(StageType.Dungeon_Outpost, 0, 120f, 120f)]
    [InlineData(StageType.Dungeon_Episode, 300, 120f, 120f)]
    public void The_clear_time_is_the_time_played(StageType type, int limit, float timer, float shown)
    {
        zorGlobalData.ms_StagePlayTimeSec = timer;
        var clearTime = typeof(zorGUILogic_IngameResult).GetMethod(
            "ClearTime",
            BindingFlags.Static | BindingFlags.NonPublic
        )!;
        Assert.Equal(shown, (float)clearTime.Invoke(null, [new Stage { m_Type = type, m_Limit_Time = limit }])!);
    }
}
