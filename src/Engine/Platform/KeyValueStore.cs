using System.Text.Json;
using System.Text.Json.Serialization;

namespace Dronefall.Engine;

/// <summary>Integers, floats and texts by key. A key holds one of them; asking for another kind gives the fallback.</summary>
public sealed partial class KeyValueStore
{
    readonly string? path;
    readonly bool ownerOnly;
    readonly SortedDictionary<string, Value> values = new(StringComparer.Ordinal);
    bool changed;

    /// <summary>Without a path the store lives in memory only.</summary>
    public KeyValueStore(string? path = null, bool ownerOnly = false)
    {
        this.path = path;
        this.ownerOnly = ownerOnly;
        if (File.Exists(path))
            Read(path);
    }

    public bool Has(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key).Int ?? fallback;

    public float GetFloat(string key, float fallback = 0) => values.GetValueOrDefault(key).Float ?? fallback;

    public string GetText(string key, string fallback = "") => values.GetValueOrDefault(key).Text ?? fallback;

    public void SetInt(string key, int value) => Set(key, new Value(Int: value));

    public void SetFloat(string key, float value) => Set(key, new Value(Float: value));

    public void SetText(string key, string? value) => Set(key, new Value(Text: value ?? ""));

    public void Delete(string key) => changed |= values.Remove(key);

    public void DeleteAll()
    {
        changed |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Writes what has changed. The application also does this when it quits.</summary>
    public void Save()
    {
        if (path is null || !changed)
            return;
        try
        {
            SafeFile.Write(
                path,
                JsonSerializer.SerializeToUtf8Bytes(values, StoreJson.Default.SortedDictionaryStringValue),
                ownerOnly
            );
            changed = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot save {path}: {error.Message}");
        }
    }

    /// <summary>
    /// Writes a store in memory once, keeping nothing, so that the code its first save runs is made on the calling
    /// thread: at the login it would be made on the game's.
    /// </summary>
    public static void ReadyFormatAhead() =>
        _ = JsonSerializer.SerializeToUtf8Bytes(
            new SortedDictionary<string, Value>(StringComparer.Ordinal)
            {
                ["float"] = new(Float: 0),
                ["int"] = new(Int: 0),
                ["text"] = new(Text: ""),
            },
            StoreJson.Default.SortedDictionaryStringValue
        );

    void Set(string key, Value value)
    {
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    void Read(string file)
    {
        try
        {
            var stored = JsonSerializer.Deserialize(File.ReadAllBytes(file), StoreJson.Default.DictionaryStringValue);
            foreach (var (key, value) in stored ?? [])
                values[key] = value;
        }
        catch (JsonException)
        {
            File.Move(file, file + ".damaged", overwrite: true);
            Log.Warning($"{file} is damaged. It was set aside, and the defaults apply.");
        }
    }

    readonly record struct Value(int? Int = null, float? Float = null, string? Text = null);

    /// <summary>
    /// The stores' file format, written out when the game is built: the store's first save, at the login, would
    /// otherwise have the serializer look the value over and make code for it on the game's thread.
    /// </summary>
    [JsonSourceGenerationOptions(
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals
    )]
    [JsonSerializable(typeof(SortedDictionary<string, Value>))]
    [JsonSerializable(typeof(Dictionary<string, Value>))]
    sealed partial class StoreJson : JsonSerializerContext;
}
