using System.Globalization;

namespace Dronefall.Protocol;

/// <summary>Dates as the game server writes them: in its own time, in a form that sorts as text.</summary>
public static class ServerDate
{
    public static string Write(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// The device's own general form, to whole seconds, in which the client dates a state it begins itself. Only the
    /// client reads it back, through <see cref="Read"/>, on the same device.
    /// </summary>
    public static string WriteOwn(DateTime time) => time.ToString("G", CultureInfo.CurrentCulture);

    /// <summary>Reads any common form. A missing or unreadable text counts as the earliest date.</summary>
    public static DateTime Read(string? text) => DateTime.TryParse(text, out var time) ? time : DateTime.MinValue;
}
