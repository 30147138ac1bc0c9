using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>The help button of the battle zone's modes and of the laboratory plays each screen's guide.</summary>
public sealed class HelpJourneys(Player player)
{
    [Journey]
    public void EachHelpPlaysItsGuide()
    {
        (GameState Screen, Action Open)[] screens =
        [
            (GameState.Outpost_Ready, () => player.EnterFromTheBattleZone("BattleZone_01", GameState.Outpost_Ready)),
            (GameState.Supply_Ready, () => player.EnterFromTheBattleZone("BattleZone_06", GameState.Supply_Ready)),
            (GameState.Training_Ready, () => player.EnterFromTheBattleZone("BattleZone_02", GameState.Training_Ready)),
            (GameState.Laboratory, () => player.OpenFromTheLobby("Laboratory_Btn", GameState.Laboratory)),
            (
                GameState.LaboratoryEquipment,
                () =>
                {
                    player.OpenFromTheLobby("Laboratory_Btn", GameState.Laboratory);
                    player.Click("Skill_Btn");
                    player.WaitForScreen(GameState.LaboratoryEquipment);
                }
            ),
        ];
        // A veteran with every mode of the battle zone open.
        player.LogInAs(BattleZoneJourneys.Opener(player.Backend));
        foreach (var (screen, open) in screens)
        {
            open();
            player.WaitUntilGone(ViewNames.Lock);
            player.Click("Help_Btn");
            player.WaitFor("FrmTutorialPopup");
            player.FollowGuidesUntil(() => !player.IsShown("FrmTutorialPopup"));
            Assert.Equal(screen, zorMainSystem.CurrentState);
            player.ReturnToLobby(() => []);
        }
    }
}
