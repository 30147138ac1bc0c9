namespace Dronefall.Engine;

/// <summary>
/// A reminder for the device to show while the game is not in front: a large icon beside it and a small tinted one.
/// </summary>
public sealed record Notification(
    TimeSpan Delay,
    string Title,
    string Message,
    string Icon = "",
    Color Tint = default,
    string LargeIcon = ""
);

/// <summary>The schedule of reminders. A desktop shows none, so they are only recorded.</summary>
public static class Notifications
{
    /// <summary>Names the application's own icon as a reminder's large icon.</summary>
    public const string ApplicationIcon = "application";

    static readonly List<Notification> Waiting = [];

    public static IReadOnlyList<Notification> Scheduled => Waiting;

    public static void Schedule(Notification notification) => Waiting.Add(notification);

    public static void CancelAll() => Waiting.Clear();
}
