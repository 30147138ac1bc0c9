using System.ComponentModel;
using System.Diagnostics;

namespace Dronefall.Engine;

/// <summary>Opens web pages. They are only recorded until a <see cref="Launcher"/> is set.</summary>
public static class Browser
{
    static readonly List<string> Pages = [];

    public static Action<Uri>? Launcher { get; set; }

    public static IReadOnlyList<string> Opened => Pages;

    /// <summary>Refuses anything but an absolute http or https address.</summary>
    public static bool Open(string? url)
    {
        if (Http.ParseWebAddress(url) is not { } address)
        {
            Log.Warning($"Not opened, as it is no web address: {url}");
            return false;
        }
        Pages.Add(address.AbsoluteUri);
        Launcher?.Invoke(address);
        return true;
    }

    /// <summary>Hands the address to the system's opener as one argument, with no shell between.</summary>
    public static void LaunchSystemBrowser(Uri address)
    {
        var start =
            OperatingSystem.IsWindows() ? new ProcessStartInfo("rundll32", ["url.dll,FileProtocolHandler"])
            : OperatingSystem.IsMacOS() ? new ProcessStartInfo("open")
            : new ProcessStartInfo("xdg-open");
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Warning($"Cannot open {address}: {error.Message}");
        }
    }

    internal static void Reset()
    {
        Launcher = null;
        Pages.Clear();
    }
}
