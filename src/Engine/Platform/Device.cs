using System.Runtime.InteropServices;

namespace Dronefall.Engine;

/// <summary>The machine the game runs on. The renderer fills in <see cref="Graphics"/>; a test may replace either.</summary>
public static class Device
{
    public static MachineInfo Machine { get; set; } = new();

    public static GraphicsInfo Graphics { get; set; } = new();

    /// <summary>A random id that is made once and kept with the settings, so it tells nothing about the machine.</summary>
    public static string Id
    {
        get
        {
            const string key = "device-id";
            if (!App.Settings.Has(key))
            {
                App.Settings.SetText(key, Guid.NewGuid().ToString("N"));
                App.Settings.Save();
            }
            return App.Settings.GetText(key);
        }
    }

    /// <summary>
    /// The application's own code on the platform's side, called by a method's name with texts. A desktop has none.
    /// </summary>
    public static Action<string, string[]>? Native { get; set; }

    /// <summary>Throws where there is no such code, and whatever that code throws.</summary>
    public static void CallNative(string method, params string[] texts) =>
        (Native ?? throw new PlatformNotSupportedException($"No native code to call {method} on"))(method, texts);

    internal static void Reset() => (Machine, Graphics, Native) = (new(), new(), null);
}

/// <summary>The computer and its operating system.</summary>
public sealed record MachineInfo
{
    public string Name { get; init; } = Environment.MachineName;
    public string Model { get; init; } = $"PC ({RuntimeInformation.OSArchitecture})";
    public string Kind { get; init; } = "Desktop";
    public string OperatingSystem { get; init; } = RuntimeInformation.OSDescription;
    public string Processor { get; init; } = RuntimeInformation.ProcessArchitecture.ToString();
    public int ProcessorCount { get; init; } = Environment.ProcessorCount;
    public int MemoryMegabytes { get; init; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>The two-letter code of the language the operating system speaks ("ko", "en"), whatever the game's own.</summary>
    public string Language { get; init; } = SystemLanguage();

    /// <summary>The first of the locale's variables that is set, as a POSIX system reads them; "en" when none names one.</summary>
    static string SystemLanguage()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var locale = Environment.GetEnvironmentVariable(name);
            if (string.IsNullOrEmpty(locale))
                continue;
            var language = locale.Split('_', '.', '@', '-')[0].ToLowerInvariant();
            return language.Length == 2 ? language : "en";
        }
        return "en";
    }
}

/// <summary>The graphics chip and its driver.</summary>
public sealed record GraphicsInfo
{
    public string Name { get; init; } = "None";
    public string Vendor { get; init; } = "None";
    public string Version { get; init; } = "OpenGL 3.3";
    public int MemoryMegabytes { get; init; } = 2048;
    public int ShaderLevel { get; init; } = 33;
    public int LargestTexture { get; init; } = 4096;
    public bool HasComputeShaders { get; init; }
    public bool HasVolumeTextures { get; init; } = true;
    public bool HasRenderTargets { get; init; } = true;
    public bool HasShadows { get; init; } = true;
}
