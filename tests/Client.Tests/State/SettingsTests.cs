/*
 * Checks which device settings come back from disk after a restart, and which quality a first
 * start chooses. Restart imitates a new process: it resets the world and the app, points the app
 * at a data folder, clears the global state and loads the settings again. A value set before
 * Restart and still seen after it must therefore have been saved. The constructor already restarts
 * once, so each test begins with settings loaded.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>What the mirror keeps on the device.</summary>
public sealed class SettingsTests : MirrorTest
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no case reads settings that another one saved.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("settings-").FullName;

    public SettingsTests() => Restart();

    public override void Dispose()
    {
        (Quality.Level, Quality.FrameRate) = ((int)QualityLevel.Best, 60);
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_desktop_starts_at_the_best_quality_and_keeps_the_players_details()
    {
        Assert.Equal(
            (QualityLevel.Best, 1f, LanguageType.English),
            (ms_QualityLevel, Screen.RenderScale, ms_Languagetype)
        );

        InitQualityLevel(
            Quality_Special_Effects.Low,
            Quality_Shadow.Off,
            Quality_Resolution.Low,
            Quality_ScreenPlaybackSpeed.High
        );
        // The level is still Best although its default row has shadows on, so the saved Off must
        // win over that row when the settings are loaded.
        Restart();
        Assert.Equal(
            (QualityLevel.Best, Quality_Shadow.Off, 0.5f),
            (ms_QualityLevel, ms_Quality_Shadow, Screen.RenderScale)
        );

        // Asking for the defaults drops the player's details again: shadows return to On and the
        // render scale goes from 0.5 to 1.
        SetQualityLevel(QualityLevel.Best, useDefaults: true);
        Assert.Equal((Quality_Shadow.On, 1f), (ms_Quality_Shadow, Screen.RenderScale));
    }

    /// <summary>
    /// Only Windows and macOS are given the best level; elsewhere the engine's level for the machine is applied and saved,
    /// as a level of None would find no effects.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Windows, 0, QualityLevel.Best)]
    [InlineData(PlatformKind.MacOS, 1, QualityLevel.Best)]
    [InlineData(PlatformKind.Linux, 0, QualityLevel.Low)]
    [InlineData(PlatformKind.Linux, 1, QualityLevel.Medium)]
    [InlineData(PlatformKind.Android, 1, QualityLevel.Low)]
    public void The_first_start_picks_the_level_by_platform_and_machine(
        PlatformKind platform,
        int engineLevel,
        QualityLevel expected
    )
    {
        // The constructor has already loaded settings in the main folder, so a first start needs a
        // subfolder of its own. The platform and engine level are set inside Restart, after its
        // resets and before the settings are read.
        Restart(Path.Combine(folder, "fresh"), () => (App.Platform, Quality.Level) = (platform, engineLevel));

        // The global field, the engine and the saved setting must agree. The fallback of -1 makes
        // a level that was never saved fail the comparison.
        Assert.Equal(
            (
                expected,
                (int)expected,
                (int)expected,
                expected == QualityLevel.Best ? Quality_Shadow.On : Quality_Shadow.Off
            ),
            (ms_QualityLevel, Quality.Level, App.Settings.GetInt("QualityLevel", -1), ms_Quality_Shadow)
        );
    }

    [Fact]
    public void Switches_and_new_marks_survive_a_restart_and_marks_belong_to_one_character()
    {
        SetLanguage(LanguageType.Japanese);
        SetMannerMode(MannerModeOption.BloodON, false);
        LoadEpisodePlayRepeat();
        ms_EpisodePlayRepeat!.SetEpisodePlayRepeatOptionByType(EpisodePlayRepeatOptionType.Finish_PopupMsg, false);
        Equip_AddNewAsset("a");
        Equip_AddNewAsset("b");
        Equip_DeleteNewAsset("a");

        Restart();

        LoadEpisodePlayRepeat();
        Assert.Equal(
            [true, true, true, false],
            ms_EpisodePlayRepeat!.m_EpisodePlayRepeatOptionList.Select(option => option!.m_Value)
        );
        Assert.Equal(
            (LanguageType.Japanese, false, true),
            (ms_Languagetype, GetMannerMode(MannerModeOption.BloodON), GetMannerMode(MannerModeOption.GachaON))
        );
        Assert.Equal((false, true, false), (Equip_IsNewAsset("a"), Equip_IsNewAsset("b"), Equip_IsNewAsset("")));
        // The marks were made with Marine selected, so "b" must not count once Ghost is.
        ms_LastSelect_CharacterID = (int)PCType.Ghost;
        Assert.False(Equip_IsNewAsset());
    }

    /// <summary>Only what was saved to disk comes back.</summary>
    void Restart(string? dataFolder = null, Action? onTheMachine = null)
    {
        // The order matters: the folder and the machine are set after the resets, and the default
        // rows must be in place before LoadDeviceSettings runs last.
        World.Reset();
        App.Reset();
        App.UseDataFolder(dataFolder ?? folder);
        onTheMachine?.Invoke();
        Clear();
        (ms_UserIdx, ms_LastSelect_CharacterID) = (7, (int)PCType.Marine);
        UseTexts().m_QualityDefaultOptionList =
        [
            .. Enum.GetValues<QualityLevel>()
                .Select(level => new zorLanguage.QualityDefaultOptionData
                {
                    m_KeyQualityLevel = level,
                    m_Quality_Shadow = level == QualityLevel.Best ? Quality_Shadow.On : Quality_Shadow.Off,
                }),
        ];
        // Cleared so that a language left in memory cannot pass for one read from disk.
        ms_Languagetype = LanguageType.None;
        LoadDeviceSettings();
    }
}
