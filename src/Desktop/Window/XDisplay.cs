using System.Runtime.InteropServices;

namespace Dronefall.Desktop;

/// <summary>The X server that DISPLAY names.</summary>
static unsafe class XDisplay
{
    // Kept open: a server whose last client leaves starts afresh, and refuses the window meanwhile.
    static nint _connection;

    public static bool CanConnect()
    {
        if (_connection == 0 && NativeLibrary.TryLoad("libX11.so.6", out var library))
            _connection = ((delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(library, "XOpenDisplay"))(0);
        return _connection != 0;
    }
}
