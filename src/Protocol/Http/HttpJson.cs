using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Dronefall.Protocol;

/// <summary>Writes and reads the JSON bodies of requests and answers.</summary>
public static partial class HttpJson
{
    const string ClientMemberPrefix = "m_";

    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new TextConverter(), new WideNumberConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver
        {
            Modifiers = { DropClientMembers, OrderMembers, FillAbsentLists },
        },
    };

    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>The record in <paramref name="json"/>; null for an empty text or a JSON null.</summary>
    /// <exception cref="JsonException">The text is not JSON, or a value has the wrong type.</exception>
    public static object? Read(string json, Type type) =>
        string.IsNullOrWhiteSpace(json) ? null : JsonSerializer.Deserialize(json, type, Options);

    /// <inheritdoc cref="Read(string, Type)"/>
    public static T? Read<T>(string json)
        where T : class => (T?)Read(json, typeof(T));

    /// <summary>A deep copy of a row as another kind of row, with the members that travel in both.</summary>
    public static T CopyAs<T>(object row)
        where T : class => Read<T>(Write(row))!;

    static void DropClientMembers(JsonTypeInfo type)
    {
        for (int i = type.Properties.Count - 1; i >= 0; i--)
            if (type.Properties[i].Name.StartsWith(ClientMemberPrefix, StringComparison.Ordinal))
                type.Properties.RemoveAt(i);
    }

    /// <summary>
    /// A record's members go in the order that its answer lists them: those of its bases first, the deepest base
    /// first, each type's in declaration order, unless <see cref="MemberOrderAttribute"/> names them otherwise. Left to
    /// itself the serializer writes a derived record's own members first, so a reward row's dump would start with its
    /// extras instead of its kind, id and amount. Members with an order of their own (the account and the answer's
    /// code and token) keep it.
    /// </summary>
    static void OrderMembers(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;
        var named = type.Type.GetCustomAttribute<MemberOrderAttribute>(inherit: false)?.Names ?? [];
        var ordered = type
            .Properties.Index()
            .Where(member => member.Item.Order == 0)
            .OrderBy(member => Array.IndexOf(named, member.Item.Name) is >= 0 and var place ? place : named.Length)
            .ThenBy(member => DepthOf((member.Item.AttributeProvider as MemberInfo)?.DeclaringType))
            .ThenBy(member => member.Index)
            .Select(member => member.Item)
            .ToList();
        foreach (var (place, member) in ordered.Index())
            member.Order = place;
    }

    /// <summary>
    /// In an answer marked <see cref="AbsentListsEmptyAttribute"/>, and in the rows declared inside it, a list that
    /// the text leaves out or gives as null reads as an empty list.
    /// </summary>
    static void FillAbsentLists(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object || !ListsDefaultEmpty(type.Type))
            return;
        var lists = type
            .Properties.Where(member => IsList(member.PropertyType) && member is { Get: not null, Set: not null })
            .ToList();
        if (lists.Count == 0)
            return;
        var before = type.OnDeserialized;
        type.OnDeserialized = record =>
        {
            foreach (var member in lists)
                if (member.Get!(record) is null)
                    member.Set!(record, Activator.CreateInstance(member.PropertyType));
            before?.Invoke(record);
        };
    }

    static bool ListsDefaultEmpty(Type? type)
    {
        for (; type is not null; type = type.DeclaringType)
            if (type.IsDefined(typeof(AbsentListsEmptyAttribute), inherit: true))
                return true;
        return false;
    }

    static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    static int DepthOf(Type? type)
    {
        int depth = 0;
        for (; type?.BaseType is { } below; type = below)
            depth++;
        return depth;
    }

    /// <summary>Writes texts in plain ASCII, with the escapes that the server expects.</summary>
    sealed class TextConverter : JsonConverter<string>
    {
        public override string? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetString();

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options)
        {
            var text = new StringBuilder("\"");
            foreach (char letter in value)
                text.Append(Escape(letter));
            writer.WriteRawValue(text.Append('"').ToString(), skipInputValidation: true);
        }

        static string Escape(char letter) =>
            letter switch
            {
                '"' => "\\\"",
                '\\' => @"\\",
                '\b' => @"\b",
                '\f' => @"\f",
                '\n' => @"\n",
                '\r' => @"\r",
                '\t' => @"\t",
                < ' ' or '<' or > '~' => $@"\u{(int)letter:X4}",
                _ => letter.ToString(),
            };
    }

    /// <summary>
    /// Writes a 64-bit number as text when a double cannot hold it exactly, so that a reader that keeps numbers as
    /// doubles does not change the account index. Both forms are read.
    /// </summary>
    public sealed class WideNumberConverter : JsonConverter<ulong>
    {
        public override ulong Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.String)
                return reader.GetUInt64();
            return ulong.TryParse(reader.GetString(), out ulong value) ? value : throw new JsonException();
        }

        public override void Write(Utf8JsonWriter writer, ulong value, JsonSerializerOptions options)
        {
            if (KeepsItsDigits(value))
                writer.WriteNumberValue(value);
            else
                writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }

        static bool KeepsItsDigits(ulong value) => new BigInteger((double)value) == value;
    }
}
