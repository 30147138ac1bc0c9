/*
 * Decides what stages pay: the drops of a win, the first clear, the bets on episode stages,
 * supernovas and ratings. Each kind has a method that picks prizes from the plan's type, level,
 * division and number, and Bundle gives them an id made of the stage index and a place. All
 * gathers the bundles from these same methods, so an id worked out for one stage matches the one
 * in the full list. Nothing is stored between calls; the bundles are computed anew each time.
 */
using static Dronefall.Builder.Balance;
using static Dronefall.Builder.Prize;
using static Dronefall.Client.zorGameDefines.StageType;

namespace Dronefall.Builder;

/// <summary>Prizes of which a stage gives one.</summary>
public sealed record LootBundle(int Id, IReadOnlyList<Prize> Prizes);

/// <summary>What each stage drops. A bundle's id is its stage's index times 100, plus its place.</summary>
public static class Loot
{
    /// <summary>
    /// Bets run from 0 to this, so they fill places 10 to 15. Raising it to 10 would reach place
    /// 20, where the ratings begin.
    /// </summary>
    public const int HighestBet = 5;
    const int FirstClearPlace = 5;
    const int FirstNovaPlace = 10;
    const int FirstRatingPlace = 20;

    /// <summary>
    /// Indexed by the stage's number less 1, so the ordinary stages of an act must be numbered 1 to
    /// 4; a fifth one without a boss would run off the end.
    /// </summary>
    static readonly EquipKindType[] OutfitOrder =
    [
        EquipKindType.Weapon,
        EquipKindType.Suit,
        EquipKindType.Pants,
        EquipKindType.Helmet,
    ];

    /// <summary>
    /// Only these ratings get a bundle, and their numeric values also set places, amounts and gear
    /// grades in RatedOf.
    /// </summary>
    public static IReadOnlyList<IngameRankGradeType> Ratings { get; } =
    [IngameRankGradeType.B, IngameRankGradeType.A, IngameRankGradeType.S, IngameRankGradeType.SS];

    public static IEnumerable<StagePlan> RatedStages =>
        StagePlan.All.Where(plan => plan.Type is Super_Nova or AUnit_Real or Dungeon_Training);

    /// <summary>
    /// A stage without drops gets no first-clear bundle either. Bets and supernovas both start at
    /// place 10, which cannot clash because they belong to different stage types.
    /// </summary>
    public static IEnumerable<LootBundle> All =>
        [
            .. StagePlan.All.SelectMany(DropsOf),
            .. StagePlan.All.Where(plan => DropsOf(plan).Count > 0).Select(FirstClearOf),
            .. from plan in StagePlan.Of(Dungeon_Episode)
            from bet in Enumerable.Range(0, HighestBet + 1)
            select NovaOf(plan, bet),
            .. StagePlan.Of(Super_Nova).SelectMany(SupernovaOf),
            .. from plan in RatedStages from rating in Ratings select RatedOf(plan, rating),
        ];

    /// <summary>
    /// Tales count from 1 through the drones born at grade C, in the order of DroneKind.All. A tale
    /// beyond the last such drone throws.
    /// </summary>
    public static DroneKind HeroOfTale(int tale) =>
        DroneKind.All.Where(drone => drone.Birth == DroneGrade.C).ElementAt(tale - 1);

    /// <summary>The bundles that every win draws from, four at most.</summary>
    public static List<LootBundle> DropsOf(StagePlan plan) =>
        [.. PrizesOf(plan).Select((prizes, place) => Bundle(plan, place + 1, prizes))];

    /// <summary>
    /// A scenario gives ten pieces of the drone that its drops also hand out two at a time, so the
    /// first clear speeds up the same collection.
    /// </summary>
    public static LootBundle FirstClearOf(StagePlan plan) =>
        Bundle(
            plan,
            FirstClearPlace,
            [
                plan.Type == Scenario
                    ? DronePieces(HeroOfTale(plan.Division), 10)
                    : Minerals(plan.Leader.IsBoss ? 50 : 20),
            ]
        );

    /// <summary>
    /// The drone follows the stage index and starts over at the end of the list, with stage 1
    /// giving the first. The bet sets the amount: 2 pieces at bet 0, 12 at bet 5.
    /// </summary>
    public static LootBundle NovaOf(StagePlan plan, int bet) =>
        Bundle(
            plan,
            FirstNovaPlace + bet,
            [DronePieces(DroneKind.All[(plan.Index - 1) % DroneKind.All.Count], 2 + 2 * bet)]
        );

    /// <summary>What a supernova pays at any rating, a prize to a bundle.</summary>
    public static List<LootBundle> SupernovaOf(StagePlan plan) =>
        [
            Bundle(plan, FirstNovaPlace, [DronePieces(DroneKind.All[plan.Division % DroneKind.All.Count], 10)]),
            Bundle(plan, FirstNovaPlace + 1, [Minerals(20 + 5 * plan.Division)]),
            Bundle(plan, FirstNovaPlace + 2, [Stuff(Materials.Crystal, 2 + plan.Division)]),
        ];

