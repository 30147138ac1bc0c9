/*
 * Holds the builder's settings and reads them from the command line. Parse takes the first option
 * off the words, parses the rest by calling itself, and sets its own value on that result; an
 * empty list gives the defaults. The first of two equal options therefore wins: "--only A --only
 * B" gives A. An unknown word anywhere, or a missing value at the end, makes the whole result
 * null.
 */
namespace Dronefall.Builder;

/// <summary>What to build, and where.</summary>
public sealed record BuildOptions
{
    /// <summary>
    /// Parse does not read this text, so a new option has to be added in both places.
    /// </summary>
    public const string Usage = """
        Builds and checks the game's content.
          --out DIR     where it goes (default: artifacts/content)
          --cache DIR   where built art is kept (default: artifacts/art-cache)
          --only TEXT   of the art, remake just the recipes whose name holds TEXT, and take the rest as last built
          --models DIR  also write every model there as a .glb file
          --force       use nothing that was built before
          --verbose     list each recipe's time and each pending reference
        """;

    public string Sources { get; init; } = Repository.Content;
    public ContentFolder Output { get; init; } = ContentFolder.Default;
    /// <summary>
    /// The default lies under the repository's root, while a folder given with --cache is kept as
    /// typed and, if relative, depends on the current directory.
    /// </summary>
    public string Cache { get; init; } = Path.Combine(Repository.Root, "artifacts", "art-cache");
    public string? Only { get; init; }
    public string? Models { get; init; }
    public bool Force { get; init; }
    public bool Verbose { get; init; }

    /// <summary>Null if an option is unknown.</summary>
    public static BuildOptions? Parse(ReadOnlySpan<string> words) =>
        words switch
        {
            [] => new(),
            ["--out", var folder, .. var rest] when Parse(rest) is { } others => others with
            {
                Output = new(Path.GetFullPath(folder)),
            },
            ["--cache", var folder, .. var rest] when Parse(rest) is { } others => others with { Cache = folder },
            ["--only", var text, .. var rest] when Parse(rest) is { } others => others with { Only = text },
            ["--models", var folder, .. var rest] when Parse(rest) is { } others => others with { Models = folder },
            ["--force", .. var rest] when Parse(rest) is { } others => others with { Force = true },
            ["--verbose", .. var rest] when Parse(rest) is { } others => others with { Verbose = true },
            _ => null,
        };
}
