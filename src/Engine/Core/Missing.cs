namespace Dronefall.Engine;

/// <summary>
/// The one channel for a widget, text, sprite or asset that the game asked for and did not find: a log line for a
/// player, a failure in a test.
/// </summary>
public static class Missing
{
    public static event Action<string>? Reported;

    /// <param name="kind">What was asked for, such as "widget" or "sprite".</param>
    /// <param name="where">What was searched, if that helps.</param>
    public static void Report(string kind, string name, object? where = null)
    {
        var message = where is null ? $"Missing {kind} \"{name}\"" : $"Missing {kind} \"{name}\" in {where}";
        Log.Warning(message);
        Reported?.Invoke(message);
    }
}
