/*
 * Declares the mission sets of the check-in board, the play-time rewards, the returning player and
 * the events. Events lists the sets, each with its first id, view, completion type and goals.
 * Payments, Stay and Exchange with Trade build the goals that follow a pattern, and CheckInReward
 * works out the board's daily prize. The exchanges all join the group PointEvent, which ties their
 * points together.
 */
using static Dronefall.Builder.Balance;
using static Dronefall.Builder.Prize;
using static Dronefall.Client.zorGameDefines.MissionType;

namespace Dronefall.Builder;

// The check-in board and the events.
public static partial class MissionPlan
{
    /// <summary>
    /// Both the first id of the Scrap Dealer set and the group of all the exchanges. Using one
    /// constant keeps the group named by its first mission, as MissionCheck demands.
    /// </summary>
    public const int PointEvent = 11_101;
    /// <summary>
    /// Four rounds of the seven prizes in CheckInReward. A longer board would go on to a factor of
    /// 3 from day 29.
    /// </summary>
    const int CheckInDays = 28;
    /// <summary>
    /// Milliseconds in a minute, the unit in which play time is counted in a goal.
    /// </summary>
    const int Minute = 60_000;

    /// <summary>
    /// The number that opens a set is the id of its first mission, so changing it moves the set's
    /// ids. The exchanges start ten apart, which leaves each a limited range for its steps.
    /// </summary>
    static MissionSet[] Events() =>
        [
            new(
                501,
                MissionViewType.Attendance,
                EventMissionCompleteType.Attendance,
                [
                    .. UpTo(CheckInDays)
                        .Select(day => new Goal($"Day {day}", "Check in.", Attendance, 1, CheckInReward(day))),
                ]
            )
            {
                IsChain = true,
            },
            new(
                601,
                MissionViewType.Accumulate,
                EventMissionCompleteType.Accumulate,
                Stay(10, Energy(15)),
                Stay(20, Gold(3000)),
                Stay(40, Ticket(Draw.Gear)),
                Stay(60, Minerals(20))
            )
            {
                Event = "Time on Watch",
            },
            new(
                801,
                MissionViewType.ReturnUserReward,
                EventMissionCompleteType.ReturnUser,
                new Goal("Welcome Back", "Return to the Lodestar.", Attendance, 1, Minerals(100))
            ),
            new(
                11_001,
                MissionViewType.Event,
                EventMissionCompleteType.Link,
                // Nothing here may finish within the first guides: its alarm would break into them.
                Clears("Boots on the Ground", 4, Gold(3000)),
                Wins("A Friend in Need", 2, Stuff(Materials.DataPack(1), 5)),
                Enhances("Sharper", 1, Ticket(Draw.Gear)),
                Clears("Harbour Master", 5, Minerals(50)),
                Tunings("Well Oiled", 3, DronePieces("Pip", 10)),
                Kills("Clean Sweep", 150, Ticket(Draw.Cores, 2)),
                Clears("Desert Fox", 10, Ticket(Draw.RareGear)),
                Clears("Full Warden", 15, Ticket(Draw.Drones)),
                Enhances("Master Smith", 15, Gold(20_000)),
                BossKills("Giant Killer", 10, Minerals(80)),
                Clears("Hero of Halcyon", 20, Ticket(Draw.Choice))
            )
            {
                IsChain = true,
                Event = "Warden's Induction",
            },
            Exchange(
                PointEvent,
                "Scrap Dealer",
                (10, [Gold(8000), Energy(10), Stuff(Materials.Plating, 3)]),
                (20, [Gold(18_000), Energy(20), Stuff(Materials.Plating, 5), Stuff(Materials.SweepTicket, 2)]),
                (
                    40,
                    [
                        Gold(40_000),
                        Energy(30),
                        Stuff(Materials.Servo, 3),
                        Stuff(Materials.SweepTicket, 5),
                        Stuff(Materials.Crystal, 2),
                    ]
                )
            ),
            Exchange(11_111, "Spare Cores", (15, [Ticket(Draw.Cores)]), (30, [Ticket(Draw.Cores, 3)])),
            Exchange(11_121, "Quartermaster", (25, [Ticket(Draw.Gear, 2)]), (50, [Ticket(Draw.RareGear)])),
            new(
                11_201,
                MissionViewType.Event,
                EventMissionCompleteType.EventDaily,
                Wins("Hold the Line", 3, Stuff(Materials.SalvageTag, 5)),
                Kills("Thin the Swarm", 50, Energy(20)),
                Enhances("Ready Arms", 2, Gold(3000)),
                Tunings("Flight Check", 2, Stuff(Materials.SalvageTag, 5))
            )
            {
                Event = "Operation Daybreak",
            },
            new(
                11_301,
                MissionViewType.Event,
                EventMissionCompleteType.CashPayment,
                Payments(200, Minerals(50), Gold(10_000), Energy(30), Stuff(Materials.SweepTicket, 3)),
                Payments(1000, Ticket(Draw.RareGear), Minerals(100), Gold(30_000), Energy(60), Ticket(Draw.Cores)),
                Payments(
                    3000,
                    Ticket(Draw.Choice),
                    Minerals(300),
                    Gold(80_000),
                    Energy(120),
                    Ticket(Draw.Cores, 3),
                    Stuff(Materials.Crystal, 5)
                )
            )
            {
                Event = "Store Bonus",
            },
            new(
                Packages.Growth,
                MissionViewType.Event,
                EventMissionCompleteType.Package_LevelUp,
                [
                    .. UpTo(5)
                        .Select(step => new Goal(
                            $"Level {10 * step}",
                            $"Reach level {10 * step}.",
                            Character_Achieve_Level,
                            10 * step,
                            Minerals(200 * step)
                        )),
                ]
            )
            {
                // The set's first id is Packages.Growth, so the goals stay tied to that package's
                // number. Step 3 asks for level 30 and pays 600 minerals.
                Event = "Officer's Commission",
            },
        ];

