using System.Diagnostics;

namespace Dronefall.Tests;

/// <summary>
/// Damaged copies of valid encodings, for a reader that must take anything: flipped bits, cuts, additions, and bytes
/// that make a number or a length run on.
/// </summary>
public static class Mutations
{
    /// <summary>What a reader may allocate beyond its input's multiple: its own state, and the record it returns.</summary>
    const int Overhead = 64 * 1024;

    /// <summary>The rounds through the samples that are read whatever the time: the first unchanged, the rest damaged.</summary>
    const int MinimumRounds = 4;

    /// <summary>
    /// Reads damaged copies of the samples until the time is up, and fails on anything but a value or a clean error,
    /// or on an allocation above the multiple of the input. Each sample and a few damaged copies of each are read
    /// however long they take, so a loaded machine reads fewer copies but never none.
    /// </summary>
    /// <returns>How many copies were read.</returns>
    public static int Survive<TKind>(
        IReadOnlyList<(TKind Kind, byte[] Bytes)> samples,
        Action<TKind, byte[]> read,
        Func<Exception, bool> isCleanError,
        int allocationFactor,
        TimeSpan budget,
        int seed = 1
    )
    {
        var dice = new Random(seed);
        var clock = Stopwatch.StartNew();
        int count = 0;
        int atLeast = samples.Count * MinimumRounds;
        for (; count < atLeast || clock.Elapsed < budget; count++)
        {
            var (kind, sample) = samples[count % samples.Count];
            var input = count < samples.Count ? sample : Mutate(sample, dice);
            long before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                read(kind, input);
            }
            catch (Exception error) when (isCleanError(error)) { }
            catch (Exception error)
            {
                Assert.Fail($"{Convert.ToHexString(input)} threw {error}");
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(
                allocated <= (long)allocationFactor * input.Length + Overhead,
                $"{Convert.ToHexString(input)} made the reader allocate {allocated} bytes"
            );
        }
        return count;
    }

    static byte[] Mutate(byte[] valid, Random dice)
    {
        var bytes = valid.ToList();
        for (int changes = 1 + dice.Next(3); changes > 0; changes--)
            Change(bytes, dice);
        return [.. bytes];
    }

    static void Change(List<byte> bytes, Random dice)
    {
        int at = bytes.Count == 0 ? 0 : dice.Next(bytes.Count);
        switch (dice.Next(5))
        {
            case 0 when bytes.Count > 0:
                bytes[at] ^= (byte)(1 << dice.Next(8));
                break;
            case 1:
                bytes.RemoveRange(at, bytes.Count - at);
                break;
            case 2:
                bytes.AddRange(RandomBytes(dice, 1 + dice.Next(16)));
                break;
            case 3:
                bytes.InsertRange(at, RandomBytes(dice, 1 + dice.Next(8)));
                break;
            default:
                bytes.InsertRange(at, RunningOn(dice));
                break;
        }
    }

    /// <summary>A number of four to ten bytes whose high bits say "more": a length that announces far past the input.</summary>
    static byte[] RunningOn(Random dice) =>
        [.. Enumerable.Repeat((byte)0xFF, 3 + dice.Next(7)), (byte)dice.Next(1, 0x80)];

    static byte[] RandomBytes(Random dice, int count)
    {
        var bytes = new byte[count];
        dice.NextBytes(bytes);
        return bytes;
    }
}
