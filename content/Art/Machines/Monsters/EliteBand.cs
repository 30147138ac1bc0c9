namespace Dronefall.Art;

/// <summary>A heavy attack that an elite fights with after its own.</summary>
public enum EliteMove
{
    Quake,
    Barrage,
}

/// <summary>What a band of elites wears on its back, so that its troops are told apart at a glance.</summary>
public enum BandMark
{
    None,
    Antennae,
    Stacks,
    Halo,
    Fin,
    Crown,
    Spikes,
    Vanes,
}

/// <summary>
/// The elites that lead one act's stages: the band's name goes before each kind's, its colours and mark are on them,
/// and its heavy attacks follow each one's own. The first band is the elite form of every kind, which other kinds of
/// stage meet too; the others are only the kinds that they send, in the order of the act's stages.
/// </summary>
/// <param name="Livery">Null for the colours of each kind's own family.</param>
/// <param name="Moves">Null for the one heavy attack that suits the kind: a quake in melee, a barrage from afar.</param>
public sealed record EliteBand(
    string Name,
    Paintwork? Livery,
    float Size,
    BandMark Mark,
    EliteMove[]? Moves,
    params string[] Leads
)
{
    /// <summary>In the order of the acts that they lead.</summary>
    public static EliteBand[] All { get; } =
    [
        new("Elite", null, 1.5f, BandMark.None, null, "Crawler", "Wasp", "Sentry", "Brute"),
        new(
            "Dune",
            new(0xD8B878, 0x8A5A2E, 0x3A3028, Color.Hex(0xFFB040)) { Metal = 0xB0A088 },
            1.45f,
            BandMark.Antennae,
            [EliteMove.Barrage],
            "Sentry",
            "Wasp",
            "Brute",
            "Crawler"
        )
        {
            BuiltApart = ["Sentry", "Wasp", "Brute", "Crawler"],
        },
        new(
            "Forge",
            new(0x3A3434, 0xE0601E, 0x1A1414, Color.Hex(0xFF6A1A)) { Metal = 0x6A625E },
            1.55f,
            BandMark.Stacks,
            [EliteMove.Quake],
            "Stalker",
            "Crawler",
            "Brute",
            "Sentry"
        )
        {
            BuiltApart = ["Stalker", "Crawler", "Brute", "Sentry"],
        },
        new(
            "Spire",
            new(0xE6E4F0, 0x7A58D8, 0x2C2A44, Color.Hex(0xB890FF)) { Metal = 0xC0BCD0 },
            1.5f,
            BandMark.Halo,
            [EliteMove.Barrage, EliteMove.Quake],
            "Crawler",
            "Stalker",
            "Prism",
            "Brute"
        )
        {
            BuiltApart = ["Crawler", "Stalker", "Prism", "Brute"],
        },
        new(
            "Tide",
            new(0x1E5A6A, 0x58D0C0, 0x142A30, Color.Hex(0x40F0FF)) { Metal = 0x5C8890 },
            1.55f,
            BandMark.Fin,
            [EliteMove.Quake, EliteMove.Barrage],
            "Crawler",
            "Wasp",
            "Sentry",
            "Brute"
        )
        {
            BuiltApart = ["Crawler", "Wasp", "Sentry", "Brute"],
        },
        new(
            "Glass",
            new(0xBFE8F0, 0x3090C0, 0x203040, Color.Hex(0x9CF6FF)) { Metal = 0xA8C8D4 },
            1.5f,
            BandMark.Crown,
            [EliteMove.Barrage, EliteMove.Quake],
            "Sentry",
            "Wasp",
            "Brute",
            "Crawler"
        )
        {
            BuiltApart = ["Sentry", "Wasp", "Brute", "Crawler"],
        },
        new(
            "Slag",
            new(0x5A3A2A, 0xF0B020, 0x201410, Color.Hex(0xFFD040)) { Metal = 0x7A6656 },
            1.6f,
            BandMark.Spikes,
            [EliteMove.Quake, EliteMove.Barrage],
            "Stalker",
            "Crawler",
            "Brute",
            "Sentry"
        )
        {
            BuiltApart = ["Stalker", "Crawler", "Brute", "Sentry"],
        },
        new(
            "Zenith",
            new(0xE0C060, 0x203878, 0x181C30, Color.Hex(0xFFF0A0)) { Metal = 0xC8B88C },
            1.6f,
            BandMark.Vanes,
            [EliteMove.Barrage, EliteMove.Quake],
            "Crawler",
            "Stalker",
            "Prism",
            "Brute"
        )
        {
            BuiltApart = ["Crawler", "Stalker", "Prism", "Brute"],
        },
    ];

    /// <summary>
    /// The kinds whose form in this band is a machine of its own make, published with the band's other machines: it
    /// keeps the kind's name, rows and way of fighting, and nothing of its shape.
    /// </summary>
    public string[] BuiltApart { get; init; } = [];

    /// <summary>The elite form of every kind.</summary>
    public static EliteBand Elite => All[0];

    /// <summary>The bands whose form of this kind is the kind's own machine in their colours.</summary>
    public static IEnumerable<EliteBand> Fielding(string kind) =>
        All.Where(band => band == Elite || band.Leads.Contains(kind) && !band.BuiltApart.Contains(kind));

    /// <summary>The band's heavy attacks for a kind whose own is <paramref name="own"/>, as "Skill_1" and on.</summary>
    public IReadOnlyList<EliteMove> MovesFor(EliteMove own) => Moves ?? [own];
}
