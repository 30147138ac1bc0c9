namespace Dronefall.Client;

/// <summary>How the raid's screens tell a span of seconds: whole minutes, and the whole seconds left over.</summary>
public static class RaidClock
{
    public static (int Minutes, int Seconds) Split(float seconds)
    {
        var minutes = (int)(seconds / 60);
        return (minutes, (int)(seconds - minutes * 60));
    }
}
