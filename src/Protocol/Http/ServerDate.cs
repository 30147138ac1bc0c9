using System.Globalization;

namespace Dronefall.Protocol;

/// <summary>Dates as the game server writes them: in its own time, in a form that sorts as text.</summary>
public static class ServerDate
{
    public static string Write(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Reads any common form. A missing or unreadable text counts as the earliest date.</summary>
    public static DateTime Read(string? text) => DateTime.TryParse(text, out var time) ? time : DateTime.MinValue;
}
