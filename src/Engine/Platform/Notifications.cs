namespace Dronefall.Engine;

/// <summary>A reminder for the device to show while the game is not in front.</summary>
public sealed record Notification(TimeSpan Delay, string Title, string Message, string Icon = "", Color Tint = default);

/// <summary>The schedule of reminders. A desktop shows none, so they are only recorded.</summary>
public static class Notifications
{
    static readonly List<Notification> Waiting = [];

    public static IReadOnlyList<Notification> Scheduled => Waiting;

    public static void Schedule(Notification notification) => Waiting.Add(notification);

    public static void CancelAll() => Waiting.Clear();
}
