using System.Runtime.InteropServices;

namespace Dronefall.Journeys;

/// <summary>The C library's heaps, as it counts them itself.</summary>
public static class CHeap
{
    const long Megabyte = 1 << 20;

    [StructLayout(LayoutKind.Sequential)]
    struct Info
    {
        public nuint FromTheSystem;
        public nuint FreeBlocks;
        public nuint FastBlocks;
        public nuint OwnBlocks;
        public nuint OwnBytes;
        public nuint Unused;
        public nuint FastFree;
        public nuint InUse;
        public nuint Free;
        public nuint AtTheTop;
    }

    /// <summary>What the heaps of all threads have taken from the system, not counting blocks of memory of their own.</summary>
    public static long Taken => (long)Read().FromTheSystem;

    /// <summary>
    /// What the heaps have taken, how much of it is free (resident until it is given back, unless it has been), how much
    /// of the first heap's free memory lies at its top, and the blocks of memory of their own that the library mapped.
    /// </summary>
    public static string Summary()
    {
        var info = Read();
        return $"{info.FromTheSystem / Megabyte} MB taken, {info.Free / Megabyte} MB of it free, "
            + $"{info.AtTheTop / Megabyte} MB at the first heap's top; {info.OwnBlocks} blocks of their own, "
            + $"{info.OwnBytes / Megabyte} MB";
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    static extern Info Read();
}
