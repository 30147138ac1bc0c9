namespace Dronefall.Engine;

/// <summary>What a track drives on its node.</summary>
public enum TrackKind
{
    Position,
    Rotation,
    Scale,
    Active,

    /// <summary>A field or property of a component, named "Type.Member".</summary>
    Field,

    /// <summary>A number or a colour in the renderer's own copy of its first material.</summary>
    Material,
}

/// <summary>
/// The keys of one value, joined by straight lines. The path leads from the clip player's node to the target
/// ("" for that node itself) and may skip levels, so a bone's bare name is enough.
/// </summary>
public sealed record Track(string Path, TrackKind Kind, string Member, float[] Times, Vector4[] Values)
{
    /// <summary>Each key holds until the next one.</summary>
    public bool IsStepped { get; init; }

    public static Track Position(string path, params (float Time, Vector3 Value)[] keys) =>
        Of(path, TrackKind.Position, "", keys, value => value.AsVector4());

    public static Track Rotation(string path, params (float Time, Quaternion Value)[] keys) =>
        Of(path, TrackKind.Rotation, "", keys, value => value.AsVector4());

    public static Track Scale(string path, params (float Time, Vector3 Value)[] keys) =>
        Of(path, TrackKind.Scale, "", keys, value => value.AsVector4());

    public static Track Active(string path, params (float Time, bool Value)[] keys) =>
        Of(path, TrackKind.Active, "", keys, KeyValue.From) with
        {
            IsStepped = true,
        };

    public static Track Field(string path, string member, params (float Time, float Value)[] keys) =>
        Of(path, TrackKind.Field, member, keys, KeyValue.From);

    public static Track Field(string path, string member, params (float Time, Vector3 Value)[] keys) =>
        Of(path, TrackKind.Field, member, keys, value => value.AsVector4());

    public static Track Field(string path, string member, params (float Time, Color Value)[] keys) =>
        Of(path, TrackKind.Field, member, keys, KeyValue.From);

    public static Track Field(string path, string member, params (float Time, bool Value)[] keys) =>
        Of(path, TrackKind.Field, member, keys, KeyValue.From) with
        {
            IsStepped = true,
        };

    public static Track Material(string path, string property, params (float Time, float Value)[] keys) =>
        Of(path, TrackKind.Material, property, keys, KeyValue.From);

    public static Track Material(string path, string property, params (float Time, Color Value)[] keys) =>
        Of(path, TrackKind.Material, property, keys, KeyValue.From);

    /// <summary>The track's value at a time of its clip.</summary>
    public Vector4 Sample(float time)
    {
        var key = 0;
        return Sample(time, ref key);
    }

    /// <param name="key">The key found last time, which is nearly always the right one or the one before it.</param>
    internal Vector4 Sample(float time, ref int key)
    {
        if (time < Times[key])
            key = 0;
        while (key + 1 < Times.Length && Times[key + 1] <= time)
            key++;
        if (IsStepped || key + 1 == Times.Length || time <= Times[key])
            return Values[key];

        Vector4 from = Values[key],
            to = Values[key + 1];
        if (Kind == TrackKind.Rotation && Vector4.Dot(from, to) < 0)
            to = -to;
        return Vector4.Lerp(from, to, (time - Times[key]) / (Times[key + 1] - Times[key]));
    }

    static Track Of<T>(
        string path,
        TrackKind kind,
        string member,
        (float Time, T Value)[] keys,
        Func<T, Vector4> pack
    ) => new(path, kind, member, [.. keys.Select(key => key.Time)], [.. keys.Select(key => pack(key.Value))]);
}
