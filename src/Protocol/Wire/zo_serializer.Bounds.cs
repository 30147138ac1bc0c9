namespace zo;

// The check that runs before the reader: the reader reserves what a length announces before it looks at the input.
public sealed partial class zo_serializer
{
    /// <summary>
    /// Deeper than any record of the schema, and shallow enough for the stack. Kept and written back, a foreign group
    /// may nest without end; this limit mends the crash that endlessly nested input would cause, the stack running out.
    /// </summary>
    const int MostNesting = 32;

    const int MostVarintBytes = 10;

    enum WireKind
    {
        Varint = 0,
        Fixed64 = 1,
        Delimited = 2,
        GroupStart = 3,
        GroupEnd = 4,
        Fixed32 = 5,
    }

    /// <summary>Fails unless every field of the input, at every depth, lies within the record that holds it.</summary>
    /// <exception cref="InvalidDataException">A length, header or value runs past its record, or nests too deep.</exception>
    static void CheckBounds(Type type, ReadOnlySpan<byte> input, int depth = 0)
    {
        var fields = type.IsEnum ? [] : WireSchema.FieldsOf(type);
        int at = 0;
        while (at < input.Length)
        {
            var (number, kind) = ReadHeader(input, ref at);
            if (kind == WireKind.GroupEnd)
                throw new InvalidDataException($"Field {number} ends a group that never began.");
            var nested =
                Array.Find(fields, known => known.Number == number) is { } field
                && field.Type.IsSubclassOf(typeof(WireRecord))
                    ? field.Type
                    : null;
            SkipValue(input, ref at, number, kind, nested, depth);
        }
    }

    static void SkipValue(ReadOnlySpan<byte> input, ref int at, int number, WireKind kind, Type? nested, int depth)
    {
        switch (kind)
        {
            case WireKind.Varint:
                ReadVarint(input, ref at);
                break;
            case WireKind.Fixed64:
                Take(input, ref at, sizeof(ulong));
                break;
            case WireKind.Fixed32:
                Take(input, ref at, sizeof(uint));
                break;
            case WireKind.Delimited:
                var length = ReadVarint(input, ref at);
                var value = Take(input, ref at, length > int.MaxValue ? int.MaxValue : (int)length);
                if (nested != null)
                    CheckBounds(nested, value, Deeper(depth));
                break;
            case WireKind.GroupStart:
                SkipGroup(input, ref at, number, Deeper(depth));
                break;
            default:
                throw new InvalidDataException($"Field {number} has the unknown wire type {(int)kind}.");
        }
    }

    /// <summary>A group is known only to foreign writers, so its fields are only bounded, never read as a record.</summary>
    static void SkipGroup(ReadOnlySpan<byte> input, ref int at, int number, int depth)
    {
        while (true)
        {
            if (at >= input.Length)
                throw new InvalidDataException($"The group of field {number} does not end.");
            var (inner, kind) = ReadHeader(input, ref at);
            if (kind == WireKind.GroupEnd)
            {
                if (inner != number)
                    throw new InvalidDataException($"The group of field {number} ends as field {inner}.");
                return;
            }
            SkipValue(input, ref at, inner, kind, null, depth);
        }
    }

    static int Deeper(int depth) =>
        depth < MostNesting ? depth + 1 : throw new InvalidDataException("The records nest too deep.");

    static (int Number, WireKind Kind) ReadHeader(ReadOnlySpan<byte> input, ref int at)
    {
        var header = ReadVarint(input, ref at);
        var number = header >> 3;
        if (number is 0 or > int.MaxValue)
            throw new InvalidDataException($"A field header names the field {number}.");
        return ((int)number, (WireKind)(header & 7));
    }

    static ulong ReadVarint(ReadOnlySpan<byte> input, ref int at)
    {
        ulong value = 0;
        for (int shift = 0, count = 0; count < MostVarintBytes; count++, shift += 7)
        {
            var next = Take(input, ref at, 1)[0];
            value |= (ulong)(next & 0x7F) << shift;
            if (next < 0x80)
                return value;
        }
        throw new InvalidDataException($"A number runs over {MostVarintBytes} bytes.");
    }

    static ReadOnlySpan<byte> Take(ReadOnlySpan<byte> input, ref int at, int count)
    {
        if (count > input.Length - at)
            throw new InvalidDataException($"A field of {count} bytes runs past the end of its record.");
        var taken = input.Slice(at, count);
        at += count;
        return taken;
    }
}
