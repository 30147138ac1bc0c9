using System.Text.Json.Serialization;

namespace Dronefall.LocalServer;

/// <summary>A stored value that starts afresh with each server day.</summary>
public sealed class Daily<T>
    where T : new()
{
    [JsonInclude]
    DateTime day;

    [JsonInclude]
    T value = new();

    public ref T On(DateTime now)
    {
        if (day != now.Date)
            (day, value) = (now.Date, new T());
        return ref value;
    }
}
