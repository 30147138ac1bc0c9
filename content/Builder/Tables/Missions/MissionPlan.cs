/*
 * Plans the game's missions as sets of goals, which the table recipes turn into rows. A goal has
 * no id of its own: it is the set's FirstId plus the goal's place, so inserting or reordering
 * goals renumbers those after them. All gathers the sets from one method per group, and these
 * build goals through small helpers such as Wins, Kills and Clears. Each helper ties a mission
 * type to its parameter, wording and link, and puts the same count in the sentence and in the
 * goal, so the text and the target can't drift apart.
 */
using static Dronefall.Builder.Balance;
using static Dronefall.Builder.Prize;
using static Dronefall.Client.zorGameDefines.MissionType;

namespace Dronefall.Builder;

/// <summary>What a mission asks for and pays.</summary>
/// <param name="Of">The parameter of the mission's type: a stage, a mode, a rank of enemy, a material.</param>
public sealed record Goal(
    string Title,
    string Task,
    MissionType Type,
    int Count,
    Prize Reward,
    int Of = 0,
    QuickLinkType Link = QuickLinkType.None
)
{
    /// <summary>Paid beside the reward. Only an exchange and the store bonus show more than the first.</summary>
    public Prize[] Extras { get; init; } = [];
}

/// <summary>Missions of one list, numbered from a first id.</summary>
public sealed record MissionSet(
    int FirstId,
    MissionViewType View,
    EventMissionCompleteType Completion,
    params Goal[] Goals
)
{
    /// <summary>Each mission starts when the one before it is done.</summary>
    public bool IsChain { get; init; }

    /// <summary>Progress is kept for each character, not for the account.</summary>
    public bool IsPersonal { get; init; }
    /// <summary>
    /// Zero for a set that belongs to no costume. Any other value goes into each row of the set and
    /// makes Missions.Rows list the set backwards.
    /// </summary>
    public int Costume { get; init; }

    /// <summary>The title of the event that the missions form, if they do.</summary>
    public string Event { get; init; } = "";

    /// <summary>The event's group, which is its first mission's id.</summary>
    public int EventGroup { get; init; } = FirstId;
}

/// <summary>Every mission of the game.</summary>
public static partial class MissionPlan
{
    /// <summary>
    /// Cast to int because Goal.Of is one number whose meaning hangs on the goal's type: a
    /// StageType beside Stage_Clear, a MonsterType beside Kill_Monsters, a ShopTabType beside
    /// Shop_Purchase.
    /// </summary>
    const int StoryMode = (int)StageType.Dungeon_Episode;
    const int Troops = (int)MonsterType.NormalMonster;
    const int Bosses = (int)MonsterType.BossMonster;
    const int CrateTab = (int)ShopTabType.Equipment;

    /// <summary>
    /// Built anew on each read, and read by several tables that must agree on ids, so the methods
    /// behind it have to yield the same sets in the same order each time. The id ranges must not
    /// overlap: the acts' goals start at 401 and the next career at 421, which leaves room for 20.
    /// </summary>
    public static IEnumerable<MissionSet> All =>
        [.. Periodic(), .. Careers(), .. OfModes(), .. Hero.Playable.Select(OfCostume), .. Events()];

    /// <summary>The group of a scenario's quests.</summary>
    public static int QuestsOf(int tale) => 12_001 + 100 * tale;

    /// <summary>
    /// The wording is plural, so this suits counts above one. The single win of the daily list is
    /// written out as a Goal for that reason.
    /// </summary>
    static Goal Wins(string title, int count, Prize reward) =>
        new(title, $"Win {count} story stages.", Stage_Clear, count, reward, StoryMode, QuickLinkType.Episode);

    /// <summary>
    /// Passes the rank NormalMonster as the goal's parameter. BossKills has the same type and link,
    /// so the rank alone decides which kills a goal asks for.
    /// </summary>
    static Goal Kills(string title, int count, Prize reward) =>
        new(title, $"Destroy {count} machines.", Kill_Monsters, count, reward, Troops, QuickLinkType.Episode);

    static Goal BossKills(string title, int count, Prize reward) =>
        new(title, $"Destroy {count} bosses.", Kill_Monsters, count, reward, Bosses, QuickLinkType.Episode);

    /// <summary>
    /// Of keeps its default of 0, which is why Link is passed by name. A count of 1 reads "Enhance
    /// gear once.", and 10 reads "Feed 10 spare pieces to your gear."
    /// </summary>
    static Goal Enhances(string title, int count, Prize reward) =>
        new(
            title,
            // An enhance counts the pieces fed to it: two pieces in one enhance make two.
            count == 1
                ? "Enhance gear once."
                : $"Feed {count} spare pieces to your gear.",
            Equipment_Enhance,
            count,
            reward,
            Link: QuickLinkType.EquipMain
        );

