/*
 * Defines the packages and builds the tables of their contents, the monthly package's daily pay,
 * the customer ranks and the visiting trader's stocks. Packages.All is the source for the content
 * rows here, for the offers in ShopItems and for the translated names in PackageNames. Content
 * rows and daily rewards both go through Packages.Line, which gives them the same columns. The
 * ranks and the trader stand apart and use none of the packages.
 */
using static Dronefall.Builder.Prize;
using static Dronefall.Client.zorGameDefines.UserAssetType;

namespace Dronefall.Builder;

/// <summary>Several things sold as one, under a shop id.</summary>
public sealed record Package(
    int Id,
    UserAssetType Kind,
    string Name,
    string About,
    string Icon,
    Prize Price,
    params (Prize Prize, string Name)[] Contents
);

/// <summary>What the packages hold.</summary>
public sealed class Packages : TableRecipe<zorTableShopPackage>
{
    /// <summary>
    /// One number in three roles: the package's shop id, the id in its own "Daily supplies" line,
    /// and the package id on the MonthlyRewards rows. The constant keeps them equal.
    /// </summary>
    public const int Monthly = 1003;

    /// <summary>Also the group of the missions through which it pays.</summary>
    public const int Growth = 1004;

    /// <summary>Sold in the lotto shop, whose purchase books its gold and its ticket at once.</summary>
    public const int LuckyLocker = 1005;

    /// <summary>Offered in the lobby after a lost stage.</summary>
    public const int SecondWind = 1006;

    /// <summary>Offered in the lobby after a few enhancements.</summary>
    public const int Whetstone = 1007;

    /// <summary>Offered on the costume screen to a hero without its costume.</summary>
    public const int Wardrobe = 1008;

    /// <summary>
    /// A package's Id is both its shop id and the key of its content rows; just the lotto package
    /// is sold under another shop id. Kind decides how ShopItems lists it and must be one of the
    /// package types that RewardCheck looks up among the content rows. Contents must not be empty,
    /// since a package without lines leaves no row to find there.
    /// </summary>
    public static IReadOnlyList<Package> All { get; } =
    [
        new(
            1001,
            Package_InShop,
            "Drone Care Kit",
            "All that a young drone needs.",
            "Kit",
            Minerals(120),
            (Stuff(Materials.DataPack(2), 6), "Flight Archives"),
            (Stuff(Materials.Plating, 30), "Scrap Plating"),
            (Prize.Gold(10_000), "Gold")
        ),
        new(
            1002,
            Package_Limit,
            "Recruit's Footlocker",
            "A head start, once only.",
            "Starter",
            Points(Morvane_Coin, 300),
            (Minerals(300), "Minerals"),
            (Prize.Gold(50_000), "Gold"),
            (Ticket(Draw.Choice), "Choice crate ticket")
        ),
        new(
            Monthly,
            Package_Monthly,
            "Supply Contract",
            "Minerals now, and more each day for a month.",
            "Monthly",
            Points(Morvane_Coin, 500),
            (Minerals(300), "Minerals"),
            (new(Package_Monthly, Monthly, 1), "Daily supplies")
        ),
        new(
            Growth,
            Package_Level,
            "Officer's Commission",
            "Minerals at every tenth level.",
            "Growth",
            Points(Morvane_Coin, 1000),
            (Minerals(200), "Minerals")
        ),
        new(
            LuckyLocker,
            LottoPackage,
            "Lucky Locker",
            "Gold, and a ticket for the lotto.",
            "Lotto",
            Minerals(60),
            (Prize.Gold(15_000), "Gold"),
            (Points(LottoTicket, 1), "Lotto Ticket")
        ),
        new(
            SecondWind,
            Package_Limit,
            "Second Wind",
            "Energy and plating to take the stage again.",
            "SecondWind",
            Minerals(90),
            (Energy(30), "Energy"),
            (Stuff(Materials.Plating, 20), "Scrap Plating"),
            (Prize.Gold(20_000), "Gold")
        ),
        new(
            Whetstone,
            Package_Limit,
            "Forge Stock",
            "Gold and archives to enhance your gear.",
            "Forge",
            Minerals(110),
            (Prize.Gold(40_000), "Gold"),
            (Stuff(Materials.DataPack(2), 8), "Flight Archives")
        ),
        new(
            Wardrobe,
            CostumePackage,
            "Wardrobe Trunk",
            "Your hero's costume, and minerals to spare.",
            "Wardrobe",
            Points(Morvane_Coin, 400),
            (new(Costume, Costumes.Group, 1), "Costume"),
            (Minerals(200), "Minerals")
        ),
    ];

    /// <summary>
    /// Flattens the packages to one row per content line. A line whose prize is itself of type
    /// Package_Monthly stands for the daily pay, so it reads "Every day"; its amounts come from
    /// MonthlyRewards.
    /// </summary>
    protected override zorTableShopPackage Make() =>
        new()
        {
            m_ShopPackage =
            [
                .. All.SelectMany(package =>
                    package.Contents.Select(line =>
                        Line<zorTableShopPackage.ShopPackage>(
                            package.Id,
                            line.Prize,
                            line.Name,
                            line.Prize.Type == Package_Monthly ? "Every day" : "At once"
                        )
                    )
                ),
            ],
        };

