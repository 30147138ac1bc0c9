/*
 * Lays out the stages of the game's modes as one list, from which other recipes take index, level,
 * map and leader. All is built once, when the type is first used: Grid counts through divisions
 * and steps, and a small factory for each sort of stage fills in the plan. Story and Floor start
 * from Field and replace the leader and layout where a boss or an act's own elites belong. Stage
 * indexes are spaced by mode so that they don't collide.
 */
using Dronefall.Art;

namespace Dronefall.Builder;

/// <summary>The looks of maps.</summary>
public enum MapTheme
{
    /// <summary>
    /// Field casts 1 to 4 to a theme, so the first four must keep their numbers and order. The
    /// numbers also go into Background.
    /// </summary>
    Harbor = 1,
    Desert,
    Foundry,
    Spire,
    Arena,
    Orbit,
    Trench,
}

/// <summary>Where a stage is fought, how hard it is and who leads the enemy: what its row and its script share.</summary>
/// <param name="Division">The act, or whatever else groups the stages of a mode.</param>
/// <param name="Number">The stage's place in its division.</param>
public sealed record StagePlan(
    int Index,
    StageType Type,
    int Division,
    int Number,
    MapTheme Theme,
    int Layout,
    int Level,
    Foe Leader
)
{
    /// <summary>
    /// ActBosses and EliteBand.All are indexed by act, so both need an entry for each act counted
    /// here.
    /// </summary>
    public const int Acts = 8;
    public const int StagesPerAct = 5;
    /// <summary>
    /// Stands outside the run of story indexes, 1 to 40. The tutorial shares the story's stage
    /// type, so IsStory and Of tell it apart by this index.
    /// </summary>
    public const int Tutorial = 9999;
    /// <summary>
    /// The last layout of a palette is kept for bosses; Field cycles through the ones before it.
    /// </summary>
    const int LairLayout = MapSite.LayoutsPerPalette;
    /// <summary>
    /// Acts beyond the fourth return to the first themes: act 5 is in Harbor again.
    /// </summary>
    const int Themes = 4;

    /// <summary>No two acts end on the same boss.</summary>
    static readonly Foe[] ActBosses =
    [
        Foe.Goliath,
        Foe.Sandwyrm,
        Foe.Juggernaut,
        Foe.Overseer,
        Foe.Leviathan,
        Foe.Gravedigger,
        Foe.Cinderback,
        Foe.Archon,
    ];

    /// <summary>
    /// Must stay above All, as must ActBosses: static initializers run in the order they are
    /// written, and the one of All reads both. Lairs are counted from 1, so lair 1 is entry 0.
    /// </summary>
    static readonly (StageType Type, MapTheme Theme, Foe Boss)[] Lairs =
    [
        (StageType.ClanRaid_Desert, MapTheme.Desert, Foe.RaidScorpion),
        (StageType.ClanRaid_Lava, MapTheme.Foundry, Foe.RaidGoliath),
        (StageType.ClanRaid_City, MapTheme.Spire, Foe.RaidOverseer),
    ];

    const int ClanRaidDivisions = 3;
    const int ClanRaidStagesPerDivision = 4;

    /// <summary>The story comes first.</summary>
    public static IReadOnlyList<StagePlan> All { get; } =
    [
        .. Grid(Acts, StagesPerAct, Story),
        new(Tutorial, StageType.Dungeon_Episode, 0, 0, MapTheme.Harbor, MapSite.Landing, 1, Foe.EliteCrawler),
        .. Grid(
            3,
            5,
            (course, step) =>
                Field(10_000 + course * 100 + step, StageType.Dungeon_Training, course, step, step * 10 - 2)
        ),
        .. Grid(4, 5, (zone, step) => Floor(20_000, StageType.Dungeon_Supply, zone, (zone - 1) * 5 + step)),
        .. Grid(4, 5, (zone, step) => Floor(30_000, StageType.Dungeon_Outpost, zone, (zone - 1) * 5 + step)),
        Duel(40_001, StageType.PVP_Drone, MapTheme.Arena),
        Duel(50_001, StageType.PVP_Single_1VS, MapTheme.Arena),
        .. Grid(
            Lairs.Length,
            3,
            (lair, step) => Raid(60_000 + (lair - 1) * 3 + step, StageType.Raid_Real, lair, step, lair)
        ),
        Duel(70_001, StageType.ClanDronePvp, MapTheme.Arena),
        .. from lair in Balance.UpTo(Lairs.Length)
        from division in Balance.UpTo(ClanRaidDivisions)
        from step in Balance.UpTo(ClanRaidStagesPerDivision)
        select Raid(80_000 + lair * 100 + division * 10 + step, Lairs[lair - 1].Type, division, step, lair),
        .. Grid(1, 3, (_, step) => Run(90_000 + step, StageType.AUnit_Real, 1, step, step * 15)),
        .. Grid(Acts, 1, (act, _) => Run(100_000 + act, StageType.Super_Nova, act, 1, act * StagesPerAct)),
        .. Grid(
            3,
            4,
            (tale, step) => Field(210_000 + tale * 100 + step, StageType.Scenario, tale, step, 6 + tale * 8 + step * 2)
        ),
        Duel(310_001, StageType.Navy, MapTheme.Orbit),
    ];

    /// <summary>
    /// Leaves two digits for the layout: Desert with layout 3 is 203.
    /// </summary>
    public int Background => (int)Theme * 100 + Layout;
    public string Site => $"{Theme}_{Layout}";
    public string Map => $"Map_{Site}";

    /// <summary>A scenario's model is its own, since it holds the stage's monsters.</summary>
    public string Model => Type == StageType.Scenario ? $"Stage_{Index}" : $"Stage_{Site}";
    public bool IsStory => Type == StageType.Dungeon_Episode && Index != Tutorial;

    /// <summary>The normal enemies met here, melee first.</summary>
    public Foe[] Troops => TroopsOf(Theme);

    /// <summary>
    /// Keeps the order of All, and leaves the tutorial out even when its own type is asked for.
    /// </summary>
    public static IEnumerable<StagePlan> Of(StageType type) =>
        All.Where(plan => plan.Type == type && plan.Index != Tutorial);

    /// <summary>
    /// Arena, Orbit and Trench share the troops of Spire. The order matters beyond looks, since
    /// Field picks leaders by position.
    /// </summary>
    static Foe[] TroopsOf(MapTheme theme) =>
        theme switch
        {
            MapTheme.Harbor => [Foe.Crawler, Foe.Wasp],
            MapTheme.Desert => [Foe.Crawler, Foe.Sentry, Foe.Wasp],
            MapTheme.Foundry => [Foe.Brute, Foe.Sentry, Foe.Stalker],
            _ => [Foe.Stalker, Foe.Prism, Foe.Brute],
        };

    /// <summary>
    /// Both counts start at 1, and the steps of a division come together before the next division
    /// starts.
    /// </summary>
    static IEnumerable<StagePlan> Grid(int divisions, int steps, Func<int, int, StagePlan> make) =>
        from division in Balance.UpTo(divisions)
        from step in Balance.UpTo(steps)
        select make(division, step);

    /// <summary>
    /// Act 6, step 2 has index and level 27 and the Desert theme. Its layout is one whole palette
    /// plus 2, so an act that reuses a theme still gets maps of its own.
    /// </summary>
    static StagePlan Story(int act, int step)
    {
        int index = (act - 1) * StagesPerAct + step;
        var plan = Field(index, StageType.Dungeon_Episode, act, step, index);
        return plan with
        {
            Leader = step == StagesPerAct ? ActBosses[act - 1] : LeaderOf(act, step),
            Layout = (act - 1) / Themes * MapSite.LayoutsPerPalette + step,
        };
    }

    /// <summary>The stages before an act's boss are led by its own band of elites, one kind after another.</summary>
    static Foe LeaderOf(int act, int step)
    {
        // Only steps 1 to 4 come here, since the fifth has the boss. In the second band, a lead of
        // Crawler becomes 2 * 1000 + 101 = 2101.
        var band = EliteBand.All[act - 1];
        return Enum.Parse<Foe>(band.Leads[step - 1]).In(band);
    }

    static StagePlan Field(int index, StageType type, int division, int number, int level)
    {
        // The number picks the leader from the theme's troops in turn: stage 4 in Desert, with
        // three troops, is back at the first and is led by EliteCrawler.
        var theme = (MapTheme)((division - 1) % Themes + 1);
        var troops = TroopsOf(theme);
        return new(
            index,
            type,
            division,
            number,
            theme,
            type == StageType.Scenario ? MapSite.Trail : (number - 1) % (LairLayout - 1) + 1,
            level,
            troops[(number - 1) % troops.Length].Elite
        );
    }

    static StagePlan Floor(int firstIndex, StageType type, int zone, int floor)
    {
        // Floors count on through the zones, so the plan's number runs from 1 to 20. Zone 2, step
        // 5 is floor 10 at level 30; as every fifth floor it gets a boss, here Sandwyrm, and the
        // lair layout.
        var plan = Field(firstIndex + floor, type, zone, floor, 10 + floor * 2);
        return floor % StagesPerAct == 0 ? plan with { Leader = ActBosses[zone - 1], Layout = LairLayout } : plan;
    }

    /// <summary>
    /// Levels are 20, 35 and 50. They rise by number in Raid_Real, where the division is the lair,
    /// but by division in clan raids, whose four steps share one level.
    /// </summary>
    static StagePlan Raid(int index, StageType type, int division, int number, int lair) =>
        new(
            index,
            type,
            division,
            number,
            Lairs[lair - 1].Theme,
            LairLayout,
            5 + 15 * (type == StageType.Raid_Real ? number : division),
            Lairs[lair - 1].Boss
        );

    static StagePlan Run(int index, StageType type, int division, int number, int level) =>
        new(index, type, division, number, MapTheme.Trench, 1, level, Foe.None);

    /// <summary>
    /// Other players are the opponents here, so level 1 and no leader only fill the row.
    /// </summary>
    static StagePlan Duel(int index, StageType type, MapTheme theme) => new(index, type, 1, 1, theme, 1, 1, Foe.None);
}
