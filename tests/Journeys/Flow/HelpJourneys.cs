using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>
/// The help button of each screen that has one plays that screen's guide, whose lines, pointers and pages stand
/// where the first hour's do, in each language.
/// </summary>
public sealed class HelpJourneys(Player player)
{
    [Journey]
    public void EachHelpPlaysItsGuide() => PlayEachHelpIn(LanguageType.English);

    [Journey]
    public void EachHelpPlaysItsGuideInKorean() => PlayEachHelpIn(LanguageType.Korea);

    [Journey]
    public void EachHelpPlaysItsGuideInJapanese() => PlayEachHelpIn(LanguageType.Japanese);

    void PlayEachHelpIn(LanguageType language)
    {
        (GameState Screen, Action Open)[] screens =
        [
            (GameState.EquipMain, () => player.OpenFromTheLobby("Equip_Btn", GameState.EquipMain)),
            (GameState.Skill, () => player.OpenFromTheLobby("Skill_Btn", GameState.Skill)),
            (GameState.Drone, () => player.OpenFromTheLobby("Drone_Btn", GameState.Drone)),
            (GameState.Inventory, () => player.OpenFromTheLobby("Material_Btn", GameState.Inventory)),
            (GameState.Costume, () => player.OpenFromTheLobby("Costume_Btn", GameState.Costume)),
            (GameState.Shop, () => player.OpenFromTheLobby("Shop_Btn", GameState.Shop)),
            (GameState.EpisodeMain, () => player.OpenFromTheLobby("Episode_Btn", GameState.EpisodeMain)),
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
        App.Settings.SetInt("_Language", (int)language);
        // A veteran with every mode of the battle zone open.
        player.LogInAs(BattleZoneJourneys.Opener(player.Backend));
        Assert.Equal(language, zorGlobalData.ms_Languagetype);
        foreach (var (screen, open) in screens)
        {
            open();
            player.WaitUntilGone(ViewNames.Lock);
            // The package that the lobby puts forward on the way may stand over the screen: the player passes it by.
            if (player.CanClick("FrmPackagePopup/Close_Btn"))
                player.Click("FrmPackagePopup/Close_Btn");
            player.Click("Help_Btn");
            player.WaitFor("FrmTutorialPopup");
            player.FollowGuidesUntil(() => !player.IsShown("FrmTutorialPopup"));
            Assert.Equal(screen, zorMainSystem.CurrentState);
            player.ReturnToLobby(() => ["FrmPackagePopup/Close_Btn"]);
        }
    }
}
