using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>The help button of the battle zone's modes and of the laboratory plays each screen's guide.</summary>
public sealed class HelpJourneys(Player player)
{
    static readonly GameState[] Screens =
    [
        GameState.Outpost_Ready,
        GameState.Supply_Ready,
        GameState.Training_Ready,
        GameState.Laboratory,
        GameState.LaboratoryEquipment,
    ];

    [Journey]
    public void EachHelpPlaysItsGuide()
    {
        player.LogInAsVeteran();
        foreach (var screen in Screens)
        {
            zorGlobalData.ms_MoveLabGroupType = LabGroupType.Weapon;
            zorMainSystem.GoTo(screen);
            player.WaitForScreen(screen);
            player.WaitUntilGone(ViewNames.Lock);
            player.Click("Help_Btn");
            player.FollowGuidesUntil(() => !player.IsShown("FrmTutorialPopup"));
            Assert.Equal(screen, zorMainSystem.CurrentState);
            zorMainSystem.GoTo(GameState.Lobby);
            player.WaitForScreen(GameState.Lobby);
            player.WaitUntilGone(ViewNames.Lock);
        }
    }
}
