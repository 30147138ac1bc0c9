/*
 * Turns a StagePlan into the English title, subtitle and briefing that Stages puts into its rows.
 * Each method switches on the plan's type and then picks from fixed lists by the plan's index,
 * division or number. Those count from 1 and the lists from 0, hence the subtractions; a plan
 * beyond the end of a list throws. A subtitle falls back to the title except for story stages and
 * training courses. Nothing is stored between calls, so the order of calls does not matter.
 */
namespace Dronefall.Builder;

/// <summary>What stages are called, and what the Wardens are told about them.</summary>
public static class StageNames
{
    /// <summary>
    /// Position is the act number less one. Story subtitles and supernova titles both read this
    /// list, so a renamed act changes in both, and a further act needs a name here first.
    /// </summary>
    static readonly string[] Acts =
    [
        "Landfall",
        "Dust Line",
        "The Foundry",
        "Skyhook",
        "Undertow",
        "Glass Storm",
        "Meltdown",
        "Dronefall",
    ];

    /// <summary>
    /// One entry per story stage, counted through all acts without a break: stage 6 is "Edge of the
    /// Pan", the first of act 2 when an act has five stages. Inserting or removing an entry moves
    /// the title and briefing of every later stage, so the list must keep step with the plan's
    /// indexes.
    /// </summary>
    static readonly (string Title, string Briefing)[] Story =
    [
        ("Pier Nine", "The drop pod came down among the cranes. Clear the pier so that the others can land."),
        ("Container Maze", "Something is restacking the containers into a wall. Get through before it closes."),
        ("A Friendly Signal", "One drone in the harbour still answers our call sign. Reach it first."),
        ("Customs House", "The Scrappers are stripping the customs house for parts. Stop them."),
        ("The Loader", "Goliath moved ten thousand crates a day. Now it throws them."),
        ("Edge of the Pan", "The freight line runs into the desert. Follow it."),
        ("Survey Camp", "The surveyors left in a hurry. Find out what they dug up."),
        ("Sentry Ridge", "Old security guns watch the ridge, and they have new orders."),
        ("The Deep Cut", "Ore is still leaving this pit. Someone is building an army."),
        ("Under the Dunes", "The survey's borer has woken under the sand. Bring it up, and bring it down."),
        ("Slag Gate", "All that ore ends here. Break the gate."),
        ("Casting Floor", "A new Wardroid leaves the moulds every minute. Slow the line."),
        ("Coolant Run", "Hold the pumps, or the whole floor melts with you on it."),
        ("Black Glass", "These machines were not made from any human plan."),
        ("Second Shift", "The foundry's furnace has stood up on four legs. Put its fire out."),
        ("Anchor Station", "The lift to orbit starts here. Take the platform."),
        ("The Long Climb", "Forty kilometres up, and they are coming down to meet you."),
        ("Hall of Prisms", "Every surface here is an eye. Put them out."),
        ("Antechamber", "The Overseer asks you, politely, to leave."),
        ("An Audience", "Face the mind that runs the moon."),
        ("False Dawn", "That was only one of its bodies. The harbour is burning again."),
        ("Flooded Docks", "The sea gates are open and the evacuation is cut off."),
        ("Last Ferry", "Keep the quay clear until the ferry is full."),
        ("Cable Landing", "Its orders come ashore through this cable. Cut it."),
        ("From the Deep", "Something walked here along the sea bed."),
        ("Fused Dunes", "Fire from orbit has turned the dunes to glass."),
        ("Relay Field", "Silence the dishes that aim the guns."),
        ("Eye of the Storm", "The storm hides you for as long as it lasts. Hurry."),
        ("The First Shard", "This is what the surveyors found, and what the Overseer listened to."),
        ("Gravedigger", "The Gravedigger is burying the evidence."),
        ("Back into the Fire", "The foundry is casting a new core for its master."),
        ("Red Line", "Jam the regulators and let the heat do the rest."),
        ("Crucible", "The core is gone, but its guards remain."),
        ("No Way Back", "The floor is giving way behind you."),
        ("Molten Sting", "One machine stands between you and the lift."),
        ("All Hands", "The Lodestar has rammed the spire. Go."),
        ("Broken Halo", "Cross the outer ring before it tears loose."),
        ("Choir of Shards", "The signal is loudest here. Keep your drones close."),
        ("The Last Door", "Pip knows the code. Buy it the time."),
        ("Daybreak", "End it, and give the drones back their own minds."),
    ];

    /// <summary>
    /// Picked by a training plan's division, for the title, where the number follows, and for the
    /// subtitle, where the name stands alone.
    /// </summary>
    static readonly string[] Courses = ["Core Range", "Element Range", "Alloy Range"];
    /// <summary>
    /// Used for the real raids only, by division; the clan's dungeons take their names from
    /// ClanLairs.
    /// </summary>
    static readonly string[] Lairs = ["Scorpion's Pit", "Goliath's Forge", "Overseer's Crown"];

