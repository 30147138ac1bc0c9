using System.Runtime.InteropServices;

namespace Dronefall.Desktop;

/// <summary>
/// The C library's heap, from which the graphics driver takes the memory of textures and meshes. What it frees stays
/// with the process until the heap is asked to give it back.
/// </summary>
static partial class NativeHeap
{
    /// <summary>Below this, what a frame freed is left for the driver to use again.</summary>
    const long WorthGivingBack = 4 << 20;

    /// <summary>A block this large or larger is memory of its own, given back to the system as soon as it is freed.</summary>
    const int LargeBlock = 1 << 20;

    /// <summary>The C library's option for the size from which a block is memory of its own.</summary>
    const int OwnMemoryFrom = -3;

    static long _freedSince;
    static bool _cannotTrim = !OperatingSystem.IsLinux();

    /// <summary>
    /// Gives every block of <see cref="LargeBlock"/> or more memory of its own from now on. Left to itself, the C library
    /// raises that bound to the largest such block freed so far, and keeps what it frees below it: a picture or mesh
    /// unpacked on a loading thread then stayed resident, free, in that thread's heap, in as many heaps as threads had
    /// read, and those heaps grew with each trip between the lobby and a battle.
    /// </summary>
    public static void GiveLargeBlocksTheirOwnMemory()
    {
        if (_cannotTrim)
            return;
        try
        {
            _ = SetOption(OwnMemoryFrom, LargeBlock);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            _cannotTrim = true;
        }
    }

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
