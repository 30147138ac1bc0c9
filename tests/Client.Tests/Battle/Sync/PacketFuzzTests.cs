/*
 * Decodes damaged packets to show that the reader gives back a packet or null within bounded
 * memory and time. Samples come from reflection over the packet classes nested in ClinetProtocal,
 * are filled and written by their own Write, and then go to Mutations.Survive, which feeds altered
 * bytes to Decode. A second test hands Decode one hand-made packet with an impossible count.
 */
using System.Collections;
using System.Reflection;
using static Dronefall.Client.ClinetProtocal;

namespace Dronefall.Client.Tests;

/// <summary>The battle packet reader against what a hostile raid member could relay.</summary>
public sealed class PacketFuzzTests : WorldTest
{
    /// <summary>Each four bytes of input may become a record of a list.</summary>
    const int AllocationFactor = 96;

    [Fact]
    public void Damaged_packets_give_a_packet_or_are_dropped_and_allocate_no_more_than_their_size_allows()
    {
        var samples = typeof(ClinetProtocal)
            .GetNestedTypes()
            .Where(type => type.IsSubclassOf(typeof(PacketBase)) && !type.IsAbstract)
            .Select(type => (type, Bytes(Filled(type))))
            .ToList();

        int read = Mutations.Survive(
            samples,
            (_, input) => Decode(input),
            _ => false,
            AllocationFactor,
            TimeSpan.FromSeconds(3)
        );

        // Were nearly all inputs dropped, the run would prove little, so more packets than there
        // are samples must have been read.
        Assert.True(read > samples.Count, $"only {read} packets were read");
    }

    [Fact]
    public void A_count_far_past_the_packet_is_dropped_at_once()
    {
        // The last four bytes are the list count, little-endian 0x7FFFFFFF or 2147483647, with no
        // entry behind it. Reserving room for that count before reading would break the 64 KiB
        // limit below.
        byte[] contribution = [(byte)MID.LB_CONTRIBUTION, 0, 0, 0, 0, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0x7F];
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Null(Decode(contribution));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 * 1024);
    }

    static byte[] Bytes(IPacketRecord record)
    {
        var stream = new MemoryStream();
        record.Write(new BinaryWriter(stream));
        return stream.ToArray();
    }

    /// <summary>A packet whose lists hold two records each, so that the samples have every part.</summary>
    static IPacketRecord Filled(Type type)
    {
        var packet = (IPacketRecord)Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (field.GetValue(packet) is IList list && field.FieldType.GetGenericArguments() is [var element])
                for (int count = 0; count < 2; count++)
                    list.Add(element == typeof(int) ? 7 : Activator.CreateInstance(element));
        return packet;
    }
}
