namespace Dronefall.Engine;

/// <summary>The kinds of machine that the game tells apart.</summary>
public enum PlatformKind
{
    Windows,
    Linux,
    MacOS,
    Android,
    Ios,
}

/// <summary>The running application and what it keeps on this machine. Until a data folder is chosen, that is nothing.</summary>
public static class App
{
    static string? dataFolder;

    public static PlatformKind Platform { get; set; } = DetectPlatform();

    public static bool IsMobile => Platform is PlatformKind.Android or PlatformKind.Ios;

    public static KeyValueStore Settings { get; set; } = new();

    /// <summary>Keys and tokens, in a file that only its owner can read.</summary>
    public static KeyValueStore Secrets { get; set; } = new();

    /// <summary>Where the game may write files. A temporary folder, if none was chosen.</summary>
    public static string DataFolder => dataFolder ??= Directory.CreateTempSubdirectory("dronefall-").FullName;

    public static string DefaultDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Dronefall"
        );

    /// <summary>True while a player watches; false where frames run on a simulated clock.</summary>
    public static bool RunsInRealTime { get; set; }

    /// <summary>Whoever runs the frames stops when this is set.</summary>
    public static bool IsQuitting { get; private set; }

    public static void Quit() => IsQuitting = true;

    /// <summary>
    /// Asks for a full collection of what nobody holds. It runs beside the game where the runtime can, so a frame
    /// waits for it no longer than for a young collection.
    /// </summary>
    public static void ReclaimMemory() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    /// <summary>Opens the stores in a folder, making it if need be. Throws if it cannot be written.</summary>
    public static void UseDataFolder(string folder)
    {
        folder = Directory.CreateDirectory(folder).FullName;
        File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        dataFolder = folder;
        Settings = new KeyValueStore(Path.Combine(folder, "settings.json"));
        Secrets = new KeyValueStore(Path.Combine(folder, "secrets.json"), ownerOnly: true);
    }

    public static void SaveStores()
    {
        Settings.Save();
        Secrets.Save();
    }

    /// <summary>Puts every platform service and asset source back as it is at start, for the next test.</summary>
    public static void Reset()
    {
        dataFolder = null;
        IsQuitting = false;
        InFlight.Patience = null;
        Platform = DetectPlatform();
        Settings = new();
        Secrets = new();
        Device.Reset();
        Clipboard.Reset();
        Browser.Reset();
        Rumble.Reset();
        Notifications.CancelAll();
        Http.Reset();
        BundleCache.Reset();
        BuiltIn.Reset();
        Scenes.Reset();
        SafeFile.Drafted = null;
        ThreadRest.Reset();
    }

    static PlatformKind DetectPlatform() =>
        OperatingSystem.IsWindows() ? PlatformKind.Windows
        : OperatingSystem.IsMacOS() ? PlatformKind.MacOS
        : PlatformKind.Linux;
}
