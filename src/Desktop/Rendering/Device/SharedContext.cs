using System.Runtime.InteropServices;

namespace Dronefall.Desktop;

/// <summary>
/// A second context of the device on the window's display, sharing the window's buffers, pictures and programs but
/// not its vertex arrays or framebuffers, for a thread of its own to draw with; it has no window of its own. Only
/// where the window's context is one of X11's, as on Linux.
/// </summary>
sealed unsafe class SharedContext
{
    const int Screen = 0x800C;
    const int ConfigId = 0x8013;
    const int MajorVersion = 0x2091;
    const int MinorVersion = 0x2092;
    const int ProfileMask = 0x9126;
    const int CoreProfile = 0x1;
    const int PbufferWidth = 0x8041;
    const int PbufferHeight = 0x8040;

    static readonly nint Library = OperatingSystem.IsLinux() ? NativeLibrary.Load("libGL.so.1") : 0;

    readonly nint _display;
    readonly nint _context;
    nint _surface;

    SharedContext(nint display, nint context, nint surface) =>
        (_display, _context, _surface) = (display, context, surface);

    /// <summary>Made on the thread whose context it shares, while that one is current; null where none can be made.</summary>
    public static SharedContext? Open()
    {
        if (Library == 0)
            return null;
        var display = Call<nint>("glXGetCurrentDisplay");
        var shared = Call<nint>("glXGetCurrentContext");
        if (display == 0 || shared == 0)
            return null;
        int id,
            screen,
            found;
        var query = (delegate* unmanaged<nint, nint, int, int*, int>)Export("glXQueryContext");
        if (query(display, shared, ConfigId, &id) != 0 || query(display, shared, Screen, &screen) != 0)
            return null;
        var wanted = stackalloc int[] { ConfigId, id, 0 };
        var choose = (delegate* unmanaged<nint, int, int*, int*, nint*>)Export("glXChooseFBConfig");
        var configs = choose(display, screen, wanted, &found);
        if (configs == null || found == 0)
            return null;
        var config = configs[0];
        var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)Found("glXCreateContextAttribsARB");
        var asked = stackalloc int[] { MajorVersion, 3, MinorVersion, 3, ProfileMask, CoreProfile, 0 };
        var context = create is null ? 0 : create(display, config, shared, 1, asked);
        // A context current without any window needs a surface on some displays: a pixel of its own.
        var size = stackalloc int[] { PbufferWidth, 1, PbufferHeight, 1, 0 };
        var surface =
            context == 0
                ? 0
                : ((delegate* unmanaged<nint, nint, int*, nint>)Export("glXCreatePbuffer"))(display, config, size);
        return context == 0 ? null : new(display, context, surface);
    }

    /// <summary>On the thread that draws with it, once.</summary>
    public bool MakeCurrent()
    {
        var makeCurrent = (delegate* unmanaged<nint, nint, nint, nint, int>)Export("glXMakeContextCurrent");
        return makeCurrent(_display, _surface, _surface, _context) != 0;
    }

    /// <summary>On the thread that drew with it, before the window closes.</summary>
    public void Close()
    {
        ((delegate* unmanaged<nint, nint, nint, nint, int>)Export("glXMakeContextCurrent"))(_display, 0, 0, 0);
        ((delegate* unmanaged<nint, nint, void>)Export("glXDestroyContext"))(_display, _context);
        if (_surface != 0)
            ((delegate* unmanaged<nint, nint, void>)Export("glXDestroyPbuffer"))(_display, _surface);
        _surface = 0;
    }

    static T Call<T>(string name)
        where T : unmanaged => ((delegate* unmanaged<T>)Export(name))();

    static nint Export(string name) => NativeLibrary.GetExport(Library, name);

    static nint Found(string name)
    {
        var lookUp = (delegate* unmanaged<byte*, nint>)Export("glXGetProcAddressARB");
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
            return lookUp(text);
    }
}
