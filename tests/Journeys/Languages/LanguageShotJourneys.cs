using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>
/// The screens that a player reads most, in Korean and in Japanese, whose runs are shorter and taller than the English:
/// the lobby, the equipment, a stage's ready window, a fight with its HUD, its result, the shop and the clan.
/// </summary>
public sealed class LanguageShotJourneys(Journey journey, Player player)
{
    [Journey]
    public void TheMainScreensInKorean() => VisitIn(LanguageType.Korea, "korean", "Haneul");

    [Journey]
    public void TheMainScreensInJapanese() => VisitIn(LanguageType.Japanese, "japanese", "Sora");

    /// <param name="nickname">A name that no text of the game has, so that it does not pass for one in English.</param>
    void VisitIn(LanguageType language, string name, string nickname)
    {
        App.Settings.SetInt("_Language", (int)language);
        var account = ClanListJourneys.ClanVeteran(player.Backend, nickname);
        var (kestrel, wren) = (player.Backend.SeedBeginner("Kestrel"), player.Backend.SeedBeginner("Wren"));
        player.Backend.Transact(call =>
            call.FoundClan(
                "Kites",
                1,
                call.FindAccount(account.UserIdx)!,
                call.FindAccount(kestrel.UserIdx)!,
                call.FindAccount(wren.UserIdx)!
            )
        );
        player.LogInAs(account);
        Assert.Equal(language, zorGlobalData.ms_Languagetype);
        Look($"{name}-lobby");
        player.ReadsCaptionsWhole("FrmLobby");
        player.ReadsWhole("FrmLobby/Side_LeftBtns");

        player.Click("FrmLobby/Equip_Btn");
        player.WaitForScreen(GameState.EquipMain);
        Look($"{name}-equipment");
        journey.SeesEachGradeInItsColour();
        player.ReadsCaptionsWhole("FrmEquipMain");
        player.ReturnToLobby(() => []);

        player.Click("FrmLobby/Episode_Btn");
        player.WaitFor("FrmEpisodeMain/Stage_1");
        player.Click("Backward_Act_Btn");
        journey.Seconds(1);
        player.Click("FrmEpisodeMain/Stage_1");
        player.WaitFor("FrmEpisodeInfo/Ready_Btn");
        Look($"{name}-stage-ready");
        journey.SeesEachGradeInItsColour();
        player.ReadsCaptionsWhole("FrmEpisodeInfo");
        player.ReadsWhole("FrmEpisodeInfo/Booster_Label_01");
        player.Click("FrmEpisodeInfo/Ready_Btn");
        player.WaitForScreen(GameState.Single_Ingame);
        player.FightByKeys(4);
        Look($"{name}-fight");
        player.SwitchOnFullAuto();
        player.WinOnAutoPlay();
        player.WaitFor("FrmIngameResult");
        journey.Until(() => player.CanClick("GotoLobby_Btn"), 20, "the result's way back");
        Look($"{name}-result");
        journey.SeesEachGradeInItsColour();
        player.ReturnToLobby(() => ["FrmLevelupPopup/BGSprite", "FrmMissionCompletePopup/Close_Btn"]);

        player.Click("FrmLobby/Shop_Btn");
        player.WaitForScreen(GameState.Shop);
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the shop's lists");
        Look($"{name}-shop");
        player.ReadsCaptionsWhole("FrmShop");
        player.ReturnToLobby(() => []);

        player.Click("Clan_Btn");
        player.WaitForScreen(GameState.ClanMain);
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the clan");
        Look($"{name}-clan");
        player.ReadsCaptionsWhole("FrmClanMain");
    }

    [Journey]
    public void TheDronesAndTheArenaInKorean() => VisitTheDronesIn(LanguageType.Korea, "korean");

    [Journey]
    public void TheDronesAndTheArenaInJapanese() => VisitTheDronesIn(LanguageType.Japanese, "japanese");

    /// <summary>The drone screen, its missions and the drone arena's lists, whose rows are the tightest.</summary>
    void VisitTheDronesIn(LanguageType language, string name)
    {
        App.Settings.SetInt("_Language", (int)language);
        ArenaJourneys.SeedRivals(player.Backend, 3);
        player.LogInAs(ArenaJourneys.ArenaVeteran(player.Backend, "Hoshi"));
        player.OpenFromTheLobby("Drone_Btn", GameState.Drone);
        Look($"{name}-drones");
        journey.SeesEachGradeInItsColour();
        player.ReadsWhole("FrmDrone");
        player.ReadsCaptionsWhole("FrmDrone");
        player.Click("DroneAchievement_Btn");
        player.WaitFor("FrmDroneMissionPopup");
        player.SeesNoRowCutOnceTheListsRest();
        Look($"{name}-drone-missions");
        player.Click("FrmDroneMissionPopup/Close_Btn");
        player.WaitUntilGone("FrmDroneMissionPopup");
        // The shop's hint stands under the drone, between the list and the panel, in two lines at most.
        player.Click("FrmDrone/DroneShop_Btn");
        player.WaitForScreen(GameState.DroneShop);
        Look($"{name}-drone-shop");
        journey.SeesEachGradeInItsColour();
        player.ReadsCaptionsWhole("FrmDroneShop");
        player.ReadsWhole("FrmDroneShop/Info_Panel");

        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.Drone);
        player.Click("FrmTopMenu/Back_Btn");
        player.WaitForScreen(GameState.Lobby);
        player.EnterDroneArena();
        Look($"{name}-arena-opponents");
        player.ReadsWhole("FrmArenaMain/SeasonInfo");
        player.Click("FrmArenaMain/Tab02_Btn");
        player.WaitFor("FrmArenaMain/Panel2");
        journey.Seconds(1);
        Look($"{name}-arena-ranking");
        player.Click("FrmArenaMain/Tab03_Btn");
        journey.Seconds(0.5f);
        Look($"{name}-arena-rewards");
    }

    /// <summary>A picture of the screen, on which no text is left in English.</summary>
    void Look(string shot)
    {
        player.Shot(shot);
        player.SeesNoEnglish();
    }
}