    /// <summary>
    /// Counts upgrades, not parts, so Times can word it: 10 gives "Upgrade drone parts 10 times."
    /// </summary>
    static Goal Tunings(string title, int count, Prize reward) =>
        new(
            title,
            $"Upgrade drone parts {Times(count)}.",
            Drone_PartsEnhance,
            count,
            reward,
            Link: QuickLinkType.Drone_PartsUp
        );

    /// <summary>
    /// The purchase is narrowed to the equipment tab by CrateTab, and the link opens the shop at
    /// Shop_Equip. Both have to change if crates move to another tab.
    /// </summary>
    static Goal Crates(string title, int count, Prize reward) =>
        new(
            title,
            $"Open a crate in the shop {Times(count)}.",
            Shop_Purchase,
            count,
            reward,
            CrateTab,
            QuickLinkType.Shop_Equip
        );

    /// <summary>A stage's title as it reads inside a sentence, where its leading article is written small.</summary>
    static string InSentence(string title) =>
        title.StartsWith("The ", StringComparison.Ordinal) ? "the" + title[3..] : title;

    /// <summary>
    /// The stage is an index into StagePlan.All, and First throws if no plan has it, so a wrong
    /// number stops the build. The count is 1, since the goal names one stage. Stages below
    /// StagePlan.Tutorial get the Episode link, which Missions.Row swaps for a link to that very
    /// stage; the others get none.
    /// </summary>
    static Goal Clears(string title, int stage, Prize reward) =>
        new(
            title,
            $"Clear {InSentence(StageNames.TitleOf(StagePlan.All.First(plan => plan.Index == stage)))}.",
            Stage_Particular_Clear,
            1,
            reward,
            stage,
            stage < StagePlan.Tutorial ? QuickLinkType.Episode : QuickLinkType.None
        );

    /// <summary>
    /// Has no special word for two: 1 gives "once", 2 gives "2 times".
    /// </summary>
    static string Times(int count) => count == 1 ? "once" : $"{count} times";

    /// <summary>
    /// Each set has one completion type, so the daily, weekly and monthly goals stand in sets of
    /// their own. The day's bonus is a further set, as it completes by All_Clear and shows in no
    /// view.
    /// </summary>
    static IEnumerable<MissionSet> Periodic()
    {
        // As many as the daily tab shows whole below the day's bonus, each open from the first day, so that the bonus
        // counts what the player sees and can do.
        Goal[] daily =
        [
            new("Report for Duty", "Win a story stage.", Stage_Clear, 1, Energy(20), StoryMode, QuickLinkType.Episode),
            Wins("On Patrol", 5, Gold(4000)),
            Kills("Scrap Quota", 60, Stuff(Materials.Plating, 6)),
            Enhances("Spit and Polish", 1, Gold(2000)),
        ];
        // The bonus takes its target from daily.Length, now 4, so a goal added to or removed from
        // the array moves the target with it. The daily ids run from 101 to 104 and must stay
        // below the bonus at 191.
        return
        [
            new(101, MissionViewType.Daily, EventMissionCompleteType.DailyRotation, daily),
            new(
                191,
                MissionViewType.None,
                EventMissionCompleteType.All_Clear,
                new Goal(
                    "A Good Day's Work",
                    "Finish every daily mission.",
                    Mission_AllClear,
                    daily.Length,
                    Minerals(30)
                )
            ),
            new(
                201,
                MissionViewType.Weekly,
                EventMissionCompleteType.WeeklyRotaion,
                Wins("Long Patrol", 30, Minerals(60)),
                BossKills("Big Game", 5, Ticket(Draw.RareGear)),
                Enhances("Armourer", 10, Gold(20_000)),
                Tunings("Mechanic", 10, Stuff(Materials.Servo, 10))
            ),
            new(
                301,
                MissionViewType.Monthly,
                EventMissionCompleteType.MonthlyRotaion,
                Wins("Tour of Duty", 120, Minerals(250)),
                Kills("Scrap Mountain", 2000, Ticket(Draw.Drones)),
                Crates("Valued Customer", 30, Ticket(Draw.Choice))
            ),
        ];
    }

