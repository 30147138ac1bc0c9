using System.Collections;
using ProtoBuf;
using ProtoBuf.Serializers;

namespace zo;

/// <summary>Turns the records of the chat and raid schema into Protocol Buffers bytes and back. It has no state.</summary>
public sealed partial class zo_serializer
{
    const int RootEnumField = 1;

    /// <summary>The key of exactly this type, or -1.</summary>
    public int GetKeyImpl(Type type) => knownTypes.GetValueOrDefault(type, -1);

    /// <summary>The bytes of a record or a lone enumeration value.</summary>
    /// <exception cref="InvalidDataException">An enumeration, <c>msgID</c> included, holds an undeclared value.</exception>
    /// <exception cref="ArgumentException">The value, or a record nested in it, is of a class outside the schema.</exception>
    public byte[] Encode(object value)
    {
        using var output = new MemoryStream();
        var writer = ProtoWriter.State.Create(output, model: null);
        try
        {
            Serialize(KeyOf(value.GetType()), value, ref writer);
            writer.Close();
            return output.ToArray();
        }
        catch
        {
            writer.Abandon();
            throw;
        }
        finally
        {
            writer.Dispose();
        }
    }

    /// <inheritdoc cref="Decode(Type, byte[], object?)"/>
    public T Decode<T>(byte[] bytes) => (T)Decode(typeof(T), bytes);

    /// <summary>Reads a value of the type; a given record is filled in place, and its lists and bytes grow.</summary>
    /// <exception cref="InvalidDataException">The bytes are malformed or hold an undeclared enumeration value.</exception>
    public object Decode(Type type, byte[] bytes, object? into = null)
    {
        var key = KeyOf(type);
        if (into != null)
            RequireExactly(type, into);
        CheckBounds(type, bytes);
        var reader = ProtoReader.State.Create(bytes, model: null);
        try
        {
            if (type.IsEnum && reader.ReadFieldHeader() != RootEnumField)
                throw new InvalidDataException($"No value of {type.Name} in the input.");
            return Deserialize(key, into, ref reader)!;
        }
        catch (Exception error) when (IsMalformedInput(error))
        {
            throw new InvalidDataException($"Malformed {type.Name}: {error.Message}", error);
        }
        finally
        {
            reader.Dispose();
        }
    }

    /// <summary>Writes the value as the type of the key. An unknown key writes nothing.</summary>
    public void Serialize(int key, object value, ref ProtoWriter.State writer)
    {
        if (Types.ElementAtOrDefault(key) is not { } type)
            return;
        RequireExactly(type, value);
        if (type.IsEnum)
            WriteValue(RootEnumField, value, ref writer);
        else
            Write(value, ref writer);
    }

    /// <summary>Reads a value of the type of the key. An unknown key reads nothing.</summary>
    public object? Deserialize(int key, object? value, ref ProtoReader.State reader)
    {
        if (Types.ElementAtOrDefault(key) is not { } type)
            return null;
        if (value != null)
            RequireExactly(type, value);
        return type.IsEnum ? ReadValue(type, null, groups: true, ref reader) : Read(type, value, ref reader);
    }

    void Write(object record, ref ProtoWriter.State writer)
    {
        foreach (var field in WireSchema.FieldsOf(record.GetType()))
        {
            var value = field.Property.GetValue(record);
            if (value == null || (field.Optional && value is "" or 0 or 0u))
                continue;
            if (!field.Repeated)
                WriteValue(field.Number, value, ref writer);
            else
                foreach (var element in (IList)value)
                    WriteValue(field.Number, element, ref writer);
        }
        if (record is IExtensible extensible)
            writer.AppendExtensionData(extensible);
    }

    void WriteValue(int number, object? value, ref ProtoWriter.State writer)
    {
        writer.WriteFieldHeader(number, WireTypeOf(value));
        switch (value)
        {
            case int integer:
                writer.WriteInt32(integer);
                break;
            case uint unsigned:
                writer.WriteUInt32(unsigned);
                break;
            case ulong wide:
                writer.WriteUInt64(wide);
                break;
            case bool flag:
                writer.WriteBoolean(flag);
                break;
            case float real:
                writer.WriteSingle(real);
                break;
            case string text:
                writer.WriteString(text);
                break;
            case byte[] bytes:
                writer.WriteBytes(bytes);
                break;
            case Enum member:
                writer.WriteInt32(Convert.ToInt32(Declared(member)));
                break;
            case WireRecord nested:
                writer.WriteMessage(default, nested, new NestedWriter(this));
                break;
            default:
                throw new InvalidOperationException($"Field {number} has an absent element.");
        }
    }

    static WireType WireTypeOf(object? value) =>
        value switch
        {
            float => WireType.Fixed32,
            ValueType => WireType.Varint,
            _ => WireType.String,
        };

    static object Read(Type type, object? record, ref ProtoReader.State reader)
    {
        record ??= Activator.CreateInstance(type)!;
        var fields = WireSchema.FieldsOf(type);
        while (reader.ReadFieldHeader() is var number and > 0)
        {
            if (Array.Find(fields, known => known.Number == number) is { } field)
                ReadField(record, field, ReadsGroups(type), ref reader);
            else if (record is IExtensible extensible)
                reader.AppendExtensionData(extensible);
            else
                reader.SkipField();
        }
        return record;
    }

