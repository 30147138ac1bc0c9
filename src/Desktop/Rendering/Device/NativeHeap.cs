using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Dronefall.Desktop;

/// <summary>
/// The C library's heap, from which the graphics driver takes the memory of textures and meshes. What it frees stays
/// with the process until the heap is asked to give it back. Of its options only the number of heaps is bounded
/// (<see cref="MostHeaps"/>), which sets no size. The others are left as they are: they hold for the whole process, the
/// driver's blocks of every frame among them, and setting any bound on a size stops the library from fitting the others
/// to what it sees freed; the game keeps its own large blocks out of the heap instead (<see cref="OwnMemory"/>).
/// </summary>
static partial class NativeHeap
{
    /// <summary>Below this, what a frame freed is left for the driver to use again.</summary>
    const long WorthGivingBack = 4 << 20;

    /// <summary>
    /// The most heaps that the threads share. The game thread, where the driver takes and frees its blocks, keeps the
    /// first heap; every other thread takes its blocks from a heap that the library picks for it, and such a heap keeps
    /// its free top resident: the library gives back the first heap's top and the free blocks inside the others, never
    /// another heap's top. Left to itself, the library made a heap for a thread that started while the others were in
    /// use, up to eight for each core. The pool's threads come and go with the loading, and each new one unpacked and
    /// read in a heap that no thread had used yet (the decoder's window, the local server's database pages) and left its
    /// top there, about 0.9 MB: some forty heaps after ten trips to a battle, and 0.7 MB more a trip. Bounded, the
    /// threads share a few heaps, whose tops stop growing once the largest loading has passed through them.
    /// </summary>
    const int MostHeaps = 8;

    /// <summary>The library's option for the number of heaps.</summary>
    const int HeapsOption = -8;

    static long _freedSince;
    static bool _cannotTrim = !OperatingSystem.IsLinux();

    /// <summary>
    /// Bounds the number of heaps before the game's own threads start: it runs by itself before any code of this
    /// assembly, the game's entry among it. The heaps that the runtime's threads took before then stay in use.
    /// </summary>
    [ModuleInitializer]
    internal static void BoundHeaps()
    {
        if (_cannotTrim)
            return;
        try
        {
            _ = SetOption(HeapsOption, MostHeaps);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than glibc: it keeps its own ways.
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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
