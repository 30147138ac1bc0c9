using System.Text;
using System.Text.Json.Serialization.Metadata;

namespace Dronefall.Protocol;

// The reader and writer of a record are made on its first use, by code emitted then and compiled on the thread that
// reads it: a window's first answer of a kind cost it tens of methods. Rehearsed on another thread, a record is read
// and written as it will be, every member of it and of its rows once.
public static partial class HttpJson
{
    /// <summary>How deep rows within rows are filled: deeper than any record goes.</summary>
    const int RowDepth = 8;

    /// <summary>Reads and writes a record of this type with one of each of its rows, so that its code is compiled.</summary>
    public static void Rehearse(Type type)
    {
        var example = new StringBuilder();
        Example(Options.GetTypeInfo(type), example, RowDepth);
        if (Read(example.ToString(), type) is { } record)
            Write(record);
    }

    static void Example(JsonTypeInfo type, StringBuilder json, int depth)
    {
        switch (type.Kind)
        {
            case JsonTypeInfoKind.Object when depth > 0:
                json.Append('{');
                foreach (
                    var member in type.Properties.Where(member => member.Set is not null || IsInConstructor(member))
                )
                {
                    json.Append('"').Append(member.Name).Append("\":");
                    Example(Options.GetTypeInfo(member.PropertyType), json, depth - 1);
                    json.Append(',');
                }
                json.Length -= json[^1] == ',' ? 1 : 0;
                json.Append('}');
                break;
            case JsonTypeInfoKind.Enumerable when depth > 0:
                json.Append('[');
                Example(Options.GetTypeInfo(type.ElementType!), json, depth - 1);
                json.Append(']');
                break;
            case JsonTypeInfoKind.None:
                json.Append(Plain(Nullable.GetUnderlyingType(type.Type) ?? type.Type));
                break;
            default:
                json.Append("null");
                break;
        }
    }

    static bool IsInConstructor(JsonPropertyInfo member) => member.AssociatedParameter is not null;

    static string Plain(Type type) =>
        type == typeof(string) ? "\"\""
        : type == typeof(bool) ? "false"
        : type.IsEnum || type.IsPrimitive || type == typeof(decimal) ? "0"
        : "null";
}
