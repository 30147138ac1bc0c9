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

        player.Click("FrmLobby/Equip_Btn");
        player.WaitForScreen(GameState.EquipMain);
        Look($"{name}-equipment");
        player.ReturnToLobby(() => []);

        player.Click("FrmLobby/Episode_Btn");
        player.WaitFor("FrmEpisodeMain/Stage_1");
        player.Click("Backward_Act_Btn");
        journey.Seconds(1);
        player.Click("FrmEpisodeMain/Stage_1");
        player.WaitFor("FrmEpisodeInfo/Ready_Btn");
        Look($"{name}-stage-ready");
        player.Click("FrmEpisodeInfo/Ready_Btn");
        player.WaitForScreen(GameState.Single_Ingame);
        player.FightByKeys(4);
        Look($"{name}-fight");
        player.SwitchOnFullAuto();
        player.WinOnAutoPlay();
        player.WaitFor("FrmIngameResult");
        journey.Until(() => player.CanClick("GotoLobby_Btn"), 20, "the result's way back");
        Look($"{name}-result");
        player.ReturnToLobby(() => ["FrmLevelupPopup/BGSprite", "FrmMissionCompletePopup/Close_Btn"]);

        player.Click("FrmLobby/Shop_Btn");
        player.WaitForScreen(GameState.Shop);
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the shop's lists");
        Look($"{name}-shop");
        player.ReturnToLobby(() => []);

        player.Click("Clan_Btn");
        player.WaitForScreen(GameState.ClanMain);
        journey.Until(() => !player.IsShown(ViewNames.Lock), 10, "the clan");
        Look($"{name}-clan");
    }

    /// <summary>A picture of the screen, on which no text is left in English.</summary>
    void Look(string shot)
    {
        player.Shot(shot);
        player.SeesNoEnglish();
    }
}
