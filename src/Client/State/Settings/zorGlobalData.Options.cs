/*
 * Holds the player's options in static fields backed by the settings store. LoadDeviceSettings is
 * the entry point that fills them, together with the language, render size and graphics quality;
 * the setters change the field and write the store. Assigning ms_Languagetype also switches the
 * script of the labels, so loading and choosing a language both go through that property.
 */
namespace Dronefall.Client;

// Play options, content switches and the language, kept in the settings store.
public partial class zorGlobalData
{
    /// <summary>The language read; the labels laid out from its change on draw in the faces of its script.</summary>
    public static LanguageType ms_Languagetype
    {
        get;
        set
        {
            field = value;
            Label.Script = value switch
            {
                LanguageType.Korea => "ko",
                LanguageType.Japanese => "ja",
                _ => "",
            };
        }
    }

    public static int ms_ShowWarning;
    public static int ms_AutoScreen = 1;
    public static int ms_Vibrate = 1;
    public static int ms_EquipTabChange = 1;
    public static int ms_JoyStickMove;
    public static int ms_JoyStickPrint = 1;
    public static OnChnageMannerModeEvent? ms_OnChnageMannerMode;
    public static Dictionary<MannerModeOption, bool> ms_MannerModeOption = [];
    public static int ms_IsEventOpen;
    public static int ms_IsPackageOpen;
    public static int ms_IsCommunityOpen;
    public static int ms_IsDroneOpen;

    const string LanguageKey = "_Language";

    /// <summary>Everything that is read from the settings store once patching is done, in the order that matters.</summary>
    public static void LoadDeviceSettings()
    {
        LoadLanguage();
        // Must come before the quality level, because the resolution steps are fractions of the
        // size recorded here, which is zero until then.
        InitResolution();
        if (App.Settings.Has(QualityLevelKey))
        {
            LoadQualityLevel();
            // Passing false keeps the details that the player saved; the defaults of the level
            // fill in only those without a key.
            SetQualityLevel(ms_QualityLevel, false);
        }
        else
        {
            FirstQualityLevel();
        }
        LoadOption();
        LoadConditionPackage();
        LoadSetLobbyArrow();
    }

    public static void LoadOption()
    {
        Trace("LoadOption>>   ");
        Publisher?.Orvelle_GetPushStatus();
        LoadSetting("_FINISH", ref ms_Vibrate);
        LoadSetting("_Auto", ref ms_AutoScreen);
        LoadSetting("_EQUIPTABCHANGE", ref ms_EquipTabChange);
        LoadSetting("_JOYSTICKMOVE", ref ms_JoyStickMove);
        LoadSetting("_JOYSTICKPRINT", ref ms_JoyStickPrint);
        foreach (var option in Enum.GetValues<MannerModeOption>())
            ms_MannerModeOption[option] = IsSwitchedOn(MannerModeKey(option));
        // Any value other than 0 or 1 leaves the screen's behaviour as it is.
        if (ms_AutoScreen is 0 or 1)
            Screen.StaysAwake = ms_AutoScreen == 1;
    }

    /// <summary>
    /// An option not loaded yet, or cleared by ClearOptions, reads as off.
    /// </summary>
    public static bool GetMannerMode(MannerModeOption option) => ms_MannerModeOption.GetValueOrDefault(option);

    public static void SetMannerMode(MannerModeOption option, bool on)
    {
        ms_MannerModeOption[option] = on;
        SaveSetting(MannerModeKey(option), on);
        // Raised last, so that listeners asking GetMannerMode already get the new value.
        ms_OnChnageMannerMode?.Invoke();
    }

    static string MannerModeKey(MannerModeOption option) => $"MannerMode_{option}";

    public static void LoadSetLobbyArrow()
    {
        Trace("LoadSetLobbyArrow");
        LoadSetting("_IsEventOpen", ref ms_IsEventOpen);
        LoadSetting("_IsPackageOpen", ref ms_IsPackageOpen);
        LoadSetting("_IsCommunityOpen", ref ms_IsCommunityOpen);
        LoadSetting("_IsDroneOpen", ref ms_IsDroneOpen);
    }

    public static void SetLanguage(LanguageType language)
    {
        // The property is set before saving, because SaveLanguage writes whatever it holds.
        ms_Languagetype = language;
        SaveLanguage();
        Trace(language.ToString());
        Log.Landmark($"Language {language}");
    }

    public static void SaveLanguage() => SaveSetting(LanguageKey, (int)ms_Languagetype);

    public static void LoadLanguage()
    {
        // With nothing saved, the current language is the fallback, and None from either source
        // becomes English.
        var saved = (LanguageType)App.Settings.GetInt(LanguageKey, (int)ms_Languagetype);
        ms_Languagetype = saved == LanguageType.None ? LanguageType.English : saved;
    }

    /// <summary>
    /// Resets memory only: the store keeps the player's choices, and LoadOption and
    /// LoadSetLobbyArrow read them back.
    /// </summary>
    static void ClearOptions()
    {
        ms_AutoScreen = 1;
        ms_Vibrate = 1;
        ms_MannerModeOption.Clear();
        ms_IsEventOpen = 0;
        ms_IsPackageOpen = 0;
        ms_IsCommunityOpen = 0;
        ms_IsDroneOpen = 0;
    }

    public delegate void OnChnageMannerModeEvent();
}
