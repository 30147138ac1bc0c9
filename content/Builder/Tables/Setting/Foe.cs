namespace Dronefall.Builder;

/// <summary>The kinds of enemy. Each has a monster row for every level.</summary>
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
    RaidGoliath = 401,
    RaidScorpion,
    RaidOverseer,
}

/// <summary>The ids and names that follow from a kind of enemy.</summary>
public static class Foes
{
    const int KindsPerRank = 100;

    extension(Foe foe)
    {
        public bool IsBoss => foe >= Foe.Goliath;

        /// <summary>The kind that an elite or a raid boss is a stronger form of.</summary>
        public Foe Plain =>
            foe is >= Foe.RaidGoliath or (>= Foe.EliteCrawler and < Foe.Goliath) ? foe - KindsPerRank : foe;

        public Foe Elite => foe.Plain + KindsPerRank;

        public int Id(int level) => foe == Foe.None ? 0 : (int)foe * 100 + level;
    }
}
