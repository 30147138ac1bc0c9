using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

public sealed class SettingsJourneys(Journey journey, Player player)
{
    [Journey(Starts = 2)]
    public void TakeEffectAtOnceAndSurviveARestart()
    {
        player.LogInAs(journey.Servers.Backend.SeedBeginner($"Rookie{journey.Start}"));
        player.Click("Option");
        if (journey.Start == 1)
            ChangeEverything();
        Assert.Equal(
            (QualityLevel.Medium, Quality_Special_Effects.Best),
            (ms_QualityLevel, ms_Quality_Special_Effects)
        );
        Assert.Equal(
            (0, 0, 0),
            (zorSoundSystem.Instance.m_BGSoundVolume, zorSoundSystem.Instance.m_EffectSoundVolume, UiSound.Volume)
        );
        Assert.Equal(1, ms_JoyStickMove);
        player.Sees("설정");
        player.Click("Tab_Btn01");
        Assert.True(player.IsShown("Graphic02_Active") && player.IsShown("Effect04_Active"));
        player.Shot("settings-korean");
    }

    /// <summary>
    /// The costume switch, on the page that no tab shows, rebuilds the lobby's character as a task of the settings
    /// popup, which a close at once takes along. The character stays on the stage as it was, in its costume and idle.
    /// </summary>
    [Journey]
    public void ACostumeSwitchClosedAtOnceLeavesTheCharacterStanding()
    {
        var account = player.Backend.Edit(
            player.Backend.SeedVeteran(),
            call => call.Current.WornCostume = call.Current.Costumes[^1]
        );
        player.LogInAs(account);
        static zorActorLobby? Hero() => zorLobbyMain.Existing?.m_Lobby_CenterPlayer.OrNull();
        journey.Until(() => Hero()?.WearsCostume() == true, 10, "the costume on the lobby's character");
        player.Click("Option");
        player.WaitFor("FrmGameSetupPopup/Close_Btn");
        // No press leads to the page: it is put up by hand.
        var view = zorGUISystem.Get<zorGUILogic_GameSetup>()!.m_Window.Node;
        view.Require("Page01_Graphic").SetActive(false);
        view.Require("Page04_MannerMode").SetActive(true);
        player.Click("Costume_2_Btn");
        player.Click("FrmGameSetupPopup/Close_Btn");
        player.WaitUntilGone("FrmGameSetupPopup");
        journey.Seconds(3);
        player.Shot("settings-costume-switch-closed-at-once");
        var hero = Hero()!;
        Assert.False(GetMannerMode(MannerModeOption.CostumeON));
        Assert.Equal((true, true), (hero.Node.ActiveInTree, hero.WearsCostume()));
    }

    /// <summary>
    /// A language chosen in the lobby relabels the captions behind the settings at once, and keeps what came from the
    /// server: the package shortcut's name stays the one listed at the login.
    /// </summary>
    [Journey]
    public void ALanguageChosenInTheLobbyRelabelsItsCaptionsAtOnce()
    {
        // A name that is none of the game's words, which the check for English would take for one.
        player.LogInAs(journey.Servers.Backend.SeedVeteran("Ace42"));
        player.Sees("Recruit's Footlocker");
        player.ChoosesInTheSettings("한국어");
        player.Sees("일일 미션");
        player.Click("Equip_Btn");
        player.WaitForScreen(GameState.EquipMain);
        player.Click("Back_Btn");
        player.WaitForScreen(GameState.Lobby);
        // The switch changes no row data.
        player.Sees("Recruit's Footlocker");
        player.SeesNoEnglish("Recruit's Footlocker");
    }