    /// <summary>
    /// Targets grow faster than linearly with the step. At step 3, Scrapper asks for 30 * 27 = 810
    /// kills and pays 3000 * 9 = 27,000 gold, Gunsmith asks for 27 pieces and pays 6 alloy, and
    /// Drone Whisperer asks for 45 upgrades and pays 15 drone pieces. The acts' set turns IsChain
    /// off again, so none of its goals waits for another, but it stays personal. The last set is
    /// made without Career and is neither.
    /// </summary>
    static MissionSet[] Careers() =>
        [
            Career(
                401,
                UpTo(StagePlan.Acts)
                    .Select(act => Clears($"Act {act} Complete", act * StagePlan.StagesPerAct, Minerals(40 + 10 * act)))
            ) with
            {
                IsChain = false,
            },
            Career(
                421,
                UpTo(5)
                    .Select(step => Kills($"Scrapper {Roman(step)}", 30 * step * step * step, Gold(3000 * step * step)))
            ),
            Career(
                441,
                UpTo(5)
                    .Select(step =>
                        Enhances(
                            $"Gunsmith {Roman(step)}",
                            3 * step * step,
                            Stuff(Materials.Alloy(EquipGroupType.Weapon), 2 * step)
                        )
                    )
            ),
            Career(
                461,
                UpTo(5)
                    .Select(step =>
                        Tunings($"Drone Whisperer {Roman(step)}", 5 * step * step, DronePieces("Pip", 5 * step))
                    )
            ),
            new(
                21_001,
                MissionViewType.Collection,
                EventMissionCompleteType.Normal,
                Clears("The Loader's Log", 5, Minerals(30)),
                Clears("The Surveyors' Find", 10, Ticket(Draw.Cores, 3)),
                Clears("The Overseer's Voice", 20, Ticket(Draw.RareGear)),
                Clears("The Morning After", 40, Ticket(Draw.Choice))
            ),
        ];

    /// <summary>
    /// The goals become an array here, so the sequence is run once and its order fixes both the ids
    /// and the links of the chain.
    /// </summary>
    static MissionSet Career(int firstId, IEnumerable<Goal> goals) =>
        new(firstId, MissionViewType.Continuous, EventMissionCompleteType.Normal, [.. goals])
        {
            IsChain = true,
            IsPersonal = true,
        };

    /// <summary>
    /// A raid goal has the same type as those from Clears but links to Raid_Real, so its row keeps
    /// that general link. It pays twice the raid's number in crystals: raid 3 pays 6. Scenario
    /// stages are grouped by Division, one set for each tale, and each stage pays 5 pieces for the
    /// tale's hero.
    /// </summary>
    static IEnumerable<MissionSet> OfModes() =>
        [
            new(
                701,
                MissionViewType.Raid,
                EventMissionCompleteType.WeeklyRotaion,
                [
                    .. StagePlan
                        .Of(StageType.Raid_Real)
                        .Select(plan => new Goal(
                            StageNames.TitleOf(plan),
                            "Win this raid 3 times.",
                            Stage_Particular_Clear,
                            3,
                            Stuff(Materials.Crystal, 2 * plan.Number),
                            plan.Index,
                            QuickLinkType.Raid_Real
                        )),
                ]
            ),
            new(
                901,
                MissionViewType.SingleBattle,
                EventMissionCompleteType.DailyRotation,
                new Goal(
                    "Daily Duels",
                    "Fight 3 duels.",
                    Stage_Enter,
                    3,
                    Points(UserAssetType.Single_PvpPoint, 60),
                    (int)StageType.PVP_Single_1VS,
                    QuickLinkType.Arena_Pvp
                )
            ),
            new(
                951,
                MissionViewType.DroneBattle,
                EventMissionCompleteType.DailyRotation,
                new Goal(
                    "Daily Dogfights",
                    "Fight 3 drone battles.",
                    Stage_Enter,
                    3,
                    Points(UserAssetType.Drone_PvpPoint, 60),
                    (int)StageType.PVP_Drone,
                    QuickLinkType.Arena_Drone
                )
            ),
            .. StagePlan
                .Of(StageType.Scenario)
                .GroupBy(plan => plan.Division)
                .Select(tale => new MissionSet(
                    QuestsOf(tale.Key),
                    MissionViewType.ScenarioMode,
                    EventMissionCompleteType.Normal,
                    [
                        .. tale.Select(plan =>
                            Clears(StageNames.TitleOf(plan), plan.Index, DronePieces(Loot.HeroOfTale(tale.Key), 5))
                        ),
                    ]
                )
                {
                    // The Event title makes MissionEvents write a row for each quest of the tale.
                    // EventGroup is left at its default, the set's FirstId, which is what QuestsOf
                    // gives for the tale.
                    IsPersonal = true,
                    Event = $"The tale of {Loot.HeroOfTale(tale.Key).Name}",
                }),
        ];

    /// <summary>
    /// Hero number 3 gets the ids 13_301 to 13_305. QuestsOf steps by 100 as well, from 12_001, so
    /// a tale numbered 11 would land on the ids of hero number 1.
    /// </summary>
    static MissionSet OfCostume(Hero hero) =>
        new(
            13_001 + 100 * hero.Number,
            MissionViewType.Costume,
            EventMissionCompleteType.Costume,
            Wins("First Outing", 3, Gold(5000)),
            Kills("Dressed to Kill", 150, Gold(10_000)),
            BossKills("Centre Stage", 3, Minerals(20)),
            Wins("Signature Look", 30, Minerals(30)),
            Kills("Legend", 1500, Minerals(50))
        )
        {
            // The chain follows the order written above, from three wins to 1500 kills. Reversing
            // the goals here would reverse the steps themselves, not just their listing.
            IsChain = true,
            IsPersonal = true,
            Costume = hero.Costume,
        };
}
