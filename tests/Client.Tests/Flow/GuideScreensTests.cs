/*
 * Asks GuideScreens.Accepts about pairs of a screen and a guide group and compares the answer with
 * a fixed table.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGameDefines.GameState;
using static Dronefall.Client.zorGameDefines.TutorialGroupState;

namespace Dronefall.Client.Tests;

/// <summary>Which screens let which guides start.</summary>
public sealed class GuideScreensTests
{
    /// <summary>
    /// Many cases differ in one value only: TU_Costume starts on Costume but not on Shop, and
    /// EpisodeMain takes the equip guide for drones but not the shop guide. A change to one rule
    /// should therefore flip its own case and leave its neighbour alone.
    /// </summary>
    [Theory]
    [InlineData(TU_Costume, Costume, true)]
    [InlineData(TU_Costume, Shop, false)]
    [InlineData(TU_Ship, Lobby, true)]
    [InlineData(TU_F_Event_Mission, GameState.Mission, false)]
    [InlineData(TU_F_Event_Mission, Lobby, true)]
    [InlineData(TU_F_EquipmentDrone_Equip, EpisodeMain, true)]
    [InlineData(TU_F_EquipmentDrone_Shop, EpisodeMain, false)]
    [InlineData(TU_F_SuperNova, Single_IngameResult, true)]
    [InlineData(TU_F_Episode, Single_IngameResult, false)]
    [InlineData(TU_Scenario, Scenario_Main, false)]
    [InlineData(TU_Scenario, Lobby, true)]
    [InlineData(TU_EpisodePlay, EpisodeMain, true)]
    [InlineData(TU_Stage_Chapter, EpisodeZone, true)]
    [InlineData(TU_Equipment_OptionChange, EquipMain, true)]
    [InlineData(TU_Skill, GameState.Loading, false)]
    public void AGuideStartsOnlyWhereItBelongs(TutorialGroupState group, GameState screen, bool accepted) =>
        Assert.Equal(accepted, GuideScreens.Accepts(screen, group));
}
