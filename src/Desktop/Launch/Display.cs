using System.Runtime.InteropServices;

namespace Dronefall.Desktop;

/// <summary>Tells beforehand whether a window can be opened, since trying without a display crashes the process.</summary>
public static class Display
{
    const string X11 = "libX11.so.6";

    public static bool IsAvailable => !OperatingSystem.IsLinux() || (NativeLibrary.TryLoad(X11, out _) && Answers());

    static bool Answers()
    {
        var connection = XOpenDisplay(0);
        if (connection != 0)
            _ = XCloseDisplay(connection);
        return connection != 0;
    }

    [DllImport(X11)]
    static extern nint XOpenDisplay(nint name);

    [DllImport(X11)]
    static extern int XCloseDisplay(nint connection);
}
