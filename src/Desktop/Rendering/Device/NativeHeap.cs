using System.Runtime.InteropServices;

namespace Dronefall.Desktop;

/// <summary>
/// The C library's heap, from which the graphics driver takes the memory of textures and meshes. What it frees stays
/// with the process until the heap is asked to give it back. Its options are left as they are: they hold for the whole
/// process, the driver's blocks of every frame among them, and setting any bound stops the library from fitting the
/// others to what it sees freed; the game keeps its own large blocks out of the heap instead (<see cref="OwnMemory"/>).
/// </summary>
static partial class NativeHeap
{
    /// <summary>Below this, what a frame freed is left for the driver to use again.</summary>
    const long WorthGivingBack = 4 << 20;

    static long _freedSince;
    static bool _cannotTrim = !OperatingSystem.IsLinux();

    /// <summary>Counts what was freed, and gives the heap's free pages back once that is worth it.</summary>
    public static void Freed(long bytes)
    {
        _freedSince += bytes;
        if (_freedSince < WorthGivingBack || _cannotTrim)
            return;
        GiveBack();
    }

    /// <summary>Gives the heap's free pages back now.</summary>
    public static void GiveBack()
    {
        _freedSince = 0;
        if (_cannotTrim)
            return;
        try
        {
            _ = Trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than glibc: it keeps its own ways.
            _cannotTrim = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
