/*
 * Fills the static result fields with leftovers, sends in the end of a naval battle and checks
 * which of them are cleared and which survive.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>The answer to a naval battle's end, which gives one reward and no character experience.</summary>
public sealed class NavalEndTests : MirrorTest
{
    [Fact]
    public void The_end_forgets_the_last_result_and_keeps_the_level_and_gear_score_noted_for_the_level_up()
    {
        // The character's present level, 9, differs from the noted 4, so a handler that noted the
        // level afresh would be caught.
        ms_CharacterList[0].level = 9;
        (ms_BeforeLevel, ms_LevelupBeforeGearScore) = (4, 1_234);
        ms_StageResult = new() { m_Gold = 50, m_Exp = 70 };
        ms_IngameResultDrop.Add(new() { m_UserAssetType = UserAssetType.Gold, m_Amount = 5 });
        ms_ShipWinType = InGameWinType.Lose;

        // With no reward nothing new is filled in, so zero gold and an empty drop list can only
        // come from the clearing.
        zorMainSystem.OnResponseEvent_ShipAttackEnd(reward: null);

        Assert.Equal((0, 0), (ms_StageResult.m_Gold, ms_StageResult.m_Exp));
        Assert.Empty(ms_IngameResultDrop);
        Assert.Equal((4, 1_234), (ms_BeforeLevel, ms_LevelupBeforeGearScore));
    }
}
