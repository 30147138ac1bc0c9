using System.Text.Json;
using System.Text.Json.Serialization;

namespace Dronefall.LocalServer;

/// <summary>Names a document. The type's name is stored, so renaming a class orphans its documents.</summary>
readonly record struct DocumentId(Type Type, string Key);

/// <summary>A live object beside the JSON that the database holds of it. Both are null while there is none.</summary>
sealed class Document(DocumentId id, byte[]? stored)
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public DocumentId Id => id;

    public byte[]? Stored { get; private set; } = stored;

    public object? Value { get; set; } = stored == null ? null : JsonSerializer.Deserialize(stored, id.Type, Options);

    /// <summary>Brings <see cref="Stored"/> up to date; false if it already was.</summary>
    public bool TakeChange()
    {
        byte[]? before = Stored;
        Stored = Value == null ? null : JsonSerializer.SerializeToUtf8Bytes(Value, id.Type, Options);
        return !before.AsSpan().SequenceEqual(Stored);
    }
}
