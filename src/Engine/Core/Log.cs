namespace Dronefall.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>An exception that the engine caught.</summary>
    Fault,
}

/// <summary>The diagnostic log. Any thread may write to it.</summary>
public static class Log
{
    /// <summary>Whether lines reach <see cref="Output"/>. Faults always do.</summary>
    public static bool Enabled { get; set; } = true;

    public static TextWriter Output { get; set; } = TextWriter.Null;

    /// <summary>Not the writer itself: it can be replaced while a line is being written.</summary>
    static readonly Lock Writing = new();

    /// <summary>Hears every line, enabled or not. Tests fail on what they hear here.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Write(LogLevel.Info, message);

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

    static void Write(LogLevel level, string message)
    {
        if (Enabled || level == LogLevel.Fault)
            lock (Writing)
                Output.WriteLine($"[{level}] {message}");
        Written?.Invoke(level, message);
    }
}
