using System.Runtime.CompilerServices;

namespace Dronefall.Client;

/// <summary>Something with a layout in a battle packet. The one method serves reading and writing, so they cannot differ.</summary>
public interface IPacketRecord
{
    void Transfer(PacketCodec codec);
}

/// <summary>Reading and writing for every packet and record.</summary>
public static class PacketRecords
{
    /// <summary>Lists are appended to, so read into a new record.</summary>
    public static void Read(this IPacketRecord record, BinaryReader reader) => record.Transfer(new PacketCodec(reader));

    public static void Write(this IPacketRecord record, BinaryWriter writer) =>
        record.Transfer(new PacketCodec(writer));

    /// <summary>A record of its own with the same fields, through the packet's bytes.</summary>
    public static T Copy<T>(this T record)
        where T : IPacketRecord, new()
    {
        using var bytes = new MemoryStream();
        record.Write(new BinaryWriter(bytes));
        bytes.Position = 0;
        var copy = new T();
        copy.Read(new BinaryReader(bytes));
        return copy;
    }
}

/// <summary>Moves fields to or from the bytes of a battle packet: little-endian, without tags or padding.</summary>
public readonly struct PacketCodec
{
    readonly BinaryReader? _reader;
    readonly BinaryWriter _writer = null!;

    public PacketCodec(BinaryReader reader) => _reader = reader;

    public PacketCodec(BinaryWriter writer) => _writer = writer;

    public PacketCodec Int(ref int value) =>
        Move(ref value, static from => from.ReadInt32(), static (to, value) => to.Write(value));

    public PacketCodec UserIndex(ref ulong value) =>
        Move(ref value, static from => from.ReadUInt64(), static (to, value) => to.Write(value));

    public PacketCodec Float(ref float value) =>
        Move(ref value, static from => from.ReadSingle(), static (to, value) => to.Write(value));

    public PacketCodec Bool(ref bool value) =>
        Move(ref value, static from => from.ReadBoolean(), static (to, value) => to.Write(value));

    public PacketCodec Text(ref string value) =>
        Move(ref value, ClinetProtocal.ReadString, static (to, value) => ClinetProtocal.WriteString(value, to));

    public PacketCodec Enum<T>(ref T value)
        where T : struct, Enum => Int(ref Unsafe.As<T, int>(ref value));

    public PacketCodec Record(IPacketRecord record)
    {
        record.Transfer(this);
        return this;
    }

    /// <summary>A record that may be left out: a flag, then the record when the flag is set.</summary>
    public PacketCodec Optional<T>(ref T? record)
        where T : class, IPacketRecord, new()
    {
        bool present = record is not null;
        Bool(ref present);
        if (_reader is not null)
            record = present ? new T() : null;
        return record is null ? this : Record(record);
    }

    public PacketCodec Attributes(zorActorAttribute totals)
    {
        if (_reader is null)
            ClinetProtocal.Write_ActorAttribute(_writer, totals);
        else
            ClinetProtocal.Read_ActorAttribute(_reader, totals);
        return this;
    }

    public PacketCodec List<T>(List<T> records)
        where T : IPacketRecord, new()
    {
        int count = records.Count;
        Int(ref count);
        for (int index = 0; index < count; index++)
        {
            if (_reader is not null)
                records.Add(new T());
            Record(records[_reader is null ? index : ^1]);
        }
        return this;
    }

    public PacketCodec List(List<int> numbers)
    {
        int count = numbers.Count;
        Int(ref count);
        for (int index = 0; index < count; index++)
            if (_reader is null)
                _writer.Write(numbers[index]);
            else
                numbers.Add(_reader.ReadInt32());
        return this;
    }

    PacketCodec Move<T>(ref T value, Func<BinaryReader, T> read, Action<BinaryWriter, T> write)
    {
        if (_reader is null)
            write(_writer, value);
        else
            value = read(_reader);
        return this;
    }
}
