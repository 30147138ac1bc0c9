using System.Runtime.CompilerServices;

namespace Dronefall.Journeys;

static class NativeMemoryJourneys
{
    const long Megabyte = 1 << 20;

    /// <summary>
    /// A large picture unpacked on another thread, as the loading threads read them and the idle lobby makes them ready
    /// for the device, leaves nothing in that thread's heap once it is gone, even after a larger one: the C library would
    /// otherwise take the smaller one's memory from that heap, having seen the larger one's freed, and keep it there, so
    /// that every thread that ever unpacked a picture held its size.
    /// </summary>
    [Journey(NeedsWindow = true)]
    static void APictureUnpackedOnAnotherThreadLeavesNothingInItsHeap(Journey journey)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var pack = AssetPack.Of(("Larger", new Texture(1800, 1800)), ("Smaller", new Texture(1500, 1500)));
        foreach (
            var (way, unpack) in new (string, Action<int>)[]
            {
                ("read from a pack", size => pack.Load<Texture>(size == 1800 ? "Larger" : "Smaller")),
                ("made ready for the device", ReadyAndLetGo),
            }
        )
        {
            var kept = 0L;
            var reader = new Thread(() =>
            {
                unpack(1800);
                var before = CHeap.Taken;
                unpack(1500);
                kept = CHeap.Taken - before;
            });
            reader.Start();
            reader.Join();
            Assert.True(
                kept < 2 * Megabyte,
                $"The heaps keep {kept / Megabyte} MB of a picture of 9 MB {way}, and gone"
            );
        }
    }

    /// <summary>Readies a new picture of that size for the device, and lets it go with what was readied for it.</summary>
    static void ReadyAndLetGo(int size)
    {
        Ready(size);
        for (var i = 0; i < 2; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        static void Ready(int size) => Gpu.ReadyAhead(new Texture(size, size));
    }
}