    /// <summary>A line of contents: the name of what it gives, and when.</summary>
    public static TLine Line<TLine>(int package, Prize prize, string name, string when)
        where TLine : PackageLine, new() =>
        new()
        {
            // Rows of one package are tied together by this id alone; neither an order nor a line
            // number is written.
            m_Package_id = package,
            m_Item_type = prize.Type,
            m_Item_type_id = prize.Id,
            m_Amount = prize.Amount,
            m_Package_des_string = Text(name),
            m_Package_des_event_string = Text(when),
        };
}

/// <summary>What the monthly package pays each day.</summary>
public sealed class MonthlyRewards : TableRecipe<zorTableShopMonthlyReward>
{
    /// <summary>
    /// Granted per day, on top of the 300 minerals that the package holds at once.
    /// </summary>
    static readonly (Prize Prize, string Name)[] DailyRewards = [(Minerals(40), "Minerals"), (Energy(20), "Energy")];

    /// <summary>
    /// Uses the id of the monthly package, so these rows belong to the same package as its content
    /// lines.
    /// </summary>
    protected override zorTableShopMonthlyReward Make() =>
        new()
        {
            m_ShopMonthlyReward =
            [
                .. DailyRewards.Select(line =>
                    Packages.Line<zorTableShopMonthlyReward.ShopMonthlyReward>(
                        Packages.Monthly,
                        line.Prize,
                        line.Name,
                        "Every day"
                    )
                ),
            ],
        };
}

/// <summary>The ranks of good customers.</summary>
public sealed class CustomerRanks : TableRecipe<zorTableShopViprank>
{
    /// <summary>
    /// The position sets the rank, its points and its bonus, so a name put in the middle shifts
    /// those after it.
    /// </summary>
    static readonly string[] Names = ["Guest", "Regular", "Patron"];

    /// <summary>
    /// Points grow with the square of the step and the bonus evenly: 0, 500 and 2000 points give
    /// 100, 300 and 500. The first rank needs 0 points, so a new customer already has it.
    /// </summary>
    protected override zorTableShopViprank Make() =>
        new()
        {
            m_ShopViprank =
            [
                .. Names.Select(
                    (name, step) =>
                        new zorTableShopViprank.ShopViprank
                        {
                            m_Index = step + 1,
                            m_Name_string = Text(name),
                            m_Point = 500 * step * step,
                            m_Bonus = 100 + 200 * step,
                        }
                ),
            ],
        };
}

/// <summary>The three stocks of the visiting trader.</summary>
public sealed class TraderStocks : TableRecipe<zorTableShopVisit>
{
    /// <summary>
    /// Numbers the goods of each visit by their place in StockOf, so reordering them there changes
    /// slot ids and moves the sale.
    /// </summary>
    protected override zorTableShopVisit Make() =>
        new()
        {
            m_ShopVisit =
            [
                .. from visit in Balance.UpTo(3)
                from slot in StockOf(visit).Index()
                select new zorTableShopVisit.ShopVisit
                {
                    // The visit is the group, counted from 1, while slot.Index counts from 0. The
                    // sale of 20 therefore falls on slot 2 in the first visit, slot 3 in the
                    // second and slot 4 in the third.
                    m_Group_id = visit,
                    m_Slot_id = slot.Index + 1,
                    m_Item_type = slot.Item.Goods.Type,
                    m_Item_type_id = slot.Item.Goods.Id,
                    m_Amount = slot.Item.Goods.Amount,
                    m_Price_type = slot.Item.Price.Type,
                    m_Price = slot.Item.Price.Amount,
                    m_Sale = slot.Index == visit ? 20 : 0,
                },
            ],
        };

    /// <summary>
    /// The visit number also picks the goods. Visits 1 to 3 read drones at indexes 3 to 5 and 9 to
    /// 11, so DroneKind.All needs at least twelve entries or the build throws. The same number is
    /// cast to an awakening type and a gear group, so a fourth visit needs a value in both.
    /// </summary>
    static (Prize Goods, Prize Price)[] StockOf(int visit) =>
        [
            (DronePieces(DroneKind.All[visit + 2], 5), Prize.Gold(8000)),
            (DronePieces(DroneKind.All[visit + 8], 5), Minerals(70)),
            (Stuff(Materials.Stone((AwakenType)visit), 3), Prize.Gold(9000)),
            (Stuff(Materials.Alloy((EquipGroupType)visit), 4), Prize.Gold(6000)),
            (Stuff(Materials.Rune((EquipGroupType)visit, visit, grade: 3)), Minerals(40)),
            (Stuff(Materials.Schematic(visit)), Minerals(150)),
        ];
}
