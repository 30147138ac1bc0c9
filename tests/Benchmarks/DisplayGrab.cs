using System.Runtime.InteropServices;

namespace Dronefall.Benchmarks;

/// <summary>
/// What the display shows, read from the X server as another program on it would: a coarse picture of the whole
/// screen, every so many pixels, so that a window's picture can be told from another's.
/// </summary>
static class DisplayGrab
{
    const string X11 = "libX11.so.6";
    const int Step = 16;
    const int ZPixmap = 2;
    const int DataOffset = 16;
    const int BytesPerLineOffset = 44;
    const int BitsPerPixelOffset = 48;

    static nint _display;
    static int _down = 1;

    /// <summary>The red, green and blue of every <see cref="Step"/>th pixel across and down, or null without a display.</summary>
    public static byte[]? Take()
    {
        if (_display == 0 && (_display = XOpenDisplay(0)) == 0)
            return null;
        var (width, height) = (XDisplayWidth(_display, 0), XDisplayHeight(_display, 0));
        var image = XGetImage(_display, XDefaultRootWindow(_display), 0, 0, (uint)width, (uint)height, ~0UL, ZPixmap);
        if (image == 0)
            return null;
        try
        {
            var data = Marshal.ReadIntPtr(image, DataOffset);
            var line = Marshal.ReadInt32(image, BytesPerLineOffset);
            var pixel = Marshal.ReadInt32(image, BitsPerPixelOffset) / 8;
            var (across, down) = (width / Step, height / Step);
            _down = down;
            var picture = new byte[across * down * 3];
            var row = new byte[line];
            for (var y = 0; y < down; y++)
            {
                Marshal.Copy(data + (nint)y * Step * line, row, 0, line);
                for (var x = 0; x < across; x++)
                for (var channel = 0; channel < 3; channel++)
                    picture[(y * across + x) * 3 + channel] = row[x * Step * pixel + channel];
            }
            XFree(data);
            return picture;
        }
        finally
        {
            XFree(image);
        }
    }

    /// <summary>The mean difference of two pictures' channels, from 0 (the same) to 255.</summary>
    public static double Difference(byte[] one, byte[] other)
    {
        long sum = 0;
        for (var i = 0; i < one.Length; i++)
            sum += Math.Abs(one[i] - other[i]);
        return (double)sum / one.Length;
    }

    /// <summary>
    /// The picture with the upper half of what changed since <paramref name="before"/>, and then with the lower half,
    /// still as it was before, as a window caught while its new picture is being copied to the screen; null where
    /// nothing changed.
    /// </summary>
    public static byte[][]? HalfDrawn(byte[] picture, byte[] before)
    {
        var row = picture.Length / _down;
        var changed = Enumerable
            .Range(0, _down)
            .Where(y => !picture.AsSpan(y * row, row).SequenceEqual(before.AsSpan(y * row, row)))
            .ToList();
        if (changed.Count == 0)
            return null;
        var middle = (changed[0] + changed[^1] + 1) / 2 * row;
        return
        [
            [.. picture[..middle], .. before[middle..]],
            [.. before[..middle], .. picture[middle..]],
        ];
    }

    [DllImport(X11)]
    static extern nint XOpenDisplay(nint name);

    [DllImport(X11)]
    static extern nint XDefaultRootWindow(nint display);

    [DllImport(X11)]
    static extern int XDisplayWidth(nint display, int screen);

    [DllImport(X11)]
    static extern int XDisplayHeight(nint display, int screen);

    [DllImport(X11)]
    static extern nint XGetImage(
        nint display,
        nint drawable,
        int x,
        int y,
        uint width,
        uint height,
        ulong planes,
        int format
    );

    [DllImport(X11)]
    static extern void XFree(nint data);
}