    static void ReadField(object record, WireField field, bool groups, ref ProtoReader.State reader)
    {
        var current = field.Property.GetValue(record);
        if (!field.Repeated)
            field.Property.SetValue(record, ReadValue(field.Type, current, groups, ref reader));
        else if (current is List<int> numbers && reader.WireType == WireType.String)
            ReadPacked(numbers, ref reader);
        else
            ((IList)current!).Add(ReadValue(field.Type, null, groups, ref reader));
    }

    /// <summary>
    /// Whether the record's nested records may come as groups. The agent's one-vs-one messages, the first half of its
    /// raid-room messages and the raid member records read them from length-delimited values alone; every other family
    /// takes both forms.
    /// </summary>
    static bool ReadsGroups(Type record) =>
        record.IsSubclassOf(typeof(WireMessage))
            ? WireSchema.IdOf(record)
                is not (
                    (>= MID.AGENT_VS1_LOGIN_REQ and <= MID.AGENT_VS1_END_REQ)
                    or (>= MID.AGENT_RAID_LOGIN_REQ and <= MID.AGENT_RAID_ROOM_INVITE_REFUSE_NOTI)
                )
            : !RaidMemberRecords.Contains(record);

    /// <summary>A raid member's tree, from its identity down to its drones' details.</summary>
    static readonly HashSet<Type> RaidMemberRecords =
    [
        typeof(RaidUserInfo),
        typeof(RaidLoginInfo),
        typeof(RaidEquipmentInfo),
        typeof(RaidEquipmentAwaken),
        typeof(RaidEquipmentOption),
        typeof(RaidEquipmentSocket),
        typeof(RaidEquipmentBeyond),
        typeof(RaidCharacterCustom),
        typeof(RaidSkill),
        typeof(RaidEverySkill),
        typeof(RaidSkillTab),
        typeof(RaidResearchSkill),
        typeof(RaidDroneSlot),
        typeof(RaidDroneDetail),
        typeof(RaidDroneSetting),
    ];

    static void ReadPacked(List<int> numbers, ref ProtoReader.State reader)
    {
        var run = reader.StartSubItem();
        while (reader.HasSubValue(WireType.Varint))
            numbers.Add(reader.ReadInt32());
        reader.EndSubItem(run);
    }

    static object ReadValue(Type type, object? current, bool groups, ref ProtoReader.State reader) =>
        Type.GetTypeCode(type) switch
        {
            _ when type.IsEnum => Declared((Enum)Enum.ToObject(type, reader.ReadInt32())),
            _ when type == typeof(byte[]) => reader.AppendBytes((byte[]?)current) ?? [],
            TypeCode.Int32 => reader.ReadInt32(),
            TypeCode.UInt32 => reader.ReadUInt32(),
            TypeCode.UInt64 => reader.ReadUInt64(),
            TypeCode.Single => reader.ReadSingle(),
            TypeCode.String => reader.ReadString(),
            TypeCode.Boolean => ReadFlag(ref reader),
            _ => ReadNested(type, current, groups, ref reader),
        };

    static bool ReadFlag(ref ProtoReader.State reader) =>
        reader.ReadUInt32() switch
        {
            0 => false,
            1 => true,
            var other => throw new InvalidDataException($"{other} is no boolean."),
        };

    /// <summary>
    /// A record is read from a length-delimited value or, where its holder's family takes them, from a group
    /// (start-group, its fields, end-group of the same number), though the writers send none; any other wire type
    /// fails the read.
    /// </summary>
    static object ReadNested(Type type, object? record, bool groups, ref ProtoReader.State reader)
    {
        if (!(reader.WireType == WireType.String || (groups && reader.WireType == WireType.StartGroup)))
            throw new InvalidDataException($"A {type.Name} cannot be read from wire type {reader.WireType}.");
        var nested = reader.StartSubItem();
        record = Read(type, record, ref reader);
        reader.EndSubItem(nested);
        return record;
    }

    static Enum Declared(Enum value) =>
        Enum.IsDefined(value.GetType(), value)
            ? value
            : throw new InvalidDataException($"{value} is no value of {value.GetType().Name}.");

    int KeyOf(Type type) =>
        GetKeyImpl(type) is var key and >= 0 ? key : throw new ArgumentException($"{type} is no wire type.");

    /// <summary>
    /// A record's key takes a record of exactly its class: any other value, of a derived class, of an unrelated one or
    /// any record given as a plain object, is an unexpected subtype. An enumeration's key cannot take another value.
    /// </summary>
    static void RequireExactly(Type type, object value)
    {
        if (value.GetType() == type)
            return;
        if (!type.IsEnum)
            throw new InvalidOperationException($"Unexpected sub-type of {type.Name}: {value.GetType().Name}.");
        throw new InvalidCastException($"Expected {type.Name}, not {value.GetType().Name}.");
    }

    static bool IsMalformedInput(Exception error) =>
        error is ProtoException or IOException or OverflowException or InvalidOperationException or ArgumentException;

    /// <summary>Writes a nested record in place inside its length-delimited field, as the record's own writer.</summary>
    sealed class NestedWriter(zo_serializer serializer) : ISerializer<WireRecord>
    {
        public SerializerFeatures Features => SerializerFeatures.CategoryMessage | SerializerFeatures.WireTypeString;

        public void Write(ref ProtoWriter.State writer, WireRecord value) => serializer.Write(value, ref writer);

        public WireRecord Read(ref ProtoReader.State reader, WireRecord value) =>
            throw new NotSupportedException("Nested records are read by the serializer's own reader.");
    }
}