    /// <summary>The top bar titles a screen as it enters it, so a language chosen on the screen retitles the next.</summary>
    [Journey]
    public void ALanguageChosenOnAScreenTitlesTheNextScreen()
    {
        player.LogInAsVeteran();
        player.Click("Equip_Btn");
        player.WaitForScreen(GameState.EquipMain);
        Assert.Equal("Equipment", player.TextOf("BackTitle_Label"));
        player.Click("Option");
        player.Click("Tab_Btn06");
        player.Click("Language_USA_Btn");
        player.ClickText("日本語");
        Assert.Equal("Equipment", player.TextOf("BackTitle_Label"));
        player.Click("FrmLanguagePopup/Close_Btn");
        player.Click("FrmGameSetupPopup/Close_Btn");
        player.WaitUntilGone("FrmGameSetupPopup");
        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.Lobby);
        player.Click("Equip_Btn");
        player.WaitForScreen(GameState.EquipMain);
        Assert.Equal("装備", player.TextOf("BackTitle_Label"));
    }

    /// <summary>
    /// The ready screen writes the stage's and the boss's names, the patrol bonus's, the difficulty and the boosters'
    /// line itself as it fills: a language chosen over it leaves them, and the next opening writes them in it.
    /// </summary>
    [Journey]
    public void ALanguageChosenOverTheReadyScreenNamesTheStageAndTheBossAtItsNextOpening()
    {
        player.LogInAsVeteran();
        player.OpenStageReady(1);
        string[] written = ["Title_Label", "Monster_Label", "PlayBouns_Btn_Label", "Damage_BG", "Booster_Label_01"];
        var english = written.Select(name => player.TextOf($"FrmEpisodeInfo/{name}")).ToList();
        player.ChoosesInTheSettings("日本語");
        Assert.Equal(english, written.Select(name => player.TextOf($"FrmEpisodeInfo/{name}")));
        player.Hit(Key.Escape);
        player.WaitUntilGone("FrmEpisodeInfo/Ready_Btn");
        var row = zorTableStage.Instance.GetStageByIndex(1)!;
        player.Click($"FrmEpisodeMain/Stage_{row.m_Stage_id}");
        player.WaitFor("FrmEpisodeInfo/Ready_Btn");
        foreach (var (name, before) in written.Zip(english))
            Assert.NotEqual(before, player.TextOf($"FrmEpisodeInfo/{name}"));
        player.SeesNoEnglish();
    }

    /// <summary>
    /// The play options' shake at a battle's end is the controller's on a computer: a won stage's result shakes it,
    /// and once the switch is off, the next result does not.
    /// </summary>
    [Journey]
    public void ABattlesEndShakesTheControllerUntilThePlayOptionsSayNot()
    {
        player.LogInAsVeteran();
        player.StartStageFromMap(1);
        player.WinOnAutoPlay();
        Assert.Equal([0.4f], Rumble.Asked);
        player.ReturnToLobby(() => []);
        player.Click("Option");
        player.Click("Tab_Btn05");
        player.Sees("Shake the controller at a battle's end");
        player.Click("Stage_Finish_Off_Btn");
        player.Click("FrmGameSetupPopup/Close_Btn");
        player.WaitUntilGone("FrmGameSetupPopup");
        player.StartStageFromMap(1);
        player.WinOnAutoPlay();
        Assert.Single(Rumble.Asked);
    }

    /// <summary>
    /// A shadow setting that is neither on nor off marks no button of its row, and a click marks its own row again
    /// (or, for a quality level, the graphics page) and leaves the other pages as they were.
    /// </summary>
    [Journey]
    public void AClickMarksItsOwnRowAndAnUnknownShadowNone()
    {
        player.LogInAsVeteran();
        ms_Quality_Shadow = (Quality_Shadow)5;
        ms_EventAlram = "true";
        player.Click("Option");
        player.WaitFor("FrmGameSetupPopup/Close_Btn");
        Assert.False(
            player.IsShown("Shadow01_Active") || player.IsShown("Shadow02_Active"),
            "an unknown shadow marked"
        );
        bool PushMarkedOn() => Sight.NodesAt("Event_On_Active").Single().Active;
        Assert.True(PushMarkedOn());
        // What the push row shows now differs from start-up's value, as after a click on it.
        ms_EventAlram = "false";
        player.Click("Effect02_Btn");
        Assert.True(player.IsShown("Effect02_Active"));
        Assert.False(
            player.IsShown("Shadow01_Active") || player.IsShown("Shadow02_Active"),
            "an effects click marked shadows"
        );
        player.Click("Graphic03_Btn");
        Assert.True(
            player.IsShown("Shadow01_Active") ^ player.IsShown("Shadow02_Active"),
            "the quality left shadows unmarked"
        );
        Assert.True(PushMarkedOn(), "a graphics click reset the push marks");
        player.Shot("settings-unknown-shadow");
    }

    void ChangeEverything()
    {
        player.Click("Effect01_Btn");
        player.Click("Graphic02_Btn");
        Assert.NotEqual(Quality_Special_Effects.Low, ms_Quality_Special_Effects);
        player.Click("Effect04_Btn");
        // The frame-rate row is offered on every machine; a click there keeps the level and the other details.
        player.Click("Speed03_Btn");
        Assert.Equal(
            (Quality_ScreenPlaybackSpeed.High, QualityLevel.Medium, Quality_Special_Effects.Best),
            (ms_Quality_ScreenPlaybackSpeed, ms_QualityLevel, ms_Quality_Special_Effects)
        );
        Assert.True(player.IsShown("Speed03_Active") && player.IsShown("Effect04_Active"));
        player.Sees(Texts.SettingsShadows);
        player.Shot("settings");
        player.Click("Tab_Btn02");
        player.Click("BGM_Off_Btn");
        player.Click("FX_Off_Btn");
        player.Click("Tab_Btn03");
        player.Click("Battery_Off_Btn");
        Assert.Equal(0, App.Settings.GetInt("_BATTERY", 1));
        player.Shot("settings-alerts");
        player.Click("Tab_Btn05");
        player.Sees(Texts.SettingsLoadoutNotice);
        player.Sees(Texts.SettingsVibrate);
        player.Click("Stage_Finish_Off_Btn");
        Assert.Equal(0, App.Settings.GetInt("_FINISH", 1));
        player.Click("Joystick_On_Btn");
        player.Shot("settings-play");
        player.Click("Tab_Btn06");
        player.Shot("settings-account");
        player.Click("Character_USA_Btn");
        Assert.Equal($"{ms_UserIdx}", Clipboard.Text);
        player.Click("Language_USA_Btn");
        player.ClickText("한국어");
        player.Click("FrmLanguagePopup/Close_Btn");
    }
}
