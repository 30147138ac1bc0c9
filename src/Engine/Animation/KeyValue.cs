namespace Dronefall.Engine;

/// <summary>Packs the kinds of value that clips can key into the four numbers of a key, and back.</summary>
static class KeyValue
{
    static readonly Dictionary<Type, Delegate> readers = new()
    {
        [typeof(float)] = (Vector4 key) => key.X,
        [typeof(int)] = (Vector4 key) => (int)MathF.Round(key.X),
        [typeof(bool)] = ToFlag,
        [typeof(Vector2)] = (Vector4 key) => key.AsVector2(),
        [typeof(Vector3)] = (Vector4 key) => key.AsVector3(),
        [typeof(Vector4)] = (Vector4 key) => key,
        [typeof(Color)] = ToColor,
    };

    public static Vector4 From(float number) => new(number, 0, 0, 0);

    public static Vector4 From(bool flag) => From(flag ? 1 : 0);

    public static Vector4 From(Color color) => color.Vector;

    public static bool ToFlag(Vector4 key) => key.X >= 0.5f;

    public static Color ToColor(Vector4 key) => new(key);

    /// <summary>A function from a key to this type, or none if it cannot be keyed.</summary>
    public static Delegate? ReaderOf(Type type) => readers.GetValueOrDefault(type);
}
