using System.Runtime.InteropServices;

namespace Dronefall.Desktop;

/// <summary>Tells beforehand whether a window can be opened, since trying without a display crashes the process.</summary>
public static class Display
{
    const string X11 = "libX11.so.6";

    // Kept open: a server whose last client leaves starts afresh, and refuses the window meanwhile.
    static nint _connection;

    public static bool IsAvailable => !OperatingSystem.IsLinux() || (NativeLibrary.TryLoad(X11, out _) && Answers());

    static bool Answers() => _connection != 0 || (_connection = XOpenDisplay(0)) != 0;

    [DllImport(X11)]
    static extern nint XOpenDisplay(nint name);
}
