namespace Dronefall.Client;

// The graphics quality level, its four details and the render size.
public partial class zorGlobalData
{
    public static QualityLevel ms_QualityLevel = QualityLevel.None;
    public static Quality_ScreenPlaybackSpeed ms_Quality_ScreenPlaybackSpeed = Quality_ScreenPlaybackSpeed.High;
    public static Quality_Resolution ms_Quality_Resolution = Quality_Resolution.None;
    public static Quality_Shadow ms_Quality_Shadow = Quality_Shadow.On;
    public static Quality_Special_Effects ms_Quality_Special_Effects = Quality_Special_Effects.High;
    public static QualityOption ms_QualityOption;
    public static QaulityModel ms_QaulityModel = QaulityModel.Ingame;
    public static int ms_ResolutionW;
    public static int ms_ResolutionH;
    public static bool ms_ProjectorAble = true;

    public static bool ms_GlowAble;

    const string QualityLevelKey = "QualityLevel";
    const string EffectsKey = "Quality_Special_Effects";
    const string ShadowKey = "Quality_Shadow";
    const string ResolutionKey = "Quality_Resolution";
    const string PlaybackSpeedKey = "Quality_ScreenPlaybackSpeed";
    const string RenderScaleKey = "RenderScale";
    const int WidestScreen = 1920;

    /// <summary>The suffix that model resources are loaded with.</summary>
    public static string GetModelquality() =>
        (ms_QaulityModel, ms_QualityOption) switch
        {
            (QaulityModel.Lobby, QualityOption.HD) => "Lobby",
            (QaulityModel.Ingame, QualityOption.HD) => "HD",
            (QaulityModel.Lobby or QaulityModel.Ingame, QualityOption.Low) => "Low",
            _ => "error",
        };

    /// <summary>
    /// Windows and macOS start at the best level and phones at what their device tables say. Any other machine, Linux
    /// among them, is given the level that the engine chose for what it can draw, applied and saved like any other:
    /// left with no level, the level would stay None, and every motion effect is looked up under the level's name
    /// ("Arrive_Friend_None"), which no art has, so battles would play without their effects.
    /// </summary>
    public static void FirstQualityLevel()
    {
        Trace($"FirstQualityLevel>>  {App.Platform}");
        if (App.IsMobile)
            SetPlatformQualityLevel();
        else
            SetQualityLevel(FirstDesktopLevel(), false);
    }

    static QualityLevel FirstDesktopLevel() =>
        App.Platform is PlatformKind.Windows or PlatformKind.MacOS ? QualityLevel.Best : (QualityLevel)Quality.Level;

    public static void SetPlatformQualityLevel()
    {
        Trace($"SetPlatformQualityLevel>>  {Device.Graphics.Name} g: {Device.Graphics.MemoryMegabytes}");
        if (!App.Settings.Has(QualityLevelKey))
            SetQualityLevel(PhoneQualityLevel(), false);
    }

    public static QualityLevel GetMyQualityLevel()
    {
        if (!App.IsMobile)
            return App.Platform is PlatformKind.Windows or PlatformKind.MacOS ? QualityLevel.Best : QualityLevel.Low;
        return App.Settings.Has(QualityLevelKey) ? QualityLevel.Low : PhoneQualityLevel();
    }

    /// <summary>The device tables count their levels from 1.</summary>
    static QualityLevel PhoneQualityLevel()
    {
        if (zorTableDeviceInfo.Existing is not { } devices)
            return QualityLevel.Low;
        var graphics = Device.Graphics;
        if (devices.GetDeviceInfoByGraphicsDevice(graphics.Name) is { } device)
        {
            Trace($"Find QualityLevel:  {FromTable((int)device.m_Level)}");
            return FromTable((int)device.m_Level);
        }
        var level = FromTable(
            (int)devices.GetAndroidDeviceGPUByGraphicsDeviceVersion(graphics.Name, graphics.MemoryMegabytes)
        );
        return level == QualityLevel.None ? QualityLevel.Low : level;

        static QualityLevel FromTable(int level) => (QualityLevel)Math.Max(level - 1, 0);
    }

    /// <summary>Applies a level. Details that the player has saved are kept, unless <paramref name="useDefaults"/>.</summary>
    public static void SetQualityLevel(QualityLevel level, bool useDefaults)
    {
        if (level is >= QualityLevel.Low and <= QualityLevel.Best)
            Quality.Level = (int)level;
        Trace($"QualityLevel>>   {ms_QualityLevel}");
        if (zorLanguage.Existing is not { } language)
            return;

        LoadQualityLevel();
        ms_QualityLevel = level;
        if (language.GetDefaultQuality(level).OrLog("QualityLevel    >>  ", level) is not { } defaults)
            return;
        InitQualityLevel(
            Choose(EffectsKey, ms_Quality_Special_Effects, defaults.m_Quality_Special_Effects),
            Choose(ShadowKey, ms_Quality_Shadow, defaults.m_Quality_Shadow),
            Choose(ResolutionKey, ms_Quality_Resolution, defaults.m_Quality_Resolution),
            Choose(PlaybackSpeedKey, ms_Quality_ScreenPlaybackSpeed, defaults.m_Quality_ScreenPlaybackSpeed)
        );

        T Choose<T>(string key, T saved, T fallback) => useDefaults || !App.Settings.Has(key) ? fallback : saved;
    }

