using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Dronefall.Journeys;

static class NativeMemoryJourneys
{
    const long Megabyte = 1 << 20;

    /// <summary>
    /// A large picture unpacked on a thread of its own, as the loading threads read them and the idle lobby makes them
    /// ready for the device, leaves nothing in that thread's heap once it is gone. Once the C library has seen a larger
    /// block freed, as when the driver lets a large texture go, it takes such blocks, the picture's and the decoder's
    /// working memory alike, from the heap of the thread that asks, and keeps them there when they are freed: every
    /// thread that ever unpacked a picture would hold their size.
    /// </summary>
    [Journey(NeedsWindow = true)]
    static void APictureUnpackedOnAnotherThreadLeavesNothingInItsHeap(Journey journey)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var pack = AssetPack.Of(("Picture", new Texture(1800, 1800)));
        foreach (
            var (way, unpack) in new (string, Action)[]
            {
                ("read from a pack", () => pack.Load<Texture>("Picture")),
                ("made ready for the device", ReadyAndLetGo),
            }
        )
        {
            Marshal.FreeHGlobal(Marshal.AllocHGlobal(30 << 20));
            var kept = 0L;
            var reader = new Thread(() =>
            {
                var before = CHeap.Taken;
                unpack();
                kept = CHeap.Taken - before;
            });
            reader.Start();
            reader.Join();
            Assert.True(
                kept < 2 * Megabyte,
                $"The heaps keep {kept / Megabyte} MB of a picture of 13 MB {way}, and gone"
            );
        }
    }

    /// <summary>Readies a new picture for the device, and lets it go with what was readied for it.</summary>
    static void ReadyAndLetGo()
    {
        Ready();
        for (var i = 0; i < 2; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        static void Ready() => Gpu.ReadyAhead(new Texture(1800, 1800));
    }
}
