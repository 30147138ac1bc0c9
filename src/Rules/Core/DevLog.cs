namespace Dronefall.Client;

/// <summary>Whether the developer asked for the log lines that a player is spared, such as rows that lack a setting.</summary>
public static class DevLog
{
    public static bool Writes { get; set; }
}
