/*
 * Turns the command line into one immutable record, which decides whether to print help, run only
 * the servers or open a scene. Parse starts from the defaults and takes words from a queue, each
 * option replacing the record by a changed copy. Options that need a value take the next word
 * through Value, and the small Parse methods below check it. Whatever is wrong ends in a
 * LaunchException whose message is the line shown to the player, so no half-read record is
 * returned.
 */
using System.Net;
using Dronefall.LocalServer;

namespace Dronefall.Desktop;

/// <summary>The regional builds of the game. Each has a start scene of its own, which names its tables and its login.</summary>
public enum Edition
{
    /// <summary>
    /// First, and so the value of an Edition that was not set. ParseEdition matches the names here
    /// against the command line, so renaming one changes what players must type.
    /// </summary>
    English,
    Korean,
    Japanese,
    JapaneseStore,
}

/// <summary>Why the game cannot start, in one line for the player.</summary>
public sealed class LaunchException(string message) : Exception(message);

/// <summary>What the command line asks for.</summary>
public sealed record LaunchOptions
{
    /// <summary>
    /// Written by hand apart from the switch in Parse, so an option added or renamed there has to
    /// be changed here too.
    /// </summary>
    public const string Usage = """
        Usage: ./play [server] [options]
          server            run only the servers, for games to join with --server
          --data DIR        where settings, downloads and the local server's accounts are kept
          --server URL      play on that server instead of starting one here
          --port N          the local server's port; it also uses the two above it
          --listen IP       the local server's address: 127.0.0.1 by default, 0.0.0.0 to let other machines in
          --public-host H   the name or address by which other machines reach the local server, where a router
                            forwards its ports; without it the server names the address that each caller reached
          --develop         let the local server grant store products without payment
          --edition NAME    english (the default), korean, japanese or japanese-store
          --scene NAME      open that scene instead of the edition's start scene
          --edit-play       open the stage editor, which plays any stage without logging in
          --actor-view      open the actor viewer, which shows, dresses and animates one actor at a time
          --edit-game       open the edit-game tool, which brings the content up to date from the content server
          --skill-preview   open the skill preview, where a character plays its skills and motion keys
          --dialogue        open the dialogue tool, which replays any story's dialogue in a battle map
          --skill-effects   open the skill-effect viewer, which spawns skill effects with their glow and distortion switched
          --a-unit          open the A-unit tool, which aims the rail shooter's gun mount without a stage
          --mission-rewards open the mission-reward tools, which check exported mission logs for rewards paid twice
          --real-server     open the real-play test server, for test clients on the local network
          --real-client     open the real-play test client, which plays on such a server
          --test-client     open the standalone test client, which sends a test server its packets by hand
          --log             print the log, which otherwise goes to log.txt in the data folder
          --help            show this
        """;

    /// <summary>
    /// The server also uses the two ports above the given one, and 65533 + 2 = 65535 is the last
    /// port there is.
    /// </summary>
    const int HighestPort = 65533;

    public string DataFolder { get; init; } = App.DefaultDataFolder;
    /// <summary>
    /// Null means that the servers run in this process.
    /// </summary>
    public string? Server { get; init; }
    public int Port { get; init; } = ServerOptions.DefaultPort;
    public IPAddress ListenAddress { get; init; } = IPAddress.Loopback;
    public string? PublicHost { get; init; }
    public bool IsServerOnly { get; init; }
    public bool IsDevelopment { get; init; }
    public Edition Edition { get; init; }
    /// <summary>
    /// Null leaves the choice to the edition. The tool options, such as --actor-view, set this same
    /// property.
    /// </summary>
    public string? Scene { get; init; }
    public bool PrintsLog { get; init; }
    public bool WantsHelp { get; init; }

    /// <summary>
    /// A scene that was asked for wins over the edition's: "--edition korean --actor-view" opens
    /// ActorView. English has no case of its own and takes the last one.
    /// </summary>
    public string StartScene =>
        Scene
        ?? Edition switch
        {
            Edition.Korean => "0.Intro",
            Edition.Japanese => "1.CI_Jpn",
            Edition.JapaneseStore => "1.CI_Qtr",
            _ => "0.Login",
        };

