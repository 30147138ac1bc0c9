namespace Dronefall.Engine;

/// <summary>The clipboard: the system's once a window connects it, a private one until then.</summary>
public static class Clipboard
{
    static Func<string>? read;
    static Action<string>? write;
    static string own = "";

    public static string Text
    {
        get => read?.Invoke() ?? own;
        set
        {
            own = value;
            write?.Invoke(value);
        }
    }

    public static void Connect(Func<string> readText, Action<string> writeText) =>
        (read, write) = (readText, writeText);

    internal static void Reset() => (read, write, own) = (null, null, "");
}
