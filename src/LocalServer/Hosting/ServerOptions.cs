using System.Net;
using Dronefall.Engine;

namespace Dronefall.LocalServer;

/// <summary>How the local servers are set up.</summary>
public sealed record ServerOptions
{
    public const int DefaultPort = 47820;

    /// <summary>Where the database is kept.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The built content: what the content server hands out, and the game server's tables.</summary>
    public ContentFolder Content { get; init; } = ContentFolder.Default;

    /// <summary>Stands in for the content's tables, in a test.</summary>
    public TableSet? Tables { get; init; }

    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>
    /// The HTTP port, or 0 for any free one. Keep it the same from start to start: the game caches its downloads by
    /// address.
    /// </summary>
    public int Port { get; init; } = DefaultPort;

    /// <summary>Puts the chat and raid servers on any free ports, for runs side by side that each have a fixed HTTP port.</summary>
    public bool ListenersTakeAnyPort { get; init; }

    /// <summary>Fills the hall of fame and the raid ranking with sample pilots and clans the first time that one is asked for.</summary>
    public bool SamplePlayers { get; init; }

    /// <summary>
    /// With the sample pilots, lets them stand in the arena, among the players to befriend and their clans in the clan
    /// list from the first visit to any, so that a lone player finds opponents, friends and clans to join.
    /// </summary>
    public bool ResidentPilots { get; init; }

    /// <summary>Lets callers on this machine use the test charge.</summary>
    public bool DevelopmentMode { get; init; }

    /// <summary>What the game signs its payments with. Without it the store takes no payments.</summary>
    public StoreConsumer? StoreConsumer { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// The clock on which wrong game tokens wait their turns: the wall clock in play, since guessing is done in real
    /// time, while a test may hold the turns still to see which guesses wait.
    /// </summary>
    public TimeProvider GuessClock { get; init; } = TimeProvider.System;

    /// <summary>
    /// The language of the player whom the servers answer, in which they name the packages they list. A game that runs
    /// the servers in its own process hands in its player's choice; servers on their own answer in English.
    /// </summary>
    public Func<LanguageType> Language { get; init; } = () => LanguageType.English;

    /// <summary>What one caller may ask of the servers.</summary>
    public ServerLimits Limits { get; init; } = new();

    /// <summary>
    /// The name or address by which other machines reach these servers, which the version file and the chat and raid
    /// server lists announce. Without it they announce the address that the servers listen on, or, where they listen on
    /// every address, the one of this machine that the caller's connection reached: never what the caller says.
    /// </summary>
    public string? PublicHost { get; init; }

    /// <summary>Rolls the drops and options. Tokens never come from it.</summary>
    public Random Random { get; init; } = new();

    /// <summary>
    /// For a test that kills the server inside a booking: the commit of the booking of this name (a command's path, or
    /// <see cref="RaidClear"/>) writes its first document, logs <see cref="PausedIn"/> and never goes on. Null in play.
    /// </summary>
    public string? PausesInBooking { get; init; }

    /// <summary>The environment variable from which the program's servers take <see cref="PausesInBooking"/>.</summary>
    public const string PauseVariable = "DRONEFALL_PAUSE_IN_BOOKING";

    /// <summary>The booking of a cleared raid's rewards.</summary>
    public const string RaidClear = "raid clear";

    /// <summary>The log's line when a commit pauses in a booking.</summary>
    public static string PausedIn(string booking) => $"Paused between two writes of the booking {booking}";

    /// <summary>The host that a caller whose connection reached this machine at an address is told to use.</summary>
    public string HostFor(IPAddress? reached)
    {
        if (PublicHost is { } name)
            return name;
        var address = Address.Equals(IPAddress.Any) || Address.Equals(IPAddress.IPv6Any) ? reached : Address;
        if (address is { IsIPv4MappedToIPv6: true })
            address = address.MapToIPv4();
        return $"{address ?? IPAddress.Loopback}";
    }

    /// <summary>Where a further listener belongs: that many ports above the HTTP port, or on any if that is 0.</summary>
    public IPEndPoint EndPoint(int portOffset = 0) =>
        new(Address, Port == 0 || portOffset != 0 && ListenersTakeAnyPort ? 0 : Port + portOffset);
}