    /// <exception cref="LaunchException">An option is unknown, or its value is missing or wrong.</exception>
    public static LaunchOptions Parse(IEnumerable<string> arguments)
    {
        var options = new LaunchOptions();
        var words = new Queue<string>(arguments);
        // Value takes from this same queue, so a word used as a value is not read again as an
        // option.
        while (words.TryDequeue(out var option))
        {
            // Later words overwrite earlier ones: "--scene A --edit-play" opens PlayOnly. Reading
            // goes on after --help, so a wrong option behind it still throws.
            options = option switch
            {
                "--data" => options with { DataFolder = Value() },
                "--server" => options with { Server = ParseServer(Value()) },
                "--port" => options with { Port = ParsePort(Value()) },
                "server" => options with { IsServerOnly = true },
                "--listen" => options with { ListenAddress = ParseAddress(Value()) },
                "--public-host" => options with { PublicHost = ParseHost(Value()) },
                "--develop" => options with { IsDevelopment = true },
                "--edition" => options with { Edition = ParseEdition(Value()) },
                "--scene" => options with { Scene = Value() },
                "--edit-play" => options with { Scene = "PlayOnly" },
                "--actor-view" => options with { Scene = "ActorView" },
                "--edit-game" => options with { Scene = "EditGame" },
                "--skill-preview" => options with { Scene = "SkillView" },
                "--dialogue" => options with { Scene = "EpisodeTalk" },
                "--skill-effects" => options with { Scene = "SkillEffectView" },
                "--a-unit" => options with { Scene = "AUnitTool" },
                "--mission-rewards" => options with { Scene = "MissionRewards" },
                "--real-server" => options with { Scene = "RealPlayServer" },
                "--real-client" => options with { Scene = "RealPlayClient" },
                "--test-client" => options with { Scene = "TestClient" },
                "--log" => options with { PrintsLog = true },
                "--help" or "-h" => options with { WantsHelp = true },
                _ => throw new LaunchException($"Unknown option {option}. See --help."),
            };

            // Refusing words that begin with two dashes catches a forgotten value: "--data --log"
            // fails here rather than naming a folder "--log". A single dash passes, so "--port -1"
            // gets as far as ParsePort, which refuses it.
            string Value() =>
                words.TryDequeue(out var value) && value != "" && !value.StartsWith("--")
                    ? value
                    : throw new LaunchException($"{option} needs a value. See --help.");
        }
        return options;
    }

    static string ParseServer(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? url
            : throw new LaunchException($"--server needs an address such as http://host:{ServerOptions.DefaultPort}.");

    /// <summary>
    /// Takes IPv4 and IPv6 addresses but no host names, as nothing is looked up: "localhost" is
    /// refused.
    /// </summary>
    static IPAddress ParseAddress(string text) =>
        IPAddress.TryParse(text, out var address)
            ? address
            : throw new LaunchException("--listen needs an IP address.");

    /// <summary>
    /// Only the form is checked, not whether the name can be reached. A scheme or a port makes it
    /// unknown, so "example:80" is refused.
    /// </summary>
    static string ParseHost(string text) =>
        Uri.CheckHostName(text) is not UriHostNameType.Unknown
            ? text
            : throw new LaunchException("--public-host needs a host name or an IP address.");

    /// <summary>
    /// Zero is let through, while 65534 is refused, as the second port above it would be 65536.
    /// </summary>
    static int ParsePort(string text) =>
        int.TryParse(text, out var port) && port is >= 0 and <= HighestPort
            ? port
            : throw new LaunchException($"--port needs a number up to {HighestPort}.");

    /// <summary>
    /// Without its dashes and in any case, "japanese-store" matches JapaneseStore. TryParse also
    /// accepts bare numbers, so IsDefined is needed to refuse one such as 7, which names no
    /// edition.
    /// </summary>
    static Edition ParseEdition(string name) =>
        Enum.TryParse<Edition>(name.Replace("-", ""), ignoreCase: true, out var edition) && Enum.IsDefined(edition)
            ? edition
            : throw new LaunchException($"Unknown edition {name}. See --help.");
}