    /// <summary>The clan's dungeons, as their windows name them, so that a stage reads as the dungeon's list and result
    /// write it.</summary>
    static readonly string[] ClanLairs = ["Desert Lair", "Foundry Lair", "Spire Lair"];
    /// <summary>
    /// The order must match the outer list of ScenarioBriefings, because both are read with the
    /// same division. Swapping two names here alone would put one tale's title over another's
    /// briefing.
    /// </summary>
    static readonly string[] Tales = ["Lancer's Watch", "The Slow Road", "A Light Below"];

    /// <summary>Each stage of a tale tells its own step of the way, so that the tale's stages read apart.</summary>
    static readonly string[][] ScenarioBriefings =
    [
        [
            "Retrace the steps of a drone that refused the Overseer's call.",
            "Follow its tracks along the ridge before the wind covers them.",
            "Clear the drones the Overseer sent after it.",
            "Reach the watchtower where the drone last called home.",
        ],
        [
            "Take the old supply road the drone chose over the Overseer's.",
            "Search the wrecked convoy for the drone's logs.",
            "Hold the crossing while its signal is traced.",
            "Find where the road ends and the drone went on alone.",
        ],
        [
            "Descend into the shafts where a faint light still burns.",
            "Break through the swarm nesting in the lower tunnels.",
            "Follow the light to the drone's hidden workshop.",
            "Face what guards the drone that refused the call.",
        ],
    ];

    /// <summary>
    /// Subtracting the enum values gives a position in ClanLairs, so Desert is 0. This holds only
    /// while the clan raid types follow one another in the enum in the order of that list. A type
    /// declared before Desert gives a negative position, which throws when it is used.
    /// </summary>
    static int ClanLair(StageType type) => type - StageType.ClanRaid_Desert;

    /// <summary>
    /// The story arm has to come first: the tutorial has the same type, and the Dungeon_Episode arm
    /// would otherwise call every story stage "First Drop". The last arm is meant for clan raids,
    /// where position 2, division 2 and number 4 give "Spire Lair 2-4". A new stage type without an
    /// arm of its own lands there too, and its offset may lie outside ClanLairs.
    /// </summary>
    public static string TitleOf(StagePlan plan) =>
        plan.Type switch
        {
            _ when plan.IsStory => Story[plan.Index - 1].Title,
            StageType.Dungeon_Episode => "First Drop",
            StageType.Dungeon_Training => $"{Courses[plan.Division - 1]} {Balance.Roman(plan.Number)}",
            StageType.Dungeon_Supply => $"Sector {plan.Number}",
            StageType.Dungeon_Outpost => $"Outpost Floor {plan.Number}",
            StageType.PVP_Drone => "Drone Arena",
            StageType.PVP_Single_1VS => "Duel Arena",
            StageType.ClanDronePvp => "Clan Battle",
            StageType.Raid_Real => $"{Lairs[plan.Division - 1]} {Balance.Roman(plan.Number)}",
            StageType.AUnit_Real => $"Trench Run {Balance.Roman(plan.Number)}",
            StageType.Super_Nova => $"Supernova: {Acts[plan.Division - 1]}",
            StageType.Scenario => $"{Tales[plan.Division - 1]} {Balance.Roman(plan.Number)}",
            StageType.Navy => "High Orbit",
            _ => $"{ClanLairs[ClanLair(plan.Type)]} {plan.Division}-{plan.Number}",
        };

    /// <summary>The episode map splits a story stage's subtitle at the slash.</summary>
    public static string SubtitleOf(StagePlan plan) =>
        plan.IsStory ? $"Act {plan.Division}/{Acts[plan.Division - 1]}"
        : plan.Type == StageType.Dungeon_Training ? Courses[plan.Division - 1]
        : TitleOf(plan);

    /// <summary>
    /// As with titles, the story arm must precede the tutorial's. Scenarios are looked up twice,
    /// first the tale by division and then the step by number: division 2, number 3 gives "Hold the
    /// crossing while its signal is traced." A tale with more stages than steps written for it
    /// throws. Real raids have no arm here, unlike in TitleOf, and share the last line with the
    /// clan raids.
    /// </summary>
    public static string BriefingOf(StagePlan plan) =>
        plan.Type switch
        {
            _ when plan.IsStory => Story[plan.Index - 1].Briefing,
            StageType.Dungeon_Episode => "Learn to move, shoot and stay alive.",
            StageType.Dungeon_Training => "Destroy as many targets as you can before time runs out.",
            StageType.Dungeon_Supply => "Clear the sector and recover the colony's stores.",
            StageType.Dungeon_Outpost => "Each floor is held more strongly than the last.",
            StageType.PVP_Drone or StageType.ClanDronePvp => "The last team flying wins.",
            StageType.PVP_Single_1VS => "Two Wardens enter the ring.",
            StageType.AUnit_Real or StageType.Super_Nova => "Board the A-unit and shoot down the swarm.",
            StageType.Scenario => ScenarioBriefings[plan.Division - 1][plan.Number - 1],
            StageType.Navy => "Break the escort and take its cargo.",
            _ => "No Warden can win this alone. Bring friends.",
        };
}
