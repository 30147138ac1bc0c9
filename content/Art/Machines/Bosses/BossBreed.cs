namespace Dronefall.Art;

/// <summary>The heavy weapons that a boss fights with after its own attack and its close-range skill.</summary>
public enum BossSpecial
{
    Laser,
    Seekers,
    Bombing,
    Mines,
}

/// <summary>
/// One kind of boss that a design makes: its name, colours, size, the skills it fights with, and whether it has a raid
/// form. The rows of its skills follow <see cref="Specials"/> in order.
/// </summary>
public sealed record BossBreed(string Name, Paintwork Plain, Paintwork? Raid, float Size, params BossSpecial[] Specials)
{
    /// <summary>The design that gives the first of the breeds its shape gives the others theirs.</summary>
    public static BossBreed[] Loaders { get; } =
    [new("Goliath", Paintwork.Scrapper, Paintwork.ScrapperElite, 1, BossSpecial.Seekers, BossSpecial.Bombing)];

    public static BossBreed[] Rigs { get; } =
    [
        new(
            "Scorpion",
            new(0xD9772E, 0x3F8C8C, 0x2E2C34, Color.Hex(0x4CFFC8)),
            Paintwork.WardroidElite,
            1,
            BossSpecial.Laser,
            BossSpecial.Mines
        ),
    ];

    public static BossBreed[] Minds { get; } =
    [
        new(
            "Overseer",
            Paintwork.Shard with
            {
                Trim = 0xBEB6D8,
            },
            Paintwork.ShardElite,
            1,
            BossSpecial.Laser,
            BossSpecial.Bombing,
            BossSpecial.Seekers
        ),
    ];

    public static BossBreed[] Wyrms { get; } =
    [
        new(
            "Sandwyrm",
            new(0xC8A46A, 0x9A3A24, 0x2A2420, Color.Hex(0xFFE04A)) { Metal = 0x8C8478 },
            null,
            0.9f,
            BossSpecial.Bombing,
            BossSpecial.Mines
        ),
    ];

    public static BossBreed[] Furnaces { get; } =
    [
        new(
            "Juggernaut",
            new(0x9A3E2C, 0xD8A040, 0x2A2020, Color.Hex(0xFF8A1E)) { Metal = 0x8A8E96 },
            null,
            1.12f,
            BossSpecial.Bombing,
            BossSpecial.Mines
        ),
    ];

    public static BossBreed[] Diggers { get; } =
    [
        new(
            "Gravedigger",
            new(0xD8D0B8, 0x4FA8A0, 0x3A3630, Color.Hex(0x6CFFE8)) { Metal = 0xA8A294 },
            null,
            1.2f,
            BossSpecial.Mines,
            BossSpecial.Seekers
        ),
    ];

    public static BossBreed[] Bells { get; } =
    [
        new(
            "Leviathan",
            new(0x1F4E6E, 0x2FC0B0, 0x14202C, Color.Hex(0x5CF2FF)) { Metal = 0x5C7C90 },
            null,
            1.18f,
            BossSpecial.Seekers,
            BossSpecial.Bombing
        ),
    ];

    public static BossBreed[] Crucibles { get; } =
    [
        new(
            "Cinderback",
            new(0x2C2628, 0xB8281E, 0x141012, Color.Hex(0xFF4A1A)) { Metal = 0x5A4E50 },
            null,
            1.3f,
            BossSpecial.Bombing,
            BossSpecial.Laser
        ),
    ];

    public static BossBreed[] Keepers { get; } =
    [
        new(
            "Archon",
            new(0xE8E4DA, 0xD8A838, 0x2C2A3A, Color.Hex(0x35D0FF)) { Metal = 0xB8B4C8 },
            null,
            1.1f,
            BossSpecial.Mines,
            BossSpecial.Laser,
            BossSpecial.Seekers,
            BossSpecial.Bombing
        ),
    ];

    public static IEnumerable<BossBreed> All =>
        [.. Loaders, .. Rigs, .. Minds, .. Wyrms, .. Furnaces, .. Diggers, .. Bells, .. Crucibles, .. Keepers];

    public static BossBreed Named(string name) => All.Single(breed => breed.Name == name);
}