    public static void LoadQualityLevel()
    {
        ms_QualityLevel = (QualityLevel)App.Settings.GetInt(QualityLevelKey);
        ms_Quality_Special_Effects = (Quality_Special_Effects)App.Settings.GetInt(EffectsKey);
        ms_Quality_Shadow = (Quality_Shadow)App.Settings.GetInt(ShadowKey);
        ms_Quality_Resolution = (Quality_Resolution)App.Settings.GetInt(ResolutionKey);
        ms_Quality_ScreenPlaybackSpeed = (Quality_ScreenPlaybackSpeed)App.Settings.GetInt(PlaybackSpeedKey);
    }

    /// <summary>Applies and saves the four details.</summary>
    public static void InitQualityLevel(
        Quality_Special_Effects effects,
        Quality_Shadow shadow,
        Quality_Resolution resolution,
        Quality_ScreenPlaybackSpeed speed
    )
    {
        ms_Quality_Special_Effects = effects;
        ms_Quality_Shadow = shadow;
        zorProjectorManager.Existing?.TurnProjector(shadow == Quality_Shadow.On);
        ms_Quality_ScreenPlaybackSpeed = speed;
        if (App.IsMobile)
            Quality.FrameRate = PhoneFrameRate(speed);
        if (resolution != ms_Quality_Resolution)
            ApplyResolution(resolution);
        ms_Quality_Resolution = resolution;
        zorBloomManager.Existing?.OnOffBloom(effects);

        Log.Landmark(
            $"Quality {ms_QualityLevel}: effects {effects}, shadows {shadow}, resolution {resolution}, playback {speed}"
        );
        App.Settings.SetInt(EffectsKey, (int)effects);
        App.Settings.SetInt(ShadowKey, (int)shadow);
        App.Settings.SetInt(ResolutionKey, (int)resolution);
        App.Settings.SetInt(PlaybackSpeedKey, (int)speed);
        SaveSetting(QualityLevelKey, (int)ms_QualityLevel);
    }

    static int PhoneFrameRate(Quality_ScreenPlaybackSpeed speed) =>
        (App.Platform, speed) switch
        {
            (PlatformKind.Android, Quality_ScreenPlaybackSpeed.Low) => 20,
            (PlatformKind.Android, Quality_ScreenPlaybackSpeed.High) => 40,
            _ => 30,
        };

    static void ApplyResolution(Quality_Resolution step)
    {
        var (parts, of) = step switch
        {
            Quality_Resolution.Low => (1, 2),
            Quality_Resolution.Medium => (2, 3),
            Quality_Resolution.High => (3, 4),
            Quality_Resolution.Best => (1, 1),
            _ => (0, 0),
        };
        if (parts == 0)
            return;
        var (width, height) = (ms_ResolutionW / of * parts, ms_ResolutionH / of * parts);
        Screen.RenderScale = (float)width / Screen.Width;
        App.Settings.SetFloat(RenderScaleKey, Screen.RenderScale);
        Trace($"Setting ResolutionW : {width}\t ResolutionH : {height}");
    }

    /// <summary>
    /// Records the size that the resolution steps start from, and restores the scale that the last step chose. A phone's
    /// screen keeps the resolution it was set to across runs, but our window scales the render instead and starts at
    /// full size each run; without the "RenderScale" key a second start would draw at full size while the saved step,
    /// which is not applied again, and the settings window say less.
    /// </summary>
    public static void InitResolution()
    {
        Screen.RenderScale = App.Settings.GetFloat(RenderScaleKey, 1);
        var (width, height) = (Screen.Width, Screen.Height);
        ms_ResolutionW = Math.Min(width, WidestScreen);
        ms_ResolutionH = width > WidestScreen ? (int)(height * ((float)WidestScreen / width)) : height;
        Trace($"{width} x {height}");
        Trace($"Init ResolutionW : {ms_ResolutionW}\t ResolutionH : {ms_ResolutionH}");
    }

    static void ClearQuality()
    {
        ms_QualityOption = default;
        ms_QaulityModel = QaulityModel.Ingame;
        ms_ResolutionW = 0;
        ms_ResolutionH = 0;
        ms_ProjectorAble = true;
    }
}
