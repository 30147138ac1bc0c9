using Dronefall.Art;

namespace Dronefall.Builder;

/// <summary>
/// The kinds of enemy. Each has a monster row for every level. The elites of the later acts' bands are not named
/// here: each is its band's number times <see cref="Foes.KindsPerBand"/> plus its plain kind.
/// </summary>
public enum Foe
{
    None = 0,
    Crawler = 101,
    Wasp,
    Brute,
    Sentry,
    Stalker,
    Prism,
    EliteCrawler = 201,
    EliteWasp,
    EliteBrute,
    EliteSentry,
    EliteStalker,
    ElitePrism,
    Goliath = 301,
    Scorpion,
    Overseer,
    Juggernaut,
    Leviathan,
    Gravedigger,
    Cinderback,
    Archon,
    Sandwyrm,
    RaidGoliath = 401,
    RaidScorpion,
    RaidOverseer,
}

/// <summary>The ids and names that follow from a kind of enemy.</summary>
public static class Foes
{
    public const int KindsPerBand = 1000;
    const int KindsPerRank = 100;

    /// <summary>Every kind: the named ones, then the forms of each later band in the order of its stages.</summary>
    public static IReadOnlyList<Foe> All { get; } =
    [
        .. Enum.GetValues<Foe>().Where(foe => foe != Foe.None),
        .. EliteBand.All.Skip(1).SelectMany(band => band.Leads.Select(lead => Enum.Parse<Foe>(lead).In(band))),
    ];

    extension(Foe foe)
    {
        bool IsBanded => (int)foe >= KindsPerBand;

        public bool IsBoss => foe >= Foe.Goliath && !foe.IsBanded;

        public bool IsRaidBoss => foe >= Foe.RaidGoliath && !foe.IsBanded;

        /// <summary>The kind that an elite or a raid boss is a stronger form of.</summary>
        public Foe Plain =>
            foe.IsBanded ? (Foe)((int)foe % KindsPerBand)
            : foe is >= Foe.RaidGoliath or (>= Foe.EliteCrawler and < Foe.Goliath) ? foe - KindsPerRank
            : foe;

        public Foe Elite => foe.Plain + KindsPerRank;

        /// <summary>The elite band that this kind is of, if it is an elite.</summary>
        public EliteBand? Band =>
            foe.IsBanded ? EliteBand.All[(int)foe / KindsPerBand - 1]
            : foe is >= Foe.EliteCrawler and < Foe.Goliath ? EliteBand.Elite
            : null;

        /// <summary>This plain kind's form in an elite band.</summary>
        public Foe In(EliteBand band)
        {
            int number = Array.IndexOf(EliteBand.All, band) + 1;
            return number == 1 ? foe.Plain.Elite : (Foe)(number * KindsPerBand + (int)foe.Plain);
        }

        /// <summary>What its models are called by: "EliteCrawler", "DuneCrawler", "RaidGoliath".</summary>
        public string Key => foe.IsBanded ? foe.Band!.Name + foe.Plain : foe.ToString();

        /// <summary>What a player reads: "Elite Crawler", "Dune Crawler", "Goliath Prime".</summary>
        public string Title =>
            foe.Band is { } band ? $"{band.Name} {foe.Plain}"
            : foe.IsRaidBoss ? $"{foe.Plain} Prime"
            : foe.ToString();

        public int Id(int level) => foe == Foe.None ? 0 : (int)foe * 100 + level;
    }
}
