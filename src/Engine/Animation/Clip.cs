namespace Dronefall.Engine;

/// <summary>What a clip does at its end.</summary>
public enum ClipWrap
{
    /// <summary>As the clip itself says; once if it says nothing.</summary>
    Default = 0,
    Once = 1,
    Loop = 2,
    PingPong = 4,

    /// <summary>Holds the last frame and goes on counting as playing.</summary>
    ClampForever = 8,
}

/// <summary>A call of a named method, with no text or one, on the components beside the clip player.</summary>
public sealed record ClipEvent(float Time, string Method, string? Text = null);

/// <summary>An animation: keyed tracks, and the events that playing it raises.</summary>
public sealed class Clip : Asset
{
    public Clip(string name, float length, IEnumerable<Track> tracks, IEnumerable<ClipEvent>? events = null)
    {
        Name = name;
        Length = length;
        Tracks = [.. tracks.Where(track => track.Times.Length > 0)];
        Events = [.. (events ?? []).Select(e => e with { Time = Math.Clamp(e.Time, 0, length) }).OrderBy(e => e.Time)];
    }

    public float Length { get; }
    public ClipWrap Wrap { get; init; }
    public Track[] Tracks { get; }

    /// <summary>In order of time.</summary>
    public ClipEvent[] Events { get; }
}
