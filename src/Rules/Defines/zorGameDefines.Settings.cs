namespace Dronefall.Client;

public static partial class zorGameDefines
{
    /// <summary>The display languages.</summary>
    public enum LanguageType
    {
        None = 0,
        Korea = 1,
        English = 2,
        Japanese = 3,
        China = 4,
        Taiwan = 5,
        Arabic = 6,
        Russia = 7,
        France = 8,
        Germany = 9,
        Vietnam = 10,
        English_Test = 11,
    }

    /// <summary>The graphics quality level of the device.</summary>
    public enum QualityLevel
    {
        Low = 0,
        Medium = 1,
        High = 2,
        Best = 3,
        None = 4,
    }

    /// <summary>Quality modes.</summary>
    public enum QaulityMode
    {
        Fastest = 0,
        Low = 1,
        InGame = 2,
        InGameBest = 3,
    }

    /// <summary>The model quality set in force.</summary>
    public enum QaulityModel
    {
        Lobby = 0,
        Ingame = 1,
    }

    /// <summary>The HD or low quality option.</summary>
    public enum QualityOption
    {
        HD = 0,
        Low = 1,
    }

    /// <summary>The screen resolution option.</summary>
    public enum Quality_Resolution
    {
        Low = 0,
        Medium = 1,
        High = 2,
        Best = 3,
        None = 10,
    }

    /// <summary>The frame-rate option.</summary>
    public enum Quality_ScreenPlaybackSpeed
    {
        Low = 0,
        Medium = 1,
        High = 2,
    }

    /// <summary>The shadow option.</summary>
    public enum Quality_Shadow
    {
        Off = 0,
        On = 1,
    }

    /// <summary>The special-effects option.</summary>
    public enum Quality_Special_Effects
    {
        Low = 0,
        Medium = 1,
        High = 2,
        Best = 3,
    }

    /// <summary>The content switches of the settings window.</summary>
    public enum MannerModeOption
    {
        AllModeON = 0,
        CostumeON = 1,
        GachaON = 2,
        LoadingTipON = 3,
        BloodON = 4,
    }

    /// <summary>The virtual-reality view mode.</summary>
    public enum VRModeType
    {
        None = 0,
        Mode1 = 1,
        Mode2 = 2,
    }

    /// <summary>The presentation level of gacha effects.</summary>
    public enum GachaFxType
    {
        None = 0,
        Normal = 1,
        High = 2,
        Best = 3,
    }
}
