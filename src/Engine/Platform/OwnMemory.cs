using System.Runtime.InteropServices;

namespace Dronefall.Engine;

/// <summary>
/// Memory for a large block that is needed for a while, such as a picture being unpacked on a loading thread: mapped
/// from the system and given back to it whole when it is freed, so that no heap of the C library ever holds it.
/// </summary>
/// <remarks>
/// Left to itself, the C library takes a block from the heap of the thread that asks once it has seen a larger one freed,
/// and keeps it there, resident, after it is freed: every loading thread then held the size of the pictures it had
/// unpacked, in a heap of its own, and those heaps grew from trip to trip. Setting the library's bound for mapping a block
/// would mend that for the whole process, but it also fixes the bound for giving back the top of a heap at its smallest:
/// the game thread's heap, where the graphics driver takes and frees its blocks, then gave back its top and took it again
/// some forty times a frame, paying for fresh pages each time. So only the blocks that the game takes for itself are
/// mapped, and the library keeps its own ways for everyone else.
/// </remarks>
public static unsafe partial class OwnMemory
{
    /// <summary>Below this, a block comes from the C library's heap, which serves small blocks better.</summary>
    public const long Large = 1 << 20;

    const int ReadAndWrite = 0x1 | 0x2;
    const int PrivateAndAnonymous = 0x02 | 0x20;

    static readonly bool Maps = OperatingSystem.IsLinux();

    /// <summary>A block of at least one byte, not cleared.</summary>
    public static void* Take(long bytes)
    {
        var at = TryTake(bytes);
        return at != null ? at : throw new OutOfMemoryException($"The system gave no block of {bytes} bytes.");
    }

    /// <summary>A block of at least one byte, not cleared; null when there is no memory for it.</summary>
    public static void* TryTake(long bytes)
    {
        var size = (nuint)Math.Max(bytes, 1);
        if (Maps && bytes >= Large)
        {
            var at = Map(0, size, ReadAndWrite, PrivateAndAnonymous, -1, 0);
            return at == -1 ? null : (void*)at;
        }
        try
        {
            return NativeMemory.Alloc(size);
        }
        catch (OutOfMemoryException)
        {
            return null;
        }
    }

    /// <summary>Gives back a block that <see cref="Take"/> or <see cref="TryTake"/> gave for as many bytes.</summary>
    public static void Give(void* at, long bytes)
    {
        if (at == null)
            return;
        if (!Maps || bytes < Large)
            NativeMemory.Free(at);
        else if (Unmap((nint)at, (nuint)bytes) != 0)
            throw new InvalidOperationException($"The system did not take back a block of {bytes} bytes.");
    }

    [LibraryImport("libc", EntryPoint = "mmap")]
    private static partial nint Map(nint address, nuint length, int protection, int flags, int file, nint offset);

    [LibraryImport("libc", EntryPoint = "munmap")]
    private static partial int Unmap(nint address, nuint length);
}
