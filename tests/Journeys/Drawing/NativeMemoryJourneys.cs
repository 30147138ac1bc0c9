using System.Runtime.InteropServices;

namespace Dronefall.Journeys;

static class NativeMemoryJourneys
{
    const long Megabyte = 1 << 20;

    /// <summary>
    /// A large picture read on a loading thread leaves nothing in that thread's heap once it has been read, even after a
    /// larger one: the C library would otherwise keep what the larger one freed as the bound below which it keeps freed
    /// memory, and every thread that read a picture would hold its unpacked size.
    /// </summary>
    [Journey(NeedsWindow = true)]
    static void APictureReadOnALoadingThreadLeavesNothingInItsHeap(Journey journey)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var pack = AssetPack.Of(("Larger", new Texture(1800, 1800)), ("Smaller", new Texture(1500, 1500)));
        var kept = 0L;
        var reader = new Thread(() =>
        {
            pack.Load<Texture>("Larger");
            var before = CHeap.Taken;
            pack.Load<Texture>("Smaller");
            kept = CHeap.Taken - before;
        });
        reader.Start();
        reader.Join();
        Assert.True(kept < 2 * Megabyte, $"The heaps keep {kept / Megabyte} MB of a picture of 9 MB, read and gone");
    }

    /// <summary>The C library's heaps.</summary>
    static class CHeap
    {
        [StructLayout(LayoutKind.Sequential)]
        struct Info
        {
            public nuint FromTheSystem;
            public nuint Rest0,
                Rest1,
                Rest2,
                Rest3,
                Rest4,
                Rest5,
                Rest6,
                Rest7,
                Rest8;
        }

        /// <summary>What the heaps of all threads have taken from the system, not counting blocks of memory of their own.</summary>
        public static long Taken => (long)Read().FromTheSystem;

        [DllImport("libc", EntryPoint = "mallinfo2")]
        static extern Info Read();
    }
}