    /// <summary>
    /// Training pays its usual course prizes multiplied by the rating's number. The others pay an
    /// outfit: Recruit for B, Vanguard for A and S, Eclipse for SS, with the grade taken that many
    /// levels ahead of the stage.
    /// </summary>
    public static LootBundle RatedOf(StagePlan plan, IngameRankGradeType rating) =>
        Bundle(
            plan,
            FirstRatingPlace + (int)rating,
            plan.Type == Dungeon_Training
                ? CoursePrizes(plan).Select(prize => prize.Times((int)rating))
                : Wardrobe(
                    rating switch
                    {
                        IngameRankGradeType.SS => GearLine.Eclipse,
                        IngameRankGradeType.B => GearLine.Recruit,
                        _ => GearLine.Vanguard,
                    },
                    GradeAt(plan.Level + (int)rating)
                )
        );

    /// <summary>
    /// Stage 7 at place 5 gets id 705. A place must stay below 100, or the id would fall among
    /// those of the next stage.
    /// </summary>
    static LootBundle Bundle(StagePlan plan, int place, IEnumerable<Prize> prizes) =>
        new(plan.Index * 100 + place, [.. prizes]);

    /// <summary>
    /// The position in the array becomes the place in the id, starting at 1, so inserting or
    /// reordering entries changes ids. More than four would run into the first-clear place.
    /// </summary>
    static IEnumerable<Prize>[] PrizesOf(StagePlan plan)
    {
        var grade = GradeAt(plan.Level);
        // Whole-number division: 1 below level 12, 2 from 12, 3 from 24.
        int plenty = 1 + plan.Level / 12;
        // Being a story stage is tested before the type, so it wins where both would match. Its
        // rune filter keeps every fourth rune, shifted by the stage index, so four stages in a row
        // cover the whole grade. Types without an entry drop nothing.
        return plan.Type switch
        {
            _ when plan.IsStory =>
            [
                StoryGear(plan),
                SpareGear(grade),
                DroneSupplies(plan.Level),
                [
                    .. Alloys(plenty),
                    Stuff(Materials.SalvageTag, 2),
                    .. Runes(1).Where((_, place) => place % 4 == plan.Index % 4),
                ],
            ],
            Dungeon_Training => [CoursePrizes(plan)],
            Dungeon_Supply =>
            [
                [Stuff(Materials.LogicChip, plenty)],
                DroneSupplies(plan.Level),
            ],
            Dungeon_Outpost =>
            [
                [
                    Stuff(Materials.Tuner),
                    Stuff(Materials.SocketDrill),
                    Stuff(Materials.Scrambler),
                    Stuff(Materials.SocketPress),
                ],
                Alloys(plenty),
            ],
            Scenario =>
            [
                [DronePieces(HeroOfTale(plan.Division), 2)],
                DroneSupplies(plan.Level),
            ],
            Raid_Real or ClanRaid_Desert or ClanRaid_Lava or ClanRaid_City =>
            [
                Wardrobe(GearLine.Eclipse, grade),
                [Stuff(Materials.Crystal, plenty)],
                UpTo(3).Select(slot => Stuff(Materials.Schematic(slot))),
            ],
            AUnit_Real or Super_Nova =>
            [
                [Stuff(Materials.FuelRod, plenty)],
            ],
            _ => [],
        };
    }

    /// <summary>Each act hands out a whole outfit, the weapon first; its boss leaves something rare.</summary>
    static IEnumerable<Prize> StoryGear(StagePlan plan) =>
        plan.Leader.IsBoss
            ? Wardrobe(
                plan.Division > StagePlan.Acts / 2 ? GearLine.Eclipse : GearLine.Vanguard,
                GradeAt(plan.Level + 1)
            )
            :
            [
                Piece(
                    GearLine.Recruit,
                    OutfitOrder[plan.Number - 1],
                    GradeAt(plan.Division * StagePlan.StagesPerAct - 1)
                ),
            ];

    /// <summary>
    /// The outfit is listed backwards and the Exp piece is put at the very end.
    /// </summary>
    static IEnumerable<Prize> SpareGear(EquipGrade grade) =>
        Wardrobe(GearLine.Recruit, grade).Reverse().Append(Piece(GearLine.Recruit, EquipKindType.Exp, grade));

    /// <summary>
    /// Below level 8 the third prize is a second stack of plating, later it is a servo. At level 10
    /// this gives 5 plating, 2 data packs of the first kind and 2 servos; the second kind starts at
    /// level 20.
    /// </summary>
    static IEnumerable<Prize> DroneSupplies(int level) =>
        [
            Stuff(Materials.Plating, 3 + level / 5),
            Stuff(Materials.DataPack(1 + level / 20), 2),
            Stuff(level < 8 ? Materials.Plating : Materials.Servo, 2),
        ];

    static IEnumerable<Prize> Alloys(int amount) =>
        Materials.GearGroups.Select(group => Stuff(Materials.Alloy(group), amount));

    static IEnumerable<Prize> Runes(int grade) => Materials.RunesOf(grade).Select(rune => Stuff(rune));

    /// <summary>
    /// Serves both the plain drops and, multiplied, the ratings. In division 1 the number raises
    /// the rune grade every second stage: 1 and 2 give grade 1, 3 and 4 give grade 2. Elsewhere it
    /// is the amount of each stone or alloy, while the manual stays single.
    /// </summary>
    static IEnumerable<Prize> CoursePrizes(StagePlan plan) =>
        plan.Division switch
        {
            1 => Runes((plan.Number + 1) / 2),
            2 =>
            [
                Stuff(Materials.Manual),
                .. Awakenings.Elements.Select(element => Stuff(Materials.Stone(element), plan.Number)),
            ],
            _ => Alloys(plan.Number),
        };
}
