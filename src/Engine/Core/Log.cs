namespace Dronefall.Engine;

public enum LogLevel
{
    Info,

    /// <summary>Where the game has come to: always written, so that the log of a game that ended by surprise tells where.</summary>
    Landmark,

    Warning,
    Error,

    /// <summary>An exception that the engine caught.</summary>
    Fault,
}

/// <summary>The diagnostic log. Any thread may write to it.</summary>
public static class Log
{
    /// <summary>Whether lines reach <see cref="Output"/>. Landmarks and faults always do.</summary>
    public static bool Enabled { get; set; } = true;

    public static TextWriter Output { get; set; } = TextWriter.Null;

    /// <summary>Not the writer itself: it can be replaced while a line is being written.</summary>
    static readonly Lock Writing = new();

    /// <summary>Hears every line, enabled or not. Tests fail on what they hear here.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>
    /// A scene entered, a fight begun, a quality or a language chosen: what a player's log holds whether or not the
    /// diagnostic log is on.
    /// </summary>
    public static void Landmark(string message) => Write(LogLevel.Landmark, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Fault(Exception exception, object? source = null) =>
        Write(LogLevel.Fault, source is null ? $"{exception}" : $"{source}: {exception}");

    /// <summary>Calls a handler so that an exception is logged and ends only that call.</summary>
    public static void Guard(Action? handler)
    {
        try
        {
            handler?.Invoke();
        }
        catch (Exception exception)
        {
            Fault(exception);
        }
    }

    public static void Write(LogLevel level, string message)
    {
        if (Enabled || level is LogLevel.Landmark or LogLevel.Fault)
            lock (Writing)
                Output.WriteLine($"[{level}] {message}");
        Written?.Invoke(level, message);
    }
}
