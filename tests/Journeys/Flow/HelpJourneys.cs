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

    [Journey]
    public void EachModesHelpPlaysItsGuide() => PlayEachModesHelpIn(LanguageType.English);

    [Journey]
    public void EachModesHelpPlaysItsGuideInKorean() => PlayEachModesHelpIn(LanguageType.Korea);

    [Journey]
    public void EachModesHelpPlaysItsGuideInJapanese() => PlayEachModesHelpIn(LanguageType.Japanese);

    /// <summary>
    /// A pilot who comes to the raid and to the clan battle for the first time is guided through each, and its end
    /// pays what the guide gives.
    /// </summary>
    [Journey]
    public void TheRaidAndTheClanBattleGuideTheFirstVisitAndPayForIt()
    {
        TutorialGroupState[] firstTime = [TutorialGroupState.TU_Raid, TutorialGroupState.TU_Clan_Battle];
        player.LogInAs(
            player.Backend.Edit(
                ModesVeteran(player.Backend),
                call => call.Current.FinishedGuides.RemoveAll(firstTime.Contains)
            )
        );
        player.EnterFromTheBattleZone("BattleZone_04", GameState.RaidReal_Main);
        player.FollowGuidesUntil(() => player.IsShown("FrmRewardAlarmPopup"));
        player.SeesGuideReward(Texts.Raid);
        player.ReturnToLobby(() => ["FrmPackagePopup/Close_Btn"]);
        OpenTheClanBattle();
        player.FollowGuidesUntil(() => player.IsShown("FrmRewardAlarmPopup"));
        player.SeesGuideReward(Texts.ClanBattle);
        Assert.All(firstTime, guide => Assert.True(zorGlobalData.IsDoneTutorial(guide), $"{guide} is not done"));
    }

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
        // A veteran with every mode of the battle zone open.
        PlayHelps(language, BattleZoneJourneys.Opener(player.Backend), screens);
    }

    /// <summary>The helps of the modes that a veteran of the battle zone, the arena and a clan reaches.</summary>
    void PlayEachModesHelpIn(LanguageType language)
    {
        (GameState Screen, Action Open)[] screens =
        [
            (
                GameState.PVPDrone_Main,
                () =>
                {
                    player.EnterPvpHub();
                    player.Click("FrmPvpZone/PvpZone_02");
                    player.WaitForScreen(GameState.PVPDrone_Main);
                }
            ),
            (
                GameState.PVPRealVS_Main,
                () =>
                {
                    player.EnterPvpHub();
                    player.Click("FrmPvpZone/PvpZone_01");
                    player.WaitForScreen(GameState.PVPRealVS_Main);
                }
            ),
            (GameState.Navy_Main, () => player.EnterFromTheBattleZone("BattleZone_09", GameState.Navy_Main)),
            (GameState.RaidReal_Main, () => player.EnterFromTheBattleZone("BattleZone_04", GameState.RaidReal_Main)),
            (GameState.ClanPVPDrone_Main, OpenTheClanBattle),
        ];
        PlayHelps(language, ModesVeteran(player.Backend), screens);
    }

    void OpenTheClanBattle()
    {
        player.OpenFromTheLobby("Clan_Btn", GameState.ClanMain);
        player.WaitUntilGone(ViewNames.Lock);
        player.Click("ClanBattleBtn");
        player.WaitForScreen(GameState.ClanPVPDrone_Main);
    }

    void PlayHelps(LanguageType language, SeededAccount account, (GameState Screen, Action Open)[] screens)
    {
        App.Settings.SetInt("_Language", (int)language);
        player.LogInAs(account);
        Assert.Equal(language, zorGlobalData.ms_Languagetype);
        foreach (var (screen, open) in screens)
        {
            open();
            player.WaitUntilGone(ViewNames.Lock);
            // The package that the lobby puts forward on the way may stand over the screen: the player passes it by.
            if (player.CanClick("FrmPackagePopup/Close_Btn"))
                player.Click("FrmPackagePopup/Close_Btn");
            player.SeesNoWordTheGameSaysOtherwise();
            player.Click("Help_Btn");
            player.WaitFor("FrmTutorialPopup");
            player.FollowGuidesUntil(
                () => !player.IsShown("FrmTutorialPopup"),
                shots: $"help-{language}-{screen}",
                byReturn: true
            );
            Assert.Equal(screen, zorMainSystem.CurrentState);
            player.ReturnToLobby(() => ["FrmPackagePopup/Close_Btn"]);
        }
    }

    /// <summary>
    /// A veteran with every mode of the battle zone open, a defence and an attack in the arena, and a seat in a clan
    /// that has grown to its battles.
    /// </summary>
    static SeededAccount ModesVeteran(Backend backend)
    {
        var own = backend.Edit(
            BattleZoneJourneys.Opener(backend),
            call =>
            {
                foreach (var character in call.Account.Characters)
                {
                    call.Table<zorTableStage>().GetStageLimitByDungeon(OpenContentsType.Clan, out var opener);
                    character.Stars[opener] = 1;
                }
                foreach (var (place, drone) in call.Current.Drones.Take(3).Index())
                    (call.Account.PvpDefence[place], call.Current.PvpAttack[place]) = (drone.drone_id, drone.drone_id);
            }
        );
        var rival = backend.SeedBeginner("Heron");
        backend.Transact(call =>
        {
            (string Name, SeededAccount Member)[] clans = [("Kites", own), ("Herons", rival)];
            foreach (var (name, member) in clans)
                call.FoundClan(name, 1, call.FindAccount(member.UserIdx)!).Record.level = ClanRules.BattleLevel;
        });
        return own;
    }
}
