using System.Globalization;

namespace Dronefall.Client;

/// <summary>Dates as the game server writes them, in a form that sorts as text.</summary>
public static class ServerDate
{
    public static string Format(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>A text that is no date counts as long ago.</summary>
    public static DateTime Parse(string? text) => DateTime.TryParse(text, CultureInfo.InvariantCulture, out var time) ? time : DateTime.MinValue;
}
