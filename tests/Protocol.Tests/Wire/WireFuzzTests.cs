using System.Collections;
using Dronefall.Tests;
using zo;

namespace Dronefall.Protocol.Tests;

/// <summary>The chat and raid reader against damaged input, as a hostile peer would send it.</summary>
public class WireFuzzTests
{
    /// <summary>Each byte of input may become an element of a list, and each pair a record of its own.</summary>
    const int AllocationFactor = 96;

    static readonly zo_serializer Serializer = new();

    static readonly Type[] Records = [.. zo_serializer.Types.Where(type => type.IsSubclassOf(typeof(WireRecord)))];

    [Fact]
    public void Damaged_messages_give_a_value_or_a_clean_error_and_allocate_no_more_than_their_size_allows()
    {
        var samples = Records.Select(type => (type, Serializer.Encode(Filled(type, depth: 0)))).ToList();

        int read = Mutations.Survive(
            samples,
            (type, input) => Serializer.Decode(type, input),
            error => error is InvalidDataException,
            AllocationFactor,
            TimeSpan.FromSeconds(3)
        );

        Assert.True(read > samples.Count, $"only {read} inputs were read");
    }

    /// <summary>A length of 2^31-1 or 2^30 in a message, in the envelope, and in a record within a message.</summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(1 << 30)]
    public void A_length_past_the_end_of_its_record_is_refused_before_anything_is_reserved(int announced)
    {
        byte[] text = [0x12, .. Varint((ulong)announced), 0x41];
        foreach (
            var (type, input) in new (Type, byte[])[]
            {
                (typeof(CChatNormalReq), text),
                (typeof(TMessage), text),
                (typeof(RRoomChangeSettingReq), [0x12, .. Varint((ulong)announced)]),
                (typeof(RRoomInfoNoti), [0x2A, (byte)text.Length, .. text]),
            }
        )
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Assert.Throws<InvalidDataException>(() => Serializer.Decode(type, input));
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 * 1024);
        }
    }

    /// <summary>
    /// Every text, bytes, record and packed field of every record, alone or after an earlier value that it would append
    /// to, at the top and inside the first record that holds it, announcing a length far past its record.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(1 << 30)]
    public void No_delimited_field_at_any_place_reserves_what_its_length_announces(int announced)
    {
        int tried = 0;
        foreach (var (type, field) in DelimitedFields())
        foreach (
            byte[] value in new[] { Delimited(field, announced), [.. Whole(field), .. Delimited(field, announced)] }
        )
        {
            var holders = DelimitedFields()
                .Where(holder => holder.Field.Type == type)
                .DistinctBy(holder => holder.Type);
            foreach (
                var (holder, place) in holders
                    .Select(holder => (holder.Type, (byte[])[.. Nested(holder.Field, value)]))
                    .Prepend((type, value))
            )
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                var error = Record.Exception(() => Serializer.Decode(holder, place));
                Assert.True(
                    error is InvalidDataException,
                    $"{holder.Name} holding {type.Name}.{field.Property.Name}: {error}"
                );
                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 * 1024);
                tried++;
            }
        }
        Assert.True(tried > 500, $"only {tried} inputs were tried");
    }

    static IEnumerable<(Type Type, WireField Field)> DelimitedFields() =>
        from type in Records
        from field in WireSchema.FieldsOf(type)
        where
            field.Type == typeof(string)
            || field.Type == typeof(byte[])
            || field.Type.IsSubclassOf(typeof(WireRecord))
            || field.Repeated && field.Type == typeof(int)
        select (type, field);

    static byte[] Delimited(WireField field, int announced) =>
        [.. Header(field), .. Varint((ulong)announced), 0x41, 0x41];

    /// <summary>A value that reads: an empty record, or one byte of 1, which is a text, bytes and a packed number.</summary>
    static byte[] Whole(WireField field) =>
        field.Type.IsSubclassOf(typeof(WireRecord)) ? [.. Header(field), 0x00] : [.. Header(field), 0x01, 0x01];

    static byte[] Nested(WireField holder, byte[] value) =>
        [.. Header(holder), .. Varint((ulong)value.Length), .. value];

    static byte[] Header(WireField field) => Varint((ulong)field.Number << 3 | 2);

    static byte[] Varint(ulong value) => value < 0x80 ? [(byte)value] : [(byte)(value | 0x80), .. Varint(value >> 7)];

    /// <summary>A record with every field set, lists of two, and nested records three deep.</summary>
    static object Filled(Type type, int depth)
    {
        var record = Activator.CreateInstance(type)!;
        if (record is WireMessage message)
            message.msgID = WireSchema.IdOf(type);
        foreach (var field in WireSchema.FieldsOf(type).Where(field => field.Number != 1 || record is not WireMessage))
        {
            if (field.Repeated)
            {
                var list = (IList)field.Property.GetValue(record)!;
                for (int element = 0; element < 2; element++)
                    if (Sample(field.Type, depth) is { } value)
                        list.Add(value);
            }
            else if (Sample(field.Type, depth) is { } value)
                field.Property.SetValue(record, value);
        }
        return record;
    }

    static object? Sample(Type type, int depth) =>
        Type.GetTypeCode(type) switch
        {
            _ when type.IsEnum => Enum.GetValues(type).GetValue(Enum.GetValues(type).Length - 1),
            _ when type == typeof(byte[]) => new byte[] { 1, 2, 3 },
            TypeCode.Int32 => 300,
            TypeCode.UInt32 => 300u,
            TypeCode.UInt64 => 1UL << 40,
            TypeCode.Single => 1.5f,
            TypeCode.String => "pilot",
            TypeCode.Boolean => true,
            _ => depth < 3 ? Filled(type, depth + 1) : null,
        };
}