    /// <summary>
    /// The first prize is the goal's reward and the rest become its extras, so the signature
    /// ensures at least one. The 200 coin goal pays 50 minerals and adds gold, energy and sweep
    /// tickets. The format n0 groups thousands by the current culture, as in 1,000 for English.
    /// </summary>
    static Goal Payments(int coins, Prize reward, params Prize[] extras) =>
        new($"{coins:n0} coins", $"Spend {coins:n0} store coins in the shop.", Cash_Payment, coins, reward)
        {
            Extras = extras,
        };

    /// <summary>
    /// The texts show minutes while the goal is held in milliseconds: 10 minutes become 600,000.
    /// </summary>
    static Goal Stay(int minutes, Prize reward) =>
        new($"{minutes} minutes", $"Play for {minutes} minutes today.", Accumulate, minutes * Minute, reward);

    /// <summary>Each tag that is handed in also earns a point toward the event's chests.</summary>
    static MissionSet Exchange(int firstId, string title, params (int Tags, Prize[] Rewards)[] steps) =>
        new(
            firstId,
            MissionViewType.Event,
            EventMissionCompleteType.Change,
            [.. steps.Select(step => Trade(title, step.Tags, step.Rewards))]
        )
        {
            // The steps are chained in the order given, which is why each exchange lists its
            // smaller trade first. EventGroup is the same whatever the set's own first id, so
            // Spare Cores, which starts at 11,111, still belongs to group 11,101.
            IsChain = true,
            Event = "Salvage Drive",
            EventGroup = PointEvent,
        };

    /// <summary>
    /// Needs at least one reward, since the first is taken as the main prize and an empty array
    /// would throw. The others become extras, followed by as many event points as tags handed in.
    /// The 20 tag trade pays 18,000 gold, then energy, plating and sweep tickets, then 20 points.
    /// The tag's material goes in as the goal's sub type, which MissionCheck looks up for this
    /// type.
    /// </summary>
    static Goal Trade(string title, int tags, Prize[] rewards) =>
        new(
            title,
            $"Hand in {tags} Salvage Tags.",
            Change,
            tags,
            rewards[0],
            Materials.SalvageTag,
            QuickLinkType.Episode
        )
        {
            Extras = [.. rewards[1..], Points(UserAssetType.Event_MissionPoint, tags)],
        };

    /// <summary>The week repeats, a little richer each time.</summary>
    static Prize CheckInReward(int day)
    {
        // The position in the array is the day of the week, from 0, so adding or removing a prize
        // changes both the length of the round and the day on which the factor rises.
        Prize[] week =
        [
            Gold(5000),
            Energy(30),
            Stuff(Materials.DataPack(2)),
            Minerals(20),
            Stuff(Materials.SweepTicket, 3),
            Ticket(Draw.Cores),
            Ticket(Draw.RareGear),
        ];
        // The remainder picks the prize and the integer division sets the factor, which rises
        // every second week: days 1 to 14 pay once, days 15 to 28 double. Day 22 gives 21 % 7 = 0
        // and 1 + 21 / 14 = 2, so 5000 gold twice over. Days count from 1; day 0 would give a
        // negative index and throw.
        return week[(day - 1) % week.Length].Times(1 + (day - 1) / (2 * week.Length));
    }
}
